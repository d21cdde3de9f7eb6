using Game.Services;
using Platform;
using Platform.Services;

namespace Game.Tests.Services;

public class ConsentConnectivityReviewTests
{
    private static (HeadlessHost host, MobileAdsSdk sdk, GDPRManager gdpr) Consent(Action<MobileAdsSdk> setup)
    {
        var host = new HeadlessHost();
        var sdk = host.World.Service<MobileAdsSdk>();
        setup(sdk);
        var gdpr = host.World.CreateObject("GDPR", null, typeof(GDPRManager)).GetComponent<GDPRManager>()!;
        host.RunSeconds(5f);
        return (host, sdk, gdpr);
    }

    [Fact]
    public void Consent_required_shows_the_form_and_an_answer_ends_it()
    {
        var (host, sdk, gdpr) = Consent(s => s.ConsentRequired = true);
        using var _ = host;
        Assert.Equal(1, sdk.ConsentFormsShown);
        Assert.False(sdk.ConsentRequired);
        Assert.NotNull(gdpr._consentForm);
        Assert.Contains("consent-update:False", sdk.Calls);
    }

    [Fact]
    public void A_form_closed_without_an_answer_is_not_shown_again_and_again()
    {
        var (host, sdk, gdpr) = Consent(s =>
        {
            s.ConsentRequired = true;
            s.DismissAnswersConsent = false;
        });
        using var _ = host;
        host.RunSeconds(30f);
        Assert.Equal(1, sdk.ConsentFormsShown);
        Assert.True(sdk.ConsentRequired);
        Assert.NotNull(gdpr._consentForm);
    }

    [Fact]
    public void Consent_not_required_loads_the_form_without_showing_it()
    {
        var (host, sdk, gdpr) = Consent(s => s.ConsentRequired = false);
        using var _ = host;
        Assert.NotNull(gdpr._consentForm);
        Assert.Equal(0, sdk.ConsentFormsShown);
    }

    [Fact]
    public void A_consent_update_error_is_logged_and_nothing_is_loaded()
    {
        var (host, sdk, gdpr) = Consent(s =>
        {
            s.ConsentRequired = true;
            s.NextConsentUpdateError = new AdError(2, "No network.");
        });
        using var _ = host;
        Assert.Null(gdpr._consentForm);
        Assert.Equal(0, sdk.ConsentFormsShown);
        Assert.Contains(host.World.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "Code 2: No network.");
    }

    [Fact]
    public void The_offline_overlay_follows_reachability_frame_by_frame_and_its_button_opens_wifi_settings()
    {
        using var host = new HeadlessHost();
        var device = host.World.Service<DeviceBridge>();
        PopupInternetConnection overlay;
        GameObject content;
        using (host.World.Lifecycle.Suspend())
        {
            overlay = new GameObject("Offline", typeof(PopupInternetConnection)).GetComponent<PopupInternetConnection>()!;
            content = new GameObject("Content");
            content.Transform.SetParent(overlay.Transform, false);
            content.SetActive(false);
            overlay.contentGO = content;
        }
        host.RunFrames(3);
        Assert.False(overlay.isShow);

        device.NetworkReachable = false;
        host.Step();
        Assert.True(overlay.isShow);
        Assert.True(content.ActiveSelf);

        overlay.OnBtnOkClicked();
        host.RunFrames(3);
        Assert.Equal(new[] { "android.settings.WIFI_SETTINGS" }, device.Intents);
        Assert.True(overlay.isShow);

        device.NetworkReachable = true;
        host.Step();
        Assert.False(overlay.isShow);
        Assert.False(content.ActiveSelf);
    }

    [Theory]
    [InlineData(false, null, true)]
    [InlineData(true, "ReviewFailed", true)]
    [InlineData(true, null, false)]
    public void Review_falls_back_to_the_store_page_when_either_stage_fails(bool store, string? launchError, bool fallback)
    {
        using var host = new HeadlessHost();
        host.World.Service<ServiceConfig>().Settings = ServiceRig.Ids;
        var review = host.World.Service<ReviewSdk>();
        review.StoreAvailable = store;
        review.LaunchError = launchError;
        var client = host.World.CreateObject("Review", null, typeof(ReviewClient)).GetComponent<ReviewClient>()!;

        client.StartRequestReview();
        host.RunFrames(5);

        Assert.Equal(fallback ? new[] { "market://details?id=com.patchwork.pals" } : [], host.World.Application.OpenedUrls);
        Assert.Equal(!fallback, host.World.Log.Contains("In-app review shown."));
        Assert.Null(client.playReviewInfo);
    }
}
