using Platform;

namespace Game.Services;

/// <summary>
/// The ad-break popup: covers the screen for the second before an interstitial. Its look (canvas
/// group, the "break_ads" animation) belongs to the screen framework; this keeps the state it shows.
/// </summary>
public class PopupLoadAds : Behaviour, IAdBreakPopup
{
    public const string BreakAnimation = "break_ads";
    public const float BreakAnimationStart = 0.25f;

    /// <summary>The popup's content, shown and hidden with it (the canvas group's stand-in).</summary>
    public GameObject? content;

    public bool isShowing;
    /// <summary>The animator state last played on layer 0 and its normalised start time.</summary>
    public string? playedState;
    public float playedFrom;

    /// <summary>Raised after the popup is shown, for the view to play its animation.</summary>
    [NonSerialized] public Action<string, int, float>? onPlayAnimation;

    public virtual void OnShow()
    {
        isShowing = true;
        if (content != null) content.SetActive(true);
        playedState = BreakAnimation;
        playedFrom = BreakAnimationStart;
        onPlayAnimation?.Invoke(BreakAnimation, 0, BreakAnimationStart);
    }

    public virtual void OnHide()
    {
        isShowing = false;
        if (content != null) content.SetActive(false);
    }

    public string GetName() => nameof(PopupLoadAds);

    void IAdBreakPopup.Show() => OnShow();

    void IAdBreakPopup.Hide() => OnHide();
}
