/*
 * Checks when AdsManager asks the two ad networks for ads and how it spaces its retries after
 * failed loads. The rig's fake networks record each call as text, so the tests step the host and
 * note the game time at which new matching calls appear. The gaps between those times are the
 * back-off. Fill and LoadDelay set how a network answers; the other tests cover loading before the
 * SDK is ready, an ad already loaded and the request keyword.
 */
using Game.Services;
using Platform;
using Platform.Services;

namespace Game.Tests.Services;

public class AdLoadingTests
{
    /// <summary>Game times at which the SDK was asked to load the given unit.</summary>
    private static List<float> LoadTimes(ServiceRig rig, string call, float seconds)
    {
        var times = new List<float>();
        // Calls made before this point are not reported, so a caller that wants an earlier load's
        // time has to add it.
        var seen = rig.Max.Calls.Count(c => c == call);
        var frames = (int)(seconds / rig.Host.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            rig.Host.Step();
            var now = rig.Max.Calls.Count(c => c == call);
            // Adds one entry per new call, so two loads within the same frame give the same time
            // twice.
            for (; seen < now; seen++) times.Add(rig.World.Time.time);
        }
        return times;
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.Mrec)]
    public void Failed_loads_back_off_2_4_8_16_32_then_64_s_and_a_success_resets_the_count(AdFormat format)
    {
        using var rig = new ServiceRig();
        var b = rig.Max.Behaviour[format];
        b.Fill = false;
        // With no load delay a failure comes at once, and the gaps consist of the back-off alone.
        b.LoadDelay = 0f;
        var unit = format switch
        {
            AdFormat.Interstitial => ServiceRig.Ids.InterstitialAdUnitId,
            AdFormat.Rewarded => ServiceRig.Ids.RewardedAdUnitId,
            _ => ServiceRig.Ids.MrecAdUnitId,
        };
        var call = $"load:{format}:{unit}";
        // An ad that is ready is not loaded again, so the one in stock has to expire before the
        // load below can reach the network.
        if (format == AdFormat.Interstitial) rig.Max.ExpireAd(format, unit);
        if (format == AdFormat.Rewarded) rig.Max.ExpireAd(format, unit);

        var first = rig.World.Time.time;
        if (format == AdFormat.Interstitial) rig.Ads.LoadInterstitial();
        else if (format == AdFormat.Rewarded) rig.Ads.LoadRewardedAd();
        else rig.Ads.DelayInitMrecs();
        var times = LoadTimes(rig, call, 260f);
        // The first load happened before LoadTimes began counting, so its time is put in by hand.
        times.Insert(0, first);

        // Seven gaps need eight loads, and 2 + 4 + 8 + 16 + 32 + 64 + 64 is 190 s, well within the
        // 260 s watched. Rounding to whole seconds absorbs the frame steps.
        var gaps = times.Zip(times.Skip(1), (a, c) => MathF.Round(c - a)).Take(7).ToArray();
        Assert.Equal(new float[] { 2, 4, 8, 16, 32, 64, 64 }, gaps);

        b.Fill = true;
        // The longest wait is 64 s, so at least one retry falls within 65 s. It now succeeds and
        // must set the counter back to 0.
        LoadTimes(rig, call, 65f);
        var attempts = format switch
        {
            AdFormat.Interstitial => rig.Ads.interstitialRetryAttempt,
            AdFormat.Rewarded => rig.Ads.rewardedRetryAttempt,
            _ => rig.Ads.mrecsRetryAttempt,
        };
        Assert.Equal(0, attempts);
    }

    [Fact]
    public void Interstitial_loads_before_the_sdk_is_initialised_retry_with_the_back_off()
    {
        using var host = new HeadlessHost();
        host.World.Service<ServiceConfig>().Settings = ServiceRig.Ids;
        // Keeps the SDK uninitialised far beyond the time this test runs.
        host.World.Service<MediationSdk>().InitializeDelay = 100f;
        var ads = host.World.CreateObject("Ads", null, typeof(AdsManager)).GetComponent<AdsManager>()!;
        host.Step();

        ads.LoadInterstitial();
        host.RunSeconds(2.1f);

        // The direct call is the first attempt and the retry 2 s later the second; the next would
        // wait longer than the 2.1 s run. Neither may reach the network.
        Assert.Equal(2, ads.interstitialRetryAttempt);
        Assert.Equal(2, host.World.Log.Entries.Count(e => e.Message == "ReLoad Full Ads - Max Not Ready"));
        Assert.DoesNotContain(host.World.Service<MediationSdk>().Calls, c => c.StartsWith("load:Interstitial", StringComparison.Ordinal));
    }

    [Fact]
    public void A_ready_interstitial_is_not_loaded_again()
    {
        using var rig = new ServiceRig();
        var before = rig.Max.Calls.Count(c => c.StartsWith("load:Interstitial", StringComparison.Ordinal));
        rig.Ads.LoadFullAds();
        Assert.True(rig.World.Log.Contains("Load Full Ads - AdsIsReady - Not Load"));
        // The log line alone would not prove that the load was skipped, so the number of network
        // calls is compared as well.
        Assert.Equal(before, rig.Max.Calls.Count(c => c.StartsWith("load:Interstitial", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_second_network_interstitial_request_carries_the_configured_keyword_and_the_counters_start_at_zero()
    {
        using var rig = new ServiceRig(fallbackFill: false);
        rig.Run(5f);
        var keyword = rig.World.Service<ServiceConfig>().Settings.AdMobRequestKeyword;
        // An empty setting would make the keyword comparison below meaningless.
        Assert.False(string.IsNullOrEmpty(keyword));
        Assert.True(rig.Mobile.Requests.Count >= 2); // the first load and a retry
        Assert.All(rig.Mobile.Requests.Take(2), r => Assert.Equal(new[] { keyword }, r.Keywords));

        var c = AdsManager.instance!.counters!;
        Assert.Equal((0, 0, 0, 0, 0), (c.interstitialShown, c.rewardedShown, c.bannerShown, c.mrecShown, c.appOpenShown));
    }

    [Fact]
    public void The_second_network_backs_off_too()
    {
        using var rig = new ServiceRig(fallbackFill: false);
        rig.Mobile.Behaviour[AdFormat.Interstitial].LoadDelay = 0f;
        var seen = rig.Mobile.Calls.Count(c => c.StartsWith("load:Interstitial", StringComparison.Ordinal));
        var times = new List<float>();
        // The three gaps checked below add up to 56 s, so the loop has to cover more than that in
        // frames.
        for (var i = 0; i < 60 * 70; i++)
        {
            rig.Host.Step();
            var now = rig.Mobile.Calls.Count(c => c.StartsWith("load:Interstitial", StringComparison.Ordinal));
            for (; seen < now; seen++) times.Add(rig.World.Time.time);
        }
        var gaps = times.Zip(times.Skip(1), (a, c) => MathF.Round(c - a)).ToArray();
        // The loads made while the rig was set up are not in the list, and the first gap seen here
        // is 8 s. Later gaps are left unchecked; fewer than three would throw.
        Assert.Equal(new float[] { 8, 16, 32 }, gaps[..3]);
        Assert.True(rig.World.Log.Contains("interstitial ad failed to load an ad with error : "));
    }
}
