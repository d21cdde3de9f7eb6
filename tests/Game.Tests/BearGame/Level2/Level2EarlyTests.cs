/*
 * Plays states 4 to 9 of the level, with a fresh rig per test that starts directly at the state
 * under test. Timing is read from the world's clock: a test notes the time of the tap or drop,
 * waits for a flag on the level, and compares the difference through Near. The Drop helper moves a
 * piece one frame at a time, so the moment it counts is known to a frame, while rig.DropPiece
 * serves where that moment does not matter. Checks that numDoneState is 1 show that a state was
 * counted once, even after a late click or drop.
 */
using Content.BearGame.Level2;
using Game.BearGame;
using Platform;
using Platform.UI;
using Level2Play = Game.BearGame.Level2.GamePlay;

namespace Game.Tests.BearGame.Level2;

/// <summary>States 4-9: the oven's timing, the scissors of the chosen slot, the glue's waits, the ear, the fur and the part.</summary>
public class Level2EarlyTests
{
    /// <summary>
    /// Unit of the timing tolerances, in seconds; it matches a host that steps sixty times a
    /// second.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Allows two frames early and three late, so an expected 4.5 s accepts about 4.467 to 4.55 s.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.InRange(actual, expected - 2 * Frame, expected + 3 * Frame);

    [Fact]
    public void The_oven_switch_appears_after_the_fade_works_once_and_the_state_ends_four_and_a_half_seconds_after_the_press()
    {
        using var rig = Level2Rig.Alone(4);
        var level = rig.Level;
        var sw = level.btnOvenState5!;
        rig.Host.RunSeconds(0.3f);
        Assert.False(sw.GameObject.ActiveSelf, "the switch waits for the oven to fade in");
        // An alpha strictly between clear and opaque shows that the fade is still running, which
        // is why the switch must still be hidden.
        Assert.InRange(level.imgOvenDownState5!.color.a, 0.3f, 0.9f);

        rig.Player.TapWhenReady(sw.GameObject);
        var pressed = rig.World.Time.time;
        Assert.True(Sound.instance!.SourceOf(TypeAudio.heater)!.IsPlaying);
        // With the Button component gone, another tap on the switch has nothing to press.
        Assert.Null(sw.GameObject.GetComponent<Button>());
        var wet = level.objTeddyWetState5!.Transform.GetChild(0).GetComponent<Image>()!;
        rig.Host.RunSeconds(1.5f);
        // Halfway through the 3 s of heat the wet picture must be partly faded, neither untouched
        // nor gone.
        Assert.InRange(wet.color.a, 0.1f, 0.9f);
        Assert.True(level.objTurnOnOvenState5!.ActiveSelf && level.objAnimWetState5!.ActiveSelf);
        level.OpenOven(); // a late click of a switch that is gone
        // Brings the clock to about 3.2 s after the press: the heater's sound has ended, but the
        // light is still fading.
        rig.Host.RunSeconds(1.7f);
        Assert.False(Sound.instance.SourceOf(TypeAudio.heater)!.IsPlaying, "the heat stops after 3 s");
        Assert.True(level.objTurnOnOvenState5.ActiveSelf, "the light fades first");
        // At about 3.6 s the wet teddy and the light are both hidden, though the state itself runs
        // on to 4.5 s.
        rig.Host.RunSeconds(0.4f);
        Assert.False(level.objTeddyWetState5.ActiveSelf || level.objTurnOnOvenState5.ActiveSelf);

        rig.Player.WaitUntil(() => level.isCurrentStateDone, "the oven to cool");
        Near(4.5f, rig.World.Time.time - pressed);
        Assert.False(level.objAnimWetState5.ActiveSelf);
        Assert.Equal(1, level.numDoneState);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_chosen_scissors_alone_come_in_and_cut_the_torn_ear_two_seconds_after_the_drop(int slot)
    {
        using var rig = Level2Rig.Alone(5);
        var level = rig.Level;
        rig.Choose(GamePlayBar(5), slot);
        var view = Level2Scene.Views[5];
        // The view packs a position in X and Y and a zoom in Z, so the two checks together show
        // that the camera area has reached the pose of state 5.
        Assert.Equal(new System.Numerics.Vector2(view.X, view.Y), level.myRect!.anchoredPosition);
        Assert.Equal(view.Z, level.myRect.LocalScale.X);
        var piece = level.scissorsState6[slot];
        rig.Player.WaitUntil(() => piece.GetComponent<DragObject>()!.Enabled, "the scissors to arrive");
        // The scissors left out must be hidden, lose their collider and have no drop callback, so
        // that none of them can finish the state.
        for (var j = 0; j < level.scissorsState6.Count; j++)
        {
            if (j == slot) continue;
            var other = level.scissorsState6[j];
            Assert.False(other.GameObject.ActiveSelf);
            Assert.False(other.GetComponent<BoxCollider2D>()!.Enabled);
            Assert.Null(other.OnGapObject);
        }
        // The cutting animation borrows the picture of the chosen scissors; otherwise the pair
        // would change its look at the drop.
        Assert.Equal(piece.GetComponent<Image>()!.sprite, level.animState6!.GetComponent<Image>()!.sprite);

        // The ear piece becoming active marks the drop as counted, so both waits below are
        // measured from that frame.
        var dropped = Drop(rig, piece, () => level.rectEarL!.GameObject.ActiveSelf);
        Assert.False(level.rectEarL_2!.ActiveSelf);
        Assert.False(piece.GameObject.ActiveSelf, "the cutting animation takes the scissors' place");
        var merge = Sound.instance!.SourceOf(TypeAudio.merge)!;
        rig.Player.WaitUntil(() => merge.IsPlaying, "the merge sound");
        Near(1.2f, rig.World.Time.time - dropped);
        rig.Player.WaitUntil(() => level.isCurrentStateDone, "the cut");
        Near(2f, rig.World.Time.time - dropped);
        Assert.Equal(1, level.numDoneState);
    }

    [Fact]
    public void Each_glue_bottle_dries_seven_seconds_the_second_comes_after_the_first_and_the_state_ends_after_the_second()
    {
        using var rig = Level2Rig.Alone(6);
        var level = rig.Level;
        var hint = level.objHandTutorialState7!;
        rig.Player.WaitUntil(() => hint.ActiveSelf, "the first bottle");
        // The first bottle counts when its animation object shows; that time starts the seven
        // seconds.
        var first = Drop(rig, level.gapObjectState7_1!, () => level.anim_7_1!.GameObject.ActiveSelf);
        Assert.False(hint.IsDestroyed || hint.ActiveSelf, "the hint is hidden, not destroyed, at the drag");
        Assert.Equal("chai_do", level.anim_7_1!.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.True(level.gapObjectState7_1 == null && level.colliderState7_1 == null);

        var box = level.rectBoxState7_2!.GameObject;
        // Subtracts the time already spent since the drop, so the clock stops at 6.9 s after it:
        // if 0.1 s has passed, this runs 6.8 s.
        rig.Host.RunSeconds(6.9f - (rig.World.Time.time - first));
        Assert.False(box.ActiveSelf);
        rig.Player.WaitUntil(() => box.ActiveSelf, "the second bottle");
        Near(7f, rig.World.Time.time - first);
        // The same hint object shows a second time, which works because the first drag hid it
        // without destroying it.
        rig.Player.WaitUntil(() => hint.ActiveSelf, "the second bottle to arrive");

        var second = Drop(rig, level.gapObjectState7_2!, () => level.anim_7_2!.GameObject.ActiveSelf);
        Assert.Equal("chai_vang", level.anim_7_2!.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.False(level.anim_7_1.GameObject.ActiveSelf || level.line_7!.ActiveSelf);
        // Stops half a second short of the seven, to prove that the state does not end early.
        rig.Host.RunSeconds(6.5f);
        Assert.False(level.isCurrentStateDone);
        rig.Player.WaitUntil(() => level.isCurrentStateDone, "the glue to dry");
        Near(7f, rig.World.Time.time - second);
        Assert.True(level.colliderState7_2 == null);
        Assert.Equal(1, level.numDoneState);
    }

    [Fact]
    public void The_fur_piece_stays_where_it_is_dropped_and_patting_works_it_in_pausing_while_the_button_is_let_go()
    {
        using var rig = Level2Rig.Alone(8);
        var level = rig.Level;
        // One step lets the zoom begin, so the scale read next belongs to the zoom.
        rig.Host.Step();
        // The zoom starts from its own scale, not the view's.
        Assert.InRange(level.myRect!.LocalScale.X, Level2Play.PatStartScale, Level2Play.PatEndScale);
        rig.DropPiece(level.gapObjectState9!);
        var tool = level.rectGapObjectState9!;
        Assert.Equal(new System.Numerics.Vector2(Level2Early.FurPose.X, Level2Early.FurPose.Y), tool.anchoredPosition);
        Assert.Equal(2f, tool.LocalScale.X);
        Assert.Null(tool.GetComponent<DragObject>());
        Assert.True(level.handtut9_1 == null && level.handtut9_2 == null && level.objColliderState9 == null);

        var button = level.btnVoCucState9!;
        rig.HoldUntil(button, () => level.tState9 > 0.3f, "some pats");
        // Read after HoldUntil has returned with the button let go; the exact comparison a second
        // later proves that not one more pat was added.
        var paused = level.tState9;
        rig.Host.RunSeconds(1f);
        Assert.Equal(paused, level.tState9);
        // The tool shrinks from scale 2 by the progress made: at a progress of 0.3 it stands near
        // 1.7, and at 1 it would reach 1.
        Assert.InRange(tool.LocalScale.X, 2f - paused - 0.05f, 2f - paused + 0.05f);
        // Holding again continues from the paused progress and carries it to the end.
        rig.HoldUntil(button, () => level.isCurrentStateDone, "the new fur");
        // The two pictures have crossed over completely: the new fur is opaque and the old one
        // clear.
        Assert.Equal(1f, level.longMayPhai!.color.a);
        Assert.Equal(0f, level.imgLongObjectState9!.color.a);
        rig.Host.Step();
        // tool is a local that was in use above, so comparing equal to null means that the object
        // behind it has been destroyed.
        Assert.True(tool == null && level.objVoCucState9 == null);
        Assert.Equal(1, level.numDoneState);
    }

    [Fact]
    public void The_part_ends_its_state_at_the_drop_and_its_animation_stops_a_second_later_while_the_next_state_waits()
    {
        using var rig = Level2Rig.Alone(9);
        var level = rig.Level;
        // The counted condition is the end of the state itself, so the time returned is both the
        // drop and the end.
        var at = Drop(rig, level.gapObjectState10!, () => level.isCurrentStateDone);
        Assert.True(level.objGacState10_1!.ActiveSelf);
        Assert.True(level.objState10_2 == null);
        Assert.False(level.colliderNutState10!.Enabled);
        var anim = level.objGacState10_anim!;
        Assert.True(anim.Enabled);
        rig.Player.WaitUntil(() => !anim.Enabled, "the part's animation to stop");
        Near(1f, rig.World.Time.time - at);
        Assert.True(Sound.instance!.SourceOf(TypeAudio.Complete)!.IsPlaying);
        // The animation outlasts its own state, yet stops before the level moves on, so the number
        // is still 9 here.
        Assert.Equal(9, level.currentState);
    }

    [Fact]
    public void A_state_ended_by_Space_while_its_piece_slides_in_ignores_the_pieces_drop_and_the_next_state_starts_two_seconds_later()
    {
        // Space ends a state only when the rig is made with debug keys.
        using var rig = Level2Rig.Alone(7, debugKeys: true);
        var level = rig.Level;
        var piece = level.gapObjectState8!;
        rig.Player.WaitUntil(() => piece.GameObject.ActiveInHierarchy, "the new ear to come");
        rig.Host.KeyPress(KeyCode.Space);
        // The key is handled during a step, so the end is dated after it.
        rig.Host.Step();
        var ended = rig.World.Time.time;
        Assert.True(level.isCurrentStateDone);
        // The slide goes on although the state is done, so the collider still gets enabled and the
        // piece could take a drop.
        rig.Player.WaitUntil(() => piece.GetComponent<BoxCollider2D>()!.Enabled, "the new ear to arrive");
        // Triggers the piece directly in place of a drag; a finished state must neither show the
        // full ear nor hide the piece.
        piece.TriggerObject();
        Assert.False(level.objFullEarLState8!.ActiveSelf);
        Assert.True(piece.GameObject.ActiveSelf);
        rig.WaitForState(8);
        // The wait for the next state runs from the key press, so the late trigger must not have
        // restarted or shortened it.
        Assert.InRange(rig.World.Time.time - ended, 2f - 3 * Frame, 2f + 3 * Frame);
        Assert.Equal(1, level.numDoneState);
    }

    /// <summary>Carries the piece toward its place a frame at a time and lets go; returns the time it counted.</summary>
    private static float Drop(Level2Rig rig, GapObject piece, Func<bool> counted)
    {
        // Both ends of the path are read once before the press, so the place must hold still
        // during the carry.
        var p = rig.Player;
        // A piece that is still sliding in lacks its collider or its interactable flag, and a
        // press on it would miss.
        p.WaitUntil(() => piece.GetComponent<DragObject>()!.interactable && piece.GetComponent<BoxCollider2D>()!.Enabled, $"'{piece.Name}' to be ready");
        p.WaitUntilPressable(piece.GameObject);
        var from = piece.Transform.Position;
        var to = Level2Rig.PlaceOf(piece).Transform.Position;
        p.Press(piece.GameObject);
        // NaN stands for not counted yet; it ends the loop once replaced and feeds the check after
        // the release.
        var at = float.NaN;
        // Covers the path in at most 40 one-frame moves, each a fortieth of the way, and stops at
        // the first frame where the drop counts, possibly short of the place itself.
        for (var k = 1; k <= 40 && float.IsNaN(at); k++)
        {
            p.MoveTo(System.Numerics.Vector3.Lerp(from, to, k / 40f), 1);
            if (counted()) at = rig.World.Time.time;
        }
        p.Release();
        Assert.False(float.IsNaN(at), $"'{piece.Name}' counted on its place");
        return at;
    }

    /// <summary>
    /// Looks up the choice bar that belongs to a state, so the test does not repeat the level's
    /// table.
    /// </summary>
    private static int GamePlayBar(int state) => Level2Play.BarOfState[state];
}
