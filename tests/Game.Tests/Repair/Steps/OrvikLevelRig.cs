using Content.Levels.Orvik;
using Game.Framework;
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Steps;

/// <summary>The Orvik level on the in-game screen, with boot objects and debug ads, started at a chosen step.</summary>
internal sealed class OrvikLevelRig : IDisposable
{
    public OrvikLevelRig(int startStep = 1)
    {
        var scenes = new SceneRegistry().Add("Orvik", w => OrvikLevelScene.Build(w, startStep));
        Host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), rethrow: true);
        Host.MakeCurrent();
        Host.LoadScene("Orvik");
        Host.RunFrames(3);
        Screen = UIManager.Instance.GetScreen<ScreenInGame>()!;
        Player = new OrvikPlayer(Host, Screen);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ScreenInGame Screen { get; }
    public OrvikPlayer Player { get; }
    public OrvikLevelController Level => Player.Level;
    public T Step<T>(int number) where T : LevelStep => Player.Step<T>(number);

    public string? Front => Level.skeletonFront!.AnimationName;

    public int Count(string logLine) => World.Log.Entries.Count(e => e.Message == logLine);

    public void Dispose() => Host.Dispose();
}
