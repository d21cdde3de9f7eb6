/*
 * Builds float and colour tweens from a pair of closures that read and write one property of the
 * object passed in. Each public method supplies the closures to F or C, which creates the tweener,
 * sets its target and registers it with the current world's TweenManager. The registered tweener
 * is returned, so callers can configure it further.
 */
namespace Platform.Tweening;

/// <summary>Shortcuts for cameras, sprite renderers and materials; each tween's target is the object tweened.</summary>
public static class RenderTweens
{
    /// <summary>
    /// Looked up on each use rather than cached, so a tween joins the world that is current when it
    /// is created.
    /// </summary>
    private static TweenManager M => World.Current.Service<TweenManager>();

    /// <summary>
    /// The initialiser sets target before Register receives the tween.
    /// </summary>
    private static Tweener<float> F(object target, Func<float> get, Action<float> set, float end, float duration)
        => M.Register(new Tweener<float>(get, set, end, duration, TweenMaths.Float) { target = target });

    private static Tweener<Color> C(object target, Func<Color> get, Action<Color> set, Color end, float duration)
        => M.Register(new Tweener<Color>(get, set, end, duration, TweenMaths.Color) { target = target });

    public static Tweener<float> DOOrthoSize(this Camera c, float end, float duration)
        => F(c, () => c.orthographicSize, v => c.orthographicSize = v, end, duration);

    public static Tweener<Color> DOColor(this SpriteRenderer r, Color end, float duration)
        => C(r, () => r.color, v => r.color = v, end, duration);

    /// <summary>
    /// The setter rereads the colour on every write and replaces only alpha, so red, green and blue
    /// changed meanwhile are kept.
    /// </summary>
    public static Tweener<float> DOFade(this SpriteRenderer r, float endAlpha, float duration)
        => F(r, () => r.color.a, a => r.color = r.color.WithAlpha(a), endAlpha, duration);

    public static Tweener<Color> DOColor(this Material m, Color end, float duration) => m.DOColor(end, "_Color", duration);

    /// <summary>
    /// Writes the whole colour, alpha included, so it competes with a DOFade running on the same
    /// property.
    /// </summary>
    public static Tweener<Color> DOColor(this Material m, Color end, string property, float duration)
        => C(m, () => m.GetColor(property, Color.white), v => m.SetColor(property, v), end, duration);

    public static Tweener<float> DOFade(this Material m, float endAlpha, float duration) => m.DOFade(endAlpha, "_Color", duration);

    public static Tweener<float> DOFade(this Material m, float endAlpha, string property, float duration)
        => F(m, () => m.GetColor(property, Color.white).a, a => m.SetColor(property, m.GetColor(property, Color.white).WithAlpha(a)), endAlpha, duration);

    public static Tweener<float> DOFloat(this Material m, float end, string property, float duration)
        => F(m, () => m.GetFloat(property), v => m.SetFloat(property, v), end, duration);
}
