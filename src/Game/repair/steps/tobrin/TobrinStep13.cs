/*
 * Runs a fixed sequence in the coroutine IPlayAnim, which OnCondition drives through two flags.
 * The plier pick flies the pliers in, the first contact starts the coroutine, and the second sets
 * isRealseBelt, which the coroutine waits for halfway. The pauses are timed constants, so they
 * must fit the animations they follow.
 */
using System.Collections;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Cut the armorial metal with the pliers, then drag the belt off.</summary>
public class TobrinStep13 : RepairStep
{
    /// <summary>
    /// Seconds between starting animArmorial and offering the belt. A value shorter than the clip
    /// would let the belt be dragged while the clip still plays.
    /// </summary>
    public const float ArmorialSeconds = 5.4f;
    public const float BeltSeconds = 7.9f;

    public GameObject? goHightLightBelt;
    [RequiredLink] public DragToPosition? dragableBelt;
    [RequiredLink] public DragToPosition? dragablePliers;
    [RequiredLink] public Collider2D? armorialcollider;
    [RequiredLink] public Collider2D? beltcollider;
    public Transform? tfArmorialMetal;
    public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    public string animArmorial = "";
    public string animBelt = "";
    public string animEndIdle = "";
    public bool isCutMetal;
    public bool isRealseBelt;
    public bool isCallBack;

    public override string? LookLeft => Named(animEndIdle) ?? base.LookLeft;

    public override void StartStep()
    {
        base.StartStep();
        Show(goHighlight, false);
        Show(goHightLightBelt, false);
        isCutMetal = isRealseBelt = false;
        // Pairs each tool with the tag of its own target, so the pliers answer to the armorial's
        // box and the belt to the belt area. Both start hidden and fixed.
        foreach (var (tool, tag) in new[] { (dragablePliers, ContactTags.InteractBox), (dragableBelt, ContactTags.Belt) })
        {
            if (tool == null) continue;
            tool.levelStep = this;
            Show(tool, false);
            tool.allowMove = false;
            tool.tagToCompare = tag;
        }
        Enable(beltcollider, false);
        // Both target colliders stay off until their tool is on offer: this one until the pliers
        // land, the belt's until the armorial clip is over.
        Enable(armorialcollider, false);
        Place(dragablePliers, tfOutPos);
        ReapplyTool(ToolTypeEnum.plier, out _);
        OfferToolOnArrival(ToolTypeEnum.plier, OnPickPliers);
    }

    private void OnPickPliers() => FlyToolIn(ref isCallBack, dragablePliers, tfInPos, Ease.Unset, () =>
    {
        CallShowTutorial(dragablePliers!.Transform, tfArmorialMetal, () => Show(goHighlight, true));
        Enable(armorialcollider, true);
    });

    public override void OnCondition()
    {
        base.OnCondition();
        if (!isCutMetal)
        {
            CallHideTutorial();
            // The coroutine runs on through both stages, so it is started on the first contact
            // alone; isCutMetal keeps later contacts from starting it again.
            StartCoroutine(nameof(IPlayAnim));
            isCutMetal = true;
            return;
        }
        // Releases the WaitUntil in IPlayAnim. Contacts after this one change nothing.
        if (!isRealseBelt) isRealseBelt = true;
    }

    public IEnumerator IPlayAnim()
    {
        Show(goHighlight, false);
        // Clicks stay locked during the armorial clip and are released when the belt is ready to
        // drag.
        LockClick(true);
        Park(dragablePliers, tfOutPos);
        PlayToy(animArmorial);
        yield return new WaitForSeconds(ArmorialSeconds);
        CallShowTutorial(dragableBelt != null ? dragableBelt.Transform : null, beltcollider != null ? beltcollider.Transform : null, null);
        LockClick(false);
        Enable(beltcollider, true);
        AllowMove(dragableBelt, true);
        Show(dragableBelt, true);
        Show(goHightLightBelt, true);
        // Holds the sequence, with no time limit, until the belt's contact has set the flag.
        yield return new WaitUntil(() => isRealseBelt);
        Show(goHightLightBelt, false);
        Show(dragableBelt, false);
        PlayToy(animBelt);
        yield return new WaitForSeconds(BeltSeconds);
        PlayToy(animEndIdle);
        // The step may have been ended during the long waits, so it is ended here only while still
        // active.
        if (Active) EndStep();
    }
}
