/*
 * Drives Button, Toggle and Slider through simulated pointer input and checks what their listeners
 * receive and how their graphics change. Each test builds its own HeadlessHost and canvas, adds
 * graphics before the control that uses them, then sends taps or drags at screen points. Layout
 * sizes are canvas units, twice as fine as the screen pixels used for input. ClickSink serves the
 * clone test, where persistent listeners call its methods by name and the recorded strings show
 * which object was reached.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>
/// Puts Name in the recorded text of Pick and Ping, so a call that lands on the template can be
/// told from one that lands on its clone.
/// </summary>
public sealed class ClickSink : Component
{
    public List<string> Calls = new();
    public void Pick(int index) => Calls.Add($"pick {index} on {Name}");
    public void Ping() => Calls.Add($"ping on {Name}");
    public void Volume(float v) => Calls.Add($"volume {v}");
}

public class ControlTests
{
    /// <summary>
    /// Screen point of an element anchored at the canvas centre with a zero offset; moving it would
    /// make the taps miss the controls built below.
    /// </summary>
    private static readonly Vector2 Centre = new(270, 480);

    [Fact]
    public void Button_clicks_only_while_interactable_and_its_groups_allow()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var img = Ui.Image(canvas.Transform, "btn", Vector2.Zero, new Vector2(300, 150));
        var button = img.GameObject.AddComponent<Button>();
        var clicks = 0;
        // Held in a variable because RemoveListener must be given the same delegate that was
        // added; a second identical lambda would be a different delegate.
        Action count = () => clicks++;
        button.onClick.AddListener(count);
        host.Tap(Centre);
        Assert.Equal(1, clicks);

        button.interactable = false;
        host.Tap(Centre);
        Assert.Equal(1, clicks);
        Assert.Equal(ColorBlock.defaultColorBlock.disabledColor, img.tint);

        button.interactable = true;
        // The group sits on the canvas, an ancestor of the button, so its refusal has to be
        // inherited: button.interactable is true again when this tap is ignored.
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        host.Tap(Centre);
        Assert.Equal(1, clicks);
        group.interactable = true;

        button.onClick.RemoveListener(count);
        host.Tap(Centre);
        Assert.Equal(1, clicks);
        button.onClick.AddListener(count);
        // Added twice so that RemoveAllListeners has two registrations to clear; a single survivor
        // would raise the count above 1.
        button.onClick.AddListener(count);
        button.onClick.RemoveAllListeners();
        host.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Press_feedback_tints_and_scales_while_held_then_restores()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var img = Ui.Image(canvas.Transform, "btn", Vector2.Zero, new Vector2(300, 150));
        var button = img.GameObject.AddComponent<Button>();
        button.pressedScale = 0.9f;
        host.PointerDown(Centre);
        // The press is handled during a frame, so tint and scale are read only after a step; the
        // same holds for the release below.
        host.Step();
        Assert.Equal(button.colors.pressedColor, img.tint);
        Assert.Equal(0.9f, img.Transform.LocalScale.X, 4);
        host.PointerUp();
        host.Step();
        Assert.Equal(1f, img.Transform.LocalScale.X, 4);
        // The pointer still rests on the button after release, so the test only requires that the
        // pressed colour is gone and leaves open which colour follows.
        Assert.NotEqual(button.colors.pressedColor, img.tint);
    }

    [Fact]
    public void Content_bound_listener_with_argument_follows_the_clone()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var template = GameObject.CreateTemplate("Cell", typeof(RectTransform), typeof(Image), typeof(Button), typeof(ClickSink));
        ((RectTransform)template.Transform).sizeDelta = new Vector2(200, 200);
        var sink = template.GetComponent<ClickSink>()!;
        // This target lives inside the template, so on instantiation the listener must be pointed
        // at the clone's own ClickSink, while the argument 7 is carried over unchanged.
        template.GetComponent<Button>()!.onClick.AddPersistentListener(sink, nameof(ClickSink.Pick), 7);

        var outside = new GameObject("Outside", typeof(ClickSink)).GetComponent<ClickSink>()!;
        // This target lies outside the template, so the clone must keep calling this very object
        // instead of a copy.
        template.GetComponent<Button>()!.onClick.AddPersistentListener(outside, nameof(ClickSink.Ping));

        var cell = EngineObject.Instantiate(template, canvas.Transform);
        host.Step();
        host.Tap(Centre);
        Assert.Equal(new[] { "pick 7 on Cell(Clone)" }, cell.GetComponent<ClickSink>()!.Calls);
        // An empty list here shows that the call was redirected to the clone, not sent to both
        // objects.
        Assert.Empty(sink.Calls);
        Assert.Equal(new[] { "ping on Outside" }, outside.Calls);
    }

    [Fact]
    public void Toggle_flips_on_click_notifies_and_can_be_set_silently()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var back = Ui.Image(canvas.Transform, "toggle", Vector2.Zero, new Vector2(200, 200));
        var check = Ui.Image(back.Transform, "check", Vector2.Zero, new Vector2(100, 100));
        var toggle = back.GameObject.AddComponent<Toggle>();
        toggle.graphic = check;
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        host.Step();
        // isOn was not assigned before this point, so this pins the starting state that the first
        // tap flips to false.
        Assert.True(toggle.isOn);
        host.Tap(Centre);
        Assert.False(toggle.isOn);
        Assert.Equal(0f, check.tint.a);
        // The silent setter skips the listener but still updates the check graphic at once: alpha
        // is read back as 1 without a step.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(1f, check.tint.a);
        toggle.isOn = true; // no change, no call
        host.Tap(Centre);
        // Two entries from four changes of hand: tap to false, silent set to true, repeated true,
        // tap to false. Only the two taps notify.
        Assert.Equal(new[] { false, false }, seen);
    }

    [Fact]
    public void Slider_clamps_rounds_sets_fill_and_follows_the_pointer()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var sliderRt = Ui.Rect(canvas.Transform, "slider", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 80));
        // Anchors from zero to one with no offsets make the fill area as large as the slider, 800
        // wide, so a fill fraction converts directly to a width.
        var area = Ui.Rect(sliderRt, "fillArea", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fill = Ui.Rect(area, "fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        fill.GameObject.AddComponent<Image>();
        sliderRt.GameObject.AddComponent<Image>();
        var slider = sliderRt.GameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.minValue = 0;
        slider.maxValue = 10;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);
        // Clamped to maxValue before listeners run: seen receives 10, not 12.
        slider.value = 12;
        Assert.Equal(10, slider.value);
        slider.wholeNumbers = true;
        // With wholeNumbers on, 2.6 becomes 3. The fraction (3 - 0) / (10 - 0) = 0.3 becomes the
        // fill's right anchor, and 0.3 of 800 gives the width of 240.
        slider.value = 2.6f;
        Assert.Equal(3, slider.value);
        Assert.Equal(new Vector2(0.3f, 1f), fill.anchorMax);
        Assert.Equal(240, fill.rect.Width, 2);
        slider.SetValueWithoutNotify(5);
        Assert.Equal(new float[] { 10, 3 }, seen);

        // The slider spans screen x 70..470; a press at x = 370 is 75 % along, then a drag to the left end.
        host.Drag(new Vector2(370, 480), new Vector2(0, 480), frames: 4, release: false);
        // The end point x = 0 lies left of the slider's edge at 70, so the value is clamped to the
        // minimum.
        Assert.Equal(0, slider.value);
        // The press itself sets the value: (370 - 70) / 400 = 0.75, times 10 is 7.5, rounded to 8.
        Assert.Contains(8f, seen);
        // The drag was left unreleased so the value could be read while held; this ends the
        // gesture before the host is disposed.
        host.PointerUp();
        host.Step();
    }
}
