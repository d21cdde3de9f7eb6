/*
 * A plain value holding both ends of a segment, with a position, width, colour and texture offset
 * for each. The shorter constructors chain down to the full one, filling in equal values for both
 * ends, width 1, white and texture offsets 0 to 1. A default(Line) skips them and has zero width,
 * so use Line.Default for the segment that Lines puts in new slots.
 */
using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>One straight segment of a <see cref="Lines"/> batch.</summary>
[Serializable]
public struct Line
{
    public Vector3 positionA;
    public Vector3 positionB;
    public float widthA;
    public float widthB;
    public Color colorA;
    public Color colorB;
    public float textureOffsetA;
    public float textureOffsetB;

    public Line(Vector3 a, Vector3 b, Color ca, Color cb, float widthA, float widthB, float textureOffsetA, float textureOffsetB)
    {
        positionA = a;
        positionB = b;
        colorA = ca;
        colorB = cb;
        this.widthA = widthA;
        this.widthB = widthB;
        this.textureOffsetA = textureOffsetA;
        this.textureOffsetB = textureOffsetB;
    }

    public Line(Vector3 a, Vector3 b, Color ca, Color cb, float widthA, float widthB) : this(a, b, ca, cb, widthA, widthB, 0f, 1f) { }

    public Line(Vector3 a, Vector3 b, Color ca, Color cb, float width) : this(a, b, ca, cb, width, width) { }

    public Line(Vector3 a, Vector3 b, Color color) : this(a, b, color, color, 1f) { }

    public Line(Vector3 a, Vector3 b, Color color, float width) : this(a, b, color, color, width) { }

    public Line(Vector3 a, Vector3 b) : this(a, b, Color.white) { }

    /// <summary>
    /// Both ends lie at the origin, so the segment has no length until positions are set.
    /// </summary>
    public Line(float width, Color color) : this(Vector3.Zero, Vector3.Zero, color, width) { }

    public static Line Default => new(1f, Color.white);

    public override string ToString() => $"A:{positionA} B:{positionB} widthA:{widthA} widthB:{widthB} colorA:{colorA} colorB:{colorB}";
}
