using System.Diagnostics;

namespace Platform;

/// <summary>
/// Where a shown frame's time went, in milliseconds: the world's tick (of which <see cref="Build"/> was
/// the scene switch itself), the renderer (of which <see cref="Uploads"/> went to texture uploads), and
/// the end of drawing (the batch flush, the buffer swap and the frame-rate wait).
/// </summary>
public readonly record struct FramePieces(double Update, double Build, double Render, double Uploads, int UploadCount, double Swap);

/// <summary>
/// Times the frames a host shows: logs once how long after the process started the first frame was
/// shown, and for each scene switch the longest of the frames from the one that built the new scene
/// through the next <see cref="SwitchFrames"/> − 1 (those that upload its pictures). One info line each;
/// with the pieces a window gives, a debug line for each frame of the switch that took longer than
/// <see cref="SlowFrameMilliseconds"/>.
/// </summary>
public sealed class FrameWatch
{
    public const int SwitchFrames = 30;
    public const double SlowFrameMilliseconds = 20;

    private readonly World world;
    private readonly TaskCompletionSource startedUp = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private long last;
    private bool shown;
    private string? from, to;
    private int switchFrames;
    private double longest;
    private long buildStart;
    private TimeSpan lastPause;

    public FrameWatch(World world)
    {
        this.world = world;
        world.Scenes.SceneUnloading += _ => buildStart = Stopwatch.GetTimestamp();
        world.Scenes.SceneUnloaded += s =>
        {
            Finish();
            from = s.Name;
        };
        world.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The first frame's time after process start, once it was shown.</summary>
    public double? StartupMilliseconds { get; private set; }

    /// <summary>
    /// Done once the host has shown its first two frames, the first scene running: start-up work that
    /// the first frame does not need waits for it instead of competing with that frame for the
    /// processor. Hosts that never report frames (tests) never finish it, so whatever waits on it needs
    /// another way to begin too.
    /// </summary>
    public Task StartedUp => startedUp.Task;

    /// <summary>The longest frame of the last finished switch, and its scenes.</summary>
    public (string From, string To, double Milliseconds)? LastSwitch { get; private set; }

    /// <summary>How long the last scene switch took inside the world's tick (old scene out, new one built).</summary>
    public double LastBuildMilliseconds { get; private set; }

    /// <summary>The world frame (<see cref="TimeState.frameCount"/>) whose tick ended in the last switch.</summary>
    public int LastBuildFrame { get; private set; } = -1;

    private void OnSceneLoaded(Scene scene)
    {
        if (buildStart != 0) LastBuildMilliseconds = Stopwatch.GetElapsedTime(buildStart).TotalMilliseconds;
        LastBuildFrame = world.Time.frameCount;
        if (!shown) return;
        to = scene.Name;
        switchFrames = 0;
        longest = 0;
    }

    /// <summary>
    /// Times the frames from the next one on as a switch that is not a scene load (a screen of the same
    /// scene that builds much, such as a level opened from the home screen), logged the same way.
    /// </summary>
    public void BeginSwitch(string fromName, string toName)
    {
        if (!shown) return;
        Finish();
        from = fromName;
        to = toName;
        switchFrames = 0;
        longest = 0;
    }

    private static string Pieces((double TakeDown, double Build, double ComeToLife) t)
        => $"take down {t.TakeDown:F1}, build {t.Build:F1}, come to life {t.ComeToLife:F1}";

    /// <summary>Called by the host after each frame it showed (rendered, or ticked when headless).</summary>
    public void FrameShown() => FrameShown(Stopwatch.GetTimestamp(), null);

    /// <summary>As <see cref="FrameShown()"/>, with where the frame's time went.</summary>
    public void FrameShown(in FramePieces pieces) => FrameShown(Stopwatch.GetTimestamp(), null, pieces);

    internal void FrameShown(long timestamp, double? sinceProcessStart, FramePieces? pieces = null)
    {
        if (!shown)
        {
            shown = true;
            last = timestamp;
            lastPause = GC.GetTotalPauseDuration();
            var ms = sinceProcessStart ?? (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            StartupMilliseconds = ms;
            world.Log.Info($"Start-up: first frame shown {ms:F0} ms after the process started");
            // Out at once rather than with the frame's end: whoever started the process can stop its clock on it.
            world.Log.Flush();
            return;
        }
        startedUp.TrySetResult();
        var frame = Stopwatch.GetElapsedTime(last, timestamp).TotalMilliseconds;
        last = timestamp;
        var pause = GC.GetTotalPauseDuration();
        var paused = (pause - lastPause).TotalMilliseconds;
        lastPause = pause;
        if (to == null) return;
        longest = Math.Max(longest, frame);
        if (pieces is { } p && frame > SlowFrameMilliseconds && world.Log.WriteDebug)
            world.Log.Debug($"Scene switch {from} → {to}, frame {switchFrames}: {frame:F1} ms = update {p.Update - p.Build:F1} + switch {p.Build:F1} ({Pieces(world.Scenes.LastSwitchTimes)}) + render {p.Render - p.Uploads:F1} + uploads {p.Uploads:F1} ({p.UploadCount}) + swap {p.Swap:F1} + other {frame - p.Update - p.Render - p.Swap:F1}; GC pauses {paused:F1}");
        if (++switchFrames < SwitchFrames) return;
        Finish();
    }

    /// <summary>Logs the switch being timed, if any; a new switch within its frames ends it early.</summary>
    private void Finish()
    {
        if (to == null || switchFrames == 0) { to = null; return; }
        LastSwitch = (from ?? "", to, longest);
        world.Log.Info($"Scene switch {from} → {to}: longest frame {longest:F1} ms");
        to = null;
    }
}
