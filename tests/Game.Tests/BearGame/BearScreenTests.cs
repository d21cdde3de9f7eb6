using System.Numerics;
using Game.BearGame;
using Game.Framework;
using Platform;
using Platform.Services;

namespace Game.Tests.BearGame;

/// <summary>The level screen: the progress slider and tick, the popups it drives, and its buttons while an ad runs.</summary>
public class BearScreenTests
{
    [Fact]
    public void The_slider_climbs_to_its_target_and_the_tick_follows_the_value()
    {
        using var rig = new BearRig();
        var ui = rig.UI;
        ui.UpdateProgressBar(130f);
        Assert.True(ui.objTick!.ActiveSelf);
        ui.UpdateProgressBar(0f);
        Assert.Equal(0f, ui.sliderPercent!.value);
        Assert.False(ui.objTick.ActiveSelf);

        // A target of 100 is reached in about one second: near 50 after 0.5 s, and exactly 100 by
        // 1.1 s.
        ui.SetSlider(100f);
        rig.Run(0.5f);
        Assert.InRange(ui.sliderPercent.value, 40f, 60f);
        rig.Run(0.6f);
        Assert.Equal(100f, ui.sliderPercent.value);
        // A target below the present value is ignored, so the bar stays at 100 and the tick stays
        // lit.
        ui.SetSlider(50f);
        rig.Run(0.5f);
        Assert.Equal(100f, ui.sliderPercent.value);
        Assert.True(ui.objTick.ActiveSelf);
    }

    [Fact]
    public void Both_popups_start_plainly_hidden_and_leaving_loads_MainScene_without_saving()
    {
        using var rig = new BearRig();
        rig.Run(0.5f);
        var back = rig.UI.popupBackToHome!;
        Assert.Equal(0f, back.canvasGroup!.alpha);
        Assert.Equal(0f, rig.UI.popupSetting!.canvasGroup!.alpha);
        Assert.Equal(Vector3.One, back.board!.LocalScale);
        // Taken before leaving, so that the comparison after MainScene has loaded shows the exit
        // wrote no profile.
        var stored = rig.World.Preferences.GetString("DataUser");

        rig.Player.TapWhenReady(rig.UI.btnHome!.GameObject);
        Assert.Equal(1f, back.canvasGroup.alpha);
        var ok = back.GameObject.GetComponentsInChildren<Platform.UI.Button>(true).First(b => b.GameObject.Name == "BtnOK");
        rig.Player.TapWhenReady(ok.GameObject);
        rig.Player.WaitUntil(() => rig.ActiveScene == "MainScene", "MainScene");
        Assert.Equal(stored, rig.World.Preferences.GetString("DataUser"));
        Assert.Empty(Prefs.CharacterPlayDone);
    }

    [Fact]
    public void The_settings_button_opens_the_settings_popup_at_once()
    {
        using var rig = new BearRig();
        var gear = rig.UI.GameObject.GetComponentsInChildren<Platform.UI.Button>(true).First(b => b.GameObject.Name == "BtnSetting");
        rig.Player.TapWhenReady(gear.GameObject);
        Assert.Equal(1f, rig.UI.popupSetting!.canvasGroup!.alpha);
    }

    [Fact]
    public void Next_pressed_again_while_its_ad_runs_leaves_one_page_not_two()
    {
        // Starting in decoration brings the Next button up without playing the states, and real
        // ads keep its continuation pending.
        using var rig = new BearRig(realAds: true, beforeLoad: w =>
            w.CreateObject("Kept flags", null, typeof(ConfigController), typeof(DontDestroyGameobject)).GetComponent<ConfigController>()!.isAutoDecor = true);
        var next = rig.UI.btnNextState!;
        rig.Player.WaitUntil(() => next.GameObject.ActiveSelf && rig.Level.isCanClickNext, "the first page");
        rig.Click(next);
        Assert.True(rig.AdBreak.Shown);
        // This press falls while the ad break is shown and the later one while the interstitial is
        // on screen. Click skips the reach checks, so both get to the button's handler even if
        // something is drawn over it.
        rig.Click(next);
        rig.Player.WaitUntil(() => rig.Ads.Current != null, "the interstitial");
        Assert.Equal((AdFormat.Interstitial, "next"), (rig.Ads.Current!.Format, Game.Services.AdsManager.forceAdsPosition));
        rig.Click(next);
        // The page stays while the ad is on screen, and only the first press asked for one.
        Assert.Equal(2, rig.Level.countDecor);
        // One log entry with this prefix stands for one ad request, so three presses must leave a
        // count of 1.
        Assert.Equal(1, rig.World.Log.Entries.Count(e => e.Message.StartsWith("check_noads_", StringComparison.Ordinal)));
        // Ending the ad releases the continuation, and only then does countDecor go from 2 to 1.
        rig.Ads.Current.WatchToEnd();
        rig.Host.RunFrames(3);
        Assert.Equal(1, rig.Level.countDecor);
        Assert.Equal(1, rig.AdBreak.Shows);
    }

    [Fact]
    public void The_curtain_closes_offers_its_ad_and_opens_again_by_itself()
    {
        using var rig = new BearRig(realAds: true);
        var curtain = rig.UI.objLoadingOverlay!.GetComponent<Bear.LoadingOverlay>()!;
        curtain.GameObject.SetActive(true);
        Assert.Equal(1080f, curtain.sizeDefault);
        // The curtain takes about 0.5 s to close, so it is roughly half shut at 0.25 s.
        rig.Run(0.25f);
        Assert.InRange(curtain.Closed, 0.4f, 0.6f);
        Assert.Equal(Bear.LoadingOverlay.PanelHeight, curtain.rectLeft!.sizeDelta.Y);
        rig.Player.WaitUntil(() => rig.Ads.Current != null, "the interstitial");
        Assert.Equal((AdFormat.Interstitial, "show"), (rig.Ads.Current!.Format, Game.Services.AdsManager.forceAdsPosition));
        // Each panel closes to half of the 1080 width, so the two meet in the middle at 540.
        Assert.Equal(540f, curtain.rectRight!.sizeDelta.X);
        rig.Ads.Current.WatchToEnd();
        rig.Player.WaitUntil(() => !curtain.GameObject.ActiveSelf, "the curtain to open");
        Assert.Equal(0f, curtain.rectLeft.sizeDelta.X);
        Assert.Equal(0f, curtain.imgLogo!.color.a);
    }
}
