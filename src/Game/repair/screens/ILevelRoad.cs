using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>
/// What the home, result and leave-level screens and the start-up routing need of the in-game screen:
/// put a level in its holder, show or hide the screen, hide the level, run the win sequence.
/// </summary>
public interface ILevelRoad
{
    void SetLevel(GameObject? levelTemplate, LevelDataItem levelData);
    void ShowInGame();
    void HideInGame();
    void HideLevel();
    void OnWinLevel();
}

/// <summary>
/// The slot through which the screens reach the in-game screen. Content binds it when the main scene is
/// built; unbound, a stand-in switches a screen registered as "ScreenInGame" and logs the level calls.
/// </summary>
public static class LevelRoad
{
    public const string InGameScreenName = "ScreenInGame";

    public static ILevelRoad? road;

    static LevelRoad() => GameStatics.Register(static () => road = null);

    public static ILevelRoad Current => road ?? new NamedScreenRoad();

    private sealed class NamedScreenRoad : ILevelRoad
    {
        private static ScreenBase? Screen()
        {
            var ui = World.Current.FindObjectOfType<UIManager>();
            return ui != null && ui.dicScreens.TryGetValue(InGameScreenName, out var s) ? s : null;
        }

        public void SetLevel(GameObject? levelTemplate, LevelDataItem levelData)
            => World.Current.Log.Error("No level road is bound: level " + levelData.Index + " is not set.");

        public void ShowInGame() => Screen()?.OnShow();

        public void HideInGame() => Screen()?.OnHide();

        public void HideLevel() { }

        public void OnWinLevel() => World.Current.Log.Error("No level road is bound: the win sequence does not run.");
    }
}
