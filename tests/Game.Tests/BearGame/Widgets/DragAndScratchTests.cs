/*
 * Checks dragging and scrubbing of world objects by sending simulated touches to a WidgetRig and
 * reading back positions, callbacks and percentages. Dragger and Scrub build the object under test
 * in the rig; a test then presses, moves and lifts in that order, because a drag begins with a
 * press on the object's collider. The last test touches nothing: it hands a part-wiped scrub to
 * the level screen and watches its slider.
 */
using System.Numerics;
using Bear;
using Game.BearGame;
using Platform;
using Platform.UI;

namespace Game.Tests.BearGame.Widgets;

/// <summary>Drags that start on the object's own collider, directional limits, and the scrub's wiping and completion.</summary>
public class DragAndScratchTests
{
    private static DragObject Dragger(WidgetRig rig, Vector3 at, Action<DragObject>? setup = null) => rig.Build(() =>
    {
        var d = WidgetRig.Box("Dragger", at, 1f, false, typeof(DragObject)).GetComponent<DragObject>()!;
        setup?.Invoke(d);
        return d;
    });

    /// <summary>
    /// Each direction has a row that pulls against it and one that pulls along it. RIGHT with dx −3
    /// leaves x at 1, while dx 2 gives 1 + 2 = 3, and the dy of 2 is dropped both times.
    /// </summary>
    public static TheoryData<MoveDirection, float, float, float, float> Directions => new()
    {
        // direction, finger dx, dy  ->  object x, y (it starts at 1, 1)
        { MoveDirection.RIGHT, -3f, 2f, 1f, 1f },
        { MoveDirection.RIGHT, 2f, 2f, 3f, 1f },
        { MoveDirection.LEFT, 2f, -1f, 1f, 1f },
        { MoveDirection.LEFT, -2f, -1f, -1f, 1f },
        { MoveDirection.TOP, 3f, -2f, 1f, 1f },
        { MoveDirection.TOP, 3f, 2f, 1f, 3f },
        { MoveDirection.DOWN, -1f, 2f, 1f, 1f },
        { MoveDirection.DOWN, -1f, -2f, 1f, -1f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_directional_drag_moves_on_its_axis_only_and_never_back_past_its_start(MoveDirection dir, float dx, float dy, float x, float y)
    {
        using var rig = new WidgetRig();
        var d = Dragger(rig, new Vector3(1, 1, 5), o => { o.isHaveDirection = true; o.moveDirection = dir; });
        // The press lands 0.2 off the object's centre on both axes. The deltas are added to this
        // press point, so a drag that keeps the grab offset moves the object by exactly dx or dy.
        rig.Down(new Vector3(1.2f, 1.2f, 0));
        rig.MoveTo(new Vector3(1.2f + dx, 1.2f + dy, 0), 10);
        Assert.Equal(x, d.Transform.Position.X, 3);
        Assert.Equal(y, d.Transform.Position.Y, 3);
        Assert.Equal(5f, d.Transform.Position.Z);
    }

    [Fact]
    public void A_free_drag_keeps_the_grab_offset_and_reports_begin_each_move_and_end()
    {
        using var rig = new WidgetRig();
        var calls = new List<string>();
        var d = Dragger(rig, new Vector3(0, 0, 0), o =>
        {
            o.onBeginDrag = _ => calls.Add("begin");
            o.onDrag = _ => calls.Add("drag");
            o.onEndDrag = _ => calls.Add("end");
        });
        rig.Down(new Vector3(0.3f, -0.2f, 0));
        rig.Host.Step(); // held still: a stationary touch does not drag
        // The finger travels (2, 2) in two steps, so the object goes from the origin to (2, 2) and
        // the log gets two drag entries. The press offset must not show in the position.
        rig.MoveTo(new Vector3(2.3f, 1.8f, 0), 2);
        Assert.Equal(2f, d.Transform.Position.X, 3);
        Assert.Equal(2f, d.Transform.Position.Y, 3);
        rig.Up();
        Assert.Equal(["begin", "drag", "drag", "end"], calls);

        rig.MoveTo(new Vector3(-3, -3, 0));
        Assert.Equal(2f, d.Transform.Position.X, 3);
    }

    [Fact]
    public void A_drag_starts_only_on_the_first_collider_at_the_touch_and_not_while_frozen()
    {
        using var rig = new WidgetRig();
        var d = Dragger(rig, Vector3.Zero);
        var began = 0;
        d.onBeginDrag = _ => began++;
        var cover = rig.Build(() => WidgetRig.Box("Cover", new Vector3(0.4f, 0, 0), 0.5f));
        rig.Down(new Vector3(0.4f, 0, 0));
        rig.Up();
        Assert.Equal(0, began);

        d.interactable = false;
        // x −0.3 is clear of the cover but still on the dragger, so here it is the cleared
        // interactable flag that holds the drag back.
        rig.Down(new Vector3(-0.3f, 0, 0));
        rig.MoveTo(new Vector3(2, 2, 0));
        rig.Up();
        Assert.Equal(0, began);
        Assert.Equal(Vector3.Zero, d.Transform.Position);
        Assert.NotNull(cover);
    }

    [Fact]
    public void A_touch_the_system_cancels_ends_the_drag_like_a_lift()
    {
        using var rig = new WidgetRig();
        var ended = 0;
        var d = Dragger(rig, Vector3.Zero, o => o.onEndDrag = _ => ended++);
        rig.Touch(TouchPhase.Began, new Vector3(0.1f, 0.1f, 0));
        rig.Touch(TouchPhase.Moved, new Vector3(1.1f, 0.1f, 0));
        rig.Touch(TouchPhase.Canceled, new Vector3(1.1f, 0.1f, 0));
        Assert.Equal(1, ended);
        // Cancelling has to clear the selection as well as raise the event; otherwise the later
        // touch at x 3 would pull the object on from x 1.
        Assert.False(d._selected);
        rig.Touch(TouchPhase.Moved, new Vector3(3f, 3f, 0));
        Assert.Equal(1f, d.Transform.Position.X, 3);
    }

    /// <summary>A scrub at (−2, 0) and ten check points along y = 0 from x = 0 to 9.</summary>
    private static (Scratch scratch, List<Transform> points) Scrub(WidgetRig rig, int count = 10)
        => rig.Build(() =>
        {
            var s = WidgetRig.Box("Sponge", new Vector3(-2, 0, 0), 1f, false, typeof(Scratch)).GetComponent<Scratch>()!;
            // The caller gets a list separate from objsBoxCheck, so a test can still reach the
            // points after the scrub has wiped them. A count of 0 gives an empty list.
            var points = Enumerable.Range(0, count).Select(i => new GameObject("Dirt " + i) { Transform = { Position = new Vector3(i, 0, 0) } }.Transform).ToList();
            s.objsBoxCheck.AddRange(points);
            s.targetRotate = new Vector3(0, 0, 30);
            return (s, points);
        });

    [Fact]
    public void Wiping_the_ninth_of_ten_points_completes_the_scrub_once_and_the_points_are_gone()
    {
        using var rig = new WidgetRig();
        var (s, points) = Scrub(rig);
        var completions = 0;
        s.onCompleteScratch = _ => completions++;
        Assert.Equal(100f, s.GetPercent());

        rig.Down(new Vector3(-2, 0, 0));
        // Stops on x 0 to 7 wipe eight of ten points and leave 20 percent. That is not yet enough
        // to complete, while the 10 percent left after the ninth is.
        for (var x = 0; x <= 7; x++) rig.MoveTo(new Vector3(x, 0, 0));
        Assert.Equal(20f, s.GetPercent());
        Assert.Equal(30f, s.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(0, completions);

        rig.MoveTo(new Vector3(8, 0, 0));
        Assert.Equal(10f, s.GetPercent());
        Assert.Equal(1, completions);
        rig.MoveTo(new Vector3(8, 0.1f, 0));
        rig.MoveTo(new Vector3(9, 0, 0));
        Assert.Equal(0f, s.GetPercent());
        Assert.Equal(1, completions);
        Assert.All(points, p => Assert.True(p.GameObject.IsDestroyed));

        rig.Up();
        Assert.Equal(0f, s.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void A_scrub_without_check_points_is_always_full_and_never_completes()
    {
        using var rig = new WidgetRig();
        var (s, _) = Scrub(rig, 0);
        var completions = 0;
        s.onCompleteScratch = _ => completions++;
        rig.Down(new Vector3(-2, 0, 0));
        rig.MoveTo(new Vector3(3, 0, 0), 5);
        Assert.Equal(100f, s.GetPercent());
        Assert.Equal(1f, s.GetViewPercent());
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Percentages_left_are_whole_numbers()
    {
        using var rig = new WidgetRig();
        var (s, points) = Scrub(rig, 9);
        s.objsBoxCheck.RemoveRange(0, 2);
        // Seven of the nine points remain: 7 / 9 is 77.78 percent, cut down to 77 and not rounded
        // up to 78.
        Assert.Equal(77f, s.GetPercent());
        Assert.NotEmpty(points);
    }

    [Theory]
    [InlineData(10, 60f, false)]
    [InlineData(2, 100f, true)]
    public void The_level_screen_slider_aims_at_the_share_wiped_and_ticks_once_enough_is_gone(int left, float target, bool tick)
    {
        using var rig = new WidgetRig();
        var (s, _) = Scrub(rig, 25);
        var (ui, slider, tickObj) = rig.Build(() =>
        {
            var go = new GameObject("BearScreen", typeof(RectTransform));
            var u = go.AddComponent<Bear.UIManager>();
            var sl = new GameObject("Slider", typeof(RectTransform), typeof(Slider)).GetComponent<Slider>()!;
            sl.Transform.SetParent(go.Transform);
            sl.maxValue = 100f;
            var t = new GameObject("Tick");
            t.Transform.SetParent(go.Transform);
            // The tick starts in the opposite state to the expected one, so SetSlider has to
            // change it in both cases.
            t.SetActive(!tick);
            u.sliderPercent = sl;
            u.objTick = t;
            return (u, sl, t);
        });
        s.objsBoxCheck.RemoveRange(left, 25 - left);
        slider.value = 20f;
        ui.SetSlider(s);
        Assert.Equal(target, ui.currentValSlide);
        Assert.Equal(tick, tickObj.ActiveSelf);
        Assert.True(rig.World.Log.Contains("slider " + (left * 4)));
        rig.Run(0.2f);
        // The value glides: from 20 it gains about 20 in 0.2 seconds, at the same pace for a
        // target of 60 as for 100.
        Assert.Equal(40f, slider.value, 0);
    }
}
