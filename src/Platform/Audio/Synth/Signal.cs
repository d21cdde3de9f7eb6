using System.Runtime.CompilerServices;

namespace Platform.Synth;

/// <summary>
/// A mono buffer at 44100 Hz that a recipe writes into: notes and noise bursts are added at their start
/// times, then the whole is filtered, echoed, normalised and turned into an <see cref="AudioClip"/>.
///
/// A loop signal (<see cref="Loop(float, int)"/>) has an exact length and no ends: a note that runs past
/// the end carries on at the start, filters are run round once before they are applied so their state
/// matches at the seam, and echoes wrap. Played over and over, it sounds like one endless performance.
///
/// Everything is deterministic: noise comes from the seed and the order of the calls.
/// </summary>
public sealed class Signal
{
    public const int Rate = 44100;

    private float[] data;
    private readonly int seed;
    private int noiseCalls;

    public Signal(float seconds, int seed = 1) : this(Frames(seconds), seed, false) { }

    private Signal(int frames, int seed, bool loop)
    {
        if (frames <= 0) throw new ArgumentOutOfRangeException(nameof(frames), "A signal needs at least one sample.");
        data = new float[frames];
        this.seed = seed;
        IsLoop = loop;
    }

    /// <summary>A seamless loop of exactly round(seconds × 44100) samples.</summary>
    public static Signal Loop(float seconds, int seed = 1) => new(Frames(seconds), seed, true);

    /// <summary>A seamless loop of whole beats; the beat length is rounded to a sample once.</summary>
    public static Signal LoopOfBeats(float beatsPerMinute, int beats, int seed = 1)
        => new(Frames(60f / beatsPerMinute) * beats, seed, true);

    public static int Frames(float seconds) => (int)MathF.Round(seconds * Rate);

    public bool IsLoop { get; }
    public int Length => data.Length;
    public float Seconds => data.Length / (float)Rate;
    public Span<float> Samples => data;
    public float Peak => Loudness.Peak(data);
    public float Rms => Loudness.Rms(data);
    public float Momentary => Loudness.Momentary(data);

    // ---------------- sources ----------------

    /// <summary>Adds a note whose gate opens at <paramref name="start"/> for <paramref name="gate"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Add(Tone tone, float start, float gate)
    {
        var env = tone.Envelope;
        var total = gate + env.Release;
        var n = (int)MathF.Ceiling(total * Rate);
        var at = Frames(start);
        var overtones = tone.Overtones;
        var norm = 1f;
        foreach (var o in overtones) norm += MathF.Abs(o);
        var detune = tone.Detune != 0f ? MathF.Pow(2f, tone.Detune / 1200f) : 1f;
        var amp = tone.Amplitude / norm;
        double p = 0, p2 = 0.25;
        var steady = tone.IsSteady;
        var f = tone.FrequencyAt(0f, gate);
        for (var i = 0; i < n; i++)
        {
            var idx = Index(at + i);
            if (idx < 0) { if (at + i >= data.Length) break; continue; }
            var t = i / (float)Rate;
            // Pitch glides are computed every 16 samples: far finer than the ear can follow.
            if (!steady && (i & 15) == 0) f = tone.FrequencyAt(t, gate);
            var dp = f / Rate;
            var s = Oscillator.Sample(tone.Wave, p, dp);
            for (var k = 0; k < overtones.Length; k++)
            {
                var h = k + 2;
                if (f * h >= Rate * 0.45f) break;
                if (overtones[k] == 0f) continue;
                var ph = p * h;
                s += overtones[k] * Oscillator.Sample(tone.Wave, ph - Math.Floor(ph), dp * h);
            }
            if (tone.Detune != 0f)
            {
                s = 0.5f * (s + Oscillator.Sample(tone.Wave, p2, dp * detune));
                p2 += dp * detune;
                p2 -= Math.Floor(p2);
            }
            data[idx] += s * amp * env.Level(t, gate);
            p += dp;
            p -= Math.Floor(p);
        }
        return this;
    }

    /// <summary>Adds one tone per frequency, each a little quieter so the chord sits at the tone's level.</summary>
    public Signal Chord(Tone tone, IReadOnlyList<float> frequencies, float start, float gate, float strum = 0f)
    {
        var amp = tone.Amplitude / MathF.Sqrt(Math.Max(1, frequencies.Count));
        for (var i = 0; i < frequencies.Count; i++)
        {
            var ratio = frequencies[i] / tone.Frequency;
            var end = float.IsNaN(tone.EndFrequency) ? float.NaN : tone.EndFrequency * ratio;
            Add(tone with { Frequency = frequencies[i], EndFrequency = end, Amplitude = amp }, start + i * strum, gate - i * strum);
        }
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Add(NoiseBurst noise, float start, float gate)
    {
        var env = noise.Envelope;
        var n = (int)MathF.Ceiling((gate + env.Release) * Rate);
        var at = Frames(start);
        var src = new NoiseSource(seed * 7919 + ++noiseCalls * 104729);
        var lp = noise.LowPass > 0f ? new Biquad(FilterKind.LowPass, noise.LowPass, noise.Resonance) : default;
        var hp = noise.HighPass > 0f ? new Biquad(FilterKind.HighPass, noise.HighPass, noise.Resonance) : default;
        var bp = noise.BandPass > 0f ? new Biquad(FilterKind.BandPass, noise.BandPass, noise.BandQ) : default;
        var sweep = noise.LowPass > 0f && !float.IsNaN(noise.LowPassEnd);
        var bandGain = noise.BandPass > 0f ? MathF.Sqrt(noise.BandQ) * 1.5f : 1f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            if (sweep && (i & 31) == 0)
            {
                var x = gate > 0f ? Math.Clamp(t / gate, 0f, 1f) : 1f;
                lp.Set(FilterKind.LowPass, noise.LowPass * MathF.Pow(noise.LowPassEnd / noise.LowPass, x), noise.Resonance);
            }
            var s = src.Next(noise.Color);
            if (noise.HighPass > 0f) s = hp.Process(s);
            if (noise.LowPass > 0f) s = lp.Process(s);
            if (noise.BandPass > 0f) s = bp.Process(s) * bandGain;
            var idx = Index(at + i);
            if (idx < 0) { if (at + i >= data.Length) break; continue; }
            var level = env.Level(t, gate);
            if (noise.TremoloDepth > 0f)
                level *= 1f - noise.TremoloDepth * (0.5f - 0.5f * Oscillator.Sin(noise.TremoloRate * t + 0.25f));
            data[idx] += s * noise.Amplitude * level;
        }
        return this;
    }

    /// <summary>
    /// A plucked string (Karplus-Strong): a burst of noise circulating in a delay line one period long,
    /// softened a little each pass. <paramref name="brightness"/> 0..1 is how twangy the attack is;
    /// <paramref name="ring"/> is how long it takes to fade by 60 dB.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Pluck(float frequency, float start, float ring, float amplitude = 0.5f, float brightness = 0.5f)
    {
        var period = Math.Max(2, (int)MathF.Round(Rate / frequency));
        var line = new float[period];
        var src = new NoiseSource(seed * 7919 + ++noiseCalls * 104729);
        var smooth = 0f;
        var b = Math.Clamp(brightness, 0.05f, 1f);
        for (var i = 0; i < period; i++)
        {
            smooth += b * (src.NextWhite() - smooth);
            line[i] = smooth;
        }
        var mean = line.Average();
        for (var i = 0; i < period; i++) line[i] -= mean;
        var gain = MathF.Pow(0.001f, 1f / MathF.Max(0.01f, ring * frequency));
        var n = Frames(ring);
        var at = Frames(start);
        var pos = 0;
        var prev = line[period - 1];
        for (var i = 0; i < n; i++)
        {
            var cur = line[pos];
            var next = 0.5f * (cur + prev) * gain;
            prev = cur;
            line[pos] = next;
            pos = pos + 1 == period ? 0 : pos + 1;
            var idx = Index(at + i);
            if (idx < 0) { if (at + i >= data.Length) break; continue; }
            // A millisecond of attack and a few of fade keep both ends of it from clicking.
            var edges = Math.Min(1f, Math.Min(i / (Rate * 0.001f), (n - i) / (Rate * 0.005f)));
            data[idx] += cur * amplitude * 2f * edges;
        }
        return this;
    }

    /// <summary>
    /// A tone held through the whole signal. In a loop its end is crossfaded into its start, so even a
    /// pitch that does not fit the loop a whole number of times has no seam.
    /// </summary>
    public Signal Steady(Tone tone) => SteadyFrom(s => s.Add(tone with { Envelope = Envelope.Hold(0f, 0f) }, 0f, s.Seconds));

    /// <summary>Noise held through the whole signal, seamless in a loop (see <see cref="Steady(Tone)"/>).</summary>
    public Signal Steady(NoiseBurst noise) => SteadyFrom(s => s.Add(noise with { Envelope = Envelope.Hold(0f, 0f) }, 0f, s.Seconds));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Signal SteadyFrom(Action<Signal> render)
    {
        var fade = IsLoop ? Math.Min(Frames(0.05f), data.Length / 2) : 0;
        // Filters inside the source need a moment to settle; render that moment before the start too.
        var settle = Frames(0.05f);
        var take = new Signal(settle + data.Length + fade, seed + ++noiseCalls, false);
        render(take);
        for (var i = 0; i < data.Length; i++)
        {
            var x = take.data[settle + i];
            if (i < fade)
            {
                // Equal-power crossfade from the take's run-on past the end into its start.
                var k = (i + 0.5f) / fade;
                x = x * MathF.Sin(k * MathF.PI / 2f) + take.data[settle + data.Length + i] * MathF.Cos(k * MathF.PI / 2f);
            }
            data[i] += x;
        }
        return this;
    }

    /// <summary>
    /// Adds another signal at a time offset. A one-shot grows to hold all of it; a loop wraps it round.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Mix(Signal other, float at = 0f, float gain = 1f)
    {
        var start = Frames(at);
        if (!IsLoop && start + other.data.Length > data.Length) Array.Resize(ref data, start + other.data.Length);
        for (var i = 0; i < other.data.Length; i++)
        {
            var idx = Index(start + i);
            if (idx < 0) { if (start + i >= data.Length) break; continue; }
            data[idx] += other.data[i] * gain;
        }
        return this;
    }

    private int Index(int i)
    {
        if (IsLoop) return ((i % data.Length) + data.Length) % data.Length;
        return i >= 0 && i < data.Length ? i : -1;
    }

    // ---------------- effects ----------------

    public Signal Gain(float g)
    {
        for (var i = 0; i < data.Length; i++) data[i] *= g;
        return this;
    }

    public Signal LowPass(float cutoff, float q = 0.7071f) => Filter(FilterKind.LowPass, cutoff, q);
    public Signal HighPass(float cutoff, float q = 0.7071f) => Filter(FilterKind.HighPass, cutoff, q);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Filter(FilterKind kind, float cutoff, float q = 0.7071f)
    {
        var f = new Biquad(kind, cutoff, q);
        // Round the loop once first, so the filter enters the seam in the state it leaves it.
        if (IsLoop) foreach (var x in data) f.Process(x);
        for (var i = 0; i < data.Length; i++) data[i] = f.Process(data[i]);
        return this;
    }

    /// <summary>Repeats of the sound, each <paramref name="feedback"/> times the last, <paramref name="delay"/> s apart.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Echo(float delay, float feedback, int repeats = 4)
    {
        var d = Math.Max(1, Frames(delay));
        var dry = (float[])data.Clone();
        var g = 1f;
        for (var k = 1; k <= repeats; k++)
        {
            g *= feedback;
            var off = k * d;
            for (var i = 0; i < data.Length; i++)
            {
                var j = i - off;
                if (IsLoop) j = ((j % data.Length) + data.Length) % data.Length;
                else if (j < 0) continue;
                data[i] += dry[j] * g;
            }
        }
        return this;
    }

    /// <summary>Gentle warmth: a tanh curve that leaves quiet parts alone and rounds the loud ones.</summary>
    public Signal Saturate(float drive)
    {
        if (drive <= 0f) return this;
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < data.Length; i++) data[i] = MathF.Tanh(drive * data[i]) / norm;
        return this;
    }

    /// <summary>Linear fades at the ends of a one-shot (a loop has no ends and is left alone).</summary>
    public Signal Fade(float inSeconds, float outSeconds)
    {
        if (IsLoop) return this;
        var a = Math.Min(data.Length, Frames(inSeconds));
        for (var i = 0; i < a; i++) data[i] *= i / (float)a;
        var b = Math.Min(data.Length, Frames(outSeconds));
        for (var i = 0; i < b; i++) data[data.Length - 1 - i] *= i / (float)b;
        return this;
    }

    /// <summary>Cuts the quiet tail of a one-shot (below <paramref name="threshold"/> of its peak).</summary>
    public Signal Trim(float threshold = 0.002f)
    {
        if (IsLoop) throw new InvalidOperationException("A loop keeps its exact length; it cannot be trimmed.");
        var limit = Peak * threshold;
        var last = data.Length - 1;
        while (last > 0 && MathF.Abs(data[last]) <= limit) last--;
        var keep = Math.Min(data.Length, last + 1 + Frames(0.005f));
        if (keep < data.Length) Array.Resize(ref data, keep);
        return this;
    }

    /// <summary>
    /// Scales so the loudest 50 ms has the RMS <paramref name="loudness"/>, unless that would push the peak
    /// over <paramref name="peak"/>, in which case the peak decides.
    /// </summary>
    public Signal Normalize(float loudness = 0.2f, float peak = 0.85f)
    {
        var m = Momentary;
        var p = Peak;
        if (m <= 0f || p <= 0f) return this;
        var g = loudness / m;
        if (p * g > peak) g = peak / p;
        return Gain(g);
    }

    public AudioClip ToClip(string name)
    {
        var copy = (float[])data.Clone();
        if (!IsLoop)
        {
            // Never end on a step.
            var n = Math.Min(copy.Length, Frames(0.003f));
            for (var i = 0; i < n; i++) copy[copy.Length - 1 - i] *= i / (float)n;
        }
        for (var i = 0; i < copy.Length; i++) copy[i] = Math.Clamp(copy[i], -1f, 1f);
        return new AudioClip(name, copy, Rate, 1);
    }
}
