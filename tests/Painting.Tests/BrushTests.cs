/*
 * Pins down which pixels circles, patterns, bitmap brushes and lines touch, and the exact bytes
 * they leave. A test creates a HeadlessHost, builds a canvas with Make or Circle, configures the
 * brush, draws into the pixel buffer and reads it back with At, PixelsNot or CountPixelsOfColor.
 * Bitmap and pattern pixels have to be loaded before drawing, through ReadCurrentCustomBrush,
 * ReadCurrentCustomPattern or SetBitmapBrush. Expected blends are computed with a truncating byte
 * cast, so a change to rounding shows up as a difference of one.
 */
using System.Numerics;
using Platform;
using static Pigmora.Tests.TestCanvas;

namespace Pigmora.Tests;

public class BrushTests
{
    /// <summary>
    /// With additive off, a stamp replaces pixels with the paint colour outright, so the footprint
    /// tests can find it as everything that is no longer white.
    /// </summary>
    private static Pigmora Circle(HeadlessHost host, int w = 16, int h = 16, Color32? fill = null, int size = 3, bool additive = false)
        => Make(host, w, h, fill, e =>
        {
            e.drawMode = DrawMode.Default;
            e.brushSize = size;
            e.useAdditiveColors = additive;
        });

    [Fact]
    public void Default_circle_on_white_moves_each_channel_halfway_truncated()
    {
        using var host = new HeadlessHost();
        // The farthest pixel, (0, 0), is about 11.3 from the centre, well inside radius 24, so all
        // 16 × 16 = 256 pixels are painted once. Green and blue go from 255 to 127.5, which
        // truncates to 127.
        var e = Circle(host, additive: true, size: 24);
        e.DrawCircle(8, 8);
        Assert.Equal(new Color32(255, 127, 127, 255), e.At(8, 8));
        Assert.Equal(256, e.CountPixelsOfColor(new Color32(255, 127, 127, 255))); // the disc covers the small canvas
    }

    [Fact]
    public void Translucent_paint_also_moves_the_canvas_alpha_by_the_scaled_strength()
    {
        using var host = new HeadlessHost();
        var e = Circle(host, additive: true);
        e.paintColor = new Color32(0, 0, 255, 128);
        e.DrawCircle(8, 8);
        // The strength, 0.5 here, is multiplied by the paint's alpha, giving about 0.251. Canvas
        // alpha moves towards 128 by that share: 255 - 127 × 0.251 is about 223.1, stored as 223.
        var t = 0.5f * 128 / 255f;
        var ch = (byte)(255 + (0 - 255) * t);
        Assert.Equal(new Color32(ch, ch, 255, (byte)(255 + (128 - 255) * t)), e.At(8, 8));
    }

    /// <summary>
    /// The offsets are flattened dx, dy pairs. Both rows fit a strict test, dx² + dy² &lt; r²: at
    /// radius 2 the corner (1, 1) gives 2 and is inside, while (-2, 0) gives 4 and is left out.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 0 })]
    [InlineData(2, new[] { -1, -1, 0, -1, 1, -1, -1, 0, 0, 0, 1, 0, -1, 1, 0, 1, 1, 1 })]
    public void Circle_footprint_is_the_offsets_inside_the_radius_from_minus_r_to_r_minus_one(int radius, int[] offsets)
    {
        using var host = new HeadlessHost();
        var e = Circle(host, size: radius);
        e.DrawCircle(8, 8);
        var expected = new HashSet<(int, int)>();
        for (var i = 0; i < offsets.Length; i += 2) expected.Add((8 + offsets[i], 8 + offsets[i + 1]));
        Assert.Equal(expected, e.PixelsNot(White));
        Assert.All(expected, p => Assert.Equal(Red, e.At(p.Item1, p.Item2)));
    }

    /// <summary>
    /// With r² = 16, (2, 3) gives 13 and is inside, (3, 3) gives 18 and is outside, and (0, -4)
    /// gives exactly 16, which does not count.
    /// </summary>
    [Fact]
    public void Radius_four_disc_has_rows_of_five_and_seven()
    {
        using var host = new HeadlessHost();
        var e = Circle(host, size: 4);
        e.DrawCircle(8, 8);
        var expected = new HashSet<(int, int)>();
        // dy = -3 and 3 span dx -2..2; dy -2..2 span -3..3; dy = -4 is empty.
        for (var dy = -3; dy <= 3; dy++)
        {
            var half = Math.Abs(dy) == 3 ? 2 : 3;
            for (var dx = -half; dx <= half; dx++) expected.Add((8 + dx, 8 + dy));
        }
        Assert.Equal(expected, e.PixelsNot(White));
    }

    [Fact]
    public void Stamp_at_the_corner_paints_only_the_part_on_the_canvas()
    {
        using var host = new HeadlessHost();
        var e = Circle(host, w: 8, h: 8, size: 2);
        // The full stamp would span x -1..1 and y 6..8. Comparing the whole set also catches a
        // write that wraps round to the other side of the canvas, such as x = -1 turning up at the
        // end of a row.
        e.DrawCircle(0, 7);
        Assert.Equal(new HashSet<(int, int)> { (0, 7), (1, 7), (0, 6), (1, 6) }, e.PixelsNot(White));
    }

    [Theory]
    [InlineData(16, 16)] // texture coordinate (1, 1)
    [InlineData(16, 3)]
    [InlineData(-1, 3)]
    public void Centre_one_past_the_edge_tests_the_nearest_pixel_and_stamps_what_lies_on_canvas(int x, int y)
    {
        using var host = new HeadlessHost();
        var e = Circle(host, size: 2);
        // This makes the circle look at the pixel under its centre, which does not exist for these
        // centres. The first draw shows that the clamped lookup still lets the overlapping part
        // through.
        e.canDrawOnBlack = false;
        e.DrawCircle(x, y);
        Assert.NotEmpty(e.PixelsNot(White));

        // Clearing removes the first stamp, so the single pixel left at the end is the black one
        // set here: the blocked circle added nothing.
        e.ClearImage();
        e.Set(Math.Clamp(x, 0, 15), Math.Clamp(y, 0, 15), Black);
        e.DrawCircle(x, y);
        Assert.Single(e.PixelsNot(White));
    }

    [Fact]
    public void Black_centre_blocks_the_whole_circle_but_the_bitmap_brush_skips_only_black_pixels()
    {
        using var host = new HeadlessHost();
        var e = Circle(host, size: 3);
        e.canDrawOnBlack = false;
        e.Set(8, 8, Black);
        e.DrawCircle(8, 8);
        Assert.Equal(new HashSet<(int, int)> { (8, 8) }, e.PixelsNot(White));

        // The brush picture is blue, but Default mode uses only its shape and paints in the paint
        // colour, so the result is red. Its 3 × 3 pixels cover the black centre, which is skipped,
        // leaving 8.
        e.customBrush = Picture(3, 3, Blue);
        e.ReadCurrentCustomBrush();
        e.brushMode = BrushProperties.Default;
        e.DrawCustomBrush2(8, 8);
        Assert.Equal(Black, e.At(8, 8));
        Assert.Equal(8, e.CountPixelsOfColor(Red));
    }

    [Fact]
    public void Lock_area_limits_circles_to_marked_pixels()
    {
        using var host = new HeadlessHost();
        var e = Circle(host, size: 4);
        e.useLockArea = true;
        e.lockMaskPixels = new byte[16 * 16 * 4];
        // A non-zero first byte marks a pixel as paintable. Index returns a byte offset, not a
        // pixel number, so it can be used on the mask directly.
        e.lockMaskPixels[PixelBytes.Index(8, 8, 16)] = 1;
        e.lockMaskPixels[PixelBytes.Index(9, 8, 16)] = 1;
        e.DrawCircle(8, 8);
        e.DrawPatternCircle(8, 8);
        Assert.Equal(new HashSet<(int, int)> { (8, 8), (9, 8) }, e.PixelsNot(White));
    }

    [Fact]
    public void Pattern_of_four_by_two_tiles_with_period_four_across_and_two_up()
    {
        using var host = new HeadlessHost();
        var e = Circle(host, size: 8);
        var pattern = new Texture2D(4, 2);
        // Each texel carries its own coordinates, red as 10 + x and green as 20 + y, so a painted
        // pixel tells which texel it came from.
        for (var x = 0; x < 4; x++)
            for (var y = 0; y < 2; y++)
                pattern.RawPixels[x + y * 4] = new Color32((byte)(10 + x), (byte)(20 + y), 0, 255);
        e.ReadCurrentCustomPattern(pattern);
        // The loaded pattern is stored column by column, unlike the row-by-row texture: texel (3,
        // 1) of a pattern two high is number 3 × 2 + 1 = 7, at bytes 28 to 31.
        Assert.Equal(new byte[] { 13, 21, 0, 255 }, e.patternBrushBytes![(4 * (3 * 2 + 1))..(4 * (3 * 2 + 1) + 4)]);

        e.DrawPatternCircle(8, 8);
        foreach (var (x, y) in e.PixelsNot(White))
            Assert.Equal(new Color32((byte)(10 + x % 4), (byte)(20 + y % 2), 0, 255), e.At(x, y));
        // Tiling is anchored to the canvas origin, not to the stamp: pixel (5, 7) takes texel (5 %
        // 4, 7 % 2) = (1, 1) wherever the circle is centred.
        Assert.Equal(new Color32(10, 20, 0, 255), e.At(4, 4));
        Assert.Equal(new Color32(11, 21, 0, 255), e.At(5, 7));
    }

    [Fact]
    public void Additive_pattern_blends_by_each_texels_own_alpha()
    {
        using var host = new HeadlessHost();
        var e = Circle(host, size: 2, additive: true);
        // Full strength leaves the texel's alpha as the only factor, 51 / 255 = 0.2. Alpha itself
        // is blended too, from 255 towards 51, and ends at 214.
        e.brushAlphaStrength = 1f;
        var pattern = new Texture2D(1, 1);
        pattern.RawPixels[0] = new Color32(0, 0, 0, 51);
        e.ReadCurrentCustomPattern(pattern);
        e.DrawPatternCircle(5, 5);
        var t = 51 / 255f;
        Assert.Equal(new Color32((byte)(255 - 255 * t), (byte)(255 - 255 * t), (byte)(255 - 255 * t), (byte)(255 + (51 - 255) * t)), e.At(5, 5));
    }

    // A 3 × 2 brush: alpha 0 at brush pixel (0, 0), 255 at (1, 0), 102 elsewhere.
    private static Texture2D Brush()
    {
        var b = new Texture2D(3, 2);
        for (var i = 0; i < 6; i++) b.RawPixels[i] = new Color32(0, 200, 0, 102);
        b.RawPixels[0] = new Color32(0, 200, 0, 0);
        b.RawPixels[1] = new Color32(0, 200, 0, 255);
        return b;
    }

    /// <summary>
    /// The cast drops the fraction: 255 moved 0.4 of the way to 102 is 193.8 and gives 193. Calling
    /// this with t above 1 or below 0 could leave the byte range.
    /// </summary>
    private static byte L(byte c, byte target, float t) => (byte)(c + (target - c) * t);

    private static Color32 Blend(Color32 c, Color32 target, float t) => new(L(c.r, target.r, t), L(c.g, target.g, t), L(c.b, target.b, t), L(c.a, target.a, t));

    /// <summary>
    /// Default paints the given colour, Simple the brush's own pixels and Clear the cleared
    /// picture. Without additive the target is written whole, so an alpha-102 pixel lands as it is.
    /// With additive, brush alpha sets the share per pixel, 1 or 0.4; with brush alpha off both
    /// pixels move by one half, hence 127.
    /// </summary>
    public static TheoryData<BrushProperties, bool, bool, Color32, Color32> BitmapCases()
    {
        Color32 blue = new(0, 0, 255, 255), green = new(0, 200, 0, 255), soft = new(0, 200, 0, 102);
        var t = 102 / 255f;
        return new()
        {
            // mode, additive, brush alpha, colour under the alpha-255 pixel, colour under an alpha-102 pixel
            { BrushProperties.Default, false, false, blue, blue },
            { BrushProperties.Clear, false, true, White, White },
            { BrushProperties.Simple, false, true, green, soft },
            { BrushProperties.Default, true, true, blue, Blend(White, blue, t) },
            { BrushProperties.Simple, true, true, green, Blend(White, soft, t) },
            { BrushProperties.Default, true, false, new(127, 127, 255, 255), new(127, 127, 255, 255) },
        };
    }

    [Theory]
    [MemberData(nameof(BitmapCases))]
    public void Bitmap_brush_targets_and_blends_by_mode(BrushProperties mode, bool additive, bool brushAlpha, Color32 solid, Color32 soft)
    {
        using var host = new HeadlessHost();
        var e = Make(host, 8, 8, White);
        e.SetBitmapBrush(Brush(), mode, additive, true, Color.blue, false, brushAlpha, null);
        Assert.Equal(DrawMode.CustomBrush, e.drawMode);
        // Red differs from every target in the cases, so any write here would show. It has to
        // survive even in the rows with brush alpha off.
        e.Set(2, 2, Red); // under the transparent brush pixel
        e.DrawCustomBrush2(3, 3);

        // Brush pixel (k, j) lands at (3 - 1 + k, 3 - 1 + j); the width half serves both axes.
        Assert.Equal(Red, e.At(2, 2));
        Assert.Equal(solid, e.At(3, 2));
        Assert.Equal(soft, e.At(4, 3));
        var touched = e.PixelsNot(White);
        Assert.All(touched, p => Assert.InRange(p.Item1, 2, 4));
        Assert.All(touched, p => Assert.InRange(p.Item2, 2, 3));
        Assert.Contains(host.World.Log.Entries, l => l.Message == "DrawCustomBrush2" && l.Level == LogLevel.Debug);
    }

    [Fact]
    public void Bitmap_pattern_mode_paints_the_tiled_pattern_and_keeps_texel_boundaries()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 8, 8, White);
        var pattern = new Texture2D(2, 1);
        pattern.RawPixels[0] = Red;
        pattern.RawPixels[1] = Blue;
        var brush = Picture(3, 3, new Color32(0, 0, 0, 255));
        e.SetBitmapBrush(brush, BrushProperties.Pattern, false, true, Color.white, false, true, pattern);
        // Placement uses the whole half-width 1, but the pattern lookup uses 1.5. Pixel 4
        // therefore takes texel 1, not the texel 0 that 4 % 2 would give.
        e.DrawCustomBrush2(4, 4);
        // Column wrap(4 + k - 1.5, 2): k = 0 -> 0.5 -> texel 0, k = 1 -> 1.5 -> texel 1, k = 2 -> 0.5 -> texel 0.
        Assert.Equal(Red, e.At(3, 4));
        Assert.Equal(Blue, e.At(4, 4));
        Assert.Equal(Red, e.At(5, 5));
    }

    /// <summary>
    /// A stamp falls on every (size / 2 + 1)th point, with the start counted as point 1. Size 32
    /// gives 17, so from x = 0 the stamps are at 16 and 33, and a one-point line gets none. Size 4
    /// gives 3: walking down from 10, the third point is 8, then 5 and 2.
    /// </summary>
    public static TheoryData<int, int, int, int[]> Lines => new()
    {
        // brushSize, from x, to x, stamped x positions (y = 5)
        { 32, 5, 5, Array.Empty<int>() },
        { 32, 0, 39, new[] { 16, 33 } },
        { 1, 2, 5, new[] { 2, 3, 4, 5 } },
        { 4, 10, 1, new[] { 8, 5, 2 } },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Lines_stamp_every_half_brush_plus_one_points_counting_the_start_first(int size, int from, int to, int[] stamped)
    {
        using var host = new HeadlessHost();
        var e = Make(host, 48, 12, White, x => x.useAdditiveColors = false);
        e.brushSize = size;
        // Record where the stamps land by giving each a single-pixel bitmap brush.
        e.customBrush = Picture(1, 1, Blue);
        e.ReadCurrentCustomBrush();
        e.brushMode = BrushProperties.Default;
        e.paintColor = Blue;
        // The fractions show that end points are truncated: 0.9 and 5.7 would round up to 1 and 6
        // and shift the expected pixels.
        e.DrawLineWithBrush(new Vector2(from + 0.9f, 5.2f), new Vector2(to + 0.9f, 5.7f));
        Assert.Equal(stamped.Select(x => (x, 5)).ToHashSet(), e.PixelsNot(White));
    }

    [Fact]
    public void Diagonal_line_follows_bresenham()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 12, 12, White, x => x.useAdditiveColors = false);
        // Size 1 stamps a single pixel at each point, so the path itself becomes visible. Its
        // slope is one half, and ties stay on the lower row: x = 2 is at 1.5 and paints y = 1.
        e.brushSize = 1;
        e.DrawLine(new Vector2(1, 1), new Vector2(7, 4));
        Assert.Equal(new HashSet<(int, int)> { (1, 1), (2, 1), (3, 2), (4, 2), (5, 3), (6, 3), (7, 4) }, e.PixelsNot(White));
    }

    [Fact]
    public void Setters_configure_the_brush()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 4, 4);
        e.SetVectorBrush(VectorBrush.Circle, 7, new Color(1, 1, 1, 0), null, false, false, true, false);
        Assert.Equal((DrawMode.Default, BrushProperties.Default, 7), (e.drawMode, e.brushMode, e.brushSize));
        Assert.Equal(new Color32(255, 255, 255, 0), e.paintColor);
        Assert.Equal((false, false, true, false), (e.useAdditiveColors, e.canDrawOnBlack, e.useLockArea, e.useCustomBrushAlpha));

        var pattern = Picture(2, 2, Blue);
        e.SetVectorBrush(VectorBrush.Circle, 5, Color.green, pattern, true, true, false, true);
        Assert.Equal(BrushProperties.Pattern, e.brushMode);
        Assert.Equal(new Color32(255, 255, 255, 0), e.paintColor); // a pattern brush keeps the colour
        Assert.Same(pattern, e.pattenTexture);

        // The half-width is an integer division, 5 / 2 = 2. The vector setter above has just
        // turned useLockArea off, so finding it on below is the work of this call.
        e.SetBitmapBrush(Picture(5, 3, Red), BrushProperties.Simple, true, true, Color.red, true, true, null);
        Assert.Equal((5, 3, 2), (e.customBrushWidth, e.customBrushHeight, e.customBrushWidthHalf));
        Assert.True(e.useLockArea && e.useMaskLayerOnly && e.useThreshold);
        Assert.Equal(DrawMode.Default, e.drawMode);
    }
}
