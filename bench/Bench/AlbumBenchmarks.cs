/*
 * Times the album and the profile save on one main scene running in a headless host. Setup stores
 * a profile with Entries album items in memory preferences, loads the scene on top of it and keeps
 * the ScreenHome found there. The benchmarks reuse that host and screen, so state left by one call
 * is what the next one meets.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Content.MainScene;
using Game.Framework;
using Game.Repair;
using Platform;

namespace Bench;

/// <summary>
/// Opening the album and saving the profile with a long saved album: the album's cost stays flat
/// (only the cells in view are made); the profile's save grows with its length.
/// </summary>
[MemoryDiagnoser]
public class AlbumBenchmarks
{
    private HeadlessHost host = null!;
    private ScreenHome home = null!;

    [Params(10, 1_000, 100_000)]
    public int Entries { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry().Add("MainScene", MainSceneBuilder.Build);
        host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), rethrow: false);
        host.MakeCurrent();
        var profile = DataSaveUser.CreateNew(new DateTime(2024, 3, 5));
        profile.isFirstGame = false;
        var families = new[] { LevelType.Tobrin, LevelType.Orvik, LevelType.Bear };
        // The families repeat every three items: 0 is Tobrin, 1 Orvik, 2 Bear, 3 Tobrin again.
        for (var i = 0; i < Entries; i++)
            profile.albumDataList.Add(new AlbumDataItem { levelType = families[i % 3], skinList = new() { new AlbumCharacterSkin { part = SkinPart.orvik_eye, Index = 1 } } });
        // Stored as Base64 of the UTF-8 JSON, and before LoadScene, so the profile is already
        // there when the scene starts.
        host.World.Preferences.SetString("DataUser", Convert.ToBase64String(Encoding.UTF8.GetBytes(RecordJson.ToJson(profile))));
        host.LoadScene("MainScene");
        host.RunFrames(3);
        home = host.World.FindObjectOfType<ScreenHome>()!;
    }

    [Benchmark]
    public void OpenAlbum()
    {
        host.MakeCurrent();
        // Hidden first, so each call starts from a closed album even though the last one opened
        // it.
        home.uiAlbumController!.GameObject.SetActive(false);
        home.HandleBtnAlbumClick();
    }

    [Benchmark]
    public void SaveProfile()
    {
        host.MakeCurrent();
        DataManager.Instance.GetData<DataUser>()!.SaveData();
    }

    [Benchmark]
    public void FrameWithAlbumOpen()
    {
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
