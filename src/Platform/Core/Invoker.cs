/*
 * Calls methods by name through reflection and runs work queued for the main thread. Invoker keeps
 * timed entries, and each Run fires those whose time has come; Messenger calls a method on the
 * components of one object or of a whole active tree, and can fetch an enumerator from a named
 * method. Both look methods up through FindMethod, whose static cache is shared by all worlds.
 * MainThreadQueue stands apart and uses no reflection. Exceptions from timed calls, messages and
 * queued actions go to the world's report, so one failure does not stop the rest.
 */
using System.Reflection;

namespace Platform;

/// <summary>
/// Delayed calls of a method by name, in scaled time, after Update. A pending call survives the
/// component being disabled or its object deactivated (it still fires), and is dropped when the
/// component is destroyed. The method is found on the runtime type, so overrides are reached.
/// </summary>
public sealed class Invoker
{
    private sealed class Entry
    {
        public required Component Target;
        public required string Method;
        /// <summary>
        /// World time at which the next call is due; Run moves it on for repeating entries.
        /// </summary>
        public float At;
        /// <summary>
        /// Seconds between repeats. Zero or less means a single call.
        /// </summary>
        public float Rate;
        /// <summary>
        /// Set before the entry leaves the list, because Run may still hold it in its snapshot.
        /// </summary>
        public bool Cancelled;
    }

    private readonly World world;
    private readonly List<Entry> entries = new();

    internal Invoker(World world) => this.world = world;

    internal void Add(Component target, string method, float delay, float rate)
    {
        target.ThrowIfDestroyed(rate < 0f ? "Invoke" : "InvokeRepeating");
        // Looked up now so that a wrong name is reported at the request, not when the delay ends.
        // Only methods without parameters qualify.
        if (Messenger.FindMethod(target.GetType(), method, 0) == null)
        {
            world.Log.Error($"Trying to Invoke method: {target.GetType().Name}.{method} couldn't be called.");
            return;
        }
        entries.Add(new Entry { Target = target, Method = method, At = world.Time.time + MathF.Max(0f, delay), Rate = rate });
    }

    /// <summary>
    /// A null method cancels every entry of the target. Entries are flagged as well as removed, so
    /// a call made from inside Run also stops entries later in that same pass.
    /// </summary>
    internal void Cancel(Component target, string? method)
    {
        foreach (var e in entries)
            if (ReferenceEquals(e.Target, target) && (method == null || e.Method == method)) e.Cancelled = true;
        entries.RemoveAll(e => e.Cancelled);
    }

    internal bool IsInvoking(Component target, string? method)
        => entries.Any(e => !e.Cancelled && ReferenceEquals(e.Target, target) && (method == null || e.Method == method));

    internal void Run()
    {
        if (entries.Count == 0) return;
        // The small margin keeps float rounding from pushing a due call to the next frame.
        var now = world.Time.time + 1e-5f;
        // Called methods may add or cancel entries, so the loop walks a copy. An entry added
        // meanwhile waits for the next Run, even with zero delay.
        foreach (var e in entries.ToArray())
        {
            if (e.Cancelled || e.At > now) continue;
            if (e.Target.IsDestroyed) { e.Cancelled = true; continue; }
            // Rescheduled before the call, so the method can cancel its own repeats. The step is
            // from the due time, not from now, which avoids drift: due at 1 with rate 0.5, a Run
            // at 2.2 calls once and leaves 1.5, so missed repeats catch up one per Run.
            if (e.Rate > 0f) e.At += e.Rate;
            else e.Cancelled = true;
            var m = Messenger.FindMethod(e.Target.GetType(), e.Method, 0);
            try { m?.Invoke(e.Target, null); }
            catch (TargetInvocationException ex) { world.ReportException(ex.InnerException ?? ex, $"Invoke {e.Method} on '{e.Target.Name}'"); }
        }
        entries.RemoveAll(e => e.Cancelled);
    }
}

/// <summary>Calls by method name across an object's components (send-message and broadcast).</summary>
public sealed class Messenger
{
    private readonly World world;
    /// <summary>
    /// Misses are stored as null too, so a type without the method is searched only once.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string, int), MethodInfo?> cache = new();

    internal Messenger(World world) => this.world = world;

    internal static MethodInfo? FindMethod(Type type, string name, int argCount)
        => cache.GetOrAdd((type, name, argCount), static k =>
        {
            // Going from the runtime type down to its bases, one level at a time, lets the most
            // derived method win and also finds private methods of base classes. Overloads are
            // told apart by parameter count only, not by parameter types.
            for (var t = k.Item1; t != null; t = t.BaseType)
            {
                var m = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .FirstOrDefault(mi => mi.Name == k.Item2 && mi.GetParameters().Length == k.Item3);
                if (m != null) return m;
            }
            return null;
        });

    internal void Send(GameObject target, string method, object? arg, bool requireReceiver, bool broadcast)
    {
        var received = false;
        // Activity is checked only for a broadcast, and once, before any call; a plain send
        // reaches an inactive target too.
        var objects = broadcast ? target.Transform.Walk().Where(g => g.ActiveInHierarchy).ToList() : new List<GameObject> { target };
        foreach (var g in objects)
        {
            foreach (var c in g.components.ToArray())
            {
                if (c.IsDestroyed || (c is Behaviour b && !b.Enabled)) continue;
                // With an argument, the one-parameter form is preferred and the parameterless one
                // is the fallback, dropping the argument. Without one the preference is reversed,
                // and a one-parameter method receives null.
                var m = arg != null ? FindMethod(c.GetType(), method, 1) ?? FindMethod(c.GetType(), method, 0) : FindMethod(c.GetType(), method, 0) ?? FindMethod(c.GetType(), method, 1);
                if (m == null) continue;
                // Counted before the call, so a receiver that throws still counts as a receiver.
                received = true;
                var args = m.GetParameters().Length == 1 ? new[] { arg } : null;
                try { m.Invoke(c, args); }
                catch (TargetInvocationException ex) { world.ReportException(ex.InnerException ?? ex, $"SendMessage {method} to '{c.Name}'"); }
            }
        }
        if (!received && requireReceiver) world.Log.Error($"SendMessage {method} has no receiver!");
    }

    internal System.Collections.IEnumerator? CallForEnumerator(Component c, string method, object? arg)
    {
        // An argument is dropped if only a parameterless method exists. Invoking an iterator
        // method merely creates its enumerator; the body starts when that is first advanced.
        var m = FindMethod(c.GetType(), method, arg == null ? 0 : 1) ?? FindMethod(c.GetType(), method, 0);
        if (m == null || !typeof(System.Collections.IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            world.Log.Error($"Coroutine '{method}' couldn't be started!");
            return null;
        }
        return (System.Collections.IEnumerator?)m.Invoke(c, m.GetParameters().Length == 1 ? new[] { arg } : null);
    }
}

/// <summary>Work handed to the main thread from any thread; drained at the start of every frame.</summary>
public sealed class MainThreadQueue
{
    private readonly System.Collections.Concurrent.ConcurrentQueue<Action> queue = new();

    public void Enqueue(Action action) => queue.Enqueue(action);

    public int Pending => queue.Count;

    internal void Drain(World world)
    {
        // Only what was queued before draining began runs this frame.
        var n = queue.Count;
        while (n-- > 0 && queue.TryDequeue(out var a))
        {
            // Caught per action, so the actions behind a failing one still run this frame.
            try { a(); }
            catch (Exception e) { world.ReportException(e, "main-thread queue"); }
        }
    }
}
