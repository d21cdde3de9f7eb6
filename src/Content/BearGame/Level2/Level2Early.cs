/*
 * Builds the props of six consecutive repair steps on the bear and stores them in the fields of
 * GamePlay. Build calls one method per step; they share the work area, its Bear child and the
 * positions declared at the top. Node and field numbers run one above the state numbers, so state
 * 4 is State5 and state 9 is State10. A typical drop step has a Piece that starts off to the
 * right, a Place that detects it, a fingertip hint and a guide line. Boxes and drags of the pieces
 * start disabled, so a step has to arm them before a piece can be used.
 */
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
/// States 4-9 on the bear: the oven round it, the torn ear and the scissors that cut it, the glue panel
/// with its two bottles, the new ear, the fur piece with the patting hammer, and the button for the chest.
/// Drop pieces wait at x 0 of the work area; the views of these states frame both them and their place.
/// </summary>
internal static class Level2Early
{
    private const string Dir = Level2Middle.Dir;
    /// <summary>
    /// Same centre and size as Ear1 in BearFigure.Build; the torn, cut and new ears take that ear's
    /// place, so the numbers must change together. The position is used both under Bear and under
    /// the state roots, which agrees only while Bear is centred in the work area at scale 1.
    /// </summary>
    public static readonly Vector2 EarAt = new(-175, 345);
    public static readonly Vector2 EarSize = new(150, 150);
    /// <summary>
    /// The button's spot on the chest, used like EarAt for children of the bear and of the state
    /// root.
    /// </summary>
    public static readonly Vector2 PartAt = new(0, -30);
    /// <summary>Where the pieces of states 5, 7 and 8 come from (work area) and the height they wait at.</summary>
    public static readonly Vector2 PieceStart = new(620, -60);
    /// <summary>
    /// Lower than PieceStart, for the button of state 9; its hint and guide line start at this
    /// height too, at x 0.
    /// </summary>
    public static readonly Vector2 PartStart = new(620, -250);
    /// <summary>The view state 6 slides to: the ear high, the glue panel below it.</summary>
    public static readonly Vector2 GlueView = new(250, -300);
    public static readonly Vector2 PanelStart = new(1300, -700);
    /// <summary>
    /// How far to the right of its holder a glue box starts.
    /// </summary>
    public const float GlueBoxSlide = 700f;
    /// <summary>The fur piece's pose on the new ear once dropped: x, y and its turn in degrees.</summary>
    public static readonly Vector3 FurPose = new(-190, 372, 21.7f);
    /// <summary>
    /// The index is also the position in scissorsState6 and rectScissorsState6. Entry 0 is the
    /// picture of the cutting motion as well.
    /// </summary>
    public static readonly string[] Scissors = ["tools/scissor_pink", "tools/scissor_teal", "tools/scissor_gold"];

    /// <summary>
    /// Needs a child named Bear in the area, with a child named Ear1; if either is missing, the
    /// build throws. Ear has to run before Fur, because BehindHead stacks the ears in the order of
    /// the calls.
    /// </summary>
    public static void Build(RectTransform root, RectTransform area, GamePlay level)
    {
        var bear = area.Find("Bear")!;
        Oven(area, bear, level);
        Ear(area, bear, level);
        Glue(root, area, level);
        NewEar(area, level);
        Fur(area, bear, level);
        Part(area, level);
    }

    /// <summary>A state's root, in place; what it holds waits hidden.</summary>
    private static RectTransform Root(RectTransform area, string name) => Stretch(area, name);

    /// <summary>A hidden drop piece: a picture that takes presses, a box (off until armed), its drag and its target.</summary>
    private static GapObject Piece(Transform parent, string name, string picture, Vector2 at, Vector2 size, GameObject place)
    {
        // The picture catches the press, the box is what meets the target, and DragObject does the
        // dragging. Box and drag are off and the object is hidden, so arming a piece takes three
        // switches.
        var rt = Pic(parent, name, picture, at, size, raycast: true);
        var box = Collide(rt);
        box.Enabled = false;
        Carried(rt);
        rt.GameObject.AddComponent<DragObject>().Enabled = false;
        // The place given by the caller is the one target in the list, which ties a piece to its
        // own place even where places overlap.
        rt.GameObject.AddComponent<TriggerObject2>().lstObjectTrigger.Add(place);
        var gap = rt.GameObject.AddComponent<GapObject>();
        gap.numGap = 1;
        gap.colliders.Add(box);
        rt.GameObject.SetActive(false);
        return gap;
    }

    private static RectTransform Place(Transform parent, string name, Vector2 at, Vector2 size, bool shown = true)
    {
        // With shown left true, enabling the box is enough to arm the place. With shown false the
        // object has to be switched on as well.
        var rt = Node(parent, name, Centre, at, size);
        // Off until its piece is armed, so it takes no press meant for what lies under it.
        Collide(rt, trigger: true).Enabled = false;
        rt.GameObject.SetActive(shown);
        return rt;
    }

    /// <summary>A picture of the bear's that sits behind its head, as the ears do.</summary>
    private static RectTransform BehindHead(Transform bear, string name, string picture, Vector2 at, Vector2 size)
    {
        // Pic adds the picture as the last child, over the bear, so it is moved to Ear1's index,
        // which pushes Ear1 one up. A later call therefore lands above an earlier one: torn ear,
        // cut ear, new ear, with Ear1 still on top of them.
        var rt = Pic(bear, name, picture, at, size);
        rt.SetSiblingIndex(bear.Find("Ear1")!.GetSiblingIndex());
        return rt;
    }

    private static void Oven(RectTransform area, Transform bear, GamePlay level)
    {
        // The bear comes out of the rinse wet; the oven dries it.
        var wet = Node(bear, "TeddyWet", Centre, Vector2.Zero, BearFigure.Size);
        // A blue glow at 55% opacity and five drops make the wet look. They share the parent
        // TeddyWet, so switching that one object off dries the bear.
        var sheen = Img(Stretch(wet, "Sheen", 60), "fx/glow_soft");
        sheen.color = new Color(0.56f, 0.8f, 1f, 0.55f);
        foreach (var at in new Vector2[] { new(-150, 300), new(120, 180), new(-60, -40), new(170, -160), new(-190, -250) })
            Pic(wet, "Drop", "fx/water_drop", at, new Vector2(45, 60));
        wet.GameObject.SetActive(false);
        level.objTeddyWetState5 = wet.GameObject;

        var st = Root(area, "State5");
        level.objState5 = st.GameObject;
        // Children are added back to front: the light and the lit oven, then the steam, then the
        // two oven halves, which cover what came before them.
        var light = Pic(st, "OvenLight", Dir + "oven_light", new Vector2(0, 20), new Vector2(720, 860));
        level.imgLightOvenState5 = light.GetComponent<Image>();
        light.GameObject.SetActive(false);
        var on = Pic(st, "OvenOn", Dir + "oven_on", new Vector2(0, 20), new Vector2(720, 860));
        on.GameObject.SetActive(false);
        level.objTurnOnOvenState5 = on.GameObject;

        // Beside the head, so the bear's face stays in sight.
        var steam = Node(st, "Steam", Centre, new Vector2(215, 330), new Vector2(300, 215));
        Pic(steam, "Cloud", Dir + "steam", Vector2.Zero, new Vector2(300, 215));
        // The cloud climbs from -40 to 60 in 1.6 seconds and then starts again from below. Its
        // width goes from 0.9 to 1.1 and back to 0.9, so the scale does not jump where the loop
        // restarts.
        var rise = new AnimationClip("steam", 1.6f, loop: true);
        rise.Curve("Cloud", AnimatedProperty.AnchoredY, (0f, -40f), (1.6f, 60f));
        rise.Curve("Cloud", AnimatedProperty.ScaleX, (0f, 0.9f), (0.8f, 1.1f), (1.6f, 0.9f));
        var controller = new AnimatorController();
        controller.AddState("steam", rise);
        steam.GameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        steam.GameObject.SetActive(false);
        level.objAnimWetState5 = steam.GameObject;

        // The halves are 700 high and centred at 350 and -350, so they span 0 to 700 and -700 to 0
        // and meet at y 0.
        var up = Pic(st, "OvenUp", Dir + "oven_up", new Vector2(0, 350), new Vector2(1000, 700));
        level.imgOvenUpState5 = up.GetComponent<Image>();
        up.GameObject.SetActive(false);
        var down = Pic(st, "OvenDown", Dir + "oven_down", new Vector2(0, -350), new Vector2(1000, 700));
        level.imgOvenDownState5 = down.GetComponent<Image>();
        down.GameObject.SetActive(false);
        // A child of the lower half, so it moves and disappears with it. Its centre lies at -350 -
        // 167 = -517 in the state's coordinates.
        var sw = Node(down, "Switch", Centre, new Vector2(0, -167), new Vector2(240, 240));
        var img = Img(sw, Dir + "oven_switch", raycast: true);
        var button = sw.GameObject.AddComponent<Button>();
        button.targetGraphic = img;
        // Shown once the oven has faded in, when a press works.
        sw.GameObject.SetActive(false);
        level.btnOvenState5 = button;
    }

    private static void Ear(RectTransform area, Transform bear, GamePlay level)
    {
        // Hidden, not removed: BehindHead still looks Ear1 up by name to learn where the
        // replacement ears belong.
        bear.Find("Ear1")!.GameObject.SetActive(false);
        level.rectEarL_2 = BehindHead(bear, "EarTorn", Dir + "ear_torn", EarAt, EarSize).GameObject;
        // Drawn at half size: the cut scales it by 2.
        var cut = BehindHead(bear, "EarCut", Dir + "ear_cut", EarAt, EarSize / 2);
        cut.GameObject.SetActive(false);
        level.rectEarL = cut;

        var st = Root(area, "State6");
        level.objState6 = st.GameObject;
        var place = Place(st, "EarPlace", EarAt, EarSize);
        level.rectPosStartPaintState6 = Mark(st, "ScissorsStart", PieceStart);
        // The three pairs share one start and one target. Both lists are filled in the same pass,
        // so an index picks the same pair in either.
        foreach (var (picture, i) in Scissors.Select((p, i) => (p, i)))
        {
            var gap = Piece(st, "Scissors " + i, picture, PieceStart, new Vector2(80, 140), place.GameObject);
            level.scissorsState6.Add(gap);
            level.rectScissorsState6.Add((RectTransform)gap.Transform);
        }
        // The pieces are created at x 620, but the hint and the guide use x 0, where a piece waits
        // to be picked up. Moving that waiting spot means changing these positions too.
        level.objHandTutorialState6 = FingertipHint(st, "HintScissors", new Vector2(0, PieceStart.Y), 0.5f);
        var wait = Mark(st, "ScissorsWait", new Vector2(0, PieceStart.Y));
        level.line_6 = Guide(st, "line_6", wait, place);
        // The cutting is shown by a picture of its own at (-145, 385), apart from the dragged
        // pieces; it is built with the picture of entry 0.
        level.animState6 = Motion(st, level, "AnimState6", Scissors[0], EarAt + new Vector2(30, 40), 2f, nameof(GamePlay.CallbackAnimState6));
    }

    // The guide lines stay at the world's origin, where the positions they copy are drawn.
    private static GameObject Guide(Transform parent, string name, params Transform[] points) => Level2Guide.Line(name, points);

    /// <summary>
    /// Makes a hidden picture of scissors that rocks for the given time and then reports to the
    /// GamePlay method whose name is passed in.
    /// </summary>
    private static Animator Motion(RectTransform parent, GamePlay level, string name, string picture, Vector2 at, float seconds, string callback)
    {
        var rt = Pic(parent, name, picture, at, new Vector2(80, 140));
        // The clip runs 0.1 seconds past the event so that the event fires while the object is
        // still on. For 2 seconds the turns fall at 0.5, 1, 1.5 and 2, the event comes at 2 and
        // the object goes inactive at 2.1.
        var clip = new AnimationClip(name, seconds + 0.1f);
        clip.Curve("", AnimatedProperty.RotationZ, (0f, 0f), (seconds * 0.25f, -18f), (seconds * 0.5f, 18f), (seconds * 0.75f, -10f), (seconds, 0f));
        clip.Curve("", AnimatedProperty.Active, (0f, 1f), (seconds, 1f), (seconds + 0.1f, 0f));
        clip.AddEvent(seconds, nameof(CallbackAnim.RunCallback1));
        var anim = Animated(rt, clip, level, callback);
        rt.GameObject.SetActive(false);
        return anim;
    }

    /// <summary>
    /// The places and glue rigs hang from State7 in the work area, but the panel with the bottles
    /// hangs from root. Switching State7 on or off therefore leaves the panel as it is; it has its
    /// own switch.
    /// </summary>
    private static void Glue(RectTransform root, RectTransform area, GamePlay level)
    {
        var st = Root(area, "State7");
        level.objState7 = st.GameObject;
        // Both places lie on the same spot, (-175, 325). What keeps the colours apart is that the
        // red bottle lists the first place as its target and the yellow one the second.
        var first = Node(st, "GluePlace 1", Centre, EarAt + new Vector2(0, -20), EarSize);
        var second = Node(st, "GluePlace 2", Centre, EarAt + new Vector2(0, -20), EarSize);
        level.colliderState7_1 = Circle(first);
        level.colliderState7_2 = Circle(second);
        first.GameObject.SetActive(false);
        second.GameObject.SetActive(false);
        level.anim_7_1 = GlueRig(st, "Glue 1", "glue_red.json");
        level.anim_7_2 = GlueRig(st, "Glue 2", "glue_yellow.json");
        level.objHandTutorialState7 = FingertipHint(st, "HintGlue", EarAt + new Vector2(0, -30), 0.5f);

        level.rectPosEndCharacterState7 = Mark(root, "GlueView", GlueView);
        level.rectPosStartEarState7 = Mark(root, "GluePanelStart", PanelStart);
        var panel = Node(root, "GluePanel", Centre, PanelStart, new Vector2(1000, 330));
        Img(panel, "ui/banner_strip", sliced: true);
        level.rectLetterstate7 = panel;
        var boxes = new[] { ("red", new Vector2(-230, -10), first), ("yellow", new Vector2(230, -10), second) };
        var made = new List<(RectTransform Box, RectTransform Start, GapObject Bottle)>();
        foreach (var (colour, at, place) in boxes)
        {
            // The empty holder gives its box an origin of its own, so the slide is a move along x
            // inside it. The red box starts at -230 + 700 = 470 in panel coordinates.
            var holder = Node(panel, "Holder " + colour, Centre, at, Vector2.Zero);
            var start = Mark(holder, "BoxStart " + colour, new Vector2(GlueBoxSlide, 0));
            var box = Node(holder, "Box " + colour, Centre, start.anchoredPosition, new Vector2(240, 250));
            // Added before Front, so the box front covers the bottle's foot: the bottle spans y
            // -80 to 160 and the front -135 to 35.
            var bottle = Piece(box, "Bottle " + colour, Dir + "glue_" + colour, new Vector2(0, 40), new Vector2(110, 240), place.GameObject);
            // Piece hides what it makes, but here the box is the object that stays hidden, so the
            // bottle has to be on to appear with it.
            bottle.GameObject.SetActive(true);
            Pic(box, "Front", Dir + "glue_box", new Vector2(0, -50), new Vector2(220, 170));
            box.GameObject.SetActive(false);
            // The order counts: red becomes entry 0 and fills the _1 fields, yellow becomes entry
            // 1 and fills the _2 fields.
            made.Add((box, start, bottle));
        }
        (level.rectBoxState7_1, level.rectStartBoxState7_1, level.gapObjectState7_1) = made[0];
        (level.rectBoxState7_2, level.rectStartBoxState7_2, level.gapObjectState7_2) = made[1];
        // The first point is the panel itself, so the line starts from where the panel stands when
        // the line is first shown.
        level.line_7 = Guide(st, "line_7", panel, first);
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// A round trigger of radius 150 / 2 = 75, the circle that just fits the ear's square. It stays
    /// disabled until the level turns it on.
    /// </summary>
    private static CircleCollider2D Circle(RectTransform place)
    {
        var circle = place.GameObject.AddComponent<CircleCollider2D>();
        circle.radius = EarSize.X / 2;
        circle.isTrigger = true;
        circle.Enabled = false;
        return circle;
    }

    /// <summary>
    /// A glue animation lying over the ear, 10 below its centre. Loop is off, so it plays through
    /// once instead of starting over.
    /// </summary>
    private static SkeletonGraphic GlueRig(RectTransform parent, string name, string file)
    {
        var rt = Node(parent, name, Centre, EarAt + new Vector2(0, -10), EarSize);
        var rig = rt.GameObject.AddComponent<SkeletonGraphic>();
        rig.skeletonData = Content.Levels.Tobrin.TobrinRig.Load(rt.World, Dir + "rig/" + file);
        rig.loop = false;
        rt.GameObject.SetActive(false);
        return rig;
    }

    private static void NewEar(RectTransform area, GamePlay level)
    {
        var st = Root(area, "State8");
        level.objState8 = st.GameObject;
        // Hidden as well as disabled: both the object and its box must be switched on before the
        // ear can be dropped here.
        var place = Place(st, "NewEarPlace", EarAt, EarSize, shown: false);
        level.objColliderState8 = place.GameObject;
        level.rectPosStartGapObjectState8 = Mark(st, "NewEarStart", PieceStart);
        // Same picture and size as NewEarOn in Fur, so the dropped piece can give way to the fixed
        // ear without a visible change.
        level.gapObjectState8 = Piece(st, "NewEar", BearFigure.Picture("earskin", 0), PieceStart, EarSize, place.GameObject);
        level.rectGapObjectState8 = (RectTransform)level.gapObjectState8.Transform;
        level.objHandTutorialState8 = FingertipHint(st, "HintNewEar", new Vector2(0, PieceStart.Y), 0.5f);
        level.line_8 = Guide(st, "line_8", Mark(st, "NewEarWait", new Vector2(0, PieceStart.Y)), place);
    }

    private static void Fur(RectTransform area, Transform bear, GamePlay level)
    {
        // The new ear, with the rough fur it comes with and the soft fur patting gives it.
        var ear = BehindHead(bear, "NewEarOn", BearFigure.Picture("earskin", 0), EarAt, EarSize);
        // Both fur pictures are children of the ear, so they follow it and stay hidden until it is
        // shown.
        var oldFur = Pic(ear, "OldFur", "fx/dust_puff", new Vector2(-10, 20), new Vector2(120, 120));
        level.imgLongObjectState9 = oldFur.GetComponent<Image>();
        // The rough fur starts at alpha 1, the soft fur at alpha 0 and inactive, so the ear looks
        // rough at first. Showing the soft fur takes both its object and its alpha.
        level.imgLongObjectState9!.color = new Color(0.55f, 0.42f, 0.32f, 1f);
        var newFur = Pic(ear, "NewFur", "fx/glow_soft", new Vector2(-10, 20), new Vector2(150, 150));
        level.longMayPhai = newFur.GetComponent<Image>();
        level.longMayPhai!.color = new Color(1f, 0.9f, 0.75f, 0f);
        newFur.GameObject.SetActive(false);
        ear.GameObject.SetActive(false);
        // The field belongs to state 7, which ends with this ear in place; the ear is built here
        // because state 8 works on the fur it carries.
        level.objFullEarLState8 = ear.GameObject;

        var st = Root(area, "State9");
        level.objState9 = st.GameObject;
        var place = Place(st, "FurPlace", EarAt, EarSize, shown: false);
        level.objColliderState9 = place.GameObject;
        level.rectPosStartGapObjectState9 = Mark(st, "FurStart", PieceStart);
        level.gapObjectState9 = Piece(st, "FurPiece", "beargame/level1/tuft", PieceStart, new Vector2(36, 54), place.GameObject);
        level.rectGapObjectState9 = (RectTransform)level.gapObjectState9.Transform;
        // The pose is 15 left of and 27 above the ear's centre. FurPlace catches the drop anywhere
        // on the ear, and this pose says where the tuft ends up.
        level.poseFixedState9 = FurPose;
        // One hint points at the waiting tuft and the second at the ear.
        level.handtut9_1 = FingertipHint(st, "HintFur", new Vector2(0, PieceStart.Y), 0.5f);
        level.handtut9_2 = FingertipHint(st, "HintFurPlace", EarAt + new Vector2(0, -20), 0.5f);
        level.line_9 = Guide(st, "line_9", Mark(st, "FurWait", new Vector2(0, PieceStart.Y)), place);

        // The hammer pats between its lift and strike points once its holder has come to the ear.
        level.rectPosStartDapObjectState9 = Mark(st, "HammerStart", EarAt + new Vector2(600, 0));
        level.rectPosEndDapObjectState9 = Mark(st, "HammerEnd", EarAt);
        // Two levels of movement: the holder travels from 600 right of the ear to the ear, and the
        // hammer head moves inside it. The holder has no picture and so no size.
        var holder = Node(st, "Hammer", Centre, EarAt + new Vector2(600, 0), Vector2.Zero);
        var hammer = Pic(holder, "Head", "tools/hammer_toy", new Vector2(30, 10), new Vector2(80, 112));
        // The rotation is given in radians; 25 degrees is about 0.436.
        hammer.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 25f * MathF.PI / 180f);
        var dap = holder.GameObject.AddComponent<DapObject>();
        dap.myRect = hammer;
        // The marks are children of the holder, so the pats stay in place relative to it wherever
        // it stands. The strike points lie 60 to 80 lower than the lift points listed at the same
        // position.
        foreach (var at in new Vector2[] { new(45, 50), new(30, 60) }) dap.lstRectPoint1.Add(Mark(holder, "Lift", at));
        foreach (var at in new Vector2[] { new(20, -10), new(5, -20) }) dap.lstRectPoint2.Add(Mark(holder, "Strike", at));
        holder.GameObject.SetActive(false);
        level.dapObjectState9 = dap;
        level.rectDapObjectState9 = holder;
        // Works only if the button was assigned before this build; otherwise the object field is
        // left as it was.
        if (level.btnVoCucState9 != null) level.objVoCucState9 = level.btnVoCucState9.GameObject;
    }

    private static void Part(RectTransform area, GamePlay level)
    {
        var st = Root(area, "State10");
        level.objState10 = st.GameObject;
        // Under the dirt of the first states, over the bear.
        st.SetSiblingIndex(area.Find("Bear")!.GetSiblingIndex() + 1);
        // Lies in the state's node above the bear, so the threads draw over the fitted button,
        // which is a child of the bear.
        level.objState10_2 = Pic(st, "LooseThreads", Dir + "part_threads", PartAt, new Vector2(150, 150)).GameObject;
        // The fitted button belongs to the bear: the state's root goes once the head is painted.
        var fitted = Pic(area.Find("Bear")!, "Button", Dir + "part_button", PartAt, new Vector2(110, 110));
        // Width grows to 1.12 while height drops to 0.9, so the area stays about the same (1.12 ×
        // 0.9 = 1.008) and the button looks squeezed, not enlarged.
        var wobble = new AnimationClip("wobble", 0.6f, loop: true);
        wobble.Curve("", AnimatedProperty.ScaleX, (0f, 1f), (0.3f, 1.12f), (0.6f, 1f));
        wobble.Curve("", AnimatedProperty.ScaleY, (0f, 1f), (0.3f, 0.9f), (0.6f, 1f));
        var controller = new AnimatorController();
        controller.AddState("wobble", wobble);
        level.objGacState10_anim = fitted.GameObject.AddComponent<Animator>();
        level.objGacState10_anim.runtimeAnimatorController = controller;
        fitted.GameObject.SetActive(false);
        level.objGacState10_1 = fitted.GameObject;
        var place = Place(st, "ButtonPlace", PartAt, new Vector2(120, 120));
        // Place returns the transform, so the box it added is fetched back here; the level keeps
        // the collider itself.
        level.colliderNutState10 = place.GetComponent<BoxCollider2D>();
        level.rectPosStartGapPbjectState10 = Mark(st, "ButtonStart", PartStart);
        level.gapObjectState10 = Piece(st, "ButtonPiece", Dir + "part_button", PartStart, new Vector2(110, 110), place.GameObject);
        level.rectGapObjectState10 = (RectTransform)level.gapObjectState10.Transform;
        level.objHandTutorialState10 = FingertipHint(st, "HintButton", new Vector2(0, PartStart.Y), 0.5f);
        level.line_10 = Guide(st, "line_10", Mark(st, "ButtonWait", new Vector2(0, PartStart.Y)), place);
    }
}
