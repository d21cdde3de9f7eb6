namespace Game.Framework;

public static class ListExtension
{
    /// <summary>A new list of the same elements in the same order (the elements are shared).</summary>
    public static List<T> Clone<T>(this List<T> list) => new(list);

    /// <summary>Removes the first occurrence of each listed element, in place; returns the same list.</summary>
    public static List<T> RemoveList<T>(this List<T> list, List<T> remove)
    {
        foreach (var item in remove) list.Remove(item);
        return list;
    }
}
