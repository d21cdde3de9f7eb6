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

    public static void Build(World w) => Build(w, LevelScene.StartStep(StartStepVariable));

    public static void Build(World w, int startStep)
        => LevelScene.Build<TobrinLevelStart>(w, startStep, TobrinLevel.Overview, TobrinLevel.OverviewSize, TobrinLevel.Build, TobrinLevel.Data);
}

/// <summary>The Tobrin scene's start-up routing: set the level, show the in-game screen, and skip to the chosen step.</summary>
public sealed class TobrinLevelStart : LevelSceneStart
{
    /// <summary>The toy's look at the start of each step (index = step number): the last animation the earlier steps left on it.</summary>
    public static readonly string[] LookBefore =
    [
        "", "idle", "anim3", "anim8", "anim10", "anim16", "anim18", "anim18", "anim20", "anim20_idle", "anim24",
        "anim24_idle", "anim22_idle", "anim23_idle", "anim26_idle", "anim30_idle", "anim37_idle", "anim39_idle",
        "anim39_idle", "anim39_idle", "anim39_idle", "anim39_idle", "anim39_idle",
    ];

    protected override void SkipTo(LevelController running, ScreenInGame screen)
    {
        if (startStep > running.stepList.Count) return;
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
