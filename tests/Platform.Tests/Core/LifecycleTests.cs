/*
 * Checks the order in which the engine calls component hooks as objects are activated, disabled,
 * destroyed and stepped. Probe writes its hook calls to a journal list, and the tests compare that
 * list with the expected order, often clearing it first to look at a single phase. AddProbe
 * attaches a Probe and only then sets its journal and label, so hooks that run inside AddComponent
 * are missed unless Probe.Ambient is set or waking is held back. Thrower and FixedRecorder cover
 * exceptions and fixed steps.
 */
using Platform;

namespace Platform.Tests.Core;

/// <summary>Records every hook call into a shared journal as "name.Hook".</summary>
public class Probe : Behaviour
{
    /// <summary>Journal given to probes made while it is set, so hooks run inside AddComponent are seen.</summary>
    [ThreadStatic] public static List<string>? Ambient;
    /// <summary>
    /// Read while the component is being constructed, before AddComponent can run Awake; a journal
    /// assigned afterwards comes too late for the first hooks on an active object.
    /// </summary>
    public List<string>? journal = Ambient;
    public string label = "";

    private void Note(string hook) => journal?.Add($"{label}.{hook}");
    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void Update() => Note("Update");
    public override void LateUpdate() => Note("LateUpdate");
    public override void FixedUpdate() => Note("FixedUpdate");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");
}

public class LifecycleTests
{
    private static Probe AddProbe(GameObject g, List<string> journal, string label)
    {
        var p = g.AddComponent<Probe>();
        p.journal = journal;
        p.label = label;
        return p;
    }

    [Fact]
    public void ParentsComeToLifeBeforeChildrenAndStartPrecedesUpdate()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // While suspended, nothing wakes, so both probes have their journal and label before their
        // first hook. Disposing the scope wakes them, parent first, although the child's probe was
        // added first.
        using (host.World.Lifecycle.Suspend())
        {
            var parent = new GameObject("parent");
            var child = new GameObject("child");
            child.Transform.SetParent(parent.Transform, false);
            AddProbe(child, journal, "child");
            AddProbe(parent, journal, "parent");
            Assert.Empty(journal);
        }
        Assert.Equal(new[] { "parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable" }, journal);
        journal.Clear();
        // 0.02 is exactly one fixed interval, so FixedUpdate runs once, between Start and Update.
        host.Step(0.02f);
        Assert.Equal(new[] { "parent.Start", "child.Start", "parent.FixedUpdate", "child.FixedUpdate", "parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate" }, journal);
    }

    [Fact]
    public void AddingToAnActiveObjectAwakensAtOnce_InactiveWaitsForActivation()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var active = new GameObject("a");
        Probe.Ambient = journal;
        // The label is still empty when these hooks run, hence ".Awake". The finally clause keeps
        // a failure from leaving the journal set for later tests on this thread.
        try { active.AddComponent<Probe>(); }
        finally { Probe.Ambient = null; }
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, journal);

        journal.Clear();
        var inactive = new GameObject("b");
        // Switched off first, so AddProbe can set the label before Awake runs and the recorded
        // names begin with "b.".
        inactive.SetActive(false);
        AddProbe(inactive, journal, "b");
        host.Step();
        Assert.DoesNotContain(journal, s => s.StartsWith("b."));

        journal.Clear();
        inactive.SetActive(true);
        Assert.Equal(new[] { "b.Awake", "b.OnEnable" }, journal);
        host.Step();
        Assert.Contains("b.Start", journal);
        Assert.True(journal.IndexOf("b.Start") < journal.IndexOf("b.Update"));
    }

    [Fact]
    public void DisabledComponentAwakensButNeitherEnablesNorStartsUntilEnabled()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var g = new GameObject("g");
        g.SetActive(false);
        var p = AddProbe(g, journal, "p");
        p.Enabled = false;
        g.SetActive(true);
        // Far below the 0.02 fixed interval, so no FixedUpdate enters the expected list.
        host.Step(0.001f);
        Assert.Equal(new[] { "p.Awake" }, journal);
        p.Enabled = true;
        host.Step(0.001f);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesTheSubtreeAndReactivatingDoesNotStartAgain()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        AddProbe(child, journal, "child");
        host.Step();
        journal.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "child.OnDisable" }, journal);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the object's own switch and stays on; ActiveInHierarchy depends on the
        // parent as well.
        Assert.True(child.ActiveSelf);
        host.Step();
        journal.Clear();
        parent.SetActive(true);
        host.Step(0.001f);
        // Neither Awake nor Start is expected again: the child had both before its parent was
        // switched off.
        Assert.Equal(new[] { "child.OnEnable", "child.Update", "child.LateUpdate" }, journal);
    }

    [Fact]
    public void DestroyHappensAtEndOfFrameAndDestroyedReadsAsNull()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var g = new GameObject("g");
        var child = new GameObject("c");
        child.Transform.SetParent(g.Transform);
        var p = AddProbe(child, journal, "c");
        host.Step();
        journal.Clear();
        EngineObject.Destroy(g);
        Assert.True(g);
        Assert.False(g == null);
        // The doomed component still gets this frame's Update and LateUpdate. Destroying the
        // parent then reaches the child, with OnDisable before OnDestroy.
        host.Step(0.001f);
        Assert.Equal(new[] { "c.Update", "c.LateUpdate", "c.OnDisable", "c.OnDestroy" }, journal);
        Assert.True(g == null);
        Assert.False(p);
        Assert.Null(host.World.Find("g"));
        GameObject? alias = g;
        Assert.True(alias == null);
    }

    [Fact]
    public void DestroyingOneComponentLeavesTheObject()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var g = new GameObject("g");
        var p = AddProbe(g, journal, "p");
        EngineObject.Destroy(p);
        host.Step();
        Assert.Null(g.GetComponent<Probe>());
        Assert.True(g);
        Assert.Contains("p.OnDestroy", journal);
    }

    private sealed class Thrower : Behaviour
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void AnExceptionInOneComponentIsLoggedAndTheFrameGoesOn()
    {
        // With rethrow off, an exception from a hook goes to the log, where the test looks for it,
        // and Step returns normally.
        using var host = new HeadlessHost(rethrow: false);
        var journal = new List<string>();
        new GameObject("bad").AddComponent<Thrower>();
        AddProbe(new GameObject("good"), journal, "good");
        host.Step();
        Assert.Contains("good.Update", journal);
        Assert.Contains("good.LateUpdate", journal);
        Assert.Contains(host.World.Log.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("boom"));
    }

    [Fact]
    public void FixedStepsFollowScaledTimeWithTheFixedIntervalAsDeltaTime()
    {
        using var host = new HeadlessHost();
        var deltas = new List<float>();
        var g = new GameObject("g");
        g.AddComponent<FixedRecorder>().deltas = deltas;
        host.Step(0.05f); // 2 steps, 0.01 carried
        Assert.Equal(2, deltas.Count);
        host.Step(0.01f); // carried 0.01 + 0.01 = one more
        Assert.Equal(3, deltas.Count);
        Assert.All(deltas, d => Assert.Equal(0.02f, d));
        // 0.5 s times a scale of 0 adds nothing to the carried time, so the count stays at 3; at a
        // scale of 1 it would bring about 25 more steps.
        host.World.Time.timeScale = 0f;
        host.Step(0.5f);
        Assert.Equal(3, deltas.Count);
    }

    private sealed class FixedRecorder : Behaviour
    {
        public List<float>? deltas;
        /// <summary>
        /// Reads deltaTime inside the hook, where it is the fixed interval of 0.02 whatever length
        /// was passed to Step.
        /// </summary>
        public override void FixedUpdate() => deltas?.Add(World.Time.deltaTime);
    }
}
