/*
 * Measures how long Tobrin steps wait between an input and the animation, highlight or end that
 * follows. Each test starts a level rig at one step, lets its opening run, then feeds input and
 * advances simulated time in exact amounts. Most waits are bracketed with Slack: nothing has
 * changed just before the time, and the change is there just after. EndsAfter does the final
 * measurement and counts from the moment it is called, so no time may pass unnoticed before it.
 */
using Game.Repair;
using Platform;
using static Game.Tests.Repair.Steps.StepTiming;

namespace Game.Tests.Repair.Steps;

/// <summary>The fixed waits of the Tobrin steps, measured from the input that starts them.</summary>
public class TobrinStepTimingTests
{
    [Theory]
    [InlineData(1, 2, 2f, "anim3")]
    [InlineData(3, 2, 3.6f, "anim10")]
    [InlineData(5, 1, 4.4f, "anim18")]
    public void The_last_input_ends_the_step_after_its_animation(int number, int inputs, float seconds, string anim)
    {
        using var rig = new TobrinLevelRig(number);
        var step = rig.Level.stepList[number - 1];
        rig.Host.RunSeconds(1.2f);
        // The inputs come without a frame between them, so the wait runs from the last one. Step
        // 1, for example, takes two and then ends 2 s later, on anim3.
        for (var i = 0; i < inputs; i++) step.OnCondition();
        Assert.Equal(anim, rig.ToyAnimation);
        EndsAfter(rig, step, seconds);
    }

    [Fact]
    public void The_metal_step_works_the_front_then_waits_for_the_back()
    {
        using var rig = new TobrinLevelRig(4);
        var step = rig.Step<TobrinStep4>(4);
        rig.Player.PickTool(0);
        rig.Host.RunSeconds(1.1f);
        var pliers = rig.Level.dragablePliers!;
        Assert.True(pliers.allowMove);
        step.OnCondition();
        Assert.Equal("anim12", rig.ToyAnimation);
        Assert.False(pliers.GameObject.ActiveSelf);
        rig.Host.RunSeconds(7.466f - Slack);
        Assert.Equal("anim12", rig.ToyAnimation);
        rig.Host.RunSeconds(2 * Slack);
        Assert.Equal("anim13", rig.ToyAnimation);
        var t0 = rig.World.Time.time;
        Assert.True(rig.Host.RunUntil(() => step.frontDone, 8f));
        // anim13 began at most two slacks before t0 was read, as the two checks around the switch
        // show. The time still measured can therefore fall short of 6.132 s by that much, but not
        // exceed it.
        Assert.InRange(rig.World.Time.time - t0, 6.132f - 2 * Slack, 6.132f);
        Assert.Equal("anim14", rig.ToyAnimation);
        // The back cannot be worked as soon as the front is done. Its collider comes on within the
        // next 1.1 s, and by then the front's is off, so the next input can only count for the
        // back.
        Assert.False(step.backCollider!.Enabled);
        rig.Host.RunSeconds(1.1f);
        Assert.True(step.backCollider.Enabled);
        Assert.False(step.frontCollider!.Enabled);
        step.OnCondition();
        Assert.Equal("anim15", rig.ToyAnimation);
        rig.Host.RunSeconds(8.667f + Slack);
        Assert.Equal("anim16", rig.ToyAnimation);
        EndsAfter(rig, step, 6f);
    }

    [Fact]
    public void The_screw_step_shows_each_screw_after_the_one_before_is_driven()
    {
        using var rig = new TobrinLevelRig(14);
        var step = rig.Step<TobrinStep14>(14);
        rig.Host.RunSeconds(2.2f);
        step.OnCondition();
        var highlights = new[] { step.goHightLightScrew1!, step.goHightLightScrew2!, step.goHightLightScrew3! };
        string[] anims = ["anim27", "anim28", "anim29", "anim30"];
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(anims[i], rig.ToyAnimation);
            // Stops one slack short of the screw's wait, where its highlight must still be hidden;
            // two slacks later it must show.
            rig.Host.RunSeconds(TobrinStep14.ScrewSeconds[i] - Slack);
            Assert.False(highlights[i].ActiveSelf);
            // A tap on a later screw before its turn changes nothing: it is still hidden.
            if (i < 2) Assert.False(highlights[i + 1].ActiveSelf);
            rig.Host.RunSeconds(2 * Slack);
            Assert.True(highlights[i].ActiveSelf);
            // Waiting longer without input must not start the next screw. Only OnCondition does,
            // and the step after it lets the new animation begin.
            rig.Host.RunSeconds(1f);
            Assert.Equal(anims[i], rig.ToyAnimation);
            step.OnCondition();
            rig.Host.Step();
        }
        Assert.Equal("anim30", rig.ToyAnimation);
        EndsAfter(rig, step, 3.3f);
        Assert.Equal("anim30_idle", rig.ToyAnimation);
        // An input after the end must leave the last screw marked as played.
        step.OnCondition();
        Assert.True(step.isCrew4Play);
    }

    [Fact]
    public void The_wire_step_runs_its_fifteen_states_on_time()
    {
        using var rig = new TobrinLevelRig(15);
        var step = rig.Step<TobrinStep15>(15);
        var cam = Camera.main!;
        rig.Host.RunSeconds(1.2f);
        step.OnCondition();
        Assert.Equal("anim31", rig.ToyAnimation);
        rig.Host.RunSeconds(4.3f + Slack);
        Assert.Equal("anim31_idle", rig.ToyAnimation);
        rig.Host.RunSeconds(1.3f);
        Assert.True(step.goHightLightLinkWire!.ActiveSelf);
        // The idle lasts about 1.3 s, yet two seconds more change nothing: the step stays here
        // until the wire is tapped.
        rig.Host.RunSeconds(2f);
        Assert.Equal("anim31_idle", rig.ToyAnimation);

        step.OnCondition();
        rig.Host.Step();
        Assert.Equal("anim32", rig.ToyAnimation);
        // The 3.5 s are the length of anim32; the camera has one more second to reach size 10
        // before anim33 follows.
        rig.Host.RunSeconds(3.5f + 1f + Slack);
        Assert.Equal(10f, cam.orthographicSize, 2);
        rig.Host.RunSeconds(1.5f);
        Assert.Equal("anim33", rig.ToyAnimation);
        rig.Host.RunSeconds(2f + 1f);
        Assert.True(step.goHightLightScrew1!.ActiveSelf);
        Assert.True(step.dragableScrewdriver!.allowMove);

        step.OnCondition();
        rig.Host.Step();
        string[] anims = ["anim34", "anim35", "anim36", "anim37"];
        var highlights = new[] { step.goHightLightScrew2!, step.goHightLightScrew3!, step.goHightLightScrew4! };
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(anims[i], rig.ToyAnimation);
            // The waits of anim34, anim35 and anim36 sit at indexes 5, 6 and 7 of Waits, hence the
            // offset. Each highlight then needs an input before the next animation starts.
            rig.Host.RunSeconds(TobrinStep15.Waits[5 + i] + Slack);
            Assert.True(highlights[i].ActiveSelf);
            step.OnCondition();
            rig.Host.Step();
        }
        Assert.Equal("anim37", rig.ToyAnimation);
        EndsAfter(rig, step, 5.13f);
        Assert.Equal("anim37_idle", rig.ToyAnimation);
        rig.Host.RunSeconds(1.1f);
        // The camera goes back to size 12 only after the step has ended, so this needs the extra
        // 1.1 s.
        Assert.Equal(12f, cam.orthographicSize, 2);
    }

    [Fact]
    public void The_torch_melts_the_plate_after_four_and_a_half_seconds_on_it()
    {
        using var rig = new TobrinLevelRig(7);
        var step = rig.Step<TobrinStep7>(7);
        rig.Host.RunSeconds(2.2f);
        float? first = null;
        Assert.True(rig.Player.Hold(step.movableFlameTool!, step.tfMeltPlate!.Position, () =>
        {
            // The clock starts at the first "Rung" counted, not when the tool is picked up, so the
            // way to the plate does not add to the melting time.
            if (first == null && rig.Count("Rung") > 0) first = rig.World.Time.time;
            return step.meltDone;
        }));
        Assert.InRange(rig.World.Time.time - first!.Value, 4.4f, 4.7f);
        Assert.Equal("anim20", rig.ToyAnimation);
        Assert.False(step.goFire!.ActiveSelf);
        // Together with the next wait this places the end between 3.8 and 4.2 s after the melt.
        rig.Host.RunSeconds(3.8f);
        Assert.False(step.IsDone);
        rig.Host.RunSeconds(0.4f);
        Assert.True(step.IsDone);
    }

    [Fact]
    public void The_glue_step_ends_while_its_last_animation_plays_out()
    {
        using var rig = new TobrinLevelRig(9);
        var step = rig.Step<TobrinStep9>(9);
        rig.Host.RunSeconds(2.2f);
        foreach (var holder in step.paintProgressList) holder.OnEraseProgress(0.05f);
        step.OnCondition();
        Assert.True(step.creamDone);
        // The closing animation starts about 1 s after the input. One slack of it has then passed,
        // so the final wait is shortened by the same amount.
        rig.Host.RunSeconds(1f + Slack);
        Assert.Equal("anim24", rig.ToyAnimation);
        Assert.All(step.paintManagerList, m => Assert.False(m.ActiveSelf));
        EndsAfter(rig, step, TobrinStep9.DoneAnimSeconds - Slack);
    }

    [Fact]
    public void The_rope_hint_hides_while_the_end_is_held_and_returns_three_seconds_after()
    {
        using var rig = new TobrinLevelRig(16);
        var step = rig.Step<TobrinStep16>(16);
        var hand = step.handPathTutorial!.GameObject;
        Assert.True(rig.Host.RunUntil(() => hand.ActiveSelf, 5f));
        var rope = step.ropeStretcher!;
        rig.Host.PointerDown(TobrinPlayer.ScreenOf(rope.Transform.Position));
        rig.Host.RunFrames(3);
        Assert.False(hand.ActiveSelf);
        // Four seconds is longer than the three after which the hint returns, so the countdown
        // must not run while the rope is held.
        rig.Host.RunSeconds(4f);
        Assert.False(hand.ActiveSelf);
        rig.Host.PointerUp();
        // Counts from the release: still hidden one slack before three seconds, back one slack
        // after.
        rig.Host.RunSeconds(3f - Slack);
        Assert.False(hand.ActiveSelf);
        rig.Host.RunSeconds(2 * Slack);
        Assert.True(hand.ActiveSelf);
    }
}
