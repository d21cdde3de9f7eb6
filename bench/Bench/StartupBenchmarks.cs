using System.Diagnostics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>
/// Whole processes: the game in a window and headless, beside a bare Raylib-cs window with the same
/// flags and size. Two measures of each: process start to its first frame on screen (the process says
/// so on stdout right after its first swap; the exit is waited for after the clock stops), and process
/// start to exit after that one frame. The windows share one virtual display that the setup starts, so
/// starting the display is not counted. The game runs from its Release build (build src/App and
/// bench/BareWindow in Release first) with a data directory and a sprite cache of its own; the cache is
/// filled by the setup's run, so every counted start is a second launch.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 8)]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class StartupBenchmarks
{
    private StartupRunner runner = null!;
    private StartupRunner.Running? started;

    [GlobalSetup]
    public void Setup() => runner = StartupRunner.Start();

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();

    /// <summary>The first-frame measures leave the process running: its exit is waited for here, unmeasured.</summary>
    [IterationCleanup(Targets = new[] { nameof(BareWindowFirstFrame), nameof(GameWindowFirstFrame), nameof(GameHeadlessFirstFrame) })]
    public void WaitForExit()
    {
        started?.Finish();
        started = null;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("first frame")]
    public void BareWindowFirstFrame() => started = runner.Launch(runner.Bare).UntilFirstFrame();

    [Benchmark, BenchmarkCategory("first frame")]
    public void GameWindowFirstFrame() => started = runner.Launch(runner.App, "--frames", "1").UntilFirstFrame();

    [Benchmark, BenchmarkCategory("first frame")]
    public void GameHeadlessFirstFrame() => started = runner.Launch(runner.App, "--headless", "--frames", "1").UntilFirstFrame();

    [Benchmark(Baseline = true), BenchmarkCategory("to exit")]
    public void BareWindowToExit() => runner.Launch(runner.Bare).Finish();

    [Benchmark, BenchmarkCategory("to exit")]
    public void GameWindowToExit() => runner.Launch(runner.App, "--frames", "1").Finish();

    [Benchmark, BenchmarkCategory("to exit")]
    public void GameHeadlessToExit() => runner.Launch(runner.App, "--headless", "--frames", "1").Finish();
}

/// <summary>
/// Starts the game's and the bare window's processes on a virtual display of its own and times them
/// from outside: to the line each prints once its first frame is shown, and to its exit.
/// </summary>
public sealed class StartupRunner : IDisposable
{
    /// <summary>What both programs print on stdout once their first frame has been swapped to the screen.</summary>
    public const string FirstFrameLine = "Start-up: first frame shown";

    private readonly Process xvfb;
    private readonly string display, data, cache;

    public string App { get; }
    public string Bare { get; }

    private StartupRunner(string app, string bare, Process xvfb, string display, string data, string cache)
    {
        App = app;
        Bare = bare;
        this.xvfb = xvfb;
        this.display = display;
        this.data = data;
        this.cache = cache;
    }

    /// <param name="app">The game's executable; by default the build ./scripts/play.sh makes.</param>
    public static StartupRunner Start(string? app = null, string? bare = null)
    {
        var root = Repo.Root();
        app ??= Path.Combine(root, "src/App/bin/play/PatchworkPals");
        bare ??= Path.Combine(root, "bench/BareWindow/bin/Release/net10.0/BareWindow");
        foreach (var f in new[] { app, bare })
            if (!File.Exists(f)) throw new FileNotFoundException($"Build it first: ./scripts/play.sh --help and dotnet build bench/BareWindow -c Release ({f})");
        var data = Directory.CreateTempSubdirectory("pp-bench-data").FullName;
        var cache = Directory.CreateTempSubdirectory("pp-bench-cache").FullName;
        // The server picks a free display and writes its number once it accepts clients.
        var xvfb = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp") { RedirectStandardOutput = true, RedirectStandardError = true })!;
        xvfb.StandardError.ReadToEndAsync();
        var display = ":" + (xvfb.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start")).Trim();
        var runner = new StartupRunner(app, bare, xvfb, display, data, cache);
        // One full run to the home screen fills the sprite cache.
        try { runner.Launch(app, "--frames", "700").Finish(); }
        catch
        {
            runner.Dispose();
            throw;
        }
        return runner;
    }

    public Running Launch(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (file != Bare)
        {
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(data);
        }
        info.Environment["DISPLAY"] = display;
        info.Environment["PATCHWORK_CACHE_DIR"] = cache;
        var cpu = ChildrenCpu();
        var clock = Stopwatch.StartNew();
        return new Running(Process.Start(info)!, clock, Path.GetFileName(file) + " " + string.Join(' ', args), cpu);
    }

    /// <summary>A started process: its stdout is read line by line as it comes; the clock runs from just before the start.</summary>
    public sealed class Running
    {
        private readonly Process process;
        private readonly Stopwatch clock;
        private readonly string what;
        private readonly TaskCompletionSource<TimeSpan> firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly Task<string> errors;
        private readonly System.Text.StringBuilder output = new();
        private readonly TimeSpan cpuBefore;

        internal Running(Process process, Stopwatch clock, string what, TimeSpan cpuBefore)
        {
            this.cpuBefore = cpuBefore;
            this.process = process;
            this.clock = clock;
            this.what = what;
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data == null) { firstFrame.TrySetException(new InvalidOperationException($"{what} closed its output without a first-frame line: {output}")); return; }
                if (e.Data.StartsWith(FirstFrameLine, StringComparison.Ordinal)) firstFrame.TrySetResult(clock.Elapsed);
                lock (output) output.AppendLine(e.Data);
            };
            process.BeginOutputReadLine();
            errors = process.StandardError.ReadToEndAsync();
        }

        /// <summary>Process start to its first-frame line (the process goes on; <see cref="Finish"/> waits for it).</summary>
        public TimeSpan FirstFrame => firstFrame.Task.GetAwaiter().GetResult();

        /// <summary>Process start to exit; set by <see cref="Finish"/>.</summary>
        public TimeSpan Exit { get; private set; }

        /// <summary>The processor time the process used, once finished.</summary>
        public TimeSpan Cpu { get; private set; }

        public Running UntilFirstFrame()
        {
            _ = FirstFrame;
            return this;
        }

        /// <summary>Waits for the exit; a failed run or one without its first-frame line throws.</summary>
        public Running Finish()
        {
            process.WaitForExit();
            Exit = clock.Elapsed;
            // The runs go one at a time, so the children's processor time grew by this one's alone.
            Cpu = ChildrenCpu() - cpuBefore;
            var code = process.ExitCode;
            process.Dispose();
            if (code != 0) throw new InvalidOperationException($"{what} exited with {code}: {errors.Result}{output}");
            _ = FirstFrame;
            return this;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RUsage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        [MarshalAs(UnmanagedType.ByValArray, SizeConst = 14)] public long[] Rest;
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int GetRUsage(int who, ref RUsage usage);

    /// <summary>User and system time of the children waited for so far (the kernel's count, as time(1) reads it).</summary>
    private static TimeSpan ChildrenCpu()
    {
        var u = new RUsage { Rest = new long[14] };
        if (GetRUsage(-1, ref u) != 0) return TimeSpan.Zero;
        return TimeSpan.FromSeconds(u.UserSeconds + u.SystemSeconds) + TimeSpan.FromMicroseconds(u.UserMicroseconds + u.SystemMicroseconds);
    }

    public void Dispose()
    {
        if (!xvfb.HasExited)
        {
            xvfb.Kill();
            xvfb.WaitForExit();
        }
        xvfb.Dispose();
        foreach (var d in new[] { data, cache })
            try { Directory.Delete(d, true); }
            catch (IOException) { }
    }
}

internal static class Repo
{
    /// <summary>The repository root: the folder above the benchmark project that holds the solution.</summary>
    public static string Root()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "PatchworkPals.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("PatchworkPals.sln not found above " + AppContext.BaseDirectory);
    }
}
