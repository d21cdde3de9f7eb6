using Game.Framework;

namespace Game.Repair;

/// <summary>
/// The saved lock records of the tool and skin panels: found or made per level family and tool type or
/// skin part, repaired when their two parallel lists disagree, and read or unlocked by catalog index.
/// </summary>
public static class LockRecords
{
    public const string TutorToolKey = "Tutor_Tool";

    public static CachedToolDataItem FindOrAddTool(DataSaveUser save, LevelType family, ToolTypeEnum type)
    {
        var list = save.cachedToolData.cachedToolDataList;
        var record = list.Find(r => r != null && r.Type == type && r.levelType == family);
        if (record == null)
        {
            record = new CachedToolDataItem { levelType = family, Type = type };
            list.Add(record);
        }
        Repair(record.IndexList ??= new List<int>(), record.IsLockList ??= new List<bool>(), static _ => true);
        return record;
    }

    public static CachedSkinDataItem FindOrAddSkin(DataSaveUser save, LevelType family, SkinPart part, Func<int, bool> catalogLock)
    {
        var list = save.cachedSkinData.cachedSkinDataList;
        var record = list.Find(r => r != null && r.part == part && r.levelType == family);
        if (record == null)
        {
            record = new CachedSkinDataItem { levelType = family, part = part };
            list.Add(record);
        }
        Repair(record.IndexList ??= new List<int>(), record.IsLockList ??= new List<bool>(), catalogLock);
        return record;
    }

    public static CachedToolDataItem? FindTool(DataSaveUser save, LevelType family, ToolTypeEnum type)
        => save.cachedToolData.cachedToolDataList.Find(r => r != null && r.Type == type && r.levelType == family);

    public static CachedSkinDataItem? FindSkin(DataSaveUser save, LevelType family, SkinPart part)
        => save.cachedSkinData.cachedSkinDataList.Find(r => r != null && r.part == part && r.levelType == family);

    /// <summary>
    /// Makes the lists agree: a repeated index keeps its first position; a missing lock flag is filled
    /// the way a newly met index would be (index 0 free, the others by <paramref name="lockFor"/>);
    /// flags beyond the indices are dropped.
    /// </summary>
    public static void Repair(List<int> indices, List<bool> locks, Func<int, bool> lockFor)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < indices.Count; i++)
        {
            if (seen.Add(indices[i])) continue;
            indices.RemoveAt(i);
            if (i < locks.Count) locks.RemoveAt(i);
            i--;
        }
        if (locks.Count > indices.Count) locks.RemoveRange(indices.Count, locks.Count - indices.Count);
        while (locks.Count < indices.Count)
        {
            var index = indices[locks.Count];
            locks.Add(index != 0 && lockFor(index));
        }
    }

    /// <summary>Appends an index met for the first time with its starting lock; index 0 is always free.</summary>
    public static void Learn(List<int> indices, List<bool> locks, int index, bool isLock)
    {
        if (indices.Contains(index)) return;
        indices.Add(index);
        locks.Add(index != 0 && isLock);
    }

    /// <summary>An index the record does not know counts as locked.</summary>
    public static bool IsLocked(List<int> indices, List<bool> locks, int index)
    {
        var at = indices.IndexOf(index);
        return at < 0 || at >= locks.Count || locks[at];
    }

    public static void Unlock(List<int> indices, List<bool> locks, int index)
    {
        var at = indices.IndexOf(index);
        if (at >= 0 && at < locks.Count) locks[at] = false;
    }
}
