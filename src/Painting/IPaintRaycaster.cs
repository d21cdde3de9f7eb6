using System.Numerics;
using Platform;

namespace Pigmora;

/// <summary>A painting ray's nearest hit: the object whose collider was struck and the texture coordinate there.</summary>
public readonly record struct PaintHit(GameObject Collider, Vector2 TextureCoord);

/// <summary>
/// How the painting engine finds its canvas under a screen point. The host binds it to the main camera
/// and the scene's quad colliders; tests script it. An engine uses its own <c>raycaster</c> field, else
/// the world's <c>IPaintRaycaster</c> service.
/// </summary>
public interface IPaintRaycaster
{
    /// <summary>The nearest hit of a ray from the main camera through a screen point, on the given layers.</summary>
    PaintHit? CastFromScreen(Vector2 screenPoint, int layerMask);

    /// <summary>The nearest hit of an unlimited ray from a world point along a direction.</summary>
    PaintHit? CastRay(Vector3 origin, Vector3 direction, int layerMask);

    /// <summary>The main camera's screen position of a world point.</summary>
    Vector2 WorldToScreen(Vector3 worldPoint);

    /// <summary>Whether the canvas object carries a collider that rays can find.</summary>
    bool HasCollider(GameObject canvas) => true;

    /// <summary>Gives the canvas object a collider shaped like its quad.</summary>
    void AddCollider(GameObject canvas, Mesh quad) { }
}
