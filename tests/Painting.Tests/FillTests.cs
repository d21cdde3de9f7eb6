/*
 * Pins down the fill and lock-area methods on pictures small enough to check by hand. Most tests
 * build a canvas with Make or Regions, call a fill at a seed, then compare the painted positions
 * from Where or the lock map from LockBytes with an exact expected set. Several tests never set a
 * paint colour and count on red, the one a fresh canvas has. The fills with a map leave it in
 * lockMaskPixels, which later brush strokes obey when useLockArea is on.
 */
using Platform;
using static Pigmora.Tests.TestCanvas;

namespace Pigmora.Tests;

public class FillTests
{
    /// <summary>
    /// Grey and Dark sit on either side of the limit: 255 − 127 = 128 is still accepted from white,
    /// 255 − 126 = 129 is not.
    /// </summary>
    private static readonly Color32 Grey = new(127, 127, 127, 255);
    private static readonly Color32 Dark = new(126, 200, 200, 255);

    // 5 × 3 picture: a white region on the left split from the right by a blue wall, grey and dark on the right.
    private static Pigmora Regions(HeadlessHost host, Action<Pigmora>? configure = null)
    {
        // Rows are written top first while y counts from the bottom, so Dark is at (4, 2) and the
        // red pixel at (1, 0).
        var e = Make(host, 5, 3, White, configure);
        e.SetDrawingTexture(FromRows(
            new[] { White, White, Blue, Grey, Dark },
            new[] { White, White, Blue, Grey, Grey },
            new[] { White, Red, Blue, White, White }));
        return e;
    }

    [Fact]
    public void Plain_fill_paints_the_connected_region_of_the_seed_colour_only()
    {
        using var host = new HeadlessHost();
        var e = Regions(host);
        e.paintColor = Black;
        e.FloodFill(0, 0);
        // The red pixel at (1, 0) is skipped, and the white pair at the lower right stays because
        // the blue wall cuts it off.
        Assert.Equal(new HashSet<(int, int)> { (0, 0), (0, 1), (0, 2), (1, 1), (1, 2) }, Where(e, Black));
        Assert.Null(e.lockMaskPixels); // no visited map
        Assert.Contains(host.World.Log.Entries, l => l.Message == "FloodFill" && l.Level == LogLevel.Debug);
    }

    [Fact]
    public void Threshold_fill_from_white_spreads_over_channels_within_128()
    {
        using var host = new HeadlessHost();
        var e = Regions(host);
        e.paintColor = Black;
        e.FloodFillWithTreshold(4, 0);
        // Grey (127) is within 128 of white, Dark (126) is not; the blue wall stops it.
        Assert.Equal(new HashSet<(int, int)> { (3, 0), (4, 0), (3, 1), (4, 1), (3, 2) }, Where(e, Black));
        Assert.Equal(Dark, e.At(4, 2));
        Assert.Equal(5, e.CountUnmaskedPixels()); // the region is also the new lock area
    }

    [Fact]
    public void Isolated_seed_is_left_unchanged_because_nothing_reaches_it_back()
    {
        using var host = new HeadlessHost();
        var e = Regions(host);
        e.paintColor = Black;
        // Neither fill can leave the seed: white differs from red by 255 in green and blue, and
        // the wall by 255 in red and blue.
        e.FloodFill(1, 0);   // the lone red pixel
        e.FloodFillWithTreshold(1, 0);
        Assert.Equal(Red, e.At(1, 0));
        Assert.Empty(Where(e, Black));
    }

    [Theory]
    [InlineData(BrushProperties.Default)]
    [InlineData(BrushProperties.Pattern)]
    [InlineData(BrushProperties.Clear)]
    public void Seed_already_in_the_paint_colour_does_nothing_in_any_brush_mode(BrushProperties mode)
    {
        using var host = new HeadlessHost();
        var e = Regions(host);
        e.brushMode = mode;
        e.paintColor = White;
        var before = (byte[])e.pixels!.Clone();
        e.FloodFill(0, 0);
        e.FloodFillWithTreshold(0, 0);
        Assert.Equal(before, e.pixels);
        // The threshold fill turns the seed down before it creates a map, so an existing lock area
        // would not be replaced by an empty one.
        Assert.Null(e.lockMaskPixels);
    }

    [Fact]
    public void Black_seed_is_refused_when_black_is_protected()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 4, 4, Black, x => x.canDrawOnBlack = false);
        e.FloodFill(1, 1);
        e.FloodFillWithTreshold(1, 1);
        e.LockAreaFill(1, 1);
        e.LockMaskFillWithThreshold(1, 1);
        // The fresh paint colour is red, so a single painted pixel would lower this count.
        Assert.Equal(16, e.CountPixelsOfColor(Black));
        Assert.Null(e.lockMaskPixels);

        // The same seed now fills all 16 pixels, which shows that the flag alone caused the
        // refusals above.
        e.canDrawOnBlack = true;
        e.FloodFill(1, 1);
        Assert.Equal(16, e.CountPixelsOfColor(Red));
    }

    [Fact]
    public void Lock_area_spreads_over_the_seed_colour_and_the_paint_colour_only()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 4, 1, White);
        e.SetDrawingTexture(FromRows(new[] { White, Red, White, Blue }));
        e.LockAreaFill(0, 0);
        // The red pixel is the bridge to the second white one. Were the paint colour not accepted,
        // the area would end at the seed.
        Assert.Equal(new byte[] { 1, 1, 1, 0 }, LockBytes(e));
        Assert.Equal(3, e.CountUnmaskedPixels());
    }

    [Fact]
    public void Lock_area_on_a_uniform_canvas_covers_every_pixel_including_the_seed()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 6, 5, White);
        e.LockAreaFill(2, 2);
        // The seed counts among the 6 * 5 = 30 because its neighbours reach it again.
        Assert.Equal(30, e.CountUnmaskedPixels());
        Assert.Equal(30, e.CountPixelsOfColor(White)); // marks only
    }

    [Fact]
    public void Threshold_lock_area_accepts_channels_near_the_seed_or_the_paint_colour_per_channel()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 4, 1, White);
        e.paintThreshold = 10;
        // (250, 5, 250): r and b near white, g near red's 0 -> accepted; (200, ...) too far from both.
        e.SetDrawingTexture(FromRows(new[] { White, new Color32(250, 5, 250, 250), White, new Color32(200, 255, 255, 255) }));
        e.LockMaskFillWithThreshold(0, 0);
        // The third pixel is marked only because the mixed second one lets the flood pass through
        // it.
        Assert.Equal(new byte[] { 1, 1, 1, 0 }, LockBytes(e));
    }

    [Fact]
    public void After_a_fill_with_lock_areas_on_brushes_paint_only_inside_the_filled_region()
    {
        using var host = new HeadlessHost();
        var e = Regions(host, x => { x.useLockArea = true; x.useAdditiveColors = false; });
        e.paintColor = Black;
        e.FloodFillWithTreshold(4, 0);
        var green = new Color32(0, 255, 0, 255);
        e.paintColor = green;
        // A radius of 10 covers the whole 5 × 3 canvas, so nothing but the lock area can limit the
        // stamp.
        e.brushSize = 10;
        e.DrawCircle(2, 1);
        Assert.Equal(new HashSet<(int, int)> { (3, 0), (4, 0), (3, 1), (4, 1), (3, 2) }, Where(e, green));
    }

    [Fact]
    public void Mask_only_variants_decide_on_the_mask_and_paint_the_canvas()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 4, 1, White);
        e.SetDrawingMask(FromRows(new[] { Clear, Clear, new Color32(100, 0, 0, 255), Clear }));
        e.paintColor = Blue;

        e.FloodFillMaskOnly(0, 0);
        Assert.Equal(new HashSet<(int, int)> { (0, 0), (1, 0) }, Where(e, Blue));

        // The blue of the first fill has to go, or it would be counted in the next result. The
        // mask is left as it is and decides again.
        e.ClearImage();
        e.FloodFillMaskOnlyWithThreshold(3, 0);
        Assert.Equal(new HashSet<(int, int)> { (0, 0), (1, 0), (2, 0), (3, 0) }, Where(e, Blue)); // red 100 is within 128 of clear

        e.LockAreaFillMaskOnly(1, 0);
        // The two zeros also show that each lock fill starts a new map, since the threshold fill
        // just before had marked all four pixels.
        Assert.Equal(new byte[] { 1, 1, 0, 0 }, LockBytes(e));
        e.LockAreaFillWithThresholdMaskOnly(1, 0);
        Assert.Equal(new byte[] { 1, 1, 1, 1 }, LockBytes(e));
    }

    [Fact]
    public void Mask_only_seed_rules_when_black_is_protected()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 3, 1, White, x => x.canDrawOnBlack = false);
        e.SetDrawingMask(FromRows(new[] { Clear, Clear, Red }));
        e.paintColor = Blue;

        e.FloodFillMaskOnly(0, 0);            // refuses a transparent seed: the mask keeps no alpha
        Assert.Empty(Where(e, Blue));
        // The threshold variant accepts the seed its exact counterpart refuses. It still stops at
        // red, which is 255 away from the seed in the red channel.
        e.FloodFillMaskOnlyWithThreshold(0, 0);
        Assert.Equal(new HashSet<(int, int)> { (0, 0), (1, 0) }, Where(e, Blue));
    }

    [Fact]
    public void Mask_only_fills_without_a_mask_do_nothing()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 3, 3, White);
        // SetDrawingMask was not called, so there is nothing to decide on. Both calls return
        // without throwing, and without falling back to the canvas colours.
        e.FloodFillMaskOnly(1, 1);
        e.LockAreaFillMaskOnly(1, 1);
        Assert.Equal(9, e.CountPixelsOfColor(White));
        Assert.Null(e.lockMaskPixels);
    }

    [Theory]
    [InlineData(false, false, "LockAreaFill")]
    [InlineData(true, false, "LockMaskFillWithTreshold")]
    [InlineData(false, true, "LockAreaFillMaskOnly")]
    [InlineData(true, true, "LockAreaFillWithThresholdMaskOnly")]
    public void Lock_seed_variant_follows_the_flags_and_the_seed_is_clamped_onto_the_canvas(bool threshold, bool maskOnly, string message)
    {
        using var host = new HeadlessHost();
        var e = Make(host, 100, 80, White, x => { x.useThreshold = threshold; x.useMaskLayerOnly = maskOnly; });
        e.SetDrawingMask(Picture(100, 80, Clear));
        // The seed is pulled back to (99, 79). Canvas and mask are each one colour, so whichever
        // the flags select, the area covers all 100 * 80 pixels.
        e.CreateAreaLockMask(256, 256); // the masked tool's fixed seed on a canvas smaller than 257 pixels
        // The logged text identifies the variant that ran. For the threshold case it is spelled
        // "Treshold", unlike the method's own name.
        Assert.True(host.World.Log.Contains(message));
        Assert.Equal(8000, e.CountUnmaskedPixels());
    }

    [Fact]
    public void Fill_seeded_one_past_the_edge_fills_from_the_edge_pixel()
    {
        using var host = new HeadlessHost();
        var e = Regions(host);
        e.paintColor = Black;
        // The seed is clamped to (4, 0). Unclamped, 5 + 0 * 5 would address pixel (0, 1) and paint
        // the left region instead.
        e.FloodFill(5, 0); // texture coordinate u = 1
        Assert.Equal(new HashSet<(int, int)> { (3, 0), (4, 0) }, Where(e, Black));
    }

    [Fact]
    public void Small_utilities()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 2, 2, White);
        e.paintThreshold = 3;
        // The limit is inclusive: a difference of 3 passes at threshold 3, a difference of 4
        // fails.
        Assert.True(e.CompareThreshold(10, 13));
        Assert.False(e.CompareThreshold(10, 14));
        e.SetFloodFIllBrush(new Color(0, 0, 1, 1), true);
        Assert.Equal((DrawMode.FloodFill, true), (e.drawMode, e.useLockArea));
        // The argument is a byte offset, not a pixel number: 4 is the start of the second pixel,
        // (1, 0). Its blue comes from the brush colour set just before.
        e.DrawPoint(4);
        Assert.Equal(Blue, e.At(1, 0));
        Assert.Equal(1, e.CountPixelsOfColor(Blue));
    }

    /// <summary>
    /// Collects the positions whose colour matches exactly, alpha included, so a test can compare
    /// whole regions without caring about order.
    /// </summary>
    private static HashSet<(int, int)> Where(Pigmora e, Color32 c)
    {
        var set = new HashSet<(int, int)>();
        for (var y = 0; y < e.texHeight; y++)
            for (var x = 0; x < e.texWidth; x++)
                if (e.At(x, y) == c) set.Add((x, y));
        return set;
    }

    /// <summary>
    /// Takes the first of each pixel's four bytes, row by row from y = 0. It needs a map to exist,
    /// so tests that expect none check for null instead.
    /// </summary>
    private static byte[] LockBytes(Pigmora e) => Enumerable.Range(0, e.texWidth * e.texHeight).Select(i => e.lockMaskPixels![4 * i]).ToArray();
}
