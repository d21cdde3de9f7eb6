using System.Collections;
using Game.Framework;
using Platform;
using Platform.Services;

namespace Game.Services;

/// <summary>
/// Gateway to the ad-mediation network: interstitials behind the navigation gate, rewarded ads behind
/// unlocks, the bottom banner and the medium rectangle of the settings and leave-level popups.
/// </summary>
public partial class AdsManager : Behaviour
{
    public const string DoneAdsKey = "done_ads";
    public const string NoAdsKey = "NoAds";
    public const string RateKey = "Rate";
    public const float AdBreakSeconds = 1f;
    public const float RewardHandOverSeconds = 0.2f;
    /// <summary>
    /// Seconds of real time a rewarded continuation still waits for its reward after the ad closed or
    /// failed: networks may report the reward after the close.
    /// </summary>
    public const float LateRewardGraceSeconds = 3f;
    public const float ReloadAfterUseSeconds = 0.5f;
    public const int DefaultAdsInterval = 25;

    private static readonly WorldSlot<AdsManager?> instanceSlot = new();
    public static AdsManager? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    /// <summary>Continuations waiting for the interstitial on screen (several when requests met in one ad break).</summary>
    private static readonly WorldSlot<Action?> actionFullAdsSlot = new();
    public static Action? actionFullAds { get => actionFullAdsSlot.Value; set => actionFullAdsSlot.Value = value; }
    /// <summary>The continuation of the rewarded ad on screen; dropped when that ad ends without a reward.</summary>
    private static readonly WorldSlot<Action?> actionRewardedSlot = new();
    public static Action? actionRewarded { get => actionRewardedSlot.Value; set => actionRewardedSlot.Value = value; }
    private static readonly WorldSlot<string> forceAdsPositionSlot = new(static () => "");
    public static string forceAdsPosition { get => forceAdsPositionSlot.Value; set => forceAdsPositionSlot.Value = value; }
    private static readonly WorldSlot<string> rewardAdsPositionSlot = new(static () => "");
    public static string rewardAdsPosition { get => rewardAdsPositionSlot.Value; set => rewardAdsPositionSlot.Value = value; }

    public bool doneAdsInterval = true;
    public bool isDebug;
    public bool isBannerShowing;
    public bool isAdsShowing;
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int bannerRetryAttempt;
    public int mrecsRetryAttempt;
    public int tracking_timeLoadAds;
    /// <summary>Made at start-up, all 0; nothing reads them.</summary>
    [NonSerialized] public AdCounters? counters;

    // Between a passed gate and the show step: requests arriving now join the one waiting.
    [NonSerialized] private bool adBreakRunning;
    [NonSerialized] private Action? adBreakQueue;
    [NonSerialized] private bool sdkHooked;

    private MediationSdk Sdk => World.Service<MediationSdk>();
    private ServiceSettings Settings => World.Service<ServiceConfig>().Settings;
    private string InterstitialAdUnitId => Settings.InterstitialAdUnitId;
    private string RewardedAdUnitId => Settings.RewardedAdUnitId;
    private string BannerAdUnitId => Settings.BannerAdUnitId;
    private string MrecAdUnitId => Settings.MrecAdUnitId;

    /// <summary>True while the one-second ad break before an interstitial runs.</summary>
    public bool IsInAdBreak => adBreakRunning;

    public override void Awake()
    {
        if (!ServiceInstance.Claim(instanceSlot, this)) return;
        if (isDebug) return;
        counters = new AdCounters();
        var sdk = Sdk;
        sdk.OnSdkInitialized += OnSdkInitialized;
        sdkHooked = true;
        sdk.SetSdkKey(Settings.MaxSdkKey);
        sdk.InitializeSdk();
        if (World.Preferences.HasKey(RateKey)) SetDone();
    }

    public override void OnDestroy()
    {
        if (!sdkHooked) return;
        var sdk = Sdk;
        sdk.OnSdkInitialized -= OnSdkInitialized;
        UnhookInterstitial(sdk);
        UnhookRewarded(sdk);
        UnhookBanner(sdk);
        UnhookMrec(sdk);
    }

    private void OnSdkInitialized()
    {
        World.Log.Info("MAX SDK Initialized");
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
        InitializeMRecAds();
    }

    // ---------------- the interstitial gate ----------------

    public void ShowAdUnit(Action? actionDone, string position, Action? hasAd = null, bool ignore_ads_interval = false)
    {
        if (isDebug)
        {
            RunContinuation(actionDone);
            return;
        }
        forceAdsPosition = position ?? "";
        var noAdsLine = "check_noads_" + (IsNoAds() ? "True" : "False");
        World.Log.Error(noAdsLine);
        if (!IsDone() || IsNoAds())
        {
            World.Log.Error(noAdsLine);
            RunContinuation(actionDone);
            return;
        }
        // A second request inside an ad break waits for the same ad instead of replacing the first.
        if (adBreakRunning)
        {
            adBreakQueue += actionDone;
            return;
        }
        var fallback = GoogleMobileAdsManager.instance;
        if (fallback != null && fallback.IsInAdBreak)
        {
            fallback.ShowAdInter(actionDone);
            return;
        }
        if (!doneAdsInterval && !ignore_ads_interval)
        {
            World.Log.Info("miss time");
            RunContinuation(actionDone);
            return;
        }
        AppsFlyerEvents.Send(World, AppsFlyerEvents.InterLogic);
        if (Sdk.IsInterstitialReady(InterstitialAdUnitId))
        {
            adBreakRunning = true;
            adBreakQueue = actionDone;
            AdBreakPopup.Show();
            StartCoroutine(IEShowAfterAdBreak(hasAd));
            return;
        }
        if (fallback != null) fallback.ShowAdInter(actionDone);
        else RunContinuation(actionDone);
    }

    private IEnumerator IEShowAfterAdBreak(Action? hasAd)
    {
        yield return new WaitForSecondsRealtime(AdBreakSeconds);
        var waiting = adBreakQueue;
        adBreakQueue = null;
        adBreakRunning = false;
        if (!Sdk.IsInterstitialReady(InterstitialAdUnitId))
        {
            // The ad went away during the break: take the cover down and go on without it.
            AdBreakPopup.Hide();
            World.Log.Info("ad not ready after the break, continue");
            RunContinuation(waiting);
            Invoke(nameof(LoadInterstitial), ReloadAfterUseSeconds);
            yield break;
        }
        AppOpenAdManager.ResumeFromAds = true;
        World.Log.Info("ad ready, show ad");
        AppsFlyerEvents.Send(World, AppsFlyerEvents.InterLoaded);
        doneAdsInterval = false;
        actionFullAds = waiting;
        isAdsShowing = true;
        RunContinuation(hasAd);
        Sdk.ShowInterstitial(InterstitialAdUnitId);
    }

    // ---------------- eligibility and interval ----------------

    public void SetDone()
    {
        var prefs = World.Preferences;
        prefs.SetInt(DoneAdsKey, prefs.GetInt(DoneAdsKey, 0) + 1);
        prefs.Save();
    }

    public bool IsDone() => World.Preferences.GetInt(DoneAdsKey, 0) > 3;

    public bool IsNoAds() => World.Preferences.GetInt(NoAdsKey, 0) != 0;

    public void SetAdsInterval()
    {
        doneAdsInterval = false;
        StartIntervalWait();
    }

    public void CheckResetAdsInterval()
    {
        if (!isAdsShowing) return;
        World.Log.Info("Reset AdsShowing");
        isAdsShowing = false;
        doneAdsInterval = false;
        StartIntervalWait();
    }

    /// <summary>Waits the configured interval in real time, then reopens the gate. Earlier waits run on.</summary>
    public IEnumerator WaitEndAdsInterval()
    {
        var seconds = RemoteConfigControl.instance != null ? RemoteConfigControl.instance.ads_interval_android : DefaultAdsInterval;
        yield return new WaitForSecondsRealtime(seconds);
        doneAdsInterval = true;
    }

    private void StartIntervalWait() => StartCoroutine(WaitEndAdsInterval());

    // ---------------- device ----------------

    public void ShowMessage(string msg) => World.Service<DeviceBridge>().ShowToast(msg);

    public bool CheckInternet() => World.Service<DeviceBridge>().NetworkReachable;

    public void SetOnHideMRECCanShowAOA() => AppOpenAdManager.ResumeFromAds = false;

    public void TryInitAndRequestAd()
    {
        ReinitAdSdk();
        LoadRewardedAd();
        LoadInterstitial();
        InitializeBannerAds();
    }

    private void ReinitAdSdk()
    {
        var sdk = Sdk;
        if (!CheckInternet() || sdk.IsInitialized) return;
        if (!sdkHooked)
        {
            sdk.OnSdkInitialized += OnSdkInitialized;
            sdkHooked = true;
        }
        sdk.SetSdkKey(Settings.MaxSdkKey);
        sdk.InitializeSdk();
    }

    /// <summary>Ad analytics go through the analytics manager, and only when one exists.</summary>
    public void LogAdEvent(string eventName, string placement, string error = "")
    {
        if (AnalyticsManager.instance != null) AnalyticsManager.instance.LogAdsEvent(eventName, placement, error);
    }

    private void RunContinuation(Action? action) => Continuation.Run(World, action, "ad continuation");
}

/// <summary>Five ad counters the manager keeps from start-up; nothing reads them yet.</summary>
public sealed class AdCounters
{
    public int interstitialShown;
    public int rewardedShown;
    public int bannerShown;
    public int mrecShown;
    public int appOpenShown;
}
