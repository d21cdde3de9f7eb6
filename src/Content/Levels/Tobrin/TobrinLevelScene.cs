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
    protected override void SkipTo(LevelController running, ScreenInGame screen)
    {
        if (startStep > running.stepList.Count) return;
        running.stepList[0].HideStep();
        // The first step's camera move would still show its hint and unlock clicks when it arrives.
        Platform.Tweening.Tweens.Kill(running);
        running.HideHandTutorial();
        screen.LockClick(false);
        for (var i = 0; i < startStep - 1; i++) running.stepList[i].ApplyResult();
        if (running.Skeleton != null && running.LookBefore(startStep) is { } before)
        {
            var look = running.Skeleton.AnimationState.SetAnimation(0, before, false);
            look.TrackTime = look.Animation.Duration;
        }
        running.currentStep = startStep - 1;
        running.stepList[running.currentStep].StartStep();
    }
}
