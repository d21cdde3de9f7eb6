/*
 * Tests that a sequence lays its child tweens, gaps and callbacks on one timeline and drives them
 * itself. Each test builds the sequence, moves the host forward in 0.25 s frames and compares
 * values and logged callbacks with hand-computed times. The children are mostly linear, so an
 * expected value is simply the elapsed share of the child's duration. Nesting, looping and early
 * completion are checked through the same fields and logs.
 */
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// A class, so the getter and setter lambdas of several children work on the same fields that
    /// the asserts read.
    /// </summary>
    private sealed class Vals { public float A, B, C, D; }

    private static void Run(HeadlessHost host, float seconds)
    {
        // The small margin keeps a rounding error in seconds from adding a frame: 1 s makes four
        // steps. A length that is no multiple of 0.25 is rounded up.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.25f) host.Step(0.25f);
    }

    private static Tweener<float> Lin(Func<float> get, Action<float> set, float end, float d)
        => Tweens.To(get, set, end, d).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_insert_interval_and_callbacks_lay_out_one_timeline()
    {
        using var host = new HeadlessHost();
        var v = new Vals();
        var log = new List<string>();
        var seq = Tweens.Sequence()
            .Append(Lin(() => v.A, x => v.A = x, 1f, 1f))          // 0 .. 1
            .Join(Lin(() => v.B, x => v.B = x, 1f, 0.5f))          // 0 .. 0.5
            .AppendInterval(0.5f)                                  // 1 .. 1.5
            .AppendCallback(() => log.Add($"cb {v.C}"))            // 1.5
            .Append(Lin(() => v.C, x => v.C = x, 1f, 1f))          // 1.5 .. 2.5
            .Insert(0.25f, Lin(() => v.D, x => v.D = x, 1f, 0.5f)) // 0.25 .. 0.75
            .InsertCallback(2f, () => log.Add($"at2 {v.C}"))
            .OnComplete(() => log.Add("done"));
        // 1 s for A, 0.5 s of interval and 1 s for C. The joined and inserted tweens end earlier,
        // so they add nothing.
        Assert.Equal(2.5f, seq.Duration(), 4);

        host.Step(0.25f);
        // At 0.25 s B is halfway through its 0.5 s, while D only begins here and still reads 0.
        Assert.Equal((0.25f, 0.5f, 0f, 0f), (v.A, v.B, v.C, v.D));
        host.Step(0.25f);
        Assert.Equal((0.5f, 1f, 0.5f), (v.A, v.B, v.D));
        Run(host, 1f); // t = 1.5
        Assert.Equal((1f, 0f, 1f), (v.A, v.C, v.D));
        Assert.Equal(new[] { "cb 0" }, log);
        host.Step(0.25f);
        host.Step(0.25f); // t = 2
        Assert.Equal(0.5f, v.C, 4);
        // C began at 1.5 s, so it is at 0.5 when the clock reaches 2 s; the logged text shows the
        // callback already sees that value.
        Assert.Equal(new[] { "cb 0", "at2 0.5" }, log);
        Run(host, 0.5f);
        Assert.Equal(1f, v.C);
        Assert.Equal(new[] { "cb 0", "at2 0.5", "done" }, log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Prepend_interval_shifts_everything_and_children_keep_their_own_delay_and_ease()
    {
        using var host = new HeadlessHost();
        var v = new Vals();
        var started = 0;
        // The prepended 0.5 s and the child's own 0.5 s delay add up, so the child starts to move
        // at 1 s.
        Tweens.Sequence()
            .Append(Tweens.To(() => v.A, x => v.A = x, 1f, 1f).SetEase(Ease.InQuad).SetDelay(0.5f).OnStart(() => started++))
            .PrependInterval(0.5f);
        Run(host, 0.75f);
        Assert.Equal(0, started);
        Assert.Equal(0f, v.A);
        Run(host, 0.75f); // child at 0.5 s of play
        Assert.Equal(1, started);
        // InQuad at half of the child's duration gives 0.5² = 0.25, so the child's ease survives
        // nesting.
        Assert.Equal(0.25f, v.A, 4);
    }

    [Fact]
    public void Nested_tweens_are_run_by_their_sequence_not_by_the_manager()
    {
        using var host = new HeadlessHost();
        var v = new Vals();
        var child = Lin(() => v.A, x => v.A = x, 1f, 1f);
        var seq = Tweens.Sequence().AppendInterval(1f).Append(child);
        Assert.True(child.IsNested);
        // Were the child still in the manager's list, it would advance during the interval as well
        // as in its own slot.
        Assert.DoesNotContain(child, Tweens.Manager.Active);
        host.Step(0.25f);
        Assert.Equal(0f, v.A);
        seq.Kill();
        Assert.False(child.IsActive);
        // A child that was killed along with its sequence is refused by a new one.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(child));
    }

    /// <summary>
    /// At 2.25 s the second 2 s cycle is 0.25 s old, a share of 0.125. Restart therefore reads
    /// 0.125 and has passed the callback at the cycle's start twice. Yoyo runs that cycle
    /// backwards, reads 1 - 0.125 = 0.875, and meets the callback again only when it gets back to
    /// time 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.25f, 0.125f, 2)]
    [InlineData(LoopType.Yoyo, 2.25f, 0.875f, 1)]
    public void Looping_sequences_replay_their_children_and_callbacks(LoopType kind, float time, float expected, int callbacks)
    {
        using var host = new HeadlessHost();
        var v = new Vals();
        var hits = 0;
        var seq = Tweens.Sequence()
            .AppendCallback(() => hits++)
            .Append(Lin(() => v.A, x => v.A = x, 1f, 2f))
            .SetLoops(3, kind);
        Run(host, time);
        Assert.Equal(expected, v.A, 4);
        Assert.Equal(callbacks, hits);
        // Plays out the rest of the three 2 s cycles. Both kinds end at 1, since the third yoyo
        // cycle runs forwards.
        Run(host, 6f - time);
        Assert.Equal(1f, v.A);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_with_complete_finishes_every_child()
    {
        using var host = new HeadlessHost();
        var v = new Vals();
        var log = new List<string>();
        var seq = Tweens.Sequence()
            .Append(Lin(() => v.A, x => v.A = x, 1f, 1f))
            .AppendCallback(() => log.Add("mid"))
            .Append(Lin(() => v.B, x => v.B = x, 2f, 1f).OnComplete(() => log.Add("b done")));
        host.Step(0.25f);
        // Only 0.25 s has played, so the completion must finish A, fire the middle callback and
        // run the whole of B, in timeline order.
        seq.Kill(true);
        Assert.Equal((1f, 2f), (v.A, v.B));
        Assert.Equal(new[] { "mid", "b done" }, log);
    }
}
