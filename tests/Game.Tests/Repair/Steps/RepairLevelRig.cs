/*
 * Boots a headless host on one registered scene with an in-memory preference store, then hands
 * step tests its world, in-game screen and player. Disposing the rig disposes the host, so tests
 * hold it in a using.
 */
using Game.Framework;
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Steps;

/// <summary>A repair level on the in-game screen, with boot objects and debug ads, played by its family's player.</summary>
internal abstract class RepairLevelRig<TPlayer> : IDisposable where TPlayer : RepairPlayer
{
    protected RepairLevelRig(string scene, Action<World> build, Func<HeadlessHost, ScreenInGame, TPlayer> player)
    {
        Host = new HeadlessHost(scenes: new SceneRegistry().Add(scene, build), prefs: new MemoryPreferenceStore(), rethrow: true);
        Host.MakeCurrent();
        Host.LoadScene(scene);
        // The screen is looked up only after these frames, and the player factory needs that
        // screen, so it runs last.
        Host.RunFrames(3);
        Screen = UIManager.Instance.GetScreen<ScreenInGame>()!;
        Player = player(Host, Screen);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ScreenInGame Screen { get; }
    public TPlayer Player { get; }
    public T Step<T>(int number) where T : LevelStep => Player.Step<T>(number);

    public int Count(string logLine) => World.Log.Entries.Count(e => e.Message == logLine);

    public void Dispose() => Host.Dispose();
}
