using System.Numerics;
using Game.Repair;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.MainScene;

/// <summary>The home screen: title, hero toy, Play and Album; the level list with its tabs; the album list; the loading overlay.</summary>
internal static class HomeBuilder
{
    public static ScreenHome Build(RectTransform canvas)
    {
        var (rt, group) = Panel(canvas, "ScreenHome");
        var home = rt.GameObject.AddComponent<ScreenHome>();
        home.cvGroup = group;
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);

        Img(Stretch(rt, "Background"), "backgrounds/bg_home");
        var ribbon = Node(rt, "TitleRibbon", top, new Vector2(0, -330), new Vector2(880, 185));
        Img(ribbon, "ui/panel_ribbon");
        Label(Node(ribbon, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 16), new Vector2(760, 120)), "Patchwork Pals", 70, Color.white);
        RoundButton(rt, "BtnSetting", "sky", new Vector2(1, 1), new Vector2(-130, -130), 150, "ui/icon_gear", home, nameof(ScreenHome.OnBtnSettingClick));

        var hero = Node(rt, "Hero", new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(700, 760));
        Img(Stretch(hero, "Glow"), "fx/glow_soft").color = new Color(1, 1, 1, 0.8f);
        Img(Node(hero, "Toy", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 740)), "toys/tobrin/tobrin_full", keepAspect: true);

        PillButton(rt, "BtnPlay", "green", bottom, new Vector2(0, 560), new Vector2(660, 190), "Play", home, nameof(ScreenHome.OnBtnPlay), "ui/icon_play", 76);
        var album = PillButton(rt, "BtnAlbum", "sky", bottom, new Vector2(0, 350), new Vector2(600, 170), "Album", home, nameof(ScreenHome.OnBtnAlbumClick), "ui/icon_album", 66);
        home.animBtnAlbum = album.GameObject.AddComponent<TweenAnimation>();

        home.uiLevelController = BuildLevelList(rt, home);
        home.uiAlbumController = AlbumBuilder.BuildList(rt, home);
        home.goAlbumActive = home.uiAlbumController.GameObject.Transform.Find("Header/AlbumTab/On")?.GameObject;
        home.goLoading = BuildLoadingOverlay(rt);
        return home;
    }

    private static UILevelController BuildLevelList(RectTransform screen, ScreenHome home)
    {
        var panel = Stretch(screen, "LevelList");
        Img(panel, "backgrounds/bg_home", raycast: true);
        var list = panel.GameObject.AddComponent<UILevelController>();
        var header = Node(panel, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -330), new Vector2(0, 200));
        RoundButton(panel, "BtnBack", "coral", new Vector2(0, 1), new Vector2(130, -130), 150, "ui/icon_back", home, nameof(ScreenHome.OnBtnBack));
        home.goLevelActive = Tab(header, "LevelTab", "levels", "Levels", new Vector2(-255, 0), home, nameof(ScreenHome.OnBtnLevelClick)).on;
        Tab(header, "AlbumTab", "album", "Album", new Vector2(255, 0), home, nameof(ScreenHome.OnBtnAlbumClick));
        home.goLevelActive.SetActive(false);

        var content = Node(panel, "Grid", new Vector2(0.5f, 1f), new Vector2(0, -500), new Vector2(980, 1300));
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = new Vector2(0, -520);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(300, 380);
        grid.spacing = new Vector2(40, 50);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = TextAnchor.UpperCenter;

        var cell = Node(content, "LevelCell", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 380));
        var item = cell.GameObject.AddComponent<UILevelItem>();
        item.screenHome = home;
        var face = Node(cell, "Face", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(300, 300));
        var bg = Img(face, "ui/cell_level", raycast: true);
        item.imgLevelIcon = Img(Node(face, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(230, 230)), (Sprite?)null);
        item.imgLevelIcon.preserveAspect = true;
        item.txtLevel = Label(Node(cell, "Name", new Vector2(0.5f, 0f), new Vector2(0, 38), new Vector2(300, 76)), "Level 1", 52, Ink);
        var lockGo = Stretch(face, "Lock");
        Img(lockGo, "ui/cell_lock_overlay");
        Img(Node(lockGo, "Ad", new Vector2(1, 1), new Vector2(-40, -40), new Vector2(110, 110)), "ui/badge_ads");
        item.goLock = lockGo.GameObject;
        var press = Press(face, item, nameof(UILevelItem.OnClick), bg);
        press.pressedScale = 0.95f;
        list.cellItem = item;
        list.goEmptyItem = Node(content, "Filler", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 380)).GameObject;
        panel.GameObject.SetActive(false);
        return list;
    }

    public static (GameObject on, Button button) Tab(RectTransform header, string name, string kind, string label, Vector2 pos, ScreenHome home, string method)
    {
        var tab = Node(header, name, new Vector2(0.5f, 0.5f), pos, new Vector2(480, 170));
        var off = Img(tab, $"ui/tab_{kind}_off", raycast: true);
        var on = Stretch(tab, "On");
        Img(on, $"ui/tab_{kind}_on");
        var text = Node(tab, "Label", new Vector2(0, 0.5f), new Vector2(310, 6), new Vector2(280, 110));
        Label(text, label, 58, Ink);
        var button = Press(tab, home, method, off);
        return (on.GameObject, button);
    }

    /// <summary>Covers and blocks everything while the bear game's scene loads, also when the home screen itself is hidden.</summary>
    private static GameObject BuildLoadingOverlay(RectTransform screen)
    {
        var overlay = Stretch(screen, "Loading");
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        group.ignoreParentGroups = true;
        // Drawn and hit above every screen, the result's buttons included.
        var layer = overlay.GameObject.AddComponent<Canvas>();
        layer.overrideSorting = true;
        layer.sortingOrder = 50;
        Img(overlay, "backgrounds/bg_loading", raycast: true);
        Img(Node(overlay, "Toy", new Vector2(0.5f, 0.5f), new Vector2(0, 160), new Vector2(560, 720)), "toys/bear/bear_full", keepAspect: true);
        Label(Node(overlay, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, -360), new Vector2(900, 110)), "Loading...", 72, Ink);
        overlay.GameObject.SetActive(false);
        return overlay.GameObject;
    }
}
