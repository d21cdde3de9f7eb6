/*
 * Plays levels through the in-game screen and checks how steps follow one another, how the level
 * is won and what is saved. A test builds a LevelRig, calls Play to put a level on the screen,
 * ends steps with EndStep and calls the button handlers directly. Outcomes are read from the
 * running level and its RecordingStep counters, from the profile read back from storage, and from
 * services of the host's world such as analytics and haptics. Timed work such as camera moves and
 * delayed haptics is driven by running the host for a number of seconds, so the order of running
 * and asserting matters.
 */
using Game.Framework;
using Game.Repair;
using Game.Services;
using Game.Tests.Services;
using Platform;
using Platform.Services;

namespace Game.Tests.Repair.Engine;

public class LevelFlowTests
{
    /// <summary>
    /// Three steps are used so that ending step 1 is still not the end of the level: the saved step
    /// can be checked without the win getting in the way.
    /// </summary>
    [Fact]
    public void Steps_start_hidden_then_chain_through_Next_saving_the_step_reached_and_sending_the_step_event()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        var level = rig.Play(3);
        var s0 = rig.Step<RecordingStep>(0);
        var s1 = rig.Step<RecordingStep>(1);

        Assert.True(s0.GameObject.ActiveInHierarchy);
        Assert.False(s1.GameObject.ActiveInHierarchy);
        Assert.Same(level, s1.levelController);
        Assert.False(rig.Active(rig.Screen.goBtnNext));

        s0.EndStep();
        Assert.True(s0.IsDone);
        Assert.True(s0.GameObject.ActiveInHierarchy);
        Assert.True(rig.Active(rig.Screen.goBtnNext));
        s1.EndStep(); // a hidden step is not being played: it cannot end the turn
        Assert.False(s1.IsDone);

        // Overwrites the value in the live profile, so the 1 read back from storage below must
        // have been written after this point and cannot be a leftover.
        rig.Save.cachedLevelData.StepReached = -1;
        rig.Screen.OnBtnNextClick();
        Assert.Equal(1, level.currentStep);
        Assert.False(s0.GameObject.ActiveInHierarchy);
        Assert.True(s1.GameObject.ActiveInHierarchy);
        Assert.False(rig.Active(rig.Screen.goBtnNext));
        // Single also proves that one press sends one event; the parameter is compared as text.
        var events = host.World.Service<AnalyticsSdk>().Named("step_complete_tobrin").ToArray();
        Assert.Equal("1", Assert.Single(events).Parameters["step"]);

        s1.EndStep();
        Assert.Equal(1, rig.Stored.cachedLevelData.StepReached);
        Assert.False(rig.Stored.cachedLevelData.IsDoneLevel);
        Assert.Equal(0, rig.Photo.shows);
    }

    /// <summary>
    /// The album starts with three families and the played one, Tobrin, comes first. A
    /// remove-and-append would give Bear, Orvik, Tobrin, so the order check below tells replacement
    /// in place from that. The old body skin 9 must be gone afterwards.
    /// </summary>
    [Fact]
    public void The_last_step_wins_the_level_once_and_replaces_the_family_entry_of_the_album_in_place()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        rig.Save.albumDataList.AddRange(new[]
        {
            new AlbumDataItem { levelType = LevelType.Tobrin, skinList = { new AlbumCharacterSkin { part = SkinPart.body, Index = 9 } } },
            new AlbumDataItem { levelType = LevelType.Bear },
            new AlbumDataItem { levelType = LevelType.Orvik },
        });
        // The template is built by hand here because its clothes and before objects have to be
        // linked before Play. Clothes is left active and Before inactive, the opposite of what the
        // level should show at its start and at its win.
        var template = LevelRig.Template<LevelController>(1);
        var clothes = new GameObject("Clothes");
        clothes.Transform.SetParent(template.Transform, false);
        var shirt = new GameObject("Shirt");
        shirt.Transform.SetParent(clothes.Transform, false);
        var before = new GameObject("Before");
        before.Transform.SetParent(template.Transform, false);
        before.SetActive(false);
        template.goWearclothes = clothes;
        template.goBefore = before;
        var level = rig.Play(template);
        Assert.False(level.goWearclothes!.ActiveSelf);
        // The hat is chosen twice: 2, then 4 after the shoe. The later choice overwrites the value
        // but keeps the first position, which gives (hat, 4), (shoe, 1) in the album.
        level.SetDataSkinPart(SkinPart.hat, 2);
        level.SetDataSkinPart(SkinPart.shoe, 1);
        level.SetDataSkinPart(SkinPart.hat, 4);

        rig.Step<RecordingStep>(0).EndStep();
        // The step is ended a second time on purpose; the photo screen count of 1 below shows that
        // the win is not run again.
        rig.Step<RecordingStep>(0).EndStep();

        Assert.Equal(1, rig.Photo.shows);
        Assert.False(rig.Screen.isShowing);
        Assert.False(rig.Active(rig.Screen.goBtnNext));
        var stored = rig.Stored;
        Assert.True(stored.cachedLevelData.IsDoneLevel);
        Assert.Equal(new[] { LevelType.Tobrin, LevelType.Bear, LevelType.Orvik }, stored.albumDataList.Select(a => a.levelType));
        Assert.Equal(new[] { (SkinPart.hat, 4), (SkinPart.shoe, 1) }, stored.albumDataList[0].skinList.Select(s => (s.part, s.Index)));
        // The live album entry holds the level's own list, not a copy, so a later change to one
        // shows in the other. The stored profile is a separate object, which is why it is compared
        // by value above.
        Assert.Same(level.ListAlbumCharacterSkin, rig.Save.albumDataList[0].skinList);
        Assert.True(level.goBefore!.ActiveSelf);
        Assert.Equal(LevelController.WonClothesLayer, level.goWearclothes.Layer);
        // The layer must reach the children as well, so the shirt below the clothes object is
        // checked too.
        Assert.Equal(LevelController.WonClothesLayer, level.goWearclothes.Transform.Find("Shirt")!.GameObject.Layer);
    }

    /// <summary>
    /// The level has a single step, so ending it wins at once. Orvik has no entry yet, so it must
    /// be added after Tobrin rather than overwrite it.
    /// </summary>
    [Fact]
    public void A_family_without_an_album_entry_gets_one_appended()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        rig.Save.albumDataList.Add(new AlbumDataItem { levelType = LevelType.Tobrin });
        rig.Play(1, LevelType.Orvik);
        rig.Step<RecordingStep>(0).EndStep();
        Assert.Equal(new[] { LevelType.Tobrin, LevelType.Orvik }, rig.Stored.albumDataList.Select(a => a.levelType));
    }

    [Fact]
    public void Next_pressed_twice_moves_one_step_and_the_bounds_hold_at_both_ends()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        var level = rig.Play(2);
        rig.Step<RecordingStep>(0).EndStep();

        rig.Screen.OnBtnNextClick();
        // The second press comes before step 1 has ended, so it must have no effect. Index 1 is
        // the last of two steps and would hold anyway; the starts count of 1 is what shows that
        // the step was not started again.
        rig.Screen.OnBtnNextClick();
        Assert.Equal(1, level.currentStep);
        Assert.Equal(1, rig.Step<RecordingStep>(1).starts);

        // At the last index NextStep stays at 1. The first BackStep goes to 0 and the second stays
        // there. Step 0 has then started twice, once by Play and once by the first BackStep, so a
        // call stopped at the bound does not restart the step.
        level.NextStep();
        Assert.Equal(1, level.currentStep);
        level.BackStep();
        level.BackStep();
        Assert.Equal(0, level.currentStep);
        Assert.Equal(2, rig.Step<RecordingStep>(0).starts);
        Assert.True(rig.Step<RecordingStep>(0).GameObject.ActiveInHierarchy);

        // Offered again, Next works again.
        rig.Step<RecordingStep>(0).EndStep();
        rig.Screen.OnBtnNextClick();
        Assert.Equal(1, level.currentStep);
    }

    [Fact]
    public void The_rating_popup_opens_on_the_second_Next_press_of_the_installation_only()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        // Five steps leave room for four moves, so none of the four presses reaches the win.
        var level = rig.Play(5);
        var shows = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            level.CurrentStep!.EndStep();
            rig.Screen.OnBtnNextClick();
            shows.Add(rig.Rate.shows);
        }
        // The list holds the running total after each press: nothing on the first, one popup on
        // the second, no more on the third and fourth. The counter in the preferences still goes
        // on to 4.
        Assert.Equal(new[] { 0, 1, 1, 1 }, shows);
        Assert.Equal(4, host.World.Preferences.GetInt(ScreenInGame.RateUsKey));
    }

    [Fact]
    public void Next_waits_for_the_next_step_interstitial_and_stays_visible_while_it_runs()
    {
        using var services = new ServiceRig(doneAds: 10);
        // The rig shares the service rig's host, so both work on one world and the ad can be
        // stepped and finished through services. Disposal is left to services, hence no using for
        // the host here.
        var rig = new LevelRig(services.Host);
        var level = rig.Play(3);
        rig.Step<RecordingStep>(0).EndStep();

        rig.Screen.OnBtnNextClick();
        services.Run(1.5f); // the ad break, then the ad
        Assert.Equal(AdFormat.Interstitial, services.Screen.Current!.Format);
        Assert.Equal("next_step", AdsManager.forceAdsPosition);
        Assert.True(rig.Active(rig.Screen.goBtnNext));
        // A press while the ad is open must neither move the level nor be kept for later: the
        // index is still 0 now, and step 1 has started only once after the ad is finished.
        rig.Screen.OnBtnNextClick();
        Assert.Equal(0, level.currentStep);

        // Read while the ad is already open, so the difference of one measured below belongs to
        // finishing it.
        var doneAds = services.World.Preferences.GetInt(AdsManager.DoneAdsKey);
        services.FinishAd();
        Assert.Equal(1, level.currentStep);
        Assert.Equal(1, rig.Step<RecordingStep>(1).starts);
        Assert.False(rig.Active(rig.Screen.goBtnNext));
        Assert.Equal(doneAds + 1, services.World.Preferences.GetInt(AdsManager.DoneAdsKey));
    }

    [Fact]
    public void Back_restarts_the_previous_step_and_Continue_moves_on_without_an_ad()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        var level = rig.Play(3);
        // Moves straight to step 1 without ending step 0, since only the buttons are under test.
        // Step 0 has started once so far, and Back brings it to 2.
        level.NextStep();
        // Back and Continue are shown explicitly before each press, so the checks that they are
        // inactive afterwards prove that the press hides them.
        rig.Screen.ShowBtnBack();
        rig.Screen.OnBtnBackClick();
        Assert.Equal(0, level.currentStep);
        Assert.False(rig.Active(rig.Screen.goBtnBack));
        Assert.Equal(2, rig.Step<RecordingStep>(0).starts);

        rig.Screen.ShowBtnContinue();
        rig.Screen.OnBtnContinueClick();
        Assert.Equal(1, level.currentStep);
        Assert.False(rig.Active(rig.Screen.goBtnContinue));
        // Contains accepts other pulses next to the one of 150 milliseconds, so the test does not
        // fix how many the presses give.
        Assert.Contains(host.World.Service<HapticsService>().Recorded, p => p.Milliseconds == 150);
    }

    [Fact]
    public void Home_shows_the_leave_popup_after_its_ad_and_settings_shows_the_settings_popup()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        rig.Play(2);
        rig.Screen.OnBtnHomeClick();
        rig.Screen.OnBtnSettingClick();
        // Both counts are read without running the host in between, so with the rig's default ad
        // setting the popups must open within the click calls.
        Assert.Equal((1, 1), (rig.Home.shows, rig.Setting.shows));
    }

    [Fact]
    public void Deferred_work_of_a_hidden_level_does_nothing()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        var level = rig.Play(3);
        var target = new GameObject("Target");
        target.Transform.Position = new System.Numerics.Vector3(4, 2, 0);
        var camArrived = 0;
        var pulses = 0;
        // The camera move would end after 1 second and the pulse would come after 2. The level is
        // hidden at 0.5 and the host then runs to 3.5 seconds, past both, so anything still
        // pending would have shown itself.
        level.MoveCamToPos(target.Transform, 3f, () => camArrived++, 1f);
        level.HapticDelay(2f, () => pulses++);
        host.RunSeconds(0.5f);

        rig.Screen.HideLevel();
        host.RunSeconds(3f);

        Assert.Equal((0, 0), (camArrived, pulses));
        // The move itself is cut short with the level: the size never gets to its target of 3.
        Assert.NotEqual(3f, rig.Camera.orthographicSize);
        Assert.Empty(host.World.Service<HapticsService>().Recorded);
    }

    /// <summary>
    /// Makes MoveCam callable from a test, with a fixed target size of 4.
    /// </summary>
    private sealed class CamStep : RepairStep
    {
        public void Move(Transform target, Action arrived) => MoveCam(target, 4f, arrived);
    }

    /// <summary>
    /// A shown step gets its one callback; a step hidden midway gets none.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_camera_move_of_a_step_calls_back_only_while_the_step_is_shown(bool hideFirst, int expected)
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        var level = rig.Play(1);
        var step = new GameObject("CamStep", typeof(CamStep)).GetComponent<CamStep>()!;
        // This step is not in the level's stepList, so the test has to link and start it itself:
        // InitStep hands it the level before StartStep shows it.
        step.Transform.SetParent(level.Transform, false);
        step.InitStep(level);
        step.StartStep();
        var target = new GameObject("Target");
        var arrived = 0;

        step.Move(target.Transform, () => arrived++);
        host.RunSeconds(0.5f);
        if (hideFirst) step.HideStep();
        // Together with the half second above this makes 1.2 seconds, long enough for the move to
        // finish in both cases.
        host.RunSeconds(0.7f);

        Assert.Equal(expected, arrived);
        Assert.Equal(4f, rig.Camera.orthographicSize); // the camera itself still arrives
    }

    [Fact]
    public void Delayed_haptics_pulse_after_their_delay_and_then_call_back()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        var level = rig.Play(1);
        var order = new List<string>();
        // The callback notes how many pulses exist when it runs. "callback 1" therefore proves
        // that the pulse came first; the other order would give "callback 0".
        level.HapticMedDelay(1f, () => order.Add("callback " + host.World.Service<HapticsService>().Recorded.Count));
        host.RunSeconds(0.9f);
        Assert.Empty(order);
        host.RunSeconds(0.2f);
        Assert.Equal(new[] { "callback 1" }, order);
        Assert.Equal(150, host.World.Service<HapticsService>().Recorded[0].Milliseconds);
    }

    [Fact]
    public void The_camera_moves_to_the_target_at_depth_minus_ten_and_calls_back_once()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        var level = rig.Play(1);
        var target = new GameObject("Target");
        // The depth of 7 must not reach the camera: x and y are taken from the target, while z
        // stays at -10.
        target.Transform.Position = new System.Numerics.Vector3(2, -3, 7);
        var arrived = 0;
        level.MoveCamToPos(target.Transform, 8f, () => arrived++, 1f);
        host.RunSeconds(0.5f);
        // The rig starts the camera at size 5, so halfway to 8 is 5 + 3 * 0.5 = 6.5; the range
        // leaves room for the length of a frame.
        Assert.InRange(rig.Camera.orthographicSize, 6.2f, 6.8f);
        Assert.Equal(0, arrived);
        host.RunSeconds(0.6f);
        Assert.Equal(new System.Numerics.Vector3(2, -3, -10), rig.Camera.Transform.Position);
        Assert.Equal(8f, rig.Camera.orthographicSize);
        Assert.Equal(1, arrived);

        // The callback is optional: a move without one must still arrive.
        level.MoveCamToPos(target.Transform, 5f, null, 1f);
        host.RunSeconds(1.1f);
        Assert.Equal(5f, rig.Camera.orthographicSize);
    }

    [Fact]
    public void Starting_a_step_plays_its_animation_once_and_an_empty_name_leaves_the_character_alone()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        // The demo level is used because the rig's own templates link no skeleton.
        var template = Content.Levels.Demo.DemoLevel.Build(host.World);
        var level = rig.Play(template);
        Assert.Equal("wave", level.Skeleton!.AnimationName);
        level.NextStep();
        // The second step leaves the animation of the first in place, and the entry on track 0 is
        // not looping.
        Assert.Equal("wave", level.Skeleton.AnimationName);
        Assert.False(level.Skeleton.AnimationState.GetCurrent(0)!.Loop);
    }
}
