/*
 * Checks a page-curl book by building one on a camera canvas and driving its Flipper through
 * method calls or simulated pointer input. The geometry tests call the point calculations alone.
 * The turning tests follow one path: a drag call starts the turn, an update call places the
 * corner, a release picks a side by distance, and a tween carries the sheet there while the rig
 * runs time. Where a test places the corner itself, isInteractable goes off before the update and
 * on again before the release.
 */
using System.Numerics;
using Content.BearGame.Widgets;
using Game.BearGame;
using Platform;
using Platform.UI;

namespace Game.Tests.BearGame.Widgets;

/// <summary>The page-curl book: its curl geometry, the drag limits, the release decision, the tweens and its switch.</summary>
public class FlipperTests
{
    private sealed record Book(WidgetRig Rig, Flipper Flipper, FlipperActivator Activator, CanvasGroup Group) : IDisposable
    {
        public void Dispose() => Rig.Dispose();
    }

    /// <summary>An 800 × 600 book of two sheets on a camera canvas, open at the given page.</summary>
    private static Book Open(int at = 1)
    {
        var rig = new WidgetRig();
        var (flipper, activator) = rig.Build(() =>
        {
            var go = new GameObject("Level Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
            var canvas = go.GetComponent<Canvas>()!;
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            canvas.worldCamera = rig.Camera;
            canvas.planeDistance = 10f;
            var f = BookBuilder.Build((RectTransform)go.Transform, canvas, Vector2.Zero, new Vector2(800, 600), BookBuilder.DemoSheets, at);
            var a = f.GameObject.AddComponent<FlipperActivator>();
            a.isActivated = true;
            a.ownerFlipper = f;
            a.ownerCanvasGroup = f.GetComponent<CanvasGroup>();
            return (f, a);
        });
        return new Book(rig, flipper, activator, flipper.GetComponent<CanvasGroup>()!);
    }

    private static void Near(Vector3 expected, Vector3 actual, float eps = 0.02f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"{actual} is not {expected}");

    [Fact]
    public void An_800_by_600_book_has_its_curl_points_and_a_clipping_plane_of_1400_by_1800()
    {
        using var b = Open();
        var f = b.Flipper;
        Assert.Equal(new Vector3(0, -300, 0), f.spineBottomPoint);
        Assert.Equal(new Vector3(400, -300, 0), f.edgeBottomRightPoint);
        Assert.Equal(new Vector3(-400, -300, 0), f.edgeBottomLeftPoint);
        Assert.Equal(new Vector3(0, 300, 0), f.spineTopPoint);
        // The spine sits at x 0, so a page is 400 wide and 600 high. radius1 is that width and
        // radius2 the page diagonal: √(400² + 600²) = 721.11.
        Assert.Equal(400f, f.radius1, 3);
        Assert.Equal(721.11f, f.radius2, 2);
        Assert.Equal(new Vector2(1400, 1800), f.clippingPlane!.rectTransform.sizeDelta);
    }

    public static TheoryData<Vector3, Vector3> Follow => new()
    {
        { new Vector3(100, -200, 0), new Vector3(100, -200, 0) },   // on the page: as it is
        { new Vector3(500, -300, 0), new Vector3(400, -300, 0) },   // beyond the page's reach round the spine bottom
        { new Vector3(0, -1000, 0), new Vector3(0, -421.11f, 0) },  // then tied to the spine top as well
    };

    [Theory]
    [MemberData(nameof(Follow))]
    public void The_page_corner_stays_within_reach_of_the_spine_bottom_and_the_spine_top(Vector3 follow, Vector3 corner)
    {
        using var b = Open();
        Near(corner, b.Flipper.Calc_C_Position(follow));
        // followPoint keeps the raw point it was given; the limits apply to the returned corner.
        Assert.Equal(follow, b.Flipper.followPoint);
    }

    [Fact]
    public void The_fold_line_meets_the_bottom_edge_between_corner_and_finger_and_never_past_the_spine()
    {
        using var b = Open();
        var f = b.Flipper;
        // Corner lifted straight up from the bottom left: the fold is the horizontal line halfway, it meets the edge far away.
        f.Calc_T0_T1_Angle(new Vector3(-200, -300, 0), f.edgeBottomLeftPoint, out var t1);
        // The corner has moved along the bottom edge from x −400 to −200, so the fold stands
        // midway between and crosses the edge at −300.
        Near(new Vector3(-300, -300, 0), t1);
        // From (−400, −300) to (300, 100) the midpoint is (−50, −100), and the line at right
        // angles through it crosses y −300 at about x 64. That is beyond the spine for a left
        // page, so t1 is held at 0.
        f.Calc_T0_T1_Angle(new Vector3(300, 100, 0), f.edgeBottomLeftPoint, out t1);
        Assert.Equal(0f, t1.X);
        // The corner argument tells which side of the spine is allowed: a right page keeps t1 at 0
        // or above, a left page at 0 or below.
        Assert.Equal(0f, f.NormalizeT1X(-10f, f.edgeBottomRightPoint, f.spineBottomPoint));
        Assert.Equal(-10f, f.NormalizeT1X(-10f, f.edgeBottomLeftPoint, f.spineBottomPoint));
        Assert.Equal(0f, f.NormalizeT1X(10f, f.edgeBottomLeftPoint, f.spineBottomPoint));
    }

    /// <summary>
    /// The test gives the corner the same height in each row, so x alone decides which bottom
    /// corner is nearer.
    /// </summary>
    public static TheoryData<float, bool> Releases => new()
    {
        { -250f, false }, // nearer the bottom left: the sheet falls back
        { 250f, true },   // nearer the bottom right: it turns
        { 0f, true },     // exactly between: it turns
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void Releasing_a_turn_back_falls_back_or_turns_by_the_nearer_bottom_corner(float cornerX, bool turns)
    {
        using var b = Open();
        var f = b.Flipper;
        var flips = 0;
        f.OnFlipped.AddListener(() => flips++);
        f.DragLeftPageToPoint(new Vector3(-390, -290, 0));
        Assert.True(f.isDragging);
        Assert.Equal(FlipMode.LeftToRight, f.flipMode);
        f.isInteractable = false; // hold the corner where the test puts it
        f.UpdatePageLeftToRightToPoint(new Vector3(cornerX, -100, 0));
        f.isInteractable = true;
        f.OnMouseRelease();
        Assert.False(f.isDragging);
        Assert.True(f.isTweening);
        b.Rig.Run(0.5f);
        Assert.False(f.isTweening);
        Assert.Equal(turns ? 0 : 1, f.currentPageIndex);
        Assert.Equal(turns ? 2 : 0, flips);
        Assert.Equal(!turns, f.clippingPlane!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_turn_raises_its_event_when_it_starts_and_again_a_tween_later_and_ends_at_98_hundredths_of_the_corner()
    {
        using var b = Open();
        var f = b.Flipper;
        var at = new List<float>();
        f.OnFlipped.AddListener(() => at.Add(b.Rig.World.Time.time));
        var points = new List<Vector3>();
        f.DragLeftPageToPoint(new Vector3(-390, -290, 0));
        f.isInteractable = false;
        f.UpdatePageLeftToRightToPoint(new Vector3(100, -200, 0));
        f.isInteractable = true;
        var start = b.Rig.World.Time.time;
        f.ReleasePage();
        Assert.Single(at);
        Assert.True(b.Rig.World.Log.Contains("flip"));
        // The tween's own callback is wrapped and still called, so the page keeps moving while its
        // points are recorded. This has to come after the release, which starts the tween, and
        // before time runs on.
        var tween = f.GetComponent<Bear.Tween>()!;
        var update = tween.update!;
        tween.update = p => { points.Add(p); update(p); };
        b.Rig.Run(0.5f);
        Assert.Equal(2, at.Count);
        Assert.InRange(at[1] - start, f.tweenDuration, f.tweenDuration + 0.05f);
        // The corner at (400, −300) times 0.98 is (392, −294).
        Near(new Vector3(392, -294, 0), points[^1], 1e-3f);
    }

    [Fact]
    public void The_eased_tween_has_covered_three_quarters_at_half_time_and_lands_exactly()
    {
        using var rig = new WidgetRig();
        var host = rig.Build(() => new GameObject("Host"));
        var seen = new List<Vector3>();
        var finished = 0;
        Bear.Tween.ValueTo(host, Vector3.Zero, new Vector3(100, -40, 8), 1f, seen.Add, () => finished++);
        rig.Host.Step(0.25f);
        rig.Host.Step(0.25f);
        // The values fit 1 − (1 − t)²: at t 0.5 that is 0.75, and 0.75 of (100, −40, 8) is (75,
        // −30, 6). At t 0.75 it is 0.9375, which gives the next values checked.
        Near(new Vector3(75, -30, 6), seen[^1], 1e-3f);
        rig.Host.Step(0.25f);
        Near(new Vector3(93.75f, -37.5f, 7.5f), seen[^1], 1e-3f);
        // This step overshoots the one-second duration to 1.05, so the last value must be cut to
        // the target; the comparison after it has no tolerance.
        rig.Host.Step(0.3f);
        Assert.Equal(new Vector3(100, -40, 8), seen[^1]);
        Assert.Equal(1, finished);
        rig.Run(0.5f);
        Assert.Equal(1, finished);

        // A second tween on the object takes over the running one.
        Bear.Tween.ValueTo(host, Vector3.Zero, Vector3.One, 1f, seen.Add, () => finished += 10);
        Bear.Tween.ValueTo(host, Vector3.One, Vector3.Zero, 0.1f, seen.Add, () => finished += 100);
        // The run outlasts the first tween's full second. Had that one survived, its 10 would make
        // the sum 111; 101 is the earlier 1 plus 100 from the second.
        rig.Run(1.2f);
        Assert.Equal(101, finished);
        Assert.Single(host.GetComponents<Bear.Tween>());
    }

    [Fact]
    public void Drags_outside_the_page_limits_do_nothing_and_neither_does_the_release_after_them()
    {
        // At page 0 there is nothing to turn back to, and page 2 is the end of a book of two
        // sheets, so neither drag may begin.
        using var b = Open(at: 0);
        var f = b.Flipper;
        f.DragLeftPageToPoint(new Vector3(-390, -290, 0));
        Assert.False(f.isDragging);
        f.currentPageIndex = 2;
        f.DragRightPageToPoint(new Vector3(390, -290, 0));
        Assert.False(f.isDragging);
        Assert.Equal(2, f.currentPageIndex);
        f.OnMouseRelease();
        b.Rig.Run(0.5f);
        Assert.False(f.isTweening);
        Assert.Null(f.GetComponent<Bear.Tween>());
        Assert.Equal(2, f.currentPageIndex);
    }

    [Fact]
    public void The_grab_corner_starts_the_turn_the_sheet_follows_the_finger_and_a_switched_off_book_does_not()
    {
        using var b = Open();
        var f = b.Flipper;
        var rig = b.Rig;
        var corner = BookBuilder.Corners(f)[0];
        corner.heightOffsetDistance = 20f;
        Canvas.ForceUpdateCanvases();
        var c = ((RectTransform)corner.Transform).GetWorldCorners();
        var press = rig.Camera.WorldToScreenPoint((c[0] + c[2]) / 2f).XY();
        var hits = new List<RaycastResult>();
        // Asks the raycaster what lies topmost under the press, because the gesture below proves
        // nothing if another element takes it.
        UiRaycaster.RaycastAll(rig.World, press, hits);
        Assert.Same(corner.GameObject, hits[0].gameObject);
        rig.Host.PointerDown(press);
        rig.Host.Step();
        Assert.False(f.isDragging);
        var to = rig.Camera.WorldToScreenPoint(f.flipperPanel!.TransformPoint(new Vector3(-100, -100, 0))).XY();
        for (var i = 1; i <= 30; i++)
        {
            rig.Host.PointerMove(Vector2.Lerp(press, to, i / 30f));
            rig.Host.Step();
        }
        Assert.True(f.isDragging);
        Assert.True(FlipperDraggingZone.FlippingOffsetHeightDistance > 20f);
        rig.Run(1f);
        // The corner is held below the finger by the zone's offset (screen pixels, here 1080/540 panel units each).
        var held = f.TransformPointMousePosition(to - new Vector2(0, FlipperDraggingZone.FlippingOffsetHeightDistance));
        Near(held, f.followPoint, 0.5f);
        Assert.True(f.clippingPlane!.GameObject.ActiveSelf);
        Assert.Same(f.clippingPlane.Transform, f.leftPageImage!.Transform.Parent);

        b.Activator.Deactivate();
        Assert.Equal(0f, b.Group.alpha);
        Assert.False(b.Group.blocksRaycasts);
        var stopped = f.followPoint;
        // The finger goes on moving while the book is off, so an unchanged followPoint shows that
        // the drag is suspended. It is not ended: after Activate the same held pointer moves the
        // point again.
        rig.Host.PointerMove(press);
        rig.Run(0.5f);
        Assert.Equal(stopped, f.followPoint);

        b.Activator.Activate();
        Assert.Equal(1f, b.Group.alpha);
        rig.Run(0.5f);
        Assert.NotEqual(stopped, f.followPoint);
        rig.Host.PointerUp();
        rig.Run(0.6f);
        // The finger was back at the grab corner when it lifted, so the sheet falls back and the
        // page is unchanged.
        Assert.Equal(1, f.currentPageIndex);
    }

    [Fact]
    public void A_right_page_drag_turns_forward_by_one_and_a_turn_back_undoes_its_step()
    {
        using var b = Open(at: 0);
        var f = b.Flipper;
        f.DragRightPageToPoint(new Vector3(390, -290, 0));
        // The index steps when a forward drag starts, not when it lands, so a fall back has to
        // take the step off again.
        Assert.Equal(1, f.currentPageIndex);
        Assert.Equal(FlipMode.RightToLeft, f.flipMode);
        f.isInteractable = false;
        f.UpdatePageRightToLeftToPoint(new Vector3(300, -250, 0));
        f.isInteractable = true;
        f.ReleasePage();
        b.Rig.Run(0.5f);
        Assert.Equal(0, f.currentPageIndex);

        f.DragRightPageToPoint(new Vector3(390, -290, 0));
        f.isInteractable = false;
        // x −300 is nearer the bottom left, the far side for a forward turn, so this time the step
        // stays.
        f.UpdatePageRightToLeftToPoint(new Vector3(-300, -250, 0));
        f.isInteractable = true;
        f.ReleasePage();
        b.Rig.Run(0.5f);
        Assert.Equal(1, f.currentPageIndex);
        Assert.False(f.clippingPlane!.GameObject.ActiveSelf);
    }
}
