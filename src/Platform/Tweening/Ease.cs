/*
 * Names the easing curves and computes them as stateless functions of normalised time. Evaluate
 * settles both ends first, then switches to the formula for the curve; bounce and elastic go
 * through OutBounce and Elastic, which are written only in their "out" form. The "in" form is that
 * curve mirrored, 1 - f(1 - t), and the "in-out" form joins a half-size copy of each at t = 0.5.
 * Back and elastic curves may leave the 0..1 range on the way.
 */
namespace Platform.Tweening;

/// <summary>Easing curves. <see cref="Unset"/> means the manager's default, which is <see cref="OutQuad"/>.</summary>
public enum Ease
{
    /// <summary>
    /// Has the value 0, so it is what a default-initialised Ease field holds.
    /// </summary>
    Unset,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    /// <summary>Holds the start value until the end, then jumps.</summary>
    Flash,
}

/// <summary>Pure easing functions: t in 0..1 maps to a progress that is 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultPeriod = 0.3f;

    /// <summary>
    /// The eased progress. <paramref name="overshootOrAmplitude"/> is the overshoot of the back eases
    /// (default 1.70158) and the amplitude of the elastic ones (default 1); null takes the default.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float? overshootOrAmplitude = null, float period = DefaultPeriod)
    {
        // One optional argument serves two families with different defaults, so both readings are
        // resolved here and each case uses its own.
        var overshoot = overshootOrAmplitude ?? DefaultOvershoot;
        var amplitude = overshootOrAmplitude ?? 1f;
        // Makes the ends exact whatever the curve. InExpo's formula, for one, would give 2^-10,
        // about 0.001, at t = 0. It also keeps the square roots of the circular curves within
        // their domain.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        const float pi = MathF.PI;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * pi / 2f);
            case Ease.OutSine: return MathF.Sin(t * pi / 2f);
            case Ease.InOutSine: return -(MathF.Cos(pi * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.Unset:
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - MathF.Pow(1f - t, 3f);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return 1f - MathF.Pow(1f - t, 4f);
            case Ease.InOutQuart: return t < 0.5f ? 8f * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 4f) / 2f;
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return 1f - MathF.Pow(1f - t, 5f);
            case Ease.InOutQuint: return t < 0.5f ? 16f * MathF.Pow(t, 5f) : 1f - MathF.Pow(-2f * t + 2f, 5f) / 2f;
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f : (MathF.Sqrt(1f - MathF.Pow(-2f * t + 2f, 2f)) + 1f) / 2f;
            case Ease.InBack:
            {
                // The negative term pulls the curve below 0 first: with s = 1.70158, t = 0.5 gives
                // 0.25 * (1.35079 - 1.70158), about -0.088. OutBack mirrors this and peaks above
                // 1.
                var s = overshoot;
                return t * t * ((s + 1f) * t - s);
            }
            case Ease.OutBack:
            {
                var s = overshoot;
                var u = t - 1f;
                return u * u * ((s + 1f) * u + s) + 1f;
            }
            case Ease.InOutBack:
            {
                // Each half is drawn at half height, which would shrink the dip, so the overshoot
                // is enlarged: 1.70158 becomes about 2.595, and t = 0.25 gives about -0.1.
                var s = overshoot * 1.525f;
                return t < 0.5f
                    ? MathF.Pow(2f * t, 2f) * ((s + 1f) * 2f * t - s) / 2f
                    : (MathF.Pow(2f * t - 2f, 2f) * ((s + 1f) * (t * 2f - 2f) + s) + 2f) / 2f;
            }
            case Ease.InElastic: return 1f - Elastic(1f - t, amplitude, period);
            case Ease.OutElastic: return Elastic(t, amplitude, period);
            case Ease.InOutElastic:
                return t < 0.5f ? (1f - Elastic(1f - 2f * t, amplitude, period)) / 2f : (1f + Elastic(2f * t - 1f, amplitude, period)) / 2f;
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            // Only the t >= 1 check above ever moves this curve off 0.
            case Ease.Flash: return 0f;
            default: return t;
        }
    }

    private static float OutBounce(float t)
    {
        // Four parabolas of equal steepness, each shifted to meet its neighbours at 1. At t = 1 /
        // 2.75 the first gives 7.5625 / 7.5625 = 1; the second bottoms out at 0.75 and is back at
        // 1 by t = 2 / 2.75. Changing one constant alone breaks the joins.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>Out-elastic; an amplitude below 1 is raised to 1 so the curve still reaches 1.</summary>
    private static float Elastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // The period is a divisor below, so zero or less takes the default.
        if (period <= 0f) period = DefaultPeriod;
        // Asin needs an argument of at most 1; a smaller amplitude would give NaN.
        var a = MathF.Max(1f, amplitude);
        // Phase shift that makes the curve leave from 0: at t = 0 the sine is -1/a, so a * (-1/a)
        // + 1 = 0. With a = 1 it is a quarter period, 0.075 for the default 0.3.
        var s = period / (2f * MathF.PI) * MathF.Asin(1f / a);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * (2f * MathF.PI) / period) + 1f;
    }
}
