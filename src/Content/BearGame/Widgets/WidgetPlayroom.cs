/*
 * Builds the playroom's toys under one stretched root, which is returned active. Build calls one
 * method per toy, and their order is also the drawing order, later ones in front. The toy methods
 * create pictures, colliders and marker points, fill in the components' fields and hand what the
 * level needs to its fields. Only Monster needs the scene, for a particle effect that hangs from
 * the camera. Prototypes stands apart: it gets no level, and its three objects are wired only
 * among themselves.
 */
using System.Numerics;
using Content.MainScene;
using Game.BearGame;
using Game.BearGame.Demo;
using Game.BearGame.Prototypes;
using Platform;
using Platform.UI;
using static Content.BearGame.Widgets.WidgetKit;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Widgets;

/// <summary>
/// The playroom after the last state: hold the button to hammer the pegs, hold the monster to make it
/// spit bubbles into the bowl, catch the ladybird, turn the dial, drop the toys in the toy box; the
/// scratch card, the torn note and the measuring line are the prototypes.
/// </summary>
internal static class WidgetPlayroom
{
    /// <summary>
    /// The bench's centre; pegs, marks, hammer and button are placed relative to it, so moving this
    /// point moves the whole toy.
    /// </summary>
    public static readonly Vector2 HammerBench = new(-270, 300);
    public static readonly Vector2 MonsterAt = new(250, 470);
    public static readonly Vector2 BowlAt = new(250, 170);
    public static readonly Vector2 DialAt = new(-330, -480);
    public static readonly Vector2 ToyBoxAt = new(250, -470);
    /// <summary>
    /// Spots in the order they are handed to the walk component; the first is also where the
    /// ladybird is placed.
    /// </summary>
    public static readonly Vector2[] BugSpots = [new(-160, 90), new(150, -90), new(20, 140), new(-120, -120)];

    public static GameObject Build(RectTransform area, BearScene scene, WidgetDemoGamePlay level)
    {
        var st = Stretch(area, "Playroom");
        Hammer(st, level);
        Monster(st, scene, level);
        Bug(st, level);
        Dial(st, level);
        ToyBox(st, level);
        Prototypes(st);
        return st.GameObject;
    }

    /// <summary>
    /// DapObject gets the hammer and two parallel lists, a lift and a strike point for each peg,
    /// matched by index. The button is a separate object, and button and DapObject meet only
    /// through the level's fields.
    /// </summary>
    private static void Hammer(RectTransform st, WidgetDemoGamePlay level)
    {
        Pic(st, "Bench", "beargame/widgets/peg_board", HammerBench, new Vector2(360, 140));
        var dap = Node(st, "HammerHolder", Centre, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<DapObject>();
        for (var i = -1; i <= 1; i++)
        {
            // Pegs stand 100 apart around the bench's centre, at x -370, -270 and -170. Names use
            // i + 1, so they run from 0 to 2.
            var x = HammerBench.X + i * 100;
            Pic(st, "Peg " + (i + 1), "beargame/widgets/nail", new Vector2(x, HammerBench.Y + 60), new Vector2(70, 110));
            dap.lstRectPoint1.Add(Mark(st, "Lift " + (i + 1), new Vector2(x + 40, HammerBench.Y + 260)));
            // A peg's top is 115 above the bench's centre (60 plus half of 110). The strike point
            // at 150 stays just above it, and the lift point is another 110 higher.
            dap.lstRectPoint2.Add(Mark(st, "Strike " + (i + 1), new Vector2(x + 40, HammerBench.Y + 150)));
        }
        // The starting place (-230, 560) equals the middle peg's lift point.
        var hammer = Pic(st, "Hammer", "tools/hammer_toy", new Vector2(HammerBench.X + 40, HammerBench.Y + 260), new Vector2(170, 170));
        hammer.LocalRotation = MathX.RotationZ(20f);
        dap.myRect = hammer;
        var button = Pic(st, "HammerButton", "beargame/widgets/lever", new Vector2(HammerBench.X, HammerBench.Y - 190), new Vector2(180, 180), raycast: true);
        Collide(button);
        level.btnHammer = button.GameObject.AddComponent<ButtonController>();
        level.dapObject = dap;
    }

    private static void Monster(RectTransform st, BearScene scene, WidgetDemoGamePlay level)
    {
        var bowl = Pic(st, "Bowl", "beargame/widgets/bowl", BowlAt, new Vector2(300, 170));
        // The trigger is smaller than the picture, by 20 at each side and 25 at top and bottom, so
        // touching the bowl's rim does not count as being inside.
        Collide(bowl, trigger: true, size: new Vector2(260, 120));
        // Three stars over the bowl light up one by one as bubbles land in it.
        var counter = bowl.GameObject.AddComponent<GapObject>();
        // Must match the number of stars made in the loop below, since each star adds one collider
        // to the counter.
        counter.numGap = 3;
        for (var i = 0; i < 3; i++)
        {
            var star = Pic(st, "Star " + i, "ui/icon_star_filled", BowlAt + new Vector2(-90 + 90 * i, -130), new Vector2(80, 80));
            // The tint dims the star at the start. The level's image list and the counter's
            // colliders are filled in the same order, so star i has index i in both.
            star.GetComponent<Image>()!.color = new Color(0.62f, 0.55f, 0.78f, 1f);
            counter.colliders.Add(Collide(star));
            level.lstBowlStar.Add(star.GetComponent<Image>()!);
        }
        bowl.GameObject.AddComponent<TriggerObject>().gapObject = counter;
        level.gapBowl = counter;
        // Made after the bowl and before the monster, so bubbles are drawn in front of the bowl
        // and behind the monster.
        var shots = Stretch(st, "Bubbles");
        var monster = Pic(st, "Monster", "beargame/widgets/monster", MonsterAt, new Vector2(260, 260), raycast: true);
        Collide(monster);
        level.btnMonster = monster.GameObject.AddComponent<ButtonController>();
        var banbo = monster.GameObject.AddComponent<MonsterBanBo>();
        banbo.rectParent = shots;
        banbo.rectStartBanBo = Mark(monster, "Mouth", new Vector2(60, -40));
        banbo.duration = 0.35f;
        // The three landing points lie inside the bowl's trigger: at most 80 sideways where it
        // reaches 130, and 40 up where it reaches 60.
        foreach (var dx in new[] { -80f, 0f, 80f }) banbo.lstPoints.Add(Mark(st, "Landing", BowlAt + new Vector2(dx, 40)));
        // The bubble is a template object that is set up completely before SetupPrefab receives
        // it. Its image is no raycast target and it sits on layer 2, so a bubble does not take
        // presses meant for the monster.
        var template = GameObject.CreateTemplate("Bubble", typeof(RectTransform));
        var trt = (RectTransform)template.Transform;
        trt.sizeDelta = new Vector2(70, 70);
        var img = template.AddComponent<Image>();
        img.sprite = Sprite("fx/bubble");
        img.raycastTarget = false;
        Collide(trt, trigger: true);
        Carried(trt);
        template.Layer = 2;
        banbo.SetupPrefab([trt]);
        level.monster = banbo;

        // The monster bobs; at the top of each bob its animation event sparkles through the relay.
        var sparkle = InGameScreenBuilder.Effect(scene.Camera.World, "FxMonster", "fx/sparkle", Lemon);
        sparkle.Transform.SetParent(scene.Camera.Transform, false);
        // Canvas units are divided by 100 to get world units: (250, 470) becomes (2.5, 4.7), plus
        // 1.2 to sit above the monster. The position is relative to the camera, and the 10 puts it
        // in front.
        sparkle.Transform.LocalPosition = new Vector3(MonsterAt.X / 100f, MonsterAt.Y / 100f + 1.2f, 10f);
        var clip = new AnimationClip("bob", 1.6f, loop: true);
        // Rises from 470 to 488 and back. The first and last keys are equal, so the loop has no
        // jump, and the event below shares the time of the peak, 0.8; change both together.
        clip.Curve("", AnimatedProperty.AnchoredY, (0f, MonsterAt.Y), (0.8f, MonsterAt.Y + 18f), (1.6f, MonsterAt.Y));
        clip.AddEvent(0.8f, nameof(CallbackAnim.RunCallback1));
        var controller = new AnimatorController();
        controller.AddState("bob", clip);
        monster.GameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        // Animation events reach components on the Animator's own object, so the relay has to sit
        // on the monster too.
        var relay = monster.GameObject.AddComponent<CallbackAnim>();
        relay.callback1 = new UiEvent();
        relay.callback1.AddPersistentListener(sparkle, nameof(ParticleSystem.Play));
    }

    /// <summary>
    /// The ladybird carries both the walk component and the button, and the level gets each one
    /// separately. Its starting position is also the first spot of the walk.
    /// </summary>
    private static void Bug(RectTransform st, WidgetDemoGamePlay level)
    {
        var bug = Pic(st, "Ladybird", "beargame/widgets/ladybird", BugSpots[0], new Vector2(120, 137), raycast: true);
        Collide(bug);
        var walk = bug.GameObject.AddComponent<BoDiChuyen>();
        for (var i = 0; i < BugSpots.Length; i++) walk.transPosMove.Add(Mark(st, "Spot " + i, BugSpots[i]));
        level.bug = walk;
        level.btnBug = bug.GameObject.AddComponent<ButtonController>();
    }

    private static void Dial(RectTransform st, WidgetDemoGamePlay level)
    {
        var dial = Pic(st, "Dial", "beargame/widgets/dial", DialAt, new Vector2(200, 200), raycast: true);
        Collide(dial);
        level.dial = dial.GameObject.AddComponent<CheckPosMouse>();
    }

    private static void ToyBox(RectTransform st, WidgetDemoGamePlay level)
    {
        var box = Pic(st, "ToyBox", "beargame/widgets/toy_box", ToyBoxAt, new Vector2(320, 260));
        // The trigger is 20 narrower than the picture at each side and 30 at top and bottom, so a
        // toy has to overlap the box properly.
        Collide(box, trigger: true, size: new Vector2(280, 200));
        box.GameObject.AddComponent<ShakeDoll>();
        box.GameObject.AddComponent<DollMachine>();
        level.thaToyBox = box.GameObject.AddComponent<ThaObject>();
        var inside = box.GameObject.AddComponent<TriggerObject2>();
        // The toys start below the box: their top edges are at -690 and -710, the box ends at
        // -600. So neither touches the trigger before it is dragged. Each tag comes from a
        // component on the box, ShakeDoll or DollMachine.
        var doll = Toy(st, "Doll", "toys/bear/bear_icon", new Vector2(-40, -760), ShakeDoll.DollTag);
        var ball = Toy(st, "Ball", "fx/bubble", new Vector2(120, -780), DollMachine.GapObjTag);
        ball.GetComponent<Image>()!.color = Coral;
        inside.lstObjectTrigger.AddRange([doll.GameObject, ball.GameObject]);
        level.toysInBox = inside;
    }

    /// <summary>
    /// The picture takes presses for DragObject, and the trigger collider lets the toy overlap the
    /// box without being pushed away by it.
    /// </summary>
    private static RectTransform Toy(RectTransform st, string name, string sprite, Vector2 at, string tag)
    {
        var toy = Pic(st, name, sprite, at, new Vector2(140, 140), raycast: true);
        toy.GameObject.Tag = tag;
        Collide(toy, trigger: true);
        Carried(toy);
        toy.GameObject.AddComponent<DragObject>();
        return toy;
    }

    /// <summary>The three prototypes drawn in the world in front of the canvas.</summary>
    private static void Prototypes(RectTransform st)
    {
        var w = st.World;
        var note = World(w, "TornNote", st, new Vector2(-330, -190));
        var torn = note.AddComponent<Test>();
        torn.myTexture = NotePaper(200, 140);
        torn.spriteRenderer = note.GetComponent<SpriteRenderer>();
        torn.spriteRenderer!.sortingOrder = 20;

        var card = World(w, "ScratchCard", st, new Vector2(330, -190));
        // One texture serves both the card's sprite and the eraser below, which is how work on the
        // texture relates to the card that is seen.
        var cover = ScratchCover(200, 140);
        var r = card.GetComponent<SpriteRenderer>()!;
        r.sprite = Platform.Sprite.Create(cover);
        r.sortingOrder = 21;
        card.AddComponent<BoxCollider2D>().size = r.sprite.Size;
        var prize = w.CreateObject("Prize", card.Transform, typeof(SpriteRenderer)).GetComponent<SpriteRenderer>()!;
        prize.sprite = Sprite("fx/heal_heart");
        // One below the card's 21, so the opaque cover hides the prize.
        prize.sortingOrder = 20;
        prize.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var eraser = w.CreateObject("CardEraser", st).AddComponent<Draw2>();
        eraser.texture = cover;
        eraser.picture = card.Transform;
        eraser.radius = 0.25f;
        var label = Node(st, "CardShare", Centre, new Vector2(330, -70), new Vector2(220, 80));
        eraser.txtPercent = Label(label, "100", 48, Ink);

        var measure = w.CreateObject("MeasureLine", st, typeof(LineRenderer));
        var line = measure.GetComponent<LineRenderer>()!;
        line.sortingOrder = 1000;
        line.startWidth = line.endWidth = 0.06f;
        line.startColor = line.endColor = Teal;
        line.positionCount = 2;
        // Matches the two marks below: 150 canvas units are 1.5 world units.
        line.SetPositions([Vector3.Zero, new Vector3(1.5f, 0, 0)]);
        var tl = measure.AddComponent<TestLine>();
        tl.lineRenderer = line;
        tl.tranStart = Mark(st, "LineStart", Vector2.Zero);
        tl.tranEnd = Mark(st, "LineEnd", new Vector2(150, 0));
    }

    /// <summary>A sprite object under the canvas at a canvas point, at world scale (the canvas is 100 units to a world unit).</summary>
    private static GameObject World(Platform.World w, string name, RectTransform parent, Vector2 at)
    {
        var go = w.CreateObject(name, parent, typeof(SpriteRenderer));
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.Transform.LocalScale = new Vector3(100f, 100f, 1f);
        return go;
    }

    /// <summary>
    /// Pixels are stored row by row, at y * w + x. The 4 pixel edge is tested first and wins over
    /// the rules, which are 3 pixels thick and repeat every 22. At height 140 the rule at rows 0 to
    /// 2 vanishes under the edge, and six remain, starting at rows 22, 44 and so on to 132.
    /// </summary>
    private static Texture2D NotePaper(int w, int h)
    {
        var t = new Texture2D(w, h, "note paper");
        var px = t.RawPixels;
        var paper = new Color32(255, 244, 224, 255);
        var rule = new Color32(143, 211, 255, 255);
        var edge = new Color32(74, 44, 26, 255);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                px[y * w + x] = x < 4 || y < 4 || x >= w - 4 || y >= h - 4 ? edge : y % 22 < 3 ? rule : paper;
        // The loop writes only to the raw pixel array; Apply passes the changes on to the texture
        // that is drawn.
        t.Apply();
        return t;
    }

    private static Texture2D ScratchCover(int w, int h)
    {
        var t = new Texture2D(w, h, "scratch cover");
        var px = t.RawPixels;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Integer division gives diagonal bands 14 pixels wide along a row: x + y from 0
                // to 13 gives 0 and is light, 14 to 27 gives 1 and is dark, 28 is light again.
                var shine = (x + y) / 14 % 2 == 0;
                px[y * w + x] = shine ? new Color32(214, 206, 232, 255) : new Color32(190, 180, 214, 255);
            }
        t.Apply();
        return t;
    }
}
