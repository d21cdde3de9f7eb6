/*
 * Cuts polygons edge by edge: a point is inside a convex counter-clockwise shape when it lies to
 * the left of each edge or on it. ShapeInRoot makes such a shape from a rectangle, Intersect
 * narrows one shape by another, and Clip takes a mesh into root space and keeps the part inside or
 * outside. A null shape means no clip, while an empty one means that nothing is left inside, so
 * callers must keep the two apart. No state is held between calls.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Exact clipping of UI triangles by convex shapes (turned mask rectangles and their intersections), in
/// the root canvas's plane. A cut-out keeps what lies outside the shape instead.
/// </summary>
public static class UiClipping
{
    /// <summary>The rectangle's corners in the root canvas's plane, counter-clockwise.</summary>
    public static Vector2[] ShapeInRoot(RectTransform rt, Canvas root)
    {
        var corners = rt.GetWorldCorners();
        var toRoot = root.Transform.WorldToLocalMatrix;
        var shape = new Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            // Dropping Z flattens a rectangle tilted out of the canvas plane onto it.
            var p = Vector3.Transform(corners[i], toRoot);
            shape[i] = new Vector2(p.X, p.Y);
        }
        return Counterclockwise(shape);
    }

    /// <summary>
    /// Reverses the caller's array in place and returns that same array. A mirrored rectangle comes
    /// out clockwise, and without the reversal its inside would be tested as outside.
    /// </summary>
    public static Vector2[] Counterclockwise(Vector2[] shape)
    {
        if (SignedArea(shape) < 0f) Array.Reverse(shape);
        return shape;
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise order with y up: the unit square (0,0), (1,0),
    /// (1,1), (0,1) sums to 2 and gives 1.
    /// </summary>
    public static float SignedArea(IReadOnlyList<Vector2> poly)
    {
        var a = 0f;
        for (var i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a / 2f;
    }

    /// <summary>The overlap of two convex counter-clockwise shapes (null stands for "no clip").</summary>
    public static Vector2[]? Intersect(Vector2[]? a, Vector2[] b)
    {
        // Returns b itself, not a copy.
        if (a == null) return b;
        var poly = new List<Vector2>(a);
        for (var i = 0; i < b.Length && poly.Count > 0; i++)
            poly = ClipPoints(poly, b[i], b[(i + 1) % b.Length]);
        // Shapes that don't overlap give an empty array here, not null.
        return poly.ToArray();
    }

    public static Rect Bounds(Vector2[] shape)
    {
        // Without points the loop would leave the extreme start values as an inside-out rectangle.
        if (shape.Length == 0) return default;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in shape)
        {
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    public static bool Contains(Vector2[] shape, Vector2 p)
    {
        // The tolerance below lets points a hair outside an edge count as inside. Side grows with
        // edge length, so for an edge 100 long it amounts to a distance of 0.000001.
        if (shape.Length < 3) return false;
        for (var i = 0; i < shape.Length; i++)
            if (Side(shape[i], shape[(i + 1) % shape.Length], p) < -1e-4f) return false;
        return true;
    }

    /// <summary>
    /// The mesh's triangles taken into root space and cut by the shape: the part inside it, or with
    /// <paramref name="cutOut"/> the part outside it. No shape keeps every triangle.
    /// </summary>
    public static UiMesh Clip(UiMesh mesh, Matrix4x4 toRoot, Vector2[]? shape, bool cutOut)
    {
        var result = new UiMesh();
        var tri = new List<UiVertex>(3);
        for (var t = 0; t + 2 < mesh.Indices.Count; t += 3)
        {
            tri.Clear();
            for (var k = 0; k < 3; k++)
            {
                // The vertex is a struct, so moving it changes this copy and leaves the source
                // mesh as it was.
                var v = mesh.Vertices[mesh.Indices[t + k]];
                var p = Vector3.Transform(new Vector3(v.position, 0f), toRoot);
                v.position = new Vector2(p.X, p.Y);
                tri.Add(v);
            }
            if (shape == null) { AddFan(result, tri); continue; }
            if (!cutOut)
            {
                // Masks that don't overlap leave nothing to draw in, not everything.
                if (shape.Length < 3) continue;
                var poly = tri;
                for (var i = 0; i < shape.Length && poly.Count > 0; i++) poly = ClipVerts(poly, shape[i], shape[(i + 1) % shape.Length], keepInside: true);
                AddFan(result, poly);
                continue;
            }
            // Outside a convex shape = for each edge, inside the edges before it and outside this one (disjoint pieces).
            var rest = tri;
            for (var i = 0; i < shape.Length && rest.Count > 0; i++)
            {
                var a = shape[i];
                var b = shape[(i + 1) % shape.Length];
                // Each pass emits what lies beyond this edge and carries the remainder on to the
                // next, so no area is drawn twice. What is left after the last edge lies inside
                // the shape and is dropped.
                AddFan(result, ClipVerts(rest, a, b, keepInside: false));
                rest = ClipVerts(rest, a, b, keepInside: true);
            }
            // An empty shape has no edges to cut with, so the whole triangle stays. ClipVerts
            // builds new lists, which is why tri is still intact here.
            if (shape.Length < 3) AddFan(result, tri);
        }
        return result;
    }

    /// <summary>
    /// Cross product, positive when p is left of a to b: for a (0,0), b (2,0) and p (1,3) it is 6.
    /// Its size is the distance from the line times the edge length.
    /// </summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static void AddFan(UiMesh into, List<UiVertex> poly)
    {
        if (poly.Count < 3) return;
        var area = 0f;
        for (var i = 0; i < poly.Count; i++)
        {
            var p = poly[i].position;
            var q = poly[(i + 1) % poly.Count].position;
            area += p.X * q.Y - q.X * p.Y;
        }
        // The sum is twice the area; slivers this thin are dropped, whichever way they wind.
        if (MathF.Abs(area) < 1e-6f) return;
        var first = into.Vertices.Count;
        into.Vertices.AddRange(poly);
        // Fans out from the first corner, which works because the cut pieces are convex: four
        // corners give triangles 0,1,2 and 0,2,3.
        for (var i = 1; i + 1 < poly.Count; i++) into.AddTriangle(first, first + i, first + i + 1);
    }

    private static List<UiVertex> ClipVerts(List<UiVertex> poly, Vector2 a, Vector2 b, bool keepInside)
    {
        // Flipping the sign turns the same test into "keep the right side". Points on the line
        // measure 0 and are kept either way, so both halves share the cut edge.
        var s = keepInside ? 1f : -1f;
        var outList = new List<UiVertex>(poly.Count + 2);
        for (var i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Count];
            var dp = s * Side(a, b, p.position);
            var dq = s * Side(a, b, q.position);
            if (dp >= 0f) outList.Add(p);
            // Adds the crossing point when the ends lie on different sides. With dp 2 and dq -6
            // the cut is at 2 / 8 = 0.25 of the way from p to q. Differing sides also mean the
            // divisor is not zero.
            if ((dp >= 0f) != (dq >= 0f)) outList.Add(Lerp(p, q, dp / (dp - dq)));
        }
        return outList;
    }

    private static List<Vector2> ClipPoints(List<Vector2> poly, Vector2 a, Vector2 b)
    {
        var outList = new List<Vector2>(poly.Count + 2);
        for (var i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Count];
            var dp = Side(a, b, p);
            var dq = Side(a, b, q);
            if (dp >= 0f) outList.Add(p);
            if ((dp >= 0f) != (dq >= 0f)) outList.Add(Vector2.Lerp(p, q, dp / (dp - dq)));
        }
        return outList;
    }

    /// <summary>
    /// Texture coordinates and colour are blended along with the position, so a cut triangle keeps
    /// its look.
    /// </summary>
    private static UiVertex Lerp(UiVertex p, UiVertex q, float t) => new()
    {
        position = Vector2.Lerp(p.position, q.position, t),
        uv = Vector2.Lerp(p.uv, q.uv, t),
        color = new Color(p.color.r + (q.color.r - p.color.r) * t, p.color.g + (q.color.g - p.color.g) * t,
            p.color.b + (q.color.b - p.color.b) * t, p.color.a + (q.color.a - p.color.a) * t),
    };
}
