namespace Vectrill;

/// <summary>A list that finds an equal item in constant time; duplicates are reported, not added.</summary>
public sealed class HashedCollection<T> where T : notnull
{
    public readonly List<T> items = new();
    public readonly Dictionary<T, int> dict = new();
    public readonly Action<T>? collisionCallback;

    public HashedCollection(Action<T>? collisionCallback) => this.collisionCallback = collisionCallback;

    public T FindOrAdd(T item) => items[FindOrAddIdx(item)];

    public int FindOrAddIdx(T item)
    {
        if (dict.TryGetValue(item, out var k))
        {
            collisionCallback?.Invoke(items[k]);
            return k;
        }
        dict[item] = items.Count;
        items.Add(item);
        return items.Count - 1;
    }

    public int Count => items.Count;

    /// <summary>Setting replaces the list entry only; the index keeps the old item.</summary>
    public T this[int idx]
    {
        get => items[idx];
        set => items[idx] = value;
    }

    public T[] ToArray() => items.ToArray();
}
