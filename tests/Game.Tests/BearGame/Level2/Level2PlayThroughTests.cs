/*
 * Plays the Bear level with scripted taps, drags and holds in a headless game, from the home
 * screen to the result. The test calls PlayFromHome, which opens Level2, runs PlayStates and then
 * Decorate, and waits for MainScene; the test then checks the saved choices, the result's preview
 * and the replay. Each helper picks up where the last one left the level, so their order matters.
 * Most steps first wait for a state number, a guide or a page, because input before that would
 * reach a level that is not ready for it.
 */
using Content.MainScene;
using Game.BearGame;
using Game.Framework;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Game.Tests.BearGame.Level2;

/// <summary>A player takes the Bear cell from the toy-repair home through all of Level2 and back to the result, then replays it.</summary>
public class Level2PlayThroughTests
{
    [Fact]
    public void The_bear_cell_plays_level2_to_the_result_with_the_dressed_bear_and_replay_plays_it_again()
    {
        using var rig = Level2Rig.FromHome();
        var p = rig.Player;
        PlayFromHome(rig);
        var main = MainSceneBuilder.Find(rig.World);
        // Stored decodes the preferences text, so this checks what was saved and not the live
        // profile. Single also fails if the Bear has two entries.
        var entry = rig.Stored().albumDataList.Single(a => a.levelType == LevelType.Bear);
        // Topping and heart come from the arguments PlayFromHome gives PlayStates, the rest from
        // Decorate's slots; the eye page passed without a choice is stored as -1. The sequence
        // comparison checks the order too, and wings come before tie here although Decorate visits
        // them last.
        Assert.Equal(
            new[] { (SkinPart.bear_skin, 1), (SkinPart.bear_ear, 0), (SkinPart.bear_eye, -1), (SkinPart.bear_wings, 1),
                (SkinPart.bear_tie, 1), (SkinPart.bear_head, 0), (SkinPart.bear_topping, 1), (SkinPart.bear_heart, 1) },
            entry.skinList.Select(s => (s.part, s.Index)));

        // The result shows the dressed bear: its parts, not the plain picture.
        main = MainSceneBuilder.Find(rig.World);
        p.WaitUntil(() => main.Result.isShowing, "the result screen", 15f);
        var bear = rig.World.FindObjectOfType<BearLevelController>()!;
        var preview = bear.albumBearController!.bearSkin!;
        Assert.True(preview.GameObject.ActiveInHierarchy);
        Assert.False(bear.albumBearController.goPlainBear!.ActiveSelf);
        Assert.True(preview.lstObjTies[1].ActiveSelf && preview.lstObjHead[0].ActiveSelf && preview.lstObjWings[1].ActiveSelf && preview.lstObjHeart[1].ActiveSelf);
        Assert.Equal(preview.lstSpriteSkin[1], preview.imgSkin!.sprite);

        // The button is found by its object's name, so renaming BtnReplay makes First throw.
        p.TapWhenReady(main.Result.GameObject.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == "BtnReplay").GameObject);
        p.WaitUntil(() => rig.ActiveScene == "Level2" && rig.World.FindObjectOfType<Game.BearGame.Level2.GamePlay>() != null, "Level2 again");
        // Level is looked up afresh on each access, so this reads the reloaded scene's level and
        // not the one already played.
        Assert.Equal(0, rig.Level.currentState);
        rig.WaitForBar(0);
    }

    /// <summary>From the home's Play button through the Bear cell, all of Level2 and its pages, back to MainScene.</summary>
    internal static void PlayFromHome(Level2Rig rig)
    {
        var p = rig.Player;
        p.WaitUntil(() => rig.ActiveScene == "MainScene" && rig.World.FindObjectOfType<ScreenHome>(true) != null, "the main scene");
        var main = MainSceneBuilder.Find(rig.World);
        p.TapWhenReady(main.Home.GameObject.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == "BtnPlay").GameObject);
        // The cell is taken by position, so the text check below catches a reordered list before
        // the wrong level is opened.
        var bearCell = main.Home.uiLevelController!.levelItemList[1];
        Assert.Equal("Bear", bearCell.txtName!.text);
        p.TapWhenReady(bearCell.GameObject.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == "Face").GameObject);
        p.WaitUntil(() => rig.ActiveScene == "Level2" && rig.World.FindObjectOfType<Game.BearGame.Level2.GamePlay>() != null, "Level2");

        // These two slots must agree with the bear_topping and bear_heart values the test expects
        // in the saved list.
        PlayStates(rig, topping: 1, heart: 1);
        Decorate(rig);

        p.WaitUntil(() => rig.ActiveScene == "MainScene", "the return to MainScene", 30f);
    }

    /// <summary>Every repair state as a player does it: the bar choice, then the tool or part on the bear.</summary>
    internal static void PlayStates(Level2Rig rig, int topping, int heart)
    {
        // Field names count states from one while currentState counts from zero: btnOvenState5
        // belongs to state 4 and gapObjectState14 to state 13.
        var level = rig.Level;
        rig.Choose(0, 1);
        rig.Scrub(0);
        for (var s = 1; s <= 3; s++)
        {
            rig.WaitForState(s);
            rig.Choose(s, 0);
            rig.Scrub(s);
        }
        rig.WaitForState(4);
        rig.Player.TapWhenReady(level.btnOvenState5!.GameObject); // the switch shows once the oven is in
        rig.WaitForState(5);
        // Bar numbers stop matching state numbers here: bar 4 serves state 5, bar 5 state 10, bar
        // 8 state 16, bar 6 state 17 and bar 7 state 19. Slot 1 is also the index of the scissors
        // dragged next, so the two must change together.
        rig.Choose(4, 1);
        rig.DropPiece(level.scissorsState6[1]);
        rig.WaitForState(6);
        rig.DropPiece(level.gapObjectState7_1!);
        rig.DropPiece(level.gapObjectState7_2!); // it comes 7 s after the first
        rig.WaitForState(7);
        rig.DropPiece(level.gapObjectState8!);
        rig.WaitForState(8);
        rig.DropPiece(level.gapObjectState9!);
        rig.HoldUntil(level.btnVoCucState9!, () => level.isCurrentStateDone, "the new fur");
        rig.WaitForState(9);
        rig.DropPiece(level.gapObjectState10!);
        rig.WaitForState(10);
        rig.Choose(5, 1);
        rig.TapBottle();
        // Neither head layer has a bar of its own; the colour was chosen in state 10.
        for (var s = 11; s <= 12; s++)
        {
            rig.WaitForState(s);
            rig.Scrub(s);
        }
        rig.WaitForState(13);
        // DropPiece would take the place from the piece's TriggerObject2; here the cotton's
        // collider is named directly.
        rig.DropOn(rig.Level.gapObjectState14!.GameObject, rig.Level.colliderCottonState14!.GameObject);
        Sew(rig);
        PullHead(rig);
        rig.WaitForState(16);
        rig.Choose(8, topping);
        rig.HoldUntil(level.btnVoCucState17!, () => level.tState17 > 1f, "the full head");
        rig.WaitForState(17);
        rig.Choose(6, 1);
        TurnPage(rig);
        rig.WaitForState(18);
        DropWhenArmed(rig, level.line_19!, level.rectKeoState19!.GameObject, level.colliderState19!.GameObject);
        rig.WaitForState(19);
        rig.Choose(7, heart);
        // The chosen slot also selects the piece to drag, so heart 1 means element 1 of this list.
        DropWhenArmed(rig, level.line_20!, level.lstRectGapObjectState20[heart].GameObject, level.colliderState20!.GameObject);
        rig.WaitForState(20);
        // No state follows to wait for; Decorate begins by waiting for the skin page.
        DropWhenArmed(rig, level.line_21!, level.rectGapObjectState21!.GameObject, level.colliderState21!.GameObject);
    }

    /// <summary>A pull too short to free the head top, then one that tears it off; then the new part into the open head.</summary>
    internal static void PullHead(Level2Rig rig)
    {
        var p = rig.Player;
        var level = rig.Level;
        rig.WaitForState(15);
        var head = level.rectHeadState16!;
        p.WaitUntil(() => level.line_16_2!.ActiveSelf, "the pull's guide");
        p.WaitUntilPressable(head.GameObject);
        // Read before anything is dragged, so both pulls are measured from the same resting point:
        // 8 units up is too short, 150 tears the top off.
        var seat = level.rectPlaneState16!.anchoredPosition;
        p.Press(head.GameObject);
        p.MoveTo(rig.AreaPoint(seat + new System.Numerics.Vector2(0, 8)), 10);
        p.Release();
        p.Rest();
        Assert.True(head.GameObject.ActiveSelf, "a short pull leaves the head top on");
        p.Press(head.GameObject);
        p.MoveTo(rig.AreaPoint(seat + new System.Numerics.Vector2(0, 150)), 20);
        p.Release();
        // A different guide from the pull's: line_16_2 invites the pull, line_16 the drop of the
        // new part.
        DropWhenArmed(rig, level.line_16!, level.rectGapObjectState16!.GameObject, level.colliderPlaneState16!.GameObject);
    }

    /// <summary>Once the piece's guide shows (it has arrived and is armed), drags it onto its place.</summary>
    internal static void DropWhenArmed(Level2Rig rig, GameObject guide, GameObject piece, GameObject place)
    {
        rig.Player.WaitUntil(() => guide.ActiveSelf, $"'{guide.Name}' to show");
        rig.DropOn(piece, place);
    }

    /// <summary>From the first stitch through every stitch, hold while the thread draws in, then pull it down.</summary>
    private static void Sew(Level2Rig rig)
    {
        var p = rig.Player;
        rig.WaitForState(14);
        var thread = rig.Level.khauMayVaState15!;
        p.WaitUntilPressable(thread.transPoints[0].GameObject);
        // The press starts on point 0, so the loop skips it, and it stays down through the
        // stitches and the final pull until the thread reports it is tight.
        p.Press(thread.transPoints[0].GameObject);
        foreach (var stitch in thread.transPoints.Skip(1)) p.MoveTo(stitch.Position, 20);
        p.WaitUntil(() => thread.isCanUpdate, "the thread to be drawn in");
        p.MoveTo(thread.posCheck + new System.Numerics.Vector3(0, -2f, 0), 30);
        p.WaitUntil(() => thread.isRunKhauMayVaDone, "the thread to be tight");
        p.Release();
    }

    /// <summary>Grabs the opened body's page by its corner and carries it across.</summary>
    private static void TurnPage(Level2Rig rig)
    {
        var p = rig.Player;
        var book = rig.Level.flipperState18!;
        var corner = Content.BearGame.Widgets.BookBuilder.Corners(book)[0].GameObject;
        p.WaitUntil(() => corner.ActiveInHierarchy, "the opened body");
        p.WaitUntilPressable(corner);
        p.Press(corner);
        // The target is given in the panel's own space and converted, so it follows the panel
        // wherever it is placed.
        p.MoveTo(book.flipperPanel!.TransformPoint(new System.Numerics.Vector3(300, -200, 0)), 30);
        p.Release();
        p.WaitUntil(() => rig.Level.isCurrentStateDone, "the page to turn");
    }

    /// <summary>Skin 1, ear 0, no eyes, tie 1, hat 0, wings 1, then the gift refused.</summary>
    internal static void Decorate(Level2Rig rig)
    {
        var p = rig.Player;
        var level = rig.Level;
        var next = rig.UI.btnNextState!.GameObject;
        // The pages must come in this order, since each pass waits for its own kind to be shown.
        // Null means no choice, which differs from 0, the first slot.
        foreach (var (kind, slot) in new (ACCENSORY, int?)[] { (ACCENSORY.SKIN, 1), (ACCENSORY.EAR, 0), (ACCENSORY.EYE, null), (ACCENSORY.TIE, 1), (ACCENSORY.HEAD, 0), (ACCENSORY.WINGS, 1) })
        {
            p.WaitUntil(() => rig.Inventory.Shown?.aCCENSORY == kind && level.isCanClickNext, $"the {kind} page", 30f);
            if (slot is { } i) p.TapWhenReady(rig.Inventory.Shown!.btnItem[i].GameObject);
            // Next is tapped only after the bear's rectangle has kept its place and scale for
            // SettleFrames checks in a row.
            rig.WaitUntilStill(level.rectSkin!);
            p.TapWhenReady(next);
        }
        var gift = rig.UI.giftPopup!;
        p.WaitUntil(() => gift.GameObject.ActiveSelf, "the gift");
        // Refusing the gift is the last input in the level; PlayFromHome then waits for MainScene.
        p.TapWhenReady(gift.btnLostIt!.GameObject);
    }
}
