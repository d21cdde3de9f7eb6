using Game.Framework;
using Platform;

namespace Game.Services;

/// <summary>What the ad services need of the one-second ad-break cover.</summary>
public interface IAdBreakPopup
{
    void Show();
    void Hide();
}

/// <summary>
/// Where the ad services find the ad-break cover. The screen framework sets <see cref="popup"/> to its
/// own adapter; until then the first <see cref="PopupLoadAds"/> in the loaded scenes is used.
/// </summary>
public static class AdBreakPopup
{
    private static readonly WorldSlot<IAdBreakPopup?> popupSlot = new();
    public static IAdBreakPopup? popup { get => popupSlot.Value; set => popupSlot.Value = value; }

    public static void Show() => Resolve()?.Show();

    public static void Hide() => Resolve()?.Hide();

    private static IAdBreakPopup? Resolve()
    {
        if (popup != null) return popup;
        var world = World.CurrentOrNull;
        return world?.FindObjectOfType<PopupLoadAds>(true);
    }
}
