using System.Numerics;
using Content.BearGame.Level1;
using Content.MainScene;
using Game.BearGame;
using Game.Tests.Play;
using Platform;
using Platform.UI;
using Level1Play = Game.BearGame.Level1.GamePlay;

namespace Game.Tests.BearGame.Level1;

/// <summary>
/// A headless game holding the scene "Level1", a bare "MainScene" to end in and a stand-in bear home
/// whose one button opens the level the way the home does, by its bear-game index.
/// </summary>
internal sealed class Level1Rig : IDisposable
{
    public const string HomeName = "BearHome";
    public const string MainSceneMarker = "MainScene Root";

    public Level1Rig(bool fromHome = false, string? start = null, Action<Level1Play>? tweak = null)
    {
        var scenes = new SceneRegistry()
            .Add("Loading", _ => { })
            .Add("MainScene", w => w.CreateObject(MainSceneMarker))
            .Add(HomeName, Home)
            .Add(Level1Scene.SceneName, w =>
            {
                var level = Level1Scene.Build(w, start);
                tweak?.Invoke(level);
            });
        Host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), rethrow: true);
        Host.MakeCurrent();
        Host.LoadScene(fromHome ? HomeName : Level1Scene.SceneName);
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
    public Button? HomeButton { get; private set; }

    /// <summary>The bar shown now; fails when none is.</summary>
    public InventoryItem Bar => Inventory.Shown ?? throw new InvalidOperationException("no item bar is shown");

    private void Home(World w)
    {
        using (w.Lifecycle.Suspend())
        {
            var cam = w.CreateObject("Main Camera", null, typeof(Camera));
            cam.Tag = "MainCamera";
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.GetComponent<Camera>()!.orthographicSize = 9.6f;
            var canvas = UiKit.Canvas(w, "Home");
            HomeButton = UiKit.PillButton(canvas, "Honey", "green", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 200), "Honey", null, null);
            HomeButton.onClick.AddListener(() => BearScenes.Load(1));
        }
    }

    /// <summary>Waits until the rectangle has kept its place and size for a few frames.</summary>
    public void WaitUntilStill(RectTransform rt)
    {
        var last = (rt.anchoredPosition, rt.LocalScale);
        var still = 0;
        Player.WaitUntil(() =>
        {
            var now = (rt.anchoredPosition, rt.LocalScale);
            still = now == last ? still + 1 : 0;
            last = now;
            return still >= ScriptedPlayer.SettleFrames;
        }, $"'{rt.Name}' to come to rest");
    }

    public void Run(float seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Host.Dispose();
}
