/*
 * Composes two tunes from note tables and synthesised tones. Background builds pad, bass, lead and
 * shaker as separate loops of equal length, treats each on its own and mixes them into one song,
 * with Bars and Melody as the score. HeartTune is a single pass that ends, with its notes written
 * inside the method.
 */
using Platform.Synth;

namespace Content.Sounds;

/// <summary>
/// The tunes: the toy-repair game's background loop (eight bars at 100 beats a minute, 19.2 s, in C:
/// C, Am, F, G), and the bear game's short heart tune. Soft pad, round bass, a music-box melody with
/// a dotted echo, a whisper of shaker.
/// </summary>
internal static class Music
{
    private const float Bpm = 100f;
    /// <summary>
    /// One beat in seconds: 60 / 100 = 0.6, so a bar of four beats lasts 2.4 s.
    /// </summary>
    private const float Beat = 60f / Bpm;

    /// <summary>
    /// One entry for each bar: chord root and shape for the pad, then the two bass notes. The pad
    /// reads only the first bar of each pair, so both bars of a pair have to carry the same chord
    /// or the bass will move without it.
    /// </summary>
    private static readonly (string root, int[] chord, string bass, string fifth)[] Bars =
    [
        ("C4", Pitch.Major, "C3", "G2"), ("C4", Pitch.Major, "C3", "G2"),
        ("A3", Pitch.Minor, "A2", "E2"), ("A3", Pitch.Minor, "A2", "E2"),
        ("F3", Pitch.Major, "F2", "C3"), ("F3", Pitch.Major, "F2", "C3"),
        ("G3", Pitch.Major, "G2", "D3"), ("G3", Pitch.Major, "G2", "D3"),
    ];

    // (beat, note, beats)
    private static readonly (float at, string note, float len)[] Melody =
    [
        (0, "E5", 1), (1, "G5", 0.5f), (1.5f, "A5", 0.5f), (2, "G5", 1), (3, "E5", 1),
        (4, "D5", 1), (5, "E5", 0.5f), (5.5f, "D5", 0.5f), (6, "C5", 2),
        (8, "C5", 1), (9, "E5", 1), (10, "A5", 1.5f), (11.5f, "G5", 0.5f),
        (12, "E5", 2), (14, "D5", 1), (15, "E5", 1),
        (16, "F5", 1), (17, "A5", 0.5f), (17.5f, "C6", 0.5f), (18, "A5", 1), (19, "F5", 1),
        (20, "G5", 1), (21, "A5", 0.5f), (21.5f, "G5", 0.5f), (22, "E5", 2),
        (24, "D5", 1), (25, "G5", 1), (26, "B5", 1), (27, "A5", 0.5f), (27.5f, "G5", 0.5f),
        (28, "D5", 1.5f), (29.5f, "E5", 0.5f), (30, "D5", 1), (31, "B4", 1),
    ];

    public static Signal Background()
    {
        // Eight bars of four beats make 32 beats. The other layers are created with the same
        // count, since a layer of another length would not line up at the loop point.
        var song = Signal.LoopOfBeats(Bpm, Bars.Length * 4, seed: 11);

        var pad = Signal.LoopOfBeats(Bpm, Bars.Length * 4, seed: 12);
        // Each chord is held for two bars: played once, placed twice.
        for (var b = 0; b < Bars.Length; b += 2)
        {
            var (root, chord, _, _) = Bars[b];
            var freqs = Pitch.Chord(root, chord);
            // The chord is held for 2.2 s and released over 0.9 s, ending at 3.1 s; the extra
            // second makes the buffer 3.4 s, so the release fits and overlaps the next bar.
            var bar = new Signal(4 * Beat + 1f, seed: 12 + b)
                .Chord(new Tone(Waveform.Triangle, freqs[0]) { Amplitude = 0.28f, Detune = 9f, Envelope = new Envelope(0.6f, 0.8f, 0.7f, 0.9f) }, freqs, 0f, 4 * Beat - 0.2f);
            pad.Mix(bar, b * 4 * Beat).Mix(bar, (b + 1) * 4 * Beat);
        }
        song.Mix(pad.LowPass(1600f));

        var bass = Signal.LoopOfBeats(Bpm, Bars.Length * 4, seed: 13);
        for (var b = 0; b < Bars.Length; b++)
        {
            // Here root is the bass note, the third item of the entry, not the chord root that the
            // pad uses.
            var (_, _, root, fifth) = Bars[b];
            var bassTone = new Tone(Waveform.Sine, Pitch.Of(root)) { Amplitude = 0.5f, Overtones = [0.15f], Envelope = new Envelope(0.01f, 0.5f, 0.35f, 0.2f) };
            bass.Add(bassTone, (b * 4) * Beat, 1.6f * Beat);
            // The fifth falls on the third beat. Both notes last 1.6 of their 2 beats, 0.96 s out
            // of 1.2, so even with the 0.2 s release they stop before the next one.
            bass.Add(bassTone with { Frequency = Pitch.Of(fifth) }, (b * 4 + 2) * Beat, 1.6f * Beat);
        }
        song.Mix(bass.LowPass(900f));

        var lead = Signal.LoopOfBeats(Bpm, Bars.Length * 4, seed: 14);
        foreach (var (at, note, len) in Melody)
            lead.Add(new Tone(Waveform.Sine, Pitch.Of(note)) { Amplitude = 0.34f, Overtones = [0.0f, 0.18f, 0.0f, 0.05f], Envelope = new Envelope(0.004f, 0.5f, 0.15f, 0.35f) },
                at * Beat, len * Beat * 0.9f);
        // Echoed before it joins the song, so only the melody repeats, at three quarters of a
        // beat, or 0.45 s.
        lead.Echo(0.75f * Beat, 0.28f, 3);
        song.Mix(lead);

        var shaker = Signal.LoopOfBeats(Bpm, Bars.Length * 4, seed: 15);
        // Shakes fall halfway between beats, with every second one louder.
        for (var i = 0; i < Bars.Length * 4; i++)
            shaker.Add(new NoiseBurst(NoiseColor.White) { Amplitude = i % 2 == 1 ? 0.07f : 0.04f, HighPass = 6000f, Envelope = Envelope.Perc(0.01f, 0.05f) }, (i + 0.5f) * Beat, 0.06f);
        for (var b = 0; b < Bars.Length; b++)
            shaker.Add(new Tone(Waveform.Sine, 110f) { Amplitude = 0.22f, Envelope = Envelope.Perc(0.003f, 0.16f) }.SweepTo(48f, 0.09f), b * 4 * Beat, 0.16f);
        song.Mix(shaker);

        // Saturation comes last so that it acts on the sum of all the layers.
        return song.Saturate(0.6f);
    }

    /// <summary>A two-bar music-box phrase over a heartbeat, for the heart going back in.</summary>
    public static Signal HeartTune()
    {
        var s = new Signal(3.6f, seed: 21);
        (float at, string note)[] tune = [(0, "C6"), (0.5f, "E6"), (1, "G6"), (1.5f, "E6"), (2, "A6"), (2.25f, "G6"), (2.5f, "C7")];
        // Tune positions are stretched by 1.5 beats, or 0.9 s a step: the last note, at 2.5,
        // starts at 2.25 s, leaving time in the 3.6 s signal for echoes.
        foreach (var (at, note) in tune)
            s.Add(new Tone(Waveform.Sine, Pitch.Of(note)) { Amplitude = 0.4f, Overtones = [0f, 0.2f], Envelope = Envelope.Perc(0.003f, 0.6f) }, at * Beat * 1.5f, 0.6f);
        s.Chord(new Tone(Waveform.Triangle, 262f) { Amplitude = 0.25f, Detune = 8f, Envelope = new Envelope(0.4f, 0.6f, 0.6f, 0.8f) }, Pitch.Chord("C4", Pitch.Major7), 0f, 2.4f);
        s.Mix(SoundKit.Heartbeat(3, 90f, 22), 0.05f, 0.6f);
        return s.Echo(0.2f, 0.25f, 3).LowPass(6000f);
    }
}
