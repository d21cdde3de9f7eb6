/*
 * Shows the skins of one tool type as cells. ShowToolType finds or adds the profile's lock record,
 * teaches it the catalog's skins and saves, then grows the cell list and fills it. Cells are
 * reused across tool types, so surplus ones are hidden.
 */
using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>The tool panel: the skins of one tool type, locks from the profile's tool record of the family.</summary>
public class UIToolSelect : SelectPanel<UIToolItem>
{
    public UIToolItem? cellItem;
    public List<UIToolItem> toolItemList = new();
    public ToolTypeEnum type;

    public ToolTypeEnum CurrentType => type;

    protected override UIToolItem? Template => cellItem;
    protected override List<UIToolItem> Cells => toolItemList;

    /// <summary>Fills and shows the panel; false (panel hidden) when the catalog has no such tool.</summary>
    public bool ShowToolType(ToolTypeEnum type, int selectedIndex = 0)
    {
        this.type = type;
        var user = RepairFeedback.Profile(World);
        var record = user != null ? LockRecords.FindOrAddTool(user.dataSave, Family, type) : null;
        var entry = Catalog<ToolAsset>().Alive()?.GetData(type);
        if (entry == null) return false;
        var skins = entry.SkinList.Where(s => s != null).ToList();
        if (record != null)
        {
            // New skins start locked except index 0: skins 0, 1, 2 in an empty record give false,
            // true, true. Known skins keep their saved lock.
            foreach (var skin in skins) LockRecords.Learn(record.IndexList, record.IsLockList, skin.Index, true);
            user!.SaveData();
        }
        GrowTo(skins.Count);
        // SetData clears each filled cell's selection mark itself. Calling UnselectAll after this
        // loop would also hide the tutorial hand that SetData may have just shown.
        for (var i = 0; i < toolItemList.Count; i++)
        {
            if (i < skins.Count)
                toolItemList[i].SetData(skins[i], record != null && LockRecords.IsLocked(record.IndexList, record.IsLockList, skins[i].Index));
            else toolItemList[i].SetData(null, false);
        }
        GameObject.SetActive(true);
        return true;
    }

    public void UnselectAll()
    {
        foreach (var cell in toolItemList)
            if (cell != null) cell.SetSelected(false);
    }

    public void SelectIndex(int index)
    {
        UnselectAll();
        // Here index is a position in the cell list, whatever the skin's own Index is.
        if (index >= 0 && index < toolItemList.Count && toolItemList[index] != null) toolItemList[index].SetSelected(true);
    }
}
