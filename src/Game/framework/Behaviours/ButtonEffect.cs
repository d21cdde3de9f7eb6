using System.Numerics;
using Platform;
using Platform.Tweening;
using Platform.UI;

namespace Game.Framework;

/// <summary>Press feedback of a button: it shrinks while held and, when asked, breathes while idle.</summary>
public class ButtonEffect : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool isScale;
    public Vector3 baseScale = Vector3.One;

    public override void Awake()
    {
        baseScale = Transform.LocalScale;
        // A button that pops in from nothing still rests at full size.
        if (baseScale.X < 0.1f) baseScale = Vector3.One;
    }

    public override void OnEnable() => StartScale();

    public override void OnDisable() => Transform.DOKill();

    public virtual void StartScale()
    {
        if (!isScale) return;
        Transform.LocalScale = baseScale * 1.05f;
        Transform.DOScale(baseScale * 0.95f, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    public void CallStartScale() => StartScale();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        Transform.DOKill();
        Transform.LocalScale = baseScale * 0.9f;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        Transform.LocalScale = baseScale;
        StartScale();
    }
}

/// <summary>A slower, gentler pulse that may wait a second before it starts.</summary>
public class ButtonEffectV2 : ButtonEffect
{
    public bool hasDelay;

    public override void StartScale()
    {
        if (!isScale) return;
        Transform.DOKill();
        Transform.LocalScale = baseScale * 1.03f;
        Transform.DOScale(baseScale * 0.97f, 1f).SetEase(Ease.Linear).SetDelay(hasDelay ? 1f : 0f).SetLoops(-1, LoopType.Yoyo);
    }

    public new void CallStartScale() => StartScale();
}
