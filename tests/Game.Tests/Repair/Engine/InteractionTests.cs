/*
 * Checks the pointer tools, the rope, the scratch card holder and the shake detector against a
 * WorldRig, whose Step counts the conditions, holds and releases reported to it. A test places
 * tools and tagged targets in world units, turns these into pointer positions with
 * WorldRig.Screen, and then drags or holds for a number of frames. Tools trail the pointer, so a
 * drag is usually followed by a hold that lets them catch up. Counts are compared exactly, because
 * a report too many matters as much as a missing one.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.EraseMask;

namespace Game.Tests.Repair.Engine;

public class InteractionTests
{
    private static Vector3 V(float x, float y) => new(x, y, 0f);

    [Fact]
    public void A_drag_onto_its_tagged_target_snaps_back_stops_dragging_and_reports_once()
    {
        using var rig = new WorldRig();
        var tool = rig.Tool<DragToPosition>("Pliers", new Vector2(-2, 0));
        tool.Init(rig.Step);
        tool.SetCompareTag("insect");
        tool.allowMove = true;
        // Has a different tag and lies off the straight path, so the single report has to come
        // from the bug.
        rig.Target("Decoy", new Vector2(0, 2.5f), "Hat");
        rig.Target("Bug", new Vector2(2, 0), "insect");

        // The pointer stays down after the drag: the tool must report on reaching its target and
        // not wait for the release.
        rig.Host.Drag(WorldRig.Screen(-2, 0), WorldRig.Screen(2, 0), frames: 30, release: false);
        rig.Hold(new Vector2(2, 0), 20);

        Assert.Equal(1, rig.Step.conditions);
        Assert.Equal(V(-2, 0), tool.Transform.Position);
        Assert.False(tool.allowMove);
        Assert.False(tool.isSelected);
        // The finger is still down and moves on, but the tool stays at its start because the hit
        // ended the drag and switched movement off.
        rig.Hold(new Vector2(3, 1), 10);
        rig.Host.PointerUp();
        rig.Host.Step();
        Assert.Equal(V(-2, 0), tool.Transform.Position);
        Assert.Equal(1, rig.Step.conditions);
    }

    [Theory]
    [InlineData(false, -2f)]
    [InlineData(true, 1f)]
    public void A_drag_released_away_from_targets_returns_at_once_unless_it_holds(bool holds, float restX)
    {
        using var rig = new WorldRig();
        var tool = rig.Tool<DragToPosition>("Tool", new Vector2(-2, 0));
        tool.DoesHold = holds;
        tool.allowMove = true;

        rig.Host.Drag(WorldRig.Screen(-2, 0), WorldRig.Screen(1, 0), frames: 10, release: false);
        // Forty frames bring the tool up to the pointer, so the holding case can be compared with
        // 1 to two decimals.
        rig.Hold(new Vector2(1, 0), 40);
        rig.Host.PointerUp();
        rig.Host.Step();

        // One frame after the release the tool is either back at -2 or left at 1; there is no slow
        // way back.
        Assert.Equal(restX, tool.Transform.Position.X, 2);
        Assert.False(tool.isSelected);
    }

    [Fact]
    public void A_held_tool_reports_holding_every_dragged_frame_on_its_target_and_the_release_once_when_it_leaves()
    {
        using var rig = new WorldRig();
        var tool = rig.Tool<DragToPosition>("Driver", new Vector2(-2, 0));
        tool.Init(rig.Step);
        tool.SetCompareTag("Screw");
        tool.DoesHold = true;
        tool.allowMove = true;
        var screw = rig.Target("Screw", new Vector2(1, 0), "Screw");

        rig.Host.Drag(WorldRig.Screen(-2, 0), WorldRig.Screen(1, 0), frames: 10, release: false);
        rig.Hold(new Vector2(1, 0), 30);
        // The count so far depends on when the tool reached the screw, so the test takes it as a
        // base and checks the next ten frames: one report per frame.
        var heldWhileDragging = rig.Step.holds;
        rig.Hold(new Vector2(1, 0), 10);
        Assert.Equal(heldWhileDragging + 10, rig.Step.holds);
        Assert.Same(screw.Transform, rig.Step.lastHoldTarget);

        rig.Host.PointerUp();
        // Lets the release settle before the count is read; from then on a resting tool must
        // report nothing more.
        rig.Host.RunFrames(10);
        var resting = rig.Step.holds;
        rig.Host.RunFrames(10);
        Assert.Equal(resting, rig.Step.holds);
        // Lifting the finger is not a release in the step's sense, as the tool still lies on the
        // screw. Only the drag off the target below counts as one.
        Assert.Equal(0, rig.Step.releases);
        Assert.Equal(0, rig.Step.conditions);

        rig.Host.Drag(WorldRig.Screen(1, 0), WorldRig.Screen(-2, 3), frames: 10, release: false);
        rig.Hold(new Vector2(-2, 3), 30);
        Assert.Equal(1, rig.Step.releases);
        Assert.Null(tool.tfHitTag);
    }

    [Fact]
    public void Presses_over_the_UI_start_no_drag_and_a_press_made_while_dragging_is_off_leaves_no_drag_behind()
    {
        using var rig = new WorldRig();
        var tool = rig.Tool<DragToPosition>("Tool", new Vector2(0, 0));

        // Dragging is off: the press and release leave nothing that would follow the pointer later.
        rig.Host.PointerDown(WorldRig.Screen(0, 0));
        rig.Host.Step();
        rig.Host.PointerUp();
        rig.Host.Step();
        tool.allowMove = true;
        rig.Hold(new Vector2(2, 2), 30);
        Assert.Equal(V(0, 0), tool.Transform.Position);
        Assert.False(tool.isSelected);

        var blocker = rig.Blocker();
        rig.Host.Drag(WorldRig.Screen(0, 0), WorldRig.Screen(2, 2), frames: 20);
        Assert.Equal(V(0, 0), tool.Transform.Position);
        rig.Host.PointerMove(WorldRig.Screen(0, 0));
        rig.Host.Step();
        // Called directly, past the host's own pointer handling, to show that the tool itself
        // checks for UI under the pointer.
        tool.OnMouseDown();
        Assert.False(tool.isSelected);

        // The same drag works once the blocker is off, so it was the blocker that stopped the
        // earlier one.
        blocker.SetActive(false);
        rig.Host.Drag(WorldRig.Screen(0, 0), WorldRig.Screen(2, 2), frames: 10, release: false);
        rig.Hold(new Vector2(2, 2), 30);
        Assert.Equal(2f, tool.Transform.Position.X, 1);
    }

    [Fact]
    public void The_follow_step_moves_a_quarter_of_the_way_per_frame_at_sixty_frames_a_second()
    {
        using var rig = new WorldRig();
        var tool = rig.Tool<MovablePaint>("Brush", new Vector2(0, 0));
        tool.allowMove = true;
        rig.Host.PointerDown(WorldRig.Screen(0, 0));
        rig.Host.Step();
        rig.Host.PointerMove(WorldRig.Screen(4, 0));
        rig.Host.Step();
        // A quarter of the 4 units gives 1; the next frame covers a quarter of the remaining 3, so
        // 1 + 0.75 = 1.75.
        Assert.Equal(1f, tool.Transform.Position.X, 3);
        rig.Host.Step();
        Assert.Equal(1.75f, tool.Transform.Position.X, 3);
    }

    [Fact]
    public void Trigger_stay_tools_report_every_physics_step_on_their_targets_only_while_their_step_is_active()
    {
        using var rig = new WorldRig();
        var torch = rig.Tool<MovableFlameTool>("Torch", new Vector2(0, 0));
        torch.Init(rig.Step);
        var area = rig.Tool<PaintTriggerCheck>("Area", new Vector2(5, 0));
        area.Init(rig.Step);
        rig.Target("Plain", new Vector2(5, 0), "Untagged");
        // The short step lets the contact begin; the long one spans five physics steps of 0.02 s.
        // One report per physics step, and not per frame, makes five.
        rig.Host.Step(0.02f);
        rig.Host.Step(0.1f);
        var fromArea = rig.Step.conditions;
        Assert.Equal(5, fromArea);

        // Moved far away so that the area falls silent and the next five reports can come from the
        // torch alone.
        area.Transform.Position = new Vector3(20, 0, 0);
        var ice = rig.Target("Ice", new Vector2(0, 0), "InteractBox");
        rig.Host.Step(0.02f);
        rig.Host.Step(0.1f);
        Assert.Equal(fromArea + 5, rig.Step.conditions);

        // The contact goes on, but the torch answers to the tag, unlike the area, which reported
        // an untagged object above.
        ice.Tag = "Untagged";
        rig.Host.Step(0.1f);
        Assert.Equal(fromArea + 5, rig.Step.conditions);

        ice.Tag = "InteractBox";
        // Tag and contact are right again, so the inactive step is what keeps the count still.
        rig.Step.GameObject.SetActive(false);
        rig.Host.Step(0.1f);
        Assert.Equal(fromArea + 5, rig.Step.conditions);
    }

    [Fact]
    public void A_tap_counts_only_when_neither_its_press_nor_its_release_is_over_the_UI()
    {
        using var rig = new WorldRig();
        var tapper = rig.Tool<TapController>("Button", new Vector2(0, 0));
        tapper.Init(rig.Step);

        rig.Host.Tap(WorldRig.Screen(0, 0));
        Assert.Equal(1, rig.Step.conditions);

        rig.Host.PointerDown(WorldRig.Screen(0, 0));
        rig.Host.Step();
        // The blocker appears between press and release, so this tap starts on the button and ends
        // over the UI.
        var blocker = rig.Blocker();
        rig.Host.PointerUp();
        rig.Host.Step();
        Assert.Equal(1, rig.Step.conditions);
        // The refused release leaves the press flag standing. The next tap over the UI must not
        // count because of it, and the first free tap must count once and not twice.
        Assert.True(tapper.isPress);

        rig.Host.Tap(WorldRig.Screen(0, 0));
        Assert.Equal(1, rig.Step.conditions);
        blocker.SetActive(false);
        rig.Host.Tap(WorldRig.Screen(0, 0));
        Assert.Equal(2, rig.Step.conditions);
    }

    /// <summary>
    /// Builds a rope end below four rings in a zigzag, with the line already holding two points.
    /// Everything is wired while the lifecycle is paused, so the rope starts with its line, its
    /// rings and their indexes in place.
    /// </summary>
    private static RopeStretcher Rope(WorldRig rig, out List<RopeCircle> rings)
    {
        rings = new List<RopeCircle>();
        using (rig.World.Lifecycle.Suspend())
        {
            var line = new GameObject("Line", typeof(LineRenderer)).GetComponent<LineRenderer>()!;
            line.positionCount = 2;
            var at = new[] { new Vector2(-3, 0), new Vector2(-1, 2), new Vector2(1, 0), new Vector2(3, 2) };
            for (var i = 0; i < at.Length; i++)
            {
                var ring = rig.Target("Ring" + i, at[i], RopeCircle.ConnectTag, 0.6f);
                var rc = ring.AddComponent<RopeCircle>();
                rc.Index = i;
                rings.Add(rc);
            }
            var end = rig.Tool<RopeStretcher>("End", new Vector2(-3, -2), new Vector2(0.4f, 0.4f));
            end.ropeLine = line;
            end.ropeCircleList.AddRange(rings);
            end.Init(rig.Step);
            end.allowMove = true;
            return end;
        }
    }

    [Fact]
    public void The_rope_takes_its_rings_in_order_snaps_onto_the_last_and_tells_the_step_after_0_3_s()
    {
        using var rig = new WorldRig();
        var rope = Rope(rig, out var rings);
        rig.Host.Step();
        // Ring 0 is the fixed beginning of the rope, so ring 1 is the first that may be taken.
        // Points of the line lie at z 1.
        Assert.True(rings[1].CanPutRope);
        Assert.Equal(new Vector3(-3, 0, 1), rope.ropeLine!.GetPosition(0));

        // Goes straight to ring 2 on a path that stays clear of ring 1: out of order, the ring is
        // not taken and the line keeps its two points.
        rig.Host.Drag(WorldRig.Screen(-3, -2), WorldRig.Screen(1, 0), frames: 20, release: false);
        rig.Hold(new Vector2(1, 0), 30);
        Assert.Null(rope.currentPoint);
        Assert.Equal(2, rope.ropeLine.positionCount);

        foreach (var (x, y) in new[] { (-1f, 2f), (1f, 0f) })
        {
            rig.Hold(new Vector2(x, y), 2);
            for (var i = 0; i < 30; i++) rig.Hold(new Vector2(x, y), 1);
        }
        Assert.Same(rings[2], rope.currentPoint);
        // Ring 0, the two rings taken and the loose end make four points; each ring adds one.
        Assert.Equal(4, rope.ropeLine.positionCount);
        Assert.Equal(new Vector3(-1, 2, 1), rope.ropeLine.GetPosition(1));

        // The finger stays down, so the rope has to let go by itself when it reaches the last
        // ring.
        rig.Host.PointerMove(WorldRig.Screen(3, 2));
        Assert.True(rig.Host.RunUntil(() => rope.isConnect, 1f));
        Assert.False(rope.isSelected);
        Assert.Equal(new Vector3(3, 2, 1), rope.Transform.Position);
        Assert.Equal(0, rig.Step.conditions);
        // Nothing at 0.25 s and one report at 0.35 s put the delay of 0.3 s between them. The
        // release and another second then add no second report.
        rig.Host.RunSeconds(0.25f);
        Assert.Equal(0, rig.Step.conditions);
        rig.Host.RunSeconds(0.1f);
        Assert.Equal(1, rig.Step.conditions);
        Assert.True(rope.isLastRope);
        rig.Host.PointerUp();
        rig.Host.RunSeconds(1f);
        Assert.Equal(1, rig.Step.conditions);

        // A reset puts the end on ring 0 and not at the spot where the tool was created, and opens
        // ring 1 alone again.
        rope.OnReset();
        Assert.Equal(2, rope.ropeLine.positionCount);
        Assert.Equal(new Vector3(-3, 0, 1), rope.Transform.Position);
        Assert.Equal(new[] { false, true, false, false }, rings.Select(r => r.CanPutRope));
        Assert.False(rope.isConnect);
    }

    [Fact]
    public void Releasing_the_rope_end_before_any_ring_returns_it_to_the_press_and_after_one_to_the_last_ring()
    {
        using var rig = new WorldRig();
        var rope = Rope(rig, out _);
        rig.Host.Step();
        // Stays away from the rings, so there is no ring to fall back to and the end returns to
        // where it was pressed, still at z 0.
        rig.Host.Drag(WorldRig.Screen(-3, -2), WorldRig.Screen(0, -3), frames: 10);
        Assert.Equal(new Vector3(-3, -2, 0), rope.Transform.Position);

        rig.Host.Drag(WorldRig.Screen(-3, -2), WorldRig.Screen(-1, 2), frames: 20, release: false);
        rig.Hold(new Vector2(-1, 2), 30);
        // Pulls the end well away from ring 1 before the release; it must go back to the ring, at
        // the line's z of 1, and not to the place of the press.
        rig.Hold(new Vector2(0, -3), 30);
        rig.Host.PointerUp();
        rig.Host.Step();
        Assert.Equal(new Vector3(-1, 2, 1), rope.Transform.Position);
    }

    /// <summary>
    /// 0.125 gives 12.5 and goes down to the even 12, while 0.135 gives 13.5 and goes up to the
    /// even 14. Rounding halves up would give 13 for the first, and cutting off would give 13 for
    /// the second.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12f, "12")]
    [InlineData(0.135f, 14f, "14")]
    [InlineData(0.5f, 50f, "50")]
    [InlineData(1f, 100f, "100")]
    public void Card_progress_becomes_a_whole_number_from_0_to_100_halves_to_even(float reported, float progress, string text)
    {
        using var rig = new WorldRig();
        var holder = new GameObject("Holder", typeof(ScratchCardBrushHolder)).GetComponent<ScratchCardBrushHolder>()!;
        holder.OnEraseProgress(reported);
        Assert.Equal((progress, text), (holder.Progress, holder.progres));
    }

    [Fact]
    public void The_card_holder_follows_its_card_full_cleared_and_scrubbed()
    {
        using var rig = new WorldRig();
        GameObject cardGo;
        ScratchCardBrushHolder holder;
        EraseMaskCard card;
        // The card, its progress and the holder sit on one object and are joined before they
        // start.
        using (rig.World.Lifecycle.Suspend())
        {
            cardGo = new GameObject("Dirt", typeof(SpriteRenderer), typeof(EraseMaskCard), typeof(EraseProgress), typeof(ScratchCardBrushHolder));
            cardGo.GetComponent<SpriteRenderer>()!.sprite = Sprite.Create(new Texture2D(200, 200, "dirt"), 100f);
            card = cardGo.GetComponent<EraseMaskCard>()!;
            card.usePointer = true;
            card.brushRadius = 0.5f;
            holder = cardGo.GetComponent<ScratchCardBrushHolder>()!;
            holder.EraseProgress = cardGo.GetComponent<EraseProgress>();
        }
        rig.Host.Step();

        // Clear and Fill reach the holder at once, without a step in between. They mark the two
        // ends of the scale: 0 for a cleared card and 100 for a full one.
        card.Clear();
        Assert.Equal(0f, holder.Progress);
        card.Fill();
        Assert.Equal(100f, holder.Progress);
        // The stroke runs through the middle of a sprite 2 units wide, starting from 100. It has
        // to bring the number down, yet a brush of radius 0.5 leaves the top and bottom untouched,
        // so it cannot reach 0.
        rig.Host.Drag(WorldRig.Screen(-0.8f, 0), WorldRig.Screen(0.8f, 0), frames: 20);
        Assert.InRange(holder.Progress, 1f, 90f);
        Assert.Equal(holder.Progress.ToString(System.Globalization.CultureInfo.InvariantCulture), holder.progres);
    }

    [Fact]
    public void Shaking_is_a_squared_deviation_from_the_low_pass_value_of_at_least_four()
    {
        using var rig = new WorldRig();
        rig.World.Input.Acceleration = new Vector3(0, -1, 0);
        var shake = new GameObject("Shake", typeof(Accelerometer)).GetComponent<Accelerometer>()!;
        // Gives the low-pass value time to settle on the resting acceleration, so that later
        // deviations are measured from there.
        rig.Host.RunFrames(120);
        Assert.False(shake.IsShaking);
        Assert.Equal(4f, shake.shakeDetectionThreshold);

        // A sideways 2.5 is a squared deviation of about 6.25, over the limit of 4. It must stay
        // over it for three more frames, although the low-pass value follows slowly.
        rig.World.Input.Acceleration = new Vector3(2.5f, -1, 0);
        rig.Host.Step();
        Assert.True(shake.IsShaking);
        rig.Host.RunFrames(3);
        Assert.True(shake.IsShaking);
        // Back at rest, the deviation is just the little that the low-pass value has moved, so the
        // shaking ends without a wait.
        rig.World.Input.Acceleration = new Vector3(0, -1, 0);
        rig.Host.RunFrames(2);
        Assert.False(shake.IsShaking);

        // 1.9 squared is 3.61, just under 4. Comparing the plain length with 2 would give the same
        // answer, but comparing it with 4 would have missed the 2.5 above.
        rig.World.Input.Acceleration = new Vector3(1.9f, -1, 0);
        rig.Host.Step();
        Assert.False(shake.IsShaking);
    }
}
