using System.Numerics;
using Content.BearGame.Level1;
using Content.MainScene;
using Game.BearGame;
using Game.Tests.Play;
using Platform;
using Platform.UI;
using Level1Play = Game.BearGame.Level1.GamePlay;

namespace Game.Tests.BearGame.Level1;

/// <summary>A headless game holding the scene "Level1" alone and a bare "MainScene" to end in.</summary>
internal sealed class Level1Rig : IPlaySeat
{
    public const string MainSceneMarker = "MainScene Root";

    public Level1Rig(string? start = null, Action<Level1Play>? tweak = null)
    {
        var scenes = new SceneRegistry()
            .Add("Loading", _ => { })
            .Add("MainScene", w => w.CreateObject(MainSceneMarker))
            .Add(Level1Scene.SceneName, w =>
            {
                var level = Level1Scene.Build(w, start);
                tweak?.Invoke(level);
            });
        Host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), rethrow: true);
        Host.MakeCurrent();
        Host.LoadScene(Level1Scene.SceneName);
        Host.Step();
        Player = new ScriptedPlayer(Host) { DefaultTimeout = 15f };
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ScriptedPlayer Player { get; }
    public Level1Play Level => World.FindObjectOfType<Level1Play>(true)!;
    public Bear.UIManager UI => Bear.UIManager.instance!;
    public Inventory Inventory => Inventory.instance!;
    public GiftPopup Gift => UI.giftPopup!;
    public string ActiveScene => SceneManager.GetActiveScene().Name;

    /// <summary>The bar shown now; fails when none is.</summary>
    public InventoryItem Bar => Inventory.Shown ?? throw new InvalidOperationException("no item bar is shown");

    /// <summary>Waits until the rectangle has kept its place and size for a few frames.</summary>
    public void WaitUntilStill(RectTransform rt) => Level1Moves.WaitUntilStill(this, rt);

    public void Run(float seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Host.Dispose();
}
