/*
 * Forwards lookups, counting, copying and enumeration to a wrapped dictionary, while the interface
 * members that would change it are implemented explicitly and throw.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Game.Framework;

/// <summary>A read-only view of a dictionary: later changes to the wrapped dictionary show through.</summary>
public class ReadOnlyDictionary<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    private readonly IDictionary<TKey, TValue> _dictionary;

    /// <summary>
    /// Keeps the reference and copies nothing, so whoever still holds the wrapped dictionary can go
    /// on writing to it.
    /// </summary>
    public ReadOnlyDictionary(IDictionary<TKey, TValue> dictionary) => _dictionary = dictionary;

    /// <summary>
    /// Only builds the exception; the refusing members throw it themselves, which lets a throw
    /// expression stand as the whole body of a member that returns a value.
    /// </summary>
    public static NotSupportedException ReadOnlyException() => new("This dictionary is read-only");

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _dictionary.TryGetValue(key, out value);

    public TValue this[TKey key] => _dictionary[key];

    public ICollection<TKey> Keys => _dictionary.Keys;

    public ICollection<TValue> Values => _dictionary.Values;

    public int Count => _dictionary.Count;

    /// <summary>
    /// True even when the wrapped dictionary is writable, so callers that test it before writing
    /// avoid the throw.
    /// </summary>
    public bool IsReadOnly => true;

    public bool Contains(KeyValuePair<TKey, TValue> item) => _dictionary.Contains(item);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => _dictionary.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Explicit, so the setter is reachable only through the interface; on the class type an
    /// indexer assignment does not compile.
    /// </summary>
    TValue IDictionary<TKey, TValue>.this[TKey key]
    {
        get => _dictionary[key];
        set => throw ReadOnlyException();
    }

    void IDictionary<TKey, TValue>.Add(TKey key, TValue value) => throw ReadOnlyException();

    bool IDictionary<TKey, TValue>.Remove(TKey key) => throw ReadOnlyException();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => throw ReadOnlyException();

    void ICollection<KeyValuePair<TKey, TValue>>.Clear() => throw ReadOnlyException();

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => throw ReadOnlyException();
}
