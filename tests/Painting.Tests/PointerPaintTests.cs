/*
 * Drives the painting surface through simulated pointer input, one frame per host.Step, and checks
 * what reaches the canvas, the texture and the undo list. Surface makes a canvas on which Px turns
 * a pixel into the matching screen point. Pointer calls only change the input state, so each must
 * be followed by a Step before its effect can be read, while Tap needs none. Tests that need a
 * miss or a foreign object replace the raycaster with Scripted.
 */
using System.Numerics;
using Platform;
using static Pigmora.Tests.TestCanvas;

namespace Pigmora.Tests;

public class PointerPaintTests
{
    /// <summary>
    /// The caller's configure runs last, so it can override the defaults set here. Additive
    /// blending is off, which makes a painted pixel exactly the paint colour.
    /// </summary>
    internal static Pigmora Surface(HeadlessHost host, Action<Pigmora>? configure = null, bool undo = false, int size = 64)
        => Make(host, size, size, White, e =>
        {
            e.drawEnabled = true;
            e.drawMode = DrawMode.Default;
            e.brushMode = BrushProperties.Default;
            e.useAdditiveColors = false;
            e.brushSize = 3;
            configure?.Invoke(e);
        }, undo);

    [Fact]
    public void Press_hold_still_and_release_stamps_once_and_records_one_step()
    {
        using var host = new HeadlessHost();
        var e = Surface(host, undo: true);
        host.PointerDown(Px(20, 20));
        host.Step();
        Assert.Equal(Red, e.At(20, 20));
        Assert.Equal(Red, e.tex!.GetPixel32(20, 20)); // uploaded in the same frame

        e.paintColor = Blue; // a restamp of the still pointer would show blue
        host.Step();
        host.Step();
        host.PointerUp();
        host.Step();

        Assert.Equal(0, e.CountPixelsOfColor(Blue));
        var steps = e.undoController!.steps;
        var step = Assert.Single(steps);
        // Brush strokes are recorded as type 1. The fill test below expects 2.
        Assert.Equal(1, step.type);
        // Each of the three frames with the button down adds its coordinate, although only the
        // first one stamped. The release frame adds none.
        Assert.Equal(3, step.drawCoordinates.Count);
        Assert.All(step.drawCoordinates, p => Assert.Equal(new Vector2(20.5f, 20.5f), p));
        Assert.Equal(new Color(1, 0, 0, 1), step.paintColor);
        // The step under construction is dropped once it is in the list, so the next press begins
        // a new one.
        Assert.Null(e.drawUndoStep);
    }

    [Fact]
    public void Additive_still_pointer_stamps_every_frame_and_builds_up()
    {
        using var host = new HeadlessHost();
        var e = Surface(host, x => x.useAdditiveColors = true);
        host.PointerDown(Px(20, 20));
        host.Step();
        // Each frame moves green and blue halfway to 0 and drops the fraction: 255, 127, 63, 31.
        // Red is already at its target.
        Assert.Equal(new Color32(255, 127, 127, 255), e.At(20, 20));
        host.Step();
        Assert.Equal(new Color32(255, 63, 63, 255), e.At(20, 20));
        host.Step();
        Assert.Equal(new Color32(255, 31, 31, 255), e.At(20, 20));
    }

    [Theory]
    [InlineData(true, false, true)]   // a finger (the simulated touch) moving fast
    [InlineData(false, false, true)]  // a mouse with no touches joins the same way
    [InlineData(false, true, false)]  // a finger held still draws no line
    public void Fast_swipe_is_joined_by_a_line(bool simulateTouch, bool stationaryFinger, bool joined)
    {
        using var host = new HeadlessHost();
        // The radius is just short of half the 50-pixel jump. The midpoint (30, 60) is 25 from
        // both ends, so only a joining line can colour it.
        var e = Surface(host, x => x.brushSize = 24, size: 128);
        host.World.Input.SimulateTouchWithMouse = simulateTouch;
        host.PointerDown(Px(5, 60));
        host.Step();
        // Replaces the simulated finger with one that reports itself as stationary at the new
        // position, so the phase and not the distance decides about the line.
        if (stationaryFinger)
            host.World.Input.SetRawTouches(new[] { new Touch { fingerId = 0, position = Px(55, 60), phase = TouchPhase.Stationary } });
        host.PointerMove(Px(55, 60));
        host.Step();

        Assert.Equal(Red, e.At(5, 60));
        Assert.Equal(Red, e.At(55, 60));
        Assert.Equal(joined ? Red : White, e.At(30, 60));
        // The old position has caught up by the end of the frame, joined or not, so the next line
        // would start from here.
        Assert.Equal(e.pixelUV, e.pixelUVOld);
    }

    [Fact]
    public void Leaving_the_canvas_and_coming_back_neither_joins_nor_stamps_the_re_entry_point()
    {
        using var host = new HeadlessHost();
        var e = Surface(host, x => x.brushSize = 2, undo: true);
        host.PointerDown(Px(10, 10));
        host.Step();
        host.PointerMove(new Vector2(200, 10));
        host.Step();
        Assert.True(e.wentOutside);
        host.PointerMove(Px(50, 10));
        host.Step();
        Assert.False(e.wentOutside);
        // The frame that comes back only clears the flag. Painting resumes with the next move,
        // which then has a start point on the canvas.
        Assert.Equal(White, e.At(50, 10));
        Assert.Equal(White, e.At(30, 10));
        host.PointerMove(Px(52, 10));
        host.Step();
        Assert.Equal(Red, e.At(52, 10));
        host.PointerUp();
        host.Step();
        // Leaving does not close the undo step. Four frames had the button down and one of them
        // added no coordinate.
        Assert.Equal(3, Assert.Single(e.undoController!.steps).drawCoordinates.Count); // one step across the gap
    }

    [Theory]
    [InlineData(180f, true)]
    [InlineData(-10f, false)]
    [InlineData(10f, false)]
    [InlineData(171f, true)]
    [InlineData(100f, true)]
    [InlineData(280f, false)]
    [InlineData(90f, false)]
    [InlineData(0f, false)]
    public void Canvas_facing_away_from_the_view_paints_and_seeds_mirrored(float yAngle, bool mirrored)
    {
        using var host = new HeadlessHost();
        var e = Surface(host, x =>
        {
            x.useLockArea = true;
            // Facing away means turned by more than 90 degrees: 100 and 171 are mirrored, exactly
            // 90 is not, and 280 is the same as −80.
            x.Transform.Rotation = MathX.Euler(0, yAngle, 0);
            // Left half white, right half blue: the seed's side decides where the brush may paint.
            var pic = Picture(64, 64, White);
            for (var y = 0; y < 64; y++) for (var px = 32; px < 64; px++) pic.RawPixels[px + y * 64] = Blue;
            x.canvasMaterial!.MainTexture = pic;
        });
        host.PointerDown(Px(10, 20));
        host.Step();
        // Mirroring maps x to 63 − x, so 10 becomes 53. The two points lie in different halves, so
        // a lock seed that was not mirrored along with the brush would block the stamp.
        var (painted, other) = mirrored ? ((53, 20), (10, 20)) : ((10, 20), (53, 20));
        Assert.Equal(Red, e.At(painted.Item1, painted.Item2));
        Assert.True(e.lockMaskPixels![PixelBytes.Index(painted.Item1, painted.Item2, 64)] == 1);
        Assert.True(e.lockMaskPixels[PixelBytes.Index(other.Item1, other.Item2, 64)] == 0);
        // The lock press leaves one finger in charge.
        Assert.False(host.World.Input.MultiTouchEnabled);
    }

    [Fact]
    public void Fill_mode_refills_only_when_the_pointer_moves()
    {
        using var host = new HeadlessHost();
        var e = Surface(host, x => x.drawMode = DrawMode.FloodFill, undo: true);
        host.PointerDown(Px(5, 5));
        host.Step();
        Assert.Equal(64 * 64, e.CountPixelsOfColor(Red));
        // The new colour tells a refill from the old result: blue must stay absent while the
        // pointer rests.
        e.paintColor = Blue;
        host.Step();
        Assert.Equal(0, e.CountPixelsOfColor(Blue));
        host.PointerMove(Px(6, 5));
        host.Step();
        Assert.Equal(64 * 64, e.CountPixelsOfColor(Blue));
        host.PointerUp();
        host.Step();
        // Two fills under one press still make a single undo step.
        Assert.Equal(2, Assert.Single(e.undoController!.steps).type);
    }

    [Fact]
    public void A_new_stroke_never_joins_the_previous_one()
    {
        using var host = new HeadlessHost();
        var e = Surface(host, x => x.brushSize = 4);
        // The tap ends its stroke, so the next press must not draw a line from it. The point
        // checked is 25 pixels from both presses, far outside a radius of 4.
        host.Tap(Px(5, 30));
        host.PointerDown(Px(55, 30));
        host.Step();
        Assert.Equal(Red, e.At(55, 30));
        Assert.Equal(White, e.At(30, 30));
    }

    [Fact]
    public void A_press_where_the_last_stroke_ended_still_paints_when_overwriting()
    {
        using var host = new HeadlessHost();
        var e = Surface(host);
        host.Tap(Px(20, 20));
        // An overwriting brush skips a pointer that has not moved, but a release must reset that
        // comparison. Otherwise the second tap would leave the pixel red.
        e.paintColor = Blue;
        host.Tap(Px(20, 20));
        Assert.Equal(Blue, e.At(20, 20));
    }

    [Fact]
    public void Misses_foreign_colliders_and_disabled_painting_leave_the_canvas_alone()
    {
        using var host = new HeadlessHost();
        var e = Surface(host);
        var other = host.World.CreateObject("Other");
        // The ray does hit something, but the object is not the canvas, so it counts as being
        // outside even with a valid texture coordinate.
        e.raycaster = new Scripted(_ => new PaintHit(other, new Vector2(0.5f, 0.5f)));
        host.PointerDown(Px(20, 20));
        host.Step();
        Assert.True(e.wentOutside);
        Assert.Empty(e.PixelsNot(White));

        // With a working raycaster back and the button still down, the disabled flag is the only
        // thing left to stop the paint.
        e.raycaster = new ScreenRectRaycaster(e.GameObject, new Rect(0, 0, 64, 64));
        e.drawEnabled = false;
        var version = e.tex!.Version;
        host.Step();
        Assert.Empty(e.PixelsNot(White));
        // An unchanged version shows that the texture was not uploaded either.
        Assert.Equal(version, e.tex.Version);
    }

    [Fact]
    public void Unknown_draw_mode_warns_and_draws_nothing()
    {
        using var host = new HeadlessHost();
        var e = Surface(host, x => x.drawMode = (DrawMode)7);
        host.PointerDown(Px(20, 20));
        host.Step();
        Assert.True(host.World.Log.Contains("PGR: Unknown drawing mode:7"));
        Assert.Empty(e.PixelsNot(White));
    }

    [Fact]
    public void Alternative_ray_aims_from_the_tool_tip_instead_of_the_pointer()
    {
        using var host = new HeadlessHost();
        var e = Surface(host);
        var tip = host.World.CreateObject("Tip");
        // The tip is above pixel (40, 30), while the pointer at (5, 5) only supplies the press.
        tip.Transform.Position = new Vector3(40.5f, 30.5f, -5f);
        e.raySource = tip.Transform;
        e.useAlternativeRay = true;
        host.PointerDown(Px(5, 5));
        host.Step();
        Assert.Equal(Red, e.At(40, 30));
        Assert.Equal(White, e.At(5, 5));
    }

    [Fact]
    public void Bitmap_and_pattern_strokes_join_with_their_own_stamp()
    {
        using var host = new HeadlessHost();
        var e = Surface(host, x =>
        {
            x.drawMode = DrawMode.CustomBrush;
            x.customBrush = Picture(2, 2, Blue);
            x.brushSize = 6;
        }, size: 80);
        host.PointerDown(Px(10, 10));
        host.Step();
        host.PointerMove(Px(40, 10));
        host.Step();
        // This pixel is 14 from the first stamp and 16 from the second, out of reach of both.
        Assert.Equal(Red, e.At(24, 10)); // a bitmap stamp along the line, in the paint colour

        e.ClearImage();
        // The mode changes with the button still down, so the pattern line continues from (40,
        // 10). A 1 × 1 pattern is blue wherever it is sampled.
        e.drawMode = DrawMode.Pattern;
        e.ReadCurrentCustomPattern(Picture(1, 1, Blue));
        host.PointerMove(Px(70, 10));
        host.Step();
        Assert.Equal(Blue, e.At(54, 10));
    }

    [Fact]
    public void Screen_point_inside_the_lock_area_is_read_at_the_clamped_pixel()
    {
        using var host = new HeadlessHost();
        var e = Surface(host);
        var pic = Picture(64, 64, White);
        for (var y = 0; y < 64; y++) pic.RawPixels[63 + y * 64] = Blue;
        e.SetDrawingTexture(pic);
        // Only the blue last column becomes the lock area.
        e.LockAreaFill(63, 5);

        // Unclamped, 64 + 5 * 64 would be pixel (0, 6), which is white and outside the area, and
        // the answer would be false.
        Assert.True(e.IsRaycastInsideMask(new Vector2(64f, 5.5f))); // u = 1: the last column, not the next row's first pixel
        Assert.True(e.IsRaycastInsideMask(Px(63, 40)));
        Assert.False(e.IsRaycastInsideMask(Px(10, 10)));
        Assert.False(e.IsRaycastInsideMask(new Vector2(500, 500)));
    }

    [Fact]
    public void Immediate_draw_stamps_under_the_source_and_uploads_at_once()
    {
        using var host = new HeadlessHost();
        var e = Surface(host);
        // Drawing on demand does not depend on this flag, which governs pointer painting only.
        e.drawEnabled = false;
        var src = host.World.CreateObject("Source");
        src.Transform.Position = new Vector3(12.5f, 14.5f, -10f);
        var version = e.tex!.Version;
        e.ImmediateDraw(src.Transform);
        Assert.Equal(Red, e.tex.GetPixel32(12, 14));
        // Exactly one upload per call, without waiting for a frame.
        Assert.Equal(version + 1, e.tex.Version);

        src.Transform.Position = new Vector3(500, 500, 0);
        e.ImmediateDraw(src.Transform);
        Assert.True(host.World.Log.Contains("WENT OUTSIDE COLLIDER"));

        var other = host.World.CreateObject("Other");
        e.raycaster = new Scripted(_ => new PaintHit(other, Vector2.Zero));
        e.ImmediateDraw(src.Transform);
        Assert.True(host.World.Log.Contains("HIT SOME OTHER COLLIDER"));
    }

    /// <summary>
    /// Lets a test decide each ray's result with one function. Rays keep only the x and y of their
    /// origin, and direction, depth and layer mask are ignored.
    /// </summary>
    internal sealed class Scripted(Func<Vector2, PaintHit?> cast) : IPaintRaycaster
    {
        public PaintHit? CastFromScreen(Vector2 screenPoint, int layerMask) => cast(screenPoint);
        public PaintHit? CastRay(Vector3 origin, Vector3 direction, int layerMask) => cast(new Vector2(origin.X, origin.Y));
        public Vector2 WorldToScreen(Vector3 worldPoint) => new(worldPoint.X, worldPoint.Y);
    }
}
