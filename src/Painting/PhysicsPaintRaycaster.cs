/*
 * Answers paint ray casts through the platform's physics and the main camera. Both cast methods
 * end in one shared helper that turns a physics hit into a PaintHit, or null.
 */
using System.Numerics;
using Platform;

namespace Pigmora;

/// <summary>The standard binding: rays from the main camera against the scene's mesh colliders.</summary>
public sealed class PhysicsPaintRaycaster : IPaintRaycaster
{
    public PaintHit? CastFromScreen(Vector2 screenPoint, int layerMask)
    {
        var cam = Camera.main;
        // Without a main camera there is no ray, which callers see as a miss.
        if (cam == null) return null;
        var ray = cam.ScreenPointToRay(new Vector3(screenPoint, 0f));
        return Cast(ray, layerMask);
    }

    public PaintHit? CastRay(Vector3 origin, Vector3 direction, int layerMask) => Cast(new Ray(origin, direction), layerMask);

    private static PaintHit? Cast(Ray ray, int layerMask)
        => Physics.Raycast(ray, out var hit, float.PositiveInfinity, layerMask) && hit.collider != null
            ? new PaintHit(hit.collider.GameObject, hit.textureCoord)
            : null;

    /// <summary>
    /// With no live main camera the answer is (0,0).
    /// </summary>
    public Vector2 WorldToScreen(Vector3 worldPoint) => Camera.main.Alive()?.WorldToScreenPoint(worldPoint).XY() ?? Vector2.Zero;

    public bool HasCollider(GameObject canvas) => canvas.GetComponent<MeshCollider>() != null;

    public void AddCollider(GameObject canvas, Mesh quad)
    {
        // An existing collider is reused, so a repeated call only swaps its mesh.
        var c = canvas.GetComponent<MeshCollider>() ?? canvas.AddComponent<MeshCollider>();
        c.sharedMesh = quad;
    }
}
