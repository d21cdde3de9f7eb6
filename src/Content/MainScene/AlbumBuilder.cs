/*
 * Builds the home screen's album panel and the view templates that the album's data items carry.
 * BuildList lays out a scrolling two-column grid, one template cell, a filler and an empty-state
 * group, and hands them to the UIAlbumController it returns. AttachViews works apart from the
 * panel: it goes through the AlbumAsset of the DataManager and stores a template on each item that
 * lacks one, chosen by level type. The bear's template is made here on top of ViewRoot; the other
 * two come from their own level's builder.
 */
using System.Numerics;
using Game.BearGame;
using Game.Framework;
using Game.Repair;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.MainScene;

/// <summary>The album list with its empty state, and the three family views its cells are built from.</summary>
internal static class AlbumBuilder
{
    public const string TobrinView = "AlbumView Tobrin";
    public const string BearView = "AlbumView Bear";
    public const string OrvikView = "AlbumView Orvik";

    private static readonly Vector2 AlbumCell = new(440, 440);

    public static UIAlbumController BuildList(RectTransform screen, ScreenHome home)
    {
        var panel = Stretch(screen, "AlbumList");
        Img(panel, "backgrounds/bg_album", raycast: true);
        var list = panel.GameObject.AddComponent<UIAlbumController>();
        var header = Node(panel, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -330), new Vector2(0, 200));
        RoundButton(panel, "BtnBack", "coral", new Vector2(0, 1), new Vector2(130, -130), 150, "ui/icon_back", home, nameof(ScreenHome.OnBtnBack));
        var tab = Node(header, "AlbumTab", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 170));
        Img(tab, "ui/tab_album_off");
        var on = Stretch(tab, "On");
        Img(on, "ui/tab_album_on");
        Label(Node(on, "Label", new Vector2(0, 0.5f), new Vector2(300, 6), new Vector2(260, 110)), "Album", 60, Ink);

        // Two big columns, each toy's picture large enough to enjoy, scrolling between the tab and the banner's strip.
        var viewport = Node(panel, "Viewport", new Vector2(0, 0), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        // The viewport's anchors span the panel, so these offsets are insets from its edges. The
        // header's centre is 330 below the top and it is 200 high, so it ends at 430; the 470
        // inset leaves 40 free under it.
        viewport.offsetMin = new Vector2(SafeMargin, ControlFloor);
        viewport.offsetMax = new Vector2(-SafeMargin, -470);
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = Node(viewport, "Grid", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(920, 1300));
        // With the pivot on the top edge, the height set by the fitter grows downward and the
        // first row keeps its place.
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = new Vector2(0, -30);
        // The height of 1300 is only a start value: the fitter replaces it with the grid's
        // preferred height, and that height is what gives the ScrollRect a distance to scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = panel.GameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        list.scrollRect = scroll;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        // Two cells of 440 and one gap of 40 make 920, the content's width; a change to any of the
        // three has to be carried over to the others.
        grid.cellSize = AlbumCell;
        grid.spacing = new Vector2(40, 40);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 2;
        grid.childAlignment = TextAnchor.UpperCenter;

        var cell = Node(content, "AlbumCell", new Vector2(0.5f, 0.5f), Vector2.Zero, AlbumCell);
        var bg = Img(cell, "ui/cell_album", raycast: true);
        var item = cell.GameObject.AddComponent<UIAlbumItem>();
        item.screenHome = home;
        // The picture above, the toy's name as a caption below it.
        var mask = Stretch(cell, "Mask", 32);
        // The caption is 76 high and centred 60 above the cell's bottom, so it reaches from 22 to
        // 98. Raising the mask's lower edge from 32 to 102 keeps the picture off it and leaves a
        // window of 376 by 306.
        mask.offsetMin = new Vector2(32, 102);
        mask.GameObject.AddComponent<RectMask2D>();
        item.txtName = Label(Node(cell, "Name", new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(380, 76)), "", 54, Ink);
        item.maskContent = mask.GameObject;
        Press(cell, item, nameof(UIAlbumItem.OnClick), bg).pressedScale = 0.95f;
        list.cellItem = item;
        list.goEmptyItem = Node(content, "Filler", new Vector2(0.5f, 0.5f), Vector2.Zero, AlbumCell).GameObject;

        var empty = Node(panel, "Empty", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(900, 1000));
        Img(Node(empty, "Frame", new Vector2(0.5f, 0.5f), new Vector2(0, 140), new Vector2(520, 610)), "ui/photo_frame");
        Img(Node(empty, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(220, 220)), "ui/icon_camera").color = UiSprites.Lighten(Ink, 0.55f);
        Label(Node(empty, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, -260), new Vector2(900, 100)), "No toys yet", 72, Ink);
        Label(Node(empty, "Hint", new Vector2(0.5f, 0.5f), new Vector2(0, -360), new Vector2(900, 80)), "Repair a toy to fill your album!", 46, UiSprites.Lighten(Ink, 0.3f), bold: false);
        list.goEmptyContent = empty.GameObject;
        // The template cell, the filler and the empty state are all children of the panel and stay
        // hidden with it until it is switched on.
        panel.GameObject.SetActive(false);
        return list;
    }

    /// <summary>Gives each family of the album catalog its view template.</summary>
    public static void AttachViews(World w, DataManager data)
    {
        // Without an album asset there is nothing to attach to, and the method ends quietly.
        var album = data.GetAsset<AlbumAsset>();
        if (album == null) return;
        foreach (var item in album.dataList)
        {
            // Items that already have a template are passed over, so a repeated call doesn't build
            // theirs again. A type with no view gets null and is simply looked at again next time.
            if (item == null || item.albumCharacterTemplate != null) continue;
            // Templates are made per item, not per family: two bear items without one get two
            // separate templates.
            item.albumCharacterTemplate = item.levelType switch
            {
                LevelType.Tobrin => Levels.Tobrin.TobrinAlbumView.Build(),
                LevelType.Bear => Bear(),
                LevelType.Orvik => Levels.Orvik.OrvikAlbumView.Build(w),
                _ => null,
            };
        }
    }

    private static RectTransform ViewRoot(string name, Type controller)
    {
        var go = GameObject.CreateTemplate(name, typeof(RectTransform), controller);
        go.Layer = UiLayer;
        var rt = (RectTransform)go.Transform;
        // Anchors on opposite corners with a zero size delta make the view fill whatever rectangle
        // it is put under.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    private static GameObject Bear()
    {
        var rt = ViewRoot(BearView, typeof(AlbumBearController));
        var preview = rt.GameObject.AddComponent<ItemHomeScreen>();
        var body = Stretch(rt, "Skin", 6);
        var img = Img(body, "toys/bear/bear_full", keepAspect: true);
        // One finished look of the bear so far: the preview's parts stay switched off until the bear game brings its pieces.
        preview.imgSkin = img;
        preview.indexCharacter = 1;
        // ViewRoot has already added the controller, so the lookup can't come back null; the link
        // lets the controller reach the skin image through the preview.
        rt.GameObject.GetComponent<AlbumBearController>()!.bearSkin = preview;
        return rt.GameObject;
    }
}
