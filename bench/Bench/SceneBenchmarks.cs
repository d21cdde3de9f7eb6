using BenchmarkDotNet.Attributes;
using Game.Repair;
using Platform;
using Platform.Desktop;

namespace Bench;

/// <summary>
/// The frames that switch scenes, in the headless host with the game's picture decoding (worker
/// threads and the disk cache, warmed by the setup) and, as the window does while the loading bar runs,
/// the next scene's pictures prefetched (the names a rehearsal world asked for): the frame that builds
/// the main scene after the loading screen (a new profile: it also opens the first level), the frame in
/// which a returning player's tap on a level of the home screen's list opens it, the frame that builds
/// the Bear cell's level (Level2) from the home screen, and the one back from it to the main scene.
/// Each iteration starts from a fresh world.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[IterationCount(12)]
[WarmupCount(2)]
public class SceneSwitchBenchmarks
{
    private string cache = "";
    private HeadlessHost host = null!;
    private readonly Dictionary<string, string[]> pictures = new();

    [GlobalSetup]
    public void Setup()
    {
        cache = Directory.CreateTempSubdirectory("pp-bench-cache").FullName;
        foreach (var scene in new[] { "MainScene", "Level2" })
        {
            using var warm = Make();
            if (scene == "Level2") Returning(warm);
            warm.LoadScene(scene);
            warm.RunFrames(30);
            Thread.Sleep(3000); // the first decodes fill the cache
            pictures[scene] = warm.World.Service<SpriteLibrary>().LoadedNames.ToArray();
        }
    }

    private HeadlessHost Make()
    {
        var h = new HeadlessHost(Content.Scenes.Build(), rethrow: false, dataDirectory: Directory.CreateTempSubdirectory("pp-bench-data").FullName);
        h.World.Log.Enabled = false;
        SkiaImageDecoder.InstallCached(h.World, cache);
        h.World.Service<SpriteLibrary>().DecodeInBackground = true;
        return h;
    }

    /// <summary>A returning player with the Bear cell open: the main scene shows home.</summary>
    private static void Returning(HeadlessHost h)
    {
        var profile = Game.Framework.DataSaveUser.CreateNew(new DateTime(2024, 3, 5));
        profile.isFirstGame = false;
        profile.unlockedLevel = [0, 1];
        h.World.Preferences.SetString("DataUser", Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(RecordJson.ToJson(profile))));
    }

    /// <summary>The next scene's pictures loaded and decoded ahead, as the loading screen does.</summary>
    private void Prefetch(string scene)
    {
        var lib = host.World.Service<SpriteLibrary>();
        lib.Prefetch(pictures[scene]);
        host.RunUntil(() => lib.PrefetchPending == 0, 10f);
        Thread.Sleep(300);
        foreach (var t in lib.UploadAhead) t.TryTakePendingPixels();
        lib.UploadAhead.Clear();
    }

    [IterationSetup(Target = nameof(LoadingToMainScene))]
    public void AtLoading()
    {
        host = Make();
        host.LoadScene("Loading");
        host.RunFrames(10);
        Prefetch("MainScene");
    }

    private ScreenHome home = null!;

    [IterationSetup(Target = nameof(HomeToLevel))]
    public void AtHome()
    {
        host = Make();
        Returning(host);
        host.LoadScene("MainScene");
        host.RunFrames(60);
        Thread.Sleep(300);
        home = host.World.FindObjectOfType<ScreenHome>()!;
        home.HandleBtnLevelClick();
        host.RunFrames(30);
    }

    [IterationSetup(Target = nameof(HomeToLevel2))]
    public void AtHomeForLevel2()
    {
        host = Make();
        Returning(host);
        host.LoadScene("MainScene");
        host.RunFrames(60);
        Prefetch("Level2");
    }

    [IterationSetup(Target = nameof(Level2ToMainScene))]
    public void AtLevel2()
    {
        host = Make();
        Returning(host);
        host.LoadScene("MainScene");
        host.RunFrames(30);
        Thread.Sleep(300);
        host.LoadScene("Level2");
        host.RunFrames(60);
        Thread.Sleep(300);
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

    /// <summary>The frame that builds Level2 after the Bear cell's background load reached its hold.</summary>
    [Benchmark]
    public void HomeToLevel2()
    {
        host.LoadScene("Level2");
        host.Step();
    }

    [Benchmark]
    public void Level2ToMainScene()
    {
        host.LoadScene("MainScene");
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
