/*
 * Plays two erasing phases in a row on two cards that start full, first with the soap and then
 * with the brush. StartStep fills both cards in a coroutine while the soap flies in. Both contact
 * reporters point at this step, and OnCondition sends each contact to Small or Big depending on
 * smallBubbleDone. Small swaps the tools and sets that flag only when the brush has landed; Big
 * then ends the step. In both phases the active tool's allowMove also tells whether the phase is
 * still open.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.EraseMask;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Soap the small bubbles, then brush the big ones: two full-start cards, no sound or effect.</summary>
public class BearStep2 : RepairStep
{
    public const float Threshold = 0.9f;
    /// <summary>
    /// Distance in x by which both cards are moved aside while they are set up; the same amount is
    /// taken off again afterwards.
    /// </summary>
    public const float SetupShift = 300f;

    public Collider2D? scratchSmallCollider;
    public Collider2D? scratchBigCollider;
    public GameObject? smallBubbleManager;
    public GameObject? bigBubbleManager;
    public EraseMaskCard? smallBubbleCard;
    public EraseMaskCard? bigBubbleCard;
    [RequiredLink] public ScratchCardBrushHolder? progressSmallBubble;
    [RequiredLink] public ScratchCardBrushHolder? progressBigBubble;
    public SortingGroup? smallSortingGroup;
    public SortingGroup? bigSortingGroup;
    [RequiredLink] public PaintTriggerCheck? smallTriggerCheck;
    [RequiredLink] public PaintTriggerCheck? bigTriggerCheck;
    [RequiredLink] public MovablePaint? movableSoap;
    [RequiredLink] public MovablePaint? movableBrush;
    public SpriteRenderer? srDirt;
    [RequiredLink] public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    public bool smallBubbleDone;
    public bool bigBubbleDone;
    /// <summary>
    /// Erased share of the current card from 0 to 1, the inverse of the holder's Progress, which
    /// runs from 100 down.
    /// </summary>
    public float process;
    public ScreenInGame? screenInGame;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        Enable(scratchSmallCollider, false);
        Enable(scratchBigCollider, false);
        Show(movableSoap, false);
        Show(movableBrush, false);
        Show(smallBubbleManager, false);
        Show(bigBubbleManager, false);
        if (smallTriggerCheck != null) smallTriggerCheck.step = this;
        if (bigTriggerCheck != null) bigTriggerCheck.step = this;
    }

    public override void StartStep()
    {
        base.StartStep();
        StartCoroutine(IEInitScratch());
        screenInGame = InGame;
        smallBubbleDone = bigBubbleDone = false;
        Show(movableSoap, true);
        AllowMove(movableSoap, false);
        Place(movableSoap, tfOutPos);
        // No arrival callback is passed, so the camera and the soap travel at the same time, each
        // for one second.
        MoveCam(camPos, camSize);
        MoveTo(movableSoap, tfInPos, 1f)?.OnComplete(() =>
        {
            AllowMove(movableSoap, true);
            CallShowTutorial(tfInPos, smallBubbleManager != null ? smallBubbleManager.Transform : null, () => Show(goHighlight, true));
            InGame.Alive()?.ShowProcessBar(true);
            Enable(scratchSmallCollider, true);
        });
    }

    /// <summary>
    /// Prepares both cards out of place, waits for their setup, fills them and brings them back.
    /// The two loops must cover the same managers, since each shift is relative and only the
    /// matching opposite one restores the position.
    /// </summary>
    public IEnumerator IEInitScratch()
    {
        foreach (var (m, g) in new[] { (smallBubbleManager, smallSortingGroup), (bigBubbleManager, bigSortingGroup) })
        {
            PaintCards.Stage(m, g, -1, null);
            Shift(m, SetupShift);
        }
        yield return new WaitForSeconds(PaintCards.SetupWait);
        PaintCards.Fill(smallBubbleCard, progressSmallBubble);
        PaintCards.Fill(bigBubbleCard, progressBigBubble);
        foreach (var (m, g) in new[] { (smallBubbleManager, smallSortingGroup), (bigBubbleManager, bigSortingGroup) })
        {
            if (g != null) g.sortingOrder = 1;
            Shift(m, -SetupShift);
        }
        // The big bubbles wait hidden until the brush arrives; their card is filled already, so
        // Small only has to show it.
        Show(bigBubbleManager, false);
    }

    private static void Shift(GameObject? go, float dx)
    {
        if (go != null) go.Transform.Position += new Vector3(dx, 0f, 0f);
    }

    public override void OnCondition()
    {
        base.OnCondition();
        if (!smallBubbleDone) Small();
        else Big();
    }

    /// <summary>
    /// Handles a soap contact. A Progress of 0 is skipped, as it would otherwise read as a fully
    /// erased card: (100 - 0) / 100 = 1. A Progress of 40 gives 0.6 and only moves the bar; 9 gives
    /// 0.91 and starts the change of tools.
    /// </summary>
    private void Small()
    {
        if (progressSmallBubble == null || progressSmallBubble.Progress == 0f) return;
        CallHideTutorial();
        process = (100f - progressSmallBubble.Progress) / 100f;
        InGame.Alive()?.UpdateProcess(process);
        if (process > 0.05f) CallHideTutorial();
        // Contacts still come here during the swap, because smallBubbleDone is set later; the
        // cleared allowMove keeps the swap from starting twice.
        if (process <= Threshold || movableSoap == null || !movableSoap.allowMove) return;
        PaintCards.Clear(smallBubbleCard, progressSmallBubble);
        InGame.Alive()?.UpdateProcess(1f);
        Show(smallTriggerCheck, false);
        movableSoap.allowMove = false;
        // The tools change one after the other: half a second for the soap to leave, then one
        // second for the brush to come in. MoveTo returns null without a tool or a target, and
        // then the rest of this chain does not run.
        MoveTo(movableSoap, tfOutPos, 0.5f)?.OnComplete(() =>
        {
            Show(movableSoap, false);
            var brush = movableBrush;
            Show(brush, true);
            Place(brush, tfOutPos);
            AllowMove(brush, false);
            MoveTo(brush, tfInPos, 1f)?.OnComplete(() =>
            {
                // From here on contacts go to Big, so the flag changes together with the colliders
                // and the big card's appearance.
                smallBubbleDone = true;
                AllowMove(brush, true);
                CallShowTutorial(tfInPos, bigBubbleManager != null ? bigBubbleManager.Transform : null, () => Show(goHighlight, true));
                InGame.Alive()?.ShowProcessBar(true);
                Show(bigBubbleManager, true);
                Enable(scratchSmallCollider, false);
                Enable(scratchBigCollider, true);
            });
        });
    }

    /// <summary>
    /// Works like Small on the second card, but its finish takes the brush out and ends the step.
    /// </summary>
    private void Big()
    {
        if (progressBigBubble == null || progressBigBubble.Progress == 0f) return;
        process = (100f - progressBigBubble.Progress) / 100f;
        InGame.Alive()?.UpdateProcess(process);
        if (process > 0.05f) CallHideTutorial();
        if (process <= Threshold || movableBrush == null || !movableBrush.allowMove) return;
        Show(goHighlight, false);
        process = 0f;
        PaintCards.Clear(bigBubbleCard, progressBigBubble);
        InGame.Alive()?.UpdateProcess(1f);
        Show(bigTriggerCheck, false);
        movableBrush.allowMove = false;
        MoveTo(movableBrush, tfOutPos, 0.5f)?.OnComplete(() =>
        {
            Show(movableBrush, false);
            Enable(scratchBigCollider, false);
            // The player may have left the step during the half second of the brush's exit, so it
            // ends only if it is still active.
            if (Active) EndStep();
        });
    }
}
