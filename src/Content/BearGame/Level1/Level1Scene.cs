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

    public static GamePlay Build(World w, string? start)
    {
        using (w.Lifecycle.Suspend())
        {
            var scene = BearSceneKit.Build(w, GamePlay.Character);
            var root = Node(scene.LevelCanvas, "Level1", Centre, Vector2.Zero, ToySize);
            root.GameObject.AddComponent<CanvasGroup>();
            var level = root.GameObject.AddComponent<GamePlay>();
            level.numState = GamePlay.StateCount;
            var view = Stretch(root, "View");
            level.objLevelView = view.GameObject;
            Level1Toy.Build(view, level);
            Level1States.Build(view, level);
            Level1Decor.Build(scene, level);
            Level1Decor.Bars(scene.Inventory);
            Level1Decor.Gift(scene.Gift);
            level.vfxHealing = Effect(scene, "FxHeal", "fx/heal_heart", Pink);
            level.vfxSparkle = Effect(scene, "FxSparkle", "fx/sparkle", Lemon);
            ClosingBackground.Add(scene, level);
            BearSceneKit.Attach(scene, level);
            switch (start)
            {
                case "decor":
                    scene.Config.isAutoDecor = true;
                    break;
                case "gift":
                    scene.Config.isAutoDecor = true;
                    level.countDecor = 0;
                    break;
                case { } n when int.TryParse(n, out var state) && state is > 0 and < GamePlay.StateCount:
                    Level1Start.At(level, state);
                    break;
            }
            return level;
        }
    }

    private static ParticleSystem Effect(BearScene scene, string name, string sprite, Color tint)
    {
        var fx = InGameScreenBuilder.Effect(scene.Camera.World, name, sprite, tint);
        fx.Transform.SetParent(scene.Camera.Transform, false);
        fx.Transform.LocalPosition = new Vector3(0, 0, 10);
        return fx;
    }
}
