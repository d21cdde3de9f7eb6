/*
 * Uses one pair of pliers on two places, front first and then back. The pliers are taken from the
 * level's controller when it is found and are offered through the tool panel. Each contact reaches
 * OnCondition, which starts IEFrontAnim or IEBackAnim depending on frontDone. The front coroutine
 * parks the pliers, plays its animations and flies the tool back in for the second contact; the
 * back coroutine ends the step.
 */
using System.Collections;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Work the front metal with the pliers, then the back metal.</summary>
public class TobrinStep4 : RepairStep
{
    public GameObject? goHighlight2;
    public DragToPosition? dragablePliers;
    public Transform? tfFrontMetal;
    public Transform? tfBackMetal;
    public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    [RequiredLink] public Collider2D? frontCollider;
    [RequiredLink] public Collider2D? backCollider;
    public string animFront1 = "anim12";
    public string animFront2 = "anim13";
    public string animBackIdle = "anim14";
    public string animBack1 = "anim15";
    public string animBack2 = "anim16";
    public bool frontDone;
    public bool isCallBack;

    /// <summary>
    /// Seconds to wait after each animation of a side: the front takes 7.466 + 6.132 = 13.598, the
    /// back 8.667 + 6 = 14.667. They must follow the animations if those change.
    /// </summary>
    public static readonly float[] FrontWaits = { 7.466f, 6.132f };
    public static readonly float[] BackWaits = { 8.667f, 6f };

    public override string? LookLeft => Named(animBack2) ?? base.LookLeft;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        Show(goHighlight2, false);
        // Replaces the step's own reference with the level's pliers. This needs a non-null
        // levelController, as it is used without a check.
        if (levelController.GetComponent<TobrinLevelController>().Alive() is { } tobrin) dragablePliers = tobrin.dragablePliers;
        AllowMove(dragablePliers, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        if (dragablePliers != null)
        {
            // Points the pliers at this step and at the neck tag, so that their contacts arrive in
            // OnCondition here.
            dragablePliers.levelStep = this;
            dragablePliers.tagToCompare = ContactTags.Neck;
        }
        ReapplyTool(ToolTypeEnum.plier, out _);
        Place(dragablePliers, tfOutPos);
        OfferToolOnArrival(ToolTypeEnum.plier, OnPickPliers);
        frontDone = false;
    }

    /// <summary>
    /// Opens the front collider and closes the back one before the tutorial starts, so the first
    /// contact can only be the front.
    /// </summary>
    private void OnPickPliers() => FlyToolIn(ref isCallBack, dragablePliers, tfInPos, Ease.Unset, () =>
    {
        Enable(frontCollider, true);
        Enable(backCollider, false);
        CallShowTutorial(dragablePliers!.Transform, tfFrontMetal, () => Show(goHighlight, true));
    });

    public override void OnCondition()
    {
        base.OnCondition();
        // The front and back colliders report in the same way, so this flag decides which side a
        // contact belongs to.
        if (!frontDone)
        {
            Show(goHighlight, false);
            StartCoroutine(IEFrontAnim());
            return;
        }
        Show(goHighlight2, false);
        StartCoroutine(IEBackAnim());
    }

    public IEnumerator IEFrontAnim()
    {
        Park(dragablePliers, tfOutPos);
        PlayToy(animFront1);
        yield return new WaitForSeconds(FrontWaits[0]);
        PlayToy(animFront2);
        yield return new WaitForSeconds(FrontWaits[1]);
        PlayToy(animBackIdle);
        // Clicks are locked while the pliers fly back and are released in the completion, after
        // dragging has been allowed.
        LockClick(true);
        var p = dragablePliers;
        Show(p, true);
        MoveTo(p, tfInPos, 1f)?.OnComplete(() =>
        {
            AllowMove(p, true);
            CallShowTutorial(p != null ? p.Transform : null, tfBackMetal, null);
            LockClick(false);
            Show(goHighlight2, true);
            // The target changes only when the pliers have arrived, so they cannot touch the back
            // metal on their way in.
            Enable(frontCollider, false);
            Enable(backCollider, true);
        });
        // Set after both front waits, about 13.6 seconds after the contact; from then on
        // OnCondition starts the back animation.
        frontDone = true;
    }

    public IEnumerator IEBackAnim()
    {
        Park(dragablePliers, tfOutPos);
        PlayToy(animBack1);
        yield return new WaitForSeconds(BackWaits[0]);
        PlayToy(animBack2);
        yield return new WaitForSeconds(BackWaits[1]);
        // The step may have stopped being active during the waits, so this is checked before
        // ending.
        if (Active) EndStep();
    }

    public override void EndStep()
    {
        if (EndStepBase()) InGame.Alive()?.ShowHealEffect();
    }
}
