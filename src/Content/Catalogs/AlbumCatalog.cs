using Game.Repair;
using Platform;

namespace Content.Catalogs;

/// <summary>One album view per family; each family's level brings its view template.</summary>
public static class AlbumCatalog
{
    public static readonly LevelType[] Families = [LevelType.Tobrin, LevelType.Bear, LevelType.Orvik];

    public static AlbumAsset Make()
    {
        var asset = Asset.Create<AlbumAsset>("AlbumAsset");
        foreach (var family in Families) asset.dataList.Add(new AlbumCharacterItem { levelType = family });
        return asset;
    }
}
