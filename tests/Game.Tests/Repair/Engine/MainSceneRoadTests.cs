/*
 * Checks that, once the main scene is bound, LevelRoad.Current drives the built in-game screen:
 * SetLevel and ShowInGame put the demo level up, OnWinLevel swaps that screen for the photo
 * screen, and HideLevel puts the level away.
 */
using Content.Levels.Demo;
using Content.MainScene;
using Game.Framework;
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Engine;

public class MainSceneRoadTests
{
    [Fact]
    public void Bound_to_the_main_scene_the_in_game_screen_plays_the_level_the_road_sets_and_hands_the_win_to_the_photo_screen()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        InGameLevelRoad.BindMainScene();
        var parts = MainSceneBuilder.BuildParts(host.World);
        host.Step();
        var screen = Assert.IsType<ScreenInGame>(parts.InGame);
        var template = DemoLevel.Build(host.World);

        LevelRoad.Current.SetLevel(template.GameObject, DemoLevel.Data(template));
        LevelRoad.Current.ShowInGame();
        host.Step();
        Assert.True(screen.isShowing);
        Assert.True(screen.levelController!.stepList[0].GameObject.ActiveInHierarchy);

        LevelRoad.Current.OnWinLevel();
        Assert.False(screen.isShowing);
        Assert.True(parts.Photo.isShowing);
        // Hiding is a separate call from winning, and the level can still be reached through the
        // screen afterwards, only switched off.
        LevelRoad.Current.HideLevel();
        Assert.False(screen.levelController.GameObject.ActiveSelf);
    }
}
