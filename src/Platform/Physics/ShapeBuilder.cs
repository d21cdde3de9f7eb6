/*
 * Converts outlines, circles and open chains into physics shapes in body space and appends them to
 * the caller's list. Polygon and Chain first pass their points through Clean, which transforms and
 * filters them. Input that is too small or cannot be split adds nothing, so callers must accept an
 * empty result.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Platform;

/// <summary>Turns collider outlines into simulation shapes, dropping degenerate pieces instead of failing.</summary>
internal static class ShapeBuilder
{
    private const float MinArea = 1e-6f;

    public static void Polygon(List<Shape> into, IReadOnlyList<Vector2> local, Matrix3x2 m, float density)
    {
        var verts = Clean(local, m, closed: true);
        if (verts.Count < 3) return;
        if (MathF.Abs(verts.GetSignedArea()) < MinArea) return;
        // Done after the transform, because a mirroring matrix reverses the winding.
        verts.ForceCounterClockWise();
        // A convex outline with too many vertices for one shape is partitioned as well.
        if (verts.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && verts.IsConvex())
        {
            into.Add(new PolygonShape(verts, density));
            return;
        }
        List<Vertices> parts;
        try { parts = Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Earclip, true, 0.001f, false); }
        catch (Exception) { return; }
        foreach (var p in parts)
        {
            if (p.Count < 3 || MathF.Abs(p.GetSignedArea()) < MinArea) continue;
            p.ForceCounterClockWise();
            into.Add(new PolygonShape(p, density));
        }
    }

    public static void Circle(List<Shape> into, Vector2 localCentre, float localRadius, Matrix3x2 m, float density)
    {
        // The matrix scales the radius separately, as transforming the centre does not affect it.
        var r = localRadius * AetherMath.RadiusScale(m);
        if (r <= 1e-5f) return;
        var c = Vector2.Transform(localCentre, m);
        into.Add(new CircleShape(r, density) { Position = c.A() });
    }

    public static void Chain(List<Shape> into, IReadOnlyList<Vector2> local, Matrix3x2 m)
    {
        var verts = Clean(local, m, closed: false);
        if (verts.Count < 2) return;
        into.Add(new ChainShape(verts, false));
    }

    /// <summary>Maps the points and drops consecutive duplicates the simulation cannot take.</summary>
    private static Vertices Clean(IReadOnlyList<Vector2> local, Matrix3x2 m, bool closed)
    {
        var v = new Vertices(local.Count);
        foreach (var p in local)
        {
            var q = Vector2.Transform(p, m);
            if (!float.IsFinite(q.X) || !float.IsFinite(q.Y)) continue;
            // Compares with the last point kept. The limit is squared, so 1e-8 means 0.0001 units.
            if (v.Count > 0 && Vector2.DistanceSquared(v[^1].N(), q) < 1e-8f) continue;
            v.Add(q.A());
        }
        // A closed outline may repeat its first point at the end, which the loop cannot notice.
        if (closed && v.Count > 1 && Vector2.DistanceSquared(v[0].N(), v[^1].N()) < 1e-8f) v.RemoveAt(v.Count - 1);
        return v;
    }
}
