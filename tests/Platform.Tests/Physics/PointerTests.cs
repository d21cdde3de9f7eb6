/*
 * Checks how pointer movement and presses turn into mouse callbacks on 2D colliders. Button makes
 * a one-unit box without a body and adds a PointerLog; the tests then tap or drag through the
 * headless host in screen pixels and compare the recorded order of callbacks.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Physics;

public class PointerTests
{
    private static PointerLog Button(string name, Vector2 at, float z = 0f)
    {
        var go = Make.Box(name, at, new Vector2(1, 1), z: z);
        return go.AddComponent<PointerLog>();
    }

    [Fact]
    public void A_tap_over_a_collider_enters_presses_releases_and_clicks()
    {
        using var host = new HeadlessHost();
        var button = Button("Button", new Vector2(2, 2));
        // Parks the pointer off the button first, so that the enter comes from the tap.
        host.PointerMove(new Vector2(0, 0));
        host.Step();
        host.Tap(new Vector2(210, 190)); // screen pixels / 100 = world units by default
        Assert.Equal(new[] { "enter", "down", "up", "button" }, button.entries);
    }

    [Fact]
    public void Dragging_off_keeps_sending_drags_to_the_pressed_collider_and_releasing_elsewhere_is_no_click()
    {
        using var host = new HeadlessHost();
        var button = Button("Button", new Vector2(2, 2));
        // The button's right edge is at 250 pixels, so the drag leaves it on the way. Eight frames
        // give eight drag reports, and the release outside gives "up" without "button".
        host.Drag(new Vector2(200, 200), new Vector2(500, 200), frames: 8);
        Assert.Equal(new[] { "enter", "down", "drag", "exit", "drag", "drag", "drag", "drag", "drag", "drag", "drag", "up" }, button.entries);
    }

    [Fact]
    public void Only_the_top_most_pressable_collider_hears_the_press()
    {
        using var host = new HeadlessHost();
        var back = Button("Back", new Vector2(2, 2), z: 1f);
        var front = Button("Front", new Vector2(2, 2), z: 0f);
        // Glass has the smallest z and would be on top, but its layer takes it out of the running
        // and Front gets the press.
        var glass = Button("Glass", new Vector2(2, 2), z: -1f);
        glass.GameObject.Layer = 2; // Ignore Raycast
        host.Tap(new Vector2(200, 200));
        Assert.Equal(new[] { "enter", "down", "up", "button" }, front.entries);
        Assert.Empty(back.entries);
        Assert.Empty(glass.entries);
    }

    [Fact]
    public void The_screen_to_world_converter_is_used_and_a_disabled_collider_is_not_pressable()
    {
        using var host = new HeadlessHost();
        var button = Button("Button", new Vector2(-3, 4));
        // Pixel (0, 40) becomes (-3, 4), the button's centre; the default scale would give (0,
        // 0.4) and miss it.
        host.World.Service<ColliderPointerEvents>().ScreenToWorld = s => new Vector2(s.X / 10f - 3f, s.Y / 10f);
        host.Tap(new Vector2(0, 40));
        Assert.Equal(new[] { "enter", "down", "up", "button" }, button.entries);

        button.GetComponent<Collider2D>()!.Enabled = false;
        host.Tap(new Vector2(0, 40));
        // The four earlier entries plus one exit make five, so the second tap added no enter or
        // press.
        Assert.Equal(5, button.entries.Count); // only the exit as the collider went away
        Assert.Equal("exit", button.entries[^1]);
    }
}
