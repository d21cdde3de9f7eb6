using System.Text;
using System.Numerics;
using Content.BearGame.Level2;
using Content.MainScene;
using Game.BearGame;
using Game.Framework;
using Game.Repair;
using Game.Services;
using Game.Tests.Play;
using Game.Tests.Services;
using Platform;
using Platform.Services;
using Platform.UI;
using Level2Play = Game.BearGame.Level2.GamePlay;

namespace Game.Tests.BearGame.Level2;

/// <summary>
/// A headless game holding the real "Level2". From home: the build's first scenes with their services,
/// the main scene open and the Bear level unlocked. Alone: a bare "MainScene" to end in, the level
/// started at a chosen state.
/// </summary>
internal sealed class Level2Rig : IDisposable
{
    public const string MainSceneMarker = "MainScene Root";

    private Level2Rig(bool fromHome, Action<Level2Play>? configure, bool debugKeys)
    {
        var scenes = new SceneRegistry().Add("Loading", fromHome ? Content.Loading.LoadingScene.Build : _ => { });
        scenes.Add("MainScene", fromHome ? MainSceneBuilder.Build : w => w.CreateObject(MainSceneMarker));
        scenes.Add("Level2", w =>
        {
            var level = Level2Scene.Build(w, debugKeys);
            configure?.Invoke(level);
        });
        Host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), rethrow: true);
        Host.MakeCurrent();
        Player = new ScriptedPlayer(Host) { DefaultTimeout = 20f };
        if (!fromHome)
        {
            Host.LoadScene("Level2");
            Host.Step();
            return;
        }
        World.Service<GameClock>().Now = () => new DateTime(2024, 3, 5, 14, 7, 9);
        World.Service<ServiceConfig>().Settings = ServiceRig.Ids;
        var profile = DataSaveUser.CreateNew(new DateTime(2024, 3, 5));
        profile.isFirstGame = false;
        profile.unlockedLevel = [0, 1];
        World.Preferences.SetString("DataUser", Convert.ToBase64String(Encoding.UTF8.GetBytes(RecordJson.ToJson(profile))));
        using (World.Lifecycle.Suspend())
        {
            ServiceObjects.Create(World);
            Content.Boot.BootObjects.Build(World);
        }
        Host.RunSeconds(2f);
        Host.LoadScene("MainScene");
        Host.Step();
    }

    public static Level2Rig FromHome() => new(true, null, false);

    /// <summary>A rig over a host that already runs the game's own scenes; disposing it disposes the host.</summary>
    public static Level2Rig Over(HeadlessHost host) => new(host);

    private Level2Rig(HeadlessHost host)
    {
        Host = host;
        Player = new ScriptedPlayer(Host) { DefaultTimeout = 20f };
    }

    /// <summary>The level alone, from a state (0 the first), with the Space key's debug setting as given.</summary>
    public static Level2Rig Alone(int state = 0, bool debugKeys = false, Action<Level2Play>? configure = null)
        => new(false, l =>
        {
            l.isTest = state > 0;
            l.currentState = state;
            configure?.Invoke(l);
        }, debugKeys);

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ScriptedPlayer Player { get; }
    public Level2Play Level => World.FindObjectOfType<Level2Play>(true)!;
    public Inventory Inventory => Inventory.instance!;
    public Bear.UIManager UI => Bear.UIManager.instance!;
    public DataSaveUser Profile => DataManager.Instance.GetData<DataUser>()!.dataSave;
    public string ActiveScene => SceneManager.GetActiveScene().Name;

    /// <summary>The bar shown now, waited for.</summary>
    public InventoryItem WaitForBar(int index)
    {
        Player.WaitUntil(() => Inventory.Shown != null && Inventory.inventoryItems.IndexOf(Inventory.Shown) == index, $"bar {index}");
        return Inventory.Shown!;
    }

    public void Choose(int bar, int slot)
    {
        var shown = WaitForBar(bar);
        Player.TapWhenReady(shown.btnItem[slot].GameObject);
    }

    /// <summary>Taps the colour bottle once its tap circle shows.</summary>
    public void TapBottle()
    {
        var circle = Level.circleChaiMauState11!;
        Player.WaitUntil(() => circle.ActiveInHierarchy && Level.btnChaiMauState11!.Enabled, "the bottle to be tapped");
        Player.TapWhenReady(Level.btnChaiMauState11!.GameObject);
    }

    /// <summary>Drags the piece from where it is drawn onto the place and lets go.</summary>
    public void DropOn(GameObject piece, GameObject place)
    {
        Player.WaitUntilPressable(piece);
        Player.WaitUntil(() => place.ActiveInHierarchy, "the place to drop on");
        Player.Drag(piece, place.Transform.Position);
    }

    /// <summary>Waits for a drop piece to come in and stop where it waits, then drags it onto the place it is dropped on.</summary>
    public void DropPiece(GapObject piece)
    {
        Player.WaitUntil(() => piece.GameObject.ActiveInHierarchy, $"'{piece.Name}' to come");
        var last = piece.Transform.Position;
        var still = 0;
        Player.WaitUntil(() =>
        {
            var now = piece.Transform.Position;
            still = now == last ? still + 1 : 0;
            last = now;
            return still >= ScriptedPlayer.SettleFrames;
        }, $"'{piece.Name}' to come to rest");
        DropOn(piece.GameObject, PlaceOf(piece));
    }

    /// <summary>The object a drop piece counts on reaching.</summary>
    public static GameObject PlaceOf(GapObject piece) => piece.GetComponent<TriggerObject2>()!.lstObjectTrigger[0];

    /// <summary>The world point of an anchored position on the work area (the level view).</summary>
    public Vector3 AreaPoint(Vector2 anchored) => Level.myRect!.TransformPoint(new Vector3(anchored, 0));

    /// <summary>Rubs the state's tool over the bear's body until its check points are wiped, then lets go.</summary>
    public void Scrub(int state)
    {
        Player.WaitUntil(() => Level.ScrubTool(state) is { } t && t.Enabled && t.GetComponent<BoxCollider2D>()!.Enabled, $"state {state}'s tool to arrive");
        var tool = Level.ScrubTool(state)!;
        Player.WaitUntilPressable(tool.GameObject);
        var surface = state < Level2Scrubs.States.Length ? Level2Scrubs.States[state].Surface : Level2Scrubs.HeadStates[state - Level2Play.HeadColourState].Surface;
        var body = World.Find(surface)!.Transform.Position;
        Player.Rub(tool.GameObject, body, new Vector2(1.4f, 1.5f), () => tool.IsComplete, $"state {state}'s scrub");
    }

    /// <summary>Holds a press on a button until the condition holds.</summary>
    public void HoldUntil(Component button, Func<bool> until, string what)
    {
        Player.WaitUntilPressable(button.GameObject);
        Player.Press(button.GameObject);
        try { Player.WaitUntil(until, what); }
        finally { Player.Release(); }
    }

    public void WaitForState(int state) => Player.WaitUntil(() => Level.currentState == state && !Level.isCurrentStateDone, $"state {state}");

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

    public DataSaveUser Stored()
    {
        var text = World.Preferences.GetString("DataUser");
        return RecordJson.FromJson<DataSaveUser>(Encoding.UTF8.GetString(Convert.FromBase64String(text)))!;
    }

    public void Dispose() => Host.Dispose();
}
