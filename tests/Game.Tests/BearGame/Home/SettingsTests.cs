/*
 * Checks the settings dialog, its opening and closing animation and its sound, music and vibration
 * switches. Settings builds a home with character 0 finished, waits for the loading bar and opens
 * the dialog. A switch writes its state in two places, the Prefs key and the saved user profile,
 * and the tests compare both so that they cannot drift apart. The last two tests open the dialog
 * themselves, because they need a stored value or an early close that Settings does not give.
 */
using System.Numerics;
using Game.BearGame;
using Game.Framework;
using Platform;
using Platform.UI;

namespace Game.Tests.BearGame.Home;

/// <summary>The settings dialog and its three switches.</summary>
public class SettingsTests
{
    private static HomeRig Settings()
    {
        var rig = new HomeRig(HomeRig.Won(0, "0"));
        rig.PastLoading();
        rig.Click(rig.Screen.btnSetting!);
        // The board grows to its full scale in this time; the exact scale check and the clicks on
        // the switches rely on it having finished.
        rig.Host.RunSeconds(0.3f);
        return rig;
    }

    /// <summary>
    /// The profile is read through the data manager at each use, so the checks see its present
    /// state.
    /// </summary>
    private static DataSaveUser Profile => DataManager.Instance.GetData<DataUser>()!.dataSave;

    [Fact]
    public void The_board_pops_open_and_closing_it_shrinks_it_away()
    {
        using var rig = Settings();
        var dialog = rig.Screen.settingDialog!;
        var gear = rig.Screen.btnSetting!.GetComponent<Canvas>()!;
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(SettingDialog.BoardScale), dialog.rectContent!.LocalScale);
        // The gear's canvas overrides its sorting while the dialog is open and gives that up again
        // after closing.
        Assert.True(gear.overrideSorting);

        rig.Click(dialog.btnClose!);
        rig.Host.RunSeconds(0.3f);
        Assert.False(dialog.GameObject.ActiveSelf);
        // The board is left at scale zero, not just hidden along with the dialog.
        Assert.Equal(Vector3.Zero, dialog.rectContent.LocalScale);
        Assert.False(gear.overrideSorting);
    }

    [Fact]
    public void Sound_off_silences_the_bear_sounds_and_is_kept_in_the_profile_and_the_key()
    {
        using var rig = Settings();
        var sound = rig.World.FindObjectOfType<ButtonSound>()!;
        Assert.True(sound.objTurnOn!.ActiveSelf);
        rig.Click(sound.btn!);
        Assert.False(Prefs.IsSoundOn);
        Assert.False(Profile.isSoundOn);
        Assert.True(sound.objTurnOff!.ActiveSelf && !sound.objTurnOn.ActiveSelf);

        // The bear sound player follows the profile.
        rig.Sound.Play(TypeAudio.btnClick);
        // The sound source is muted, which shows that the bear sound player follows the switch
        // although it is separate from the button.
        Assert.True(rig.Sound.SourceOf(TypeAudio.btnClick)!.Mute);
        rig.Click(sound.btn!);
        Assert.True(Prefs.IsSoundOn && Profile.isSoundOn);
    }

    [Fact]
    public void Music_and_vibration_drive_the_profiles_switches()
    {
        using var rig = Settings();
        rig.Click(rig.World.FindObjectOfType<ButtonMusic>()!.btn!);
        rig.Click(rig.World.FindObjectOfType<ButtonVibration>()!.btn!);
        Assert.Equal((false, false), (Prefs.IsMusicOn, Prefs.IsVibrationdOn));
        Assert.Equal((false, false), (Profile.isMusicOn, Profile.isVibrationOn));
        // The music switch also reaches the audio manager at once, not just the stored values.
        Assert.False(AudioManager.Instance.isMusicOn);
    }

    [Fact]
    public void A_switch_shows_its_stored_state_once_it_has_started()
    {
        using var rig = new HomeRig(() =>
        {
            HomeRig.Won(0, "0")();
            // The value is stored before the scene loads, and no switch is clicked. The off
            // picture can therefore come only from the switch reading its stored state when it
            // starts.
            Prefs.IsVibrationdOn = false;
        });
        rig.PastLoading();
        rig.Click(rig.Screen.btnSetting!);
        rig.Host.RunSeconds(0.2f);
        var vibration = rig.World.FindObjectOfType<ButtonVibration>()!;
        Assert.Equal((false, true), (vibration.objTurnOn!.ActiveSelf, vibration.objTurnOff!.ActiveSelf));
    }

    [Fact]
    public void A_dialog_closed_at_once_still_gets_working_switches_the_next_time()
    {
        using var rig = new HomeRig(HomeRig.Won(0, "0"));
        rig.PastLoading();
        var dialog = rig.Screen.settingDialog!;
        rig.Click(rig.Screen.btnSetting!);
        // The dialog is switched off right after the click that opened it, before its switches
        // have had time to start. They have to be set up when it opens again.
        dialog.GameObject.SetActive(false);
        rig.Host.RunSeconds(0.3f);

        rig.Click(rig.Screen.btnSetting!);
        rig.Host.RunSeconds(0.2f);
        rig.Click(rig.World.FindObjectOfType<ButtonSound>()!.btn!);
        // A single click must turn the sound off. If both openings had attached a click handler,
        // the state would flip twice and end up on again.
        Assert.False(Prefs.IsSoundOn);
    }
}
