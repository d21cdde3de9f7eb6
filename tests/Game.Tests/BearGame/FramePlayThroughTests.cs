using System.Numerics;
using System.Text;
using Game.BearGame;
using Game.Framework;
using Platform;

namespace Game.Tests.BearGame;

/// <summary>A player finishes the frame's demo level from its first state to "MainScene", pressing only what is drawn and reachable.</summary>
public class FramePlayThroughTests
{
    [Fact]
    public void The_demo_level_plays_from_the_first_state_to_the_result_in_MainScene()
    {
        using var rig = new BearRig(character: 0);
        var player = rig.Player;
        var level = rig.Level;
        var storedAtSwitch = (DataSaveUser?)null;
        rig.World.Scenes.SceneUnloaded += _ => storedAtSwitch ??= Stored(rig.World);

        // State 0: dust does not come off by hand; a tool from the bar does it.
        Assert.Equal(0, rig.Inventory.inventoryItems.IndexOf(rig.Bar));
        player.TapWhenReady(level.lstDust[0].GameObject);
        Assert.True(level.lstDust[0].GameObject.ActiveSelf);
        player.TapWhenReady(rig.Bar.btnItem[0].GameObject);
        foreach (var dust in level.lstDust) player.TapWhenReady(dust.GameObject);
        Assert.True(rig.UI.objTick!.ActiveSelf);
        var finished = rig.World.Time.time;

        // Each next state starts 2 s after the last one finished.
        player.WaitUntil(() => level.currentState == 1, "the patch state");
        Assert.InRange(rig.World.Time.time - finished, 1.95f, 2.05f);
        player.TapWhenReady(rig.Bar.btnItem[1].GameObject);
        Assert.Equal(FrameDemoLevelColours.Sky, level.imgPatch!.color);
        player.WaitUntil(() => level.currentState == 2, "the heal state");

        // The third finished state is followed by the curtain and the next step comes 4 s after it.
        player.TapWhenReady(level.btnPatch!.GameObject);
        finished = rig.World.Time.time;
        player.WaitUntil(() => rig.UI.objLoadingOverlay!.ActiveSelf, "the curtain");
        Assert.InRange(rig.World.Time.time - finished, 1.95f, 2.05f);
        player.WaitUntil(() => rig.UI.btnNextState!.GameObject.ActiveSelf, "the first decoration page");
        Assert.InRange(rig.World.Time.time - finished, 4.25f, 4.4f);
        Assert.Equal(Vector2.Zero, level.myRect!.anchoredPosition);
        Assert.False(level.myRect.GameObject.ActiveSelf);

        // Decoration page 2: bow ties; page 1: hats.
        Assert.Equal(ACCENSORY.TIE, rig.Bar.aCCENSORY);
        player.TapWhenReady(rig.Bar.btnItem[1].GameObject);
        Assert.True(level.lstFigureTie[1].ActiveSelf);
        // A page takes Next once the bear has come to rest on it, as a player sees.
        rig.WaitUntilStill(level.transNv!);
        player.TapWhenReady(rig.UI.btnNextState!.GameObject);
        player.WaitUntil(() => rig.Inventory.Shown?.aCCENSORY == ACCENSORY.HEAD, "the hat page");
        player.TapWhenReady(rig.Bar.btnItem[0].GameObject);
        Assert.Equal(0, level.dicAccensoryIndex[ACCENSORY.HEAD]);
        rig.WaitUntilStill(level.transNv!);
        player.TapWhenReady(rig.UI.btnNextState.GameObject);

        // The gift page: no Next, and only what the bear does not own yet (the ad-locked tie or hat).
        Assert.True(rig.Gift.GameObject.ActiveSelf);
        Assert.False(rig.UI.btnNextState.GameObject.ActiveSelf);
        Assert.Contains((rig.Gift.randAccen, rig.Gift.randIndex), new[] { (ACCENSORY.TIE, 2), (ACCENSORY.HEAD, 2) });
        player.TapWhenReady(rig.Gift.btnLostIt!.GameObject);

        player.WaitUntil(() => rig.ActiveScene == "MainScene", "MainScene");
        Assert.NotNull(rig.World.Find(BearRig.MainSceneMarker));
        Assert.True(storedAtSwitch!.isShowingResult);
        Assert.Equal("0", Prefs.CharacterPlayDone);
        Assert.Equal(0, Prefs.MaxUnlockCharacter);
        Assert.True(ConfigController.instance!.isAutoOpenMinigame);
        Assert.False(Cutils.IsAccensory(rig.Gift.randAccen, 0, 2));
    }

    private static DataSaveUser Stored(World w)
    {
        var text = w.Preferences.GetString("DataUser");
        return RecordJson.FromJson<DataSaveUser>(Encoding.UTF8.GetString(Convert.FromBase64String(text)))!;
    }
}

internal static class FrameDemoLevelColours
{
    public static Color Sky => Content.BearGame.FrameDemoLevel.PatchColours[1];
}
