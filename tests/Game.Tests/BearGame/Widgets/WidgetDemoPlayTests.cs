/*
 * Plays one level from start to finish with a scripted mouse on a headless host, asserting on the
 * level's state as it goes. Rig builds the scenes, steps the host once and hands out the player
 * and the level. The single test then goes through scrub, sew, pick, paint, crayon and book, and
 * passes the same rig to Playroom. The order is fixed, because a stage is reached only after the
 * one before it has been finished. Waits on level.currentState separate the stages, so a stalled
 * transition fails at its own wait.
 */
using System.Numerics;
using Content.BearGame.Widgets;
using Game.BearGame;
using Game.BearGame.Demo;
using Game.BearGame.Prototypes;
using Game.Tests.Play;
using Platform;
using Platform.UI;

namespace Game.Tests.BearGame.Widgets;

/// <summary>A player finishes the widget demo with the mouse, pressing only what is drawn and first reached, then plays in the playroom.</summary>
public class WidgetDemoPlayTests
{
    /// <summary>
    /// Owns the host for one playthrough; disposing the rig disposes the host, so nothing taken
    /// from it should be used afterwards.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            var scenes = new SceneRegistry()
                .Add("Loading", _ => { })
                .Add("MainScene", w => w.CreateObject("MainScene Root"))
                .Add(WidgetDemoLevel.SceneName, w => WidgetDemoLevel.Build(w, 0));
            Host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), rethrow: true);
            Host.MakeCurrent();
            Host.LoadScene(WidgetDemoLevel.SceneName);
            Host.Step();
            Player = new ScriptedPlayer(Host) { DefaultTimeout = 15f };
        }

        public HeadlessHost Host { get; }
        public World World => Host.World;
        public ScriptedPlayer Player { get; }
        /// <summary>
        /// Searches the world anew on each read and assumes the level exists, so callers keep the
        /// result in a local.
        /// </summary>
        public WidgetDemoGamePlay Level => World.FindObjectOfType<WidgetDemoGamePlay>(true)!;

        public void Dispose() => Host.Dispose();
    }

    private static Vector3 Offset(Transform from, Transform to) => to.Position - from.Position;

    /// <summary>Slides the held finger so that the held tool's point (at an offset from the finger) passes each target.</summary>
    private static void Sweep(ScriptedPlayer p, Vector3 toolOffset, IEnumerable<Vector3> targets, int frames = 12)
    {
        // The frames count applies to each target, not to the whole sweep. The finger goes to the
        // target minus the offset: with the tool's point one unit above the finger, offset (0, 1,
        // 0), a target at (2, 3, 0) sends the finger to (2, 2, 0).
        foreach (var t in targets) p.MoveTo(t - toolOffset, frames);
    }

    private static int Count(Pigmora.Pigmora e, Func<Color32, bool> match)
    {
        var n = 0;
        // A pixel takes four bytes, so pixel 3 is read from byte 12. The pixel buffer must already
        // exist when this is called.
        for (var i = 0; i < e.texWidth * e.texHeight; i++)
            if (match(Pigmora.PixelBytes.Read(e.pixels!, 4 * i))) n++;
        return n;
    }

    [Fact]
    public void The_widget_demo_plays_through_with_the_mouse()
    {
        using var rig = new Rig();
        var p = rig.Player;
        var level = rig.Level;

        // Scrub: rub the soap over the bear until the dust is gone and the tick shows.
        var soap = level.scratchSoap!;
        p.WaitUntilPressable(soap.GameObject);
        var bear = soap.Transform.Parent!.Find("Bear")!;
        // The rub is centred half a unit above the bear's position and goes on until the soap
        // reports completion.
        p.Rub(soap.GameObject, bear.Position + new Vector3(0, 0.5f, 0), new Vector2(2f, 3.2f), () => soap.IsComplete, "the bear to be clean");
        Assert.True(Bear.UIManager.instance!.objTick!.ActiveSelf);
        p.WaitUntil(() => level.currentState == WidgetDemoGamePlay.StateSew, "the sewing state");

        // Sew: from stitch 0 through every stitch, hold through the pull-in, then pull the thread down.
        var thread = level.khauMayVa!;
        p.WaitUntilPressable(thread.transPoints[0].GameObject);
        p.Press(thread.transPoints[0].GameObject);
        // Stitch 0 already has the finger on it from the press, so the path starts at stitch 1.
        // The button stays down until the thread is tight.
        foreach (var stitch in thread.transPoints.Skip(1)) p.MoveTo(stitch.Position, 20);
        Assert.True(thread._isCanCheck);
        // The line must hold more points than there are stitches, so one point per stitch would
        // not pass.
        Assert.True(thread.lineRenderer!.positionCount > thread.transPoints.Count);
        p.WaitUntil(() => thread.isCanUpdate, "the thread to be pulled in");
        // The pull is measured from posCheck, two units straight down, and only starts once
        // isCanUpdate is set.
        p.MoveTo(thread.posCheck + new Vector3(0, -2f, 0), 30);
        p.WaitUntil(() => thread.isRunKhauMayVaDone, "the thread to be tight");
        p.Release();
        Assert.True(level.objSewn!.ActiveSelf);
        p.WaitUntil(() => level.currentState == WidgetDemoGamePlay.StatePick, "the picking state");

        // Pick: the tweezers' tip to each burr in turn (the ring shows which).
        var tweezers = level.dragTweezers!;
        var tip = tweezers.Transform.Find("Tip")!;
        for (var i = 0; i < level.lstThorn.Count; i++)
        {
            // Burrs are taken in list order, and the tweezers are released and grabbed afresh for
            // each one, so the offset to the tip has to be measured again every time round.
            var burr = level.lstThorn[i];
            p.WaitUntilPressable(tweezers.GameObject);
            var grab = p.PointOf(tweezers.GameObject);
            p.PressAt(tweezers.GameObject, grab);
            var finger = Reach.ScreenToWorld(rig.World, grab);
            // Giving the finger the tip's own depth makes the Z difference zero, so the offset
            // stays in the plane. A tip at (1, 2, 5) with the finger at (0.5, 1) gives (0.5, 1,
            // 0), and moving to the burr minus that puts the tip on the burr.
            var toTip = tip.Position - new Vector3(finger, tip.Position.Z);
            p.MoveTo(burr.Transform.Position - toTip, 30);
            p.WaitUntil(() => !burr.ActiveSelf, $"burr {i} to come out");
            p.Release();
        }
        p.WaitUntil(() => level.currentState == WidgetDemoGamePlay.StateBrush, "the painting", 10f);

        // Paint: brush, spray and sponge, each dragged so that its tip covers its picture.
        var queue = level.scenePaint!;
        for (var i = 0; i < 3; i++)
        {
            var dragger = level.lstPaintDragger[i];
            // Relies on the three paint states being numbered consecutively, in the same order as
            // the draggers in the list: i = 2 waits for StateBrush + 2.
            var state = WidgetDemoGamePlay.StateBrush + i;
            p.WaitUntil(() => level.currentState == state, $"paint state {state}");
            p.WaitUntilPressable(dragger.GameObject);
            var grab = p.PointOf(dragger.GameObject);
            p.PressAt(dragger.GameObject, grab);
            var toTip = dragger.transCheck!.Position - new Vector3(Reach.ScreenToWorld(rig.World, grab), dragger.transCheck.Position.Z);
            // ToList fixes the target positions before the drag begins; a lazy query would read
            // them again while the tool is moving.
            var grid = dragger.objsBoxCheck.Select(t => t.Position).ToList();
            Sweep(p, toTip, grid);
            // Only one second is allowed here, against the player's default of 15, so the sweep
            // itself has to do the covering.
            p.WaitUntil(() => dragger.IsComplete, $"tool {i} to finish its picture", 1f);
            p.Release();
        }
        var brushSurface = level.lstPaintTool[0].GetComponent<BrushPaintObject>()!.paintedTarget!;
        Assert.True(brushSurface.undoController!.steps.Count > 0);
        // Matches on red and green alone; blue and alpha are ignored.
        Assert.True(Count(brushSurface, c => c.r == 255 && c.g == 143) > 500, "the brush laid its stripes");
        Assert.False(brushSurface.drawEnabled);

        // Crayon: tap the hand on the colouring page, colour inside the flower, let go.
        p.WaitUntil(() => level.currentState == WidgetDemoGamePlay.StateCrayon, "the crayon state");
        var hint = level.maskTool!.hintObject!;
        p.WaitUntilPressable(hint);
        var centre = level.maskTool.paintedTarget!.Transform.Position;
        p.Press(hint);
        Assert.True(level.maskTool.isPainting);
        // The three offsets are taken from the page's centre, not from the previous point, and the
        // finger stays down between them so the colour is laid in one stroke.
        foreach (var d in new[] { new Vector3(-0.6f, 0.3f, 0), new Vector3(0.5f, -0.4f, 0), new Vector3(0.2f, 0.6f, 0) }) p.MoveTo(centre + d, 10);
        p.Release();
        Assert.False(level.maskTool.paintedTarget.drawEnabled);
        Color32 lavender = Content.MainScene.UiKit.Lavender;
        Assert.True(Count(level.maskTool.paintedTarget, c => c == lavender) > 500, "the crayon coloured the flower");
        // By the time the crayon is let go, the paint queue must have no targets left.
        Assert.Empty(queue.paintedTarget);

        // Book: grab the dog-ear of the left page and carry it over to the right.
        p.WaitUntil(() => level.currentState == WidgetDemoGamePlay.StateBook, "the book", 10f);
        var book = level.flipper!;
        var corner = BookBuilder.Corners(book)[0].GameObject;
        p.WaitUntilPressable(corner);
        p.Press(corner);
        // The point is given in the flipper panel's local space and converted to world space, so
        // it follows the panel's position and scale.
        p.MoveTo(book.flipperPanel!.TransformPoint(new Vector3(300, -200, 0)), 30);
        Assert.True(book.isDragging);
        p.Release();
        // Both conditions must hold in the same check: page 0 is current and no tween is still
        // running.
        p.WaitUntil(() => book.currentPageIndex == 0 && !book.isTweening, "the page to turn");
        p.WaitUntil(() => level.IsInPlayroom, "the playroom");

        Playroom(rig);
    }

    /// <summary>
    /// Tries the playroom's toys one after another on the rig left by the book stage; the level
    /// must already report IsInPlayroom.
    /// </summary>
    private static void Playroom(Rig rig)
    {
        var p = rig.Player;
        var level = rig.Level;
        var sound = Sound.instance!;

        p.WaitUntilPressable(level.btnHammer!.GameObject);
        p.Press(level.btnHammer.GameObject);
        p.WaitUntil(() => level.Strikes >= 3, "three hammer strikes");
        p.Release();
        var strikes = level.Strikes;
        rig.Host.RunSeconds(0.5f);
        // The count is read after the release, and half a second later it may have grown by one at
        // most: three strikes may become four, but five means the hammer kept going.
        Assert.InRange(level.Strikes, strikes, strikes + 1);

        p.WaitUntilPressable(level.btnMonster!.GameObject);
        p.Press(level.btnMonster.GameObject);
        p.WaitUntil(() => level.StarsLit == 3, "three bubbles caught in the bowl");
        p.Release();
        Assert.All(level.gapBowl!.colliders, c => Assert.False(c.Enabled));

        // The ladybird walks on: a quick tap where it is drawn catches it.
        p.Tap(level.bug!.GameObject);
        Assert.True(level.bug.isStop);

        var dial = level.dial!;
        p.WaitUntilPressable(dial.GameObject);
        p.Press(dial.GameObject);
        p.MoveTo(dial.Transform.Position + new Vector3(1f, 0, 0), 10);
        // Dragging to one unit right of the dial's centre must leave it turned away from zero.
        Assert.NotEqual(0f, dial.Transform.LocalEulerAngles.Z);
        p.Release();

        var box = rig.World.Find("ToyBox")!;
        var doll = rig.World.Find("Doll")!;
        p.WaitUntilPressable(doll);
        p.Drag(doll, box.Transform.Position);
        Assert.Contains(doll, box.GetComponent<ShakeDoll>()!.lstObj);
        Assert.True(sound.SourceOf(TypeAudio.rubbing)!.IsPlaying);
        // The last argument is a number of decimal places, so the scale has to match 0.8 to three
        // places.
        Assert.Equal(0.8f, doll.Transform.LocalScale.X, 3);
        var ball = rig.World.Find("Ball")!;
        p.WaitUntilPressable(ball);
        p.Press(ball);
        p.MoveTo(box.Transform.Position + new Vector3(0.6f, 0, 0), 20);
        // Read while the ball is held to the right of the box's centre. The pointer then rests for
        // three frames, so a changed angle shows the box turning by itself under the held ball.
        var turn = box.Transform.EulerAngles.Z;
        p.Host.RunFrames(3);
        Assert.NotEqual(turn, box.Transform.EulerAngles.Z);
        // Carries the ball three units below the box before letting go, so it is not dropped
        // inside and has to be back at full scale, unlike the doll.
        p.MoveTo(box.Transform.Position + new Vector3(0.6f, -3f, 0), 20);
        p.Release();
        Assert.Equal(1f, ball.Transform.LocalScale.X, 3);

        var card = rig.World.FindObjectOfType<Draw2>()!;
        // The number of positions still to be covered; a short drag over the picture must lower it
        // and move the percentage text off 100.
        var left = card.lstPos.Count;
        var cardAt = card.picture!.GameObject;
        p.WaitUntilPressable(cardAt);
        p.Press(cardAt);
        p.MoveTo(card.picture.Position + new Vector3(0.5f, 0.2f, 0), 10);
        p.Release();
        Assert.True(card.lstPos.Count < left);
        Assert.NotEqual("100", card.txtPercent!.text);
    }
}
