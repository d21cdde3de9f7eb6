using System.Numerics;
using Content.MainScene;
using Game.Framework;
using Game.Repair;
using Game.Services;
using Platform;
using Platform.UI;

namespace Content.Levels.Orvik;

/// <summary>
/// A scene that plays the Orvik level on the in-game screen with the boot objects and ads in their debug
/// mode, followed by the photo and the result. ORVIK_STEP=n in the environment starts it at step n, with the
/// robot as the earlier steps leave it; a number past the last step shows the level won, with both eyes.
/// </summary>
public static class OrvikLevelScene
{
    public const string StartStepVariable = "ORVIK_STEP";

    public static void Build(World w) => Build(w, LevelScene.StartStep(StartStepVariable));

    public static void Build(World w, int startStep)
        => LevelScene.Build<OrvikLevelStart>(w, startStep, OrvikLevel.Overview, OrvikLevel.OverviewSize, OrvikLevel.Build, OrvikLevel.Data);
}

/// <summary>The Orvik scene's start-up routing: set the level, show the in-game screen, and skip to the chosen step.</summary>
public sealed class OrvikLevelStart : LevelSceneStart
{
    /// <summary>The front's look at the start of each step (index = step number): the last animation the earlier steps left on it.</summary>
    public static readonly string[] FrontBefore =
    [
        "", "idle", "idle", "shake_done", "button_press", "button_press", "button_press", "button_press", "wire2_cut", "wire2_cut",
        "wire2_cut", "wire2_cut", "wire2_cut", "wire2_cut", "visor_on_coral", "spring_coral", "spring_coral", "spring_coral", "spring_coral",
    ];

    protected override void SkipTo(LevelController level, ScreenInGame screen)
    {
        if (level is not OrvikLevelController running) return;
        running.stepList[0].HideStep();
        if (startStep > running.stepList.Count)
        {
            ShowWon(running);
            return;
        }
        LookAsBefore(running, startStep);
        running.currentStep = startStep - 1;
        running.stepList[running.currentStep].StartStep();
    }

    private static void Settle(Platform.Animation.SkeletonAnimation? rig, string anim)
    {
        if (rig == null || rig.EnsureInitialized().skeletonData!.FindAnimation(anim) == null) return;
        var look = rig.AnimationState.SetAnimation(0, anim, false);
        look.TrackTime = look.Animation.Duration;
    }

    private static void ShowWon(OrvikLevelController level)
    {
        var last = level.stepList.Count;
        LookAsBefore(level, last + 1);
        Settle(level.skeletonFront, FrontBefore[^1]);
        level.isDoneEyeRight = true;
        level.SetDataSkinPart(SkinPart.orvik_eye, 1);
        level.HideSpine();
        for (var i = 15; i < last; i++) level.stepList[i].ApplyResult();
        level.LoadFace();
        level.currentStep = last - 1;
        OrvikStep.PreparePhotoCameras(level.World);
        level.OnDoneStep();
    }

    /// <summary>The robot as the steps before <paramref name="step"/> leave it, with the first body colour.</summary>
    private static void LookAsBefore(OrvikLevelController level, int step)
    {
        if (step < FrontBefore.Length) Settle(level.skeletonFront, FrontBefore[step]);
        if (step > 5) Settle(level.skeletonBackDirty, "wing_off");
        else if (step > 4) Settle(level.skeletonBackDirty, "wing_cut");
        if (step > 15) Settle(level.skeletonBackClean, "energy");
        // The wing steps leave the back in view until the wire step turns the robot round.
        if (step is 5 or 6) level.ShowBackDirty();
        var front = level.skeletonFront!.Transform;
        void Set(string name, bool on) { if (front.Find(name).Alive() is { } t) t.GameObject.SetActive(on); }
        if (step > 7) Set("MetalWire", false);
        if (step > 8) Set("SilverCoat", true);
        if (step > 9 && front.Find("ColourCoat").Alive() is { } colour)
        {
            colour.GameObject.SetActive(true);
            var coat = Resources.Load<Sprite>(OrvikKit.Dir + "orvik_body_" + OrvikKit.Colours[0]);
            colour.GetComponent<SpriteRenderer>()!.sprite = coat;
            var dressed = level.goWearclothes != null ? level.goWearclothes.Transform.Find("BodyColour") : null;
            if (dressed != null) dressed.GetComponent<SpriteRenderer>()!.sprite = coat;
            level.SetDataSkinPart(SkinPart.orvik_color, 0);
        }
        if (step > 10) { Set("HeadDirty", false); Set("HeadClean", true); }
        if (step > 11) { Set("FaceDirt", false); Set("FaceClean", true); }
        if (step > 12)
        {
            foreach (var n in new[] { "Eyebrows", "Mouth", "EyeLeft", "GlintLeft" }) Set(n, true);
            var cheeks = front.Find("Cheeks").Alive() is { } t ? t.GetComponent<SpriteRenderer>() : null;
            if (cheeks != null)
            {
                var c = cheeks.color;
                c.a = 1f;
                cheeks.color = c;
            }
            level.SetDataSkinPart(SkinPart.orvik_eye, 0);
            if (step <= level.stepList.Count) level.AddExtraStep();
        }
    }
}
