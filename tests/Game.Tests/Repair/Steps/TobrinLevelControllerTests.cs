/*
 * Drives the Tobrin level controller directly, without the pointer, and checks what its handlers
 * change. A fresh rig per test keeps log counts and skin records apart. Sound and vibration are
 * read from the world's log, where Count matches whole messages, so a changed log text breaks
 * these tests.
 */
using Game.Repair;
using Platform;
using Platform.Animation;

namespace Game.Tests.Repair.Steps;

public class TobrinLevelControllerTests
{
    /// <summary>
    /// Three strikes are expected from one unlooped play of the animation. Hammer index 2 logs
    /// "Toy" three times and the metal sound never; indexes 0 and 1 do the reverse. The "rung"
    /// count stays 3 in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(1, 0, 3)]
    [InlineData(2, 3, 0)]
    public void Hammer_strikes_sound_as_the_toy_hammer_only_with_its_skin(int hammerIndex, int toy, int metal)
    {
        using var rig = new TobrinLevelRig();
        rig.Level.toolController!.hammerIndex = hammerIndex;
        rig.Level.Skeleton!.AnimationState.SetAnimation(0, "anim18", false);
        rig.Host.RunSeconds(4.5f);
        Assert.Equal(toy, rig.Count("Toy"));
        Assert.Equal(metal, rig.Count("Play Sound: Metal_Hit"));
        Assert.Equal(3, rig.Count("rung"));
    }

    [Fact]
    public void A_shaking_event_pulses_twice_at_once_then_every_twentieth_of_a_second()
    {
        using var rig = new TobrinLevelRig();
        rig.Level.Skeleton!.AnimationState.SetAnimation(0, "anim21", false);
        Assert.True(rig.Host.RunUntil(() => rig.Count("rung") > 0, 1f));
        Assert.Equal(2, rig.Count("rung"));
        rig.Host.RunSeconds(0.5f);
        // Two pulses at once plus 0.5 / 0.05 = 10 more gives about 12; the range absorbs frame
        // rounding.
        Assert.InRange(rig.Count("rung"), 10, 13);
        rig.Host.RunSeconds(0.6f);
        // The total is exact because the pulses have ended by now: 2 + 19 = 21, and 19 × 0.05 =
        // 0.95 s fits in the 1.1 s run.
        Assert.Equal(21, rig.Count("rung"));
    }

    [Fact]
    public void Events_that_name_no_sound_are_ignored()
    {
        using var rig = new TobrinLevelRig();
        var entry = rig.Level.Skeleton!.AnimationState.SetAnimation(0, "idle", true);
        rig.Level.HandleEventAudio(entry, new Platform.Animation.Event(new EventData("Footstep"), 0f));
        rig.Level.HandleEventAudio(entry, new Platform.Animation.Event(new EventData("25"), 0f));
        Assert.Equal(0, rig.Count("rung"));
    }

    [Fact]
    public void A_body_skin_takes_the_rig_away_and_every_choice_is_recorded_the_latest_winning()
    {
        using var rig = new TobrinLevelRig();
        var level = rig.Level;
        level.HandleChangeSkin(SkinPart.body, 1);
        Assert.False(level.goCurrent!.ActiveSelf);
        Assert.True(level.goFoot!.ActiveSelf);
        Assert.True(level.skinBody!.GameObject.ActiveSelf);
        Assert.Equal(Resources.Load<Sprite>("toys/tobrin/tobrin_body_sweater_red"), level.skinBody.sprite);

        level.HandleChangeSkin(SkinPart.hat, 3);
        level.HandleChangeSkin(SkinPart.body, 2);
        level.HandleChangeSkin(SkinPart.face, 1);
        level.HandleChangeSkin(SkinPart.shoe, 9);
        // The second body choice replaces the first in place, so body keeps its position ahead of
        // hat. Shoe index 9 leaves no record and its renderer object stays inactive.
        Assert.Equal(new[] { (SkinPart.body, 2), (SkinPart.hat, 3), (SkinPart.face, 1) },
            level.ListAlbumCharacterSkin.Select(s => (s.part, s.Index)));
        Assert.False(level.skinShoe!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tool_skin_dresses_the_tool_and_the_toy_and_a_missing_one_changes_nothing()
    {
        using var rig = new TobrinLevelRig();
        var level = rig.Level;
        level.HandleChangeTool(ToolTypeEnum.plier, 1);
        Assert.Equal(1, level.toolController!.PlierIndex);
        Assert.Equal(Resources.Load<Sprite>("tools/plier_gold"), level.toolController.srPlier!.sprite);
        Assert.Equal("plier_gold", level.Skeleton!.Skeleton.Skin!.Name);
        // The trailing space belongs to the logged message.
        Assert.Equal(1, rig.Count("set skeleton skin to plier_gold "));

        // Index 7 leaves the plier at 1, while the hammer choice that follows still takes effect
        // and replaces the skeleton skin.
        level.HandleChangeTool(ToolTypeEnum.plier, 7);
        level.HandleChangeTool(ToolTypeEnum.hammer, 2);
        Assert.Equal(1, level.toolController.PlierIndex);
        Assert.Equal(2, level.toolController.HammerIndex);
        Assert.Equal("hammer_toy", level.Skeleton.Skeleton.Skin!.Name);
    }

    [Fact]
    public void SetFace_hides_the_loose_right_eye_and_shows_the_recorded_face()
    {
        using var rig = new TobrinLevelRig();
        var level = rig.Level;
        level.goRightEye!.SetActive(true);
        var before = level.skinFace!.sprite;
        level.SetFace();
        Assert.False(level.goRightEye.ActiveSelf);
        // With no face recorded yet, the sprite stays as it was; only the loose eye is hidden.
        Assert.Equal(before, level.skinFace.sprite);
        level.SetDataSkinPart(SkinPart.face, 1);
        level.SetFace();
        Assert.Equal(Resources.Load<Sprite>("toys/tobrin/tobrin_face_two_eyes"), level.skinFace.sprite);
    }

    [Fact]
    public void An_item_choice_reaches_the_current_step_as_its_condition()
    {
        using var rig = new TobrinLevelRig();
        // The rig starts at step 1, so that is the step the item choice must reach.
        var step = rig.Step<TobrinStep1>(1);
        rig.Level.HandleItemAdsStep();
        Assert.True(step.hatRemoved);
    }
}
