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
    private readonly TaskCompletionSource startedUp = new(TaskCreationOptions.RunContinuationsAsynchronously);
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

    /// <summary>
    /// Done once the host has shown its first two frames, the first scene running: start-up work that
    /// the first frame does not need waits for it instead of competing with that frame for the
    /// processor. Hosts that never report frames (tests) never finish it, so whatever waits on it needs
    /// another way to begin too.
    /// </summary>
    public Task StartedUp => startedUp.Task;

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
        startedUp.TrySetResult();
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
