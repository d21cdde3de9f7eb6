/*
 * Turns a size and a direction into a box capped by two circles, or into one circle when the size
 * along the direction is no longer than across it.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Platform;

/// <summary>A box with round ends, built from one box and two circles.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 sizeValue = new(0.5f, 1f);
    private CapsuleDirection2D directionValue = CapsuleDirection2D.Vertical;

    public Vector2 size
    {
        get => sizeValue;
        set { sizeValue = value; GeometryChanged(); }
    }

    public CapsuleDirection2D direction
    {
        get => directionValue;
        set { directionValue = value; GeometryChanged(); }
    }

    internal override void BuildShapes(List<Shape> into, Matrix3x2 toBody)
    {
        var vertical = directionValue == CapsuleDirection2D.Vertical;
        var w = MathF.Abs(sizeValue.X);
        var h = MathF.Abs(sizeValue.Y);
        var r = (vertical ? w : h) / 2f;
        // Distance from the centre to each cap's centre: vertical (0.5, 1) gives r 0.25 and half
        // 0.25, while vertical (2, 1) gives r 1 and clamps to 0.
        var half = MathF.Max(0f, (vertical ? h : w) / 2f - r);
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var o = offset;
        // Below this length the box would have practically no area and both circles would
        // coincide, so only the first circle is added.
        if (half > 1e-5f)
        {
            var side = vertical ? new Vector2(r, 0f) : new Vector2(0f, r);
            var a = o - axis * half;
            var b = o + axis * half;
            ShapeBuilder.Polygon(into, new[] { a - side, a + side, b + side, b - side }, toBody, density);
        }
        ShapeBuilder.Circle(into, o - axis * half, r, toBody, density);
        if (half > 1e-5f) ShapeBuilder.Circle(into, o + axis * half, r, toBody, density);
    }
}
