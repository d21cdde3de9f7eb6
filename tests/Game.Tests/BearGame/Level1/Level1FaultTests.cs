/*
 * Runs Level1 in a headless game and checks when its states end and what repeated, late or
 * mismatched input does to them. The scene tests each build a Level1Rig, which loads the level,
 * optionally at a given start state or with a tweak made before its first step. They then call the
 * level's handlers directly, so a call can be repeated in one frame or made after its state has
 * ended. Time moves only when the rig runs or its player waits, and durations are read from the
 * world's clock. The skin offsets are a plain function and need no rig.
 */
using Content.BearGame.Level1;
using Game.BearGame;
using Platform;
using Level1Play = Game.BearGame.Level1.GamePlay;

namespace Game.Tests.BearGame.Level1;

/// <summary>The ways Level1 used to end a state twice or trust its scene, each with the input that did it.</summary>
public class Level1FaultTests
{
    /// <summary>
    /// Both lookups must succeed: an id without a source throws here and does not read as silent.
    /// </summary>
    private static bool Playing(TypeAudio id) => Sound.instance!.SourceOf(id)!.IsPlaying;

    [Fact]
    public void The_taps_end_the_insect_state_once_even_past_the_fifth_and_without_waiting_for_the_squashes()
    {
        using var rig = new Level1Rig();
        var level = rig.Level;
        // The copy keeps the buttons for the late tap below, and the loop stays valid if a handler
        // changes the level's own list.
        var singles = level.btnState1.ToList();
        foreach (var b in singles) level.ActionMouseDownState1(b);
        level.ActionMouseDownState1_2(level.btnState1_2!);
        level.ActionMouseDownState1_2(level.btnState1_2!);
        // No frame has run since the first tap, so all five taps share this time and the wait
        // below is measured from the last of them.
        var fifth = rig.World.Time.time;
        Assert.False(level.btnState1_2!.GameObject.ActiveSelf);
        Assert.All(singles, b => Assert.False(b.GameObject.ActiveSelf));

        rig.Player.WaitUntil(() => level.objState1 == null, "the insects to go");
        Assert.InRange(rig.World.Time.time - fifth, 0.78f, 0.85f);
        rig.Player.WaitUntil(() => level.currentState == 1, "the wipe");
        // A tap past the fifth (a press on a button as it is hidden) must not end the next state.
        level.ActionMouseDownState1(singles[0]);
        // The late tap still counts, five plus one, so a count above five is normal and must not
        // start another ending.
        Assert.Equal(6, level.numClickBtnState1);
        // Five seconds leave room for a wrongly started ending to show itself.
        rig.Run(5f);
        Assert.Equal(1, level.currentState);
        Assert.False(level.isCurrentStateDone);
    }

    [Fact]
    public void The_group_button_squashes_one_insect_per_tap_and_fades_its_dirt_after_the_second()
    {
        using var rig = new Level1Rig();
        var level = rig.Level;
        var group = level.btnState1_2!;
        level.ActionMouseDownState1_2(group);
        rig.Run(0.45f);
        // After one tap only the first insect is replaced by its squash; the second, the button
        // and the dirt must stay for the second tap.
        Assert.False(level.lstBoDiChuyen_2[0].GameObject.ActiveSelf);
        Assert.True(level.lstAnimNoBo_2[0].ActiveSelf);
        Assert.True(level.lstBoDiChuyen_2[1].GameObject.ActiveSelf);
        Assert.True(group.GameObject.ActiveSelf);
        Assert.True(level.imgDirtyState1_2!.GameObject.ActiveSelf);

        level.ActionMouseDownState1_2(group);
        // The button goes within the call itself, before any frame runs, so no third tap can land
        // on it; the insect and the dirt take time and are checked later.
        Assert.False(group.GameObject.ActiveSelf);
        rig.Run(0.9f);
        Assert.False(level.lstBoDiChuyen_2[1].GameObject.ActiveSelf);
        Assert.False(level.imgDirtyState1_2.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_wipe_reported_complete_twice_finishes_its_state_once()
    {
        using var rig = new Level1Rig(start: "1");
        var level = rig.Level;
        // Field names count states from one while currentState counts from zero, so scratchState2
        // belongs to state 1.
        var tissue = level.scratchState2!;
        level.OnCompleteScratchState2(tissue);
        level.OnCompleteScratchState2(tissue);
        rig.Player.WaitUntil(() => level.currentState == 2, "the arm");
        // The tissue reports on every drag frame past its threshold; a late report must not finish the arm.
        level.OnCompleteScratchState2(tissue);
        rig.Run(5f);
        Assert.Equal(2, level.currentState);
        // Three reports were made, two in the same frame and one in the next state, yet only one
        // state is counted as done.
        Assert.Equal(1, level.numDoneState);
    }

    [Fact]
    public void Each_pick_clips_at_a_fifth_of_a_second_pulls_at_six_tenths_and_hands_the_tool_back_at_1_667_s()
    {
        using var rig = new Level1Rig(start: "4");
        var level = rig.Level;
        var tool = level.gapObjectState5!;
        rig.Player.WaitUntil(() => tool.GameObject.ActiveSelf, "the tweezers");
        tool.TriggerObject();
        var picked = rig.World.Time.time;
        Assert.False(tool.GameObject.ActiveSelf);
        // Each step is timed from the pick, not from the step before it, so the tolerances do not
        // add up.
        float Since() => rig.World.Time.time - picked;
        rig.Player.WaitUntil(() => Playing(TypeAudio.Clip), "the clip");
        // The ball may be cleared from the list or left there as a destroyed object; either counts
        // as clipped.
        Assert.True(level.objBongsState5[0] == null || level.objBongsState5[0].IsDestroyed);
        Assert.InRange(Since(), 0.19f, 0.24f);
        Assert.Equal("pluck_0", level.skeletonGraphicState5!.AnimationState.GetCurrent(0)!.Animation.Name);
        // The animated skeleton takes the place of the still head during the pull, so exactly one
        // of the two is shown; the swap is undone when the tool returns.
        Assert.True(level.skeletonGraphicState5.GameObject.ActiveSelf);
        Assert.False(level.objHeadState5!.ActiveSelf);
        rig.Player.WaitUntil(() => Playing(TypeAudio.merge), "the pull");
        Assert.InRange(Since(), 0.59f, 0.64f);
        // A looping sound does not end by itself, so the level has to stop it by the time the tool
        // is back.
        Assert.True(Sound.instance!.SourceOf(TypeAudio.merge)!.Loop);
        rig.Player.WaitUntil(() => tool.GameObject.ActiveSelf, "the tweezers back");
        Assert.InRange(Since(), 1.66f, 1.7f);
        Assert.False(Playing(TypeAudio.merge));
        Assert.False(level.skeletonGraphicState5.GameObject.ActiveSelf);
        Assert.True(level.objHeadState5.ActiveSelf);
        Assert.Equal(1, level.currentIndexState5);
        // The index has moved to 1 and that ball's collider is on, so the next pick has something
        // to touch.
        Assert.True(level.collider2sState5[1].Enabled);

        tool.TriggerObject();
        // Each run of 1.7 s just outlasts the 1.667 s pick, so the tool is back before it is
        // triggered again; after the third pick it is destroyed and the patch bar opens.
        rig.Run(1.7f);
        tool.TriggerObject();
        rig.Run(1.7f);
        Assert.True(tool == null || tool.IsDestroyed);
        Assert.Equal(Level1Play.PatchBar, rig.Inventory.inventoryItems.IndexOf(rig.Bar));
    }

    [Fact]
    public void A_patch_is_disarmed_at_its_first_contact_and_glides_once_onto_the_tear_in_0_3_s()
    {
        using var rig = new Level1Rig(start: "4");
        var level = rig.Level;
        rig.Player.WaitUntil(() => level.gapObjectState5!.GameObject.ActiveSelf, "the tweezers");
        level.CallbackBtnInventoryState5(2);
        var patch = level.lstThaObjectState5[2];
        // Landing destroys the drag component but not its object, so the object is kept here to
        // read its scale and components afterwards.
        var patchObject = patch.GameObject;
        Assert.True(patchObject.ActiveSelf);

        level.OnThaObjectState5(patch);
        Assert.Null(patch.OnThaObject);
        // This direct call bypasses the callback just cleared, so the handler itself has to cope
        // with a second contact.
        level.OnThaObjectState5(patch);
        var landed = rig.World.Time.time;
        rig.Player.WaitUntil(() => patch.IsDestroyed, "the patch to land");
        Assert.InRange(rig.World.Time.time - landed, 0.28f, 0.36f);
        Assert.Equal(0.9f, patchObject.Transform.LocalScale.X, 3);
        Assert.Null(patchObject.GetComponent<DragObject>());
        rig.Player.WaitUntil(() => level.currentState == 5, "the last fur");
        // The patch component is destroyed and the state is already 5, so this contact must
        // neither throw nor finish the last fur.
        level.OnThaObjectState5(patch);
        rig.Run(5f);
        Assert.Equal(5, level.currentState);
        Assert.False(level.isCurrentStateDone);
    }

    [Fact]
    public void The_fur_grows_on_by_itself_from_six_tenths_to_full_before_its_state_is_done()
    {
        using var rig = new Level1Rig(start: "3");
        var level = rig.Level;
        var thread = level.khauMayVaState4!;
        rig.Player.WaitUntil(() => thread.GameObject.ActiveInHierarchy, "the fur thread");
        while (level.tState4 < 0.6f) level.OnKhauMayVaScaleState4(thread, default);
        // The thread lets go at 0.6 while the state is still open; the remaining growth runs
        // without the player and only its end marks the state done.
        Assert.True(thread.isRunKhauMayVaDone);
        var released = rig.World.Time.time;
        rig.Player.WaitUntil(() => level.isCurrentStateDone, "the fur to be grown");
        Assert.InRange(rig.World.Time.time - released, 1.5f, 1.75f);
        Assert.True(level.longBodyState4 == null || level.longBodyState4.IsDestroyed);
    }

    [Fact]
    public void A_cotton_tool_that_counts_the_wrong_number_of_picks_is_set_to_the_ball_count_when_the_scene_loads()
    {
        // The tweak runs after the scene is built and before the first step, so the wrong count of
        // 7 is in place when the level starts and must be replaced by then.
        using var rig = new Level1Rig(tweak: l => l.gapObjectState5!.numGap = 7);
        Assert.Equal(rig.Level.objBongsState5.Count, rig.Level.gapObjectState5!.numGap);
        Assert.Empty(rig.Level.CheckScene());
    }

    /// <summary>
    /// Each row pairs a key that Shorten knows with the text CheckScene must report. A key without
    /// a case there would remove nothing, and the test would fail for want of the fault.
    /// </summary>
    public static TheoryData<string, string> ShortLists => new()
    {
        { "patches", "bar 0 offers 3 patches but the level holds 2" },
        { "skins", "bar 1 offers 3 skins but the level holds 2" },
        { "eyes", "bar 2 offers 3 eyes but the level holds 2" },
        { "ties", "bar 3 offers 3 ties but the level holds 2" },
    };

    [Theory]
    [MemberData(nameof(ShortLists))]
    public void A_list_shorter_than_its_bar_is_reported_at_load_and_its_missing_choice_is_ignored(string list, string fault)
    {
        using var rig = new Level1Rig(tweak: l => Shorten(l, list));
        var level = rig.Level;
        Assert.Contains(fault, level.CheckScene());
        // The missing last choice changes nothing and throws nothing.
        switch (list)
        {
            case "patches":
                level.CallbackBtnInventoryState5(2);
                Assert.Null(level.thaObjectState5);
                break;
            case "skins":
                // The sprite is remembered before the press, since an ignored choice must leave
                // the very same one in place.
                var skin = level.imgSkin!.sprite;
                level.InitDecor(3);
                rig.Inventory.inventoryItems[1].btnItem[2].Press();
                rig.Host.Step();
                Assert.Same(skin, level.imgSkin.sprite);
                break;
        }
    }

    /// <summary>
    /// Index 2 is the last of three entries, so each list is left with two while its bar still
    /// offers three.
    /// </summary>
    private static void Shorten(Level1Play l, string list)
    {
        switch (list)
        {
            case "patches": l.lstThaObjectState5.RemoveAt(2); break;
            case "skins": l.lstSpriteSkin.RemoveAt(2); break;
            case "eyes": l.lstSpriteEye.RemoveAt(2); break;
            case "ties": l.lstObjTies.RemoveAt(2); break;
        }
    }

    /// <summary>
    /// Each row holds the index, then x and y for the body, the tie and the eyes. Skin 2 alone
    /// lifts the body to 25 and lowers the tie by 15. Indexes 3 and 9 lie past the three skins and
    /// share one fallback, which differs from skin 0 in the eyes' x of -6.2.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, -7.7f, 0f, 0f, 0f, -5f)]
    [InlineData(1, 0f, -7.7f, 0f, 0f, 0f, -17.8f)]
    [InlineData(2, 0f, 25f, 0f, -15f, -6.2f, -5f)]
    [InlineData(3, 0f, -7.7f, 0f, 0f, -6.2f, -5f)]
    [InlineData(9, 0f, -7.7f, 0f, 0f, -6.2f, -5f)]
    public void Each_skin_moves_the_body_tie_and_eyes_to_fit(int i, float sx, float sy, float tx, float ty, float ex, float ey)
    {
        var (skin, tie, eye) = Level1Play.SkinOffsets(i);
        Assert.Equal(new System.Numerics.Vector2(sx, sy), skin);
        Assert.Equal(new System.Numerics.Vector2(tx, ty), tie);
        Assert.Equal(new System.Numerics.Vector2(ex, ey), eye);
    }
}
