/*
 * Plays Level1 from the insects to MainScene, once by way of the bear home and once with the level
 * alone. Both rigs are used through IPlaySeat, so the same Level1Moves steps serve either. Arrive
 * waits for the level to start, Repair and Dress then take its states in order, and the gift is
 * declined before the saved results are read.
 */
using Game.BearGame;
using Game.Tests.BearGame.Home;
using Game.Tests.Play;
using Platform;
using static Game.Tests.BearGame.Level1.Level1Moves;

namespace Game.Tests.BearGame.Level1;

/// <summary>A player repairs Honey from the first state to "MainScene", entered from the bear home and alone.</summary>
public class Level1PlayThroughTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Honey_is_repaired_dressed_and_the_level_ends_in_MainScene(bool fromHome)
    {
        using var rig = fromHome ? (IPlaySeat)FromHome() : new Level1Rig();
        var p = rig.Player;
        var level = Arrive(rig);
        Assert.Empty(level.CheckScene());

        Level1Moves.Repair(rig);
        Assert.True(level.objFullNv!.ActiveSelf);

        Dress(rig);
        Assert.Equal(2, level.dicAccensoryIndex[ACCENSORY.SKIN]);
        Assert.Equal(2, level.dicAccensoryIndex[ACCENSORY.EYE]);
        Assert.Equal(1, level.dicAccensoryIndex[ACCENSORY.TIE]);
        Assert.True(level.lstObjTies[1].ActiveSelf);
        Assert.Same(level.lstSpriteEye[2], level.imgEye1!.sprite);

        var gift = Bear.UIManager.instance!.giftPopup!;
        Assert.True(gift.GameObject.ActiveSelf);
        // Skin 2 and eyes 2 were already taken on their pages, so the tie is the one kind the gift
        // may offer.
        Assert.Contains(gift.randAccen, new[] { ACCENSORY.TIE });
        p.TapWhenReady(gift.btnLostIt!.GameObject);
        p.WaitUntil(() => SceneManager.GetActiveScene().Name == "MainScene", "MainScene");

        Assert.NotNull(rig.World.Find(Level1Rig.MainSceneMarker));
        Assert.Equal("0", Prefs.CharacterPlayDone);
        Assert.Equal(0, Prefs.MaxUnlockCharacter);
        Assert.True(Cutils.IsAccensory(ACCENSORY.SKIN, 0, 2));
        Assert.True(Cutils.IsAccensory(ACCENSORY.EYE, 0, 2));
        // Tie 1 was worn and the gift refused, so tie 2 must stay locked, unlike the skin and eyes
        // picked in slot 2.
        Assert.False(Cutils.IsAccensory(ACCENSORY.TIE, 0, 2));
    }

    /// <summary>The bear home with Honey won and not yet repaired: Fix it on her opens her level.</summary>
    private static HomeRig FromHome()
    {
        // The caller owns and disposes this rig. It is returned right after the press, before the
        // level has loaded, so Arrive has to come next.
        var home = new HomeRig(HomeRig.Won(0));
        home.Player.DefaultTimeout = 15f;
        home.PastLoading();
        Assert.Equal(0, Prefs.CurrentCharacter);
        home.Player.TapWhenReady(home.Screen.btnFixIt!.GameObject);
        return home;
    }
}
