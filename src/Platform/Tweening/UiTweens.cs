/*
 * Wraps Tweens.To for common UI properties: each extension method hands over a getter and setter
 * closing over the component and passes that component as the target, so Tweens.Kill, Pause or
 * Complete called with the same component reach the tween.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tweening;

/// <summary>Shortcuts for the UI toolkit's graphics, groups and rectangles.</summary>
public static class UiTweens
{
    public static Tweener<Color> DOColor(this Graphic g, Color end, float duration)
        => Tweens.To(g, () => g.color, c => g.color = c, end, duration);

    /// <summary>
    /// Re-reads the colour on each write and changes alpha alone, so a tint set elsewhere meanwhile
    /// survives; a DOColor running alongside writes alpha too and competes with it.
    /// </summary>
    public static Tweener<float> DOFade(this Graphic g, float end, float duration)
        => Tweens.To(g, () => g.color.a, a => g.color = g.color.WithAlpha(a), end, duration);

    public static Tweener<float> DOFade(this CanvasGroup group, float end, float duration)
        => Tweens.To(group, () => group.alpha, a => group.alpha = a, end, duration);

    public static Tweener<float> DOFillAmount(this Image image, float end, float duration)
        => Tweens.To(image, () => image.fillAmount, f => image.fillAmount = f, end, duration);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform rt, Vector2 end, float duration)
        => Tweens.To(rt, () => rt.sizeDelta, v => rt.sizeDelta = v, end, duration);

    public static Tweener<Vector2> DOAnchorPos(this RectTransform rt, Vector2 end, float duration)
        => Tweens.To(rt, () => rt.anchoredPosition, v => rt.anchoredPosition = v, end, duration);

    /// <summary>
    /// Replaces X in the position as it stands at each write, so it can run beside DOAnchorPosY;
    /// DOAnchorPos writes both axes and would clash with either.
    /// </summary>
    public static Tweener<float> DOAnchorPosX(this RectTransform rt, float end, float duration)
        => Tweens.To(rt, () => rt.anchoredPosition.X, x => rt.anchoredPosition = rt.anchoredPosition with { X = x }, end, duration);

    public static Tweener<float> DOAnchorPosY(this RectTransform rt, float end, float duration)
        => Tweens.To(rt, () => rt.anchoredPosition.Y, y => rt.anchoredPosition = rt.anchoredPosition with { Y = y }, end, duration);

    public static Tweener<float> DOValue(this Slider slider, float end, float duration)
        => Tweens.To(slider, () => slider.value, v => slider.value = v, end, duration);
}
