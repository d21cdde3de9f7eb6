/*
 * Keeps three profile switches, their toggle views and the audio manager in step. OnInit binds the
 * buttons and starts a coroutine that copies the saved values to the toggles and audio, then
 * starts the music. Later presses flip the profile value, save it, and pass the new value on.
 */
using System.Collections;
using Game.Framework;
using Game.Services;
using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>Music, sound and vibration switches, saved in the profile; starts the scene's background music.</summary>
public class PopupSetting : PopupBase
{
    public Transform? board;
    public ToggleController? musicToggle;
    public ToggleController? soundToggle;
    public ToggleController? vibrateToggle;
    public Button? btnExit;
    public Button? btnMusic;
    public Button? btnSound;
    public Button? btnVibration;

    public override void OnInit()
    {
        // The plain hide: the animated one would stand the board at 0 and call the ad service at start.
        canvasGroup.SetActive(false);
        // A coroutine needs an active object, so an inactive popup skips the loading, the music
        // start included.
        if (GameObject.ActiveInHierarchy) StartCoroutine(IELoadUserSetting());
        Bind(btnExit, OnBtnExitClick);
        Bind(btnMusic, OnBtnMusicClick);
        Bind(btnSound, OnBtnSoundClick);
        Bind(btnVibration, OnBtnVibrationClick);
    }

    private static void Bind(Button? button, Action handler)
    {
        if (button == null) return;
        // Clearing first leaves one handler if OnInit runs again; two would flip a switch twice
        // per press and leave it unchanged.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(handler);
    }

    /// <summary>
    /// Without a profile nothing is applied. Without an audio manager the toggles are still set,
    /// but no music starts.
    /// </summary>
    public IEnumerator IELoadUserSetting()
    {
        yield return new WaitForSeconds(0.1f);
        var profile = UiFeedback.Profile();
        if (profile == null) yield break;
        if (musicToggle != null) musicToggle.ChangeState(profile.isMusicOn);
        if (soundToggle != null) soundToggle.ChangeState(profile.isSoundOn);
        if (vibrateToggle != null) vibrateToggle.ChangeState(profile.isVibrationOn);
        var audio = AudioManager.Instance;
        if (audio == null) yield break;
        // Both settings reach the audio manager before PlayMusic, so the music starts under the
        // saved choice.
        audio.SetMusic(profile.isMusicOn);
        audio.SetSound(profile.isSoundOn);
        audio.PlayMusic(AudioType.BG_MUSIC, 0.85f, true);
    }

    public override void OnShow()
    {
        base.OnShow();
        BoardAnimation.PopIn(board, () => AdsManager.instance.Alive()?.ShowMRECsBottom());
    }

    public override void OnHide()
    {
        BoardAnimation.PopOut(board, () => AdsManager.instance.Alive()?.HideMRECs(), () => base.OnHide());
    }

    public void OnBtnExitClick()
    {
        if (!BoardAnimation.IsSettled(board)) return;
        UiFeedback.Click();
        UiFeedback.Light();
        OnHide();
    }

    /// <summary>
    /// The profile holds the truth: it is flipped and saved first, then the toggle and audio take
    /// its value. Without a profile the press changes nothing.
    /// </summary>
    public void OnBtnMusicClick()
    {
        UiFeedback.Click();
        UiFeedback.Light();
        var profile = UiFeedback.Profile();
        if (profile == null) return;
        profile.isMusicOn = !profile.isMusicOn;
        UiFeedback.Save();
        if (musicToggle != null) musicToggle.ChangeState(profile.isMusicOn);
        AudioManager.Instance.Alive()?.SetMusic(profile.isMusicOn);
    }

    public void OnBtnSoundClick()
    {
        UiFeedback.Light();
        var profile = UiFeedback.Profile();
        if (profile == null) return;
        profile.isSoundOn = !profile.isSoundOn;
        UiFeedback.Save();
        if (soundToggle != null) soundToggle.ChangeState(profile.isSoundOn);
        AudioManager.Instance.Alive()?.SetSound(profile.isSoundOn);
        // Comes after SetSound, unlike in the other handlers, so this click falls under the new
        // setting.
        UiFeedback.Click();
    }

    public void OnBtnVibrationClick()
    {
        // Both feedback calls come before the flip, so they run under the old vibration setting.
        UiFeedback.Click();
        UiFeedback.Light();
        var profile = UiFeedback.Profile();
        if (profile == null) return;
        profile.isVibrationOn = !profile.isVibrationOn;
        UiFeedback.Save();
        if (vibrateToggle != null) vibrateToggle.ChangeState(profile.isVibrationOn);
    }
}
