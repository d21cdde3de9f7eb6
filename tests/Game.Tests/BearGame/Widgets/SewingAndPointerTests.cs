/*
 * Plays whole pointer gestures against the sewing thread and the pointer tracker, and checks line,
 * sprites, sounds and callbacks after each stage. A thread goes through its stages in order: a
 * press on point 0 starts the chain, the other points are caught one by one, the last catch starts
 * a pull-in, and then the held finger pulls until RunKhauMayVaDone ends it. Each test has its own
 * rig, but inside a test every step relies on the gesture left by the steps before.
 */
using System.Numerics;
using Game.BearGame;
using Platform;
using Platform.UI;

namespace Game.Tests.BearGame.Widgets;

/// <summary>The sewing thread's chain, unpicking, pull-in and pull; the pointer tracker's movement reports.</summary>
public class SewingAndPointerTests
{
    private static readonly Vector3[] Stitches = [new(-3, 2, 0), new(-1, 2, 0), new(1, 2, 0), new(3, 2, 0)];

    /// <summary>
    /// Keeps both sprites beside the widget because the tests tell a caught point from an open one
    /// by sprite identity: green when caught, white otherwise.
    /// </summary>
    private sealed record Thread(KhauMayVa Widget, LineRenderer Line, Image[] Points, GameObject Hand, Sprite Green, Sprite White);

    private static Thread Sewing(WidgetRig rig) => rig.Build(() =>
    {
        var green = Sprite.Create(new Texture2D(4, 4, "green"));
        var white = Sprite.Create(new Texture2D(4, 4, "white"));
        var go = new GameObject("Thread", typeof(LineRenderer), typeof(KhauMayVa));
        var k = go.GetComponent<KhauMayVa>()!;
        k.lineRenderer = go.GetComponent<LineRenderer>()!;
        k.spriteCircleGreen = green;
        k.spriteCircleWhite = white;
        var points = Stitches.Select((p, i) =>
        {
            var img = new GameObject("Stitch " + i, typeof(RectTransform), typeof(Image)).GetComponent<Image>()!;
            img.Transform.Position = p;
            img.sprite = white;
            return img;
        }).ToArray();
        k.transPoints.AddRange(points.Select(p => p.Transform));
        k.objHandState = new GameObject("Hand");
        k.objHandState.SetActive(false);
        // These five positions let the first test see that the widget empties the line by itself:
        // the count is 0 before any press.
        k.lineRenderer.positionCount = 5;
        return new Thread(k, k.lineRenderer, points, k.objHandState, green, white);
    });

    private static void Near(Vector3[] expected, Vector3[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++) Assert.True(Vector3.Distance(expected[i], actual[i]) < 1e-4f, $"point {i}: {actual[i]} for {expected[i]}");
    }

    private static Vector3[] Line(LineRenderer l) => Enumerable.Range(0, l.positionCount).Select(l.GetPosition).ToArray();

    [Fact]
    public void The_thread_catches_the_points_in_order_and_its_loose_end_follows_the_finger()
    {
        using var rig = new WidgetRig();
        var t = Sewing(rig);
        Assert.Equal(0, t.Line.positionCount);

        // The press is 0.1 off the stitch, yet the line starts at the stitch itself: a catch has
        // some tolerance and snaps to the point.
        rig.Down(Stitches[0] + new Vector3(0.1f, 0, 0));
        Assert.True(rig.Playing(TypeAudio.Stitching));
        rig.MoveTo(new Vector3(1, 0, 0));
        Near([Stitches[0], new Vector3(1, 0, 0)], Line(t.Line));

        // Point 2 first does nothing: the chain is in order.
        rig.MoveTo(Stitches[2]);
        Assert.Same(t.White, t.Points[2].sprite);
        // currentIndex is the next point to catch: 1 once point 0 is held, 2 after point 1.
        Assert.Equal(1, t.Widget.currentIndex);

        rig.MoveTo(Stitches[1] + new Vector3(0, 0.2f, 0));
        Assert.Same(t.Green, t.Points[1].sprite);
        Assert.Equal(2, t.Widget.currentIndex);
        // A catch adds the new loose end at the stitch, not at the finger 0.2 above it; the next
        // move takes it to the finger.
        Near([Stitches[0], Stitches[1], Stitches[1]], Line(t.Line));
        rig.MoveTo(new Vector3(0, 3, 0));
        Near([new Vector3(0, 3, 0)], [Line(t.Line)[^1]]);
    }

    [Fact]
    public void Letting_go_between_points_unpicks_the_thread_and_sewing_restarts_at_point_zero()
    {
        using var rig = new WidgetRig();
        var t = Sewing(rig);
        rig.Down(Stitches[0]);
        rig.MoveTo(Stitches[1]);
        rig.MoveTo(Stitches[2]);
        rig.MoveTo((Stitches[2] + Stitches[3]) / 2f);
        rig.Up();
        Assert.Equal(0, t.Line.positionCount);
        // The index goes back to 1 and not 0, the same value as just after point 0 is caught, so
        // an empty chain shows only in positionCount.
        Assert.Equal(1, t.Widget.currentIndex);
        Assert.All(t.Points.Skip(1), p => Assert.Same(t.White, p.sprite));
        Assert.False(rig.Playing(TypeAudio.Stitching));

        // A press away from point 0 draws nothing, even over point 1.
        rig.Down(Stitches[1]);
        rig.MoveTo(Stitches[2]);
        Assert.Equal(0, t.Line.positionCount);
        Assert.Same(t.White, t.Points[1].sprite);
        rig.Up();
    }

    [Fact]
    public void After_the_last_point_the_thread_is_pulled_in_then_follows_the_held_finger()
    {
        using var rig = new WidgetRig();
        var t = Sewing(rig);
        var scales = new List<Vector3>();
        t.Widget.OnKhauMayVaScale = (_, v) => scales.Add(v);
        rig.Down(Stitches[0]);
        foreach (var p in Stitches.Skip(1)) rig.MoveTo(p);
        Assert.True(t.Widget._isCanCheck);
        Assert.True(t.Hand.ActiveSelf);
        Assert.Equal(5, t.Line.positionCount);
        Near(Stitches, Line(t.Line).Take(4).ToArray());

        // Holding through the pull-in neither moves the thread nor reports; the loop starts again only when pulling.
        rig.Sound.Stop();
        rig.MoveTo(new Vector3(3, 0, 0), 20);
        Assert.Empty(scales);
        Assert.False(rig.Playing(TypeAudio.Stitching));
        Assert.True(rig.Host.RunUntil(() => t.Widget.isCanUpdate, 0.5f));
        Assert.Empty(scales);
        // The pull-in leaves the loose end one unit below the last stitch, at (3, 1), although the
        // finger is held at (3, 0).
        Near([Stitches[3] + new Vector3(0, -1, 0)], [t.Widget.lstPosDraw[^1]]);

        rig.MoveTo(new Vector3(3, -1, 0));
        Assert.True(rig.Playing(TypeAudio.Stitching));
        // The value matches the drop from the last stitch to the finger, 2 - (-1) = 3 on Y. The
        // loose end also passes below Y = 1, where the pull-in had left it.
        Near([new Vector3(0, 3, 0)], [scales[^1]]);
        Assert.True(Line(t.Line)[^1].Y < 1f);

        // A release while pulling keeps the chain: the pull goes on at the next hold, from anywhere.
        rig.Up();
        Assert.False(rig.Playing(TypeAudio.Stitching));
        Assert.Equal(5, t.Line.positionCount);
        var n = scales.Count;
        rig.Down(new Vector3(-5, -5, 0));
        Assert.True(scales.Count > n);
        rig.Up();
    }

    [Fact]
    public void Once_done_the_thread_is_gone_and_presses_do_nothing()
    {
        using var rig = new WidgetRig();
        var t = Sewing(rig);
        var done = 0;
        t.Widget.OnKhauMayVaDone = _ => done++;
        rig.Down(Stitches[0]);
        foreach (var p in Stitches.Skip(1)) rig.MoveTo(p);
        // One second outlasts the pull-in, which the pull test bounds at half a second. The finger
        // is still down when the widget is ended, so the release that follows must bring neither
        // the thread nor a second done call.
        rig.Run(1f);
        t.Widget.RunKhauMayVaDone();
        rig.Up();
        Assert.Equal(1, done);
        Assert.Equal(0, t.Line.positionCount);
        Assert.False(rig.Playing(TypeAudio.Stitching));
        rig.Down(Stitches[0]);
        rig.MoveTo(Stitches[1]);
        Assert.Equal(0, t.Line.positionCount);
        Assert.False(rig.Playing(TypeAudio.Stitching));
    }

    [Fact]
    public void A_release_elsewhere_in_the_scene_leaves_other_sounds_playing()
    {
        using var rig = new WidgetRig();
        Sewing(rig);
        rig.Sound.Play(TypeAudio.rubbing, true);
        // This press is far from point 0 and starts no chain, so its release has no stitching to
        // end and must leave the rubbing loop alone.
        rig.Down(new Vector3(5, -5, 0));
        rig.Up();
        Assert.True(rig.Playing(TypeAudio.rubbing));
    }

    [Fact]
    public void The_pointer_tracker_reports_the_movement_since_its_press_until_the_release_anywhere()
    {
        using var rig = new WidgetRig();
        var c = rig.Build(() => WidgetRig.Box("Knob", new Vector3(1, 1, 0), 1f, false, typeof(CheckPosMouse)).GetComponent<CheckPosMouse>()!);
        var moves = new List<Vector2>();
        var released = 0;
        c.OnCheckPosMouse = moves.Add;
        c.onMouseRelease = () => released++;

        rig.Down(new Vector3(-2, -2, 0));
        rig.MoveTo(new Vector3(-1, -2, 0));
        rig.Up();
        Assert.Empty(moves);
        Assert.Equal(0, released);

        rig.Down(new Vector3(1.2f, 1.2f, 0));
        rig.MoveTo(new Vector3(4.2f, -0.8f, 0));
        // Reports are totals since the press, not steps between frames: 4.2 - 1.2 = 3 and -0.8 -
        // 1.2 = -2. The finger is well off the knob by now, which does not end the tracking.
        Assert.Equal(3f, moves[^1].X, 3);
        Assert.Equal(-2f, moves[^1].Y, 3);
        rig.Up();
        Assert.Equal(1, released);
        var n = moves.Count;
        rig.Host.RunFrames(3);
        Assert.Equal(n, moves.Count);
    }
}
