namespace Platform.Synth;

/// <summary>
/// A pitched note: a waveform, a frequency that may sweep, an envelope, and optional colour (overtones,
/// a detuned twin for warmth, vibrato). Placed on a <see cref="Signal"/> with a start and a gate length.
/// </summary>
public sealed record Tone(Waveform Wave, float Frequency)
{
    public float Amplitude { get; init; } = 0.5f;
    public Envelope Envelope { get; init; } = Envelope.Pluck;

    /// <summary>Frequency at the end of the sweep; NaN for a steady pitch.</summary>
    public float EndFrequency { get; init; } = float.NaN;
    public SweepCurve Sweep { get; init; } = SweepCurve.Exponential;

    /// <summary>Seconds the sweep takes; 0 means the whole gate.</summary>
    public float SweepTime { get; init; }

    /// <summary>Relative levels of harmonics 2, 3, ... added to the fundamental.</summary>
    public float[] Overtones { get; init; } = [];

    /// <summary>Cents of a second copy's detune (a chorus-like warmth); 0 for none.</summary>
    public float Detune { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    public Tone SweepTo(float end, float time = 0f, SweepCurve curve = SweepCurve.Exponential)
        => this with { EndFrequency = end, SweepTime = time, Sweep = curve };

    internal bool IsSteady => float.IsNaN(EndFrequency) && (VibratoDepth == 0f || VibratoRate <= 0f);

    internal float FrequencyAt(float t, float gate)
    {
        var f = Frequency;
        if (!float.IsNaN(EndFrequency))
        {
            var span = SweepTime > 0f ? SweepTime : gate;
            var x = span > 0f ? Math.Clamp(t / span, 0f, 1f) : 1f;
            f = Sweep == SweepCurve.Linear || Frequency <= 0f || EndFrequency <= 0f
                ? Frequency + (EndFrequency - Frequency) * x
                : Frequency * MathF.Pow(EndFrequency / Frequency, x);
        }
        if (VibratoDepth != 0f && VibratoRate > 0f)
            f *= MathF.Exp(0.057762265f * VibratoDepth * Oscillator.Sin(VibratoRate * t)); // 2^(semitones/12)
        return f;
    }
}

/// <summary>
/// A burst of noise, shaped by an envelope and optionally filtered; the low-pass cutoff can sweep
/// (a whoosh opening up, a spray closing down).
/// </summary>
public sealed record NoiseBurst(NoiseColor Color)
{
    public float Amplitude { get; init; } = 0.5f;
    public Envelope Envelope { get; init; } = Envelope.Soft;

    /// <summary>Low-pass cutoff in Hz; 0 for none.</summary>
    public float LowPass { get; init; }

    /// <summary>Low-pass cutoff at the end of the gate; NaN to hold <see cref="LowPass"/>.</summary>
    public float LowPassEnd { get; init; } = float.NaN;

    /// <summary>High-pass cutoff in Hz; 0 for none.</summary>
    public float HighPass { get; init; }

    /// <summary>Band-pass centre in Hz (0 for none) and its sharpness.</summary>
    public float BandPass { get; init; }
    public float BandQ { get; init; } = 1.5f;

    public float Resonance { get; init; } = 0.7071f;

    /// <summary>Amplitude wobble: rate in Hz and depth 0..1 (a rattle, a shaker, a motor).</summary>
    public float TremoloRate { get; init; }
    public float TremoloDepth { get; init; }
}
