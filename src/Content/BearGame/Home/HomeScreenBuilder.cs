/*
 * Lays out the home screen and fills the HomeScreen component with its buttons, hint dots,
 * carousel figures and settings dialog. Build works from back to front, so the buttons draw over
 * the figures and the dialog comes last. Preview makes one slot per character, built by
 * BearFigureBuilder and described to the carousel by an ItemHomeScreen. Slots, dots and badges
 * start inactive and wait for other code to show them. GreyWhenLocked is shared with the claw
 * machine's Go button.
 */
using System.Numerics;
using Game.BearGame;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Home;

/// <summary>
/// The home screen: title at the top with Settings beside it, the carousel figure in the middle
/// between its arrows, Fix it under it and Minigame and Skin along the bottom, each with its hint dot.
/// </summary>
public static class HomeScreenBuilder
{
    public const float Margin = 48f;
    /// <summary>
    /// Shrinks the 700×1150 plate to 504×828.
    /// </summary>
    public const float FigureScale = 0.72f;
    /// <summary>
    /// Has to stay higher than the order the settings dialog is drawn at, or the button disappears
    /// behind the dialog.
    /// </summary>
    public const int SettingOnTopOrder = 40;
    /// <summary>
    /// The arrows reuse this Y, so they stay level with the centre of the figure's plate when it
    /// changes.
    /// </summary>
    public static readonly Vector2 FigureLift = new(0, 70);

    /// <summary>Centre of the Minigame and Skin row: its bottom edge stays clear of the banner ad's strip.</summary>
    public const float BottomRowY = ControlFloor + 85f + 24f;

    public static HomeScreen Build(RectTransform parent)
    {
        var rt = Stretch(parent, "HomeScreen");
        var home = rt.GameObject.AddComponent<HomeScreen>();

        var ribbon = Node(rt, "Title", new Vector2(0.5f, 1), new Vector2(0, -Margin - 90), new Vector2(700, 150));
        Img(ribbon, "ui/panel_ribbon");
        Label(Node(ribbon, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(620, 100)), "Bear Pals", 72, Color.white);

        var figures = Node(rt, "Characters", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        home.transParentCharacters = figures;
        // The two points lie 1100 to either side of the centre. The widest figure part is the 900
        // wide wings, 648 after scaling, so a figure at a point does not overlap one in the
        // middle.
        home.transPointLeft = Node(rt, "PointLeft", new Vector2(0.5f, 0.5f), new Vector2(-1100, 0), Vector2.Zero);
        home.transPointRight = Node(rt, "PointRight", new Vector2(0.5f, 0.5f), new Vector2(1100, 0), Vector2.Zero);
        for (var c = 0; c < 3; c++)
        {
            // Both lists are filled in the same pass, so one character index is valid for the slot
            // and its item.
            var (figure, item) = Preview(figures, c);
            home.lstTransCharacters.Add(figure);
            home.lstItemHomeScreen.Add(item);
        }

        home.btnLeft = RoundButton(rt, "BtnLeft", "yellow", new Vector2(0.5f, 0.5f), new Vector2(-430, FigureLift.Y), 170, "ui/icon_back", null, null);
        home.btnRight = RoundButton(rt, "BtnRight", "yellow", new Vector2(0.5f, 0.5f), new Vector2(430, FigureLift.Y), 170, "ui/icon_next", null, null);

        // Sits 250 above the bottom row. With half heights of 95 and 85 that leaves a gap of 70
        // between the two rows.
        home.btnFixIt = PillButton(rt, "BtnFixIt", "green", new Vector2(0.5f, 0), new Vector2(0, BottomRowY + 250), new Vector2(620, 190), "Fix it", null, null, "ui/icon_play", 76);
        home.circleFixIt = Dot(home.btnFixIt);
        // Centred 255 off the middle with a width of 470, so this button and Skin each end 20
        // short of the centre line.
        home.btnMinigame = PillButton(rt, "BtnMinigame", "coral", new Vector2(0.5f, 0), new Vector2(-255, BottomRowY), new Vector2(470, 170), "Minigame", null, null, "ui/icon_star_filled", 50);
        home.circleMinigame = Dot(home.btnMinigame);
        home.btnSkin = PillButton(rt, "BtnSkin", "sky", new Vector2(0.5f, 0), new Vector2(255, BottomRowY), new Vector2(470, 170), "Skin", null, null, "ui/icon_heart", 58);
        home.circleModift = Dot(home.btnSkin);
        GreyWhenLocked(home.btnMinigame);
        GreyWhenLocked(home.btnSkin);

        home.btnSetting = RoundButton(rt, "BtnSetting", "sky", new Vector2(1, 1), new Vector2(-Margin - 75, -Margin - 90), 150, "ui/icon_gear", null, null);
        // Its own canvas lets it stand above the settings dialog while that is open.
        var own = home.btnSetting.GameObject.AddComponent<Canvas>();
        own.sortingOrder = SettingOnTopOrder;

        // A child of the home screen, so hiding the screen hides the dialog as well.
        home.settingDialog = SettingsBuilder.Build(rt);
        // The screen is returned active; BearHomeScene switches it off itself.
        return home;
    }

    /// <summary>
    /// Nests three nodes: the slot that the carousel gets, a plate carrying lift and scale, and the
    /// figure. Moving the slot therefore leaves the lift and scale untouched.
    /// </summary>
    private static (Transform figure, ItemHomeScreen item) Preview(RectTransform parent, int c)
    {
        var slot = Node(parent, "Character " + c, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var plate = Node(slot, "Plate", new Vector2(0.5f, 0.5f), FigureLift, Vector2.Zero);
        plate.LocalScale = new Vector3(FigureScale, FigureScale, 1);
        // One body image is enough here, because the preview changes bodies by swapping sprites
        // from lstSpriteSkin.
        var f = BearFigureBuilder.Build(plate, "Figure", c);
        BearFigureBuilder.DefaultLook(f, c, preview: true);
        // The item sits on the figure's root, two levels below the slot, which is why both are
        // returned.
        var item = f.Root.GameObject.AddComponent<ItemHomeScreen>();
        item.indexCharacter = c;
        item.isSkin = true;
        item.imgSkin = f.Skin;
        item.lstSpriteSkin.AddRange(BearFigureArt.Pictures(c, ACCENSORY.SKIN).Select(p => Sprite(p)!));
        item.isEye = true;
        (item.imgEye1, item.imgEye2) = (f.Eye1, f.Eye2);
        item.lstSpriteEye.AddRange(BearFigureArt.Pictures(c, ACCENSORY.EYE).Select(p => Sprite(p)!));
        if (f.Ear1 != null)
        {
            item.isEar = true;
            (item.imgEar1, item.imgEar2) = (f.Ear1, f.Ear2);
            item.lstSpriteEar.AddRange(BearFigureArt.Pictures(c, ACCENSORY.EAR).Select(p => Sprite(p)!));
            // The earskin pictures are not an accessory kind of their own, so they are loaded by
            // stem with a fixed count of 3.
            for (var i = 0; i < 3; i++) item.lstSpriteEarSkin.Add(Sprite(BearFigureArt.Picture(c, "earskin", i))!);
        }
        (item.isWing, item.isTie, item.isHead, item.isHeart) = (f.Wings.Count > 0, f.Ties.Count > 0, f.Heads.Count > 0, f.Hearts.Count > 0);
        item.lstObjWings.AddRange(f.Wings);
        item.rectTie = f.TieGroup;
        item.lstObjTies.AddRange(f.Ties);
        item.lstObjHead.AddRange(f.Heads);
        item.lstObjHeart.AddRange(f.Hearts);
        // Both mouths are read by index, so at least two are needed; only character 2 has them.
        // The topping flag thus follows the mouths, not the Toppings list.
        if (f.Mouths.Count > 1)
        {
            item.isTopping = true;
            (item.mouth1, item.mouth2) = (f.Mouths[0], f.Mouths[1]);
        }
        // Beside the head, clear of the pal's face, arms and feet and of the carousel's arrow.
        var badge = Node(f.Root, "Done", new Vector2(0.5f, 0.5f), new Vector2(340, 400), new Vector2(220, 132));
        Img(badge, "beargame/home/done_badge");
        badge.GameObject.SetActive(false);
        item.objSach = badge.GameObject;
        slot.GameObject.SetActive(false);
        return (slot, item);
    }

    /// <summary>The hint dot at a button's top right corner.</summary>
    private static GameObject Dot(Button b)
    {
        // A child of the button, so it moves and hides with it. Its centre is 18 inside the corner
        // and its half size is 42, so it sticks out by 24.
        var dot = Node(b.Transform, "Hint", new Vector2(1, 1), new Vector2(-18, -18), new Vector2(84, 84));
        Img(dot, "beargame/home/hint_dot");
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }

    /// <summary>A button that cannot act yet is drawn greyed, so its look and its handler agree.</summary>
    public static void GreyWhenLocked(Button b)
    {
        b.transition = Selectable.Transition.ColorTint;
        var colors = ColorBlock.defaultColorBlock;
        // All usable states share plain white, so the tint changes only when the button stops
        // being interactable.
        colors.normalColor = colors.highlightedColor = colors.pressedColor = colors.selectedColor = Color.white;
        colors.disabledColor = new Color(0.62f, 0.6f, 0.66f, 0.85f);
        // With no fade the grey appears and goes at once, in step with the interactable flag.
        colors.fadeDuration = 0f;
        b.colors = colors;
    }
}
