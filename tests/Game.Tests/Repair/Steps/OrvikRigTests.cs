/*
 * Compares the names that the Orvik level and its steps carry with the skeletons they are played
 * on, so that a wrong name fails here and not in the middle of a step. Named lists the names with
 * their rig and kind, and the first test looks them up and compares the lengths of the per-colour
 * lists. The other tests check what later front animations leave visible and that the animation
 * events name known sounds. Each test builds its own rig, so no state passes between them.
 */
using Game.Framework;
using Game.Repair;
using Platform.Animation;

namespace Game.Tests.Repair.Steps;

/// <summary>The Orvik template and its rigs agree: every animation and skin a step names is in the rig it plays on.</summary>
public class OrvikRigTests
{
    /// <summary>
    /// Yields a rig, a kind and a name for each entry to look up. The rig strings must match the
    /// keys of the dictionary in the test below, and a name newly added to a step is checked only
    /// once it is listed here.
    /// </summary>
    private static IEnumerable<(string rig, string kind, string name)> Named(OrvikLevelController level)
    {
        // Steps are numbered from 1 and the list from 0, so S(15) reads stepList[14]; the cast
        // throws if another type of step stands there.
        T S<T>(int n) where T : LevelStep => (T)level.stepList[n - 1];
        var s2 = S<OrvikStep2>(2);
        foreach (var a in s2.animNameList.Append(s2.animShake).Append(s2.animDone).Append(s2.animIdle)) yield return ("front", "anim", a);
        var s3 = S<OrvikStep3>(3);
        foreach (var a in new[] { s3.prepareAnim, s3.hookAnim, s3.doneAnim, s3.plierAnim }) yield return ("front", "anim", a);
        yield return ("back", "anim", S<OrvikStep4>(4).animName);
        var s5 = S<OrvikStep5>(5);
        foreach (var a in s5.screwAnim.Append(s5.doneAnim)) yield return ("back", "anim", a);
        var s7 = S<OrvikStep7>(7);
        foreach (var a in new[] { s7.firstAnim, s7.secondAnim, OrvikStep7.StartAnim }) yield return ("front", "anim", a);
        foreach (var a in S<OrvikStep11>(11).animName) yield return ("front", "anim", a);
        var s13 = S<OrvikStep13>(13);
        foreach (var a in s13.animIdle.Concat(s13.animDone).Concat(S<OrvikStep14>(14).animDone)) yield return ("front", "anim", a);
        var s15 = S<OrvikStep15>(15);
        foreach (var a in new[] { s15.animIdle, s15.animPutPin, s15.animIdlePress, s15.animPress, s15.animEnergy }) yield return ("clean", "anim", a);
        foreach (var k in s15.skinName.Concat(S<OrvikStep16>(16).spraySkinList)) yield return ("clean", "skin", k);
        // The scissor skins are listed for the front here and for the back below, because both
        // skeletons must have them.
        foreach (var k in level.plierSkinList.Concat(level.scissorSkinList)) yield return ("front", "skin", k);
        foreach (var k in level.scissorSkinList) yield return ("back", "skin", k);
        // In spite of its name, wingSkinList holds animation names of the wings rig, so it is
        // looked up as "anim".
        foreach (var a in level.wingSkinList) yield return ("wings", "anim", a);
    }

    [Fact]
    public void Every_animation_and_skin_the_template_names_is_in_its_rig_and_each_colour_has_its_own()
    {
        using var rig = new OrvikLevelRig();
        var level = rig.Level;
        var rigs = new Dictionary<string, SkeletonAnimation>
        {
            ["front"] = level.skeletonFront!, ["back"] = level.skeletonBackDirty!, ["clean"] = level.skeletonBackClean!, ["wings"] = level.skeletonWingBack!,
        };
        // Named runs lazily, so ToList reads the names once, while the rig is alive.
        var named = Named(level).ToList();
        var missing = named.Where(n =>
        {
            var data = rigs[n.rig].EnsureInitialized().skeletonData!;
            // An empty name counts as missing without a lookup; any kind other than "anim" is
            // looked up as a skin.
            return string.IsNullOrEmpty(n.name) || (n.kind == "anim" ? data.FindAnimation(n.name) == null : data.FindSkin(n.name) == null);
        }).Select(n => $"{n.rig} {n.kind} '{n.name}'").ToList();
        // The missing names are gathered first, so one failure shows them all.
        Assert.True(missing.Count == 0, "not in the rigs: " + string.Join(", ", missing));

        // The per-colour lists follow the body_spray skins one for one.
        var colours = Game.Framework.DataManager.Instance.GetAsset<ToolAsset>()!.GetData(ToolTypeEnum.body_spray)!.SkinList.Count;
        var s9 = (OrvikStep9)level.stepList[8];
        // A colour added to the tool asset but forgotten in one of these seven lists makes the
        // counts differ, and the test fails before anyone can pick that colour.
        Assert.All(new[] { s9.scratchData.Count, s9.sprBodyList.Count, s9.sprayColor.Count, ((OrvikStep11)level.stepList[10]).animName.Count,
            ((OrvikStep13)level.stepList[12]).animDone.Count, ((OrvikStep14)level.stepList[13]).animDone.Count, ((OrvikStep15)level.stepList[14]).skinName.Count },
            n => Assert.Equal(colours, n));
    }

    /// <summary>The repair state each front animation the steps play after a repair must keep: (slot, attachment) pairs.</summary>
    public static readonly TheoryData<string, string[]> KeptAfter = new()
    {
        { "idle_shake", ["crack1:", "crack2:", "crack3:", "crack4:", "crack5:", "wire1:tangled"] },
        { "shake_done", ["crack1:", "crack5:"] },
        { "button_press", ["crack3:", "wire2:tangled"] },
        { "idle_step5", ["crack2:", "wire1:tangled"] },
        { "cream_intro_mint", ["crack4:", "wire1:cut", "wire2:cut", "hole:hole", "visor:"] },
        { "visor_idle_coral", ["wire2:cut", "visor:"] },
        { "spring_sky", ["crack1:", "wire1:cut", "visor:visor"] },
    };

    [Theory]
    [MemberData(nameof(KeptAfter))]
    public void A_later_front_animation_keeps_what_the_earlier_steps_did(string anim, string[] kept)
    {
        using var rig = new OrvikLevelRig();
        var front = rig.Level.skeletonFront!;
        // None of the repair steps has been played on this rig, so the attachments checked below
        // cannot be left over from an earlier repair animation.
        front.AnimationState.SetAnimation(0, anim, false);
        // A short run lets the animation reach the skeleton before its slots are read.
        rig.Host.RunSeconds(0.1f);
        foreach (var pair in kept)
        {
            var (slot, att) = (pair.Split(':')[0], pair.Split(':')[1]);
            var now = front.Skeleton.FindSlot(slot)!.AttachmentName;
            // The part after the colon is the attachment: "wire1:cut" wants the slot to show cut,
            // while "crack1:" leaves an empty string, which stands for a slot showing nothing,
            // that is null.
            Assert.True((att.Length == 0 ? null : att) == now, $"{anim}: {slot} shows '{now}'");
        }
    }

    [Fact]
    public void The_rigs_sound_events_are_sounds()
    {
        using var rig = new OrvikLevelRig();
        var level = rig.Level;
        var events = new[] { level.skeletonFront!, level.skeletonBackDirty!, level.skeletonBackClean!, level.skeletonWingBack! }
            .SelectMany(s => s.EnsureInitialized().skeletonData!.Animations)
            .SelectMany(a => a.Timelines.OfType<EventTimeline>())
            .SelectMany(t => t.Events.Select(e => e.Data.Name))
            .Distinct().ToList();
        // Assert.All passes on an empty list, so this makes sure there are events to check.
        Assert.NotEmpty(events);
        // The false makes the match case-sensitive, so an event must be spelled exactly like its
        // AudioType member.
        Assert.All(events, n => Assert.True(Enum.TryParse<AudioType>(n, false, out _), $"'{n}' is no sound"));
    }
}
