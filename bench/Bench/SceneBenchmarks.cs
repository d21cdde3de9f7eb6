using BenchmarkDotNet.Attributes;
using Game.Repair;
using Platform;
using Platform.Desktop;

namespace Bench;

/// <summary>
/// The frames that switch scenes, in the headless host with the game's picture decoding (worker
/// threads and the disk cache, warmed by the setup): the frame that builds the main scene after the
/// loading screen (a new profile: it also opens the first level), and the frame in which a returning
/// player's tap on a level of the home screen's list opens it. Each iteration starts from a fresh world.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[IterationCount(12)]
[WarmupCount(2)]
public class SceneSwitchBenchmarks
{
    private string cache = "";
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        cache = Directory.CreateTempSubdirectory("pp-bench-cache").FullName;
        using var warm = Make();
        warm.LoadScene("MainScene");
        warm.RunFrames(30);
        Thread.Sleep(3000); // the first decodes fill the cache
    }

    private HeadlessHost Make()
    {
        var h = new HeadlessHost(Content.Scenes.Build(), rethrow: false, dataDirectory: Directory.CreateTempSubdirectory("pp-bench-data").FullName);
        h.World.Log.Enabled = false;
        SkiaImageDecoder.InstallCached(h.World, cache);
        h.World.Service<SpriteLibrary>().DecodeInBackground = true;
        return h;
    }

    [IterationSetup(Target = nameof(LoadingToMainScene))]
    public void AtLoading()
    {
        host = Make();
        host.LoadScene("Loading");
        host.RunFrames(10);
        Thread.Sleep(300); // the loading screen's time: its pictures land
    }

    private ScreenHome home = null!;

    [IterationSetup(Target = nameof(HomeToLevel))]
    public void AtHome()
    {
        host = Make();
        // A returning player: the profile says the first game was played, so the main scene shows home.
        var profile = Game.Framework.DataSaveUser.CreateNew(new DateTime(2024, 3, 5));
        profile.isFirstGame = false;
        host.World.Preferences.SetString("DataUser", Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(RecordJson.ToJson(profile))));
        host.LoadScene("MainScene");
        host.RunFrames(60);
        Thread.Sleep(300);
        home = host.World.FindObjectOfType<ScreenHome>()!;
        home.HandleBtnLevelClick();
        host.RunFrames(30);
    }

    [IterationCleanup]
    public void Done() => host.Dispose();

    [Benchmark]
    public void LoadingToMainScene()
    {
        host.LoadScene("MainScene");
        host.Step();
    }

    [Benchmark]
    public void HomeToLevel()
    {
        home.OnLevelItemClick(home.uiLevelController!.levelItemList[0]);
        host.Step();
    }
}

/// <summary>
/// One steady frame of a loaded scene in the headless host; the memory column is the goal (0 B). Each
/// iteration is a fresh world run 10 s past its load, then 6,000 frames (100 s of play): hours of
/// simulated time in one world would measure what a session never reaches.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(6000)]
[IterationCount(10)]
[WarmupCount(1)]
public class FrameBenchmarks
{
    private HeadlessHost? host;

    [Params("MainScene", "TobrinLevel")]
    public string Scene = "";

    [IterationSetup]
    public void Setup()
    {
        host?.Dispose();
        host = new HeadlessHost(Content.Scenes.Build(), rethrow: false, dataDirectory: Directory.CreateTempSubdirectory("pp-bench-data").FullName);
        host.World.Log.Enabled = false;
        host.LoadScene(Scene);
        host.RunFrames(600);
        // The sound table synthesises on worker threads: let it finish so it is not counted here.
        Thread.Sleep(1500);
        host.RunFrames(60);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void Frame() => host!.Step();
}
