using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>
/// Whole processes, start to exit after their first frame: the game in a window and headless, beside
/// a bare Raylib-cs window with the same flags and size. The windows share one virtual display that
/// the setup starts, so starting the display is not counted. The game runs from its Release build
/// (build src/App and bench/BareWindow in Release first) with a data directory and a sprite cache of
/// its own; the cache is filled by the setup's run, so every counted start is a second launch.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 8)]
public class StartupBenchmarks
{
    private Process? xvfb;
    private string display = "";
    private string app = "", bare = "", data = "", cache = "";

    [GlobalSetup]
    public void Setup()
    {
        var root = Repo.Root();
        // The build players run: ./scripts/play.sh publishes it compiled ahead.
        app = Path.Combine(root, "src/App/bin/play/PatchworkPals");
        bare = Path.Combine(root, "bench/BareWindow/bin/Release/net10.0/BareWindow");
        foreach (var f in new[] { app, bare })
            if (!File.Exists(f)) throw new FileNotFoundException($"Build it first: ./scripts/play.sh --help and dotnet build bench/BareWindow -c Release ({f})");
        data = Directory.CreateTempSubdirectory("pp-bench-data").FullName;
        cache = Directory.CreateTempSubdirectory("pp-bench-cache").FullName;
        // The server picks a free display and writes its number once it accepts clients.
        xvfb = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp") { RedirectStandardOutput = true, RedirectStandardError = true })!;
        xvfb.StandardError.ReadToEndAsync();
        display = ":" + (xvfb.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start")).Trim();
        // One full run to the home screen fills the sprite cache.
        Run(app, "--frames", "700");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (xvfb is { HasExited: false })
        {
            xvfb.Kill();
            xvfb.WaitForExit();
        }
        xvfb?.Dispose();
    }

    private void Run(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (file == app)
        {
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(data);
        }
        info.Environment["DISPLAY"] = display;
        info.Environment["PATCHWORK_CACHE_DIR"] = cache;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(file)} {string.Join(' ', args)} exited with {p.ExitCode}: {errors}{output.Result}");
    }

    [Benchmark(Baseline = true)]
    public void BareRaylibWindow() => Run(bare);

    [Benchmark]
    public void GameWindowFirstFrame() => Run(app, "--frames", "1");

    [Benchmark]
    public void GameHeadlessFirstFrame() => Run(app, "--headless", "--frames", "1");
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
