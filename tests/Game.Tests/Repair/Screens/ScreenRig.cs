using System.Numerics;
using System.Text;
using Content.MainScene;
using Game.Framework;
using Game.Repair;
using Game.Services;
using Game.Tests.Services;
using Platform;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Repair.Screens;

/// <summary>
/// A headless game with the build's first two scenes, a stand-in "Level2", the first scene's service and
/// boot objects alive and kept, and a profile stored before the main scene comes to life.
/// </summary>
internal sealed class ScreenRig : IDisposable
{
    public const string Level2Marker = "Level2 Root";

    public ScreenRig(DataSaveUser? profile = null, int doneAds = 0, bool appOpenFill = false, bool mainScene = true, bool withServices = true,
        bool withLevel2 = true, IPreferenceStore? prefs = null, Action<World>? bind = null)
    {
        var scenes = new SceneRegistry()
            .Add("Loading", Content.Loading.LoadingScene.Build)
            .Add("MainScene", MainSceneBuilder.Build);
        if (withLevel2) scenes.Add("Level2", w => w.CreateObject(Level2Marker));
        Host = new HeadlessHost(scenes: scenes, prefs: prefs ?? new MemoryPreferenceStore(), rethrow: true);
        Host.MakeCurrent();
        bind?.Invoke(World);
        World.Service<GameClock>().Now = () => new DateTime(2024, 3, 5, 14, 7, 9);
        World.Service<ServiceConfig>().Settings = ServiceRig.Ids;
        World.Service<MobileAdsSdk>().Behaviour[AdFormat.AppOpen].Fill = appOpenFill;
        World.Preferences.SetInt(AdsManager.DoneAdsKey, doneAds);
        if (profile != null) StoreProfile(profile);
        if (!mainScene) return;
        if (withServices)
        {
            using (World.Lifecycle.Suspend())
            {
                ServiceObjects.Create(World);
                Content.Boot.BootObjects.Build(World);
            }
            Host.RunSeconds(2f);
        }
        Host.LoadScene("MainScene");
        Main = MainSceneBuilder.Find(World);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public MainSceneBuilder.Parts? Main { get; }
    public MainSceneBuilder.Parts M => Main!;
    public AdScreen AdScreen => World.Service<AdScreen>();
    public AnalyticsSdk Events => World.Service<AnalyticsSdk>();

    public DataSaveUser Profile => DataManager.Instance.GetData<DataUser>()!.dataSave;

    /// <summary>What the in-game level object of a catalog entry is called: its template's copy, or the stand-in's workbench.</summary>
    public string LevelObjectName(int index)
    {
        var data = DataManager.Instance.GetAsset<LevelAsset>()!.GetData(index)!;
        return data.LevelTemplate != null ? data.LevelTemplate.Name + "(Clone)" : "Level " + data.levelType;
    }

    /// <summary>The profile as stored, read back from the preference store.</summary>
    public DataSaveUser Stored()
    {
        var text = World.Preferences.GetString("DataUser");
        return RecordJson.FromJson<DataSaveUser>(Encoding.UTF8.GetString(Convert.FromBase64String(text)))!;
    }

    public void StoreProfile(DataSaveUser profile)
    {
        World.Preferences.SetString("DataUser", Convert.ToBase64String(Encoding.UTF8.GetBytes(RecordJson.ToJson(profile))));
    }

    public static DataSaveUser Returning(params int[] unlocked)
    {
        var p = DataSaveUser.CreateNew(new DateTime(2024, 3, 5));
        p.isFirstGame = false;
        if (unlocked.Length > 0) p.unlockedLevel = unlocked.ToList();
        return p;
    }

    public StandInInGame InGame => (StandInInGame)M.InGame!;

    public void Run(float seconds) => Host.RunSeconds(seconds);

    /// <summary>A click on the button, as the pointer would give it (nothing while not interactable).</summary>
    public void Press(Button b)
    {
        b.Press();
        Host.Step();
    }

    public Button ButtonNamed(Component under, string name)
        => under.GameObject.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == name);

    /// <summary>The centre of a UI element in screen pixels (the canvas is a screen overlay).</summary>
    public static Vector2 ScreenCentre(RectTransform rt)
    {
        Canvas.ForceUpdateCanvases();
        var c = rt.GetWorldCorners();
        return new Vector2((c[0].X + c[2].X) / 2f, (c[0].Y + c[2].Y) / 2f);
    }

    /// <summary>Interstitial and rewarded ads that play for half a second and close themselves, as a watching player's would.</summary>
    public static void AutoFinishAds(World w)
    {
        foreach (var f in new[] { AdFormat.Interstitial, AdFormat.Rewarded })
        {
            var b = w.Service<MediationSdk>().Behaviour[f];
            b.AutoFinish = true;
            b.Duration = 0.5f;
        }
    }

    /// <summary>Closes the full-screen ad on screen, watched to its end, and lets its callbacks arrive.</summary>
    public void FinishAd()
    {
        Assert.NotNull(AdScreen.Current);
        AdScreen.Current!.WatchToEnd();
        Host.RunFrames(2);
        Host.RunSeconds(0.3f);
    }

    public void Dispose() => Host.Dispose();
}
