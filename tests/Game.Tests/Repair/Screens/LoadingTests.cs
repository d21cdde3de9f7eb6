/*
 * Drives the loading screen in a headless game and checks how long it takes, what it displays and
 * what it hands over to. The rig is created with mainScene false, so its constructor returns
 * before adding services or the main scene, and each test brings in the loading control itself.
 * Frames are then stepped until MainScene becomes active or a set time runs out. The order under
 * test is fill to 90, app open ad when one is available, banner, then main scene.
 */
using Game.Framework;
using Game.Services;
using Platform;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Repair.Screens;

public class LoadingTests
{
    private static LoadingControl Control(ScreenRig rig) => rig.World.FindObjectOfType<LoadingControl>()!;

    /// <summary>
    /// The remote value plus 2 is used while that sum is positive, otherwise 6: -1 gives 1, whereas
    /// -2 gives 0 and falls back to 6.
    /// </summary>
    [Theory]
    [InlineData(6, 8f)]
    [InlineData(0, 2f)]
    [InlineData(-1, 1f)]
    [InlineData(-2, 6f)]
    [InlineData(-9, 6f)]
    public void The_loading_time_is_the_remote_value_plus_two_or_six_when_that_is_not_positive(int remote, float expected)
    {
        using var rig = new ScreenRig(mainScene: false);
        rig.Host.LoadScene("Loading");
        // The value goes in after the scene load, when the instance exists, and before the step
        // after which the control's time is read.
        RemoteConfigControl.instance!.time_load_startapp = remote;
        rig.Host.Step();
        Assert.Equal(expected, Control(rig).time);
    }

    [Fact]
    public void Timeline_fills_to_ninety_then_drops_the_result_flag_offers_the_app_open_ad_then_banner_then_main_scene()
    {
        var profile = ScreenRig.Returning();
        profile.isShowingResult = true;
        using var rig = new ScreenRig(profile, appOpenFill: true, mainScene: false);
        rig.Host.LoadScene("Loading");
        var control = Control(rig);
        var label = control.tmpLoading!;
        var bar = control.slider!;
        var labels = new List<string>();
        float? adAt = null, bannerAt = null, mainAt = null;
        var t = 0f;
        // Samples once per frame and keeps the first moment of each event, so the order can be
        // compared afterwards. The 12 s limit ends the loop if the main scene never comes.
        while (t < 12f && mainAt == null)
        {
            rig.Host.Step();
            t += rig.Host.FrameTime;
            labels.Add(label.text);
            if (adAt == null && rig.World.Service<AdScreen>().Current?.Format == AdFormat.AppOpen) adAt = t;
            if (bannerAt == null && AdsManager.instance!.isBannerShowing) bannerAt = t;
            if (rig.World.Scenes.ActiveScene.Name == "MainScene") mainAt = t;
            // The ad stays open for over half a second before it is finished, so a banner or scene
            // change that ignored it would have time to happen.
            if (adAt != null && t - adAt > 0.5f) rig.World.Service<AdScreen>().Current?.WatchToEnd();
        }

        // T = 8 s from the default; the fill starts once the held load reads 0.9 (a few frames after 0.25 s).
        Assert.NotNull(adAt);
        Assert.InRange(adAt!.Value, 8.25f, 8.5f);
        Assert.NotNull(bannerAt);
        Assert.True(bannerAt >= adAt);
        Assert.NotNull(mainAt);
        Assert.True(mainAt >= bannerAt);
        // Cuts the prefix and the closing percent sign: "Loading...45%" becomes 45. The bare "90%"
        // label lacks the prefix and is checked separately below.
        var during = labels.Where(l => l.StartsWith("Loading...")).Select(l => int.Parse(l["Loading...".Length..^1])).ToList();
        Assert.Equal(0, during.Min());
        Assert.Equal(90, during.Max());
        // Comparing with the sorted list allows repeated values but fails if the percentage ever
        // goes back.
        Assert.Equal(during.OrderBy(x => x), during);
        Assert.Contains("90%", labels);
        Assert.False(rig.Stored().isShowingResult);
        Assert.False(AppOpenAdManager.instance!.isStart);
        Assert.Equal(1f, bar.fillAmount);
    }

    [Fact]
    public void Without_an_app_open_ad_the_label_reads_ninety_and_the_bar_fills_as_the_main_scene_comes()
    {
        using var rig = new ScreenRig(ScreenRig.Returning(), appOpenFill: false, mainScene: false);
        rig.Host.LoadScene("Loading");
        var control = Control(rig);
        // The label and bar are fetched while the loading scene is active, because the checks
        // below read them after MainScene has replaced it.
        var label = control.tmpLoading!;
        var bar = control.slider!;
        Assert.True(rig.Host.RunUntil(() => rig.World.Scenes.ActiveScene.Name == "MainScene", 10f));
        // What the loading scene held as it was replaced.
        Assert.Equal("90%", label.text);
        Assert.Equal(1f, bar.fillAmount);
        Assert.True(AdsManager.instance!.isBannerShowing);
    }

    [Fact]
    public void Without_remote_configuration_or_app_open_service_loading_takes_eight_seconds_and_goes_on()
    {
        using var rig = new ScreenRig(mainScene: false);
        var prefs = rig.World.Preferences;
        using (rig.World.Lifecycle.Suspend())
        {
            Content.Boot.BootObjects.Build(rig.World);
            var go = rig.World.CreateObject("LoadingControl", null, typeof(LoadingControl));
        }
        rig.Host.Step();
        var control = Control(rig);
        Assert.Equal(8f, control.time);

        // The ad test puts the end of the fill just past 8.25 s, so 8.6 s leaves a few tenths for
        // the scene change.
        rig.Run(8.6f);

        Assert.Equal("MainScene", rig.World.Scenes.ActiveScene.Name);
    }
}
