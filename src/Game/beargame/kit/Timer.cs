using System.Collections;
using Platform;

namespace Velmo.Main;

/// <summary>Runs a task once after a delay of scaled game time, as a routine of its host: the task dies with the host.</summary>
public static class Timer
{
    public delegate void Task();

    public static void Schedule(Component? host, float delay, Task task)
    {
        if (host == null) return;
        host.StartCoroutine(Wait(delay, task));
    }

    private static IEnumerator Wait(float delay, Task task)
    {
        // A delay of 0 still waits for a later frame: the task never runs inside the call.
        if (delay > 0f) yield return new WaitForSeconds(delay);
        else yield return null;
        task();
    }
}
