using System.Collections;
using System.Numerics;
using Platform;
using Platform.Tweening;
using Platform.UI;

namespace Game.Framework;

public static partial class FrameWorkUtility
{
    /// <summary>Moves and turns the transform onto the target's world pose; the completion follows the turn.</summary>
    public static void DoTransform(Transform transform, Transform target, float duration, float delay, Action? completion)
    {
        transform.DOMove(target.Position, duration).SetDelay(delay);
        var turn = transform.DORotateQuaternion(target.Rotation, duration).SetDelay(delay);
        if (completion != null) turn.OnComplete(completion);
    }

    /// <summary>Moves and turns the transform onto the target's local pose; the completion follows the turn.</summary>
    public static void DoLocalTransform(Transform transform, Transform target, float duration, float delay, Action? completion)
    {
        transform.DOLocalMove(target.LocalPosition, duration).SetDelay(delay);
        var turn = transform.DOLocalRotateQuaternion(target.LocalRotation, duration).SetDelay(delay);
        if (completion != null) turn.OnComplete(completion);
    }

    /// <summary>A short two-beat scale punch, replacing whatever the transform was tweening.</summary>
    public static void DOPunchScaleEff(Transform? transform, float punch, Ease ease)
    {
        if (transform == null) return;
        transform.DOKill(false);
        transform.DOPunchScale(new Vector3(punch), 0.15f, 2, 1f).SetEase(ease);
    }

    /// <summary>Grows or shrinks the bar's width to <paramref name="max"/> × <paramref name="percent"/>, keeping its height.</summary>
    public static void DOProgress(RectTransform rect, float max, float percent, Component host, float duration)
    {
        var end = new Vector2(max * percent, rect.sizeDelta.Y);
        if (duration > 0f) host.StartCoroutine(I_Progress(rect, end, duration));
        else rect.sizeDelta = end;
    }

    public static IEnumerator I_Progress(RectTransform rect, Vector2 end, float duration)
    {
        var start = rect.sizeDelta;
        var t = 0f;
        while (t < 1f)
        {
            t += Step(duration);
            rect.sizeDelta = start + (end - start) * Mathf.Clamp01(t);
            yield return null;
        }
    }

    /// <summary>Fades the group in or out; it takes presses (or stops taking them) at once.</summary>
    public static void SetActive(CanvasGroup group, bool active, float fadeTime)
    {
        group.DOKill(false);
        group.DOFade(active ? 1f : 0f, fadeTime);
        group.blocksRaycasts = active;
    }

    /// <summary>Shows the group fully, or dims it to <paramref name="minAlpha"/> and lets presses through.</summary>
    public static void IsVisible(CanvasGroup? group, bool visible, float minAlpha)
    {
        if (group == null) return;
        group.alpha = visible ? 1f : minAlpha;
        group.blocksRaycasts = visible;
    }
}
