/*
 * Builds the dress-up panel, wires its parts into a ModifyScreen and returns it inactive. For each
 * character, Build makes an Inventory with one bar per accessory kind, then a figure that keeps a
 * reference to that inventory. Both are added to the screen's lists in the same pass, so the two
 * lists stay parallel and are indexed by character. Figure takes the parts from BearFigureBuilder
 * and lets One, Two or Three copy them into the component for that character. Tabs adds a tab for
 * every accessory kind, whichever characters use it.
 */
using System.Numerics;
using Game.BearGame;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Home;

/// <summary>
/// The dress-up panel: Back and OK at the top, the kind tabs down the left side, the figure of the
/// current character on its stage and that character's accessory bars along the bottom.
/// </summary>
public static class DressUpBuilder
{
    /// <summary>
    /// Gap to the screen edge. The corner buttons are centred at Margin + 75, half of their 150
    /// size, which puts their outer side 48 from the edge.
    /// </summary>
    public const float Margin = 48f;
    /// <summary>
    /// Shrinks the 700×1150 plate to 546×897 on screen.
    /// </summary>
    public const float StageScale = 0.78f;
    public static readonly Vector2 StageAt = new(60, 120);

    public static ModifyScreen Build(RectTransform parent)
    {
        var rt = Stretch(parent, "ModifyScreen");
        // Its figures and bars come to life the first time the panel opens, after the home's own.
        var screen = rt.GameObject.AddComponent<ModifyScreen>();

        // A zero-size node holding the scale and offset once for the three figures, which all
        // stand on the same spot. It is created before the bars, so the bars draw over the
        // figures.
        var stage = Node(rt, "Stage", new Vector2(0.5f, 0.5f), StageAt, Vector2.Zero);
        stage.LocalScale = new Vector3(StageScale, StageScale, 1);
        var bars = Stretch(rt, "Bars");
        for (var c = 0; c < 3; c++)
        {
            var inventory = Stretch(bars, "Inventory " + c).GameObject.AddComponent<Inventory>();
            // Figure copies this same Kinds list into lstAccensoryTypeModify, so bar number i and
            // type number i mean the same kind. Reordering one without the other would break that
            // match.
            foreach (var kind in BearFigureArt.Kinds[c])
            {
                var slots = BearFigureArt.Pictures(c, kind).Select(p => new SlotArt(p)).ToList();
                BarBuilder.Add(inventory, new BarSpec(BearFigureArt.Title(kind), slots) { Accessory = kind, AdsIndex = [2] });
            }
            screen.lstInventory.Add(inventory);
            // The inventory has to be built first, because the figure stores it as
            // currentInventory.
            screen.lstCharactermodify.Add(Figure(stage, c, inventory));
        }
        Tabs(rt, screen);

        var ribbon = Node(rt, "Title", new Vector2(0.5f, 1), new Vector2(0, -Margin - 90), new Vector2(600, 150));
        Img(ribbon, "ui/panel_ribbon");
        Label(Node(ribbon, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(520, 100)), "Dress up", 66, Color.white);
        screen.btnBack = RoundButton(rt, "BtnBack", "coral", new Vector2(0, 1), new Vector2(Margin + 75, -Margin - 90), 150, "ui/icon_back", null, null);
        screen.btnOke = RoundButton(rt, "BtnOK", "green", new Vector2(1, 1), new Vector2(-Margin - 75, -Margin - 90), 150, "ui/icon_check", null, null);
        rt.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Builds one character's figure with its default look and attaches the matching component. It
    /// is returned inactive, so no figure shows until one is switched on.
    /// </summary>
    private static CharacterModify Figure(RectTransform stage, int c, Inventory inventory)
    {
        // Character 1 changes its body by switching between whole images, so it needs them all
        // built. Character 0 swaps sprites on a single image.
        var f = BearFigureBuilder.Build(stage, "Figure " + c, c, allBodies: c == 1);
        BearFigureBuilder.DefaultLook(f, c, preview: false);
        // The type is spelled out because the three arms return different classes with no common
        // one among them. The last arm takes index 2.
        CharacterModify figure = c switch
        {
            0 => One(f),
            1 => Two(f),
            _ => Three(f),
        };
        figure.lstAccensoryTypeModify.AddRange(BearFigureArt.Kinds[c]);
        figure.currentInventory = inventory;
        f.Root.GameObject.SetActive(false);
        return figure;
    }

    /// <summary>
    /// Loads pictures 0 to count - 1 in order. The exclamation mark has no effect at run time: a
    /// null sprite would still take its place in the list, so later indexes do not shift.
    /// </summary>
    private static List<Sprite> Sprites(int c, string stem, int count)
        => Enumerable.Range(0, count).Select(i => Sprite(BearFigureArt.Picture(c, stem, i))!).ToList();

    /// <summary>
    /// One body image and a list of three sprites to put on it; ties are ready-made objects to
    /// switch on and off.
    /// </summary>
    private static CharOneModify One(BearFigure f)
    {
        var m = f.Root.GameObject.AddComponent<CharOneModify>();
        // This is the whole figure's root, not the body node, so moving or scaling it takes the
        // eyes and accessories along.
        m.rectSkin = f.Root;
        m.rectTie = f.TieGroup;
        m.imgSkin = f.Skin;
        m.lstSpriteSkin.AddRange(Sprites(0, "skin", 3));
        (m.imgEye1, m.imgEye2) = (f.Eye1, f.Eye2);
        m.lstSpriteEye.AddRange(Sprites(0, "eye", 3));
        m.lstObjTies.AddRange(f.Ties);
        return m;
    }

    /// <summary>
    /// Ears have two sprite lists: earskin holds the pictures the ears are first built with, and
    /// ear holds those of the EAR kind.
    /// </summary>
    private static CharTwoModify Two(BearFigure f)
    {
        var m = f.Root.GameObject.AddComponent<CharTwoModify>();
        m.rectSkin = f.Root;
        m.imgSkin = f.Skin;
        // Despite its name, this list receives the body Image objects, not sprites.
        m.lstSpriteSkin.AddRange(f.Skins);
        m.lstSpriteEarSkin.AddRange(Sprites(1, "earskin", 3));
        (m.imgEar1, m.imgEar2) = (f.Ear1, f.Ear2);
        m.lstSpriteEar.AddRange(Sprites(1, "ear", 3));
        (m.imgEye1, m.imgEye2) = (f.Eye1, f.Eye2);
        m.lstSpriteEye.AddRange(Sprites(1, "eye", 3));
        m.lstObjWings.AddRange(f.Wings);
        m.lstObjTies.AddRange(f.Ties);
        m.lstObjHead.AddRange(f.Heads);
        m.objHeart = f.HeartGroup;
        m.lstObjHeart.AddRange(f.Hearts);
        return m;
    }

    /// <summary>
    /// Passes no body image or body sprites. Hats, toppings and hearts are handed over both as
    /// items and as groups, so a whole set can be hidden at once.
    /// </summary>
    private static CharThreeModify Three(BearFigure f)
    {
        var m = f.Root.GameObject.AddComponent<CharThreeModify>();
        m.rectSkin = f.Root;
        (m.imgEye1, m.imgEye2) = (f.Eye1, f.Eye2);
        m.lstSpriteEye.AddRange(Sprites(2, "eye", 3));
        m.lstObjWings.AddRange(f.Wings);
        m.lstObjHead.AddRange(f.Heads);
        m.objHead = f.HeadGroup;
        m.objPrTopping = f.ToppingGroup;
        // The plain mouth, which DefaultLook has already hidden in favour of the first entry of
        // lstObjMouth.
        m.objMouth = f.Mouth;
        m.lstObjToppings.AddRange(f.Toppings);
        m.lstObjMouth.AddRange(f.Mouths);
        m.objHeart = f.HeartGroup;
        m.lstObjHeart.AddRange(f.Hearts);
        return m;
    }

    /// <summary>One tab per kind, in kind order, in a column that closes up around the hidden ones.</summary>
    private static void Tabs(RectTransform rt, ModifyScreen screen)
    {
        // The pivot is at the top, so the column runs down from y 700 to -330. Seven visible tabs
        // take 7 × 140 + 6 × 6 = 1016 of its 1030 height.
        var column = Node(rt, "Tabs", new Vector2(0, 0.5f), new Vector2(Margin + 80, 700), new Vector2(160, 1030), pivot: new Vector2(0.5f, 1f));
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 6;
        layout.childAlignment = TextAnchor.UpperCenter;
        // With control and expansion off, the layout only positions the tabs and each keeps its
        // own 150×140 size.
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        var on = Sprite("beargame/home/tab_on");
        var off = Sprite("beargame/home/tab_off");
        foreach (var kind in Enum.GetValues<ACCENSORY>())
        {
            var tab = Node(column, "Tab " + kind, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(150, 140));
            // An invisible image that catches presses over the full tab area, which is larger than
            // the 122×122 look node.
            var hit = Img(tab, (Sprite?)null, raycast: true);
            hit.color = new Color(1, 1, 1, 0);
            var look = Node(tab, "Look", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(122, 122));
            var controller = tab.GameObject.AddComponent<TabController>();
            controller.img = Img(look, off);
            // Replaces the 122×122 size set above with the picture's own size.
            controller.img.SetNativeSize();
            Img(Node(tab, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(88, 88)), TabIcon(kind), keepAspect: true);
            controller.accensoryType = kind;
            // Both colour fields hold sprites here: the tab's picture when selected and when not.
            controller.colorShow = on;
            controller.colorHide = off;
            controller.btnTab = Press(tab, null, null, hit);
            screen.lstTabController.Add(controller);
        }
    }

    /// <summary>
    /// Borrows each icon from a character that has that kind of item. The last arm covers the heart
    /// and would also catch any kind added to the enum without an arm of its own.
    /// </summary>
    private static string TabIcon(ACCENSORY kind) => kind switch
    {
        ACCENSORY.SKIN => "toys/bear/bear_icon",
        ACCENSORY.EYE => BearFigureArt.Picture(1, "eye", 1),
        ACCENSORY.EAR => BearFigureArt.Picture(1, "ear", 0),
        ACCENSORY.TIE => BearFigureArt.Picture(0, "tie", 0),
        ACCENSORY.HEAD => BearFigureArt.Picture(1, "head", 0),
        ACCENSORY.WINGS => BearFigureArt.Picture(1, "wings", 1),
        ACCENSORY.TOPPING => BearFigureArt.Picture(2, "topping", 0),
        _ => BearFigureArt.Picture(1, "heart", 0),
    };
}
