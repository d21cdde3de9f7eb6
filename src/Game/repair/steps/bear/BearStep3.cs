/*
 * Rinses the bubbles away and then has the player dry the bear by painting a card that starts
 * empty. StartStep launches two coroutines, one for the water and one for the wet fur and its
 * card, while the camera and the dryer move in together. OnCondition turns the card's Progress
 * into a share, and past the threshold it completes the card, sends the dryer out and ends the
 * step. paintDone makes that finish happen once.
 */
using System.Collections;
using Platform;
using Platform.EraseMask;
using Platform.Tweening;
using Platform.UI;

namespace Game.Repair;

/// <summary>Water the bear, then dry the wet fur: one empty-start card, no sound or effect.</summary>
public class BearStep3 : RepairStep
{
    public const float Threshold = 0.9f;
    /// <summary>
    /// Used by both coroutines, so the bubbles disappear at the same moment as the wet fur appears;
    /// a change here moves both.
    /// </summary>
    public const float WaterDelay = 0.15f;

    public Canvas? canvas;
    public GameObject? goWaterEffect;
    public GameObject? goBubbleSmall;
    public GameObject? goBubbleBig;
    public GameObject? goFurWet;
    [RequiredLink] public MovablePaint? movableDryer;
    public Collider2D? scratchCollider;
    public GameObject? wetPaintManager;
    public EraseMaskCard? wetPaintCard;
    [RequiredLink] public ScratchCardBrushHolder? progressPaint;
    public SortingGroup? wetSortingGroup;
    [RequiredLink] public PaintTriggerCheck? paintTriggerCheck;
    [RequiredLink] public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    public ScreenInGame? screenInGame;
    public bool paintDone;
    public float process;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        if (canvas != null) canvas.worldCamera = Camera.main;
        Show(goWaterEffect, false);
        Show(goFurWet, false);
        Enable(scratchCollider, false);
        Show(goHighlight, false);
        Place(movableDryer, tfOutPos);
        if (paintTriggerCheck != null) paintTriggerCheck.step = this;
        Show(wetPaintManager, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        StartCoroutine(IEShowWater());
        StartCoroutine(IEInitScratch());
        screenInGame = InGame;
        paintDone = false;
        Enable(scratchCollider, false);
        AllowMove(movableDryer, false);
        MoveCam(camPos, camSize);
        MoveTo(movableDryer, tfInPos, 1f)?.OnComplete(() =>
        {
            AllowMove(movableDryer, true);
            CallShowTutorial(tfInPos, wetPaintManager != null ? wetPaintManager.Transform : null, () =>
            {
                // Drying can be counted only from this point: the collider is enabled with the
                // highlight, once the dryer is in place and the hint's callback runs.
                Show(goHighlight, true);
                Enable(scratchCollider, true);
            });
            InGame.Alive()?.ShowProcessBar(true);
        });
    }

    public IEnumerator IEShowWater()
    {
        Show(goWaterEffect, true);
        yield return new WaitForSeconds(WaterDelay);
        Show(goBubbleBig, false);
        Show(goBubbleSmall, false);
    }

    /// <summary>
    /// The card's manager has to be shown before the setup wait, and the card is emptied only after
    /// it, so painting starts from zero.
    /// </summary>
    public IEnumerator IEInitScratch()
    {
        yield return new WaitForSeconds(WaterDelay);
        Show(wetPaintManager, true);
        Show(goFurWet, true);
        yield return new WaitForSeconds(PaintCards.SetupWait);
        PaintCards.Clear(wetPaintCard, progressPaint);
        if (wetSortingGroup != null) wetSortingGroup.sortingOrder = 1;
    }

    public override void OnCondition()
    {
        base.OnCondition();
        // A Progress of 0 means nothing is painted yet, so the bar and the hint are left alone.
        if (paintDone || progressPaint == null || progressPaint.Progress == 0f) return;
        process = progressPaint.Progress / 100f;
        InGame.Alive()?.UpdateProcess(process);
        // A Progress of 4 gives 0.04 and keeps the hint; 5 gives 0.05 and removes it, since this
        // limit is inclusive, unlike Threshold.
        if (process >= 0.05f)
        {
            Show(goHighlight, false);
            CallHideTutorial();
        }
        if (process <= Threshold) return;
        paintDone = true;
        // Completes the remainder, up to a tenth of the card, so the player need not reach every
        // spot.
        PaintCards.Fill(wetPaintCard, progressPaint);
        AllowMove(movableDryer, false);
        InGame.Alive()?.UpdateProcess(1f);
        MoveTo(movableDryer, tfOutPos, 1f)?.OnComplete(() =>
        {
            InGame.Alive()?.ShowProcessBar(false);
            if (Active) EndStep();
        });
    }
}
