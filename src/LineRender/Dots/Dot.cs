/*
 * Describes one sprite as a plain value, which the Dots indexer spreads over its vertex arrays on
 * assignment and rebuilds as a copy on reading, so an edited copy takes effect only once it is
 * assigned back.
 */
using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>The shapes of the default dot atlas, one row of 16 cells each.</summary>
public enum DefaultDotAtlasShape
{
    Round = 0,
    Hexagon = 1,
    Quad = 2,
    Rhombus = 3,
    /// <summary>
    /// An outlined shape is its filled shape plus 4; the atlas drawing takes the form from value %
    /// 4 and the outline from value &gt;= 4.
    /// </summary>
    RoundOutline = 4,
    HexagonOutline = 5,
    QuadOutline = 6,
    RhombusOutline = 7,
}

/// <summary>One screen-facing sprite of a <see cref="Dots"/> batch.</summary>
[Serializable]
public struct Dot
{
    public bool enabled;
    public Vector3 position;
    public Vector2 size2d;
    public int rectIndex;
    public Color color;
    public Vector2 offset;

    public Dot(Vector3 pos, float size, int rectIndex, Color color) : this(pos, size, rectIndex, color, Vector2.Zero) { }

    public Dot(Vector3 pos, float size, int rectIndex, Color color, Vector2 pixelOffset)
    {
        enabled = true;
        position = pos;
        size2d = new Vector2(size, size);
        this.rectIndex = rectIndex;
        this.color = color;
        offset = pixelOffset;
    }

    public Dot(Vector3 pos, float size, DefaultDotAtlasShape shape, int outlineWidth, Color color)
        : this(pos, new Vector2(size, size), shape, outlineWidth, color) { }

    public Dot(Vector3 pos, Vector2 size2d, DefaultDotAtlasShape shape, int outlineWidth, Color color)
    {
        enabled = true;
        position = pos;
        this.size2d = size2d;
        // Row times 16 plus the width clamped to 0..15: RoundOutline with width 3 gives 4 * 16 + 3
        // = 67.
        rectIndex = DotsAtlas.GetDefaultDotAtlasRectIndex(shape, outlineWidth);
        this.color = color;
        offset = Vector2.Zero;
    }

    /// <summary>
    /// Reads the X size alone; setting it makes the sprite square.
    /// </summary>
    public float size
    {
        get => size2d.X;
        set => size2d = new Vector2(value, value);
    }

    public static explicit operator PolylineVertex(Dot d) => new(d.position, d.color, d.size2d.X, 0f);

    public override string ToString() => $"enabled:{enabled} positions:{position} size2d:{size2d} rectIndex:{rectIndex} color:{color} pixelOffset:{offset} \n";
}
