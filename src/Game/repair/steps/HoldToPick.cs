using Platform;
using Platform.Animation;
using Platform.Tweening;
using Platform.UI;

namespace Game.Repair;

/// <summary>
/// The hold-to-pick mechanics shared by the tweezers steps: a hold starts a pick, a 0.5 s real-time
/// delay shows the circle, the fill runs, the object falls and is counted; a release before the fall
/// cancels. An object counts once: once its fill is complete it can no longer be picked, and the count
/// is finished once, however many objects fall at the same time.
/// </summary>
public sealed class HoldToPick
{
    public const float DelayBeforeFill = 0.5f;
    public const float IdleAfterRelease = 0.25f;

    private readonly RepairStep step;
    public Tween? pickupInsectTween;
    public Tween? delayCall;
    public Tween? delayCall2;
    public bool isPick;
    public float insectCount;
    public bool countDone;

    public HoldToPick(RepairStep step) => this.step = step;

    public float FillSeconds { get; init; } = 1.5f;
    public float FallSeconds { get; init; } = 2f;
    public required Func<float> Needed { get; init; }
    public required Action Finished { get; init; }

    /// <summary>What a new pick does in place of the tweezers' sound and squeeze.</summary>
    public Action<Transform>? Picked { get; init; }
    /// <summary>Runs when the fill is complete, before the object falls.</summary>
    public Action<Transform>? Filled { get; init; }
    /// <summary>Runs after each fallen object is counted, before the end is tested.</summary>
    public Action? Counted { get; init; }
    /// <summary>What a release does in place of the tweezers' release and idle.</summary>
    public Action? Released { get; init; }

    private readonly HashSet<Transform> taken = new();

    public GameObject? Progress { get; set; }
    public Image? Circle { get; set; }
    public SkeletonAnimation? Tweezers { get; set; }
    public Transform? FallTo { get; set; }

    public void Reset()
    {
        Kill();
        isPick = false;
        insectCount = 0;
        countDone = false;
        taken.Clear();
        HideCircle();
    }

    public void Pickup(Transform? insect)
    {
        if (isPick || insect == null || taken.Contains(insect)) return;
        Kill(ref delayCall2);
        var w = step.World;
        w.Log.Info("pick");
        if (Picked != null) Picked(insect);
        else
        {
            RepairFeedback.Sound(w, Game.Framework.AudioType.Tweezers);
            PlayTweezers("hold");
        }
        if (Circle != null) Circle.fillAmount = 0f;
        isPick = true;
        delayCall = Tweens.DelayedCall(DelayBeforeFill, () => Fill(insect), ignoreTimeScale: true);
    }

    private void Fill(Transform insect)
    {
        delayCall = null;
        if (Progress != null) Progress.SetActive(true);
        var w = step.World;
        var from = Circle != null ? Circle.fillAmount : 0f;
        pickupInsectTween = Tweens.To(() => Circle != null ? Circle.fillAmount : from, v => { if (Circle != null) Circle.fillAmount = v; }, 1f, FillSeconds)
            .SetEase(Ease.Linear)
            .OnUpdate(() => RepairFeedback.HapticLight(w))
            .OnComplete(() => Fall(insect));
    }

    private void Fall(Transform insect)
    {
        pickupInsectTween = null;
        if (!insect) { isPick = false; return; }
        taken.Add(insect);
        Filled?.Invoke(insect);
        if (insect.ChildCount > 0) insect.GetChild(0).GameObject.SetActive(false);
        var y = FallTo != null ? FallTo.Position.Y : insect.LocalPosition.Y - 10f;
        insect.DOLocalMoveY(y, FallSeconds).OnComplete(() =>
        {
            insectCount += 1;
            Counted?.Invoke();
            if (insectCount >= Needed() && !countDone)
            {
                countDone = true;
                Finished();
            }
            if (insect) EngineObject.Destroy(insect.GameObject);
            isPick = false;
        });
    }

    public void Release()
    {
        Kill();
        isPick = false;
        if (Released != null)
        {
            Released();
            delayCall2 = Tweens.DelayedCall(IdleAfterRelease, () => { }, ignoreTimeScale: true);
        }
        else
        {
            PlayTweezers("release");
            delayCall2 = Tweens.DelayedCall(IdleAfterRelease, () => PlayTweezers("idle"), ignoreTimeScale: true);
        }
        step.World.Log.Info("release");
        HideCircle();
    }

    private void HideCircle()
    {
        if (Progress != null) Progress.SetActive(false);
        if (Circle != null) Circle.fillAmount = 0f;
    }

    private void PlayTweezers(string anim)
    {
        if (Tweezers == null || Tweezers.skeletonData?.FindAnimation(anim) == null) return;
        Tweezers.AnimationState.SetAnimation(0, anim, false);
    }

    private void Kill()
    {
        Kill(ref delayCall);
        Kill(ref pickupInsectTween);
        Kill(ref delayCall2);
    }

    private static void Kill(ref Tween? t)
    {
        if (t != null && t.IsActive)
        {
            t.Pause();
            t.Kill();
        }
        t = null;
    }
}
