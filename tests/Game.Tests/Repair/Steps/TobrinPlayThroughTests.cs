/*
 * Plays the Tobrin level from the home screen to the result screen, then checks the pictures, the
 * profile and its stored copy. The test method opens the level and judges the outcome, while Play
 * performs the 22 steps through the scripted player. Most steps follow one pattern: do the work,
 * wait for the step to report done, then press Next, which also fails if tools or rings are still
 * drawn. The step order is fixed, because Play casts each step to its expected type by number.
 */
using Content.Levels.Tobrin;
using Content.MainScene;
using Game.Framework;
using Game.Repair;
using Game.Tests.Repair.Screens;
using Platform;
using Platform.Services;

namespace Game.Tests.Repair.Steps;

/// <summary>The Tobrin level played with the pointer from its first step to the result screen.</summary>
public class TobrinPlayThroughTests
{
    [Fact]
    public void A_player_repairs_and_dresses_Tobrin_and_the_album_keeps_the_choices()
    {
        using var rig = new ScreenRig(ScreenRig.Returning(0), bind: _ => InGameLevelRoad.BindMainScene());
        var w = rig.World;
        ScreenRig.AutoFinishAds(w);
        // The template must be set before the clicks below, so that the level they open is the one
        // built here; the type check further down confirms it.
        DataManager.Instance.GetAsset<LevelAsset>()!.GetData(0)!.LevelTemplate = TobrinLevel.Build(w).GameObject;
        rig.M.Home.HandleBtnLevelClick();
        rig.M.Home.OnLevelItemClick(rig.M.Home.uiLevelController!.levelItemList[0]);
        rig.Host.Step();
        var screen = rig.M.UI.GetScreen<ScreenInGame>()!;
        // With framing checked, taking a tool throws if the tool or its target lies outside the
        // play area.
        var p = new TobrinPlayer(rig.Host, screen) { CheckFraming = true };
        Assert.IsType<TobrinLevelController>(screen.levelController);

        Play(p);

        Assert.True(rig.Host.RunUntil(() => rig.M.Result.isShowing, 20f), "the result screen came up");
        // Both result pictures are checked with their own cameras, since a tool out of the main
        // camera's view could still appear in one of them.
        foreach (var cam in new[] { rig.M.Result.dirtyCam!, rig.M.Result.cleanCam! })
            Assert.True(p.LeftOver(cam).Count == 0, $"the {cam.GameObject.Name} picture shows {string.Join(", ", p.LeftOver(cam))}");
        var save = rig.Profile;
        var entry = Assert.Single(save.albumDataList);
        Assert.Equal(LevelType.Tobrin, entry.levelType);
        // Five of these values repeat the picks made in steps 17 to 21: 1, 0, 1, 0, 1. Face is the
        // sixth entry and is not among those picks. ToDictionary would throw if a part were
        // recorded twice.
        var chosen = entry.skinList.ToDictionary(s => s.part, s => s.Index);
        Assert.Equal(1, chosen[SkinPart.body]);
        Assert.Equal(0, chosen[SkinPart.armorial]);
        Assert.Equal(1, chosen[SkinPart.armorialChest]);
        Assert.Equal(0, chosen[SkinPart.shoe]);
        Assert.Equal(1, chosen[SkinPart.hat]);
        Assert.Equal(1, chosen[SkinPart.face]);
        Assert.Equal(20, save.cachedLevelData.StepReached);
        Assert.True(save.cachedLevelData.IsDoneLevel);
        Assert.Contains(1, save.unlockedLevel);
        // The stored copy is checked separately, so choices held only in the live profile would
        // not pass.
        var stored = rig.Stored();
        Assert.Equal(6, Assert.Single(stored.albumDataList).skinList.Count);
        Assert.Contains(1, stored.unlockedLevel);
    }

    /// <summary>
    /// Expects the level at step 1 and returns once step 22 is done, without pressing Next there,
    /// leaving the caller to wait for the result screen.
    /// </summary>
    internal static void Play(TobrinPlayer p)
    {
        var level = p.Level;

        var s1 = p.Step<TobrinStep1>(1);
        p.Drag(s1.dragToPosition!, s1.tfHatPos!.Position);
        Assert.True(s1.hatRemoved);
        // The tool panel opens only as part of the step, so PickTool waits for it; it is closed
        // again before the pliers are carried.
        p.PickTool(0);
        p.CloseToolPanel();
        p.Drag(level.dragablePliers!, s1.tfNeckPos!.Position);
        p.WaitDone(s1);
        p.Next();

        var s2 = p.Step<TobrinStep2>(2);
        p.PickTool(0);
        p.CloseToolPanel();
        p.Drag(level.dragableScissors!, s2.tfScarf!.Position);
        p.Drag(level.dragableScissors!, s2.tfMedal!.Position);
        p.Drag(level.dragableScissors!, s2.tfZipper!.Position);
        Assert.True(p.Host.RunUntil(() => s2.isInsectDone, 5f), $"the insect phase began {s2.scarfRemoved} {s2.medalRemoved} {s2.zipperRemoved} {level.dragableScissors!.Transform.Position} {level.dragableScissors.allowMove}");
        // The transforms are copied first, so the loop does not depend on the collider list
        // staying unchanged while insects are picked.
        foreach (var bug in s2.lsColliderInsect.Select(c => c.Transform).ToList())
        {
            var picture = bug.Find("Picture")!;
            var circleShown = false;
            // The condition does two jobs while the tweezers are held: it latches circleShown if
            // the ring is seen filled and drawn even once, and it ends the hold when the insect's
            // highlight goes off.
            Assert.True(p.Hold(s2.dragableTweezers!, bug.Position, () =>
            {
                circleShown |= s2.imgProgressCircle!.fillAmount > 0f && Game.Tests.Play.Reach.DrawnBy(Camera.main!, s2.imgProgressCircle);
                return !bug.Find("Highlight")!.GameObject.ActiveSelf;
            }, 5f), "the insect was picked and its ring went");
            Assert.True(circleShown, "the pick's progress circle was drawn while the tweezers held the insect");
            // The height is read after release, so the insect must drop a further 0.5 units within
            // a second to count as falling.
            var from = bug.Position.Y;
            p.WaitUntil(() => bug.Position.Y < from - 0.5f, "the picked insect to fall", 1f);
            Assert.True(picture.GameObject.ActiveInHierarchy, "the falling insect is drawn");
            p.WaitUntil(() => !bug, "the insect to fall away", 3f);
        }
        p.WaitDone(s2);
        p.Next();

        var s3 = p.Step<TobrinStep3>(3);
        p.Drag(s3.leftDragToPosition!, s3.tfLeftLower!.Position);
        p.Drag(s3.rightDragToPosition!, s3.tfRightLower!.Position);
        p.WaitDone(s3, 30f, () => $"{s3.leftShoeRemoved} {s3.rightDragToPosition!.Transform.Position} {s3.rightDragToPosition.allowMove} {s3.rightDragToPosition.GameObject.ActiveSelf}");
        p.Next();

        var s4 = p.Step<TobrinStep4>(4);
        p.PickTool(0);
        p.CloseToolPanel();
        p.Drag(level.dragablePliers!, s4.tfFrontMetal!.Position);
        // The front piece must be finished before the pliers are taken again for the back one.
        Assert.True(p.Host.RunUntil(() => s4.frontDone, 16f));
        p.Drag(level.dragablePliers!, s4.tfBackMetal!.Position);
        p.WaitDone(s4);
        p.Next();

        var s5 = p.Step<TobrinStep5>(5);
        p.PickTool(0);
        p.CloseToolPanel();
        // The highlight is passed as the visible mark, because the tap target itself may draw
        // nothing.
        p.Tap(s5.tapController!.GameObject, seen: s5.goHighlight);
        p.WaitDone(s5);
        p.Next();

        var s6 = p.Step<TobrinStep6>(6);
        // Rub sweeps five rows between x -1.8 and +1.8 around the centre. With a half height of
        // 1.8 the rows sit at -1.8, -0.9, 0, 0.9 and 1.8, and the sweep stops as soon as the paint
        // is done.
        Assert.True(p.Rub(s6.movablePaint!, s6.facePaintManager!.Transform.Position, new(1.8f, 1.8f), () => s6.paintDone));
        p.WaitDone(s6);
        p.Next();

        var s7 = p.Step<TobrinStep7>(7);
        Assert.True(p.Hold(s7.movableFlameTool!, s7.tfMeltPlate!.Position, () => s7.meltDone, 10f));
        p.WaitDone(s7);
        p.Next();

        var s8 = p.Step<TobrinStep8>(8);
        var face = s8.faceCollider!.Transform.Position;
        // The cleaning tool becoming active ends the cream rub; creamDone may come slightly later,
        // so it gets its own wait before that tool is taken.
        Assert.True(p.Rub(s8.movableCreamTool!, face, new(2.2f, 1.2f), () => s8.movableCleanTool!.GameObject.ActiveSelf));
        Assert.True(p.Host.RunUntil(() => s8.creamDone, 3f));
        Assert.True(p.Hold(s8.movableCleanTool!, face, () => s8.IsDone || s8.process > 0.9f, 10f));
        p.WaitDone(s8);
        p.Next();

        var s9 = p.Step<TobrinStep9>(9);
        // Progress falls as glue is spread, so the first area counts as covered below 15. The
        // second rub runs until the step's own flag is set.
        Assert.True(p.Rub(s9.movableGlueTool!, s9.paintManagerList[0].Transform.Position, new(1.2f, 1f), () => s9.paintProgressList[0].Progress < 15f));
        Assert.True(p.Rub(s9.movableGlueTool!, s9.paintManagerList[1].Transform.Position, new(1.4f, 1.3f), () => s9.creamDone));
        p.WaitDone(s9, 10f);
        p.Next();

        var s10 = p.Step<TobrinStep10>(10);
        Assert.True(p.Rub(s10.movablePaint!, s10.tfHairPos!.Position, new(1.8f, 1.2f), () => s10.paintDone));
        p.WaitDone(s10);
        p.Next();

        var s11 = p.Step<TobrinStep11>(11);
        var brows = s11.paintTriggerCheck!.Transform.Position;
        Assert.True(p.Rub(s11.movablePaint!, brows, new(2.5f, 0.7f), () => s11.paintDone), $"brows {s11.process} {string.Join(",", s11.paintProgressList.Select(h => h.Progress))} pen {s11.movablePaint!.Transform.Position} {s11.movablePaint.allowMove} trig {s11.paintTriggerCheck.GameObject.ActiveInHierarchy} brows {brows}");
        p.Drag(s11.dragEyeLeft!, s11.tfDragPosEyeLeft!.Position);
        // The right eye can be dragged only after the item panel has opened, the choice has been
        // made and the panel has closed again.
        p.ChooseItem();
        p.Drag(s11.dragEyeRight!, s11.tfDragPosEyeRight!.Position);
        p.WaitDone(s11);
        p.Next();

        var s12 = p.Step<TobrinStep12>(12);
        Assert.True(p.Rub(s12.movablePaintSpray!, s12.paintTriggerCheckSpray!.Transform.Position, new(2.8f, 0.5f), () => s12.isPaintPinkDone));
        Assert.True(p.Rub(s12.movablePaintPenis!, s12.paintTriggerCheckPenis!.Transform.Position, new(0.8f, 0.4f), () => s12.isPaintMounthDone));
        p.WaitDone(s12);
        p.Next();

        var s13 = p.Step<TobrinStep13>(13);
        p.PickTool(0);
        p.CloseToolPanel();
        p.Drag(level.dragablePliers!, s13.tfArmorialMetal!.Position);
        // Drag returns soon after letting go, so the cut is awaited before the belt is dragged.
        p.WaitUntil(() => s13.isCutMetal, "the armorial metal to be cut", 5f, () => $"pliers at {level.dragablePliers!.Transform.Position} allow {level.dragablePliers.allowMove} target {s13.tfArmorialMetal.Position}");
        p.Drag(s13.dragableBelt!, s13.beltcollider!.Transform.Position);
        p.WaitDone(s13, 10f);
        p.Next();

        var s14 = p.Step<TobrinStep14>(14);
        p.Drag(s14.dragableScrewdriver!, s14.goHighlight!.Transform.Position);
        // Screws are tapped in order, each one only after its highlight is active.
        foreach (var screw in new[] { s14.goHightLightScrew1!, s14.goHightLightScrew2!, s14.goHightLightScrew3! })
        {
            Assert.True(p.Host.RunUntil(() => screw.ActiveSelf, 5f));
            p.Tap(screw);
        }
        p.WaitDone(s14);
        p.Next();

        var s15 = p.Step<TobrinStep15>(15);
        p.PickTool(0);
        p.CloseToolPanel();
        p.Drag(level.dragablePliers!, s15.goHighlight!.Transform.Position);
        Assert.True(p.Host.RunUntil(() => s15.goHightLightLinkWire!.ActiveSelf, 8f));
        p.Tap(s15.goHightLightLinkWire!);
        Assert.True(p.Host.RunUntil(() => s15.goHightLightScrew1!.ActiveSelf, 12f));
        // The first screw is reached by dragging the screwdriver; the other three are tapped as
        // their highlights appear.
        p.Drag(s15.dragableScrewdriver!, s15.goHightLightScrew1!.Transform.Position);
        foreach (var screw in new[] { s15.goHightLightScrew2!, s15.goHightLightScrew3!, s15.goHightLightScrew4! })
        {
            Assert.True(p.Host.RunUntil(() => screw.ActiveSelf, 5f));
            p.Tap(screw);
        }
        p.WaitDone(s15, 10f);
        p.Next();

        var s16 = p.Step<TobrinStep16>(16);
        // The rope is pulled only once the path hint is showing.
        Assert.True(p.Host.RunUntil(() => s16.handPathTutorial!.GameObject.ActiveSelf, 6f));
        p.Thread(s16.ropeStretcher!);
        p.WaitDone(s16, 6f);
        p.Next();

        // Steps 17 to 21 share one step type, so a loop covers them. The picks mix 0 and 1 so that
        // the saved choices can be told apart from a constant default.
        foreach (var (number, pick) in new[] { (17, 1), (18, 0), (19, 1), (20, 0), (21, 1) })
        {
            var dress = p.Step<TobrinDressStep>(number);
            p.PickSkin(pick);
            p.CloseSkinPanel();
            p.WaitDone(dress, 5f);
            // Next is held back after step 21 so that the Back button can be checked while that
            // step is still current.
            if (number < 21) p.Next();
        }
        Assert.True(p.Screen.goBtnBack!.ActiveInHierarchy, "Back is offered after the hat");
        p.Next();
        p.WaitDone(p.Step<TobrinStep22>(22), 5f);
    }
}
