/*
 * Plays the whole Orvik level by pointer, from the home screen's level list to the result screen.
 * The test opens the level, hands control to Play, then compares the in-memory and stored save
 * data with the choices Play made. Play goes through the steps in order: it waits until a tool or
 * target is ready, makes the gesture, waits for the step to be done and presses Next. The waits
 * matter, because tools arrive over time. Two variants run, with the right eye taken in step 12 or
 * declined there and put on in an extra last step.
 */
using Content.MainScene;
using Game.Framework;
using Game.Repair;
using Game.Tests.Repair.Screens;
using Platform;
using Platform.Services;

namespace Game.Tests.Repair.Steps;

/// <summary>The Orvik level played with the pointer from its intro to the result screen.</summary>
public class OrvikPlayThroughTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_repairs_and_dresses_Orvik_and_the_album_keeps_the_choices(bool takesRightEye)
    {
        {
            // The test starts with the same three levels, 0, 1 and 2, that the unlocked check
            // expects at the end.
            using var rig = new ScreenRig(ScreenRig.Returning(0, 1, 2), bind: _ => InGameLevelRoad.BindMainScene());
            // Ads finish by themselves, since nothing in Play answers one.
            ScreenRig.AutoFinishAds(rig.World);
            rig.M.Home.HandleBtnLevelClick();
            // Single throws unless exactly one cell shows the Orvik level; a cell without data is
            // passed over.
            var cell = rig.M.Home.uiLevelController!.levelItemList.Single(c => c.data?.levelType == LevelType.Orvik);
            rig.M.Home.OnLevelItemClick(cell);
            // One frame runs between the click and the lookup, so that the in-game screen exists
            // when it is fetched.
            rig.Host.Step();
            var screen = rig.M.UI.GetScreen<ScreenInGame>()!;
            var p = new OrvikPlayer(rig.Host, screen) { CheckFraming = true };
            Assert.IsType<OrvikLevelController>(screen.levelController);

            Play(p, takesRightEye);

            // Play leaves the last step done without pressing Next, so the result screen has to
            // come up on its own.
            Assert.True(rig.Host.RunUntil(() => rig.M.Result.isShowing, 20f), "the result screen came up");
            Assert.Equal(OrvikStep.PhotoSize, rig.M.Result.camOthoSize);
            var save = rig.Profile;
            var entry = Assert.Single(save.albumDataList);
            Assert.Equal(LevelType.Orvik, entry.levelType);
            // ToDictionary throws when a part occurs twice, so this also proves that each part was
            // saved once.
            var chosen = entry.skinList.ToDictionary(s => s.part, s => s.Index);
            // Colour 2 comes from PickTool(2) in step 9; wing 1, hand 1 and logo 0 come from the
            // picks in steps 16 to 18. Eye 1 is expected in both variants, because a declined eye
            // is put on in the extra step.
            Assert.Equal(2, chosen[SkinPart.orvik_color]);
            Assert.Equal(1, chosen[SkinPart.orvik_wing]);
            Assert.Equal(1, chosen[SkinPart.orvik_hand]);
            Assert.Equal(0, chosen[SkinPart.orvik_logo]);
            Assert.Equal(1, chosen[SkinPart.orvik_eye]);
            var steps = takesRightEye ? 18 : 19;
            Assert.Equal(steps, p.Level.stepList.Count);
            // The step reached is expected one below the last zero-based index: 16 for 18 steps,
            // 17 for 19.
            Assert.Equal(steps - 2, save.cachedLevelData.StepReached);
            Assert.True(save.cachedLevelData.IsDoneLevel);
            // Orvik is the last level: nothing further opens.
            Assert.Equal(new[] { 0, 1, 2 }, save.unlockedLevel.OrderBy(i => i));
            Assert.Equal(5, Assert.Single(rig.Stored().albumDataList).skinList.Count);
        }
    }

    /// <summary>
    /// Expects a level still on its intro and leaves it with the last step done. The step numbers
    /// passed to Step count from 1, while currentStep and stepList count from 0.
    /// </summary>
    internal static void Play(OrvikPlayer p, bool takesRightEye)
    {
        var level = p.Level;
        var pliers = level.dragablePliers!;

        var s1 = p.Step<OrvikStep1>(1);
        // The intro is left with Continue and never becomes done, so WaitDone and Next have no
        // place here.
        p.Press(p.Screen.goBtnContinue!);
        p.WaitUntil(() => level.currentStep == 1, "the first repair step");

        var s2 = p.Step<OrvikStep2>(2);
        p.PickTool(0);
        p.CloseToolPanel();
        // The glass is offered from the end of the list: k = 4 is glass 5 and comes first, k = 0
        // is glass 1 and comes last.
        for (var k = 4; k >= 0; k--)
        {
            var target = s2.colliderList[k];
            // The pliers are hidden after a touch, so being movable is not enough; they must also
            // be active again before the next drag.
            p.WaitUntil(() => target.Enabled && pliers.allowMove && pliers.GameObject.ActiveSelf, $"glass {k + 1} to be offered", 8f);
            p.Drag(pliers, target.Transform.Position);
        }
        p.WaitUntil(() => s2.goShakeTutorial!.ActiveInHierarchy, "the shake hint", 8f);
        // Shake returns nothing when its 8 seconds run out, so a shake that was not accepted shows
        // up as a failure in WaitDone.
        p.Shake(() => s2.isDoneShake, 8f);
        p.WaitDone(s2);
        p.Next();

        var s3 = p.Step<OrvikStep3>(3);
        // The lever goes to the same spot on each pull, so the loop waits until it is free again
        // before dragging.
        for (var pull = 0; pull < OrvikStep3.Pulls; pull++)
        {
            var lever = s3.dragToPosition!;
            p.WaitUntil(() => lever.allowMove && s3.dragBoxCollider2D!.Enabled, "the lever to be free", 5f);
            p.Drag(lever, s3.tfDragPos!.Position);
        }
        // Here the tool is picked in the middle of the step: the lever is pulled by hand, and only
        // the button needs the pliers.
        p.PickTool(0);
        p.CloseToolPanel();
        p.WaitUntil(() => s3.buttonCollider!.Enabled, "the red button to be ready", 5f);
        p.WaitMovable(pliers, "the pliers by the button");
        p.Drag(pliers, s3.tfRedButton!.Position);
        p.WaitDone(s3);
        p.Next();

        var s4 = p.Step<OrvikStep4>(4);
        p.PickTool(0);
        p.CloseToolPanel();
        p.WaitMovable(level.dragableScissor!, "the scissors");
        p.Drag(level.dragableScissor!, s4.tfWing!.Position);
        p.WaitDone(s4);
        p.Next();

        var s5 = p.Step<OrvikStep5>(5);
        for (var i = 0; i < s5.Needed; i++)
        {
            var screw = s5.lsColliderInsect[i];
            p.WaitUntil(() => screw.Enabled && s5.dragableTweezers!.allowMove, $"screw {i + 1} to be next", 5f);
            // The screw counts as out when the first child of its collider object is switched off.
            Assert.True(p.Hold(s5.dragableTweezers!, screw.Transform.Position, () => !screw.Transform.GetChild(0).GameObject.ActiveSelf, 5f), "the screw came out");
            // The pick lasts until the screw has fallen, so the next hold has to wait for it to
            // end.
            p.WaitUntil(() => !s5.Pick.isPick, "the screw to fall", 3f);
        }
        p.WaitDone(s5);
        p.Next();

        var s6 = p.Step<OrvikStep6>(6);
        p.WaitMovable(s6.dragableTweezers!, "the tweezers");
        // ToList takes the transforms before the first pick, so the loop does not depend on the
        // step's list staying unchanged.
        foreach (var bug in s6.lsColliderInsect.Select(c => c.Transform).ToList())
        {
            Assert.True(p.Hold(s6.dragableTweezers!, bug.Position, () => !bug.GetChild(0).GameObject.ActiveSelf, 5f), "the insect was picked");
            p.Wait(0.6f);
        }
        p.WaitDone(s6);
        p.Next();

        var s7 = p.Step<OrvikStep7>(7);
        p.PickTool(0);
        p.CloseToolPanel();
        p.WaitUntil(() => s7.firstCollider!.Enabled && pliers.allowMove, "the first wire", 5f);
        p.Drag(pliers, s7.firstCollider!.Transform.Position);
        // After the first cut the pliers stay away for twelve seconds and need one more to arrive,
        // 13 in all, so the timeout is 15.
        p.WaitUntil(() => s7.secondCollider!.Enabled && pliers.allowMove, "the second wire", 15f);
        p.Drag(pliers, s7.secondCollider!.Transform.Position);
        p.WaitDone(s7, 12f);
        p.Next();

        var s8 = p.Step<OrvikStep8>(8);
        p.WaitMovable(s8.movablePaint!, "the silver spray");
        // The step decides when enough is painted: paintDone stops the rubbing, and the assertion
        // fails if the passes run out first.
        Assert.True(p.Rub(s8.movablePaint!, s8.facePaintManager!.Transform.Position, new(6f, 7f), () => s8.paintDone));
        p.WaitDone(s8);
        p.Next();

        var s9 = p.Step<OrvikStep9>(9);
        p.PickTool(2);
        p.CloseToolPanel();
        p.WaitMovable(s9.movablePaint!, "the body spray");
        Assert.True(p.Rub(s9.movablePaint!, s9.tfBody!.Position, new(6f, 7f), () => s9.paintDone));
        p.WaitDone(s9);
        p.Next();

        var s10 = p.Step<OrvikStep10>(10);
        p.WaitMovable(s10.movablePaint!, "the cleaning spray");
        Assert.True(p.Rub(s10.movablePaint!, s10.facePaintManager!.Transform.Position, new(8.5f, 6.5f), () => s10.paintDone, passes: 20));
        p.WaitDone(s10);
        p.Next();

        var s11 = p.Step<OrvikStep11>(11);
        p.WaitMovable(s11.movableCreamTool!, "the cream", 8f);
        var face = s11.faceCollider!.Transform.Position;
        // Two tools follow each other. The cream is rubbed until the sponge appears, but the
        // sponge can be used only once creamDone reports its arrival, hence the separate wait
        // before the hold.
        Assert.True(p.Rub(s11.movableCreamTool!, s11.facePaintManager!.Transform.Position, new(6.5f, 4.3f), () => s11.movableCleanTool!.GameObject.ActiveSelf, passes: 20));
        p.WaitUntil(() => s11.creamDone, "the sponge to arrive", 4f);
        Assert.True(p.Hold(s11.movableCleanTool!, face, () => s11.rubDone, 10f));
        p.WaitDone(s11);
        p.Next();

        var s12 = p.Step<OrvikStep12>(12);
        p.WaitMovable(s12.movablePen!, "the pen");
        Assert.True(p.Rub(s12.movablePen!, s12.paintTriggerCheckPen!.Transform.Position, new(4.5f, 0.6f), () => s12.eyebrownDone, passes: 20));
        p.WaitMovable(s12.movableSpray!, "the pink spray");
        Assert.True(p.Rub(s12.movableSpray!, s12.paintTriggerCheck!.Transform.Position, new(1.6f, 0.6f), () => s12.mouthDone, passes: 20));
        p.WaitMovable(s12.dragEyeLeft!, "the left eye");
        p.Drag(s12.dragEyeLeft!, s12.eyeColliderLeft!.Transform.Position);
        // The right eye is optional: choosing the item brings it in to be dragged, while closing
        // the panel lets step 12 end without it.
        if (takesRightEye)
        {
            p.ChooseItem();
            p.WaitMovable(s12.dragEyeRight!, "the right eye");
            p.Drag(s12.dragEyeRight!, s12.eyeColliderRight!.Transform.Position);
        }
        else p.CloseItemPanel();
        p.WaitDone(s12);
        // The choice already shows here: a declined eye gives a nineteenth step, which is played
        // after the logo.
        Assert.Equal(takesRightEye ? 18 : 19, level.stepList.Count);
        p.Next();

        var s13 = p.Step<OrvikStep13>(13);
        p.WaitMovable(s13.dragableHat!, "the visor");
        p.Drag(s13.dragableHat!, s13.tfFace!.Position);
        p.WaitDone(s13);
        p.Next();

        var s14 = p.Step<OrvikStep14>(14);
        p.PickTool(0);
        p.CloseToolPanel();
        p.WaitMovable(pliers, "the pliers by the hole");
        p.Drag(pliers, s14.tfHole!.Position);
        p.WaitDone(s14);
        p.Next();

        var s15 = p.Step<OrvikStep15>(15);
        // The position is read once, before anything moves, and serves as the drop point for both
        // the battery and the lid.
        var slot = s15.goHighlight!.Transform.Position;
        p.WaitMovable(s15.dragablePin!, "the battery");
        p.Drag(s15.dragablePin!, slot);
        p.WaitMovable(s15.dragableLid!, "the lid");
        p.Drag(s15.dragableLid!, slot);
        p.WaitUntil(() => s15.goPressCheck!.ActiveInHierarchy, "the lid to be pressable", 5f);
        p.Tap(s15.goPressCheck!);
        p.WaitDone(s15);
        p.Next();

        foreach (var (number, pick) in new[] { (16, 1), (17, 1), (18, 0) })
        {
            var dress = p.Step<LevelStep>(number);
            if (number == 16) Assert.True(level.skeletonWingBack!.GameObject.ActiveInHierarchy, "the new wings open on the clean back");
            p.PickSkin(pick);
            p.CloseSkinPanel();
            p.WaitDone(dress, 5f);
            // Step 18 is not followed by Next here: with the eye on, the level ends there, and
            // without it the Back button is checked first.
            if (number < 18) p.Next();
        }
        // The dressed robot wears the right eye exactly when it was put on.
        Assert.Equal(takesRightEye, level.goEyeRight!.ActiveInHierarchy);
        if (takesRightEye) return;
        Assert.True(p.Screen.goBtnBack!.ActiveInHierarchy, "Back is offered after the logo when the eye is missing");
        p.Next();
        // The extra step is the last in the list; the cast fails if anything else stands there.
        var eye = (OrvikStepEye)level.stepList[^1];
        p.ChooseItem();
        p.WaitMovable(eye.dragEyeRight!, "the right eye's second chance");
        p.Drag(eye.dragEyeRight!, eye.eyeColliderRight!.Transform.Position);
        p.WaitDone(eye);
        Assert.True(level.goEyeRight.ActiveInHierarchy, "the second chance puts the eye on the dressed robot");
        Assert.Equal(1f, level.goEyeRight.Transform.LocalScale.X, 2);
    }
}
