using Game.Repair;
using Platform;

namespace Content.Catalogs;

/// <summary>
/// One entry per re-skinnable tool, each with its skin 0 (the one a new profile holds unlocked). The
/// families' levels add their skins, icons and sprites.
/// </summary>
public static class ToolCatalog
{
    public static readonly ToolTypeEnum[] Tools = [ToolTypeEnum.plier, ToolTypeEnum.scissor, ToolTypeEnum.hammer, ToolTypeEnum.body_spray];

    public static ToolAsset Make()
    {
        var asset = Asset.Create<ToolAsset>("ToolAsset");
        for (var i = 0; i < Tools.Length; i++)
        {
            asset.dataList.Add(new ToolDataItem
            {
                Index = i,
                Type = Tools[i],
                SkinList = { new ToolSkinDataItem { Index = 0 } },
            });
        }
        return asset;
    }
}
