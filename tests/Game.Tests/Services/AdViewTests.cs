using Game.Services;
using Platform;
using Platform.Services;

namespace Game.Tests.Services;

public class AdViewTests
{
    private static bool BannerShown(ServiceRig rig) => rig.Max.IsShown(AdFormat.Banner, ServiceRig.Ids.BannerAdUnitId);
    private static bool MrecShown(ServiceRig rig) => rig.Max.IsShown(AdFormat.Mrec, ServiceRig.Ids.MrecAdUnitId);

    [Fact]
    public void The_banner_is_made_hidden_and_repeated_shows_and_hides_are_harmless()
    {
        using var rig = new ServiceRig();
        Assert.Contains($"create:Banner:{ServiceRig.Ids.BannerAdUnitId}", rig.Max.Calls);
        Assert.Contains($"extra:{ServiceRig.Ids.BannerAdUnitId}:adaptive_banner=false", rig.Max.Calls);
        Assert.Contains($"width:{ServiceRig.Ids.BannerAdUnitId}:540", rig.Max.Calls);
        Assert.False(BannerShown(rig));
        Assert.Contains("banner_loaded", rig.Placements("banner_ad"));

        rig.Ads.ShowBanner();
        rig.Ads.ShowBanner();
        Assert.True(BannerShown(rig));
        Assert.Single(rig.Max.Calls, c => c == $"show:Banner:{ServiceRig.Ids.BannerAdUnitId}");

        rig.Ads.HideBanner();
        rig.Ads.HideBanner();
        Assert.False(BannerShown(rig));
        Assert.Single(rig.Max.Calls, c => c == $"hide:Banner:{ServiceRig.Ids.BannerAdUnitId}");

        rig.Ads.ToggleBannerVisibility();
        Assert.True(BannerShown(rig) && rig.Ads.isBannerShowing);
    }

    [Fact]
    public void A_popup_medium_rectangle_replaces_the_banner_and_gives_it_back_when_hidden()
    {
        using var rig = new ServiceRig();
        rig.Ads.ShowBanner();

        rig.Ads.ShowMRECsBottom();
        Assert.True(MrecShown(rig));
        Assert.False(BannerShown(rig));
        Assert.Contains((AdFormat.Mrec, AdViewPosition.BottomCenter), rig.Screen.Views);

        rig.Ads.HideMRECs();
        Assert.False(MrecShown(rig));
        Assert.True(BannerShown(rig));
        Assert.True(rig.World.Log.Contains("HIDE MREC"));

        // Shown even when it was hidden before the rectangle came up.
        rig.Ads.HideBanner();
        rig.Ads.ShowMRECsCenter();
        Assert.Contains((AdFormat.Mrec, AdViewPosition.Centered), rig.Screen.Views);
        rig.Ads.HideMRECs();
        Assert.True(BannerShown(rig));
    }

    [Fact]
    public void A_banner_load_failure_recreates_it_hidden_and_only_the_next_show_brings_it_back()
    {
        using var rig = new ServiceRig();
        rig.Ads.ShowBanner();
        rig.Max.Behaviour[AdFormat.Banner].FailNextLoads = 1;

        rig.Ads.CheckBanner();
        rig.Run(1.2f);
        Assert.Equal(1, rig.Ads.bannerRetryAttempt);
        Assert.Contains(rig.Events.Named("banner_ad"), e => (string)e.Parameters["placement"] == "banner_load_fail"
            && (string)e.Parameters["error"] == "No Fill");

        rig.Run(2.6f);
        Assert.False(BannerShown(rig));
        Assert.False(rig.Ads.isBannerShowing);
        Assert.Equal(0, rig.Ads.bannerRetryAttempt);
        rig.Ads.ShowBanner();
        Assert.True(BannerShown(rig));
    }

    [Fact]
    public void Debug_mode_shows_no_medium_rectangle_but_still_forwards_the_banner_calls()
    {
        using var rig = new ServiceRig(adsDebug: true);
        rig.Ads.ShowMRECsBottom();
        Assert.DoesNotContain(rig.Max.Calls, c => c.StartsWith("show:Mrec", StringComparison.Ordinal));
        rig.Ads.HideMRECs();
        Assert.Contains($"show:Banner:{ServiceRig.Ids.BannerAdUnitId}", rig.Max.Calls);
    }
}
