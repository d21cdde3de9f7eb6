/*
 * Exercises stroke undo and redo on a paint engine through the manager it exposes as
 * undoController. A finished tap adds a step to steps; undo restores a snapshot of the canvas,
 * replays the steps that remain and moves the removed one to redoSteps, from where redo paints it
 * again. Replay has to take colour, brush and pattern from the recorded step, yet leave the
 * engine's current settings as they were. The tests tell these apart by changing the engine's
 * settings between strokes and reading pixels back.
 */
using System.Numerics;
using Platform;
using static Pigmora.Tests.TestCanvas;

namespace Pigmora.Tests;

public class UndoTests
{
    private static readonly Color32 Green = new(0, 255, 0, 255);

    private static Pigmora Surface(HeadlessHost host, Action<Pigmora>? configure = null, int size = 64)
        => PointerPaintTests.Surface(host, configure, undo: true, size: size);

    /// <summary>
    /// The colour stays set on the engine after the tap, so later strokes made with host.Tap alone
    /// inherit it.
    /// </summary>
    private static void Tap(HeadlessHost host, Pigmora e, int x, int y, Color32 colour)
    {
        e.paintColor = colour;
        host.Tap(Px(x, y));
    }

    [Fact]
    public void Undo_restores_the_snapshot_and_replays_the_rest_then_redo_puts_the_last_back()
    {
        using var host = new HeadlessHost();
        var e = Surface(host);
        var undo = e.undoController!;
        Tap(host, e, 10, 10, Red);
        Tap(host, e, 30, 10, Blue);
        Tap(host, e, 50, 10, Green);
        Assert.Equal(3, undo.steps.Count);

        // Settings that none of the strokes used: a replay that read the engine instead of the
        // steps would leave black discs of size 9.
        e.paintColor = Black;
        e.brushSize = 9;
        undo.UndoLastStep();
        Assert.Equal(Red, e.At(10, 10));
        Assert.Equal(Blue, e.At(30, 10));
        Assert.Equal(White, e.At(50, 10));
        // The texture is checked besides the byte buffer, since an undo that did not upload its
        // result would pass the line above and still show the old stroke.
        Assert.Equal(White, e.tex!.GetPixel32(50, 10));
        Assert.Equal((2, 1), (undo.steps.Count, undo.redoSteps.Count));
        Assert.Equal((Black, 9), (e.paintColor, e.brushSize)); // the engine keeps its own settings

        undo.RedoLastStep();
        Assert.Equal(Green, e.At(50, 10));
        Assert.Equal(Green, e.tex.GetPixel32(50, 10));
        Assert.Equal((3, 0), (undo.steps.Count, undo.redoSteps.Count));
        Assert.Equal((Black, 9), (e.paintColor, e.brushSize));
    }

    /// <summary>
    /// New strokes do not clear redoSteps. The undone blue step survives the green tap, and redoing
    /// it paints blue over green at the same spot and brings steps to red, green and blue.
    /// </summary>
    [Fact]
    public void A_stroke_after_an_undo_keeps_the_redo_stack_and_redo_paints_over_it()
    {
        using var host = new HeadlessHost();
        var e = Surface(host);
        var undo = e.undoController!;
        Tap(host, e, 10, 10, Red);
        Tap(host, e, 30, 10, Blue);
        undo.UndoLastStep();
        Tap(host, e, 30, 10, Green);
        Assert.Single(undo.redoSteps);
        Assert.Equal(Green, e.At(30, 10));

        undo.RedoLastStep();
        Assert.Equal(Blue, e.At(30, 10));
        Assert.Equal(3, undo.steps.Count);
    }

    /// <summary>
    /// A stroke made with the simple custom brush is recorded as type 0. It holds its place in the
    /// history, but replay paints nothing for it, so undoing the later stroke makes the bitmap
    /// disappear as well.
    /// </summary>
    [Fact]
    public void Simple_bitmap_stroke_is_kept_but_replays_as_nothing()
    {
        using var host = new HeadlessHost();
        var e = Surface(host, x =>
        {
            x.drawMode = DrawMode.CustomBrush;
            x.brushMode = BrushProperties.Simple;
            x.customBrush = Picture(3, 3, Green);
        });
        var undo = e.undoController!;
        host.Tap(Px(10, 10));
        Assert.Equal(Green, e.At(10, 10));
        // Back to the default brush, so that the second tap is an ordinary stroke and the one that
        // undo removes.
        e.drawMode = DrawMode.Default;
        e.brushMode = BrushProperties.Default;
        Tap(host, e, 40, 40, Red);

        undo.UndoLastStep();
        Assert.Equal(0, undo.steps.Peek().type);
        Assert.Single(undo.steps);
        Assert.Equal(White, e.At(10, 10));
    }

    /// <summary>
    /// Live painting joins two distant pointer positions with a line, but the step records just the
    /// two positions. Replay stamps the brush at those, so the middle of the stroke is lost once a
    /// later stroke is undone.
    /// </summary>
    [Fact]
    public void A_joined_stroke_replays_as_stamps_at_its_recorded_points()
    {
        using var host = new HeadlessHost();
        var e = Surface(host, x => x.brushSize = 24, size: 128);
        var undo = e.undoController!;
        host.PointerDown(Px(5, 60));
        host.Step();
        host.PointerMove(Px(55, 60));
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.Equal(Red, e.At(30, 60));
        Assert.Equal(new[] { new Vector2(5.5f, 60.5f), new Vector2(55.5f, 60.5f) }, undo.steps.Peek().drawCoordinates);

        // This far-off tap gives undo something to remove, which forces the joined stroke below it
        // to be replayed.
        Tap(host, e, 100, 100, Blue);
        undo.UndoLastStep();
        Assert.Equal(Red, e.At(5, 60));
        Assert.Equal(Red, e.At(55, 60));
        // 30 is 25 away from both recorded points, beyond the size 24 brush, so no stamp covers
        // it.
        Assert.Equal(White, e.At(30, 60));
    }

    /// <summary>
    /// Loading a picture replaces the snapshot but leaves the steps in place. Undoing green
    /// therefore returns to the blue picture, not the white canvas, and the red stroke made before
    /// the load is painted on it again.
    /// </summary>
    [Fact]
    public void Loading_a_new_picture_retakes_the_snapshot_and_older_strokes_replay_on_top()
    {
        using var host = new HeadlessHost();
        var e = Surface(host);
        var undo = e.undoController!;
        Tap(host, e, 10, 10, Red);
        e.SetDrawingTexture(Picture(64, 64, Blue));
        Tap(host, e, 40, 40, Green);

        undo.UndoLastStep();
        Assert.Equal(Red, e.At(10, 10));
        Assert.Equal(Blue, e.At(40, 40));
        Assert.Equal(Blue, e.At(0, 63));
    }

    [Fact]
    public void A_step_refused_by_a_full_history_is_erased_by_the_next_undo()
    {
        using var host = new HeadlessHost();
        var e = Surface(host);
        var undo = e.undoController!;
        // With room for one step, the red tap fills the history and the blue tap is painted
        // without being recorded.
        undo.stackDepth = 1;
        Tap(host, e, 10, 10, Red);
        Tap(host, e, 40, 40, Blue);
        Assert.True(undo.stackFull);
        Assert.True(host.World.Log.Contains("PGR: StackFull"));
        Assert.Single(undo.steps);
        Assert.Equal(Blue, e.At(40, 40));

        // Undo removes the red step and restores the snapshot. With no step left to replay, the
        // unrecorded blue stroke goes too and the canvas is white throughout.
        undo.UndoLastStep();
        Assert.Empty(e.PixelsNot(White));

        undo.ClearSteps();
        Assert.False(undo.stackFull);
        Assert.Empty(undo.redoSteps);
    }

    /// <summary>
    /// Three strokes with different modes and patterns are recorded, and the engine ends with
    /// threshold off and the green pattern loaded. After one undo the fill and the blue disc must
    /// come back from their own steps.
    /// </summary>
    [Fact]
    public void Replay_uses_each_steps_settings_and_leaves_the_engine_with_its_own_brush_and_pattern()
    {
        using var host = new HeadlessHost();
        var e = Surface(host);
        var undo = e.undoController!;
        e.drawMode = DrawMode.FloodFill;
        e.useThreshold = true;
        e.paintThreshold = 10;
        Tap(host, e, 2, 2, Red);                          // type 2, threshold fill over the white canvas
        e.useThreshold = false;
        e.drawMode = DrawMode.Pattern;
        e.brushMode = BrushProperties.Pattern; // as the pattern tools set it: replay goes by the brush mode
        e.ReadCurrentCustomPattern(Picture(1, 1, Blue));
        Tap(host, e, 20, 20, Red);                        // type 1, blue pattern disc
        var greenPattern = Picture(1, 1, Green);
        e.ReadCurrentCustomPattern(greenPattern);
        Tap(host, e, 40, 40, Red);                        // type 1, green pattern disc

        undo.UndoLastStep();
        // A stack lists its newest entry first, so the blue pattern step (1) comes before the fill
        // (2).
        Assert.Equal(new[] { 1, 2 }, undo.steps.Select(s => s.type).ToArray());
        Assert.Equal(Red, e.At(60, 60));
        Assert.Equal(Blue, e.At(20, 20));
        // The green disc is gone and the red fill beneath it shows again.
        Assert.Equal(Red, e.At(40, 40));

        // Painting on after the undo uses the engine's green pattern, not the last one replayed.
        Assert.Same(greenPattern, e.pattenTexture);
        // Tapped without setting a colour: the engine is still in pattern mode with paintColor
        // red, so green can come only from its pattern.
        host.Tap(Px(50, 10));
        Assert.Equal(Green, e.At(50, 10));
    }

    [Fact]
    public void Undo_and_redo_with_nothing_to_do_change_nothing()
    {
        using var host = new HeadlessHost();
        var e = Surface(host);
        var undo = e.undoController!;
        // The version tells whether the texture was touched at all, which equal pixels could not
        // show.
        var version = e.tex!.Version;
        undo.UndoLastStep();
        undo.RedoLastStep();
        Assert.Equal(version, e.tex.Version);
        // While doingWork is set, UndoLastStep leaves the canvas alone and the red stroke stays.
        undo.doingWork = true;
        Tap(host, e, 10, 10, Red);
        undo.UndoLastStep();
        Assert.Equal(Red, e.At(10, 10));
    }

    /// <summary>
    /// The lifecycle is not suspended here, so the manager looks for its engine and logs the error
    /// during AddComponent, with no host.Step needed. A null step is logged at Info level and not
    /// stored, rather than thrown.
    /// </summary>
    [Fact]
    public void Manager_without_an_engine_and_a_missing_step_are_logged()
    {
        using var host = new HeadlessHost();
        var lone = host.World.CreateObject("Lone");
        var undo = lone.AddComponent<PaintUndoManager>();
        Assert.Contains(host.World.Log.Entries, l => l.Level == LogLevel.Error && l.Message == "PGR: PaintUndoManger Cant find paint engine!");
        undo.AddStep(null);
        Assert.Contains(host.World.Log.Entries, l => l.Level == LogLevel.Info && l.Message == "PGR: ERROR IN ADDING NEW STEP!");
        Assert.Empty(undo.steps);
    }

    /// <summary>
    /// A manager whose paintEngine is already assigned at start-up skips the linking, so the engine
    /// gets no controller, no undo flag and no snapshot buffer. The field has to be set while the
    /// lifecycle is suspended, before the manager starts.
    /// </summary>
    [Fact]
    public void Preset_engine_is_not_linked_by_the_manager()
    {
        using var host = new HeadlessHost();
        Pigmora e;
        PaintUndoManager undo;
        using (host.World.Lifecycle.Suspend())
        {
            var go = host.World.CreateObject("Canvas");
            e = go.AddComponent<Pigmora>();
            undo = go.AddComponent<PaintUndoManager>();
            undo.paintEngine = e;
        }
        host.Step();
        Assert.False(e.undoEnabled);
        Assert.Null(e.undoController);
        Assert.Null(e.undoPixels);
    }
}
