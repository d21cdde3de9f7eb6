namespace Platform.Services;

public enum AdFormat { Interstitial, Rewarded, Banner, Mrec, AppOpen }

/// <summary>What a real ad network says about a served ad.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string Placement, double Revenue, string NetworkPlacement = "", string CreativeIdentifier = "");

/// <summary>An error record of an ad call.</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"Code {Code}: {Message}";
}

public enum AdViewPosition { BottomCenter, Centered, TopCenter }

/// <summary>
/// How the stand-in networks behave. Tests script fill, delays and failures through it; the window
/// uses the defaults (always fills after a short delay).
/// </summary>
public sealed class AdBehaviour
{
    /// <summary>Whether loads of this format succeed.</summary>
    public bool Fill { get; set; } = true;
    /// <summary>Seconds of real time between a load request and its answer.</summary>
    public float LoadDelay { get; set; } = 0.5f;
    /// <summary>The next N loads fail even when Fill is on.</summary>
    public int FailNextLoads { get; set; }
    /// <summary>The next show fails to display.</summary>
    public bool FailNextShow { get; set; }
    /// <summary>Revenue reported for each impression.</summary>
    public double Revenue { get; set; } = 0.0012;
    /// <summary>Length of a full-screen ad's countdown, in seconds of real time.</summary>
    public float Duration { get; set; } = 5f;
    /// <summary>
    /// Headless: when set, a shown full-screen ad ends by itself after its duration, watched to the end
    /// (true) or closed early (false). In the window the player decides; null waits for a script call.
    /// </summary>
    public bool? AutoFinish { get; set; }
    /// <summary>
    /// Rewarded: the network reports the reward after the ad has closed (by <see cref="LateRewardDelay"/>)
    /// instead of just before; real networks do both. Read when an ad is shown.
    /// </summary>
    public bool RewardAfterClose { get; set; }
    /// <summary>Seconds of real time between the close and a late reward.</summary>
    public float LateRewardDelay { get; set; } = 0.5f;
}

/// <summary>A full-screen ad on screen: the window draws it as a card; tests finish it by script.</summary>
public sealed class FullScreenAd
{
    internal FullScreenAd(AdFormat format, string unitId, string placement, float duration, string network)
    {
        Format = format;
        UnitId = unitId;
        Placement = placement;
        Duration = duration;
        Network = network;
    }

    public AdFormat Format { get; }
    public string UnitId { get; }
    public string Placement { get; }
    public string Network { get; }
    public float Duration { get; }
    public float Elapsed { get; internal set; }
    public float Remaining => MathF.Max(0f, Duration - Elapsed);
    /// <summary>An interstitial's close button appears when its countdown ends; a rewarded ad can always be closed (without the reward before the end).</summary>
    public bool CanClose => Format == AdFormat.Rewarded || Elapsed >= Duration;
    public bool Watched => Elapsed >= Duration;
    internal Action<bool>? finish;

    /// <summary>Ends the ad. A rewarded ad grants its reward only if it was watched to the end.</summary>
    public void Close() => finish?.Invoke(Watched);

    /// <summary>Skips to the end (the player watched it) and closes it.</summary>
    public void WatchToEnd()
    {
        Elapsed = Duration;
        Close();
    }
}

/// <summary>The one full-screen ad layer of the device: at most one ad card at a time.</summary>
public sealed class AdScreen(World world) : IWorldSystem
{
    public World World { get; } = world;
    public FullScreenAd? Current { get; private set; }
    public int Order => -500;

    /// <summary>Banners and medium rectangles currently visible, for the window to draw.</summary>
    public List<(AdFormat format, AdViewPosition position)> Views { get; } = new();

    internal bool TryShow(FullScreenAd ad, Action<bool> onEnd, bool? autoFinish)
    {
        if (Current != null) return false;
        Current = ad;
        ad.finish = watched =>
        {
            if (Current != ad) return;
            Current = null;
            ad.finish = null;
            onEnd(watched);
        };
        autoFinishOf = autoFinish;
        return true;
    }

    private bool? autoFinishOf;

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.EarlyUpdate || Current is not { } ad) return;
        ad.Elapsed += World.Time.unscaledDeltaTime;
        if (autoFinishOf is { } watch && ad.Elapsed >= ad.Duration)
        {
            if (!watch) ad.Elapsed = 0f;
            ad.Close();
        }
    }
}
