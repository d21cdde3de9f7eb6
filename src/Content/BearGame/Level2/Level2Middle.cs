using System.Numerics;
using Game.BearGame;
using Platform;
using Platform.Animation;
using Platform.UI;
using static Content.BearGame.Widgets.WidgetKit;
using static Content.MainScene.UiKit;
using GamePlay = Game.BearGame.Level2.GamePlay;

namespace Content.BearGame.Level2;

/// <summary>
/// The scene pieces of states 10 (the colour bottle), 13-14 (the tear: its mark, the stuffing and the
/// closing seam) and 16 (the topping machine), and the guide line of the scrubbing states.
/// </summary>
internal static class Level2Middle
{
    public const string Dir = "beargame/level2/";
    public static readonly string[] BottleAnimations = ["pour_0", "pour_1", "pour_2", "tap", "spray", "stir"];

    public static readonly Vector2 MachineAt = new(0, 660);
    public static readonly Vector2 MachineAway = new(900, 660);
    public static readonly Vector2 HeadTopAt = new(0, 400);

    /// <summary>The pieces on the work area; call before the sewing is built so its stitches lie over the tear.</summary>
    public static void Build(RectTransform root, GamePlay level)
    {
        var area = level.myRect!;
        Guide(area, level);
        Rinse(area, level);
        Tear(area, level);
        Machine(area, level);
        Bottle(root, level);
    }

    /// <summary>A UI rig from the level's rig folder, posed in its setup pose until told to play.</summary>
    public static SkeletonGraphic Rig(RectTransform rt, string file, string animation = "", bool loop = false)
    {
        var rig = rt.GameObject.AddComponent<SkeletonGraphic>();
        rig.skeletonData = Content.Levels.Tobrin.TobrinRig.Load(rt.World, file);
        rig.animationName = animation;
        rig.loop = loop;
        return rig;
    }

    /// <summary>States 0-3: a loop round the bear's body, where the dirt is to be rubbed off.</summary>
    private static void Guide(RectTransform area, GamePlay level)
    {
        var at = Level2Scrubs.BodyAt;
        var h = Level2Scrubs.BodySize / 2f + new Vector2(20, 20);
        var rim = Node(area, "ScrubRim", Centre, Vector2.Zero, Vector2.Zero);
        var points = new[] { new Vector2(-1, 0.2f), new Vector2(-0.75f, 0.85f), new Vector2(0, 1), new Vector2(0.75f, 0.85f), new Vector2(1, 0.2f),
                new Vector2(0.85f, -0.7f), new Vector2(0, -1), new Vector2(-0.85f, -0.7f), new Vector2(-1, 0.2f) }
            .Select((p, i) => (Transform)Mark(rim, "Rim " + i, at + p * h)).ToArray();
        level.objVectrill = Level2Guide.Line("objVectrill", points);
    }

    /// <summary>State 3: water pours over the bear, leaving it wet; half way the bear is wet, at the end the towels are offered.</summary>
    private static void Rinse(RectTransform area, GamePlay level)
    {
        var wet = Pic(area, "TeddyWet", Dir + "wet_drops", Level2Scrubs.BodyAt + new Vector2(0, 60), Level2Scrubs.BodySize);
        wet.GameObject.SetActive(false);
        level.objTeddyWetState4 = wet.GameObject;
        var water = Pic(area, "AnimWater", Dir + "shower_water", new Vector2(0, 40), new Vector2(440, 520));
        var clip = new AnimationClip("rinse", 3f);
        clip.Curve("", AnimatedProperty.AnchoredY, (0f, 420f), (0.6f, 40f), (2.6f, 20f), (3f, -60f));
        clip.Curve("", AnimatedProperty.ColorA, (0f, 0f), (0.4f, 1f), (2.4f, 1f), (3f, 0f));
        clip.AddEvent(1.5f, nameof(CallbackAnim.RunCallback1));
        clip.AddEvent(3f, nameof(CallbackAnim.RunCallback2));
        Animated(water, clip, level, nameof(GamePlay.CallbackAnimState4_1), nameof(GamePlay.CallbackAnimState4_2));
        water.GameObject.SetActive(false);
        level.objAnimWaterState4 = water.GameObject;
    }

    /// <summary>
    /// The tear on the tummy: its mark (shown from the start), the stuffing rig that stands open once the
    /// ear is cut, the cotton's way in, and the seam rig that closes it as the thread is pulled.
    /// </summary>
    private static void Tear(RectTransform area, GamePlay level)
    {
        var at = Level2Scene.TearAt;
        var mark = Pic(area, "VetRach", Dir + "tear", at, new Vector2(330, 170));
        level.vetRach = mark.GameObject;

        var stuffing = Node(area, "AnimState14", Centre, at, new Vector2(240, 140));
        stuffing.LocalScale = new Vector3(1.15f, 1.15f, 1f);
        level.animState14 = Rig(stuffing, Dir + "rig/stuffing.json");
        stuffing.GameObject.SetActive(false);

        var seam = Node(area, "AnimState15", Centre, at, new Vector2(240, 100));
        level.animState15 = Rig(seam, Dir + "rig/tear_close.json");
        seam.GameObject.SetActive(false);

        // The cotton waits off to the side and slides in below the tear.
        var cotton = (RectTransform)level.gapObjectState14!.Transform;
        cotton.SetAsLastSibling();
        level.rectGapObjectState14 = cotton;
        level.rectPosStartGapPbjectState14 = Mark(area, "Level2Scene.CottonStart", Level2Scene.CottonStart);
        var hint = Hand(area, "HintCotton", new Vector2(0, Level2Scene.CottonStart.Y));
        hint.GameObject.SetActive(false);
        level.objHandTutorialState14 = hint.GameObject;
        level.line_14 = Level2Guide.Line("line_14", Mark(area, "Line14 from", new Vector2(0, Level2Scene.CottonStart.Y + 70)), Mark(area, "Line14 to", at + new Vector2(0, -40)));
    }

    /// <summary>State 16: the topping machine over the open head, its shots, their targets and the fed-up picture.</summary>
    private static void Machine(RectTransform area, GamePlay level)
    {
        var state = Stretch(area, "State17");
        level.objState17 = state.GameObject;
        level.objState17_2 = Stretch(area, "State17_2").GameObject;
        var shots = Stretch(state, "ToppingShots");
        level.parentBo = shots.GameObject;

        var machine = Node(state, "Machine", Centre, MachineAt, new Vector2(240, 260));
        level.animOngNuoc17 = Rig(machine, "beargame/level3/rig/machine.json");
        machine.GameObject.SetActive(false);
        level.rectMonserState17 = machine;
        level.rectPosStartMonsterState17 = Mark(state, "MachineAway", MachineAway);
        var shooter = machine.GameObject.AddComponent<MonsterBanBo>();
        shooter.rectStartBanBo = Mark(machine, "Nozzle", new Vector2(0, -110));
        shooter.rectParent = shots;
        shooter.duration = GamePlay.ShotInterval;
        level.MonsterBanBoState17 = shooter;

        var aims = Node(state, "Aims", Centre, Vector2.Zero, Vector2.Zero);
        foreach (var (dx, dy) in new[] { (-110f, -20f), (-50f, 10f), (0f, -30f), (60f, 15f), (115f, -15f) })
            shooter.lstPoints.Add(Mark(aims, "Aim", HeadTopAt + new Vector2(dx, dy)));
        aims.GameObject.SetActive(false);
        level.objPointsState17 = aims.GameObject;

        // The shooter copies these; each topping gives them its pictures.
        var templates = Node(state, "ToppingTemplates", Centre, new Vector2(-4000, 0), Vector2.Zero);
        foreach (var (size, turn) in new[] { (80f, 0f), (64f, 25f), (72f, -30f) })
        {
            var t = Pic(templates, "Topping", BearFigure.Picture("topping", 0), Vector2.Zero, new Vector2(size, size));
            t.LocalEulerAngles = new Vector3(0, 0, turn);
            level.lstRectBoState17.Add(t.GetComponent<Image>()!);
        }

        var full = Pic(state, "BoFull", "fx/glow_soft", HeadTopAt, new Vector2(380, 220));
        full.GetComponent<Image>()!.color = new Color(1f, 0.95f, 0.7f, 0.85f);
        var clip = new AnimationClip("fed", 1.2f);
        clip.Curve("", AnimatedProperty.ScaleX, (0f, 0.6f), (0.4f, 1.15f), (0.8f, 0.95f), (1.2f, 1f));
        clip.Curve("", AnimatedProperty.ScaleY, (0f, 0.6f), (0.4f, 1.15f), (0.8f, 0.95f), (1.2f, 1f));
        clip.AddEvent(1.2f, nameof(CallbackAnim.RunCallback1));
        level.animState17 = Animated(full, clip, level, nameof(GamePlay.CallbackAnimState17));
        level.animState17.Enabled = false;
        full.GameObject.SetActive(false);
        level.objBoFullState17 = full.GameObject;
    }

    /// <summary>State 10: the bottle the colour is mixed in, drawn while the work area is away.</summary>
    private static void Bottle(RectTransform root, GamePlay level)
    {
        var holder = Node(root, "ColourBottle", Centre, new Vector2(0, 120), new Vector2(600, 700));
        holder.LocalScale = new Vector3(1.7f, 1.7f, 1f);
        level.objState11 = holder.GameObject;
        // The colour sits behind the glass; it fills as the chosen colour is poured.
        var colour = Pic(holder, "Colour", Dir + "colour_liquid", new Vector2(0, -82), new Vector2(180, 150));
        var liquid = colour.GetComponent<Image>()!;
        liquid.color = new Color(1f, 1f, 1f, 0f);
        level.imgColourState11 = liquid;
        var rig = Node(holder, "Bottle", Centre, Vector2.Zero, new Vector2(240, 340));
        level.skeletonAnimation = Rig(rig, Dir + "rig/colour_bottle.json");
        level.lstAnimAssets.AddRange(BottleAnimations);
        rig.GameObject.SetActive(false);

        var tap = Node(holder, "BtnChaiMau", Centre, new Vector2(0, -20), new Vector2(260, 360));
        var hit = Img(tap, "ui/highlight_ring", raycast: true);
        hit.color = new Color(1f, 1f, 1f, 0f);
        var button = tap.GameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        button.Enabled = false;
        level.btnChaiMauState11 = button;
        var circle = Pic(tap, "TapCircle", "ui/highlight_ring", new Vector2(0, -40), new Vector2(300, 300));
        circle.GameObject.SetActive(false);
        level.circleChaiMauState11 = circle.GameObject;
        holder.GameObject.SetActive(false);
    }
}
