using Game.Repair;
using Game.Services;
using Platform;

namespace Game.Framework;

/// <summary>
/// What the main scene shows first: the first level of a new profile, the result of a bear level just
/// played in the bear game's scene, or the home screen.
/// </summary>
public class MainSceneRouting : Behaviour, IStartupRouting
{
    public const int BearLevelIndex = 1;

    public void Route(UIManager ui)
    {
        AdBreakPopup.popup = new UIManagerAdBreak(ui);
        var user = DataManager.Instance.Alive()?.GetData<DataUser>();
        var save = user.Alive()?.dataSave;
        if (user == null || save == null)
        {
            ui.ShowScreen<ScreenHome>();
            return;
        }
        if (save.isFirstGame)
        {
            ui.GetScreen<ScreenHome>().Alive()?.HandleFirstGame();
            save.isFirstGame = false;
            user.SaveData();
            return;
        }
        if (!save.isShowingResult)
        {
            ui.ShowScreen<ScreenHome>();
            return;
        }
        // Without the bear level in the catalog there is nothing to show as won: the flag stays for a later build.
        var levelData = DataManager.Instance!.GetAsset<LevelAsset>().Alive()?.GetData(BearLevelIndex);
        if (levelData == null)
        {
            World.Log.Warning("The level catalog has no level " + BearLevelIndex + "; the bear result is not shown.");
            ui.ShowScreen<ScreenHome>();
            return;
        }
        save.isShowingResult = false;
        save.cachedLevelData = new CachedLevelData { IsDoneLevel = false, Index = levelData.Index, StepReached = 0 };
        user.SaveData();
        var road = LevelRoad.Current;
        road.SetLevel(levelData.LevelTemplate, levelData);
        road.OnWinLevel();
    }
}
