using System.Numerics;
using Platform.UI;

namespace Platform;

public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>What a label asks of layout. Sizes are in the label's rectangle units (reference pixels).</summary>
public readonly record struct TextSettings(
    string Text,
    Font Font,
    float FontSize,
    Vector2 Extents,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    HorizontalWrapMode HorizontalOverflow = HorizontalWrapMode.Wrap,
    VerticalWrapMode VerticalOverflow = VerticalWrapMode.Truncate,
    float LineSpacing = 1f,
    bool BestFit = false,
    int BestFitMin = 10,
    int BestFitMax = 40);

/// <summary>One glyph: its character, the pen position on the baseline (rectangle space, y up) and its em size.</summary>
public readonly record struct GlyphPlacement(int Codepoint, Vector2 Baseline, float Advance);

public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Width, float BaselineY);

public sealed class TextLayout
{
    public List<GlyphPlacement> Glyphs { get; } = new();
    public List<TextLine> Lines { get; } = new();
    /// <summary>The font size used (best fit may shrink it).</summary>
    public float FontSize { get; init; }
    public float Width { get; init; }
    public float Height { get; init; }
    public Font Font { get; init; } = null!;
}

/// <summary>
/// Lays text out in a rectangle: lines broken at '\n', words wrapped to the width (a word longer than a
/// line breaks between letters), lines spaced by the font's line height times the spacing, the block
/// aligned in nine ways, optionally shrunk by best fit to the largest whole size that fits. Positions are
/// in the rectangle's space relative to its top-left corner moved to (rect.xMin, rect.yMax).
/// </summary>
public static class TextGenerator
{
    public static float LineHeight(Font font, float size, float spacing) => font.Metrics.LineHeightEm * size * spacing;

    /// <summary>Width of a single line of text at a size, without wrapping.</summary>
    public static float MeasureLine(Font font, float size, ReadOnlySpan<char> text)
    {
        var w = 0f;
        foreach (var r in text.EnumerateRunes()) w += font.Metrics.AdvanceEm(r.Value) * size;
        return w;
    }

    /// <summary>Lines of the text wrapped to a width (no wrapping for infinity).</summary>
    public static List<(string text, float width)> Wrap(Font font, float size, string text, float maxWidth)
    {
        var result = new List<(string, float)>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth))
            {
                result.Add((paragraph, MeasureLine(font, size, paragraph)));
                continue;
            }
            WrapParagraph(font, size, paragraph, maxWidth, result);
        }
        return result;
    }

    private static void WrapParagraph(Font font, float size, string p, float maxWidth, List<(string, float)> into)
    {
        var space = font.Metrics.AdvanceEm(' ') * size;
        var line = new System.Text.StringBuilder();
        var lineWidth = 0f;
        var words = p.Split(' ');
        void Flush()
        {
            into.Add((line.ToString(), lineWidth));
            line.Clear();
            lineWidth = 0f;
        }
        for (var i = 0; i < words.Length; i++)
        {
            var word = words[i];
            var ww = MeasureLine(font, size, word);
            var needed = line.Length == 0 ? ww : lineWidth + space + ww;
            if (needed <= maxWidth + 0.01f)
            {
                if (line.Length > 0) { line.Append(' '); lineWidth += space; }
                line.Append(word);
                lineWidth += ww;
                continue;
            }
            if (line.Length > 0) Flush();
            if (ww <= maxWidth + 0.01f)
            {
                line.Append(word);
                lineWidth = ww;
                continue;
            }
            // A word wider than the line: break it between letters.
            foreach (var r in word.EnumerateRunes())
            {
                var a = font.Metrics.AdvanceEm(r.Value) * size;
                if (line.Length > 0 && lineWidth + a > maxWidth + 0.01f) Flush();
                line.Append(r.ToString());
                lineWidth += a;
            }
        }
        Flush();
    }

    public static TextLayout Layout(TextSettings s)
    {
        var size = s.FontSize;
        if (s.BestFit)
        {
            int lo = Math.Max(1, s.BestFitMin), hi = Math.Max(lo, s.BestFitMax);
            size = lo;
            while (lo <= hi)
            {
                var mid = (lo + hi) / 2;
                if (Fits(s, mid)) { size = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
        }
        return Build(s, size);
    }

    private static bool Fits(TextSettings s, float size)
    {
        var maxWidth = s.HorizontalOverflow == HorizontalWrapMode.Wrap ? s.Extents.X : float.PositiveInfinity;
        var lines = Wrap(s.Font, size, s.Text, maxWidth);
        var lh = LineHeight(s.Font, size, s.LineSpacing);
        var widest = lines.Count == 0 ? 0f : lines.Max(l => l.width);
        return widest <= s.Extents.X + 0.01f && lines.Count * lh <= s.Extents.Y + 0.01f;
    }

    private static TextLayout Build(TextSettings s, float size)
    {
        var m = s.Font.Metrics;
        var maxWidth = s.HorizontalOverflow == HorizontalWrapMode.Wrap ? MathF.Max(0f, s.Extents.X) : float.PositiveInfinity;
        var lines = Wrap(s.Font, size, s.Text ?? "", maxWidth);
        var lh = LineHeight(s.Font, size, s.LineSpacing);
        if (s.VerticalOverflow == VerticalWrapMode.Truncate && lh > 0f)
        {
            var fit = Math.Max(0, (int)MathF.Floor((s.Extents.Y + 0.01f) / lh));
            if (lines.Count > fit) lines.RemoveRange(fit, lines.Count - fit);
        }
        var blockHeight = lines.Count * lh;
        var col = (int)s.Alignment % 3;
        var row = (int)s.Alignment / 3;
        // Top of the text block, measured down from the rectangle's top edge.
        var top = row switch { 0 => 0f, 1 => (s.Extents.Y - blockHeight) / 2f, _ => s.Extents.Y - blockHeight };
        // Glyphs sit in the line box with the font's own ascent above the baseline, centred for spacing != 1.
        var ascent = m.AscenderEm * size;
        var naturalLine = m.LineHeightEm * size;
        var layout = new TextLayout
        {
            FontSize = size,
            Width = lines.Count == 0 ? 0f : lines.Max(l => l.width),
            Height = blockHeight,
            Font = s.Font,
        };
        for (var i = 0; i < lines.Count; i++)
        {
            var (text, width) = lines[i];
            var x = col switch { 0 => 0f, 1 => (s.Extents.X - width) / 2f, _ => s.Extents.X - width };
            var baseline = -(top + i * lh + (lh - naturalLine) / 2f + ascent);
            var first = layout.Glyphs.Count;
            foreach (var r in text.EnumerateRunes())
            {
                var a = m.AdvanceEm(r.Value) * size;
                layout.Glyphs.Add(new GlyphPlacement(r.Value, new Vector2(x, baseline), a));
                x += a;
            }
            layout.Lines.Add(new TextLine(first, layout.Glyphs.Count - first, width, baseline));
        }
        return layout;
    }
}
