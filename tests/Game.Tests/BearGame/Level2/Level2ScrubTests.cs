/*
 * Starts Level2 alone at a chosen state and checks how its rubbing tools finish a state and how
 * painted surfaces are queued. ScenePaintController keeps two lists in step, paintedTarget for the
 * surfaces still waiting and dirtyTexture for their textures, and a surface leaves both when its
 * state takes it. The tests wait until a tool can be pressed before they read the queue, because
 * by then the current surface has been handed out.
 */
using System.Numerics;
using Content.BearGame.Level2;
using Game.BearGame;
using Platform;
using Platform.UI;

namespace Game.Tests.BearGame.Level2;

/// <summary>States 0-3: the chosen tool is rubbed over the bear; letting go ends the state only once it is wiped.</summary>
public class Level2ScrubTests
{
    /// <summary>
    /// Works only for a surface that Find can return; a start at a later state makes Find give null
    /// for the dirt of state 0.
    /// </summary>
    private static Pigmora.Pigmora Surface(Level2Rig rig, int state) => rig.World.Find(Level2Scrubs.States[state].Surface)!.GetComponent<Pigmora.Pigmora>()!;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Letting_go_ends_the_state_only_once_the_tool_has_wiped_the_body(int state)
    {
        using var rig = Level2Rig.Alone(state);
        var p = rig.Player;
        rig.Choose(Game.BearGame.Level2.GamePlay.BarOfState[state], 0);
        var tool = rig.Level.ScrubTool(state)!;
        p.WaitUntilPressable(tool.GameObject);

        // Its own surface is the one the queue handed out: the later states' (the head's too) are still waiting.
        var queue = ScenePaintController.Instance!;
        // The range covers the indexes after this state: with four entries, state 1 gives Range(2,
        // 2), so 2 and 3. The head surfaces follow, and the comparison checks that order.
        var waiting = Enumerable.Range(state + 1, Level2Scrubs.States.Length - state - 1).Select(s => Surface(rig, s).GameObject)
            .Concat(Level2Scrubs.HeadStates.Select(h => rig.World.Find(h.Surface)!));
        Assert.Equal(waiting, queue.paintedTarget);
        Assert.Equal(queue.paintedTarget.Count, queue.dirtyTexture.Count);

        // A press and a short wipe over one corner is not enough.
        p.Press(tool.GameObject);
        p.MoveTo(rig.World.Find(Level2Scrubs.States[state].Surface)!.Transform.Position + new Vector3(1.2f, 1.2f, 0), 10);
        p.Release();
        // A finished state is flagged about 1 s after release, so 1.5 s is long enough for a
        // wrongly accepted wipe to show.
        rig.Host.RunSeconds(1.5f);
        Assert.False(rig.Level.isCurrentStateDone);
        Assert.True(tool.GameObject.ActiveSelf);

        rig.Scrub(state);
        p.WaitUntil(() => rig.Level.isCurrentStateDone, $"state {state} done");
        Assert.False(tool.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_state_is_done_half_a_second_after_the_wiped_tool_is_back_at_its_place()
    {
        using var rig = Level2Rig.Alone(0);
        rig.Choose(0, 0);
        rig.Scrub(0);
        // Scrub returns once the tool is let go, so the clock starts at the release. The accepted
        // span is about 0.967 to 1.05 s.
        var released = rig.World.Time.time;
        rig.Player.WaitUntil(() => rig.Level.isCurrentStateDone, "state 0 done");
        // 0.5 s to slide back, then 0.5 s.
        Assert.InRange(rig.World.Time.time - released, 1f - 2f / 60, 1f + 3f / 60);
    }

    [Fact]
    public void The_dirt_is_drawn_over_the_bear_until_the_first_state_and_a_later_start_hides_it()
    {
        // Each rig is disposed before the next is built, since a rig makes its host the current
        // one and reaches the inventory through a static instance.
        using (var rig = Level2Rig.Alone(0))
            Assert.True(Surface(rig, 0).GetComponent<RawImage>()!.Enabled);
        using (var rig = Level2Rig.Alone(2))
        {
            rig.Choose(2, 0);
            rig.Player.WaitUntilPressable(rig.Level.ScrubTool(2)!.GameObject);
            Assert.Null(rig.World.Find(Level2Scrubs.States[0].Surface));
        }
        // A start past every scrub (the cotton) leaves no dirt either.
        using (var rig = Level2Rig.Alone(13))
        {
            rig.Player.WaitUntilPressable(rig.Level.gapObjectState14!.GameObject);
            Assert.Null(rig.World.Find(Level2Scrubs.States[0].Surface));
        }
    }
}

/// <summary>States 11-12: the head is brushed in the chosen colour, and that colour is the second layer's texture.</summary>
public class Level2HeadPaintTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_chosen_colour_paints_the_head_and_is_handed_to_the_second_layer(int colour)
    {
        // Starting at 11 skips state 10, where the colour is normally chosen, so the index is set
        // while the scene is built.
        using var rig = Level2Rig.Alone(11, configure: l => l.indexInventoryItemState11 = colour);
        var l = rig.Level;
        var texture = l.lstTextureColour12[colour];
        var brush = l.ScrubTool(11)!.GetComponent<BrushPaintObject>()!;
        rig.Player.WaitUntilPressable(l.ScrubTool(11)!.GameObject);
        Assert.Same(texture, brush.targetDrawTexture);

        var queue = ScenePaintController.Instance!;
        var layer = rig.World.Find(Level2Scrubs.HeadStates[1].Surface)!;
        // The first head layer is already taken, leaving one entry, so dirtyTexture[^1] belongs to
        // the second layer. It holds another texture until the first layer is finished, then the
        // chosen one.
        Assert.Equal([layer], queue.paintedTarget);
        Assert.NotSame(texture, queue.dirtyTexture[^1]);
        rig.Scrub(11);
        rig.Player.WaitUntil(() => l.isCurrentStateDone, "the head painted");
        Assert.Same(texture, queue.dirtyTexture[^1]);

        rig.WaitForState(12);
        rig.Player.WaitUntilPressable(l.ScrubTool(12)!.GameObject);
        // Taking the second layer removes the last entry from both lists.
        Assert.Empty(queue.paintedTarget);
        Assert.Empty(queue.dirtyTexture);
        rig.Scrub(12);
        rig.Player.WaitUntil(() => l.isCurrentStateDone, "the second layer");
    }

    [Fact]
    public void An_empty_queue_at_the_hand_over_is_reported_and_the_level_goes_on()
    {
        using var rig = Level2Rig.Alone(11);
        var l = rig.Level;
        rig.Player.WaitUntilPressable(l.ScrubTool(11)!.GameObject);
        var queue = ScenePaintController.Instance!;
        // Cleared only after the first layer has been handed out, so the scrub still works and
        // just the hand-over to the second layer finds nothing.
        queue.paintedTarget.Clear();
        queue.dirtyTexture.Clear();
        rig.Scrub(11);
        rig.Player.WaitUntil(() => l.isCurrentStateDone, "the head painted");
        var errors = rig.World.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);
        Assert.Contains("Level2: no queued surface left for the head's second layer.", errors);
        // The hand-over must not add a texture without a surface to go with it.
        Assert.Empty(queue.dirtyTexture);
    }
}
