/*
 * Measures, in the simulated world's time, how long the Orvik steps wait between an input and its
 * effect. A test starts a rig at a step, lets the tool arrive, calls the step's handler directly
 * and then runs the clock to just before and just after the expected moment, usually one Slack to
 * either side. EndsAfter, taken from StepTiming, checks the wait that closes a step. Calls and
 * waits build on each other, so changing one run time shifts the checks after it.
 */
using Game.Repair;
using Platform;
using static Game.Tests.Repair.Steps.StepTiming;

namespace Game.Tests.Repair.Steps;

/// <summary>The fixed waits of the Orvik steps, measured from the input that starts them.</summary>
public class OrvikStepTimingTests
{
    /// <summary>Step 2 with its five touches made, waiting for the phone to be shaken.</summary>
    private static OrvikStep2 ReadyToShake(OrvikLevelRig rig)
    {
        var step = rig.Step<OrvikStep2>(2);
        rig.Player.PickTool(0);
        rig.Host.RunSeconds(1.1f);
        for (var touch = 0; touch < OrvikStep2.Touches; touch++)
        {
            Assert.True(rig.Level.dragablePliers!.allowMove, $"the pliers are back for touch {touch + 1}");
            step.OnCondition();
            // The animations count down: with five touches the first plays touch5 and the last
            // touch1.
            Assert.Equal($"touch{OrvikStep2.Touches - touch}", rig.Front);
            Assert.False(rig.Level.dragablePliers.GameObject.ActiveSelf);
            // The pliers are away for AwaySeconds and take one second to return; the extra 0.1
            // makes sure they are free when the loop starts again. After the last touch the same
            // wait covers the camera moving out.
            rig.Host.RunSeconds(OrvikStep2.AwaySeconds + 1f + 0.1f);
        }
        Assert.True(step.isDonePlier);
        Assert.True(step.goShakeTutorial!.ActiveSelf, "the shake hint shows once the camera is out");
        return step;
    }

    [Fact]
    public void Three_seconds_of_shaking_in_all_end_the_shake_and_the_hint_comes_back_after_three_still_seconds()
    {
        using var rig = new OrvikLevelRig(2);
        var step = ReadyToShake(rig);
        var p = rig.Player;

        // The condition never holds, so the shaking lasts the full 1.5 seconds, half of the three
        // that are needed.
        p.Shake(() => false, 1.5f);
        Assert.False(step.isDoneShake);
        Assert.Equal("shake", rig.Front);
        Assert.False(step.goShakeTutorial!.ActiveSelf, "shaking hides the hint");
        // A short rest lets the step notice that the shaking has stopped before the counted time
        // is read.
        p.LieStill(0.1f);
        var counted = step.currentShakeTime;
        Assert.InRange(counted, 1.4f, 1.6f);

        // With the 0.1 seconds above this makes 2.8 still seconds, too few for the hint; the 0.4
        // below brings it to 3.2, just past the three.
        p.LieStill(HintSeconds - 0.3f);
        // Lying still neither adds to the shaken time nor resets it, so the two bouts of shaking
        // add up.
        Assert.Equal(counted, step.currentShakeTime);
        Assert.Equal("idle_shake", rig.Front);
        Assert.False(step.goShakeTutorial.ActiveSelf, "no hint before three still seconds");
        p.LieStill(0.4f);
        Assert.True(step.goShakeTutorial.ActiveSelf && step.goShakeTutorial2!.ActiveSelf, "both hints back after three still seconds");

        p.Shake(() => step.isDoneShake, 3f);
        Assert.True(step.isDoneShake);
        // The time is counted frame by frame, so it may pass three seconds slightly, by 0.05 at
        // most.
        Assert.InRange(step.currentShakeTime, 3f, 3f + 0.05f);
        Assert.Equal("shake_done", rig.Front);
        Assert.False(step.goShakeTutorial.ActiveSelf);
        EndsAfter(rig, step, step.animTime);
    }

    private const float HintSeconds = OrvikStep2.HintAfterStill;

    [Fact]
    public void The_lever_takes_three_pulls_then_the_button_ends_the_step_two_seconds_after_the_pliers()
    {
        using var rig = new OrvikLevelRig(3);
        var step = rig.Step<OrvikStep3>(3);
        rig.Host.RunSeconds(1.1f);
        Assert.True(step.dragBoxCollider2D!.Enabled);
        for (var pull = 1; pull <= OrvikStep3.Pulls; pull++)
        {
            step.OnCondition();
            // Pulls 1 and 2 play lever_pull and leave the lever free; pull 3 plays lever_done and
            // locks it.
            Assert.Equal(pull < OrvikStep3.Pulls ? "lever_pull" : "lever_done", rig.Front);
            Assert.Equal(pull < OrvikStep3.Pulls, step.dragToPosition!.allowMove);
        }
        Assert.True(step.isScrewDone);
        Assert.False(step.dragBoxCollider2D.Enabled);
        Assert.False(step.buttonCollider!.Enabled, "the button waits for the camera");
        rig.Host.RunSeconds(1.05f);
        Assert.True(step.buttonCollider.Enabled);
        // The same handler that took the pulls now stands for the pliers reaching the button,
        // because the lever is done.
        step.OnCondition();
        Assert.Equal("button_press", rig.Front);
        EndsAfter(rig, step, step.animTime);
    }

    [Fact]
    public void A_screw_shows_its_circle_after_half_a_second_comes_out_after_the_fill_and_counts_after_its_fall()
    {
        using var rig = new OrvikLevelRig(5);
        var step = rig.Step<OrvikStep5>(5);
        rig.Host.RunSeconds(2.2f);
        for (var i = 0; i < step.Needed; i++)
        {
            var screw = step.lsColliderInsect[i];
            Assert.True(screw.Enabled, $"screw {i + 1} is live");
            // The last screw has no successor, so the check is left out for it.
            if (i + 1 < step.lsColliderInsect.Count) Assert.False(step.lsColliderInsect[i + 1].Enabled, "only the next screw is live");
            step.OnConditionHold(screw.Transform);
            Assert.Equal($"screw_out{i + 1}", rig.Level.skeletonBackDirty!.AnimationName);
            // The circle is looked for one Slack before the delay ends and, after two more, one
            // Slack past it.
            rig.Host.RunSeconds(HoldToPick.DelayBeforeFill - Slack);
            Assert.False(step.goUIProgress!.ActiveSelf);
            rig.Host.RunSeconds(2 * Slack);
            Assert.True(step.goUIProgress.ActiveSelf);
            rig.Host.RunSeconds(1.1f);
            Assert.False(screw.Enabled, "a filled screw can no longer be held");
            // its collider gone, the tweezers' contact ends
            step.OnCoditionRelease();
            // The release comes after the fill, so it must not cancel the pick, but the screw
            // counts only once it has fallen.
            Assert.Equal(i, step.insectCount);
            var filled = rig.World.Time.time;
            Assert.True(rig.Host.RunUntil(() => step.insectCount == i + 1, 1f));
            // The clock is read a little after the fill really ended, so the measured fall comes
            // out short; that is why the lower bound allows two Slacks and the upper one only one.
            Assert.InRange(rig.World.Time.time - filled, 0.5f - 2 * Slack, 0.5f + Slack);
        }
        Assert.Equal("wing_off", rig.Level.skeletonBackDirty!.AnimationName);
        EndsAfter(rig, step, step.animTime);
    }

    [Fact]
    public void Letting_go_of_a_screw_during_its_fill_freezes_its_turn_and_the_next_hold_starts_it_again()
    {
        using var rig = new OrvikLevelRig(5);
        var step = rig.Step<OrvikStep5>(5);
        rig.Host.RunSeconds(2.2f);
        var back = rig.Level.skeletonBackDirty!;
        var screw = step.lsColliderInsect[0];
        step.OnConditionHold(screw.Transform);
        // At 0.9 seconds the half-second delay is over and the circle is still filling.
        rig.Host.RunSeconds(0.9f);
        step.OnCoditionRelease();
        Assert.Equal(0f, back.timeScale);
        Assert.False(step.goUIProgress!.ActiveSelf);
        // The main screw is optional: where the step has one it must be showing again, while the
        // first of lsGoScrew stays hidden.
        Assert.True(step.goMainScrew == null || step.goMainScrew.ActiveSelf);
        Assert.False(step.lsGoScrew[0].ActiveSelf);
        // A fill that had gone on after the release would finish in this time and raise the count.
        rig.Host.RunSeconds(1.5f);
        Assert.Equal(0, step.insectCount);
        step.OnConditionHold(screw.Transform);
        Assert.Equal(1f, back.timeScale);
        // The track is back at zero, to two decimals, so the turn starts again instead of resuming
        // where it froze.
        Assert.Equal(0f, back.AnimationState.GetCurrent(0)!.TrackTime, 2);
    }

    [Fact]
    public void The_first_wire_keeps_the_pliers_away_for_twelve_seconds_and_the_second_ends_the_step_after_nine_point_three()
    {
        using var rig = new OrvikLevelRig(7);
        var step = rig.Step<OrvikStep7>(7);
        var pliers = rig.Level.dragablePliers!;
        rig.Player.PickTool(0);
        rig.Host.RunSeconds(1.1f);
        Assert.True(step.firstCollider!.Enabled);
        step.OnCondition();
        Assert.Equal("wire1_cut", rig.Front);
        rig.Host.RunSeconds(OrvikStep7.FirstReturnDelay - Slack);
        Assert.False(pliers.GameObject.ActiveSelf, "the pliers stay away while the first wire is worked");
        rig.Host.RunSeconds(2 * Slack);
        Assert.True(pliers.GameObject.ActiveSelf, "the pliers come back after twelve seconds");
        // The pliers are visible again but still on their way; they can be dragged one second
        // later.
        Assert.False(pliers.allowMove);
        rig.Host.RunSeconds(1f);
        Assert.True(pliers.allowMove && step.secondCollider!.Enabled, "the second wire is offered when the pliers are back");
        step.OnCondition();
        Assert.Equal("wire2_cut", rig.Front);
        // The end comes one second after SecondReturnDelay, counted from the second cut.
        EndsAfter(rig, step, OrvikStep7.SecondReturnDelay + 1f);
        Assert.False(step.goMetalWire!.ActiveSelf);
    }

    [Theory]
    [InlineData(13)]
    [InlineData(14)]
    public void The_part_in_place_ends_the_step_after_its_animation(int number)
    {
        using var rig = new OrvikLevelRig(number);
        var step = rig.Level.stepList[number - 1];
        // Step 14 works with the pliers, so a tool has to be picked first; step 13 brings its
        // visor by itself.
        if (number == 14) rig.Player.PickTool(0);
        rig.Host.RunSeconds(2.2f);
        Assert.False(step.IsDone, "the part's arrival is not a drop");
        step.OnCondition();
        // The rest of the animation name depends on the colour, as in spring_sky, so only the
        // start is compared.
        Assert.StartsWith(number == 13 ? "visor_on_" : "spring_", rig.Front);
        EndsAfter(rig, step, 2f);
    }

    [Fact]
    public void The_battery_lid_comes_two_seconds_after_the_pin_and_the_press_ends_the_step_a_second_later()
    {
        using var rig = new OrvikLevelRig(15);
        var step = rig.Step<OrvikStep15>(15);
        rig.Host.RunSeconds(2.1f);
        Assert.True(step.dragablePin!.allowMove);
        step.OnCondition();
        Assert.True(step.isDonePin);
        Assert.Equal("put_pin", rig.Level.skeletonBackClean!.AnimationName);
        // The lid becomes movable one second after putPinTime, so it is checked one Slack before
        // that and one Slack after.
        rig.Host.RunSeconds(step.putPinTime + 1f - Slack);
        Assert.False(step.dragableLid!.allowMove);
        rig.Host.RunSeconds(2 * Slack);
        Assert.True(step.dragableLid.allowMove);
        step.OnCondition();
        Assert.Equal("idle_press", rig.Level.skeletonBackClean.AnimationName);
        Assert.True(step.goPressCheck!.ActiveSelf);
        step.pressCheck!.OnMouseDown();
        // The second press arrives before any frame has run and must not start the press again or
        // disturb what follows.
        step.pressCheck.OnMouseDown();
        Assert.False(step.goPressCheck.ActiveSelf);
        Assert.Equal("press", rig.Level.skeletonBackClean.AnimationName);
        rig.Host.RunSeconds(step.lidPressTime + Slack);
        Assert.Equal("energy", rig.Level.skeletonBackClean.AnimationName);
        // The clock has already run one Slack past the press, so part of energyTime is used up and
        // the remaining wait is shortened.
        EndsAfter(rig, step, step.energyTime - 2 * Slack);
    }

    [Fact]
    public void The_intro_offers_Continue_on_schedule_and_leaves_without_ending()
    {
        using var rig = new OrvikLevelRig();
        var step = rig.Step<OrvikStep1>(1);
        var due = step.ContinueAfter;
        // The button is checked 0.1 seconds before it is due and, after another 0.2, 0.1 seconds
        // past it.
        rig.Host.RunSeconds(due - 0.1f);
        Assert.False(rig.Screen.goBtnContinue!.ActiveSelf);
        Assert.True(rig.Screen.goStoryDialog!.ActiveSelf, "the story shows once the cover is gone");
        rig.Host.RunSeconds(0.2f);
        Assert.True(rig.Screen.goBtnContinue.ActiveSelf);
        rig.Player.Press(rig.Screen.goBtnContinue);
        Assert.Equal(1, rig.Level.currentStep);
        // Continue moves on to index 1, the second step, without marking the intro as done, so
        // Next must not appear either.
        Assert.False(step.IsDone);
        Assert.False(rig.Screen.goStoryDialog.ActiveSelf);
        Assert.False(rig.Screen.goBtnNext!.ActiveSelf);
    }
}
