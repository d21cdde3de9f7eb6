/*
 * Turns contact time with the flame into a melt share between two sprites. StartStep resets the
 * share and flies the torch in after the camera move. While the flame touches the plate,
 * OnCondition adds to hiddenProcess, fades one sprite in and the other out, and keeps sound and
 * fire going. Past the threshold, Complete sets the final look, plays the toy's animation and
 * sends the torch away before ending the step.
 */
using Game.Framework;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Melt the metal plate with the blow torch: the share grows with the time the flame stays on it.</summary>
public class TobrinStep7 : RepairStep
{
    public const float Threshold = 0.9f;
    public const float AnimWait = 3f;

    [RequiredLink] public MovableFlameTool? movableFlameTool;
    public SpriteRenderer? srMeltPlate;
    public SpriteRenderer? srMeltMetal;
    [RequiredLink] public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    public Transform? tfInPosFlameTool;
    public Transform? tfMeltPlate;
    public GameObject? goFire;
    public string animName = "anim20";
    /// <summary>
    /// Share gained per second of contact. At 0.2, passing the 0.9 threshold takes just over 4.5
    /// seconds.
    /// </summary>
    public float meltingSpeed = 0.2f;
    public AudioSource? audioSource;
    public ScreenInGame? screenInGame;
    public bool meltDone;
    public float hiddenProcess;
    public float timeEndEffect;

    public override string? LookLeft => Named(animName) ?? base.LookLeft;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        if (movableFlameTool != null) movableFlameTool.step = this;
        screenInGame = InGame;
        SetAlpha(srMeltPlate, 0f);
        SetAlpha(srMeltMetal, 1f);
        Show(srMeltPlate, false);
        Show(srMeltMetal, false);
        Show(goFire, false);
        Show(goHighlight, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        meltDone = false;
        hiddenProcess = 0f;
        Show(srMeltPlate, true);
        Show(srMeltMetal, true);
        AllowMove(movableFlameTool, false);
        MoveCam(camPos, camSize, () =>
        {
            // Locked while the torch flies in; the completion enables the torch first and then
            // releases the clicks.
            LockClick(true);
            MoveTo(movableFlameTool, tfInPos, 1f)?.OnComplete(() =>
            {
                AllowMove(movableFlameTool, true);
                CallShowTutorial(tfInPos, tfMeltPlate, () => Show(goHighlight, true));
                LockClick(false);
                InGame.Alive()?.ShowProcessBar(true);
            });
        });
    }

    public override void OnCondition()
    {
        base.OnCondition();
        // Contacts can still arrive while the torch leaves; they must not restart the fire, the
        // sound or the completion.
        if (meltDone) return;
        CallHideTutorial();
        Show(goFire, true);
        audioSource = SoundLoop.Keep(World, audioSource, AudioType.Blow_Torch);
        World.Log.Info("Rung");
        HapticMedium();
        // Each contact moves the end time 0.1 seconds ahead, so fire and sound last through steady
        // contact and Update ends them shortly after it breaks off.
        timeEndEffect = World.Time.time + 0.1f;
        // Adds one frame's worth of time, so the speed holds if this is called once per frame. A
        // frame of 0.02 seconds adds 0.004.
        hiddenProcess += meltingSpeed * World.Time.deltaTime;
        InGame.Alive()?.UpdateProcess(hiddenProcess);
        // The two alphas add up to 1: at a share of 0.25 the plate has 0.25 and the metal 0.75.
        SetAlpha(srMeltPlate, hiddenProcess);
        SetAlpha(srMeltMetal, 1f - hiddenProcess);
        if (hiddenProcess > Threshold) Complete();
    }

    private void Complete()
    {
        meltDone = true;
        if (srMeltPlate != null) srMeltPlate.DOKill();
        if (srMeltMetal != null) srMeltMetal.DOKill();
        // The share stops just above 0.9, so the alphas and the bar are set to their end values
        // here.
        SetAlpha(srMeltPlate, 1f);
        SetAlpha(srMeltMetal, 0f);
        InGame.Alive()?.UpdateProcess(1f);
        Show(srMeltPlate, false);
        Show(srMeltMetal, false);
        Show(goFire, false);
        Show(goHighlight, false);
        SoundLoop.Stop(ref audioSource);
        PlayToy(animName);
        AllowMove(movableFlameTool, false);
        var torch = movableFlameTool;
        MoveTo(torch, tfOutPos, 1f)?.OnComplete(() =>
        {
            InGame.Alive()?.ShowProcessBar(false);
            // The torch is already at this place, so the second move serves as a wait for the
            // toy's animation before the step ends.
            MoveTo(torch, tfOutPos, AnimWait)?.OnComplete(() =>
            {
                if (Active) EndStep();
            });
        });
    }

    public override void Update() => EndContactEffectAfter(timeEndEffect, goFire, ref audioSource);

    public override void OnDisable() => SoundLoop.Stop(ref audioSource);

    /// <summary>
    /// Changes the alpha and keeps the other colour channels. The colour is written back because
    /// changing the local copy does not affect the renderer.
    /// </summary>
    internal static void SetAlpha(SpriteRenderer? r, float a)
    {
        if (r == null) return;
        var c = r.color;
        c.a = a;
        r.color = c;
    }
}
