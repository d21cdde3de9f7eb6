/*
 * Checks how FrameWatch turns the times at which frames are shown into a start-up line, a summary
 * for a scene switch and debug lines for slow frames. Where durations matter, the tests do not
 * wait: they take one Stopwatch timestamp and pass later ones, computed from it, to FrameShown. A
 * switch begins with a scene load or with BeginSwitch and is measured over SwitchFrames frames,
 * unless another switch begins first. Results are read from the world's log entries, from
 * player.log or from the watch's properties.
 */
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
        // Moves the shared clock t forward and returns the new time, so the argument is the length
        // of that one frame and the calls have to stay in order. Ms(16), for example, adds 16 *
        // Frequency / 1000 ticks.
        long Ms(double ms) => t += (long)(ms * Stopwatch.Frequency / 1000);

        watch.FrameShown(t, 420);
        watch.FrameShown(Ms(16), null);
        host.World.Scenes.LoadImmediate("B");
        watch.FrameShown(Ms(45), null); // the frame that built B
        watch.FrameShown(Ms(70), null); // its first upload
        // Starts at 2 because the 45 ms and 70 ms frames already took places 0 and 1. The loop
        // fills the rest of the window, so the 500 ms frame falls outside it.
        for (var i = 2; i < FrameWatch.SwitchFrames; i++) watch.FrameShown(Ms(16), null);
        watch.FrameShown(Ms(500), null); // after the switch: not counted

        var lines = host.World.Log.Entries.Where(e => e.Level == LogLevel.Info && (e.Message.StartsWith("Start-up") || e.Message.StartsWith("Scene switch"))).Select(e => e.Message).ToArray();
        // The load of A has no scene before it and adds no switch line.
        Assert.Equal(new[] { "Start-up: first frame shown 420 ms after the process started", "Scene switch A → B: longest frame 70.0 ms" }, lines);
        Assert.Equal(("A", "B", 70.0), (watch.LastSwitch!.Value.From, watch.LastSwitch.Value.To, Math.Round(watch.LastSwitch.Value.Milliseconds, 1)));
    }

    [Fact]
    public void The_start_up_line_is_written_out_as_the_first_frame_is_shown_not_at_the_frames_end()
    {
        // Whoever started the process stops its clock on this line, so it must not wait for the next frame's end.
        var dir = Directory.CreateTempSubdirectory("pp-framewatch").FullName;
        try
        {
            using (var host = new HeadlessHost(new SceneRegistry().Add("A", _ => { }), dataDirectory: dir))
            {
                host.World.Scenes.LoadImmediate("A");
                host.World.Service<FrameWatch>().FrameShown(Stopwatch.GetTimestamp(), 420);
                // The host still has the log open for writing, so the reader has to share both
                // read and write access.
                using var log = new FileStream(Path.Combine(dir, "player.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                Assert.Contains("Start-up: first frame shown 420 ms after the process started\n", new StreamReader(log).ReadToEnd());
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_switch_inside_a_scene_is_timed_alike_and_its_slow_frames_are_broken_down_at_debug_level()
    {
        using var host = new HeadlessHost(new SceneRegistry().Add("A", _ => { }));
        host.World.Log.WriteDebug = true;
        var watch = host.World.Service<FrameWatch>();
        host.World.Scenes.LoadImmediate("A");
        var t = Stopwatch.GetTimestamp();
        long Ms(double ms) => t += (long)(ms * Stopwatch.Frequency / 1000);
        watch.FrameShown(t, 300);
        watch.FrameShown(Ms(16), null, new FramePieces(1, 0, 10, 0, 0, 5)); // before the switch: not counted

        watch.BeginSwitch("home", "level");
        // Uploads are part of the Render figure: the log shows 24 - 8 = 16 for render, and 64 -
        // (30 + 0 + 16 + 8 + 9) leaves 1 for other.
        watch.FrameShown(Ms(64), null, new FramePieces(Update: 30, Build: 0, Render: 24, Uploads: 8, UploadCount: 3, Swap: 9));
        for (var i = 1; i < FrameWatch.SwitchFrames; i++) watch.FrameShown(Ms(16), null, new FramePieces(1, 0, 10, 0, 0, 5));

        // A switch that begins within the frames of another ends it: both are logged.
        host.World.Scenes.LoadImmediate("A");
        watch.FrameShown(Ms(40), null);
        watch.BeginSwitch("home", "album");
        watch.FrameShown(Ms(16), null);

        // The switch to album has had a single frame and no successor, so it has no summary yet.
        var lines = host.World.Log.Entries.Where(e => e.Message.StartsWith("Scene switch")).ToArray();
        Assert.Equal(3, lines.Length); // one debug line for the one slow frame, then the summaries
        Assert.Equal(LogLevel.Debug, lines[0].Level);
        Assert.StartsWith("Scene switch home → level, frame 0: 64.0 ms = update 30.0 + switch 0.0", lines[0].Message);
        Assert.Contains("+ render 16.0 + uploads 8.0 (3) + swap 9.0 + other 1.0", lines[0].Message);
        Assert.Equal((LogLevel.Info, "Scene switch home → level: longest frame 64.0 ms"), (lines[1].Level, lines[1].Message));
        Assert.Equal("Scene switch A → A: longest frame 40.0 ms", lines[2].Message);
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
