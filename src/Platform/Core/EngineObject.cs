namespace Platform;

/// <summary>
/// Base of everything the engine owns. A destroyed object compares equal to null and is false in a
/// condition, so game code can test "still exists" with <c>if (obj)</c> or <c>obj != null</c>.
/// Use <c>== null</c>, never <c>is null</c>: the pattern form bypasses the overload.
/// </summary>
public abstract class EngineObject
{
    private static int nextId;
    private string name = "";

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref nextId);
    }

    public int InstanceId { get; }

    public virtual string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>Where the object is in its life; every change goes through <see cref="MoveTo"/>.</summary>
    public LifeState LifeState { get; private set; }

    /// <summary>True once the end-of-frame destruction (or an immediate destroy) has happened.</summary>
    public bool IsDestroyed => LifeState == LifeState.Destroyed;

    internal void MoveTo(LifeState next)
    {
        if (!LifeStates.CanMove(LifeState, next))
            throw new LifecycleException($"'{Name}' ({GetType().Name}) cannot go from {LifeState} to {next}.");
        LifeState = next;
    }

    /// <summary>Refuses a call on a destroyed object, naming the object and what to do instead.</summary>
    protected internal void ThrowIfDestroyed([System.Runtime.CompilerServices.CallerMemberName] string member = "")
    {
        if (LifeState == LifeState.Destroyed)
            throw new ObjectDestroyedException($"'{Name}' ({GetType().Name}) was destroyed; {member} cannot be called on it. Check it with 'if (obj)' first.");
    }

    public int GetInstanceID() => InstanceId;

    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aliveA = IsAlive(a);
        var aliveB = IsAlive(b);
        if (!aliveA || !aliveB) return aliveA == aliveB;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && !IsAlive(this);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    // Static conveniences that reach the current world, in the shape game code expects.
    public static void Destroy(EngineObject? obj, float delay = 0f) => World.Current.Destroy(obj, delay);
    public static void DestroyImmediate(EngineObject? obj) => World.Current.DestroyImmediate(obj);
    public static void DontDestroyOnLoad(EngineObject obj) => World.Current.DontDestroyOnLoad(obj);

    public static T Instantiate<T>(T original) where T : EngineObject => World.Current.Instantiate(original, null, false);
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject
        => World.Current.Instantiate(original, parent, worldPositionStays);
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : EngineObject
        => World.Current.Instantiate(original, position, rotation, parent);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);
}

/// <summary>Marks a field that the cloner and the record serialiser leave alone.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonSerializedFieldAttribute : Attribute;

/// <summary>Marks a non-public field that the record serialiser writes.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
