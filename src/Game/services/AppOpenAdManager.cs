/*
 * Keeps one app-open ad loaded, shows it on request or when the app comes back from the
 * background, and runs the caller's continuation whether or not an ad appears. Awake starts the
 * first load, and OnLoadDone stores the ad or tries again. ShowAdIfAvailable parks the
 * continuation in actionFullAds; the ad's events, brought over through World.MainThread, then run
 * it, reset the flags and load the next ad. An ad object serves one showing and is then dropped.
 */
using Game.Framework;
using Platform;
using Platform.Services;

namespace Game.Services;

/// <summary>
/// The app-open ad: shown at the end of loading and on return from the background. Its SDK raises the
/// full-screen events on a worker thread, so every handler only queues its work for the main thread.
/// </summary>
public class AppOpenAdManager : Behaviour
{
    public const int MaxLoadAttempts = 3;

    private static readonly WorldSlot<AppOpenAdManager?> instanceSlot = new();
    public static AppOpenAdManager? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    private static readonly WorldSlot<Action?> actionFullAdsSlot = new();
    public static Action? actionFullAds { get => actionFullAdsSlot.Value; set => actionFullAdsSlot.Value = value; }
    private static readonly WorldSlot<bool> configResumeAppSlot = new(static () => true);
    public static bool ConfigResumeApp { get => configResumeAppSlot.Value; set => configResumeAppSlot.Value = value; }
    /// <summary>One of the game's own full-screen ads is up: returning from it is not a resume.</summary>
    private static readonly WorldSlot<bool> resumeFromAdsSlot = new();
    public static bool ResumeFromAds { get => resumeFromAdsSlot.Value; set => resumeFromAdsSlot.Value = value; }

    [NonSerialized] public MobileAd? ad;
    public bool isShowingAd;
    /// <summary>
    /// Number of the current load attempt, counted from 1; it returns to 1 after a success or after
    /// the last allowed failure.
    /// </summary>
    public int tierIndex = 1;
    /// <summary>
    /// Blocks the ad on resume while true. This class only reads it, so it has to be cleared from
    /// outside.
    /// </summary>
    public bool isStart = true;

    // Set from the show call until the ad closes or fails, so a second call cannot show it twice.
    [NonSerialized] private bool presenting;

    public bool IsAdAvailable => ad != null;

    private MobileAdsSdk Sdk => World.Service<MobileAdsSdk>();
    private string AppOpenAdUnitId => World.Service<ServiceConfig>().Settings.AdMobAppOpenId;

    public override void Awake()
    {
        // An instance that does not get the slot stops here and loads no ad.
        if (!ServiceInstance.Claim(instanceSlot, this)) return;
        LoadAd();
    }

    public void LoadAd()
    {
        if (ad != null) return;
        World.Log.Error("------------------------App open ad is loading...");
        Sdk.Load(AdFormat.AppOpen, AppOpenAdUnitId, OnLoadDone);
    }

    private void OnLoadDone(MobileAd? loaded, AdError? error)
    {
        if (this == null) return;
        if (error != null || loaded == null)
        {
            World.Log.Error($"======Failed to load the ad. (reason: {error?.Message})");
            tierIndex++;
            // With a limit of 3, failures raise the counter to 2 and 3, each starting another load
            // at once; the third failure makes it 4, so loading stops and the counter starts over.
            if (tierIndex <= MaxLoadAttempts) LoadAd();
            else tierIndex = 1;
            return;
        }
        World.Log.Error("-======App open ad is loaded.");
        ad = loaded;
        tierIndex = 1;
        actionFullAds = null;
    }

    public void ShowAdIfAvailable(Action? actionDone)
    {
        var ads = AdsManager.instance;
        // Without an AdsManager the stored preference decides, and any value other than 0 means no
        // ads.
        var noAds = ads != null ? ads.IsNoAds() : World.Preferences.GetInt(AdsManager.NoAdsKey, 0) != 0;
        var appOpenAds = RemoteConfigControl.instance != null ? RemoteConfigControl.instance.appOpenAds : 1;
        // Whatever blocks the ad, the continuation still runs at once, so a caller waiting on it
        // is not left hanging.
        if ((ads != null && ads.isDebug) || noAds || appOpenAds == 0 || ad == null || isShowingAd || presenting)
        {
            RunContinuation(actionDone);
            return;
        }
        var shown = ad;
        var queue = World.MainThread;
        shown.OnAdFullScreenContentClosed += () => queue.Enqueue(OnClosed);
        shown.OnAdFullScreenContentFailed += e => queue.Enqueue(() => OnFailedToPresent(e));
        shown.OnAdFullScreenContentOpened += () => queue.Enqueue(OnOpened);
        shown.OnAdImpressionRecorded += () => queue.Enqueue(OnImpression);
        shown.OnAdPaid += (currency, value) => queue.Enqueue(() => OnPaid(currency, value));
        actionFullAds = actionDone;
        presenting = true;
        shown.Show();
    }

    private void OnClosed()
    {
        if (this == null) return;
        // Dropped before LoadAd is called, because LoadAd returns early while an ad is still held.
        ad = null;
        isShowingAd = false;
        presenting = false;
        RunPending();
        LoadAd();
    }

    private void OnFailedToPresent(AdError error)
    {
        if (this == null) return;
        ad = null;
        // Nothing is on screen any more: a flag left set would block every later app-open ad.
        isShowingAd = false;
        presenting = false;
        RunPending();
        LoadAd();
    }

    private void OnOpened()
    {
        if (this == null) return;
        World.Log.Info("Displayed app open ad");
        isShowingAd = true;
    }

    private void OnImpression()
    {
        if (this == null) return;
        World.Log.Info("Recorded ad impression");
    }

    private void OnPaid(string currency, long value)
    {
        if (this == null) return;
        // Releases the continuation even if the ad is still up; OnClosed then finds the slot empty
        // and does not run it a second time.
        RunPending();
        World.Log.Info($"Received paid event. (currency: {currency}, value: {value}");
    }

    private void RunPending()
    {
        var pending = actionFullAds;
        // Emptied before the call, so a continuation that stores a new action does not have it
        // wiped afterwards.
        actionFullAds = null;
        RunContinuation(pending);
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        if (ConfigResumeApp && !ResumeFromAds && !isStart) ShowAdIfAvailable(static () => { });
    }

    private void RunContinuation(Action? action) => Continuation.Run(World, action, "app-open continuation");
}
