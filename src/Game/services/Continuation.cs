using Platform;

namespace Game.Services;

/// <summary>
/// Runs game continuations handed to the ad services. Each callback of a combined delegate runs on
/// its own guard, so a throwing one neither stops the others nor the caller's own bookkeeping.
/// </summary>
internal static class Continuation
{
    public static void Run(World world, Action? action, string where)
    {
        if (action == null) return;
        foreach (var d in action.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { world.Log.Exception(e, where); }
        }
    }

    /// <summary>Seconds before retrying after the n-th consecutive failed load: 2, 4, 8, 16, 32, then 64.</summary>
    public static float RetryDelay(int failures) => MathF.Pow(2f, Math.Clamp(failures, 0, 6));
}
