using Game.Repair;

namespace Game.Framework;

public class CachedToolData
{
    public List<CachedToolDataItem> cachedToolDataList = new();
}

/// <summary>Tool skins known for one level family and tool: catalog indices and, at the same positions, their locks.</summary>
public class CachedToolDataItem
{
    public LevelType levelType;
    public ToolTypeEnum Type = ToolTypeEnum.plier;
    public List<int> IndexList = new() { 0 };
    public List<bool> IsLockList = new() { false };
}
