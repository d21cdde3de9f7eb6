using System.Numerics;
using Content.MainScene;
using Game.BearGame;
using Platform;
using Platform.UI;
using static Content.BearGame.Widgets.WidgetKit;
using static Content.MainScene.UiKit;

namespace Content.BearGame;

/// <summary>
/// The frame every repair-table bear level shares: the bear scene, the level object (its own work area)
/// with its "View" (the level keeps it in its own field), the heal and sparkle effects, the closing background and the start variable's
/// entry points ("decor", "gift", or a repair state). The level fills in its toy and bars in between.
/// </summary>
public static class BearLevelScene
{
    public delegate void Content<in T>(BearScene scene, RectTransform root, RectTransform view, T level) where T : BaseGamePlay;

    public static T Build<T>(World w, string name, int character, int stateCount, Vector2 toySize, string? start,
        Content<T> content, Action<T, int> startAt) where T : BaseGamePlay
    {
        using (w.Lifecycle.Suspend())
        {
            var scene = BearSceneKit.Build(w, character);
            var root = Node(scene.LevelCanvas, name, Centre, Vector2.Zero, toySize);
            root.GameObject.AddComponent<CanvasGroup>();
            var level = root.GameObject.AddComponent<T>();
            level.numState = stateCount;
            var view = Stretch(root, "View");
            content(scene, root, view, level);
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
                case { } n when int.TryParse(n, out var state) && state > 0 && state < stateCount:
                    startAt(level, state);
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
