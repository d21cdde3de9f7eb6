/*
 * Checks the Tobrin toy's rig data against what the level's steps expect of it: animation lengths,
 * keyed events, slot attachments, tool skins and the small helper rigs. Spawn puts a rig from
 * TobrinRig.Load on a fresh object in a headless host, and the tests then play animations and let
 * simulated time run before reading the skeleton. Two tests build the whole level instead and
 * compare the animation names held by its steps with the rig. StepAnimations feeds the timing
 * test, so a changed wait in a step has to be changed there too.
 */
using Content.Levels.Tobrin;
using Game.Framework;
using Game.Repair;
using Platform;
using Platform.Animation;

namespace Game.Tests.Repair.Steps;

public class TobrinRigTests
{
    // Every animation the Tobrin steps play on the toy, with the wait the step gives it.
    public static readonly TheoryData<string, float> StepAnimations = new()
    {
        { "anim1", 0f }, { "anim3", 2f }, { "anim5", 2f }, { "anim6", 2f }, { "anim7_idle", 0f }, { "anim8", 2f },
        { "anim9", 3f }, { "anim10", 3.6f }, { "anim12", 7.466f }, { "anim13", 6.132f }, { "anim14", 0f },
        { "anim15", 8.667f }, { "anim16", 6f }, { "anim17", 0f }, { "anim18", 4.4f }, { "anim20", 3f },
        { "anim21", 3f }, { "anim20_idle", 0f }, { "anim24", 5.05f }, { "anim24_idle", 0f }, { "anim22_idle", 0f }, { "anim23_idle", 0f },
        { "anim25", 5.4f }, { "anim26", 7.9f }, { "anim26_idle", 0f }, { "anim27", 2.66f }, { "anim28", 2.4f },
        { "anim29", 2.73f }, { "anim30", 3.3f }, { "anim30_idle", 0f }, { "anim31", 4.3f }, { "anim31_idle", 1.3f },
        { "anim32", 3.5f }, { "anim33", 2f }, { "anim34", 2.93f }, { "anim35", 2.63f }, { "anim36", 2.63f },
        { "anim37", 5.13f }, { "anim37_idle", 0f }, { "anim38", 1.3f }, { "anim39", 1.3f }, { "anim39_idle", 0f },
    };

    /// <summary>
    /// The object belongs to the host's world, so the host must stay undisposed for as long as the
    /// returned animation is used.
    /// </summary>
    private static SkeletonAnimation Spawn(HeadlessHost host, string path)
    {
        var go = new GameObject("Rig");
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.SetSkeletonData(TobrinRig.Load(host.World, path));
        return anim;
    }

    [Theory]
    [MemberData(nameof(StepAnimations))]
    public void Each_step_animation_lasts_its_wait_and_its_events_name_sounds(string name, float wait)
    {
        using var host = new HeadlessHost();
        var toy = Spawn(host, TobrinRig.Toy);
        var anim = toy.skeletonData!.FindAnimation(name);
        Assert.NotNull(anim);
        // A wait of 0 means the step sets no fixed length, so only the animation's existence and
        // events are checked. Otherwise the length may differ by 0.05 s either way: for anim10
        // with 3.6, from 3.55 to 3.65.
        if (wait > 0f) Assert.InRange(anim!.Duration, wait - 0.05f, wait + 0.05f);

        var fired = new List<string>();
        toy.AnimationState.Event += (_, e) => fired.Add(e.Data.Name);
        toy.AnimationState.SetAnimation(0, name, false);
        // The extra 0.2 s carries playback past the end, so an event keyed on the last frame fires
        // as well. The animation does not loop, so each keyed event is expected once.
        host.RunSeconds(anim!.Duration + 0.2f);
        // An animation without an event timeline gives an empty list, which then demands that
        // nothing fired. The comparison below covers order and repeats too.
        var keyed = anim.Events?.Events.Select(e => e.Data.Name).ToList() ?? new List<string>();
        Assert.Equal(keyed, fired);
        // The match is case-sensitive, so an event spelled "metal_hit" would not pass for a sound
        // named Metal_Hit.
        Assert.All(fired, n => Assert.True(Enum.TryParse<AudioType>(n, false, out _), $"'{n}' is no sound"));
    }

    [Fact]
    public void The_repair_animations_carry_the_sounds_of_the_work()
    {
        using var host = new HeadlessHost();
        var data = TobrinRig.Load(host.World, TobrinRig.Toy);
        // An animation without events yields an empty array, so a missing sound fails its own
        // assertion and not with a null reference.
        string[] Events(string a) => data.FindAnimation(a)!.Events?.Events.Select(e => e.Data.Name).ToArray() ?? [];
        Assert.Contains("Hat_Fly", Events("anim1"));
        Assert.Contains("Scissors", Events("anim5"));
        Assert.Contains("Take_off_Shoes", Events("anim9"));
        Assert.Equal(3, Events("anim18").Count(e => e == "Metal_Hit"));
        Assert.Contains("Shaking", Events("anim21"));
        Assert.Contains("Take_off_Belt", Events("anim26"));
        Assert.Contains("Wire_Cut", Events("anim31"));
        foreach (var screw in new[] { "anim27", "anim28", "anim29", "anim30", "anim34", "anim35", "anim36", "anim37" })
            Assert.Contains("Screws", Events(screw));
    }

    [Fact]
    public void A_later_animation_keeps_the_parts_taken_off_earlier()
    {
        using var host = new HeadlessHost();
        var toy = Spawn(host, TobrinRig.Toy);
        var sk = toy.Skeleton;
        // Confirms that the hat is on in the setup pose; without this the null checks below could
        // pass on a rig that never had one.
        Assert.Equal("hat", sk.FindSlot("hat")!.AttachmentName);

        toy.AnimationState.SetAnimation(0, "anim1", false);
        host.RunSeconds(1.6f);
        Assert.Null(sk.FindSlot("hat")!.AttachmentName);
        // A replaced animation returns what it keyed to the setup pose; the next one must key the hat off again.
        toy.AnimationState.SetAnimation(0, "anim3", false);
        host.RunSeconds(2.1f);
        Assert.Null(sk.FindSlot("hat")!.AttachmentName);
        Assert.Null(sk.FindSlot("neck")!.AttachmentName);

        // Jumps straight from anim3 to the last idle. The animations in between never play here,
        // so anim39_idle must itself key away all the parts listed below.
        toy.AnimationState.SetAnimation(0, "anim39_idle", false);
        host.RunSeconds(0.5f);
        foreach (var gone in new[] { "hat", "neck", "scarf", "medal", "zipper", "shoe_l", "shoe_r", "metal_front", "metal_back", "belt", "armorial", "tear_a", "face_dirt" })
            Assert.Null(sk.FindSlot(gone)!.AttachmentName);
        Assert.Equal("clean", sk.FindSlot("head")!.AttachmentName);
        Assert.Equal("screw", sk.FindSlot("wscrew4")!.AttachmentName);
        Assert.Equal("mouth", sk.FindSlot("mouth")!.AttachmentName);
        Assert.Null(sk.FindSlot("tool")!.AttachmentName);
    }

    [Fact]
    public void Every_animation_the_template_names_is_in_the_rig()
    {
        using var host = new HeadlessHost();
        var level = TobrinLevel.Build(host.World);
        var rig = level.Skeleton!.skeletonData!;
        var named = new List<string> { "anim7_idle" };
        // The && binds tighter than the ||, so this collects string fields whose names start with
        // "anim" plus the field named startStepAnim. Values that are null or empty are dropped,
        // since a step may leave such a field unset.
        foreach (var step in level.stepList)
            foreach (var f in step.GetType().GetFields())
                if (f.FieldType == typeof(string) && f.Name.StartsWith("anim", StringComparison.Ordinal) || f.Name == nameof(LevelStep.startStepAnim))
                    if (f.GetValue(step) is string { Length: > 0 } n) named.Add(n);
        // Guards against the reflection scan finding little or nothing, for instance after a
        // rename of the fields, which would let the check below pass on a nearly empty list.
        Assert.True(named.Count > 40);
        Assert.All(named, n => Assert.True(rig.FindAnimation(n) != null, $"'{n}' is missing"));
    }

    [Fact]
    public void A_level_started_later_settles_the_toy_in_what_the_steps_before_leave()
    {
        using var host = new HeadlessHost();
        var level = TobrinLevel.Build(host.World);
        var rig = level.Skeleton!.skeletonData!;
        // Steps 6 and 10 (sprays) and the dress steps leave the toy's animation alone; step 11 opens on its own idle.
        string[] expected =
        [
            "anim3", "anim8", "anim10", "anim16", "anim18", "anim18", "anim20", "anim20_idle", "anim24", "anim24",
            "anim22_idle", "anim23_idle", "anim26_idle", "anim30_idle", "anim37_idle", "anim39_idle",
            "anim39_idle", "anim39_idle", "anim39_idle", "anim39_idle", "anim39_idle",
        ];
        // Steps are numbered from 1, so 22 steps give the range 2 to 22 and 21 expected names.
        // Entry i belongs to step i + 2: entry 3, "anim16", is what step 5 opens on.
        var derived = Enumerable.Range(2, level.stepList.Count - 1).Select(level.LookBefore).ToArray();
        Assert.Equal(expected, derived);
        // Nothing comes before step 1, so there is no look to settle in.
        Assert.Null(level.LookBefore(1));
        Assert.All(derived, n => Assert.NotNull(rig.FindAnimation(n!)));

        ((TobrinStep4)level.stepList[3]).animBack2 = "";
        // Step 5 opened on anim16 above. With step 4's animBack2 emptied, the lookup falls back to
        // anim10, the look step 4 itself started from.
        Assert.Equal("anim10", level.LookBefore(5));
    }

    [Theory]
    [InlineData("plier_gold", "plier", "tools/plier_gold")]
    [InlineData("hammer_toy", "hammer", "tools/hammer_toy")]
    [InlineData("scissor_pink", "scissor", "tools/scissor_pink")]
    [InlineData("plier_gold", "hammer", "tools/hammer_wood")]
    public void Tool_skins_dress_the_tool_the_toy_is_worked_with(string skin, string attachment, string path)
    {
        // The first three rows pair a skin with the tool it changes. The last asks the pliers skin
        // for a hammer and must still get the wooden one, so a skin for one tool leaves the others
        // usable.
        using var host = new HeadlessHost();
        var toy = Spawn(host, TobrinRig.Toy);
        toy.Skeleton.SetSkin(skin);
        var slot = toy.Skeleton.FindSlot("tool")!;
        Assert.Equal(path, toy.Skeleton.GetAttachment(slot.Data.Index, attachment)!.Path);
    }

    [Theory]
    [InlineData(TobrinRig.Tweezers, new[] { "hold", "release", "idle" })]
    [InlineData(TobrinRig.Dirt, new[] { "animation2" })]
    public void The_small_rigs_have_the_animations_their_steps_play(string path, string[] names)
    {
        using var host = new HeadlessHost();
        var rig = Spawn(host, path);
        foreach (var n in names)
        {
            // Only "animation2" is looped; the others play once. Either way the name must still be
            // current after 0.3 s, so a short animation may not drop off the track.
            rig.AnimationState.SetAnimation(0, n, n == "animation2");
            host.RunSeconds(0.3f);
            Assert.Equal(n, rig.AnimationName);
        }
    }
}
