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
    public static GameObject? TemplateFor(World w, LevelType type)
    {
        if (Built.TryGetValue(type, out var kept) && kept != null) return kept;
        var made = Build(w, type);
        if (made != null) Built[type] = made;
        return made;
    }

    /// <summary>
    /// Builds the next template of the first <paramref name="count"/> catalog levels not built yet, for
    /// the catalogs of later scenes to share: false when those are built. A loading screen calls it on
    /// frames where nothing else happens, so the frame that opens such a level (a new player's first
    /// scene, a tap on home) only copies it.
    /// </summary>
    public static bool BuildNextAhead(World w, int count)
    {
        foreach (var (type, _, _, _) in Entries.Take(count))
        {
            if (!Tried.Add(type) || Built.TryGetValue(type, out var kept) && kept != null) continue;
            // A broken template is reported when its level opens; ahead of time it is only left unbuilt.
            try { TemplateFor(w, type); }
            catch (LevelTemplateException) { }
            return true;
        }
        return false;
    }

    // Templates are never part of a scene, so one built for a scene serves every later one of the world.
    private static readonly WorldSlot<Dictionary<LevelType, GameObject>> builtSlot = new(() => new());
    private static Dictionary<LevelType, GameObject> Built => builtSlot.Value;
    private static readonly WorldSlot<HashSet<LevelType>> triedSlot = new(() => new());
    private static HashSet<LevelType> Tried => triedSlot.Value;

    private static GameObject? Build(World w, LevelType type) => WithRigViews(type switch
    {
        LevelType.Tobrin => LevelTemplateCheck.Checked(Levels.Tobrin.TobrinLevel.Build(w)).GameObject,
        LevelType.Bear => LevelTemplateCheck.Checked(Levels.Bear.BearLevel.Build(w)).GameObject,
        LevelType.Orvik => LevelTemplateCheck.Checked(Levels.Orvik.OrvikLevel.Build(w)).GameObject,
        _ => Levels.Demo.DemoLevel.Build(w).GameObject,
    });

    /// <summary>
    /// Makes the template's rigs' slot objects now, once the build has set them up: each copy of the level
    /// then takes its copied ones over instead of making them again in the frame that opens the level.
    /// </summary>
    private static GameObject WithRigViews(GameObject template)
    {
        foreach (var rig in template.GetComponentsInChildren<Platform.Animation.SkeletonAnimation>(true))
            if (rig.skeletonData != null && !rig.IsValid) rig.EnsureInitialized();
        return template;
    }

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
