/*
 * Checks which elements a screen point hits, in what order, and which pointer events follow from a
 * gesture. The raycast tests query EventSystem.current directly after a step has laid out the
 * scene, while the gesture tests feed pointer input to the host and step it so that events are
 * dispatched. Recorder is the handler that logs those events in order. Positions given to Ui
 * helpers are canvas units from the centre, and a screen pixel is two of them, so an offset of 600
 * units is 300 pixels.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>
/// Implements the enter, exit, press, click and drag handlers on one component, so the log shows
/// the relative order across these kinds of event.
/// </summary>
public sealed class Recorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log { get; } = new();
    public Vector2 TotalDragDelta;

    public void OnPointerEnter(PointerEventData e) => Log.Add("enter");
    public void OnPointerExit(PointerEventData e) => Log.Add("exit");
    public void OnPointerDown(PointerEventData e) => Log.Add("down");
    public void OnPointerUp(PointerEventData e) => Log.Add("up");
    public void OnPointerClick(PointerEventData e) => Log.Add("click");
    public void OnBeginDrag(PointerEventData e) => Log.Add("begin");
    /// <summary>
    /// Consecutive drag events collapse into one log entry, which keeps expected logs independent
    /// of the number of frames; the deltas are still summed for every event.
    /// </summary>
    public void OnDrag(PointerEventData e) { TotalDragDelta += e.delta; if (Log.LastOrDefault() != "drag") Log.Add("drag"); }
    public void OnEndDrag(PointerEventData e) => Log.Add("end");
}

public class EventSystemTests
{
    /// <summary>
    /// Reduces the hits to object names in the order RaycastAll returns them, so tests can compare
    /// the front-to-back order in one line.
    /// </summary>
    private static string[] Names(HeadlessHost host, Vector2 p)
        => EventSystem.current.RaycastAll(p).Select(r => r.gameObject!.Name).ToArray();

    [Fact]
    public void RaycastAll_lists_elements_front_to_back_across_siblings_and_canvases()
    {
        using var host = new HeadlessHost();
        var low = Ui.Canvas(host, sortingOrder: 0);
        var back = Ui.FullImage(low.Transform, "back");
        Ui.Image(back.Transform, "child", Vector2.Zero, new Vector2(400, 400));
        Ui.Image(low.Transform, "sibling", Vector2.Zero, new Vector2(200, 200));
        var high = Ui.Canvas(host, sortingOrder: 5);
        Ui.Image(high.Transform, "popup", Vector2.Zero, new Vector2(100, 100));
        var nestedGo = Ui.Rect(back.Transform, "nested", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).GameObject;
        var nested = nestedGo.AddComponent<Canvas>();
        // Lets the nested canvas sort by its own order of 10 against the root canvases, which puts
        // badge above popup even though it sits deep inside the order 0 canvas.
        nested.overrideSorting = true;
        nested.sortingOrder = 10;
        Ui.Image(nestedGo.Transform, "badge", Vector2.Zero, new Vector2(50, 50));
        host.Step();

        var centre = new Vector2(270, 480);
        // Within the lowest canvas, sibling comes after back in the hierarchy and so covers back's
        // whole subtree; child covers its parent. The nested object has no graphic and is not
        // listed.
        Assert.Equal(new[] { "badge", "popup", "sibling", "child", "back" }, Names(host, centre));
        var r = EventSystem.current.RaycastAll(centre);
        Assert.Equal(10, r[0].sortingOrder);
        // Each result's index equals its position in the sorted list, counting from 0.
        Assert.Equal(Enumerable.Range(0, r.Count), r.Select(x => x.index));
        // Away from the small ones only the full-screen image is hit.
        Assert.Equal(new[] { "back" }, Names(host, new Vector2(10, 10)));
    }

    [Fact]
    public void Groups_targets_and_masks_decide_what_catches_the_pointer()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var back = Ui.FullImage(canvas.Transform, "back");
        var passThrough = Ui.Image(canvas.Transform, "label", Vector2.Zero, new Vector2(300, 300));
        // The label covers the centre and is drawn over back, so only this flag keeps it out of
        // the hits.
        passThrough.raycastTarget = false;
        var groupRoot = Ui.Image(canvas.Transform, "hidden", new Vector2(0, 600), new Vector2(300, 300));
        var group = groupRoot.GameObject.AddComponent<CanvasGroup>();
        var inner = Ui.Image(groupRoot.Transform, "hiddenChild", Vector2.Zero, new Vector2(100, 100));
        var viewport = Ui.Image(canvas.Transform, "viewport", new Vector2(0, -600), new Vector2(200, 200));
        viewport.GameObject.AddComponent<RectMask2D>();
        // In screen pixels the viewport covers y 130 to 230 and the row 205 to 305, so the row can
        // be hit only from 205 to 230. The probes below use y 220 and y 250.
        Ui.Image(viewport.Transform, "row", new Vector2(0, 150), new Vector2(200, 200)); // half outside the viewport
        host.Step();

        var centre = new Vector2(270, 480);
        Assert.Equal(new[] { "back" }, Names(host, centre));

        var groupPoint = new Vector2(270, 480 + 300);
        Assert.Equal(new[] { "hiddenChild", "hidden", "back" }, Names(host, groupPoint));
        // Takes out the group's own graphic as well as its child. The next raycast sees the change
        // without another step.
        group.blocksRaycasts = false;
        Assert.Equal(new[] { "back" }, Names(host, groupPoint));
        // A nested group cannot undo a parent's refusal unless it ignores its parents.
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        Assert.Equal(new[] { "back" }, Names(host, groupPoint));
        // Frees only the child from the parent's refusal; the parent image itself stays
        // unhittable, which is why hidden is missing below.
        innerGroup.ignoreParentGroups = true;
        Assert.Equal(new[] { "hiddenChild", "back" }, Names(host, groupPoint));

        // Inside the mask the row is hit; the part of the row above the viewport is clipped away.
        Assert.Equal(new[] { "row", "viewport", "back" }, Names(host, new Vector2(270, 480 - 300 + 40)));
        Assert.Equal(new[] { "back" }, Names(host, new Vector2(270, 480 - 300 + 70)));
    }

    [Fact]
    public void Pointer_over_UI_blocks_world_input_only_where_something_catches_it()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var panel = Ui.Image(canvas.Transform, "panel", Vector2.Zero, new Vector2(400, 400));
        var es = host.World.Service<EventSystemService>();
        host.PointerMove(new Vector2(270, 480));
        host.Step();
        Assert.True(es.IsPointerOverUI);
        Assert.True(es.IsPointerOverGameObject());
        host.PointerMove(new Vector2(20, 20));
        // The panel covers x 170 to 370 on screen, so the pointer at 20 is clear of it once this
        // frame has run.
        host.Step();
        Assert.False(es.IsPointerOverUI);
        host.PointerMove(new Vector2(270, 480));
        // Set before the step, so the frame that brings the pointer back over the panel already
        // finds it not catching rays.
        panel.GameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        host.Step();
        Assert.False(es.IsPointerOverUI);
    }

    [Fact]
    public void Camera_canvas_is_hit_through_its_camera_and_under_overlays()
    {
        using var host = new HeadlessHost();
        var camGo = new GameObject("Cam", typeof(Camera));
        camGo.Transform.Position = new Vector3(0, 0, -10);
        // An order of 100 against the overlay's 0 shows that overlays win over camera canvases
        // whatever their sorting order.
        var world = Ui.Canvas(host, RenderMode.ScreenSpaceCamera, sortingOrder: 100);
        world.worldCamera = camGo.GetComponent<Camera>();
        world.planeDistance = 5;
        Ui.Image(world.Transform, "hud", new Vector2(-300, 0), new Vector2(300, 300));
        var overlay = Ui.Canvas(host);
        Ui.Image(overlay.Transform, "overlay", new Vector2(-300, 0), new Vector2(100, 100));
        host.Step();
        Assert.Equal(new[] { "overlay", "hud" }, Names(host, new Vector2(120, 480)));
        // On screen the overlay image reaches from y 455 to 505 and hud from 405 to 555, so y 540
        // hits hud alone.
        Assert.Equal(new[] { "hud" }, Names(host, new Vector2(120, 540)));
        var hit = EventSystem.current.RaycastAll(new Vector2(120, 540))[0];
        // The distance is measured from the camera, so it equals planeDistance and not the
        // camera's 10 units from the origin.
        Assert.Equal(5f, hit.distance, 3);
    }

    [Fact]
    public void Tap_sends_enter_down_up_click_and_exit_when_leaving()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var img = Ui.Image(canvas.Transform, "btn", Vector2.Zero, new Vector2(200, 200));
        var rec = img.GameObject.AddComponent<Recorder>();
        host.Tap(new Vector2(270, 480));
        // Leaving is noticed only when a frame sees the pointer elsewhere, so exit needs this move
        // and the step after it.
        host.PointerMove(new Vector2(10, 10));
        host.Step();
        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, rec.Log);
    }

    [Fact]
    public void Release_away_from_the_pressed_object_gives_no_click()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var img = Ui.Image(canvas.Transform, "btn", Vector2.Zero, new Vector2(200, 200));
        var rec = img.GameObject.AddComponent<Recorder>();
        host.PointerDown(new Vector2(270, 480));
        host.Step();
        host.PointerMove(new Vector2(10, 10));
        host.Step();
        host.PointerUp();
        host.Step();
        // The pressed object keeps receiving events after the pointer has left it: the move first
        // gives exit, then starts the drag, and the release sends up before end.
        Assert.Equal(new[] { "enter", "down", "exit", "begin", "drag", "up", "end" }, rec.Log);
        Assert.DoesNotContain("click", rec.Log);
    }

    [Fact]
    public void Drag_reports_deltas_and_a_drag_on_the_parent_cancels_the_childs_press()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var list = Ui.Image(canvas.Transform, "list", Vector2.Zero, new Vector2(600, 600));
        var dragRec = list.GameObject.AddComponent<Recorder>();
        var cell = Ui.Image(list.Transform, "cell", Vector2.Zero, new Vector2(200, 200));
        var cellClicks = 0;
        // The button does not take the drag, so it passes to the Recorder on the parent list while
        // the press belongs to the cell.
        var button = cell.GameObject.AddComponent<Button>();
        button.onClick.AddListener(() => cellClicks++);

        // Small wobble under the threshold still clicks.
        host.PointerDown(new Vector2(270, 480));
        host.Step();
        // A move of (3, 2) is about 3.6 pixels, too short to start a drag.
        host.PointerMove(new Vector2(273, 482));
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.Equal(1, cellClicks);
        Assert.DoesNotContain("begin", dragRec.Log);

        // Only the log is cleared. TotalDragDelta needs no reset because the first gesture sent no
        // drag events.
        dragRec.Log.Clear();
        host.Drag(new Vector2(270, 480), new Vector2(270, 560), frames: 8);
        Assert.Equal(1, cellClicks);
        // The filter drops enter, down and other entries, so only the drag sequence is compared.
        Assert.Equal(new[] { "begin", "drag", "end" }, dragRec.Log.Where(s => s is "begin" or "drag" or "end"));
        // The sum matches the full 80 pixels of travel, so movement made before the drag threshold
        // was passed is not lost.
        Ui.AssertNear(new Vector2(0, 80), dragRec.TotalDragDelta, 0.01f);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Destroyed_handler_mid_press_does_not_break_the_frame()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var img = Ui.Image(canvas.Transform, "btn", Vector2.Zero, new Vector2(200, 200));
        img.GameObject.AddComponent<Recorder>();
        host.PointerDown(new Vector2(270, 480));
        host.Step();
        // The pointer still holds this object as its pressed target, so both the next frame and
        // the release must cope with a target that is gone.
        EngineObject.Destroy(img.GameObject);
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.Null(host.World.Service<EventSystemService>().CurrentPointer.pointerPress);
    }
}
