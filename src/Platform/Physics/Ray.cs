using System.Numerics;

namespace Platform;

/// <summary>A half-line in world space. The constructor normalises the direction.</summary>
public struct Ray
{
    public Vector3 origin;
    public Vector3 direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = direction.LengthSquared() > 1e-20f ? Vector3.Normalize(direction) : Vector3.Zero;
    }

    public Vector3 GetPoint(float distance) => origin + direction * distance;

    public override string ToString() => $"Origin: {origin}, Dir: {direction}";
}

/// <summary>What a 3D ray cast hit; <see cref="textureCoord"/> is the first uv channel interpolated at the point.</summary>
public struct RaycastHit
{
    public Vector3 point;
    /// <summary>Face normal, turned to face the ray.</summary>
    public Vector3 normal;
    public float distance;
    public Collider? collider;
    public Vector2 textureCoord;
    /// <summary>Weights of the triangle's three corners at the point.</summary>
    public Vector3 barycentricCoordinate;
    public int triangleIndex;

    public Transform? transform => collider?.Transform;
}
