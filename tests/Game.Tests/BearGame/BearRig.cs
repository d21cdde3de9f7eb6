using Content.BearGame;
using Game.BearGame;
using Game.BearGame.Demo;
using Game.Framework;
using Game.Services;
using Game.Tests.Play;
using Game.Tests.Services;
using Platform;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.BearGame;

/// <summary>
/// A headless game holding the bear frame's demo level and a bare "MainScene" to end in. Ads run in
/// their debug mode (every continuation at once) unless real stand-in ads are asked for, which are
/// then loaded and past their first-plays grace.
/// </summary>
internal sealed class BearRig : IDisposable
{
    public const string MainSceneMarker = "MainScene Root";

    public BearRig(int character = 0, bool realAds = false, Action<World>? beforeLoad = null)
    {
        var scenes = new SceneRegistry()
            .Add("Loading", _ => { })
            .Add("MainScene", w => w.CreateObject(MainSceneMarker))
            .Add(FrameDemoLevel.SceneName, w => FrameDemoLevel.Build(w, character));
        Host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), rethrow: true);
        Host.MakeCurrent();
        if (realAds)
        {
            World.Service<ServiceConfig>().Settings = ServiceRig.Ids;
            World.Preferences.SetInt(AdsManager.DoneAdsKey, 4);
            AdBreakPopup.popup = AdBreak;
            ServiceObjects.Create(World);
            Host.RunSeconds(3f);
        }
        beforeLoad?.Invoke(World);
        Host.LoadScene(FrameDemoLevel.SceneName);
        Host.Step();
        Player = new ScriptedPlayer(Host);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ScriptedPlayer Player { get; }
    public FakeAdBreak AdBreak { get; } = new();
    public AdScreen Ads => World.Service<AdScreen>();

    public FrameDemoGamePlay Level => World.FindObjectOfType<FrameDemoGamePlay>(true)!;
    public Bear.UIManager UI => Bear.UIManager.instance!;
    public Inventory Inventory => Inventory.instance!;
    public GiftPopup Gift => UI.giftPopup!;
    public DataSaveUser Profile => DataManager.Instance.GetData<DataUser>()!.dataSave;
    public string ActiveScene => SceneManager.GetActiveScene().Name;

    /// <summary>The bar shown now; fails when none is.</summary>
    public InventoryItem Bar => Inventory.Shown ?? throw new InvalidOperationException("no item bar is shown");

    public ButtonInventory Look(InventoryItem bar, int slot) => bar.btnItem[slot].GetComponent<ButtonInventory>()!;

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

    /// <summary>A click as the pointer gives it, without the reach checks (for fixtures that are not play).</summary>
    public void Click(Button b)
    {
        b.Press();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
