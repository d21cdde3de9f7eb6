namespace Platform.UI;

/// <summary>
/// Fades and gates a UI subtree: alpha multiplies down the tree, and interactable and blocksRaycasts are
/// and-ed with the groups above unless <see cref="ignoreParentGroups"/> starts afresh here.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alphaRaw = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;

    public float alpha
    {
        get => alphaRaw;
        set => alphaRaw = Mathf.Clamp01(value);
    }

    /// <summary>The combined state of every live group from this object up (nearest first).</summary>
    public static (float alpha, bool interactable, bool blocksRaycasts) Combined(GameObject go)
    {
        float a = 1f;
        bool i = true, b = true;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var stop = false;
            var components = t.GameObject.Components;
            for (var k = 0; k < components.Count; k++)
            {
                if (components[k] is not CanvasGroup g || g.IsDestroyed || !g.Enabled) continue;
                a *= g.alpha;
                i &= g.interactable;
                b &= g.blocksRaycasts;
                stop |= g.ignoreParentGroups;
            }
            if (stop) break;
        }
        return (a, i, b);
    }
}
