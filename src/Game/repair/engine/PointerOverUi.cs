using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>Whether the pointer is over a UI element of the layer named "UI" (the click blocker counts).</summary>
internal static class PointerOverUi
{
    public const string UiLayerName = "UI";

    public static bool Check(World w)
    {
        var events = w.TryService<EventSystemService>();
        if (events == null) return false;
        var hits = events.RaycastAll(w.Input.MousePosition);
        var ui = w.Layers.NameToLayer(UiLayerName);
        foreach (var hit in hits)
            if (hit.gameObject != null && hit.gameObject.Layer == ui) return true;
        return false;
    }
}
