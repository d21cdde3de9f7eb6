/*
 * Covers the coroutines, delayed calls, messages by name and main-thread queue that a HeadlessHost
 * runs. Time moves only when a test calls Step, RunFrames or RunSeconds, so results are exact
 * frame counts and not wall-clock guesses. The components record what happened in a log list, and
 * the tests compare its length or text after a known number of frames. The host is created before
 * any GameObject in each test, and is disposed at the end.
 */
using System.Collections;
using Platform;

namespace Platform.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> log = new();

        /// <summary>
        /// Logs once before the wait and once after it, so one entry means still waiting and two
        /// mean the wait has ended.
        /// </summary>
        public IEnumerator Waits(YieldInstruction? first, string name)
        {
            log.Add($"{name}:begin@{World.Time.frameCount}");
            yield return first;
            log.Add($"{name}:end@{World.Time.frameCount}");
        }

        /// <summary>
        /// Never finishes by itself. It logs once when started and once per resumed frame, so the
        /// entry count shows exactly how long it was kept running.
        /// </summary>
        public IEnumerator IELoop()
        {
            while (true)
            {
                log.Add("tick");
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            log.Add("outer:1");
            yield return Inner();
            log.Add("outer:2");
        }

        private IEnumerator Inner()
        {
            log.Add("inner:1");
            yield return null;
            log.Add("inner:2");
        }

        /// <summary>
        /// Called through its name as a string by Invoke and InvokeRepeating, so a rename would not
        /// be caught by the compiler.
        /// </summary>
        public void Ping() => log.Add($"ping@{World.Time.time:0.00}");
    }

    private sealed class Derived : Behaviour
    {
        public readonly List<string> log = new();
        public void Hello() => log.Add("hello");
    }

    [Fact]
    public void FirstSegmentRunsInsideStartAndNextFrameResumesAfterUpdate()
    {
        using var host = new HeadlessHost();
        var h = new GameObject("h").AddComponent<Host>();
        host.Step();
        // Runs the body up to its first yield before returning, which is why the begin entry is
        // already there, stamped with frame 1, and the end entry comes in frame 2.
        h.StartCoroutine(h.Waits(null, "n"));
        Assert.Equal(new[] { "n:begin@1" }, h.log);
        host.Step();
        Assert.Equal("n:end@2", h.log[1]);
    }

    /// <summary>
    /// The frame count is the wait divided by the time gained per frame. At scale 0.5 a frame of
    /// 0.1 s adds 0.05 s of scaled time, so 1 s takes 20 frames; the realtime wait ignores the
    /// scale and takes 10, even at scale 0.
    /// </summary>
    public static IEnumerable<object[]> Waits => new[]
    {
        // wait, time scale, frame seconds, frames until it ends
        new object[] { new WaitForSeconds(1f), 1f, 0.1f, 10 },
        new object[] { new WaitForSeconds(1f), 0.5f, 0.1f, 20 },
        new object[] { new WaitForSecondsRealtime(1f), 0.5f, 0.1f, 10 },
        new object[] { new WaitForSecondsRealtime(1f), 0f, 0.1f, 10 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void TimedWaitsFollowTheirClock(YieldInstruction wait, float scale, float frame, int frames)
    {
        using var host = new HeadlessHost { FrameTime = frame };
        var h = new GameObject("h").AddComponent<Host>();
        host.World.Time.timeScale = scale;
        h.StartCoroutine(h.Waits(wait, "w"));
        // Runs one frame fewer than expected and checks that the wait is still on, then the last
        // step must end it. A wait that ends early fails as surely as one that ends late.
        for (var i = 1; i < frames; i++)
        {
            host.Step();
            Assert.Single(h.log);
        }
        host.Step();
        Assert.Equal(2, h.log.Count);
    }

    [Fact]
    public void ScaledWaitNeverEndsAtTimeScaleZero()
    {
        using var host = new HeadlessHost();
        var h = new GameObject("h").AddComponent<Host>();
        host.World.Time.timeScale = 0f;
        h.StartCoroutine(h.Waits(new WaitForSeconds(0.1f), "w"));
        // Five seconds of frames go by against a wait of 0.1 s, but scaled time adds nothing at
        // scale 0.
        host.RunSeconds(5);
        Assert.Single(h.log);
    }

    [Fact]
    public void ARealtimeWaitObjectCanBeReused()
    {
        using var host = new HeadlessHost { FrameTime = 0.25f };
        var h = new GameObject("h").AddComponent<Host>();
        // The same object is yielded twice, so it must start its count afresh at each use. With
        // frames of 0.25 s the first wait ends at 0.50 and the second at 1.00; if the first
        // deadline were kept, the second would end too soon.
        var wait = new WaitForSecondsRealtime(0.5f);
        IEnumerator Twice()
        {
            yield return wait;
            h.log.Add($"a@{h.World.Time.realtimeSinceStartup:0.00}");
            yield return wait;
            h.log.Add($"b@{h.World.Time.realtimeSinceStartup:0.00}");
        }
        h.StartCoroutine(Twice());
        host.RunFrames(4);
        Assert.Equal(new[] { "a@0.50", "b@1.00" }, h.log);
    }

    [Fact]
    public void NestedRoutinesRunToTheEndBeforeTheParentGoesOn()
    {
        using var host = new HeadlessHost();
        var h = new GameObject("h").AddComponent<Host>();
        h.StartCoroutine(h.Outer());
        Assert.Equal(new[] { "outer:1", "inner:1" }, h.log);
        // One step finishes the inner routine and resumes the outer in the same frame, with no
        // extra frame lost on the way back.
        host.Step();
        Assert.Equal(new[] { "outer:1", "inner:1", "inner:2", "outer:2" }, h.log);
    }

    [Fact]
    public void StoppingByHandleNameAndDeactivation()
    {
        using var host = new HeadlessHost();
        var h = new GameObject("h").AddComponent<Host>();
        var co = h.StartCoroutine(h.IELoop());
        host.RunFrames(2);
        h.StopCoroutine(co);
        host.RunFrames(2);
        // One tick at the start and two from the frames before the stop make 3; the two frames
        // after it add none.
        Assert.Equal(3, h.log.Count);

        h.log.Clear();
        h.StartCoroutine(h.IELoop());
        // The routine was started from an enumerator and not by name, yet the name of its iterator
        // method is enough to find it.
        h.StopCoroutine("IELoop");
        host.RunFrames(2);
        Assert.Single(h.log);

        h.log.Clear();
        h.StartCoroutine(h.IELoop());
        h.GameObject.SetActive(false);
        // Reactivating does not bring the routine back: only the tick from its start is in the
        // log.
        h.GameObject.SetActive(true);
        host.RunFrames(2);
        Assert.Single(h.log);
    }

    [Fact]
    public void DisablingOnlyTheComponentKeepsItsRoutinesRunning()
    {
        using var host = new HeadlessHost();
        var h = new GameObject("h").AddComponent<Host>();
        h.StartCoroutine(h.IELoop());
        // Disabling the component, unlike deactivating its object, leaves the routine alone: one
        // tick at the start plus two frames gives 3.
        h.Enabled = false;
        host.RunFrames(2);
        Assert.Equal(3, h.log.Count);
    }

    [Fact]
    public void StartingOnAnInactiveObjectIsRefusedWithAnError()
    {
        using var host = new HeadlessHost();
        var g = new GameObject("sleepy");
        var h = g.AddComponent<Host>();
        g.SetActive(false);
        // Refusal gives null and an error in the log, not an exception. The empty log below shows
        // that not even the first segment ran.
        Assert.Null(h.StartCoroutine(h.IELoop()));
        Assert.Empty(h.log);
        Assert.True(host.World.Log.Contains("game object 'sleepy' is inactive"));
    }

    [Fact]
    public void WaitUntilPollsOncePerFrame()
    {
        using var host = new HeadlessHost();
        var h = new GameObject("h").AddComponent<Host>();
        var flag = false;
        h.StartCoroutine(h.Waits(new WaitUntil(() => flag), "u"));
        host.RunFrames(3);
        Assert.Single(h.log);
        flag = true;
        host.Step();
        Assert.Equal(2, h.log.Count);
    }

    [Fact]
    public void DelayedCallsByNameRepeatCancelAndDieWithTheirComponent()
    {
        using var host = new HeadlessHost { FrameTime = 0.05f };
        var h = new GameObject("h").AddComponent<Host>();
        h.Invoke("Ping", 0.5f);
        Assert.True(h.IsInvoking("Ping"));
        // Stops at 0.45 s, one frame of 0.05 s short of the delay. The next 0.1 s passes the due
        // time, and the stamp shows that the call came at 0.50.
        host.RunSeconds(0.45f);
        Assert.Empty(h.log);
        host.RunSeconds(0.1f);
        Assert.Equal(new[] { "ping@0.50" }, h.log);
        Assert.False(h.IsInvoking());

        h.log.Clear();
        // First call after 0.1 s, then one every 0.2 s: offsets 0.1, 0.3 and 0.5 fall within 0.55
        // s, which makes 3.
        h.InvokeRepeating("Ping", 0.1f, 0.2f);
        host.RunSeconds(0.55f);
        Assert.Equal(3, h.log.Count);
        h.CancelInvoke("Ping");
        host.RunSeconds(1f);
        Assert.Equal(3, h.log.Count);

        h.log.Clear();
        h.Invoke("Ping", 0.1f);
        h.GameObject.SetActive(false); // pending calls outlive deactivation
        host.RunSeconds(0.2f);
        Assert.Single(h.log);

        h.GameObject.SetActive(true);
        h.Invoke("Ping", 0.1f);
        EngineObject.Destroy(h.GameObject);
        host.RunSeconds(0.5f);
        // Still the one entry from the deactivated run: destroying the object dropped the call
        // that was pending.
        Assert.Single(h.log);
    }

    [Fact]
    public void InvokeOfAMissingMethodLogsAndDoesNothing()
    {
        using var host = new HeadlessHost();
        var h = new GameObject("h").AddComponent<Host>();
        // The name is looked up at run time, so a missing method ends in a log message that names
        // the type and method, and no exception reaches the caller.
        h.Invoke("Nope", 0f);
        host.Step();
        Assert.True(host.World.Log.Contains("Trying to Invoke method: Host.Nope couldn't be called."));
    }

    [Fact]
    public void SendMessageAndBroadcastReachComponentsByMethodName()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var a = parent.AddComponent<Derived>();
        var b = child.AddComponent<Derived>();
        // SendMessage stays on the object itself, while BroadcastMessage also goes down to its
        // children. The parent therefore ends with two entries and the child with one.
        parent.SendMessage("Hello");
        Assert.Single(a.log);
        Assert.Empty(b.log);
        parent.BroadcastMessage("Hello");
        Assert.Equal(2, a.log.Count);
        Assert.Single(b.log);
    }

    [Fact]
    public void MainThreadQueueRunsWorkFromOtherThreadsAtTheNextFrame()
    {
        using var host = new HeadlessHost();
        var ran = 0;
        var t = new Thread(() => host.World.MainThread.Enqueue(() => ran = Environment.CurrentManagedThreadId));
        t.Start();
        // Join makes sure the work is queued before the check. The value is still 0 then, which is
        // no valid thread id, so nothing has run yet; after Step it holds the id of the thread
        // that called Step.
        t.Join();
        Assert.Equal(0, ran);
        host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ran);
    }
}
