using Content.Levels.Tobrin;
using Game.Framework;
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Steps;

/// <summary>The Tobrin level on the in-game screen, with boot objects and debug ads, started at a chosen step.</summary>
internal sealed class TobrinLevelRig : IDisposable
{
    public TobrinLevelRig(int startStep = 1)
    {
        var scenes = new SceneRegistry().Add("Tobrin", w => TobrinLevelScene.Build(w, startStep));
        Host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), rethrow: true);
        Host.MakeCurrent();
        Host.LoadScene("Tobrin");
        Host.RunFrames(3);
        Screen = UIManager.Instance.GetScreen<ScreenInGame>()!;
        Player = new TobrinPlayer(Host, Screen);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ScreenInGame Screen { get; }
    public TobrinPlayer Player { get; }
    public TobrinLevelController Level => Player.Level;
    public T Step<T>(int number) where T : LevelStep => Player.Step<T>(number);

    public string? ToyAnimation => Level.Skeleton!.AnimationName;

    public int Count(string logLine) => World.Log.Entries.Count(e => e.Message == logLine);

    public void Dispose() => Host.Dispose();
}
