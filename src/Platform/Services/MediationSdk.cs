/*
 * Turns ad calls into timed events: a load is answered through the timers, a successful
 * full-screen load marks its unit ready, and a show spends that mark and hands a FullScreenAd to
 * the AdScreen shared through the world. Closing that ad runs the callback given here, which
 * raises the reward and hidden events. Banners and medium rectangles skip the ready set; their
 * positions and shown flags are joined into AdScreen.Views. The order to follow is SetSdkKey,
 * InitializeSdk, then loads once OnSdkInitialized has been raised. Delayed events depend on
 * OnFramePhase running, because only it ticks the timers.
 */
namespace Platform.Services;

/// <summary>
/// Stand-in of the ad-mediation SDK: SDK key, initialise, interstitial, rewarded, banner and medium
/// rectangle, with the callbacks a real one raises, all on the main thread. Loads answer after the
/// format's <see cref="AdBehaviour.LoadDelay"/> of real time; fill and failures come from the behaviours.
/// </summary>
public sealed class MediationSdk(World world) : IWorldSystem
{
    public const string NetworkName = "AppLovin";

    private readonly RealTimeTimers timers = new();
    /// <summary>
    /// Keys of full-screen ads that can be shown. Being a set, it holds one ad per format and unit:
    /// loading the same unit twice still allows only one show.
    /// </summary>
    private readonly HashSet<string> ready = new();
    /// <summary>
    /// Where each banner or medium rectangle goes, by key. An entry is what makes a view drawable
    /// and able to earn; hiding leaves it in place, so a later show needs no new position.
    /// </summary>
    private readonly Dictionary<string, AdViewPosition> views = new();
    /// <summary>
    /// Keys the game asked to show, kept even for a unit without a position in views. RefreshViews
    /// lists only keys found in both.
    /// </summary>
    private readonly HashSet<string> viewsShown = new();

    public World World { get; } = world;
    public string? SdkKey { get; private set; }
    public bool IsInitialized { get; private set; }
    public float InitializeDelay { get; set; } = 0.3f;
    /// <summary>
    /// Info and Load index this by format, so removing one of these entries makes calls for that
    /// format throw. The object is shared by all units of a format, counters included.
    /// </summary>
    public Dictionary<AdFormat, AdBehaviour> Behaviour { get; } = new()
    {
        [AdFormat.Interstitial] = new AdBehaviour(),
        [AdFormat.Rewarded] = new AdBehaviour(),
        [AdFormat.Banner] = new AdBehaviour(),
        [AdFormat.Mrec] = new AdBehaviour(),
    };

    /// <summary>Every call the game made, in order, for tests ("load:unit", "show:unit:placement", ...).</summary>
    public List<string> Calls { get; } = new();

    public event Action? OnSdkInitialized;

    public event Action<string, AdInfo>? OnInterstitialLoaded;
    public event Action<string, AdError>? OnInterstitialLoadFailed;
    public event Action<string, AdInfo>? OnInterstitialDisplayed;
    public event Action<string, AdError, AdInfo>? OnInterstitialDisplayFailed;
    public event Action<string, AdInfo>? OnInterstitialClicked;
    public event Action<string, AdInfo>? OnInterstitialHidden;
    public event Action<string, AdInfo>? OnInterstitialRevenuePaid;

    public event Action<string, AdInfo>? OnRewardedLoaded;
    public event Action<string, AdError>? OnRewardedLoadFailed;
    public event Action<string, AdInfo>? OnRewardedDisplayed;
    public event Action<string, AdError, AdInfo>? OnRewardedDisplayFailed;
    public event Action<string, AdInfo>? OnRewardedClicked;
    public event Action<string, AdInfo>? OnRewardedHidden;
    public event Action<string, AdInfo>? OnRewardedRevenuePaid;
    public event Action<string, string, int, AdInfo>? OnRewardedReceivedReward;

    public event Action<string, AdInfo>? OnBannerLoaded;
    public event Action<string, AdError>? OnBannerLoadFailed;
    public event Action<string, AdInfo>? OnBannerRevenuePaid;

    public event Action<string, AdInfo>? OnMrecLoaded;
    public event Action<string, AdError>? OnMrecLoadFailed;
    public event Action<string, AdInfo>? OnMrecClicked;
    public event Action<string, AdInfo>? OnMrecRevenuePaid;

    public int Order => -400;

    public void SetSdkKey(string key)
    {
        SdkKey = key;
        Calls.Add("sdkkey");
    }

    public void InitializeSdk()
    {
        // Recorded before the key check, so Calls also holds attempts that were turned down. Load
        // does the same.
        Calls.Add("initialize");
        if (string.IsNullOrEmpty(SdkKey)) { World.Log.Error("[AppLovin] SDK key is missing."); return; }
        After(InitializeDelay, () =>
        {
            // Several calls made before the delay ends each queue a timer; this check lets only
            // the first raise the event. The flag is set before the event so that a handler can
            // start loading at once.
            if (IsInitialized) return;
            IsInitialized = true;
            OnSdkInitialized?.Invoke();
        });
    }

    // ---------------- full-screen formats ----------------

    public void LoadInterstitial(string unitId) => Load(AdFormat.Interstitial, unitId);
    public bool IsInterstitialReady(string unitId) => ready.Contains(Key(AdFormat.Interstitial, unitId));
    public void ShowInterstitial(string unitId, string? placement = null, string? customData = null) => Show(AdFormat.Interstitial, unitId, placement ?? "");

    public void LoadRewardedAd(string unitId) => Load(AdFormat.Rewarded, unitId);
    public bool IsRewardedAdReady(string unitId) => ready.Contains(Key(AdFormat.Rewarded, unitId));
    public void ShowRewardedAd(string unitId, string? placement = null, string? customData = null) => Show(AdFormat.Rewarded, unitId, placement ?? "");

    /// <summary>A loaded ad expires (as real ones do after a while): it is no longer ready.</summary>
    public void ExpireAd(AdFormat format, string unitId) => ready.Remove(Key(format, unitId));

    /// <summary>
    /// The format is part of the key, so one unit id used for two formats stays apart: "u1" gives
    /// "Rewarded:u1" and "Banner:u1". RefreshViews reads the format back from this prefix, so the
    /// two must change together.
    /// </summary>
    private static string Key(AdFormat f, string unit) => $"{f}:{unit}";

    /// <summary>
    /// Revenue is read from the behaviour at the moment of the call, so an info already handed out
    /// keeps its old figure when the behaviour changes.
    /// </summary>
    private AdInfo Info(AdFormat f, string unit, string placement) => new(unit, f switch
    {
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        AdFormat.Banner => "BANNER",
        _ => "MREC",
    }, "StandInNetwork", placement, Behaviour[f].Revenue);

    private void Load(AdFormat f, string unit)
    {
        Calls.Add($"load:{f}:{unit}");
        // A load refused here raises no failure event, so a caller waiting for an answer gets none
        // and has to load again after initialisation.
        if (!IsInitialized) { World.Log.Warning($"[AppLovin] {f} load before the SDK is initialised."); return; }
        var b = Behaviour[f];
        // The delay is read at the request, but the outcome is decided when the timer fires, so
        // changes to Fill or FailNextLoads in between still count.
        After(b.LoadDelay, () =>
        {
            var fail = !b.Fill || b.FailNextLoads > 0;
            // Counts down on every answered load of the format, even when Fill is off. With Fill
            // on and a value of 2, two loads fail and the third succeeds.
            if (b.FailNextLoads > 0) b.FailNextLoads--;
            if (fail)
            {
                var err = new AdError(204, "No Fill");
                if (f == AdFormat.Interstitial) OnInterstitialLoadFailed?.Invoke(unit, err);
                else if (f == AdFormat.Rewarded) OnRewardedLoadFailed?.Invoke(unit, err);
                else if (f == AdFormat.Banner) OnBannerLoadFailed?.Invoke(unit, err);
                else OnMrecLoadFailed?.Invoke(unit, err);
                return;
            }
            var info = Info(f, unit, "");
            switch (f)
            {
                case AdFormat.Interstitial: ready.Add(Key(f, unit)); OnInterstitialLoaded?.Invoke(unit, info); break;
                case AdFormat.Rewarded: ready.Add(Key(f, unit)); OnRewardedLoaded?.Invoke(unit, info); break;
                case AdFormat.Banner: OnBannerLoaded?.Invoke(unit, info); break;
                default: OnMrecLoaded?.Invoke(unit, info); break;
            }
        });
    }

    private void Show(AdFormat f, string unit, string placement)
    {
        Calls.Add($"show:{f}:{unit}:{placement}");
        var b = Behaviour[f];
        var info = Info(f, unit, placement);
        var key = Key(f, unit);
        var screen = World.Service<AdScreen>();
        // On this path the ready mark is kept, so a unit refused because the screen was taken can
        // be shown later without another load.
        if (!ready.Contains(key) || b.FailNextShow || screen.Current != null)
        {
            b.FailNextShow = false;
            var err = new AdError(-23, ready.Contains(key) ? "Another ad is on screen" : "Ad not ready");
            // The failure goes through the timers, whereas the displayed and revenue events below
            // are raised inside the call itself.
            After(0f, () =>
            {
                if (f == AdFormat.Interstitial) OnInterstitialDisplayFailed?.Invoke(unit, err, info);
                else OnRewardedDisplayFailed?.Invoke(unit, err, info);
            });
            return;
        }
        // Spent before the ad goes up, so IsReady answers false from the displayed event on and
        // the game can load the next one while this one plays.
        ready.Remove(key);
        var ad = new FullScreenAd(f, unit, placement, b.Duration, NetworkName);
        // Read now and captured, so changing the behaviour while the ad is up does not alter when
        // its reward comes.
        var lateReward = b.RewardAfterClose;
        var lateDelay = b.LateRewardDelay;
        screen.TryShow(ad, watched =>
        {
            // AdScreen clears Current before calling this, so a handler of the hidden event can
            // show another ready ad. An ad closed early raises only the hidden event.
            var earned = f == AdFormat.Rewarded && watched;
            if (earned && !lateReward) OnRewardedReceivedReward?.Invoke(unit, "reward", 1, info);
            if (f == AdFormat.Interstitial) OnInterstitialHidden?.Invoke(unit, info);
            else OnRewardedHidden?.Invoke(unit, info);
            // With the default delay of 0.5, the hidden event comes first and the reward half a
            // second later, by which time another ad may be on screen.
            if (earned && lateReward) After(lateDelay, () => OnRewardedReceivedReward?.Invoke(unit, "reward", 1, info));
        }, b.AutoFinish);
        if (f == AdFormat.Interstitial)
        {
            OnInterstitialDisplayed?.Invoke(unit, info);
            OnInterstitialRevenuePaid?.Invoke(unit, info);
        }
        else
        {
            OnRewardedDisplayed?.Invoke(unit, info);
            OnRewardedRevenuePaid?.Invoke(unit, info);
        }
    }

    /// <summary>The player taps the ad card (tests and the window).</summary>
    public void ClickCurrent()
    {
        if (World.Service<AdScreen>().Current is not { } ad) return;
        var info = Info(ad.Format, ad.UnitId, ad.Placement);
        if (ad.Format == AdFormat.Interstitial) OnInterstitialClicked?.Invoke(ad.UnitId, info);
        else if (ad.Format == AdFormat.Rewarded) OnRewardedClicked?.Invoke(ad.UnitId, info);
    }

    // ---------------- banner and medium rectangle ----------------

    public void CreateBanner(string unitId, AdViewPosition position)
    {
        Calls.Add($"create:Banner:{unitId}");
        views[Key(AdFormat.Banner, unitId)] = position;
        // Creating also loads, so one call adds both a "create" and a "load" entry to Calls. The
        // view stays off screen until it is shown.
        Load(AdFormat.Banner, unitId);
    }

    public void SetBannerExtraParameter(string unitId, string key, string value) => Calls.Add($"extra:{unitId}:{key}={value}");
    public void SetBannerBackgroundColor(string unitId, Color color) => Calls.Add($"bg:{unitId}");
    public void SetBannerWidth(string unitId, float width) => Calls.Add($"width:{unitId}:{width}");
    public void ShowBanner(string unitId) => SetShown(AdFormat.Banner, unitId, true);
    public void HideBanner(string unitId) => SetShown(AdFormat.Banner, unitId, false);

    public void CreateMRec(string unitId, AdViewPosition position)
    {
        Calls.Add($"create:Mrec:{unitId}");
        views[Key(AdFormat.Mrec, unitId)] = position;
        Load(AdFormat.Mrec, unitId);
    }

    public void ShowMRec(string unitId) => SetShown(AdFormat.Mrec, unitId, true);
    public void HideMRec(string unitId) => SetShown(AdFormat.Mrec, unitId, false);

    public void UpdateMRecPosition(string unitId, AdViewPosition position)
    {
        Calls.Add($"position:{unitId}:{position}");
        views[Key(AdFormat.Mrec, unitId)] = position;
        // AdScreen.Views holds copies of the positions, so a visible rectangle moves only once the
        // list is rebuilt.
        RefreshViews();
    }

    public bool IsShown(AdFormat f, string unitId) => viewsShown.Contains(Key(f, unitId));

    private void SetShown(AdFormat f, string unitId, bool shown)
    {
        Calls.Add($"{(shown ? "show" : "hide")}:{f}:{unitId}");
        var k = Key(f, unitId);
        // Add returns false for a key already present, so showing twice pays once, while show,
        // hide, show pays twice.
        var appeared = shown && viewsShown.Add(k);
        if (!shown) viewsShown.Remove(k);
        RefreshViews();
        // Each time a view comes on screen it makes an impression, and the network pays for it.
        if (!appeared || !views.ContainsKey(k)) return;
        var info = Info(f, unitId, "");
        if (f == AdFormat.Banner) OnBannerRevenuePaid?.Invoke(unitId, info);
        else OnMrecRevenuePaid?.Invoke(unitId, info);
    }

    /// <summary>The player taps the medium rectangle on screen.</summary>
    public void ClickMRec(string unitId)
    {
        if (IsShown(AdFormat.Mrec, unitId)) OnMrecClicked?.Invoke(unitId, Info(AdFormat.Mrec, unitId, ""));
    }

    private void RefreshViews()
    {
        var list = World.Service<AdScreen>().Views;
        // The same list object is emptied and refilled, so whoever holds a reference to it sees
        // the new views.
        list.Clear();
        foreach (var k in viewsShown)
        {
            if (!views.TryGetValue(k, out var pos)) continue;
            list.Add((k.StartsWith("Banner", StringComparison.Ordinal) ? AdFormat.Banner : AdFormat.Mrec, pos));
        }
    }

    // ---------------- clock ----------------

    private void After(float seconds, Action act) => timers.After(seconds, act);

    public void OnFramePhase(FramePhase phase)
    {
        if (phase == FramePhase.EarlyUpdate) timers.Tick(World, "ad SDK callback");
    }
}
