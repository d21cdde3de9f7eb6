/*
 * Keeps numeric settings in three layers: registered defaults, values a fetch has brought in, and
 * active values. A fetch copies the server's values aside, and reads do not see them until
 * Activate merges them into the active layer, so callers fetch, wait for success, activate and
 * then read. Completions are queued on one timer list that advances only in the EarlyUpdate phase,
 * so none runs inside the call that asked for it.
 */
using System.Globalization;
using System.Text.Json;

namespace Platform.Services;

public enum DependencyStatus { Available, UnavailableOther }
public enum LastFetchStatus { Success, Failure, Pending }
public enum FetchFailureReason { Invalid, Throttled, Error }

public sealed record FetchInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime, DateTime FetchTime);

/// <summary>
/// Stand-in of the remote-configuration service. Values come from the registered defaults, overridden by
/// the "fetched" values: an optional local file remote-config.json in the data directory
/// (<c>{"ads_interval_android": 30}</c>) and anything a test sets in <see cref="Server"/>.
/// Completions are delivered on the main thread after a short real-time delay.
/// </summary>
public sealed class RemoteConfigSdk(World world) : IWorldSystem
{
    private readonly Dictionary<string, double> defaults = new();
    private readonly Dictionary<string, double> active = new();
    private Dictionary<string, double>? fetched;
    private readonly RealTimeTimers timers = new();

    public World World { get; } = world;
    public int Order => -400;

    public DependencyStatus Dependencies { get; set; } = DependencyStatus.Available;
    /// <summary>Checks that answer "not yet available" before the dependencies come up.</summary>
    public int DependencyChecksBeforeAvailable { get; set; }
    public bool FetchFails { get; set; }
    public float Latency { get; set; } = 0.3f;
    /// <summary>What the service would send; starts from remote-config.json when it exists.</summary>
    public Dictionary<string, double> Server { get; } = LoadOverrides(world);
    public FetchInfo Info { get; private set; } = new(LastFetchStatus.Pending, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);
    public int FetchCount { get; private set; }

    private static Dictionary<string, double> LoadOverrides(World world)
    {
        var result = new Dictionary<string, double>();
        if (world.Options.DataDirectory == null) return result;
        var path = Path.Combine(world.Application.PersistentDataPath, "remote-config.json");
        if (!File.Exists(path)) return result;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // A root that is not an object throws InvalidOperationException here, hence that type
            // in the catch. Entries that are not numbers are skipped, and a repeated name keeps
            // its last number.
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Number) result[p.Name] = p.Value.GetDouble();
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            world.Log.Error($"remote-config.json could not be read: {e.Message}");
        }
        return result;
    }

    public void CheckAndFixDependencies(Action<DependencyStatus> completion)
    {
        // The answer is fixed at the call, before the countdown drops: with a count of 2, two
        // calls report UnavailableOther and the third reports Dependencies.
        var status = DependencyChecksBeforeAvailable > 0 ? DependencyStatus.UnavailableOther : Dependencies;
        if (DependencyChecksBeforeAvailable > 0) DependencyChecksBeforeAvailable--;
        After(0.05f, () => completion(status));
    }

    public void SetDefaults(IReadOnlyDictionary<string, object> values, Action? completion = null)
    {
        // Defaults can be read as soon as this loop ends, before the completion runs. Conversion
        // turns true into 1 and parses "0.5" the same in every culture; text that is no number
        // throws.
        foreach (var (k, v) in values) defaults[k] = Convert.ToDouble(v, CultureInfo.InvariantCulture);
        After(0f, () => completion?.Invoke());
    }

    public void Fetch(TimeSpan cacheExpiration, Action<bool> completion)
    {
        FetchCount++;
        After(Latency, () =>
        {
            // Read when the delay ends, so a change made while the fetch is under way still
            // decides its outcome.
            if (FetchFails)
            {
                // The times of the last success are kept, and so are fetched values still waiting
                // for activation.
                Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                completion(false);
                return;
            }
            // A copy, so later edits to Server need another fetch to count.
            fetched = new Dictionary<string, double>(Server);
            Info = new FetchInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.UtcNow);
            completion(true);
        });
    }

    public void Activate(Action<bool>? completion = null)
    {
        var changed = fetched != null;
        if (fetched != null)
        {
            // Merges rather than replaces: a key missing from the newest fetch keeps its earlier
            // active value.
            foreach (var (k, v) in fetched) active[k] = v;
            // Makes a second Activate without a new fetch report false.
            fetched = null;
        }
        After(0f, () => completion?.Invoke(changed));
    }

    public double GetDouble(string key) => active.TryGetValue(key, out var v) ? v : defaults.TryGetValue(key, out var d) ? d : 0d;

    private void After(float seconds, Action act) => timers.After(seconds, act);

    public void OnFramePhase(FramePhase phase)
    {
        if (phase == FramePhase.EarlyUpdate) timers.Tick(World, "remote configuration callback");
    }
}
