/*
 * Two views that switch their game object on and off and record the state in isShowing. The first
 * also remembers in hasAd that it was once activated, so CheckActive can bring it back later.
 */
using Platform;
using Platform.UI;

namespace Game.Services;

/// <summary>A native-ad view; nothing in the game fills or shows it.</summary>
public class ItemNativeAds : Behaviour
{
    public RawImage? bigIcon;
    public RawImage? smallIconChoice;
    public Text? headline;
    public Text? advertiser;
    public Text? cta;
    public GameObject? load;
    public bool isShowing;
    public bool hasAd;

    public void SetActive(bool isActive)
    {
        GameObject.SetActive(isActive);
        isShowing = isActive;
        // Hiding leaves hasAd as it is, which lets CheckActive show the view again.
        if (!isActive) return;
        hasAd = true;
        if (load != null) load.SetActive(false);
    }

    public void CheckActive()
    {
        // Does nothing until SetActive(true) has been called once.
        if (!hasAd) return;
        GameObject.SetActive(true);
        isShowing = true;
        if (load != null) load.SetActive(false);
    }
}

/// <summary>The ragdoll game's native-ad view; nothing fills or shows it.</summary>
public class GunItemNativeAds : Behaviour
{
    public RawImage? bigIcon;
    public RawImage? smallIconChoice;
    public Text? headline;
    public Text? advertiser;
    public Text? cta;
    public bool isShowing;

    /// <summary>
    /// Unlike the view above, it keeps no record of an earlier activation.
    /// </summary>
    public void SetActive(bool isActive)
    {
        GameObject.SetActive(isActive);
        isShowing = isActive;
    }
}
