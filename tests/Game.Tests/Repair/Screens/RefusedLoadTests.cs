/*
 * Runs the main scene with Level2 left out of the scene registry and tries two ways into it:
 * replay on the bear's result and the bear's cell in the level list. Each attempt must leave one
 * refusal in the log, take the loading overlay away again and keep the screen responsive. Taps go
 * through screen positions rather than straight to the buttons, so an overlay left behind would
 * swallow them and fail the test.
 */
using Game.Repair;
using Platform;
using Platform.UI;

namespace Game.Tests.Repair.Screens;

/// <summary>A build without the bear level's scene: every road to it must leave the player able to act.</summary>
public class RefusedLoadTests
{
    private const string Refusal = "'Level2' is not in the build";

    /// <summary>
    /// The log is never cleared, so the count is cumulative: 1 after the first refused press and 2
    /// after the second.
    /// </summary>
    private static int Refusals(ScreenRig rig) => rig.World.Log.Entries.Count(e => e.Message.Contains(Refusal));

    /// <summary>A press where the button is drawn, landing on whatever is on top there.</summary>
    private static void Tap(ScreenRig rig, Component under, string button)
        => rig.Host.Tap(ScreenRig.ScreenCentre(rig.ButtonNamed(under, button).rectTransform));

    [Fact]
    public void A_refused_replay_leaves_the_result_screen_answering_replay_and_home()
    {
        var profile = ScreenRig.Returning(0, 1);
        profile.isShowingResult = true;
        using var rig = new ScreenRig(profile, withLevel2: false);
        // The pending result plays the photo sequence first, so the result screen needs several
        // seconds to appear.
        Assert.True(rig.Host.RunUntil(() => rig.M.Result.isShowing, 6f));

        Tap(rig, rig.M.Result, "BtnReplay");
        rig.Host.RunFrames(3);
        Assert.Equal(1, Refusals(rig));
        Assert.True(rig.M.Result.isShowing);
        Assert.False(rig.M.Home.goLoading!.ActiveInHierarchy);
        Assert.Equal((1f, true, true), CanvasGroup.Combined(rig.M.Result.GameObject));

        Tap(rig, rig.M.Result, "BtnReplay");
        rig.Host.RunFrames(3);
        Assert.Equal(2, Refusals(rig)); // one line a press, and the press was heard

        Tap(rig, rig.M.Result, "BtnHome");
        Assert.True(rig.Host.RunUntil(() => rig.M.Home.isShowing && !rig.M.Result.isShowing, 5f));
        Assert.Equal("MainScene", rig.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_refused_bear_cell_leaves_the_home_screen_and_the_level_list_working()
    {
        using var rig = new ScreenRig(ScreenRig.Returning(0, 1), withLevel2: false);
        var home = rig.M.Home;
        // Remembered so the test can show that a refused load does not change which level is saved
        // as current.
        var before = rig.Stored().cachedLevelData.Index;
        Tap(rig, home, "BtnPlay");
        var cells = home.uiLevelController!.levelItemList;
        var bear = cells.First(c => c.Data!.levelType == LevelType.Bear);

        rig.Host.Tap(ScreenRig.ScreenCentre(rig.ButtonNamed(bear, "Face").rectTransform));
        rig.Host.RunFrames(3);
        Assert.Equal(1, Refusals(rig));
        Assert.True(home.isShowing);
        // The pending load must be cleared along with the overlay.
        Assert.Null(home.sceneLoad);
        Assert.False(home.goLoading!.ActiveInHierarchy);
        Assert.True(home.uiLevelController.GameObject.ActiveInHierarchy);
        Assert.Equal(before, rig.Stored().cachedLevelData.Index);

        // The list's back, the home's settings and the other cells still answer.
        Tap(rig, home, "BtnBack");
        Assert.True(rig.Host.RunUntil(() => !home.uiLevelController.GameObject.ActiveSelf, 3f));
        Tap(rig, home, "BtnSetting");
        var settings = rig.M.Setting;
        Assert.True(rig.Host.RunUntil(() => settings.canvasGroup!.alpha == 1f, 2f));
        // The exit button ignores taps until the board has finished popping in, and full alpha
        // does not show that, so the extra 0.6 s is needed.
        rig.Run(0.6f);
        rig.Host.Tap(ScreenRig.ScreenCentre(settings.btnExit!.rectTransform));
        Assert.True(rig.Host.RunUntil(() => settings.canvasGroup!.alpha == 0f, 2f));
        Tap(rig, home, "BtnPlay");
        // An unlocked cell of another type opens inside the main scene, so it works without
        // Level2.
        var repair = cells.First(c => c.Data!.levelType != LevelType.Bear && !c.IsLock);
        rig.Host.Tap(ScreenRig.ScreenCentre(rig.ButtonNamed(repair, "Face").rectTransform));
        Assert.True(rig.Host.RunUntil(() => rig.InGame.isShowing, 2f));
    }
}
