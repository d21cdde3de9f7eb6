/*
 * Checks which screen the main scene opens on, depending on two profile flags and on the level
 * catalog. The profile is stored before the scene is built, so the routing has already run when
 * the rig's constructor returns and the first test merely inspects the outcome. The second test
 * builds the scene itself, because it has to change the catalog before routing happens.
 */
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Screens;

public class RoutingTests
{
    /// <summary>
    /// Names the four combinations of the first-game and pending-result flags; first game wins when
    /// both are set.
    /// </summary>
    public enum Start { FirstGame, FirstGameWithResult, Result, Home }

    [Theory]
    [InlineData(Start.FirstGame)]
    [InlineData(Start.FirstGameWithResult)]
    [InlineData(Start.Result)]
    [InlineData(Start.Home)]
    public void The_main_scene_opens_on_exactly_one_of_first_level_bear_result_or_home(Start start)
    {
        var profile = ScreenRig.Returning();
        profile.isFirstGame = start is Start.FirstGame or Start.FirstGameWithResult;
        profile.isShowingResult = start is Start.FirstGameWithResult or Start.Result;
        // Deliberately unlike any freshly started level, so a reset shows: the first game turns
        // (2, 4, true) into (0, 0, false), a result gives (1, 0, false), and home keeps it.
        profile.cachedLevelData = new Game.Framework.CachedLevelData { Index = 2, StepReached = 4, IsDoneLevel = true };
        using var rig = new ScreenRig(profile);
        var stored = rig.Stored();

        Assert.Equal(start == Start.Home, rig.M.Home.isShowing);
        // Holds for every start, since opening the main scene uses up the first-game flag.
        Assert.False(stored.isFirstGame);
        switch (start)
        {
            case Start.FirstGame:
            case Start.FirstGameWithResult:
                Assert.True(rig.InGame.isShowing);
                Assert.Equal(rig.LevelObjectName(0), rig.InGame.level!.Name);
                Assert.Equal((0, 0, false), (stored.cachedLevelData.Index, stored.cachedLevelData.StepReached, stored.cachedLevelData.IsDoneLevel));
                // The pending result is kept for the next start of the main scene.
                Assert.Equal(start == Start.FirstGameWithResult, stored.isShowingResult);
                break;
            case Start.Result:
                Assert.False(rig.InGame.isShowing);
                // A pending result replays the photo of level 1 without the in-game screen, and
                // the flag is cleared in the same start.
                Assert.True(rig.M.Photo.isShowing);
                Assert.Equal(rig.LevelObjectName(1), rig.InGame.level!.Name);
                Assert.False(stored.isShowingResult);
                Assert.Equal((1, 0, false), (stored.cachedLevelData.Index, stored.cachedLevelData.StepReached, stored.cachedLevelData.IsDoneLevel));
                break;
            case Start.Home:
                Assert.False(rig.InGame.isShowing);
                Assert.False(rig.M.Photo.isShowing);
                Assert.Equal((2, 4, true), (stored.cachedLevelData.Index, stored.cachedLevelData.StepReached, stored.cachedLevelData.IsDoneLevel));
                break;
        }
    }

    [Fact]
    public void A_bear_result_without_the_bear_level_in_the_catalog_shows_home_and_keeps_the_flag()
    {
        var profile = ScreenRig.Returning();
        profile.isShowingResult = true;
        using var rig = new ScreenRig(profile, mainScene: false);
        Content.MainScene.MainSceneBuilder.Parts main;
        // Level 1 must be removed before the scene comes alive, otherwise routing would still find
        // it.
        using (rig.World.Lifecycle.Suspend())
        {
            main = Content.MainScene.MainSceneBuilder.BuildParts(rig.World);
            var data = rig.World.FindObjectsOfType<Game.Framework.DataManager>(true).Single();
            data.GetAsset<LevelAsset>()!.dataList.RemoveAll(l => l.Index == 1);
        }
        rig.Host.Step();

        Assert.True(main.Home.isShowing);
        Assert.False(main.Photo.isShowing);
        // Keeping the flag means the result is not lost when its level is missing.
        Assert.True(rig.Profile.isShowingResult);
        Assert.Contains(rig.World.Log.Entries, e => e.Message.Contains("no level 1"));
    }
}
