/*
 * Answers 3D ray casts by asking each registered collider in turn, with no spatial index. Raycast
 * narrows the distance as hits come in, while RaycastAll tests each collider at full distance and
 * sorts afterwards. The static class forwards to the system of whichever world is current at the
 * time of the call.
 */
using System.Numerics;

namespace Platform;

/// <summary>The live 3D colliders of a world, for ray casts.</summary>
public sealed class Physics3DSystem
{
    private readonly List<Collider> colliders = new();

    public Physics3DSystem(World world) { }

    /// <summary>
    /// A second registration is ignored, so a single Unregister is enough to remove a collider.
    /// </summary>
    internal void Register(Collider c) { if (!colliders.Contains(c)) colliders.Add(c); }
    internal void Unregister(Collider c) => colliders.Remove(c);

    /// <summary>The nearest hit within the distance on the layers of the mask; ties go to the earlier registered collider.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        hit = default;
        var found = false;
        var best = maxDistance;
        foreach (var c in colliders)
        {
            // The mask holds one bit per layer: layer 3 is tested with 1 << 3 = 8.
            if (!c.IsLive || (layerMask & (1 << c.GameObject.Layer)) == 0) continue;
            // The first hit may lie exactly at the limit; after that only a strictly nearer one
            // counts, which leaves ties with the earlier collider.
            if (c.Raycast(ray, out var h, best) && (!found || h.distance < best))
            {
                hit = h;
                best = h.distance;
                found = true;
            }
        }
        return found;
    }

    /// <summary>
    /// Gives at most one hit per collider, nearest first. OrderBy is stable, so equal distances
    /// stay in registration order.
    /// </summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        var list = new List<RaycastHit>();
        foreach (var c in colliders)
            if (c.IsLive && (layerMask & (1 << c.GameObject.Layer)) != 0 && c.Raycast(ray, out var h, maxDistance)) list.Add(h);
        return list.OrderBy(h => h.distance).ToArray();
    }
}

/// <summary>The current world's 3D ray casts, for game code.</summary>
public static class Physics
{
    /// <summary>
    /// The casts below default to all layers; pass this mask to leave the IgnoreRaycast layer out.
    /// </summary>
    public const int DefaultRaycastLayers = ~(1 << LayerTable.IgnoreRaycast);
    public const int AllLayers = ~0;

    private static Physics3DSystem S => World.Current.Service<Physics3DSystem>();

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
        => S.Raycast(ray, out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
        => S.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
        => S.RaycastAll(ray, maxDistance, layerMask);
}
