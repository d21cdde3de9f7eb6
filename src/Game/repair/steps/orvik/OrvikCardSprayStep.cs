using System.Collections;
using Platform;
using Platform.EraseMask;

namespace Game.Repair;

/// <summary>
/// An Orvik spray step on one full-start card: the card is staged and filled, the spray comes in, its
/// contacts erase the card, and past the threshold the card is cleared and the spray leaves.
/// </summary>
public abstract class OrvikCardSprayStep : OrvikStep
{
    public const float Threshold = 0.925f;

    [RequiredLink] public MovablePaint? movablePaint;
    public GameObject? facePaintManager;
    [RequiredLink] public EraseMaskCard? facePaintCard;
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

    /// <summary>The card's draw order once it is filled.</summary>
    protected abstract int CardOrder { get; }

    /// <summary>Whether the card is staged at 0.9 scale while it is filled.</summary>
    protected abstract bool Shrink { get; }

    protected abstract Transform? HintTo { get; }

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        screenInGame = ParkPaint(facePaintManager, goSprayFx, movablePaint, tfOutPos, paintTriggerCheck);
    }

    public override void StartStep()
    {
        base.StartStep();
        StartCoroutine(IEInitScratch());
        paintDone = false;
        BringSprayIn(movablePaint, tfInPos, tfInPos, HintTo, () => Show(goHighlight, true));
    }

    public IEnumerator IEInitScratch()
        => PaintCards.StageFullStart(facePaintManager, paintSortingGroup, facePaintCard, progressPaint, CardOrder, Shrink);

    public override void OnCondition()
    {
        base.OnCondition();
        if (!SprayOnCard(paintDone, progressPaint, fullStart: true, Threshold, goSprayFx, ref audioSource, ref timeEndEffect, logLoopCreation: true, lightPulse: true)) return;
        paintDone = true;
        PaintCards.Clear(facePaintCard, progressPaint);
        FinishSpray(movablePaint, goSprayFx, ref audioSource, tfOutPos);
    }

    public override void Update() => EndContactEffectAfter(timeEndEffect, goSprayFx, ref audioSource);

    public override void OnDisable() => SoundLoop.Stop(ref audioSource);
}
