/*
 * Plays four screw animations in order, with IPlayAnim as the sequence and OnCondition as its
 * signal. The first contact, made with the screwdriver, starts the coroutine; the three later
 * calls set one flag each, and the coroutine waits for them in turn. Between signals it shows the
 * highlight of the next screw, and after the fourth clip it plays the idle animation and ends the
 * step.
 */
using System.Collections;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Drive the first screw with the screwdriver, then tap the three others in turn.</summary>
public class TobrinStep14 : RepairStep
{
    /// <summary>
    /// Waits in seconds after the clips of screws one to four, so index 0 belongs to animScrew1.
    /// They are not read from the animations and must be changed along with them.
    /// </summary>
    public static readonly float[] ScrewSeconds = { 2.66f, 2.4f, 2.73f, 3.3f };

    public GameObject? goHightLightScrew1;
    public GameObject? goHightLightScrew2;
    public GameObject? goHightLightScrew3;
    [RequiredLink] public DragToPosition? dragableScrewdriver;
    public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    public string animScrew1 = "";
    public string animScrew2 = "";
    public string animScrew3 = "";
    public string animScrew4 = "";
    public string animEndIdle = "";
    public bool isCrew1Play;
    public bool isCrew2Play;
    public bool isCrew3Play;
    public bool isCrew4Play;

    /// <summary>
    /// These mark the second to fourth screws, so the numbers are one behind: goHightLightScrew1 is
    /// shown while waiting for isCrew2Play. The first screw uses goHighlight.
    /// </summary>
    private IEnumerable<GameObject?> ScrewHighlights => new[] { goHightLightScrew1, goHightLightScrew2, goHightLightScrew3 };

    public override string? LookLeft => Named(animEndIdle) ?? base.LookLeft;

    public override void StartStep()
    {
        base.StartStep();
        Show(goHighlight, false);
        foreach (var h in ScrewHighlights)
        {
            Show(h, false);
            // A highlight that carries a TapController is tied to this step; one without it is
            // simply hidden.
            if (h != null && h.GetComponent<TapController>().Alive() is { } tap) tap.step = this;
        }
        // The flags must be false before the coroutine starts, or its waits would pass at once.
        isCrew1Play = isCrew2Play = isCrew3Play = isCrew4Play = false;
        var d = dragableScrewdriver;
        if (d != null)
        {
            d.levelStep = this;
            Show(d, false);
            d.tagToCompare = ContactTags.Screw;
        }
        Place(d, tfOutPos);
        ReapplyTool(ToolTypeEnum.plier, out _);
        MoveCam(camPos, camSize, () =>
        {
            LockClick(true);
            Show(d, true);
            // The screwdriver can be dragged only after it has landed, when the tutorial starts
            // and clicks are unlocked.
            MoveTo(d, tfInPos, 1f)?.OnComplete(() =>
            {
                AllowMove(d, true);
                CallShowTutorial(d != null ? d.Transform : null, goHighlight != null ? goHighlight.Transform : null, () => Show(goHighlight, true));
                LockClick(false);
            });
        });
    }

    /// <summary>
    /// Sets one flag per call, in order, so four calls cover the four screws and further ones just
    /// set the last flag again. A call made during a clip is not lost: its flag is already true
    /// when the coroutine reaches the matching wait.
    /// </summary>
    public override void OnCondition()
    {
        base.OnCondition();
        if (!isCrew1Play)
        {
            CallHideTutorial();
            StartCoroutine(nameof(IPlayAnim));
            isCrew1Play = true;
        }
        else if (!isCrew2Play) isCrew2Play = true;
        else if (!isCrew3Play) isCrew3Play = true;
        else isCrew4Play = true;
    }

    public IEnumerator IPlayAnim()
    {
        Show(goHighlight, false);
        AllowMove(dragableScrewdriver, false);
        // The screwdriver is needed for the first screw alone, so it leaves the scene before the
        // clip starts.
        Place(dragableScrewdriver, tfOutPos);
        PlayToy(animScrew1);
        yield return new WaitForSeconds(ScrewSeconds[0]);
        Show(goHightLightScrew1, true);
        // Waits without a time limit for the second OnCondition call; the two waits below work the
        // same way with the third and fourth.
        yield return new WaitUntil(() => isCrew2Play);
        Show(goHightLightScrew1, false);
        PlayToy(animScrew2);
        yield return new WaitForSeconds(ScrewSeconds[1]);
        Show(goHightLightScrew2, true);
        yield return new WaitUntil(() => isCrew3Play);
        Show(goHightLightScrew2, false);
        PlayToy(animScrew3);
        yield return new WaitForSeconds(ScrewSeconds[2]);
        Show(goHightLightScrew3, true);
        yield return new WaitUntil(() => isCrew4Play);
        Show(goHightLightScrew3, false);
        PlayToy(animScrew4);
        yield return new WaitForSeconds(ScrewSeconds[3]);
        PlayToy(animEndIdle);
        // Ends the step only if it is still active after the waits, which add up to about 11
        // seconds plus the time the player takes.
        if (Active) EndStep();
    }
}
