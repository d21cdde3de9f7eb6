/*
 * Checks Level3's later states by calling its contact and piece handlers directly and reading the
 * counters, progress values and objects they change. Each test starts the fixture at the state it
 * needs. State indexes count from 0 while the field names count from 1, so state 8 works on the
 * State9 fields. Where a state sets up its tool first, the test waits for the handler to be
 * assigned before making contact.
 */
using Game.BearGame;
using Platform;
using Level3Play = Game.BearGame.Level3.GamePlay;

namespace Game.Tests.BearGame.Level3;

/// <summary>Level3's patches, dryer, filling machine and oven: the contacts and the shares each event is worth.</summary>
public class Level3LaterTests
{
    [Fact]
    public void A_patch_is_disarmed_at_its_target_settles_on_its_point_and_the_next_comes_0_8_s_later()
    {
        using var f = new Level3Fixture(state: 8);
        var level = f.Level;
        var first = level.lstRectTriggerObjectState9[0];
        var target = first.GetComponent<TriggerObject2>()!;
        f.Until(() => target.OnTriggerObjectEnter != null);

        // The tweezers are not a patch target, so this contact must leave the handler in place;
        // only the real target on the next call clears it.
        level.OnTriggerObjectState9(level.lstRectGapObjectState1[0].GameObject);
        Assert.NotNull(target.OnTriggerObjectEnter);
        level.OnTriggerObjectState9(level.lstObjColliderState9[1]);
        Assert.Null(target.OnTriggerObjectEnter);
        // Gliding on, it touches another target: that one stays.
        level.OnTriggerObjectState9(level.lstObjColliderState9[2]);
        // Times the glide from contact to the resting point, about half a second, after which the
        // patch destroys itself.
        var settled = f.Until(() => first.GameObject.IsDestroyed);
        Assert.InRange(settled, 0.48f, 0.55f);
        Assert.True(level.lstObjAnimMiengDanState9[1].ActiveSelf);
        Assert.False(level.lstObjAnimMiengDanState9[2].ActiveSelf);
        Assert.False(level.lstObjColliderState9[2].IsDestroyed);
        Assert.Equal(1, level.countTriggerState9);
        // This wait starts once the first patch has settled, so the 0.8 s does not include the
        // glide.
        var next = f.Until(() => level.lstRectTriggerObjectState9[1].GameObject.ActiveSelf);
        Assert.InRange(next, 0.78f, 0.84f);
    }

    [Fact]
    public void The_dryer_keeps_one_routine_per_patch_and_a_patch_keeps_its_progress_when_left()
    {
        using var f = new Level3Fixture(state: 9);
        var level = f.Level;
        f.Until(() => level.triggerObjectState10!.OnTriggerObjectEnter != null);
        var wet = level.lstObjColliderState10;
        // The second contact with the same wet patch must not start another routine, or the patch
        // would dry at double speed.
        level.OnTriggerObjectState10(wet[0]);
        level.OnTriggerObjectState10(wet[0]);
        Assert.Equal(1, level.DryingRoutines);
        level.OnTriggerObjectState10(wet[1]);
        Assert.Equal(2, level.DryingRoutines);
        f.Run(0.3f);
        // Leaving patch 0 stops its routine only; patch 1 dries on.
        level.OnTriggerObjectExitState10(wet[0]);
        // Progress grows by about 1 per second, so 0.3 s under the air leaves roughly 0.3.
        var kept = level.lstTState10[0];
        Assert.InRange(kept, 0.25f, 0.4f);
        // Patch 1 has now had 0.3 + 0.8 = 1.1 s, enough to finish, and its progress stops at
        // exactly 1. Patch 0 must not have moved.
        f.Run(0.8f);
        Assert.Equal(kept, level.lstTState10[0]);
        Assert.Equal(1f, level.lstTState10[1]);
        Assert.Equal(1, level.countDyerState10);
        Assert.Equal(0, level.DryingRoutines);
        // A dry patch ignores the dryer; the kept one goes on from where it was.
        level.OnTriggerObjectState10(wet[1]);
        Assert.Equal(0, level.DryingRoutines);
        level.OnTriggerObjectState10(wet[0]);
        // Only the remainder is left to dry: with 0.3 kept, about 0.7 s.
        var rest = f.Until(() => level.lstTState10[0] >= 1f);
        Assert.InRange(rest, 1f - kept - 0.05f, 1f - kept + 0.05f);
        // The third patch is the last one, so drying it completes the state.
        level.OnTriggerObjectState10(wet[2]);
        f.Until(() => level.isCurrentStateDone, 3f);
    }

    [Fact]
    public void The_filling_grows_a_fixed_share_per_piece_whatever_the_frame_time()
    {
        using var f = new Level3Fixture(state: 12);
        var level = f.Level;
        var machine = level.MonsterBanBoState13!;
        // Many pieces in one frame count as many as over many frames.
        for (var n = 0; n < 20; n++) level.OnBanBoState13(machine);
        Assert.Equal(20 * Level3Play.FillPerPiece, level.tState13, 4);
        var pieces = 20;
        // A filling of exactly 1 is not yet full, so the loop runs until the value passes 1.
        while (level.tState13 <= 1f)
        {
            level.OnBanBoState13(machine);
            f.Host.Step();
            pieces++;
        }
        // Twenty pieces came in one frame and 21 over single frames. The 41st is the first to pass
        // 1, which puts one share at roughly 1/40.
        Assert.Equal(41, pieces);
        // A piece arriving after the head is full may add at most a little.
        level.OnBanBoState13(machine);
        Assert.True(level.tState13 < 1.1f);
    }

    [Fact]
    public void The_oven_fills_each_brick_in_a_fixed_number_of_pieces_and_ends_at_the_first_piece_after_the_last()
    {
        using var f = new Level3Fixture(state: 14);
        var level = f.Level;
        var press = level.MonsterBanBoState15!;
        var bricks = level.lstImgGachState15;
        var perBrick = (int)Math.Ceiling(1f / Level3Play.BrickFillPerPiece);
        // Eight pieces means a share of at least 1/8 but less than 1/7; a changed constant shows
        // up here first.
        Assert.Equal(8, perBrick);
        for (var n = 0; n < perBrick; n++) level.OnBanBoState15(press);
        Assert.Equal(1, level.indexGachState15);
        Assert.Equal(1f, bricks[0].color.a, 3);
        // The ninth piece starts brick 1 and at the same time begins to fade brick 0.
        level.OnBanBoState15(press);
        Assert.True(bricks[0].color.a < 1f && bricks[1].color.a > 0f);
        // Starts at 1 because brick 1 already has one piece: 8 + 1 + 15 = 24 pieces fill the three
        // bricks.
        for (var n = 1; n < perBrick * 2; n++) level.OnBanBoState15(press);
        Assert.Equal(3, level.indexGachState15);
        Assert.False(press.IsDestroyed);
        // The 25th piece ends the state. The step lets the destruction take effect before it is
        // checked.
        level.OnBanBoState15(press);
        f.Host.Step();
        Assert.True(press.IsDestroyed);
        // The press's object outlives its component and is gone only after a further delay.
        f.Run(0.5f);
        Assert.True(level.rectMonsterBanBoState15!.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_turn_list_that_does_not_match_the_painted_pictures_is_reported_at_load()
    {
        using var f = new Level3Fixture();
        var level = f.Level;
        // The fixture fills neither list, so one added turn stands against no pictures. The whole
        // message must match one entry of the report.
        level.lstRotationState11.Add(new System.Numerics.Vector3(0, 180, 0));
        Assert.Contains("1 turns for 0 painted pictures", level.CheckScene());
    }
}
