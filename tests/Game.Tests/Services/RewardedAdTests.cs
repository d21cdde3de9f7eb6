/*
 * Tests rewarded ads in AdsManager, from the request to the caller's continuation. ShowRewardVideo
 * holds the continuation in the static actionRewarded while the ad is on the simulated screen, and
 * a reward runs it once after a short hand-over. An ad that closes or fails without a reward
 * starts a grace time, in which a late reward still counts and after which the continuation is
 * dropped. Tests end the ad with WatchToEnd, which earns the reward, or Close, which does not, and
 * move time on with rig.Run.
 */
using Game.Services;
using Platform;
using Platform.Services;

namespace Game.Tests.Services;

public class RewardedAdTests
{
    [Fact]
    public void A_reward_runs_the_continuation_0_2_s_of_real_time_later_and_closes_the_interval()
    {
        using var rig = new ServiceRig();
        // Scaled time stands still at 0, so the continuation can only arrive if its delay is
        // counted in real time.
        rig.World.Time.timeScale = 0f;
        var runs = 0;

        rig.Ads.ShowRewardVideo(() => runs++, "get_item");
        // True while the ad covers the game and false again once it has closed, as checked below.
        Assert.True(AppOpenAdManager.ResumeFromAds);
        Assert.Equal(AdFormat.Rewarded, rig.Screen.Current!.Format);
        Assert.Equal("get_item", rig.Screen.Current.Placement);
        rig.Screen.Current.WatchToEnd();

        // The reward closes the ad interval at once, but the continuation still has to wait.
        Assert.Equal(0, runs);
        Assert.False(rig.Ads.doneAdsInterval);
        Assert.False(AppOpenAdManager.ResumeFromAds);
        // 0.15 s falls short of the 0.2 s delay; the next 0.1 s brings the total to 0.25 s and
        // passes it.
        rig.Run(0.15f);
        Assert.Equal(0, runs);
        rig.Run(0.1f);
        Assert.Equal(1, runs);
        // Each reward is reported twice, bare and with the placement appended. The prefix filter
        // leaves out the ad's other reports under the same event name.
        Assert.Equal(new[] { "RewardedVideoAdRewardedEvent", "RewardedVideoAdRewardedEvent_get_item" },
            rig.Placements("reward_ad").Where(p => p.StartsWith("RewardedVideoAdRewardedEvent", StringComparison.Ordinal)));

        // A navigation right after the reward shows no interstitial.
        var nav = 0;
        // The interval was closed by the reward, so the navigation runs inside this call, without
        // an ad.
        rig.Ads.ShowAdUnit(() => nav++, "next_step");
        Assert.Equal(1, nav);
        Assert.True(rig.World.Log.Contains("miss time"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_reported_before_or_after_the_close_runs_its_continuation_once(bool afterClose)
    {
        using var rig = new ServiceRig();
        var b = rig.Max.Behaviour[AdFormat.Rewarded];
        b.RewardAfterClose = afterClose;
        // Used only when the reward follows the close; it then lands 1.5 s later, still within the
        // grace time.
        b.LateRewardDelay = 1.5f;
        var runs = 0;

        rig.Ads.ShowRewardVideo(() => runs++, "get_item");
        rig.Screen.Current!.WatchToEnd();
        Assert.Null(rig.Screen.Current);
        // The late case waits 1.5 s for the reward, 0.1 s of margin and the hand-over; the normal
        // case needs just the 0.2 s hand-over.
        rig.Run(afterClose ? 1.6f + AdsManager.RewardHandOverSeconds : 0.3f);
        Assert.Equal(1, runs);
        Assert.Contains("RewardedVideoAdRewardedEvent", rig.Placements("reward_ad"));
        // Running on past the grace time shows that its end does not run the continuation again.
        rig.Run(AdsManager.LateRewardGraceSeconds);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_late_reward_past_the_grace_time_or_for_a_replaced_request_runs_nothing_old()
    {
        using var rig = new ServiceRig();
        var b = rig.Max.Behaviour[AdFormat.Rewarded];
        b.RewardAfterClose = true;
        // The reward lands half a second after the grace time ends, and the run of grace plus one
        // second below covers that moment.
        b.LateRewardDelay = AdsManager.LateRewardGraceSeconds + 0.5f;
        var first = 0;
        rig.Ads.ShowRewardVideo(() => first++, "a");
        rig.Screen.Current!.WatchToEnd();
        rig.Run(AdsManager.LateRewardGraceSeconds + 1f);
        Assert.Equal(0, first);
        Assert.Null(AdsManager.actionRewarded);

        // A request made during an earlier one's grace replaces it, and that grace's end leaves it be.
        rig.Run(1.5f);
        var second = 0;
        rig.Ads.ShowRewardVideo(() => first++, "b");
        rig.Screen.Current!.Close(); // not earned: its grace starts with no reward coming
        rig.Run(1.5f);
        b.LateRewardDelay = 2f; // lands after the first grace has ended
        // Replaces the continuation of "b" while its grace time is still running. When that grace
        // ends, it must not clear the one stored here.
        rig.Ads.ShowRewardVideo(() => second++, "c");
        Assert.NotNull(rig.Screen.Current);
        rig.Screen.Current!.WatchToEnd();
        // Covers the 2 s reward delay and the 0.2 s hand-over, so only the continuation of "c" has
        // run.
        rig.Run(2.5f);
        Assert.Equal((0, 1), (first, second));
        rig.Run(AdsManager.LateRewardGraceSeconds);
        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void An_empty_placement_gives_the_placement_text_ending_in_the_underscore()
    {
        using var rig = new ServiceRig();
        rig.Ads.ShowRewardVideo(() => { }, "");
        rig.Screen.Current!.WatchToEnd();
        Assert.Contains("RewardedVideoAdRewardedEvent_", rig.Placements("reward_ad"));
    }

    [Theory]
    [InlineData(true, new[] { "Ads not ready yet!" }, "RewardedVideoAdNotReady_InternetReady")]
    [InlineData(false, new[] { "Ads not ready yet!", "No internet connection!" }, "RewardedVideoAdNotReady_InternetNotReady")]
    public void Not_ready_shows_the_toasts_and_never_runs_the_continuation(bool online, string[] toasts, string placement)
    {
        using var rig = new ServiceRig();
        // Both steps are needed: the rig has already loaded an ad, which ExpireAd removes, and
        // without fill no new one can take its place.
        rig.Max.Behaviour[AdFormat.Rewarded].Fill = false;
        rig.Max.ExpireAd(AdFormat.Rewarded, ServiceRig.Ids.RewardedAdUnitId);
        rig.Device.NetworkReachable = online;
        var runs = 0;

        rig.Ads.ShowRewardVideo(() => runs++, "get_it");
        // Ten seconds give any delayed continuation or reload the time to show up; the toasts are
        // compared in order.
        rig.Run(10f);

        Assert.Equal(toasts, rig.Device.ToastsShown);
        Assert.Contains(placement, rig.Placements("reward_ad"));
        Assert.Equal(0, runs);
        Assert.Null(AdsManager.actionRewarded);
        // The request is attributed even with no ad to show, while the event for a loaded ad is
        // not.
        Assert.True(rig.Attributed("af_rewarded_logicgame"));
        Assert.False(rig.Attributed("af_rewarded_successfullyloaded"));
    }

    [Fact]
    public void An_ad_closed_before_its_reward_drops_the_unlock_even_when_an_interstitial_closes_later()
    {
        using var rig = new ServiceRig();
        var unlocked = 0;
        rig.Ads.ShowRewardVideo(() => unlocked++, "");
        rig.Screen.Current!.Close();
        // The continuation is kept until the grace time ends, so the check has to wait slightly
        // longer than that.
        rig.Run(AdsManager.LateRewardGraceSeconds + 0.1f);
        Assert.Null(AdsManager.actionRewarded);
        Assert.Contains("RewardedVideoAdDismissedEvent", rig.Placements("reward_ad"));

        // An interstitial closing later must not set off a leftover unlock. FinishAd fails if no
        // ad is on screen, so this step cannot pass without one.
        rig.Ads.ShowAdUnit(() => { }, "next_step");
        rig.Run(1.1f);
        rig.FinishAd();
        rig.Run(1f);

        Assert.Equal(0, unlocked);
        // Without a reward the interstitial interval was still open.
        Assert.Equal(1, rig.Popup.Shows);
    }

    [Fact]
    public void A_rewarded_display_failure_drops_the_continuation_and_reloads()
    {
        using var rig = new ServiceRig();
        // Affects one show only, so the second request further down can succeed.
        rig.Max.Behaviour[AdFormat.Rewarded].FailNextShow = true;
        var unlocked = 0;

        rig.Ads.ShowRewardVideo(() => unlocked++, "get_item");
        rig.Run(AdsManager.LateRewardGraceSeconds + 0.1f);

        Assert.Null(AdsManager.actionRewarded);
        Assert.Contains("RewardedVideoAdShowFailedEvent", rig.Placements("reward_ad"));
        // Leaves time for the reload after the failure; the new request then earns its reward
        // normally, and the dropped continuation must not add to the count.
        rig.Run(1.5f);
        Assert.True(rig.Max.IsRewardedAdReady(ServiceRig.Ids.RewardedAdUnitId));
        rig.Ads.ShowRewardVideo(() => unlocked++, "get_item");
        rig.Screen.Current!.WatchToEnd();
        rig.Run(0.3f);
        Assert.Equal(1, unlocked);
    }

    [Fact]
    public void Debug_mode_and_no_ads_still_let_unlocks_through()
    {
        // In debug mode the continuation runs inside the call, with no ad, no delay and no
        // mediation call at all.
        using (var debug = new ServiceRig(adsDebug: true))
        {
            var runs = 0;
            debug.Ads.ShowRewardVideo(() => runs++, "get_it");
            Assert.Equal(1, runs);
            Assert.Empty(debug.Max.Calls);
        }
        // The no-ads preference does not remove rewarded ads: the ad is shown, and the unlock
        // follows after the usual hand-over.
        using var noAds = new ServiceRig(noAds: true);
        var unlocked = 0;
        noAds.Ads.ShowRewardVideo(() => unlocked++, "get_it");
        Assert.Equal(AdFormat.Rewarded, noAds.Screen.Current!.Format);
        noAds.Screen.Current.WatchToEnd();
        noAds.Run(0.3f);
        Assert.Equal(1, unlocked);
    }
}
