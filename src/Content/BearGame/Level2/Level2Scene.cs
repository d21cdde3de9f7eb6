/*
 * Assembles the teddy bear repair scene in code and hands every piece to one GamePlay component,
 * which holds the references the level plays with. Build creates the canvas root and that
 * component, then runs the part builders in a fixed order, because later ones read what earlier
 * ones stored: WorkArea sets the area and the cotton, Level2Middle puts rigs and topping templates
 * on it, and Sewing lays the stitches on top. Pieces that belong to a later moment are created
 * inactive or disabled. The bars, effects, gift and closing background follow, and StartAt finally
 * applies the requested starting point.
 */
using System.Numerics;
using Content.MainScene;
using Game.BearGame;
using Game.BearGame.Level2;
using Platform;
using Platform.UI;
using static Content.BearGame.Widgets.WidgetKit;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Level2;

/// <summary>
/// The scene "Level2": the teddy bear on its work area, one tool or part per repair state, the nine
/// state bars and the six decoration bars, the page of state 17 and the decoration figure.
/// BEAR_DEBUG_KEYS=1 lets the Space key end a state; LEVEL2_START=n starts at state n, =decor at the
/// decoration pages.
/// </summary>
public static class Level2Scene
{
    public const string SceneName = "Level2";
    public const string DebugKeysVariable = "BEAR_DEBUG_KEYS";
    public const string StartVariable = "LEVEL2_START";

    /// <summary>Per state: the work area's anchored position and scale.</summary>
    public static readonly Vector3[] Views =
    [
        new(0, 0, 0.87f), new(0, 0, 0.87f), new(0, 0, 0.87f), new(0, 0, 0.87f), new(0, 80, 0.6f), new(250, -540, 2f),
        new(250, -300, 2f), new(250, -540, 2f), new(260, -560, 2.1f), new(0, -80, 2f), new(0, 0, 1f), new(0, -150, 1.3f),
        new(0, -150, 1.3f), new(0, 150, 1.3f), new(0, 150, 1.3f), new(0, -200, 1.1f), new(0, -200, 1.1f), new(0, 0, 1.1f),
        new(0, 100, 1.1f), new(0, 0, 1f), new(0, 0, 1f),
    ];

    /// <summary>
    /// The order is shared: the swatches of the colour bar, the level's colour list and the head
    /// paint textures made in Level2Scrubs are all generated from this array, so entry 1 is Sky in
    /// each. Adding a colour here extends all three together.
    /// </summary>
    public static readonly Color[] Colours = [Pink, Sky, Mint];

    /// <summary>What the gift may offer: the teddy's own accessories, by kind and picture name.</summary>
    public static readonly (ACCENSORY Kind, string Picture)[] GiftKinds =
        [(ACCENSORY.EYE, "eye"), (ACCENSORY.TIE, "tie"), (ACCENSORY.HEAD, "head"), (ACCENSORY.WINGS, "wings")];

    /// <summary>The opened body: the flap (fur out, lining in) over the stuffing.</summary>
    public static readonly Widgets.BookSheet[] BodySheets =
    [
        new("beargame/level2/page_lining", "beargame/level2/page_fur"),
        new("beargame/level2/page_inside", "beargame/level2/page_back"),
    ];

    /// <summary>
    /// Reads the switches from the environment. Only the exact text "1" turns the debug keys on,
    /// and an unset start variable arrives as null, which leaves the level's starting state
    /// untouched.
    /// </summary>
    public static void Build(World w)
        => Build(w, Environment.GetEnvironmentVariable(DebugKeysVariable) == "1", Environment.GetEnvironmentVariable(StartVariable));

    /// <summary>
    /// Builds the scene with explicit switches and returns the level, so a caller can choose the
    /// start without touching the environment.
    /// </summary>
    public static GamePlay Build(World w, bool debugKeys, string? start = null)
    {
        // The suspension spans the whole assembly and ends as the method returns, so components
        // are added, wired and given their start state within it. Anything the level needs set
        // beforehand belongs inside this block.
        using (w.Lifecycle.Suspend())
        {
            var scene = BearSceneKit.Build(w, BearFigure.Character);
            var root = Stretch(scene.LevelCanvas, "Level2GamePlay");
            var level = root.GameObject.AddComponent<GamePlay>();
            level.numState = GamePlay.StateCount;
            level.countDecor = GamePlay.DecorCount;
            level.isDebugKeys = debugKeys;
            level.objBGMain = scene.LevelCanvas.Find("Background")!.GameObject;
            // Created as the root's first child, so the work area and the other pieces added to
            // the root later are drawn over it.
            var oven = Img(Stretch(root, "BackgroundOven"), "beargame/bg_bear_room");
            oven.color = new Color(1f, 0.78f, 0.6f, 1f);
            level.objBGState5 = oven.GameObject;
            oven.GameObject.SetActive(false);
            // Must come before Level2Middle and Sewing, which both take level.myRect from here;
            // the tear also picks up the cotton's GapObject that this call stores.
            WorkArea(root, level);
            Level2Middle.Build(root, level);
            Decoration(root, level);
            // Runs after Level2Middle so that the stitches are later siblings than the tear mark,
            // its rigs and the cotton, and are drawn above them.
            Sewing(level);
            level.lstStateView.AddRange(Views);
            Level2Late.Build(root, scene, level);
            level.lstColourState11.AddRange(Colours);
            // Three entries from two pictures: indexes 0 and 1 both show mouth 0, and index 2
            // shows mouth 1.
            level.mouths.AddRange(new[] { 0, 0, 1 }.Select(m => Sprite(BearFigure.Picture("mouth", m))!));
            // Needs the template list that Level2Middle has filled. With its three templates, each
            // topping's list holds the same picture three times; run earlier, the count would be
            // zero and the lists empty.
            foreach (var i in Enumerable.Range(0, BearFigure.ItemCount))
            {
                // One picture for each of the shooter's templates.
                var topping = new SpriteList();
                topping.sprites.AddRange(Enumerable.Repeat(Sprite(BearFigure.Picture("topping", i))!, level.lstRectBoState17.Count));
                level.toppings.Add(topping);
            }
            Bars(scene.Inventory);
            level.vfxHealing = Effect(scene, "FxHeal", "fx/heal_heart", Pink, new Vector3(0, -1.2f, 10));
            level.vfxSparkle = Effect(scene, "FxSparkle", "fx/sparkle", Lemon, new Vector3(0, 0.5f, 10));
            scene.Gift.indexChar = BearFigure.Character;
            // Expands each gift kind into its numbered pictures, 0 up to ItemCount - 1, so every
            // kind offers as many pieces as its decoration bar.
            GiftBuilder.Offer(scene.Gift, "DataAccensory Teddy", GiftKinds.Select(k => (k.Kind, Enumerable.Range(0, BearFigure.ItemCount).Select(i => BearFigure.Picture(k.Picture, i)).ToArray())));
            ClosingBackground.Add(scene, level);
            BearSceneKit.Attach(scene, level);
            StartAt(scene, level, start);
            return level;
        }
    }

    /// <summary>
    /// Centre of the tear in work area coordinates. The mark, both rigs, the cotton's drop place
    /// and the stitches are all placed from it, so moving it moves them together.
    /// </summary>
    public static readonly Vector2 TearAt = new(0, -220);
    /// <summary>
    /// Offsets from TearAt, left to right, alternating between 20 above and 50 below it to make a
    /// zigzag. The first stitch therefore lands at (-150, -200) and the second at (-75, -270).
    /// </summary>
    public static readonly Vector2[] StitchAt = [new(-150, 20), new(-75, -50), new(0, 20), new(75, -50), new(150, 20)];

    /// <summary>State 14's tear: the stitch points in a row over it and the thread that joins them.</summary>
    private static void Sewing(GamePlay level)
    {
        var area = level.myRect!;
        var st = Node(area, "Sewing", Centre, Vector2.Zero, BearFigure.Size);
        var thread = Node(st, "Thread", Centre, Vector2.Zero, Vector2.Zero);
        var line = thread.GameObject.AddComponent<LineRenderer>();
        line.sortingOrder = 1000;
        line.startWidth = line.endWidth = 0.14f;
        line.startColor = line.endColor = Coral;
        var k = thread.GameObject.AddComponent<KhauMayVa>();
        k.lineRenderer = line;
        k.radius = 0.35f;
        k.spriteCircleWhite = Sprite("beargame/widgets/stitch_white");
        k.spriteCircleGreen = Sprite("beargame/widgets/stitch_green");
        // The list keeps the left-to-right order of StitchAt. Only the first stitch is built as a
        // raycast target; the other four start without one.
        for (var i = 0; i < StitchAt.Length; i++)
            k.transPoints.Add(Pic(st, "Stitch " + i, "beargame/widgets/stitch_white", TearAt + StitchAt[i], new Vector2(90, 90), raycast: i == 0));
        // Placed 170 below the last stitch, at (150, -370), where the seam ends.
        var pull = Hand(st, "HintPull", TearAt + StitchAt[^1] + new Vector2(0, -170));
        pull.GameObject.SetActive(false);
        k.objHandState = pull.GameObject;
        // The sewing component is disabled as well as its parent object hidden, so showing the
        // stitches alone does not start it.
        k.Enabled = false;
        level.khauMayVaState15 = k;
        level.objCircleState15 = st.GameObject;
        st.GameObject.SetActive(false);
    }

    /// <summary>
    /// Accepts "decor" in exactly that spelling, or a whole number from 1 to StateCount - 1. Null,
    /// other text, 0 and numbers out of range match neither branch and leave the normal start.
    /// </summary>
    private static void StartAt(BearScene scene, GamePlay level, string? start)
    {
        if (start == "decor")
        {
            scene.Config.isAutoDecor = true;
        }
        else if (int.TryParse(start, out var state) && state is > 0 and < GamePlay.StateCount)
        {
            level.isTest = true;
            level.currentState = state;
        }
    }

    private static void WorkArea(RectTransform root, GamePlay level)
    {
        var area = Node(root, "WorkArea", Centre, Vector2.Zero, BearFigure.Size);
        area.GameObject.AddComponent<CanvasGroup>();
        // Stored before the builders below run, since Level2Middle and Sewing later attach their
        // pieces through this reference.
        level.myRect = area;
        // The first state's view, so its guide line is laid where it is drawn.
        area.LocalScale = new Vector3(Views[0].Z, Views[0].Z, 1f);
        var bear = BearFigure.Build(area, "Bear");
        var head = Pic(bear.Root, "HeadColour", "fx/glow_soft", new Vector2(0, 270), new Vector2(420, 380));
        level.headObj12 = head.GetComponent<Image>();
        head.GameObject.SetActive(false);
        level.mouth = bear.Mouth;
        level.lstImageHeartState20.AddRange(bear.Hearts);
        Level2Scrubs.Build(area, level);
        Cotton(area, level);
        // Both hold buttons hang on the root, not on the work area, so the per-state zoom and
        // shift of the area does not move or resize them.
        level.btnVoCucState9 = HoldButton(root, "BtnPat", "green");
        level.btnVoCucState17 = HoldButton(root, "BtnFeed", "yellow");
        Level2Early.Build(root, area, level);
    }

    /// <summary>
    /// Lies off to the right and below the tear. Level2Middle reuses it for the start marker, and
    /// its height for the hand hint and the start of the guide line.
    /// </summary>
    public static readonly Vector2 CottonStart = new(520, -480);

    /// <summary>State 13's cotton: dragged into the tear, one pick for its <see cref="GapObject"/>.</summary>
    private static void Cotton(RectTransform area, GamePlay level)
    {
        var place = Node(area, "CottonPlace", Centre, TearAt, new Vector2(160, 120));
        // A trigger only reports overlaps and does not push the cotton away. The place is listed
        // in the cotton's TriggerObject2 below, which links the two.
        level.colliderCottonState14 = Collide(place, trigger: true);
        place.GameObject.SetActive(false);
        var cotton = Pic(area, "Cotton", "beargame/level1/cotton", CottonStart, new Vector2(150, 150), raycast: true);
        // The cotton's collider starts disabled, apart from the object itself being inactive, so
        // both have to be switched on before it can meet the drop place.
        Collide(cotton).Enabled = false;
        Carried(cotton);
        cotton.GameObject.AddComponent<DragObject>();
        cotton.GameObject.AddComponent<TriggerObject2>().lstObjectTrigger.Add(place.GameObject);
        var gap = cotton.GameObject.AddComponent<GapObject>();
        // Matches the single collider registered on the next line; a second pick would need both
        // raised.
        gap.numGap = 1;
        gap.colliders.Add(cotton.GetComponent<BoxCollider2D>()!);
        cotton.GameObject.SetActive(false);
        level.gapObjectState14 = gap;
    }

    /// <summary>
    /// Makes a hidden round button anchored to the bottom centre of the root, 420 up. The colour
    /// completes the picture name, so "green" loads ui/button_round_green and any new value needs a
    /// picture of that name.
    /// </summary>
    private static ButtonController HoldButton(RectTransform root, string name, string colour)
    {
        var rt = Node(root, name, new Vector2(0.5f, 0f), new Vector2(0, 420), new Vector2(240, 240));
        Img(rt, $"ui/button_round_{colour}", raycast: true);
        Img(Stretch(rt, "Icon", 60), "ui/hand_tutorial", keepAspect: true);
        var button = rt.GameObject.AddComponent<ButtonController>();
        rt.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Where the pages' figure stands and how big: every page's zoom then keeps the bear's face and the
    /// item clear of Next below and of the progress bar above.
    /// </summary>
    public static readonly Vector2 DecorStageAt = new(0, 300);
    public const float DecorStageScale = 0.75f;

    /// <summary>
    /// Builds a second bear, separate from the one being repaired, and gives the level its parts
    /// beside the sprite lists they can switch to. The stage carries the offset and the 0.75 scale,
    /// which leaves the figure's own transform free for the level; objSkin, rectSkin and transNv
    /// all refer to that same figure.
    /// </summary>
    private static void Decoration(RectTransform root, GamePlay level)
    {
        var stage = Node(root, "DecorStage", Centre, DecorStageAt, BearFigure.Size);
        stage.LocalScale = new Vector3(DecorStageScale, DecorStageScale, 1);
        var figure = BearFigure.Build(stage, "Decoration");
        level.objSkin = figure.Root.GameObject;
        level.rectSkin = figure.Root;
        level.transNv = figure.Root;
        level.lstSpriteSkin.AddRange(figure.Skins);
        level.mouthSkin = figure.Mouth;
        level.lstSpriteEarSkin.AddRange(BearFigure.Sprites("earskin"));
        level.imgEar1 = figure.Ear1;
        level.imgEar2 = figure.Ear2;
        level.lstSpriteEar.AddRange(BearFigure.Sprites("ear"));
        level.imgEye1 = figure.Eye1;
        level.imgEye2 = figure.Eye2;
        level.lstSpriteEye.AddRange(BearFigure.Sprites("eye"));
        level.lstObjTies.AddRange(figure.Ties);
        level.lstObjHead.AddRange(figure.Heads);
        level.lstObjWings.AddRange(figure.Wings);
    }

    /// <summary>
    /// Adds nine state bars and then six decoration bars, in the order listed. The first four take
    /// their pictures from Level2Scrubs.SlotTools, which also builds one scrubbing tool per slot,
    /// so slot and tool indexes agree.
    /// </summary>
    private static void Bars(Inventory inventory)
    {
        // The three helpers build on each other: Items makes numbered pictures and passes them to
        // Tools, and Decor copies that result with an accessory kind added. AdsIndex 2, the third
        // slot, is thus kept by every bar made through them; the colour bar sets it itself.
        BarSpec Tools(string title, params string[] pictures) => new(title, pictures.Select(p => new SlotArt(p)).ToList()) { AdsIndex = [2] };
        BarSpec Items(string title, string kind) => Tools(title, Enumerable.Range(0, BearFigure.ItemCount).Select(i => BearFigure.Picture(kind, i)).ToArray());
        BarSpec Decor(string title, string kind, ACCENSORY a) => Items(title, kind) with { Accessory = a };
        foreach (var bar in new[]
        {
            Tools("Clean it", Level2Scrubs.SlotTools[0]),
            Tools("Soap it", Level2Scrubs.SlotTools[1]),
            Tools("Brush it", Level2Scrubs.SlotTools[2]),
            Tools("Dry it", Level2Scrubs.SlotTools[3]),
            Tools("Scissors", "tools/scissor_pink", "tools/scissor_teal", "tools/scissor_gold"),
            new BarSpec("Pick a colour", Colours.Select(c => new SlotArt("beargame/colour_swatch", c)).ToList()) { AdsIndex = [2] },
            Tools("Scissors", "tools/scissor_teal", "tools/scissor_pink", "tools/scissor_gold"),
            Items("Pick a heart", "heart"),
            Items("Pick a topping", "topping"),
            Decor("Fur", "skin", ACCENSORY.SKIN),
            Decor("Ears", "ear", ACCENSORY.EAR),
            Decor("Eyes", "eye", ACCENSORY.EYE),
            Decor("Ties", "tie", ACCENSORY.TIE),
            Decor("Hats", "head", ACCENSORY.HEAD),
            Decor("Wings", "wings", ACCENSORY.WINGS),
        })
            BarBuilder.Add(inventory, bar);
    }

    private static ParticleSystem Effect(BearScene scene, string name, string sprite, Color tint, Vector3 local)
    {
        var fx = InGameScreenBuilder.Effect(scene.Camera.World, name, sprite, tint);
        // Parenting to the camera keeps the effect at the same spot in view wherever the camera
        // goes. The local position is set afterwards, so it counts from the camera, 10 units along
        // its z axis.
        fx.Transform.SetParent(scene.Camera.Transform, false);
        fx.Transform.LocalPosition = local;
        return fx;
    }
}
