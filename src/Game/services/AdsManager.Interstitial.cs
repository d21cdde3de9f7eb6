/*
 * Loads interstitials and reacts to what the mediation SDK reports about them.
 * InitializeInterstitialAds attaches the handlers and requests the first ad; a failed load is
 * retried after a delay, and a closed or failed ad leads to a new load. Showing is started by
 * ShowAdUnit, which leaves the waiting work in actionFullAds, and FinishInterstitial runs that
 * work when the ad ends.
 */
using Platform;
using Platform.Services;

namespace Game.Services;

public partial class AdsManager
{
    public void InitializeInterstitialAds()
    {
        var sdk = Sdk;
        // Removing the handlers first keeps a repeated initialization from attaching them twice,
        // which would run each handler twice per event. Removing a handler that is not attached
        // does nothing.
        UnhookInterstitial(sdk);
        sdk.OnInterstitialLoaded += OnInterstitialLoaded;
        sdk.OnInterstitialLoadFailed += OnInterstitialLoadFailed;
        sdk.OnInterstitialDisplayed += OnInterstitialDisplayed;
        sdk.OnInterstitialDisplayFailed += OnInterstitialDisplayFailed;
        sdk.OnInterstitialClicked += OnInterstitialClicked;
        sdk.OnInterstitialHidden += OnInterstitialHidden;
        sdk.OnInterstitialRevenuePaid += OnAdRevenuePaid;
        LoadInterstitial();
    }

    private void UnhookInterstitial(MediationSdk sdk)
    {
        sdk.OnInterstitialLoaded -= OnInterstitialLoaded;
        sdk.OnInterstitialLoadFailed -= OnInterstitialLoadFailed;
        sdk.OnInterstitialDisplayed -= OnInterstitialDisplayed;
        sdk.OnInterstitialDisplayFailed -= OnInterstitialDisplayFailed;
        sdk.OnInterstitialClicked -= OnInterstitialClicked;
        sdk.OnInterstitialHidden -= OnInterstitialHidden;
        sdk.OnInterstitialRevenuePaid -= OnAdRevenuePaid;
    }

    public void LoadFullAds() => LoadInterstitial();

    public void LoadInterstitial()
    {
        World.Log.Info("Load Full Ads");
        var sdk = Sdk;
        if (!sdk.IsInitialized)
        {
            // An SDK that is not ready counts as a failed attempt: it raises the same counter as a
            // failed load, and that counter sets the delay before this method calls itself again.
            interstitialRetryAttempt++;
            World.Log.Info("ReLoad Full Ads - Max Not Ready");
            Invoke(nameof(LoadInterstitial), Continuation.RetryDelay(interstitialRetryAttempt));
            return;
        }
        World.Log.Info("Load Full Ads - Max Ready");
        // An ad that is already waiting is kept, so overlapping delayed calls do not request
        // another one.
        if (sdk.IsInterstitialReady(InterstitialAdUnitId))
        {
            World.Log.Info("Load Full Ads - AdsIsReady - Not Load");
            return;
        }
        sdk.LoadInterstitial(InterstitialAdUnitId);
        // Whole seconds, used to log the loading time: a request at 12.7 is stored as 12, and an
        // ad loaded at 15.2 is logged as 3 seconds.
        tracking_timeLoadAds = (int)World.Time.time;
    }

    private void OnInterstitialLoaded(string unit, AdInfo info)
    {
        // A successful load ends the series of failures, so the next failure starts again from the
        // first retry delay.
        interstitialRetryAttempt = 0;
        LogAdEvent("inter_ad", "InterstitialAdLoadedEvent");
        LogAdEvent("inter_ad", $"InterstitialAdLoadedEvent_TimeLoad_{(int)World.Time.time - tracking_timeLoadAds}");
    }

    private void OnInterstitialLoadFailed(string unit, AdError error)
    {
        interstitialRetryAttempt++;
        Invoke(nameof(LoadInterstitial), Continuation.RetryDelay(interstitialRetryAttempt));
        LogAdEvent("inter_ad", "InterstitialAdLoadFailedEvent");
    }

    private void OnInterstitialDisplayed(string unit, AdInfo info)
    {
        // The cover raised by ShowAdUnit stays up until the ad reports that it is displayed,
        // failed or hidden.
        AdBreakPopup.Hide();
        AppsFlyerEvents.Send(World, AppsFlyerEvents.InterDisplayed);
    }

    private void OnInterstitialDisplayFailed(string unit, AdError error, AdInfo info)
    {
        AdBreakPopup.Hide();
        World.Log.Info("Interstitial failed to display with error code: " + error);
        FinishInterstitial();
        // The failed ad is replaced after half a second, without raising the retry counter,
        // because this was a display failure and not a load failure.
        Invoke(nameof(LoadInterstitial), ReloadAfterUseSeconds);
        LogAdEvent("inter_ad", "InterstitialAdShowFailedEvent");
    }

    private void OnInterstitialClicked(string unit, AdInfo info)
    {
        LogAdEvent("inter_ad", "InterstitialAdClickEvent");
        LogAdEvent("inter_ad", "InterstitialAdClickEvent_" + forceAdsPosition);
    }

    private void OnInterstitialHidden(string unit, AdInfo info)
    {
        AdBreakPopup.Hide();
        FinishInterstitial();
        // Ends the state set just before the ad was shown, when ResumeFromAds became true.
        AppOpenAdManager.ResumeFromAds = false;
        Invoke(nameof(LoadInterstitial), ReloadAfterUseSeconds);
        LogAdEvent("inter_ad", "InterstitialAdClosedEvent");
        LogAdEvent("inter_ad", "InterstitialAdClosedEvent_" + forceAdsPosition);
    }

    /// <summary>
    /// The interstitial ended (closed or failed): its continuations run once, then the interval starts.
    /// A rewarded continuation is never run here: it belongs to its own ad and its reward.
    /// </summary>
    private void FinishInterstitial()
    {
        var pending = actionFullAds;
        // A second end event for the same ad finds nothing pending and neither repeats the work
        // nor starts another interval.
        if (pending == null) return;
        // Cleared before the work runs, because a continuation may itself ask for an ad and store
        // new work here.
        actionFullAds = null;
        RunContinuation(pending);
        // The gate closes when the ad ends, so the interval is measured from the close and not
        // from the moment of showing.
        doneAdsInterval = false;
        StartIntervalWait();
    }

    /// <summary>
    /// Shared by the rewarded, banner and medium rectangle hooks as well.
    /// </summary>
    private void OnAdRevenuePaid(string unit, AdInfo info) => AdRevenueReport.Send(World, info);
}
