/*
 * Stands between the player's buttons and the current LevelController. SetLevel puts a fresh copy
 * of a level under tfLevelHolder and has to come before OnShow, which resets buttons and panels
 * and calls StartLevel. From there step scripts use the Show, Hide and Update methods, while Next
 * and Continue lead to the level's NextStep and Back to its BackStep. Next and Home pass through
 * ShowAdUnit, so their effect comes in a callback that may run later. OnWinLevel ends the path by
 * hiding this screen and showing the photo screen.
 */
using System.Collections;
using Game.Framework;
using Game.Services;
using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>
/// The screen a toy-repair level is played on: it holds the level object, offers Next, Back and
/// Continue, the home and settings buttons, the story dialog, the effects, the progress bar and the
/// three selection panels, and hands the won level over to the photo screen.
/// </summary>
public partial class ScreenInGame : ScreenBase
{
    public const string RateUsKey = "RateUs";
    public const string RateUsPopup = "RateUs";
    public const string SettingPopup = "PopupSetting";
    public const string BackToHomePopup = "PopupBackToHome";
    public const string PhotoScreen = "ScreenTakePhoto";

    public LevelController? levelController;
    public UIToolSelect? uiToolSelect;
    public UISkinSelect? uiSkinSelect;
    public UIItemSelect? uiItemSelect;
    public ProcessUIController? process;
    public GameObject? goBtnNext;
    public GameObject? goBtnBack;
    public GameObject? goCloseBannerTool;
    public GameObject? goCloseBannerToolTutorial;
    public GameObject? goCloseBannerSkin;
    public GameObject? goCloseBannerItemStep;
    public GameObject? goTitleBannerTool;
    public GameObject? goLockClick;
    public GameObject? goStoryDialog;
    public GameObject? goBtnContinue;
    public Text? txtStoryDialog;
    public Transform? tfLevelHolder;
    public RectTransform? bannerToolUI;
    public RectTransform? bannerSkinUI;
    public RectTransform? bannerItemStepAds;
    public ParticleSystem? fxHeal;
    public ParticleSystem? fxSparkle;
    public LevelDataItem? levelData;
    /// <summary>
    /// True from a panel's opening until its closing tween has finished; also cleared in OnShow and
    /// when a panel can't be filled.
    /// </summary>
    public bool isShowItemCell;
    [NonSerialized] private Coroutine? dialogTyping;
    public Action? callbackClickTool;
    public int random;

    // Set when Next is pressed and cleared when it is offered again: a second press meanwhile is ignored.
    [NonSerialized] private bool nextPending;

    // ---------------- level holding and life cycle ----------------

    public void SetLevel(LevelController level, LevelDataItem? levelData)
    {
        this.levelData = levelData;
        // The old copy is destroyed before the field is overwritten, since the screen would have
        // no reference to it afterwards.
        if (levelController != null) Destroy(levelController.GameObject);
        ClosePanelSession();
        levelController = World.Instantiate(level, tfLevelHolder, false);
        // Set here so that the level has its way back to the screen before OnShow calls
        // StartLevel.
        levelController.screen = this;
    }

    public override void OnInit()
    {
        BindPanels();
        base.OnInit();
        if (fxHeal != null) fxHeal.Stop();
        if (fxSparkle != null) fxSparkle.Stop();
    }

    public override void OnShow()
    {
        base.OnShow();
        SetActive(goBtnNext, false);
        SetActive(goBtnBack, false);
        SetActive(goLockClick, false);
        SetActive(goBtnContinue, false);
        if (uiToolSelect != null) uiToolSelect.HidePanel();
        if (uiSkinSelect != null) uiSkinSelect.HidePanel();
        if (uiItemSelect != null) uiItemSelect.HidePanel();
        isShowItemCell = false;
        ClosePanelSession();
        // Started after the panels are hidden and isShowItemCell is cleared; the other way round
        // would close a panel opened by the level's first step.
        if (levelController != null) levelController.StartLevel();
        if (process != null) process.HideProcess();
    }

    public override void OnHide()
    {
        base.OnHide();
        SetActive(goStoryDialog, false);
        SetActive(goBtnContinue, false);
    }

    public void OnWinLevel()
    {
        OnHide();
        if (levelController != null) levelController.ClearGuides();
        var ui = RepairFeedback.UI(World);
        if (ui == null) return;
        if (!ui.dicScreens.TryGetValue(PhotoScreen, out var photo) || photo == null)
        {
            Debug.LogError("Invalid screen " + PhotoScreen);
            return;
        }
        // A photo screen already showing is left alone, as OnShow would start its photo sequence
        // again.
        if (!photo.isShowing) photo.OnShow();
    }

    /// <summary>
    /// Deactivates the level without letting go of it: levelController keeps it until SetLevel
    /// destroys it.
    /// </summary>
    public void HideLevel()
    {
        if (levelController != null) levelController.GameObject.SetActive(false);
    }

    // ---------------- services for step scripts ----------------

    public void LockClick(bool isLock) => SetActive(goLockClick, isLock);

    public void ShowHealEffect()
    {
        if (fxHeal != null) fxHeal.Play();
        RepairFeedback.Sound(World, AudioType.Healing);
    }

    public void ShowSparkleEffect()
    {
        if (fxSparkle != null) fxSparkle.Play();
        RepairFeedback.Sound(World, AudioType.Sparkle);
    }

    /// <summary>
    /// Draws 0, 1 or 2: 2 plays the heal effect, 1 the sparkle and 0 nothing, without the sounds of
    /// the two methods above.
    /// </summary>
    public void ShowRandomEffect()
    {
        random = World.Random.Range(0, 3);
        if (random == 2 && fxHeal != null) fxHeal.Play();
        else if (random == 1 && fxSparkle != null) fxSparkle.Play();
    }

    public void ShowDialog(string dialog, float speed)
    {
        SetActive(goStoryDialog, true);
        // One text types at a time: a new one replaces the one still typing.
        StopDialogTyping();
        dialogTyping = StartCoroutine(IEShowDialog(dialog, speed));
    }

    private void StopDialogTyping()
    {
        if (dialogTyping != null) StopCoroutine(dialogTyping);
        dialogTyping = null;
    }

    /// <summary>
    /// speed is the wait in seconds after each character, so a larger value types slower. Five
    /// characters at 0.1 take about 0.8 seconds: a pause of 0.3, then five waits of 0.1.
    /// </summary>
    private IEnumerator IEShowDialog(string dialog, float speed)
    {
        if (txtStoryDialog != null) txtStoryDialog.text = "";
        yield return new WaitForSeconds(0.3f);
        foreach (var c in dialog)
        {
            if (txtStoryDialog != null) txtStoryDialog.text += c;
            yield return new WaitForSeconds(speed);
        }
    }

    public void HideDialog()
    {
        // Stopped first, or the coroutine could go on adding characters to a dialog that is no
        // longer shown.
        StopDialogTyping();
        SetActive(goStoryDialog, false);
    }

    public void ShowBtnContinue() => SetActive(goBtnContinue, true);

    /// <summary>
    /// Re-arms Next: after a press, nextPending and the disabled button both keep further presses
    /// out until this is called.
    /// </summary>
    public void ShowBtnNext()
    {
        nextPending = false;
        SetActive(goBtnNext, true);
        SetInteractable(goBtnNext, true);
    }

    public void ShowBtnBack() => SetActive(goBtnBack, true);

    public void ShowProcessBar(bool isShow)
    {
        if (process == null) return;
        if (isShow)
        {
            process.ShowProcess();
            process.ResetProgress();
        }
        else process.HideProcess();
    }

    public void UpdateProcess(float processValue)
    {
        if (process != null) process.UpdateProcess(processValue);
    }

    public void HandleChangeTool(ToolTypeEnum type, int selectedIndex)
    {
        if (levelController != null) levelController.HandleChangeTool(type, selectedIndex);
    }

    public void HandleChangeSkin(SkinPart part, int selectedIndex)
    {
        if (levelController != null) levelController.HandleChangeSkin(part, selectedIndex);
    }

    public void HandleSelectItemStep()
    {
        if (levelController != null) levelController.HandleItemAdsStep();
    }

    public void CheckShowNative()
    {
    }

    // ---------------- buttons ----------------

    public void OnBtnNextClick()
    {
        if (nextPending) return;
        nextPending = true;
        SetInteractable(goBtnNext, false);
        ClickFeedback();
        var prefs = World.Preferences;
        // The count is kept in preferences and goes up on each accepted press, so the rating popup
        // comes with the second press overall, not once per level.
        prefs.SetInt(RateUsKey, prefs.GetInt(RateUsKey, 0) + 1);
        if (prefs.GetInt(RateUsKey, 0) == 2) ShowPopupNamed(RateUsPopup);
        var level = levelController;
        ShowAdUnit(() =>
        {
            AdsManager.instance.Alive()?.SetDone();
            SetActive(goBtnNext, false);
            SetActive(goBtnBack, false);
            // The ad may end after SetLevel has swapped the level; the captured one is compared so
            // the press can't advance its replacement.
            if (level != null && level == levelController) level.NextStep();
        }, "next_step");
    }

    /// <summary>
    /// Both buttons go away until ShowBtnNext and ShowBtnBack offer them again; unlike Next, going
    /// back shows no ad.
    /// </summary>
    public void OnBtnBackClick()
    {
        ClickFeedback();
        SetActive(goBtnNext, false);
        SetActive(goBtnBack, false);
        if (levelController != null) levelController.BackStep();
    }

    /// <summary>
    /// Moves to the next step directly, without the ad, the rating count or the nextPending guard
    /// of Next.
    /// </summary>
    public void OnBtnContinueClick()
    {
        SetActive(goBtnContinue, false);
        RepairFeedback.HapticMedium(World);
        RepairFeedback.Sound(World, AudioType.Click);
        if (levelController != null) levelController.NextStep();
    }

    public void OnBtnHomeClick()
    {
        ClickFeedback();
        ShowAdUnit(() =>
        {
            AdsManager.instance.Alive()?.SetDone();
            ShowPopupNamed(BackToHomePopup);
        }, "back_ingame");
    }

    public void OnBtnSettingClick()
    {
        ClickFeedback();
        ShowPopupNamed(SettingPopup);
    }

    // ---------------- helpers ----------------

    private void ClickFeedback()
    {
        RepairFeedback.Sound(World, AudioType.Click);
        RepairFeedback.HapticLight(World);
    }

    /// <summary>
    /// Without an ads manager the continuation runs at once, so Next and Home still work.
    /// </summary>
    private static void ShowAdUnit(Action continuation, string placement)
    {
        if (AdsManager.instance != null) AdsManager.instance.ShowAdUnit(continuation, placement);
        else continuation();
    }

    /// <summary>Popups of other screens are shown through the manager by their registered name.</summary>
    private void ShowPopupNamed(string name)
    {
        // An unknown name or a missing manager is passed over silently: no popup opens and nothing
        // is logged.
        var ui = RepairFeedback.UI(World);
        if (ui != null && ui.dicPopups.TryGetValue(name, out var popup) && popup != null) popup.OnShow();
    }

    private static void SetActive(GameObject? go, bool active)
    {
        // Calls through only when the object's own flag would change, which spares repeated calls
        // from the tool banner's OnUpdate while it grows.
        if (go != null && go.ActiveSelf != active) go.SetActive(active);
    }

    private static void SetInteractable(GameObject? go, bool on)
    {
        var button = go != null ? go.GetComponent<Button>() : null;
        if (button != null) button.interactable = on;
    }
}
