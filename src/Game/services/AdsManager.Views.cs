/*
 * Creates, shows and hides the two ad views, the bottom banner and the medium rectangle. Each has
 * an initializer that attaches its handlers and schedules creation, and a failed load schedules
 * the same creation method again with a delay taken from its own counter. The two are coordinated
 * through isBannerShowing: the rectangle takes the banner's place at the bottom, and hiding the
 * rectangle brings the banner back.
 */
using Platform;
using Platform.Services;

namespace Game.Services;

public partial class AdsManager
{
    public void InitializeBannerAds()
    {
        // In debug mode no handlers are attached and no banner is created.
        if (isDebug) return;
        var sdk = Sdk;
        UnhookBanner(sdk);
        sdk.OnBannerLoaded += OnBannerLoaded;
        sdk.OnBannerLoadFailed += OnBannerLoadFailed;
        sdk.OnBannerRevenuePaid += OnAdRevenuePaid;
        Invoke(nameof(DelayInitBanner), 0.5f);
    }

    private void UnhookBanner(MediationSdk sdk)
    {
        sdk.OnBannerLoaded -= OnBannerLoaded;
        sdk.OnBannerLoadFailed -= OnBannerLoadFailed;
        sdk.OnBannerRevenuePaid -= OnAdRevenuePaid;
    }

    /// <summary>
    /// Serves both as the first creation and as the retry after a failed load, so the settings
    /// below are applied again each time.
    /// </summary>
    public void DelayInitBanner()
    {
        var sdk = Sdk;
        sdk.CreateBanner(BannerAdUnitId, AdViewPosition.BottomCenter);
        sdk.SetBannerExtraParameter(BannerAdUnitId, "adaptive_banner", "false");
        sdk.SetBannerBackgroundColor(BannerAdUnitId, new Color(0f, 0f, 0f, 1f));
        // The width is read from the screen at creation time.
        sdk.SetBannerWidth(BannerAdUnitId, World.Screen.Width);
        HideBanner();
    }

    private void OnBannerLoaded(string unit, AdInfo info)
    {
        bannerRetryAttempt = 0;
        World.Log.Info("Banner Loaded:" + unit);
        LogAdEvent("banner_ad", "banner_loaded");
    }

    private void OnBannerLoadFailed(string unit, AdError error)
    {
        bannerRetryAttempt++;
        // Repeated failures raise the counter that sets the delay; a successful load puts it back
        // to 0.
        Invoke(nameof(DelayInitBanner), Continuation.RetryDelay(bannerRetryAttempt));
        LogAdEvent("banner_ad", "banner_load_fail", error.Message);
    }

    public void InitializeMRecAds()
    {
        var sdk = Sdk;
        UnhookMrec(sdk);
        sdk.OnMrecLoaded += OnMrecLoaded;
        sdk.OnMrecLoadFailed += OnMrecLoadFailed;
        sdk.OnMrecClicked += OnMrecClicked;
        sdk.OnMrecRevenuePaid += OnAdRevenuePaid;
        World.Log.Error("InitializeMRecAds");
        Invoke(nameof(DelayInitMrecs), 2f);
    }

    private void UnhookMrec(MediationSdk sdk)
    {
        sdk.OnMrecLoaded -= OnMrecLoaded;
        sdk.OnMrecLoadFailed -= OnMrecLoadFailed;
        sdk.OnMrecClicked -= OnMrecClicked;
        sdk.OnMrecRevenuePaid -= OnAdRevenuePaid;
    }

    /// <summary>
    /// Creation always starts at the bottom centre; the show methods move the view afterwards.
    /// </summary>
    public void DelayInitMrecs() => Sdk.CreateMRec(MrecAdUnitId, AdViewPosition.BottomCenter);

    private void OnMrecLoaded(string unit, AdInfo info) => mrecsRetryAttempt = 0;

    private void OnMrecLoadFailed(string unit, AdError error)
    {
        mrecsRetryAttempt++;
        Invoke(nameof(DelayInitMrecs), Continuation.RetryDelay(mrecsRetryAttempt));
    }

    private void OnMrecClicked(string unit, AdInfo info)
    {
    }

    /// <summary>
    /// Attaches the handlers afresh and schedules a new creation. In debug mode the handlers stay
    /// removed, because InitializeBannerAds returns at once.
    /// </summary>
    public void CheckBanner()
    {
        UnhookBanner(Sdk);
        InitializeBannerAds();
    }

    public void CheckMRECS()
    {
        UnhookMrec(Sdk);
        InitializeMRecAds();
    }

    public void ShowBanner()
    {
        // The flag, not the SDK, is asked whether the banner is visible, so repeated calls send a
        // single show request.
        if (isBannerShowing) return;
        isBannerShowing = true;
        Sdk.ShowBanner(BannerAdUnitId);
    }

    public void HideBanner()
    {
        if (!isBannerShowing) return;
        isBannerShowing = false;
        Sdk.HideBanner(BannerAdUnitId);
    }

    /// <summary>
    /// Talks to the SDK directly and flips the flag afterwards, which keeps ShowBanner and
    /// HideBanner in step with it.
    /// </summary>
    public void ToggleBannerVisibility()
    {
        if (isBannerShowing) Sdk.HideBanner(BannerAdUnitId);
        else Sdk.ShowBanner(BannerAdUnitId);
        isBannerShowing = !isBannerShowing;
    }

    public void ShowMRECsHandel()
    {
        if (isDebug) return;
        Sdk.ShowMRec(MrecAdUnitId);
    }

    public void ShowMRECsBottom()
    {
        ShowMRECsHandel();
        // The banner sits at the same bottom centre position, so it has to give way to the
        // rectangle.
        HideBanner();
        Sdk.UpdateMRecPosition(MrecAdUnitId, AdViewPosition.BottomCenter);
    }

    public void ShowMRECsCenter()
    {
        ShowMRECsHandel();
        // In the centre the rectangle does not take the banner's position, so the banner is left
        // as it is.
        Sdk.UpdateMRecPosition(MrecAdUnitId, AdViewPosition.Centered);
    }

    public void ShowMRECsTop()
    {
        ShowMRECsHandel();
        Sdk.UpdateMRecPosition(MrecAdUnitId, AdViewPosition.TopCenter);
    }

    public void HideMRECs()
    {
        World.Log.Error("HIDE MREC");
        Sdk.HideMRec(MrecAdUnitId);
        // Restores the banner that ShowMRECsBottom hid. After a centred or top rectangle the
        // banner may still be showing, and the call then does nothing.
        ShowBanner();
    }
}
