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
/// The slot through which the screens reach the in-game screen: <see cref="ScreenInGame"/> of the scene's
/// screen manager unless content binds another road (a stand-in screen, a test's recorder).
/// </summary>
public static class LevelRoad
{
    public const string InGameScreenName = nameof(ScreenInGame);

    private static readonly WorldSlot<ILevelRoad?> roadSlot = new();
    public static ILevelRoad? road { get => roadSlot.Value; set => roadSlot.Value = value; }

    public static ILevelRoad Current => road ?? new InGameRoad();

    private sealed class InGameRoad : ILevelRoad
    {
        private static UIManager? UI()
        {
            var w = World.Current;
            return w.FindObjectOfType<UIManager>(true) != null ? UIManager.Instance : null;
        }

        private static ScreenInGame? Screen() => UI().Alive()?.GetScreen<ScreenInGame>();

        public void SetLevel(GameObject? levelTemplate, LevelDataItem levelData)
        {
            var screen = Screen();
            var controller = levelTemplate != null ? levelTemplate.GetComponent<LevelController>() : null;
            if (screen == null || controller == null)
            {
                World.Current.Log.Warning($"Level {levelData.Index} cannot be set: " + (screen == null ? "no in-game screen is registered." : "its template has no level controller."));
                return;
            }
            screen.SetLevel(controller, levelData);
        }

        public void ShowInGame() => UI().Alive()?.ShowScreen<ScreenInGame>();

        public void HideInGame() => UI().Alive()?.HideScreen<ScreenInGame>();

        public void HideLevel() => Screen().Alive()?.HideLevel();

        public void OnWinLevel() => Screen().Alive()?.OnWinLevel();
    }
}
