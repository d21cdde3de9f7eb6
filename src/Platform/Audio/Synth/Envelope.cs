using System.Runtime.CompilerServices;

namespace Platform.Synth;

/// <summary>
/// Attack, decay, sustain, release. A note holds its gate for its duration; the release follows the gate,
/// so a note sounds for duration + <see cref="Release"/>. Decays and releases are curved (squared), which
/// sounds more natural than straight lines.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Struck or plucked: quick rise, falls to nothing.</summary>
    public static Envelope Perc(float attack, float decay) => new(attack, decay, 0f, 0.005f);

    /// <summary>Rises, holds while the gate is open, fades.</summary>
    public static Envelope Hold(float attack, float release) => new(attack, 0f, 1f, release);

    public static readonly Envelope Click = Perc(0.001f, 0.025f);
    public static readonly Envelope Pluck = new(0.003f, 0.18f, 0f, 0.03f);
    public static readonly Envelope Soft = new(0.02f, 0.1f, 0.6f, 0.12f);
    public static readonly Envelope Pad = new(0.25f, 0.4f, 0.75f, 0.6f);

    /// <summary>Level at <paramref name="t"/> seconds into a note whose gate closes at <paramref name="gate"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Gated(t);
        if (Release <= 0f) return 0f;
        var r = (t - gate) / Release;
        if (r >= 1f) return 0f;
        var k = 1f - r;
        return Gated(gate) * k * k;
    }

    private float Gated(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay)
        {
            var k = 1f - t / Decay;
            return Sustain + (1f - Sustain) * k * k;
        }
        return Sustain;
    }
}
