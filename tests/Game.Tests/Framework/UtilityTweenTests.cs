/*
 * Checks the tween and visibility helpers of FrameWorkUtility against a simulated clock. Each test
 * builds its own HeadlessHost, creates bare game objects, calls one helper, then advances frames
 * with RunSeconds or Step and compares the resulting pose, scale, width or alpha. Nothing moves
 * between those calls, so the simulated times must be read against the durations passed to the
 * helper. The host is disposed when its test ends.
 */
using System.Numerics;
using Game.Framework;
using Platform;
using Platform.Tweening;
using Platform.UI;

namespace Game.Tests.Framework;

public class UtilityTweenTests
{
    /// <summary>
    /// An empty concrete Behaviour, there only so that the progress test has a component to pass as
    /// the owner.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Judges the angle between the two turns rather than their components, because a quaternion
    /// and its negative stand for the same turn.
    /// </summary>
    private static void AssertSameTurn(Quaternion expected, Quaternion actual)
        => Assert.True(MathX.Angle(expected, actual) < 0.1f, $"expected {expected}, got {actual}");

    [Fact]
    public void DoTransform_waits_its_delay_then_lands_on_the_targets_world_pose_and_completes_once()
    {
        using var host = new HeadlessHost();
        host.FrameTime = 0.05f;
        var mover = new GameObject("Mover").Transform;
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.Rotation = MathX.RotationZ(90f);
        var target = new GameObject("Target").Transform;
        target.SetParent(parent);
        target.LocalPosition = new Vector3(2f, 0f, 0f);
        target.LocalRotation = MathX.RotationZ(30f);
        var done = 0;

        FrameWorkUtility.DoTransform(mover, target, 0.5f, 0.2f, () => done++);
        // 0.15 s is still inside the 0.2 s delay, so the mover must not have left the origin.
        host.RunSeconds(0.15f);
        AssertNear(Vector3.Zero, mover.Position);

        // Brings the total to 0.85 s, past the 0.7 s of delay plus duration; the spare frames
        // would also expose a second completion call.
        host.RunSeconds(0.7f);
        // The parent's 90 degree turn carries the local offset (2, 0, 0) to (0, 2, 0), which added
        // to (10, 0, 0) gives (10, 2, 0). The turns add up likewise: 90 + 30 = 120.
        AssertNear(new Vector3(10f, 2f, 0f), mover.Position);
        AssertSameTurn(MathX.RotationZ(120f), mover.Rotation);
        Assert.Equal(1, done);
    }

    [Fact]
    public void DoLocalTransform_copies_the_targets_local_pose_under_the_movers_own_parent()
    {
        using var host = new HeadlessHost();
        var moverParent = new GameObject("MoverParent").Transform;
        moverParent.Position = new Vector3(0f, 5f, 0f);
        var mover = new GameObject("Mover").Transform;
        mover.SetParent(moverParent);
        var targetParent = new GameObject("TargetParent").Transform;
        targetParent.Position = new Vector3(-7f, 0f, 0f);
        var target = new GameObject("Target").Transform;
        target.SetParent(targetParent);
        target.LocalPosition = new Vector3(1f, 1f, 0f);
        target.LocalRotation = MathX.RotationZ(-45f);

        FrameWorkUtility.DoLocalTransform(mover, target, 0.3f, 0f, null);
        host.RunSeconds(0.5f);

        AssertNear(new Vector3(1f, 1f, 0f), mover.LocalPosition);
        // The mover's parent adds its own (0, 5, 0) to the local (1, 1, 0). The target itself
        // stands at (-6, 1, 0), so a copy of the world pose would fail here.
        AssertNear(new Vector3(1f, 6f, 0f), mover.Position);
        AssertSameTurn(MathX.RotationZ(-45f), mover.LocalRotation);
    }

    [Fact]
    public void A_punch_stops_the_running_tweens_where_they_are_and_springs_the_scale_back()
    {
        using var host = new HeadlessHost();
        host.FrameTime = 0.02f;
        var t = new GameObject("Punched").Transform;
        t.DOMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        host.RunSeconds(0.5f);
        var halfway = t.Position;

        FrameWorkUtility.DOPunchScaleEff(t, 0.3f, Ease.OutQuad);
        // The scale is sampled after each of ten frames because the swell is temporary: only the
        // highest value shows that it happened, and by the last frame the scale must be back at
        // one.
        var peak = 0f;
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            peak = MathF.Max(peak, t.LocalScale.X);
        }

        Assert.True(peak > 1.05f, $"peak {peak}");
        AssertNear(Vector3.One, t.LocalScale);
        AssertNear(halfway, t.Position);
        // Long enough for the one-second move to have reached x = 10 had it survived the punch.
        host.RunSeconds(1f);
        AssertNear(halfway, t.Position);
        // A null transform must be accepted without throwing.
        FrameWorkUtility.DOPunchScaleEff(null, 0.3f, Ease.OutQuad);
    }

    [Fact]
    public void Progress_sets_the_width_at_once_without_a_duration_and_reaches_it_exactly_with_one()
    {
        using var host = new HeadlessHost();
        host.FrameTime = 0.05f;
        var owner = new GameObject("Owner", typeof(Host)).GetComponent<Host>()!;
        var bar = new GameObject("Bar", typeof(RectTransform)).GetComponent<RectTransform>()!;
        bar.sizeDelta = new Vector2(0f, 40f);

        FrameWorkUtility.DOProgress(bar, 600f, 0.25f, owner, 0f);
        // 600 * 0.25 = 150; only the width changes, the height of 40 stays.
        Assert.Equal(new Vector2(150f, 40f), bar.sizeDelta);

        FrameWorkUtility.DOProgress(bar, 600f, 0.75f, owner, 1f);
        host.RunSeconds(0.5f);
        // Halfway through the second the width is midway between 150 and 600 * 0.75 = 450, so the
        // fill runs linearly from the current width.
        Assert.Equal(300f, bar.sizeDelta.X, 2);
        host.RunSeconds(0.6f);
        Assert.Equal(new Vector2(450f, 40f), bar.sizeDelta);
    }

    [Fact]
    public void SetActive_drops_the_earlier_fade_unfinished_and_gates_presses_at_once()
    {
        using var host = new HeadlessHost();
        host.FrameTime = 0.05f;
        var group = new GameObject("Panel", typeof(CanvasGroup)).GetComponent<CanvasGroup>()!;
        group.alpha = 0f;
        group.blocksRaycasts = false;

        FrameWorkUtility.SetActive(group, true, 1f);
        Assert.True(group.blocksRaycasts);
        host.RunSeconds(0.5f);
        var between = group.alpha;
        // A loose range proves that the fade is under way without fixing its easing curve.
        Assert.InRange(between, 0.1f, 0.95f);

        FrameWorkUtility.SetActive(group, false, 0.5f);
        Assert.False(group.blocksRaycasts);
        // Killing the fade-in must not complete it first.
        Assert.Equal(between, group.alpha, 3);
        host.RunSeconds(0.6f);
        Assert.Equal(0f, group.alpha);
    }

    [Fact]
    public void IsVisible_shows_a_group_fully_or_dims_it_and_lets_presses_through()
    {
        using var host = new HeadlessHost();
        var group = new GameObject("Panel", typeof(CanvasGroup)).GetComponent<CanvasGroup>()!;

        FrameWorkUtility.IsVisible(group, false, 0.3f);
        // The third argument is the alpha of the dimmed state only; the visible case below passes
        // 0.3 too and still gets 1.
        Assert.Equal((0.3f, false), (group.alpha, group.blocksRaycasts));
        FrameWorkUtility.IsVisible(group, true, 0.3f);
        Assert.Equal((1f, true), (group.alpha, group.blocksRaycasts));

        FrameWorkUtility.IsVisible((CanvasGroup?)null, true, 0.3f);
        // After Destroy the variable still holds a non-null reference, so this is a separate case
        // from the null above; neither call may throw.
        EngineObject.Destroy(group);
        host.Step();
        FrameWorkUtility.IsVisible(group, true, 0.3f);
    }
}
