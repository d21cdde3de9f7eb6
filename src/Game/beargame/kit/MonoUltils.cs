using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>
/// Frame-stepped linear tweens, run as routines of this object (not of their targets): the first step
/// runs in the calling frame; the frame that finds the progress at 1 writes the end value exactly and
/// calls back. A target that is gone is no longer written, and the tween still ends and calls back.
/// </summary>
public class MonoUltils : BearSingleton<MonoUltils>
{
    public void MoveLocalTo(RectTransform? transMove, Vector2 start, Vector2 end, float duration, Action? callback = null)
        => Run(duration, c => { if (transMove != null) transMove.anchoredPosition = Vector2.Lerp(start, end, c); },
            () => { if (transMove != null) transMove.anchoredPosition = end; }, callback);

    public void MoveTo(Transform? transMove, Vector3 start, Vector3 end, float duration, Action? callback = null)
        => Run(duration, c => { if (transMove != null) transMove.Position = Vector3.Lerp(start, end, c); },
            () => { if (transMove != null) transMove.Position = end; }, callback);

    public void ScaleTo(Transform? transScale, Vector3 start, Vector3 end, float duration, Action? callback = null)
        => Run(duration, c => { if (transScale != null) transScale.LocalScale = Vector3.Lerp(start, end, c); },
            () => { if (transScale != null) transScale.LocalScale = end; }, callback);

    public void ValueTo(float start, float end, float duration, Action<float>? action1, Action? callback = null)
        => Run(duration, c => action1?.Invoke(start + (end - start) * c), () => action1?.Invoke(end), callback);

    /// <summary>Fades from the image's alpha at the first step; red, green and blue are those read then.</summary>
    public void Fade(Image? renderer, float alpha, float duration, Action? callback = null)
    {
        var read = false;
        var from = Color.white;
        void Write(float a)
        {
            if (renderer == null) return;
            if (!read)
            {
                from = renderer.color;
                read = true;
            }
            renderer.color = new Color(from.r, from.g, from.b, a);
        }
        Run(duration, c =>
        {
            if (renderer != null && !read) Write(renderer.color.a);
            Write(from.a + (alpha - from.a) * c);
        }, () => Write(alpha), callback);
    }

    public static void SetAlpha(Image? img, float alpha)
    {
        if (img == null) return;
        var c = img.color;
        img.color = new Color(c.r, c.g, c.b, alpha);
    }

    public void CopyPaste(Transform transMain, Transform transTarget, float duration, Action? callback = null)
        => Copy(transMain, transTarget, duration, true, callback);

    public void CopyPastePostionRotation(Transform transMain, Transform transTarget, float duration, Action? callback = null)
        => Copy(transMain, transTarget, duration, false, callback);

    private void Copy(Transform main, Transform target, float duration, bool withScale, Action? callback)
    {
        var started = false;
        Vector3 pos = default, scale = default;
        var rot = Quaternion.Identity;
        Run(duration, c =>
        {
            if (main == null || target == null) return;
            if (!started)
            {
                (pos, scale, rot) = (main.Position, main.LocalScale, main.Rotation);
                started = true;
            }
            main.Position = Vector3.Lerp(pos, target.Position, c);
            if (withScale) main.LocalScale = Vector3.Lerp(scale, target.LocalScale, c);
            main.Rotation = Quaternion.Lerp(rot, target.Rotation, c);
        }, () =>
        {
            if (main == null || target == null) return;
            main.Position = target.Position;
            if (withScale) main.LocalScale = target.LocalScale;
            main.Rotation = target.Rotation;
        }, callback);
    }

    private void Run(float duration, Action<float> step, Action finish, Action? callback)
        => StartCoroutine(Steps(duration, step, finish, callback));

    /// <summary>The stepping every bear tween shares: t from 0 by scaled frame time over the duration.</summary>
    public static IEnumerator Steps(float duration, Action<float> step, Action finish, Action? callback)
    {
        var t = 0f;
        while (true)
        {
            if (t >= 1f)
            {
                finish();
                callback?.Invoke();
                yield break;
            }
            t += duration > 0f ? Time.deltaTime / duration : 1f;
            if (t >= 1f) finish();
            else step(Math.Clamp(t, 0f, 1f));
            yield return null;
        }
    }
}
