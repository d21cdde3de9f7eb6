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
    public static float Sample(Waveform wave, double p, double dp) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(p * Math.Tau)),
        Waveform.Triangle => 4f * MathF.Abs((float)(p - Math.Floor(p + 0.75) + 0.25)) - 1f,
        Waveform.SoftSquare => MathF.Tanh(2.5f * MathF.Sin((float)(p * Math.Tau))) / 0.98661f,
        Waveform.Saw => (float)(2 * p - 1 - PolyBlep(p, dp)),
        _ => 0f,
    };

    // Smooths the saw's jump over one sample either side, which removes most of its aliasing.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
