using System.Collections;
using System.Text;
using Game.Framework;
using Game.Repair;
using Game.Services;
using Platform;
using Platform.Services;

namespace Content.Gallery;

/// <summary>
/// One picture of the screenshot gallery: a scene, the saved profile it starts with, and a short script
/// that brings the screen or popup up. The host takes the picture once the script has finished.
/// </summary>
public sealed record GalleryShot(string Name, string Scene, Func<World, IEnumerator>? Script = null, DataSaveUser? Profile = null, float Settle = 1.2f);

/// <summary>Every screen and popup of the game and each demo scene, for reviewing the look in one place.</summary>
public static class GalleryShots
{
    private static DataSaveUser Returning(int albumEntries = 0)
    {
        var p = DataSaveUser.CreateNew(new DateTime(2026, 1, 5));
        p.isFirstGame = false;
        p.unlockedLevel = new List<int> { 0, 1 };
        for (var i = 0; i < albumEntries; i++)
            p.albumDataList.Add(new AlbumDataItem { levelType = i % 3 == 1 ? LevelType.Bear : i % 3 == 2 ? LevelType.Orvik : LevelType.Tobrin });
        return p;
    }

    /// <summary>Back from Level2 with a dressed bear in the album.</summary>
    private static DataSaveUser DressedBear()
    {
        var p = Returning();
        p.isShowingResult = true;
        p.cachedLevelData = new CachedLevelData { Index = 1 };
        var parts = new[] { (SkinPart.bear_skin, 1), (SkinPart.bear_ear, 0), (SkinPart.bear_eye, 2), (SkinPart.bear_wings, 1), (SkinPart.bear_tie, 2), (SkinPart.bear_head, 1), (SkinPart.bear_topping, 2), (SkinPart.bear_heart, 0) };
        p.albumDataList.Add(new AlbumDataItem { levelType = LevelType.Bear, skinList = parts.Select(x => new AlbumCharacterSkin { part = x.Item1, Index = x.Item2 }).ToList() });
        return p;
    }

    public static IReadOnlyList<GalleryShot> All { get; } = Build();

    public static GalleryShot? Find(string name) => All.FirstOrDefault(s => s.Name == name);

    private static List<GalleryShot> Build()
    {
        var list = new List<GalleryShot>
        {
            new("loading", "Loading", null, Returning(), 0.5f),
            new("home", "MainScene", w => Home(w, _ => { }), Returning()),
            new("home-banner", "Loading", w => Home(w, _ => { }), Returning()),
            new("levels", "MainScene", w => Home(w, h => h.HandleBtnLevelClick()), Returning()),
            new("album-empty", "MainScene", w => Home(w, h => h.HandleBtnAlbumClick()), Returning()),
            new("album", "MainScene", w => Home(w, h => h.HandleBtnAlbumClick()), Returning(7)),
            new("album-long", "MainScene", w => AlbumHalfWay(w), Returning(1_000)),
            new("popup-inspect", "MainScene", w => Home(w, h =>
            {
                h.HandleBtnAlbumClick();
                if (h.uiAlbumController.Alive()?.albumItemList.FirstOrDefault().Alive() is { } cell) h.OnAlbumItemClick(cell);
            }), Returning(3)),
            new("popup-settings", "Loading", w => Home(w, h => h.OnBtnSettingClick()), Returning()),
            new("popup-rate", "MainScene", w => Home(w, _ => UI(w).Alive()?.ShowPopup<RateUs>()), Returning()),
            new("popup-ad-break", "MainScene", w => Home(w, _ => UI(w).Alive()?.ShowPopup<PopupLoadAds>()), Returning(), 0.6f),
            new("popup-no-internet", "MainScene", w => Home(w, _ => w.Service<DeviceBridge>().NetworkReachable = false), Returning()),
            new("bear-loading", "MainScene", w => Home(w, h => h.goLoading.Alive()?.SetActive(true)), Returning()),
            new("ingame", "MainScene", w => InGame(w, null), Returning(), 2.5f),
            new("ingame-banner", "Loading", w => InGame(w, null), Returning()),
            new("ingame-row", "Loading", w => InGame(w, _ =>
            {
                // Every button of the bottom row at once, over the banner's strip.
                var screen = UI(w)!.GetScreen<ScreenInGame>()!;
                foreach (var b in new[] { screen.goBtnBack, screen.goBtnContinue, screen.goBtnNext }) b.Alive()?.SetActive(true);
            }), Returning()),
            new("ingame-tools", "Loading", w => InGame(w, _ => UI(w)!.GetScreen<ScreenInGame>()!.ShowToolPanel(ToolTypeEnum.plier, 0)), Returning()),
            new("popup-leave", "Loading", w => InGame(w, _ => UI(w).Alive()?.ShowPopup<PopupBackToHome>()), Returning()),
            new("popup-settings-ingame", "Loading", w => InGame(w, _ => UI(w).Alive()?.ShowPopup<PopupSetting>()), Returning()),
            new("photo", "MainScene", w => InGame(w, _ => LevelRoad.Current.OnWinLevel()), Returning(), 2.2f),
            new("result", "MainScene", w => InGame(w, WinRepaired), Returning(), 4.6f),
            new("result-bear", "MainScene", null, DressedBear(), 4.6f),
            new("result-banner", "Loading", w => InGame(w, WinRepaired), Returning(), 4.6f),
            new("level2-book", "Level2", HalfTurnedBody, null, 0.3f),
            new("level1-start", "Level1", w => BearLevel(w), null, 1.5f),
            new("level3-start", "Level3", w => BearLevel(w), null, 1.5f),
            new("level3-pluck", "Level3", w => BearLevel(w, pick: true), null, 1.5f),
            new("switches", "Loading", Switches, Returning(), 1f),
            new("ad-interstitial", "AdsDemo", w => Ad(w, false), null, 1.6f),
            new("ad-rewarded", "AdsDemo", w => Ad(w, true), null, 2.6f),
            new("ad-mrec", "AdsDemo", w => Mrec(w), null, 0.5f),
        };
        foreach (var (scene, pages) in new[] { ("Level1", 3), ("Level2", 6), ("Level3", 3) })
            for (var page = 0; page < pages; page++)
            {
                var skip = page;
                list.Add(new GalleryShot($"{scene.ToLowerInvariant()}-decor-{page + 1}", scene, w => BearDecor(w, skip), null, 1f));
            }
        foreach (var demo in new[] { "RenderDemo", "MotionDemo", "PhysicsDemo", "AdsDemo", "PaintDemo", "LineDemo", "UiDemo", "PresentationDemo", "DemoLevel", "TobrinLevel" })
            list.Add(new GalleryShot("demo-" + demo, demo, null, null, 2.5f));
        return list;
    }

    private static UIManager? UI(World w) => w.FindObjectOfType<UIManager>();

    /// <summary>
    /// Goes through the scene switches the engine times (the log's "Scene switch …" lines): the loading
    /// screen into home, the Bear cell into Level2 and, the level ended, back to the main scene; the
    /// picture is the result it comes back to. Home into a level is timed by the in-game shots.
    /// </summary>
    private static IEnumerator Switches(World w)
    {
        yield return Home(w, h => h.HandleBtnLevelClick());
        var home = UI(w)!.GetScreen<ScreenHome>()!;
        yield return new WaitUntil(() => home.uiLevelController.Alive()?.levelItemList.Count > 1);
        yield return new WaitForSecondsRealtime(1.5f);
        home.OnLevelItemClick(home.uiLevelController!.levelItemList[1]);
        yield return new WaitUntil(() => w.FindObjectOfType<Game.BearGame.Level2.GamePlay>() != null);
        yield return new WaitForSecondsRealtime(2.5f);
        w.FindObjectOfType<Game.BearGame.Level2.GamePlay>()!.AnimEndLevel();
        yield return new WaitUntil(() => w.Scenes.ActiveScene.Name == "MainScene");
        yield return new WaitForSecondsRealtime(2.5f);
    }

    /// <summary>Waits for the home screen, then acts on it.</summary>
    private static IEnumerator Home(World w, Action<ScreenHome> act)
    {
        yield return new WaitUntil(() => UI(w).Alive()?.GetScreen<ScreenHome>().Alive() is { isShowing: true });
        // A launch can bring a welcome-back card first; the picture is of the screen under it.
        yield return new WaitForSecondsRealtime(0.5f);
        w.Service<AdScreen>().Current?.WatchToEnd();
        act(UI(w)!.GetScreen<ScreenHome>()!);
    }

    /// <summary>Opens the album and scrolls it half-way down its entries.</summary>
    private static IEnumerator AlbumHalfWay(World w)
    {
        yield return Home(w, h => h.HandleBtnAlbumClick());
        yield return null;
        if (UI(w)!.GetScreen<ScreenHome>()!.uiAlbumController.Alive()?.scrollRect.Alive() is { } scroll) scroll.verticalNormalizedPosition = 0.5f;
    }

    /// <summary>Plays the first level and acts once the in-game screen is up.</summary>
    private static IEnumerator InGame(World w, Action<World>? act)
    {
        yield return Home(w, h => h.HandleBtnLevelClick());
        var home = UI(w)!.GetScreen<ScreenHome>()!;
        yield return new WaitUntil(() => home.uiLevelController.Alive()?.levelItemList.Count > 0);
        // Opening a level builds much of a scene without a scene load: timed as a switch of its own.
        w.Service<FrameWatch>().BeginSwitch("home", "level");
        home.OnLevelItemClick(home.uiLevelController!.levelItemList[0]);
        yield return new WaitUntil(() => UI(w)!.GetScreen<ScreenInGame>().Alive() is { isShowing: true });
        yield return new WaitForSecondsRealtime(1.5f);
        act?.Invoke(w);
    }

    /// <summary>Wins the running level with the toy as every step leaves it, so the result shows the repaired toy.</summary>
    private static void WinRepaired(World w)
    {
        var level = UI(w)!.GetScreen<ScreenInGame>()!.levelController;
        if (level == null) { LevelRoad.Current.OnWinLevel(); return; }
        level.stepList[level.currentStep].HideStep();
        level.HideHandTutorial();
        foreach (var step in level.stepList) step.ApplyResult();
        if (level.Skeleton != null && level.LookBefore(level.stepList.Count + 1) is { } look)
        {
            var entry = level.Skeleton.AnimationState.SetAnimation(0, look, false);
            entry.TrackTime = entry.Animation.Duration;
        }
        // The last step's end: the level's own win path (album entry, clothes, the "before" look).
        level.currentStep = level.stepList.Count - 1;
        level.OnDoneStep();
    }

    /// <summary>Level2's opened body with its page held half turned.</summary>
    private static IEnumerator HalfTurnedBody(World w)
    {
        yield return new WaitUntil(() => w.FindObjectOfType<Game.BearGame.Level2.GamePlay>() != null);
        var level = w.FindObjectOfType<Game.BearGame.Level2.GamePlay>()!;
        // Straight to the cut: its bar, the first scissors, then the page once the cut has opened it.
        yield return null;
        level.currentState = 17;
        level.OnInit(17);
        // The first states' guide ring goes with them.
        if (level.objVectrill != null) level.objVectrill.SetActive(false);
        var bars = Game.BearGame.Inventory.instance!;
        var cutBar = bars.inventoryItems[Game.BearGame.Level2.GamePlay.BarOfState[17]];
        yield return new WaitUntil(() => bars.Shown == cutBar);
        yield return new WaitForSecondsRealtime(0.4f);
        cutBar.btnItem[0].onClick.Invoke();
        yield return new WaitUntil(() => level.objFlipState18 != null && level.objFlipState18.ActiveInHierarchy);
        yield return null;
        var book = level.flipperState18!;
        book.DragLeftPageToPoint(book.flipperPanel!.TransformPoint(new System.Numerics.Vector3(60, -120, 0)));
        // Held still for the picture.
        book.isInteractable = false;
    }

    /// <summary>A bear level's first state, once it has settled; with <paramref name="pick"/> its bar's first tool taken.</summary>
    private static IEnumerator BearLevel(World w, bool pick = false)
    {
        yield return new WaitUntil(() => w.FindObjectOfType<Game.BearGame.BaseGamePlay>() != null);
        yield return new WaitForSecondsRealtime(1f);
        if (!pick) yield break;
        // The first tool of the state's bar taken.
        var bars = Game.BearGame.Inventory.instance!;
        yield return new WaitUntil(() => bars.Shown != null);
        yield return new WaitForSecondsRealtime(0.5f);
        bars.Shown!.btnItem[0].onClick.Invoke();
    }

    /// <summary>A bear level's decoration page after <paramref name="skip"/> pages, its first item worn.</summary>
    private static IEnumerator BearDecor(World w, int skip)
    {
        yield return new WaitUntil(() => w.FindObjectOfType<Game.BearGame.BaseGamePlay>() != null);
        var level = w.FindObjectOfType<Game.BearGame.BaseGamePlay>()!;
        yield return new WaitForSecondsRealtime(0.5f);
        // The repair's last state ended: the level goes home and opens its pages.
        if (level is Game.BearGame.Level2.GamePlay l2 && l2.objVectrill != null) l2.objVectrill.SetActive(false);
        level.currentState = level.numState - 1;
        level.NextState();
        var bars = Game.BearGame.Inventory.instance!;
        Game.BearGame.InventoryItem? previous = null;
        for (var page = 0; ; page++)
        {
            yield return new WaitUntil(() => bars.Shown != null && bars.Shown != previous);
            previous = bars.Shown!;
            yield return new WaitForSecondsRealtime(0.6f);
            previous.btnItem[0].onClick.Invoke();
            yield return new WaitForSecondsRealtime(0.3f);
            if (page == skip) yield break;
            level.NextDecor();
        }
    }

    private static IEnumerator Ad(World w, bool rewarded)
    {
        yield return new WaitUntil(() => AdsManager.instance != null);
        // The stand-in networks fill after a short load.
        yield return new WaitForSecondsRealtime(2f);
        if (rewarded) AdsManager.instance!.ShowRewardVideo(() => { }, "gallery");
        else AdsManager.instance!.ShowAdUnit(() => { }, "gallery", null, true);
        yield return new WaitUntil(() => w.Service<AdScreen>().Current != null);
    }

    private static IEnumerator Mrec(World w)
    {
        yield return new WaitUntil(() => AdsManager.instance != null);
        yield return new WaitForSecondsRealtime(2.5f);
        AdsManager.instance!.ShowMRECsCenter();
    }

    /// <summary>Stores the shot's profile, as a returning player's save would hold it.</summary>
    public static void StoreProfile(World w, DataSaveUser profile)
        => w.Preferences.SetString(LoadingControl.dataName, Convert.ToBase64String(Encoding.UTF8.GetBytes(RecordJson.ToJson(profile))));
}
