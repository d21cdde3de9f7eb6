namespace Platform.UI;

/// <summary>
/// Runs layout over the live canvases: widths for the whole tree first, then heights (text height depends
/// on width), each top-down so parents size themselves and place their children before the children lay
/// out their own. Self-sizing controllers on an object run before its group.
/// </summary>
internal static class LayoutPass
{
    public static void Run(UiSystem ui)
    {
        var roots = ui.layoutRoots;
        var order = ui.layoutOrder;
        roots.Clear();
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i] is { IsLive: true, isRootCanvas: true } c) roots.Add(c);
        if (roots.Count == 0) return;
        order.Clear();
        foreach (var r in roots) Collect(r.Transform, order);
        // A controller may run layout from its own object again (RunFrom), which uses lists of its own.
        try { Apply(order); }
        finally
        {
            order.Clear();
            roots.Clear();
        }
    }

    public static void RunFrom(Transform t)
    {
        var order = new List<ILayoutController>();
        Collect(t, order);
        Apply(order);
    }

    private static void Apply(List<ILayoutController> order)
    {
        if (order.Count == 0) return;
        for (var axis = 0; axis < 2; axis++)
            foreach (var c in order)
                if (c is Component comp && !comp.IsDestroyed) c.SetLayout(axis);
    }

    private static void Collect(Transform t, List<ILayoutController> into)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ContentSizeFitter { Enabled: true } f) into.Add(f);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController lc and not ContentSizeFitter && components[i] is Behaviour { Enabled: true }) into.Add(lc);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], into);
    }
}
