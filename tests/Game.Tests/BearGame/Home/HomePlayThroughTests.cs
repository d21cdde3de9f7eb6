using Game.BearGame;
using Game.BearGame.Demo;
using Platform;

namespace Game.Tests.BearGame.Home;

/// <summary>
/// A player's first visit to the bear home, pressing only what is drawn and reachable: the claw
/// machine wins the first pal, its splash opens its level (the frame's demo level stands in for
/// "Level1"), the level ends in "MainScene", and the next visit goes to the minigame.
/// </summary>
public class HomePlayThroughTests
{
    [Fact]
    public void The_first_visit_wins_a_pal_plays_its_level_and_the_next_visit_opens_the_minigame()
    {
        using var rig = new HomeRig();
        var player = rig.Player;
        var machine = rig.Machine;

        // The claw machine after the loading bar; nudge the arm right, then Go.
        player.WaitUntilPressable(machine.btnGo!.GameObject);
        var x = machine.transRole!.Position.X;
        player.Press(machine.btnRight!.GameObject);
        player.WaitUntil(() => machine.transRole.Position.X > x + 0.5f, "the arm to move right");
        player.Release();
        player.TapWhenReady(machine.btnGo.GameObject);
        Assert.Equal((0, 0), (Prefs.MaxCharacter, Prefs.CurrentCharacter));

        player.WaitUntil(() => machine.imgTeddyInMachine!.GameObject.ActiveSelf, "the claw to catch a prize");
        player.TapWhenReady(machine.btnContinue!.GameObject);
        Assert.True(rig.Home.flash!.GameObject.ActiveSelf);
        player.WaitUntil(() => rig.Home.flash.lstObjAnimSplash[0].ActiveSelf, "the splash of the first pal");

        player.WaitUntil(() => rig.ActiveScene == "Level1", "Level1");
        rig.Host.Step();
        PlayDemoLevel(rig);
        player.WaitUntil(() => rig.ActiveScene == "MainScene", "MainScene", 20f);
        Assert.NotNull(rig.World.Find(HomeRig.MainSceneMarker));
        Assert.Equal("0", Prefs.CharacterPlayDone);
        Assert.True(ConfigController.instance!.isAutoOpenMinigame);

        // The game has no road back into the bear home; a second start of it goes to the minigame, once.
        rig.Enter();
        player.WaitUntil(() => rig.ActiveScene == "BlowHit", "the minigame");
        Assert.False(ConfigController.instance!.isAutoOpenMinigame);
        rig.Enter();
        player.WaitUntilPressable(rig.Screen.btnSkin!.GameObject);
        Assert.True(rig.Screen.btnSkin.interactable);
        Assert.True(rig.Screen.circleModift!.ActiveSelf);
    }

    /// <summary>The stand-in level as a player finishes it: tool, dust, patch colour, heal, two pages, the gift.</summary>
    private static void PlayDemoLevel(HomeRig rig)
    {
        var player = rig.Player;
        var level = rig.World.FindObjectOfType<FrameDemoGamePlay>(true)!;
        InventoryItem Bar() => Inventory.instance!.Shown ?? throw new InvalidOperationException("no item bar is shown");
        player.TapWhenReady(Bar().btnItem[0].GameObject);
        foreach (var dust in level.lstDust) player.TapWhenReady(dust.GameObject);
        player.WaitUntil(() => level.currentState == 1, "the patch state");
        player.TapWhenReady(Bar().btnItem[1].GameObject);
        player.WaitUntil(() => level.currentState == 2, "the heal state");
        player.TapWhenReady(level.btnPatch!.GameObject);
        var ui = Bear.UIManager.instance!;
        player.WaitUntil(() => ui.btnNextState!.GameObject.ActiveSelf, "the first decoration page");
        player.TapWhenReady(Bar().btnItem[1].GameObject);
        // A page takes Next once the bear has come to rest on it, as a player sees.
        Still(rig, level.transNv!);
        player.TapWhenReady(ui.btnNextState!.GameObject);
        player.WaitUntil(() => Inventory.instance!.Shown?.aCCENSORY == ACCENSORY.HEAD, "the hat page");
        player.TapWhenReady(Bar().btnItem[0].GameObject);
        Still(rig, level.transNv!);
        player.TapWhenReady(ui.btnNextState.GameObject);
        player.TapWhenReady(ui.giftPopup!.btnLostIt!.GameObject);
    }

    private static void Still(HomeRig rig, RectTransform rt)
    {
        var last = (rt.anchoredPosition, rt.LocalScale);
        var still = 0;
        rig.Player.WaitUntil(() =>
        {
            var now = (rt.anchoredPosition, rt.LocalScale);
            still = now == last ? still + 1 : 0;
            last = now;
            return still >= Play.ScriptedPlayer.SettleFrames;
        }, $"'{rt.Name}' to come to rest");
    }
}
