namespace Platform;

/// <summary>The world's spawn pools by name.</summary>
public sealed class PoolManagerService
{
    private readonly World world;
    private readonly Dictionary<string, SpawnPool> pools = new();

    public PoolManagerService(World world) => this.world = world;

    /// <summary>
    /// A pool on <paramref name="root"/>'s object (a new object named after the pool when null). A persistent
    /// pool moves its root out of the scene so that it survives loads. An existing live pool of that name is returned as it is.
    /// </summary>
    public SpawnPool Create(string name, Transform? root = null, bool persistent = false)
    {
        if (TryGet(name, out var existing)) return existing;
        var go = root != null ? root.GameObject : world.CreateObject(name);
        var pool = go.GetComponent<SpawnPool>() ?? go.AddComponent<SpawnPool>();
        pool.poolName = name;
        pool.dontDestroyOnLoad |= persistent;
        if (pool.dontDestroyOnLoad) world.DontDestroyOnLoad(go);
        pool.Register();
        return pool;
    }

    /// <summary>A pool made with a template already preloaded.</summary>
    public SpawnPool Create(string name, Transform? root, Transform template, int preload = 0, bool persistent = false)
    {
        var pool = Create(name, root, persistent);
        if (preload > 0) pool.Preload(template, preload);
        return pool;
    }

    public bool TryGet(string name, out SpawnPool pool)
    {
        if (pools.TryGetValue(name, out var p) && p != null) { pool = p; return true; }
        pools.Remove(name);
        pool = null!;
        return false;
    }

    public SpawnPool this[string name] => TryGet(name, out var p) ? p : throw new KeyNotFoundException($"No spawn pool named '{name}'.");

    public bool ContainsKey(string name) => TryGet(name, out _);

    public IEnumerable<SpawnPool> All => pools.Values.Where(p => p != null).ToArray();

    /// <summary>Destroys the pool's object with every copy under it.</summary>
    public void Destroy(string name)
    {
        if (TryGet(name, out var p)) world.Destroy(p.GameObject);
        pools.Remove(name);
    }

    internal void Add(SpawnPool pool)
    {
        if (pools.TryGetValue(pool.Key, out var other) && other != null && !ReferenceEquals(other, pool))
            world.Log.Warning($"A spawn pool named '{pool.Key}' already exists; the newer one replaces it.");
        pools[pool.Key] = pool;
    }

    internal void Remove(SpawnPool pool)
    {
        if (pools.TryGetValue(pool.Key, out var p) && ReferenceEquals(p, pool)) pools.Remove(pool.Key);
    }
}

/// <summary>The current world's spawn pools, for game code.</summary>
public static class SpawnPools
{
    private static PoolManagerService S => World.Current.Service<PoolManagerService>();

    public static SpawnPool Create(string name, Transform? root = null, bool persistent = false) => S.Create(name, root, persistent);
    public static SpawnPool Get(string name) => S[name];
    public static bool TryGet(string name, out SpawnPool pool) => S.TryGet(name, out pool);
    public static bool ContainsKey(string name) => S.ContainsKey(name);
    public static void Destroy(string name) => S.Destroy(name);
}
