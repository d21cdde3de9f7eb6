namespace Game.Repair;

/// <summary>Shared lookups of the catalogs: first match wins, empty entries never match.</summary>
internal static class CatalogList
{
    public static T? First<T>(List<T>? list, Func<T, bool> match) where T : class
    {
        if (list == null) return null;
        foreach (var item in list)
            if (item != null && match(item)) return item;
        return null;
    }

    /// <summary>The list itself, with entries left empty in the content removed.</summary>
    public static List<T> Clean<T>(ref List<T> list) where T : class
    {
        list ??= new List<T>();
        list.RemoveAll(static x => x == null);
        return list;
    }
}
