using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>
/// An Orvik step played with the tweezers: each target (a screw, an insect) is held until the ring
/// fills, then falls and is counted by the step's picker.
/// </summary>
public abstract class OrvikTweezerStep : OrvikStep
{
    public GameObject? goUIProgress;
    public List<GameObject> lsGoInsectHighLight = new();
    [RequiredLink] public DragToPosition? dragableTweezers;
    public Transform? tfFallInsectPos;
    public Transform? tfOutPos;
    [RequiredLink] public Transform? tfInPos;
    public Transform? tfPivotTweezers;
    public List<Collider2D> lsColliderInsect = new();
    public Image? imgProgressCircle;

    public abstract HoldToPick Pick { get; }

    /// <summary>A fresh picker on this step's ring, the hints hidden and the tweezers waiting outside, bound to the targets.</summary>
    protected HoldToPick ReadyTweezers()
    {
        var p = Pick;
        p.Reset();
        p.Progress = goUIProgress;
        p.Circle = imgProgressCircle;
        p.FallTo = tfFallInsectPos;
        Show(goHighlight, false);
        foreach (var h in lsGoInsectHighLight) Show(h, false);
        Bind(dragableTweezers, ContactTags.Insect);
        Show(dragableTweezers, false);
        Place(dragableTweezers, tfOutPos);
        return p;
    }

    protected void ShowTargets(bool on)
    {
        foreach (var c in lsColliderInsect)
        {
            if (c == null) continue;
            c.Enabled = on;
            Show(c.GameObject, on);
        }
    }

    protected void BringTweezersIn(bool randomHint)
        => BringTweezersIn(camPos, camSize, dragableTweezers, tfInPos, tfPivotTweezers, lsGoInsectHighLight, randomHint);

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
}
