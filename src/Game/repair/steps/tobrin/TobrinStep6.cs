/*
 * Lets the player erase one painted card with a spray tool. InitStep parks the paint objects, and
 * StartStep stages the card in a coroutine and brings the spray in. Contact calls OnCondition,
 * where SprayOnCard handles sound and effect and reports when the card is done; Complete then
 * clears the card and sends the spray away. Update and OnDisable see to it that the effect and
 * sound end.
 */
using System.Collections;
using Platform;
using Platform.EraseMask;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Spray the melting metal away: one full-start card erased by the spray.</summary>
public class TobrinStep6 : RepairStep
{
    public const float Threshold = 0.9f;

    [RequiredLink] public MovablePaint? movablePaint;
    public GameObject? facePaintManager;
    [RequiredLink] public EraseMaskCard? facePaintCard;
    [RequiredLink] public ScratchCardBrushHolder? progressPaint;
    public SortingGroup? paintSortingGroup;
    [RequiredLink] public PaintTriggerCheck? paintTriggerCheck;
    public GameObject? goMeltingMetal;
    public GameObject? goSprayFx;
    public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    public AudioSource? audioSource;
    public ScreenInGame? screenInGame;
    public bool paintDone;
    /// <summary>
    /// Shared with SprayOnCard by reference and read in Update, which uses it to end the spray
    /// effect after contact stops.
    /// </summary>
    public float timeEndEffect;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        screenInGame = ParkPaint(facePaintManager, goSprayFx, movablePaint, tfOutPos, paintTriggerCheck);
        Show(goMeltingMetal, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        // Staging is a coroutine and can spread over frames, so the code below must not count on
        // the card being ready.
        StartCoroutine(IEInitScratch());
        paintDone = false;
        Show(goMeltingMetal, true);
        BringSprayIn(movablePaint, tfInPos, tfInPos, facePaintManager != null ? facePaintManager.Transform : null, () => Show(goHighlight, true));
    }

    public IEnumerator IEInitScratch()
        => PaintCards.StageFullStart(facePaintManager, paintSortingGroup, facePaintCard, progressPaint, 1, shrink: true);

    public override void OnCondition()
    {
        base.OnCondition();
        // Both paintDone and the 0.9 threshold go in, and a true result completes the step. The
        // audio source and end time are passed by reference, so the helper can change them.
        if (SprayOnCard(paintDone, progressPaint, fullStart: true, Threshold, goSprayFx, ref audioSource, ref timeEndEffect, logLoopCreation: true)) Complete();
    }

    private void Complete()
    {
        // Set first, so that later contacts are passed on as already done.
        paintDone = true;
        PaintCards.Clear(facePaintCard, progressPaint);
        FinishSpray(movablePaint, goSprayFx, ref audioSource, tfOutPos);
    }

    public override void Update() => EndContactEffectAfter(timeEndEffect, goSprayFx, ref audioSource);

    /// <summary>
    /// Stops the looping sound if the step is disabled in the middle of a spray.
    /// </summary>
    public override void OnDisable() => SoundLoop.Stop(ref audioSource);
}
