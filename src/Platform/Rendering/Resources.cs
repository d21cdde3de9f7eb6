namespace Platform;

/// <summary>
/// Assets loaded by name or path. Content registers providers (generated atlases, sounds); sprites and
/// textures come from the world's <see cref="SpriteLibrary"/>, asked last. The first provider that
/// knows a path answers, and the result is cached.
/// </summary>
public sealed class ResourceRegistry(World world)
{
    private readonly List<Func<string, Type, object?>> providers = new();
    private readonly Dictionary<(string, Type), object?> cache = new();

    public World World { get; } = world;

    public void AddProvider(Func<string, Type, object?> provider) => providers.Add(provider);

    public void Add(string path, object asset) => cache[(path, asset.GetType())] = asset;

    public T? Load<T>(string path) where T : class
    {
        if (cache.TryGetValue((path, typeof(T)), out var hit)) return hit as T;
        foreach (var (key, value) in cache)
            if (key.Item1 == path && value is T t) return t;
        foreach (var p in providers)
        {
            if (p(path, typeof(T)) is T made)
            {
                cache[(path, typeof(T))] = made;
                return made;
            }
        }
        if (World.Service<SpriteLibrary>().Provide(path, typeof(T)) is T fromFile)
        {
            cache[(path, typeof(T))] = fromFile;
            return fromFile;
        }
        return null;
    }
}

public static class Resources
{
    public static T? Load<T>(string path) where T : class => World.Current.Service<ResourceRegistry>().Load<T>(path);
}
