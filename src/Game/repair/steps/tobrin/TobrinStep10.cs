/*
 * Runs a single spray phase over one hair card. StartStep shows the card and brings the spray in,
 * contacts then arrive through OnCondition, and SprayOnCard measures progress and keeps the effect
 * and sound going. Update ends both once timeEndEffect has passed, so that field links the two
 * methods.
 */
using System.Collections;
using Platform;
using Platform.EraseMask;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Spray the hair clean: an empty-start card painted by the spray.</summary>
public class TobrinStep10 : RepairStep
{
    public const float Threshold = 0.9f;

    [RequiredLink] public MovablePaint? movablePaint;
    public GameObject? hairPaintManager;
    [RequiredLink] public EraseMaskCard? hairPaintCard;
    [RequiredLink] public ScratchCardBrushHolder? progressPaint;
    public SortingGroup? paintSortingGroup;
    [RequiredLink] public PaintTriggerCheck? paintTriggerCheck;
    public GameObject? goSprayFx;
    public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    public Transform? tfHairPos;
    public ScreenInGame? screenInGame;
    public AudioSource? audioSource;
    public bool paintDone;
    public float timeEndEffect;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        // ParkPaint sets up the card, effect, spray and trigger, and returns the screen kept here.
        screenInGame = ParkPaint(hairPaintManager, goSprayFx, movablePaint, tfOutPos, paintTriggerCheck);
    }

    public override void StartStep()
    {
        base.StartStep();
        // A coroutine runs up to its first yield inside StartCoroutine, so the card is already
        // shown when the spray is sent in.
        StartCoroutine(IEInitScratch());
        paintDone = false;
        BringSprayIn(movablePaint, tfInPos, tfInPos, tfHairPos, () => Show(goHighlight, true), startAt: tfOutPos);
    }

    public IEnumerator IEInitScratch()
    {
        Show(hairPaintManager, true);
        yield return new WaitForSeconds(PaintCards.SetupWait);
    }

    public override void OnCondition()
    {
        base.OnCondition();
        // Nothing below runs until SprayOnCard reports true. The two ref arguments let it start
        // the loop and push the effect's end time forward for Update to read.
        if (!SprayOnCard(paintDone, progressPaint, fullStart: false, Threshold, goSprayFx, ref audioSource, ref timeEndEffect, logLoopCreation: false)) return;
        paintDone = true;
        // This card starts empty, so the unpainted rest is completed with Fill, where TobrinStep11
        // and TobrinStep12 complete their cards with Clear.
        PaintCards.Fill(hairPaintCard, progressPaint);
        FinishSpray(movablePaint, goSprayFx, ref audioSource, tfOutPos);
    }

    public override void EndStep()
    {
        if (EndStepBase()) Show(hairPaintManager, false);
    }

    public override void Update() => EndContactEffectAfter(timeEndEffect, goSprayFx, ref audioSource);

    /// <summary>
    /// Update no longer runs on a disabled step, so a loop still playing has to be stopped here.
    /// </summary>
    public override void OnDisable() => SoundLoop.Stop(ref audioSource);
}
