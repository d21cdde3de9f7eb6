using System.Diagnostics;

namespace Platform;

/// <summary>
/// Times the frames a host shows: logs once how long after the process started the first frame was
/// shown, and for each scene switch the longest of the frames from the one that built the new scene
/// through the next <see cref="SwitchFrames"/> − 1 (those that upload its pictures). One info line each.
/// </summary>
public sealed class FrameWatch
{
    public const int SwitchFrames = 30;

    private readonly World world;
    private long last;
    private bool shown;
    private string? from, to;
    private int switchFrames;
    private double longest;

    public FrameWatch(World world)
    {
        this.world = world;
        world.Scenes.SceneUnloaded += s => from = s.Name;
        world.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The first frame's time after process start, once it was shown.</summary>
    public double? StartupMilliseconds { get; private set; }

    /// <summary>The longest frame of the last finished switch, and its scenes.</summary>
    public (string From, string To, double Milliseconds)? LastSwitch { get; private set; }

    private void OnSceneLoaded(Scene scene)
    {
        if (!shown) return;
        to = scene.Name;
        switchFrames = 0;
        longest = 0;
    }

    /// <summary>Called by the host after each frame it showed (rendered, or ticked when headless).</summary>
    public void FrameShown() => FrameShown(Stopwatch.GetTimestamp(), null);

    internal void FrameShown(long timestamp, double? sinceProcessStart)
    {
        if (!shown)
        {
            shown = true;
            last = timestamp;
            var ms = sinceProcessStart ?? (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            StartupMilliseconds = ms;
            world.Log.Info($"Start-up: first frame shown {ms:F0} ms after the process started");
            return;
        }
        var frame = Stopwatch.GetElapsedTime(last, timestamp).TotalMilliseconds;
        last = timestamp;
        if (to == null) return;
        longest = Math.Max(longest, frame);
        if (++switchFrames < SwitchFrames) return;
        LastSwitch = (from ?? "", to, longest);
        world.Log.Info($"Scene switch {from} → {to}: longest frame {longest:F1} ms");
        to = null;
    }
}
