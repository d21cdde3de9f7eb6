/*
 * Drives single Tobrin steps with late, repeated or missing input and checks that each still ends
 * once and records the right choice. The rubbing and picking tests call the step or a HoldToPick
 * directly, with simulated time between calls. The hat and armorial tests go through the scripted
 * player and the in-game screen instead. There the face index, 0 or 1, set before the skin is
 * picked decides whether the hat step offers the right eye.
 */
using Content.Levels.Tobrin;
using Game.Repair;
using Platform;
using Platform.Tweening;

namespace Game.Tests.Repair.Steps;

/// <summary>Late and repeated inputs that must not finish a step twice, and panels closed without a choice.</summary>
public class TobrinStepFaultTests
{
    [Fact]
    public void Rubbing_on_after_the_face_is_clean_finishes_the_step_once()
    {
        using var rig = new TobrinLevelRig(8);
        var step = rig.Step<TobrinStep8>(8);
        rig.Host.RunSeconds(3.3f);
        // Both calls are needed to leave the cream phase: each holder reports its progress, then
        // OnCondition makes the step look at it. creamDone is expected 1.1 s later, and only then
        // does rubbing count.
        foreach (var h in step.paintProgressList) h.OnEraseProgress(0.05f);
        step.OnCondition();
        rig.Host.RunSeconds(1.1f);
        Assert.True(step.creamDone);

        // Rubs once per frame until process passes the threshold; a value equal to it is not yet
        // enough. The value reached is kept, to show that further rubbing adds nothing.
        while (step.process <= TobrinStep8.RubThreshold) { step.OnCondition(); rig.Host.Step(); }
        var done = step.process;
        // The rubbing tool still touches the face on its way out.
        for (var i = 0; i < 10; i++) { step.OnCondition(); rig.Host.Step(); }
        Assert.Equal(done, step.process);
        // DOKill returns the number of tweens it stopped. Exactly one means the ten extra touches
        // did not start a second exit move. As the step ends when that move arrives, killing it
        // must leave the step unfinished.
        Assert.Equal(1, step.movableCleanTool!.Transform.DOKill());
        rig.Host.RunSeconds(1.2f);
        Assert.False(step.IsDone, "the killed move never arrived");
    }

    [Fact]
    public void Extra_insects_and_overlapping_falls_finish_the_pick_once()
    {
        using var rig = new TobrinLevelRig();
        var step = rig.Step<TobrinStep2>(2);
        var finished = 0;
        // One insect is enough here, so the second pick goes beyond the need, and the counter
        // shows whether Finished is called again for it.
        var pick = new HoldToPick(step) { Needed = () => 1, Finished = () => finished++ };
        var a = new GameObject("A");
        new GameObject("Child").Transform.SetParent(a.Transform, false);
        var b = new GameObject("B");
        new GameObject("Child").Transform.SetParent(b.Transform, false);

        pick.Pickup(a.Transform);
        // Holds just long enough for the pick to count. The release that follows therefore does
        // not cancel it, unlike the early one in the next test.
        rig.Host.RunSeconds(2.05f);
        pick.Release();
        // The first insect is falling; the second is picked meanwhile.
        pick.Pickup(b.Transform);
        // The second insect is never released, and the time covers its hold and the falls of both.
        // The count goes to 2 although 1 was needed, yet Finished has run once.
        rig.Host.RunSeconds(4.5f);
        Assert.Equal(2f, pick.insectCount);
        Assert.Equal(1, finished);
        Assert.True(a.IsDestroyed && b.IsDestroyed);
    }

    [Fact]
    public void A_release_before_the_fill_cancels_the_pick()
    {
        using var rig = new TobrinLevelRig();
        var step = rig.Step<TobrinStep2>(2);
        var pick = new HoldToPick(step) { Needed = () => 1, Finished = () => { }, Progress = step.goUIProgress, Circle = step.imgProgressCircle };
        var bug = new GameObject("Bug");
        new GameObject("Child").Transform.SetParent(bug.Transform, false);
        pick.Pickup(bug.Transform);
        rig.Host.RunSeconds(0.3f);
        pick.Release();
        rig.Host.RunSeconds(1f);
        // The release came after 0.3 s, before the ring had shown. A full second later it is still
        // hidden, so the pending pick was dropped and not just delayed.
        Assert.False(step.goUIProgress!.ActiveSelf);
        pick.Pickup(bug.Transform);
        rig.Host.RunSeconds(1.2f);
        Assert.True(step.goUIProgress.ActiveSelf);
        Assert.InRange(step.imgProgressCircle!.fillAmount, 0.35f, 0.6f);
        pick.Release();
        // The ring is emptied by the release itself, with no frame in between, so the next hold
        // starts from zero.
        Assert.Equal(0f, step.imgProgressCircle.fillAmount);
        rig.Host.RunSeconds(3f);
        Assert.Equal(0f, pick.insectCount);
        Assert.False(bug.IsDestroyed);
    }

    [Fact]
    public void Closing_the_hat_steps_item_panel_unlocks_clicks_and_ends_without_Back()
    {
        using var rig = new TobrinLevelRig(21);
        var step = rig.Step<TobrinStep21>(21);
        // Face index 0 leaves the right eye still to be offered, so closing the skin panel leads
        // to the item panel. With index 1, as in the next test, the step ends there.
        rig.Level.SetDataSkinPart(SkinPart.face, 0);
        rig.Player.PickSkin(1);
        rig.Player.CloseSkinPanel();
        Assert.True(rig.Host.RunUntil(() => rig.Screen.isShowItemCell && rig.Screen.goLockClick!.ActiveSelf, 2f), "the item panel opened, clicks locked");
        rig.Host.RunSeconds(1.1f);
        rig.Player.Press(rig.Screen.goCloseBannerItemStep!);
        rig.Host.RunSeconds(0.35f);
        // Clicks unlock by 0.35 s after the close, but the step ends only later, by 0.95 s. The
        // two checks between them pin that order.
        Assert.False(rig.Screen.goLockClick!.ActiveSelf);
        Assert.False(step.IsDone);
        rig.Host.RunSeconds(0.6f);
        Assert.True(step.IsDone);
        Assert.False(rig.Screen.goBtnBack!.ActiveSelf);
        Assert.Equal(0, rig.Level.ListAlbumCharacterSkin.Single(s => s.part == SkinPart.face).Index);
    }

    [Fact]
    public void The_hat_step_with_both_eyes_on_ends_at_the_panel_close_with_Back()
    {
        using var rig = new TobrinLevelRig(20);
        rig.Level.SetDataSkinPart(SkinPart.face, 1);
        rig.Player.PickSkin(0);
        rig.Player.CloseSkinPanel();
        rig.Player.Next();
        var step = rig.Step<TobrinStep21>(21);
        rig.Player.PickSkin(0);
        rig.Player.CloseSkinPanel();
        Assert.True(rig.Host.RunUntil(() => step.IsDone, 1f));
        Assert.False(rig.Screen.isShowItemCell);
        Assert.True(rig.Screen.goBtnBack!.ActiveSelf);
    }

    [Fact]
    public void The_hat_step_puts_the_chosen_right_eye_on_and_records_both_eyes()
    {
        using var rig = new TobrinLevelRig(21);
        var step = rig.Step<TobrinStep21>(21);
        rig.Level.SetDataSkinPart(SkinPart.face, 0);
        rig.Player.PickSkin(0);
        rig.Player.CloseSkinPanel();
        // The item may be chosen only once the camera has closed in, so the test waits until its
        // size is within 0.05 of the target.
        Assert.True(rig.Host.RunUntil(() => MathF.Abs(Camera.main!.orthographicSize - TobrinStep21.EyeCamSize) < 0.05f, 3f), "the camera closed in on the eye");
        rig.Player.ChooseItem();
        Assert.True(step.dragEyeRight!.GameObject.ActiveSelf);
        rig.Player.Drag(step.dragEyeRight, step.tfDragPosEyeRight!.Position);
        Assert.True(rig.Host.RunUntil(() => step.IsDone, 2f));
        Assert.True(rig.Screen.goBtnBack!.ActiveSelf);
        // The index went in as 0 and is 1 once the eye is in place; that is the value with which
        // the hat step no longer offers it.
        Assert.Equal(1, rig.Level.ListAlbumCharacterSkin.Single(s => s.part == SkinPart.face).Index);
        rig.Host.RunSeconds(0.4f);
        Assert.True(rig.Level.goRightEye!.ActiveSelf);
        Assert.Equal(1f, rig.Level.goRightEye.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void Back_from_the_armorial_step_reopens_the_body_panel()
    {
        using var rig = new TobrinLevelRig(18);
        rig.Player.PickSkin(1);
        rig.Player.CloseSkinPanel();
        Assert.True(rig.Host.RunUntil(() => rig.Step<TobrinStep18>(18).IsDone, 1f));
        rig.Player.Press(rig.Screen.goBtnBack!);
        rig.Host.RunSeconds(1.2f);
        // currentStep is a zero-based index, so 16 is step 17, the one before the armorial step.
        // Its panel must show body skins again, while the armorial choice stays recorded.
        Assert.Equal(16, rig.Level.currentStep);
        Assert.Equal(SkinPart.body, rig.Screen.uiSkinSelect!.type);
        Assert.Equal(1, rig.Level.ListAlbumCharacterSkin.Single(s => s.part == SkinPart.armorial).Index);
    }
}
