/*
 * Checks the home screen's level list: its labels and locks, unlocking by a rewarded ad, and the
 * ways a level starts. OpenLevels presses the play button and returns the cells in catalog order,
 * so index 0 is Tobrin, 1 the bear and 2 Orvik. The numbers given to ScreenRig.Returning are the
 * unlocked levels by that index. Tests then press a cell or call the click handler, and compare
 * the stored profile with what is on screen.
 */
using Game.Framework;
using Game.Repair;
using Game.Services;
using Platform;
using Platform.Services;

namespace Game.Tests.Repair.Screens;

public class HomeTests
{
    /// <summary>
    /// Leaves the level list open; the returned list is the controller's own property value,
    /// indexed by level.
    /// </summary>
    private static List<UILevelItem> OpenLevels(ScreenRig rig)
    {
        rig.Press(rig.ButtonNamed(rig.M.Home, "BtnPlay"));
        return rig.M.Home.uiLevelController!.levelItemList;
    }

    [Fact]
    public void The_level_list_labels_each_catalog_level_and_locks_those_not_unlocked()
    {
        using var rig = new ScreenRig(ScreenRig.Returning(0));
        var cells = OpenLevels(rig);

        Assert.True(rig.M.Home.uiLevelController!.GameObject.ActiveSelf);
        Assert.Equal(new[] { "Level 1", "Level 2", "Level 3" }, cells.Select(c => c.txtLevel!.text));
        Assert.Equal(new[] { "Tobrin", "Bear", "Orvik" }, cells.Select(c => c.txtName!.text));
        // Labels count from 1 but unlocked levels from 0, so unlocking 0 frees only "Level 1".
        Assert.Equal(new[] { false, true, true }, cells.Select(c => c.IsLock));
        Assert.Equal(new[] { false, true, true }, cells.Select(c => c.goLock!.ActiveSelf));
        var filler = rig.M.Home.uiLevelController.goEmptyItem!.Transform;
        Assert.Equal(filler.Parent!.ChildCount - 1, filler.GetSiblingIndex());
    }

    [Fact]
    public void A_locked_cell_opens_after_a_reward_only_and_does_not_start_the_level()
    {
        using var rig = new ScreenRig(ScreenRig.Returning(0));
        var orvik = OpenLevels(rig)[2];

        rig.Press(rig.ButtonNamed(orvik, "Face"));
        Assert.Equal(AdFormat.Rewarded, rig.AdScreen.Current!.Format);
        rig.AdScreen.Current.Close(); // closed before the reward
        rig.Run(0.5f);
        Assert.True(orvik.IsLock);
        // Closing the ad early must leave the stored unlocks as they were, not only the cell's
        // lock.
        Assert.Equal(new[] { 0 }, rig.Stored().unlockedLevel);

        rig.Run(3f); // the next rewarded ad loads
        rig.Press(rig.ButtonNamed(orvik, "Face"));
        rig.FinishAd();

        Assert.False(orvik.IsLock);
        Assert.False(orvik.goLock!.ActiveSelf);
        // Orvik's index joins the stored list after the full ad, with the bear's 1 still absent.
        Assert.Equal(new[] { 0, 2 }, rig.Stored().unlockedLevel);
        // The reward only unlocks: home stays up, and starting the level takes another press.
        Assert.True(rig.M.Home.isShowing);
        Assert.False(rig.InGame.isShowing);
    }

    [Fact]
    public void Starting_a_level_saves_it_as_the_level_in_progress_and_shows_it_in_game()
    {
        var profile = ScreenRig.Returning(0, 2);
        // The saved progress belongs to another level and differs in all three fields, so a start
        // that skipped one would show: (0, 5, true) must become (2, 0, false).
        profile.cachedLevelData = new CachedLevelData { Index = 0, StepReached = 5, IsDoneLevel = true };
        using var rig = new ScreenRig(profile);
        // Read before the press, since the check below is for a rise of exactly one.
        var doneAds = rig.World.Preferences.GetInt(AdsManager.DoneAdsKey);

        rig.Press(rig.ButtonNamed(OpenLevels(rig)[2], "Face"));

        var saved = rig.Stored().cachedLevelData;
        Assert.Equal((2, 0, false), (saved.Index, saved.StepReached, saved.IsDoneLevel));
        Assert.False(rig.M.Home.isShowing);
        Assert.False(rig.M.Home.uiLevelController!.GameObject.ActiveSelf);
        Assert.True(rig.InGame.isShowing);
        Assert.Equal(rig.LevelObjectName(2), rig.InGame.level!.Name);
        Assert.Equal(doneAds + 1, rig.World.Preferences.GetInt(AdsManager.DoneAdsKey));
        // Single also fails if the event was sent twice.
        Assert.Equal("Orvik", rig.Events.Named("char_select").Single().Parameters["char"]);
    }

    [Fact]
    public void A_bear_level_loads_level2_in_the_background_under_the_loading_overlay()
    {
        var profile = ScreenRig.Returning(0, 1);
        profile.cachedLevelData = new CachedLevelData { Index = 0, StepReached = 3, IsDoneLevel = true };
        using var rig = new ScreenRig(profile);

        rig.M.Home.OnLevelItemClick(OpenLevels(rig)[1]);

        // Unlike the Orvik start, the bear start changes only the index: step 3 and the done flag
        // carry over.
        var saved = rig.Stored().cachedLevelData;
        Assert.Equal((1, 3, true), (saved.Index, saved.StepReached, saved.IsDoneLevel));
        Assert.True(rig.M.Home.goLoading!.ActiveSelf);
        Assert.False(rig.InGame.isShowing);
        var load = rig.M.Home.sceneLoad!;
        // The load must still be pending right after the click; the marker object then has one
        // second to appear.
        Assert.False(load.isDone);
        Assert.True(rig.Host.RunUntil(() => rig.World.Find(ScreenRig.Level2Marker) != null, 1f));
        Assert.Equal("Level2", rig.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Without_level2_in_the_build_the_bear_cell_logs_and_stays_home()
    {
        // This rig builds no main scene; it supplies the preferences with levels 0 and 1 unlocked.
        using var rig = new ScreenRig(ScreenRig.Returning(0, 1), mainScene: false);
        // Only the main scene is registered, so loading Level2 has to fail.
        var scenes = new SceneRegistry().Add("MainScene", Content.MainScene.MainSceneBuilder.Build);
        // Sharing the preferences gives the second host the same profile, in which the bear cell
        // is already unlocked and its click gets past the lock.
        using var host = new HeadlessHost(scenes: scenes, prefs: rig.World.Preferences);
        host.LoadScene("MainScene");
        host.Step();
        var home = host.World.FindObjectOfType<ScreenHome>()!;
        home.HandleBtnLevelClick();

        home.OnLevelItemClick(home.uiLevelController!.levelItemList[1]);
        host.RunFrames(5);

        Assert.False(home.goLoading!.ActiveSelf);
        Assert.True(home.isShowing);
        Assert.Contains(host.World.Log.Entries, e => e.Message.Contains("'Level2' is not in the build"));
    }
}
