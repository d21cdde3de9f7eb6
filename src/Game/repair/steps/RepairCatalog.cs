using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>The catalogs the family controllers read, when a data manager is loaded.</summary>
internal static class RepairCatalog
{
    public static T? Get<T>(World w) where T : GameAsset
        => w.FindObjectOfType<DataManager>(true) != null ? DataManager.Instance.GetAsset<T>() : null;
}
