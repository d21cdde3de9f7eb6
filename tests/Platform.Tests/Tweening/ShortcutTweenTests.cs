/*
 * Tests the extension methods that tween transforms, cameras, sprites and materials, as well as
 * the generic call that takes a target. Each test creates its objects under a fresh headless host,
 * starts the shortcuts and steps frames until a chosen time. Where the way to the end matters, as
 * for spins, punches, shakes and paths, an OnUpdate callback collects values frame by frame,
 * because the end pose alone would not show it.
 */
using System.Numerics;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public class ShortcutTweenTests
{
    private static void Run(HeadlessHost host, float seconds, float step = 0.05f)
    {
        // Steps such as 0.05 do not add up exactly in floats, so the margin stops an extra frame:
        // 0.6 s at 0.05 is meant to be 12 frames.
        for (var t = 0f; t < seconds - 1e-4f; t += step) host.Step(step);
    }

    private static float ZAngle(Transform t) => MathX.ToEuler(t.Rotation).Z;

    [Fact]
    public void Rotate_beyond_360_spins_the_whole_way_and_fast_takes_the_short_way()
    {
        using var host = new HeadlessHost();
        var spin = new GameObject("spin").Transform;
        var fast = new GameObject("fast").Transform;
        var angles = new List<float>();
        // The angle is recorded on each update, since a turn of 720 degrees ends in the pose it
        // began with.
        spin.DORotate(new Vector3(0, 0, 720), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).OnUpdate(() => angles.Add(ZAngle(spin)));
        fast.DORotate(new Vector3(0, 0, 270), 1f).SetEase(Ease.Linear);
        Run(host, 0.5f, 0.125f);
        Assert.Equal(315f, ZAngle(fast), 2);     // -45 on the way to -90
        Assert.Equal(0f, ZAngle(spin) % 360f, 2); // 360 degrees after half the time
        Run(host, 0.5f, 0.125f);
        Assert.Equal(270f, ZAngle(fast), 2);
        // Compares rotations instead of Euler angles, which could read as either 0 or just under
        // 360 here.
        Assert.True(MathX.Angle(spin.Rotation, Quaternion.Identity) < 0.01f);
        // Eight updates of 90 degrees each: two full turns, not the zero-length shortest way.
        Assert.Equal(8, angles.Count);
        Assert.Equal(90f, angles[0], 2);
    }

    [Fact]
    public void Moves_on_one_axis_leave_the_others_alone()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        var t = new GameObject("c").Transform;
        t.SetParent(parent, false);
        t.LocalPosition = new Vector3(1, 2, 3);
        // The parent stands at x = 10, so the child starts at world x = 11. DOMoveX aims at world
        // x = 20, which is local x = 10, while the other tween changes local y only. The two run
        // together, so neither may write back a stale value for the other's axis.
        t.DOMoveX(20f, 0.5f);
        t.DOLocalMoveY(5f, 0.5f);
        Run(host, 0.6f);
        Assert.Equal(new Vector3(20, 5, 3), t.Position);
        Assert.Equal(new Vector3(10, 5, 3), t.LocalPosition);
    }

    [Theory]
    [InlineData(10, 1f)]
    [InlineData(4, 0.5f)]
    [InlineData(1, 0f)]
    public void Punches_swing_within_the_punch_and_end_exactly_at_the_start(int vibrato, float elasticity)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("button").Transform;
        t.LocalScale = new Vector3(1f);
        var samples = new List<float>();
        t.DOPunchScale(new Vector3(0.2f), 0.5f, vibrato, elasticity).OnUpdate(() => samples.Add(t.LocalScale.X));
        // Fine 0.01 s frames, so that the samples land near the peaks of the fast swings.
        Run(host, 0.6f, 0.01f);
        Assert.Equal(new Vector3(1f), t.LocalScale);
        Assert.True(samples.Max() > 1.1f);
        // The highest value allowed is the start plus the punch, 1 + 0.2.
        Assert.True(samples.Max() <= 1.2f + 1e-4f);
        // Elasticity scales the swing to the far side of the start: 0.5 allows no less than 1 -
        // 0.2 * 0.5 = 0.9, and 0 allows nothing below 1.
        Assert.True(samples.Min() >= 1f - 0.2f * elasticity - 1e-4f);
        if (elasticity == 0f) Assert.True(samples.Min() >= 1f - 1e-4f);
        else Assert.True(samples.Min() < 1f);
    }

    [Fact]
    public void Shakes_stay_inside_their_strength_and_settle_on_the_start()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("cam").Transform;
        t.LocalPosition = new Vector3(0, 0, -10);
        var maxOff = 0f;
        // Guards against a shake that does nothing, which would pass both the bound and the final
        // position check.
        var moved = false;
        t.DOShakePosition(0.5f, 0.3f, 20).OnUpdate(() =>
        {
            var off = (t.LocalPosition - new Vector3(0, 0, -10)).Length();
            maxOff = MathF.Max(maxOff, off);
            moved |= off > 0.01f;
        });
        Run(host, 0.6f, 0.01f);
        Assert.True(moved);
        // The diagonal for two axes that each reach the full 0.3, about 0.424.
        Assert.True(maxOff <= 0.3f * MathF.Sqrt(2f) + 1e-4f);
        Assert.Equal(new Vector3(0, 0, -10), t.LocalPosition);
    }

    [Fact]
    public void A_closed_linear_path_runs_at_constant_speed_and_returns_to_its_start()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("walker").Transform;
        var square = new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0) };
        // The walker's own position at the origin is the first corner, and the closing option adds
        // the side back to it. That makes a square of length 4 walked in 4 s, one unit per second.
        var tw = t.DOPath(square, 4f, PathType.Linear).SetOptions(true).SetEase(Ease.Linear);
        Run(host, 1f, 0.25f);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), t.Position) < 1e-4f);
        Run(host, 1.5f, 0.25f);
        // After 2.5 s it has gone one unit right, one up and half a unit left.
        Assert.True(Vector3.Distance(new Vector3(0.5f, 1, 0), t.Position) < 1e-4f);
        Assert.Equal(4f, tw.PathLength, 4);
        Run(host, 1.5f, 0.25f);
        Assert.Equal(Vector3.Zero, t.Position);
    }

    [Fact]
    public void A_catmull_rom_path_passes_through_its_waypoints_and_loops_seamlessly()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("fish").Transform;
        var pts = new[] { new Vector3(2, 0, 0), new Vector3(2, 2, 0), new Vector3(0, 2, 0) };
        var samples = new List<Vector3>();
        t.DOLocalPath(pts, 2f, PathType.CatmullRom, 20).SetOptions(true).SetEase(Ease.Linear).SetLoops(-1)
            .OnUpdate(() => samples.Add(t.LocalPosition));
        // One 2 s cycle gives about 400 samples. The closed path is at least 8 units long, so
        // neighbouring samples lie roughly 0.02 apart, close enough for the 0.05 tolerance at the
        // waypoints.
        Run(host, 2f, 0.005f);
        foreach (var p in pts) Assert.True(samples.Min(s => Vector3.Distance(s, p)) < 0.05f, $"path misses {p}");
        // No jump at the loop seam, and steps stay similar in size (constant speed).
        var steps = samples.Zip(samples.Skip(1), Vector3.Distance).ToList();
        // A jump from one corner to the next would be 2 units, far above 2.5 times the mean step.
        Assert.True(steps.Max() < 2.5f * steps.Average(), $"max step {steps.Max()} mean {steps.Average()}");
    }

    [Fact]
    public void Render_shortcuts_tween_camera_sprite_and_material_values()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Main Camera", typeof(Camera)).GetComponent<Camera>()!;
        var sr = new GameObject("s").AddComponent<SpriteRenderer>();
        sr.color = new Color(1, 0, 0, 1);
        var mat = new Material("Sprites/Default");
        cam.DOOrthoSize(12f, 0.5f);
        sr.DOFade(0f, 0.5f);
        mat.DOColor(Color.blue, 0.5f);
        mat.DOFloat(3f, "_Amount", 0.5f);
        Run(host, 0.6f);
        Assert.Equal(12f, cam.orthographicSize);
        // The fade changes alpha only, so the red set earlier must survive.
        Assert.Equal(new Color(1, 0, 0, 0), sr.color);
        Assert.Equal(Color.blue, mat.Color);
        Assert.Equal(3f, mat.GetFloat("_Amount"));
        // Started after the fade has finished, so two tweens never write the same colour at once.
        sr.DOColor(Color.green, 0.5f);
        Run(host, 0.6f);
        Assert.Equal(Color.green, sr.color);
    }

    [Fact]
    public void Generic_to_with_a_target_is_a_one_line_shortcut_that_dies_with_the_target()
    {
        using var host = new HeadlessHost();
        var sr = new GameObject("image").AddComponent<SpriteRenderer>();
        // Alpha cannot be set alone through the colour property, so the setter builds a whole
        // colour from the current one and assigns it.
        var tw = Tweens.To(sr, () => sr.color.a, a => sr.color = sr.color.WithAlpha(a), 0.5f, 0.5f);
        Assert.Same(sr, tw.Target);
        // The returned count shows that the tween can be found through the target it was given.
        Assert.Equal(1, sr.DOKill());
        var again = Tweens.To(sr, () => sr.size, s => sr.size = s, new Vector2(3, 4), 0.5f);
        EngineObject.Destroy(sr.GameObject);
        host.RunSeconds(1f);
        Assert.False(again.IsActive);
    }
}
