using System.Collections.Concurrent;

namespace Platform;

/// <summary>
/// Pictures drawn in code from a key alone: each key's pixels are drawn once a process, and every
/// texture asked for gets a copy of its own (painting on one never reaches the next).
/// </summary>
public sealed class DrawnPixels<TKey>(Func<TKey, Color32[]> draw) where TKey : notnull
{
    private readonly ConcurrentDictionary<TKey, Color32[]> made = new();

    public Texture2D Texture(TKey key, int width, int height, string name)
    {
        var tex = new Texture2D(width, height, name);
        made.GetOrAdd(key, draw).AsSpan().CopyTo(tex.RawPixels);
        tex.Apply();
        return tex;
    }
}
