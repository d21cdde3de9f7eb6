/*
 * Starts the game's services as a real launch does, through a "Loading" scene, and checks that
 * they come up and outlive scene changes. Launch registers two scenes, sets the service settings
 * and the clock, and only then loads "Loading", whose builder calls ServiceObjects.Create. The
 * tests advance simulated time and read the services through their static instances.
 */
using Game.Services;
using Platform;
using Platform.Services;

namespace Game.Tests.Services;

public class ServiceLaunchTests
{
    /// <summary>
    /// Settings and clock must be in place before the scene load, since that creates the services
    /// that read them. The caller disposes the host.
    /// </summary>
    private static HeadlessHost Launch(out SceneRegistry scenes)
    {
        scenes = new SceneRegistry()
            .Add("Loading", w => ServiceObjects.Create(w))
            .Add("MainScene", w => w.CreateObject("Home"));
        var host = new HeadlessHost(scenes);
        host.World.Service<ServiceConfig>().Settings = ServiceRig.Ids;
        // A fixed mid-month time leaves delivery slots ahead, so the check for a non-empty
        // schedule does not depend on the day the tests run.
        host.World.Service<Game.Framework.GameClock>().Now = () => new DateTime(2025, 9, 10, 13, 0, 0);
        host.LoadScene("Loading");
        return host;
    }

    [Fact]
    public void On_launch_the_services_start_their_sdks_load_their_ads_and_schedule_the_month()
    {
        using var host = Launch(out _);
        // SDK start-up, the fetch and the first ad loads take simulated time; an earlier check
        // would find them unfinished.
        host.RunSeconds(4f);
        var w = host.World;

        Assert.Equal(ServiceRig.Ids.MaxSdkKey, w.Service<MediationSdk>().SdkKey);
        Assert.True(w.Log.Contains("MAX SDK Initialized"));
        Assert.True(w.Service<MediationSdk>().IsInterstitialReady(ServiceRig.Ids.InterstitialAdUnitId));
        Assert.True(w.Service<MediationSdk>().IsRewardedAdReady(ServiceRig.Ids.RewardedAdUnitId));
        Assert.True(w.Service<MobileAdsSdk>().RaiseAdEventsOnUnityMainThread);
        Assert.NotNull(GoogleMobileAdsManager.instance!.interstitialAd);
        Assert.True(AppOpenAdManager.instance!.IsAdAvailable);
        Assert.True(RemoteConfigControl.instance!.isDataFetched);
        Assert.True(FirebaseManager.instance!.isInitialized);
        Assert.NotEmpty(w.Service<NotificationsSdk>().Scheduled);
        Assert.Contains("consent-update:False", w.Service<MobileAdsSdk>().Calls);
        Assert.NotNull(AnalyticsManager.instance);
    }

    [Fact]
    public void Service_objects_survive_scene_loads_and_a_later_copy_removes_itself()
    {
        using var host = Launch(out _);
        host.RunSeconds(1f);
        // The references are taken before any scene change, so the later checks compare against
        // the first objects and not just against something non-null.
        var ads = AdsManager.instance;
        var analytics = AnalyticsManager.instance;
        var fallback = GoogleMobileAdsManager.instance;
        var appOpen = AppOpenAdManager.instance;
        var firebase = FirebaseManager.instance;
        var notifications = NotificationManager.instance;

        host.LoadScene("MainScene");
        host.RunFrames(2);
        // Relies on the object's conversion to bool, because the local reference would stay
        // non-null even if the object were destroyed.
        Assert.True(ads);
        // The consent object goes with its scene, unlike the services, and a new one appears when
        // "Loading" is loaded again.
        Assert.Null(host.World.FindObjectOfType<GDPRManager>());
        Assert.Same(RemoteConfigControl.instance, firebase!.GetComponent<RemoteConfigControl>());

        // The builder runs a second time and makes a second set of services; two frames let the
        // copies remove themselves.
        host.LoadScene("Loading");
        host.RunFrames(2);

        Assert.Same(ads, AdsManager.instance);
        Assert.Same(analytics, AnalyticsManager.instance);
        Assert.Same(fallback, GoogleMobileAdsManager.instance);
        Assert.Same(appOpen, AppOpenAdManager.instance);
        Assert.Same(firebase, FirebaseManager.instance);
        Assert.Same(notifications, NotificationManager.instance);
        // The static reference alone would not reveal a leftover copy, so the living objects are
        // counted as well.
        Assert.Single(host.World.FindObjectsOfType<AdsManager>());
        Assert.Single(host.World.FindObjectsOfType<NotificationManager>());
        Assert.Single(host.World.FindObjectsOfType<GDPRManager>());
        // The copy's remote configuration went with its object; the kept one answers again.
        Assert.Same(firebase.GetComponent<RemoteConfigControl>(), RemoteConfigControl.instance);
    }
}
