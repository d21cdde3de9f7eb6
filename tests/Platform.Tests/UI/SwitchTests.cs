/*
 * Covers switches that turn input handling on or off: multi-touch, a trigger's overridden handler,
 * and raycasters on nested canvases. The touch tests feed raw input, step one frame and read back
 * what the input reports. The others build a small canvas and either drag over it or raycast at
 * one point.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class SwitchTests
{
    /// <summary>
    /// One call is one frame. The list is the whole set of raw touches for that frame, and the
    /// result holds the finger ids reported after it, in order.
    /// </summary>
    private static int[] Fingers(HeadlessHost host, params (int finger, TouchPhase phase)[] list)
    {
        host.World.Input.SetRawTouches(list.Select(t => new Touch { fingerId = t.finger, position = new Vector2(10 * t.finger, 10), phase = t.phase }));
        host.Step();
        return host.World.Input.Touches.Select(t => t.fingerId).ToArray();
    }

    [Fact]
    public void With_multi_touch_off_only_the_first_finger_down_is_reported_until_it_lifts()
    {
        using var host = new HeadlessHost();
        host.World.Input.MultiTouchEnabled = false;
        Assert.Equal(new[] { 3 }, Fingers(host, (3, TouchPhase.Began)));
        // Finger 1 comes first in the list, yet 3 is kept: the finger already followed wins, not
        // the list order.
        Assert.Equal(new[] { 3 }, Fingers(host, (1, TouchPhase.Began), (3, TouchPhase.Moved)));
        // The frame in which finger 3 lifts still reports it. Finger 1 takes over one frame later,
        // although its own Began has long passed.
        Assert.Equal(new[] { 3 }, Fingers(host, (1, TouchPhase.Moved), (3, TouchPhase.Ended)));
        Assert.Equal(new[] { 1 }, Fingers(host, (1, TouchPhase.Moved)));

        host.World.Input.MultiTouchEnabled = true;
        Assert.Equal(new[] { 1, 2 }, Fingers(host, (1, TouchPhase.Moved), (2, TouchPhase.Began)));
    }

    [Fact]
    public void With_one_mouse_the_switch_changes_nothing()
    {
        using var host = new HeadlessHost();
        host.World.Input.MultiTouchEnabled = false;
        host.PointerDown(new Vector2(5, 5));
        host.Step();
        Assert.Equal(TouchPhase.Began, Assert.Single(host.World.Input.Touches).phase);
    }

    /// <summary>A drag zone that counts drags itself and still runs its entries.</summary>
    private sealed class DragZone : EventTrigger
    {
        public int drags;

        public override void OnDrag(PointerEventData d)
        {
            drags++;
            // The base handler is what runs the added entries; without this call the entry count
            // would stay at zero.
            base.OnDrag(d);
        }
    }

    [Fact]
    public void A_derived_trigger_overrides_a_handler_and_keeps_its_entries()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var img = Ui.Image(canvas.Transform, "zone", Vector2.Zero, new Vector2(400, 400));
        var zone = img.GameObject.AddComponent<DragZone>();
        var entries = 0;
        zone.Add(EventTriggerType.Drag, _ => entries++);
        var c = Ui.ScreenCentre(img.rectTransform);
        // Four frames of 15 px each, enough to pass the 10 px drag threshold.
        host.Drag(c, c + new Vector2(60, 0), frames: 4);
        // Rules out a pass where both counts are zero.
        Assert.True(zone.drags > 0);
        Assert.Equal(zone.drags, entries);
    }

    [Fact]
    public void A_disabled_graphic_raycaster_stops_hits_on_its_canvas_and_destroying_it_hands_them_back()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var img = Ui.Image(canvas.Transform, "button", Vector2.Zero, new Vector2(200, 200));
        var nestedGo = Ui.Rect(img.rectTransform, "nested", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100)).GameObject;
        var nested = nestedGo.AddComponent<Canvas>();
        nested.overrideSorting = true;
        // Puts the nested canvas in front, so its graphic comes first in the hits.
        nested.sortingOrder = 5;
        var nestedCaster = nestedGo.AddComponent<GraphicRaycaster>();
        nestedGo.AddComponent<Image>();
        var caster = canvas.GameObject.AddComponent<GraphicRaycaster>();
        host.Step();
        var ui = host.World.Service<EventSystemService>();
        var at = Ui.ScreenCentre(img.rectTransform);
        // Raycasts anew on each call, so a change to Enabled shows without a step between.
        string[] Hit() => ui.RaycastAll(at).Select(r => r.gameObject!.Name).ToArray();

        Assert.Equal(new[] { "nested", "button" }, Hit());
        caster.Enabled = false;
        // The nested canvas has a raycaster of its own.
        Assert.Equal(new[] { "nested" }, Hit());
        nestedCaster.Enabled = false;
        Assert.Empty(Hit());
        // A scene takes the nested canvas and its raycaster away: its graphics fall to the canvas above.
        caster.Enabled = true;
        // This raycaster is still disabled when it goes; its block on the nested graphic has to go
        // with it.
        EngineObject.Destroy(nestedCaster);
        EngineObject.Destroy(nested);
        host.Step();
        Assert.Equal(new[] { "nested", "button" }, Hit());
        // With its own canvas gone, the nested image is drawn in the same batch as the button.
        Assert.Single(host.World.Service<UiSystem>().BuildBatches());
    }
}
