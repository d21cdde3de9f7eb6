/*
 * Drives the Orvik steps, level and screen by calling their handlers directly, so that each test
 * decides exactly which contact, release or index arrives at which moment. The usual path is to
 * start a rig at a step, run the clock until the tool has arrived, call the handler and look at
 * the step's flags. Report plays the part of a scratch card announcing its progress, and
 * EyebrowsDone brings step 12 past its eyebrows for the three tests that need it. The time run
 * between calls matters, since the same call can be a stray contact early on and a proper drop
 * later.
 */
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Steps;

/// <summary>The faults of the Orvik steps that were mended, each with the input that used to trigger it.</summary>
public class OrvikStepFaultTests
{
    /// <summary>
    /// The share is what is left to paint, so small values mean finished: the tests use 0 for the
    /// eyebrows, 0.01 for the mouth and 0.05 for the cream.
    /// </summary>
    private static void Report(ScratchCardBrushHolder h, float share) => h.OnEraseProgress(share);

    /// <summary>Step 12 with its eyebrows painted in one contact that reads them fully painted.</summary>
    private static OrvikStep12 EyebrowsDone(OrvikLevelRig rig)
    {
        var step = rig.Step<OrvikStep12>(12);
        rig.Host.RunSeconds(2.2f);
        // the first contact sees the cards reporting and counts them from the next one
        step.OnCondition();
        Assert.False(step.eyebrownDone);
        // A report alone finishes nothing here; the step reads the cards at the next contact, so
        // the order is contact, report, contact.
        foreach (var c in step.eyebrownScratch) Report(c.progressPaint!, 0f);
        step.OnCondition();
        return step;
    }

    [Fact]
    public void Eyebrows_whose_share_jumps_straight_to_full_are_done()
    {
        using var rig = new OrvikLevelRig(12);
        var step = EyebrowsDone(rig);
        Assert.True(step.eyebrownDone);
        // The pen's trigger has let go of the step, so further pen contacts no longer reach it.
        Assert.Null(step.paintTriggerCheckPen!.step);
    }

    [Fact]
    public void Once_the_mouth_is_painted_no_stray_contact_is_taken_for_the_left_eye()
    {
        using var rig = new OrvikLevelRig(12);
        var step = EyebrowsDone(rig);
        // The mouth's trigger is tied to the step only after a pause, which the next assertion
        // confirms.
        rig.Host.RunSeconds(1.1f);
        Assert.Same(step, step.paintTriggerCheck!.step);
        step.OnCondition();
        Report(step.mouthScratch.progressPaint!, 0.01f);
        step.OnCondition();
        Assert.True(step.mouthDone);
        Assert.Null(step.paintTriggerCheck.step);
        // a paint contact (or anything else) while the left eye is still on its way
        step.OnCondition();
        // Half a second after the mouth the eye is still flying in, so this contact must not count
        // as putting it on.
        rig.Host.RunSeconds(0.5f);
        step.OnCondition();
        Assert.False(step.putEyeLeft);
        Assert.False(step.goEyeLeft!.ActiveSelf);
        rig.Host.RunSeconds(2f);
        Assert.True(step.dragEyeLeft!.allowMove, "the left eye has arrived");
        // Now 2.5 seconds have passed since the mouth and the eye can be dragged, so the very call
        // that was ignored before puts it on.
        step.OnCondition();
        rig.Host.RunSeconds(0.5f);
        Assert.True(step.putEyeLeft);
        Assert.True(step.goEyeLeft.ActiveSelf);
    }

    [Fact]
    public void The_right_eye_flies_in_for_the_item_only_and_not_when_it_is_dragged_off_its_socket()
    {
        using var rig = new OrvikLevelRig(12);
        var step = EyebrowsDone(rig);
        rig.Host.RunSeconds(1.1f);
        step.OnCondition();
        Report(step.mouthScratch.progressPaint!, 0.01f);
        step.OnCondition();
        rig.Host.RunSeconds(2.5f);
        step.OnCondition();
        rig.Host.RunSeconds(0.5f);
        Assert.True(step.putEyeLeft);
        var eye = step.dragEyeRight!;
        // This handler runs when a drag leaves its target. No item has been taken yet, so it must
        // not bring the right eye.
        step.OnCoditionRelease();
        rig.Host.RunSeconds(1.2f);
        Assert.False(eye.GameObject.ActiveSelf, "a drag leaving a target brings no eye");
        rig.Level.HandleItemAdsStep();
        rig.Host.RunSeconds(1.2f);
        Assert.True(eye.GameObject.ActiveSelf && eye.allowMove);
        Assert.Equal(step.tfInPosEyeRight!.Position, eye.Transform.Position);
        // The eye is moved one unit off its arrival point, as if held; if the release started the
        // flight again, the eye would be pulled back and the comparison below would fail.
        eye.Transform.Position += new System.Numerics.Vector3(1f, 0, 0);
        var held = eye.Transform.Position;
        step.OnCoditionRelease();
        rig.Host.RunSeconds(1.2f);
        Assert.Equal(held, eye.Transform.Position);
    }

    [Fact]
    public void The_second_chance_eye_flies_in_for_the_item_only()
    {
        using var rig = new OrvikLevelRig(18);
        // The right eye was not put on in this rig, so the step after 18 is the second chance.
        rig.Level.NextStep();
        var step = Assert.IsType<OrvikStepEye>(rig.Level.CurrentStep);
        rig.Host.RunSeconds(1.2f);
        var eye = step.dragEyeRight!;
        step.OnCoditionRelease();
        rig.Host.RunSeconds(1.2f);
        Assert.False(eye.GameObject.ActiveSelf);
        rig.Level.HandleItemAdsStep();
        rig.Host.RunSeconds(1.2f);
        Assert.True(eye.allowMove);
        step.OnCondition();
        rig.Host.RunSeconds(1.2f);
        Assert.True(rig.Level.isDoneEyeRight);
        // Putting the eye on here must also record it for the album, with the same index 1 the
        // full play-through expects.
        Assert.Equal(1, rig.Level.ListAlbumCharacterSkin.Single(s => s.part == SkinPart.orvik_eye).Index);
    }

    [Fact]
    public void The_rubbing_finishes_once_however_long_the_sponge_stays_on_the_face()
    {
        using var rig = new OrvikLevelRig(11);
        var step = rig.Step<OrvikStep11>(11);
        rig.Player.WaitMovable(step.movableCreamTool!, "the cream");
        step.OnCondition();
        Report(step.progressPaint!, 0.05f);
        step.OnCondition();
        Assert.True(rig.Host.RunUntil(() => step.creamDone, 3f));
        // The contacts come without any frames between them; the limit of 2000 turns a step that
        // never finishes into a failed assertion instead of an endless loop.
        for (var i = 0; i < 2000 && !step.rubDone; i++) step.OnCondition();
        Assert.True(step.rubDone);
        var rungs = rig.Count("Rung");
        // Another hundred contacts after the end must not add to the "Rung" count, which would
        // rise if the finish ran again.
        for (var i = 0; i < 100; i++) step.OnCondition();
        Assert.Equal(rungs, rig.Count("Rung"));
        rig.Host.RunSeconds(1.1f);
        Assert.True(step.IsDone);
        Assert.True(step.goFaceAfter!.ActiveSelf);
    }

    [Fact]
    public void An_insect_counts_once_and_the_step_ends_when_the_template_holds_fewer_than_asked()
    {
        using var rig = new OrvikLevelRig(6);
        var step = rig.Step<OrvikStep6>(6);
        // Ten is more than the template holds, so the step can end only by noticing that no
        // insects are left.
        step.numberInsect = 10;
        rig.Host.RunSeconds(2.2f);
        // The transforms are copied up front, so the test still knows the full number after
        // insects have been picked.
        var bugs = step.lsColliderInsect.Select(c => c.Transform).ToList();
        var first = bugs[0];
        step.OnConditionHold(first);
        rig.Host.RunSeconds(2.1f);
        // let go while it falls, then hold it again
        step.OnCoditionRelease();
        step.OnConditionHold(first);
        rig.Host.RunSeconds(4.5f);
        // The first insect was held twice, yet it counts once.
        Assert.Equal(1f, step.insectCount);
        foreach (var bug in bugs.Skip(1))
        {
            step.OnConditionHold(bug);
            rig.Host.RunSeconds(2.1f);
            step.OnCoditionRelease();
        }
        // The last insect needs time to finish falling before the count and the end of the step
        // are read.
        rig.Host.RunSeconds(2.1f);
        Assert.Equal(bugs.Count, step.insectCount);
        Assert.True(step.IsDone, "the step ends with the last insect the template holds");
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(40)]
    public void A_colour_or_skin_index_outside_its_list_is_logged_and_changes_nothing(int index)
    {
        using var rig = new OrvikLevelRig(9);
        var step = rig.Step<OrvikStep9>(9);
        rig.Host.RunSeconds(1.2f);
        var card = step.facePaintManager;
        var body = step.srAfterSpray!.sprite;
        // Errors may have been logged earlier, so the count is taken before the bad index and must
        // grow after it.
        var errors = rig.World.Log.Entries.Count(e => e.Level == LogLevel.Error);
        rig.Level.HandleChangeTool(ToolTypeEnum.body_spray, index);
        Assert.Same(card, step.facePaintManager);
        Assert.Same(body, step.srAfterSpray.sprite);
        Assert.True(rig.World.Log.Entries.Count(e => e.Level == LogLevel.Error) > errors, "the bad index is logged");

        // The skin may be null; the names are then compared as null, which still shows that
        // nothing changed.
        var front = rig.Level.skeletonFront!.Skeleton.Skin?.Name;
        rig.Level.HandleChangeTool(ToolTypeEnum.plier, index);
        rig.Level.HandleChangeTool(ToolTypeEnum.scissor, index);
        Assert.Equal(front, rig.Level.skeletonFront.Skeleton.Skin?.Name);
        rig.Level.HandleChangeSkin(SkinPart.orvik_wing, index);
        // A rejected wing must leave no entry at all, since an entry would end up among the
        // album's choices.
        Assert.DoesNotContain(rig.Level.ListAlbumCharacterSkin, s => s.part == SkinPart.orvik_wing);
    }

    [Fact]
    public void The_story_dialog_types_one_text_at_a_time()
    {
        using var rig = new OrvikLevelRig(2);
        var screen = rig.Screen;
        screen.ShowDialog("the first text, long enough to still be typing", 0.05f);
        rig.Host.RunSeconds(0.6f);
        // The second text starts while the first is still typing; if the first went on, its
        // letters would disturb "second" during the two seconds that follow.
        screen.ShowDialog("second", 0.01f);
        rig.Host.RunSeconds(2f);
        Assert.Equal("second", screen.txtStoryDialog!.text);
        screen.ShowDialog("a third text that is hidden before it is done", 0.05f);
        rig.Host.RunSeconds(0.6f);
        screen.HideDialog();
        // The text is read right after hiding, and a second later it must be the same, which shows
        // that hiding also stops the typing.
        var shown = screen.txtStoryDialog.text;
        rig.Host.RunSeconds(1f);
        Assert.Equal(shown, screen.txtStoryDialog.text);
    }
}
