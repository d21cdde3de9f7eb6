/*
 * Raises UI events to two kinds of listener: calls stored as a target and method name, looked up
 * by reflection, and delegates added by code. Both event classes run the stored calls first, then
 * the delegates, each from a copy of its list. PersistentCall.Invoke picks the method by name and
 * argument count, converts the argument to the parameter's type and calls it. The generic event
 * also hands its value to both kinds.
 */
namespace Platform.UI;

/// <summary>
/// A listener stored as data: a target, a method name and an optional fixed argument. Being plain fields,
/// it is copied by instantiation with its target remapped to the copy when the target is inside the
/// copied tree, which is how content-bound button handlers follow their template.
/// </summary>
public sealed class PersistentCall
{
    public EngineObject? target;
    public string methodName = "";
    /// <summary>
    /// Kept apart from the argument so that a fixed null can still be passed.
    /// </summary>
    public bool hasArgument;
    public object? argument;

    /// <summary>
    /// A fixed argument wins over the event's value and needs a one-parameter method. Otherwise the
    /// value goes to a one-parameter method if there is one, and failing that the method without
    /// parameters is called. A missing target or name is skipped silently, a missing method is
    /// logged.
    /// </summary>
    internal void Invoke(World world, object? dynamicArgument, bool hasDynamic)
    {
        if (target == null || string.IsNullOrEmpty(methodName)) return;
        var type = target.GetType();
        System.Reflection.MethodInfo? m;
        object?[]? args;
        if (hasArgument)
        {
            m = Messenger.FindMethod(type, methodName, 1);
            args = new[] { argument };
        }
        else if (hasDynamic && Messenger.FindMethod(type, methodName, 1) is { } one)
        {
            m = one;
            args = new[] { dynamicArgument };
        }
        else
        {
            m = Messenger.FindMethod(type, methodName, 0);
            args = null;
        }
        if (m == null)
        {
            world.Log.Error($"Missing method {type.Name}.{methodName} for a UI event listener.");
            return;
        }
        // Writes to the fresh array, so the stored argument keeps its own type.
        if (args != null) args[0] = Convert(args[0], m.GetParameters()[0].ParameterType);
        try { m.Invoke(target, args); }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException != null)
        {
            // Rethrows the listener's own exception with its stack trace instead of reflection's
            // wrapper. It leaves the event's Invoke too, so later listeners don't run.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    /// <summary>
    /// The invariant culture makes the text "0.5" become 0.5 under any locale. A value that can't
    /// be converted is returned as it is, and the reflection call then decides whether to accept
    /// it.
    /// </summary>
    private static object? Convert(object? v, System.Type to)
    {
        if (v == null || to.IsInstanceOfType(v)) return v;
        try { return System.Convert.ChangeType(v, to, System.Globalization.CultureInfo.InvariantCulture); }
        catch (Exception) { return v; }
    }
}

/// <summary>Persistent calls first (content's), then listeners added by code.</summary>
public class UiEvent
{
    public List<PersistentCall> persistentCalls = new();
    [NonSerialized] private List<Action>? listeners;

    public void AddListener(Action call) => (listeners ??= new()).Add(call);
    /// <summary>
    /// Removes one matching entry, so a delegate added twice still runs once per Invoke.
    /// </summary>
    public void RemoveListener(Action call) => listeners?.Remove(call);
    /// <summary>Removes the listeners added by code; content's persistent calls stay.</summary>
    public void RemoveAllListeners() => listeners?.Clear();

    public void AddPersistentListener(EngineObject target, string methodName)
        => persistentCalls.Add(new PersistentCall { target = target, methodName = methodName });

    public void AddPersistentListener(EngineObject target, string methodName, object? argument)
        => persistentCalls.Add(new PersistentCall { target = target, methodName = methodName, hasArgument = true, argument = argument });

    public int GetPersistentEventCount() => persistentCalls.Count;
    public int ListenerCount => listeners?.Count ?? 0;

    public void Invoke()
    {
        var world = World.Current;
        foreach (var p in persistentCalls.ToArray()) p.Invoke(world, null, false);
        // Read after the stored calls have run, so a listener that one of them adds already runs
        // this time. One added by a delegate below waits for the next Invoke.
        if (listeners == null) return;
        foreach (var l in listeners.ToArray()) l();
    }
}

public class UiEvent<T>
{
    public List<PersistentCall> persistentCalls = new();
    [NonSerialized] private List<Action<T>>? listeners;

    public void AddListener(Action<T> call) => (listeners ??= new()).Add(call);
    public void RemoveListener(Action<T> call) => listeners?.Remove(call);
    public void RemoveAllListeners() => listeners?.Clear();

    /// <summary>The method receives the event's value when it takes one argument.</summary>
    public void AddPersistentListener(EngineObject target, string methodName)
        => persistentCalls.Add(new PersistentCall { target = target, methodName = methodName });

    /// <summary>
    /// The fixed argument replaces the event's value for this call.
    /// </summary>
    public void AddPersistentListener(EngineObject target, string methodName, object? argument)
        => persistentCalls.Add(new PersistentCall { target = target, methodName = methodName, hasArgument = true, argument = argument });

    public int GetPersistentEventCount() => persistentCalls.Count;
    public int ListenerCount => listeners?.Count ?? 0;

    public void Invoke(T value)
    {
        var world = World.Current;
        foreach (var p in persistentCalls.ToArray()) p.Invoke(world, value, true);
        if (listeners == null) return;
        foreach (var l in listeners.ToArray()) l(value);
    }
}
