/*
 * Defines how components report layout sizes and how one answer is chosen when an object has
 * several. Layout groups ask LayoutUtility about each child, and Get scans that child's components
 * for ILayoutElement values. A nested LayoutGroup answers by measuring its own children the same
 * way, so a read can recurse down the tree, and nothing here caches the result.
 */
namespace Platform.UI;

/// <summary>Reports sizes to layout groups and fitters. Negative values mean "no opinion".</summary>
public interface ILayoutElement
{
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    int layoutPriority { get; }
}

/// <summary>Sizes set by content that override what the object's graphic or group would report.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    /// <summary>
    /// Works in two places: layout groups leave the object out through IgnoresLayout, and Get skips
    /// the sizes set on this component.
    /// </summary>
    public bool ignoreLayout;
    public float minWidth { get; set; } = -1f;
    public float minHeight { get; set; } = -1f;
    public float preferredWidth { get; set; } = -1f;
    public float preferredHeight { get; set; } = -1f;
    public float flexibleWidth { get; set; } = -1f;
    public float flexibleHeight { get; set; } = -1f;
    /// <summary>
    /// The default of 1 beats the 0 that LayoutGroup reports.
    /// </summary>
    public int layoutPriority { get; set; } = 1;
}

/// <summary>
/// Reads an object's layout sizes: for each value, the element with the highest priority that has an
/// opinion wins (content's <see cref="LayoutElement"/> over graphics and groups).
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) => axis == 0 ? GetMinWidth(rt) : GetMinHeight(rt);

    public static float GetPreferredSize(RectTransform rt, int axis) => axis == 0 ? GetPreferredWidth(rt) : GetPreferredHeight(rt);

    public static float GetFlexibleSize(RectTransform rt, int axis) => axis == 0 ? GetFlexibleWidth(rt) : GetFlexibleHeight(rt);

    public static float GetMinWidth(RectTransform rt) => Get(rt, e => e.minWidth, 0f);
    public static float GetMinHeight(RectTransform rt) => Get(rt, e => e.minHeight, 0f);
    /// <summary>
    /// Never less than the minimum, so callers can interpolate from minimum to preferred without
    /// checking their order.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rt) => MathF.Max(GetMinWidth(rt), Get(rt, e => e.preferredWidth, 0f));
    public static float GetPreferredHeight(RectTransform rt) => MathF.Max(GetMinHeight(rt), Get(rt, e => e.preferredHeight, 0f));
    public static float GetFlexibleWidth(RectTransform rt) => Get(rt, e => e.flexibleWidth, 0f);
    public static float GetFlexibleHeight(RectTransform rt) => Get(rt, e => e.flexibleHeight, 0f);

    public static bool IgnoresLayout(RectTransform rt)
        => rt.GameObject.GetComponents<LayoutElement>().Any(e => e.Enabled && e.ignoreLayout);

    private static float Get(RectTransform rt, Func<ILayoutElement, float> read, float fallback)
    {
        var best = fallback;
        // Starts at the lowest value so that the first element with an opinion replaces the
        // fallback, even when it reports 0.
        var bestPriority = int.MinValue;
        foreach (var c in rt.GameObject.Components)
        {
            if (c is not ILayoutElement e || c.IsDestroyed || c is Behaviour { Enabled: false }) continue;
            if (c is LayoutElement { ignoreLayout: true }) continue;
            var v = read(e);
            // A negative value passes the decision on: preferredWidth 80 at priority 1 beats a
            // group's 200 at priority 0, but left at -1 it lets the 200 through.
            if (v < 0f) continue;
            if (e.layoutPriority > bestPriority) { best = v; bestPriority = e.layoutPriority; }
            else if (e.layoutPriority == bestPriority && v > best) best = v;
        }
        return best;
    }
}
