namespace Platform.Services;

/// <summary>A loaded full-screen ad of the second network (interstitial or app-open).</summary>
public sealed class MobileAd
{
    private readonly MobileAdsSdk sdk;
    private bool shown;

    internal MobileAd(MobileAdsSdk sdk, AdFormat format, string unitId)
    {
        this.sdk = sdk;
        Format = format;
        UnitId = unitId;
    }

    public AdFormat Format { get; }
    public string UnitId { get; }
    public bool IsDestroyed { get; private set; }

    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdImpressionRecorded;
    /// <summary>Paid value: currency code and value in micros.</summary>
    public event Action<string, long>? OnAdPaid;

    public bool CanShowAd() => !IsDestroyed && !shown;

    public void Show()
    {
        sdk.Calls.Add($"show:{Format}:{UnitId}");
        if (!CanShowAd() || sdk.World.Service<AdScreen>().Current != null)
        {
            sdk.Raise(this, () => OnAdFullScreenContentFailed?.Invoke(new AdError(3, "The ad can not be shown now.")));
            return;
        }
        shown = true;
        var b = sdk.Behaviour[Format];
        if (b.FailNextShow)
        {
            b.FailNextShow = false;
            sdk.Raise(this, () => OnAdFullScreenContentFailed?.Invoke(new AdError(3, "Failed to present.")));
            return;
        }
        var ad = new FullScreenAd(Format, UnitId, "", b.Duration, "AdMob");
        sdk.World.Service<AdScreen>().TryShow(ad, _ => sdk.Raise(this, () => OnAdFullScreenContentClosed?.Invoke()), b.AutoFinish);
        sdk.Raise(this, () => OnAdFullScreenContentOpened?.Invoke());
        sdk.Raise(this, () => OnAdImpressionRecorded?.Invoke());
        sdk.Raise(this, () => OnAdPaid?.Invoke("USD", (long)(b.Revenue * 1_000_000)));
    }

    public void Destroy() => IsDestroyed = true;
}

/// <summary>
/// Stand-in of the second ad network: initialise, interstitial and app-open loads, and its consent module.
/// Interstitial events arrive on the main thread when <see cref="RaiseAdEventsOnUnityMainThread"/> is set;
/// app-open events arrive from a worker thread, as on a phone, so the game must dispatch them.
/// </summary>
public sealed class MobileAdsSdk(World world) : IWorldSystem
{
    private readonly RealTimeTimers timers = new();

    public World World { get; } = world;
    public bool RaiseAdEventsOnUnityMainThread { get; set; }
    public bool IsInitialized { get; private set; }
    public List<string> Calls { get; } = new();
    /// <summary>Every ad request made, in order.</summary>
    public List<AdRequest> Requests { get; } = new();
    public Dictionary<AdFormat, AdBehaviour> Behaviour { get; } = new()
    {
        [AdFormat.Interstitial] = new AdBehaviour(),
        [AdFormat.AppOpen] = new AdBehaviour(),
    };

    /// <summary>Headless tests may want app-open events on the main thread too, to stay deterministic.</summary>
    public bool AppOpenEventsOnWorkerThread { get; set; } = true;

    public int Order => -400;

    public void Initialize(Action<string> onComplete)
    {
        Calls.Add("initialize");
        After(0.2f, () =>
        {
            IsInitialized = true;
            onComplete("{\"StandInAdapter\":\"Ready\"}");
        });
    }

    /// <summary>Loads an ad; the completion gets the ad or an error.</summary>
    public void Load(AdFormat format, string unitId, Action<MobileAd?, AdError?> completion) => Load(format, unitId, new AdRequest([]), completion);

    /// <summary>Loads an ad for a request with keywords (the request is kept in <see cref="Requests"/>).</summary>
    public void Load(AdFormat format, string unitId, AdRequest request, Action<MobileAd?, AdError?> completion)
    {
        Calls.Add($"load:{format}:{unitId}");
        Requests.Add(request);
        var b = Behaviour[format];
        After(b.LoadDelay, () =>
        {
            var fail = !b.Fill || b.FailNextLoads > 0;
            if (b.FailNextLoads > 0) b.FailNextLoads--;
            if (fail) completion(null, new AdError(3, "No fill."));
            else completion(new MobileAd(this, format, unitId), null);
        });
    }

    internal void Raise(MobileAd ad, Action raise)
    {
        var onWorker = ad.Format == AdFormat.AppOpen ? AppOpenEventsOnWorkerThread : !RaiseAdEventsOnUnityMainThread;
        if (!onWorker) { After(0f, raise); return; }
        var done = new ManualResetEventSlim();
        var t = new Thread(() =>
        {
            try { raise(); }
            catch (Exception e) { World.Log.Exception(e, "ad event on a worker thread"); }
            finally { done.Set(); }
        }) { IsBackground = true };
        t.Start();
        done.Wait(2000);
    }

    // ---------------- consent module ----------------

    /// <summary>Whether a consent form must be shown (the first run in a consent region).</summary>
    public bool ConsentRequired { get; set; }
    public bool ConsentFormAvailable { get; set; } = true;
    public AdError? NextConsentUpdateError { get; set; }
    public int ConsentFormsShown { get; private set; }
    /// <summary>Whether dismissing the form answers it; off, the player closed it without choosing.</summary>
    public bool DismissAnswersConsent { get; set; } = true;

    public void UpdateConsentInformation(bool tagUnderAgeOfConsent, Action<AdError?> completion)
    {
        Calls.Add($"consent-update:{tagUnderAgeOfConsent}");
        var err = NextConsentUpdateError;
        NextConsentUpdateError = null;
        After(0.1f, () => completion(err));
    }

    public void LoadConsentForm(Action<object?, AdError?> completion)
        => After(0.1f, () => completion(ConsentFormAvailable ? new object() : null, ConsentFormAvailable ? null : new AdError(1, "No form.")));

    /// <summary>Shows the form; the player's answer (or the stand-in's) ends the requirement.</summary>
    public void ShowConsentForm(object form, Action<AdError?> onDismissed)
    {
        ConsentFormsShown++;
        After(0.1f, () =>
        {
            if (DismissAnswersConsent) ConsentRequired = false;
            onDismissed(null);
        });
    }

    private void After(float seconds, Action act) => timers.After(seconds, act);

    public void OnFramePhase(FramePhase phase)
    {
        if (phase == FramePhase.EarlyUpdate) timers.Tick(World, "ad SDK callback");
    }
}

/// <summary>What a load asks the second network for: its keywords.</summary>
public sealed record AdRequest(IReadOnlyList<string> Keywords);
