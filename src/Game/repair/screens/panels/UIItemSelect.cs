using Platform;

namespace Game.Repair;

/// <summary>The item panel: the family's items, every cell locked at each opening; nothing is saved.</summary>
public class UIItemSelect : SelectPanel<UIItemAds>
{
    public UIItemAds? cellItem;
    public List<UIItemAds> ItemList = new();

    protected override UIItemAds? Template => cellItem;
    protected override List<UIItemAds> Cells => ItemList;

    /// <summary>Fills and shows the panel; false when the catalog has no items for the family.</summary>
    public bool ShowItem()
    {
        var entry = Catalog<ItemStepAsset>().Alive()?.GetData(Family);
        if (entry == null) return false;
        var items = entry.itemAds.Where(i => i != null).ToList();
        GrowTo(items.Count);
        for (var i = 0; i < ItemList.Count; i++)
            ItemList[i].SetData(i < items.Count ? items[i] : null, true);
        UnselectAll();
        GameObject.SetActive(true);
        return true;
    }

    public void UnselectAll()
    {
        foreach (var cell in ItemList)
            if (cell != null) cell.SetSelected(false);
    }

    public void SelectIndex(int index)
    {
        UnselectAll();
        if (index >= 0 && index < ItemList.Count && ItemList[index] != null) ItemList[index].SetSelected(true);
    }
}
