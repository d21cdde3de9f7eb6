/*
 * Covers the way out of a level: the photo sequence after a win, the result screen with its
 * unlock, replay and home buttons, and the popup for leaving early. Most tests reach a won level
 * through the Won helper or start from a profile with a pending result, then run the simulated
 * clock past the photo sequence, which is over by about 4.1 s. From there they press buttons and
 * compare the visible screens with the profile read back from the preference store. The times
 * passed to Run add up within a test, so changing one shifts the checks that follow.
 */
using System.Numerics;
using Game.Framework;
using Game.Repair;
using Game.Services;
using Platform;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Repair.Screens;

public class PhotoResultTests
{
    /// <summary>A returning player in level <paramref name="index"/>, which is then won.</summary>
    private static ScreenRig Won(int index, int doneAds = 0, params int[] unlocked)
    {
        // An empty unlocked list means levels 0, 1 and 2. The second argument is always the ad
        // count, so Won(0, 0, 0) plays level 0 with just level 0 unlocked. The caller owns the
        // returned rig and must dispose it.
        var rig = new ScreenRig(ScreenRig.Returning(unlocked.Length > 0 ? unlocked : new[] { 0, 1, 2 }), doneAds);
        rig.M.Home.HandleBtnLevelClick();
        rig.M.Home.OnLevelItemClick(rig.M.Home.uiLevelController!.levelItemList.First(c => c.Data!.Index == index));
        // Lets a frame pass so that the chosen level is the current one before it is won.
        rig.Host.Step();
        Game.Repair.LevelRoad.Current.OnWinLevel();
        return rig;
    }

    [Fact]
    public void Each_picture_shows_its_cameras_target_once_the_camera_draws_into_it()
    {
        var rig = new ScreenRig(ScreenRig.Returning(new[] { 0, 1, 2 }));
        using (rig)
        {
            rig.Host.Step();
            // Passing true includes inactive objects, so views on screens that are still hidden
            // are collected too.
            var views = rig.Host.World.FindObjectsOfType<RenderTextureView>(true);
            Assert.NotEmpty(views);
            Assert.All(views, v => Assert.Null(v.target!.texture));

            rig.M.Home.HandleBtnLevelClick();
            rig.M.Home.OnLevelItemClick(rig.M.Home.uiLevelController!.levelItemList.First(c => c.Data!.Index == 0));
            rig.Host.Step();
            Game.Repair.LevelRoad.Current.OnWinLevel();
            rig.Run(4.2f);
            Assert.True(rig.M.Result.isShowing);
            // Views whose camera is inactive are skipped, as nothing has to be drawn for them yet.
            foreach (var v in views.Where(v => v.source!.IsActiveAndEnabled))
                Assert.Same(v.source!.targetTexture!.Picture, v.target!.texture);
            // Keeps the loop above from passing on an empty selection: the result screen's own
            // camera must be among the views with a picture.
            Assert.Contains(views, v => v.source == rig.M.Result.dirtyCam && v.target!.texture != null);
        }
    }

    [Fact]
    public void The_photo_flashes_then_the_result_shows_and_unlocks_the_next_level_once()
    {
        using var rig = Won(0, 0, 0);
        var photo = rig.M.Photo;
        Assert.True(photo.isShowing);
        Assert.True(photo.cleanCam!.GameObject.ActiveSelf);
        Assert.True(photo.goBeforeTakePhoto!.ActiveSelf);

        // The checkpoints fall at about 1.25 s in mid-flash, 1.6 s with the pre-photo objects
        // hidden, 3.0 s with the saved picture shrinking and 4.1 s with the result showing.
        rig.Run(1.25f);
        Assert.InRange(photo.imgFlashEffect!.color.a, 0.2f, 0.95f);
        Assert.True(photo.goBeforeTakePhoto.ActiveSelf);
        rig.Run(0.35f);
        Assert.False(photo.goBeforeTakePhoto.ActiveSelf);
        rig.Run(1.4f);
        Assert.True(photo.tfSavedPicture!.LocalScale.X < 1f);
        Assert.False(rig.M.Result.isShowing);
        rig.Run(1.1f);

        Assert.False(photo.isShowing);
        Assert.False(photo.cleanCam.GameObject.ActiveSelf);
        Assert.True(rig.M.Result.isShowing);
        Assert.True(rig.M.Result.dirtyCam!.GameObject.ActiveSelf);
        Assert.Equal(new[] { 0, 1 }, rig.Stored().unlockedLevel);

        // The result screen has already unlocked level 1, so a second call must not add it again.
        rig.M.Result.CheckUnlockNewLevel();
        Assert.Equal(new[] { 0, 1 }, rig.Stored().unlockedLevel);
    }

    [Fact]
    public void The_last_level_unlocks_nothing()
    {
        // Plays level 2 with 0 and 2 unlocked. Winning must neither add an index past the last
        // level nor fill the gap at 1.
        using var rig = Won(2, 0, 0, 2);
        rig.Run(4.1f);
        Assert.True(rig.M.Result.isShowing);
        Assert.Equal(new[] { 0, 2 }, rig.Stored().unlockedLevel);
    }

    [Fact]
    public void Home_after_an_interstitial_hides_the_level_and_shows_home()
    {
        // The stored ad count of 4, together with the 25 s wait below, puts an interstitial in the
        // way of the Home button.
        using var rig = Won(0, doneAds: 4);
        rig.Run(4.1f);
        rig.Run(25f); // the interval since the last interstitial

        rig.Press(rig.ButtonNamed(rig.M.Result, "BtnHome"));
        Assert.Equal("home_click", AdsManager.forceAdsPosition);
        // The result has to stay up until the ad is closed; leaving on the press itself would fail
        // here.
        Assert.True(rig.M.Result.isShowing);
        rig.Run(1.1f); // the ad break
        // FinishAd asserts that an ad is on screen, so this also proves that the interstitial was
        // shown.
        rig.FinishAd();

        Assert.False(rig.M.Result.isShowing);
        Assert.True(rig.M.Home.isShowing);
        Assert.False(rig.InGame.level!.ActiveSelf);
        Assert.False(rig.M.Result.dirtyCam!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Replay_plays_the_same_level_again_and_keeps_the_level_in_progress()
    {
        using var rig = Won(2);
        rig.Run(4.1f);
        var before = rig.InGame.level;

        rig.Press(rig.ButtonNamed(rig.M.Result, "BtnReplay"));
        rig.Host.Step();

        Assert.Equal("replay", AdsManager.forceAdsPosition);
        Assert.False(rig.M.Result.isShowing);
        Assert.True(rig.InGame.isShowing);
        Assert.Equal(rig.LevelObjectName(2), rig.InGame.level!.Name);
        // The copy has the same name as the one before, so identity is what shows that the level
        // was rebuilt. A null earlier level passes.
        Assert.False(before != null && before == rig.InGame.level);
        Assert.Equal(2, rig.Stored().cachedLevelData.Index);
    }

    [Fact]
    public void Replay_of_a_bear_level_loads_level2_while_an_overlay_blocks_input()
    {
        var profile = ScreenRig.Returning(0, 1);
        // A pending result makes the main scene open on the bear's photo, so the result screen is
        // reached without playing a level.
        profile.isShowingResult = true;
        using var rig = new ScreenRig(profile);
        rig.Run(4.1f);
        Assert.True(rig.M.Result.isShowing);
        var replay = rig.ButtonNamed(rig.M.Result, "BtnReplay");
        var home = rig.ButtonNamed(rig.M.Result, "BtnHome");

        rig.Press(replay);

        Assert.True(rig.M.Result.isShowing);
        var overlay = rig.M.Home.goLoading!;
        Assert.True(overlay.ActiveInHierarchy);
        Assert.Equal((1f, true, true), CanvasGroup.Combined(overlay));
        // A press on Home now lands on the overlay, not on the button.
        rig.Host.Tap(ScreenRig.ScreenCentre(home.rectTransform));
        Assert.True(rig.M.Result.isShowing);
        Assert.True(rig.Host.RunUntil(() => rig.World.Scenes.ActiveScene.Name == "Level2", 1f));
    }

    [Fact]
    public void Leave_level_ignores_presses_while_the_board_pops_then_marks_the_level_done_and_goes_home()
    {
        using var rig = new ScreenRig(ScreenRig.Returning(0, 1, 2));
        rig.M.Home.HandlePlayLevel();
        rig.Host.Step();
        var popup = rig.M.BackToHome;
        var ads = rig.World.Service<MediationSdk>();
        // Moves the camera size away from its normal value, so the check after going home can tell
        // that it was restored.
        rig.M.MainCamera.orthographicSize = 7f;

        rig.M.UI.ShowPopup<PopupBackToHome>();
        rig.Host.Step();
        var ok = rig.ButtonNamed(popup, "BtnOK");
        // The board is still popping in, so this press must do nothing; the same button is pressed
        // again once the scale reaches 1.
        rig.Press(ok);
        Assert.True(rig.InGame.isShowing);
        Assert.DoesNotContain(ads.Calls, c => c.StartsWith("show:Mrec"));
        rig.Run(0.25f);
        Assert.Contains(ads.Calls, c => c.StartsWith("show:Mrec"));
        rig.Run(0.2f);
        Assert.Equal(1f, popup.board!.LocalScale.X);

        rig.Press(ok);

        Assert.Equal("ok_click", AdsManager.forceAdsPosition);
        Assert.False(rig.InGame.isShowing);
        Assert.False(rig.InGame.level!.ActiveSelf);
        Assert.True(rig.M.Home.isShowing);
        Assert.Equal(new Vector3(0, 0, -10), rig.M.MainCamera.Transform.Position);
        Assert.Equal(Content.MainScene.MainSceneBuilder.MainCameraSize, rig.M.MainCamera.orthographicSize);
        // Leaving through the popup records the level as done even though it was never won in this
        // test.
        Assert.True(rig.Stored().cachedLevelData.IsDoneLevel);
        Assert.Equal(new[] { 0, 1, 2 }, rig.Stored().unlockedLevel);
        rig.Run(0.4f);
        Assert.Equal(0f, popup.canvasGroup!.alpha);
    }
}
