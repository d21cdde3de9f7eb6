/*
 * Checks the synthesised sounds of the repair, bear and blow-hit sets. AllSounds lists every name
 * with a tag for its set, and Make turns that pair into a clip and a loop flag for one theory on
 * level, length and edges. The other tests fix the position of names in the id lists, the reuse of
 * clips, the exact music length and the refusal of unknown names.
 */
using Content.Sounds;
using Platform;
using Platform.Synth;

namespace Game.Tests.Sounds;

public class SoundTablesTests
{
    /// <summary>
    /// The tags must match the arms in Make, where "bear" is handled by the default arm.
    /// </summary>
    public static TheoryData<string, string> AllSounds()
    {
        var data = new TheoryData<string, string>();
        foreach (var n in RepairSounds.Names) data.Add("repair", n);
        foreach (var n in BearSounds.Names) data.Add("bear", n);
        foreach (var n in Content.BlowHit.BlowHitSounds.Names) data.Add("blowhit", n);
        return data;
    }

    /// <summary>
    /// Blow-hit sounds are checked as one-shots throughout. Any unlisted tag falls to the bear set,
    /// so a further set needs its own arm.
    /// </summary>
    private static (AudioClip clip, bool loop) Make(string game, string name) => game switch
    {
        "repair" => (RepairSounds.Make(name), RepairSounds.IsLoop(name)),
        "blowhit" => (Content.BlowHit.BlowHitSounds.Make(name), false),
        _ => (BearSounds.Make(name), BearSounds.IsLoop(name)),
    };

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_sound_is_audible_unclipped_and_of_a_sensible_length(string game, string name)
    {
        var (clip, loop) = Make(game, name);
        var s = clip.Samples;
        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        // Comes first because a NaN or infinite sample would make the peak and loudness figures
        // below meaningless.
        Assert.All(s, x => Assert.True(float.IsFinite(x)));

        var peak = Loudness.Peak(s);
        // The upper bound leaves headroom below full scale at 1.0, and the lower one catches
        // near-silent clips.
        Assert.InRange(peak, 0.1f, 0.86f);
        Assert.InRange(Loudness.Momentary(s), 0.04f, 0.21f);

        // The music is a loop too, so it has to be tested first; at 19.2 s it would fail the 3 s
        // limit for other loops.
        if (name == "BG_MUSIC") Assert.InRange(clip.Length, 10f, 20f);
        else if (loop) Assert.InRange(clip.Length, 0.5f, 3f);
        else Assert.InRange(clip.Length, 0.04f, 4f);

        // The edge limit scales with the clip: a peak of 0.5 gives 0.01. One-shots may start at up
        // to five times that, 0.05, but must end within it.
        var edge = 0.02f * peak;
        if (loop)
        {
            // A loop's seam is no bigger a step than the ones beside it.
            var around = 0f;
            // Finds the largest step between neighbouring samples among the first and last 299
            // pairs. This needs at least 300 samples, and a loop of 0.5 s already has 22050.
            for (var i = 1; i < 300; i++) around = MathF.Max(around, MathF.Max(MathF.Abs(s[i] - s[i - 1]), MathF.Abs(s[^i] - s[^(i + 1)])));
            // Playback jumps from the last sample to the first, so that step may be at most a
            // quarter larger than its neighbours; the small constant keeps near-silent edges from
            // failing.
            Assert.True(MathF.Abs(s[0] - s[^1]) <= around * 1.25f + 1e-4f, $"{name}: seam {MathF.Abs(s[0] - s[^1])}, beside it {around}");
        }
        else
        {
            // One-shots start and end at rest, so they never click.
            Assert.True(MathF.Abs(s[0]) <= edge * 5f, $"{name} starts at {s[0]}");
            Assert.True(MathF.Abs(s[^1]) <= edge, $"{name} ends at {s[^1]}");
        }
    }

    /// <summary>
    /// Repair ids start at 1, so id 4, "Click", is at index 3. Inserting a name in the middle would
    /// shift every later id.
    /// </summary>
    [Theory]
    [InlineData("BG_MUSIC", 1)]
    [InlineData("Click", 4)]
    [InlineData("Step_Done", 25)]
    [InlineData("Select_Item", 26)]
    [InlineData("Sparkle", 34)]
    [InlineData("Orvik_spring", 35)]
    [InlineData("Orvik_red_btn_equip", 47)]
    public void Repair_names_sit_at_their_ids(string name, int id) => Assert.Equal(name, RepairSounds.Names[id - 1]);

    /// <summary>
    /// Bear ids start at 0 and are used as the index directly; "Door" at 62 is the last of 63.
    /// </summary>
    [Theory]
    [InlineData("BugDie", 0)]
    [InlineData("Complete", 7)]
    [InlineData("Praise_4", 23)]
    [InlineData("Pop", 40)]
    [InlineData("btnClick", 60)]
    [InlineData("Door", 62)]
    public void Bear_names_sit_at_their_ids(string name, int id) => Assert.Equal(name, BearSounds.Names[id]);

    [Fact]
    public void Id_lists_are_complete_and_without_repeats()
    {
        Assert.Equal(47, RepairSounds.Names.Count);
        Assert.Equal(63, BearSounds.Names.Count);
        Assert.Equal(RepairSounds.Names.Count, RepairSounds.Names.Distinct().Count());
        Assert.Equal(BearSounds.Names.Count, BearSounds.Names.Distinct().Count());
    }

    [Fact]
    public void Clips_are_made_once_and_made_again_only_when_destroyed()
    {
        var a = RepairSounds.Make("Click");
        // The second call must return the same object, so callers share one clip and destroying it
        // affects them all.
        Assert.Same(a, RepairSounds.Make("Click"));
        using var host = new HeadlessHost();
        EngineObject.DestroyImmediate(a);
        var b = RepairSounds.Make("Click");
        Assert.NotSame(a, b);
        // Compares the samples one by one, so a recipe has to be repeatable and cannot draw on
        // unseeded random numbers.
        Assert.Equal(a.Samples, b.Samples); // the same recipe gives the same sound
    }

    [Fact]
    public void The_music_is_an_exact_loop_of_eight_bars()
    {
        var music = RepairSounds.Make("BG_MUSIC");
        // One beat at 100 a minute lasts 0.6 s, or 26460 frames at 44100 Hz. The 32 beats make
        // 846720 frames, and a single frame more or less would put the loop off the beat.
        Assert.Equal(32 * 26460, music.FrameCount); // 32 beats at 100 a minute
        Assert.True(RepairSounds.IsLoop("BG_MUSIC"));
        Assert.False(RepairSounds.IsLoop("Click"));
        Assert.True(RepairSounds.IsLoop("Blow_Torch"));
        Assert.True(BearSounds.IsLoop("Stitching"));
    }

    [Fact]
    public void An_unknown_name_is_refused_by_name()
    {
        // The message has to carry the name asked for, so a misspelt sound can be traced; Contains
        // answers the same question without throwing.
        var e = Assert.Throws<ArgumentException>(() => RepairSounds.Make("Kazoo"));
        Assert.Contains("Kazoo", e.Message);
        Assert.False(BearSounds.Contains("Kazoo"));
        Assert.True(BearSounds.Contains("Magic"));
    }
}
