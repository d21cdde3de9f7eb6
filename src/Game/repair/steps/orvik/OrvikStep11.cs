/*
 * Takes one face through two phases that share OnCondition, process and timeEndEffect, with
 * creamDone choosing between Cream and Rub. StartStep stages the paint card and brings the cream
 * tool in. Cream reads the painted share from the card and, past CreamThreshold, swaps the cream
 * tool for the cleaning tool. Rub then raises process with each contact until RubThreshold, where
 * FinishRub takes over. Update hands the deadline and both sounds to EndCreamAndRubAfter.
 */
using System.Collections;
using Game.Framework;
using Platform;
using Platform.Animation;
using Platform.EraseMask;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Spread cream over the dirty face, then rub it clean: the rubbing counts the time the tool stays on the face.</summary>
public class OrvikStep11 : OrvikStep
{
    public const float CreamThreshold = 0.925f;
    public const float RubThreshold = 0.95f;
    public const float CreamSoundAt = 0.85f;
    public const float CreamToolAfterSound = 2.15f;
    public const float SwapSeconds = 2f;

    [RequiredLink] public MovablePaint? movableCreamTool;
    [RequiredLink] public MovableFlameTool? movableCleanTool;
    public GameObject? facePaintManager;
    public EraseMaskCard? facePaintCard;
    [RequiredLink] public ScratchCardBrushHolder? progressPaint;
    public SortingGroup? paintSortingGroup;
    public PaintTriggerCheck? paintTriggerCheck;
    [RequiredLink] public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    public Transform? camPos2;
    public Transform? tfFrontNewPos;
    public GameObject? goHighlight2;
    public GameObject? goFaceBefore;
    public GameObject? goFaceAfter;
    public SpriteRenderer? srFaceClean;
    [RequiredLink] public Collider2D? faceCollider;
    public Collider2D? creamCollider;
    public Collider2D? cleanToolCollider;
    public Collider2D? creamToolCollider;
    public float cleanSpeed = 0.2f;
    public List<string> animName = new();
    public float camSize2 = 12f;
    public SkeletonAnimation? dirtSkeleton;
    public ScreenInGame? screenInGame;
    public bool creamDone;
    public AudioSource? audioSourceCream;
    public AudioSource? audioSourceClean;
    /// <summary>
    /// A share from 0 to about 1: read afresh from the card while creaming, but accumulated from
    /// contact to contact while rubbing, so it must be zero when rubbing starts.
    /// </summary>
    public float process;
    public float timeEndEffect;
    /// <summary>The rubbing has passed its threshold; later rub contacts change nothing.</summary>
    public bool rubDone;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        Show(facePaintManager, false);
        Show(movableCreamTool, false);
        Show(movableCleanTool, false);
        if (movableCleanTool != null) movableCleanTool.step = this;
        if (paintTriggerCheck != null) paintTriggerCheck.step = this;
        Enable(faceCollider, false);
        Show(goFaceAfter, false);
        TobrinStep7.SetAlpha(srFaceClean, 0f);
        screenInGame = InGame;
        Show(goHighlight, false);
        Show(goHighlight2, false);
        Show(dirtSkeleton, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        // Without this reset a second run of the step would leave Rub at its first line.
        rubDone = false;
        StartCoroutine(IEInitScratch());
        FixFrontSpinePos();
        StartCoroutine(IEStartStep());
    }

    public void FixFrontSpinePos()
    {
        if (Front != null && tfFrontNewPos != null) Front.Transform.LocalPosition = tfFrontNewPos.LocalPosition;
    }

    public IEnumerator IEInitScratch()
        => PaintCards.StageFullStart(facePaintManager, paintSortingGroup, facePaintCard, progressPaint, 9, shrink: true);

    /// <summary>
    /// With the constants above, the sound starts at 0.85 s and the tool appears at 0.85 + 2.15 = 3
    /// s, then flies for one second. Movement and the colliders are enabled only on landing, so
    /// nothing is painted during the flight.
    /// </summary>
    public IEnumerator IEStartStep()
    {
        creamDone = false;
        Enable(cleanToolCollider, false);
        Enable(creamToolCollider, false);
        MoveCam(camPos, camSize);
        PlayFront(Entry(animName, SprayIndex, "intro animation"));
        yield return new WaitForSeconds(CreamSoundAt);
        Sound(AudioType.Spread_Cream);
        yield return new WaitForSeconds(CreamToolAfterSound);
        var cream = movableCreamTool;
        Show(cream, true);
        AllowMove(cream, false);
        MoveCam(camPos2, camSize2);
        MoveTo(cream, tfInPos, 1f)?.OnComplete(() =>
        {
            AllowMove(cream, true);
            Enable(creamToolCollider, true);
            Enable(creamCollider, true);
            CallShowTutorial(tfInPos, facePaintManager != null ? facePaintManager.Transform : null, () => Show(goHighlight, true));
            InGame.Alive()?.ShowProcessBar(true);
        });
    }

    public override void OnCondition()
    {
        base.OnCondition();
        if (!creamDone) Cream();
        else Rub();
    }

    private void Cream()
    {
        if (progressPaint == null || progressPaint.Progress == 0f) return;
        // Progress falls as cream is spread: with 7 left, (100 - 7) / 100 = 0.93, which passes
        // 0.925. A Progress of exactly 0 has already returned and is not taken as a full spread.
        process = (100f - progressPaint.Progress) / 100f;
        CreamContact(process, ref audioSourceCream, ref timeEndEffect, lightPulse: true);
        // The active state of the cleaning tool, hidden by InitStep, serves as the handover flag:
        // once it is shown, further cream contacts stop here instead of starting a second swap.
        // creamDone cannot do this, because it turns true only in the swap's callback.
        if (process <= CreamThreshold || movableCleanTool == null || movableCleanTool.GameObject.ActiveSelf) return;
        process = 0f;
        PaintCards.Clear(facePaintCard, progressPaint);
        SwapCreamForRub(movableCreamTool, movableCleanTool, tfOutPos, tfInPos, SwapSeconds, creamToolCollider, ref audioSourceCream,
            srFaceClean != null ? srFaceClean.Transform : null, goHighlight2, cleanToolCollider, faceCollider, () =>
            {
                creamDone = true;
                // Cream contacts during the swap may have written process again, and Rub adds to
                // whatever it finds, so it is zeroed once more here.
                process = 0f;
            });
        Enable(creamCollider, false);
    }

    private void Rub()
    {
        // The rubbing tool keeps touching the face while it leaves: those contacts must not finish the step again.
        if (rubDone) return;
        RubContact(goHighlight2, dirtSkeleton, ref audioSourceClean, ref timeEndEffect, ref process, cleanSpeed, lightPulse: true);
        // The clean face's alpha follows the rubbing directly: at process 0.5 it is half faded in.
        TobrinStep7.SetAlpha(srFaceClean, process);
        if (process <= RubThreshold) return;
        rubDone = true;
        FinishRub(movableCleanTool, dirtSkeleton, ref audioSourceClean, tfOutPos, srFaceClean);
    }

    public override void EndStep()
    {
        if (!EndStepBase()) return;
        InGame.Alive()?.ShowSparkleEffect();
        Show(goFaceBefore, false);
        Show(goFaceAfter, true);
    }

    public override void Update() => EndCreamAndRubAfter(timeEndEffect, ref audioSourceCream, ref audioSourceClean, dirtSkeleton);

    /// <summary>
    /// The step can be disabled in the middle of a contact, when Update no longer gets the chance
    /// to end the loops, so both are stopped here.
    /// </summary>
    public override void OnDisable()
    {
        SoundLoop.Stop(ref audioSourceCream);
        SoundLoop.Stop(ref audioSourceClean);
    }
}
