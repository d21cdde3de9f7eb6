using System.Text;
using BenchmarkDotNet.Attributes;
using Content.MainScene;
using Game.Framework;
using Game.Repair;
using Platform;

namespace Bench;

/// <summary>
/// From a press on the home's Bear cell to Level2's first frame: the background load, its activation
/// at 0.9 and the building of the whole level scene (bars, figure, book, 21 states' parts).
/// </summary>
[MemoryDiagnoser]
public class Level2LoadBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry()
            .Add("Loading", _ => { })
            .Add("MainScene", MainSceneBuilder.Build)
            .Add("Level2", Content.BearGame.Level2.Level2Scene.Build);
        host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), rethrow: false);
        host.MakeCurrent();
        var profile = DataSaveUser.CreateNew(new DateTime(2024, 3, 5));
        profile.isFirstGame = false;
        profile.unlockedLevel = [0, 1];
        host.World.Preferences.SetString("DataUser", Convert.ToBase64String(Encoding.UTF8.GetBytes(RecordJson.ToJson(profile))));
        Home();
        var frames = BearCellToFirstFrame();
        if (frames > 600) throw new InvalidOperationException("the Bear cell never reached Level2");
        Console.WriteLine($"// Bear cell to Level2's first frame: {frames} frames");
    }

    [IterationSetup]
    public void Home()
    {
        host.LoadScene("MainScene");
        host.RunFrames(3);
        var home = host.World.FindObjectOfType<ScreenHome>()!;
        home.OnBtnPlay();
        host.RunFrames(2);
    }

    /// <summary>Frames run until Level2 draws; the time of the whole is the measure.</summary>
    [Benchmark]
    public int BearCellToFirstFrame()
    {
        var home = host.World.FindObjectOfType<ScreenHome>()!;
        home.OnLevelItemClick(home.uiLevelController!.levelItemList[1]);
        var frames = 0;
        while (host.World.FindObjectOfType<Game.BearGame.Level2.GamePlay>() == null && frames < 600)
        {
            host.Step();
            frames++;
        }
        host.Step();
        return frames + 1;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
