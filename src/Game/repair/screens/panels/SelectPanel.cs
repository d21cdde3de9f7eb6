using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>
/// What the three selection panels share: a hidden template cell copied as needed (the list only
/// grows), the running level's family and the profile and catalogs they fill from.
/// </summary>
public abstract class SelectPanel<TCell> : Behaviour where TCell : Behaviour
{
    [NonSerialized] internal ScreenInGame? screen;

    protected abstract TCell? Template { get; }
    protected abstract List<TCell> Cells { get; }

    public override void Awake()
    {
        var template = Template;
        if (template != null && template.GameObject.ActiveSelf) template.GameObject.SetActive(false);
    }

    protected ScreenInGame? Screen => screen != null ? screen : screen = GetComponentInParent<ScreenInGame>(true);

    protected LevelType Family => Screen.Alive()?.levelData?.levelType ?? LevelType.Tobrin;

    protected T? Catalog<T>() where T : GameAsset
        => World.FindObjectOfType<DataManager>(true) != null ? DataManager.Instance.GetAsset<T>() : null;

    /// <summary>Copies the template cell under its parent until there are <paramref name="count"/> cells.</summary>
    protected void GrowTo(int count)
    {
        var template = Template;
        if (template == null) return;
        var list = Cells;
        list.RemoveAll(c => c == null);
        while (list.Count < count)
            list.Add(World.Instantiate(template, template.Transform.Parent, false));
    }

    public void HidePanel() => GameObject.SetActive(false);
}
