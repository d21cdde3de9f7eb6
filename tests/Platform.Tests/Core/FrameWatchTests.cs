using System.Diagnostics;

namespace Platform.Tests.Core;

public class FrameWatchTests
{
    [Fact]
    public void Logs_start_up_once_and_the_longest_frame_of_each_switch()
    {
        var scenes = new SceneRegistry().Add("A", _ => { }).Add("B", _ => { });
        using var host = new HeadlessHost(scenes);
        var watch = host.World.Service<FrameWatch>();
        host.World.Scenes.LoadImmediate("A");
        var t = Stopwatch.GetTimestamp();
        long Ms(double ms) => t += (long)(ms * Stopwatch.Frequency / 1000);

        watch.FrameShown(t, 420);
        watch.FrameShown(Ms(16), null);
        host.World.Scenes.LoadImmediate("B");
        watch.FrameShown(Ms(45), null); // the frame that built B
        watch.FrameShown(Ms(70), null); // its first upload
        for (var i = 2; i < FrameWatch.SwitchFrames; i++) watch.FrameShown(Ms(16), null);
        watch.FrameShown(Ms(500), null); // after the switch: not counted

        var lines = host.World.Log.Entries.Where(e => e.Level == LogLevel.Info && (e.Message.StartsWith("Start-up") || e.Message.StartsWith("Scene switch"))).Select(e => e.Message).ToArray();
        Assert.Equal(new[] { "Start-up: first frame shown 420 ms after the process started", "Scene switch A → B: longest frame 70.0 ms" }, lines);
        Assert.Equal(("A", "B", 70.0), (watch.LastSwitch!.Value.From, watch.LastSwitch.Value.To, Math.Round(watch.LastSwitch.Value.Milliseconds, 1)));
    }

    [Fact]
    public void Start_up_is_done_once_a_second_frame_is_shown()
    {
        using var host = new HeadlessHost(new SceneRegistry().Add("A", _ => { }));
        var watch = host.World.Service<FrameWatch>();
        watch.FrameShown();
        Assert.False(watch.StartedUp.IsCompleted);
        watch.FrameShown();
        Assert.True(watch.StartedUp.IsCompleted);
    }
}
