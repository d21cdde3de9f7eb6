using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Platform;

/// <summary>Conversions between the engine's vectors and the simulation's, and 2D poses of transforms.</summary>
internal static class AetherMath
{
    public static AVec A(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 N(this AVec v) => new(v.X, v.Y);

    /// <summary>The xy-plane part of a world matrix (row-vector convention).</summary>
    public static Matrix3x2 Flat(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The rigid pose (origin and angle of the x axis) of a transform seen in the xy plane.</summary>
    public static (Vector2 position, float angle) PoseOf(Transform t)
    {
        var m = t.LocalToWorldMatrix;
        var angle = MathF.Atan2(m.M12, m.M11);
        if (m.M11 == 0f && m.M12 == 0f) angle = MathF.Atan2(-m.M21, m.M22);
        return (new Vector2(m.M41, m.M42), angle);
    }

    public static Matrix3x2 PoseMatrix(Vector2 position, float angle)
        => Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(position);

    public static Matrix3x2 Inverse(Matrix3x2 m) => Matrix3x2.Invert(m, out var inv) ? inv : Matrix3x2.Identity;

    public static bool Near(Matrix3x2 a, Matrix3x2 b, float eps = 1e-4f)
        => MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps && MathF.Abs(a.M21 - b.M21) < eps
           && MathF.Abs(a.M22 - b.M22) < eps && MathF.Abs(a.M31 - b.M31) < eps && MathF.Abs(a.M32 - b.M32) < eps;

    /// <summary>Mean length of the two axes: how a radius scales under the matrix.</summary>
    public static float RadiusScale(Matrix3x2 m)
        => 0.5f * (MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) + MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    public static Vector2 Apply(this ATransform xf, Vector2 local) => ATransform.Multiply(local.A(), ref xf).N();

    public static float Deg(float rad) => rad * (180f / MathF.PI);
    public static float Rad(float deg) => deg * (MathF.PI / 180f);
}
