using Game.Repair;
using Platform;

namespace Content.Catalogs;

/// <summary>The item panels of the families with an item step: each offers the right eye.</summary>
public static class ItemCatalog
{
    public static readonly LevelType[] Families = [LevelType.Tobrin, LevelType.Orvik];

    public static ItemStepAsset Make()
    {
        var asset = Asset.Create<ItemStepAsset>("ItemStepAsset");
        foreach (var family in Families)
        {
            asset.dataList.Add(new ItemStepData
            {
                levelType = family,
                itemAds = { new ItemAdsData { Index = 0, Name = "Right eye" } },
            });
        }
        return asset;
    }
}
