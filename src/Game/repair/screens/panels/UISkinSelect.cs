/*
 * Shows the skins of one part as cells and marks the one worn in the current run. ShowSkinType
 * joins the catalog's skins with the profile's lock record, saves what the record learned, then
 * grows and fills the cells. Selection comes after filling because it compares the data each cell
 * holds.
 */
using Platform;

namespace Game.Repair;

/// <summary>The skin panel: the character skins of one part, locks from the profile's skin record of the family.</summary>
public class UISkinSelect : SelectPanel<UISkinItem>
{
    public UISkinItem? cellItem;
    public List<UISkinItem> skinItemList = new();
    public SkinPart type;

    public SkinPart CurrentType => type;

    protected override UISkinItem? Template => cellItem;
    protected override List<UISkinItem> Cells => skinItemList;

    /// <summary>Fills and shows the panel, marking this run's choice; false when the catalog lacks the family or part.</summary>
    public bool ShowSkinType(SkinPart part, int selectedIndex, LevelController? levelController)
    {
        type = part;
        var family = Family;
        var item = Catalog<SkinAsset>().Alive()?.GetData(family)?.GetSkinItem(part);
        var skins = item?.skinDatas.Where(s => s != null).ToList() ?? new List<SkinData>();
        // Used when the record has fewer flags than indices. With indices 0, 3, 5 and one flag, 3
        // takes its catalog lock and 5, if absent from the catalog, becomes locked.
        bool CatalogLock(int index) => skins.FirstOrDefault(s => s.Index == index)?.isLock ?? true;
        var user = RepairFeedback.Profile(World);
        var record = user != null ? LockRecords.FindOrAddSkin(user.dataSave, family, part, CatalogLock) : null;
        if (item == null) return false;
        if (record != null)
        {
            // Learn skips known indices, so a skin unlocked earlier stays free even if the catalog
            // marks it locked.
            foreach (var skin in skins) LockRecords.Learn(record.IndexList, record.IsLockList, skin.Index, skin.isLock);
            user!.SaveData();
        }
        GrowTo(skins.Count);
        for (var i = 0; i < skinItemList.Count; i++)
        {
            // Without a profile there is no record, and each skin shows as free.
            if (i < skins.Count)
                skinItemList[i].SetData(skins[i], record != null && LockRecords.IsLocked(record.IndexList, record.IsLockList, skins[i].Index));
            else skinItemList[i].SetData(null, false);
        }
        UnselectAll();
        var chosen = levelController != null ? levelController.ListAlbumCharacterSkin.Find(s => s != null && s.part == part) : null;
        if (chosen != null)
            foreach (var cell in skinItemList)
                if (cell != null && cell.GameObject.ActiveSelf) cell.SetSelected(cell.Data?.Index == chosen.Index);
        GameObject.SetActive(true);
        return true;
    }

    public void UnselectAll()
    {
        foreach (var cell in skinItemList)
            if (cell != null) cell.SetSelected(false);
    }

    public void SelectIndex(int index)
    {
        UnselectAll();
        // The argument is a position in the cell list, not the skin's catalog index.
        if (index >= 0 && index < skinItemList.Count && skinItemList[index] != null) skinItemList[index].SetSelected(true);
    }
}
