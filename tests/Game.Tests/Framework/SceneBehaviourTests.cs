/*
 * Runs small scene components on a headless host and checks what they show or how they move: the
 * frame time label, button effects, turning by drag, circular placement and cycling text. Time
 * passes only through Step and RunSeconds, so results do not depend on real time. Components that
 * read their settings when they come to life are made inside a Lifecycle.Suspend scope, which
 * starts them once the fields are set.
 */
using System.Numerics;
using Game.Framework;
using Platform;
using Platform.UI;

namespace Game.Tests.Framework;

public class SceneBehaviourTests
{
    private static PointerEventData Pointer(HeadlessHost host) => new(host.World.Service<EventSystemService>());

    /// <summary>
    /// The numbers match 2 and 4 percent of the height, cut to integers: 960 gives 19.2 and 38.4,
    /// so 19 and 38, while 149 gives 2.98 and 5.96, so 2 and 5.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 19, 38)]
    [InlineData(1080, 1920, 38, 76)]
    [InlineData(300, 149, 2, 5)] // integer divisions truncate
    public void TheFrameTimeLabelSpansTheTopStripWithAFontSizedToTheScreen(int w, int h, int stripHeight, int fontSize)
    {
        using var host = new HeadlessHost(width: w, height: h);
        new GameObject("fps", typeof(FPSDisplay));
        host.Step();
        host.World.RunGui();
        var label = Assert.Single(host.World.Service<GuiQueue>().Items);
        Assert.Equal(new Vector2(0, 0), label.Position);
        Assert.Equal(new Vector2(w, stripHeight), label.Size);
        Assert.Equal(fontSize, label.FontSize);
        Assert.EndsWith(" fps)", label.Text);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 2f)]
    public void AButtonRestsAtItsScale_OrAtOneWhenItPopsInFromNothing(float startScale, float rest)
    {
        using var host = new HeadlessHost();
        var g = new GameObject("b");
        // Set before the component is added, because the effect takes its resting scale as it
        // comes to life. A start at zero would leave the button invisible, so it rests at 1.
        g.Transform.LocalScale = new Vector3(startScale);
        var fx = g.AddComponent<ButtonEffect>();
        Assert.Equal(new Vector3(rest), fx.baseScale);
    }

    [Fact]
    public void PressShrinksAndReleaseRestoresEvenWithoutThePulse()
    {
        using var host = new HeadlessHost();
        var fx = new GameObject("b").AddComponent<ButtonEffect>();
        fx.OnPointerDown(Pointer(host));
        // The shrink to 0.9 is there at once, before any step has run.
        Assert.Equal(new Vector3(0.9f), fx.Transform.LocalScale);
        host.RunSeconds(0.5f);
        fx.OnPointerUp(Pointer(host));
        host.RunSeconds(0.5f);
        Assert.Equal(Vector3.One, fx.Transform.LocalScale);
    }

    [Fact]
    public void ThePulseBreathesBetweenItsBoundsAndTheDelayedOneWaitsASecond()
    {
        using var host = new HeadlessHost();
        ButtonEffect fx;
        using (host.World.Lifecycle.Suspend())
        {
            fx = new GameObject("b").AddComponent<ButtonEffect>();
            fx.isScale = true;
        }
        var seen = new List<float>();
        // 120 steps are enough to meet both ends of the swing, near 0.95 and 1.05; the ranges
        // leave room for frames that miss the exact peak.
        for (var i = 0; i < 120; i++) { host.Step(); seen.Add(fx.Transform.LocalScale.X); }
        Assert.InRange(seen.Min(), 0.949f, 0.96f);
        Assert.InRange(seen.Max(), 1.04f, 1.051f);

        ButtonEffectV2 v2;
        using (host.World.Lifecycle.Suspend())
        {
            v2 = new GameObject("v2").AddComponent<ButtonEffectV2>();
            v2.isScale = true;
            v2.hasDelay = true;
        }
        // At 0.9 seconds the delayed pulse still stands at 1.03; at 1.4 seconds it must have begun
        // to shrink.
        host.RunSeconds(0.9f);
        Assert.Equal(1.03f, v2.Transform.LocalScale.X, 4);
        host.RunSeconds(0.5f);
        Assert.True(v2.Transform.LocalScale.X < 1.03f);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void ADraggedTurnComesToRestWithoutTurningBack(float velocity)
    {
        using var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<RotateByDrag>();
        r.rotationAxis = Vector3.UnitY;
        // Damping times step is 100 × 0.02 = 2, enough to carry a speed of 1 past zero. Without a
        // stop at zero the object would turn back, from either sign.
        r.rotationDamping = 100f;
        r._rotationVelocity = velocity;
        host.Step(0.02f);
        Assert.Equal(0f, r._rotationVelocity);
        // Taken after the first step, which may still turn the object; only from here on must it
        // stay still.
        var before = r.Transform.LocalRotation;
        host.Step(0.02f);
        Assert.Equal(before, r.Transform.LocalRotation);
    }

    [Fact]
    public void SpawnInCirclePlacesObjectsEvenlyAndTextAnimCycles()
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<SpawnInCircle>();
        var items = Enumerable.Range(0, 4).Select(i => new GameObject($"i{i}").Transform).ToList();
        s.tfList = items;
        s.Spawn();
        // Four objects sit 90 degrees apart at radius 1, from +X towards +Z; rounding hides the
        // small errors of float trigonometry.
        var xz = items.Select(t => (MathF.Round(t.Position.X, 3), MathF.Round(t.Position.Z, 3))).ToArray();
        Assert.Equal(new[] { (1f, 0f), (0f, 1f), (-1f, 0f), (0f, -1f) }, xz);

        TextAnim anim;
        using (host.World.Lifecycle.Suspend())
        {
            var g = new GameObject("t", typeof(RectTransform));
            g.AddComponent<Text>();
            anim = g.AddComponent<TextAnim>();
            anim._contents = new[] { "a", "b", "c" };
            anim._timeInterval = 0.5f;
        }
        var shown = new List<string>();
        // Each round reads the text after one step and then waits a full interval of 0.5 seconds,
        // so the fourth reading has wrapped round to the first content.
        for (var i = 0; i < 4; i++) { host.Step(); shown.Add(anim._tmp!.text); host.RunSeconds(0.5f); }
        Assert.Equal(new[] { "a", "b", "c", "a" }, shown);
    }
}
