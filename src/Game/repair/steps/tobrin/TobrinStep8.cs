/*
 * Runs a repair step in two phases on the same face: the player first spreads cream by erasing
 * mask cards, then rubs the face until its clean sprites have faded in. StartStep launches the
 * card set-up and the intro, and the intro hands over the cream tool. From then on OnCondition
 * sends each contact to Cream or Rub, depending on creamDone. Both phases share process and
 * timeEndEffect, so process must be back at zero before rubbing starts.
 */
using System.Collections;
using Game.Framework;
using Platform;
using Platform.Animation;
using Platform.EraseMask;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Spread cream over the dirty face, then rub it clean: the rubbing counts the time the tool stays on the face.</summary>
public class TobrinStep8 : RepairStep
{
    public const float CreamThreshold = 0.9f;
    public const float RubThreshold = 0.9f;
    public const float IntroSeconds = 3f;

    public GameObject? goHighlight2;
    [RequiredLink] public MovablePaint? movableCreamTool;
    [RequiredLink] public MovableFlameTool? movableCleanTool;
    public List<GameObject> paintManagerList = new();
    public List<EraseMaskCard> paintCardList = new();
    public List<ScratchCardBrushHolder> paintProgressList = new();
    public List<SortingGroup> paintSortingGroupList = new();
    public PaintTriggerCheck? paintTriggerCheck;
    public SpriteRenderer? srFaceClean;
    public SpriteRenderer? srHeadClean;
    [RequiredLink] public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    [RequiredLink] public Collider2D? faceCollider;
    public Collider2D? cleanToolCollider;
    public Collider2D? creamToolCollider;
    public List<Collider2D> creamCollider = new();
    public float cleanSpeed = 0.2f;
    public SkeletonAnimation? dirtSkeleton;
    public ScreenInGame? screenInGame;
    /// <summary>
    /// Phase switch read by OnCondition: false sends contacts to Cream, true to Rub. It turns true
    /// in the callback of the tool swap, not at the moment the cream threshold is passed.
    /// </summary>
    public bool creamDone;
    public AudioSource? audioSourceCream;
    public AudioSource? audioSourceClean;
    public string animStartStep = "anim21";
    public string animIdle = "anim20_idle";
    /// <summary>
    /// Progress of the current phase. Cream overwrites it with the erased share of the cards, while
    /// Rub builds it up from its previous value.
    /// </summary>
    public float process;
    /// <summary>
    /// World time after which Update lets the contact sound and effect end; both contact calls
    /// receive it by reference.
    /// </summary>
    public float timeEndEffect;
    /// <summary>The rubbing has passed its threshold; later rub contacts change nothing.</summary>
    public bool rubDone;

    public override string? LookLeft => Named(animIdle) ?? base.LookLeft;

    /// <summary>
    /// Gives the end look directly, without playing the step: both clean sprites opaque, the
    /// opposite of the zero alpha set by InitStep.
    /// </summary>
    public override void ApplyResult()
    {
        TobrinStep7.SetAlpha(srFaceClean, 1f);
        TobrinStep7.SetAlpha(srHeadClean, 1f);
    }

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        Show(movableCreamTool, false);
        Show(movableCleanTool, false);
        foreach (var m in paintManagerList) Show(m, false);
        if (movableCleanTool != null) movableCleanTool.step = this;
        Place(movableCleanTool, tfOutPos);
        if (paintTriggerCheck != null) paintTriggerCheck.step = this;
        Enable(faceCollider, false);
        TobrinStep7.SetAlpha(srFaceClean, 0f);
        TobrinStep7.SetAlpha(srHeadClean, 0f);
        screenInGame = InGame;
        Show(goHighlight, false);
        Show(goHighlight2, false);
        Show(dirtSkeleton, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        StartCoroutine(IEInitScratch());
        StartCoroutine(IEStartStep());
        creamDone = false;
        rubDone = false;
        // Both tool colliders stay off through the intro. The cream one is enabled after the wait
        // in IEStartStep, the cleaning one is handed to the tool swap.
        Enable(cleanToolCollider, false);
        Enable(creamToolCollider, false);
    }

    public IEnumerator IEInitScratch()
    {
        yield return PaintCards.StageFullStart(paintManagerList, paintCardList, paintProgressList, paintSortingGroupList);
    }

    public IEnumerator IEStartStep()
    {
        // Clicks stay locked until the intro animation has had its 3 seconds and the cream tool is
        // ready to move.
        LockClick(true);
        MoveCam(camPos, camSize);
        PlayToy(animStartStep);
        yield return new WaitForSeconds(IntroSeconds);
        PlayToy(animIdle);
        Show(movableCreamTool, true);
        AllowMove(movableCreamTool, true);
        Enable(creamToolCollider, true);
        CallShowTutorial(movableCreamTool != null ? movableCreamTool.Transform : null, srFaceClean != null ? srFaceClean.Transform : null,
            () => Show(goHighlight, true));
        LockClick(false);
        InGame.Alive()?.ShowProcessBar(true);
        foreach (var c in creamCollider) Enable(c, true);
    }

    public override void OnCondition()
    {
        base.OnCondition();
        if (!creamDone) Cream();
        else Rub();
    }

    private void Cream()
    {
        process = PaintCards.ErasedShare(paintProgressList);
        CreamContact(process, ref audioSourceCream, ref timeEndEffect, lightPulse: false);
        // Contacts can still arrive here after the threshold, because creamDone is set later. An
        // already active cleaning tool shows that the swap has begun and keeps it from starting
        // twice.
        if (process <= CreamThreshold || movableCleanTool == null || movableCleanTool.GameObject.ActiveSelf) return;
        // Rub adds to this same field: a cream share of 0.92 left in it would already exceed
        // RubThreshold at the first rub.
        process = 0f;
        // Cards and brush holders are paired by index, so both lists must keep the same order.
        for (var i = 0; i < paintCardList.Count; i++) PaintCards.Clear(paintCardList[i], PaintCards.At(paintProgressList, i));
        SwapCreamForRub(movableCreamTool, movableCleanTool, tfOutPos, tfInPos, 1f, creamToolCollider, ref audioSourceCream,
            srFaceClean != null ? srFaceClean.Transform : null, goHighlight2, cleanToolCollider, faceCollider, () =>
            {
                creamDone = true;
                // Zeroed a second time because Cream may have written the erased share again while
                // the tools were changing places.
                process = 0f;
            });
        foreach (var c in creamCollider) Enable(c, false);
    }

    private void Rub()
    {
        // The rubbing tool keeps touching the face while it leaves: those contacts must not finish the step again.
        if (rubDone) return;
        // Advances process by reference, using cleanSpeed; the lines below only read the new
        // value.
        RubContact(goHighlight2, dirtSkeleton, ref audioSourceClean, ref timeEndEffect, ref process, cleanSpeed, lightPulse: false);
        // Progress doubles as opacity: at process 0.5 the clean face and head are half visible
        // over the dirty ones.
        TobrinStep7.SetAlpha(srFaceClean, process);
        TobrinStep7.SetAlpha(srHeadClean, process);
        if (process <= RubThreshold) return;
        // Set before the tool is sent away, so the contacts it makes on its way out stop at the
        // check above.
        rubDone = true;
        FinishRub(movableCleanTool, dirtSkeleton, ref audioSourceClean, tfOutPos, srFaceClean, srHeadClean);
    }

    public override void EndStep()
    {
        // The sparkle depends on EndStepBase returning true.
        if (EndStepBase()) InGame.Alive()?.ShowSparkleEffect();
    }

    public override void Update() => EndCreamAndRubAfter(timeEndEffect, ref audioSourceCream, ref audioSourceClean, dirtSkeleton);

    public override void OnDisable()
    {
        SoundLoop.Stop(ref audioSourceCream);
        SoundLoop.Stop(ref audioSourceClean);
    }

}
