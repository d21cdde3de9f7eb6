using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>The skins of each re-skinnable tool.</summary>
public class ToolAsset : GameAsset
{
    public List<ToolDataItem> dataList = new();

    public List<ToolDataItem> GetAllData() => CatalogList.Clean(ref dataList);

    public ToolDataItem? GetData(ToolTypeEnum type) => CatalogList.First(dataList, x => x.Type == type);

    public ToolDataItem? GetData(int index) => CatalogList.First(dataList, x => x.Index == index);
}

public class ToolDataItem
{
    public int Index;
    public ToolTypeEnum Type;
    public List<ToolSkinDataItem> SkinList = new();

    public ToolSkinDataItem? GetSkin(int index) => CatalogList.First(SkinList, x => x.Index == index);
}

public class ToolSkinDataItem
{
    public int Index;
    public Sprite? Icon;
    /// <summary>The skeleton skin put on the character when this tool skin is chosen.</summary>
    public string SkinName = "";
    /// <summary>The tool's pictures; element 0 is the tool held in the scene.</summary>
    public List<Sprite> SpriteList = new();
}
