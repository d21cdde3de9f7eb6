/*
 * Drives the paint engine with raw touches instead of the pointer and reads the canvas pixels
 * back. Surface takes the pointer tests' surface and turns multitouch on, and Touches hands over
 * one frame's list of fingers and steps the host once. A stroke is therefore a series of Touches
 * calls that reuse the same finger id.
 */
using System.Numerics;
using Platform;
using static Pigmora.Tests.TestCanvas;

namespace Pigmora.Tests;

public class TouchPaintTests
{
    /// <summary>
    /// The caller's configure runs after multitouch is enabled but still inside the shared set-up
    /// callback, so it can override that setting too.
    /// </summary>
    private static Pigmora Surface(HeadlessHost host, Action<Pigmora>? configure = null, int size = 64)
        => PointerPaintTests.Surface(host, e => { e.multitouchEnabled = true; configure?.Invoke(e); }, size: size);

    /// <summary>
    /// One call is one frame. A finger left out of the list is simply not reported in that frame,
    /// so a moving finger has to be listed again with its new position.
    /// </summary>
    private static void Touches(HeadlessHost host, params (int finger, Vector2 at, TouchPhase phase)[] list)
    {
        host.World.Input.SetRawTouches(list.Select(t => new Touch { fingerId = t.finger, position = t.at, phase = t.phase }));
        host.Step();
    }

    [Fact]
    public void Each_finger_paints_its_own_stroke()
    {
        using var host = new HeadlessHost();
        var e = Surface(host, x => x.brushSize = 2);
        Touches(host, (0, Px(10, 10), TouchPhase.Began), (1, Px(50, 50), TouchPhase.Began));
        Touches(host, (0, Px(11, 10), TouchPhase.Moved), (1, Px(50, 51), TouchPhase.Moved));
        Assert.Equal(Red, e.At(10, 10));
        Assert.Equal(Red, e.At(11, 10));
        Assert.Equal(Red, e.At(50, 50));
        Assert.Equal(Red, e.At(50, 51));
        // The last position is kept per finger, at pixel centres: Px(11, 10) is (11.5, 10.5).
        Assert.Equal(new Vector2(11.5f, 10.5f), e.pixelUVs[0]);
        Assert.Equal(new Vector2(50.5f, 51.5f), e.pixelUVs[1]);
        Assert.Equal(Red, e.tex!.GetPixel32(50, 51));
    }

    /// <summary>
    /// Ids 20 and 57 paint, and 57 goes on to join (30, 30) with (31, 30), while the negative id
    /// leaves (40, 40) white. Brush size 1 marks a single pixel, so the set can be compared
    /// exactly.
    /// </summary>
    [Fact]
    public void Finger_ids_of_twenty_and_more_paint_without_crashing()
    {
        using var host = new HeadlessHost();
        var e = Surface(host, x => x.brushSize = 1);
        Touches(host, (20, Px(5, 5), TouchPhase.Began), (57, Px(30, 30), TouchPhase.Began), (-1, Px(40, 40), TouchPhase.Began));
        Touches(host, (57, Px(31, 30), TouchPhase.Moved));
        Assert.Equal(new HashSet<(int, int)> { (5, 5), (30, 30), (31, 30) }, e.PixelsNot(White));
    }

    [Fact]
    public void Fast_finger_is_joined_by_a_line_and_a_held_finger_paints_no_more()
    {
        using var host = new HeadlessHost();
        var e = Surface(host, x => x.brushSize = 24, size: 128);
        Touches(host, (0, Px(5, 60), TouchPhase.Began));
        Touches(host, (0, Px(55, 60), TouchPhase.Moved));
        // Pixel 30 lies 25 away from both 5 and 55, out of reach of a size 24 stamp at either end,
        // so the joining line must have painted it.
        Assert.Equal(Red, e.At(30, 60));

        e.paintColor = Blue;
        Touches(host, (0, Px(55, 60), TouchPhase.Stationary));
        Assert.Equal(0, e.CountPixelsOfColor(Blue));
    }

    [Fact]
    public void Touch_in_lock_mode_seeds_the_area_under_the_finger()
    {
        using var host = new HeadlessHost();
        var e = Surface(host, x =>
        {
            x.useLockArea = true;
            x.brushSize = 10;
            var pic = Picture(64, 64, White);
            for (var y = 0; y < 64; y++) pic.RawPixels[20 + y * 64] = Blue;
            x.canvasMaterial!.MainTexture = pic;
        });
        Touches(host, (0, Px(15, 15), TouchPhase.Began));
        Assert.Equal(Red, e.At(15, 15));
        Assert.Equal(Red, e.At(11, 15));
        Assert.Equal(Blue, e.At(20, 15)); // the blue column bounds the area seeded on white
        // Pixel 22 is 7 from the touch and within the size 10 brush; it stays white because it
        // lies beyond the column.
        Assert.Equal(White, e.At(22, 15));
    }

    [Fact]
    public void A_finger_that_misses_is_skipped_without_painting()
    {
        using var host = new HeadlessHost();
        var e = Surface(host);
        // The missing finger comes first in the list, so the second one painting shows that a miss
        // does not end the handling of the frame.
        Touches(host, (0, new Vector2(300, 300), TouchPhase.Began), (1, Px(20, 20), TouchPhase.Began));
        Assert.Equal(Red, e.At(20, 20));
        // The disc holds the offsets with x * x + y * y below 9, which are 25.
        Assert.Equal(25, e.CountPixelsOfColor(Red)); // one radius-3 disc
    }
}
