using Game.BearGame;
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
        using var rig = new Level1Rig(fromHome);
        var p = rig.Player;
        if (fromHome) p.TapWhenReady(rig.HomeButton!.GameObject);
        p.WaitUntil(() => rig.ActiveScene == "Level1" && rig.World.FindObjectOfType<Game.BearGame.Level1.GamePlay>() != null, "the level");
        var level = rig.Level;
        Assert.Empty(level.CheckScene());

        TapInsects(rig);
        p.WaitUntil(() => level.currentState == 1, "the wipe");
        Wipe(rig);
        p.WaitUntil(() => level.currentState == 2, "the arm");
        SewAll(rig);
        p.WaitUntil(() => level.currentState == 4, "the cotton", 20f);
        PickCotton(rig);
        Patch(rig, 1);
        p.WaitUntil(() => level.currentState == 5, "the last fur");
        Sew(rig, level.khauMayVaState6!);
        Assert.True(level.objFullNv!.ActiveSelf);

        // Skin 2 and eyes 2 sit behind an ad, which the debug ads grant at once.
        Page(rig, ACCENSORY.SKIN, 2);
        Page(rig, ACCENSORY.EYE, 2);
        Page(rig, ACCENSORY.TIE, 1);
        Assert.Equal(2, level.dicAccensoryIndex[ACCENSORY.SKIN]);
        Assert.Equal(2, level.dicAccensoryIndex[ACCENSORY.EYE]);
        Assert.Equal(1, level.dicAccensoryIndex[ACCENSORY.TIE]);
        Assert.True(level.lstObjTies[1].ActiveSelf);
        Assert.Same(level.lstSpriteEye[2], level.imgEye1!.sprite);

        Assert.True(rig.Gift.GameObject.ActiveSelf);
        Assert.Contains(rig.Gift.randAccen, new[] { ACCENSORY.TIE });
        p.TapWhenReady(rig.Gift.btnLostIt!.GameObject);
        p.WaitUntil(() => rig.ActiveScene == "MainScene", "MainScene");

        Assert.NotNull(rig.World.Find(Level1Rig.MainSceneMarker));
        Assert.Equal("0", Prefs.CharacterPlayDone);
        Assert.Equal(0, Prefs.MaxUnlockCharacter);
        Assert.True(Cutils.IsAccensory(ACCENSORY.SKIN, 0, 2));
        Assert.True(Cutils.IsAccensory(ACCENSORY.EYE, 0, 2));
        Assert.False(Cutils.IsAccensory(ACCENSORY.TIE, 0, 2));
    }
}
