using Game.Framework;
using Platform;
using Platform.Services;

namespace Game.Services;

/// <summary>
/// The four remote integers: restored from the preference cache, registered as the remote defaults,
/// then fetched, taken over and cached again. Consumers read the fields through <see cref="instance"/>.
/// </summary>
public class RemoteConfigControl : Behaviour
{
    public const string AppOpenAdsKey = "appOpenAds";
    public const string TimeLoadStartAppKey = "time_load_startapp";
    public const string AdsIntervalKey = "ads_interval_android";
    public const string CollapKey = "collap_on_off";

    /// <summary>
    /// Values that are lengths of time: a negative one would make waits end at once or never, so it is
    /// refused. Every other whole number is taken as it comes (appOpenAds 2 is "on").
    /// </summary>
    public static readonly IReadOnlySet<string> TimeKeys = new HashSet<string> { TimeLoadStartAppKey, AdsIntervalKey };

    private static readonly WorldSlot<RemoteConfigControl?> instanceSlot = new();
    public static RemoteConfigControl? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public int appOpenAds = 1;
    public int time_load_startapp = 6;
    public int ads_interval_android = 25;
    public int collap_on_off = 1;
    public bool isDataFetched;
    public bool isFirebaseInitialized;
    [NonSerialized] public Action? OnFetchDone;

    private RemoteConfigSdk Sdk => World.Service<RemoteConfigSdk>();

    [NonSerialized] private RemoteConfigControl? previous;

    // The last one to come to life wins.
    public override void Awake()
    {
        previous = instance;
        instance = this;
    }

    // A copy removed with its object (a scene entered again) hands the slot back to the one it replaced.
    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = previous != null ? previous : null;
    }

    public void InitializeFirebase()
    {
        var prefs = World.Preferences;
        appOpenAds = Cached(prefs, AppOpenAdsKey, 1);
        time_load_startapp = Cached(prefs, TimeLoadStartAppKey, 6);
        ads_interval_android = Cached(prefs, AdsIntervalKey, 25);
        collap_on_off = Cached(prefs, CollapKey, 0);
        Sdk.SetDefaults(new Dictionary<string, object>
        {
            [AppOpenAdsKey] = appOpenAds,
            [TimeLoadStartAppKey] = time_load_startapp,
            [AdsIntervalKey] = ads_interval_android,
            [CollapKey] = collap_on_off,
        });
        World.Log.Info("RemoteConfig configured and ready!");
        isFirebaseInitialized = true;
        FetchDataAsync();
    }

    private int Cached(IPreferenceStore prefs, string key, int fallback)
    {
        var v = prefs.GetInt(key, fallback);
        if (Acceptable(key, v)) return v;
        World.Log.Warning($"Cached {key} = {v} would break the game; using {fallback}");
        return fallback;
    }

    public void FetchDataAsync()
    {
        World.Log.Info("Fetching data...");
        Sdk.Fetch(TimeSpan.Zero, OnFetchCompleted);
    }

    private void OnFetchCompleted(bool completed)
    {
        if (this == null) return;
        World.Log.Info(completed ? "Fetch completed successfully!" : "Fetch encountered an error.");
        var info = Sdk.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                Sdk.Activate();
                World.Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime}).");
                RefrectProperties();
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                World.Log.Info("Fetch throttled until " + info.ThrottledEndTime);
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                World.Log.Info("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                World.Log.Info("Latest Fetch call still pending.");
                break;
        }
        OnFetchDone?.Invoke();
    }

    /// <summary>Takes over the active remote values, truncated toward zero, and caches them.</summary>
    public void RefrectProperties()
    {
        appOpenAds = Remote(AppOpenAdsKey, appOpenAds);
        time_load_startapp = Remote(TimeLoadStartAppKey, time_load_startapp);
        ads_interval_android = Remote(AdsIntervalKey, ads_interval_android);
        collap_on_off = Remote(CollapKey, collap_on_off);
        var prefs = World.Preferences;
        prefs.SetInt(AppOpenAdsKey, appOpenAds);
        prefs.SetInt(TimeLoadStartAppKey, time_load_startapp);
        prefs.SetInt(AdsIntervalKey, ads_interval_android);
        prefs.SetInt(CollapKey, collap_on_off);
        isDataFetched = true;
    }

    private int Remote(string key, int held)
    {
        var value = Math.Truncate(Sdk.GetDouble(key));
        if (!double.IsNaN(value) && value >= int.MinValue && value <= int.MaxValue && Acceptable(key, (int)value)) return (int)value;
        World.Log.Warning($"Remote {key} = {value} would break the game; keeping {held}");
        return held;
    }

    private static bool Acceptable(string key, int value) => value >= 0 || !TimeKeys.Contains(key);
}
