/*
 * Builds the demo level's objects in the order they depend on each other. Build sets up the
 * camera, then, with the lifecycle suspended, creates the boot objects, lets AddDemoPlierSkins
 * rewrite the plier entry of their catalog, and adds the services, canvas and screen. The UI
 * manager comes last because it and its DemoLevelStart component are handed the finished screen,
 * template and level data.
 */
using System.Numerics;
using Content.MainScene;
using Game.Framework;
using Game.Repair;
using Game.Services;
using Platform;
using Platform.UI;

namespace Content.Levels.Demo;

/// <summary>
/// A scene that plays the demo level: camera and workbench backdrop, the boot objects with the demo
/// plier skins in the tool catalog, ads in their debug mode (rewards granted at once), the canvas with
/// the in-game screen, and a UI manager whose routing starts the level.
/// </summary>
public static class DemoLevelScene
{
    public static void Build(World w)
    {
        var cam = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
        var camera = cam.GetComponent<Camera>()!;
        // Half the view's height: centred on y 0.6, the camera shows y from -9 to 10.2.
        camera.orthographicSize = 9.6f;
        camera.backgroundColor = Color.Hex("#fff4e0");
        cam.Transform.Position = new Vector3(0, 0.6f, -10);

        // Components are created first and get their fields afterwards, so the suspension has to
        // last until start.data is set.
        using (w.Lifecycle.Suspend())
        {
            var backdrop = new GameObject("Backdrop", typeof(SpriteRenderer));
            var bg = backdrop.GetComponent<SpriteRenderer>()!;
            bg.sprite = Resources.Load<Sprite>("backgrounds/bg_workbench") ?? DemoArt.Get(w, "backdrop");
            bg.sortingOrder = -100;
            backdrop.Transform.Position = new Vector3(0, 0.3f, 50);
            backdrop.Transform.LocalScale = new Vector3(1.15f);

            Boot.BootObjects.Build(w);
            AddDemoPlierSkins(w);
            w.CreateObject("AdsManager", null, typeof(AdsManager)).GetComponent<AdsManager>()!.isDebug = true;
            w.CreateObject("AnalyticsManager", null, typeof(AnalyticsManager));

            var canvasGo = w.CreateObject("Canvas", null, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
            canvasGo.Layer = LayerTable.UI;
            canvasGo.GetComponent<CanvasScaler>()!.matchWidthOrHeight = 0.5f;
            var screen = InGameScreenBuilder.Build(w, canvasGo.Transform);

            var template = DemoLevel.Build(w);
            var ui = w.CreateObject("UIManager", null, typeof(UIManager), typeof(DemoLevelStart));
            ui.GetComponent<UIManager>()!.arrScreens = new ScreenBase[] { screen };
            var start = ui.GetComponent<DemoLevelStart>()!;
            start.level = template;
            start.data = DemoLevel.Data(template);
        }
    }

    /// <summary>
    /// Goes from the data manager to its first ToolAsset and that asset's plier entry, so it must
    /// run after the boot objects exist. If one of them is missing it returns and leaves the
    /// catalog as it was.
    /// </summary>
    private static void AddDemoPlierSkins(World w)
    {
        var data = w.FindObjectOfType<DataManager>(true);
        var tools = data.Alive()?.assetsList.OfType<ToolAsset>().FirstOrDefault();
        var plier = tools.Alive()?.GetData(ToolTypeEnum.plier);
        if (plier == null) return;
        // Emptied first, so that Index i is also the skin's place in the list.
        plier.SkinList.Clear();
        for (var i = 0; i < DemoArt.PlierSkins.Length; i++)
            plier.SkinList.Add(new ToolSkinDataItem { Index = i, Icon = DemoArt.PlierIcon(w, i), SkinName = "plier_" + i });
    }
}
