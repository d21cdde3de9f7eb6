/*
 * Checks scene loading and object lookup in a HeadlessHost. Registry builds two small scenes whose
 * Marker components write their life-cycle calls into one shared journal, so the order across
 * objects and scenes can be compared as a single list. A load that is requested through
 * SceneManager takes effect as the host is stepped, so the tests step before they look at the
 * result. The lookup test needs no scenes and builds its own tree.
 */
using Platform;

namespace Platform.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Journal lines start with the object's name, which tells the instances apart. With no journal
    /// set, the calls do nothing.
    /// </summary>
    private sealed class Marker : Behaviour
    {
        public List<string>? journal;
        public override void Awake() => journal?.Add($"{Name}.Awake");
        public override void Start() => journal?.Add($"{Name}.Start");
        public override void OnDestroy() => journal?.Add($"{Name}.OnDestroy");
    }

    /// <summary>
    /// Registers A and then B, so B has index 1, which the background load test relies on. Building
    /// a scene creates two objects named after it, such as A0 and A1.
    /// </summary>
    private static (SceneRegistry reg, List<string> journal) Registry()
    {
        var journal = new List<string>();
        var reg = new SceneRegistry();
        foreach (var name in new[] { "A", "B" })
            reg.Add(name, w =>
            {
                for (var i = 0; i < 2; i++)
                {
                    var m = new GameObject($"{name}{i}").AddComponent<Marker>();
                    // Set after AddComponent, yet the tests expect Awake in the journal. This
                    // holds only because Awake is put off during a scene build; if it ran inside
                    // AddComponent, the journal would still be null and the entry would be
                    // missing.
                    m.journal = journal;
                }
            });
        return (reg, journal);
    }

    [Fact]
    public void BackgroundLoadHoldsAtExactlyPointNineUntilAllowed()
    {
        var (reg, journal) = Registry();
        using var host = new HeadlessHost(reg);
        host.LoadScene("A");
        var op = SceneManager.LoadSceneAsync(1);
        op.allowSceneActivation = false;
        host.RunFrames(10);
        // Compared for equality, without tolerance: the progress must stop at this very value
        // while activation is held back, however many frames pass.
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Equal("A", SceneManager.GetActiveScene().Name);
        var completed = false;
        op.Completed += _ => completed = true;
        // Allowing activation is enough: the next step finishes the load, raises Completed and
        // makes B the active scene.
        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.True(completed);
        Assert.Equal(1f, op.progress);
        Assert.Equal("B", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void OldObjectsAreDestroyedBeforeNewOnesComeToLife_AndAllAwakesPrecedeStarts()
    {
        var (reg, journal) = Registry();
        using var host = new HeadlessHost(reg);
        host.LoadScene("A");
        // Lets scene A finish its own start-up before the journal is cleared, so that only entries
        // caused by the change to B are compared.
        host.Step();
        journal.Clear();
        SceneManager.LoadScene("B");
        host.Step();
        host.Step();
        Assert.Equal(new[] { "A0.OnDestroy", "A1.OnDestroy", "B0.Awake", "B1.Awake", "B0.Start", "B1.Start" }, journal);
    }

    [Fact]
    public void PersistentObjectsSurviveALoad()
    {
        var (reg, _) = Registry();
        using var host = new HeadlessHost(reg);
        host.LoadScene("A");
        var keeper = new GameObject("keeper");
        var child = new GameObject("keeperChild");
        child.Transform.SetParent(keeper.Transform);
        // Called on the child, but it has to protect the parent too: keeping only the child would
        // tear it from a destroyed root.
        EngineObject.DontDestroyOnLoad(child); // the whole tree moves with its root
        var doomed = new GameObject("doomed");
        SceneManager.LoadScene("B");
        host.Step();
        // These checks use the object's conversion to bool, which turns false once it is
        // destroyed. The variable doomed still refers to a C# object, so a null check on the
        // reference would not show the difference.
        Assert.True(keeper);
        Assert.True(child);
        Assert.False(doomed);
        Assert.NotNull(host.World.Find("keeper"));
        Assert.NotNull(host.World.Find("B0"));
    }

    [Fact]
    public void LoadingAnUnknownSceneLogsAndChangesNothing()
    {
        var (reg, _) = Registry();
        using var host = new HeadlessHost(reg);
        host.LoadScene("A");
        // An operation is returned even for an unknown name, so callers can hold it, but it does
        // not complete and A remains active.
        var op = SceneManager.LoadSceneAsync("Nowhere");
        host.RunFrames(3);
        Assert.False(op.isDone);
        Assert.Equal("A", SceneManager.GetActiveScene().Name);
        Assert.True(host.World.Log.Contains("Scene 'Nowhere' couldn't be loaded"));
    }

    [Fact]
    public void FindByNamePathTagAndType()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var mid = new GameObject("Mid");
        mid.Transform.SetParent(root.Transform);
        var leaf = new GameObject("Leaf") { Tag = "Player" };
        leaf.Transform.SetParent(mid.Transform);
        var m = leaf.AddComponent<Marker>();
        Assert.Same(leaf, GameObject.Find("Leaf"));
        Assert.Same(leaf, GameObject.Find("Root/Mid/Leaf"));
        Assert.Same(leaf, GameObject.Find("/Root/Mid/Leaf"));
        // A leading slash ties the path to a root object. Mid has a parent, so this finds nothing,
        // whereas "/Root/Mid/Leaf" does.
        Assert.Null(GameObject.Find("/Mid/Leaf"));
        // Searching from a transform is relative to it, so the path starts at its child and leaves
        // out Root.
        Assert.Same(leaf.Transform, root.Transform.Find("Mid/Leaf"));
        Assert.Same(leaf, GameObject.FindWithTag("Player"));
        Assert.Same(m, EngineObject.FindObjectOfType<Marker>());
        // Only the parent is switched off, but that makes the leaf inactive in the tree too. The
        // searches then pass over it unless inactive objects are asked for.
        mid.SetActive(false);
        Assert.Null(GameObject.Find("Leaf"));
        Assert.Null(EngineObject.FindObjectOfType<Marker>());
        Assert.Same(m, EngineObject.FindObjectOfType<Marker>(includeInactive: true));
    }
}
