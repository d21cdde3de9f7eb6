using Game.Framework;
using Platform;

namespace Content.Catalogs;

/// <summary>The five catalogs of the toy-repair game, in the order a data manager lists them.</summary>
public static class RepairCatalogs
{
    public static List<GameAsset> Make(World w)
    {
        var tools = ToolCatalog.Make();
        var skins = SkinCatalog.Make();
        var items = ItemCatalog.Make();
        Levels.Tobrin.TobrinCatalogs.Extend(w, tools, skins, items);
        Levels.Orvik.OrvikCatalogs.Extend(w, tools, skins, items);
        return [LevelCatalog.Make(w), tools, skins, items, AlbumCatalog.Make()];
    }
}
