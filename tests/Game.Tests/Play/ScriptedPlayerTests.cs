/*
 * Checks, on a small bench scene, that the scripted player presses what is drawn and reachable and
 * refuses the rest with a message naming the object and the obstacle. Each test builds its own
 * Bench, which owns the headless host and must be disposed, then changes the scene and acts
 * through one player kept in a local. Counters attached to targets record the presses that arrive,
 * while the messages of the thrown exceptions show why others did not. Follower and Vec2Near serve
 * the drag test.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.Tests.Play;

/// <summary>The scripted player refuses presses no person could make, and says why.</summary>
public class ScriptedPlayerTests
{
    /// <summary>
    /// Presses are counted by two routes: a world collider reports through OnMouseDown and a UI
    /// image through OnPointerClick, so tests read downs for the tool and clicks for buttons.
    /// </summary>
    private sealed class Counter : Behaviour, IPointerClickHandler
    {
        public int downs, clicks;
        public override void OnMouseDown() => downs++;
        public void OnPointerClick(PointerEventData e) => clicks++;
    }

    /// <summary>A camera showing x within ±2.8 and y within ±5, a 1×1 tool at the origin, an overlay canvas.</summary>
    private sealed class Bench : IDisposable
    {
        public HeadlessHost Host { get; } = new();
        public GameObject Tool { get; }
        public Counter ToolPresses { get; }
        public Canvas Canvas { get; }

        public Bench()
        {
            // The GameObject constructors below are given no world, so the host is made current
            // before the first of them runs.
            Host.MakeCurrent();
            var cam = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(0, 0, -10);
            Tool = Sprite("tool", Vector3.Zero, collider: true);
            ToolPresses = Tool.AddComponent<Counter>();
            var go = new GameObject("Canvas", typeof(RectTransform), typeof(CanvasScaler), typeof(Canvas));
            Canvas = go.GetComponent<Canvas>()!;
            Canvas.UpdatePlacement();
            Host.Step();
        }

        /// <summary>
        /// Makes a new player on each read, with its own IsHolding flag. A test that presses and
        /// later releases must keep one instance, since a second one would refuse Release as its
        /// finger is not down.
        /// </summary>
        public ScriptedPlayer Player => new(Host);

        public GameObject Sprite(string name, Vector3 at, bool collider)
        {
            var go = new GameObject(name, typeof(SpriteRenderer));
            go.GetComponent<SpriteRenderer>()!.sprite = Platform.Sprite.Create(new Texture2D(100, 100, name));
            go.Transform.Position = at;
            // The collider matches the drawn 1×1 square, so a press on the middle meets both; some
            // refusal cases then pull the two apart.
            if (collider) go.AddComponent<BoxCollider2D>().size = Vector2.One;
            return go;
        }

        public Image Image(string name, Vector2 anchored, Vector2 size, Transform? parent = null)
        {
            var go = new GameObject(name, typeof(RectTransform)) { Layer = 5 };
            var rt = (RectTransform)go.Transform;
            rt.SetParent(parent ?? Canvas.Transform, false);
            // With both anchors at the parent's middle, sizeDelta is the full size and
            // anchoredPosition the offset from that middle: y -700 with height 150 spans -775 to
            // -625.
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = size;
            rt.anchoredPosition = anchored;
            return go.AddComponent<Image>();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_press_on_a_drawn_and_uncovered_object_goes_through()
    {
        using var b = new Bench();
        var button = b.Image("button", new Vector2(0, -700), new Vector2(300, 150));
        var clicks = button.GameObject.AddComponent<Counter>();
        var p = b.Player;

        // Tap lets go before it returns, so the same player is free to press the button next.
        p.Tap(b.Tool);
        p.TapWhenReady(button.GameObject);

        Assert.Equal(1, b.ToolPresses.downs);
        Assert.Equal(1, clicks.clicks);
    }

    /// <summary>
    /// Each row pairs a situation, matched by the switch in the test, with a fragment of the
    /// expected message. A name the switch does not know would leave the tool pressable, and the
    /// test would fail for want of an exception.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "off screen", "outside the game viewport" },
        { "under a UI image", "the UI 'Canvas/cover' is above it" },
        { "under another collider", "the press reaches 'lid' first" },
        { "drawn where no collider is", "no collider takes the press" },
        { "collider where nothing is drawn", "the object is not drawn there" },
        { "hidden", "the object is not shown" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_press_no_person_could_make_fails_naming_the_object_and_what_is_there(string situation, string expected)
    {
        using var b = new Bench();
        // Null makes Press aim at the middle of what is drawn; a case sets a point only when it
        // must aim elsewhere.
        var at = (Vector3?)null;
        switch (situation)
        {
            // The view ends at about x 2.8, so 4.8 is well past its edge.
            case "off screen": b.Tool.Transform.Position = new Vector3(4.8f, 1.5f, 0); break;
            case "under a UI image": b.Image("cover", Vector2.Zero, new Vector2(400, 400)); break;
            // The camera stands at z -10, so a lid at z -1 is nearer to it than the tool at z 0.
            case "under another collider": b.Sprite("lid", new Vector3(0, 0, -1), collider: true); break;
            case "drawn where no collider is":
                // The collider shrinks to y 0.3 to 0.5 and x ±0.1, so the drawn middle at (0, 0)
                // misses it.
                b.Tool.GetComponent<BoxCollider2D>()!.size = new Vector2(0.2f, 0.2f);
                b.Tool.GetComponent<BoxCollider2D>()!.offset = new Vector2(0, 0.4f);
                break;
            case "collider where nothing is drawn":
                // The collider now reaches x ±1.5 while the sprite still ends at ±0.5, so x 1.2
                // hits the one without the other.
                b.Tool.GetComponent<BoxCollider2D>()!.size = new Vector2(3f, 1f);
                at = new Vector3(1.2f, 0, 0);
                break;
            case "hidden": b.Tool.SetActive(false); break;
        }
        b.Host.Step();

        var e = Assert.Throws<UnreachableException>(() =>
        {
            // A hidden object has no drawn middle: aim where it would be.
            var p = b.Player;
            // Press would stop earlier with "is not drawn anywhere", as a hidden object yields no
            // point; PressAt takes the point as given and gets as far as the WhyNot check.
            if (situation == "hidden") p.PressAt(b.Tool, p.ScreenOf(b.Tool.Transform.Position));
            else p.Press(b.Tool, at);
        });

        Assert.Contains("'tool'", e.Message);
        Assert.Contains(expected, e.Message);
        Assert.Equal(0, b.ToolPresses.downs);
        // PressAt checks before it puts the pointer down, so a refusal must leave the button up as
        // well as the counter at zero.
        Assert.False(b.Host.World.Input.GetMouseButton(0), "no press was made");
    }

    [Fact]
    public void A_button_under_a_popup_is_refused_and_waiting_for_it_times_out_with_the_reason()
    {
        using var b = new Bench();
        var button = b.Image("Next", new Vector2(0, -700), new Vector2(300, 150));
        var clicks = button.GameObject.AddComponent<Counter>();
        // The popup spans y -900 to -300 and x ±400, which takes in the whole button around (0,
        // -700).
        var popup = b.Image("popup", new Vector2(0, -600), new Vector2(800, 600));
        b.Host.Step();
        var p = b.Player;

        var refused = Assert.Throws<UnreachableException>(() => p.Tap(button.GameObject));
        Assert.Contains("'Canvas/Next'", refused.Message);
        Assert.Contains("reaches 'Canvas/popup' first", refused.Message);

        // The time-out message ends with the reason found at the last check, which is how the
        // popup's name gets into it.
        var waited = Assert.Throws<WaitedTooLongException>(() => p.WaitUntilPressable(button.GameObject, 0.5f));
        Assert.Contains("'Canvas/Next' to be pressable", waited.Message);
        Assert.Contains("popup", waited.Message);

        popup.GameObject.SetActive(false);
        // Readiness takes four good checks in a row: the first sets the still count to 0 and the
        // next three bring it to SettleFrames.
        p.TapWhenReady(button.GameObject);
        Assert.Equal(1, clicks.clicks);
    }

    [Fact]
    public void A_banner_ad_hides_what_is_under_it_and_the_player_presses_the_part_that_shows()
    {
        using var b = new Bench();
        b.Host.World.Service<Platform.Services.AdScreen>().Views.Add((Platform.Services.AdFormat.Banner, Platform.Services.AdViewPosition.BottomCenter));
        // Reference units (1080 × 1920, centred): the banner is the bottom 150. This button rises 60
        // above it; the other lies wholly under it.
        var half = b.Image("half", new Vector2(-260, -960 + 105), new Vector2(400, 210));
        var halfClicks = half.GameObject.AddComponent<Counter>();
        var hidden = b.Image("hidden", new Vector2(260, -960 + 50), new Vector2(400, 100));
        b.Host.Step();
        var p = b.Player;

        // The button spans y -960 to -750, and its middle at -855 is below the banner's top at
        // -810, so PointFor searches for an uncovered point instead.
        p.TapWhenReady(half.GameObject);
        Assert.Equal(1, halfClicks.clicks);
        Assert.True(p.Pointer.Y > 75f, $"pressed above the banner, at {p.Pointer}");

        // No part of this button clears the banner, so PointFor falls back to the covered middle
        // and the refusal names the ad.
        var e = Assert.Throws<UnreachableException>(() => p.Tap(hidden.GameObject));
        Assert.Contains("the banner ad covers it", e.Message);
    }

    [Fact]
    public void A_drag_carries_the_object_but_the_finger_cannot_leave_the_viewport()
    {
        using var b = new Bench();
        var follow = b.Tool.AddComponent<Follower>();
        var p = b.Player;

        p.Press(b.Tool);
        p.MoveTo(new Vector3(1.5f, 3f, 0));
        Assert.Equal(new Vector2(1.5f, 3f), follow.Transform.Position.XY(), new Vec2Near(0.02f));

        // The target is checked before the first step, so the pointer stays put and the finger
        // stays down, which the Release below relies on.
        var e = Assert.Throws<UnreachableException>(() => p.MoveTo(new Vector3(4.2f, 1.2f, 0)));
        Assert.Contains("outside the game viewport", e.Message);
        p.Release();
        Assert.False(p.IsHolding);
    }

    /// <summary>Sticks to the pointer while pressed.</summary>
    private sealed class Follower : Behaviour
    {
        private bool held;
        public override void OnMouseDown() => held = true;
        public override void OnMouseUp() => held = false;
        public override void Update()
        {
            if (!held) return;
            // Depth 10 is the distance from the camera at z -10 to the tool's plane at z 0.
            var w = Camera.main!.ScreenToWorldPoint(new Vector3(World.Input.MousePosition, 10f));
            Transform.Position = new Vector3(w.X, w.Y, 0);
        }
    }

    private sealed class Vec2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that differ slightly can count as equal, so they must share a hash; a constant
        /// is the simple way to ensure it.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
