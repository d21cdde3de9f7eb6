using Platform;
using Platform.Animation;
using Platform.Tweening;
using Platform.UI;

namespace Game.Repair;

/// <summary>Pick the insects off the toy with the tweezers; the step ends with the heal effect.</summary>
public class OrvikStep6 : OrvikStep
{
    public GameObject? goUIProgress;
    public List<GameObject> lsGoInsectHighLight = new();
    [RequiredLink] public DragToPosition? dragableTweezers;
    public Transform? tfFallInsectPos;
    public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    public Transform? tfPivotTweezers;
    public List<Collider2D> lsColliderInsect = new();
    public SkeletonAnimation? skeleton;
    public Image? imgProgressCircle;
    public float numberInsect = 4f;

    [NonSerialized] private HoldToPick? pick;

    /// <summary>The insects to pick: the template's count, but never more than it holds.</summary>
    public float Needed => lsColliderInsect.Count > 0 ? Math.Min(numberInsect, lsColliderInsect.Count) : numberInsect;

    public HoldToPick Pick => pick ??= new HoldToPick(this)
    {
        Needed = () => Needed,
        Finished = OnCondition,
    };

    public float insectCount => Pick.insectCount;

    public override void StartStep()
    {
        base.StartStep();
        var p = Pick;
        p.Reset();
        p.Progress = goUIProgress;
        p.Circle = imgProgressCircle;
        p.Tweezers = skeleton;
        p.FallTo = tfFallInsectPos;
        Show(goHighlight, false);
        foreach (var h in lsGoInsectHighLight) Show(h, false);
        Bind(dragableTweezers, ContactTags.Insect);
        Show(dragableTweezers, false);
        Place(dragableTweezers, tfOutPos);
        foreach (var c in lsColliderInsect)
        {
            if (c == null) continue;
            c.Enabled = true;
            Show(c.GameObject, true);
        }
        BringTweezersIn(camPos, camSize, dragableTweezers, tfInPos, tfPivotTweezers, lsGoInsectHighLight, randomHint: true);
    }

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

    public override void OnCondition()
    {
        base.OnCondition();
        Park(dragableTweezers, tfOutPos);
        if (Active) EndStep();
    }

    public override void EndStep()
    {
        if (EndStepBase()) InGame.Alive()?.ShowHealEffect();
    }
}
