using System.Numerics;
using Content.MainScene;
using Game.Framework;
using Game.Repair;
using Game.Services;
using Platform;
using Platform.UI;

namespace Content.Levels.Tobrin;

/// <summary>
/// A scene that plays the Tobrin level on the in-game screen with the boot objects and ads in their
/// debug mode, followed by the photo and the result. TOBRIN_STEP=n in the environment starts it at step n, with the toy as it is by then.
/// </summary>
public static class TobrinLevelScene
{
    public const string StartStepVariable = "TOBRIN_STEP";

    public static void Build(World w)
        => Build(w, int.TryParse(Environment.GetEnvironmentVariable(StartStepVariable), out var n) ? n : 1);

    public static void Build(World w, int startStep)
    {
        var cam = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
        var camera = cam.GetComponent<Camera>()!;
        camera.orthographicSize = 12f;
        camera.backgroundColor = Color.Hex("#fff4e0");
        cam.Transform.Position = new Vector3(0, -1f, -10);

        using (w.Lifecycle.Suspend())
        {
            Boot.BootObjects.Build(w);
            w.CreateObject("AdsManager", null, typeof(AdsManager)).GetComponent<AdsManager>()!.isDebug = true;
            w.CreateObject("AnalyticsManager", null, typeof(AnalyticsManager));

            var canvasGo = w.CreateObject("Canvas", null, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
            canvasGo.Layer = 5;
            canvasGo.GetComponent<CanvasScaler>()!.matchWidthOrHeight = 0.5f;
            var screen = InGameScreenBuilder.Build(w, canvasGo.Transform);
            var canvas = (RectTransform)canvasGo.Transform;
            var photo = ResultBuilder.BuildPhoto(w, canvas);
            var result = ResultBuilder.BuildResult(w, canvas, camera);

            var template = TobrinLevel.Build(w);
            var ui = w.CreateObject("UIManager", null, typeof(UIManager), typeof(TobrinLevelStart));
            ui.GetComponent<UIManager>()!.arrScreens = new ScreenBase[] { screen, photo, result };
            var start = ui.GetComponent<TobrinLevelStart>()!;
            start.level = template;
            start.data = TobrinLevel.Data(template);
            start.startStep = startStep;
        }
    }
}

/// <summary>The Tobrin scene's start-up routing: set the level, show the in-game screen, and skip to the chosen step.</summary>
public sealed class TobrinLevelStart : Component, IStartupRouting
{
    /// <summary>The toy's look at the start of each step (index = step number): the last animation the earlier steps left on it.</summary>
    public static readonly string[] LookBefore =
    [
        "", "idle", "anim3", "anim8", "anim10", "anim16", "anim18", "anim18", "anim20", "anim20_idle", "anim24",
        "anim24_idle", "anim22_idle", "anim23_idle", "anim26_idle", "anim30_idle", "anim37_idle", "anim39_idle",
        "anim39_idle", "anim39_idle", "anim39_idle", "anim39_idle", "anim39_idle",
    ];

    public LevelController? level;
    public LevelDataItem? data;
    public int startStep = 1;

    public void Route(UIManager ui)
    {
        var screen = ui.GetScreen<ScreenInGame>();
        if (screen == null || level == null) return;
        screen.SetLevel(level, data);
        ui.ShowScreen<ScreenInGame>();
        var running = screen.levelController;
        if (running == null || startStep <= 1 || startStep > running.stepList.Count) return;
        running.stepList[0].HideStep();
        // The first step's camera move would still show its hint and unlock clicks when it arrives.
        Platform.Tweening.Tweens.Kill(running);
        running.HideHandTutorial();
        screen.LockClick(false);
        for (var i = 0; i < startStep - 1; i++) running.stepList[i].ApplyResult();
        if (running.Skeleton != null && startStep < LookBefore.Length)
        {
            var look = running.Skeleton.AnimationState.SetAnimation(0, LookBefore[startStep], false);
            look.TrackTime = look.Animation.Duration;
        }
        running.currentStep = startStep - 1;
        running.stepList[running.currentStep].StartStep();
    }
}
