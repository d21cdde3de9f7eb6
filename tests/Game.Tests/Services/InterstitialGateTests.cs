using Game.Services;
using Platform;
using Platform.Services;

namespace Game.Tests.Services;

public class InterstitialGateTests
{
    public enum Outcome { AtOnce, MediationAd, FallbackAd }

    [Theory]
    [InlineData("debug mode", true, 10, false, true, false, true, true, Outcome.AtOnce, 0)]
    [InlineData("done_ads 0", false, 0, false, true, false, true, true, Outcome.AtOnce, 2)]
    [InlineData("done_ads 3", false, 3, false, true, false, true, true, Outcome.AtOnce, 2)]
    [InlineData("NoAds set", false, 10, true, true, false, true, true, Outcome.AtOnce, 2)]
    [InlineData("interval running", false, 4, false, false, false, true, true, Outcome.AtOnce, 1)]
    [InlineData("interval waived", false, 4, false, false, true, true, true, Outcome.MediationAd, 1)]
    [InlineData("ready", false, 4, false, true, false, true, true, Outcome.MediationAd, 1)]
    [InlineData("not ready: second network", false, 4, false, true, false, false, true, Outcome.FallbackAd, 1)]
    [InlineData("neither network ready", false, 4, false, true, false, false, false, Outcome.AtOnce, 1)]
    public void The_gate_runs_the_continuation_exactly_once_with_or_without_an_ad(string name, bool debug, int doneAds,
        bool noAds, bool intervalOpen, bool waive, bool mediationFill, bool fallbackFill, Outcome expected, int noAdsLines)
    {
        using var rig = new ServiceRig(adsDebug: debug, doneAds: doneAds, noAds: noAds, mediationFill: mediationFill, fallbackFill: fallbackFill);
        if (!intervalOpen) rig.Ads.SetAdsInterval();
        var runs = 0;

        rig.Ads.ShowAdUnit(() => runs++, "next_step", null, waive);

        Assert.Equal(noAdsLines, rig.LogCount("check_noads_"));
        if (noAdsLines > 0) Assert.True(rig.World.Log.Contains("check_noads_" + (noAds ? "True" : "False")), name);
        if (expected == Outcome.AtOnce)
        {
            Assert.Equal(1, runs);
            Assert.Equal(0, rig.Popup.Shows);
            rig.Run(2f);
            Assert.Null(rig.Screen.Current);
        }
        else
        {
            Assert.Equal(0, runs);
            Assert.True(rig.Popup.Shown);
            rig.Run(0.9f);
            Assert.Null(rig.Screen.Current);
            rig.Run(0.2f);
            Assert.Equal(expected == Outcome.MediationAd ? MediationSdk.NetworkName : "AdMob", rig.Screen.Current!.Network);
            Assert.Equal(0, runs);
            rig.FinishAd();
            Assert.Equal(1, runs);
            Assert.False(rig.Popup.Shown);
            // Each network closes only its own interval.
            Assert.Equal(expected == Outcome.FallbackAd, rig.Ads.doneAdsInterval);
            Assert.Equal(expected == Outcome.MediationAd, rig.Fallback.doneAdsInterval);
        }
        rig.Run(30f);
        Assert.Equal(1, runs);
        Assert.Equal(!intervalOpen && !waive && !debug && doneAds > 3 && !noAds, rig.World.Log.Contains("miss time"));
        if (!mediationFill && !fallbackFill) Assert.True(rig.World.Log.Contains("Interstitial ad is not ready yet."));
    }

    [Fact]
    public void A_shown_interstitial_sends_its_attribution_and_analytics_in_order_with_the_placement()
    {
        using var rig = new ServiceRig();
        rig.Ads.ShowAdUnit(() => { }, "album_click");
        rig.Run(1.1f);
        Assert.True(AppOpenAdManager.ResumeFromAds);
        rig.FinishAd();
        Assert.False(AppOpenAdManager.ResumeFromAds);

        var attribution = rig.Events.Events.Where(e => e.Sink == "attribution").Select(e => e.Name).ToArray();
        Assert.Equal(new[] { "af_inters_logicgame", "af_inters_successfullyloaded", "af_inters_displayed" }, attribution);
        var inter = rig.Placements("inter_ad");
        Assert.Equal("InterstitialAdLoadedEvent", inter[0]);
        Assert.StartsWith("InterstitialAdLoadedEvent_TimeLoad_", inter[1]);
        Assert.Equal(new[] { "InterstitialAdClosedEvent", "InterstitialAdClosedEvent_album_click" }, inter[^2..]);
    }

    [Fact]
    public void A_display_failure_still_runs_the_continuation_once_and_reloads()
    {
        using var rig = new ServiceRig();
        rig.Max.Behaviour[AdFormat.Interstitial].FailNextShow = true;
        var runs = 0;

        rig.Ads.ShowAdUnit(() => runs++, "replay");
        rig.Run(1.1f);

        Assert.Equal(1, runs);
        Assert.False(rig.Popup.Shown);
        Assert.Null(AdsManager.actionFullAds);
        Assert.False(rig.Ads.doneAdsInterval);
        Assert.Contains("InterstitialAdShowFailedEvent", rig.Placements("inter_ad"));
        Assert.True(rig.World.Log.Contains("Interstitial failed to display with error code: "));
        // The 0.5 s reload makes the next ad ready again.
        rig.Run(1.5f);
        Assert.True(rig.Max.IsInterstitialReady(ServiceRig.Ids.InterstitialAdUnitId));
    }

    [Fact]
    public void A_throwing_continuation_does_not_skip_the_close_bookkeeping()
    {
        using var rig = new ServiceRig(rethrow: false);
        var after = 0;
        rig.Ads.ShowAdUnit(() => throw new InvalidOperationException("game code failed"), "home_click");
        rig.Run(1.1f);

        rig.FinishAd();

        Assert.Null(AdsManager.actionFullAds);
        Assert.False(AppOpenAdManager.ResumeFromAds);
        Assert.False(rig.Ads.doneAdsInterval);
        Assert.Contains(rig.World.Log.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("game code failed"));
        Assert.Equal("InterstitialAdClosedEvent_home_click", rig.Placements("inter_ad")[^1]);
        rig.Run(1.5f);
        Assert.True(rig.Max.IsInterstitialReady(ServiceRig.Ids.InterstitialAdUnitId));
        // The interval still reopens.
        rig.Run(25f);
        rig.Ads.ShowAdUnit(() => after++, "next_step");
        Assert.Equal(0, after);
        Assert.True(rig.Popup.Shown);
    }

    [Fact]
    public void Requests_inside_one_ad_break_share_the_ad_and_all_run_in_order_after_it()
    {
        using var rig = new ServiceRig();
        var order = new List<string>();

        rig.Ads.ShowAdUnit(() => order.Add("first"), "next_step");
        rig.Run(0.5f);
        rig.Ads.ShowAdUnit(() => order.Add("second"), "back_ingame");
        rig.Run(0.7f);

        Assert.Empty(order);
        Assert.Equal(1, rig.Popup.Shows);
        rig.FinishAd();
        Assert.Equal(new[] { "first", "second" }, order);
        rig.Run(5f);
        Assert.Null(rig.Screen.Current);
        Assert.Equal(2, order.Count);
    }

    [Fact]
    public void An_ad_that_expires_during_the_break_takes_the_popup_down_and_continues()
    {
        using var rig = new ServiceRig();
        var runs = 0;
        rig.Ads.ShowAdUnit(() => runs++, "next_step");
        rig.Run(0.5f);
        rig.Max.ExpireAd(AdFormat.Interstitial, ServiceRig.Ids.InterstitialAdUnitId);

        rig.Run(0.6f);

        Assert.Equal(1, runs);
        Assert.False(rig.Popup.Shown);
        Assert.Null(rig.Screen.Current);
        Assert.False(AppOpenAdManager.ResumeFromAds);
        rig.Run(2f);
        Assert.True(rig.Max.IsInterstitialReady(ServiceRig.Ids.InterstitialAdUnitId));
    }

    [Fact]
    public void The_fallback_ad_break_also_rechecks_its_ad()
    {
        using var rig = new ServiceRig(mediationFill: false);
        var runs = 0;
        rig.Ads.ShowAdUnit(() => runs++, "next_step");
        rig.Run(0.5f);
        rig.Fallback.interstitialAd!.Destroy();

        rig.Run(0.6f);

        Assert.Equal(1, runs);
        Assert.False(rig.Popup.Shown);
        Assert.Null(rig.Screen.Current);
    }

    [Fact]
    public void After_a_close_the_interval_suppresses_interstitials_until_it_has_passed_in_real_time()
    {
        using var rig = new ServiceRig();
        rig.World.Time.timeScale = 0f;
        rig.Ads.ShowAdUnit(() => { }, "next_step");
        rig.Run(1.1f);
        rig.FinishAd();

        rig.Run(24f);
        var runs = 0;
        rig.Ads.ShowAdUnit(() => runs++, "next_step");
        Assert.Equal(1, runs);
        Assert.True(rig.World.Log.Contains("miss time"));

        rig.Run(1.1f);
        rig.Ads.ShowAdUnit(() => runs++, "next_step");
        Assert.Equal(1, runs);
        Assert.True(rig.Popup.Shown);
    }

    [Fact]
    public void Overlapping_interval_waits_reopen_the_gate_when_the_first_one_ends()
    {
        using var rig = new ServiceRig();
        rig.Ads.SetAdsInterval();          // as a reward at time 0 does
        rig.Run(20f);
        rig.Ads.SetAdsInterval();          // as a close at time 20 does
        rig.Run(4.9f);
        Assert.False(rig.Ads.doneAdsInterval);
        rig.Run(0.2f);
        Assert.True(rig.Ads.doneAdsInterval);
    }

    [Fact]
    public void The_interval_length_is_read_from_remote_configuration_when_each_wait_begins()
    {
        using var rig = new ServiceRig(adsInterval: 5);
        rig.Ads.SetAdsInterval();
        rig.Remote.ads_interval_android = 40;
        rig.Run(5.1f);
        Assert.True(rig.Ads.doneAdsInterval);
        rig.Ads.SetAdsInterval();
        rig.Run(39f);
        Assert.False(rig.Ads.doneAdsInterval);
    }

    [Fact]
    public void The_fallback_network_keeps_its_own_interval_from_its_close()
    {
        using var rig = new ServiceRig(mediationFill: false);
        rig.Ads.ShowAdUnit(() => { }, "next_step");
        rig.Run(1.1f);
        Assert.Equal("AdMob", rig.Screen.Current!.Network);
        rig.Run(14f);
        rig.FinishAd();
        // The mediation interval is untouched by the fallback ad.
        Assert.True(rig.Ads.doneAdsInterval);

        rig.Run(15f);
        var runs = 0;
        rig.Ads.ShowAdUnit(() => runs++, "next_step");
        Assert.Equal(1, runs);
        Assert.Equal(1, rig.Popup.Shows);

        rig.Run(11f);
        rig.Ads.ShowAdUnit(() => runs++, "next_step");
        Assert.Equal(1, runs);
        Assert.Equal(2, rig.Popup.Shows);
    }

    [Fact]
    public void Set_done_counts_towards_eligibility_and_flushes_and_the_rate_key_adds_one_at_start()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Rate", 1);
        prefs.SetInt(AdsManager.DoneAdsKey, 2);
        using var host = new HeadlessHost(prefs: prefs);
        host.World.Service<ServiceConfig>().Settings = ServiceRig.Ids;
        var ads = host.World.CreateObject("Ads", null, typeof(AdsManager)).GetComponent<AdsManager>()!;
        Assert.Equal(3, prefs.GetInt(AdsManager.DoneAdsKey));
        Assert.False(ads.IsDone());
        var saves = prefs.SaveCount;

        ads.SetDone();

        Assert.True(ads.IsDone());
        Assert.Equal(saves + 1, prefs.SaveCount);
    }
}
