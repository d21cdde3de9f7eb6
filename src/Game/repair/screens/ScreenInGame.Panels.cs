/*
 * Opens and closes the tool, skin and item panels by resizing their banners with tweens. An
 * opening sets isShowItemCell, has the selector fill itself and grows the banner; if the selector
 * returns false, the flag is cleared and the banner is left alone. A close handler shrinks the
 * banner through CloseBanner and leaves the cleanup, hiding the selector and clearing
 * isShowItemCell, to the completion callback, so the flag stays true until the shrink ends.
 * BindPanels has to run first so the selectors can reach this screen.
 */
using System.Numerics;
using Game.Framework;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Opening and closing the tool, skin and item panels on their banners.</summary>
public partial class ScreenInGame
{
    public const float SkinBannerHeight = 249.31f;
    /// <summary>
    /// Lies between the start width 440 and the open width 970, so the title appears once the
    /// banner has gained 110 of its 530 units.
    /// </summary>
    public const float TitleShownFromWidth = 550f;
    public const float PanelOpenSeconds = 1f;
    public const float PanelCloseSeconds = 0.3f;
    public const float ItemCloseEndDelay = 0.5f;

    private static readonly Vector2 ToolBannerStart = new(440f, 300f);
    private static readonly Vector2 ToolBannerOpen = new(970f, 300f);
    private static readonly Vector2 ToolBannerClosed = new(0f, 300f);
    private static readonly Vector2 SkinBannerStart = new(440f, SkinBannerHeight);
    private static readonly Vector2 SkinBannerOpen = new(970f, SkinBannerHeight);
    private static readonly Vector2 SkinBannerClosed = new(0f, SkinBannerHeight);
    private static readonly Vector2 ItemBannerOpen = new(410f, SkinBannerHeight);

    // Counts panel openings and closings; a reward continuation started in one session ignores later ones.
    [NonSerialized] private int panelSession;

    private void BindPanels()
    {
        if (uiToolSelect != null) uiToolSelect.screen = this;
        if (uiSkinSelect != null) uiSkinSelect.screen = this;
        if (uiItemSelect != null) uiItemSelect.screen = this;
    }

    private void ClosePanelSession() => panelSession++;

    /// <summary>
    /// The stored count drives the tutorial: a first opening takes it from 0 to 1, the value
    /// ShowBtnCloseBannerTool tests for. The close button sets it back to 1, so the next opening
    /// makes 2 and the tutorial close hint stays off.
    /// </summary>
    public void ShowToolPanel(ToolTypeEnum type, int selectedIndex)
    {
        var prefs = World.Preferences;
        prefs.SetInt(LockRecords.TutorToolKey, prefs.GetInt(LockRecords.TutorToolKey, 0) + 1);
        isShowItemCell = true;
        ClosePanelSession();
        // A panel that cannot be filled stays hidden and must not leave the tutorial hands waiting.
        if (uiToolSelect == null || !uiToolSelect.ShowToolType(type, selectedIndex)) isShowItemCell = false;
        // The level learns of the tool even when the panel could not be filled, hence before the
        // early return.
        if (levelController != null) levelController.HandleChangeTool(type, selectedIndex);
        if (!isShowItemCell) return;
        SetActive(goCloseBannerTool, false);
        if (bannerToolUI == null) return;
        var banner = bannerToolUI;
        // A close still running would go on shrinking the banner and, at its end, hide the panel
        // just opened.
        banner.DOKill();
        banner.sizeDelta = ToolBannerStart;
        SetActive(goTitleBannerTool, false);
        banner.DOSizeDelta(ToolBannerOpen, PanelOpenSeconds).SetEase(Ease.OutBack)
            .OnUpdate(() => SetActive(goTitleBannerTool, banner.sizeDelta.X >= TitleShownFromWidth));
    }

    public void ShowBtnCloseBannerTool()
    {
        SetActive(goCloseBannerTool, true);
        SetActive(goCloseBannerToolTutorial, World.Preferences.GetInt(LockRecords.TutorToolKey, 0) == 1);
    }

    public void OnBtnCloseToolClick()
    {
        ClickFeedback();
        SetActive(goCloseBannerTool, false);
        SetActive(goTitleBannerTool, false);
        ClosePanelSession();
        CloseBanner(bannerToolUI, ToolBannerClosed, () =>
        {
            isShowItemCell = false;
            if (uiToolSelect != null) uiToolSelect.HidePanel();
            World.Preferences.SetInt(LockRecords.TutorToolKey, 1);
        });
    }

    public void ShowSkinPanel(SkinPart part, int selectedIndex)
    {
        isShowItemCell = true;
        ClosePanelSession();
        SetActive(goCloseBannerSkin, false);
        if (uiSkinSelect == null || !uiSkinSelect.ShowSkinType(part, selectedIndex, levelController))
        {
            isShowItemCell = false;
            return;
        }
        if (bannerSkinUI == null) return;
        var banner = bannerSkinUI;
        banner.DOKill();
        banner.sizeDelta = SkinBannerStart;
        banner.DOSizeDelta(SkinBannerOpen, PanelOpenSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            // Checked when the tween ends, not at opening: close is offered only if the level's
            // skin list then holds an entry for this part.
            if (levelController != null && levelController.ListAlbumCharacterSkin.Exists(s => s != null && s.part == part))
                SetActive(goCloseBannerSkin, true);
        });
    }

    public void OnBtnCloseSkinClick()
    {
        ClickFeedback();
        SetActive(goCloseBannerSkin, false);
        ClosePanelSession();
        // The step is read after the banner has shrunk, so OnCondition goes to whichever step is
        // current by then.
        CloseBanner(bannerSkinUI, SkinBannerClosed, () =>
        {
            isShowItemCell = false;
            if (uiSkinSelect != null) uiSkinSelect.HidePanel();
            var step = levelController != null ? levelController.CurrentStep : null;
            if (step != null) step.OnCondition();
        });
    }

    public void ShowItemStepAds()
    {
        isShowItemCell = true;
        ClosePanelSession();
        SetActive(goCloseBannerItemStep, false);
        if (uiItemSelect == null || !uiItemSelect.ShowItem())
        {
            isShowItemCell = false;
            return;
        }
        if (bannerItemStepAds == null) return;
        var banner = bannerItemStepAds;
        banner.DOKill();
        banner.sizeDelta = Vector2.Zero;
        banner.DOSizeDelta(ItemBannerOpen, PanelOpenSeconds).SetEase(Ease.OutBack)
            .OnComplete(() => SetActive(goCloseBannerItemStep, true));
    }

    /// <summary>
    /// For a level outside the Orvik family the step ends about 0.8 seconds after the press: 0.3
    /// for the shrink and 0.5 for the delay.
    /// </summary>
    public void OnBtnCloseItemStepClick()
    {
        ClickFeedback();
        SetActive(goCloseBannerItemStep, false);
        ClosePanelSession();
        CloseBanner(bannerItemStepAds, Vector2.Zero, () =>
        {
            isShowItemCell = false;
            if (uiItemSelect != null) uiItemSelect.HidePanel();
            var level = levelController;
            var step = level != null ? level.CurrentStep : null;
            if (level == null || step == null) return;
            if (IsOrvikLevel(level))
            {
                step.EndStep();
                level.HideHandTutorial();
                return;
            }
            // The step is ended only if it is still the one being played when the delay runs out.
            Tweens.DelayedCall(ItemCloseEndDelay, () =>
            {
                if (level && level.IsLive && level.CurrentStep == step) step.EndStep();
            }, ignoreTimeScale: true).SetId(level);
        });
    }

    /// <summary>
    /// Closes the item banner without ending the step, unlike OnBtnCloseItemStepClick; nothing here
    /// moves the level on.
    /// </summary>
    public void HideBannerItemStepAds()
    {
        SetActive(goCloseBannerItemStep, false);
        ClosePanelSession();
        CloseBanner(bannerItemStepAds, Vector2.Zero, () =>
        {
            isShowItemCell = false;
            if (uiItemSelect != null) uiItemSelect.HidePanel();
            World.Log.Info("hide");
        });
    }

    /// <summary>
    /// Without a banner, done runs at once, so the caller's cleanup is not lost. Otherwise it waits
    /// for the shrink, and killing the tween in the meantime drops it.
    /// </summary>
    private static void CloseBanner(Platform.RectTransform? banner, Vector2 closed, Action done)
    {
        if (banner == null)
        {
            done();
            return;
        }
        banner.DOKill();
        banner.DOSizeDelta(closed, PanelCloseSeconds).SetEase(Ease.Linear).OnComplete(done);
    }

    /// <summary>The Orvik family ends its item step at once; its controller is known by type name.</summary>
    private static bool IsOrvikLevel(LevelController level)
    {
        // Base types are walked too, so a class derived from the named one also counts; the simple
        // name is compared, without its namespace.
        foreach (var c in level.GameObject.Components)
            for (var t = c.GetType(); t != null; t = t.BaseType)
                if (t.Name == "OrvikLevelController") return true;
        return false;
    }
}
