/*
 * Checks Level3's first states on the small fixture: when contacts count, how long each wait lasts
 * and when a state is done. The tests call the contact handlers directly, so no pointer or physics
 * is involved, and measure waits with the fixture's Until. For the tweezers, ChooseTweezers must
 * come first, because the insects can't be touched until a pair has been picked. Ranges a few
 * hundredths wide allow for waits ending on a whole frame.
 */
using Game.BearGame;
using Platform;
using Platform.UI;
using Level3Play = Game.BearGame.Level3.GamePlay;

namespace Game.Tests.BearGame.Level3;

/// <summary>Level3's first states: the plucks and their waits, the eyes, the chest and the heart, and the state it skips.</summary>
public class Level3StartTests
{
    /// <summary>
    /// Insects 0 to 4 have waits of their own; an index outside that range, such as 5 or -1, falls
    /// back to 2.5 s.
    /// </summary>
    [Theory]
    [InlineData(0, 2.3f)]
    [InlineData(1, 2.0f)]
    [InlineData(2, 2.5f)]
    [InlineData(3, 2.0f)]
    [InlineData(4, 3.0f)]
    [InlineData(5, 2.5f)]
    [InlineData(-1, 2.5f)]
    public void Each_target_has_its_pluck_wait(int index, float seconds) => Assert.Equal(seconds, Level3Play.GetTimeDelayState1(index));

    /// <summary>
    /// Presses slot i of the first bar and returns once those tweezers are set and the insects are
    /// enabled. The step beforehand gives the bar a frame to be ready.
    /// </summary>
    private static void ChooseTweezers(Level3Fixture f, int i)
    {
        f.Host.Step();
        Inventory.instance!.inventoryItems[0].btnItem[i].Press();
        f.Until(() => f.Level.rectGapObjectState1 != null && f.Level.lstColliderState1[0].Enabled);
    }

    [Fact]
    public void A_pluck_plays_its_wait_ignores_contacts_meanwhile_and_brings_the_tweezers_back()
    {
        using var f = new Level3Fixture();
        var level = f.Level;
        ChooseTweezers(f, 1);
        var tweezers = level.rectGapObjectState1!;
        // The tweezers start at x 600, so an x of 0 shows they had finished sliding in by the time
        // the insects became touchable.
        Assert.Equal(0, tweezers.anchoredPosition.X, 2);

        var bug4 = level.lstColliderState1[4].GameObject;
        level.OnTriggerObjectState1(bug4);
        Assert.True(f.Playing(TypeAudio.pluck_1));
        // Tweezers 1 use the second group of five animations, so insect 4 plays entry 9.
        Assert.True(level.lstObjAnimState1[4 + 5].ActiveSelf);
        Assert.False(tweezers.GameObject.ActiveSelf);
        // A second contact while the pluck plays counts nothing.
        level.OnTriggerObjectState1(level.lstColliderState1[0].GameObject);
        Assert.Equal(1, level.countColliderState1);

        var waited = f.Until(() => !level.isTrigger);
        // Insect 4 has the longest wait, 3.0 s, and contacts are ignored for all of it.
        Assert.InRange(waited, 2.98f, 3.05f);
        f.Until(() => tweezers.GameObject.ActiveSelf);
        level.OnTriggerObjectState1(level.lstColliderState1[0].GameObject);
        // The second pluck has its own sound, so the choice follows the number of plucks made.
        Assert.True(f.Playing(TypeAudio.pluck_2));
        Assert.Equal(2, level.countColliderState1);
    }

    [Fact]
    public void The_insect_state_ends_after_the_wait_of_the_last_counted_pluck()
    {
        using var f = new Level3Fixture();
        var level = f.Level;
        ChooseTweezers(f, 0);
        for (var k = 0; k < 5; k++)
        {
            f.Until(() => !level.isTrigger && level.rectGapObjectState1!.GameObject.ActiveSelf);
            level.OnTriggerObjectState1(level.lstColliderState1[k].GameObject);
        }
        // The fifth contact alone doesn't finish the state. The last insect is number 4, so its
        // 3.0 s must pass first.
        Assert.False(level.isCurrentStateDone);
        var waited = f.Until(() => level.isCurrentStateDone);
        Assert.InRange(waited, 2.98f, 3.05f);
        f.Until(() => level.currentState == 1);
    }

    [Fact]
    public void More_than_five_targets_are_reported_and_a_sixth_borrows_no_other_tweezers_animation()
    {
        using var f = new Level3Fixture(targets: 6);
        var level = f.Level;
        Assert.Contains(level.CheckScene(), m => m.Contains("at most 5"));
        ChooseTweezers(f, 0);
        // With tweezers 0 the sixth insect would point at entry 5, which is the first animation of
        // tweezers 1. The sound still plays, but no animation may be shown.
        level.OnTriggerObjectState1(level.lstColliderState1[5].GameObject);
        Assert.True(f.Playing(TypeAudio.pluck_1));
        Assert.All(level.lstObjAnimState1, a => Assert.False(a.ActiveSelf));
    }

    [Fact]
    public void Two_eyes_landing_together_end_the_eye_state_once_both_are_in()
    {
        using var f = new Level3Fixture(state: 1);
        var level = f.Level;
        f.Until(() => level.lstTriggerObjectState2[0].OnTriggerObjectEnter != null);
        level.OnTriggerObjectState2(level.lstObjColliderState2[0]);
        // The second eye sets off 0.2 s after the first, so it also lands about 0.2 s later, and
        // that gap is what the range below measures.
        f.Run(0.2f);
        level.OnTriggerObjectState2(level.lstObjColliderState2[1]);
        f.Until(() => level.lstEyeState2[0].ActiveSelf);
        Assert.False(level.isCurrentStateDone);
        Assert.False(level.lstEyeState2[1].ActiveSelf);
        var waited = f.Until(() => level.isCurrentStateDone);
        Assert.InRange(waited, 0.15f, 0.25f);
        Assert.True(level.lstEyeState2[1].ActiveSelf);
        Assert.Equal(2, level.countTriggerState2);
    }

    [Fact]
    public void The_chest_takes_its_second_tool_0_8_s_after_the_first_and_is_done_2_16_s_after_the_second()
    {
        using var f = new Level3Fixture(state: 5);
        var level = f.Level;
        f.Until(() => level.triggerObjectState6_1!.OnTriggerObjectEnter != null);
        var second = level.rectTriggerObjectState6_2!;
        level.OnTriggerObjectState6_1(level.objColliderState6_1!);
        Assert.True(f.Playing(TypeAudio.Open));
        var appears = f.Until(() => second.GameObject.ActiveSelf);
        Assert.InRange(appears, 0.78f, 0.84f);
        f.Until(() => level.triggerObjectState6_2!.OnTriggerObjectEnter != null);

        level.OnTriggerObjectState6_2(level.objBoxColliderState6_2!);
        // The repeated contact must change nothing; a second run would disturb the times measured
        // next.
        level.OnTriggerObjectState6_2(level.objBoxColliderState6_2!);
        Assert.True(f.Playing(TypeAudio.Scrape));
        var take = f.Until(() => f.Playing(TypeAudio.Take));
        Assert.InRange(take, 0.98f, 1.04f);
        var done = f.Until(() => level.isCurrentStateDone);
        // Until counts from its own start, so the two waits are added: about 1 s to the sound and
        // 1.16 s more make 2.16 s.
        Assert.InRange(take + done, 2.14f, 2.2f);
        f.Until(() => level.currentState == 6);
        // Four idle seconds show that no timer left over from the chest moves the level on again.
        f.Run(4f);
        Assert.Equal(6, level.currentState);
    }

    [Fact]
    public void The_state_after_the_heart_is_never_played_and_adds_no_finish()
    {
        using var f = new Level3Fixture(state: 6);
        var level = f.Level;
        // The state is set by hand and then initialised, as if the heart had just ended. The level
        // must step to the next index at once, without marking a state done or raising the count.
        level.currentState = Level3Play.SkippedState;
        level.OnInit(Level3Play.SkippedState);
        Assert.Equal(Level3Play.SkippedState + 1, level.currentState);
        Assert.False(level.isCurrentStateDone);
        Assert.Equal(0, level.numDoneState);
    }
}
