/*
 * Plays states 15 to 20, from pulling off the head top to closing the body with the last piece.
 * CarryUntilCounted waits for a guide line to show, carries the piece frame by frame and returns
 * the time it was counted, leaving the pointer pressed so that the caller decides when to release.
 * Tests then compare the delay to the next sound or to the state's end through Near. Where an
 * exact distance matters, the position is set and the level's handler is called directly; other
 * tests use the pointer to cover the real press, move and release.
 */
using System.Numerics;
using Game.BearGame;
using Platform;
using Level2Play = Game.BearGame.Level2.GamePlay;

namespace Game.Tests.BearGame.Level2;

/// <summary>The head top pulled off, the body cut open and turned, the piece cut away, the heart and the last piece.</summary>
public class Level2LateTests
{
    /// <summary>
    /// The tolerance unit in seconds, fitting a host that runs at sixty frames a second.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Accepts two frames early to three late: an expected 0.4 s passes from about 0.367 to 0.45 s.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.InRange(actual, expected - 2 * Frame, expected + 3 * Frame);

    /// <summary>
    /// Relies on the Sound instance and on a source for this kind of sound being there; a missing
    /// one throws instead of reading as silent.
    /// </summary>
    private static bool Playing(TypeAudio a) => Sound.instance!.SourceOf(a)!.IsPlaying;

    /// <summary>Carries the armed piece toward its place a frame at a time; returns the time it was counted there, still held.</summary>
    private static float CarryUntilCounted(Level2Rig rig, GameObject guide, GameObject piece, GameObject place)
    {
        var p = rig.Player;
        // The guide line shows once the piece is armed, so pressing before it would pick up
        // nothing.
        p.WaitUntil(() => guide.ActiveSelf, $"'{guide.Name}' to show");
        p.WaitUntilPressable(piece);
        var from = piece.Transform.Position;
        var to = place.Transform.Position;
        p.Press(piece);
        // The GapObject component disappears when the piece is counted, which ends the carry with
        // the pointer still down; the path is split into at most forty one-frame moves.
        for (var k = 1; k <= 40 && piece.GetComponent<GapObject>() != null; k++) p.MoveTo(Vector3.Lerp(from, to, k / 40f), 1);
        // Fails here if the piece travelled the whole path without being counted, so the returned
        // time can be relied on.
        Assert.Null(piece.GetComponent<GapObject>());
        return rig.World.Time.time;
    }

    /// <summary>
    /// The returned head is ready to be pulled; calling the end-drag handler before the guide shows
    /// would test a state that has not armed yet.
    /// </summary>
    private static DragObject ArmedHead(Level2Rig rig)
    {
        var level = rig.Level;
        rig.Player.WaitUntil(() => level.line_16_2!.ActiveSelf, "the pull's guide");
        return level.dragObjectHeadState16!;
    }

    /// <summary>
    /// The rows straddle the limit: 19.9 leaves the head on, exactly 20 already takes it off.
    /// </summary>
    [Theory]
    [InlineData(19.9f, false)]
    [InlineData(20f, true)]
    [InlineData(35f, true)]
    public void The_head_top_comes_off_only_when_let_go_at_least_twenty_from_its_seat(float distance, bool off)
    {
        using var rig = Level2Rig.Alone(15);
        var level = rig.Level;
        var drag = ArmedHead(rig);
        var head = level.rectHeadState16!;
        var seat = level.rectPlaneState16!.anchoredPosition;
        // The offset is straight up, so its length equals the distance given.
        var at = seat + new Vector2(0, distance);
        head.anchoredPosition = at;
        // Calls the release handler directly, because a pointer drag could not hit 19.9 or 20
        // exactly.
        level.OnEndDragState16(drag);
        Assert.Equal(off, Playing(TypeAudio.ClothRipping));
        Assert.True(level.colliderPlaneState16!.Enabled, "the seat takes the new part from the first release on");
        Assert.False(level.objHandTutorialState16_1!.ActiveSelf);
        // Enough time for the flight to finish if the head came off; after a short pull the same
        // wait must change nothing.
        rig.Host.RunSeconds(0.8f);
        if (!off)
        {
            Assert.Equal(at, head.anchoredPosition);
            Assert.True(head.GameObject.ActiveSelf);
            // The handler stays attached, so the player can pull again.
            Assert.NotNull(drag.onEndDrag);
            Assert.False(level.rectGapObjectState16!.GameObject.ActiveSelf);
            return;
        }
        // Flown off and hidden: it answers no second pull, and the new part comes in.
        Assert.False(level.objState16_2!.ActiveSelf);
        Assert.False(drag.Enabled);
        Assert.Null(drag.onEndDrag);
        Assert.False(level.animHeadTop!.Enabled);
        Assert.True(level.rectGapObjectState16!.GameObject.ActiveSelf);
        rig.Player.WaitUntil(() => level.line_16!.ActiveSelf, "the new part armed");
        // The new part slides in sideways: X ends at 0 while Y keeps the height of its start
        // position.
        Assert.Equal(new Vector2(0, level.rectPosStartGapObjectState16!.anchoredPosition.Y), level.rectGapObjectState16.anchoredPosition);
    }

    [Fact]
    public void A_short_pull_leaves_the_head_top_where_it_was_let_go_and_the_next_pull_goes_on_from_there()
    {
        using var rig = Level2Rig.Alone(15);
        var p = rig.Player;
        var level = rig.Level;
        ArmedHead(rig);
        var head = level.rectHeadState16!;
        var seat = level.rectPlaneState16!.anchoredPosition;
        p.WaitUntilPressable(head.GameObject);
        p.Press(head.GameObject);
        // An offset of 6 and 10 is about 11.7 long, well below the twenty needed.
        p.MoveTo(rig.AreaPoint(seat + new Vector2(6, 10)), 10);
        p.Release();
        rig.Host.RunSeconds(1f);
        var left = head.anchoredPosition;
        // Allows 1.5 for the difference between the pointer's path and the piece's position,
        // without letting the head spring back to its seat.
        Assert.InRange(Vector2.Distance(left, seat + new Vector2(6, 10)), 0f, 1.5f);
        Assert.False(level.isCurrentStateDone);
        Assert.False(Playing(TypeAudio.ClothRipping));

        p.Press(head.GameObject);
        // Measured from where the head was left, so the second pull ends far beyond twenty from
        // the seat.
        p.MoveTo(rig.AreaPoint(left + new Vector2(0, 60)), 10);
        // Read before the release, because the flight starts there and moves the head.
        var release = head.anchoredPosition;
        p.Release();
        Assert.True(Playing(TypeAudio.ClothRipping));
        rig.Host.RunSeconds(0.3f);
        Assert.True(head.anchoredPosition.Y > release.Y + 100f, "the head top flies up");
        // A press on it while it flies does not take it back.
        Assert.False(head.GetComponent<DragObject>()!.interactable);
    }

    [Fact]
    public void The_new_part_is_dropped_into_the_open_head_and_shakes_into_place_before_the_state_ends()
    {
        using var rig = Level2Rig.Alone(15);
        var level = rig.Level;
        var drag = ArmedHead(rig);
        // Fifty up clears the limit of twenty, so the handler sends the head top off and the new
        // part comes in.
        level.rectHeadState16!.anchoredPosition += new Vector2(0, 50);
        level.OnEndDragState16(drag);
        var part = level.rectGapObjectState16!.GameObject;
        var dropped = CarryUntilCounted(rig, level.line_16!, part, level.colliderPlaneState16!.GameObject);
        Assert.False(level.objHandTutorialState16!.ActiveSelf, "hidden at the drag");
        Assert.False(level.objHandTutorialState16.IsDestroyed, "hidden, not destroyed");
        Assert.False(level.line_16!.ActiveSelf);
        // The part is already in the hole while the pointer is still pressed: counting it puts it
        // there, not the release.
        Assert.Equal(Content.BearGame.Level2.Level2Late.HoleAt, level.rectGapObjectState16.anchoredPosition);
        Assert.True(Playing(TypeAudio.Shake1));
        Assert.True(level.animState16!.Enabled);
        // Letting go after the count must not disturb the shaking that has begun.
        rig.Player.Release();
        rig.Player.WaitUntil(() => Playing(TypeAudio.Shake2), "the second shake");
        Near(0.5f, rig.World.Time.time - dropped);
        rig.Player.WaitUntil(() => level.isCurrentStateDone, "the new part settled");
        // Half a second to the second shake and one more second to the end, both measured from the
        // count.
        Near(1.5f, rig.World.Time.time - dropped);
        Assert.True(level.objState16_1 == null, "the state's root is gone");
        Assert.True(part == null || part.IsDestroyed);
        Assert.Equal(1, level.numDoneState);
    }

    /// <summary>
    /// The sound differs per slot, so a wrong slot would be heard even if the right scissors
    /// showed.
    /// </summary>
    [Theory]
    [InlineData(0, TypeAudio.Cut)]
    [InlineData(1, TypeAudio.GangSiQiu)]
    [InlineData(2, TypeAudio.Lightsaber)]
    public void The_chosen_scissors_cut_at_once_with_their_own_sound_and_open_the_page(int slot, TypeAudio sound)
    {
        using var rig = Level2Rig.Alone(17);
        var level = rig.Level;
        rig.Choose(6, slot);
        // No drag: the choice starts the cut.
        Assert.True(Playing(sound));
        var keo = level.lstRectKeoState18[slot];
        Assert.Same(keo, level.rectKeoState18);
        // Collects the indices of the scissors still shown; choosing slot 1 must leave exactly the
        // list holding 1.
        Assert.Equal(new[] { slot }, level.lstRectKeoState18.Select((k, i) => (k, i)).Where(x => x.k.GameObject.ActiveSelf).Select(x => x.i));
        // Without the drag component the chosen scissors cannot be picked up during their own cut.
        Assert.Null(keo.GetComponent<DragObject>());
        Assert.True(level.objHandTutorialState18 == null || level.objHandTutorialState18.IsDestroyed);
        Assert.Equal(Level2Play.CutScale, level.myRect!.LocalScale.X);
        Assert.False(level.upper_body!.ActiveSelf);
        var cut = rig.World.Time.time;
        rig.Player.WaitUntil(() => level.objFlipState18!.ActiveInHierarchy, "the opened body");
        // The page opens a second and a half after the choice, and by then the cut's sound has
        // ended and its scissors are destroyed.
        Near(1.5f, rig.World.Time.time - cut);
        Assert.False(Playing(sound));
        Assert.True(keo.GameObject.IsDestroyed);
        Assert.False(level.line_18!.ActiveSelf);
        Assert.True(level.objState19!.ActiveSelf);
    }

    [Fact]
    public void Dragging_the_page_plays_its_sound_until_let_go_and_the_turn_ends_the_state_once()
    {
        using var rig = Level2Rig.Alone(17);
        var p = rig.Player;
        var level = rig.Level;
        rig.Choose(6, 0);
        var book = level.flipperState18!;
        var corner = Content.BearGame.Widgets.BookBuilder.Corners(book)[0].GameObject;
        p.WaitUntil(() => corner.ActiveInHierarchy, "the opened body");
        p.WaitUntilPressable(corner);
        p.Press(corner);
        // A small move starts the page and its sound but is too short to turn it.
        p.MoveTo(p.Pointer + new Vector2(20, 0), 5);
        Assert.True(level.isplaysound);
        Assert.True(Playing(TypeAudio.Drag));
        p.Release();
        Assert.False(level.isplaysound);
        Assert.False(Playing(TypeAudio.Drag));
        Assert.False(level.isCurrentStateDone);
        // The page has to settle first, since the corner pressed next moves with it until the
        // tween ends.
        p.WaitUntil(() => !book.isTweening, "the page to fall back");

        p.WaitUntilPressable(corner);
        p.Press(corner);
        // The target is given in the panel's own coordinates, so it stays far across the page
        // wherever the panel lies in the world.
        p.MoveTo(book.flipperPanel!.TransformPoint(new Vector3(300, -200, 0)), 30);
        p.Release();
        p.WaitUntil(() => level.isCurrentStateDone, "the page to turn");
        Assert.True(Playing(TypeAudio.Complete));
        Assert.True(level.objState18 == null && level.objState18_2 == null, "the page's roots are gone");
        // A further second gives a repeated report the chance to show up as a second count.
        rig.Host.RunSeconds(1f);
        Assert.Equal(1, level.numDoneState);
    }

    /// <summary>Seconds from the drop to Done: the removal animation, the view home and the beat, the slide to its place.</summary>
    [Theory]
    [InlineData(18, true, 2f)]
    [InlineData(18, false, 2f)] // a scene without the removal animation gets the same call by name
    [InlineData(19, true, 1.5f)]
    [InlineData(20, true, 0.4f)]
    public void A_drop_ends_its_state_the_named_steps_later(int state, bool animated, float seconds)
    {
        // Removing the animation before the level starts covers the path without it, which must
        // take the same two seconds.
        using var rig = Level2Rig.Alone(state, configure: l => { if (!animated) l.animState19 = null; });
        var level = rig.Level;
        float dropped;
        // The branches differ in the guide, piece and place they pass, and in whether a choice
        // must come first; all set the time of the drop for the shared checks below.
        switch (state)
        {
            case 18:
                dropped = CarryUntilCounted(rig, level.line_19!, level.rectKeoState19!.GameObject, level.colliderState19!.GameObject);
                Assert.True(Playing(TypeAudio.Remove));
                break;
            case 19:
                rig.Choose(7, 0);
                dropped = CarryUntilCounted(rig, level.line_20!, level.lstRectGapObjectState20[0].GameObject, level.colliderState20!.GameObject);
                break;
            default:
                dropped = CarryUntilCounted(rig, level.line_21!, level.rectGapObjectState21!.GameObject, level.colliderState21!.GameObject);
                Assert.True(Playing(TypeAudio.merge));
                break;
        }
        rig.Player.Release();
        if (state == 18)
        {
            // Inside the two seconds and after the first removal sound had time to end, so a sound
            // heard now is the second one.
            rig.Host.RunSeconds(1.55f);
            Assert.True(Playing(TypeAudio.Remove), "the second removal sound");
        }
        rig.Player.WaitUntil(() => level.isCurrentStateDone, $"state {state} done");
        Near(seconds, rig.World.Time.time - dropped);
        Assert.Equal(1, level.numDoneState);
    }

    [Fact]
    public void The_chosen_heart_goes_in_and_is_recorded_for_the_album()
    {
        using var rig = Level2Rig.Alone(19);
        var level = rig.Level;
        rig.Choose(7, 2);
        // The index is recorded at the choice, before the heart has been carried anywhere.
        Assert.Equal(2, level.dicAccensoryIndex[ACCENSORY.HEART]);
        var heart = level.lstRectGapObjectState20[2];
        Assert.False(level.lstRectGapObjectState20[0].GameObject.ActiveSelf);
        CarryUntilCounted(rig, level.line_20!, heart.GameObject, level.colliderState20!.GameObject);
        rig.Player.Release();
        Assert.Equal(level.rectPosEndGapObjectState20!.anchoredPosition, heart.anchoredPosition);
        // One heart picture per slot: choosing slot 2 must light the third and leave the others
        // dark.
        Assert.Equal(new[] { false, false, true }, level.lstImageHeartState20.Select(h => h.ActiveSelf));
        Assert.True(level.objState19 == null && level.objState20_2 == null);
        Assert.True(level.objState20!.ActiveSelf);
        Assert.True(level.particleMusic!.GameObject.ActiveSelf);
        Assert.True(Playing(TypeAudio.install) && Playing(TypeAudio.Beat) && Playing(TypeAudio.Heart_music), "the three sounds keep each other");
        rig.Player.WaitUntil(() => level.isCurrentStateDone, "the heart's beat");
        // The end of the state also brings the view home, to zero offset and a scale of 1.
        Assert.Equal(Vector2.Zero, level.myRect!.anchoredPosition);
        Assert.Equal(1f, level.myRect.LocalScale.X);
    }

    [Fact]
    public void The_last_piece_slides_to_its_place_then_closes_the_body()
    {
        using var rig = Level2Rig.Alone(20);
        var level = rig.Level;
        var patch = level.rectGapObjectState21!;
        CarryUntilCounted(rig, level.line_21!, patch.GameObject, level.colliderState21!.GameObject);
        rig.Player.Release();
        var end = level.rectPosEndGapObjectState21!.anchoredPosition;
        // The count only starts the slide, so at this moment the piece is not yet at its end
        // position.
        Assert.NotEqual(end, patch.anchoredPosition);
        Assert.False(level.isCurrentStateDone);
        // Halfway through the slide of 0.4 s the body must still be open and the state unfinished.
        rig.Host.RunSeconds(0.2f);
        Assert.False(level.isCurrentStateDone);
        Assert.True(level.body2!.ActiveSelf);
        rig.Player.WaitUntil(() => level.isCurrentStateDone, "the body closed");
        Assert.False(level.body2.ActiveSelf);
        Assert.True(level.objState21 == null && level.objState20 == null);
        Assert.True(Playing(TypeAudio.Healing));
    }
}
