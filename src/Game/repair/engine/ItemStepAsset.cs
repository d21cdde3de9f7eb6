/*
 * Maps a level family to its list of panel items, looked up by levelType through CatalogList.
 */
using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>The items the item panel offers to each level family.</summary>
public class ItemStepAsset : GameAsset
{
    public List<ItemStepData> dataList = new();

    /// <summary>
    /// Removes null entries from dataList itself and returns that same list, so callers' edits
    /// change the asset.
    /// </summary>
    public List<ItemStepData> GetAllData() => CatalogList.Clean(ref dataList);

    public ItemStepData? GetData(LevelType levelType) => CatalogList.First(dataList, x => x.levelType == levelType);
}

public class ItemStepData
{
    public LevelType levelType;
    public List<ItemAdsData> itemAds = new();
}

public class ItemAdsData
{
    public int Index;
    public string Name = "";
    public Sprite? Icon;
}
