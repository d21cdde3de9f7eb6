/*
 * Keeps the current and the highest passed level in one record. DataManager loads it at start, and
 * NewData creates and stores a first one when the key is absent. The level members read levelSave
 * directly, so they need that load to have run.
 */
using Platform;

namespace Game.Framework;

public class LevelSaveData
{
    [SerializeField] private int id;
    [SerializeField] private int enemyLeft;

    public int Id
    {
        get => id;
        set => id = value;
    }

    public int EnemyLeft
    {
        get => enemyLeft;
        set => enemyLeft = value;
    }
}

public class LevelSave
{
    public int currentLevel;
    public int highestLevel;
    public List<LevelSaveData> dataList = new();

    public LevelSave()
    {
    }

    public LevelSave(int currentLevel, int highestLevel)
    {
        this.currentLevel = currentLevel;
        this.highestLevel = highestLevel;
    }
}

/// <summary>Holder of a level counter, stored under "DataLevel".</summary>
public class DataLevel : GameData
{
    public LevelSave levelSave = null!;

    public int CurrentLevelId
    {
        get => levelSave.currentLevel;
        set => levelSave.currentLevel = value;
    }

    public int HighestLevelId
    {
        get => levelSave.highestLevel;
        set => levelSave.highestLevel = value;
    }

    public override void NewData()
    {
        levelSave = new LevelSave(1, 0);
        SaveData();
    }

    public override void SaveData() => DataManager.Instance.SaveData(GetName(), levelSave);

    public override void LoadData()
    {
        levelSave = DataManager.Instance.LoadData<LevelSave>(GetName())!;
        // A stored record may carry a null list; an absent record stays null, which leads the
        // manager to NewData.
        if (levelSave != null) levelSave.dataList ??= new List<LevelSaveData>();
    }

    public int GetCurrentLevel() => levelSave.currentLevel;

    /// <summary>
    /// Raises the highest level only when the current one exceeds it, then advances and stores at
    /// once. From 1 and 0 it gives current 2, highest 1; replaying 2 with highest 5 gives 3 and
    /// leaves 5.
    /// </summary>
    public void PassLevel()
    {
        if (levelSave.highestLevel < levelSave.currentLevel) levelSave.highestLevel = levelSave.currentLevel;
        levelSave.currentLevel++;
        SaveData();
    }
}
