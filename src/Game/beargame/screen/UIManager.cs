/*
 * Runs the level's HUD. Awake prepares the popups and Start wires the two bound buttons. Handlers
 * go through Press, which can refuse the step, and the navigation ones then hand their real work
 * to UiFeedback.Interstitial as a callback. Progress rests on one shared value, currentValSlide:
 * level code sets it, and Update moves the visible slider up to it frame by frame. Leaving the
 * level goes through LoadMainScene, which loads the scene in a coroutine behind the cover.
 */
using System.Collections;
using Game.BearGame;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Bear;

/// <summary>
/// The screen layer of a bear level: Home, Next and Settings, the progress slider with its tick, the
/// gift popup, the ad-break curtain, the loading cover and the two toy-repair popups it drives. Each
/// navigation button puts an interstitial in front of its step.
/// </summary>
public class UIManager : BearSingleton<UIManager>
{
    public const string MainSceneName = "MainScene";

    public Button? btnHome;
    public Button? btnNextState;
    public Slider? sliderPercent;
    public GameObject? objTick;
    public GameObject? objLoadingOverlay;
    public GameObject? goLoading;
    public GiftPopup? giftPopup;
    /// <summary>
    /// Target that Update eases the slider towards, where 100 means full; ScratchSlider also writes
    /// it directly.
    /// </summary>
    public float currentValSlide;
    public RectTransform? rectCanvas;
    public PopupBackToHome? popupBackToHome;
    public PopupSetting? popupSetting;

    public override void Awake()
    {
        base.Awake();
        if (rectCanvas == null) rectCanvas = Transform as RectTransform;
        if (popupBackToHome != null) popupBackToHome.OnInit();
        if (popupSetting != null) popupSetting.OnInit();
    }

    public override void Start()
    {
        Bind(btnNextState, NextState);
        Bind(btnHome, OnClickHome);
        if (goLoading != null) goLoading.SetActive(false);
    }

    private static void Bind(Button? button, Action handler)
    {
        // Clearing first leaves one handler however often a button is bound, at the cost of any
        // listener added earlier.
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(handler);
    }

    public override void Update()
    {
        if (sliderPercent == null || !sliderPercent.GameObject.ActiveInHierarchy) return;
        // Climbs 100 units a second and is capped at the target: from 20 towards 50, a 0.016 s
        // frame gives 21.6. It only ever climbs, so lowering the target alone does not move the
        // slider back.
        if (sliderPercent.value < currentValSlide)
            sliderPercent.value = MathF.Min(sliderPercent.value + Time.deltaTime * 100f, currentValSlide);
    }

    // ---------------- buttons ----------------

    public void NextState()
    {
        if (!Press()) return;
        UiFeedback.Interstitial("next", () =>
        {
            // Looked up inside the callback, so the step goes to the level that is current when it
            // runs, not the one at press time.
            var level = MainController.instance != null ? MainController.instance.currentGamePlay : null;
            if (level != null) level.NextDecor();
        });
    }

    public void OnClickHome()
    {
        if (!Press()) return;
        UiFeedback.Interstitial("home_click", () => popupBackToHome.Alive()?.OnShow());
    }

    public void OnBackHomeCancelClick()
    {
        if (!Press()) return;
        UiFeedback.Interstitial("cancel", () => popupBackToHome.Alive()?.OnHide());
    }

    public void OnBackHomeConfirmClick()
    {
        if (!Press()) return;
        UiFeedback.Interstitial("confirm", () =>
        {
            popupBackToHome.Alive()?.OnHide();
            LoadMainScene();
        });
    }

    public void OnBtnSettingClick()
    {
        // Opens at once without an interstitial, but is still refused while an ad runs.
        if (!Press()) return;
        popupSetting.Alive()?.OnShow();
    }

    /// <summary>Click and haptic of every HUD press; false while an ad is under way, so the press asks for nothing more.</summary>
    private static bool Press()
    {
        Sound.instance.Alive()?.Play(TypeAudio.btnClick, false, false);
        UiFeedback.Light();
        return !AdGate.AdRunning;
    }

    // ---------------- level-facing ----------------

    public void ShowNextButton()
    {
        if (btnNextState != null) btnNextState.GameObject.SetActive(true);
    }

    public void HideNextButton()
    {
        if (btnNextState != null) btnNextState.GameObject.SetActive(false);
    }

    public void ShowProgressBar(bool value)
    {
        if (sliderPercent != null) sliderPercent.GameObject.SetActive(value);
    }

    /// <summary>
    /// Sets target and slider together, so the bar jumps with no easing and may go down; the tick
    /// follows the value both ways.
    /// </summary>
    public void UpdateProgressBar(float value)
    {
        currentValSlide = value;
        if (sliderPercent != null) sliderPercent.value = value;
        ShowTick(value >= 100f);
    }

    public void ShowSlider()
    {
        if (sliderPercent != null)
        {
            sliderPercent.GameObject.SetActive(true);
            sliderPercent.value = 0f;
        }
        // The target must be zeroed with the slider, or Update would climb back to the old
        // progress.
        currentValSlide = 0f;
        ShowTick(false);
    }

    public void HideSlider()
    {
        if (sliderPercent != null)
        {
            sliderPercent.GameObject.SetActive(false);
            sliderPercent.value = 0f;
        }
        ShowTick(false);
        currentValSlide = 0f;
    }

    /// <summary>
    /// Moves only the target. At 100 the tick shows immediately, before the slider has climbed
    /// there, and a later lower value does not hide it.
    /// </summary>
    public void SetSlider(float value)
    {
        currentValSlide = value;
        if (value >= 100f) ShowTick(true);
    }

    private void ShowTick(bool shown)
    {
        if (objTick != null) objTick.SetActive(shown);
    }

    public void LoadMainScene() => StartCoroutine(IELoadScene(MainSceneName));

    public IEnumerator IELoadScene(string sceneName)
    {
        // The cover goes up before loading begins; Start is what switches it off.
        if (goLoading != null) goLoading.SetActive(true);
        var op = SceneManager.LoadSceneAsync(sceneName);
        op.allowSceneActivation = false;
        // The load holds at 0.9 until allowed; waiting for at least that never misses it.
        while (op.progress < 0.9f) yield return null;
        op.allowSceneActivation = true;
    }
}
