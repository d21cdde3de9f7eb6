using Game.Services;
using Platform;
using Platform.Services;

namespace Game.Tests.Services;

public class AppOpenAdTests
{
    public enum Block { None, AdsDebug, NoAds, RemoteOff, NoAdLoaded, AlreadyShowing }

    [Theory]
    [InlineData(Block.AdsDebug)]
    [InlineData(Block.NoAds)]
    [InlineData(Block.RemoteOff)]
    [InlineData(Block.NoAdLoaded)]
    [InlineData(Block.AlreadyShowing)]
    [InlineData(Block.None)]
    public void Show_if_available_runs_the_continuation_at_once_unless_every_condition_allows_the_ad(Block block)
    {
        using var rig = new ServiceRig(adsDebug: block == Block.AdsDebug, noAds: block == Block.NoAds, appOpen: block != Block.NoAdLoaded);
        var appOpen = rig.AppOpen;
        if (block == Block.NoAdLoaded)
        {
            rig.Mobile.Behaviour[AdFormat.AppOpen].Fill = false;
            using (rig.World.Lifecycle.Suspend()) appOpen = new GameObject("AppOpen", typeof(AppOpenAdManager)).GetComponent<AppOpenAdManager>()!;
            rig.Run(3f);
        }
        if (block == Block.RemoteOff) rig.Remote.appOpenAds = 0;
        if (block == Block.AlreadyShowing)
        {
            appOpen!.ShowAdIfAvailable(() => { });
            rig.Host.RunFrames(2);
            Assert.True(appOpen.isShowingAd);
        }
        var runs = 0;

        appOpen!.ShowAdIfAvailable(() => runs++);

        if (block == Block.None)
        {
            Assert.Equal(0, runs);
            Assert.Equal(AdFormat.AppOpen, rig.Screen.Current!.Format);
        }
        else
        {
            Assert.Equal(1, runs);
            if (block != Block.AlreadyShowing) Assert.Null(rig.Screen.Current);
        }
    }

    [Fact]
    public void Worker_thread_events_reach_the_game_through_the_dispatch_queue_and_the_paid_event_runs_the_continuation()
    {
        using var rig = new ServiceRig(appOpen: true);
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();

        rig.AppOpen!.ShowAdIfAvailable(() => ranOn.Add(Environment.CurrentManagedThreadId));

        // The SDK raised opened, impression and paid from its worker: only queued so far.
        Assert.Empty(ranOn);
        Assert.False(rig.AppOpen.isShowingAd);
        Assert.True(rig.World.MainThread.Pending >= 3);
        rig.Host.Step();
        Assert.Equal(new[] { mainThread }, ranOn);
        Assert.True(rig.AppOpen.isShowingAd);
        Assert.NotNull(rig.Screen.Current);
        Assert.True(rig.World.Log.Contains("Displayed app open ad"));
        Assert.True(rig.World.Log.Contains("Received paid event. (currency: USD, value: 1200"));

        rig.Screen.Current!.WatchToEnd();
        rig.Host.RunFrames(2);
        Assert.Single(ranOn);
        Assert.False(rig.AppOpen.isShowingAd);
        Assert.False(rig.AppOpen.IsAdAvailable);
        rig.Run(1f);
        Assert.True(rig.AppOpen.IsAdAvailable);
    }

    [Fact]
    public void A_failure_to_present_runs_the_continuation_clears_the_flags_and_reloads()
    {
        using var rig = new ServiceRig(appOpen: true);
        rig.Mobile.Behaviour[AdFormat.AppOpen].FailNextShow = true;
        var runs = 0;

        rig.AppOpen!.ShowAdIfAvailable(() => runs++);
        rig.Host.Step();

        Assert.Equal(1, runs);
        Assert.False(rig.AppOpen.isShowingAd);
        rig.Run(1f);
        Assert.True(rig.AppOpen.IsAdAvailable);
        rig.AppOpen.ShowAdIfAvailable(() => runs++);
        Assert.Equal(AdFormat.AppOpen, rig.Screen.Current!.Format);
    }

    [Fact]
    public void Three_failed_loads_in_a_row_stop_loading_for_the_run()
    {
        using var host = new HeadlessHost();
        host.World.Service<ServiceConfig>().Settings = ServiceRig.Ids;
        var sdk = host.World.Service<MobileAdsSdk>();
        sdk.Behaviour[AdFormat.AppOpen].Fill = false;
        var appOpen = host.World.CreateObject("AppOpen", null, typeof(AppOpenAdManager)).GetComponent<AppOpenAdManager>()!;

        host.RunSeconds(60f);

        Assert.Equal(3, sdk.Calls.Count(c => c.StartsWith("load:AppOpen", StringComparison.Ordinal)));
        Assert.Equal(3, host.World.Log.Entries.Count(e => e.Message.StartsWith("======Failed to load the ad. (reason: No fill.)", StringComparison.Ordinal)));
        Assert.Equal(1, appOpen.tierIndex);
    }

    [Fact]
    public void Returning_from_the_background_shows_an_ad_only_after_loading_and_not_from_the_games_own_ads()
    {
        using var rig = new ServiceRig(appOpen: true);
        var appOpen = rig.AppOpen!;

        rig.Host.Pause(true);
        rig.Host.Pause(false);
        Assert.Null(rig.Screen.Current);

        appOpen.isStart = false;
        rig.Ads.ShowRewardVideo(() => { }, "get_it");
        rig.Host.Pause(true);
        rig.Host.Pause(false);
        Assert.Equal(AdFormat.Rewarded, rig.Screen.Current!.Format);
        rig.Screen.Current.WatchToEnd();
        rig.Run(0.5f);

        AppOpenAdManager.ConfigResumeApp = false;
        rig.Host.Pause(false);
        Assert.Null(rig.Screen.Current);

        AppOpenAdManager.ConfigResumeApp = true;
        rig.Host.Pause(true);
        Assert.Null(rig.Screen.Current);
        rig.Host.Pause(false);
        Assert.Equal(AdFormat.AppOpen, rig.Screen.Current!.Format);
    }
}
