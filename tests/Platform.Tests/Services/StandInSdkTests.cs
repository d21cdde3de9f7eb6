/*
 * Runs the ad, remote config, review and notification services in a HeadlessHost and checks the
 * events and values that game code would see from them. Loads, fetches and countdowns finish only
 * as simulated time passes, so tests start something, run the host for a while and then look.
 * Mediation prepares the rewarded and interstitial tests, with an event log filled by the
 * callbacks. The last test reads the settings file from disk instead.
 */
using Platform;
using Platform.Services;

namespace Platform.Tests.Services;

public class StandInSdkTests
{
    /// <summary>
    /// Returns an initialised SDK and a log of its events in the order they fire. The handlers are
    /// attached before InitializeSdk so that "init" is caught, and half a second is run so that it
    /// has arrived. The caller takes over the host and has to dispose it.
    /// </summary>
    private static (HeadlessHost host, MediationSdk sdk, List<string> events) Mediation()
    {
        var host = new HeadlessHost();
        var sdk = host.World.Service<MediationSdk>();
        var events = new List<string>();
        sdk.OnSdkInitialized += () => events.Add("init");
        sdk.OnRewardedLoaded += (u, _) => events.Add("loaded");
        sdk.OnRewardedLoadFailed += (u, e) => events.Add("failed:" + e.Message);
        sdk.OnRewardedDisplayed += (u, _) => events.Add("displayed");
        sdk.OnRewardedReceivedReward += (u, l, n, _) => events.Add("reward");
        sdk.OnRewardedHidden += (u, _) => events.Add("hidden");
        sdk.OnRewardedDisplayFailed += (u, e, _) => events.Add("displayfailed");
        sdk.SetSdkKey("k");
        sdk.InitializeSdk();
        host.RunSeconds(0.5f);
        return (host, sdk, events);
    }

    [Theory]
    [InlineData(true, new[] { "init", "loaded", "displayed", "reward", "hidden" })]
    [InlineData(false, new[] { "init", "loaded", "displayed", "hidden" })]
    public void ARewardedAdWatchedToTheEndRewardsAndOneClosedEarlyDoesNot(bool watch, string[] expected)
    {
        var (host, sdk, events) = Mediation();
        using var _ = host;
        sdk.LoadRewardedAd("r");
        // The ad is not ready on return from the load call; the host must run before
        // IsRewardedAdReady turns true.
        host.RunSeconds(1f);
        Assert.True(sdk.IsRewardedAdReady("r"));
        sdk.ShowRewardedAd("r", "get_it");
        var card = host.World.Service<AdScreen>().Current!;
        Assert.Equal("get_it", card.Placement);
        Assert.True(card.CanClose);
        host.RunSeconds(1f);
        // Both ways end the card, but only watching to the end adds "reward", and it comes before
        // "hidden". No step follows, so the events have to be raised within these calls.
        if (watch) card.WatchToEnd(); else card.Close();
        Assert.Equal(expected, events);
        // Showing uses the ad up, so another needs a new load.
        Assert.False(sdk.IsRewardedAdReady("r"));
        Assert.Null(host.World.Service<AdScreen>().Current);
    }

    [Fact]
    public void ScriptedNoFillAndShowWithoutAnAdFail()
    {
        var (host, sdk, events) = Mediation();
        using var _ = host;
        sdk.Behaviour[AdFormat.Rewarded].Fill = false;
        sdk.LoadRewardedAd("r");
        host.RunSeconds(1f);
        // The load found nothing, so there is no ad to show; the call reports this through the
        // display failed event and does not throw.
        sdk.ShowRewardedAd("r");
        host.Step();
        Assert.Equal(new[] { "init", "failed:No Fill", "displayfailed" }, events);
    }

    [Fact]
    public void AnInterstitialCardCountsDownBeforeItCanClose_AndAutoFinishEndsIt()
    {
        var (host, sdk, _) = Mediation();
        using var __ = host;
        var hidden = 0;
        sdk.OnInterstitialHidden += (_, _) => hidden++;
        sdk.LoadInterstitial("i");
        host.RunSeconds(1f);
        sdk.ShowInterstitial("i");
        var card = host.World.Service<AdScreen>().Current!;
        Assert.False(card.CanClose);
        // Just over the five-second countdown, so that the card can be closed by now without
        // relying on the exact last frame.
        host.RunSeconds(5.1f);
        Assert.True(card.CanClose);
        card.Close();
        Assert.Equal(1, hidden);

        // The second card is never closed by the test; it has to end by itself within 5.2 seconds
        // and raise the hidden count from 1 to 2.
        sdk.Behaviour[AdFormat.Interstitial].AutoFinish = true;
        sdk.LoadInterstitial("i");
        host.RunSeconds(1f);
        sdk.ShowInterstitial("i");
        host.RunSeconds(5.2f);
        Assert.Equal(2, hidden);
    }

    [Fact]
    public void AppOpenEventsComeFromAnotherThread()
    {
        using var host = new HeadlessHost();
        var sdk = host.World.Service<MobileAdsSdk>();
        MobileAd? ad = null;
        sdk.Load(AdFormat.AppOpen, "a", (a, e) => ad = a);
        host.RunSeconds(1f);
        Assert.NotNull(ad);
        var main = Environment.CurrentManagedThreadId;
        // No managed thread has the id -1, so it shows whether the event fired at all. The test
        // does not wait after Show, so the handler must have run by the time Show returns.
        var openedOn = -1;
        ad!.OnAdFullScreenContentOpened += () => openedOn = Environment.CurrentManagedThreadId;
        ad.Show();
        Assert.NotEqual(-1, openedOn);
        Assert.NotEqual(main, openedOn);
        Assert.False(ad.CanShowAd());
    }

    [Fact]
    public void RemoteValuesComeFromDefaultsUntilFetchedAndActivated()
    {
        using var host = new HeadlessHost();
        var rc = host.World.Service<RemoteConfigSdk>();
        rc.SetDefaults(new Dictionary<string, object> { ["ads_interval_android"] = 25 });
        rc.Server["ads_interval_android"] = 40.7;
        Assert.Equal(25, rc.GetDouble("ads_interval_android"));
        var ok = false;
        rc.Fetch(TimeSpan.Zero, r => ok = r);
        host.RunSeconds(0.5f);
        Assert.True(ok);
        // The fetch has succeeded, yet the default 25 still holds; the server's 40.7 is seen only
        // after Activate, so values do not change under running code.
        Assert.Equal(25, rc.GetDouble("ads_interval_android"));
        rc.Activate();
        Assert.Equal(40.7, rc.GetDouble("ads_interval_android"));
        Assert.Equal(LastFetchStatus.Success, rc.Info.LastFetchStatus);
    }

    [Fact]
    public void ReviewFailsWithoutAStoreAndNotificationsAreRecorded()
    {
        using var host = new HeadlessHost();
        var op = host.World.Service<ReviewSdk>().RequestReviewFlow();
        Assert.True(op.KeepWaiting);
        // The request stays pending until a frame has passed, then finishes with an error instead
        // of waiting for a store.
        host.Step();
        Assert.False(op.KeepWaiting);
        Assert.NotNull(op.Error);

        var n = host.World.Service<NotificationsSdk>();
        var note = n.Create()!;
        note.Title = "Patchwork Pals";
        n.Schedule(note);
        Assert.Single(n.Scheduled);
        n.CancelAll();
        Assert.Empty(n.Scheduled);
    }

    [Fact]
    public void PlaceholderSettingsHaveTheFormatsTheNetworksExpect()
    {
        // Climbs from the test binaries towards the root until a folder holds the settings file.
        // GetDirectoryName gives null above the root, which ends the loop and fails the assertion
        // with no file found.
        var dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "content", "settings", "services.json"))) dir = Path.GetDirectoryName(dir);
        Assert.NotNull(dir);
        var s = ServiceSettings.Load(Path.Combine(dir!, "content", "settings", "services.json"));
        Assert.True(s.IsWellFormed(out var problem), problem);
        Assert.Equal("patchwork-platform-ads", s.AdMobRequestKeyword); // not in the file: the default stays
        // Changes one value in a copy and leaves s as it was, to show that the format check can
        // also say no.
        Assert.False((s with { MaxSdkKey = "short" }).IsWellFormed(out _));
    }
}
