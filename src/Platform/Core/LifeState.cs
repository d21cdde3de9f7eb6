namespace Platform;

/// <summary>
/// Where an engine object is in its life. Objects and assets use only <see cref="Created"/> and
/// <see cref="Destroyed"/>; components walk the rest:
/// Created → Awake → Enabled (live, Start pending) → Started (live) ⇄ Disabled, and Enabled → Awake when
/// it stops being live before its Start. Any state may end in Destroyed, which is final.
/// A pending destruction (Destroy during the frame) is not a state: the object keeps working until the
/// end of the frame, and the world keeps the queue.
/// </summary>
public enum LifeState : byte
{
    Created,
    Awake,
    Enabled,
    Started,
    Disabled,
    Destroyed,
}

internal static class LifeStates
{
    public static bool IsLive(this LifeState s) => s is LifeState.Enabled or LifeState.Started;

    public static bool HasAwoken(this LifeState s) => s is not LifeState.Created and not LifeState.Destroyed;

    public static bool CanMove(LifeState from, LifeState to) => (from, to) switch
    {
        (LifeState.Destroyed, _) => false,
        (_, LifeState.Destroyed) => true,
        (LifeState.Created, LifeState.Awake) => true,
        (LifeState.Awake, LifeState.Enabled) => true,
        (LifeState.Enabled, LifeState.Started or LifeState.Awake) => true,
        (LifeState.Started, LifeState.Disabled) => true,
        (LifeState.Disabled, LifeState.Started) => true,
        _ => false,
    };
}

/// <summary>A lifecycle move the engine never makes: a fault in the engine itself.</summary>
public sealed class LifecycleException(string message) : InvalidOperationException(message);
