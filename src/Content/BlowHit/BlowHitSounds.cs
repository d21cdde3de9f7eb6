/*
 * Synthesises the minigame's clips in code: a table pairs each name with a recipe that takes a
 * seed and returns a Signal. Make asks the table for one clip, and Clips runs Make over several
 * names to fill the arrays that the pool, ragdoll and weapon builders assign. Voice and Boom are
 * recipes kept here, while the shared ones come from SoundKit.
 */
using Content.Sounds;
using Platform;
using Platform.Synth;
using static Content.Sounds.SoundKit;

namespace Content.BlowHit;

/// <summary>The minigame's own clips, beside the bear game's sound ids: voices, knocks, weapons, the coffin and the finish.</summary>
public static class BlowHitSounds
{
    /// <summary>
    /// Has to stay above Table: static initialisers run in textual order, and Table's constructor
    /// would otherwise receive null. Each name here has a recipe of the same spelling there, so add
    /// or rename in both places.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "Hurt1", "Hurt2", "Hurt3", "Knock1", "Knock2", "Shot", "Empty", "Reload", "StickHit1", "StickHit2",
        "Explode1", "Explode2", "BowPull", "BowRelease", "ArrowWhoosh", "ArrowHit1", "ArrowHit2", "CoffinDrop", "Finish",
    ];

    private const SoundKind E = SoundKind.Effect;

    /// <summary>
    /// The recipes are lambdas, so filling the dictionary synthesises nothing. A key written twice
    /// would silently replace the earlier recipe, because index initialisers assign instead of
    /// adding.
    /// </summary>
    private static readonly SoundTable Table = new(Names, new Dictionary<string, (SoundKind, Func<int, Signal>)>
    {
        // Voice makes the signal 0.12 longer than the tone: here a 0.34 signal holds a tone that
        // sweeps from 520 to 330 over 0.22, leaving a short tail.
        ["Hurt1"] = (E, s => Voice(520f, 330f, 0.22f, s)),
        ["Hurt2"] = (E, s => Voice(660f, 400f, 0.18f, s)),
        ["Hurt3"] = (E, s => Voice(440f, 260f, 0.3f, s).Mix(Squish(300f, 0.15f, s), 0.02f, 0.3f)),
        ["Knock1"] = (E, s => Thud(120f, 0.16f, s).Mix(Knock(500f, s), 0f, 0.5f)),
        ["Knock2"] = (E, s => Thud(95f, 0.2f, s).Mix(Squish(220f, 0.12f, s), 0f, 0.4f)),
        ["Shot"] = (E, s => Pop(380f, s).Mix(Snap(0.8f, s), 0f, 0.6f).Mix(Thud(150f, 0.1f, s), 0f, 0.5f)),
        ["Empty"] = (E, s => Click(0.8f, s).Mix(Click(0.7f, s + 1), 0.08f, 0.7f)),
        ["Reload"] = (E, s => Ratchet(3, 14f, 0.9f, s).Mix(Snap(1.1f, s), 0.28f, 0.7f)),
        ["StickHit1"] = (E, s => Thud(140f, 0.14f, s).Mix(Pop(520f, s), 0f, 0.6f)),
        ["StickHit2"] = (E, s => Thud(110f, 0.18f, s).Mix(Boing(260f, 520f, 0.22f, s), 0f, 0.4f)),
        ["Explode1"] = (E, s => Boom(0.7f, 700f, s)),
        ["Explode2"] = (E, s => Boom(0.55f, 1100f, s).Mix(Pop(300f, s), 0f, 0.4f)),
        ["BowPull"] = (E, s => Creak(0.35f, 180f, 260f, s)),
        ["BowRelease"] = (E, s => new Signal(0.5f, s).Pluck(196f, 0f, 0.35f, 0.5f, 0.4f)),
        ["ArrowWhoosh"] = (E, s => Whoosh(0.3f, 900f, 3800f, s)),
        ["ArrowHit1"] = (E, s => Knock(900f, s).Mix(Thud(160f, 0.1f, s), 0f, 0.6f)),
        ["ArrowHit2"] = (E, s => Knock(760f, s).Mix(Boing(300f, 180f, 0.2f, s), 0.02f, 0.35f)),
        ["CoffinDrop"] = (E, s => Thud(70f, 0.35f, s).Mix(Knock(300f, s), 0f, 0.6f).Mix(Rustle(0.3f, 1500f, s), 0.05f, 0.3f)),
        ["Finish"] = (E, s => Jingle("C5", [0, 4, 7, 12], 0.1f, 0.7f, s).Mix(Sparkle(2093f, s), 0.3f, 0.3f)),
    });

    public static AudioClip Make(string name) => Table.Make(name);

    /// <summary>
    /// Keeps the order of the names; no names give an empty array.
    /// </summary>
    public static AudioClip[] Clips(params string[] names) => names.Select(Make).ToArray();

    /// <summary>A short cartoon "oof": a soft voiced tone falling in pitch.</summary>
    private static Signal Voice(float from, float to, float length, int seed) => new Signal(length + 0.12f, seed)
        .Add(new Tone(Waveform.Triangle, from) { Amplitude = 0.5f, Overtones = [0.35f, 0.15f], VibratoRate = 9f, VibratoDepth = 0.02f,
            Envelope = new Envelope(0.02f, length * 0.5f, 0.6f, 0.08f) }.SweepTo(to, length), 0f, length)
        .LowPass(2600f);

    /// <summary>A round, soft blast: a low thump under a falling rush of noise.</summary>
    private static Signal Boom(float length, float band, int seed) => new Signal(length + 0.2f, seed)
        .Add(new NoiseBurst(NoiseColor.Pink) { Amplitude = 0.9f, LowPass = band, LowPassEnd = 150f, Envelope = new Envelope(0.005f, length * 0.4f, 0.4f, length * 0.5f) }, 0f, length)
        .Mix(Thud(55f, length * 0.6f, seed), 0f, 0.9f);
}
