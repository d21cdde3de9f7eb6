/*
 * Derives new rectangles from old ones by growing, scaling, shifting or taking a fractional part,
 * and measures how far a point lies from one. The distance query walks the four corner points in
 * order and leaves each side to Edge2D. Inputs are not modified.
 */
using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>Rectangle arithmetic (x, y, width, height).</summary>
public static class RectUtility
{
    public static Rect Inflate(Rect r, float f) => new(r.X - f, r.Y - f, r.Width + 2 * f, r.Height + 2 * f);

    /// <summary>
    /// Point0 to Point3 go round the outline, so neighbours share a side; Distance relies on this
    /// order.
    /// </summary>
    public static Vector2 Point0(Rect r) => new(r.X, r.Y);
    public static Vector2 Point1(Rect r) => new(r.X, r.YMax);
    public static Vector2 Point2(Rect r) => new(r.XMax, r.YMax);
    public static Vector2 Point3(Rect r) => new(r.XMax, r.Y);

    public static Vector2 Clamp(Rect r, Vector2 v) => new(Math.Clamp(v.X, r.X, r.XMax), Math.Clamp(v.Y, r.Y, r.YMax));

    public static Rect Multiply(Rect a, Rect b)
    {
        // b is in fractions of a, clamped to 0..1: with a.X = 10, a.Width = 20 and b from 0.25 to
        // 1.5, x runs from 15 to 30.
        float x0 = a.X + a.Width * Math.Clamp(b.XMin, 0f, 1f), x1 = a.X + a.Width * Math.Clamp(b.XMax, 0f, 1f);
        float y0 = a.Y + a.Height * Math.Clamp(b.YMin, 0f, 1f), y1 = a.Y + a.Height * Math.Clamp(b.YMax, 0f, 1f);
        return Rect.MinMax(x0, y0, x1, y1);
    }

    public static Rect Scale(Rect a, float s) => new(a.X * s, a.Y * s, a.Width * s, a.Height * s);

    /// <summary>
    /// The casts cut toward zero, so -3 scaled by 0.5 gives -1.
    /// </summary>
    public static RectInt Scale(RectInt a, float s) => new((int)(a.x * s), (int)(a.y * s), (int)(a.width * s), (int)(a.height * s));

    public static Rect Offset(Rect a, float offsetX, float offsetY) => new(a.X + offsetX, a.Y + offsetY, a.Width, a.Height);

    public static Rect GetRect(RectInt a) => new(a.x, a.y, a.width, a.height);

    public static float Distance(Rect r, Vector2 point)
    {
        // Points on the XMax or YMax side fail this test but still measure 0 from their edge.
        if (r.X <= point.X && point.X < r.XMax && r.Y <= point.Y && point.Y < r.YMax) return 0f;
        var d = Edge2D.GetDistance(Point0(r), Point1(r), point);
        d = MathF.Min(d, Edge2D.GetDistance(Point1(r), Point2(r), point));
        d = MathF.Min(d, Edge2D.GetDistance(Point2(r), Point3(r), point));
        return MathF.Min(d, Edge2D.GetDistance(Point3(r), Point0(r), point));
    }
}
