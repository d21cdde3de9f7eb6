namespace Platform.Tweening;

/// <summary>Chained settings; each returns the tween itself so its own type stays in the chain.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease, float? overshootOrAmplitude = null, float? period = null) where T : Tween
    {
        t.ease = ease == Ease.Unset ? t.manager?.DefaultEase ?? Ease.OutQuad : ease;
        t.customEase = null;
        t.overshootOrAmplitude = overshootOrAmplitude;
        if (period is { } p) t.period = p;
        return t;
    }

    /// <summary>A custom curve; it should map 0 to 0 and 1 to 1 (the ends are written exactly anyway).</summary>
    public static T SetEase<T>(this T t, Func<float, float> curve) where T : Tween
    {
        t.customEase = curve;
        return t;
    }

    /// <summary>Number of cycles (-1 forever) and how each one follows the last.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (t.started) return t;
        t.loops = loops == 0 ? 1 : loops < 0 ? -1 : loops;
        t.loopType = loopType;
        if (t.parent != null) t.PrepareNested();
        return t;
    }

    public static T SetDelay<T>(this T t, float delay) where T : Tween
    {
        if (t.started) return t;
        t.delay = Math.Max(0f, delay);
        return t;
    }

    /// <summary>The duration given at creation is read as a speed in units per second.</summary>
    public static T SetSpeedBased<T>(this T t, bool speedBased = true) where T : Tween
    {
        if (t.started) return t;
        t.speedBased = speedBased;
        return t;
    }

    /// <summary>True: runs on real time, unaffected by the time scale.</summary>
    public static T SetUpdate<T>(this T t, bool ignoreTimeScale) where T : Tween
    {
        t.unscaled = ignoreTimeScale;
        return t;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween
    {
        if (t.started) return t;
        t.isRelative = relative;
        return t;
    }

    /// <summary>Off: the completed tween stays alive and can be restarted; kill it yourself.</summary>
    public static T SetAutoKill<T>(this T t, bool autoKill = true) where T : Tween
    {
        t.autoKill = autoKill;
        return t;
    }

    public static T SetTarget<T>(this T t, object? target) where T : Tween
    {
        t.target = target;
        return t;
    }

    public static T SetId<T>(this T t, object? id) where T : Tween
    {
        t.id = id;
        return t;
    }

    public static T OnStart<T>(this T t, Action a) where T : Tween { t.onStart = a; return t; }
    public static T OnPlay<T>(this T t, Action a) where T : Tween { t.onPlay = a; return t; }
    public static T OnPause<T>(this T t, Action a) where T : Tween { t.onPause = a; return t; }
    public static T OnUpdate<T>(this T t, Action a) where T : Tween { t.onUpdate = a; return t; }
    public static T OnStepComplete<T>(this T t, Action a) where T : Tween { t.onStepComplete = a; return t; }
    public static T OnComplete<T>(this T t, Action a) where T : Tween { t.onComplete = a; return t; }
    public static T OnKill<T>(this T t, Action a) where T : Tween { t.onKill = a; return t; }

    /// <summary>Plays from the given value to the current one (or from current + value when relative).</summary>
    public static Tweener<TV> From<TV>(this Tweener<TV> t, bool isRelative = false)
    {
        if (t.started) return t;
        t.isFrom = true;
        t.isRelative = isRelative;
        t.ApplyFrom();
        return t;
    }
}
