using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Platform;

/// <summary>A circle; under non-uniform scale its radius follows the mean of the two axis scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set { radiusValue = MathF.Max(0f, value); GeometryChanged(); }
    }

    internal override void BuildShapes(List<Shape> into, Matrix3x2 toBody)
        => ShapeBuilder.Circle(into, offset, radiusValue, toBody, density);
}
