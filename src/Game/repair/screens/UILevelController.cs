/*
 * Fills the level list from the level catalog and the profile. Awake hides the template cell, and
 * LoadLevel copies it until there is a cell per level, then gives each cell its level and lock.
 * The list never shrinks: cells beyond the catalog's count get null data, which hides them.
 */
using Platform;

namespace Game.Repair;

/// <summary>The level list: one cell per catalog level, locked unless the profile has unlocked it.</summary>
public class UILevelController : Behaviour
{
    public UILevelItem? cellItem;
    public List<UILevelItem> levelItemList = new();
    public GameObject? goEmptyItem;

    public override void Awake()
    {
        if (cellItem != null && cellItem.GameObject.ActiveSelf) cellItem.GameObject.SetActive(false);
    }

    public void LoadLevel()
    {
        var levels = UiFeedback.Levels().Alive()?.GetAllData() ?? new List<LevelDataItem>();
        var profile = UiFeedback.Profile();
        // Null entries go first, since they would count as cells in the growth below and then fail
        // at SetData.
        levelItemList.RemoveAll(static c => c == null);
        while (levelItemList.Count < levels.Count && cellItem != null)
        {
            var copy = Instantiate(cellItem.GameObject, cellItem.Transform.Parent);
            levelItemList.Add(copy.GetComponent<UILevelItem>()!);
        }
        for (var i = 0; i < levelItemList.Count; i++)
        {
            if (i < levels.Count)
            {
                // Without a profile each level shows as locked.
                var locked = profile == null || !profile.unlockedLevel.Contains(levels[i].Index);
                levelItemList[i].SetData(levels[i], locked);
            }
            else levelItemList[i].SetData(null, false);
        }
        if (goEmptyItem != null) goEmptyItem.Transform.SetAsLastSibling();
    }
}
