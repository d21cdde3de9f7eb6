namespace Platform.Tweening;

public enum LoopType
{
    /// <summary>Each cycle starts again from the start value.</summary>
    Restart,
    /// <summary>Odd cycles play backwards.</summary>
    Yoyo,
    /// <summary>Each cycle continues from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A running animation of some value over time. Its timeline is: the start delay, then
/// <c>duration × loops</c> of playback (loops -1 plays forever). Start values are taken when playback
/// first begins, after the delay. At completion the exact end value is written (for an even number of
/// yoyo cycles that is the start value). A tween whose engine-object target was destroyed dies without
/// calling anything. Handles stay valid after a kill: every call on a dead tween does nothing.
/// </summary>
[SharedOnClone]
public abstract class Tween
{
    private const float Epsilon = 1e-5f;

    internal TweenManager? manager;
    internal Sequence? parent;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal float delay;
    internal Ease ease = Ease.Unset;
    internal Func<float, float>? customEase;
    internal float? overshootOrAmplitude;
    internal float period = Easing.DefaultPeriod;
    internal bool speedBased;
    internal bool unscaled;
    internal bool autoKill = true;
    internal bool isRelative;
    internal bool isFrom;
    internal object? target;
    internal object? id;

    internal Action? onStart, onPlay, onPause, onUpdate, onStepComplete, onComplete, onKill;

    internal bool started;
    private bool startFired;
    private bool completed;
    private bool killed;
    internal bool playing = true;
    internal float position;
    private int completedLoops;

    /// <summary>Multiplies the time this tween receives.</summary>
    public float timeScale = 1f;

    public object? Target => target;
    public object? Id => id;

    /// <summary>Not killed (a completed tween with auto-kill off is still active).</summary>
    public bool IsActive => !killed;

    public bool IsPlaying => !killed && playing && !completed;

    public bool IsComplete => completed;

    public bool IsNested => parent != null;

    public int CompletedLoops => completedLoops;

    public int Loops => loops;

    public float Delay => delay;

    /// <summary>One cycle, or every cycle (infinity when looping forever).</summary>
    public float Duration(bool includeLoops = true)
        => !includeLoops ? duration : loops < 0 ? float.PositiveInfinity : duration * loops;

    /// <summary>Time played since the delay ended: in the current cycle, or in total.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        var played = Math.Clamp(position - delay, 0f, Duration());
        if (includeLoops || duration <= 0f) return played;
        if (completed) return duration;
        return played - completedLoops * duration;
    }

    /// <summary>The share played, 0..1 (of the current cycle or of all cycles).</summary>
    public float ElapsedPercentage(bool includeLoops = true)
    {
        var d = Duration(includeLoops);
        return d <= 0f || float.IsInfinity(d) ? (completed ? 1f : 0f) : Elapsed(includeLoops) / d;
    }

    // ---------------- control ----------------

    public void Pause()
    {
        if (killed || !playing) return;
        playing = false;
        onPause?.Invoke();
    }

    public void Play()
    {
        if (killed || playing) return;
        playing = true;
        onPlay?.Invoke();
    }

    public void TogglePause()
    {
        if (playing) Pause(); else Play();
    }

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to the end (OnComplete runs).</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && !completed)
        {
            Complete();
            if (killed) return;
        }
        killed = true;
        playing = false;
        (this as Sequence)?.KillChildren();
        onKill?.Invoke();
    }

    /// <summary>Jumps to the end: end value, OnComplete, and the kill unless auto-kill is off.</summary>
    public void Complete()
    {
        if (killed || completed) return;
        if (loops < 0) loops = Math.Max(1, completedLoops + 1);
        Goto(delay + Duration(), true);
    }

    /// <summary>Back to the start values and playing again (for tweens kept with auto-kill off).</summary>
    public void Restart(bool includeDelay = true)
    {
        if (killed) return;
        Goto(includeDelay ? 0f : delay, false);
        completed = false;
        completedLoops = 0;
        playing = true;
    }

    /// <summary>Moves to a time of the timeline (0 = after the delay); callbacks are skipped.</summary>
    public void GotoTime(float elapsed, bool andPlay = false)
    {
        if (killed) return;
        Goto(delay + Math.Max(0f, elapsed), false);
        playing = andPlay;
    }

    internal void KillQuietly()
    {
        killed = true;
        playing = false;
        (this as Sequence)?.KillChildren();
    }

    internal bool TargetDestroyed => target is EngineObject o && !EngineObject.IsAlive(o);

    // ---------------- timeline ----------------

    /// <summary>Captures start values, resolves relative and speed-based settings.</summary>
    protected virtual void Startup() { }

    /// <summary>Writes the value of cycle <paramref name="loop"/> at cycle time <paramref name="t"/> (0..1).</summary>
    protected abstract void Render(int loop, float t);

    /// <summary>Writes the exact value of the end of the whole timeline.</summary>
    protected abstract void RenderFinal();

    /// <summary>Eased progress of this tween's curve.</summary>
    protected float EaseAt(float t)
    {
        if (customEase != null) return t <= 0f ? 0f : t >= 1f ? 1f : customEase(t);
        return Easing.Evaluate(ease, t, overshootOrAmplitude, period);
    }

    /// <summary>Cycle time mapped through the loop type's direction and the ease.</summary>
    protected float EasedCycle(int loop, float t) => EaseAt(loopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - t : t);

    internal void EnsureStarted()
    {
        if (started) return;
        started = true;
        Startup();
    }

    /// <summary>Moves the timeline to <paramref name="to"/> (delay included) and renders it.</summary>
    internal void Goto(float to, bool fire)
    {
        if (killed) return;
        var from = position;
        position = to;
        if (to < delay - Epsilon)
        {
            if (started && to < from)
            {
                completed = false;
                completedLoops = 0;
                Render(0, 0f);
            }
            return;
        }
        EnsureStarted();
        if (fire && !startFired)
        {
            startFired = true;
            onStart?.Invoke();
            if (killed) return;
        }
        var local = Math.Max(0f, to - delay);
        var full = Duration();
        if (local >= full - Epsilon * Math.Max(1f, full))
        {
            var crossed = loops - completedLoops;
            completedLoops = loops;
            RenderFinal();
            if (!fire) { completed = true; return; }
            onUpdate?.Invoke();
            for (var i = 0; i < crossed && !killed; i++) onStepComplete?.Invoke();
            if (killed || completed) return;
            completed = true;
            onComplete?.Invoke();
            if (autoKill && parent == null) Kill();
            return;
        }
        completed = false;
        var q = duration > 0f ? local / duration : 0f;
        var r = MathF.Round(q);
        if (MathF.Abs(q - r) < 1e-4f) q = r;
        var loop = (int)MathF.Floor(q);
        var t = q - loop;
        if (fire)
            for (var i = completedLoops; i < loop && !killed; i++) onStepComplete?.Invoke();
        if (killed) return;
        completedLoops = loop;
        Render(loop, t);
        if (fire) onUpdate?.Invoke();
    }

    /// <summary>The time span this tween takes inside a sequence (infinite loops count once).</summary>
    internal float Span => delay + (loops < 0 ? duration : duration * loops);

    internal void PrepareNested()
    {
        if (loops < 0) loops = 1;
    }
}
