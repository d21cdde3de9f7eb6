/*
 * Assembles the main scene in one pass and hands back references to what it made. BuildParts
 * creates the data manager and main camera first, because later builders take them as arguments,
 * then the canvas and its screens and popups, and finally the UIManager that receives them as
 * arrays. Two per-world slots let a caller replace the in-game screen and the road to it, and they
 * must be set before the build reads them. Find gathers the same set of references again from a
 * scene already loaded.
 */
using System.Numerics;
using Game.Framework;
using Game.Repair;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.MainScene;

/// <summary>
/// The toy-repair main scene: cameras, the data manager, the canvas with every screen and popup, and the
/// screen manager with the start-up routing, which comes to life last so every screen is there to register.
/// </summary>
public static class MainSceneBuilder
{
    public const float MainCameraSize = 20f;

    /// <summary>Builds the in-game screen under the canvas. Unbound, a stand-in screen serves.</summary>
    public static Func<World, Transform, ScreenBase?>? InGameScreen { get => inGameScreen.Value; set => inGameScreen.Value = value; }
    /// <summary>
    /// The build reads this slot with In(w), so it gets the factory bound for the world it is
    /// building.
    /// </summary>
    private static readonly WorldSlot<Func<World, Transform, ScreenBase?>?> inGameScreen = new();

    /// <summary>
    /// The road to the in-game screen. Unbound, the screens reach <see cref="ScreenInGame"/> through the
    /// screen manager (or the stand-in's road when the stand-in serves).
    /// </summary>
    public static Func<World, UIManager, ILevelRoad>? LevelRoadFactory { get => levelRoadFactory.Value; set => levelRoadFactory.Value = value; }
    private static readonly WorldSlot<Func<World, UIManager, ILevelRoad>?> levelRoadFactory = new();

    /// <summary>What the build made, for tests and for the in-game screen's own wiring.</summary>
    public sealed class Parts
    {
        public required UIManager UI { get; init; }
        public required Camera MainCamera { get; init; }
        public required RectTransform Canvas { get; init; }
        public required ScreenHome Home { get; init; }
        public required ScreenTakePhoto Photo { get; init; }
        public required ScreenResult Result { get; init; }
        /// <summary>
        /// Null when a bound factory returns no screen, or when Find sees none registered under the
        /// in-game name.
        /// </summary>
        public required ScreenBase? InGame { get; init; }
        public required PopupSetting Setting { get; init; }
        public required PopupBackToHome BackToHome { get; init; }
        public required PopupInspect Inspect { get; init; }
        public required RateUs Rate { get; init; }
        public required Game.Services.PopupLoadAds AdBreak { get; init; }
        public required PopupNointernet NoInternet { get; init; }
    }

    public static void Build(World w) => BuildParts(w);

    /// <summary>The parts of the main scene that is loaded in the world.</summary>
    public static Parts Find(World w)
    {
        // Passing true asks for inactive objects too, since a screen or popup may be hidden at the
        // time. A missing one throws with its type name instead of leaving a null in Parts.
        T One<T>() where T : class => w.FindObjectOfType<T>(true) ?? throw new InvalidOperationException("The main scene has no " + typeof(T).Name + ".");
        var ui = One<UIManager>();
        // The camera and canvas are looked up by object name, so the strings here must match those
        // used in BuildParts. InGame comes from the manager's dictionary and is found only once
        // the manager has registered its screens.
        return new Parts
        {
            UI = ui, MainCamera = w.Find("Main Camera")!.GetComponent<Camera>()!, Canvas = (RectTransform)w.Find("Main Canvas")!.Transform,
            Home = One<ScreenHome>(), Photo = One<ScreenTakePhoto>(), Result = One<ScreenResult>(),
            InGame = ui.dicScreens.TryGetValue(LevelRoad.InGameScreenName, out var s) ? s : null,
            Setting = One<PopupSetting>(), BackToHome = One<PopupBackToHome>(), Inspect = One<PopupInspect>(), Rate = One<RateUs>(),
            AdBreak = One<Game.Services.PopupLoadAds>(), NoInternet = One<PopupNointernet>(),
        };
    }

    public static Parts BuildParts(World w)
    {
        // The lifecycle stays suspended until the whole scene is wired, so components don't start
        // up while their fields are still unset.
        using (w.Lifecycle.Suspend())
        {
            var data = Boot.BootObjects.AddDataManager(w);
            var camGo = w.CreateObject("Main Camera", null, typeof(Camera));
            camGo.Tag = "MainCamera";
            camGo.Transform.Position = new Vector3(0, 0, -10);
            var cam = camGo.GetComponent<Camera>()!;
            cam.orthographicSize = MainCameraSize;
            cam.backgroundColor = Cream;
            // Each term clears one layer's bit: for a layer n, 1 << n is that bit alone and & ~
            // removes it. The main camera thus skips the interface and the pieces shown only
            // before the repair.
            cam.cullingMask = LayerMask.Everything & ~(1 << UiLayer) & ~(1 << ResultBuilder.BeforeRepairLayer);

            var canvas = UiKit.Canvas(w, "Main Canvas");
            var home = HomeBuilder.Build(canvas);
            AlbumBuilder.AttachViews(w, data);
            ScreenBase? inGame;
            StandInInGame? standIn = null;
            // A bound factory wins, even if it returns null. In that case standIn stays null,
            // which matters again when the road is chosen below.
            var buildInGame = inGameScreen.In(w);
            if (buildInGame != null) inGame = buildInGame(w, canvas);
            else inGame = standIn = StandInInGame.Build(w, canvas);
            var photo = ResultBuilder.BuildPhoto(w, canvas);
            var result = ResultBuilder.BuildResult(w, canvas, cam);
            var setting = PopupBuilder.Setting(canvas);
            var inspect = PopupBuilder.Inspect(canvas);
            var back = PopupBuilder.BackToHome(canvas);
            var rate = PopupBuilder.Rate(canvas);
            var adBreak = PopupBuilder.AdBreak(canvas);
            var offline = PopupBuilder.NoInternet(canvas);

            var uiGo = w.CreateObject("UIManager", null, typeof(UIManager), typeof(MainSceneRouting));
            var ui = uiGo.GetComponent<UIManager>()!;
            var screens = new List<ScreenBase> { home };
            // A missing in-game screen is skipped, so the manager's array holds no null entry.
            if (inGame != null) screens.Add(inGame);
            screens.Add(photo);
            screens.Add(result);
            ui.arrScreens = screens.ToArray();
            // The no-internet popup is not in this list; it is reached through Parts.
            ui.arrPopups = new PopupBase[] { setting, inspect, back, rate, adBreak };
            var roadFactory = levelRoadFactory.In(w);
            LevelRoad.road = roadFactory != null ? roadFactory(w, ui) : standIn.Alive()?.Road(ui);
            return new Parts
            {
                UI = ui, MainCamera = cam, Canvas = canvas, Home = home, Photo = photo, Result = result, InGame = inGame,
                Setting = setting, BackToHome = back, Inspect = inspect, Rate = rate, AdBreak = adBreak, NoInternet = offline,
            };
        }
    }
}
