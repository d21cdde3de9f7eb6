/*
 * Filters a stream one sample at a time: Set turns kind, cutoff and q into coefficients, and
 * Process combines them with the last two inputs and outputs, so each stream needs its own
 * instance.
 */
using System.Runtime.CompilerServices;

namespace Platform.Synth;

public enum FilterKind { LowPass, HighPass, BandPass }

/// <summary>A two-pole filter (the usual cookbook coefficients), direct form I.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public Biquad(FilterKind kind, float cutoff, float q = 0.7071f, int rate = Signal.Rate) : this() => Set(kind, cutoff, q, rate);

    /// <summary>
    /// Leaves the sample history untouched, so a running filter can be retuned mid-stream.
    /// </summary>
    public void Set(FilterKind kind, float cutoff, float q = 0.7071f, int rate = Signal.Rate)
    {
        // The ceiling keeps w below pi, so sin(w) and alpha stay positive; at rate 44100 it is
        // 19845.
        cutoff = Math.Clamp(cutoff, 10f, rate * 0.45f);
        q = MathF.Max(0.1f, q);
        var w = 2f * MathF.PI * cutoff / rate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * q);
        var a0 = 1f + alpha;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1f - cos) / 2f; b1 = 1f - cos; b2 = b0;
                break;
            case FilterKind.HighPass:
                b0 = (1f + cos) / 2f; b1 = -(1f + cos); b2 = b0;
                break;
            default:
                b0 = alpha; b1 = 0f; b2 = -alpha;
                break;
        }
        a1 = -2f * cos;
        a2 = 1f - alpha;
        // Scaling by a0 here spares Process a division per sample.
        b0 /= a0; b1 /= a0; b2 /= a0; a1 /= a0; a2 /= a0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // Shift the older value first, or x1 would be lost.
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        // Denormals make the tail of a long silence very slow.
        if (MathF.Abs(y1) < 1e-20f) y1 = 0f;
        return y;
    }
}
