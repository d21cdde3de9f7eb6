/*
 * Drives two tools through one chain of stages, all advanced by OnCondition. The first three calls
 * are the cuts of scarf, medal and zipper; the completed exit of the scissors makes the fourth,
 * which brings in the tweezers. From then on hold and release events go to the HoldToPick helper,
 * whose Finished callback is OnCondition again and so makes the closing call. The removed and done
 * flags record the stage, and the three cut colliders are enabled one at a time to keep the cuts
 * in order.
 */
using Platform;
using Platform.Animation;
using Platform.Tweening;
using Platform.UI;

namespace Game.Repair;

/// <summary>Cut the scarf, the medal and the zipper with the scissors, then pick three insects with the tweezers.</summary>
public class TobrinStep2 : RepairStep
{
    public const int InsectsToPick = 3;

    public GameObject? goHighlight2;
    public GameObject? goHighlight3;
    public GameObject? goUIProgress;
    public List<GameObject> lsGoInsectHighLight = new();
    [RequiredLink] public DragToPosition? dragableScissors;
    [RequiredLink] public DragToPosition? dragableTweezers;
    public Transform? tfCamPos2;
    public Transform? tfCamPos3;
    [RequiredLink] public Transform? tfStandbyPos;
    [RequiredLink] public Transform? tfStandbyPos2;
    [RequiredLink] public Transform? tfStandbyPos3;
    [RequiredLink] public Transform? tfOutPos;
    public Transform? tfScarf;
    public Transform? tfMedal;
    public Transform? tfZipper;
    public Transform? tfFallInsectPos;
    public Transform? tfCamPosInsect;
    [RequiredLink] public Transform? tfInPos;
    public Transform? tfPivotTweezers;
    [RequiredLink] public BoxCollider2D? scarfCollider;
    [RequiredLink] public BoxCollider2D? medalCollider;
    [RequiredLink] public BoxCollider2D? zipperCollider;
    public List<Collider2D> lsColliderInsect = new();
    public SkeletonAnimation? skeleton;
    public Image? imgProgressCircle;
    public string animName = "anim5";
    public string animName2 = "anim6";
    public string animName3 = "anim8";
    public float timeShowInsect = 0.5f;
    public bool scarfRemoved;
    public bool medalRemoved;
    public bool zipperRemoved;
    public bool isCallBack;
    public bool isInsectDone;

    /// <summary>
    /// Built on first use through Pick, so the helper and its count live as long as this step
    /// object.
    /// </summary>
    [NonSerialized] private HoldToPick? pick;

    /// <summary>
    /// Creates the helper once and returns the same one afterwards. Needed asks for three insects,
    /// and Finished leads back into OnCondition, where all earlier flags are set by then and the
    /// step ends.
    /// </summary>
    public HoldToPick Pick => pick ??= new HoldToPick(this)
    {
        Needed = () => InsectsToPick,
        Finished = OnCondition,
    };

    /// <summary>
    /// Reads the helper's count, and creates the helper if nothing has used it yet.
    /// </summary>
    public float insectCount => Pick.insectCount;

    public override string? LookLeft => Named(animName3) ?? base.LookLeft;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        Show(dragableScissors, false);
        AllowMove(dragableScissors, false);
        Show(goHighlight2, false);
        Show(goHighlight3, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        // The helper gets its scene references here and not in the Pick initialiser, so each start
        // hands over the current ones.
        var p = Pick;
        p.Progress = goUIProgress;
        p.Circle = imgProgressCircle;
        p.Tweezers = skeleton;
        p.FallTo = tfFallInsectPos;
        foreach (var h in lsGoInsectHighLight) Show(h, false);
        if (dragableScissors != null) dragableScissors.levelStep = this;
        if (dragableTweezers != null)
        {
            dragableTweezers.levelStep = this;
            dragableTweezers.tagToCompare = ContactTags.Insect;
        }
        Show(dragableTweezers, false);
        Place(dragableTweezers, tfOutPos);
        // The insects begin both hidden and untouchable. They become visible after the medal cut,
        // but their colliders are enabled only once the zipper is open.
        foreach (var c in lsColliderInsect) { Enable(c, false); Show(c, false); }
        // When the level controller holds scissors of its own, those replace the step's reference,
        // and the code below works with them.
        if (levelController != null && levelController.GetComponent<TobrinLevelController>().Alive() is { } tobrin && tobrin.dragableScissors != null)
            dragableScissors = tobrin.dragableScissors;
        scarfRemoved = medalRemoved = zipperRemoved = false;
        // Only the scarf can be hit at first. Each finished cut disables its own collider or moves
        // the scissors on, and the next collider is enabled when they are back in place.
        Enable(scarfCollider, true);
        Enable(medalCollider, false);
        Enable(zipperCollider, false);
        MoveCam(camPos, camSize, () =>
        {
            var index = ToolIndex(ToolTypeEnum.scissor);
            InGame.Alive()?.HandleChangeTool(ToolTypeEnum.scissor, index);
            OpenToolPanel(ToolTypeEnum.scissor, index, OnPickScissors);
        });
    }

    /// <summary>
    /// The tutorial points from the scissors to the scarf. The callback takes the scissors as
    /// assigned, so it must not run without them.
    /// </summary>
    private void OnPickScissors() => FlyToolIn(ref isCallBack, dragableScissors, tfStandbyPos, Ease.Unset,
        () => CallShowTutorial(dragableScissors!.Transform, tfScarf, () => Show(goHighlight, true)), seconds: 0.5f);

    /// <summary>
    /// Each branch handles one stage, sets its flag and returns, so one call cannot fall through
    /// into the next stage. For example, with scarfRemoved true and medalRemoved false, the call is
    /// taken as the medal cut.
    /// </summary>
    public override void OnCondition()
    {
        base.OnCondition();
        var s = dragableScissors;
        if (!scarfRemoved)
        {
            Show(goHighlight, false);
            Enable(scarfCollider, false);
            s.Alive()?.CallMouseUp();
            PlayToy(animName);
            scarfRemoved = true;
            // The callback runs after the scissors have left and returned. It has to unlock the
            // clicks, because NextCut locks them.
            NextCut(tfCamPos2, null, tfStandbyPos2, () =>
            {
                AllowMove(s, true);
                Enable(medalCollider, true);
                CallShowTutorial(s != null ? s.Transform : null, tfMedal, null);
                LockClick(false);
                Show(goHighlight2, true);
            });
            return;
        }
        if (!medalRemoved)
        {
            Show(goHighlight2, false);
            Enable(medalCollider, false);
            s.Alive()?.CallMouseUp();
            PlayToy(animName2);
            // Waits 0.5 seconds by default, so the insects appear during the opening animation and
            // not at its first frame. Their colliders stay disabled for now.
            Tweens.DelayedCall(timeShowInsect, () => { foreach (var c in lsColliderInsect) Show(c, true); });
            medalRemoved = true;
            // Unlike the scarf cut, this one passes an idle animation, which plays once the
            // scissors are off screen.
            NextCut(tfCamPos3, "anim7_idle", tfStandbyPos3, () =>
            {
                Enable(zipperCollider, true);
                AllowMove(s, true);
                CallShowTutorial(s != null ? s.Transform : null, tfZipper, null);
                LockClick(false);
                Show(goHighlight3, true);
            });
            return;
        }
        if (!zipperRemoved)
        {
            Show(goHighlight3, false);
            AllowMove(s, false);
            s.Alive()?.CallMouseUp();
            PlayToy(animName3);
            zipperRemoved = true;
            Show(s, false);
            // The completed move calls this method again. With zipperRemoved now true, that call
            // reaches the insect stage without any input from the player.
            MoveTo(s, tfOutPos, 2f)?.OnComplete(OnCondition);
            return;
        }
        if (!isInsectDone)
        {
            // Showing the insects again is harmless if the delayed call already did so; enabling
            // the colliders is what makes them pickable.
            foreach (var c in lsColliderInsect) { Enable(c, true); Show(c, true); }
            isInsectDone = true;
            BringTweezersIn(tfCamPosInsect, 6f, dragableTweezers, tfInPos, tfPivotTweezers, lsGoInsectHighLight, randomHint: true);
            return;
        }
        // Reached when all stages are done, which is when the helper reports its last insect.
        Park(dragableTweezers, tfOutPos);
        if (Active) EndStep();
    }

    /// <summary>The scissors leave the cut part and come back to wait by the next one.</summary>
    private void NextCut(Transform? cam, string? idle, Transform? standby, Action ready)
    {
        // The local keeps both chained moves on the same scissors. The second move starts from the
        // completion of the first, and ready runs after the second.
        var s = dragableScissors;
        AllowMove(s, false);
        Show(s, false);
        MoveCam(cam, camSize);
        LockClick(true);
        MoveTo(s, tfOutPos, 2f)?.OnComplete(() =>
        {
            Show(s, true);
            if (idle != null) PlayToy(idle);
            MoveTo(s, standby, 1f)?.OnComplete(ready);
        });
    }

    /// <summary>
    /// Holding and releasing matter for the tweezers alone, so both events are passed on to the
    /// helper, which does the picking and counting.
    /// </summary>
    public override void OnConditionHold(Transform? target)
    {
        base.OnConditionHold(target);
        Pick.Pickup(target);
    }

    public override void OnCoditionRelease()
    {
        base.OnCoditionRelease();
        Pick.Release();
    }

    public override void EndStep()
    {
        if (EndStepBase()) InGame.Alive()?.ShowSparkleEffect();
    }
}
