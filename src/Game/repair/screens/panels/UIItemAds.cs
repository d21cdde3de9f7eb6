using Platform;

namespace Game.Repair;

/// <summary>A cell of the item panel: one item of the family, locked at every opening.</summary>
public class UIItemAds : UILockableCell<ItemAdsData>
{
    protected override Sprite? IconOf(ItemAdsData entry) => entry.Icon;

    protected override int IndexOf(ItemAdsData entry) => entry.Index;
}
