using Game.BearGame;
using Game.Ragdoll;
using Game.Tests.BearGame.Level1;
using Platform;

namespace Game.Tests.BearGame.Home;

/// <summary>
/// A player's first visit to the bear home, pressing only what is drawn and reachable: the claw
/// machine wins the first pal, its splash opens "Level1", which is played through to "MainScene", and
/// the next visit goes to the minigame.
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

        // The real first level, played as in its own play-through.
        player.DefaultTimeout = 15f;
        Level1Moves.Arrive(rig);
        Level1Moves.Repair(rig);
        Level1Moves.Dress(rig);
        player.TapWhenReady(Bear.UIManager.instance!.giftPopup!.btnLostIt!.GameObject);
        player.WaitUntil(() => rig.ActiveScene == "MainScene", "MainScene", 20f);
        Assert.NotNull(rig.World.Find(HomeRig.MainSceneMarker));
        Assert.Equal("0", Prefs.CharacterPlayDone);
        Assert.Equal(0, Prefs.MaxUnlockCharacter);
        Assert.True(Cutils.IsAccensory(ACCENSORY.SKIN, 0, 2));
        Assert.True(ConfigController.instance!.isAutoOpenMinigame);

        // The game has no road back into the bear home; a second start of it goes to the minigame, once.
        rig.Enter();
        player.WaitUntil(() => rig.ActiveScene == "BlowHit", "the minigame");
        Assert.NotNull(rig.World.FindObjectOfType<BlowHitController>());
        Assert.False(ConfigController.instance!.isAutoOpenMinigame);
        rig.Enter();
        player.WaitUntilPressable(rig.Screen.btnSkin!.GameObject);
        Assert.True(rig.Screen.btnSkin.interactable);
        Assert.True(rig.Screen.circleModift!.ActiveSelf);
    }
}
