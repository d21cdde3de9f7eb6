using System.Numerics;

namespace Platform.Tweening;

/// <summary>
/// Makes tweens on the current world. The default ease is <see cref="Ease.OutQuad"/>
/// (<see cref="DefaultEase"/> changes it per world). Give a target to make a tween killable with
/// <see cref="Kill"/> and to let it die quietly when that engine object is destroyed.
/// </summary>
public static class Tweens
{
    public static TweenManager Manager => World.Current.Service<TweenManager>();

    public static Ease DefaultEase
    {
        get => Manager.DefaultEase;
        set => Manager.DefaultEase = value;
    }

    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math, object? target = null)
    {
        var t = new Tweener<T>(getter, setter, endValue, duration, math) { target = target };
        return Manager.Register(t);
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => To(getter, setter, endValue, duration, TweenMaths.Float);
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => To(getter, setter, endValue, duration, TweenMaths.Vector2);
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => To(getter, setter, endValue, duration, TweenMaths.Vector3);
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => To(getter, setter, endValue, duration, TweenMaths.Color);
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
        => To(getter, setter, endValue, duration, TweenMaths.Quaternion);

    /// <summary>A tween that belongs to <paramref name="target"/>: killed with it by <see cref="Kill"/>, silent once it is destroyed.</summary>
    public static Tweener<float> To(object target, Func<float> getter, Action<float> setter, float endValue, float duration)
        => To(getter, setter, endValue, duration, TweenMaths.Float, target);
    public static Tweener<Vector2> To(object target, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => To(getter, setter, endValue, duration, TweenMaths.Vector2, target);
    public static Tweener<Vector3> To(object target, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => To(getter, setter, endValue, duration, TweenMaths.Vector3, target);
    public static Tweener<Color> To(object target, Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => To(getter, setter, endValue, duration, TweenMaths.Color, target);
    public static Tweener<Quaternion> To(object target, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
        => To(getter, setter, endValue, duration, TweenMaths.Quaternion, target);

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/> handed to <paramref name="onUpdate"/> each update.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onUpdate)
    {
        var value = from;
        return To(() => value, v => { value = v; onUpdate(v); }, to, duration);
    }

    public static Sequence Sequence() => Manager.Register(new Sequence());

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>; real time unless told otherwise.</summary>
    public static DelayedCallTween DelayedCall(float seconds, Action action, bool ignoreTimeScale = true)
    {
        var t = Manager.Register(new DelayedCallTween(seconds));
        t.unscaled = ignoreTimeScale;
        t.onComplete = action;
        return t;
    }

    /// <summary>Kills every running tween whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) => Manager.Kill(targetOrId, complete);
    public static int KillAll(bool complete = false) => Manager.KillAll(complete);
    public static int Pause(object targetOrId) => Manager.Pause(targetOrId);
    public static int Play(object targetOrId) => Manager.Play(targetOrId);
    public static int Complete(object targetOrId) => Manager.Complete(targetOrId);
    public static bool IsTweening(object targetOrId) => Manager.IsTweening(targetOrId);
}
