using Game.Repair;

namespace Game.Framework;

public class CachedSkinData
{
    public List<CachedSkinDataItem> cachedSkinDataList = new();
}

/// <summary>Character skins known for one level family and part: catalog indices and, at the same positions, their locks.</summary>
public class CachedSkinDataItem
{
    public LevelType levelType;
    public SkinPart part;
    public List<int> IndexList = new() { 0 };
    public List<bool> IsLockList = new() { false };
}
