using System.Collections;
using Platform;
using Platform.EraseMask;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Spray the hair clean: an empty-start card painted by the spray.</summary>
public class TobrinStep10 : RepairStep
{
    public const float Threshold = 0.9f;

    public MovablePaint? movablePaint;
    public GameObject? hairPaintManager;
    public EraseMaskCard? hairPaintCard;
    public ScratchCardBrushHolder? progressPaint;
    public SortingGroup? paintSortingGroup;
    public PaintTriggerCheck? paintTriggerCheck;
    public GameObject? goSprayFx;
    public Transform? tfOutPos;
    public Transform? tfInPos;
    public Transform? tfHairPos;
    public ScreenInGame? screenInGame;
    public AudioSource? audioSource;
    public bool paintDone;
    public float timeEndEffect;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        Show(hairPaintManager, false);
        Show(goSprayFx, false);
        Place(movablePaint, tfOutPos);
        if (paintTriggerCheck != null) paintTriggerCheck.step = this;
        screenInGame = InGame;
        Show(goHighlight, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        StartCoroutine(IEInitScratch());
        paintDone = false;
        AllowMove(movablePaint, false);
        MoveCam(camPos, camSize, () =>
        {
            LockClick(true);
            Place(movablePaint, tfOutPos);
            MoveTo(movablePaint, tfInPos, 1f)?.OnComplete(() =>
            {
                AllowMove(movablePaint, true);
                CallShowTutorial(tfInPos, tfHairPos, () => Show(goHighlight, true));
                LockClick(false);
                InGame?.ShowProcessBar(true);
            });
        });
    }

    public IEnumerator IEInitScratch()
    {
        Show(hairPaintManager, true);
        yield return new WaitForSeconds(PaintCards.SetupWait);
    }

    public override void OnCondition()
    {
        base.OnCondition();
        if (paintDone || progressPaint == null || progressPaint.Progress == 0f) return;
        SprayContact(goSprayFx, ref audioSource, ref timeEndEffect, logLoopCreation: false);
        var share = progressPaint.Progress / 100f;
        InGame?.UpdateProcess(share);
        if (share <= Threshold) return;
        paintDone = true;
        PaintCards.Fill(hairPaintCard, progressPaint);
        FinishSpray(movablePaint, goSprayFx, ref audioSource, tfOutPos);
    }

    public override void EndStep()
    {
        if (EndStepBase()) Show(hairPaintManager, false);
    }

    public override void Update() => EndContactEffectAfter(timeEndEffect, goSprayFx, ref audioSource);

    public override void OnDisable() => SoundLoop.Stop(ref audioSource);
}
