using System.Globalization;
using Game.Services;
using Platform;
using Platform.Services;

namespace Game.Tests.Services;

public class AnalyticsTests
{
    private static (HeadlessHost host, AnalyticsManager manager, AnalyticsSdk sdk) Make()
    {
        var host = new HeadlessHost();
        var manager = host.World.CreateObject("Analytics", null, typeof(AnalyticsManager)).GetComponent<AnalyticsManager>()!;
        return (host, manager, host.World.Service<AnalyticsSdk>());
    }

    [Fact]
    public void Step_markers_are_once_only_and_shared_by_every_family_and_the_bear_game()
    {
        var (host, analytics, sdk) = Make();
        using var _ = host;

        analytics.LogNextStepEvent("1", "tobrin");
        analytics.LogNextStepEvent("1", "tobrin");
        analytics.LogNextStepEvent("1", "bear");
        analytics.LogNextStepEvent("2", "bear");
        analytics.LogNextStepEvent("2", "tobrin");

        Assert.Equal(new[] { ("step_complete_tobrin", "1"), ("step_complete_bear", "2") },
            sdk.Events.Select(e => (e.Name, (string)e.Parameters["step"])));
        Assert.True(host.World.Preferences.HasKey("step1"));
        Assert.Equal(0, host.World.Preferences.GetInt("step2", -1));
    }

    [Fact]
    public void A_failed_step_send_is_logged_and_leaves_the_marker_for_a_retry()
    {
        var (host, analytics, sdk) = Make();
        using var _ = host;
        sdk.FailNextEvent = true;

        analytics.LogNextStepEvent("3", "tobrin");

        Assert.False(host.World.Preferences.HasKey("step3"));
        Assert.Contains(host.World.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("[Exception]", StringComparison.Ordinal));
        analytics.LogNextStepEvent("3", "tobrin");
        Assert.Single(sdk.Named("step_complete_tobrin"));
        Assert.True(host.World.Preferences.HasKey("step3"));
    }

    [Theory]
    [InlineData("banner_load_fail", "No Fill", "placement=banner_load_fail;error=No Fill")]
    [InlineData("RewardedVideoAdDismissedEvent", "", "placement=RewardedVideoAdDismissedEvent;error=")]
    [InlineData("", "", "placement=")]
    [InlineData("", "timeout", "")]
    public void Ad_event_parameters_follow_the_placement_and_error_rules(string placement, string error, string expected)
    {
        var (host, analytics, sdk) = Make();
        using var _ = host;

        analytics.LogAdsEvent("banner_ad", placement, error);

        var e = Assert.Single(sdk.Events);
        Assert.Equal("banner_ad", e.Name);
        Assert.Equal(expected, string.Join(";", e.Parameters.Select(p => $"{p.Key}={p.Value}")));
    }

    [Fact]
    public void Guarded_loggers_swallow_a_failing_send_and_the_selection_loggers_do_not()
    {
        var (host, analytics, sdk) = Make();
        using var _ = host;

        sdk.FailNextEvent = true;
        analytics.LogCharSelectEvent("Orvik");
        analytics.LogCharSelectEvent("Orvik");
        Assert.Equal("Orvik", (string)Assert.Single(sdk.Named("char_select")).Parameters["char"]);

        sdk.FailNextEvent = true;
        Assert.Throws<InvalidOperationException>(() => analytics.LogSelectSkin("hat", "2"));
        analytics.LogSelectSkin("hat", "2");
        Assert.Equal("hat_2", (string)Assert.Single(sdk.Named("select_skin")).Parameters["skin"]);
    }

    [Fact]
    public void The_revenue_report_sends_the_number_to_analytics_and_invariant_text_to_attribution()
    {
        using var host = new HeadlessHost();
        var sdk = host.World.Service<AnalyticsSdk>();
        var culture = CultureInfo.CurrentCulture;
        // A device whose culture writes a decimal comma.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        Assert.Equal("0,00012", 0.00012.ToString());
        try
        {
            AdRevenueReport.Send(host.World, new AdInfo("00000000000000a1", "INTER", "StandInNetwork", "next_step", 0.00012));
        }
        finally { CultureInfo.CurrentCulture = culture; }

        var analytics = sdk.Events.Where(e => e.Sink == "analytics").ToArray();
        Assert.Equal(new[] { "ad_impression", "ad_impression_abi" }, analytics.Select(e => e.Name));
        foreach (var e in analytics)
        {
            Assert.Equal(new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency" }, e.Parameters.Keys);
            Assert.Equal("AppLovin", e.Parameters["ad_platform"]);
            Assert.Equal(0.00012, (double)e.Parameters["value"]);
            Assert.Equal("USD", e.Parameters["currency"]);
        }
        var revenue = Assert.Single(sdk.Events, e => e.Sink == "attribution-revenue");
        Assert.Equal("0.00012", revenue.Parameters["value"]);
        Assert.Equal("appLovin", revenue.Parameters["ad_platform"]);
        Assert.Equal("next_step", revenue.Parameters["placement"]);
        Assert.Equal("USD", revenue.Parameters["currency"]);
        Assert.Equal(0.00012, (double)revenue.Parameters["revenue"]);
        Assert.Equal(nameof(MediationNetwork.ApplovinMax), revenue.Parameters["mediation_network"]);
    }

    [Fact]
    public void Without_an_analytics_manager_ad_events_are_skipped_but_revenue_is_still_reported()
    {
        using var rig = new ServiceRig(analytics: false);
        rig.Ads.ShowAdUnit(() => { }, "next_step");
        rig.Run(1.1f);
        rig.FinishAd();

        Assert.Empty(rig.Events.Named("inter_ad"));
        Assert.NotEmpty(rig.Events.Named("ad_impression"));
        Assert.True(rig.Attributed("af_inters_displayed"));
    }
}
