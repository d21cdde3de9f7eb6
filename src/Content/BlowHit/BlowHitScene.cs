using System.Numerics;
using Content.BearGame;
using Content.MainScene;
using Game.BearGame;
using Game.Ragdoll;
using Platform;
using Platform.UI;
using static Content.BlowHit.BlowHitArt;
using static Content.MainScene.UiKit;

namespace Content.BlowHit;

/// <summary>
/// The ragdoll hit minigame, reachable with --scene BlowHit: the current character's ragdoll in an
/// arena the size of the view, the weapon bar (Stick, Gun, Bomb, Bow), the health bar, and at the end
/// a coffin dropping onto the ragdoll and the Home and Continue buttons. BEAR_CHARACTER=n picks the ragdoll;
/// BLOWHIT_START=fight or =end starts mid-fight or at the death.
/// </summary>
public static class BlowHitScene
{
    public const string SceneName = "BlowHit";
    /// <summary>World height of the floor's top; the weapon bar sits below it.</summary>
    public const float FloorTop = -3.3f;
    /// <summary>
    /// Height of the weapon bar's centre above the screen's bottom, on the reference canvas: where the bear
    /// levels keep their bars, clear of the banner ad's strip.
    /// </summary>
    public const float BarY = BarBuilder.BarY;
    public const float CoffinStartY = 12f;
    public const float CoffinEndY = FloorTop + 2.05f;

    public static readonly string[] WeaponIcons = [Folder + "stick", Folder + "gun", Folder + "bomb", Folder + "bow"];

    public static void Build(World w)
    {
        var controller = Build(w, null);
        // A look at another ragdoll from the command line leaves the saved current character alone.
        if (int.TryParse(Environment.GetEnvironmentVariable(FrameDemoLevel.CharacterVariable), out var n) && n is >= 0 and <= 2)
        {
            controller.useCharacterTestId = true;
            controller.characterTestId = n;
        }
        if (Environment.GetEnvironmentVariable(BlowHitStart.Variable) is { Length: > 0 } start)
            controller.GameObject.AddComponent<BlowHitStart>().start = start;
    }

    /// <summary>Builds the scene; a character given here is set as the current one first.</summary>
    public static BlowHitController Build(World w, int? character)
    {
        using (w.Lifecycle.Suspend())
        {
            if (character is { } c) Prefs.CurrentCharacter = c;
            var scene = BearSceneKit.Build(w, Prefs.CurrentCharacter);
            Layers();
            Arena(w);
            var pools = PoolBuilder.Build(w);
            _ = pools;
            var controllerGo = w.CreateObject("BlowHitController", null, typeof(BlowHitController), typeof(AudioSource));
            var controller = controllerGo.GetComponent<BlowHitController>()!;
            controller.audioSource = controllerGo.GetComponent<AudioSource>();
            controller.audioSource!.PlayOnAwake = false;
            var voice = controllerGo.AddComponent<AudioSource>();
            voice.PlayOnAwake = false;
            controller.allCharacters = RagdollBuilder.BuildAll(w, voice);
            controller.blowHitWeapons = WeaponBuilder.Build(w, out var gun);
            controller.bulletSystem = gun;
            controller.coffinDropSounds = BlowHitSounds.Clips("CoffinDrop");
            controller.finishedSounds = BlowHitSounds.Clips("Finish");
            controller.coffinGameObject = Coffin(w);
            controller.coffinStartPositionY = CoffinStartY;
            controller.coffinEndPositionY = CoffinEndY;
            controller.coffinMoveSpeed = 1.4f;
            controller.waitBeforeMoveCoffinDelay = 0.6f;
            controller.waitBeforeShowEndGame = 0.6f;
            controller.finishedCharacterEffect = Confetti(scene);
            Hud(scene, controller);
            return controller;
        }
    }

    private static void Layers()
    {
        Physics2D.IgnoreLayerCollision(RagdollLayer, RagdollLayer);
        Physics2D.IgnoreLayerCollision(BulletLayer, BulletLayer);
        Physics2D.IgnoreLayerCollision(BulletLayer, DebrisLayer);
        Physics2D.IgnoreLayerCollision(DebrisLayer, DebrisLayer);
        Physics2D.IgnoreLayerCollision(StickLayer, DebrisLayer);
    }

    /// <summary>Walls just outside the view, a floor above the weapon bar, and the floor's look.</summary>
    private static void Arena(World w)
    {
        var arena = w.CreateObject("ScreenBoundary", null, typeof(ScreenBoundary));
        var bounds = arena.GetComponent<ScreenBoundary>()!;
        bounds.boundaryThickness = 1f;
        bounds.topColliderCenterOffset = 0.5f;
        bounds.leftColliderCenterOffset = 0.5f;
        bounds.rightColliderCenterOffset = 0.5f;
        // The floor's top at FloorTop: its centre half a thickness below, offset from the view's bottom edge.
        bounds.bottomColliderCenterOffset = -(BearSceneKit.CameraSize + FloorTop - 0.5f);
        bounds.topCollider = Wall(w, arena, "Top", Tagger.ObstacleTag);
        bounds.bottomCollider = Wall(w, arena, "Floor", Tagger.GroundTag);
        bounds.leftCollider = Wall(w, arena, "Left", Tagger.ObstacleTag);
        bounds.rightCollider = Wall(w, arena, "Right", Tagger.ObstacleTag);
        // Tall enough to reach the screen's bottom under the raised floor.
        const float floorStretch = 1.25f;
        var floor = Obj(w, "FloorLook", bounds.bottomCollider.Transform, new Vector2(0, FloorTop - 2.9f * floorStretch));
        // In front of the level canvas's background (order 0), behind everything in the arena.
        Draw(floor, "floor", 1);
        floor.Transform.LocalScale = new Vector3(1.2f, floorStretch, 1f);
    }

    private static GameObject Wall(World w, GameObject arena, string name, string tag)
    {
        var go = w.CreateObject(name, arena.Transform, typeof(BoxCollider2D));
        go.Tag = tag;
        return go;
    }

    private static Transform Coffin(World w)
    {
        var go = Obj(w, "Coffin", null, new Vector2(0, CoffinStartY));
        Draw(go, "coffin", 50);
        go.SetActive(false);
        return go.Transform;
    }

    private static GameObject Confetti(BearScene scene)
    {
        var fx = InGameScreenBuilder.Effect(scene.Camera.World, "FinishedEffect", "fx/confetti", Lemon);
        fx.Transform.SetParent(null, false);
        fx.Transform.Position = new Vector3(0, 2.5f, 0);
        fx.main.playOnAwake = true;
        fx.shape.radius = 3f;
        fx.main.gravityModifier = 0.6f;
        fx.emission.bursts[0].count = 60f;
        fx.GameObject.SetActive(false);
        return fx.GameObject;
    }

    /// <summary>Play-time Home, health bar and weapon bar; the end board with Home and Continue.</summary>
    private static void Hud(BearScene scene, BlowHitController controller)
    {
        // The level screen's own Home asks to leave a level for the toy game; the minigame has its own.
        if (scene.UI.btnHome != null) scene.UI.btnHome.GameObject.SetActive(false);
        var screen = (RectTransform)scene.UI.Transform;
        var play = Stretch(screen, "BeforeHeroDies");
        play.SetAsFirstSibling();
        RoundButton(play, "BtnHome", "coral", new Vector2(0, 1), new Vector2(BearScreenBuilder.Margin + 75, -BearScreenBuilder.Margin - 75), 150, "ui/icon_home", controller, nameof(BlowHitController.GoHome));
        controller.characterHpSlider = HealthBar(play);
        var bar = BarBuilder.Add(scene.Inventory, new BarSpec("Weapons", WeaponIcons.Select(p => new SlotArt(p)).ToList()));
        bar.Transform.SetParent(play, false);
        ((RectTransform)bar.Transform).anchoredPosition = new Vector2(0, BarY);
        bar.GameObject.SetActive(true);
        controller.inventory = bar;
        controller.beforeHeroDiesElementHolder = play.GameObject;
        controller.afterHeroDiesElementHolder = EndBoard(screen, controller);
    }

    private static Slider HealthBar(RectTransform play)
    {
        var bar = Node(play, "HealthBar", new Vector2(0.5f, 1), new Vector2(20, -BearScreenBuilder.Margin - 75), new Vector2(560, 64));
        var slider = BearScreenBuilder.ReadOnlySlider(bar, 1f, 1f);
        var heart = Node(bar, "Heart", new Vector2(0, 0.5f), new Vector2(-10, 0), new Vector2(120, 120));
        Img(heart, Folder + "panel_hp");
        return slider;
    }

    private static GameObject EndBoard(RectTransform screen, BlowHitController controller)
    {
        var root = Stretch(screen, "AfterHeroDies");
        root.SetSiblingIndex(1);
        var board = Node(root, "Board", new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(960, 520));
        Img(board, "ui/panel_board", sliced: true, raycast: true);
        var ribbon = Node(board, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0, 10), new Vector2(760, 160));
        Img(ribbon, "ui/panel_ribbon");
        Label(Node(ribbon, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(640, 110)), "K.O.!", 72, Color.white);
        Label(Node(board, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(800, 100)), "What a match!", 56, Ink);
        PillButton(board, "BtnHome", "coral", new Vector2(0.5f, 0), new Vector2(-225, 130), new Vector2(410, 150), "Home", controller, nameof(BlowHitController.GoHome), "ui/icon_home", 50);
        PillButton(board, "BtnContinue", "green", new Vector2(0.5f, 0), new Vector2(225, 130), new Vector2(410, 150), "Continue", controller, nameof(BlowHitController.Continue), "ui/icon_next", 46);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
