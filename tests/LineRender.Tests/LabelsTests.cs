/*
 * Checks how LabelsRenderer turns label texts into dots. Setters only store values and raise dirty
 * flags; PreDraw then lays out the glyphs, assigns the dots and writes their offsets, sizes and
 * colours, so layout is read after PreDraw. A small hand-measured atlas makes the expected pixel
 * positions easy to work out. The last test needs no host because it uses only the flag and value
 * classes.
 */
using System.Numerics;
using Platform;
using Vectrill;

namespace LineRender.Tests;

public class LabelsTests
{
    /// <summary>Cells of 10 × 12 pixels; 'a' has ink x 2..5, 'b' x 1..6.</summary>
    private static DotsAtlas TestAtlas(bool monowidth = false)
    {
        // The settings hash is the same in each atlas made here, which lets one test swap in a
        // second atlas with equal font settings.
        var a = new DotsAtlas { xCount = 16, yCount = 16, horizontalSpacing = 2, whitespaceWidth = 4, monowidth = monowidth, fontSettingsHash = 77 };
        a.RecalculateRectsCoordinates();
        // Cell size and ink boxes are set by hand after the recalculation, which has no texture to
        // measure and would overwrite the cell size.
        a.rectPixelSize = new Vector2(10, 12);
        a.rects['a'].bounds = new RectInt(2, 0, 4, 12);
        a.rects['b'].bounds = new RectInt(1, 0, 6, 12);
        return a;
    }

    /// <summary>
    /// Reads a dot's pixel offset from the first of its four vertices.
    /// </summary>
    private static Vector2 Offset(LabelsRenderer r, int dot) => new(r.dots.muvs2[dot * 4].X, r.dots.muvs2[dot * 4].Y);

    /// <summary>
    /// The shift is the part of the 32 pixel line that lies left of the anchor: none, half or all
    /// of it.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, 0f)]
    [InlineData(HorizontalAlignment.Center, 16f)]
    [InlineData(HorizontalAlignment.Right, 32f)]
    public void Proportional_layout_uses_ink_bounds_spacing_and_alignment(HorizontalAlignment align, float shift)
    {
        using var host = new HeadlessHost();
        var r = new LabelsRenderer(TestAtlas(), 1) { size = 2f, horizontalAlignment = align };
        r[0] = new Label("a b", Vector3.One, new Vector2(5, 7));
        r.PreDraw();
        // Ink 4 for 'a', spacing 2, the space 4 and ink 6 for 'b' make 16, doubled by size 2.
        Assert.Equal(32f, r.Slot(0).linePixelWidth);
        // Offsets give the cell's centre. For 'a' this is 5 - 2 = 3, since its ink starts 2 pixels
        // in, and for 'b' it is 10 - 1 + 5 = 14; size 2 makes them 6 and 28. The label's own
        // offset (5, 7) is added unscaled.
        Assert.Equal(new Vector2(6 - shift + 5, 7), Offset(r, 0));
        Assert.Equal(new Vector2(28 - shift + 5, 7), Offset(r, 2));
        Assert.Equal(r.dots[0].size2d, new Vector2(20, 24));
        // A space takes up a dot but is not shown, so dot numbers follow character positions.
        Assert.False(r.dots[1].enabled);
        Assert.True(r.dots[2].enabled);
        Assert.Equal(Vector3.One, r.dots[2].position);
        Assert.Equal((int)'b', r.dots[2].rectIndex);
    }

    [Fact]
    public void Monowidth_layout_advances_by_the_spacing_alone()
    {
        using var host = new HeadlessHost();
        var r = new LabelsRenderer(TestAtlas(monowidth: true), 1) { horizontalAlignment = HorizontalAlignment.Left };
        r.SetText(0, "a b");
        r.PreDraw();
        // Half a cell, 5, then an advance of 2 for 'a', 4 for the space and 2 for 'b'. Ink widths
        // play no part.
        Assert.Equal(5f + 2f + 4f + 2f, r.Slot(0).linePixelWidth);
        Assert.Equal(new Vector2(5, 0), Offset(r, 0));
        Assert.Equal(new Vector2(11, 0), Offset(r, 2));
    }

    [Fact]
    public void Glyphs_of_all_labels_take_consecutive_dots_and_the_background_adds_nine()
    {
        using var host = new HeadlessHost();
        var r = new LabelsRenderer(TestAtlas(), 3);
        r.SetText(0, "ab");
        // Label 1 stays empty and takes no dots, so label 2 starts at dot 2, right behind "ab".
        r.SetText(2, "abc");
        r.PreDraw();
        Assert.Equal(5, r.dots.count);
        Assert.Equal(new[] { 2, 3, 4 }, r.Slot(2).glyphInfos.Select(g => g.dotidx));

        r.drawBackground = true;
        r.PreDraw();
        // Each label with text gets nine background dots in front of its glyphs; the empty one
        // gets none. Glyph colour therefore starts at dot 9.
        Assert.Equal(2 + 9 + 3 + 9, r.dots.count);
        Assert.Empty(r.Slot(1).glyphInfos);
        var bg = r.Slot(0).glyphInfos.Take(9).Select(g => g.rectIdx);
        Assert.Equal(new[] { 0, 1, 2, 8, 9, 10, 16, 17, 18 }, bg);
        Assert.Equal(r.backgroundColor, r.dots.GetColor(0));
        Assert.Equal(r.textColor, r.dots.GetColor(9));
    }

    [Fact]
    public void Background_frame_surrounds_the_text()
    {
        using var host = new HeadlessHost();
        var r = new LabelsRenderer(TestAtlas(), 1) { drawBackground = true, backgroundExtraSize = new Vector2(4, 2) };
        r.SetText(0, "ab");
        r.PreDraw();
        // Line width: 5 + 4 + 2 + 6 + 2 - 2 - 5 = 12; frame centre width 16, height 14.
        Assert.Equal(12f, r.Slot(0).linePixelWidth);
        // The distance between centres is half a corner cell plus half the frame centre, in both
        // directions. Corner pieces keep the cell size of 10 by 12, while the middle one is
        // stretched to 16 by 14.
        float b = (10 + 16) / 2f, rr = (14 + 12) / 2f;
        Assert.Equal(new Vector2(-b, -rr), Offset(r, 0));
        Assert.Equal(new Vector2(0, 0), Offset(r, 4));
        Assert.Equal(new Vector2(b, rr), Offset(r, 8));
        Assert.Equal(new Vector2(16, 14), r.dots[4].size2d);
        Assert.Equal(new Vector2(10, 12), r.dots[0].size2d);
    }

    [Fact]
    public void Only_real_changes_raise_flags_and_each_flag_redoes_only_its_step()
    {
        using var host = new HeadlessHost();
        var atlas = TestAtlas();
        var r = new LabelsRenderer(atlas, 1);
        r[0] = new Label("ab", new Vector3(1, 2, 3));
        r.PreDraw();
        r.SetText(0, "ab");
        // A difference this small in z counts as the same position, just as equal text and an
        // equal colour raise no flag.
        r.SetPosition(0, new Vector3(1, 2, 3.000001f));
        r.textColor = Color.white;
        Assert.False(r.d_anyText || r.d_anyPositions || r.d_anyColors || r.d_anyPixelOffset);

        var twin = TestAtlas();
        r.atlas = twin;
        r.PreDraw();
        Assert.False(r.d_anyText);
        // A move raises the position flag alone, so the glyph layout need not be redone.
        r.SetPosition(0, new Vector3(0, 0, 0));
        Assert.True(r.d_anyPositions);
        Assert.False(r.d_anyPixelOffset);
        Assert.Equal("d_anyText[NOT dirty]", r.d_anyText.ToString());
        r.SetText(0, "abc");
        Assert.Equal("d_anyText[dirty]", r.d_anyText.ToString());
    }

    [Fact]
    public void Slots_grow_keeping_labels_and_a_missing_atlas_means_the_default_font()
    {
        using var host = new HeadlessHost();
        var r = new LabelsRenderer(2);
        Assert.Same(DotsAtlas.DefaultFont11px, r.atlas);
        r.SetText(1, "keep");
        r.count = 4;
        // Growing keeps the stored labels and gives new slots an empty text instead of null.
        Assert.Equal("keep", r[1].text);
        Assert.Equal("", r[3].text);
        r.count = -3;
        Assert.Equal(0, r.count);
        // The dots are switched to PixelsBillboard for this mode, while WorldspaceXY is passed on
        // unchanged.
        r.widthMode = WidthMode.WorldspaceBillboard;
        Assert.Equal(WidthMode.PixelsBillboard, r.dots.widthMode);
        r.widthMode = WidthMode.WorldspaceXY;
        Assert.Equal(WidthMode.WorldspaceXY, r.dots.widthMode);
    }

    [Fact]
    public void Dirty_values_raise_their_flags_on_change_only()
    {
        var f = new DFlag("f", false);
        // The value gets the flags it must raise; neither construction nor setting an equal vector
        // touches them.
        var v = new DVector3Value(Vector3.One, new[] { f });
        v.SetValue(Vector3.One);
        Assert.False(f);
        v.SetValue(new Vector3(1, 1, 2));
        Assert.True(f);
        Assert.Equal(new Vector3(1, 1, 2), (Vector3)v);
    }
}
