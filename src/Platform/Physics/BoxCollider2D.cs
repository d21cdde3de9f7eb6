/*
 * Adds one rectangle, centred on the offset, to the shape list, and calls GeometryChanged whenever
 * the size is set.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Platform;

public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set { sizeValue = value; GeometryChanged(); }
    }

    internal override void BuildShapes(List<Shape> into, Matrix3x2 toBody)
    {
        // Half extents: size (2, 1) at zero offset puts the corners at x ±1, y ±0.5.
        var h = sizeValue / 2f;
        var o = offset;
        ShapeBuilder.Polygon(into, new[] { o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + new Vector2(h.X, h.Y), o + new Vector2(-h.X, h.Y) }, toBody, density);
    }
}
