/*
 * Pins down the frame on which MonoUltils tweens and BearTimer tasks write, finish and call back.
 * A Bench fixes each frame at 0.1 s, so durations turn into frame counts and the tests step the
 * host by hand. Tweens write first in the frame that starts them, while tasks wait for a later
 * one. The remaining tests cover what interrupts them: a destroyed target, a host that is missing
 * or inactive, and a time scale of zero.
 */
using System.Numerics;
using Game.BearGame;
using Platform;
using Platform.UI;
using BearTimer = Velmo.Main.Timer;

namespace Game.Tests.BearGame;

/// <summary>The frame-stepped tweens and the delayed tasks: when they write, end and call back, and what stops them.</summary>
public class BearTimingTests
{
    /// <summary>
    /// Owns a host with 0.1 s frames and a MonoUltils to run on. The closing step gives that
    /// component a frame before a test uses it.
    /// </summary>
    private sealed class Bench : IDisposable
    {
        public HeadlessHost Host { get; } = new();
        public MonoUltils Tweens { get; }

        public Bench()
        {
            Host.MakeCurrent();
            Host.FrameTime = 0.1f;
            Tweens = new GameObject("MonoUltils", typeof(MonoUltils)).GetComponent<MonoUltils>()!;
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_tween_steps_in_the_calling_frame_ends_exactly_and_calls_back_one_frame_later()
    {
        using var b = new Bench();
        var seen = new List<float>();
        var calledAt = -1;
        // With 0.1 s frames, 0.25 s gives 0.1/0.25 = 40, then 80, then 120 held at 100. The
        // callback frame writes 100 once more, which makes four writes in all.
        b.Tweens.ValueTo(0f, 100f, 0.25f, seen.Add, () => calledAt = Time.frameCount);
        Assert.Equal(new[] { 40f }, seen);
        b.Host.Step();
        Assert.Equal(80f, seen[^1], 3);
        b.Host.Step();
        Assert.Equal(100f, seen[^1]);
        Assert.Equal(-1, calledAt);
        var endFrame = Time.frameCount;
        b.Host.Step();
        Assert.Equal(new[] { 100f, 100f }, seen.TakeLast(2));
        Assert.Equal(endFrame + 1, calledAt);
        b.Host.RunFrames(3);
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void A_zero_duration_jumps_to_the_end_at_once_and_calls_back_on_the_next_frame()
    {
        using var b = new Bench();
        var t = new GameObject("Target").Transform;
        var called = false;
        b.Tweens.ScaleTo(t, Vector3.One, new Vector3(3, 3, 1), 0f, () => called = true);
        Assert.Equal(new Vector3(3, 3, 1), t.LocalScale);
        Assert.False(called);
        b.Host.Step();
        Assert.True(called);
    }

    [Fact]
    public void A_tween_whose_target_is_gone_skips_its_writes_and_still_calls_back()
    {
        using var b = new Bench();
        var go = new GameObject("Target", typeof(RectTransform));
        var calls = 0;
        b.Tweens.MoveTo(go.Transform, Vector3.Zero, Vector3.One, 0.3f, () => calls++);
        b.Tweens.ScaleTo(go.Transform, Vector3.One, Vector3.Zero, 0.3f, () => calls++);
        b.Tweens.MoveLocalTo((RectTransform)go.Transform, Vector2.Zero, Vector2.One, 0.3f, () => calls++);
        // Destroyed while three tweens are running. Each needs about three frames and one more for
        // its callback, so six leave room for all three calls.
        EngineObject.Destroy(go);
        b.Host.RunFrames(6);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_fade_keeps_the_colour_it_read_first()
    {
        using var b = new Bench();
        var img = new GameObject("Img", typeof(RectTransform), typeof(Image)).GetComponent<Image>()!;
        img.color = new Color(1f, 0.5f, 0.25f, 1f);
        b.Tweens.Fade(img, 0f, 0.2f);
        // Changed while the fade runs: the next write puts back the red, green and blue read at
        // the start, and only alpha moves.
        img.color = Color.white;
        b.Host.RunFrames(3);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), img.color);
    }

    [Fact]
    public void A_task_runs_once_after_its_delay_and_never_inside_the_call()
    {
        using var b = new Bench();
        var runs = 0;
        BearTimer.Schedule(b.Tweens, 0f, () => runs++);
        Assert.Equal(0, runs);
        b.Host.Step();
        Assert.Equal(1, runs);
        // Four frames make 0.4 s, short of 0.45, so the task is still waiting; two more take it
        // past the delay.
        BearTimer.Schedule(b.Tweens, 0.45f, () => runs++);
        b.Host.RunFrames(4);
        Assert.Equal(1, runs);
        b.Host.RunFrames(2);
        Assert.Equal(2, runs);
        b.Host.RunFrames(10);
        Assert.Equal(2, runs);
    }

    public static TheoryData<string> DeadHosts => new() { "null", "destroyed", "inactive", "deactivated while waiting" };

    [Theory]
    [MemberData(nameof(DeadHosts))]
    public void A_task_whose_host_cannot_run_it_is_dropped(string host)
    {
        using var b = new Bench();
        var go = new GameObject("Host", typeof(MonoUltils));
        b.Host.Step();
        var owner = go.GetComponent<MonoUltils>();
        if (host == "null") owner = null;
        // The extra step lets the destruction take effect before the task is scheduled.
        if (host == "destroyed") { EngineObject.Destroy(go); b.Host.Step(); }
        if (host == "inactive") go.SetActive(false);
        var runs = 0;
        BearTimer.Schedule(owner, 0.2f, () => runs++);
        if (host == "deactivated while waiting") go.SetActive(false);
        b.Host.RunFrames(10);
        // Switching the host back on must not revive the task: it was dropped, not paused.
        go.SetActive(true);
        b.Host.RunFrames(10);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void Time_scale_zero_freezes_tasks_and_tweens_until_time_runs_again()
    {
        using var b = new Bench();
        var runs = 0;
        var values = new List<float>();
        Time.timeScale = 0f;
        // A frame has to pass at scale zero before the tween starts. ValueTo writes in the calling
        // frame, and a leftover 0.1 s step would make that first value 0.5 instead of 0.
        b.Host.Step();
        BearTimer.Schedule(b.Tweens, 0.2f, () => runs++);
        b.Tweens.ValueTo(0f, 1f, 0.2f, values.Add);
        b.Host.RunFrames(20);
        Assert.Equal(0, runs);
        Assert.All(values, v => Assert.Equal(0f, v));
        Time.timeScale = 1f;
        b.Host.RunFrames(4);
        Assert.Equal(1, runs);
        Assert.Equal(1f, values[^1]);
    }
}
