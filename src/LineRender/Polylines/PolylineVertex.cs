/*
 * Holds one polyline point as a plain value that can be moved through an interface, blended with
 * another point and turned into a Dot. As a struct it is copied on assignment, so a change made to
 * a copy does not reach the point it came from.
 */
using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>Something with a position that editing tools can move.</summary>
public interface IVector3GetSet
{
    Vector3 vector3 { get; set; }
}

/// <summary>One point of a polyline, in the drawable's own space.</summary>
[Serializable]
public struct PolylineVertex : IVector3GetSet
{
    public Vector3 position;
    public Color color;
    public float width;
    public float textureOffset;

    public PolylineVertex(Vector3 pos, Color color, float width, float textureOffset)
    {
        position = pos;
        this.color = color;
        this.width = width;
        this.textureOffset = textureOffset;
    }

    public PolylineVertex(Vector3 pos, Color color, float width) : this(pos, color, width, 0f) { }

    /// <summary>
    /// Setting this through an IVector3GetSet reference changes the boxed copy, which must be
    /// written back to its source.
    /// </summary>
    public Vector3 vector3 { get => position; set => position = value; }

    /// <summary>
    /// No component clamps t, so values outside 0..1 extrapolate: widths 2 and 4 at t = 1.5 give 5.
    /// </summary>
    public PolylineVertex Interpolate(PolylineVertex other, float t) => new(
        Vector3.Lerp(position, other.position, t),
        Color.LerpUnclamped(color, other.color, t),
        width + (other.width - width) * t,
        textureOffset + (other.textureOffset - textureOffset) * t);

    /// <summary>
    /// Explicit because the conversion loses textureOffset.
    /// </summary>
    public static explicit operator Dot(PolylineVertex v) => new(v.position, v.width, 0, v.color);

    public override string ToString() => $"pos:{position} col:{color} width:{width} to:{textureOffset}";
}
