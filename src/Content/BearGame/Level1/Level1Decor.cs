/*
 * Builds what the level shows around the repair itself: a hidden figure with one skin image, a
 * pair of eyes and three ties, the item bars, and the contents of the gift popup. Build hands its
 * nodes to GamePlay fields, Bars fills the scene's inventory and Gift refills the popup. All three
 * take their pictures from Level1Art in item order, so index i means the same item in a sprite
 * list, a bar and a gift group. Level1Toy also calls Eyes, so the finished toy and this figure
 * share eye size and spacing.
 */
using System.Numerics;
using Game.BearGame;
using Game.BearGame.Level1;
using Platform;
using Platform.UI;
using static Content.BearGame.Widgets.WidgetKit;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Level1;

/// <summary>The dressed-up figure of the decoration pages, the level's bars and character 0's gift.</summary>
internal static class Level1Decor
{
    /// <summary>
    /// Offsets from the figure's centre; entry 0 goes to the left image and entry 1 to the right,
    /// mirrored in x.
    /// </summary>
    public static readonly Vector2[] EyeAt = [new(-105, 312), new(105, 312)];
    public static readonly Vector2 EyeSize = new(80, 100);
    public static readonly Vector2 TieAt = new(0, 112);
    public static readonly Vector2 TieSize = new(240, 140);

    /// <summary>Two eyes in a group of their own, so a skin can move them together.</summary>
    public static (RectTransform group, Image left, Image right) Eyes(RectTransform figure, string picture)
    {
        var group = Stretch(figure, "Eyes");
        var left = Img(Node(group, "Eye L", Centre, EyeAt[0], EyeSize), picture);
        var right = Img(Node(group, "Eye R", Centre, EyeAt[1], EyeSize), picture);
        return (group, left, right);
    }

    /// <summary>
    /// Where the pages' figure stands and how big: small and high enough that the whole bear clears
    /// Next and the bar, which also keeps the zoomed head above Next and the tie page's eyes below the top.
    /// </summary>
    public static readonly Vector2 StageAt = new(0, 215);
    public const float StageScale = 0.75f;

    public static void Build(BearScene scene, GamePlay level)
    {
        var stage = Node(scene.LevelCanvas, "Stage", Centre, StageAt, Level1Scene.ToySize);
        // The scale sits on the stage, so the figure inside keeps a local scale of 1 for code that
        // moves it through rectSkin or transNv. At 0.75 the 700 by 1080 toy takes up 525 by 810
        // units of the stage's parent.
        stage.LocalScale = new Vector3(StageScale, StageScale, 1);
        var figure = Node(stage, "Figure", Centre, Vector2.Zero, Level1Scene.ToySize);
        level.objSkin = figure.GameObject;
        level.rectSkin = figure;
        level.transNv = figure;
        var skin = Node(figure, "Skin", Centre, new Vector2(0, -7.7f), Level1Scene.ToySize);
        level.imgSkin = Img(skin, Level1Art.Accessory(ACCENSORY.SKIN, 0));
        level.lstSpriteSkin.AddRange(Level1Art.Accessories(ACCENSORY.SKIN).Select(p => Sprite(p)!));
        var (eyes, left, right) = Eyes(figure, Level1Art.Accessory(ACCENSORY.EYE, 0));
        eyes.anchoredPosition = new Vector2(0, -5);
        level.rectEye = eyes;
        level.imgEye1 = left;
        level.imgEye2 = right;
        level.lstSpriteEye.AddRange(Level1Art.Accessories(ACCENSORY.EYE).Select(p => Sprite(p)!));
        var ties = Stretch(figure, "Ties");
        level.rectTie = ties;
        // Skin and eyes have one set of images and a sprite list, but each tie is an object of its
        // own. All start hidden, so the figure wears none until one is activated.
        foreach (var picture in Level1Art.Accessories(ACCENSORY.TIE))
        {
            var tie = Pic(ties, "Tie", picture, TieAt, TieSize);
            tie.GameObject.SetActive(false);
            level.lstObjTies.Add(tie.GameObject);
        }
        figure.GameObject.SetActive(false);
    }

    /// <summary>
    /// The bars are added in page order: patches, then the kinds in the order of Level1Art.Kinds.
    /// Keep the two orders alike when adding a kind.
    /// </summary>
    public static void Bars(Inventory inventory)
    {
        BarBuilder.Add(inventory, new BarSpec("Pick a patch", Enumerable.Range(0, 3).Select(i => new SlotArt(Level1Art.Patch(i))).ToList()));
        BarBuilder.Add(inventory, new BarSpec("Fur", Art(ACCENSORY.SKIN)) { AdsIndex = [2], Accessory = ACCENSORY.SKIN });
        BarBuilder.Add(inventory, new BarSpec("Eyes", Art(ACCENSORY.EYE)) { AdsIndex = [2], Accessory = ACCENSORY.EYE });
        BarBuilder.Add(inventory, new BarSpec("Bow ties", Art(ACCENSORY.TIE)) { AdsIndex = [2], Accessory = ACCENSORY.TIE });
    }

    private static List<SlotArt> Art(ACCENSORY kind) => Level1Art.Accessories(kind).Select(p => new SlotArt(p)).ToList();

    /// <summary>Gives the gift popup character 0's set: its kinds, their item counts and their pictures.</summary>
    public static void Gift(GiftPopup gift)
    {
        // Read the holder before the loop below destroys the old items, because it comes from the
        // first one's parent. An empty list or a null first entry falls back to the popup's own
        // transform.
        var holder = gift.lstGiftItems.Count > 0 && gift.lstGiftItems[0] != null ? gift.lstGiftItems[0].Transform.Parent! : gift.Transform;
        foreach (var old in gift.lstGiftItems)
            if (old != null) EngineObject.DestroyImmediate(old.GameObject);
        gift.lstGiftItems.Clear();
        var data = Asset.Create<DataAccensory>("DataAccensory Honey");
        // Each pass adds one entry to lstAccensory, lstTotal and lstGiftItems, so a position
        // stands for the same kind in all three.
        foreach (var kind in Level1Art.Kinds)
        {
            data.lstAccensory.Add(kind);
            data.lstTotal.Add(Level1Art.ItemsPerKind);
            var group = Stretch(holder, "Gift " + kind);
            var item = group.GameObject.AddComponent<GiftPopupItem>();
            item.aCCENSORY = kind;
            foreach (var picture in Level1Art.Accessories(kind))
            {
                var pic = Stretch(group, kind.ToString(), 40);
                Img(pic, picture, keepAspect: true);
                pic.GameObject.SetActive(false);
            }
            item.Reset();
            group.GameObject.SetActive(false);
            gift.lstGiftItems.Add(item);
        }
        gift.dataAccensory = data;
    }
}
