/*
 * Tests the sound synthesis by measuring its output instead of comparing it with stored audio. A
 * Signal is filled with tones, noise or chords, then filtered, looped or normalised, and the
 * result is judged by level, peak, zero crossings and the size of sample-to-sample steps. Signals
 * run at 44100 samples a second, on which the expected counts rest. Signal calls change the signal
 * in place and return it for chaining, so a "before" value must be read first.
 */
using Platform.Synth;

namespace Platform.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Counts sign changes, with zero taken as positive. A steady tone crosses twice a cycle, so
    /// the count divided by twice the seconds gives its frequency.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++) if (s[i - 1] < 0f != s[i] < 0f) n++;
        return n;
    }

    /// <summary>
    /// The largest jump between neighbouring samples, used as the yardstick for whether a loop's
    /// seam would be heard as a click.
    /// </summary>
    private static float MaxStep(ReadOnlySpan<float> s)
    {
        var m = 0f;
        for (var i = 1; i < s.Length; i++) m = MathF.Max(m, MathF.Abs(s[i] - s[i - 1]));
        return m;
    }

    [Fact]
    public void Lengths_are_exact_and_trim_cuts_only_the_silent_tail()
    {
        Assert.Equal(22050, new Signal(0.5f).Length);
        // At 120 beats a minute a beat is 0.5 s or 22050 samples, so 32 beats last 16 s.
        var loop = Signal.LoopOfBeats(120f, 32);
        Assert.Equal(22050 * 32, loop.Length);
        Assert.Equal(16f, loop.ToClip("m").Length, 5);

        // The note ends near 0.1 + 0.21 = 0.31 s, so trimming should cut most of the 2 s. The
        // lower bound allows for a decay that is too faint to keep at its very end.
        var s = new Signal(2f).Add(new Tone(Waveform.Sine, 440f) { Envelope = Envelope.Perc(0.01f, 0.2f) }, 0.1f, 0.21f);
        s.Trim();
        Assert.InRange(s.Seconds, 0.25f, 0.33f);
        var clip = s.ToClip("t");
        Assert.Equal(s.Length, clip.FrameCount);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(0f, clip.Samples[^1]);
        // A loop's length sets its timing, so trimming one is refused.
        Assert.Throws<InvalidOperationException>(() => loop.Trim());
    }

    [Theory]
    [InlineData(0.00f, 0f)]
    [InlineData(0.05f, 0.5f)]   // half-way up the attack
    [InlineData(0.10f, 1f)]     // top of the attack
    [InlineData(0.40f, 0.5f)]   // decayed to sustain
    [InlineData(0.90f, 0.5f)]   // still held
    [InlineData(1.10f, 0.125f)] // half-way through the release: a squared curve
    [InlineData(1.30f, 0f)]     // released
    public void Envelope_follows_attack_decay_sustain_release(float t, float expected)
    {
        var env = new Envelope(0.1f, 0.3f, 0.5f, 0.2f);
        // With the gate closing at 1 s, t = 1.1 is half-way through the 0.2 s release: 0.5 × 0.5²
        // = 0.125.
        Assert.Equal(expected, env.Level(t, gate: 1f), 3);
    }

    [Fact]
    public void A_gate_shorter_than_the_attack_releases_from_where_it_got_to()
    {
        var env = new Envelope(0.2f, 0.1f, 1f, 0.1f);
        // The gate closes 0.05 s into a 0.2 s attack, at level 0.25. The release must fall from
        // there and not jump to the sustain level of 1.
        Assert.Equal(0.25f, env.Level(0.05f, gate: 0.05f), 3);
        Assert.True(env.Level(0.08f, gate: 0.05f) < 0.25f);
    }

    /// <summary>
    /// The levels follow from the wave shapes at amplitude 1: 1/√2 for a sine, 1/√3 for a triangle
    /// or saw.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 0.707f)]
    [InlineData(Waveform.Triangle, 0.577f)]
    [InlineData(Waveform.Saw, 0.577f)]
    [InlineData(Waveform.SoftSquare, 0.86f)]
    public void Waveforms_stay_in_range_at_their_expected_level(Waveform wave, float rms)
    {
        // 441 Hz over half a second is 220.5 cycles with two crossings each, hence a count near
        // 441.
        var s = new Signal(0.5f).Add(new Tone(wave, 441f) { Amplitude = 1f, Envelope = Envelope.Hold(0f, 0f) }, 0f, 0.5f);
        Assert.InRange(s.Peak, 0.95f, 1.1f);
        Assert.InRange(s.Rms, rms - 0.02f, rms + 0.02f);
        Assert.InRange(ZeroCrossings(s.Samples), 438, 444); // 441 cycles in half a second
    }

    [Fact]
    public void A_sweep_glides_from_its_start_frequency_to_its_end()
    {
        // Two octaves in one second make half an octave per quarter. The first quarter gives 239 ×
        // 0.25 × 2, about 120 crossings; a glide even in hertz would average 275 Hz there and give
        // about 137.
        var s = new Signal(1f).Add(new Tone(Waveform.Sine, 200f) { Envelope = Envelope.Hold(0f, 0f) }.SweepTo(800f), 0f, 1f);
        var quarter = s.Length / 4;
        var first = ZeroCrossings(s.Samples[..quarter]);
        var last = ZeroCrossings(s.Samples[^quarter..]);
        // An even glide in pitch: the quarters average 239 Hz and 676 Hz (two crossings a cycle).
        Assert.InRange(first, 115, 125);
        Assert.InRange(last, 332, 344);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 100f, 0.9f, 1.05f)]
    [InlineData(FilterKind.LowPass, 6000f, 0f, 0.05f)]
    [InlineData(FilterKind.HighPass, 100f, 0f, 0.05f)]
    [InlineData(FilterKind.HighPass, 6000f, 0.9f, 1.05f)]
    public void Filters_pass_one_side_of_their_cutoff(FilterKind kind, float tone, float minGain, float maxGain)
    {
        var s = new Signal(0.5f).Add(new Tone(Waveform.Sine, tone) { Amplitude = 1f, Envelope = Envelope.Hold(0f, 0f) }, 0f, 0.5f);
        // The first 0.1 s is left out of both measurements so that the filter's settling does not
        // blur the gain.
        var before = Loudness.Rms(s.Samples[4410..]);
        s.Filter(kind, 800f);
        var after = Loudness.Rms(s.Samples[4410..]);
        Assert.InRange(after / before, minGain, maxGain);
    }

    [Theory]
    [InlineData(0.02f)] // a faint pad
    [InlineData(0.9f)]  // a loud one
    public void Normalising_sets_the_loudest_stretch_to_the_target(float amplitude)
    {
        var s = new Signal(1f).Add(new Tone(Waveform.Triangle, 330f) { Amplitude = amplitude, Envelope = Envelope.Soft }, 0f, 0.8f);
        // The first number is the target for the loudest stretch, the second a ceiling for the
        // peak. The faint tone has to be raised and the loud one lowered.
        s.Normalize(0.2f, 0.85f);
        Assert.Equal(0.2f, s.Momentary, 2);
        Assert.True(s.Peak <= 0.85f);
    }

    [Fact]
    public void Normalising_a_click_is_held_back_by_its_peak()
    {
        var s = new Signal(0.3f).Add(new NoiseBurst(NoiseColor.White) { Envelope = Envelope.Perc(0.0005f, 0.004f) }, 0f, 0.0045f);
        // A click of a few milliseconds has a high peak but little level, so the ceiling of 0.85
        // is reached before the target of 0.2.
        s.Normalize(0.2f, 0.85f);
        Assert.Equal(0.85f, s.Peak, 3);
        Assert.True(s.Momentary < 0.2f);
    }

    [Fact]
    public void A_loop_carries_what_runs_past_its_end_into_its_start_without_a_step()
    {
        var loop = Signal.Loop(1f);
        // The note runs from 0.7 to 1.3 s in a 1 s loop, so at least 0.3 s of it must be folded
        // into the start.
        loop.Add(new Tone(Waveform.Triangle, 220f) { Envelope = Envelope.Pad, Amplitude = 0.4f }, 0.7f, 0.6f);
        loop.Add(new NoiseBurst(NoiseColor.Pink) { Envelope = Envelope.Soft, Amplitude = 0.2f }, 0.9f, 0.2f);
        loop.LowPass(2000f).Echo(0.25f, 0.4f).Normalize();
        var s = loop.Samples;
        Assert.True(Loudness.Rms(s[..2205]) > 0.02f, "the tail of the last note sounds at the start");

        // The seam step is no larger than the steps just either side of it.
        var seam = MathF.Abs(s[0] - s[^1]);
        // Compared with the sound's own steps near the seam, because a fixed limit would not suit
        // both smooth and rough material.
        var around = MathF.Max(MaxStep(s[^200..]), MaxStep(s[..200]));
        Assert.True(seam <= around * 1.2f, $"seam {seam} against {around}");
    }

    [Theory]
    [InlineData(NoiseColor.Brown)]  // a random walk: its two ends lie far apart unless they are joined
    [InlineData(NoiseColor.Pink)]
    public void Steady_sounds_fill_a_loop_without_a_seam(NoiseColor color)
    {
        var loop = Signal.Loop(0.7f, seed: 5)
            .Steady(new NoiseBurst(color) { Amplitude = 0.5f, LowPass = 800f })
            .Steady(new Tone(Waveform.Triangle, 333.3f) { Amplitude = 0.2f }); // not a whole number of cycles
        var s = loop.Samples;
        var seam = MathF.Abs(s[0] - s[^1]);
        var around = MathF.Max(MaxStep(s[^300..]), MaxStep(s[..300]));
        Assert.True(seam <= around, $"seam {seam} against {around}");
        // Fading both ends to zero would also hide the seam, so the start must keep a fair share
        // of the loop's overall level.
        Assert.True(Loudness.Rms(s[..2000]) > 0.3f * loop.Rms, "the start is not faded out");
    }

    [Fact]
    public void A_looped_note_equals_the_same_note_folded_back_from_a_longer_take()
    {
        var tone = new Tone(Waveform.Sine, 300f) { Envelope = Envelope.Soft, Amplitude = 0.5f };
        var loop = Signal.Loop(0.5f).Add(tone, 0.4f, 0.3f);
        var take = new Signal(1f).Add(tone, 0.4f, 0.3f);
        var n = loop.Length;
        // A sample past the loop's end belongs n samples earlier, so the loop must equal the take
        // plus its second half. Checking one sample in 97 still covers the whole length.
        for (var i = 0; i < n; i += 97)
            Assert.Equal(take.Samples[i] + take.Samples[i + n], loop.Samples[i], 4);
    }

    [Fact]
    public void Noise_is_the_same_for_the_same_seed_and_differs_for_another()
    {
        static float[] Make(int seed) => new Signal(0.2f, seed)
            .Add(new NoiseBurst(NoiseColor.Pink) { LowPass = 3000f, LowPassEnd = 500f }, 0f, 0.15f)
            .Add(new NoiseBurst(NoiseColor.Brown), 0.05f, 0.1f).ToClip("n").Samples;
        Assert.Equal(Make(3), Make(3));
        Assert.NotEqual(Make(3), Make(4));
        // Makes sure that what is compared is audible sound and not near silence.
        Assert.True(Loudness.Peak(Make(3)) > 0.05f);
    }

    /// <summary>
    /// Frequencies count semitones from A4 = 440 Hz: C4 is nine below, 440 × 2^(-9/12) = 261.63. In
    /// C-1 the minus belongs to the octave, five below C4, so 261.63 / 32 = 8.18.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185.00f)]
    [InlineData("Bb5", 932.33f)]
    [InlineData("C-1", 8.18f)]
    public void Note_names_give_their_frequencies(string name, float hz) => Assert.Equal(hz, Pitch.Of(name), 1);

    /// <summary>
    /// An unknown letter, a missing octave and an empty name must each give exactly an
    /// ArgumentException, not a subclass.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("")]
    public void A_bad_note_name_is_refused(string name) => Assert.Throws<ArgumentException>(() => Pitch.Of(name));

    [Fact]
    public void A_chord_sits_at_the_level_of_one_of_its_tones()
    {
        var tone = new Tone(Waveform.Sine, 262f) { Amplitude = 0.5f, Envelope = Envelope.Hold(0.01f, 0.01f) };
        var single = new Signal(0.5f).Add(tone, 0f, 0.4f);
        var chord = new Signal(0.5f).Chord(tone, Pitch.Chord("C4", Pitch.Major), 0f, 0.4f);
        // Compared to one decimal: the single tone measures about 0.32. Three such tones added
        // without scaling would reach about 0.55 and could peak near 1.5.
        Assert.Equal(single.Rms, chord.Rms, 1);
        Assert.True(chord.Peak < 1f);
    }
}
