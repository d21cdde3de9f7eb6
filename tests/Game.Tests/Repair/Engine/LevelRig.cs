/*
 * Builds the scene in which level tests run and gives them short ways to reach its parts. The
 * LevelRig constructor makes a host's world current, creates camera, boot objects, screens, popups
 * and UI manager, then steps one frame. After that a test calls Play, which sets a template on the
 * in-game screen, shows it and steps again; Level and Step can be used only from then on. The
 * recording steps, controllers, screens and popups count or list the calls they get, so a test can
 * assert on them afterwards.
 */
using System.Numerics;
using Content.MainScene;
using Game.Framework;
using Game.Repair;
using Game.Services;
using Platform;
using Platform.UI;

namespace Game.Tests.Repair.Engine;

/// <summary>A step that records what its level and components tell it.</summary>
internal class RecordingStep : LevelStep
{
    /// <summary>
    /// Goes up with each StartStep, so a restarted step can be told from one that was merely left
    /// active.
    /// </summary>
    public int starts;
    public int conditions;
    public int holds;
    public int releases;
    /// <summary>
    /// Holds the target of the latest hold only. It is not cleared on release, and it is null
    /// before the first hold or when a hold passes null.
    /// </summary>
    public Transform? lastHoldTarget;

    public override void StartStep()
    {
        // The base call does the real start; the three condition overrides below leave theirs out
        // and only record.
        base.StartStep();
        starts++;
    }

    public override void OnCondition() => conditions++;

    public override void OnConditionHold(Transform? target)
    {
        holds++;
        lastHoldTarget = target;
    }

    public override void OnCoditionRelease() => releases++;
}

/// <summary>Known to the in-game screen by its type name: it ends its item step at once.</summary>
internal sealed class OrvikLevelController : LevelController;

/// <summary>Records the tool and skin choices that reach the level.</summary>
internal sealed class ChoiceLevelController : LevelController
{
    /// <summary>
    /// Choices are kept in call order and repeats are not merged, so a test sees each call. The
    /// handlers do not call the base, so the level itself does not act on the choice.
    /// </summary>
    public readonly List<(ToolTypeEnum, int)> tools = new();
    public readonly List<(SkinPart, int)> skins = new();
    public override void HandleChangeTool(ToolTypeEnum type, int index) => tools.Add((type, index));
    public override void HandleChangeSkin(SkinPart part, int index) => skins.Add((part, index));
}

/// <summary>Stand-ins of the other screens, registered under the names the in-game screen shows.</summary>
internal sealed class ScreenTakePhoto : ScreenBase
{
    /// <summary>
    /// Counts calls of OnShow, not whether the screen is visible now; hiding it does not lower the
    /// number.
    /// </summary>
    public int shows;
    public override void OnShow() { base.OnShow(); shows++; }
}

internal sealed class RateUs : PopupBase
{
    public int shows;
    public override void OnShow() { base.OnShow(); shows++; }
}

internal sealed class PopupBackToHome : PopupBase
{
    public int shows;
    public override void OnShow() { base.OnShow(); shows++; }
}

internal sealed class PopupSetting : PopupBase
{
    public int shows;
    public override void OnShow() { base.OnShow(); shows++; }
}

/// <summary>
/// The main scene as the level engine meets it: boot objects with the catalogs (the pliers with three
/// skins), ads and analytics, the in-game screen, stand-in photo screen and popups, and a UI manager.
/// </summary>
internal sealed class LevelRig
{
    /// <summary>
    /// Without a host the rig creates one, and the test disposes of it through Host. A host passed
    /// in stays with its caller.
    /// </summary>
    public LevelRig(HeadlessHost? host = null, bool debugAds = true)
    {
        Host = host ?? new HeadlessHost();
        // Must come before the first new GameObject, which is created without naming a world, and
        // Template reads World.Current as well.
        Host.MakeCurrent();
        var w = Host.World;
        var cam = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
        Camera = cam.GetComponent<Camera>()!;
        // Size 5 and depth -10 are the starting values that the camera tests reckon from.
        Camera.orthographicSize = 5f;
        cam.Transform.Position = new Vector3(0, 0, -10);
        // Components are added first and their fields filled in afterwards. Holding back the
        // lifecycle for the whole block lets them wake with those links in place.
        using (w.Lifecycle.Suspend())
        {
            Content.Boot.BootObjects.Build(w);
            // A host that already has an ads manager keeps it, and then debugAds has no effect and
            // no analytics object is added either.
            if (AdsManager.instance == null)
            {
                w.CreateObject("Ads", null, typeof(AdsManager)).GetComponent<AdsManager>()!.isDebug = debugAds;
                w.CreateObject("Analytics", null, typeof(AnalyticsManager));
            }
            var canvasGo = w.CreateObject("Canvas", null, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
            canvasGo.Layer = 5;
            Screen = InGameScreenBuilder.Build(w, canvasGo.Transform);
            Photo = Part<ScreenTakePhoto>(w, canvasGo.Transform);
            Photo.cvGroup = Photo.GameObject.AddComponent<CanvasGroup>();
            Rate = Popup<RateUs>(w, canvasGo.Transform);
            Home = Popup<PopupBackToHome>(w, canvasGo.Transform);
            Setting = Popup<PopupSetting>(w, canvasGo.Transform);
            var ui = w.CreateObject("UIManager", null, typeof(UIManager)).GetComponent<UIManager>()!;
            ui.arrScreens = new ScreenBase[] { Screen, Photo };
            ui.arrPopups = new PopupBase[] { Rate, Home, Setting };
            UI = ui;
        }
        // Ends the setup with one frame, so the boot objects have run before the catalog is read
        // through the data manager.
        Host.Step();
        var tools = Data.GetAsset<ToolAsset>()!.GetData(ToolTypeEnum.plier)!;
        // Replaces whatever skins the catalog has with plier_0, plier_1 and plier_2, so tests can
        // rely on indexes 0 to 2.
        tools.SkinList.Clear();
        for (var i = 0; i < 3; i++) tools.SkinList.Add(new ToolSkinDataItem { Index = i, SkinName = "plier_" + i });
    }

    private static T Part<T>(World w, Transform parent) where T : Component
        => w.CreateObject(typeof(T).Name, parent, typeof(RectTransform), typeof(T)).GetComponent<T>()!;

    private static T Popup<T>(World w, Transform parent) where T : PopupBase
    {
        var p = Part<T>(w, parent);
        // The canvas group is added and linked here because a popup created from code has no scene
        // data to fill the field.
        p.canvasGroup = p.GameObject.AddComponent<CanvasGroup>();
        return p;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public Camera Camera { get; }
    public ScreenInGame Screen { get; }
    public ScreenTakePhoto Photo { get; }
    public RateUs Rate { get; }
    public PopupBackToHome Home { get; }
    public PopupSetting Setting { get; }
    public UIManager UI { get; }
    /// <summary>
    /// Looked up again on each use, so it follows the current instance rather than the one present
    /// when the rig was built.
    /// </summary>
    public DataManager Data => DataManager.Instance;
    /// <summary>
    /// The live profile in memory. A change made here shows in Stored only once the game has saved
    /// it, so comparing the two tells whether a save took place.
    /// </summary>
    public DataSaveUser Save => Data.GetData<DataUser>()!.dataSave;
    /// <summary>
    /// Null until Play has put a level on the screen, despite the non-null type.
    /// </summary>
    public LevelController Level => Screen.levelController!;

    /// <summary>The profile as stored, read back.</summary>
    public DataSaveUser Stored => Data.LoadData<DataSaveUser>("DataUser")!;

    /// <summary>
    /// The index counts from 0. The cast throws if the step is of another type, so a wrong
    /// expectation fails here and not later.
    /// </summary>
    public T Step<T>(int i) where T : LevelStep => (T)Level.stepList[i];

    /// <summary>A template of <paramref name="steps"/> recording steps under a controller of type <typeparamref name="T"/>.</summary>
    public static T Template<T>(int steps) where T : LevelController
    {
        // Needs a current world, so a rig or host has to exist before this is called.
        var w = World.Current;
        using (w.Lifecycle.Suspend())
        {
            var root = GameObject.CreateTemplate("Level", typeof(T));
            var level = root.GetComponent<T>()!;
            var hand = new GameObject("Hand", typeof(HandTutorialController));
            hand.Transform.SetParent(root.Transform, false);
            var picture = new GameObject("Picture");
            picture.Transform.SetParent(hand.Transform, false);
            // The picture starts inactive, so the hand is not visible until something turns it on.
            picture.SetActive(false);
            level.handTutorial = hand.GetComponent<HandTutorialController>()!;
            level.handTutorial.tfHand = picture.Transform;
            for (var i = 0; i < steps; i++)
            {
                var go = new GameObject("Step" + i, typeof(RecordingStep));
                go.Transform.SetParent(root.Transform, false);
                // Each step is both a child of the root and an entry in stepList. The loop keeps
                // the two in the same order, so "Step0" is entry 0. With 0 steps the list is left
                // as it was.
                level.stepList.Add(go.GetComponent<RecordingStep>()!);
            }
            return level;
        }
    }

    /// <summary>Sets the level and shows the screen, as the home screen does.</summary>
    public LevelController Play(LevelController template, LevelType family = LevelType.Tobrin)
    {
        // The level has to be set before the screen is shown; the frame that follows lets it start
        // before the test looks at it.
        Screen.SetLevel(template, new LevelDataItem { levelType = family, Name = family.ToString() });
        UI.ShowScreen<ScreenInGame>();
        Host.Step();
        return Level;
    }

    public LevelController Play(int steps, LevelType family = LevelType.Tobrin) => Play(Template<LevelController>(steps), family);

    /// <summary>
    /// Looks at the whole parent chain, so a button that is itself active but sits below a hidden
    /// screen counts as inactive. Null gives false.
    /// </summary>
    public bool Active(GameObject? go) => go != null && go.ActiveInHierarchy;
}
