namespace Platform;

/// <summary>
/// Brings each component's lifecycle state in line with its object's activity and its enabled flag,
/// and keeps the per-frame call lists. Only overridden hooks are listed.
/// </summary>
public sealed class Lifecycle
{
    private readonly World world;
    private readonly List<Component> pendingStart = new();
    private readonly HashSet<Component> startQueued = new(ReferenceEqualityComparer.Instance);
    private readonly CallList update = new();
    private readonly CallList lateUpdate = new();
    private readonly CallList fixedUpdate = new();
    private readonly CallList gui = new();
    private int suspend;
    private readonly List<GameObject> suspendedRoots = new();

    internal Lifecycle(World world) => this.world = world;

    /// <summary>
    /// While suspended, new objects and components do not come to life; when the outermost scope ends,
    /// every object made inside it is brought to life in creation order (scene builds, instantiation).
    /// </summary>
    public IDisposable Suspend() { suspend++; return new Resume(this); }

    public bool IsSuspended => suspend > 0;

    private sealed class Resume(Lifecycle l) : IDisposable
    {
        private bool done;
        public void Dispose()
        {
            if (done) return;
            done = true;
            if (--l.suspend > 0) return;
            // Objects may have been re-parented inside the scope: bring each final tree to life once, roots in order.
            var roots = new List<GameObject>();
            var seen = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
            foreach (var g in l.suspendedRoots)
            {
                if (g.IsDestroyed) continue;
                var r = g.Transform.Root.GameObject;
                if (seen.Add(r)) roots.Add(r);
            }
            l.suspendedRoots.Clear();
            foreach (var r in roots) if (!r.IsDestroyed) l.SyncTree(r);
        }
    }

    internal void NoteCreated(GameObject go)
    {
        if (suspend > 0) suspendedRoots.Add(go);
    }

    private bool ShouldAwake(Component c) => !c.IsDestroyed && !world.IsDestroyPending(c) && c.GameObject.ActiveInHierarchy;

    private bool ShouldBeLive(Component c) => ShouldAwake(c) && c.EnabledSelf;

    public void Sync(Component c)
    {
        if (suspend > 0) { suspendedRoots.Add(c.GameObject); return; }
        if (ShouldAwake(c) && c.LifeState == LifeState.Created)
        {
            c.MoveTo(LifeState.Awake);
            world.SafeCall(c, static x => x.Awake(), "Awake");
            if (c.IsDestroyed) return;
        }
        var shouldLive = ShouldBeLive(c);
        var live = c.LifeState.IsLive();
        if (shouldLive && !live)
        {
            c.MoveTo(c.LifeState == LifeState.Disabled ? LifeState.Started : LifeState.Enabled);
            Register(c);
            world.SafeCall(c, static x => x.OnEnable(), "OnEnable");
            if (c.LifeState == LifeState.Enabled && startQueued.Add(c)) pendingStart.Add(c);
        }
        else if (!shouldLive && live)
        {
            c.MoveTo(c.LifeState == LifeState.Started ? LifeState.Disabled : LifeState.Awake);
            Unregister(c);
            // Routines die with their object's activity, not with the component's own switch.
            if (!c.GameObject.ActiveInHierarchy || world.IsDestroyPending(c) || world.IsDestroyPending(c.GameObject)) world.OnComponentLeftLive(c);
            world.SafeCall(c, static x => x.OnDisable(), "OnDisable");
        }
    }

    /// <summary>Parents before children, components in order: the usual awake and enable order.</summary>
    public void SyncTree(GameObject root)
    {
        if (suspend > 0) { suspendedRoots.Add(root); return; }
        var list = new List<GameObject>();
        root.Transform.WalkInto(list);
        foreach (var g in list)
        {
            if (g.IsDestroyed) continue;
            foreach (var c in g.components.ToArray())
                if (!c.IsDestroyed) Sync(c);
        }
    }

    private void Register(Component c)
    {
        var h = HookTable.For(c.GetType());
        if (h.Update) update.Add(c);
        if (h.LateUpdate) lateUpdate.Add(c);
        if (h.FixedUpdate) fixedUpdate.Add(c);
        if (h.Gui) gui.Add(c);
    }

    private void Unregister(Component c)
    {
        update.Remove(c);
        lateUpdate.Remove(c);
        fixedUpdate.Remove(c);
        gui.Remove(c);
    }

    internal void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        var batch = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var c in batch)
        {
            startQueued.Remove(c);
            if (c.LifeState != LifeState.Enabled) continue; // not live: queued again when it next comes to life
            c.MoveTo(LifeState.Started);
            world.SafeCall(c, static x => x.Start(), "Start");
        }
    }

    internal void RunUpdate() => update.Run(world, static c => c.Update(), "Update");
    internal void RunLateUpdate() => lateUpdate.Run(world, static c => c.LateUpdate(), "LateUpdate");
    internal void RunFixedUpdate() => fixedUpdate.Run(world, static c => c.FixedUpdate(), "FixedUpdate");
    internal void RunGui() => gui.Run(world, static c => c.OnGUI(), "OnGUI");

    internal void Forget(Component c)
    {
        Unregister(c);
        pendingStart.Remove(c);
        startQueued.Remove(c);
    }

    /// <summary>Insertion-ordered list that tolerates changes while it runs.</summary>
    private sealed class CallList
    {
        private readonly List<Component> items = new();
        private readonly HashSet<Component> set = new(ReferenceEqualityComparer.Instance);
        private Component[] buffer = new Component[16];
        private bool dirty;

        // A component removed and added again before the next run is still in the list: adding it twice
        // would call it twice a frame from then on.
        public void Add(Component c) { if (set.Add(c) && !(dirty && items.Contains(c))) items.Add(c); }

        public void Remove(Component c) { if (set.Remove(c)) dirty = true; }

        public void Run(World world, Action<Component> call, string what)
        {
            if (dirty) { items.RemoveAll(c => !set.Contains(c)); dirty = false; }
            var n = items.Count;
            if (buffer.Length < n) buffer = new Component[Math.Max(n, buffer.Length * 2)];
            items.CopyTo(buffer);
            for (var i = 0; i < n; i++)
            {
                var c = buffer[i];
                buffer[i] = null!;
                if (c.LifeState == LifeState.Started) world.SafeCall(c, call, what);
            }
        }
    }
}

/// <summary>Which hooks a component type overrides, found once per type.</summary>
internal sealed class HookTable
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, HookTable> cache = new();

    public bool Update, LateUpdate, FixedUpdate, Gui, Pause, Focus, Quit;

    public static HookTable For(Type t) => cache.GetOrAdd(t, static t => new HookTable
    {
        Update = Overrides(t, nameof(Component.Update)),
        LateUpdate = Overrides(t, nameof(Component.LateUpdate)),
        FixedUpdate = Overrides(t, nameof(Component.FixedUpdate)),
        Gui = Overrides(t, nameof(Component.OnGUI)),
        Pause = Overrides(t, nameof(Component.OnApplicationPause)),
        Focus = Overrides(t, nameof(Component.OnApplicationFocus)),
        Quit = Overrides(t, nameof(Component.OnApplicationQuit)),
    });

    public static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Component) && m.DeclaringType != typeof(Behaviour);
    }
}
