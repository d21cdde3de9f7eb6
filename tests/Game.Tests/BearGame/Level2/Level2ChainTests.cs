using System.Numerics;
using Game.BearGame;
using Platform;

namespace Game.Tests.BearGame.Level2;

/// <summary>The timed steps a state runs by name after its player action, and what they leave behind.</summary>
public class Level2ChainTests
{
    private const float Frame = 1f / 60f;

    // A press and the wait around it each take a frame of their own.
    private static void Near(float expected, float actual) => Assert.InRange(actual, expected - 2 * Frame, expected + 3 * Frame);

    /// <summary>Seconds from the state's last press to its Done.</summary>
    [Theory]
    [InlineData(4, -1, 4.5f)] // 3 s of heat, then the cooling
    [InlineData(5, 0, 2f)] // the cut, with merge at 1.2 s
    [InlineData(10, 0, 5.2f)] // tap → 0.7 s → 2.5 s to the stirring → 2 s
    [InlineData(13, -1, 4f)] // the cotton settles 4 s after it is dropped in the tear
    [InlineData(18, -1, 2f)] // the removal
    [InlineData(19, 0, 1.5f)] // the view comes home 0.5 s, the closing 1 s
    public void A_state_is_done_the_named_steps_after_its_last_press(int state, int slot, float seconds)
    {
        using var rig = Level2Rig.Alone(state);
        var bar = Game.BearGame.Level2.GamePlay.BarOfState.TryGetValue(state, out var b) ? b : -1;
        if (slot >= 0) rig.Choose(bar, slot);
        if (state == 13)
        {
            // The cotton counts the moment it reaches the tear.
            var cotton = rig.Level.gapObjectState14!.GameObject;
            rig.Player.WaitUntilPressable(cotton);
            var from = cotton.Transform.Position;
            var to = rig.Level.colliderCottonState14!.Transform.Position;
            rig.Player.Press(cotton);
            for (var k = 1; k <= 30 && cotton.ActiveSelf; k++) rig.Player.MoveTo(Vector3.Lerp(from, to, k / 30f), 1);
            Assert.False(cotton.ActiveSelf);
        }
        else if (state == 10) rig.TapBottle();
        else rig.TapTarget(state);
        var pressed = rig.World.Time.time;
        if (state == 13) rig.Player.Release();
        rig.Player.WaitUntil(() => rig.Level.isCurrentStateDone, $"state {state} done");
        Near(seconds, rig.World.Time.time - pressed);
    }

    [Fact]
    public void The_second_glue_bottle_comes_seven_seconds_after_the_first_and_the_state_ends_seven_after_it()
    {
        using var rig = Level2Rig.Alone(6);
        rig.TapTarget(6);
        var first = rig.World.Time.time;
        rig.Host.RunSeconds(6.9f);
        Assert.False(rig.Target(6).ActiveSelf);
        rig.TapTarget(6);
        Assert.InRange(rig.World.Time.time - first, 7f - Frame, 7.2f);
        var second = rig.World.Time.time;
        rig.Player.WaitUntil(() => rig.Level.isCurrentStateDone, "the glue to dry");
        Near(7f, rig.World.Time.time - second);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    public void The_first_colour_pours_at_once_and_the_others_a_second_later(int colour, float delay)
    {
        using var rig = Level2Rig.Alone(10);
        var pour = Sound.instance!.SourceOf(TypeAudio.PourPowder)!;
        rig.Choose(5, colour);
        var chosen = rig.World.Time.time;
        rig.Player.WaitUntil(() => pour.IsPlaying, "the pouring");
        Near(delay, rig.World.Time.time - chosen);
        rig.TapBottle();
        rig.Player.WaitUntil(() => rig.Level.currentState == 11, "the head to paint");
        rig.Scrub(11);
        rig.Player.WaitUntil(() => rig.Level.isCurrentStateDone, "the head painted");
        Assert.Equal(Content.BearGame.Level2.Level2Scene.Colours[colour], rig.Level.headObj12!.color);
    }

    [Fact]
    public void The_old_head_comes_off_before_the_new_part_is_offered()
    {
        using var rig = Level2Rig.Alone(15);
        rig.TapTarget(15);
        var pulled = rig.World.Time.time;
        Assert.True(Sound.instance!.SourceOf(TypeAudio.ClothRipping)!.IsPlaying);
        rig.Player.WaitUntilPressable(rig.Target(15));
        Near(0.7f, rig.World.Time.time - pulled);
        rig.TapTarget(15);
        Assert.True(Sound.instance.SourceOf(TypeAudio.Shake1)!.IsPlaying);
        rig.Player.WaitUntil(() => rig.Level.isCurrentStateDone, "the new head");
    }

    [Theory]
    [InlineData(0, TypeAudio.Cut)]
    [InlineData(1, TypeAudio.GangSiQiu)]
    [InlineData(2, TypeAudio.Lightsaber)]
    public void Each_pair_of_scissors_cuts_with_its_own_sound_and_opens_the_page(int slot, TypeAudio sound)
    {
        using var rig = Level2Rig.Alone(17);
        rig.Choose(6, slot);
        Assert.True(Sound.instance!.SourceOf(sound)!.IsPlaying);
        var cut = rig.World.Time.time;
        rig.Player.WaitUntil(() => rig.Level.objFlipState18!.ActiveSelf, "the opened body");
        Near(1.5f, rig.World.Time.time - cut);
        Assert.False(Sound.instance.SourceOf(sound)!.IsPlaying);
    }

    [Theory]
    [InlineData(0, TypeAudio.AngleLaughter)]
    [InlineData(2, TypeAudio.DevilLaughter)]
    public void The_fed_head_laughs_by_its_topping_and_the_choice_is_kept_for_the_album(int topping, TypeAudio laugh)
    {
        using var rig = Level2Rig.Alone(16);
        rig.Choose(8, topping);
        rig.HoldUntil(rig.Level.btnVoCucState17!, () => rig.Level.tState17 > 1f, "the full head");
        rig.Player.WaitUntil(() => rig.Level.isCurrentStateDone, "the fed head");
        Assert.True(Sound.instance!.SourceOf(laugh)!.IsPlaying);
        Assert.Equal(topping, rig.Level.dicAccensoryIndex[ACCENSORY.TOPPING]);
        Assert.Equal(rig.Level.mouths[topping], rig.Level.mouth!.sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_removal_ends_at_its_animations_event_or_by_name_in_a_scene_without_it(bool animated)
    {
        using var rig = Level2Rig.Alone(18, configure: l => { if (!animated) l.animState19 = null; });
        rig.TapTarget(18);
        var cut = rig.World.Time.time;
        rig.Host.RunSeconds(1f);
        if (animated) Assert.True(rig.Level.animState19!.GameObject.ActiveSelf, "the scissors cut on the bear");
        Assert.False(rig.Level.isCurrentStateDone);
        rig.Player.WaitUntil(() => rig.Level.isCurrentStateDone, "the removal");
        Near(2f, rig.World.Time.time - cut);
        Assert.Equal(1, rig.Level.numDoneState);
    }

    [Fact]
    public void A_pulling_frame_that_crosses_both_steps_closes_the_tear_one_step_at_a_time()
    {
        using var rig = Level2Rig.Alone(14);
        var level = rig.Level;
        var thread = level.khauMayVaState15!;
        level.tState15 = 0.6f;
        rig.Host.FrameTime = 0.1f;
        rig.Host.Step();
        level.OnKhauMayVaScaleState15(thread, default); // 0.7: past 0.666, but 7 comes first
        Assert.Equal(7, level.currentAnim);
        rig.Host.Step();
        level.OnKhauMayVaScaleState15(thread, default); // 0.8
        Assert.Equal(8, level.currentAnim);
        Assert.False(thread.isRunKhauMayVaDone);
        rig.Host.FrameTime = 0.25f;
        rig.Host.Step();
        level.OnKhauMayVaScaleState15(thread, default); // 1.05
        Assert.True(thread.isRunKhauMayVaDone);
        rig.Player.WaitUntil(() => level.isCurrentStateDone, "the sewn tear");
        Assert.Equal(1, level.numDoneState);
    }
}
