/*
 * Tests how a single tween turns elapsed time into a value: loops, easing, delay, exact ends,
 * speed, from and relative ends, pausing and restarting. Most tests take a host and a Box from
 * Make, tween the box's field and step frames of known length, so the expected value can be worked
 * out by hand. Linear easing is used for most of them to keep that sum simple.
 */
using System.Numerics;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public class TweenTimelineTests
{
    /// <summary>
    /// The caller owns the host and must dispose it. C# cannot combine using with a deconstruction,
    /// hence the separate line `using var _ = host` in the tests.
    /// </summary>
    private static (HeadlessHost host, Box box) Make()
    {
        var host = new HeadlessHost();
        return (host, new Box());
    }

    /// <summary>
    /// A class, so the tween's lambdas and the test share one field even after it is returned in a
    /// tuple.
    /// </summary>
    private sealed class Box { public float V; }

    private static void Run(HeadlessHost host, float seconds, float step = 0.25f)
    {
        // The margin keeps rounding from adding a frame; a length between two steps is rounded up.
        for (var t = 0f; t < seconds - 1e-4f; t += step) host.Step(step);
    }

    /// <summary>
    /// The cycle is 1 s, so the whole part of the time is the cycle index and the rest is the
    /// position in it. Incremental at 2.5 s gives 2 * 10 + 5 = 25; Yoyo at 1.25 s runs backwards
    /// and gives 10 - 2.5 = 7.5. At its final moment Restart stays at 10 and does not wrap to 0. A
    /// loop count of -1 runs without end.
    /// </summary>
    public static TheoryData<LoopType, int, float, float> LoopSamples => new()
    {
        // loop kind, loops, time, expected value of a linear 0 -> 10 tween of 1 s
        { LoopType.Restart, 3, 0.25f, 2.5f },
        { LoopType.Restart, 3, 1.25f, 2.5f },
        { LoopType.Restart, 3, 2.75f, 7.5f },
        { LoopType.Restart, 3, 3f, 10f },
        { LoopType.Yoyo, 3, 1.25f, 7.5f },
        { LoopType.Yoyo, 3, 2.25f, 2.5f },
        { LoopType.Yoyo, 3, 3f, 10f },
        { LoopType.Yoyo, 2, 2f, 0f },
        { LoopType.Incremental, 3, 1.25f, 12.5f },
        { LoopType.Incremental, 3, 2.5f, 25f },
        { LoopType.Incremental, 3, 3f, 30f },
        { LoopType.Restart, -1, 10.5f, 5f },
        { LoopType.Yoyo, -1, 11.5f, 5f },
    };

    [Theory]
    [MemberData(nameof(LoopSamples))]
    public void Loops_sample_as_their_kind_says(LoopType kind, int loops, float time, float expected)
    {
        var (host, box) = Make();
        using var _ = host;
        var tw = Tweens.To(() => box.V, v => box.V = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, kind);
        Run(host, time);
        Assert.Equal(expected, box.V, 4);
        // A tween ends only if its loop count is finite and its cycles of 1 s have all passed.
        Assert.Equal(loops > 0 && time >= loops, !tw.IsActive);
    }

    [Fact]
    public void Eased_tween_samples_follow_the_curve_and_the_default_is_out_quad()
    {
        var (host, box) = Make();
        using var _ = host;
        Tweens.To(() => box.V, v => box.V = v, 8f, 1f);
        host.Step(0.5f / 2f);
        host.Step(0.5f / 2f);
        // No ease is set, so OutQuad applies: at half time it gives 0.75, where a linear tween
        // would give 0.5.
        Assert.Equal(8f * 0.75f, box.V, 4);
    }

    [Fact]
    public void A_big_frame_step_over_several_cycles_counts_every_cycle_once()
    {
        var (host, box) = Make();
        using var _ = host;
        var steps = 0;
        var completes = 0;
        Tweens.To(() => box.V, v => box.V = v, 1f, 0.1f).SetLoops(5).OnStepComplete(() => steps++).OnComplete(() => completes++);
        // One frame of 0.33 s crosses the ends at 0.1, 0.2 and 0.3 s. The next reaches 0.66 s but
        // may add only the two cycles left, not three.
        host.Step(0.33f);
        Assert.Equal(3, steps);
        host.Step(0.33f);
        Assert.Equal(5, steps);
        Assert.Equal(1, completes);
        Assert.Equal(1f, box.V);
    }

    [Fact]
    public void Delay_holds_the_start_and_OnStart_fires_once_when_it_ends()
    {
        var (host, box) = Make();
        using var _ = host;
        var log = new List<string>();
        var tw = Tweens.To(() => box.V, v => box.V = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => log.Add($"start {box.V}"))
            .OnComplete(() => log.Add($"complete {box.V}"));
        host.Step(0.25f);
        box.V = 2f; // changed during the delay: the tween starts from here
        // 0.45 s in total, still inside the 0.5 s delay, which is not counted as elapsed time.
        host.Step(0.2f);
        Assert.Empty(log);
        Assert.Equal(0f, tw.Elapsed());
        // This frame ends the delay at 0.5 s and spends its remaining 0.25 s on play, so no time
        // is lost at the border.
        host.Step(0.3f);
        // OnStart sees 2, so it ran before the tween wrote its first value.
        Assert.Equal(new[] { "start 2" }, log);
        Assert.Equal(2f + 8f * 0.25f, box.V, 4);
        Assert.Equal(0.25f, tw.Elapsed(), 4);
        Run(host, 1f);
        Assert.Equal(new[] { "start 2", "complete 10" }, log);
    }

    [Fact]
    public void Completion_writes_the_exact_end_value_even_when_frames_do_not_add_up()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("popup board");
        go.Transform.LocalScale = Vector3.Zero;
        var seen = Vector3.Zero;
        // OutBack swings past 1.1 before it settles, so the end has to be written exactly and not
        // left at the last sampled point.
        var tw = go.Transform.DOScale(1.1f, 0.2f).SetEase(Ease.OutBack)
            .OnComplete(() => seen = go.Transform.LocalScale);
        var pos = 0.1f;
        var f = Tweens.To(() => pos, v => pos = v, 0.7f, 0.3f).SetEase(Ease.InOutSine);
        host.RunSeconds(0.35f);
        Assert.Equal(new Vector3(1.1f), seen);
        // Compared without a tolerance: computing start + (end - start) in floats can miss the end
        // by a rounding error.
        Assert.Equal(0.7f, pos);
        Assert.False(tw.IsActive);
        Assert.False(f.IsActive);

        go.Transform.DOScale(1f, 0.1f).SetEase(Ease.Linear);
        host.RunSeconds(0.2f);
        Assert.True(go.Transform.LocalScale == Vector3.One, $"scale {go.Transform.LocalScale}");
    }

    [Fact]
    public void Speed_based_duration_is_distance_over_speed()
    {
        var (host, box) = Make();
        using var _ = host;
        // With SetSpeedBased the 5 is units per second, not seconds: a distance of 10 takes 2 s.
        var tw = Tweens.To(() => box.V, v => box.V = v, 10f, 5f).SetSpeedBased().SetEase(Ease.Linear);
        Run(host, 1f);
        Assert.Equal(5f, box.V, 4);
        Assert.Equal(2f, tw.Duration(), 4);
        Run(host, 1f);
        Assert.False(tw.IsActive);
    }

    [Fact]
    public void From_and_relative_swap_or_offset_the_ends()
    {
        var (host, box) = Make();
        using var _ = host;
        box.V = 3f;
        var other = 3f;
        Tweens.To(() => box.V, v => box.V = v, 10f, 1f).From().SetEase(Ease.Linear);
        Assert.Equal(10f, box.V); // a from-tween shows its start at once
        // The 2 is an offset from the current 3, so this tween ends at 5.
        Tweens.To(() => other, v => other = v, 2f, 1f).SetRelative().SetEase(Ease.Linear);
        host.Step(0.25f);
        // The from-tween runs from 10 back to the 3 it found, a distance of 7.
        Assert.Equal(10f - 7f * 0.25f, box.V, 4);
        Assert.Equal(3.5f, other, 4);
        Run(host, 1f);
        Assert.Equal(3f, box.V);
        Assert.Equal(5f, other);
    }

    [Fact]
    public void Pause_and_play_hold_the_timeline()
    {
        var (host, box) = Make();
        using var _ = host;
        var tw = Tweens.To(() => box.V, v => box.V = v, 10f, 1f).SetEase(Ease.Linear);
        host.Step(0.25f);
        tw.Pause();
        Assert.False(tw.IsPlaying);
        // Longer than the 0.75 s that was left, so a clock still running during the pause would
        // have finished the tween.
        Run(host, 1f);
        Assert.Equal(2.5f, box.V, 4);
        tw.Play();
        host.Step(0.25f);
        Assert.Equal(5f, box.V, 4);
        Assert.True(tw.IsPlaying);
    }

    [Fact]
    public void Auto_kill_off_keeps_a_completed_tween_for_restart()
    {
        var (host, box) = Make();
        using var _ = host;
        var completes = 0;
        var tw = Tweens.To(() => box.V, v => box.V = v, 10f, 0.5f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => completes++);
        // Runs 0.5 s beyond the end; the final count of 2 also shows that OnComplete does not
        // repeat while the finished tween waits.
        Run(host, 1f);
        Assert.True(tw.IsActive);
        Assert.True(tw.IsComplete);
        tw.Restart();
        // Restart writes the start value at once, before another frame has run.
        Assert.Equal(0f, box.V);
        host.Step(0.25f);
        Assert.Equal(5f, box.V, 4);
        Run(host, 0.5f);
        Assert.Equal(2, completes);
    }
}
