/*
 * Plays one level through the real in-game screen, from the home list to the win, the photo, the
 * result and home again. A small builder stands in for the content's own and is hooked in while
 * the rig is being set up, so the main scene is made with it.
 */
using Content.MainScene;
using Game.Framework;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Game.Tests.Repair.Screens;

/// <summary>The screens reach the level engine's own in-game screen when content builds it.</summary>
public class InGameBindingTests
{
    [Fact]
    public void Home_starts_the_level_on_the_in_game_screen_and_its_win_runs_the_photo()
    {
        static ScreenBase Build(World w, Transform canvas)
        {
            var go = w.CreateObject("ScreenInGame", canvas, typeof(RectTransform), typeof(CanvasGroup), typeof(ScreenInGame));
            var screen = go.GetComponent<ScreenInGame>()!;
            screen.cvGroup = go.GetComponent<CanvasGroup>();
            screen.tfLevelHolder = w.CreateObject("Level Holder").Transform;
            return screen;
        }

        // The builder is set from the bind callback because the main scene reads it while being
        // built.
        using var rig = new ScreenRig(ScreenRig.Returning(0), bind: _ => MainSceneBuilder.InGameScreen = Build);
        var template = GameObject.CreateTemplate("Level Tobrin", typeof(LevelController));
        // The level data needs its template before the cell is clicked, as starting the level
        // creates the controller from it.
        DataManager.Instance.GetAsset<LevelAsset>()!.GetData(0)!.LevelTemplate = template;
        var inGame = rig.M.UI.GetScreen<ScreenInGame>()!;

        rig.M.Home.HandleBtnLevelClick();
        rig.M.Home.OnLevelItemClick(rig.M.Home.uiLevelController!.levelItemList[0]);
        rig.Host.Step();

        Assert.True(inGame.isShowing);
        Assert.NotNull(inGame.levelController);
        Assert.Equal(0, inGame.levelData!.Index);
        Assert.True(inGame.levelController!.GameObject.Transform.IsChildOf(inGame.tfLevelHolder!));

        LevelRoad.Current.OnWinLevel();
        Assert.False(inGame.isShowing);
        Assert.True(rig.M.Photo.isShowing);
        // Gives the photo time to finish before the result screen's home button is used.
        rig.Run(4.1f);
        rig.M.Result.OnBtnHomeClick();
        Assert.False(inGame.levelController.GameObject.ActiveSelf);
        Assert.True(rig.M.Home.isShowing);
    }
}
