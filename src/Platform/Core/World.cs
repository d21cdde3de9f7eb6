using System.Numerics;

namespace Platform;

/// <summary>Options a host gives the world it makes.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; } = 1;
    public IPreferenceStore? Preferences { get; init; }
    public string? DataDirectory { get; init; }
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
    /// <summary>Headless tests want the first exception of a frame thrown out of <see cref="World.Tick"/>.</summary>
    public bool RethrowExceptions { get; init; }
    public bool LogToConsole { get; init; } = true;
    public SceneRegistry? Scenes { get; init; }
    /// <summary>Where the log file is written (tests give a failing one).</summary>
    public IFileSystem? FileSystem { get; init; }
}

/// <summary>A subsystem ticked by the world at fixed points of the frame.</summary>
public interface IWorldSystem
{
    /// <summary>Lower runs first within a phase.</summary>
    int Order => 0;
    void OnFramePhase(FramePhase phase);
}

public enum FramePhase
{
    /// <summary>Start of the frame, after time and input advanced.</summary>
    EarlyUpdate,
    /// <summary>Once per fixed step, after FixedUpdate: the physics simulation and its contacts.</summary>
    FixedStep,
    /// <summary>After Update, routines and delayed calls: tweens, animation, particles.</summary>
    Update,
    /// <summary>After LateUpdate: last placement before drawing.</summary>
    LateUpdate,
    /// <summary>After end-of-frame waits, before destruction.</summary>
    EndOfFrame,
}

/// <summary>
/// One running game: objects, scenes, time, routines, services. The host owns it and advances it with
/// <see cref="Tick"/>; nothing inside reads the wall clock.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? current;

    private readonly Dictionary<Type, object> services = new();
    private readonly List<IWorldSystem> systems = new();
    private bool systemsSorted = true;
    private readonly List<EngineObject> destroyQueue = new();
    // Destroyed during this frame, gone at its end; also the trees being taken apart right now.
    private readonly HashSet<EngineObject> destroyPending = new(ReferenceEqualityComparer.Instance);
    private readonly List<(EngineObject obj, float at)> delayedDestroys = new();
    private Exception? firstFrameException;

    public World(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions();
        current = this;
        Log = new Logger(Options.LogToConsole, Options.DataDirectory, Options.FileSystem);
        Time = new TimeState();
        Random = new RandomSource(Options.Seed);
        Input = new InputState();
        Screen = new ScreenState { Width = Options.ScreenWidth, Height = Options.ScreenHeight };
        Application = new ApplicationState(this, Options.DataDirectory ?? DataPaths.DefaultDataDirectory());
        Preferences = Options.Preferences ?? new MemoryPreferenceStore();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Invoker = new Invoker(this);
        Messages = new Messenger(this);
        MainThread = new MainThreadQueue();
        Cloner = new Cloner(this);
        Layers = new LayerTable();
        Scenes = new SceneManagerState(this, Options.Scenes ?? new SceneRegistry());
        Created?.Invoke(this);
    }

    /// <summary>
    /// Raised when a world is made. Game code with static slots subscribes once so that every world
    /// starts from a clean slate (tests never see another test's singletons).
    /// </summary>
    public static event Action<World>? Created;

    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread. Create a World (or a host) first.");

    public static World? CurrentOrNull => current;

    public static void MakeCurrent(World w) => current = w;

    public WorldOptions Options { get; }
    public Logger Log { get; }
    public TimeState Time { get; }
    public RandomSource Random { get; }
    public InputState Input { get; }
    public ScreenState Screen { get; }
    public ApplicationState Application { get; }
    public IPreferenceStore Preferences { get; }
    public Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public Invoker Invoker { get; }
    public Messenger Messages { get; }
    public MainThreadQueue MainThread { get; }
    public Cloner Cloner { get; }
    public LayerTable Layers { get; }
    public SceneManagerState Scenes { get; }
    /// <summary>The values of the game's static slots in this world.</summary>
    public WorldSlots Slots { get; } = new();

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Raised on the main thread, at the end of the frame it was noticed in, for each save of the
    /// preferences that could not be written; the message is already logged.
    /// </summary>
    public event Action<string>? SaveFailed;

    // ---------------- services and systems ----------------

    /// <summary>A per-world service, made on first use.</summary>
    public T Service<T>() where T : class
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = (T)Activator.CreateInstance(typeof(T), this)!;
        services[typeof(T)] = made;
        if (made is IWorldSystem sys) AddSystem(sys);
        return made;
    }

    public T? TryService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetService<T>(T instance) where T : class
    {
        services[typeof(T)] = instance;
        if (instance is IWorldSystem sys && !systems.Contains(sys)) AddSystem(sys);
    }

    public void AddSystem(IWorldSystem system)
    {
        systems.Add(system);
        systemsSorted = false;
    }

    private void RunSystems(FramePhase phase)
    {
        if (!systemsSorted)
        {
            var ordered = systems.Select((s, i) => (s, i)).OrderBy(p => p.s.Order).ThenBy(p => p.i).Select(p => p.s).ToList();
            systems.Clear();
            systems.AddRange(ordered);
            systemsSorted = true;
        }
        for (var i = 0; i < systems.Count; i++)
        {
            try { systems[i].OnFramePhase(phase); }
            catch (Exception e) { ReportException(e, $"{systems[i].GetType().Name}.{phase}"); }
        }
    }

    // ---------------- the frame ----------------

    /// <summary>
    /// Advances one frame of <paramref name="deltaSeconds"/> real time. Order: dispatch queue, starts,
    /// fixed steps (FixedUpdate, physics, fixed waits), Update, routines, delayed calls, systems' update,
    /// LateUpdate, end-of-frame waits, destruction, scene switches.
    /// </summary>
    public void Tick(float deltaSeconds)
    {
        if (IsDisposed) throw new ObjectDisposedException(nameof(World));
        current = this;
        firstFrameException = null;
        Time.BeginFrame(deltaSeconds);
        Input.BeginFrame();
        MainThread.Drain(this);
        RunSystems(FramePhase.EarlyUpdate);
        Lifecycle.RunStarts();

        var steps = Time.TakeFixedSteps();
        for (var i = 0; i < steps; i++)
        {
            Time.EnterFixedStep();
            Lifecycle.RunFixedUpdate();
            RunSystems(FramePhase.FixedStep);
            Routines.ResumeFixed();
            Time.ExitFixedStep();
            Lifecycle.RunStarts();
        }

        Lifecycle.RunUpdate();
        Routines.ResumeFrame();
        Invoker.Run();
        RunSystems(FramePhase.Update);
        Lifecycle.RunLateUpdate();
        RunSystems(FramePhase.LateUpdate);
        Routines.ResumeEndOfFrame();
        RunSystems(FramePhase.EndOfFrame);
        ProcessDelayedDestroys();
        FlushDestroyQueue();
        Scenes.ProcessEndOfFrame();
        FlushDestroyQueue();
        ReportSaveFailure();
        Log.EndFrame();
        Time.EndFrame();

        if (firstFrameException != null && Options.RethrowExceptions)
        {
            var e = firstFrameException;
            firstFrameException = null;
            throw new FrameException(e);
        }
    }

    /// <summary>Runs the immediate-mode debug pass (the desktop host calls it while drawing).</summary>
    public void RunGui() => Lifecycle.RunGui();

    internal void SafeCall(Component c, Action<Component> call, string what)
    {
        try { call(c); }
        catch (Exception e) { ReportException(e, $"{c.GetType().Name}.{what} on '{c.Name}'"); }
    }

    public void ReportException(Exception e, string where)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        Log.Exception(e, where);
        firstFrameException ??= e;
    }

    private void ReportSaveFailure()
    {
        if (Preferences.TakeSaveFailure() is not { } failure) return;
        Log.Warning(failure);
        try { SaveFailed?.Invoke(failure); }
        catch (Exception e) { ReportException(e, "SaveFailed"); }
    }

    // ---------------- application events ----------------

    public void SetPaused(bool paused)
    {
        Application.IsPaused = paused;
        BroadcastToLive(HookKind.Pause, c => c.OnApplicationPause(paused), "OnApplicationPause");
        FlushDestroyQueue();
        // The phone may end a paused game without another word: its saves must be on disk now.
        if (paused) Preferences.Flush();
    }

    public void SetFocused(bool focused)
    {
        Application.IsFocused = focused;
        BroadcastToLive(HookKind.Focus, c => c.OnApplicationFocus(focused), "OnApplicationFocus");
    }

    /// <summary>Delivers the quit call to every live component, then flushes preferences and the log.</summary>
    public void Quit()
    {
        if (Application.HasQuit) return;
        Application.HasQuit = true;
        BroadcastToLive(HookKind.Quit, c => c.OnApplicationQuit(), "OnApplicationQuit");
        try { Preferences.Save(); } catch (Exception e) { Log.Exception(e, "saving preferences at quit"); }
        Preferences.Flush();
        ReportSaveFailure();
        Log.Flush();
    }

    private enum HookKind { Pause, Focus, Quit }

    private void BroadcastToLive(HookKind kind, Action<Component> call, string what)
    {
        foreach (var c in AllComponents(false).ToArray())
        {
            var h = HookTable.For(c.GetType());
            var wants = kind switch { HookKind.Pause => h.Pause, HookKind.Focus => h.Focus, _ => h.Quit };
            if (wants && c.IsLive) SafeCall(c, call, what);
        }
    }

    // ---------------- roots, scenes, search ----------------

    internal void RegisterRoot(GameObject go)
    {
        var scene = Scenes.SceneForNewObjects;
        go.Scene = scene;
        scene.roots.Add(go);
        Lifecycle.NoteCreated(go);
    }

    internal void UnregisterRoot(GameObject go)
    {
        go.Scene?.roots.Remove(go);
        go.Scene = null;
    }

    internal int RootIndexOf(GameObject go) => go.Scene?.roots.IndexOf(go) ?? -1;

    internal void SetRootIndex(GameObject go, int index)
    {
        var roots = go.Scene?.roots;
        if (roots == null) return;
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>Every root of the loaded scenes: the active scene first, then the kept-across-loads scene.</summary>
    public IEnumerable<GameObject> Roots()
    {
        foreach (var s in Scenes.LoadedScenes())
            foreach (var r in s.roots.ToArray())
                if (!r.IsDestroyed) yield return r;
    }

    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        foreach (var r in Roots())
            foreach (var g in r.Transform.Walk())
                if (!g.IsDestroyed && (includeInactive || g.ActiveInHierarchy)) yield return g;
    }

    public IEnumerable<Component> AllComponents(bool includeInactive)
    {
        foreach (var g in AllObjects(includeInactive))
            foreach (var c in g.components)
                if (!c.IsDestroyed && (includeInactive || c.EnabledSelf)) yield return c;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in AllComponents(includeInactive))
            if (c is T t) return t;
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => AllComponents(includeInactive).OfType<T>().ToArray();

    /// <summary>An active object by name, or by a path "Root/Child/Leaf" ("/Root/..." anchors at a root).</summary>
    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var anchored = nameOrPath.StartsWith('/');
            var parts = nameOrPath.Trim('/').Split('/', 2);
            foreach (var g in anchored ? Roots() : AllObjects(false))
            {
                if (g.Name != parts[0] || !g.ActiveInHierarchy) continue;
                var t = parts.Length == 1 ? g.Transform : g.Transform.Find(parts[1]);
                if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
            }
            return null;
        }
        return AllObjects(false).FirstOrDefault(g => g.Name == nameOrPath);
    }

    public GameObject? FindWithTag(string tag) => AllObjects(false).FirstOrDefault(g => g.Tag == tag);

    public GameObject[] FindGameObjectsWithTag(string tag) => AllObjects(false).Where(g => g.Tag == tag).ToArray();

    public void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go == null || go.IsDestroyed) return;
        var root = go.Transform.Root.GameObject;
        if (root.IsTemplate) return;
        Scenes.MoveToPersistent(root);
    }

    // ---------------- creation and destruction ----------------

    public T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
        => Cloner.Instantiate(original, parent, worldPositionStays, null, null);

    public T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject
        => Cloner.Instantiate(original, parent, false, position, rotation);

    public void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (obj is Transform) { Log.Error($"Destroying the transform of '{obj.Name}' is not allowed; destroy its object instead."); return; }
        if (delay > 0f) { delayedDestroys.Add((obj, Time.time + delay)); return; }
        if (!destroyPending.Add(obj)) return;
        destroyQueue.Add(obj);
    }

    /// <summary>Destroy was called on it this frame; it goes at the end of the frame.</summary>
    public bool IsDestroyPending(EngineObject obj) => destroyPending.Contains(obj);

    public void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        DestroyNow(obj);
    }

    private void ProcessDelayedDestroys()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].at > Time.time) continue;
            var o = delayedDestroys[i].obj;
            delayedDestroys.RemoveAt(i);
            Destroy(o);
        }
    }

    internal void FlushDestroyQueue()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in batch) if (!o.IsDestroyed) DestroyNow(o);
            foreach (var o in batch) destroyPending.Remove(o);
        }
    }

    private void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            case Component c: DestroyComponent(c, detach: true); break;
            default: obj.MoveTo(LifeState.Destroyed); break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        var list = new List<GameObject>();
        go.Transform.WalkInto(list);
        // Disable first (children before parents stop being live), then destroy hooks.
        var queued = destroyPending.Contains(go);
        foreach (var g in list) destroyPending.Add(g);
        for (var i = list.Count - 1; i >= 0; i--)
            foreach (var c in list[i].components.ToArray())
                if (c.IsLive) Lifecycle.Sync(c);
        foreach (var g in list)
            foreach (var c in g.components.ToArray())
                DestroyComponent(c, detach: false);
        var parent = go.Transform.parentRaw;
        if (parent != null) parent.children.Remove(go.Transform);
        else UnregisterRoot(go);
        foreach (var g in list)
        {
            g.MoveTo(LifeState.Destroyed);
            if (g != go || !queued) destroyPending.Remove(g);
        }
    }

    private void DestroyComponent(Component c, bool detach)
    {
        if (c.IsDestroyed) return;
        var queued = !destroyPending.Add(c);
        if (c.IsLive) Lifecycle.Sync(c);
        Routines.StopAll(c);
        Invoker.Cancel(c, null);
        Lifecycle.Forget(c);
        if (c.LifeState.HasAwoken()) SafeCall(c, static x => x.OnDestroy(), "OnDestroy");
        if (!c.IsDestroyed) c.MoveTo(LifeState.Destroyed);
        if (!queued) destroyPending.Remove(c);
        if (detach && c is not Transform) c.GameObject.RemoveComponent(c);
    }

    internal void OnComponentLeftLive(Component c) => Routines.StopAll(c);

    internal void CheckAlive(EngineObject o, string what)
    {
        o.ThrowIfDestroyed(what);
    }

    // ---------------- objects made by code ----------------

    public GameObject CreateObject(string name, Transform? parent = null, params Type[] components)
    {
        using (Lifecycle.Suspend())
        {
            var g = new GameObject(this, name, false, components);
            if (parent != null) g.Transform.SetParent(parent, false);
            return g;
        }
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        foreach (var s in services.Values) (s as IDisposable)?.Dispose();
        Preferences.Flush();
        Log.Flush();
        Log.Dispose();
        if (current == this) current = null;
    }
}

public sealed class FrameException(Exception inner) : Exception($"A component threw during the frame: {inner.Message}", inner);

public sealed class ObjectDestroyedException(string message) : InvalidOperationException(message);
