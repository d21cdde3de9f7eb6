/*
 * Registers callbacks on an EventTrigger and checks the order in which a tap and a short drag fire
 * them.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class EventTriggerTests
{
    [Fact]
    public void Entries_receive_their_event_types_in_order()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var img = Ui.Image(canvas.Transform, "target", Vector2.Zero, new Vector2(300, 300));
        var trigger = img.GameObject.AddComponent<EventTrigger>();
        var log = new List<string>();
        // Entries are added with EndDrag ahead of PointerUp, yet the drag logs it last, so the
        // order comes from dispatch and not from registration.
        foreach (var type in new[] { EventTriggerType.PointerDown, EventTriggerType.BeginDrag, EventTriggerType.EndDrag, EventTriggerType.PointerUp, EventTriggerType.PointerClick })
            trigger.Add(type, d => log.Add(type.ToString()));
        host.Tap(new Vector2(270, 480));
        Assert.Equal(new[] { "PointerDown", "PointerUp", "PointerClick" }, log);
        log.Clear();
        // The image covers x 195 to 345 on screen, so the release at 300 is still on it.
        host.Drag(new Vector2(270, 480), new Vector2(300, 480), frames: 3);
        // Dragged and released over itself: the press and the drag are the same object, so it still clicks.
        Assert.Equal(new[] { "PointerDown", "BeginDrag", "PointerUp", "PointerClick", "EndDrag" }, log);
    }
}
