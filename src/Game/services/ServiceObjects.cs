using Platform;

namespace Game.Services;

/// <summary>What the first scene's service objects are set up with.</summary>
public sealed record ServiceObjectOptions
{
    /// <summary>Turns the mediation ads off (continuations run at once), as a debug build does.</summary>
    public bool AdsDebug { get; init; }
    /// <summary>Keeps the second network from loading its interstitial.</summary>
    public bool FallbackDebug { get; init; }
    public NotificationConfig? Notifications { get; init; }
    public string[]? NotificationContents { get; init; }
}

/// <summary>Builds the service objects of the first scene; they come to life together when it is done.</summary>
public static class ServiceObjects
{
    public static void Create(World world, ServiceObjectOptions? options = null)
    {
        options ??= new ServiceObjectOptions();
        using (world.Lifecycle.Suspend())
        {
            world.CreateObject("AdsManager", null, typeof(AdsManager)).GetComponent<AdsManager>()!.isDebug = options.AdsDebug;
            world.CreateObject("GoogleMobileAdsManager", null, typeof(GoogleMobileAdsManager)).GetComponent<GoogleMobileAdsManager>()!.isDebug = options.FallbackDebug;
            world.CreateObject("AppOpenAdManager", null, typeof(AppOpenAdManager));
            world.CreateObject("AnalyticsManager", null, typeof(AnalyticsManager));
            world.CreateObject("FirebaseManager", null, typeof(RemoteConfigControl), typeof(FirebaseManager));
            var notifications = world.CreateObject("NotificationManager", null, typeof(NotificationManager)).GetComponent<NotificationManager>()!;
            notifications.data = options.Notifications ?? NotificationConfig.Standard();
            notifications.contents = options.NotificationContents ?? NotificationConfig.StandardContents();
            world.CreateObject("GDPRManager", null, typeof(GDPRManager));
            world.CreateObject("ReviewClient", null, typeof(ReviewClient));
            world.CreateObject("FacebookMgr", null, typeof(FacebookMgr));
        }
    }
}
