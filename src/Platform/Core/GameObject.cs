/*
 * Holds one node of the scene tree: its flags and a component list whose slot 0 is filled by the
 * transform. Construction builds the transform first, registers a non-template object with its
 * World, then adds the other components through AddComponent, which attaches each one and hands it
 * to World.Lifecycle. SetActive likewise changes its flag first and then has the lifecycle sync
 * the tree. The component searches read the list directly, going down the tree through
 * Transform.Walk and up it through parentRaw. Static finders and messages are passed on to the
 * World.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a transform and components.
/// A template is an asset object: it never comes to life and is not found by searches.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;
    private string tag = "Untagged";

    public GameObject(string name = "GameObject", params Type[] componentTypes)
        : this(World.Current, name, false, componentTypes)
    {
    }

    internal GameObject(World world, string name, bool isTemplate, Type[] componentTypes)
    {
        World = world;
        Name = name;
        IsTemplate = isTemplate;
        // The first transform type in the list becomes the object's transform, wherever it stands;
        // further ones are ignored, as the loop below skips them all. With none listed, a plain
        // Transform is made.
        var transformType = componentTypes.FirstOrDefault(t => typeof(Transform).IsAssignableFrom(t)) ?? typeof(Transform);
        var t = (Transform)Activator.CreateInstance(transformType, true)!;
        t.Attach(this);
        components.Add(t);
        Transform = t;
        // Registration comes before the loop so that the world already knows the object when
        // AddComponent syncs its components. Templates are not registered as roots.
        if (!isTemplate) world.RegisterRoot(this);
        foreach (var type in componentTypes)
            if (!typeof(Transform).IsAssignableFrom(type)) AddComponent(type);
    }

    /// <summary>Creates an inactive-for-life template object (content-built; cloned by Instantiate).</summary>
    public static GameObject CreateTemplate(string name, params Type[] componentTypes)
        => new(World.Current, name, true, componentTypes);

    public World World { get; }
    public Transform Transform { get; private set; }
    public Scene? Scene { get; internal set; }
    public string Tag
    {
        get => tag;
        set { ThrowIfDestroyed(); tag = value; }
    }
    public bool IsTemplate { get; internal set; }

    public int Layer
    {
        get => layer;
        // Out-of-range layers are clamped without an error: 40 becomes 31 and -1 becomes 0.
        set { ThrowIfDestroyed(); layer = Math.Clamp(value, 0, 31); }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Changes the flag only, with no alive check and no lifecycle sync; a caller that needs either
    /// must see to it.
    /// </summary>
    internal void SetActiveRaw(bool value) => activeSelf = value;

    /// <summary>
    /// Climbs from this object to the root and stops at the first one that is inactive, destroyed
    /// or a template. An object whose own flag is on thus reads false under a switched-off parent,
    /// and a whole template tree reads false because its root is a template.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.parentRaw)
            {
                var g = t.GameObject;
                if (!g.activeSelf || g.IsTemplate || g.IsDestroyed) return false;
            }
            return true;
        }
    }

    /// <summary>The object is part of a template tree (its root is a template).</summary>
    public bool IsInTemplate => Transform.Root.GameObject.IsTemplate;

    /// <summary>
    /// Setting the value already held returns before the alive check and syncs nothing. Otherwise
    /// the flag must change before SyncTree, which is handed the object alone and not the new
    /// value.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        World.CheckAlive(this, "SetActive");
        activeSelf = value;
        World.Lifecycle.SyncTree(this);
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Hands out the live list, not a copy, so adding a component while a caller enumerates it
    /// makes the enumeration throw.
    /// </summary>
    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>
    /// A transform type replaces the present transform instead of adding a second one. Other types
    /// may be added repeatedly, each call making a new instance. Sync comes last, so the lifecycle
    /// meets a component that is already attached and listed.
    /// </summary>
    public Component AddComponent(Type type)
    {
        World.CheckAlive(this, "AddComponent");
        if (typeof(Transform).IsAssignableFrom(type))
            return ReplaceTransform(type);
        var c = (Component)Activator.CreateInstance(type, true)!;
        c.Attach(this);
        components.Add(c);
        World.Lifecycle.Sync(c);
        return c;
    }

    /// <summary>
    /// Unlike AddComponent, this neither checks that the object is alive nor syncs, so the
    /// lifecycle is not told of the component here.
    /// </summary>
    internal void AddClonedComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
    }

    /// <summary>
    /// Types are compared exactly, so a base or derived type still causes a swap. The new transform
    /// takes over the old one's placement before it is put in use; the old one ends up destroyed,
    /// so references kept to it go stale.
    /// </summary>
    private Transform ReplaceTransform(Type type)
    {
        if (Transform.GetType() == type) return Transform;
        var old = Transform;
        var t = (Transform)Activator.CreateInstance(type, true)!;
        t.Attach(this);
        t.CopyPlacementFrom(old);
        // Slot 0 belongs to the transform because the constructor adds it before anything else.
        components[0] = t;
        Transform = t;
        old.MoveTo(LifeState.Destroyed);
        return t;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>
    /// Gives the first match in list order; T may be an interface. Destroyed components still in
    /// the list are passed over.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        ThrowIfDestroyed();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        ThrowIfDestroyed();
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        ThrowIfDestroyed();
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>Depth-first over this object and its descendants, in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        foreach (var g in Transform.Walk())
        {
            // ActiveInHierarchy is false throughout a template tree, so IsInTemplate is asked too;
            // without it a search inside a template would find nothing unless includeInactive was
            // set.
            if (!includeInactive && !g.ActiveInHierarchy && !g.IsInTemplate) continue;
            var c = g.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        var list = new List<T>();
        foreach (var g in Transform.Walk())
        {
            if (!includeInactive && !g.ActiveInHierarchy && !g.IsInTemplate) continue;
            foreach (var c in g.components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list.ToArray();
    }

    /// <summary>
    /// The search starts at the object itself, and a skipped object does not end the climb: from an
    /// inactive child under an active parent, the child's components are passed over but the
    /// parent's can still be returned.
    /// </summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        for (var t = Transform; t != null; t = t.parentRaw)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy && !t.GameObject.IsInTemplate) continue;
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Results run from this object outwards to the root, and in list order within each object.
    /// </summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        var list = new List<T>();
        for (var t = Transform; t != null; t = t.parentRaw)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy && !t.GameObject.IsInTemplate) continue;
            list.AddRange(t.GameObject.GetComponents<T>());
        }
        return list.ToArray();
    }

    public void SendMessage(string methodName, object? arg = null, bool requireReceiver = false)
    {
        ThrowIfDestroyed();
        World.Messages.Send(this, methodName, arg, requireReceiver, false);
    }

    public void BroadcastMessage(string methodName, object? arg = null, bool requireReceiver = false)
    {
        ThrowIfDestroyed();
        World.Messages.Send(this, methodName, arg, requireReceiver, true);
    }

    public static GameObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindGameObjectsWithTag(tag);

    /// <summary>
    /// The object gets a transform and no other component, and lands in the current world.
    /// </summary>
    public static GameObject CreatePrimitiveEmpty(string name, Vector3 position)
    {
        var g = new GameObject(name);
        g.Transform.Position = position;
        return g;
    }
}
