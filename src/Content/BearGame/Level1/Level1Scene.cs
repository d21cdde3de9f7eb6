using System.Numerics;
using Content.BearGame.Widgets;
using Content.MainScene;
using Game.BearGame;
using Game.BearGame.Level1;
using Platform;
using Platform.UI;
using static Content.BearGame.Widgets.WidgetKit;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Level1;

/// <summary>
/// The scene "Level1": Honey on the repair table (insects, a muddy tummy, a loose arm, a bald chest, a
/// torn forehead) under the level object, which is its own work area; the dressed-up figure of the
/// decoration pages beside it; the patch bar and the skin, eye and tie bars; character 0's gift.
/// LEVEL1_START=decor starts at the decoration pages, =gift at the gift, =N (1-5) at repair state N.
/// </summary>
public static class Level1Scene
{
    public const string SceneName = "Level1";
    public const string StartVariable = "LEVEL1_START";
    public static readonly Vector2 ToySize = new(700, 1080);

    public static void Build(World w) => Build(w, Environment.GetEnvironmentVariable(StartVariable));

    public static GamePlay Build(World w, string? start) =>
        BearLevelScene.Build<GamePlay>(w, "Level1", GamePlay.Character, GamePlay.StateCount, ToySize, start, (scene, _, view, level) =>
        {
            level.objLevelView = view.GameObject;
            Level1Toy.Build(view, level);
            Level1States.Build(view, level);
            Level1Decor.Build(scene, level);
            Level1Decor.Bars(scene.Inventory);
            Level1Decor.Gift(scene.Gift);
        }, Level1Start.At);
}
