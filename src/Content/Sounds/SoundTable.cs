using System.Collections.Concurrent;
using Platform;
using Platform.Synth;

namespace Content.Sounds;

public enum SoundKind
{
    /// <summary>A one-shot: trimmed, normalised to the effect level.</summary>
    Effect,
    /// <summary>A seamless loop for a continuous action (spray, torch, motor): a little quieter.</summary>
    Loop,
    /// <summary>Background music: quieter still, so effects sit on top of it.</summary>
    Music,
}

/// <summary>
/// A table of named recipes that makes each clip on first use and keeps it. Clips are assets shared by
/// every world, so the cache is safe to keep across worlds; a destroyed clip is simply made again.
/// </summary>
internal sealed class SoundTable
{
    public const float EffectLoudness = 0.2f;
    public const float LoopLoudness = 0.14f;
    public const float MusicLoudness = 0.11f;
    public const float PeakLimit = 0.85f;

    private readonly IReadOnlyDictionary<string, (SoundKind kind, Func<int, Signal> make)> recipes;
    // One maker per name, so worlds that ask at once (parallel tests) wait for one synthesis, not one each.
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> cache = new();

    public SoundTable(IReadOnlyList<string> names, IReadOnlyDictionary<string, (SoundKind, Func<int, Signal>)> recipes)
    {
        var missing = names.Where(n => !recipes.ContainsKey(n)).ToArray();
        if (missing.Length > 0) throw new InvalidOperationException("Sounds without a recipe: " + string.Join(", ", missing));
        Names = names;
        this.recipes = recipes;
    }

    public IReadOnlyList<string> Names { get; }

    public bool Contains(string name) => recipes.ContainsKey(name);

    public SoundKind KindOf(string name) => Recipe(name).kind;

    public AudioClip Make(string name)
    {
        while (true)
        {
            var maker = cache.GetOrAdd(name, n => new Lazy<AudioClip>(() => Build(n)));
            var clip = maker.Value;
            if (clip) return clip;
            cache.TryRemove(new KeyValuePair<string, Lazy<AudioClip>>(name, maker));
        }
    }

    /// <summary>
    /// Makes every clip not yet made, on all cores (recipes share nothing), and returns when all are
    /// ready. Music is left out unless asked for: it is the one slow recipe.
    /// </summary>
    public void MakeAll(bool includeMusic)
    {
        var todo = Names.Where(n => (includeMusic || KindOf(n) != SoundKind.Music) && !(cache.TryGetValue(n, out var c) && c.IsValueCreated && c.Value)).ToArray();
        Parallel.ForEach(todo, n => Make(n));
    }

    private (SoundKind kind, Func<int, Signal> make) Recipe(string name)
        => recipes.TryGetValue(name, out var r) ? r : throw new ArgumentException($"There is no sound named '{name}'.", nameof(name));

    private AudioClip Build(string name)
    {
        var (kind, make) = Recipe(name);
        var s = make(StableSeed(name));
        switch (kind)
        {
            case SoundKind.Effect:
                s.Trim().Normalize(EffectLoudness, PeakLimit);
                break;
            case SoundKind.Loop:
                s.Normalize(LoopLoudness, PeakLimit);
                break;
            default:
                s.Normalize(MusicLoudness, 0.7f);
                break;
        }
        return s.ToClip(name);
    }

    // string.GetHashCode differs from run to run; the sounds must not.
    private static int StableSeed(string name)
    {
        var h = 2166136261u;
        foreach (var c in name) h = (h ^ c) * 16777619u;
        return (int)(h & 0x7fffffff);
    }
}
