using System.Numerics;

namespace Vectrill;

/// <summary>Ray casts against planes.</summary>
public static class PlaneExtension
{
    /// <summary>Hits the XY plane of <paramref name="tm"/>; the result is in that plane's own x and y.</summary>
    public static bool RaycastXYToLocal(Matrix4x4 tm, Ray ray, out Vector2 result)
    {
        result = default;
        var z = new Vector3(tm.M31, tm.M32, tm.M33);
        var n = z.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(z);
        var origin = new Vector3(tm.M41, tm.M42, tm.M43);
        if (!Intersect(n, -Vector3.Dot(n, origin), ray, out var t)) return false;
        var hit = ray.origin + ray.direction * t;
        if (!Matrix4x4.Invert(tm, out var inv)) return false;
        var local = Vector3.Transform(hit, inv);
        result = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>
    /// Hits the plane from either side. The back face is the same plane with both signs flipped
    /// (−n, −d), so a ray that the front test refuses for its facing is still tested on that plane.
    /// </summary>
    public static bool RaycastDoublesided(Plane plane, Ray ray, out Vector3 hit)
    {
        hit = default;
        if (Intersect(plane.Normal, plane.D, ray, out var t) || Intersect(-plane.Normal, -plane.D, ray, out t))
        {
            hit = ray.origin + ray.direction * t;
            return true;
        }
        return false;
    }

    /// <summary>Distance along the ray to the points x with n·x + d = 0, only when in front of the origin.</summary>
    public static bool Intersect(Vector3 n, float d, Ray ray, out float t)
    {
        t = 0f;
        var vdot = Vector3.Dot(n, ray.direction);
        if (MathF.Abs(vdot) < MathF.Max(1e-6f * MathF.Abs(vdot), 8f * float.Epsilon)) return false;
        var enter = (-Vector3.Dot(n, ray.origin) - d) / vdot;
        if (enter <= 0f) return false;
        t = enter;
        return true;
    }
}
