using Game.Framework;
using Game.Repair;
using Platform;

namespace Content.MainScene;

/// <summary>The main scene's road to the level engine's in-game screen.</summary>
public sealed class InGameLevelRoad(ScreenInGame screen, UIManager ui) : ILevelRoad
{
    /// <summary>The game's main scene: built with the level engine's in-game screen, leaving the hooks as they were.</summary>
    public static void BuildMainScene(World w)
    {
        var (screen, road) = (MainSceneBuilder.InGameScreen, MainSceneBuilder.LevelRoadFactory);
        BindMainScene();
        try { MainSceneBuilder.Build(w); }
        finally { (MainSceneBuilder.InGameScreen, MainSceneBuilder.LevelRoadFactory) = (screen, road); }
    }

    /// <summary>Makes the main scene build this screen and route its levels through it.</summary>
    public static void BindMainScene()
    {
        MainSceneBuilder.InGameScreen = InGameScreenBuilder.Build;
        MainSceneBuilder.LevelRoadFactory = static (_, ui) =>
        {
            var screen = ui.arrScreens.OfType<ScreenInGame>().FirstOrDefault();
            return screen != null ? new InGameLevelRoad(screen, ui) : LevelRoad.Current;
        };
    }

    public void SetLevel(GameObject? levelTemplate, LevelDataItem levelData)
    {
        var level = levelTemplate != null ? levelTemplate.GetComponent<LevelController>() : null;
        if (level == null)
        {
            screen.World.Log.Error("Level " + levelData.Index + " has no level template to play.");
            return;
        }
        screen.SetLevel(level, levelData);
    }

    public void ShowInGame() => ui.ShowScreen<ScreenInGame>();

    public void HideInGame() => ui.HideScreen<ScreenInGame>();

    public void HideLevel() => screen.HideLevel();

    public void OnWinLevel() => screen.OnWinLevel();
}
