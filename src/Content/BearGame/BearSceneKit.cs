using System.Numerics;
using Content.MainScene;
using Content.Sounds;
using Game.BearGame;
using Game.Framework;
using Game.Services;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame;

/// <summary>
/// The one builder every bear scene calls: the boot objects when the scene runs alone, the kept
/// flags, the accessory store, tweens, sounds, the level controller's holder and the level screen.
/// The caller builds its level under <see cref="BearScene.LevelCanvas"/> inside the same build scope.
/// </summary>
public static class BearSceneKit
{
    public const int HudSortingOrder = 10;
    public const float CameraSize = 9.6f;

    public static BearScene Build(World w, int character)
    {
        using (w.Lifecycle.Suspend())
        {
            BootObjects(w);
            var cam = Camera(w);
            var kept = w.CreateObject("ConfigController", null, typeof(ConfigController), typeof(DontDestroyGameobject));
            var accessories = w.CreateObject("AccensoryController", null, typeof(AccensoryController)).GetComponent<AccensoryController>()!;
            var tweens = w.CreateObject("MonoUltils", null, typeof(MonoUltils)).GetComponent<MonoUltils>()!;
            var sound = Sounds(w);
            var main = w.CreateObject("MainController", null, typeof(MainController)).GetComponent<MainController>()!;
            main.indexCharacter = character;

            var level = UiKit.Canvas(w, "LevelCanvas");
            var levelCanvas = level.GetComponent<Canvas>()!;
            levelCanvas.renderMode = RenderMode.ScreenSpaceCamera;
            levelCanvas.worldCamera = cam;
            Img(Stretch(level, "Background"), "beargame/bg_bear_room");

            var hud = UiKit.Canvas(w, "BearScreen", HudSortingOrder);
            var ui = BearScreenBuilder.Build(hud);
            return new BearScene
            {
                Camera = cam, LevelCanvas = level, Hud = hud, UI = ui.UI, Inventory = ui.Inventory, Gift = ui.Gift, Curtain = ui.Curtain,
                Main = main, Sound = sound, Config = kept.GetComponent<ConfigController>()!, Tweens = tweens, Accessories = accessories,
            };
        }
    }

    /// <summary>Hands the scene its level controller: the holder points at it and the level screen's figure is its own.</summary>
    public static void Attach(BearScene scene, BaseGamePlay level) => scene.Main.currentGamePlay = level;

    // Entered from the toy-repair game the framework objects and services are already alive; alone
    // (--scene) the scene brings its own, with ads in their debug mode so every step is reachable.
    private static void BootObjects(World w)
    {
        if (w.FindObjectOfType<AudioManager>(true) == null) Boot.BootObjects.Build(w);
        else Boot.BootObjects.AddDataManager(w);
        if (AdsManager.instance == null) ServiceObjects.Create(w, new ServiceObjectOptions { AdsDebug = true, FallbackDebug = true });
    }

    private static Camera Camera(World w)
    {
        var go = w.CreateObject("Main Camera", null, typeof(Camera));
        go.Tag = "MainCamera";
        go.Transform.Position = new Vector3(0, 0, -10);
        var cam = go.GetComponent<Camera>()!;
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = Lavender;
        return cam;
    }

    /// <summary>One source per bear sound id, in id order, each with its clip from the sound table.</summary>
    private static Sound Sounds(World w)
    {
        var go = w.CreateObject("Sound", null, typeof(Sound));
        var sound = go.GetComponent<Sound>()!;
        BearSounds.MakeAll();
        foreach (var name in BearSounds.Names)
        {
            var source = w.CreateObject(name, go.Transform, typeof(AudioSource)).GetComponent<AudioSource>()!;
            source.PlayOnAwake = false;
            source.Clip = BearSounds.Make(name);
            sound.lstAudioSource.Add(source);
        }
        return sound;
    }
}
