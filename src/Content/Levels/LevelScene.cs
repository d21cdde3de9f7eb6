using System.Numerics;
using Content.MainScene;
using Game.Framework;
using Game.Repair;
using Game.Services;
using Platform;
using Platform.UI;

namespace Content.Levels;

/// <summary>
/// A scene that plays one level template on the in-game screen with the boot objects and ads in their
/// debug mode, followed by the photo and the result; the start-up routing may skip to a later step.
/// </summary>
public static class LevelScene
{
    public static void Build<TStart>(World w, int startStep, Vector3 camAt, float camSize,
        Func<World, LevelController> template, Func<LevelController, LevelDataItem> data) where TStart : LevelSceneStart
    {
        var cam = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
        var camera = cam.GetComponent<Camera>()!;
        camera.orthographicSize = camSize;
        camera.backgroundColor = Color.Hex("#fff4e0");
        // As in the main scene: the UI and the toy's old look (only the result's "before" half shows it) stay out.
        camera.cullingMask = LayerMask.Everything & ~(1 << LayerTable.UI) & ~(1 << GameLayers.BeforeRepair);
        cam.Transform.Position = new Vector3(camAt.X, camAt.Y, -10);

        using (w.Lifecycle.Suspend())
        {
            Boot.BootObjects.Build(w);
            w.CreateObject("AdsManager", null, typeof(AdsManager)).GetComponent<AdsManager>()!.isDebug = true;
            w.CreateObject("AnalyticsManager", null, typeof(AnalyticsManager));

            var canvasGo = w.CreateObject("Canvas", null, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
            canvasGo.Layer = LayerTable.UI;
            canvasGo.GetComponent<CanvasScaler>()!.matchWidthOrHeight = 0.5f;
            var screen = InGameScreenBuilder.Build(w, canvasGo.Transform);
            var canvas = (RectTransform)canvasGo.Transform;
            // The result's Home button leads here: the game's own home screen.
            var home = HomeBuilder.Build(canvas);
            if (w.FindObjectOfType<DataManager>(true).Alive() is { } manager) AlbumBuilder.AttachViews(w, manager);
            var photo = ResultBuilder.BuildPhoto(w, canvas);
            var result = ResultBuilder.BuildResult(w, canvas, camera);

            var level = LevelTemplateCheck.Checked(template(w));
            var ui = w.CreateObject("UIManager", null, typeof(UIManager), typeof(TStart));
            ui.GetComponent<UIManager>()!.arrScreens = new ScreenBase[] { home, screen, photo, result };
            var start = ui.GetComponent<TStart>()!;
            start.level = level;
            start.data = data(level);
            start.startStep = startStep;
        }
    }

    /// <summary>The start step named by an environment variable, else the first.</summary>
    public static int StartStep(string variable) => int.TryParse(Environment.GetEnvironmentVariable(variable), out var n) ? n : 1;
}

/// <summary>A level scene's start-up routing: set the level, show the in-game screen, and skip to the chosen step.</summary>
public abstract class LevelSceneStart : Component, IStartupRouting
{
    public LevelController? level;
    public LevelDataItem? data;
    public int startStep = 1;

    public void Route(UIManager ui)
    {
        var screen = ui.GetScreen<ScreenInGame>();
        if (screen == null || level == null) return;
        screen.SetLevel(level, data);
        ui.ShowScreen<ScreenInGame>();
        if (screen.levelController.Alive() is { } running && startStep > 1) SkipTo(running, screen);
    }

    /// <summary>Starts the running level at <see cref="startStep"/> with the toy as the earlier steps leave it.</summary>
    protected abstract void SkipTo(LevelController running, ScreenInGame screen);
}
