/*
 * Covers the scrubbing tools of the first states, the colour bottle, the tear and its seam, the
 * topping machine, and the drawing order of the level camera. Tests start a rig at one state,
 * choose a slot where the state needs one, and then follow objects, animation names and sounds
 * against the world's clock. Track0 reads the name of the animation now playing, which is how the
 * order of the bottle's and the seam's steps is checked. The second class collects a frame from
 * the camera and compares positions in that list, where a later entry is drawn on top.
 */
using System.Numerics;
using Content.BearGame.Level2;
using Game.BearGame;
using Platform;
using Platform.Animation;
using Platform.UI;
using Level2Play = Game.BearGame.Level2.GamePlay;

namespace Game.Tests.BearGame.Level2;

/// <summary>The scrubbing tools of states 0-3, the colour bottle, the tear's rigs, the topping machine and what draws over what.</summary>
public class Level2MiddleTests
{
    /// <summary>
    /// Tolerance unit for the timing checks, in seconds; one test also gives it back to the host
    /// after using longer steps.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Gives null when nothing plays on the first track, so a test can also check that an animation
    /// has not begun; a missing rig throws instead.
    /// </summary>
    private static string? Track0(SkeletonAnimation? rig) => rig!.AnimationState.GetCurrent(0)?.Animation.Name;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 1)]
    public void The_picked_slot_slides_in_with_its_own_picture_and_is_only_handed_over_once_it_has_arrived(int state, int slot)
    {
        using var rig = Level2Rig.Alone(state);
        var level = rig.Level;
        rig.Choose(Level2Play.BarOfState[state], slot);
        var tool = level.ScrubTool(state)!;
        Assert.Same(level.lstScrubSlotsState[state][slot], tool);
        // Compares the end of the sprite's name, so a folder in front of it does not matter.
        Assert.EndsWith(Level2Scrubs.SlotTools[state][slot], tool.GetComponent<Image>()!.sprite!.Name);
        Assert.All(level.lstScrubSlotsState[state].Where(t => t != tool), t => Assert.False(t.GameObject.ActiveSelf));

        // On its way in it cannot be picked up yet, and nothing else is shown for it.
        var rt = (RectTransform)tool.Transform;
        var box = tool.GetComponent<BoxCollider2D>()!;
        // Five frames in, the tool is still to the right of its target at X 0, and its collider is
        // off so that a press finds nothing.
        rig.Host.RunFrames(5);
        Assert.True(rt.anchoredPosition.X > 1f);
        Assert.False(box.Enabled);
        Assert.False(level.lstHandTutorialScrub[state]!.ActiveSelf);

        rig.Player.WaitUntil(() => box.Enabled, "the tool to arrive");
        // It arrives at X 0 with its height unchanged, and the hint and points show together with
        // its collider.
        Assert.Equal(new Vector2(0, Level2Scrubs.ToolStart.Y), rt.anchoredPosition);
        Assert.True(level.lstHandTutorialScrub[state]!.ActiveSelf);
        Assert.True(level.lstPointsScrub[state]!.ActiveSelf);

        // The first rub takes the hint away for good.
        rig.Scrub(state);
        Assert.True(level.lstHandTutorialScrub[state]!.IsDestroyed);
        rig.Player.WaitUntil(() => level.isCurrentStateDone, "the wiped tool back at its place");
        // After the work the tool slides back to where it came from, so its position equals the
        // start again.
        Assert.Equal(Level2Scrubs.ToolStart, rt.anchoredPosition);
    }

    [Fact]
    public void The_soap_bubbles_grow_with_the_slider_and_go_with_the_state()
    {
        using var rig = Level2Rig.Alone(1);
        var level = rig.Level;
        rig.Choose(1, 0);
        var bubbles = level.imgBubbleState2!;
        // The bubbles are shown at once but fully clear, and the slider brings them up from there.
        Assert.True(bubbles.GameObject.ActiveSelf);
        Assert.Equal(0f, bubbles.color.a);
        var tool = level.ScrubTool(1)!;
        rig.Player.WaitUntil(() => tool.GetComponent<BoxCollider2D>()!.Enabled, "the soap");

        // A part of the body rubbed: the bubbles stand at the slider's share.
        var p = rig.Player;
        p.Press(tool.GameObject);
        var body = rig.World.Find(Level2Scrubs.States[1].Surface)!.Transform.Position;
        // Two moves make one pass across the body, 2.4 units wide and 1.3 above its centre, so
        // only part of the area is rubbed.
        p.MoveTo(body + new Vector3(-1.2f, 1.3f, 0), 10);
        p.MoveTo(body + new Vector3(1.2f, 1.3f, 0), 10);
        var slider = rig.UI.sliderPercent!.value;
        Assert.InRange(slider, 1f, 99f);
        // The alpha is the slider's percentage as a share: a slider at 40 gives 0.4, compared to
        // three decimals.
        Assert.Equal(slider / 100f, bubbles.color.a, 3);
        p.Release();

        // Finishes what the single pass left, after which the bubbles are hidden with the state.
        rig.Scrub(1);
        p.WaitUntil(() => level.isCurrentStateDone, "the soaped bear");
        Assert.False(bubbles.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_rinse_wets_the_bear_half_way_and_offers_the_towels_at_its_end_and_drying_takes_the_wet_away()
    {
        using var rig = Level2Rig.Alone(3);
        var level = rig.Level;
        var water = level.objAnimWaterState4!;
        var wet = level.objTeddyWetState4!;
        var p = rig.Player;
        p.WaitUntil(() => water.ActiveSelf, "the water");
        var poured = rig.World.Time.time;
        Assert.True(Sound.instance!.SourceOf(TypeAudio.Flush)!.IsPlaying);
        p.WaitUntil(() => wet.ActiveSelf, "the wet bear");
        Assert.InRange(rig.World.Time.time - poured, 1.5f - 2 * Frame, 1.5f + 2 * Frame);
        // The towels must not be offered yet: the bear turns wet at 1.5 s, but the bar comes at 3
        // s.
        Assert.Null(rig.Inventory.Shown);
        rig.WaitForBar(3);
        Assert.InRange(rig.World.Time.time - poured, 3f - 2 * Frame, 3f + 2 * Frame);
        Assert.True(water.IsDestroyed);

        rig.Choose(3, 1);
        rig.Scrub(3);
        p.WaitUntil(() => level.isCurrentStateDone, "the dried bear");
        // The wet layer lasts through the drying and is destroyed by the state's end.
        Assert.True(wet.IsDestroyed);
    }

    [Fact]
    public void The_rim_guide_shows_through_the_scrubbing_states_and_goes_at_the_oven()
    {
        using var rig = Level2Rig.Alone(3, debugKeys: true);
        // The rig has debug keys so that Space can skip the drying and lead straight to the oven.
        var guide = rig.Level.objVectrill!;
        Assert.True(guide.ActiveSelf);
        // The line runs round the body where it is drawn: its points are the rim's marks.
        var line = guide.GetComponent<Vectrill.EditablePolyline>()!;
        var rim = rig.World.Find("ScrubRim")!.Transform;
        // Compares the line's first point with the first child of the rim, so a line drawn away
        // from the body would show.
        Assert.Equal(rim.GetChild(0).Position, line.items[0].position);
        rig.Host.KeyPress(KeyCode.Space);
        rig.WaitForState(4);
        Assert.False(guide.ActiveSelf);
    }

    [Fact]
    public void The_bottle_pours_is_tapped_sprays_and_stirs_by_name_and_takes_no_tap_until_the_colour_is_in()
    {
        using var rig = Level2Rig.Alone(10);
        var level = rig.Level;
        var bottle = level.skeletonAnimation!;
        rig.Choose(5, 2);
        rig.Host.Step();
        // A frame after the choice the bottle is still idle; the pouring follows later.
        Assert.Null(Track0(bottle));
        // The slot number is part of the animation's name, so slot 2 must play pour_2 and no
        // other.
        rig.Player.WaitUntil(() => Track0(bottle) == "pour_2", "the pouring");

        // The button is drawn over the bottle from the start but takes no tap until the colour is in.
        var button = level.btnChaiMauState11!;
        // The button is disabled, not hidden, so an early tap on it does nothing.
        Assert.False(button.Enabled);
        Assert.False(level.circleChaiMauState11!.ActiveSelf);
        rig.Player.WaitUntil(() => level.circleChaiMauState11.ActiveSelf, "the tap circle");
        // By the time the circle invites a tap, the colour of the chosen slot must already be in.
        Assert.Equal(level.lstColourState11[2], level.imgColourState11!.color);

        rig.TapBottle();
        var tapped = rig.World.Time.time;
        Assert.Equal("tap", Track0(bottle));
        // Hiding the button at the tap keeps a second tap from starting the sequence again.
        Assert.False(button.GameObject.ActiveSelf);
        var steps = new List<(string Name, float At)>();
        var glue = Sound.instance!.SourceOf(TypeAudio.Glue)!;
        var glueAt = -1f;
        rig.Player.WaitUntil(() =>
        {
            var name = Track0(bottle)!;
            // Adds an entry when the name differs from the last one, so the list holds each step
            // once with its start counted from the tap.
            if (steps.Count == 0 || steps[^1].Name != name) steps.Add((name, rig.World.Time.time - tapped));
            if (glueAt < 0 && glue.IsPlaying) glueAt = rig.World.Time.time - tapped;
            return level.isCurrentStateDone;
        }, "the stirred colour");
        Assert.Equal(new[] { "tap", "spray", "stir" }, steps.Select(s => s.Name));
        // The times fit together: the tap lasts 0.7 s, the spray runs to 3.2 s with the glue sound
        // at 1.9 s, and the stirring ends the state at 5.2 s.
        Assert.InRange(steps[1].At, 0.7f - 2 * Frame, 0.7f + 2 * Frame);
        Assert.InRange(glueAt, 1.9f - 2 * Frame, 1.9f + 2 * Frame);
        Assert.InRange(steps[2].At, 3.2f - 2 * Frame, 3.2f + 2 * Frame);
        Assert.InRange(rig.World.Time.time - tapped, 5.2f - 2 * Frame, 5.2f + 2 * Frame);
        Assert.Equal(1, level.numDoneState);

        // The next state puts the bottle away and brings the bear back.
        rig.WaitForState(11);
        Assert.True(level.objState11 == null);
        Assert.False(bottle.GameObject.ActiveSelf);
        Assert.True(level.myRect!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_cotton_comes_with_its_guide_is_pushed_in_by_the_stuffing_rig_and_leaves_the_tear_marked()
    {
        using var rig = Level2Rig.Alone(13);
        var level = rig.Level;
        var cotton = level.gapObjectState14!.GameObject;
        var guide = level.line_14!;
        var hint = level.objHandTutorialState14!;
        rig.Player.WaitUntil(() => guide.ActiveSelf, "the cotton to arrive");
        Assert.Equal(new Vector2(0, Level2Scene.CottonStart.Y), level.rectGapObjectState14!.anchoredPosition);
        Assert.True(hint.ActiveSelf);
        // The tear's mark stays hidden while the cotton waits and comes back once the stuffing is
        // over.
        Assert.False(level.vetRach!.ActiveSelf);

        // Carried toward the tear, it counts the moment it reaches it.
        var p = rig.Player;
        p.WaitUntilPressable(cotton);
        var from = cotton.Transform.Position;
        var to = level.colliderCottonState14!.Transform.Position;
        p.Press(cotton);
        // The cotton is destroyed the moment it counts, which ends the carry; the time read next
        // is therefore the drop.
        for (var k = 1; k <= 30 && !cotton.IsDestroyed; k++) p.MoveTo(Vector3.Lerp(from, to, k / 30f), 1);
        var dropped = rig.World.Time.time;
        p.Release();
        Assert.True(hint.IsDestroyed);
        Assert.True(cotton.IsDestroyed);
        Assert.False(guide.ActiveSelf);
        Assert.True(level.animState14!.GameObject.ActiveSelf);
        Assert.Equal("2", Track0(level.animState14));
        var merge = Sound.instance!.SourceOf(TypeAudio.merge)!;
        Assert.True(merge.IsPlaying);
        // The second merge starts the sound over.
        var last = merge.Time;
        p.WaitUntil(() =>
        {
            // A position more than 0.01 s behind the last one means the sound began again; smaller
            // steps back are ignored.
            var again = merge.Time < last - 0.01f;
            last = merge.Time;
            return again;
        }, "the second merge");
        Assert.InRange(rig.World.Time.time - dropped, 1f - 2 * Frame, 1f + 3 * Frame);

        rig.Player.WaitUntil(() => level.isCurrentStateDone, "the stuffed tear");
        Assert.True(level.vetRach.ActiveSelf);
        Assert.False(level.animState14.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The columns are the tear's mark, the stuffing rig and the seam; exactly one of the three is
    /// shown in each row.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false)] // the torn bear
    [InlineData(8, false, true, false)] // cut open at the ear's cut
    [InlineData(14, true, false, false)] // stuffed, to be sewn
    [InlineData(16, false, false, true)] // sewn
    public void A_later_start_finds_the_tear_as_the_earlier_states_left_it(int state, bool mark, bool open, bool sewn)
    {
        using var rig = Level2Rig.Alone(state);
        // Two frames let the start bring the bear to the look that the earlier states would have
        // left.
        rig.Host.RunFrames(2);
        var level = rig.Level;
        Assert.Equal((mark, open, sewn), (level.vetRach!.ActiveSelf, level.animState14!.GameObject.ActiveSelf, level.animState15!.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_seam_closes_in_its_three_steps_and_the_tear_mark_goes_at_the_first()
    {
        using var rig = Level2Rig.Alone(14);
        var level = rig.Level;
        var thread = level.khauMayVaState15!;
        var seam = level.animState15!;
        // Switched on by hand so that its disappearance at the first stitch can be seen.
        level.vetRach!.SetActive(true);
        // With steps of 0.2 s and one call after each, five calls take the thread from 0.2 to 1.0
        // and hit every threshold in turn.
        rig.Host.FrameTime = 0.2f;
        rig.Host.Step();
        level.OnKhauMayVaScaleState15(thread, default); // 0.2: nothing yet
        Assert.False(seam.GameObject.ActiveSelf);
        Assert.True(level.vetRach.ActiveSelf);
        rig.Host.Step();
        level.OnKhauMayVaScaleState15(thread, default); // 0.4
        Assert.True(seam.GameObject.ActiveSelf);
        Assert.Equal("7", Track0(seam));
        Assert.False(level.vetRach.ActiveSelf);
        rig.Host.Step();
        // Between two thresholds the seam keeps its animation, so 7 must still be playing.
        level.OnKhauMayVaScaleState15(thread, default); // 0.6
        Assert.Equal("7", Track0(seam));
        rig.Host.Step();
        level.OnKhauMayVaScaleState15(thread, default); // 0.8
        Assert.Equal("8", Track0(seam));
        rig.Host.Step();
        level.OnKhauMayVaScaleState15(thread, default); // 1.0: tight
        Assert.Equal("9", Track0(seam));
        Assert.False(level.objCircleState15!.ActiveSelf);
        // Back to the normal step before the wait, so that the rest of the state runs at its usual
        // pace.
        rig.Host.FrameTime = Frame;
        rig.Player.WaitUntil(() => level.isCurrentStateDone, "the sewn tear");
        // The closed seam stays on the bear.
        Assert.True(seam.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_machine_shoots_the_chosen_topping_per_held_press_and_leaves_once_the_head_is_full()
    {
        using var rig = Level2Rig.Alone(16);
        var level = rig.Level;
        var p = rig.Player;
        var machine = level.rectMonserState17!;
        var anim = level.animOngNuoc17!;
        Assert.True(machine.GameObject.ActiveSelf);
        // The idle machine plays 5 and a held button switches it to 3, so the names tell waiting
        // from shooting.
        Assert.Equal("5", Track0(anim));
        rig.Choose(8, 2);
        var shots = level.parentBo!.Transform;
        var button = level.btnVoCucState17!;
        Assert.Equal(level.toppings[2].sprites[0], level.lstRectBoState17[0].sprite);

        // Held for a second: about five shots, each worth the fixed share, flying from the nozzle to the head.
        p.WaitUntilPressable(button.GameObject);
        p.Press(button.GameObject);
        Assert.Equal("3", Track0(anim));
        Assert.True(Sound.instance!.SourceOf(TypeAudio.Creak)!.IsPlaying);
        rig.Host.RunSeconds(1f);
        var fired = shots.ChildCount;
        // Leaves room for one shot either way around five, since the first and last may fall just
        // outside the second.
        Assert.InRange(fired, 4, 6);
        // Progress must equal the number of shots times the fixed share, so it cannot drift with
        // the time held.
        Assert.Equal(fired * Level2Play.ShotShare, level.tState17, 4);
        Assert.All(Enumerable.Range(0, fired).Select(shots.GetChild), s => Assert.Equal(level.toppings[2].sprites[0], s.GetComponent<Image>()!.sprite));
        Assert.Equal(level.tState17 * 100f, rig.UI.sliderPercent!.value, 2);

        // Let go: the shooting, its sound and the machine stop; a new press goes on from there.
        p.Release();
        // The animation is frozen by its time scale instead of being replaced, so it stands still
        // where it was.
        Assert.Equal(0f, anim.AnimationState.TimeScale);
        Assert.False(Sound.instance.SourceOf(TypeAudio.Creak)!.IsPlaying);
        // Counts the shots a little after the release, then requires that a further second adds
        // neither a shot nor progress.
        rig.Host.RunSeconds(0.3f);
        var kept = shots.ChildCount;
        var progress = level.tState17;
        rig.Host.RunSeconds(1f);
        Assert.Equal(kept, shots.ChildCount);
        Assert.Equal(progress, level.tState17);

        rig.HoldUntil(button, () => level.tState17 > 1f, "the full head");
        // Rounded because the progress is a sum of floats; forty-one shares are needed as forty do
        // not take it above 1.
        Assert.Equal(41, Math.Round(level.tState17 / Level2Play.ShotShare));
        Assert.False(button.GameObject.ActiveSelf);
        var full = level.tState17;
        rig.Player.WaitUntil(() => machine.IsDestroyed, "the machine to leave");
        // While the machine was leaving, no late shot may have added to the progress.
        Assert.Equal(full, level.tState17);
        Assert.True(level.objBoFullState17!.ActiveSelf);
        p.WaitUntil(() => level.isCurrentStateDone, "the fed head");
        Assert.True(shots.GameObject.IsDestroyed);
        // The topping chosen also decides the mouth, and both mouth pictures must follow it.
        Assert.Equal(level.mouths[2], level.mouth!.sprite);
        Assert.Equal(level.mouths[2], level.mouthSkin!.sprite);
        Assert.Equal(1, level.numDoneState);
    }
}

/// <summary>What the level camera draws over the bear: guide lines, the thread and the effects come after its canvas; the HUD draws after the camera.</summary>
public class Level2DrawOrderTests
{
    /// <summary>
    /// Turns a draw item into a name that can be searched: canvases get a prefix, renderers use
    /// their own name, and submitted meshes share the name mesh because they are not told apart
    /// here.
    /// </summary>
    private static string NameOf(DrawItem item) => item.Source switch
    {
        UiBatch b => "canvas " + b.Canvas.Name,
        Renderer r => r.Name,
        MeshSubmission => "mesh",
        _ => "?",
    };

    [Fact]
    public void Guide_lines_the_thread_and_the_effects_draw_over_the_bear_and_under_the_hud()
    {
        using var rig = Level2Rig.Alone(13);
        var level = rig.Level;
        rig.Player.WaitUntil(() => level.line_14!.ActiveSelf, "the cotton's guide");
        // The effect has to be playing to have something to draw in the collected frame.
        level.vfxHealing!.Play();
        // The sewing's thread too, as it is drawn in the next state.
        level.objCircleState15!.SetActive(true);
        // A few frames let the newly shown thread and effect produce their drawing before the list
        // is taken.
        rig.Host.RunFrames(3);
        var order = RenderSorting.CollectFrame(Camera.main!).Select(NameOf).ToList();
        var canvas = order.IndexOf("canvas LevelCanvas");
        // A missing canvas would give -1 and let the comparisons below pass for nothing, so it is
        // checked first and the whole list is printed on failure.
        Assert.True(canvas >= 0, string.Join(", ", order));
        Assert.Contains("mesh", order);
        Assert.All(new[] { "mesh", "Thread", "FxHeal" }, n => Assert.True(order.IndexOf(n) > canvas, $"{n} in {string.Join(", ", order)}"));
        // IndexOf finds the first mesh alone, so this compares all meshes with those after the
        // canvas to show that none lies before it.
        Assert.Equal(order.Count(n => n == "mesh"), order.Skip(canvas).Count(n => n == "mesh"));
        // The HUD, the bars, the curtain and the popups are on the overlay canvas, drawn after every camera.
        var hud = rig.World.Find("BearScreen")!.GetComponent<Canvas>()!;
        Assert.Equal(RenderMode.ScreenSpaceOverlay, hud.renderMode);
        // An overlay canvas is not part of what the camera collects, so its absence from the list
        // goes with its render mode.
        Assert.DoesNotContain("canvas BearScreen", order);
        Assert.True(rig.Inventory.Transform.IsChildOf(hud.Transform));
    }
}
