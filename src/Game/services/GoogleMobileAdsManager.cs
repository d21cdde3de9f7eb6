/*
 * Loads an interstitial, shows it behind a short ad-break popup, and runs the callers'
 * continuations once it ends or cannot be shown. ShowAdInter collects actions in adBreakQueue
 * during the break, and IEShowAfterAdBreak moves them to actionFullAds just before showing.
 * OnInterstitialEnded handles both closing and failing: it runs those actions, starts the interval
 * and schedules the next load. ShowAdInterAsAOA goes straight to the ad, without the break or the
 * interval check.
 */
using System.Collections;
using Game.Framework;
using Platform;
using Platform.Services;

namespace Game.Services;

/// <summary>
/// The second network's interstitial, played when the mediation interstitial is not ready. It keeps an
/// interval of its own, started when its ad closes or fails.
/// </summary>
public class GoogleMobileAdsManager : Behaviour
{
    private static readonly WorldSlot<GoogleMobileAdsManager?> instanceSlot = new();
    public static GoogleMobileAdsManager? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    private static readonly WorldSlot<Action?> actionFullAdsSlot = new();
    public static Action? actionFullAds { get => actionFullAdsSlot.Value; set => actionFullAdsSlot.Value = value; }

    /// <summary>
    /// False from the moment an ad is shown until the interval wait ends; meanwhile ShowAdInter
    /// skips the ad and runs the continuation directly.
    /// </summary>
    public bool doneAdsInterval = true;
    [NonSerialized] public MobileAd? interstitialAd;
    public int interstitialRetryAttempt;
    public bool isDebug;

    [NonSerialized] private bool adBreakRunning;
    [NonSerialized] private Action? adBreakQueue;

    private MobileAdsSdk Sdk => World.Service<MobileAdsSdk>();
    private string InterAdUnitId => World.Service<ServiceConfig>().Settings.AdMobInterstitialId;

    public bool IsInAdBreak => adBreakRunning;

    public override void Awake()
    {
        if (!ServiceInstance.Claim(instanceSlot, this)) return;
        var sdk = Sdk;
        // The ad handlers below change fields and start coroutines directly, so they depend on
        // events arriving on the main thread.
        sdk.RaiseAdEventsOnUnityMainThread = true;
        sdk.Initialize(_ => World.Log.Error("=============================================== getAdapterStatusMap"));
        if (!isDebug) LoadInterstitialAd();
    }

    public void InitialAds() => LoadInterstitialAd();

    public void LoadInterstitialAd()
    {
        // The held ad is destroyed before a new request, so at most one is kept.
        if (interstitialAd != null)
        {
            interstitialAd.Destroy();
            interstitialAd = null;
        }
        var keyword = World.Service<ServiceConfig>().Settings.AdMobRequestKeyword;
        Sdk.Load(AdFormat.Interstitial, InterAdUnitId, new AdRequest([keyword]), OnInterstitialLoadDone);
    }

    private void OnInterstitialLoadDone(MobileAd? ad, AdError? error)
    {
        if (this == null) return;
        if (ad != null && error == null)
        {
            interstitialRetryAttempt = 0;
            interstitialAd = ad;
            ad.OnAdFullScreenContentClosed += OnInterstitialEnded;
            ad.OnAdFullScreenContentFailed += _ => OnInterstitialEnded();
            return;
        }
        World.Log.Error("interstitial ad failed to load an ad with error : " + error);
        interstitialRetryAttempt++;
        // The counter is raised first, so the first failure waits 2 seconds and the second 4, up
        // to 64; a successful load sets it back to 0.
        Invoke(nameof(LoadInterstitialAd), Continuation.RetryDelay(interstitialRetryAttempt));
    }

    private bool CanShow => interstitialAd != null && interstitialAd.CanShowAd();

    public void ShowAdInter(Action? action)
    {
        if (adBreakRunning)
        {
            // A call during the break joins the queue instead of opening a second break, and its
            // action runs with the others after the one ad.
            adBreakQueue += action;
            return;
        }
        if (!doneAdsInterval)
        {
            RunContinuation(action);
            return;
        }
        if (!CanShow)
        {
            World.Log.Error("Interstitial ad is not ready yet.");
            RunContinuation(action);
            return;
        }
        adBreakRunning = true;
        adBreakQueue = action;
        AdBreakPopup.Show();
        StartCoroutine(IEShowAfterAdBreak());
    }

    private IEnumerator IEShowAfterAdBreak()
    {
        // Waits in real time, so a paused game clock does not hold the break open.
        yield return new WaitForSecondsRealtime(AdsManager.AdBreakSeconds);
        var waiting = adBreakQueue;
        adBreakQueue = null;
        adBreakRunning = false;
        // Checked again because the ad may have stopped being showable during the wait; the queued
        // actions then run without an ad.
        if (!CanShow)
        {
            AdBreakPopup.Hide();
            World.Log.Error("Interstitial ad is not ready yet.");
            RunContinuation(waiting);
            yield break;
        }
        // Set before Show so that coming back from this ad is not taken for a resume, which would
        // bring up the app-open ad.
        AppOpenAdManager.ResumeFromAds = true;
        doneAdsInterval = false;
        actionFullAds = waiting;
        interstitialAd!.Show();
    }

    public void ShowAdInterAsAOA(Action? action)
    {
        if (!CanShow)
        {
            World.Log.Error("Interstitial ad is not ready yet.");
            RunContinuation(action);
            return;
        }
        AppOpenAdManager.ResumeFromAds = true;
        doneAdsInterval = false;
        // Added rather than assigned, so an action already waiting is kept and runs first.
        actionFullAds += action;
        interstitialAd!.Show();
    }

    private void OnInterstitialEnded()
    {
        if (this == null) return;
        AdBreakPopup.Hide();
        var pending = actionFullAds;
        if (pending != null)
        {
            // Cleared before running, so an action stored by a continuation survives.
            actionFullAds = null;
            RunContinuation(pending);
            doneAdsInterval = false;
            StartCoroutine(WaitEndAdsInterval());
        }
        AppOpenAdManager.ResumeFromAds = false;
        Invoke(nameof(LoadInterstitialAd), AdsManager.ReloadAfterUseSeconds);
    }

    public void SetAdsInterval()
    {
        doneAdsInterval = false;
        StartCoroutine(WaitEndAdsInterval());
    }

    public IEnumerator WaitEndAdsInterval()
    {
        // The remote value wins when remote configuration exists; otherwise the default applies.
        var seconds = RemoteConfigControl.instance != null ? RemoteConfigControl.instance.ads_interval_android : AdsManager.DefaultAdsInterval;
        yield return new WaitForSecondsRealtime(seconds);
        doneAdsInterval = true;
    }

    private void RunContinuation(Action? action) => Continuation.Run(World, action, "ad continuation");
}
