/*
 * Builds, takes apart and blends rigid transforms, and maps pixels and viewport coordinates onto
 * planes in front of a camera. Two routes lead to a rotation: LookRotation returns a quaternion
 * and substitutes an axis when up is unusable, while Orthonormal returns bare axes that may be
 * zero. The camera methods cast rays through three viewport corners and turn the resulting points
 * into axes and a position. Nothing is stored between calls, so their order does not matter.
 */
using System.Globalization;
using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>
/// Matrix construction and camera-plane matrices. Matrices are System.Numerics row-vector matrices:
/// what the package calls the X, Y and Z axis "columns" and the position "column" are rows 1 to 4 here
/// (M11..M14, M21..M24, M31..M34, M41..M44), each with its w in the fourth element.
/// </summary>
public static class Matrix4x4Utility
{
    /// <summary>
    /// An index other than 0, 1 or 2, even a negative one, returns the position row instead of
    /// throwing.
    /// </summary>
    public static Vector4 Axis(in Matrix4x4 m, int i) => i switch
    {
        0 => new Vector4(m.M11, m.M12, m.M13, m.M14),
        1 => new Vector4(m.M21, m.M22, m.M23, m.M24),
        2 => new Vector4(m.M31, m.M32, m.M33, m.M34),
        _ => new Vector4(m.M41, m.M42, m.M43, m.M44),
    };

    public static Matrix4x4 FromAxes(Vector4 x, Vector4 y, Vector4 z, Vector4 p) =>
        new(x.X, x.Y, x.Z, x.W, y.X, y.Y, y.Z, y.W, z.X, z.Y, z.Z, z.W, p.X, p.Y, p.Z, p.W);

    public static Vector3 GetPosition(Matrix4x4 tm) => new(tm.M41, tm.M42, tm.M43);

    /// <summary>
    /// Reads just the Z and Y rows, so scale drops out and a mirrored X axis is lost: LookRotation
    /// rebuilds X from the other two.
    /// </summary>
    public static Quaternion GetRotation(Matrix4x4 tm) => LookRotation(Xyz(Axis(tm, 2)), Xyz(Axis(tm, 1)));

    /// <summary>
    /// Goes through a quaternion, so scale and shear in tm are not carried over.
    /// </summary>
    public static Matrix4x4 SetPosition(Matrix4x4 tm, Vector3 position) => Trs(position, GetRotation(tm));

    public static Matrix4x4 SetRotation(Matrix4x4 tm, Quaternion rot) => Trs(GetPosition(tm), rot);

    /// <summary>
    /// With row vectors the left factor applies first: points are rotated, then moved, and position
    /// lands unrotated in row 4.
    /// </summary>
    public static Matrix4x4 Trs(Vector3 position, Quaternion rotation) => Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    /// <summary>The rotation that looks along <paramref name="forward"/> with <paramref name="up"/> as up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // up is zero or parallel to forward, so the cross product gives no right axis. World Y
        // steps in unless forward is nearly vertical: forward (0,1,0) takes X, giving r = (0,0,1)
        // and u = (1,0,0).
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>
    /// Gram-Schmidt: forward keeps its direction, upward loses its part along forward, and right is
    /// cleaned against both. Parallel or zero inputs can yield zero axes, where LookRotation would
    /// substitute one.
    /// </summary>
    private static (Vector3 f, Vector3 u, Vector3 r) Orthonormal(Vector3 forward, Vector3 upward)
    {
        var right = Vector3.Cross(upward, forward);
        var f = SafeNormalize(forward);
        var u = SafeNormalize(upward - Vector3.Dot(upward, f) * f);
        var r = SafeNormalize(right - Vector3.Dot(right, f) * f - Vector3.Dot(right, u) * u);
        return (f, u, r);
    }

    public static Matrix4x4 UnscaledTRS(Vector3 position, Vector3 forward, Vector3 upward)
    {
        var (f, u, r) = Orthonormal(forward, upward);
        return FromAxes(new Vector4(r, 0), new Vector4(u, 0), new Vector4(f, 0), new Vector4(position, 1));
    }

    /// <summary>
    /// Undoes UnscaledTRS for the same arguments if no axis is zero. With position (5,0,0), forward
    /// Z and upward Y, M41 is -5, so (5,0,0) returns to the origin.
    /// </summary>
    public static Matrix4x4 UnscaledTRSInverse(Vector3 position, Vector3 forward, Vector3 upward)
    {
        var (f, u, r) = Orthonormal(forward, upward);
        // The inverse of a rotation is its transpose: the axes become the columns here.
        return new Matrix4x4(
            r.X, u.X, f.X, 0,
            r.Y, u.Y, f.Y, 0,
            r.Z, u.Z, f.Z, 0,
            -Vector3.Dot(r, position), -Vector3.Dot(u, position), -Vector3.Dot(f, position), 1);
    }

    public static Matrix4x4 ToUnscaled(Matrix4x4 tm) => UnscaledTRS(GetPosition(tm), Xyz(Axis(tm, 2)), Xyz(Axis(tm, 1)));

    /// <summary>
    /// Transposes the 3x3 part instead of inverting it, so tm needs unit, mutually perpendicular
    /// axes; an axis of length 2 would come back from a round trip scaled by 4.
    /// </summary>
    public static Matrix4x4 OrthonormalUnscaledInverse(Matrix4x4 tm)
    {
        var t = GetPosition(tm);
        var inv = new Matrix4x4(
            tm.M11, tm.M21, tm.M31, tm.M14,
            tm.M12, tm.M22, tm.M32, tm.M24,
            tm.M13, tm.M23, tm.M33, tm.M34,
            0, 0, 0, tm.M44);
        var p = -Vector3.TransformNormal(t, inv);
        inv.M41 = p.X;
        inv.M42 = p.Y;
        inv.M43 = p.Z;
        return inv;
    }

    /// <summary>Scales the three axes to length 1 (zero when shorter than 1e-5); returns the result.</summary>
    public static Matrix4x4 Normalize(Matrix4x4 tm)
    {
        Vector4 N(Vector4 a)
        {
            var v = Xyz(a);
            return new Vector4(v.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(v), 0);
        }
        return FromAxes(N(Axis(tm, 0)), N(Axis(tm, 1)), N(Axis(tm, 2)), Axis(tm, 3));
    }

    /// <summary>
    /// Blends the axes linearly and makes them orthonormal again, which drops scale. t is not
    /// clamped. Z axes that are exact opposites cancel at t = 0.5, and the rotation is then
    /// identity.
    /// </summary>
    public static Matrix4x4 Interpolate(Matrix4x4 a, Matrix4x4 b, float t)
    {
        var pos = Vector3.Lerp(GetPosition(a), GetPosition(b), t);
        var z = Vector3.Lerp(Xyz(Axis(a, 2)), Xyz(Axis(b, 2)), t);
        var y = Vector3.Lerp(Xyz(Axis(a, 1)), Xyz(Axis(b, 1)), t);
        return Trs(pos, LookRotation(z, y));
    }

    /// <summary>
    /// offset multiplies the direction the camera returns, so it runs along each ray, not along the
    /// camera's forward axis.
    /// </summary>
    private static Vector3 RayPoint(Camera camera, float vx, float vy, float offset, out Vector3 dir)
    {
        var (origin, d) = camera.ViewportPointToRayParts(new Vector3(vx, vy, 0));
        dir = d;
        return origin + d * offset;
    }

    /// <summary>GUI pixels (origin top-left, y down) onto a plane just in front of the camera.</summary>
    public static Matrix4x4 NearClipPlaneGUISpaceMatrix(Camera camera, float offset)
    {
        var tl = RayPoint(camera, 0, 1, offset, out var dirTl);
        var tr = RayPoint(camera, 1, 1, offset, out _);
        var bl = RayPoint(camera, 0, 0, offset, out _);
        var rect = camera.PixelRect;
        var x = (tr - tl) / rect.Width;
        var y = (bl - tl) / rect.Height;
        // x and y are the steps for one pixel. Backing off by the rectangle's offset puts pixel
        // (rect.X, rect.Y) on tl and, for a width of 800, (rect.X + 800, rect.Y) on tr.
        var p = tl - rect.X * x - rect.Y * y;
        return FromAxes(new Vector4(x, 0), new Vector4(y, 0), new Vector4(dirTl, 0), new Vector4(p, 1));
    }

    /// <summary>Screen pixels (origin bottom-left, y up) onto a plane just in front of the camera.</summary>
    public static Matrix4x4 NearClipPlaneScreenSpaceMatrix(Camera camera, float offset)
    {
        var bl = RayPoint(camera, 0, 0, offset, out var dirBl);
        var br = RayPoint(camera, 1, 0, offset, out _);
        var tl = RayPoint(camera, 0, 1, offset, out _);
        var rect = camera.PixelRect;
        var x = (br - bl) / rect.Width;
        var y = (tl - bl) / rect.Height;
        var p = bl - rect.X * x - rect.Y * y;
        return FromAxes(new Vector4(x, 0), new Vector4(y, 0), new Vector4(dirBl, 0), new Vector4(p, 1));
    }

    /// <summary>Viewport coordinates (0..1) onto the far clip plane.</summary>
    public static Matrix4x4 FarClipPlaneViewportMatrix(Camera camera)
    {
        var fwd = camera.Transform.Forward;
        var n = fwd.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(fwd);
        var q = camera.Transform.Position + n * camera.farClipPlane;
        var plane = new Plane(n, -Vector3.Dot(n, q));
        Vector3 Hit(float vx, float vy, out Vector3 dir)
        {
            var (o, d) = camera.ViewportPointToRayParts(new Vector3(vx, vy, 0));
            dir = d;
            // A miss yields the origin. If forward is near zero, n is zero, the three casts miss
            // and the X and Y axes come out zero.
            return PlaneExtension.RaycastDoublesided(plane, new Ray(o, d), out var h) ? h : Vector3.Zero;
        }
        var hbl = Hit(0, 0, out var dirBl);
        var hbr = Hit(1, 0, out _);
        var htl = Hit(0, 1, out _);
        return FromAxes(new Vector4(hbr - hbl, 0), new Vector4(htl - hbl, 0), new Vector4(dirBl, 0), new Vector4(hbl, 1));
    }

    public static string GetInfo(Matrix4x4 tm)
    {
        var p = GetPosition(tm);
        var e = EulerDegrees(GetRotation(tm));
        var ci = CultureInfo.InvariantCulture;
        return string.Format(ci, "pos:({0}, {1}, {2}) rot:({3}, {4}, {5})",
            p.X.ToString("F3", ci), p.Y.ToString("F3", ci), p.Z.ToString("F3", ci),
            e.X.ToString("F0", ci), e.Y.ToString("F0", ci), e.Z.ToString("F0", ci));
    }

    /// <summary>Euler angles in degrees, each in [0, 360), for rotations applied z, then x, then y.</summary>
    public static Vector3 EulerDegrees(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        // For this rotation order M32 is -sin x. Rounding can carry it just past 1, where Asin
        // would return NaN, hence the clamp.
        var x = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
        float y, z;
        if (MathF.Abs(m.M32) < 0.9999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Near x = ±90 degrees cos x vanishes, and with it both inputs of the Atan2 calls
            // above. y and z then turn about the same axis, so z is set to 0 and y takes the whole
            // turn.
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0f;
        }
        static float Wrap(float rad)
        {
            // Adding 0 turns -0 into +0. An angle of -90 becomes 270; -0.0001 would become
            // 359.9999, so results from 359.9995 up return 0.
            var d = rad * 57.29578f % 360f + 0f;
            if (d < 0f) d += 360f;
            return d >= 359.9995f ? 0f : d + 0f;
        }
        return new Vector3(Wrap(x), Wrap(y), Wrap(z));
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() < 1e-20f ? Vector3.Zero : Vector3.Normalize(v);
}
