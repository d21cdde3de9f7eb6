using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Sprites drawn in code with smooth edges: rounded boards and pill buttons (two-tone fill, an outline and
/// an optional darker bottom edge, nine-sliced by their corners), discs, rings and gradients. Content uses
/// them where an SVG is not worth a file, and tests use them as fixtures.
/// </summary>
public static class UiSprites
{
    public sealed record Style(Color Top, Color Bottom, Color Outline, float OutlineWidth = 6f, float EdgeHeight = 0f, Color? Edge = null);

    /// <summary>A rounded rectangle, sliced so its corners keep their size. Pivot in the middle.</summary>
    public static Sprite RoundedRect(int width, int height, float radius, Style style, string name = "rounded")
    {
        // A scene build asks for the same few boards every time.
        var tex = rounded.Texture((width, height, radius, style), width, height, name);
        radius = MathF.Min(radius, MathF.Min(width, height) / 2f);
        var b = MathF.Ceiling(radius + 1f);
        var bx = MathF.Min(b, MathF.Floor(width / 2f));
        var by = MathF.Min(MathF.Max(b, style.EdgeHeight + style.OutlineWidth + 1f), MathF.Floor(height / 2f));
        return new Sprite(tex, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), 100f, new Vector4(bx, by, bx, by));
    }

    private static readonly DrawnPixels<(int Width, int Height, float Radius, Style Style)> rounded = new(static k => DrawRoundedRect(k.Width, k.Height, k.Radius, k.Style));

    private static Color32[] DrawRoundedRect(int width, int height, float radius, Style style)
    {
        var px = new Color32[width * height];
        var edge = style.Edge ?? Darken(style.Bottom, 0.72f);
        radius = MathF.Min(radius, MathF.Min(width, height) / 2f);
        var inner = MathF.Max(0f, radius - style.OutlineWidth);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d0 = RoundedBox(p, new Vector2(0, 0), new Vector2(width, height), radius);
                var a = Mathf.Clamp01(0.5f - d0);
                var ow = style.OutlineWidth;
                // The face sits above the pressable bottom edge.
                var d1 = RoundedBox(p, new Vector2(ow, ow + style.EdgeHeight), new Vector2(width - ow, height - ow), inner);
                var dIn = RoundedBox(p, new Vector2(ow, ow), new Vector2(width - ow, height - ow), inner);
                var t = Mathf.Clamp01((y - ow - style.EdgeHeight) / MathF.Max(1f, height - 2 * ow - style.EdgeHeight));
                var face = Color.Lerp(style.Bottom, style.Top, Smooth(t));
                var body = style.EdgeHeight > 0f ? Color.Lerp(edge, face, Mathf.Clamp01(0.5f - d1)) : face;
                var c = ow > 0f ? Color.Lerp(style.Outline, body, Mathf.Clamp01(0.5f - dIn)) : body;
                px[y * width + x] = c.WithAlpha(a * c.a);
            }
        return px;
    }

    public static Sprite Disc(int diameter, Color top, Color bottom, Color outline, float outlineWidth = 6f, string name = "disc")
    {
        var s = RoundedRect(diameter, diameter, diameter / 2f, new Style(top, bottom, outline, outlineWidth), name);
        return new Sprite(s.Texture, s.Rect, s.Pivot, 100f);
    }

    /// <summary>A ring (for radial progress fills).</summary>
    public static Sprite Ring(int diameter, float thickness, Color color, string name = "ring")
    {
        var tex = new Texture2D(diameter, diameter, name);
        var px = tex.RawPixels;
        var c = new Vector2(diameter / 2f);
        var outer = diameter / 2f;
        for (var y = 0; y < diameter; y++)
            for (var x = 0; x < diameter; x++)
            {
                var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c);
                var a = Mathf.Clamp01(outer - r + 0.5f) * Mathf.Clamp01(r - (outer - thickness) + 0.5f);
                px[y * diameter + x] = color.WithAlpha(a * color.a);
            }
        tex.Apply();
        return Sprite.Create(tex);
    }

    /// <summary>A tall strip from bottom colour to top colour, stretched over backgrounds.</summary>
    public static Sprite VerticalGradient(Color bottom, Color top, int height = 256, string name = "gradient")
    {
        var tex = new Texture2D(4, height, name);
        for (var y = 0; y < height; y++)
        {
            Color32 c = Color.Lerp(bottom, top, Smooth(y / (float)(height - 1)));
            for (var x = 0; x < 4; x++) tex.RawPixels[y * 4 + x] = c;
        }
        tex.Apply();
        return Sprite.Create(tex);
    }

    public static Color Darken(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a);

    public static Color Lighten(Color c, float f) => new(c.r + (1 - c.r) * f, c.g + (1 - c.g) * f, c.b + (1 - c.b) * f, c.a);

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>Signed distance to a rounded box (negative inside).</summary>
    private static float RoundedBox(Vector2 p, Vector2 min, Vector2 max, float r)
    {
        var centre = (min + max) / 2f;
        var half = (max - min) / 2f;
        r = MathF.Min(r, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - centre) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }
}
