using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>The album view of each level family.</summary>
public class AlbumAsset : GameAsset
{
    public List<AlbumCharacterItem> dataList = new();

    public List<AlbumCharacterItem> GetAllData() => CatalogList.Clean(ref dataList);

    public AlbumCharacterItem? GetData(LevelType levelType) => CatalogList.First(dataList, x => x.levelType == levelType);
}

public class AlbumCharacterItem
{
    public LevelType levelType;
    /// <summary>The view template instantiated in an album cell; its root carries the family's album view.</summary>
    public GameObject? albumCharacterTemplate;
}
