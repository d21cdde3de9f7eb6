/*
 * Collects stateless helpers for lists, rays in the XY plane, validity tests, spline interpolation
 * and approximate comparison, plus debug shapes. The circle test builds on the point-to-line
 * distance, and the spline points apply the scalar spline to each axis. The debug shapes keep
 * nothing themselves: they append segments to the DebugLines service of the current world, which
 * gathers them until the next EarlyUpdate phase empties its list.
 */
using System.Diagnostics;
using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>Geometry, timing and debug-drawing helpers.</summary>
public static class Utility
{
    public const float TicksPerMilliseconds = 10000f;

    /// <summary>Cuts a longer list to size, or fills a shorter one up with copies of element.</summary>
    public static void Resize<T>(List<T> list, int size, T element)
    {
        // A list already at the requested size passes through unchanged. A negative size makes
        // RemoveRange throw. With a reference type, the added entries all share the one element.
        if (list.Count > size)
        {
            list.RemoveRange(size, list.Count - size);
            return;
        }
        if (list.Capacity < size) list.Capacity = size;
        while (list.Count < size) list.Add(element);
    }

    /// <summary>Distance from a point to the ray's line; the foot of the perpendicular goes to nearestPoint.</summary>
    public static float DistanceToPoint(Ray ray, Vector3 point, out Vector3 nearestPoint)
    {
        var o = new Vector2(ray.origin.X, ray.origin.Y);
        var d = new Vector2(ray.direction.X, ray.direction.Y);
        var p = new Vector2(point.X, point.Y);
        // Crosses the ray's line with the perpendicular through the point. When no crossing is
        // found, the ray origin serves as the foot, so the result is then the distance to the
        // origin. Z plays no part in the distance.
        if (!Edge2D.LineLineItersection(o, d, p, new Vector2(-d.Y, d.X), out var foot)) foot = o;
        nearestPoint = new Vector3(foot, ray.origin.Z);
        return Vector2.Distance(p, foot);
    }

    /// <summary>
    /// Works in XY and yields signed distances from the ray origin to the two crossings, negative
    /// when behind it. Origin (0,0), direction (1,0), centre (5,3) and radius 5 give d = 3, e = 5,
    /// f = 4, so i0 = 1 and i1 = 9; with the centre at (-5,3) they are -1 and -9. A tangent or a
    /// miss returns false and leaves i0 and i1 as they were.
    /// </summary>
    public static bool RayCircleInterction(Ray ray, Vector3 circleCenter, float circleRadius, ref float i0, ref float i1)
    {
        var d = DistanceToPoint(ray, circleCenter, out var foot);
        if (!(d < circleRadius)) return false;
        var e = Vector2.Distance(new Vector2(ray.origin.X, ray.origin.Y), new Vector2(foot.X, foot.Y));
        var f = MathF.Sqrt(circleRadius * circleRadius - d * d);
        var ahead = Vector2.Dot(new Vector2(foot.X - ray.origin.X, foot.Y - ray.origin.Y), new Vector2(ray.direction.X, ray.direction.Y)) >= 0f;
        var sign = ahead ? 1f : -1f;
        i0 = (e - f) * sign;
        i1 = (e + f) * sign;
        return true;
    }

    public static Ray Multiply(Ray ray, Matrix4x4 matrix)
    {
        var o = Vector3.Transform(ray.origin, matrix);
        // Directions take no translation, unlike the origin. The result is normalised because the
        // matrix may scale; a near-zero length gives a zero direction, which avoids dividing by
        // zero.
        var dir = Vector3.TransformNormal(ray.direction, matrix);
        var len = dir.Length();
        return new Ray(o, len <= 1e-5f ? Vector3.Zero : dir / len);
    }

    public static float Milliseconds(Stopwatch stopwatch) => stopwatch.ElapsedTicks / TicksPerMilliseconds;

    public static bool IsNotValid(Matrix4x4 m)
    {
        for (var i = 0; i < 4; i++)
            if (MathUtility.EqualsApproximately(Matrix4x4Utility.Axis(m, i).Length(), 0f)) return true;
        return false;
    }

    public static bool IsNotValid(Quaternion q) => MathUtility.EqualsApproximately(q.X + q.Y + q.Z + q.W, 0f);

    /// <summary>Catmull-Rom value between y1 (s = 0) and y2 (s = 1).</summary>
    public static float HermiteValue(float y0, float y1, float y2, float y3, float s)
    {
        float s2 = s * s, s3 = s2 * s;
        // The tangents reduce to (y2 - y0) / 2 and (y3 - y1) / 2, so neighbouring segments share a
        // slope where they meet. Values 0, 0, 1, 0 at s = 0.5 give tangents 0.5 and 0, and a
        // result of 0.5625.
        var m1 = (y1 - y0) / 2f + (y2 - y1) / 2f;
        var m2 = (y2 - y1) / 2f + (y3 - y2) / 2f;
        return (2 * s3 - 3 * s2 + 1) * y1 + (s3 - 2 * s2 + s) * m1 + (s3 - s2) * m2 + (3 * s2 - 2 * s3) * y2;
    }

    public static Vector3 HermitePoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float s) => new(
        HermiteValue(p0.X, p1.X, p2.X, p3.X, s), HermiteValue(p0.Y, p1.Y, p2.Y, p3.Y, s), HermiteValue(p0.Z, p1.Z, p2.Z, p3.Z, s));

    public static Vector2 HermitePoint(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float s) => new(
        HermiteValue(p0.X, p1.X, p2.X, p3.X, s), HermiteValue(p0.Y, p1.Y, p2.Y, p3.Y, s));

    public static bool EqualsApproximately(Vector2 a, Vector2 b) =>
        MathUtility.ApproximatelyZero(a.X - b.X) && MathUtility.ApproximatelyZero(a.Y - b.Y);

    public static bool EqualsApproximately(Vector3 a, Vector3 b) =>
        MathUtility.ApproximatelyZero(a.X - b.X) && MathUtility.ApproximatelyZero(a.Y - b.Y) && MathUtility.ApproximatelyZero(a.Z - b.Z);

    /// <summary>
    /// The 2D Y becomes the 3D Z: (3,4) turns into (3,0,4).
    /// </summary>
    public static Vector3 XYtoXyZ(Vector2 v) => new(v.X, 0, v.Y);
    public static Vector3 XYtoXyZ(Vector2 v, float y) => new(v.X, y, v.Y);
    public static Vector2 XyZtoXY(Vector3 v) => new(v.X, v.Z);

    /// <summary>A small octahedron of debug lines around a point (editing views only).</summary>
    public static void DebugDrawPoint(Vector3 point, float size, Color color)
    {
        var lines = World.Current.Service<DebugLines>();
        var h = size / 2f;
        Vector3[] side = { point + new Vector3(-h, 0, 0), point + new Vector3(0, 0, h), point + new Vector3(h, 0, 0), point + new Vector3(0, 0, -h) };
        var top = point + new Vector3(0, h, 0);
        var bottom = point + new Vector3(0, -h, 0);
        foreach (var s in side) lines.Add(s, top, color);
        foreach (var s in side) lines.Add(s, bottom, color);
        // Joins the four side points into a ring; the modulo links the last one back to the first.
        for (var i = 0; i < 4; i++) lines.Add(side[i], side[(i + 1) % 4], color);
    }

    public static void DrawCircleXY(Vector3 center, float radius, Color color, int segments)
    {
        var lines = World.Current.Service<DebugLines>();
        for (var i = 0; i < segments; i++)
        {
            // Each segment ends at the angle where the next begins, so the chords close into a
            // loop. Zero or fewer segments draw nothing.
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            lines.Add(center + radius * new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0), center + radius * new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0), color);
        }
    }
}

/// <summary>Debug lines of the current frame, for editing views; nothing draws them in play.</summary>
public sealed class DebugLines(World world) : IWorldSystem
{
    public readonly record struct Line(Vector3 A, Vector3 B, Color Color);

    public World World { get; } = world;
    public List<Line> Items { get; } = new();

    public void Add(Vector3 a, Vector3 b, Color c) => Items.Add(new Line(a, b, c));

    public void OnFramePhase(FramePhase phase)
    {
        // Clearing at the start of the frame keeps lines added in later phases readable until the
        // next EarlyUpdate.
        if (phase == FramePhase.EarlyUpdate) Items.Clear();
    }
}
