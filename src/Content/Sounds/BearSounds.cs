/*
 * Synthesises the bear game's sounds from short recipes instead of loading recordings. Table joins
 * each name to a kind and a function that turns a seed into a Signal, and the public methods pass
 * their questions to it by name. Recipes layer SoundKit's shapes with Mix, and the private methods
 * at the end build those that need several steps. A recipe's kind and its construction have to
 * agree: entries marked as loops are built from loop signals, so that their end meets their start.
 */
using Platform;
using Platform.Synth;
using static Content.Sounds.SoundKit;

namespace Content.Sounds;

/// <summary>
/// The bear game's sounds, one recipe per <c>TypeAudio</c> member name; <see cref="Names"/> is in id order
/// (id = index, <c>BugDie</c> is 0). Sounds the game plays looped while a tool is dragged or a machine
/// runs are seamless loops.
/// </summary>
public static class BearSounds
{
    /// <summary>
    /// The position in this list is the sound's id, so inserting, removing or reordering a name
    /// shifts the id of every sound after it. Spelling and case have to match the recipe keys
    /// exactly: "merge" and "btnClick" start in lower case, "Pop" does not.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "BugDie", "Wipe", "Stitching", "merge", "Clip", "Healing", "Sparkle", "Complete", "Spray", "ChuManYi",
        "Soap", "PourPowder", "pluck_2", "pluck_1", "eyeattach", "Open", "Take", "install", "dryer", "rainbowLaugh",
        "EMoXiaoSheng", "WhooshNew", "heater", "Praise_4", "Brush", "Flush", "Scrape", "Glue", "Cut", "GangSiQiu",
        "Lightsaber", "Remove", "Creak", "PourMachine", "Shake1", "Shake2", "PaperMove", "ClothRipping", "Spray2",
        "CuoDao", "Pop", "Stirring", "PlasticTear", "BrainSquish", "HandMachine", "YaSuo1", "YaSuo2",
        "AngleLaughter", "DevilLaughter", "Vibration", "Beat", "Heart_music", "ChouShuiJi", "damoji", "NosePaint",
        "Drag", "ArmDown", "Move_machine", "rubbing", "start_machine", "btnClick", "Magic", "Door",
    ];

    private const SoundKind E = SoundKind.Effect;
    /// <summary>
    /// IsLoop counts every kind other than Effect as a loop, so a further kind would be treated as
    /// looping unless that test changes too.
    /// </summary>
    private const SoundKind L = SoundKind.Loop;

    /// <summary>
    /// Static initialisers run in textual order, so Table has to stay below Names; placed above it,
    /// it would be given null. The entries use indexer syntax, which means a repeated key silently
    /// replaces the earlier recipe instead of throwing.
    /// </summary>
    private static readonly SoundTable Table = new(Names, new Dictionary<string, (SoundKind, Func<int, Signal>)>
    {
        // In a recipe, s is the seed, and Mix takes a signal, its start in seconds and its level.
        // Here a pop starts together with the squish at half level; in "Door" the thud comes at
        // 0.6 s, as the creak ends, and the knock 0.02 s later. Layers of one loop share a length,
        // such as 2 s for both halves of "heater", so that they repeat together. In PulseLoop, i
        // numbers the pulse: "Stitching" alternates between 2200 and 2350, and s + i gives each
        // pulse its own noise.
        ["BugDie"] = (E, s => Squish(420f, 0.18f, s).Mix(Pop(900f, s), 0f, 0.5f)),
        ["Wipe"] = (L, s => StrokeLoop(1f, 3f, 2600f, 1.2f, NoiseColor.Pink, s)),
        ["Stitching"] = (L, s => PulseLoop(1f, 4, i => Knock(2200f + 150f * (i % 2), s + i).Mix(Rustle(0.12f, 3500f, s + 10 + i), 0.04f, 0.4f), s)),
        ["merge"] = (L, s => MergeLoop(s)),
        ["Clip"] = (E, s => Snap(1.2f, s).Mix(Metal(2000f, 0.12f, s), 0.04f, 0.3f)),
        ["Healing"] = (E, s => Swell(Pitch.Chord("C5", Pitch.Major7), 0.9f, s)),
        ["Sparkle"] = (E, s => Sparkle(1568f, s)),
        ["Complete"] = (E, s => Jingle("G5", [0, 4, 7, 12], 0.08f, 0.6f, s)),
        ["Spray"] = (L, s => SprayLoop(1f, 1f, s)),
        ["ChuManYi"] = (L, s => SprayLoop(1f, 0.7f, s).Mix(BubbleLoop(1f, 3, 900f, 1400f, s), 0f, 0.3f)),
        ["Soap"] = (L, s => BubbleLoop(1f, 9, 500f, 1200f, s).Mix(StrokeLoop(1f, 2f, 1800f, 0.8f, NoiseColor.Pink, s), 0f, 0.5f)),
        ["PourPowder"] = (L, s => StrokeLoop(1f, 25f, 5000f, 1.5f, NoiseColor.White, s)),
        ["pluck_2"] = (E, s => Pop(1100f, s).Mix(new Signal(0.3f, s).Pluck(880f, 0f, 0.25f, 0.3f, 0.8f), 0f, 0.6f)),
        ["pluck_1"] = (E, s => Pop(750f, s).Mix(new Signal(0.35f, s).Pluck(587f, 0f, 0.3f, 0.3f, 0.8f), 0f, 0.6f)),
        ["eyeattach"] = (E, s => Blip(480f, 760f, 0.07f, s).Mix(Knock(1100f, s), 0f, 0.5f)),
        ["Open"] = (E, s => Pop(480f, s).Mix(Creak(0.25f, 110f, 160f, s), 0.05f, 0.4f)),
        ["Take"] = (E, s => Whoosh(0.18f, 700f, 2500f, s).Mix(Knock(900f, s), 0.14f, 0.6f)),
        ["install"] = (E, s => Whoosh(0.12f, 900f, 2500f, s).Mix(Snap(1f, s), 0.1f)),
        ["dryer"] = (L, s => MotorLoop(1f, 180f, 0.5f, 0.05f, s).Mix(SprayLoop(1f, 0.5f, s), 0f, 0.5f)),
        ["rainbowLaugh"] = (E, s => Laugh(520f, 6, 7.5f, 0.8f, s).Mix(Sparkle(2093f, s), 0.1f, 0.25f)),
        ["EMoXiaoSheng"] = (E, s => Laugh(260f, 5, 6f, 0.85f, s)),
        ["WhooshNew"] = (E, s => Whoosh(0.4f, 300f, 4500f, s)),
        ["heater"] = (L, s => MotorLoop(2f, 60f, 0.2f, 0f, s).Mix(TorchLoop(2f, s), 0f, 0.4f)),
        ["Praise_4"] = (E, s => Jingle("C5", [0, 4, 7, 12, 16, 19], 0.08f, 0.9f, s).Mix(Laugh(600f, 4, 8f, 0.9f, s), 0.1f, 0.35f)),
        ["Brush"] = (L, s => StrokeLoop(1f, 5f, 4200f, 1.2f, NoiseColor.White, s)),
        ["Flush"] = (L, s => WaterLoop(s)),
        ["Scrape"] = (E, s => Rip(0.45f, 1600f, s).LowPass(3500f)),
        ["Glue"] = (E, s => Squish(260f, 0.35f, s).Mix(Pop(420f, s), 0.3f, 0.4f)),
        ["Cut"] = (L, s => PulseLoop(1f, 2, i => Snip(s + i), s)),
        ["GangSiQiu"] = (L, s => StrokeLoop(1f, 9f, 3600f, 0.9f, NoiseColor.White, s)),
        ["Lightsaber"] = (L, s => SaberLoop(s)),
        ["Remove"] = (E, s => Pop(560f, s).Mix(Whoosh(0.18f, 900f, 3000f, s), 0.03f, 0.4f)),
        ["Creak"] = (L, s => PulseLoop(1.6f, 2, i => Creak(0.55f, 70f + 15f * i, 125f + 20f * i, s + i), s)),
        ["PourMachine"] = (E, s => SprayBurst(0.3f, s).Mix(BubbleLoop(0.4f, 3, 300f, 600f, s), 0.05f, 0.5f)),
        ["Shake1"] = (L, s => PulseLoop(1f, 6, i => Rustle(0.06f, 3200f + 200f * (i % 3), s + i).Gain(i % 2 == 0 ? 1f : 0.6f), s)),
        ["Shake2"] = (E, s => Ratchet(4, 12f, 0.7f, s).Mix(Rustle(0.3f, 3000f, s), 0f, 0.5f)),
        ["PaperMove"] = (E, s => Rustle(0.35f, 3200f, s)),
        ["ClothRipping"] = (E, s => Rip(0.5f, 1800f, s)),
        ["Spray2"] = (L, s => SprayLoop(1f, 0.85f, s)),
        ["CuoDao"] = (L, s => StrokeLoop(1f, 4f, 2400f, 2f, NoiseColor.White, s)),
        ["Pop"] = (E, s => Pop(650f, s)),
        ["Stirring"] = (L, s => StrokeLoop(1.5f, 2f, 600f, 0.8f, NoiseColor.Pink, s).Mix(PulseLoop(1.5f, 2, i => Metal(2600f + 200f * i, 0.15f, s + i).Gain(0.25f), s))),
        ["PlasticTear"] = (E, s => Rip(0.3f, 3200f, s).Mix(Rustle(0.2f, 4000f, s), 0.05f, 0.5f)),
        ["BrainSquish"] = (E, s => Squish(180f, 0.45f, s).Mix(Squish(240f, 0.2f, s + 1), 0.2f, 0.5f)),
        ["HandMachine"] = (L, s => MotorLoop(1f, 90f, 0.15f, 0.1f, s).Mix(PulseLoop(1f, 10, i => Knock(1300f, s + i).Gain(0.35f), s))),
        ["YaSuo1"] = (E, s => Air(0.45f, 2500f, 500f, s)),
        ["YaSuo2"] = (E, s => Air(0.35f, 3500f, 800f, s)),
        ["AngleLaughter"] = (E, s => Laugh(640f, 6, 8f, 0.8f, s).Mix(Sparkle(2349f, s), 0.05f, 0.3f)),
        ["DevilLaughter"] = (E, s => Laugh(170f, 5, 4.5f, 0.8f, s)),
        ["Vibration"] = (L, s => MotorLoop(1f, 140f, 0.1f, 0.08f, s)),
        ["Beat"] = (E, s => Heartbeat(2, 80f, s)),
        ["Heart_music"] = (E, _ => Music.HeartTune()),
        ["ChouShuiJi"] = (L, s => WaterLoop(s).Mix(PulseLoop(1f, 2, i => Thud(80f, 0.15f, s + i).Gain(0.6f), s))),
        ["damoji"] = (L, s => MotorLoop(1f, 220f, 0.3f, 0f, s).Mix(StrokeLoop(1f, 6f, 3000f, 1f, NoiseColor.White, s), 0f, 0.3f)),
        ["NosePaint"] = (E, s => Squish(500f, 0.2f, s).Mix(Rustle(0.2f, 2000f, s), 0f, 0.5f)),
        ["Drag"] = (L, s => StrokeLoop(1f, 1f, 800f, 0.7f, NoiseColor.Pink, s)),
        ["ArmDown"] = (E, s => new Signal(0.9f, s)
            .Add(new Tone(Waveform.SoftSquare, 330f) { Amplitude = 0.3f, Detune = 6f, Envelope = new Envelope(0.05f, 0.2f, 0.8f, 0.1f) }.SweepTo(160f, 0.7f), 0f, 0.7f)
            .LowPass(1200f).Mix(Thud(120f, 0.12f, s), 0.7f, 0.7f)),
        ["Move_machine"] = (L, s => MotorLoop(1f, 110f, 0.25f, 0.05f, s)),
        ["rubbing"] = (L, s => StrokeLoop(1f, 3f, 1200f, 1f, NoiseColor.Pink, s)),
        ["start_machine"] = (L, s => MotorLoop(1f, 75f, 0.2f, 0f, s).Mix(PulseLoop(1f, 2, i => Knock(500f + 100f * i, s + i).Gain(0.5f), s))),
        ["btnClick"] = (E, s => Click(1.1f, s).Mix(Pop(900f, s), 0f, 0.25f)),
        ["Magic"] = (L, s => MagicLoop(s)),
        ["Door"] = (E, s => Creak(0.6f, 80f, 120f, s).Mix(Thud(100f, 0.2f, s), 0.6f, 0.8f).Mix(Knock(600f, s), 0.62f, 0.4f)),
    });

    /// <summary>The clip for a <c>TypeAudio</c> member name, made on first use and kept.</summary>
    public static AudioClip Make(string typeAudioName) => Table.Make(typeAudioName);

    /// <summary>Makes every clip ahead of need (all cores; the music only when asked), so no first play waits.</summary>
    public static void MakeAll(bool includeMusic = false) => Table.MakeAll(includeMusic);

    public static bool Contains(string typeAudioName) => Table.Contains(typeAudioName);

    /// <summary>Whether the sound is a seamless loop.</summary>
    public static bool IsLoop(string typeAudioName) => Table.KindOf(typeAudioName) != SoundKind.Effect;

    /// <summary>
    /// The buffer is 0.1 s longer than the burst, which leaves room for the 0.08 s release. For
    /// "PourMachine" a 0.3 s burst sits in a 0.4 s signal; without the margin the tail would be cut
    /// off.
    /// </summary>
    private static Signal SprayBurst(float length, int seed) => new Signal(length + 0.1f, seed)
        .Add(new NoiseBurst(NoiseColor.White) { Amplitude = 0.5f, HighPass = 2000f, LowPass = 8000f, Envelope = new Envelope(0.01f, length * 0.5f, 0.5f, 0.08f) }, 0f, length);

    /// <summary>A squeeze of air: a muffled puff whose brightness falls away.</summary>
    private static Signal Air(float length, float from, float to, int seed) => new Signal(length + 0.15f, seed)
        .Add(new NoiseBurst(NoiseColor.Pink) { Amplitude = 0.8f, LowPass = from, LowPassEnd = to, Envelope = new Envelope(0.03f, length * 0.6f, 0.3f, 0.1f) }, 0f, length);

    /// <summary>
    /// Running water: steady low noise with bubbles over it. "Flush" uses it alone, and
    /// "ChouShuiJi" adds two thuds from a loop of the same 1 s length.
    /// </summary>
    private static Signal WaterLoop(int seed)
    {
        var s = Signal.Loop(1f, seed);
        // The tremolo runs at 5 cycles a second, so the 1 s loop holds five whole cycles and the
        // swell is at the same point at both ends. A rate of 5.5 would jump at the seam.
        s.Steady(new NoiseBurst(NoiseColor.Pink) { Amplitude = 0.5f, LowPass = 1500f, TremoloRate = 5f, TremoloDepth = 0.4f });
        return s.Mix(BubbleLoop(1f, 7, 350f, 900f, seed), 0f, 0.6f);
    }

    /// <summary>
    /// A rising run of chord notes over a steady low E, repeated every 1.2 s.
    /// </summary>
    private static Signal MergeLoop(int seed)
    {
        var s = Signal.Loop(1.2f, seed);
        // The two chords are joined into one run with a note every 0.2 s. With three notes in
        // each, the six starts fill the 1.2 s loop exactly, the last at 1.0 s; larger chords would
        // need a longer loop or a smaller step.
        var notes = Pitch.Chord("E5", Pitch.Major).Concat(Pitch.Chord("B5", Pitch.Sus2)).ToArray();
        for (var i = 0; i < notes.Length; i++)
            s.Add(new Tone(Waveform.Sine, notes[i]) { Amplitude = 0.35f, Overtones = [0.3f], Envelope = Envelope.Perc(0.01f, 0.5f) }, i * 0.2f, 0.5f);
        s.Steady(new Tone(Waveform.Triangle, Pitch.Of("E4")) { Amplitude = 0.12f, Detune = 8f });
        return s.Echo(0.15f, 0.3f, 3);
    }

    /// <summary>
    /// A humming blade: a detuned saw for the body and a thin band of noise for the hiss, both over
    /// 2 s.
    /// </summary>
    private static Signal SaberLoop(int seed)
    {
        var s = Signal.Loop(2f, seed);
        // The hum gets a signal of its own so that the 700 Hz low-pass touches nothing else.
        // Filtering the finished mix instead would take away most of the hiss, which lies around
        // 2500 Hz.
        var hum = Signal.Loop(2f, seed);
        hum.Steady(new Tone(Waveform.Saw, 90f) { Amplitude = 0.4f, Detune = 12f, VibratoRate = 1f, VibratoDepth = 0.15f });
        s.Mix(hum.LowPass(700f));
        // At 3 cycles a second the tremolo completes six whole cycles in 2 s, and the hum's
        // vibrato completes two, so neither breaks at the seam.
        s.Steady(new NoiseBurst(NoiseColor.Pink) { Amplitude = 0.08f, BandPass = 2500f, TremoloRate = 3f, TremoloDepth = 0.5f });
        return s;
    }

    /// <summary>
    /// Two soft chords that overlap, with ten random high notes scattered on top.
    /// </summary>
    private static Signal MagicLoop(int seed)
    {
        var s = Signal.Loop(2f, seed);
        s.Chord(new Tone(Waveform.Triangle, 523f) { Amplitude = 0.2f, Detune = 10f, Envelope = Envelope.Hold(0.6f, 0.6f) }, Pitch.Chord("C5", Pitch.Major7), 0f, 1.4f);
        // This chord enters at 1 s while the first, held for 1.4 s, is still sounding, so the two
        // blend for 0.4 s. It is itself held until 2.4 s, beyond the 2 s length, and so depends on
        // s being a loop signal.
        s.Chord(new Tone(Waveform.Triangle, 440f) { Amplitude = 0.2f, Detune = 10f, Envelope = Envelope.Hold(0.6f, 0.6f) }, Pitch.Chord("A4", Pitch.Minor), 1f, 1.4f);
        // Seeded, so the same seed gives the same twinkles on each run. Every pass draws three
        // times, for note, loudness and delay in that order; adding or moving a draw changes all
        // the notes that follow.
        var rng = new Random(seed);
        string[] twinkles = ["C7", "E7", "G7", "B6", "D7", "A6"];
        // The starts are 0.2 s apart plus a delay of up to 0.05 s. The last one therefore begins
        // between 1.8 and 1.85 s, still inside the loop, and the order of the notes never crosses.
        for (var i = 0; i < 10; i++)
            s.Add(new Tone(Waveform.Sine, Pitch.Of(twinkles[rng.Next(twinkles.Length)])) { Amplitude = 0.12f + 0.1f * (float)rng.NextDouble(), Envelope = Envelope.Perc(0.003f, 0.3f) },
                i * 0.2f + 0.05f * (float)rng.NextDouble(), 0.3f);
        // The low-pass comes after the echo, so it softens the repeats along with the notes.
        return s.Echo(0.17f, 0.35f, 3).LowPass(7000f);
    }
}
