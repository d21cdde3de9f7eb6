using Platform;

namespace Game.Framework;

public class PoolData
{
    public PoolType poolType;
    public Transform? template;
}

/// <summary>The pooled templates by kind.</summary>
public class PoolAsset : Asset
{
    public List<PoolData> poolDataList = new();

    /// <summary>The template of the first entry of the kind.</summary>
    public Transform? GetPoolElement(PoolType poolType)
    {
        if (poolDataList != null)
            foreach (var data in poolDataList)
                if (data != null && data.poolType == poolType) return data.template;
        LogMissing(poolType);
        return null;
    }

    internal static void LogMissing(PoolType poolType) => World.Current.Log.Error($"Missing Prefab of {poolType}!!!");
}
