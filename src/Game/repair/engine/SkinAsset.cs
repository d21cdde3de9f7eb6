/*
 * Skins are found in three steps: SkinAsset picks a family by type or index, SkinDataItem picks a
 * part, and SkinItem picks one skin. Each lookup can return null, so callers must check before
 * taking the next step.
 */
using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>The character skins of each level family, per part.</summary>
public class SkinAsset : GameAsset
{
    public List<SkinDataItem> dataList = new();

    public List<SkinDataItem> GetAllData() => CatalogList.Clean(ref dataList);

    public SkinDataItem? GetData(LevelType levelType) => CatalogList.First(dataList, x => x.levelType == levelType);

    public SkinDataItem? GetData(int index) => CatalogList.First(dataList, x => x.Index == index);
}

public class SkinDataItem
{
    public int Index;
    public LevelType levelType;
    public List<SkinItem> SkinList = new();

    public SkinItem? GetSkinItem(SkinPart part) => CatalogList.First(SkinList, x => x.part == part);
}

public class SkinItem
{
    public SkinPart part;
    public List<SkinData> skinDatas = new();

    /// <summary>
    /// Matches the stored Index field, not the list position, so reordering skinDatas is harmless
    /// while indexes stay unique.
    /// </summary>
    public SkinData? GetSkin(int index) => CatalogList.First(skinDatas, x => x.Index == index);
}

public class SkinData
{
    public int Index;
    public Sprite? icon;
    /// <summary>Whether the choice starts locked when first entered into the profile.</summary>
    public bool isLock;
}
