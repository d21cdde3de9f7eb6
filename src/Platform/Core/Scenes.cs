namespace Platform;

/// <summary>A loaded scene: its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> RootObjects => roots;

    public GameObject[] GetRootGameObjects() => roots.Where(r => !r.IsDestroyed).ToArray();

    public override string ToString() => $"{Name} ({BuildIndex})";
}

/// <summary>The build's scene list: each scene is built by code. Index in the list is its build index.</summary>
public sealed class SceneRegistry
{
    private readonly List<(string name, Action<World> build)> scenes = new();

    public SceneRegistry Add(string name, Action<World> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"A scene named '{name}' is already registered.");
        scenes.Add((name, build));
        return this;
    }

    public int Count => scenes.Count;

    public int IndexOf(string name) => scenes.FindIndex(s => s.name == name);

    public string NameOf(int index) => index >= 0 && index < scenes.Count ? scenes[index].name : "";

    public Action<World>? BuilderOf(int index) => index >= 0 && index < scenes.Count ? scenes[index].build : null;

    public IEnumerable<string> Names => scenes.Select(s => s.name);
}

/// <summary>
/// A background operation. Scene loads advance over frames and stop at exactly 0.9 while activation is
/// held; once allowed they finish at the end of a frame, reading 1 and done.
/// </summary>
public class AsyncOperation : YieldInstruction
{
    private Action<AsyncOperation>? completed;

    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    public int priority { get; set; }

    /// <summary>False when the load was refused (no such scene): it never progresses or completes.</summary>
    public bool IsAccepted { get; internal set; } = true;

    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (isDone) value(this);
            else completed += value;
        }
        remove => completed -= value;
    }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}

public sealed class SceneManagerState
{
    /// <summary>Share of the load done each frame before activation; two frames reach the hold at 0.9.</summary>
    public const float LoadStepPerFrame = 0.45f;

    private readonly World world;
    private Scene active;
    private readonly Scene persistent;
    private (int index, AsyncOperation op, bool sync)? pendingLoad;
    private Scene? building;

    internal SceneManagerState(World world, SceneRegistry registry)
    {
        this.world = world;
        Registry = registry;
        active = new Scene("Untitled", -1);
        persistent = new Scene("DontDestroyOnLoad", -1);
    }

    public SceneRegistry Registry { get; }
    public Scene ActiveScene => active;
    public Scene PersistentScene => persistent;
    public bool IsLoading => pendingLoad != null;

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    /// <summary>A switch begins: the active scene is about to be taken down.</summary>
    internal event Action<Scene>? SceneUnloading;

    /// <summary>Where the last switch's time went, in milliseconds: the old scene taken down, the new one built, brought to life.</summary>
    public (double TakeDown, double Build, double ComeToLife) LastSwitchTimes { get; private set; }

    private static double Ms(long a, long b) => System.Diagnostics.Stopwatch.GetElapsedTime(a, b).TotalMilliseconds;

    internal Scene SceneForNewObjects => building ?? active;

    internal IEnumerable<Scene> LoadedScenes()
    {
        yield return active;
        yield return persistent;
    }

    internal void MoveToPersistent(GameObject root)
    {
        if (root.Scene == persistent) return;
        root.Scene?.roots.Remove(root);
        root.Scene = persistent;
        persistent.roots.Add(root);
    }

    /// <summary>Loads at the end of this frame, replacing the active scene; false (and logged) when refused.</summary>
    public bool LoadScene(int buildIndex) => Queue(buildIndex, sync: true).IsAccepted;

    public bool LoadScene(string name) => Queue(Resolve(name), sync: true).IsAccepted;

    /// <summary>Whether a load of this scene would be accepted; asks without logging.</summary>
    public bool CanLoad(string name) => Registry.IndexOf(name) >= 0;

    public AsyncOperation LoadSceneAsync(int buildIndex) => Queue(buildIndex, sync: false);

    public AsyncOperation LoadSceneAsync(string name) => Queue(Resolve(name), sync: false);

    private int Resolve(string name)
    {
        var i = Registry.IndexOf(name);
        if (i < 0) world.Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
        return i;
    }

    private AsyncOperation Queue(int index, bool sync)
    {
        var op = new AsyncOperation();
        if (index < 0 || index >= Registry.Count)
        {
            op.IsAccepted = false;
            if (index >= Registry.Count) world.Log.Error($"Scene with build index {index} couldn't be loaded: the build has {Registry.Count} scenes.");
            return op;
        }
        if (pendingLoad is { } old) old.op.progress = 0f; // a newer request replaces an older one
        pendingLoad = (index, op, sync);
        return op;
    }

    /// <summary>Builds a scene at once (start-up, tests). Objects of the previous scene are destroyed first.</summary>
    public Scene LoadImmediate(int buildIndex)
    {
        pendingLoad = null;
        return Activate(buildIndex);
    }

    public Scene LoadImmediate(string name) => LoadImmediate(Registry.IndexOf(name) is var i and >= 0 ? i : throw new ArgumentException($"No scene named '{name}'."));

    internal void ProcessEndOfFrame()
    {
        if (pendingLoad is not { } p) return;
        var op = p.op;
        if (p.sync) op.progress = 0.9f;
        if (op.progress < 0.9f)
        {
            op.progress = MathF.Min(0.9f, op.progress + LoadStepPerFrame);
            if (op.progress < 0.9f || !op.allowSceneActivation) return;
        }
        if (!op.allowSceneActivation) return;
        pendingLoad = null;
        Activate(p.index);
        op.Complete();
    }

    private Scene Activate(int index)
    {
        var old = active;
        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        SceneUnloading?.Invoke(old);
        foreach (var r in old.roots.ToArray()) world.DestroyImmediate(r);
        old.IsLoaded = false;
        SceneUnloaded?.Invoke(old);
        var scene = new Scene(Registry.NameOf(index), index);
        active = scene;
        building = scene;
        long unloaded = System.Diagnostics.Stopwatch.GetTimestamp(), built;
        try
        {
            var live = world.Lifecycle.Suspend();
            try
            {
                try { Registry.BuilderOf(index)!(world); }
                catch (Exception e) { world.ReportException(e, $"building scene '{scene.Name}'"); }
            }
            finally
            {
                built = System.Diagnostics.Stopwatch.GetTimestamp();
                live.Dispose();
            }
        }
        finally { building = null; }
        var end = System.Diagnostics.Stopwatch.GetTimestamp();
        LastSwitchTimes = (Ms(began, unloaded), Ms(unloaded, built), Ms(built, end));
        world.Time.MarkLevelLoaded();
        SceneLoaded?.Invoke(scene);
        return scene;
    }
}

/// <summary>The current world's scenes, for game code.</summary>
public static class SceneManager
{
    private static SceneManagerState S => World.Current.Scenes;
    public static bool LoadScene(int buildIndex) => S.LoadScene(buildIndex);
    public static bool LoadScene(string name) => S.LoadScene(name);
    public static AsyncOperation LoadSceneAsync(int buildIndex) => S.LoadSceneAsync(buildIndex);
    public static AsyncOperation LoadSceneAsync(string name) => S.LoadSceneAsync(name);
    public static Scene GetActiveScene() => S.ActiveScene;
    public static int sceneCountInBuildSettings => S.Registry.Count;
}
