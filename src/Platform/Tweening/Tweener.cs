namespace Platform.Tweening;

/// <summary>
/// Tweens one value through a getter and a setter. The start value is read when playback begins;
/// <see cref="TweenSettings.From{T}(Tweener{T}, bool)"/> swaps the roles of start and end.
/// </summary>
public class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly TweenMath<T> math;
    private T endValue;
    private T startValue = default!;
    private T change = default!;

    /// <summary>Adjusts the end value once the start is known (shortest rotation paths and the like).</summary>
    internal Func<T, T, T>? resolveEnd;

    public Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        this.duration = Math.Max(0f, duration);
        this.math = math;
    }

    public T StartValue => startValue;
    public T EndValue => endValue;

    private bool fromApplied;
    private T fromEnd = default!;

    /// <summary>A from-tween jumps to its start value at once, so nothing shows the end value during a delay.</summary>
    internal void ApplyFrom()
    {
        var current = getter();
        var s = isRelative ? math.Add(current, endValue) : endValue;
        fromEnd = current;
        fromApplied = true;
        setter(s);
        endValue = s;
    }

    protected override void Startup()
    {
        if (isFrom && fromApplied)
        {
            var fs = endValue;
            var fe = resolveEnd != null ? resolveEnd(fs, fromEnd) : fromEnd;
            startValue = fs;
            endValue = fe;
            change = math.Subtract(fe, fs);
            OnStartup(fs, fe);
            if (speedBased) duration = duration <= 0f ? 0f : SpeedDistance(fs, fe) / duration;
            return;
        }
        var current = getter();
        T s, e;
        if (isFrom)
        {
            s = isRelative ? math.Add(current, endValue) : endValue;
            e = current;
        }
        else
        {
            s = current;
            e = isRelative ? math.Add(current, endValue) : endValue;
        }
        if (resolveEnd != null) e = resolveEnd(s, e);
        startValue = s;
        endValue = e;
        change = math.Subtract(e, s);
        OnStartup(s, e);
        if (speedBased)
        {
            var speed = duration;
            duration = speed <= 0f ? 0f : SpeedDistance(s, e) / speed;
        }
    }

    /// <summary>How far a speed-based tween travels.</summary>
    protected virtual float SpeedDistance(T start, T end) => math.Distance(start, end);

    /// <summary>Hook for subclasses that precompute from the resolved start and end.</summary>
    protected virtual void OnStartup(T start, T end) { }

    protected override void Render(int loop, float t) => setter(Evaluate(loop, EasedCycle(loop, t)));

    protected override void RenderFinal() => setter(FinalValue());

    /// <summary>The value at eased progress <paramref name="e"/> of cycle <paramref name="loop"/>.</summary>
    protected virtual T Evaluate(int loop, float e)
    {
        var (from, to) = CycleEnds(loop);
        if (e == 0f) return from;
        if (e == 1f) return to;
        return math.Lerp(from, to, e);
    }

    protected virtual T FinalValue()
    {
        var n = loops < 0 ? 1 : loops;
        return loopType switch
        {
            LoopType.Yoyo => n % 2 == 0 ? startValue : endValue,
            LoopType.Incremental => CycleEnds(n - 1).to,
            _ => endValue,
        };
    }

    private int cachedLoop;
    private T cachedFrom = default!;

    private (T from, T to) CycleEnds(int loop)
    {
        if (loopType != LoopType.Incremental || loop == 0) return (startValue, endValue);
        if (loop < cachedLoop || cachedLoop == 0) { cachedLoop = 0; cachedFrom = startValue; }
        while (cachedLoop < loop) { cachedFrom = math.Add(cachedFrom, change); cachedLoop++; }
        return (cachedFrom, math.Add(cachedFrom, change));
    }

    protected void Set(T value) => setter(value);
}
