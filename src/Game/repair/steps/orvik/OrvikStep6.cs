using Platform;
using Platform.Animation;
using Platform.Tweening;
using Platform.UI;

namespace Game.Repair;

/// <summary>Pick the insects off the toy with the tweezers; the step ends with the heal effect.</summary>
public class OrvikStep6 : OrvikTweezerStep
{
    public SkeletonAnimation? skeleton;
    public float numberInsect = 4f;

    [NonSerialized] private HoldToPick? pick;

    /// <summary>The insects to pick: the template's count, but never more than it holds.</summary>
    public float Needed => lsColliderInsect.Count > 0 ? Math.Min(numberInsect, lsColliderInsect.Count) : numberInsect;

    public override HoldToPick Pick => pick ??= new HoldToPick(this)
    {
        Needed = () => Needed,
        Finished = OnCondition,
    };

    public float insectCount => Pick.insectCount;

    public override void StartStep()
    {
        base.StartStep();
        ReadyTweezers().Tweezers = skeleton;
        ShowTargets(true);
        BringTweezersIn(randomHint: true);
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
