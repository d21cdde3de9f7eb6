/*
 * Follows the tutorial hand through its looped cycle and checks what starts, delays and ends it.
 * LevelRig supplies the host, the screen and a playing level; Points gives the two ends of the
 * slide. The tests let set times pass and compare the hand's place and scale with the phase it
 * should be in.
 */
using System.Numerics;
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Engine;

public class HandTutorialTests
{
    private static (Transform from, Transform to) Points()
    {
        var from = new GameObject("From").Transform;
        from.Position = new Vector3(-2, 0, 0);
        var to = new GameObject("To").Transform;
        to.Position = new Vector3(2, 1, 0);
        return (from, to);
    }

    [Fact]
    public void The_hand_grows_at_the_start_slides_to_the_end_shrinks_rests_and_starts_over()
    {
        // With a slide of 1 s the cycle runs: grow until 0.5 s, slide until 1.5 s, shrink until 2
        // s, rest until 2.5 s. The checks fall at 0.45, 0.52, 1.52, 2.02, 2.47 and 2.57 s, close
        // to the phase changes.
        var rig = new LevelRig();
        using var host = rig.Host;
        var level = rig.Play(1);
        var (from, to) = Points();
        var hand = level.handTutorial!.tfHand!;

        level.handTutorial.ShowHandTutorial(from, to, 1f);
        Assert.True(hand.GameObject.ActiveSelf);
        // Place and zero scale are set by the call itself, before a frame has run.
        Assert.Equal((from.Position, Vector3.Zero), (hand.Position, hand.LocalScale));
        host.RunSeconds(0.45f);
        Assert.Equal(from.Position, hand.Position);
        Assert.InRange(hand.LocalScale.X, 0.5f, 0.999f);
        host.RunSeconds(0.07f);
        Assert.Equal(Vector3.One, hand.LocalScale);
        host.RunSeconds(1.0f);
        Assert.Equal(to.Position, hand.Position);
        host.RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, hand.LocalScale);
        host.RunSeconds(0.45f);
        Assert.Equal(to.Position, hand.Position);
        host.RunSeconds(0.1f); // 2.5 s from the start: the next cycle
        Assert.Equal(from.Position, hand.Position);

        level.HideHandTutorial();
        // 3 s is longer than a cycle. A loop still running would be sliding by now, so the
        // unchanged place shows that it stopped and was not just hidden.
        host.RunSeconds(3f);
        Assert.False(hand.GameObject.ActiveSelf);
        Assert.Equal(from.Position, hand.Position);

        // With one end missing there is nothing to show, and the hand stays hidden without an
        // error.
        level.handTutorial.ShowHandTutorial(null, to, 1f);
        Assert.False(hand.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_waiting_hand_shows_only_once_no_panel_is_open_and_only_the_latest_call_counts()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        var level = rig.Play(1);
        var (from, to) = Points();
        var hand = level.handTutorial!.tfHand!;
        var calls = new List<string>();
        rig.Screen.ShowToolPanel(ToolTypeEnum.plier, 0);

        // The ends are swapped between the two calls, so the final place of the hand tells which
        // of them won.
        level.ShowHandTutorial(to, from, 1f, () => calls.Add("first"));
        level.ShowHandTutorial(from, to, 1f, () => calls.Add("second"));
        host.RunSeconds(1.5f);
        Assert.Empty(calls);
        Assert.False(hand.GameObject.ActiveSelf);

        rig.Screen.OnBtnCloseToolClick();
        host.RunSeconds(0.4f);
        Assert.Equal(new[] { "second" }, calls);
        Assert.True(hand.GameObject.ActiveSelf);
        // The hand appeared within the 0.4 s before, so it is now 1.6 to 2 s into its cycle,
        // shrinking at the end point of the second call.
        host.RunSeconds(1.6f);
        Assert.Equal(to.Position, hand.Position);
    }

    [Fact]
    public void Pressing_a_dragged_tool_hides_the_hand_of_its_level()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        var level = rig.Play(1);
        var (from, to) = Points();
        level.handTutorial!.ShowHandTutorial(from, to, 1f);
        var tool = new GameObject("Tool", typeof(BoxCollider2D), typeof(DragToPosition)).GetComponent<DragToPosition>()!;
        // The current step is the link to the level that this test gives the tool; the press has
        // to reach the level's hand from there.
        tool.Init(level.CurrentStep!);
        host.Tap(new Vector2(270, 480));
        Assert.False(level.handTutorial.tfHand!.GameObject.ActiveSelf);
    }
}
