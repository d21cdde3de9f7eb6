using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Platform.Services;

/// <summary>The mediation networks the attribution SDK's revenue report knows.</summary>
public enum MediationNetwork { ApplovinMax, GoogleAdMob, IronSource, Custom }

/// <summary>One sent event with its parameters (strings, integers or doubles).</summary>
public sealed record AnalyticsEvent(string Sink, string Name, IReadOnlyDictionary<string, object> Parameters, float Time);

/// <summary>
/// Stand-in of the analytics and attribution services: events are kept in memory for tests and written
/// as JSON lines to analytics.jsonl in the data directory.
/// </summary>
public sealed class AnalyticsSdk : IDisposable
{
    private StreamWriter? file;

    public AnalyticsSdk(World world)
    {
        World = world;
        try
        {
            Directory.CreateDirectory(world.Application.PersistentDataPath);
            if (world.Options.DataDirectory != null)
                file = new StreamWriter(Path.Combine(world.Application.PersistentDataPath, "analytics.jsonl"), append: true, new UTF8Encoding(false));
        }
        catch (IOException) { file = null; }
        catch (UnauthorizedAccessException) { file = null; }
    }

    public World World { get; }
    public List<AnalyticsEvent> Events { get; } = new();
    /// <summary>Test seam: the next analytics event throws instead of being sent.</summary>
    public bool FailNextEvent { get; set; }

    public void LogEvent(string name, params (string key, object value)[] parameters)
    {
        if (FailNextEvent)
        {
            FailNextEvent = false;
            throw new InvalidOperationException($"analytics event '{name}' could not be sent");
        }
        Record("analytics", name, parameters);
    }

    /// <summary>The attribution SDK's in-app event.</summary>
    public void SendAttributionEvent(string name, IReadOnlyDictionary<string, string>? values = null)
        => Record("attribution", name, values?.Select(kv => (kv.Key, (object)kv.Value)).ToArray() ?? Array.Empty<(string, object)>());

    /// <summary>The attribution SDK's ad-revenue report: the monetising network, the mediation network that served it, the revenue.</summary>
    public void LogAdRevenue(string network, MediationNetwork mediationNetwork, string currency, double revenue, IReadOnlyDictionary<string, string> additional)
    {
        var p = new List<(string, object)> { ("network", network), ("mediation_network", mediationNetwork.ToString()), ("currency", currency), ("revenue", revenue) };
        p.AddRange(additional.Select(kv => (kv.Key, (object)kv.Value)));
        Record("attribution-revenue", "ad_revenue", p.ToArray());
    }

    private void Record(string sink, string name, (string key, object value)[] parameters)
    {
        var dict = new Dictionary<string, object>();
        foreach (var (k, v) in parameters) dict[k] = v;
        var e = new AnalyticsEvent(sink, name, dict, World.Time.realtimeSinceStartup);
        Events.Add(e);
        if (file == null) return;
        var json = JsonSerializer.Serialize(new { sink, name, time = e.Time.ToString("0.###", CultureInfo.InvariantCulture), parameters = dict });
        try
        {
            file.WriteLine(json);
            file.Flush();
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk: the events stay in memory and the game goes on.
            World.Log.Warning($"analytics.jsonl could not be written ({x.Message}); events are no longer written to it.");
            CloseQuietly();
        }
    }

    private void CloseQuietly()
    {
        var f = file;
        file = null;
        try { f?.Dispose(); }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException) { }
    }

    public IEnumerable<AnalyticsEvent> Named(string name) => Events.Where(e => e.Name == name);

    public void Dispose() => CloseQuietly();
}
