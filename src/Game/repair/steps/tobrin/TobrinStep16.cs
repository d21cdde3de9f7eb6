/*
 * Has the player connect a wire by stretching a rope while a looping hand shows the way. StartStep
 * clears the last run and moves the camera, whose callback starts IPlayAnim. That coroutine shows
 * the hint and waits for isWireConnectDone, which OnCondition sets. Meanwhile two small coroutines
 * take turns: one hides the hand when the rope is gripped, the other brings it back some time
 * after release.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Thread the wire end through the rope points, following the hand's path hint.</summary>
public class TobrinStep16 : RepairStep
{
    public const float PathSeconds = 2.5f;
    public const float ShowHandAfter = 3f;

    [RequiredLink] public RopeStretcher? ropeStretcher;
    public Transform? tfCamPosMiddle;
    public Transform? handPathTutorial;
    public List<Transform> posPath = new();
    public string animHandMove = "";
    public string animWireConnect = "";
    public string animEndIdle = "";
    public List<Vector3> pathPoint = new();
    public bool isWireConnectDone;
    /// <summary>
    /// Kept so that the endless hand tween can be killed on a restart or when the step is disabled.
    /// </summary>
    [NonSerialized] public Tween? LoopPathHand;

    public override string? LookLeft => Named(animEndIdle) ?? base.LookLeft;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        // Copies the positions once, so moving the path transforms later does not change the hint.
        // Empty entries are skipped.
        foreach (var p in posPath) if (p != null) pathPoint.Add(p.Position);
    }

    public override void StartStep()
    {
        base.StartStep();
        if (LoopPathHand != null && LoopPathHand.IsActive) LoopPathHand.Kill();
        Show(goHighlight, false);
        Show(handPathTutorial, false);
        isWireConnectDone = false;
        if (ropeStretcher != null)
        {
            ropeStretcher.OnReset();
            ropeStretcher.levelStep = this;
        }
        // The sequence starts from the camera's callback, so the hand animation does not play
        // before the view has arrived.
        MoveCam(camPos, camSize, () => StartCoroutine(nameof(IPlayAnim)));
    }

    public override void OnCondition()
    {
        base.OnCondition();
        isWireConnectDone = true;
    }

    public IEnumerator IPlayAnim()
    {
        PlayToy(animHandMove);
        yield return new WaitForSeconds(1.3f);
        MoveCam(tfCamPosMiddle, 4.5f);
        yield return new WaitForSeconds(1f);
        Show(goHighlight, true);
        Show(handPathTutorial, true);
        if (handPathTutorial != null && pathPoint.Count > 0)
        {
            // Puts the hand on the first point before the tween starts, so that the path begins
            // there and not at the hand's previous position.
            handPathTutorial.Position = pathPoint[0];
            // With -1 loops the tween does not finish by itself. Hiding the hand leaves it
            // running, so a hand shown again reappears somewhere along the path.
            LoopPathHand = handPathTutorial.DOPath(pathPoint.ToArray(), PathSeconds, PathType.CatmullRom, 10)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }
        // Stopping by name before starting keeps a single copy of the watcher alive. The two
        // watchers below restart each other in the same way.
        StopCoroutine(nameof(ICheckHideHandPath));
        StartCoroutine(nameof(ICheckHideHandPath));
        yield return new WaitUntil(() => isWireConnectDone);
        Show(goHighlight, false);
        Show(handPathTutorial, false);
        // Both watchers must stop here, or a pending one could show the hand again after the wire
        // is connected.
        StopCoroutine(nameof(ICheckHideHandPath));
        StopCoroutine(nameof(ICheckShowHandPath));
        PlayToy(animWireConnect);
        yield return new WaitForSeconds(1.3f);
        MoveCam(camPos, camSize);
        yield return new WaitForSeconds(1f);
        PlayToy(animEndIdle);
        if (Active)
        {
            Show(goHighlight, false);
            Show(handPathTutorial, false);
            EndStep();
            InGame.Alive()?.ShowHealEffect();
        }
    }

    public IEnumerator ICheckHideHandPath()
    {
        // Without a rope this condition stays false, so the hand simply remains visible.
        yield return new WaitUntil(() => ropeStretcher != null && ropeStretcher.isSelected);
        Show(handPathTutorial, false);
        StopCoroutine(nameof(ICheckShowHandPath));
        StartCoroutine(nameof(ICheckShowHandPath));
    }

    public IEnumerator ICheckShowHandPath()
    {
        // A missing rope counts as released. After release the hand stays away for ShowHandAfter,
        // 3 seconds, and then the hide watcher is armed again for the next grip.
        yield return new WaitUntil(() => ropeStretcher == null || !ropeStretcher.isSelected);
        yield return new WaitForSeconds(ShowHandAfter);
        Show(handPathTutorial, true);
        StopCoroutine(nameof(ICheckHideHandPath));
        StartCoroutine(nameof(ICheckHideHandPath));
    }

    public override void OnDisable()
    {
        if (LoopPathHand != null && LoopPathHand.IsActive) LoopPathHand.Kill();
    }
}
