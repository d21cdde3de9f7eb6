/*
 * Checks the popups over the main scene: settings, rating, the break before an ad and the offline
 * cover. Each test starts the rig with a returning player, opens its popup through the screen
 * manager or by the event that triggers it, and steps the clock between presses. Visibility is
 * read from the canvas group's alpha or from the active content object, while saved switches are
 * read back from the preference store.
 */
using Game.Framework;
using Game.Repair;
using Platform;
using Platform.Services;

namespace Game.Tests.Repair.Screens;

public class PopupTests
{
    [Fact]
    public void Settings_start_from_the_profile_and_each_switch_is_saved_and_applied()
    {
        var profile = ScreenRig.Returning(0);
        // Just the music is turned off; sound and vibration start on, so the first press on either
        // of those turns it off.
        profile.isMusicOn = false;
        using var rig = new ScreenRig(profile);
        rig.Run(0.2f);
        var s = rig.M.Setting;
        var audio = AudioManager.Instance;
        Assert.False(s.musicToggle!.goOn!.ActiveSelf);
        Assert.True(s.musicToggle.goOff!.ActiveSelf);
        Assert.False(audio.isMusicOn);
        Assert.True(audio.musicSource!.Mute);
        // Music that is off is muted rather than stopped, so switching it on has nothing to
        // restart.
        Assert.True(audio.musicSource.IsPlaying);

        rig.M.UI.ShowPopup<PopupSetting>();
        rig.Press(s.btnMusic!); // switches act during the board's pop-in too
        Assert.True(rig.Stored().isMusicOn);
        Assert.True(s.musicToggle.goOn.ActiveSelf);
        Assert.False(audio.musicSource.Mute);

        rig.Press(s.btnSound!);
        Assert.False(rig.Stored().isSoundOn);
        Assert.False(audio.isSoundOn);
        Assert.False(s.soundToggle!.goOn!.ActiveSelf);

        var pulses = rig.World.Service<HapticsService>().Recorded;
        // Pulses are counted from here, so earlier ones do not affect the result.
        var before = pulses.Count;
        rig.Press(s.btnVibration!);
        Assert.Equal(before + 1, pulses.Count); // felt: vibration was on
        Assert.False(rig.Stored().isVibrationOn);
        rig.Press(s.btnVibration!);
        // Switching vibration back on gives no pulse, because it was off at the moment of the
        // press.
        Assert.Equal(before + 1, pulses.Count);
        Assert.True(rig.Stored().isVibrationOn);
    }

    [Fact]
    public void Settings_close_only_once_the_board_rests()
    {
        using var rig = new ScreenRig(ScreenRig.Returning(0));
        var s = rig.M.Setting;
        rig.M.UI.ShowPopup<PopupSetting>();
        rig.Host.Step();

        // Pressed one frame into the pop-in, so it must be ignored; half a second later the popup
        // is still fully visible.
        rig.Press(s.btnExit!);
        rig.Run(0.5f);
        Assert.Equal(1f, s.canvasGroup!.alpha);

        rig.Press(s.btnExit!);
        rig.Run(0.4f);
        Assert.Equal(0f, s.canvasGroup.alpha);
        Assert.Equal(0f, s.board!.LocalScale.X);
    }

    /// <summary>
    /// The star is a zero-based index, so star 3 turns indices 0 to 3 gold, which makes 4. Index 4
    /// lights all 5 and is the case that requests a review.
    /// </summary>
    [Theory]
    [InlineData(3, 4, false)]
    [InlineData(4, 5, true)]
    [InlineData(0, 1, false)]
    public void A_star_lights_the_stars_up_to_it_then_closes_and_only_the_top_one_asks_for_a_review(int star, int gold, bool review)
    {
        using var rig = new ScreenRig(ScreenRig.Returning(0));
        var rate = rig.M.Rate;
        rig.M.UI.ShowPopup<RateUs>();
        Assert.All(rate.imgArray, i => Assert.Same(rate.silverStar, i.sprite));

        rig.Press(rate.btnArray[star]);
        // The popup lingers so the lit stars can be seen: still opaque after 0.45 s, gone by 0.8
        // s.
        rig.Run(0.45f);
        Assert.Equal(1f, rate.canvasGroup!.alpha);
        rig.Run(0.35f);

        Assert.Equal(gold, rate.imgArray.Count(i => ReferenceEquals(i.sprite, rate.goldStar)));
        Assert.Equal(0f, rate.canvasGroup.alpha);
        Assert.Equal(review, rig.World.Service<ReviewSdk>().Requests > 0);
    }

    [Fact]
    public void The_ad_break_popup_is_shown_through_the_screen_manager_with_its_board_animation()
    {
        // The ad count of 4 and the 25 s wait make the album click lead to an ad, which the break
        // popup announces.
        using var rig = new ScreenRig(ScreenRig.Returning(0), doneAds: 4);
        rig.Run(25f);
        var popup = rig.M.AdBreak;

        rig.M.Home.OnBtnAlbumClick();

        // Checked without stepping a frame, so the click itself has to open the popup.
        Assert.Equal(1f, popup.canvasGroup!.alpha);
        Assert.True(popup.contentAnim!.GetCurrentAnimatorStateInfo(0).IsName("break_ads"));
        rig.Run(1.1f);
        Assert.Equal(0f, popup.canvasGroup.alpha);
        rig.FinishAd();
        Assert.True(rig.M.Home.uiAlbumController!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_offline_cover_follows_the_network_and_its_button_opens_wifi_settings()
    {
        using var rig = new ScreenRig(ScreenRig.Returning(0));
        var device = rig.World.Service<DeviceBridge>();
        var cover = rig.M.NoInternet;
        Assert.False(cover.contentGO!.ActiveSelf);

        device.NetworkReachable = false;
        // The cover reacts on the next frame, not at the moment the reachability changes.
        rig.Host.Step();
        Assert.True(cover.contentGO.ActiveSelf);
        rig.Press(cover.btnOk!);
        Assert.Contains(Game.Services.PopupInternetConnection.WifiSettingsIntent, device.Intents);

        device.NetworkReachable = true;
        rig.Host.Step();
        Assert.False(cover.contentGO.ActiveSelf);
    }
}
