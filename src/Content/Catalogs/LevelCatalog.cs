using Game.Repair;
using Platform;

namespace Content.Catalogs;

/// <summary>The levels in home-screen order. Index 0 is the first-run level; the Bear level must be Index 1.</summary>
public static class LevelCatalog
{
    public static readonly (LevelType type, int index, string name, string iconPath)[] Entries =
    [
        (LevelType.Tobrin, 0, "Tobrin", "toys/tobrin/tobrin_icon"),
        (LevelType.Bear, 1, "Bear", "toys/bear/bear_icon"),
        (LevelType.Orvik, 2, "Orvik", "toys/orvik/orvik_icon"),
    ];

    /// <summary>
    /// Each family's level template. The Bear one shows the finished bear when the bear game hands it back
    /// (its levels are played in "Level2").
    /// </summary>
    public static GameObject? TemplateFor(World w, LevelType type) => type switch
    {
        LevelType.Tobrin => LevelTemplateCheck.Checked(Levels.Tobrin.TobrinLevel.Build(w)).GameObject,
        LevelType.Bear => LevelTemplateCheck.Checked(Levels.Bear.BearLevel.Build(w)).GameObject,
        LevelType.Orvik => LevelTemplateCheck.Checked(Levels.Orvik.OrvikLevel.Build(w)).GameObject,
        _ => Levels.Demo.DemoLevel.Build(w).GameObject,
    };

    public static LevelAsset Make(World w)
    {
        var asset = Asset.Create<LevelAsset>("LevelAsset");
        var resources = w.Service<ResourceRegistry>();
        foreach (var (type, index, name, iconPath) in Entries)
        {
            asset.dataList.Add(new LevelDataItem
            {
                levelType = type,
                Index = index,
                Name = name,
                IconPath = iconPath,
                Icon = resources.Load<Sprite>(iconPath),
                LevelTemplateFactory = () => TemplateFor(w, type),
            });
        }
        return asset;
    }
}
