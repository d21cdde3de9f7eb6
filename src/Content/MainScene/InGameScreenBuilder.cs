/*
 * Builds the level engine's in-game screen under a canvas and fills in the references ScreenInGame
 * works with. Build adds the click blocker first, then the top bar, dialog, bottom row and three
 * select panels, so sibling order decides what is drawn over what. The tool, skin and item panels
 * share one generic path: a PanelLook describes the panel, SelectPanel builds it with its template
 * cell, and the caller stores the returned parts on the screen. Buttons are bound to ScreenInGame
 * methods by name. The level holder and the two particle effects are made outside the canvas.
 */
using System.Numerics;
using Game.Framework;
using Game.Repair;
using Platform;
using Platform.UI;
using static Content.MainScene.InGameUiKit;

namespace Content.MainScene;

/// <summary>
/// The in-game screen of "MainScene" on the 1080×1920 canvas: home and settings at the top corners
/// with the step progress bar between them, the story dialog under them, Back, Continue and Next along
/// the bottom, the tool, skin and item panels above those, the click blocker behind everything, and
/// the heal and sparkle effects in front of the toy.
/// </summary>
public static class InGameScreenBuilder
{
    private const float Margin = 48f;

    public static ScreenInGame Build(World w, Transform canvas)
    {
        // Components are added before their fields are filled, so the suspension has to cover the
        // whole build; otherwise their callbacks could run on half-wired objects.
        using (w.Lifecycle.Suspend())
        {
            var root = Stretch(canvas, nameof(ScreenInGame));
            var screen = root.GameObject.AddComponent<ScreenInGame>();
            screen.cvGroup = root.GameObject.AddComponent<CanvasGroup>();

            // As the root's first child the blocker lies under the controls added after it, which
            // therefore still take clicks while it is on. Its image has zero alpha and is there
            // only to be hit.
            var blocker = Stretch(root, "LockClick");
            Img(blocker, null).color = new Color(0f, 0f, 0f, 0f);
            screen.goLockClick = blocker.GameObject;

            BuildTopBar(screen, root);
            BuildDialog(screen, root);
            BuildBottomRow(screen, root);
            BuildToolPanel(screen, root);
            BuildSkinPanel(screen, root);
            BuildItemPanel(screen, root);

            // The holder has no parent, so a level placed in it isn't part of the canvas and isn't
            // switched off along with the screen's own object.
            screen.tfLevelHolder = w.CreateObject("LevelHolder").Transform;
            screen.fxHeal = Effect(w, "FxHeal", "fx/heal_heart", Color.Hex("#ff8fb1"));
            screen.fxSparkle = Effect(w, "FxSparkle", "fx/sparkle", Color.Hex("#ffe27a"));
            return screen;
        }
    }

    private static void BuildTopBar(ScreenInGame screen, RectTransform root)
    {
        RoundButton(root, "BtnHome", new Vector2(0, 1), new Vector2(Margin + 75, -Margin - 75), "coral", "ui/icon_home", screen, nameof(ScreenInGame.OnBtnHomeClick));
        RoundButton(root, "BtnSetting", new Vector2(1, 1), new Vector2(-Margin - 75, -Margin - 75), "sky", "ui/icon_gear", screen, nameof(ScreenInGame.OnBtnSettingClick));

        // The bar shares the corner buttons' centre line, Margin + 75 = 123 below the top. On a
        // 1080 wide canvas its 600 units run from 240 to 840, between the two buttons.
        var bar = Node(root, "ProcessBar", new Vector2(0.5f, 1), new Vector2(0, -Margin - 75), new Vector2(600, 64));
        Img(bar, Load("ui/progress_track"), raycast: false);
        var fill = Img(Stretch(bar, "Fill"), Load("ui/progress_fill"), raycast: false);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        var process = bar.GameObject.AddComponent<ProcessUIController>();
        process.imgProcess = fill;
        screen.process = process;
    }

    private static void BuildDialog(ScreenInGame screen, RectTransform root)
    {
        // Read the offset from the top down: margin 48, button row 150, gap 40, then half the
        // box's height of 300. The centre is thus 388 below the top and the box begins at 238.
        var box = Node(root, "StoryDialog", new Vector2(0.5f, 1), new Vector2(0, -Margin - 150 - 40 - 150), new Vector2(900, 300));
        Img(box, Load("ui/dialog_bubble"), raycast: false);
        var text = Node(box, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(760, 200));
        screen.txtStoryDialog = Label(text, "", 48, Ink, bold: false);
        screen.goStoryDialog = box.GameObject;
    }

    private static void BuildBottomRow(ScreenInGame screen, RectTransform root)
    {
        // The row's centre is 48 + 68 = 116 above the bottom edge. SelectPanel counts on a row 136
        // high, twice this 68, when it places the panels above, so the two numbers must change
        // together.
        var y = Margin + 68;
        screen.goBtnBack = PillButton(root, "BtnBack", new Vector2(0, 0), new Vector2(Margin + 160, y), "sky", "Back", null, screen, nameof(ScreenInGame.OnBtnBackClick)).GameObject;
        screen.goBtnContinue = PillButton(root, "BtnContinue", new Vector2(0.5f, 0), new Vector2(0, y), "yellow", "Go on", null, screen, nameof(ScreenInGame.OnBtnContinueClick)).GameObject;
        screen.goBtnNext = PillButton(root, "BtnNext", new Vector2(1, 0), new Vector2(-Margin - 160, y), "green", "Next", "ui/icon_next", screen, nameof(ScreenInGame.OnBtnNextClick)).GameObject;
    }

    /// <summary>The panel object, its banner (clipping the cells while it grows) and the row the cells sit in.</summary>
    private static (RectTransform panel, RectTransform banner, RectTransform row) Panel(RectTransform root, string name, Vector2 size, float y)
    {
        // The panel object is 970 wide whatever the banner's size; a narrower banner, such as the
        // item panel's 410, is centred in it.
        var panel = Node(root, name, new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(970, size.Y));
        var banner = Node(panel, "Banner", new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        Img(banner, Board(Cream, Peach), sliced: true);
        banner.GameObject.AddComponent<RectMask2D>();
        // The row is 40 smaller than the banner each way, which leaves a border of 20 on every
        // side.
        var row = Node(banner, "Cells", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.X - 40, size.Y - 40));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 28;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // Cells keep their own size and are only lined up. Three tool cells of 230 with gaps of 28
        // take 746 of the row's 930; a fourth would need 1004, more than the 970 banner, and the
        // mask would cut the outer ones.
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        return (panel, banner, row);
    }

    /// <summary>
    /// The button hangs on the panel, not on the banner, so the banner's mask doesn't clip it. Its
    /// centre is 20 in and 10 down from the banner's top right corner: (465, 140) for the tool
    /// panel's 970 by 300.
    /// </summary>
    private static GameObject CloseButton(RectTransform panel, ScreenInGame screen, string handler, float halfWidth, float halfHeight)
        => RoundButton(panel, "BtnClose", new Vector2(0.5f, 0.5f), new Vector2(halfWidth - 20, halfHeight - 10), "coral", "ui/icon_close", screen, handler, 120).GameObject;

    private static void BuildToolPanel(ScreenInGame screen, RectTransform root)
    {
        var p = SelectPanel<UIToolSelect, UIToolItem, ToolSkinDataItem>(screen, root, new PanelLook("ToolPanel", new Vector2(970, 300), 150,
            nameof(ScreenInGame.OnBtnCloseToolClick), "ToolCell", "ui/cell_tool", nameof(ScreenInGame.OnToolItemClick), 230), static (s, c) => s.cellItem = c);
        (screen.uiToolSelect, screen.bannerToolUI, screen.goCloseBannerTool) = (p.Select, p.Banner, p.Close);

        // The banner's top edge is 150 above the panel's centre, so the tag's centre sits 30 above
        // that edge. It is a child of the panel because the banner's mask would cut it off.
        var title = Node(p.Panel, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 150 + 30), new Vector2(420, 100));
        // Slot 1 lies between the banner and the close button, so the tag covers the banner's edge
        // but not the button.
        title.SetSiblingIndex(1);
        Img(title, Load("ui/banner_title_tag"), raycast: false);
        Label(Node(title, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(380, 80)), "Pick a tool", 44, Color.white);
        screen.goTitleBannerTool = title.GameObject;

        // Being a child of the close button, the hint moves with it and can't show while the
        // button is hidden.
        var hint = Node(p.Close.Transform, "Hint", new Vector2(0.5f, 0.5f), new Vector2(50, -70), new Vector2(110, 130));
        Img(hint, Load("ui/hand_tutorial"), raycast: false);
        screen.goCloseBannerToolTutorial = hint.GameObject;

        // The hand belongs to the template cell, so each copy of the cell brings its own.
        var handHint = Node(p.Cell.Transform, "HandHint", new Vector2(1, 0), new Vector2(-30, 30), new Vector2(100, 118));
        // Slot 1 comes right after the icon, which puts the ads badge and the selected mark in
        // front of the hand.
        handHint.SetSiblingIndex(1);
        Img(handHint, Load("ui/hand_tutorial"), raycast: false);
        p.Cell.goHandTutorial = handHint.GameObject;
    }

    private static void BuildSkinPanel(ScreenInGame screen, RectTransform root)
    {
        var p = SelectPanel<UISkinSelect, UISkinItem, SkinData>(screen, root, new PanelLook("SkinPanel", new Vector2(970, ScreenInGame.SkinBannerHeight), 130,
            nameof(ScreenInGame.OnBtnCloseSkinClick), "SkinCell", "ui/cell_skin", nameof(ScreenInGame.OnSkinItemClick), 190), static (s, c) => s.cellItem = c);
        (screen.uiSkinSelect, screen.bannerSkinUI, screen.goCloseBannerSkin) = (p.Select, p.Banner, p.Close);
    }

    /// <summary>
    /// At 410 wide the row has 370 units, room for a single cell of 190; two with their gap would
    /// need 408.
    /// </summary>
    private static void BuildItemPanel(ScreenInGame screen, RectTransform root)
    {
        var p = SelectPanel<UIItemSelect, UIItemAds, ItemAdsData>(screen, root, new PanelLook("ItemPanel", new Vector2(410, ScreenInGame.SkinBannerHeight), 130,
            nameof(ScreenInGame.OnBtnCloseItemStepClick), "ItemCell", "ui/cell_skin", nameof(ScreenInGame.OnItemStepAdsClick), 190), static (s, c) => s.cellItem = c);
        (screen.uiItemSelect, screen.bannerItemStepAds, screen.goCloseBannerItemStep) = (p.Select, p.Banner, p.Close);
    }

    /// <summary>A select panel's banner size, how far its centre sits above the bottom row, its close handler and its template cell.</summary>
    private sealed record PanelLook(string Name, Vector2 Size, float Lift, string CloseHandler, string CellName, string CellFrame, string CellHandler, float CellSize);

    private sealed record SelectPanelParts<TSelect, TCell>(TSelect Select, RectTransform Panel, RectTransform Banner, GameObject Close, TCell Cell);

    /// <summary>
    /// A select panel, hidden: its banner and cell row, the close button at the banner's top right, and the
    /// template cell with its ads badge and selected mark, handed to the panel's controller.
    /// </summary>
    private static SelectPanelParts<TSelect, TCell> SelectPanel<TSelect, TCell, TData>(ScreenInGame screen, RectTransform root, PanelLook look, Action<TSelect, TCell> bindCell)
        where TSelect : Behaviour where TCell : UILockableCell<TData> where TData : class
    {
        // Margin + 136 is the top of the bottom row at 184, and a gap of 60 brings the base to
        // 244. A lift of half the banner's height rests the banner on that base: the tool panel's
        // 150 for a height of 300 puts its centre at 394.
        var (panel, banner, row) = Panel(root, look.Name, look.Size, Margin + 136 + 60 + look.Lift);
        var select = panel.GameObject.AddComponent<TSelect>();
        var close = CloseButton(panel, screen, look.CloseHandler, look.Size.X / 2, look.Size.Y / 2);
        var cell = Cell<TCell>(row, look.CellName, look.CellFrame, screen, look.CellHandler, look.CellSize);
        cell.goAds = CellBadge(cell.Transform);
        cell.goSelected = CellMark(cell.Transform);
        // The lookup depends on the child name that Cell gives the icon; renaming it in one place
        // only makes this line throw.
        cell.ImgIcon = cell.Transform.Find("Icon")!.GameObject.GetComponent<Image>();
        // TSelect is known here only as a Behaviour, which has no cell field, so the caller's
        // delegate stores the template.
        bindCell(select, cell);
        // The controller sits on this object and goes inactive with it; the banner and the close
        // button stay active themselves and reappear when the panel is switched on.
        panel.GameObject.SetActive(false);
        return new SelectPanelParts<TSelect, TCell>(select, panel, banner, close, cell);
    }

    /// <summary>The template cell; its button is bound to the screen's handler with the cell as argument, so copies call with themselves.</summary>
    private static T Cell<T>(RectTransform row, string name, string frame, ScreenInGame screen, string handler, float size = 230) where T : Behaviour
    {
        var rt = Node(row, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var face = Img(rt, Load(frame));
        var cell = rt.GameObject.AddComponent<T>();
        Img(Node(rt, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(size * 0.66f, size * 0.66f)), null, raycast: false);
        Pressable(rt, face, screen, handler, cell, hasArgument: true);
        return cell;
    }

    private static GameObject CellBadge(Transform cell)
    {
        // The badge's centre is 36 in from the corner and half its side is 42, so it sticks out by
        // 6. Unlike the selected mark, it is left switched on in the template.
        var badge = Node(cell, "Ads", new Vector2(1, 1), new Vector2(-36, -36), new Vector2(84, 84));
        Img(badge, Load("ui/badge_ads"), raycast: false);
        return badge.GameObject;
    }

    private static GameObject CellMark(Transform cell)
    {
        var mark = Stretch(cell, "Selected");
        Img(mark, Load("ui/cell_selected"), raycast: false);
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    /// <summary>A burst of soft pictures in front of the toy, following the camera.</summary>
    internal static ParticleSystem Effect(World w, string name, string sprite, Color tint)
    {
        // The main camera has to exist before this runs for the effect to follow it; without one,
        // the effect becomes a root object and stays at z 10.
        var cam = Camera.main;
        var go = w.CreateObject(name, cam != null ? cam.Transform : null, typeof(ParticleSystem));
        go.Transform.LocalPosition = new Vector3(0, 0, 10);
        var fx = go.GetComponent<ParticleSystem>()!;
        fx.sprite = Load(sprite);
        fx.main.playOnAwake = false;
        fx.main.loop = false;
        fx.main.duration = 1f;
        fx.main.startLifetime = new MinMaxCurve(0.8f, 1.3f);
        fx.main.startSpeed = new MinMaxCurve(2f, 5f);
        fx.main.startSize = new MinMaxCurve(0.5f, 1.1f);
        fx.main.startColor = tint;
        // Negative gravity makes the pictures drift upward as they spread.
        fx.main.gravityModifier = -0.2f;
        // With no steady rate and no looping, the burst is the only source: each play gives 24
        // pictures at once, and the last is gone after at most 1.3 seconds.
        fx.emission.rateOverTime = 0f;
        fx.emission.bursts.Add(new ParticleBurst { time = 0f, count = 24f });
        fx.shape.shapeType = ParticleSystemShapeType.Circle;
        fx.shape.radius = 1.5f;
        fx.sizeOverLifetime.enabled = true;
        fx.colorOverLifetime.enabled = true;
        fx.sortingOrder = 500;
        return fx;
    }
}
