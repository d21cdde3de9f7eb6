using System.Numerics;
using Game.BearGame.Demo;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Widgets;

/// <summary>
/// The bear widgets' demo, reachable with --scene BearWidgets: a bear level on a camera canvas whose
/// states use the scrub, the sewing thread, the pick-up counter, the four paint tools and the book,
/// followed by a playroom of the hammer, the shooter, the insect, the dial, the toy box and the three
/// prototypes.
/// </summary>
public static class WidgetDemoLevel
{
    public const string SceneName = "BearWidgets";

    /// <summary>WIDGETS_STATE=n in the environment starts at state n (8 is the playroom).</summary>
    public const string StateVariable = "WIDGETS_STATE";

    public static void Build(World w)
    {
        var level = Build(w, 0);
        if (int.TryParse(Environment.GetEnvironmentVariable(StateVariable), out var n) && n > 0)
        {
            level.isTest = true;
            level.currentState = n;
        }
    }

    public static WidgetDemoGamePlay Build(World w, int character)
    {
        using (w.Lifecycle.Suspend())
        {
            var scene = BearSceneKit.Build(w, character);
            var root = Stretch(scene.LevelCanvas, "WidgetDemoGamePlay");
            var level = root.GameObject.AddComponent<WidgetDemoGamePlay>();
            level.numState = WidgetDemoGamePlay.StateCount;
            level.countDecor = 0;
            var area = Node(scene.LevelCanvas, "WorkArea", WidgetKit.Centre, Vector2.Zero, new Vector2(1080, 1920));
            area.GameObject.AddComponent<CanvasGroup>();
            level.myRect = area;
            var canvas = scene.LevelCanvas.GetComponent<Canvas>()!;

            var scrub = WidgetStations.Scrub(area, level);
            var sew = WidgetStations.Sew(area, level);
            var pick = WidgetStations.Pick(area, level);
            var paint = WidgetPaintStation.Build(area, level);
            var book = WidgetStations.Book(area, canvas, level);
            level.lstStation.AddRange([scrub, sew, pick, paint, paint, paint, paint, book]);
            level.objPlayroom = WidgetPlayroom.Build(area, scene, level);
            BearSceneKit.Attach(scene, level);
            return level;
        }
    }
}
