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
        var roots = ui.RootCanvases().ToList();
        if (roots.Count == 0) return;
        var order = new List<ILayoutController>();
        foreach (var r in roots) Collect(r.Transform, order);
        Apply(order);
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
        foreach (var c in go.Components)
            if (c is ContentSizeFitter { Enabled: true } f) into.Add(f);
        foreach (var c in go.Components)
            if (c is ILayoutController lc and not ContentSizeFitter && c is Behaviour { Enabled: true }) into.Add(lc);
        foreach (var child in t.Children) Collect(child, into);
    }
}
