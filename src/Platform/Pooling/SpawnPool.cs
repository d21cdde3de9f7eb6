using System.Collections;
using System.Numerics;

namespace Platform;

/// <summary>Components on pooled copies that want to hear when they are handed out or taken back.</summary>
public interface ISpawnable
{
    void OnSpawned(SpawnPool pool) { }
    void OnDespawned(SpawnPool pool) { }
}

/// <summary>
/// A pool of copies of templates under one root (this object's transform). Spawning hands out a copy that
/// was given back earlier, or makes a new one; despawning deactivates the copy and puts it back under the
/// root. A pool marked <see cref="dontDestroyOnLoad"/> survives scene loads with its root.
/// </summary>
public sealed class SpawnPool : Component
{
    public string poolName = "";
    public bool dontDestroyOnLoad;

    private sealed class TemplatePool
    {
        public required Transform template;
        public readonly List<Transform> spawned = new();
        public readonly List<Transform> despawned = new();
    }

    [NonSerialized] private readonly List<TemplatePool> templates = new();
    [NonSerialized] private readonly Dictionary<Transform, TemplatePool> owners = new(ReferenceEqualityComparer.Instance);
    [NonSerialized] private bool registered;

    /// <summary>The root that despawned copies (and copies spawned without a parent) sit under.</summary>
    public Transform group => Transform;

    public string Key => string.IsNullOrEmpty(poolName) ? Name : poolName;

    public override void Awake()
    {
        if (dontDestroyOnLoad) World.DontDestroyOnLoad(GameObject);
        Register();
    }

    internal void Register()
    {
        if (registered) return;
        registered = true;
        World.Service<PoolManagerService>().Add(this);
    }

    public override void OnDestroy()
    {
        if (registered) World.Service<PoolManagerService>().Remove(this);
        registered = false;
    }

    /// <summary>Makes <paramref name="count"/> inactive copies ready in advance.</summary>
    public void Preload(Transform template, int count)
    {
        var tp = PoolOf(template);
        for (var i = 0; i < count; i++)
        {
            var copy = World.Instantiate(template, group, false);
            copy.GameObject.SetActive(false);
            tp.despawned.Add(copy);
            owners[copy] = tp;
        }
    }

    public Transform? Spawn(Transform template) => template == null ? Spawn(template!, default, Quaternion.Identity, null) : Spawn(template, template.Position, template.Rotation, null);

    public GameObject? Spawn(GameObject template) => template == null ? Spawn((Transform)null!)?.GameObject : Spawn(template.Transform)?.GameObject;

    public void Preload(GameObject template, int count) => Preload(template.Transform, count);

    public Transform? Spawn(Transform template, Vector3 position, Quaternion rotation) => Spawn(template, position, rotation, null);

    /// <summary>A copy of the template at the world position and rotation, under the parent (the pool root when null).</summary>
    public Transform? Spawn(Transform template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (template == null)
        {
            World.Log.Error($"SpawnPool {Key}: cannot spawn a missing template.");
            return null;
        }
        var tp = PoolOf(template);
        Transform? copy = null;
        while (tp.despawned.Count > 0 && copy == null)
        {
            var last = tp.despawned[^1];
            tp.despawned.RemoveAt(tp.despawned.Count - 1);
            if (last != null) copy = last;
            else owners.Remove(last!);
        }
        if (copy == null)
        {
            copy = World.Instantiate(template, position, rotation, parent ?? group);
            owners[copy] = tp;
        }
        else
        {
            copy.SetParent(parent ?? group, false);
            copy.LocalScale = template.LocalScale;
            copy.Position = position;
            copy.Rotation = rotation;
        }
        tp.spawned.Add(copy);
        copy.GameObject.SetActive(true);
        foreach (var s in copy.GameObject.GetComponentsInChildren<ISpawnable>(true)) s.OnSpawned(this);
        return copy;
    }

    public GameObject? Spawn(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => template == null ? Spawn((Transform)null!, position, rotation, parent)?.GameObject : Spawn(template.Transform, position, rotation, parent)?.GameObject;

    /// <summary>Takes a copy back, now or after <paramref name="delay"/> seconds of game time. False for a copy this pool does not have out.</summary>
    public bool Despawn(Transform instance, float delay = 0f)
    {
        if (!IsSpawned(instance))
        {
            World.Log.Warning($"SpawnPool {Key}: '{(instance == null ? "null" : instance.Name)}' was not spawned by this pool.");
            return false;
        }
        if (delay > 0f && IsLive)
        {
            StartCoroutine(DespawnLater(instance, delay));
            return true;
        }
        DespawnNow(instance);
        return true;
    }

    private IEnumerator DespawnLater(Transform instance, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (IsSpawned(instance)) DespawnNow(instance);
    }

    private void DespawnNow(Transform instance)
    {
        var tp = owners[instance];
        tp.spawned.Remove(instance);
        tp.despawned.Add(instance);
        foreach (var s in instance.GameObject.GetComponentsInChildren<ISpawnable>(true)) s.OnDespawned(this);
        instance.GameObject.SetActive(false);
        instance.SetParent(group, false);
    }

    public void DespawnAll()
    {
        foreach (var tp in templates)
            foreach (var t in tp.spawned.ToArray())
                if (t != null) DespawnNow(t);
                else tp.spawned.Remove(t!);
    }

    public bool IsSpawned(Transform? instance)
        => instance != null && owners.TryGetValue(instance, out var tp) && tp.spawned.Contains(instance);

    /// <summary>Copies handed out and still existing.</summary>
    public IReadOnlyList<Transform> Spawned => templates.SelectMany(t => t.spawned).Where(t => t != null).ToArray();

    public int Count => Spawned.Count;

    public int CountDespawned(Transform template) => PoolOf(template).despawned.Count(t => t != null);

    private TemplatePool PoolOf(Transform template)
    {
        foreach (var tp in templates)
            if (ReferenceEquals(tp.template, template)) return tp;
        var made = new TemplatePool { template = template };
        templates.Add(made);
        return made;
    }
}
