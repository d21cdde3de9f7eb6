/*
 * Runs a long scripted repair in which player input and animation take turns. StartStep resets the
 * progress flags, prepares both tools out of view and offers the pliers. Each later OnCondition
 * call marks one more stage as done, and the first one also starts the IPlayAnim coroutine. That
 * coroutine plays the toy's animations, shows the next highlight and then blocks until OnCondition
 * has set the matching flag. The flags are therefore the link between input and sequence, and
 * their order in both methods must stay the same.
 */
using System.Collections;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Cut the wire with the pliers, link it with a tap, then drive four screws.</summary>
public class TobrinStep15 : RepairStep
{
    /// <summary>The waits of the sequence's timed states, in order.</summary>
    public static readonly float[] Waits = { 4.3f, 1.3f, 3.5f, 2.5f, 2f, 2.93f, 2.63f, 2.63f, 5.13f };

    /// <summary>
    /// The highlights for the wire link and screws 2 to 4 are also the tap targets: StartStep looks
    /// for a TapController on each and points it at this step.
    /// </summary>
    public GameObject? goHightLightLinkWire;
    public GameObject? goHightLightScrew1;
    public GameObject? goHightLightScrew2;
    public GameObject? goHightLightScrew3;
    public GameObject? goHightLightScrew4;
    [RequiredLink] public DragToPosition? dragableScrewdriver;
    [RequiredLink] public DragToPosition? dragablePliers;
    public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    public Transform? tfCamPosDriver;
    public Transform? tfCamPosEnd;
    public string animCutWire = "";
    public string animLinkWireIdle = "";
    public string animLinkWire = "";
    public string animScrewStart = "";
    public string animScrew1 = "";
    public string animScrew2 = "";
    public string animScrew3 = "";
    public string animScrew4 = "";
    public string animEndIdle = "";
    /// <summary>
    /// Progress flags, set one per OnCondition call in the order declared here. IPlayAnim polls the
    /// ones after isCutWire to know when it may go on.
    /// </summary>
    public bool isCutWire;
    public bool isLinkWire;
    public bool isLinkScrew1;
    public bool isLinkScrew2;
    public bool isLinkScrew3;
    public bool isLinkScrew4;
    public bool isCallBack;

    public override string? LookLeft => Named(animEndIdle) ?? base.LookLeft;

    public override void StartStep()
    {
        base.StartStep();
        // Both tools get the same setup and differ in the tag they react to: the screwdriver looks
        // for screws, the pliers for the wire. A missing tool is skipped.
        foreach (var (tool, tag) in new[] { (dragableScrewdriver, ContactTags.Screw), (dragablePliers, ContactTags.Wire) })
        {
            if (tool == null) continue;
            tool.allowMove = false;
            tool.isSelected = false;
            tool.levelStep = this;
            tool.tagToCompare = tag;
            Show(tool, false);
            Place(tool, tfOutPos);
        }
        // Screw 1 is left out because it is reached by dragging the screwdriver onto it, while the
        // wire link and the other screws are tapped.
        foreach (var h in new[] { goHightLightLinkWire, goHightLightScrew2, goHightLightScrew3, goHightLightScrew4 })
            if (h != null && h.GetComponent<TapController>().Alive() is { } tap) tap.step = this;
        Show(goHighlight, false);
        foreach (var h in new[] { goHightLightLinkWire, goHightLightScrew1, goHightLightScrew2, goHightLightScrew3, goHightLightScrew4 }) Show(h, false);
        isCutWire = isLinkWire = isLinkScrew1 = isLinkScrew2 = isLinkScrew3 = isLinkScrew4 = false;
        ReapplyTool(ToolTypeEnum.plier, out _);
        OfferToolOnArrival(ToolTypeEnum.plier, OnPickPliers);
    }

    /// <summary>
    /// The isCallBack flag goes in by reference, so FlyToolIn can read and change it. The callback
    /// uses the pliers without a null check and so relies on them being assigned when it runs.
    /// </summary>
    private void OnPickPliers() => FlyToolIn(ref isCallBack, dragablePliers, tfInPos, Ease.Unset,
        () => CallShowTutorial(dragablePliers!.Transform, goHighlight != null ? goHighlight.Transform : null, () => Show(goHighlight, true)));

    /// <summary>
    /// Turns an event that carries no detail into the next stage. The first call is the cut, the
    /// second the wire link, the third to sixth are screws 1 to 4; further calls just set the last
    /// flag again. The order of the tests decides what a contact or tap means.
    /// </summary>
    public override void OnCondition()
    {
        base.OnCondition();
        if (!isCutWire)
        {
            CallHideTutorial();
            // The cut needs no WaitUntil in the coroutine, because the coroutine is started by the
            // cut itself.
            StartCoroutine(nameof(IPlayAnim));
            isCutWire = true;
        }
        else if (!isLinkWire) isLinkWire = true;
        else if (!isLinkScrew1) isLinkScrew1 = true;
        else if (!isLinkScrew2) isLinkScrew2 = true;
        else if (!isLinkScrew3) isLinkScrew3 = true;
        else isLinkScrew4 = true;
    }

    /// <summary>
    /// Uses each entry of Waits once, by index, for 26.92 seconds in total plus the time the player
    /// takes. Changing an animation's length means changing the entry that follows its PlayToy
    /// call, or the next highlight comes too early or too late.
    /// </summary>
    public IEnumerator IPlayAnim()
    {
        Show(goHighlight, false);
        Park(dragablePliers, tfOutPos);
        PlayToy(animCutWire);
        yield return new WaitForSeconds(Waits[0]);
        PlayToy(animLinkWireIdle);
        yield return new WaitForSeconds(Waits[1]);
        Show(goHightLightLinkWire, true);
        // Holds the sequence until the second OnCondition call. The screw stages below use the
        // same pattern: show the highlight, wait for the flag, hide the highlight, play the
        // animation.
        yield return new WaitUntil(() => isLinkWire);
        Show(goHightLightLinkWire, false);
        MoveCam(tfCamPosDriver, camSize);
        PlayToy(animLinkWire);
        yield return new WaitForSeconds(Waits[2]);
        // Same camera target as before with a different size, so this second call changes the zoom
        // between the link animation and the screw start.
        MoveCam(tfCamPosDriver, 10f);
        yield return new WaitForSeconds(Waits[3]);
        PlayToy(animScrewStart);
        yield return new WaitForSeconds(Waits[4]);
        // Clicks stay locked while the screwdriver flies in and are released in the move's
        // completion, once dragging is allowed and the tutorial is up. The coroutine does not wait
        // for the move; it goes straight on to wait for screw 1.
        LockClick(true);
        var d = dragableScrewdriver;
        Show(d, true);
        MoveTo(d, tfInPos, 1f)?.OnComplete(() =>
        {
            AllowMove(d, true);
            CallShowTutorial(d != null ? d.Transform : null, goHightLightScrew1 != null ? goHightLightScrew1.Transform : null, null);
            LockClick(false);
            Show(goHightLightScrew1, true);
        });
        yield return new WaitUntil(() => isLinkScrew1);
        Show(goHightLightScrew1, false);
        // The screwdriver is needed for the first screw alone, so it is disabled, hidden and put
        // back outside before the screw animation plays.
        AllowMove(d, false);
        Show(d, false);
        Place(d, tfOutPos);
        PlayToy(animScrew1);
        yield return new WaitForSeconds(Waits[5]);
        Show(goHightLightScrew2, true);
        yield return new WaitUntil(() => isLinkScrew2);
        Show(goHightLightScrew2, false);
        PlayToy(animScrew2);
        yield return new WaitForSeconds(Waits[6]);
        Show(goHightLightScrew3, true);
        yield return new WaitUntil(() => isLinkScrew3);
        Show(goHightLightScrew3, false);
        PlayToy(animScrew3);
        yield return new WaitForSeconds(Waits[7]);
        Show(goHightLightScrew4, true);
        yield return new WaitUntil(() => isLinkScrew4);
        Show(goHightLightScrew4, false);
        PlayToy(animScrew4);
        yield return new WaitForSeconds(Waits[8]);
        MoveCam(tfCamPosEnd, 12f);
        PlayToy(animEndIdle);
        // Many seconds pass inside this coroutine, so the step checks that it is still Active
        // before ending itself.
        if (Active) EndStep();
    }

    public override void EndStep()
    {
        // The sparkle depends on EndStepBase returning true, so a refused end shows no effect.
        if (EndStepBase()) InGame.Alive()?.ShowSparkleEffect();
    }
}
