/*
 * Tests what controls a tween from outside its own curve: killing it directly, by target or by id,
 * destroying its target, changing time scales and throwing from a callback. Most tests step the
 * host a little, act on the tween, step again and check which values moved and which callbacks
 * fired. Logs and counters record the callbacks, so both their order and their absence can be
 * checked.
 */
using System.Numerics;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public class TweenControlTests
{
    [Fact]
    public void Kill_without_complete_leaves_the_value_and_fires_only_OnKill()
    {
        using var host = new HeadlessHost();
        var v = 0f;
        var log = new List<string>();
        var tw = Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        host.Step(0.25f);
        host.Step(0.25f);
        tw.Kill();
        // A further frame after the kill shows that the value stays at 5, half of 10.
        host.Step(0.25f);
        Assert.Equal(5f, v, 4);
        Assert.Equal(new[] { "kill" }, log);
        Assert.False(tw.IsActive);
        // Calls on a dead tween must do nothing: asking for completion now neither moves the value
        // nor fires OnComplete late.
        tw.Kill(true);
        tw.Complete();
        tw.Play();
        Assert.Equal(new[] { "kill" }, log);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_then_kills()
    {
        using var host = new HeadlessHost();
        var v = 0f;
        var log = new List<string>();
        // Two incremental cycles of 10 end at 20, so completing early in the first cycle has to
        // count the second one too.
        var tw = Tweens.To(() => v, x => v = x, 10f, 1f).SetLoops(2, LoopType.Incremental)
            .OnComplete(() => log.Add($"complete {v}")).OnKill(() => log.Add("kill"));
        host.Step(0.1f);
        tw.Kill(true);
        Assert.Equal(20f, v);
        // The logged 20 shows that the end value is written before OnComplete runs, and that
        // OnKill follows it.
        Assert.Equal(new[] { "complete 20", "kill" }, log);
    }

    [Fact]
    public void Killing_by_target_kills_only_that_targets_tweens()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var sr = a.GameObject.AddComponent<SpriteRenderer>();
        var moveA = a.DOMove(new Vector3(5, 0, 0), 1f);
        var scaleA = a.DOScale(2f, 1f);
        // This tween belongs to the renderer, not to the Transform on the same object, so killing
        // by the Transform counts two tweens and leaves the fade running.
        var fadeA = sr.DOFade(0f, 1f);
        var moveB = b.DOMove(new Vector3(5, 0, 0), 1f);
        var byId = Tweens.DelayedCall(1f, () => { }).SetId("timer");
        host.Step();
        Assert.Equal(2, a.DOKill());
        Assert.False(moveA.IsActive);
        Assert.False(scaleA.IsActive);
        Assert.True(fadeA.IsActive);
        Assert.True(moveB.IsActive);
        // Completing while killing puts b at its end position; a plain kill would leave it near
        // the start after one frame.
        Assert.Equal(1, Tweens.Kill(b, complete: true));
        Assert.Equal(new Vector3(5, 0, 0), b.Position);
        Assert.Equal(1, Tweens.Kill("timer"));
        Assert.False(byId.IsActive);
        Assert.True(Tweens.IsTweening(sr));
    }

    [Fact]
    public void A_destroyed_target_ends_its_tweens_quietly()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("doomed");
        var calls = 0;
        // Each kind of callback adds a different amount to one counter, so a failure shows which
        // of them fired.
        var move = go.Transform.DOMove(Vector3.One, 1f).OnUpdate(() => calls++).OnComplete(() => calls += 100).OnKill(() => calls += 1000);
        var custom = Tweens.To(go.Transform, () => go.Transform.LocalScale.X, x => go.Transform.LocalScale = new Vector3(x), 3f, 1f)
            .OnComplete(() => calls += 100);
        // The sequence itself is tied to the object with SetTarget, so its later callback must end
        // with the object too, not only the nested move.
        var seq = Tweens.Sequence().Append(go.Transform.DOLocalMoveX(4f, 0.5f)).AppendCallback(() => calls += 10000).SetTarget(go);
        host.Step();
        EngineObject.Destroy(go); // at the end of the next frame: that frame still updates
        host.Step();
        // Taken after the frame in which the object goes away. From here on the counter must stand
        // still, though 2 s would be enough to finish these tweens.
        var before = calls;
        host.RunSeconds(2f);
        Assert.Equal(before, calls);
        Assert.False(move.IsActive);
        Assert.False(custom.IsActive);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Tweens_on_inactive_objects_still_run()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("hidden");
        go.SetActive(false);
        // Started while the object is already inactive, and still expected to reach its exact end.
        go.Transform.DOLocalMoveY(3f, 0.5f);
        host.RunSeconds(0.6f);
        Assert.Equal(3f, go.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Time_scale_stops_scaled_tweens_and_not_unscaled_ones()
    {
        using var host = new HeadlessHost();
        float scaled = 0f, real = 0f, half = 0f;
        var log = new List<string>();
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // A delayed call ignores the time scale unless told otherwise, which is why the next one
        // passes false.
        Tweens.DelayedCall(0.5f, () => log.Add("real"));
        Tweens.DelayedCall(0.5f, () => log.Add("scaled"), ignoreTimeScale: false);
        // With scale 0 the two steps add 0.5 s of real time and no scaled time, so only the
        // unscaled tween and call advance.
        host.World.Time.timeScale = 0f;
        host.Step(0.25f);
        host.Step(0.25f);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, real, 4);
        Assert.Equal(new[] { "real" }, log);

        // Each 0.25 s step now counts as 0.125 s for scaled tweens, so two steps bring them to
        // 0.25. The unscaled tween has had four full steps and is done.
        host.World.Time.timeScale = 0.5f;
        Tweens.To(() => half, v => half = v, 1f, 1f).SetEase(Ease.Linear);
        host.Step(0.25f);
        host.Step(0.25f);
        Assert.Equal(0.25f, scaled, 4);
        Assert.Equal(0.25f, half, 4);
        Assert.Equal(1f, real);
        host.Step(0.25f);
        host.Step(0.25f);
        // The delayed call has now had five half-speed steps, 0.625 s of scaled time, which is
        // past its 0.5 s delay.
        host.Step(0.25f);
        Assert.Equal(new[] { "real", "scaled" }, log);
    }

    [Fact]
    public void Per_tween_time_scale_multiplies_its_time()
    {
        using var host = new HeadlessHost();
        var v = 0f;
        var tw = Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear);
        // The tween's own factor turns a 0.25 s frame into 0.5 s of its time.
        tw.timeScale = 2f;
        host.Step(0.25f);
        Assert.Equal(0.5f, v, 4);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_the_frame_goes_on()
    {
        // With rethrow off, the exception is expected in the world's log instead of coming out of
        // the step and failing the test.
        using var host = new HeadlessHost(rethrow: false);
        var v = 0f;
        var other = 0f;
        Tweens.To(() => v, x => v = x, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        // Ends at the same time as the throwing tween, so reaching 1 shows that one failed
        // callback does not stop the others.
        Tweens.To(() => other, x => other = x, 1f, 0.1f);
        host.RunSeconds(0.2f);
        Assert.Equal(1f, other);
        Assert.Contains(host.World.Log.Entries, e => e.Message.Contains("boom"));
    }
}
