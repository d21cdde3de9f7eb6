using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>The levels, in the order of the home screen's level cells.</summary>
public class LevelAsset : GameAsset
{
    public List<LevelDataItem> dataList = new();

    public List<LevelDataItem> GetAllData() => CatalogList.Clean(ref dataList);

    /// <summary>The first level whose <see cref="LevelDataItem.Index"/> is <paramref name="index"/> (not its position).</summary>
    public LevelDataItem? GetData(int index) => CatalogList.First(dataList, x => x.Index == index);
}

public class LevelDataItem
{
    public LevelType levelType;
    public int Index;
    public string Name = "";
    public Sprite? Icon;
    /// <summary>Where <see cref="Icon"/> is loaded from; kept for hosts that draw no sprites.</summary>
    public string IconPath = "";
    private GameObject? levelTemplate;

    /// <summary>Builds the template on first use, so a scene that never starts a level never pays for it.</summary>
    public Func<GameObject?>? LevelTemplateFactory;

    /// <summary>The level's template; its root carries the family's level controller.</summary>
    public GameObject? LevelTemplate
    {
        get
        {
            if (levelTemplate == null && LevelTemplateFactory != null)
            {
                var make = LevelTemplateFactory;
                LevelTemplateFactory = null;
                levelTemplate = make();
            }
            return levelTemplate;
        }
        set
        {
            levelTemplate = value;
            LevelTemplateFactory = null;
        }
    }

    public LevelDataItem()
    {
    }

    /// <summary>A copy that shares the source's icon and template.</summary>
    public LevelDataItem(LevelDataItem other)
    {
        levelType = other.levelType;
        Index = other.Index;
        Name = other.Name;
        Icon = other.Icon;
        IconPath = other.IconPath;
        levelTemplate = other.levelTemplate;
        LevelTemplateFactory = other.LevelTemplateFactory;
    }
}
