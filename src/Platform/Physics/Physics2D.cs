/*
 * Gives game code static access to the 2D physics of the current world. Settings, stepping and
 * queries are passed on to that world's Physics2DSystem, and no state is held here. The few
 * methods with work of their own turn a segment into a ray, copy hits into a caller's array or
 * take the first of an ordered result.
 */
using System.Numerics;

namespace Platform;

/// <summary>The current world's 2D physics, for game code. See <see cref="Physics2DSystem"/> for the rules.</summary>
public static class Physics2D
{
    /// <summary>
    /// A mask with a single bit set, not a layer index.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << LayerTable.IgnoreRaycast;
    /// <summary>Every layer but "Ignore Raycast": the default mask of ray casts and overlap queries.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    /// <summary>
    /// Looked up at each use, so calls follow a change of World.Current.
    /// </summary>
    private static Physics2DSystem S => World.Current.Service<Physics2DSystem>();

    /// <summary>
    /// These settings are stored in the current world's system, so a change does not carry over to
    /// another world.
    /// </summary>
    public static Vector2 gravity { get => S.gravity; set => S.gravity = value; }
    public static bool queriesHitTriggers { get => S.queriesHitTriggers; set => S.queriesHitTriggers = value; }
    public static bool queriesStartInColliders { get => S.queriesStartInColliders; set => S.queriesStartInColliders = value; }
    public static bool autoSimulation { get => S.autoSimulation; set => S.autoSimulation = value; }

    public static void Simulate(float step) => S.Simulate(step);
    /// <summary>
    /// Simulate and the ray and overlap queries sync by themselves, so they need no call to this
    /// first.
    /// </summary>
    public static void SyncTransforms() => S.SyncTransforms();

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => S.IgnoreLayerCollision(layer1, layer2, ignore);
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => S.GetIgnoreLayerCollision(layer1, layer2);
    public static int GetLayerCollisionMask(int layer) => S.GetLayerCollisionMask(layer);
    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true) => S.IgnoreCollision(a, b, ignore);
    public static bool GetIgnoreCollision(Collider2D a, Collider2D b) => S.GetIgnoreCollision(a, b);

    /// <summary>
    /// The direction need not be normalized, and distance is in world units. A miss returns the
    /// default value.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => S.Raycast(origin, direction, distance, layerMask);

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => S.RaycastAll(origin, direction, distance, layerMask);

    /// <summary>Fills the array with the nearest hits and returns how many were written.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        // The whole sorted array is built first and then cut to fit: 5 hits and room for 3 gives
        // the 3 nearest and returns 3. Entries past the returned count keep their old contents, so
        // read only up to it.
        var all = S.RaycastAll(origin, direction, distance, layerMask);
        var n = Math.Min(all.Length, results.Length);
        Array.Copy(all, results, n);
        return n;
    }

    /// <summary>
    /// The system normalizes the direction, so the segment's length goes in separately as the
    /// distance. With start equal to end no ray is cast, and only colliders at that point can be
    /// reported, if queriesStartInColliders is on.
    /// </summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers)
        => S.Raycast(start, end - start, Vector2.Distance(start, end), layerMask);

    public static RaycastHit2D[] LinecastAll(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers)
        => S.RaycastAll(start, end - start, Vector2.Distance(start, end), layerMask);

    /// <summary>The top-most collider at the point: smallest world z, then the latest created.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => S.OverlapPoint(point, layerMask);
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers) => S.OverlapPointAll(point, layerMask);
    /// <summary>
    /// A radius of zero or less acts as a point query. The result is the first of the
    /// OverlapCircleAll order, or null.
    /// </summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) => S.OverlapCircle(point, radius, layerMask);
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) => S.OverlapCircleAll(point, radius, layerMask);
    /// <summary>
    /// The size is the full width and height, centred on the point.
    /// </summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers) => S.OverlapBox(point, size, angle, layerMask);
    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers) => S.OverlapBoxAll(point, size, angle, layerMask);
    /// <summary>
    /// The points are two opposite corners, in either order, of a box aligned to the axes.
    /// </summary>
    public static Collider2D? OverlapArea(Vector2 pointA, Vector2 pointB, int layerMask = DefaultRaycastLayers) => S.OverlapAreaAll(pointA, pointB, layerMask).FirstOrDefault();
    public static Collider2D[] OverlapAreaAll(Vector2 pointA, Vector2 pointB, int layerMask = DefaultRaycastLayers) => S.OverlapAreaAll(pointA, pointB, layerMask);
}
