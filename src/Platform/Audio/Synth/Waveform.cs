using System.Runtime.CompilerServices;

namespace Platform.Synth;

public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>A square with rounded edges (a saturated sine): hollow like a square, without its buzz.</summary>
    SoftSquare,
    /// <summary>Band-limited saw: bright; keep it quiet or filtered.</summary>
    Saw,
}

public enum SweepCurve { Exponential, Linear }

internal static class Oscillator
{
    /// <summary>One sample at phase <paramref name="p"/> (0..1), advancing <paramref name="dp"/> per sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(Waveform wave, double p, double dp) => wave switch
    {
        Waveform.Sine => Sin((float)p),
        Waveform.Triangle => 4f * MathF.Abs((float)(p - Math.Floor(p + 0.75) + 0.25)) - 1f,
        Waveform.SoftSquare => SoftClip(2.5f * Sin((float)p)) / SoftClip(2.5f),
        Waveform.Saw => (float)(2 * p - 1 - PolyBlep(p, dp)),
        _ => 0f,
    };

    /// <summary>sin(2π·p) for a phase in 0..1, by an odd polynomial (error below 1e-5): several times faster than MathF.Sin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(float p)
    {
        var x = p - MathF.Floor(p);
        // Fold to -0.25..0.25 of a turn, where the polynomial is accurate.
        if (x > 0.75f) x -= 1f;
        else if (x > 0.25f) x = 0.5f - x;
        var y = x * (2f * MathF.PI);
        var y2 = y * y;
        return y * (1f + y2 * (-1f / 6f + y2 * (1f / 120f + y2 * (-1f / 5040f + y2 * (1f / 362880f)))));
    }

    /// <summary>A tanh-shaped soft clip (rational approximation; exact enough for a waveform's shape).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SoftClip(float x)
    {
        if (x > 3f) return 1f;
        if (x < -3f) return -1f;
        var x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    // Smooths the saw's jump over one sample either side, which removes most of its aliasing.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
