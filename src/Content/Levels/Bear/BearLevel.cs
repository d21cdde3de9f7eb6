/*
 * Assembles the Bear level template in code. Build creates the root, then calls one private
 * builder per piece; each parents its objects under that root and returns what Build wires into
 * the BearLevelController. Spray, Wash and Dry share a recipe: a step with a highlight, tools
 * waiting at Park, cards bound to a tool's transform, trigger areas over the cards, and markers
 * for the tools' way in and out. AlbumView has to run before Dry, which takes the canvas it makes.
 * Data then wraps a built template for the catalog.
 */
using System.Numerics;
using Content.BearGame.Level2;
using Content.Levels.Tobrin;
using Game.BearGame;
using Game.Repair;
using Game.Framework;
using Platform;
using Platform.EraseMask;
using Platform.UI;
using static Content.Levels.Tobrin.TobrinKit;
using static Content.MainScene.UiKit;

namespace Content.Levels.Bear;

/// <summary>
/// The Bear level template of the main scene: the finished bear, shown as won after a bear level played
/// in the bear game, with the bear's album view on a small world canvas and the three bear steps, which
/// are initialised (tools parked, cards hidden) but never started here.
/// </summary>
public static class BearLevel
{
    public const int BeforeLayer = GameLayers.BeforeRepair;
    /// <summary>
    /// Common centre of the bear, its album canvas, the highlights, cards and dirt. Moving it moves
    /// all of these, but Park and the InPos markers hold their own coordinates and stay where they
    /// are.
    /// </summary>
    public static readonly Vector3 BearAt = new(0f, -1f, 0f);
    /// <summary>
    /// Scales the bear picture, and also the wet overlay and wet card that have to match its
    /// outline; the album canvas uses a hundredth of it.
    /// </summary>
    public const float BearScale = 1.7f;
    /// <summary>
    /// Where the four tools are created and where each step's OutPos marker stands, so a tool sent
    /// out returns to its starting place.
    /// </summary>
    private static readonly Vector3 Park = new(12f, -2f, 0f);

    /// <summary>
    /// Builds a fresh template on each call and returns its controller; the world is needed only to
    /// suspend the lifecycle.
    /// </summary>
    public static BearLevelController Build(World w)
    {
        // The lifecycle stays suspended until the return leaves this block, by which time the
        // references between level, album view and steps have been assigned.
        using (w.Lifecycle.Suspend())
        {
            var root = GameObject.CreateTemplate("BearLevel", typeof(BearLevelController));
            var level = root.GetComponent<BearLevelController>()!;
            level.animNote = "The finished bear.";
            var t = root.Transform;
            // Order -100 keeps the bench behind the bear at 0; wet fur (1), smudges (5) and
            // bubbles (6) go in front of it.
            Picture(t, "Workbench", new Vector3(0, 0, 50), "backgrounds/bg_workbench", -100, 2.6f);
            var bear = Picture(t, "Bear", BearAt, "toys/bear/bear_full", 0, BearScale);
            // One object fills three roles: clothes, current toy and, further down, the album's
            // plain bear. Hiding it through one of these references hides it for the others too.
            level.goWearclothes = bear.GameObject;
            level.goCurrent = bear.GameObject;
            level.goBefore = Before(t);
            (level.canvas, level.albumBearController) = AlbumView(t);
            level.albumBearController.goPlainBear = bear.GameObject;
            // List order is step order: spray, wash, dry.
            level.stepList.Add(Spray(t));
            level.stepList.Add(Wash(t));
            level.stepList.Add(Dry(t, level.canvas));
            return level;
        }
    }

    /// <summary>The catalog record the template is registered with.</summary>
    public static LevelDataItem Data(LevelController template) => new()
    {
        levelType = LevelType.Bear,
        Index = 1,
        Name = "Bear",
        IconPath = "toys/bear/bear_icon",
        Icon = Art("toys/bear/bear_icon"),
        LevelTemplate = template.GameObject,
    };

    /// <summary>Dirt seen only in the "before" picture.</summary>
    private static GameObject Before(Transform root)
    {
        // The smudges hang from one holder, so a single SetActive on it shows or hides the whole
        // set.
        var go = Child(root, "Before", Vector3.Zero);
        // Each entry is an x and y offset from BearAt, then a size that is doubled into the scale.
        // The first, (-3.2, 5.5, 1.6), lands at (-3.2, 4.5) with scale 3.2.
        var spots = new[] { (-3.2f, 5.5f, 1.6f), (2.8f, 2f, 2f), (-1.8f, -3f, 1.8f), (3f, -6f, 1.4f), (0.4f, 7.5f, 1.2f) };
        foreach (var (x, y, s) in spots)
        {
            var smudge = Picture(go.Transform, "Smudge", BearAt + new Vector3(x, y, 0), "fx/dust_puff", 5, s * 2f);
            smudge.color = new Color(0.55f, 0.42f, 0.32f, 0.85f);
            // The layer is set object by object, on each smudge and on the holder, because the
            // renderers sit on the smudges themselves.
            smudge.GameObject.Layer = BeforeLayer;
        }
        go.Layer = BeforeLayer;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Returns the world canvas together with the album controller on it, which drives a dressed
    /// bear assembled from BearFigure's parts.
    /// </summary>
    private static (Canvas, AlbumBearController) AlbumView(Transform root)
    {
        var go = new GameObject("BearCanvas", typeof(RectTransform), typeof(Canvas));
        go.Transform.SetParent(root, false);
        // The level's own layer, not the UI one: the main and photo cameras draw the dressed bear like the plain one.
        go.Layer = root.GameObject.Layer;
        var canvas = go.GetComponent<Canvas>()!;
        canvas.renderMode = RenderMode.WorldSpace;
        var rt = (RectTransform)go.Transform;
        rt.sizeDelta = new Vector2(700, 900);
        rt.LocalPosition = BearAt;
        // Turns canvas units into world units: 1.7 / 100 = 0.017, so the 700 by 900 canvas covers
        // 11.9 by 15.3 units under an unscaled root.
        rt.LocalScale = new Vector3(BearScale / 100f, BearScale / 100f, 1f);
        var view = new GameObject("AlbumView Bear", typeof(RectTransform), typeof(AlbumBearController), typeof(ItemHomeScreen));
        view.Transform.SetParent(go.Transform, false);
        view.Layer = go.Layer;
        ((RectTransform)view.Transform).sizeDelta = new Vector2(700, 900);
        var figure = BearFigure.Build(view.Transform, "Bear");
        // Passing true includes inactive parts, so pieces that are hidden now are on the right
        // layer when they are shown later.
        foreach (var t in figure.Root.GetComponentsInChildren<Transform>(true)) t.GameObject.Layer = go.Layer;
        // Starts at 1 because skin 0 stays visible: it is the image handed to imgSkin below.
        for (var i = 1; i < figure.Skins.Count; i++) figure.Skins[i].GameObject.SetActive(false);
        var preview = view.GetComponent<ItemHomeScreen>()!;
        preview.indexCharacter = BearFigure.Character;
        preview.isSkin = preview.isEar = preview.isEye = preview.isWing = preview.isTie = preview.isHead = preview.isTopping = preview.isHeart = true;
        preview.imgSkin = figure.Skins[0];
        preview.lstSpriteSkin.AddRange(BearFigure.Sprites("skin"));
        preview.lstSpriteEarSkin.AddRange(BearFigure.Sprites("earskin"));
        (preview.imgEar1, preview.imgEar2, preview.imgEye1, preview.imgEye2) = (figure.Ear1, figure.Ear2, figure.Eye1, figure.Eye2);
        preview.lstSpriteEar.AddRange(BearFigure.Sprites("ear"));
        preview.lstSpriteEye.AddRange(BearFigure.Sprites("eye"));
        preview.lstObjWings.AddRange(figure.Wings);
        preview.lstObjTies.AddRange(figure.Ties);
        preview.lstObjHead.AddRange(figure.Heads);
        preview.lstObjHeart.AddRange(figure.Hearts);
        // The second mouth copies the first one's anchored position, so swapping them does not
        // shift the face. It is made after the layer loop and therefore needs its own layer line.
        var grin = Img(Node(figure.Root, "Grin", new Vector2(0.5f, 0.5f), figure.Mouth.rectTransform.anchoredPosition, new Vector2(110, 70)), BearFigure.Picture("mouth", 1));
        grin.GameObject.Layer = go.Layer;
        grin.GameObject.SetActive(false);
        (preview.mouth1, preview.mouth2) = (figure.Mouth.GameObject, grin.GameObject);
        var album = view.GetComponent<AlbumBearController>()!;
        album.bearSkin = preview;
        return (canvas, album);
    }

    /// <summary>
    /// One tool and one card: the card follows the can's transform and uses Paint mode, while
    /// Wash's cards keep the default mode.
    /// </summary>
    private static BearStep1 Spray(Transform root)
    {
        var step = Step<BearStep1>(root, "BearStep1 Spray", BearAt);
        var t = step.Transform;
        step.goHighlight = Highlight(t, "Highlight", BearAt, 2f);
        var spray = Tool<MovablePaint>(t, "Spray", "tools/spray_can_teal", new Vector2(0.8f, 0.8f), Park);
        spray.DoesHold = true;
        step.movablePaint = spray;
        var card = Card(t, "DirtCard", BearAt, "fx/dust_puff", 6f, spray.Transform, 0.9f, mode: EraseMode.Paint);
        card.Manager.SetActive(true);
        (step.dirtPaintManager, step.dirtPaintCard, step.progressPaint, step.paintSortingGroup) = card;
        step.paintTriggerCheck = Trigger(t, "DirtArea", BearAt, new Vector2(8f, 10f));
        // Parented to the can so that the puff travels with it.
        step.goSprayFx = Cloud(spray.Transform, "SprayFx", Vector3.Zero, "fx/spray_puff", Color.Hex("#8fd3ff"));
        step.tfOutPos = Marker(t, "OutPos", Park);
        // Level with Park at y -2, so the way in is a straight 7 units along x, from 12 to 5.
        step.tfInPos = Marker(t, "InPos", new Vector3(5f, -2f, 0));
        return step;
    }

    /// <summary>
    /// Two tool and card pairs in one step: the soap works the small bubbles and the brush the big
    /// ones. Both tools share the same in and out markers.
    /// </summary>
    private static BearStep2 Wash(Transform root)
    {
        var step = Step<BearStep2>(root, "BearStep2 Soap and brush", BearAt);
        var t = step.Transform;
        step.goHighlight = Highlight(t, "Highlight", BearAt, 2f);
        var soap = Tool<MovablePaint>(t, "Soap", "tools/soap", new Vector2(1.6f, 1.2f), Park);
        var brush = Tool<MovablePaint>(t, "Brush", "tools/brush", new Vector2(1f, 1.2f), Park);
        soap.DoesHold = brush.DoesHold = true;
        (step.movableSoap, step.movableBrush) = (soap, brush);
        var small = Card(t, "SmallBubbles", BearAt + new Vector3(-1.5f, 2f, 0), "fx/bubble", 3f, soap.Transform, 0.8f);
        var big = Card(t, "BigBubbles", BearAt + new Vector3(1.5f, -2f, 0), "fx/bubble", 5f, brush.Transform, 0.9f);
        (step.smallBubbleManager, step.smallBubbleCard, step.progressSmallBubble, step.smallSortingGroup) = small;
        (step.bigBubbleManager, step.bigBubbleCard, step.progressBigBubble, step.bigSortingGroup) = big;
        // The area takes its centre from the card, so moving a card above moves its trigger area
        // too.
        step.smallTriggerCheck = Trigger(t, "SmallArea", small.Manager.Transform.LocalPosition, new Vector2(4f, 4f));
        step.bigTriggerCheck = Trigger(t, "BigArea", big.Manager.Transform.LocalPosition, new Vector2(6f, 6f));
        // These are the boxes on the trigger check objects themselves, so disabling one affects
        // that check as well.
        step.scratchSmallCollider = step.smallTriggerCheck.GetComponent<BoxCollider2D>();
        step.scratchBigCollider = step.bigTriggerCheck.GetComponent<BoxCollider2D>();
        step.tfOutPos = Marker(t, "OutPos", Park);
        step.tfInPos = Marker(t, "InPos", new Vector3(5f, -2f, 0));
        return step;
    }

    /// <summary>
    /// Takes the canvas from AlbumView, and uses the dryer's transform as the brush of a card
    /// shaped like the bear.
    /// </summary>
    private static BearStep3 Dry(Transform root, Canvas canvas)
    {
        var step = Step<BearStep3>(root, "BearStep3 Water and dryer", BearAt);
        var t = step.Transform;
        step.canvas = canvas;
        step.goHighlight = Highlight(t, "Highlight", BearAt, 2f);
        step.goWaterEffect = Cloud(t, "Water", BearAt + new Vector3(0, 6f, 0), "fx/water_drop", Color.Hex("#8fd3ff"));
        // Plain pictures at the same offsets as Wash's two cards, so the foam appears where it was
        // brushed on. Change the offsets in both methods together.
        step.goBubbleSmall = Picture(t, "BubbleSmall", BearAt + new Vector3(-1.5f, 2f, 0), "fx/bubble", 6, 2f).GameObject;
        step.goBubbleBig = Picture(t, "BubbleBig", BearAt + new Vector3(1.5f, -2f, 0), "fx/bubble", 6, 3f).GameObject;
        // The bear's own picture at the same place and scale, one order above it, tinted blue at
        // 45 percent opacity so the fur shows through.
        var wet = Picture(t, "FurWet", BearAt, "toys/bear/bear_full", 1, BearScale);
        wet.color = new Color(0.55f, 0.7f, 0.95f, 0.45f);
        step.goFurWet = wet.GameObject;
        var dryer = Tool<MovablePaint>(t, "Dryer", "tools/hair_dryer", new Vector2(1f, 1f), Park);
        dryer.DoesHold = true;
        step.movableDryer = dryer;
        var card = Card(t, "WetCard", BearAt, "toys/bear/bear_full", BearScale, dryer.Transform, 1f, mode: EraseMode.Paint);
        (step.wetPaintManager, step.wetPaintCard, step.progressPaint, step.wetSortingGroup) = card;
        step.paintTriggerCheck = Trigger(t, "WetArea", BearAt, new Vector2(8f, 10f));
        step.tfOutPos = Marker(t, "OutPos", Park);
        step.tfInPos = Marker(t, "InPos", new Vector3(5f, -2f, 0));
        return step;
    }
}
