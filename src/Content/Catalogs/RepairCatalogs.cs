using Game.Framework;
using Platform;

namespace Content.Catalogs;

/// <summary>The five catalogs of the toy-repair game, in the order a data manager lists them.</summary>
public static class RepairCatalogs
{
    public static List<GameAsset> Make(World w) =>
    [
        LevelCatalog.Make(w),
        ToolCatalog.Make(),
        SkinCatalog.Make(),
        ItemCatalog.Make(),
        AlbumCatalog.Make(),
    ];
}
