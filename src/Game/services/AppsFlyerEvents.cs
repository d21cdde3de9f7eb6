/*
 * Names the attribution events for interstitial and rewarded ads and forwards them to the
 * analytics service.
 */
using Platform;
using Platform.Services;

namespace Game.Services;

/// <summary>Attribution in-app events, sent by name with no values.</summary>
public static class AppsFlyerEvents
{
    public const string InterLogic = "af_inters_logicgame";
    public const string InterLoaded = "af_inters_successfullyloaded";
    public const string InterDisplayed = "af_inters_displayed";
    public const string RewardedLogic = "af_rewarded_logicgame";
    public const string RewardedLoaded = "af_rewarded_successfullyloaded";
    public const string RewardedDisplayed = "af_rewarded_displayed";

    /// <summary>
    /// The caller supplies the world because a static class has none of its own; the name is passed
    /// on unchanged.
    /// </summary>
    public static void Send(World world, string eventName) => world.Service<AnalyticsSdk>().SendAttributionEvent(eventName);
}
