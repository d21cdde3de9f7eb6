using System.Collections;
using Platform;

namespace Game.Framework;

public static partial class FrameWorkUtility
{
    // Each runs as a routine of the host: it ends when the host is deactivated or destroyed.

    public static Coroutine? OnEndOfFrame(Component host, Action? callback) => host.StartCoroutine(EndOfFrameRoutine(callback));

    /// <summary>Calls after <paramref name="frames"/> frames; at once, within the call, when it is 0 or less.</summary>
    public static Coroutine? InUpdates(Component host, int frames, Action? callback) => host.StartCoroutine(InUpdatesRoutine(frames, callback));

    public static Coroutine? OnUpdate(Component host, Action? callback) => InUpdates(host, 1, callback);

    public static Coroutine? InFixedUpdates(Component host, int steps, Action? callback) => host.StartCoroutine(InFixedUpdatesRoutine(steps, callback));

    public static Coroutine? OnFixedUpdate(Component host, Action? callback) => InFixedUpdates(host, 1, callback);

    public static Coroutine? InSeconds(Component host, float seconds, Action? callback) => host.StartCoroutine(InSecondsRoutine(seconds, callback));

    /// <summary>Waits <paramref name="seconds"/>, then calls every <paramref name="interval"/> until the host's object is found inactive.</summary>
    public static Coroutine? InSecondsInterval(Component host, float seconds, float interval, Action? callback)
        => host.StartCoroutine(InSecondsIntervalRoutine(host, seconds, interval, callback));

    public static IEnumerator EndOfFrameRoutine(Action? callback)
    {
        yield return new WaitForEndOfFrame();
        callback?.Invoke();
    }

    public static IEnumerator InUpdatesRoutine(int frames, Action? callback)
    {
        for (var i = 0; i < frames; i++) yield return null;
        callback?.Invoke();
    }

    public static IEnumerator InFixedUpdatesRoutine(int steps, Action? callback)
    {
        for (var i = 0; i < steps; i++) yield return new WaitForFixedUpdate();
        callback?.Invoke();
    }

    public static IEnumerator InSecondsRoutine(float seconds, Action? callback)
    {
        yield return new WaitForSeconds(seconds);
        callback?.Invoke();
    }

    public static IEnumerator InSecondsIntervalRoutine(Component host, float seconds, float interval, Action? callback)
    {
        yield return new WaitForSeconds(seconds);
        while (true)
        {
            if (host == null || !host.GameObject.ActiveInHierarchy) yield break;
            yield return new WaitForSeconds(interval);
            callback?.Invoke();
        }
    }
}
