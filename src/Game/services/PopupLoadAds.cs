using Game.Framework;
using Platform;
using Platform.UI;

namespace Game.Services;

/// <summary>
/// The ad-break popup: covers the screen for the second before an interstitial, playing its board's
/// "break_ads" animation from a quarter of the way in.
/// </summary>
public class PopupLoadAds : PopupBase, IAdBreakPopup
{
    public const string BreakAnimation = "break_ads";
    public const float BreakAnimationStart = 0.25f;

    public Animator? contentAnim;
    /// <summary>Content shown and hidden with the popup, for scenes that have no canvas group for it.</summary>
    public GameObject? content;

    public bool isShowing;
    /// <summary>The animator state last played on layer 0 and its normalised start time.</summary>
    public string? playedState;
    public float playedFrom;

    /// <summary>Raised after the popup is shown, for a view that animates by other means.</summary>
    [NonSerialized] public Action<string, int, float>? onPlayAnimation;

    public override void OnShow()
    {
        base.OnShow();
        isShowing = true;
        if (content != null) content.SetActive(true);
        playedState = BreakAnimation;
        playedFrom = BreakAnimationStart;
        if (contentAnim != null) contentAnim.Play(BreakAnimation, 0, BreakAnimationStart);
        onPlayAnimation?.Invoke(BreakAnimation, 0, BreakAnimationStart);
    }

    public override void OnHide()
    {
        base.OnHide();
        isShowing = false;
        if (content != null) content.SetActive(false);
    }

    public override string GetName() => nameof(PopupLoadAds);

    void IAdBreakPopup.Show() => OnShow();

    void IAdBreakPopup.Hide() => OnHide();
}

/// <summary>The ad-break cover as the main scene's screen framework shows it.</summary>
public sealed class UIManagerAdBreak(UIManager ui) : IAdBreakPopup
{
    public void Show()
    {
        if (ui != null) ui.ShowPopup<PopupLoadAds>();
        else Fallback().Alive()?.OnShow();
    }

    public void Hide()
    {
        if (ui != null) ui.HidePopup<PopupLoadAds>();
        else Fallback().Alive()?.OnHide();
    }

    // Once the main scene is gone (the bear game's scene), the first ad-break popup left in the world serves.
    private static PopupLoadAds? Fallback() => World.CurrentOrNull?.FindObjectOfType<PopupLoadAds>(true);
}
