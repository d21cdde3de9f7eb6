/*
 * Loads and shows rewarded ads and runs the caller's continuation when the reward is reported.
 * ShowRewardVideo stores the continuation and gives the request a number, then the SDK events
 * decide its fate. A reward takes it out and runs it after a short pause; a close or display
 * failure starts a grace period that discards it if no reward arrives. Reloads are scheduled by
 * display, close and failure alike, which works because LoadRewardedAd skips an ad that is already
 * ready.
 */
using System.Collections;
using Platform;
using Platform.Services;

namespace Game.Services;

public partial class AdsManager
{
    // Counts rewarded requests, so a grace period ends only the continuation it was started for.
    [NonSerialized] private int rewardRequest;

    public void InitializeRewardedAds()
    {
        var sdk = Sdk;
        // Makes repeated initialization harmless: without it, a second call would handle each
        // reward and each revenue event twice.
        UnhookRewarded(sdk);
        sdk.OnRewardedLoaded += OnRewardedLoaded;
        sdk.OnRewardedLoadFailed += OnRewardedLoadFailed;
        sdk.OnRewardedDisplayed += OnRewardedDisplayed;
        sdk.OnRewardedDisplayFailed += OnRewardedDisplayFailed;
        sdk.OnRewardedClicked += OnRewardedClicked;
        sdk.OnRewardedHidden += OnRewardedHidden;
        sdk.OnRewardedRevenuePaid += OnAdRevenuePaid;
        sdk.OnRewardedReceivedReward += OnRewardedReceivedReward;
        Invoke(nameof(LoadRewardedAd), 0.3f);
    }

    private void UnhookRewarded(MediationSdk sdk)
    {
        sdk.OnRewardedLoaded -= OnRewardedLoaded;
        sdk.OnRewardedLoadFailed -= OnRewardedLoadFailed;
        sdk.OnRewardedDisplayed -= OnRewardedDisplayed;
        sdk.OnRewardedDisplayFailed -= OnRewardedDisplayFailed;
        sdk.OnRewardedClicked -= OnRewardedClicked;
        sdk.OnRewardedHidden -= OnRewardedHidden;
        sdk.OnRewardedRevenuePaid -= OnAdRevenuePaid;
        sdk.OnRewardedReceivedReward -= OnRewardedReceivedReward;
    }

    /// <summary>
    /// Does nothing while the SDK is not initialized or an ad is ready. It schedules no retry
    /// itself; that is left to the load-failed handler.
    /// </summary>
    public void LoadRewardedAd()
    {
        var sdk = Sdk;
        if (sdk.IsInitialized && !sdk.IsRewardedAdReady(RewardedAdUnitId)) sdk.LoadRewardedAd(RewardedAdUnitId);
    }

    public void ShowRewardVideo(Action? actionDone, string position)
    {
        // Debug mode grants the continuation at once, without an ad.
        if (isDebug)
        {
            RunContinuation(actionDone);
            return;
        }
        rewardAdsPosition = position ?? "";
        AppsFlyerEvents.Send(World, AppsFlyerEvents.RewardedLogic);
        if (Sdk.IsRewardedAdReady(RewardedAdUnitId))
        {
            AppOpenAdManager.ResumeFromAds = true;
            AppsFlyerEvents.Send(World, AppsFlyerEvents.RewardedLoaded);
            // The continuation, its number and the flags are all in place before the show call, so
            // an event raised during that call already finds them.
            actionRewarded = actionDone;
            rewardRequest++;
            isAdsShowing = true;
            Sdk.ShowRewardedAd(RewardedAdUnitId, rewardAdsPosition);
            return;
        }
        // Without a ready ad the continuation is not run, so nothing is unlocked; the player sees
        // a message and the log records whether the network was reachable.
        ShowMessage("Ads not ready yet!");
        if (CheckInternet())
        {
            LogAdEvent("reward_ad", "RewardedVideoAdNotReady_InternetReady");
        }
        else
        {
            ShowMessage("No internet connection!");
            LogAdEvent("reward_ad", "RewardedVideoAdNotReady_InternetNotReady");
        }
    }

    private void OnRewardedLoaded(string unit, AdInfo info)
    {
        rewardedRetryAttempt = 0;
        LogAdEvent("reward_ad", "RewardedVideoAdLoadSuccessEvent");
    }

    private void OnRewardedLoadFailed(string unit, AdError error)
    {
        rewardedRetryAttempt++;
        // The delay depends on the number of failures since the last successful load.
        Invoke(nameof(LoadRewardedAd), Continuation.RetryDelay(rewardedRetryAttempt));
        LogAdEvent("reward_ad", "RewardedVideoAdLoadFailedEvent");
    }

    private void OnRewardedDisplayed(string unit, AdInfo info)
    {
        AppsFlyerEvents.Send(World, AppsFlyerEvents.RewardedDisplayed);
        Invoke(nameof(LoadRewardedAd), ReloadAfterUseSeconds);
        LogAdEvent("reward_ad", "RewardedVideoAdDisplayedEvent");
    }

    private void OnRewardedDisplayFailed(string unit, AdError error, AdInfo info)
    {
        Invoke(nameof(LoadRewardedAd), ReloadAfterUseSeconds);
        LogAdEvent("reward_ad", "RewardedVideoAdShowFailedEvent");
        // The continuation is not dropped at once here either, since a reward may still be
        // reported after a failure.
        DropUnearnedRewardLater();
    }

    private void OnRewardedClicked(string unit, AdInfo info) => World.Log.Info("Rewarded ad clicked");

    private void OnRewardedHidden(string unit, AdInfo info)
    {
        Invoke(nameof(LoadRewardedAd), ReloadAfterUseSeconds);
        AppOpenAdManager.ResumeFromAds = false;
        LogAdEvent("reward_ad", "RewardedVideoAdDismissedEvent");
        DropUnearnedRewardLater();
    }

    /// <summary>
    /// A reward may still come after the close. Without one within the grace time the continuation is
    /// an unearned unlock and must not run later at an unrelated moment; a newer request replaces it.
    /// </summary>
    private void DropUnearnedRewardLater()
    {
        // When the reward came before the close, the continuation is already taken and no timer is
        // needed.
        if (actionRewarded == null) return;
        StartCoroutine(DropUnearnedReward(rewardRequest));
    }

    private IEnumerator DropUnearnedReward(int request)
    {
        yield return new WaitForSecondsRealtime(LateRewardGraceSeconds);
        // If request 4 closes and request 5 starts within the 3 seconds, the timer of 4 sees a
        // different number and leaves the continuation of 5 alone.
        if (request == rewardRequest) actionRewarded = null;
    }

    private void OnRewardedReceivedReward(string unit, string label, int amount, AdInfo info)
    {
        var earned = actionRewarded;
        // Taking the continuation out first means a repeated reward event cannot run it again, and
        // a running grace timer has nothing left to drop.
        actionRewarded = null;
        if (earned != null) StartCoroutine(WaitRewarded(earned));
        // A rewarded ad also restarts the interstitial interval, so the player does not get a
        // forced ad right after a chosen one.
        doneAdsInterval = false;
        StartIntervalWait();
        LogAdEvent("reward_ad", "RewardedVideoAdRewardedEvent");
        LogAdEvent("reward_ad", "RewardedVideoAdRewardedEvent_" + rewardAdsPosition);
    }

    /// <summary>
    /// Holds the continuation as its own argument, so a new request that fills actionRewarded
    /// during the pause does not affect it. The pause uses real time and passes even when game time
    /// is stopped.
    /// </summary>
    private IEnumerator WaitRewarded(Action earned)
    {
        yield return new WaitForSecondsRealtime(RewardHandOverSeconds);
        RunContinuation(earned);
    }
}
