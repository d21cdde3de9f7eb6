/*
 * Runs one spraying step on an erase-mask card that starts empty and is painted until the
 * threshold is passed. InitStep parks the spray and binds the contact reporter to this step;
 * StartStep prepares the card in a coroutine while the camera, then the spray, move in. Contacts
 * are handled in OnCondition, which finishes the step once. Update and OnDisable both release the
 * loop held in audioSource.
 */
using System.Collections;
using Platform;
using Platform.EraseMask;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Spray the dirt off the bear: an empty-start card painted by the spray.</summary>
public class BearStep1 : RepairStep
{
    /// <summary>
    /// The comparison is strict: a Progress of 90 gives a share of 0.9 and goes on, while 91
    /// finishes the spraying.
    /// </summary>
    public const float Threshold = 0.9f;

    [RequiredLink] public MovablePaint? movablePaint;
    public Collider2D? scratchCollider;
    public GameObject? dirtPaintManager;
    [RequiredLink] public EraseMaskCard? dirtPaintCard;
    [RequiredLink] public ScratchCardBrushHolder? progressPaint;
    public SortingGroup? paintSortingGroup;
    [RequiredLink] public PaintTriggerCheck? paintTriggerCheck;
    public GameObject? goSprayFx;
    public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    public AudioSource? audioSource;
    public ScreenInGame? screenInGame;
    public bool paintDone;
    public float timeEndEffect;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        Enable(scratchCollider, false);
        screenInGame = ParkPaint(null, goSprayFx, movablePaint, tfOutPos, paintTriggerCheck);
    }

    public override void StartStep()
    {
        base.StartStep();
        StartCoroutine(IEInitScratch());
        paintDone = false;
        Enable(scratchCollider, false);
        // The collider stays off until the hint's callback runs, so the card takes no contacts
        // through it while the spray flies in.
        BringSprayIn(movablePaint, tfInPos, tfInPos, dirtPaintManager != null ? dirtPaintManager.Transform : null, () =>
        {
            Show(goHighlight, true);
            Enable(scratchCollider, true);
        }, lockClicks: false);
    }

    public IEnumerator IEInitScratch()
    {
        Show(dirtPaintManager, true);
        yield return new WaitForSeconds(PaintCards.SetupWait);
        PaintCards.Clear(dirtPaintCard, progressPaint);
        if (paintSortingGroup != null) paintSortingGroup.sortingOrder = 1;
    }

    public override void OnCondition()
    {
        base.OnCondition();
        if (!SprayOnCard(paintDone, progressPaint, fullStart: false, Threshold, goSprayFx, ref audioSource, ref timeEndEffect, logLoopCreation: true)) return;
        // Set before the spray leaves, because SprayOnCard ignores contacts once this is true and
        // FinishSpray must start only once.
        paintDone = true;
        PaintCards.Fill(dirtPaintCard, progressPaint);
        FinishSpray(movablePaint, goSprayFx, ref audioSource, tfOutPos);
    }

    public override void EndStep()
    {
        if (EndStepBase()) Show(dirtPaintManager, false);
    }

    public override void Update() => EndContactEffectAfter(timeEndEffect, goSprayFx, ref audioSource);

    /// <summary>
    /// Update stops running on a disabled step, so a loop still playing is stopped here.
    /// </summary>
    public override void OnDisable() => SoundLoop.Stop(ref audioSource);
}
