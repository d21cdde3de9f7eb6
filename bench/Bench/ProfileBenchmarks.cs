using System.Text;
using BenchmarkDotNet.Attributes;
using Game.Framework;
using Game.Repair;
using Platform;

namespace Bench;

/// <summary>
/// A returning player's way from the loading screen to home with a long saved album, in the headless
/// host: the loading screen's frame that drops a pending result (a save), the frame the main scene is
/// built in (its data manager takes the profile decoded during the bar), and encoding and decoding the
/// profile alone. The loading screen's seconds are given real time, as in the window.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[IterationCount(10)]
[WarmupCount(2)]
public class ProfileBenchmarks
{
    private HeadlessHost host = null!;
    private string stored = "";

    [Params(1_000, 100_000)]
    public int Entries { get; set; }

    [Params(false, true)]
    public bool ResultPending { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        stored = Convert.ToBase64String(Encoding.UTF8.GetBytes(RecordJson.ToJson(LongAlbum(Entries, ResultPending))));
    }

    public static DataSaveUser LongAlbum(int entries, bool resultPending)
    {
        var profile = DataSaveUser.CreateNew(new DateTime(2024, 3, 5));
        profile.isFirstGame = false;
        profile.isShowingResult = resultPending;
        var families = new[] { LevelType.Tobrin, LevelType.Orvik, LevelType.Bear };
        for (var i = 0; i < entries; i++)
            profile.albumDataList.Add(new AlbumDataItem { levelType = families[i % 3], skinList = new() { new AlbumCharacterSkin { part = SkinPart.orvik_eye, Index = 1 } } });
        return profile;
    }

    private HeadlessHost AtLoading()
    {
        var h = new HeadlessHost(Content.Scenes.Build(), prefs: new MemoryPreferenceStore(), rethrow: false);
        h.World.Log.Enabled = false;
        h.MakeCurrent();
        h.World.Preferences.SetString("DataUser", stored);
        h.LoadScene("Loading");
        return h;
    }

    private int heldFor;

    [IterationSetup(Target = nameof(LoadingFrameThatDropsTheResult))]
    public void BeforeTheDrop()
    {
        host = AtLoading();
        // Up to the frame in which the held load reads 0.9; the next one or two drop the flag and start the decode.
        heldFor = 0;
        while (host.World.Scenes.IsLoading && heldFor < 60 && !(host.World.FindObjectOfType<LoadingControl>()?.async?.progress >= 0.9f))
        {
            host.Step();
            heldFor++;
        }
    }

    [Benchmark]
    public void LoadingFrameThatDropsTheResult()
    {
        var loads = host.World.Service<PreparedLoads>();
        while (loads.DecodedAhead == 0) host.Step();
    }

    [IterationSetup(Target = nameof(MainSceneStartFrame))]
    public void BeforeTheMainScene()
    {
        host = AtLoading();
        host.RunUntil(() => host.World.Scenes.ActiveScene.Name == "MainScene" || host.World.FindObjectOfType<LoadingControl>()?.slider?.fillAmount >= 0.85f, 20f);
        Thread.Sleep(Entries >= 100_000 ? 2500 : 300); // the bar's seconds: the worker's decode lands
        host.RunUntil(() => host.World.FindObjectOfType<LoadingControl>()?.slider?.fillAmount >= 0.899f, 20f);
    }

    [Benchmark]
    public void MainSceneStartFrame()
    {
        while (host.World.Scenes.ActiveScene.Name != "MainScene") host.Step();
    }

    [IterationCleanup(Targets = new[] { nameof(LoadingFrameThatDropsTheResult), nameof(MainSceneStartFrame) })]
    public void Done() => host.Dispose();

}

/// <summary>The profile's text alone: written from the record, and read back into a new one.</summary>
[MemoryDiagnoser]
public class ProfileTextBenchmarks
{
    private DataSaveUser profile = null!;
    private string json = "";

    [Params(1_000, 100_000)]
    public int Entries { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        profile = ProfileBenchmarks.LongAlbum(Entries, false);
        json = RecordJson.ToJson(profile);
    }

    [Benchmark]
    public string Encode() => RecordJson.ToJson(profile);

    [Benchmark]
    public DataSaveUser Decode() => RecordJson.FromJson<DataSaveUser>(json, new List<string>());
}
