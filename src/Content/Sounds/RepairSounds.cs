/*
 * Binds sound names to synthesis recipes and hands them to one shared SoundTable, which does the
 * making, levelling and caching. A call to Make goes to the table, which looks up the name,
 * derives a seed from its characters, runs the recipe with that seed, sets the loudness for its
 * SoundKind and keeps the clip. The recipes are lambdas, so setting up the class synthesises
 * nothing; sound is computed when Make or MakeAll asks for it. The bare calls such as Click, Thud
 * and Chime come from SoundKit through the static using.
 */
using Platform;
using Platform.Synth;
using static Content.Sounds.SoundKit;

namespace Content.Sounds;

/// <summary>
/// The toy-repair game's sounds, one recipe per <c>AudioType</c> member name. <see cref="Names"/> is in id
/// order (id = index + 1, <c>BG_MUSIC</c> first). Continuous actions (spray, torch, rubbing, cream, paint,
/// glue, shaking) are seamless loops; <c>BG_MUSIC</c> is a 19.2 s loop, made on first use.
/// </summary>
public static class RepairSounds
{
    /// <summary>
    /// Position is the id, so LOSE is 2 and Click is 4; a name inserted in the middle shifts the id
    /// of every later one, while one added at the end moves nothing. This property must stay above
    /// Table, because static initialisers run in textual order and the table's constructor reads
    /// the list. Each name here needs a recipe below, or that constructor throws and the class
    /// fails to initialise. The spelling matters to the sound too: the seed is a hash of the name,
    /// so a renamed entry gets different noise.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "BG_MUSIC", "LOSE", "WIN", "Click", "ADS", "Hit", "Hat_Fly", "Scissors", "Wire_Cut", "Metal_Hit", "Spray",
        "Ads_Toy_Hammer", "Take_off_Shoes", "Blow_Torch", "Rub", "Camera_Shutter", "Wear_Clothes", "Apply_Cream",
        "Draw_Paint", "Glue", "Cut_Belt_Badge", "Take_off_Belt", "Screws", "Merge", "Step_Done", "Select_Item",
        "Spread_Cream", "Sticky", "Detachment", "Eye_Attach", "Tweezers", "Shaking", "Healing", "Sparkle",
        "Orvik_spring", "Orvik_insert", "Orvik_equip_item", "Orvik_battery_charging", "Orvik_battery_insert",
        "Orvik_battery_lid_close", "Orvik_wing_open", "Orvik_button_lever", "Orvik_remove_glass",
        "Orvik_string_pluck", "Orvik_wing_fall", "Orvik_plier_touch", "Orvik_red_btn_equip",
    ];

    /// <summary>
    /// The int given to a recipe is a seed fixed by the sound's name, so a sound comes out the same
    /// on every run. Where a block appears twice, the second takes s + 1 so that its noise is not a
    /// copy of the first, as in Scissors, whose second snip starts at 0.22 s. Gains matter only
    /// relative to each other, since the table normalises the finished mix. Layers of a loop share
    /// one length: Glue uses 1.5 s for both, and its 2 strokes per second make 3 whole strokes.
    /// Keys go in through the indexer, so a repeated key silently replaces the earlier recipe.
    /// </summary>
    private static readonly SoundTable Table = new(Names, new Dictionary<string, (SoundKind, Func<int, Signal>)>
    {
        // The one recipe of kind Music, and one that ignores its seed. The kind has three effects:
        // MakeAll skips it unless includeMusic is true, it is normalised to 0.11 with a peak of
        // 0.7 instead of 0.85, and IsLoop returns true for it because it is not an Effect.
        ["BG_MUSIC"] = (SoundKind.Music, _ => Music.Background()),
        ["LOSE"] = (SoundKind.Effect, Sigh),
        ["WIN"] = (SoundKind.Effect, s => Jingle("C5", [0, 4, 7, 12, 16], 0.1f, 0.8f, s)),
        ["Click"] = (SoundKind.Effect, s => Click(1f, s)),
        ["ADS"] = (SoundKind.Effect, s => Chime([Pitch.Of("B5"), Pitch.Of("E6")], 0.12f, 0.5f, 0.2f, s)),
        ["Hit"] = (SoundKind.Effect, s => Thud(120f, 0.16f, s).Mix(Pop(380f, s), 0f, 0.3f)),
        ["Hat_Fly"] = (SoundKind.Effect, s => Whoosh(0.45f, 500f, 4000f, s)
            .Add(new Tone(Waveform.Sine, 500f) { Amplitude = 0.25f, Envelope = new Envelope(0.05f, 0.3f, 0.3f, 0.1f) }.SweepTo(1300f, 0.4f), 0f, 0.4f)),
        ["Scissors"] = (SoundKind.Effect, s => Snip(s).Mix(Snip(s + 1), 0.22f, 0.9f)),
        ["Wire_Cut"] = (SoundKind.Effect, s => Snip(s).Mix(Metal(2200f, 0.25f, s), 0.01f, 0.35f)),
        ["Metal_Hit"] = (SoundKind.Effect, s => Metal(620f, 0.7f, s).Mix(Thud(150f, 0.08f, s), 0f, 0.4f)),
        ["Spray"] = (SoundKind.Loop, s => SprayLoop(1f, 1f, s)),
        ["Ads_Toy_Hammer"] = (SoundKind.Effect, s => new Signal(0.4f, s)
            .Add(new Tone(Waveform.SoftSquare, 900f) { Amplitude = 0.35f, VibratoRate = 30f, VibratoDepth = 0.5f, Envelope = new Envelope(0.01f, 0.1f, 0.6f, 0.08f) }.SweepTo(1400f, 0.08f), 0f, 0.22f)
            .LowPass(3000f).Mix(Knock(500f, s), 0f, 0.6f)),
        ["Take_off_Shoes"] = (SoundKind.Effect, s => Rustle(0.22f, 1800f, s).Mix(Thud(140f, 0.1f, s), 0.2f, 0.6f)),
        ["Blow_Torch"] = (SoundKind.Loop, s => TorchLoop(2f, s)),
        ["Rub"] = (SoundKind.Loop, s => StrokeLoop(1f, 3f, 1400f, 1f, NoiseColor.Pink, s)),
        ["Camera_Shutter"] = (SoundKind.Effect, s => Snap(1.4f, s).Mix(Rustle(0.08f, 5000f, s), 0.02f, 0.5f)),
        ["Wear_Clothes"] = (SoundKind.Effect, s => Rustle(0.4f, 2200f, s).Mix(Sparkle(2093f, s), 0.25f, 0.25f)),
        ["Apply_Cream"] = (SoundKind.Loop, s => StrokeLoop(1f, 2f, 700f, 0.8f, NoiseColor.Pink, s).Mix(BubbleLoop(1f, 4, 250f, 450f, s), 0f, 0.5f)),
        ["Draw_Paint"] = (SoundKind.Loop, s => StrokeLoop(1f, 4f, 3200f, 2f, NoiseColor.White, s)),
        ["Glue"] = (SoundKind.Loop, s => BubbleLoop(1.5f, 5, 180f, 320f, s).Mix(StrokeLoop(1.5f, 2f, 500f, 0.8f, NoiseColor.Pink, s), 0f, 0.6f)),
        ["Cut_Belt_Badge"] = (SoundKind.Effect, s => Snip(s).Mix(Rip(0.2f, 2400f, s), 0.05f, 0.5f)),
        ["Take_off_Belt"] = (SoundKind.Effect, s => Whoosh(0.3f, 600f, 2500f, s).Mix(Metal(1700f, 0.2f, s), 0.22f, 0.3f)),
        ["Screws"] = (SoundKind.Effect, s => Ratchet(7, 14f, 1.2f, s)),
        ["Merge"] = (SoundKind.Effect, s => Swell(Pitch.Chord("E5", Pitch.Major), 0.6f, s)),
        ["Step_Done"] = (SoundKind.Effect, s => Chime([Pitch.Of("E6"), Pitch.Of("B6")], 0.09f, 0.7f, 0.3f, s)),
        ["Select_Item"] = (SoundKind.Effect, s => Blip(620f, 980f, 0.08f, s).Mix(Click(0.8f, s), 0f, 0.3f)),
        ["Spread_Cream"] = (SoundKind.Effect, s => Squish(300f, 0.35f, s).Mix(Rustle(0.3f, 900f, s), 0.05f, 0.5f)),
        ["Sticky"] = (SoundKind.Effect, s => Squish(340f, 0.22f, s).Mix(Pop(700f, s), 0.18f, 0.4f)),
        ["Detachment"] = (SoundKind.Effect, s => Pop(520f, s).Mix(Whoosh(0.2f, 800f, 3000f, s), 0.02f, 0.4f)),
        ["Eye_Attach"] = (SoundKind.Effect, s => Blip(480f, 760f, 0.07f, s).Mix(Knock(1100f, s), 0f, 0.5f)),
        ["Tweezers"] = (SoundKind.Effect, s => Metal(3400f, 0.07f, s).Mix(Metal(3900f, 0.06f, s + 1), 0.05f, 0.8f)),
        ["Shaking"] = (SoundKind.Loop, s => PulseLoop(1f, 8, i => Rustle(0.05f, 3800f, s + i).Gain(i % 2 == 0 ? 1f : 0.7f), s)),
        ["Healing"] = (SoundKind.Effect, s => Swell(Pitch.Chord("C5", Pitch.Major7), 0.9f, s)),
        ["Sparkle"] = (SoundKind.Effect, s => Sparkle(1568f, s)),
        ["Orvik_spring"] = (SoundKind.Effect, s => Boing(180f, 420f, 0.5f, s)),
        ["Orvik_insert"] = (SoundKind.Effect, s => Whoosh(0.15f, 800f, 2500f, s).Mix(Snap(1f, s), 0.12f)),
        ["Orvik_equip_item"] = (SoundKind.Effect, s => Thud(160f, 0.12f, s).Mix(Chime([Pitch.Of("G5"), Pitch.Of("D6")], 0.07f, 0.4f, 0.2f, s), 0.03f, 0.6f)),
        ["Orvik_battery_charging"] = (SoundKind.Effect, s => new Signal(1.4f, s)
            .Add(new Tone(Waveform.SoftSquare, 160f) { Amplitude = 0.3f, VibratoRate = 12f, VibratoDepth = 0.3f, Envelope = new Envelope(0.1f, 0.2f, 0.8f, 0.15f) }.SweepTo(620f, 1f), 0f, 1f)
            .LowPass(1800f).Mix(Chime([Pitch.Of("C6"), Pitch.Of("G6")], 0.08f, 0.35f, 0.2f, s), 1f, 0.6f)),
        ["Orvik_battery_insert"] = (SoundKind.Effect, s => Knock(1000f, s).Mix(Thud(180f, 0.1f, s), 0.04f, 0.7f)),
        ["Orvik_battery_lid_close"] = (SoundKind.Effect, s => Snap(0.8f, s).Mix(Thud(130f, 0.1f, s), 0.05f, 0.5f)),
        ["Orvik_wing_open"] = (SoundKind.Effect, s => Whoosh(0.4f, 400f, 3500f, s).Mix(Rustle(0.3f, 3000f, s), 0.1f, 0.4f).Mix(Snap(1.1f, s), 0.38f, 0.4f)),
        ["Orvik_button_lever"] = (SoundKind.Effect, s => Knock(800f, s).Mix(Creak(0.2f, 90f, 140f, s), 0.04f, 0.5f).Mix(Knock(1200f, s + 1), 0.25f)),
        ["Orvik_remove_glass"] = (SoundKind.Effect, s => Metal(2400f, 0.35f, s).Mix(Whoosh(0.2f, 900f, 2000f, s), 0.05f, 0.3f)),
        ["Orvik_string_pluck"] = (SoundKind.Effect, s => new Signal(1.2f, s).Pluck(330f, 0f, 1.1f, 0.5f, 0.6f).Pluck(660f, 0f, 0.6f, 0.12f, 0.5f)),
        ["Orvik_wing_fall"] = (SoundKind.Effect, s => Whoosh(0.45f, 3000f, 500f, s).Mix(Thud(110f, 0.14f, s), 0.42f, 0.6f)),
        ["Orvik_plier_touch"] = (SoundKind.Effect, s => Metal(1800f, 0.16f, s).Mix(Knock(900f, s), 0f, 0.4f)),
        ["Orvik_red_btn_equip"] = (SoundKind.Effect, s => Blip(700f, 720f, 0.06f, s).Mix(Blip(1040f, 1060f, 0.08f, s + 1), 0.08f).Mix(Knock(600f, s), 0f, 0.4f)),
    });

    /// <summary>The clip for an <c>AudioType</c> member name, made on first use and kept.</summary>
    public static AudioClip Make(string audioTypeName) => Table.Make(audioTypeName);

    /// <summary>Makes every clip ahead of need (all cores; the music only when asked), so no first play waits.</summary>
    public static void MakeAll(bool includeMusic = false) => Table.MakeAll(includeMusic);

    /// <summary>
    /// Looks in the recipe keys, makes no clip, and is case-sensitive: "Click" is found, "click" is
    /// not. Make and IsLoop throw an ArgumentException for a name without a recipe, so ask here
    /// first when a name may be unknown.
    /// </summary>
    public static bool Contains(string audioTypeName) => Table.Contains(audioTypeName);

    /// <summary>Whether the sound is a seamless loop (continuous actions and the music).</summary>
    public static bool IsLoop(string audioTypeName) => Table.KindOf(audioTypeName) != SoundKind.Effect;
}
