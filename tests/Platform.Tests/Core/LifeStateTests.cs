/*
 * Checks the life states of engine objects: the path a component takes through them, moves that
 * are refused, and what a destroyed object still answers. Ticker is the component under test and
 * counts its Start calls. Destroy only marks an object until the end of the frame, so the tests
 * call host.Step before they expect the destroyed state, whereas DestroyImmediate needs no step.
 */
using System.Collections;
using System.Numerics;
using Platform;

namespace Platform.Tests.Core;

public class LifeStateTests
{
    public class Ticker : Behaviour
    {
        public int starts;
        public override void Start() => starts++;
        /// <summary>
        /// Empty, since the tests need no more than a method name for Invoke and InvokeRepeating.
        /// </summary>
        public void Tick() { }
        public IEnumerator Wait() { yield return null; }
    }

    [Fact]
    public void A_component_walks_its_states_and_starts_once_however_often_it_is_switched()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        // Inactive before the component is added, so that the first recorded state is Created; on
        // an active object it would already be Enabled.
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, false);
        var t = child.AddComponent<Ticker>();
        var seen = new List<LifeState> { t.LifeState };

        parent.SetActive(true);
        seen.Add(t.LifeState);
        // Switched off before any frame has run Start, so the state falls back to Awake; the same
        // switch after Start gives Disabled.
        t.Enabled = false;
        seen.Add(t.LifeState);
        t.Enabled = true;
        host.Step();
        seen.Add(t.LifeState);
        t.Enabled = false;
        seen.Add(t.LifeState);
        t.Enabled = true;
        host.Step();
        seen.Add(t.LifeState);
        EngineObject.Destroy(child);
        seen.Add(t.LifeState);
        Assert.True(host.World.IsDestroyPending(child));
        host.Step();
        seen.Add(t.LifeState);

        Assert.Equal(new[]
        {
            LifeState.Created, LifeState.Enabled, LifeState.Awake, LifeState.Started,
            LifeState.Disabled, LifeState.Started, LifeState.Started, LifeState.Destroyed,
        }, seen);
        Assert.Equal(1, t.starts);
        Assert.Equal(LifeState.Destroyed, child.LifeState);
        Assert.False(host.World.IsDestroyPending(child));
    }

    [Fact]
    public void The_engine_refuses_a_move_out_of_destroyed_or_a_skipped_step()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("g").AddComponent<Ticker>();
        // A component on an active object is Enabled but not yet Started here, and Disabled can't
        // be reached without passing through Started.
        var skip = Assert.Throws<LifecycleException>(() => t.MoveTo(LifeState.Disabled));
        Assert.Contains("'g' (Ticker) cannot go from Enabled to Disabled", skip.Message);
        EngineObject.DestroyImmediate(t);
        Assert.Throws<LifecycleException>(() => t.MoveTo(LifeState.Started));
    }

    /// <summary>
    /// The string doubles as text that the exception message must contain. ToString on
    /// LocalPosition is there because a bare property read cannot be the body of an Action lambda.
    /// </summary>
    public static TheoryData<string, Action<GameObject, Ticker>> CallsOnDestroyed => new()
    {
        { "SetActive", (g, _) => g.SetActive(false) },
        { "AddComponent", (g, _) => g.AddComponent<Ticker>() },
        { "GetComponent", (g, _) => g.GetComponent<Ticker>() },
        { "Tag", (g, _) => g.Tag = "Player" },
        { "Position", (g, _) => g.Transform.Position = Vector3.One },
        { "LocalPosition", (g, _) => g.Transform.LocalPosition.ToString() },
        { "SetParent", (g, _) => g.Transform.SetParent(null) },
        { "StartCoroutine", (_, t) => t.StartCoroutine(t.Wait()) },
        { "Invoke", (_, t) => t.Invoke(nameof(Ticker.Tick), 1f) },
        { "InvokeRepeating", (_, t) => t.InvokeRepeating(nameof(Ticker.Tick), 1f, 1f) },
        { "Enabled", (_, t) => t.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(CallsOnDestroyed))]
    public void Calls_on_a_destroyed_object_fail_with_its_name_and_what_to_do(string member, Action<GameObject, Ticker> call)
    {
        using var host = new HeadlessHost();
        var g = new GameObject("Lid");
        var t = g.AddComponent<Ticker>();
        EngineObject.Destroy(g);
        host.Step();

        var e = Assert.Throws<ObjectDestroyedException>(() => call(g, t));
        Assert.Contains("'Lid'", e.Message);
        Assert.Contains(member, e.Message);
        Assert.Contains("if (obj)", e.Message);
    }

    [Fact]
    public void A_destroyed_object_still_reads_as_null_and_may_be_stopped_or_destroyed_again()
    {
        using var host = new HeadlessHost();
        var g = new GameObject("Lid");
        var t = g.AddComponent<Ticker>();
        EngineObject.Destroy(g);
        Assert.True(g, "it answers until the end of the frame");
        // Still allowed, since the destruction is only pending until the step below.
        g.Transform.Position = Vector3.One;
        host.Step();

        Assert.False(g);
        Assert.False(t);
        t.StopAllCoroutines();
        t.CancelInvoke();
        EngineObject.Destroy(g);
        EngineObject.DestroyImmediate(t);
        Assert.Equal("Lid", g.Name);
        // Uses the overloaded operator: the reference itself is not null, so Assert.Null would
        // fail here.
        Assert.True(g == null);
    }
}
