using System.Reflection;
using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>
/// A level list filled from the level catalog. Its cell is the home screen's level cell, reached
/// through that cell's SetData(LevelDataItem, bool) so this list does not depend on the home screen.
/// </summary>
public class LevelUIController : Behaviour
{
    public Behaviour? cellItem;
    public List<Behaviour> levelList = new();

    public override void Awake()
    {
        if (cellItem != null && cellItem.GameObject.ActiveSelf) cellItem.GameObject.SetActive(false);
    }

    public void LoadLevels()
    {
        if (cellItem == null || World.FindObjectOfType<DataManager>(true) == null) return;
        var levels = DataManager.Instance.GetAsset<LevelAsset>().Alive()?.GetAllData() ?? new List<LevelDataItem>();
        levelList.RemoveAll(c => c == null);
        while (levelList.Count < levels.Count)
            levelList.Add(World.Instantiate(cellItem, cellItem.Transform.Parent, false));
        for (var i = 0; i < levelList.Count; i++) Fill(levelList[i], i < levels.Count ? levels[i] : null);
    }

    private static void Fill(Behaviour cell, LevelDataItem? data)
    {
        var setData = cell.GetType().GetMethod("SetData", BindingFlags.Public | BindingFlags.Instance, new[] { typeof(LevelDataItem), typeof(bool) });
        if (setData != null)
        {
            setData.Invoke(cell, new object?[] { data, false });
            return;
        }
        if (cell is LevelUIItem plain) plain.SetData(data);
        else cell.GameObject.SetActive(data != null);
    }
}
