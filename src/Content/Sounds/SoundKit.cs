/*
 * Builds short synthetic sounds by adding tones and noise bursts to a Signal, then filtering,
 * echoing or mixing the result. One-shots start from a new Signal a little longer than their
 * notes, to leave room for tails, while loops start from Signal.Loop and use steady voices. Larger
 * blocks reuse smaller ones: Snap and Ratchet are made of Knock, Heartbeat of Thud, BubbleLoop of
 * Blip through PulseLoop, and Swell and Jingle finish with Sparkle, itself a Chime. No state is
 * kept between calls, and the seed passed in decides the noise, so equal arguments give equal
 * sounds.
 */
using Platform.Synth;

namespace Content.Sounds;

/// <summary>
/// The building blocks the game's sounds are made of: clicks, pops, knocks, metal, fabric, sprays,
/// motors, chimes, laughs. Each returns a signal at its natural level; the sound tables normalise.
/// Loops (the <c>...Loop</c> blocks) are seamless and have the exact length asked for.
/// </summary>
internal static class SoundKit
{
    /// <summary>
    /// The shared struck shape: a 2 ms attack, then the given decay. Short notes are often given
    /// decay + 0.002 as their length so that both stages fit, as in Click with 0.05 and 0.052.
    /// </summary>
    private static Envelope Perc(float decay) => Envelope.Perc(0.002f, decay);

    // ---------------- taps, clicks, pops ----------------

    public static Signal Click(float pitch = 1f, int seed = 1)
    {
        var s = new Signal(0.1f, seed);
        // At pitch 1 this falls from 1900 to 1000 Hz in 40 ms, inside the 52 ms note. Both ends
        // scale with pitch, so the drop keeps the same musical interval; the noise tick below does
        // not scale.
        s.Add(new Tone(Waveform.Sine, 1900f * pitch) { Amplitude = 0.6f, Envelope = Perc(0.05f) }.SweepTo(1000f * pitch, 0.04f), 0f, 0.052f);
        s.Add(new NoiseBurst(NoiseColor.White) { Amplitude = 0.25f, HighPass = 3000f, Envelope = Perc(0.004f) }, 0f, 0.006f);
        return s;
    }

    /// <summary>
    /// The tone glides from 0.55 to 1.8 times freq, so freq is about the geometric middle of the
    /// sweep and not its start: 600 gives 330 to 1080 Hz in 50 ms. The noise band follows at three
    /// times freq.
    /// </summary>
    public static Signal Pop(float freq = 600f, int seed = 1)
    {
        var s = new Signal(0.15f, seed);
        s.Add(new Tone(Waveform.Sine, freq * 0.55f) { Amplitude = 0.7f, Envelope = Perc(0.07f) }.SweepTo(freq * 1.8f, 0.05f), 0f, 0.072f);
        s.Add(new NoiseBurst(NoiseColor.White) { Amplitude = 0.15f, BandPass = freq * 3f, Envelope = Perc(0.006f) }, 0f, 0.008f);
        return s;
    }

    /// <summary>A soft rising blip: selections, small confirmations.</summary>
    public static Signal Blip(float from, float to, float length = 0.09f, int seed = 1)
    {
        var s = new Signal(length + 0.05f, seed);
        // The pitch arrives at 60% of the length and holds there, 54 ms into a 90 ms blip. Sustain
        // is zero, so the level has faded out by the time the note ends.
        s.Add(new Tone(Waveform.Triangle, from) { Amplitude = 0.6f, Envelope = new Envelope(0.004f, length, 0f, 0.02f) }.SweepTo(to, length * 0.6f), 0f, length);
        return s;
    }

    /// <summary>
    /// The pitch drops from 1.6 to 0.6 times freq over the first half, so 110 Hz runs from 176 to
    /// 66 Hz in 90 ms. The pink noise gives the impact and stays about 35 ms long whatever the
    /// length.
    /// </summary>
    public static Signal Thud(float freq = 110f, float length = 0.18f, int seed = 1)
    {
        var s = new Signal(length + 0.05f, seed);
        s.Add(new Tone(Waveform.Sine, freq * 1.6f) { Amplitude = 0.8f, Envelope = Perc(length) }.SweepTo(freq * 0.6f, length * 0.5f), 0f, length);
        s.Add(new NoiseBurst(NoiseColor.Pink) { Amplitude = 0.35f, LowPass = 900f, Envelope = Perc(0.03f) }, 0f, 0.035f);
        return s;
    }

    /// <summary>Wood or plastic: a short hollow knock.</summary>
    public static Signal Knock(float freq = 700f, int seed = 1)
    {
        var s = new Signal(0.14f, seed);
        s.Add(new Tone(Waveform.Triangle, freq) { Amplitude = 0.6f, Envelope = Perc(0.06f), Overtones = [0.2f] }.SweepTo(freq * 0.85f), 0f, 0.06f);
        // The noise band sits at 2.5 times freq, so the attack moves with the body: a 700 Hz knock
        // gets a band at 1750 Hz.
        s.Add(new NoiseBurst(NoiseColor.White) { Amplitude = 0.3f, BandPass = freq * 2.5f, BandQ = 3f, Envelope = Perc(0.01f) }, 0f, 0.012f);
        return s;
    }

    /// <summary>A latch or a snap: two clicks close together.</summary>
    public static Signal Snap(float pitch = 1f, int seed = 1)
    {
        var s = new Signal(0.2f, seed);
        s.Mix(Knock(900f * pitch, seed), 0f, 0.6f);
        // The second knock comes 45 ms later, higher and louder, so the ear takes it as the catch
        // closing. Its own seed keeps the two noise ticks from being identical.
        s.Mix(Knock(1300f * pitch, seed + 1), 0.045f, 0.9f);
        return s;
    }

    // ---------------- metal and glass ----------------

    /// <summary>A struck bar: inharmonic partials that ring and fade, higher ones faster.</summary>
    public static Signal Metal(float freq = 800f, float ring = 0.6f, int seed = 1)
    {
        var s = new Signal(ring + 0.1f, seed);
        (float ratio, float amp, float decay)[] partials = [(1f, 0.5f, 1f), (2.76f, 0.3f, 0.6f), (5.40f, 0.15f, 0.35f), (8.93f, 0.08f, 0.2f)];
        // Frequency and duration both come from the partial's row. At 800 Hz with a ring of 0.6 s,
        // the top partial sounds at 7144 Hz for 0.12 s while the lowest lasts the full 0.6 s.
        foreach (var (ratio, amp, decay) in partials)
            s.Add(new Tone(Waveform.Sine, freq * ratio) { Amplitude = amp, Envelope = Perc(ring * decay) }, 0f, ring * decay);
        // The strike itself, centred on 3500 Hz whatever freq is, so bars of different pitch share
        // the same contact noise.
        s.Add(new NoiseBurst(NoiseColor.White) { Amplitude = 0.2f, BandPass = 3500f, BandQ = 2f, Envelope = Perc(0.008f) }, 0f, 0.01f);
        return s;
    }

    /// <summary>
    /// Two noise ticks 60 ms apart, the second higher and weaker, with a brief metallic ring under
    /// the first. Pitch and timing are fixed, so the seed is the one thing a caller can vary.
    /// </summary>
    public static Signal Snip(int seed = 1)
    {
        var s = new Signal(0.2f, seed);
        s.Add(new NoiseBurst(NoiseColor.White) { Amplitude = 0.5f, BandPass = 4200f, BandQ = 4f, Envelope = Perc(0.012f) }, 0f, 0.014f);
        s.Mix(Metal(2600f, 0.08f, seed), 0.004f, 0.5f);
        s.Add(new NoiseBurst(NoiseColor.White) { Amplitude = 0.35f, BandPass = 5200f, BandQ = 5f, Envelope = Perc(0.01f) }, 0.06f, 0.012f);
        return s;
    }

    // ---------------- air, fabric, friction ----------------

    public static Signal Whoosh(float length = 0.35f, float from = 400f, float to = 3000f, int seed = 1)
    {
        var s = new Signal(length + 0.1f, seed);
        // The low-pass cutoff slides from one frequency to the other, and that gives the sense of
        // movement. Passing the higher value first makes the sound fall, as Orvik_wing_fall does
        // with 3000 to 500.
        s.Add(new NoiseBurst(NoiseColor.Pink)
        {
            Amplitude = 0.8f, LowPass = from, LowPassEnd = to, HighPass = 150f, Resonance = 1.4f,
            Envelope = new Envelope(length * 0.45f, length * 0.4f, 0.2f, length * 0.25f),
        }, 0f, length * 0.8f);
        return s;
    }

    /// <summary>Cloth or paper moved: a soft swell of rustle.</summary>
    public static Signal Rustle(float length = 0.3f, float band = 2500f, int seed = 1)
    {
        var s = new Signal(length + 0.1f, seed);
        // Attack and decay take 0.3 and 0.4 of the length, which together fill the 0.7 note, and
        // the release takes the remaining 0.3. The 13 Hz flutter does not scale, so a very short
        // rustle holds less than one cycle of it.
        s.Add(new NoiseBurst(NoiseColor.Pink)
        {
            Amplitude = 0.7f, BandPass = band, BandQ = 0.8f, TremoloRate = 13f, TremoloDepth = 0.5f,
            Envelope = new Envelope(length * 0.3f, length * 0.4f, 0.3f, length * 0.3f),
        }, 0f, length * 0.7f);
        return s;
    }

    /// <summary>Tearing: crackly noise in quick grains.</summary>
    public static Signal Rip(float length = 0.35f, float band = 2200f, int seed = 1)
    {
        var s = new Signal(length + 0.08f, seed);
        // The grains come from the tremolo: 38 Hz at a depth of 0.9 nearly silences the noise
        // between peaks, about 13 grains in 0.35 s. The band of 2200 passes roughly 1100 to 6600
        // Hz.
        s.Add(new NoiseBurst(NoiseColor.White)
        {
            Amplitude = 0.6f, HighPass = band * 0.5f, LowPass = band * 3f, TremoloRate = 38f, TremoloDepth = 0.9f,
            Envelope = new Envelope(0.01f, length, 0.2f, 0.05f),
        }, 0f, length);
        return s;
    }

    /// <summary>Something wet: a low bend and a smear of muffled noise.</summary>
    public static Signal Squish(float freq = 260f, float length = 0.25f, int seed = 1)
    {
        var s = new Signal(length + 0.1f, seed);
        // The tone bends down a full octave while a fast vibrato wobbles it; the noise below
        // darkens at the same time, its cutoff closing from 1100 to 400 Hz.
        s.Add(new Tone(Waveform.Sine, freq) { Amplitude = 0.55f, Envelope = new Envelope(0.01f, length, 0f, 0.03f), VibratoRate = 24f, VibratoDepth = 0.8f }
            .SweepTo(freq * 0.5f), 0f, length);
        s.Add(new NoiseBurst(NoiseColor.Pink) { Amplitude = 0.45f, LowPass = 1100f, LowPassEnd = 400f, Envelope = new Envelope(0.01f, length * 0.8f, 0f, 0.03f) }, 0f, length);
        return s;
    }

    /// <summary>A ratchet or a crank: clicks in a row, each a touch higher.</summary>
    public static Signal Ratchet(int clicks, float rate, float pitch = 1f, int seed = 1)
    {
        // The rate is a float, so this is not integer division: 7 clicks at 14 per second give 0.5
        // s, plus 0.1 s for the last knock to fade. A rate of zero has no valid length.
        var s = new Signal(clicks / rate + 0.1f, seed);
        // Each knock is 2% of the base higher than the one before, so 7 clicks at pitch 1.2 climb
        // from 1800 to 2016 Hz. Gain alternates between 0.5 and 1, which gives the tick-tock of a
        // pawl.
        for (var i = 0; i < clicks; i++)
            s.Mix(Knock(1500f * pitch * (1f + 0.02f * i), seed + i), i / rate, 0.5f + 0.5f * (i % 2));
        return s;
    }

    /// <summary>A hinge or a wooden creak: a buzzy tone whose pitch drags up.</summary>
    public static Signal Creak(float length = 0.5f, float from = 70f, float to = 130f, int seed = 1)
    {
        var s = new Signal(length + 0.1f, seed);
        var creak = new Signal(length + 0.1f, seed)
            .Add(new Tone(Waveform.Saw, from) { Amplitude = 0.6f, Envelope = new Envelope(0.05f, length, 0.3f, 0.05f), VibratoRate = 9f, VibratoDepth = 0.6f }
                .SweepTo(to, 0f, SweepCurve.Linear), 0f, length);
        // Filters change the signal in place, so the returned value can be dropped. The band
        // around 1200 Hz turns the raw saw buzz into something like a wooden body.
        creak.Filter(FilterKind.BandPass, 1200f, 1.2f).LowPass(3000f);
        return s.Mix(creak);
    }

    // ---------------- steady loops ----------------

    public static Signal SprayLoop(float seconds = 1f, float brightness = 1f, int seed = 1)
    {
        var s = Signal.Loop(seconds, seed);
        // Dividing by seconds gives exactly three tremolo cycles whatever the loop length, so the
        // level at the end meets the level at the start.
        s.Steady(new NoiseBurst(NoiseColor.White) { Amplitude = 0.5f, HighPass = 1800f * brightness, LowPass = 9000f * brightness, TremoloRate = 3f / seconds, TremoloDepth = 0.15f });
        return s;
    }

    /// <summary>A soft burner roar with a bright hiss on top; the flame flickers.</summary>
    public static Signal TorchLoop(float seconds = 2f, int seed = 1)
    {
        var s = Signal.Loop(seconds, seed);
        // The two tremolo rates are fixed, not derived from seconds. At 2 s they make 14 and 22
        // whole cycles; keep rate times seconds whole when choosing another length. Because 7 and
        // 11 differ, roar and hiss do not pulse together.
        s.Steady(new NoiseBurst(NoiseColor.Pink) { Amplitude = 0.7f, LowPass = 500f, TremoloRate = 7f, TremoloDepth = 0.25f });
        s.Steady(new NoiseBurst(NoiseColor.White) { Amplitude = 0.12f, HighPass = 4000f, LowPass = 10000f, TremoloRate = 11f, TremoloDepth = 0.3f });
        return s;
    }

    /// <summary>Back-and-forth friction: rubbing, wiping, brushing, filing.</summary>
    public static Signal StrokeLoop(float seconds, float strokesPerSecond, float band, float q = 1f, NoiseColor color = NoiseColor.Pink, int seed = 1)
    {
        var s = Signal.Loop(seconds, seed);
        // One tremolo cycle is one stroke, and the depth of 0.85 leaves a little friction between
        // strokes. Choose strokesPerSecond so that its product with seconds is whole, or the loop
        // would end in mid-stroke.
        s.Steady(new NoiseBurst(color) { Amplitude = 0.7f, BandPass = band, BandQ = q, TremoloRate = strokesPerSecond, TremoloDepth = 0.85f });
        return s;
    }

    /// <summary>A small motor: a hum with a few harmonics and a breath of air.</summary>
    public static Signal MotorLoop(float seconds, float hz, float air = 0.3f, float wobble = 0f, int seed = 1)
    {
        var s = Signal.Loop(seconds, seed);
        // The hum gets its own signal so that the low-pass at six times hz dulls the hum alone;
        // the air noise is added to s afterwards and keeps its brightness.
        var hum = Signal.Loop(seconds, seed);
        // Two wobble cycles fit the loop whatever its length, so the pitch joins at the seam. A
        // wobble of zero switches the vibrato off.
        hum.Steady(new Tone(Waveform.SoftSquare, hz) { Amplitude = 0.5f, Detune = 6f, VibratoRate = wobble > 0f ? 2f / seconds : 0f, VibratoDepth = wobble });
        hum.LowPass(hz * 6f);
        s.Mix(hum);
        if (air > 0f) s.Steady(new NoiseBurst(NoiseColor.Pink) { Amplitude = air, BandPass = 1500f, BandQ = 0.7f });
        return s;
    }

    /// <summary>Short sounds placed along a loop at even steps (a shaker, a stitching needle, a ratchet).</summary>
    public static Signal PulseLoop(float seconds, int pulses, Func<int, Signal> pulse, int seed = 1)
    {
        var s = Signal.Loop(seconds, seed);
        // The product with seconds is taken first, in float, so the steps are even: 8 pulses in 1
        // s fall every 0.125 s. With zero pulses the body never runs and the loop stays silent.
        // The callback runs in index order, which BubbleLoop relies on.
        for (var i = 0; i < pulses; i++) s.Mix(pulse(i), i * seconds / pulses);
        return s;
    }

    /// <summary>Small bright pops scattered over a loop: bubbles, foam, water.</summary>
    public static Signal BubbleLoop(float seconds, int bubbles, float low, float high, int seed = 1)
    {
        // Each bubble draws three numbers in a fixed order: pitch, length, gain. Adding or
        // reordering a draw changes every bubble after it, although the result stays repeatable
        // for a given seed.
        var rng = new Random(seed);
        return PulseLoop(seconds, bubbles, i =>
        {
            // Picks evenly between low and high: with 180 and 320, a draw of 0.5 gives 250 Hz, and
            // the blip then rises to 475 Hz.
            var f = low + (float)rng.NextDouble() * (high - low);
            return Blip(f, f * 1.9f, 0.03f + 0.03f * (float)rng.NextDouble(), seed + i).Gain(0.3f + 0.4f * (float)rng.NextDouble());
        }, seed);
    }

    // ---------------- tuned and musical ----------------

    /// <summary>A bell-like note: sine, an octave and a twelfth, with a soft echo.</summary>
    public static Signal Chime(IReadOnlyList<float> notes, float spacing, float ring = 0.6f, float echo = 0.25f, int seed = 1)
    {
        // The extra 0.5 s holds the echoes, three repeats 0.11 s apart. Six notes at 0.045 with a
        // ring of 0.35 make 1.12 s in all.
        var s = new Signal(spacing * notes.Count + ring + 0.5f, seed);
        for (var i = 0; i < notes.Count; i++)
            s.Add(new Tone(Waveform.Sine, notes[i]) { Amplitude = 0.5f, Overtones = [0.35f, 0.12f], Envelope = Envelope.Perc(0.003f, ring) }, i * spacing, ring);
        if (echo > 0f) s.Echo(0.11f, echo, 3);
        return s;
    }

    public static Signal Sparkle(float baseHz = 1568f, int seed = 1)
    {
        // Semitone offsets turned into frequencies: a major arpeggio over an octave and a half.
        // From 1568 Hz, offset 12 gives 3136 Hz and 19 about 4699 Hz.
        var rise = new[] { 0f, 4f, 7f, 12f, 16f, 19f }.Select(st => baseHz * MathF.Pow(2f, st / 12f)).ToArray();
        var s = Chime(rise, 0.045f, 0.35f, 0.35f, seed);
        s.Add(new NoiseBurst(NoiseColor.White) { Amplitude = 0.06f, HighPass = 6000f, Envelope = new Envelope(0.05f, 0.3f, 0f, 0.1f) }, 0f, 0.35f);
        return s;
    }

    /// <summary>A warm swell that rises: healing, merging, things coming together.</summary>
    public static Signal Swell(float[] chord, float length = 0.9f, int seed = 1)
    {
        var s = new Signal(length + 0.8f, seed);
        // The voice drifts up by about a semitone (a factor of 1.06) over the whole length. The
        // chord must hold at least one note, since its first sets the base pitch here and the
        // sparkle below.
        s.Chord(new Tone(Waveform.Triangle, chord[0]) { Amplitude = 0.6f, Detune = 8f, Envelope = new Envelope(length * 0.35f, length * 0.3f, 0.6f, 0.5f) }
            .SweepTo(chord[0] * 1.06f, length, SweepCurve.Linear), chord, 0f, length, 0.04f);
        // Must come before the sparkle is mixed in; afterwards it would dull the sparkle as well.
        s.LowPass(3500f);
        s.Mix(Sparkle(chord[0] * 2f, seed), length * 0.55f, 0.5f);
        return s;
    }

    /// <summary>A quick bright arpeggio that lands on a held chord.</summary>
    public static Signal Jingle(string root, int[] arpeggio, float step = 0.09f, float hold = 0.6f, int seed = 1)
    {
        var r = Pitch.MidiOf(root);
        var notes = arpeggio.Select(st => Pitch.Midi(r + st)).ToArray();
        var s = new Signal(step * notes.Length + hold + 0.8f, seed);
        for (var i = 0; i < notes.Length; i++)
            s.Add(new Tone(Waveform.Triangle, notes[i]) { Amplitude = 0.5f, Overtones = [0.2f], Envelope = Envelope.Perc(0.004f, 0.3f) }, i * step, 0.3f);
        var end = step * notes.Length;
        // The held chord starts one step after the last arpeggio note and adds the root an octave
        // up. For WIN that is at 0.5 s, in a signal of 2.1 s. The arpeggio must not be empty,
        // because notes[0] sets the voice's pitch.
        s.Chord(new Tone(Waveform.Triangle, notes[0]) { Amplitude = 0.45f, Detune = 7f, Envelope = new Envelope(0.01f, hold * 0.5f, 0.5f, 0.45f) },
            Pitch.Chord(root, Pitch.Major).Concat([Pitch.Midi(r + 12)]).ToArray(), end, hold);
        s.Mix(Sparkle(Pitch.Midi(r + 24), seed), end, 0.4f);
        // The echo is applied last so that arpeggio, chord and sparkle all share it.
        return s.Echo(0.13f, 0.2f, 2);
    }

    /// <summary>A giggle: a run of short voiced syllables, falling a little.</summary>
    public static Signal Laugh(float pitch, int syllables, float rate = 7f, float fall = 0.75f, int seed = 1)
    {
        var s = new Signal(syllables / rate + 0.25f, seed);
        for (var i = 0; i < syllables; i++)
        {
            // The exponent runs from 0 to 1, so the last syllable lands on pitch times fall: four
            // syllables from 400 Hz at 0.75 give about 400, 363, 330 and 300 Hz. Math.Max prevents
            // 0/0 when there is a single syllable.
            var f = pitch * MathF.Pow(fall, i / (float)Math.Max(1, syllables - 1));
            // Voice fills 60% of each step and the rest is a gap; at rate 7 that is 86 ms out of
            // 143.
            var len = 0.6f / rate;
            s.Add(new Tone(Waveform.SoftSquare, f * 1.08f) { Amplitude = 0.5f, Envelope = new Envelope(0.01f, len * 0.7f, 0.2f, 0.03f), VibratoRate = 6f, VibratoDepth = 0.4f }
                .SweepTo(f * 0.92f), i / rate, len);
        }
        // A vowel-like colour: a resonant band over a gentle roll-off.
        return s.Filter(FilterKind.BandPass, pitch * 2.2f, 0.9f).Gain(2f).LowPass(2800f);
    }

    /// <summary>A cartoon spring: a bouncing, wobbling glide.</summary>
    public static Signal Boing(float from = 180f, float to = 420f, float length = 0.5f, int seed = 1)
    {
        var s = new Signal(length + 0.1f, seed);
        // The glide is over after 30% of the length, while the 16 Hz wobble goes on as the level
        // fades, like a spring settling.
        s.Add(new Tone(Waveform.Triangle, from) { Amplitude = 0.6f, VibratoRate = 16f, VibratoDepth = 1.5f, Envelope = new Envelope(0.005f, length, 0f, 0.04f) }
            .SweepTo(to, length * 0.3f), 0f, length);
        return s.LowPass(2500f);
    }

    public static Signal Heartbeat(int beats = 2, float bpm = 80f, int seed = 1)
    {
        var period = 60f / bpm;
        var s = new Signal(beats * period + 0.2f, seed);
        for (var i = 0; i < beats; i++)
        {
            // Each beat is a pair of thuds, the second lower, softer and a fixed 0.22 s later
            // whatever the bpm. At 80 bpm the pairs start 0.75 s apart. The offset of 100 keeps
            // the two seed ranges apart for up to 100 beats.
            s.Mix(Thud(70f, 0.16f, seed + i), i * period);
            s.Mix(Thud(60f, 0.14f, seed + i + 100), i * period + 0.22f, 0.7f);
        }
        return s;
    }

    /// <summary>A gentle fall of notes with a wobble: a "not this time".</summary>
    public static Signal Sigh(int seed = 1)
    {
        var s = new Signal(1.8f, seed);
        string[] notes = ["G4", "F#4", "F4"];
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Pitch.Of(notes[i]);
            // Notes start every 0.32 s and last 0.26 s, which leaves small gaps. The final note's
            // start of 0.96 s is 3 times this step, so a change of step must be made there too.
            s.Add(new Tone(Waveform.SoftSquare, f) { Amplitude = 0.45f, Envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.08f), VibratoRate = 5f, VibratoDepth = 0.2f }, i * 0.32f, 0.26f);
        }
        var last = Pitch.Of("E4");
        // The last note is held longer, wobbles more and sags by about a semitone, which carries
        // the disappointment.
        s.Add(new Tone(Waveform.SoftSquare, last) { Amplitude = 0.45f, Envelope = new Envelope(0.02f, 0.2f, 0.7f, 0.3f), VibratoRate = 5f, VibratoDepth = 0.35f }
            .SweepTo(last * 0.94f, 0.6f), 0.96f, 0.55f);
        return s.LowPass(1400f);
    }
}
