/*
 * Turns one paid ad impression into two analytics events and one attribution record. The revenue
 * handlers of the interstitial, rewarded, banner and medium rectangle ads all end in Send.
 */
using System.Globalization;
using Platform;
using Platform.Services;

namespace Game.Services;

/// <summary>The impression report of every paid mediation ad, to analytics and to attribution.</summary>
public static class AdRevenueReport
{
    public static void Send(World world, AdInfo ad)
    {
        try
        {
            var sdk = world.Service<AnalyticsSdk>();
            (string, object)[] parameters =
            [
                ("ad_platform", "AppLovin"),
                ("ad_source", ad.NetworkName),
                ("ad_unit_name", ad.AdUnitIdentifier),
                ("ad_format", ad.AdFormat),
                ("value", ad.Revenue),
                ("currency", "USD"),
            ];
            // Both events carry the same parameters, with the revenue as a number; the attribution
            // record below needs it as text.
            sdk.LogEvent("ad_impression", parameters);
            sdk.LogEvent("ad_impression_abi", parameters);
            sdk.LogAdRevenue(ad.NetworkName, MediationNetwork.ApplovinMax, "USD", ad.Revenue, new Dictionary<string, string>
            {
                ["ad_platform"] = "appLovin",
                ["ad_source"] = ad.NetworkName,
                ["ad_unit_name"] = ad.AdUnitIdentifier,
                ["ad_format"] = ad.AdFormat,
                ["placement"] = ad.Placement,
                // The text form must not follow the device's culture (a decimal comma breaks the report).
                ["value"] = ad.Revenue.ToString(CultureInfo.InvariantCulture),
                ["currency"] = "USD",
            });
        }
        catch (Exception e)
        {
            // A failed report is logged and goes no further, so it cannot interrupt the ad
            // callback that called Send. Reports that came after the failing call are skipped.
            world.Log.Error("[Exception]" + e.Message);
        }
    }
}
