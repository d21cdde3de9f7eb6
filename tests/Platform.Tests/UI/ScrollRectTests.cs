/*
 * Drives a vertical list through simulated drags, taps and time, and checks where its content ends
 * up. List builds the shared scene: a masked viewport, content sized by its rows, and a button on
 * each row. The content hangs from its top edge, so anchoredPosition.Y is 0 at the start of the
 * list and 1400 at its end, while the normalized position runs the other way, from 1 to 0. Pointer
 * positions are in screen pixels, and each is worth two reference pixels.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 600-tall viewport over ten 200-tall rows (2000 of content, 1400 hidden).</summary>
    private static (HeadlessHost, ScrollRect, RectTransform content) List(ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var view = Ui.Image(canvas.Transform, "view", Vector2.Zero, new Vector2(800, 600));
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Ui.Rect(view.Transform, "content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 100), pivot: new Vector2(0.5f, 1));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.childForceExpandHeight = false;
        // Replaces the content's starting height of 100 with the sum of the rows' preferred
        // heights, 10 * 200.
        content.GameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < 10; i++)
        {
            var row = Ui.Image(content, "row" + i, Vector2.Zero, new Vector2(100, 100));
            row.GameObject.AddComponent<LayoutElement>().preferredHeight = 200;
            row.GameObject.AddComponent<Button>();
        }
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;
        // The content has its full height only once a frame has run the layout.
        host.Step();
        return (host, scroll, content);
    }

    [Fact]
    public void Drag_moves_content_then_inertia_carries_it_and_slows_to_a_stop()
    {
        var (host, scroll, content) = List();
        using var _ = host;
        Assert.Equal(2000, content.rect.Height, 2);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        var seen = new List<Vector2>();
        scroll.onValueChanged.AddListener(seen.Add);

        // Up 100 screen pixels = 200 reference pixels, over 10 frames, still held. The drag starts once
        // the pointer passed the 10 px threshold, so the content follows the last 90 px (180 reference).
        host.Drag(new Vector2(270, 400), new Vector2(270, 500), frames: 10, release: false);
        Assert.Equal(180, content.anchoredPosition.Y, 1);
        Assert.True(scroll.velocity.Y > 500, $"velocity {scroll.velocity}");
        host.PointerUp();
        host.Step();
        var atRelease = content.anchoredPosition.Y;
        host.RunSeconds(0.5f);
        var later = content.anchoredPosition.Y;
        Assert.True(later > atRelease + 100, $"{atRelease} -> {later}");
        host.RunSeconds(6f);
        // Inertia has to end at exactly zero, not just fade, or the content would creep on in the
        // second that follows.
        Assert.Equal(Vector2.Zero, scroll.velocity);
        var rest = content.anchoredPosition.Y;
        host.RunSeconds(1f);
        Assert.Equal(rest, content.anchoredPosition.Y);
        // The content may not drift back after release or come to rest past the end.
        Assert.InRange(rest, later, 1400f);
        Assert.NotEmpty(seen);
        Assert.Equal(1f - rest / 1400f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Pulling_past_the_end_stretches_less_than_the_pointer_and_springs_back()
    {
        var (host, scroll, content) = List();
        using var _ = host;
        // Pulls down while the list is already at its start, so the content can only go past its
        // edge, to negative positions.
        host.Drag(new Vector2(270, 500), new Vector2(270, 400), frames: 10, release: false);
        var pulled = content.anchoredPosition.Y;
        Assert.InRange(pulled, -199f, -20f); // rubber band: less than the 200 the pointer moved
        host.PointerUp();
        host.RunSeconds(1.5f);
        Assert.Equal(0f, content.anchoredPosition.Y, 0);
    }

    [Fact]
    public void Clamped_list_never_leaves_its_bounds_and_a_drag_does_not_click_rows()
    {
        var (host, scroll, content) = List(ScrollRect.MovementType.Clamped);
        using var _ = host;
        var clicks = 0;
        foreach (var b in content.GameObject.GetComponentsInChildren<Button>()) b.onClick.AddListener(() => clicks++);
        host.Drag(new Vector2(270, 500), new Vector2(270, 300), frames: 10);
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
        // One drag moves the pointer 270 px, or 540 reference pixels; three make 1620, more than
        // the 1400 there is to scroll. The seconds after them let any inertia run out against the
        // bound.
        for (var i = 0; i < 3; i++) host.Drag(new Vector2(270, 350), new Vector2(270, 620), frames: 5);
        host.RunSeconds(3f);
        Assert.Equal(1400f, content.anchoredPosition.Y, 2);
        Assert.Equal(0, clicks);
        // Shows that the listeners do work, so the zero above counts for something. At 1400 the
        // viewport's middle falls on content height 1700, in the middle of "row8".
        host.Tap(new Vector2(270, 480));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Normalized_position_scrolls_to_either_end()
    {
        var (host, scroll, content) = List();
        using var _ = host;
        scroll.verticalNormalizedPosition = 0f;
        // The position changes as soon as the property is set, without a step.
        Assert.Equal(1400f, content.anchoredPosition.Y, 2);
        scroll.normalizedPosition = new Vector2(0, 0.5f);
        Assert.Equal(700f, content.anchoredPosition.Y, 2);
        // Letting time pass shows that the jump left no speed behind and that nothing pulls the
        // content back.
        host.RunSeconds(0.5f);
        Assert.Equal(700f, content.anchoredPosition.Y, 2);
    }
}
