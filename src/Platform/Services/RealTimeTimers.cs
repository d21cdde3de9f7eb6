namespace Platform.Services;

/// <summary>Delayed work of a stand-in SDK, on the real-time clock, run on the main thread.</summary>
internal sealed class RealTimeTimers
{
    private readonly List<(float at, Action act)> timers = new();
    private float clock;

    public void After(float seconds, Action act) => timers.Add((clock + seconds, act));

    public void Tick(World world, string what)
    {
        clock += world.Time.unscaledDeltaTime;
        if (timers.Count == 0) return;
        var due = timers.Where(t => t.at <= clock + 1e-6f).ToList();
        timers.RemoveAll(t => t.at <= clock + 1e-6f);
        foreach (var (_, act) in due)
        {
            try { act(); }
            catch (Exception e) { world.ReportException(e, what); }
        }
    }
}
