using System.Runtime.CompilerServices;

namespace Platform.Synth;

/// <summary>Level measures of a block of samples.</summary>
public static class Loudness
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> s)
    {
        var p = 0f;
        foreach (var x in s) p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Rms(ReadOnlySpan<float> s)
    {
        if (s.Length == 0) return 0f;
        double sum = 0;
        foreach (var x in s) sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    /// <summary>
    /// The loudest stretch: the highest RMS over windows of <paramref name="window"/> seconds (hop a
    /// quarter window). It ranks a short click and a long spray alike, which a whole-clip RMS does not.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Momentary(ReadOnlySpan<float> s, float window = 0.05f, int rate = Signal.Rate)
    {
        var n = Math.Max(1, (int)(window * rate));
        if (s.Length <= n) return Rms(s);
        var hop = Math.Max(1, n / 4);
        var best = 0f;
        for (var at = 0; at + n <= s.Length; at += hop) best = MathF.Max(best, Rms(s.Slice(at, n)));
        return best;
    }
}
