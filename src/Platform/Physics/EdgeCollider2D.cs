/*
 * Keeps a list of points and passes them, shifted by the offset, to ShapeBuilder.Chain.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Platform;

/// <summary>An open chain of segments. It has no inside: points never overlap it.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] pointsValue = { new(-0.5f, 0f), new(0.5f, 0f) };

    public Vector2[] points
    {
        // Copied on the way out and in, since edits to a shared array would bypass
        // GeometryChanged.
        get => (Vector2[])pointsValue.Clone();
        set { pointsValue = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone(); GeometryChanged(); }
    }

    public int pointCount => pointsValue.Length;

    /// <summary>
    /// Three points make two edges; one or none makes zero.
    /// </summary>
    public int edgeCount => Math.Max(0, pointsValue.Length - 1);

    internal override void BuildShapes(List<Shape> into, Matrix3x2 toBody)
    {
        var o = offset;
        ShapeBuilder.Chain(into, pointsValue.Select(v => v + o).ToArray(), toBody);
    }
}
