/*
 * Stores a polygon collider's outlines and turns them into shapes when asked. Points, GetPath and
 * SetPath copy arrays on the way in and out, so callers cannot alter an outline without
 * GeometryChanged being called. BuildShapes then hands each outline to ShapeBuilder.Polygon
 * separately.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Platform;

/// <summary>One or more closed outlines; concave ones are split into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private List<Vector2[]> paths = new()
    {
        new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) },
    };

    /// <summary>The first outline.</summary>
    public Vector2[] points
    {
        get => paths.Count > 0 ? (Vector2[])paths[0].Clone() : Array.Empty<Vector2>();
        set { if (paths.Count == 0) paths.Add(Array.Empty<Vector2>()); paths[0] = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone(); GeometryChanged(); }
    }

    public int pathCount
    {
        get => paths.Count;
        set
        {
            // A negative count acts as 0. Shrinking drops outlines from the end; growing appends
            // empty ones, which yield no shape because ShapeBuilder needs three points.
            var n = Math.Max(0, value);
            while (paths.Count > n) paths.RemoveAt(paths.Count - 1);
            while (paths.Count < n) paths.Add(Array.Empty<Vector2>());
            GeometryChanged();
        }
    }

    public Vector2[] GetPath(int index) => (Vector2[])paths[index].Clone();

    public void SetPath(int index, Vector2[] path)
    {
        // Grows the list to reach the index: with one outline, index 3 gives four, and 1 and 2
        // stay empty.
        if (index >= paths.Count) pathCount = index + 1;
        paths[index] = (Vector2[])(path ?? Array.Empty<Vector2>()).Clone();
        GeometryChanged();
    }

    public int GetTotalPointCount() => paths.Sum(p => p.Length);

    internal override void BuildShapes(List<Shape> into, Matrix3x2 toBody)
    {
        // The offset is added in local space, before toBody scales or turns the points.
        var o = offset;
        foreach (var p in paths)
            ShapeBuilder.Polygon(into, p.Select(v => v + o).ToArray(), toBody, density);
    }
}
