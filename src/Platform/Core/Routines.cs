using System.Collections;

namespace Platform;

/// <summary>Base of the things a routine can wait on.</summary>
public abstract class YieldInstruction;

/// <summary>Resume at the end of the frame, after LateUpdate.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction;

/// <summary>Resume after the next physics step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction;

/// <summary>Wait in scaled time; time scale 0 holds it.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>
/// A wait polled once a frame. Subclasses say when to stop waiting. Reusable: a routine may yield the
/// same object again and again.
/// </summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool KeepWaiting { get; }
    /// <summary>Called each time a routine starts waiting on this object.</summary>
    public virtual void Reset() { }
}

/// <summary>Wait in unscaled time. The countdown restarts each time it is yielded, so one object can be kept.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : CustomYieldInstruction
{
    private float until;
    public float WaitTime { get; set; } = seconds;
    public override void Reset() => until = World.Current.Time.realtimeSinceStartup + WaitTime;
    public override bool KeepWaiting => World.Current.Time.realtimeSinceStartup < until - 1e-6f;
}

public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool KeepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool KeepWaiting => predicate();
}

/// <summary>A running routine. Finished or stopped handles stay inert forever.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waitingOn;
    internal float resumeAt;
    internal int lastStepFrame = -1;

    internal Coroutine(Component owner, IEnumerator root, string? name)
    {
        Owner = owner;
        Root = root;
        Name = name ?? NameOf(root);
        stack.Push(root);
    }

    public Component Owner { get; }
    public IEnumerator Root { get; }
    public string Name { get; }
    public bool IsDone { get; internal set; }

    /// <summary>The method name of a compiler-made iterator ("&lt;IELoad&gt;d__3" gives "IELoad").</summary>
    internal static string NameOf(IEnumerator e)
    {
        var n = e.GetType().Name;
        if (n.StartsWith('<'))
        {
            var end = n.IndexOf('>');
            if (end > 1) return n[1..end];
        }
        return n;
    }
}

/// <summary>
/// Runs routines. A routine's first segment runs inside StartCoroutine; afterwards it resumes at the
/// point its wait belongs to: after Update (next frame, seconds, conditions, operations), after each
/// physics step (fixed waits) or at the end of the frame. Routines die with their owner's object being
/// deactivated or destroyed; disabling only the component does not stop them.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Coroutine> running = new();
    private readonly Dictionary<Component, List<Coroutine>> byOwner = new(ReferenceEqualityComparer.Instance);

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count;

    internal Coroutine? Start(Component owner, IEnumerator routine, string? name)
    {
        owner.ThrowIfDestroyed("StartCoroutine");
        if (!owner.GameObject.ActiveInHierarchy)
        {
            world.Log.Error($"Coroutine couldn't be started because the the game object '{owner.Name}' is inactive!");
            return null;
        }
        var co = new Coroutine(owner, routine, name);
        running.Add(co);
        if (!byOwner.TryGetValue(owner, out var list)) byOwner[owner] = list = new List<Coroutine>();
        list.Add(co);
        Step(co);
        return co;
    }

    internal void Stop(Coroutine? co)
    {
        if (co == null || co.IsDone) return;
        Finish(co);
    }

    internal void Stop(Component owner, IEnumerator routine)
    {
        if (!byOwner.TryGetValue(owner, out var list)) return;
        foreach (var co in list.ToArray()) if (ReferenceEquals(co.Root, routine)) Finish(co);
    }

    internal void Stop(Component owner, string name)
    {
        if (!byOwner.TryGetValue(owner, out var list)) return;
        foreach (var co in list.ToArray()) if (co.Name == name) Finish(co);
    }

    internal void StopAll(Component owner)
    {
        if (!byOwner.TryGetValue(owner, out var list)) return;
        foreach (var co in list.ToArray()) Finish(co);
    }

    private void Finish(Coroutine co)
    {
        if (co.IsDone) return;
        co.IsDone = true;
        co.stack.Clear();
        running.Remove(co);
        if (byOwner.TryGetValue(co.Owner, out var list))
        {
            list.Remove(co);
            if (list.Count == 0) byOwner.Remove(co.Owner);
        }
    }

    // A routine that waited during this frame's Update resumes no earlier than the next frame.
    internal void ResumeFrame() => ResumeWhere(static (s, co) => co.lastStepFrame != s.world.Time.frameCount && s.IsReadyAfterUpdate(co));

    internal void ResumeFixed() => ResumeWhere(static (_, co) => co.waitingOn is WaitForFixedUpdate);

    internal void ResumeEndOfFrame() => ResumeWhere(static (_, co) => co.waitingOn is WaitForEndOfFrame);

    // The routines to resume, copied because a step may start or end routines; kept between frames.
    private readonly List<Coroutine> resumeList = new();
    private bool resuming;

    private void ResumeWhere(Func<RoutineScheduler, Coroutine, bool> ready)
    {
        if (running.Count == 0) return;
        if (resuming)
        {
            foreach (var co in running.ToArray())
                if (!co.IsDone && ready(this, co)) Step(co);
            return;
        }
        resuming = true;
        try
        {
            resumeList.Clear();
            resumeList.AddRange(running);
            foreach (var co in resumeList)
                if (!co.IsDone && ready(this, co)) Step(co);
        }
        finally
        {
            resumeList.Clear();
            resuming = false;
        }
    }

    private bool IsReadyAfterUpdate(Coroutine co)
    {
        switch (co.waitingOn)
        {
            case null: return true;
            case WaitForSeconds: return world.Time.time + 1e-5f >= co.resumeAt;
            case CustomYieldInstruction c: return !c.KeepWaiting;
            case AsyncOperation op: return op.isDone;
            case Coroutine other: return other.IsDone;
            case WaitForEndOfFrame or WaitForFixedUpdate: return false;
            default: return true;
        }
    }

    private void Step(Coroutine co)
    {
        co.lastStepFrame = world.Time.frameCount;
        while (!co.IsDone)
        {
            if (co.Owner.IsDestroyed || !co.Owner.GameObject.ActiveInHierarchy) { Finish(co); return; }
            var top = co.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                world.ReportException(e, $"routine {co.Name} on '{co.Owner.Name}'");
                Finish(co);
                return;
            }
            if (co.IsDone) return;
            if (!moved)
            {
                co.stack.Pop();
                if (co.stack.Count == 0) { Finish(co); return; }
                continue; // the parent resumes at once, in the same frame
            }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    co.resumeAt = world.Time.time + w.Seconds;
                    break;
                case CustomYieldInstruction c:
                    c.Reset();
                    if (!c.KeepWaiting && c is not WaitForSecondsRealtime) { co.waitingOn = null; continue; }
                    break;
                case AsyncOperation op when op.isDone:
                    continue;
                case Coroutine other when other.IsDone:
                    continue;
            }
            co.waitingOn = y;
            return;
        }
    }
}

