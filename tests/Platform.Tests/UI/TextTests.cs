using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class TextTests
{
    // Even metrics: every letter 0.56 em, a space 0.32 em, line height 1 em, ascent 0.8 em.
    private static readonly Font Even = new("even", null, FontMetrics.Fallback);

    [Fact]
    public void System_font_is_found_and_measured_from_its_own_tables()
    {
        using var host = new HeadlessHost();
        // The default fonts belong to a world, so one has to be current before they are read.
        host.MakeCurrent();
        var regular = Font.Default;
        var bold = Font.DefaultBold;
        Assert.NotNull(regular.FilePath);
        Assert.False(regular.Metrics.IsFallback);
        Assert.NotEqual(regular.FilePath, bold.FilePath);
        var m = regular.Metrics;
        Assert.True(m.AdvanceEm('W') > m.AdvanceEm('i') * 2);
        Assert.True(m.AdvanceEm(' ') > 0.2f && m.AdvanceEm(' ') < 0.5f);
        Assert.True(m.AscenderEm > 0.6f && m.DescenderEm < 0f);
        // Widths simply add up; no kerning is applied between the two letters.
        Assert.Equal(TextGenerator.MeasureLine(regular, 40, "a") + TextGenerator.MeasureLine(regular, 40, "b"), TextGenerator.MeasureLine(regular, 40, "ab"), 3);
        Assert.True(TextGenerator.MeasureLine(bold, 40, "Play") > TextGenerator.MeasureLine(regular, 40, "Play"));
        // Same font object for the same pattern within a world.
        Assert.Same(regular, Font.Default);
    }

    [Theory]
    [InlineData("aaa bbb ccc", 400f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 1000f, new[] { "aaa bbb ccc" })]
    [InlineData("aaaaaaaaa", 300f, new[] { "aaaaa", "aaaa" })]          // a long word breaks between letters
    [InlineData("one\n\ntwo", 1000f, new[] { "one", "", "two" })]       // blank lines are kept
    [InlineData("aa aaaaaaaaa b", 320f, new[] { "aa", "aaaaa", "aaaa b" })]
    public void Wrapping_breaks_at_words_and_inside_long_ones(string text, float width, string[] expected)
    {
        // At width 400, "aaa bbb" takes 168 + 32 + 168 = 368 and a third word would not fit. In
        // the last case the long word starts on its own line, though three of its letters would
        // fit after "aa", and its tail shares a line with "b": 224 + 32 + 56 = 312.
        var lines = TextGenerator.Wrap(Even, 100, text, width);
        Assert.Equal(expected, lines.Select(l => l.text));
        Assert.All(lines, l => Assert.True(l.width <= width + 0.01f));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, -80f)]
    [InlineData(TextAnchor.MiddleCenter, (1000 - 168) / 2f, -(500 - 100) / 2f - 80f)]
    [InlineData(TextAnchor.LowerRight, 1000 - 168f, -(500 - 100) - 80f)]
    public void Alignment_places_the_block_in_its_rectangle(TextAnchor anchor, float x, float baseline)
    {
        var layout = TextGenerator.Layout(new TextSettings("abc", Even, 100, new Vector2(1000, 500), anchor));
        // Positions count from the rectangle's top left with y going down as negative. "abc" is
        // 168 wide, so centring gives x = 416, and the baseline is 200 of free space plus 80 of
        // ascent down, at -280.
        Assert.Equal(x, layout.Glyphs[0].Baseline.X, 2);
        Assert.Equal(baseline, layout.Glyphs[0].Baseline.Y, 2);
        Assert.Equal(x + 56f, layout.Glyphs[1].Baseline.X, 2);
    }

    [Fact]
    public void Truncation_best_fit_and_line_spacing()
    {
        var tall = TextGenerator.Layout(new TextSettings("a\nb\nc", Even, 100, new Vector2(500, 250)));
        // Three lines need 300 and only 250 is there, so the third is dropped.
        Assert.Equal(2, tall.Lines.Count);
        var all = TextGenerator.Layout(new TextSettings("a\nb\nc", Even, 100, new Vector2(500, 250), VerticalOverflow: VerticalWrapMode.Overflow));
        Assert.Equal(3, all.Lines.Count);
        Assert.Equal(-100f, all.Lines[1].BaselineY - all.Lines[0].BaselineY, 2);
        var spaced = TextGenerator.Layout(new TextSettings("a\nb", Even, 100, new Vector2(500, 500), LineSpacing: 1.5f));
        Assert.Equal(-150f, spaced.Lines[1].BaselineY - spaced.Lines[0].BaselineY, 2);

        // "abcdefghij" is 5.6 em wide: in 300 px it fits on one line at 53 px but not at 54.
        var fit = TextGenerator.Layout(new TextSettings("abcdefghij", Even, 20, new Vector2(300, 60),
            HorizontalOverflow: HorizontalWrapMode.Overflow, BestFit: true, BestFitMin: 10, BestFitMax: 80));
        // 53 * 5.6 = 296.8 and 54 * 5.6 = 302.4. The result is above the 20 asked for, so best fit
        // replaces the font size.
        Assert.Equal(53, fit.FontSize);
        var tooSmall = TextGenerator.Layout(new TextSettings("abcdefghij", Even, 20, new Vector2(30, 5), BestFit: true, BestFitMin: 12, BestFitMax: 80));
        // Even 12 is too big for this box; the search stops at the minimum.
        Assert.Equal(12, tooSmall.FontSize);
    }

    [Fact]
    public void Label_reports_preferred_sizes_for_layout()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var rt = Ui.Rect(canvas.Transform, "label", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 100));
        var label = rt.GameObject.AddComponent<Text>();
        label.font = Even;
        label.fontSize = 100;
        label.text = "aaa bbb ccc";
        // The preferred width is that of the unwrapped line, 568. The preferred height wraps at
        // the current width of 400 and gets two lines; at 200 each word has a line of its own.
        Assert.Equal(3 * 168 + 2 * 32, label.preferredWidth, 2);
        Assert.Equal(200, label.preferredHeight, 2);
        Assert.Equal(300, label.GetPreferredHeightForWidth(200), 2);
        label.fontStyle = FontStyle.Bold;
        Assert.Same(Even, label.ActiveFont); // a content font without a bold face keeps its own
    }
}
