/*
 * Builds the shared setup for ad tests and offers short ways to drive and inspect it. The
 * constructor first sets settings, preferences, fill and the ad-break cover, then creates the
 * components with the lifecycle suspended, and last runs three seconds so that they start and
 * load. FakeAdBreak takes the place of the cover and records its use. The cover sits in a static
 * field, so the rig built last supplies the one in use.
 */
using Game.Services;
using Platform;
using Platform.Services;

namespace Game.Tests.Services;

/// <summary>Records what the ad services asked of the ad-break cover.</summary>
internal sealed class FakeAdBreak : IAdBreakPopup
{
    public bool Shown;
    /// <summary>
    /// Counts the calls to Show and is not lowered by Hide, so a test can still see that a cover
    /// was shown after it has gone.
    /// </summary>
    public int Shows;
    public void Show() { Shown = true; Shows++; }
    public void Hide() => Shown = false;
}

/// <summary>
/// A headless world with the ad services alive, the networks initialised and their first ads loaded.
/// </summary>
internal sealed class ServiceRig : IDisposable
{
    /// <summary>
    /// Shared by all rigs, so tests can ask the SDKs about exactly the ids the services were given.
    /// Each ad format has its own id, which keeps their ads apart.
    /// </summary>
    public static readonly ServiceSettings Ids = new()
    {
        MaxSdkKey = new string('k', 86),
        InterstitialAdUnitId = "00000000000000a1",
        RewardedAdUnitId = "00000000000000a2",
        BannerAdUnitId = "00000000000000a3",
        MrecAdUnitId = "00000000000000a4",
        AdMobInterstitialId = "ca-app-pub-0000000000000000/1111111111",
        AdMobAppOpenId = "ca-app-pub-0000000000000000/2222222222",
        ApplicationIdentifier = "com.patchwork.pals",
    };

    /// <summary>
    /// The two fill switches touch interstitials only; a test for unfilled rewarded ads has to
    /// change that behaviour itself. With `appOpen` false no app-open manager exists and AppOpen
    /// stays null.
    /// </summary>
    public ServiceRig(bool adsDebug = false, int doneAds = 4, bool noAds = false, bool mediationFill = true,
        bool fallbackFill = true, bool appOpen = false, bool analytics = true, int adsInterval = 25, bool rethrow = true)
    {
        Host = new HeadlessHost(rethrow: rethrow);
        World.Service<ServiceConfig>().Settings = Ids;
        // Preferences and fill are set ahead of the components, so their start-up and first loads
        // already meet them.
        World.Preferences.SetInt(AdsManager.DoneAdsKey, doneAds);
        if (noAds) World.Preferences.SetInt(AdsManager.NoAdsKey, 1);
        Max.Behaviour[AdFormat.Interstitial].Fill = mediationFill;
        Mobile.Behaviour[AdFormat.Interstitial].Fill = fallbackFill;
        AdBreakPopup.popup = Popup;
        // The interval and debug flag are written to the new components before the suspension
        // ends, so start-up sees the test's values and not the defaults.
        using (World.Lifecycle.Suspend())
        {
            Remote = new GameObject("Remote", typeof(RemoteConfigControl)).GetComponent<RemoteConfigControl>()!;
            Remote.ads_interval_android = adsInterval;
            if (analytics) new GameObject("Analytics", typeof(AnalyticsManager));
            Fallback = new GameObject("Fallback", typeof(GoogleMobileAdsManager)).GetComponent<GoogleMobileAdsManager>()!;
            Ads = new GameObject("Ads", typeof(AdsManager)).GetComponent<AdsManager>()!;
            Ads.isDebug = adsDebug;
            if (appOpen) AppOpen = new GameObject("AppOpen", typeof(AppOpenAdManager)).GetComponent<AppOpenAdManager>()!;
        }
        // Tests therefore begin three simulated seconds after launch, with the first loads done
        // wherever fill allows.
        Host.RunSeconds(3f);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public MediationSdk Max => World.Service<MediationSdk>();
    public MobileAdsSdk Mobile => World.Service<MobileAdsSdk>();
    public AdScreen Screen => World.Service<AdScreen>();
    public AnalyticsSdk Events => World.Service<AnalyticsSdk>();
    public DeviceBridge Device => World.Service<DeviceBridge>();
    /// <summary>
    /// Created by its initializer before the constructor body runs, which is why the constructor
    /// can already hand it to AdBreakPopup.
    /// </summary>
    public FakeAdBreak Popup { get; } = new();
    public AdsManager Ads { get; }
    public GoogleMobileAdsManager Fallback { get; }
    public RemoteConfigControl Remote { get; }
    public AppOpenAdManager? AppOpen { get; }

    public void Run(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Closes the ad on screen (watched to its end) and lets its callbacks arrive.</summary>
    public void FinishAd()
    {
        // Calling this with nothing on screen fails the test here instead of with a null reference
        // on the next line.
        Assert.NotNull(Screen.Current);
        Screen.Current!.WatchToEnd();
        Host.RunFrames(2);
    }

    public int LogCount(string prefix) => World.Log.Entries.Count(e => e.Message.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// Counts only events sent to the attribution sink; the same name sent elsewhere does not
    /// match.
    /// </summary>
    public bool Attributed(string name) => Events.Events.Any(e => e.Sink == "attribution" && e.Name == name);

    public string[] Placements(string eventName) => Events.Named(eventName)
        .Select(e => e.Parameters.TryGetValue("placement", out var p) ? (string)p : "<none>").ToArray();

    public void Dispose() => Host.Dispose();
}
