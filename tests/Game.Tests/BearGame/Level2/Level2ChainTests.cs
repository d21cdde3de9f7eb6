/*
 * Times the delayed steps of single Level2 states and checks the result each leaves behind.
 * Level2Rig.Alone opens the level at the given state, the rig's helpers make the player's choice
 * or gesture, and the world's clock is compared with the expected delay through Near. The sewing
 * test instead sets the progress and the frame length by hand, so that a single long frame can
 * cross two thresholds.
 */
using System.Numerics;
using Game.BearGame;
using Platform;

namespace Game.Tests.BearGame.Level2;

/// <summary>The timed steps a state runs by name after its player action, and what they leave behind.</summary>
public class Level2ChainTests
{
    /// <summary>
    /// Near uses this to accept two frames early and three late: an expected 4 s passes from about
    /// 3.967 to 4.05 s.
    /// </summary>
    private const float Frame = 1f / 60f;

    // A press and the wait around it each take a frame of their own.
    private static void Near(float expected, float actual) => Assert.InRange(actual, expected - 2 * Frame, expected + 3 * Frame);

    /// <summary>Seconds from the state's last press to its Done.</summary>
    [Theory]
    [InlineData(10, 0, 5.2f)] // tap → 0.7 s → 2.5 s to the stirring → 2 s
    [InlineData(13, -1, 4f)] // the cotton settles 4 s after it is dropped in the tear
    public void A_state_is_done_the_named_steps_after_its_last_press(int state, int slot, float seconds)
    {
        using var rig = Level2Rig.Alone(state);
        // The fallback of -1 is not used as a bar, because a state without one comes with slot -1
        // and skips the choice.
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
            // The cotton moves a thirtieth of the way per frame and the loop stops once it is
            // hidden, so the clock is read close to the contact. If it never reaches the tear, the
            // assertion after the loop fails.
            for (var k = 1; k <= 30 && cotton.ActiveSelf; k++) rig.Player.MoveTo(Vector3.Lerp(from, to, k / 30f), 1);
            Assert.False(cotton.ActiveSelf);
        }
        else rig.TapBottle();
        // Read before the release, because the cotton's 4 s run from the contact and not from
        // letting go.
        var pressed = rig.World.Time.time;
        if (state == 13) rig.Player.Release();
        rig.Player.WaitUntil(() => rig.Level.isCurrentStateDone, $"state {state} done");
        Near(seconds, rig.World.Time.time - pressed);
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
        // For the first colour the expected delay is 0, so the pouring must begin within three
        // frames of the choice.
        Near(delay, rig.World.Time.time - chosen);
        rig.TapBottle();
        rig.Player.WaitUntil(() => rig.Level.currentState == 11, "the head to paint");
        rig.Scrub(11);
        rig.Player.WaitUntil(() => rig.Level.isCurrentStateDone, "the head painted");
        // The colour is chosen in state 10 but seen on the head only after state 11 is scrubbed,
        // so the choice has to survive the change of state.
        Assert.Equal(Content.BearGame.Level2.Level2Scene.Colours[colour], rig.Level.headObj12!.color);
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
        // The laugh is checked at the moment the state is done, so it must have started by then
        // and still be sounding.
        Assert.True(Sound.instance!.SourceOf(laugh)!.IsPlaying);
        Assert.Equal(topping, rig.Level.dicAccensoryIndex[ACCENSORY.TOPPING]);
        Assert.Equal(rig.Level.mouths[topping], rig.Level.mouth!.sprite);
    }

    [Fact]
    public void A_pulling_frame_that_crosses_both_steps_closes_the_tear_one_step_at_a_time()
    {
        using var rig = Level2Rig.Alone(14);
        var level = rig.Level;
        var thread = level.khauMayVaState15!;
        // Progress starts just below the first step. Each handler call adds one frame's time, so
        // 0.6 becomes 0.7, then 0.8, and 1.05 after the frame is lengthened to 0.25 s.
        level.tState15 = 0.6f;
        rig.Host.FrameTime = 0.1f;
        rig.Host.Step();
        level.OnKhauMayVaScaleState15(thread, default); // 0.7: past 0.666, but 7 comes first
        Assert.Equal(7, level.currentAnim);
        rig.Host.Step();
        level.OnKhauMayVaScaleState15(thread, default); // 0.8
        Assert.Equal(8, level.currentAnim);
        // At 0.8 both closing animations have been reached, but the thread is done only once
        // progress passes 1.
        Assert.False(thread.isRunKhauMayVaDone);
        rig.Host.FrameTime = 0.25f;
        rig.Host.Step();
        level.OnKhauMayVaScaleState15(thread, default); // 1.05
        Assert.True(thread.isRunKhauMayVaDone);
        rig.Player.WaitUntil(() => level.isCurrentStateDone, "the sewn tear");
        Assert.Equal(1, level.numDoneState);
    }
}
