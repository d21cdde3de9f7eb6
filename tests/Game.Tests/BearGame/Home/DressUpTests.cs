/*
 * Drives the dress-up screen through a headless game with simulated clicks and checks the
 * resulting figure, tabs and stored preferences. DressUp opens the screen for one of three
 * figures, Choose clicks a tab and then an item on the bar it opens, and Shown reads the bar that
 * is open at that moment. The screen must be open before Choose or Shown is used. The rig looks
 * its screens up through the live home controller, so references taken before a scene reload have
 * to be fetched again. The last test builds a bare screen without the home scene.
 */
using System.Numerics;
using Game.BearGame;
using Platform.UI;

namespace Game.Tests.BearGame.Home;

/// <summary>The dress-up screen: tabs per figure, the bars and zooms they open, choices on the figure, OK and Back.</summary>
public class DressUpTests
{
    /// <summary>
    /// All three characters are won and finished here, because the home's skin button acts only
    /// when the current character's level is done. The character number therefore changes nothing
    /// but which figure is opened. The caller owns the returned rig and must dispose it.
    /// </summary>
    private static HomeRig DressUp(int character)
    {
        var rig = new HomeRig(HomeRig.Won(2, "012", character));
        rig.PastLoading();
        rig.Click(rig.Screen.btnSkin!);
        rig.Host.RunFrames(3);
        Assert.True(rig.DressUp.GameObject.ActiveSelf);
        return rig;
    }

    private static InventoryItem Shown(HomeRig rig) => rig.DressUp.currentInventory!.Shown ?? throw new InvalidOperationException("no bar is shown");

    /// <summary>
    /// The tab list is indexed by the numeric value of the kind, so its order must match the
    /// ACCENSORY values. The check between the two clicks makes sure the item index, which counts
    /// from zero, is applied to the bar of that kind and not to one left open before.
    /// </summary>
    private static void Choose(HomeRig rig, ACCENSORY kind, int item)
    {
        rig.Click(rig.DressUp.lstTabController[(int)kind].btnTab!);
        Assert.Equal(kind, Shown(rig).aCCENSORY);
        rig.Click(Shown(rig).btnItem[item]);
    }

    [Fact]
    public void The_third_figure_shows_its_own_tabs_and_opens_on_its_eyes_zoomed_in()
    {
        using var rig = DressUp(2);
        var screen = rig.DressUp;
        var shown = screen.lstTabController.Where(t => t.GameObject.ActiveSelf).Select(t => t.accensoryType);
        // The expected kinds stand in the order of the tab list, so this checks both which tabs
        // are active and how they are arranged.
        Assert.Equal([ACCENSORY.EYE, ACCENSORY.HEAD, ACCENSORY.WINGS, ACCENSORY.TOPPING, ACCENSORY.HEART], shown);
        Assert.IsType<CharThreeModify>(screen.currentCharacterModify);
        Assert.Equal(ACCENSORY.EYE, Shown(rig).aCCENSORY);
        var eyeTab = screen.lstTabController[(int)ACCENSORY.EYE];
        Assert.Same(eyeTab.colorShow, eyeTab.img!.sprite);

        // The zoom takes time. The exact comparisons below hold only once it has ended, which 0.6
        // seconds allows for.
        rig.Host.RunSeconds(0.6f);
        var figure = ((CharThreeModify)screen.currentCharacterModify!).rectSkin!;
        Assert.Equal(new Vector2(0, -600), figure.anchoredPosition);
        Assert.Equal(new Vector3(2, 2, 1), figure.LocalScale);
        // Wings and head pieces start hidden; the visit is recorded.
        Assert.All(((CharThreeModify)screen.currentCharacterModify).lstObjWings, w => Assert.False(w.ActiveSelf));
        // Opening the screen is enough to record the visit; neither OK nor a choice has been made
        // at this point.
        Assert.Equal("2", Prefs.CharacterModifyPoint);
    }

    [Fact]
    public void The_first_figures_body_sets_its_height_and_the_tie_group()
    {
        using var rig = DressUp(0);
        var one = (CharOneModify)rig.DressUp.currentCharacterModify!;
        Choose(rig, ACCENSORY.SKIN, 2);
        // Body 2 moves two things together: the skin picture goes to (0, 25) and the tie group to
        // (0, -15). Going back to body 0 below must undo both, or the tie would stay displaced on
        // the default body.
        Assert.Equal((new Vector2(0, 25), new Vector2(0, -15)), (one.imgSkin!.rectTransform.anchoredPosition, one.rectTie!.anchoredPosition));
        Assert.Same(one.lstSpriteSkin[2], one.imgSkin.sprite);
        rig.Click(Shown(rig).btnItem[0]);
        Assert.Equal((CharOneModify.DefaultSkinAt, Vector2.Zero), (one.imgSkin.rectTransform.anchoredPosition, one.rectTie.anchoredPosition));

        Choose(rig, ACCENSORY.TIE, 1);
        Assert.Equal([false, true, false], one.lstObjTies.Select(t => t.ActiveSelf));
        var tieTab = rig.DressUp.lstTabController[(int)ACCENSORY.TIE];
        var skinTab = rig.DressUp.lstTabController[(int)ACCENSORY.SKIN];
        Assert.Same(tieTab.colorShow, tieTab.img!.sprite);
        Assert.Same(skinTab.colorHide, skinTab.img!.sprite);
        // The dictionary keeps the last choice of each kind. The body was set to 2 and then to 0,
        // so SKIN holds 0, and choosing a tie adds an entry without touching it.
        Assert.Equal(new Dictionary<ACCENSORY, int> { [ACCENSORY.SKIN] = 0, [ACCENSORY.TIE] = 1 }, one.dicAccensoryIndex);
    }

    [Fact]
    public void The_second_figures_ears_follow_the_body_until_ears_are_chosen()
    {
        using var rig = DressUp(1);
        var two = (CharTwoModify)rig.DressUp.currentCharacterModify!;
        Choose(rig, ACCENSORY.SKIN, 1);
        Assert.Equal([false, true, false], two.lstSpriteSkin.Select(s => s.GameObject.ActiveSelf));
        // No ears have been chosen yet, so body 1 also brings the ear sprite at index 1 of the
        // list that belongs to the bodies.
        Assert.Same(two.lstSpriteEarSkin[1], two.imgEar1!.sprite);

        Choose(rig, ACCENSORY.EAR, 0);
        Assert.Same(two.lstSpriteEar[0], two.imgEar2!.sprite);
        Choose(rig, ACCENSORY.SKIN, 0);
        // Once ears are chosen they win over the body: changing to body 0 leaves ear sprite 0 of
        // the separate ear list in place.
        Assert.Same(two.lstSpriteEar[0], two.imgEar1.sprite);

        // The heart holder shows only on its own tab.
        Choose(rig, ACCENSORY.HEART, 1);
        Assert.True(two.objHeart!.ActiveSelf && two.lstObjHeart[1].ActiveSelf);
        // Opening another tab is enough to hide the heart holder; no item of that tab has to be
        // chosen.
        rig.Click(rig.DressUp.lstTabController[(int)ACCENSORY.WINGS].btnTab!);
        Assert.False(two.objHeart.ActiveSelf);
    }

    [Fact]
    public void The_third_figures_toppings_pick_the_mouth_and_hide_the_hats()
    {
        using var rig = DressUp(2);
        var three = (CharThreeModify)rig.DressUp.currentCharacterModify!;
        Choose(rig, ACCENSORY.TOPPING, 1);
        Assert.False(three.objHead!.ActiveSelf);
        Assert.True(three.objPrTopping!.ActiveSelf);
        // Topping 1 shows mouth 0 of the list and hides the plain mouth. Topping 2 below shows
        // mouth 1 and hides mouth 0, so the topping's number is one above its mouth's index.
        Assert.Equal((true, false, false), (three.lstObjMouth[0].ActiveSelf, three.lstObjMouth[1].ActiveSelf, three.objMouth!.ActiveSelf));
        // Item 3 waits behind an ad; the debug ads reward at once and the slot stays unlocked.
        rig.Click(Shown(rig).btnItem[2]);
        Assert.Equal((false, true), (three.lstObjMouth[0].ActiveSelf, three.lstObjMouth[1].ActiveSelf));
        Assert.True(Cutils.IsAccensory(ACCENSORY.TOPPING, 2, 2));
        // Opening the head tab alone swaps the two groups back: the hats return and the topping
        // holder is hidden, without a new choice.
        rig.Click(rig.DressUp.lstTabController[(int)ACCENSORY.HEAD].btnTab!);
        Assert.True(three.objHead.ActiveSelf);
        Assert.False(three.objPrTopping.ActiveSelf);
    }

    [Fact]
    public void OK_records_the_visit_and_the_home_reopens_with_the_figure_in_its_scene_look()
    {
        using var rig = DressUp(0);
        Choose(rig, ACCENSORY.TIE, 2);
        rig.Click(rig.DressUp.btnOke!);
        rig.Host.Step();
        Assert.Equal("0", Prefs.CharacterModifyDone);
        // OK reloads the bear home, so the loading bar has to run out again before the home screen
        // can be checked.
        rig.PastLoading();
        Assert.True(rig.Screen.GameObject.ActiveSelf);
        // The dress-up hint is gone because the visit was recorded when the screen opened.
        Assert.False(rig.Screen.circleModift!.ActiveSelf);

        rig.Click(rig.Screen.btnSkin!);
        rig.Host.RunFrames(3);
        // The figure is fetched anew because the reload built a new one.
        var one = (CharOneModify)rig.DressUp.currentCharacterModify!;
        // Tie 2 was chosen before OK, yet tie 0 shows and no choice is held: the figure's look is
        // not carried over the reload.
        Assert.Equal([true, false, false], one.lstObjTies.Select(t => t.ActiveSelf));
        Assert.Empty(one.dicAccensoryIndex);
        // Each opening appends the character's digit, even when it is already there, so two visits
        // by character 0 give "00".
        Assert.Equal("00", Prefs.CharacterModifyPoint);

        rig.Click(rig.DressUp.btnBack!);
        rig.Host.Step();
        // Back adds nothing to the finished list: it still holds the single "0" written by the
        // earlier OK.
        Assert.Equal("0", Prefs.CharacterModifyDone);
        Assert.Equal("BearHome", rig.ActiveScene);
    }

    [Fact]
    public void A_dress_up_without_figures_or_bars_opens_empty()
    {
        using var rig = new HomeRig(load: false);
        Prefs.CurrentCharacter = 2;
        ModifyScreen screen;
        // While the lifecycle is suspended the tab can be put in the list before the screen's
        // start-up code runs. The step after the block then starts a screen that has one tab but
        // no figures and no bars.
        using (rig.World.Lifecycle.Suspend())
        {
            screen = rig.World.CreateObject("Empty dress-up").AddComponent<ModifyScreen>();
            screen.lstTabController.Add(rig.World.CreateObject("Tab").AddComponent<TabController>());
        }
        rig.Host.Step();
        Assert.Null(screen.currentCharacterModify);
        Assert.Null(screen.currentInventory);
        // The tab is switched off although no figure was found for character 2, so nothing
        // pressable is left on the empty screen.
        Assert.False(screen.lstTabController[0].GameObject.ActiveSelf);
    }
}
