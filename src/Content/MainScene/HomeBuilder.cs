using System.Numerics;
using Game.Repair;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.MainScene;

/// <summary>The home screen: title, hero toy, Play and Album; the level list with its tabs; the album list; the loading overlay.</summary>
internal static class HomeBuilder
{
    private static readonly Vector2 LevelCard = new(900, 330);

    public static ScreenHome Build(RectTransform canvas)
    {
        var (rt, group) = Panel(canvas, "ScreenHome");
        var home = rt.GameObject.AddComponent<ScreenHome>();
        home.cvGroup = group;
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);

        Img(Stretch(rt, "Background"), "backgrounds/bg_home");
        // The toy is the screen's hero: from just above the buttons up behind the title ribbon's lower edge.
        var hero = Node(rt, "Hero", new Vector2(0.5f, 0f), new Vector2(0, 400 + 580), new Vector2(1080, 1160));
        Img(Stretch(hero, "Glow"), "fx/glow_soft").color = new Color(1, 1, 1, 0.8f);
        Img(Node(hero, "Toy", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 1160)), "toys/tobrin/tobrin_full", keepAspect: true);
        var ribbon = Node(rt, "TitleRibbon", top, new Vector2(0, -330), new Vector2(880, 185));
        Img(ribbon, "ui/panel_ribbon");
        Label(Node(ribbon, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 16), new Vector2(760, 120)), "Patchwork Pals", 70, Color.white);
        RoundButton(rt, "BtnSetting", "sky", new Vector2(1, 1), new Vector2(-130, -130), 150, "ui/icon_gear", home, nameof(ScreenHome.OnBtnSettingClick));

        // Play and Album side by side above the banner's strip, Play the bigger one.
        var rowY = ControlFloor + 110;
        PillButton(rt, "BtnPlay", "green", bottom, new Vector2(-202, rowY), new Vector2(580, 200), "Play", home, nameof(ScreenHome.OnBtnPlay), "ui/icon_play", 80);
        var album = PillButton(rt, "BtnAlbum", "sky", bottom, new Vector2(302, rowY), new Vector2(380, 180), "Album", home, nameof(ScreenHome.OnBtnAlbumClick), "ui/icon_album", 62);
        home.animBtnAlbum = album.GameObject.AddComponent<TweenAnimation>();

        home.uiLevelController = BuildLevelList(rt, home);
        home.uiAlbumController = AlbumBuilder.BuildList(rt, home);
        home.goAlbumActive = home.uiAlbumController.GameObject.Transform.Find("Header/AlbumTab/On").Alive()?.GameObject;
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
        home.goLevelActive = Tab(header, "LevelTab", "levels", "Levels", new Vector2(-245, 0), home, nameof(ScreenHome.OnBtnLevelClick)).on;
        // The level list's own tab is the active one; the album's tab here only leads there.
        Tab(header, "AlbumTab", "album", "Album", new Vector2(245, 0), home, nameof(ScreenHome.OnBtnAlbumClick)).on.SetActive(false);
        home.goLevelActive.SetActive(false);

        // One wide card a level, so the few levels fill the screen with big pictures and clear captions.
        var content = Node(panel, "Grid", new Vector2(0.5f, 1f), new Vector2(0, -500), new Vector2(900, 1160));
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = new Vector2(0, -500);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = LevelCard;
        grid.spacing = new Vector2(0, 40);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 1;
        grid.childAlignment = TextAnchor.UpperCenter;

        var cell = Node(content, "LevelCell", new Vector2(0.5f, 0.5f), Vector2.Zero, LevelCard);
        var item = cell.GameObject.AddComponent<UILevelItem>();
        item.screenHome = home;
        var face = Stretch(cell, "Face");
        var bg = Img(face, UiSprites.RoundedRect(160, 160, 60, new UiSprites.Style(Color.white, Cream, Color.Hex("#c98f6a"), 6f, 10f, Color.Hex("#e8c3a4")), "level_card"), raycast: true);
        bg.type = Image.Type.Sliced;
        var picture = Node(face, "Picture", new Vector2(0, 0.5f), new Vector2(190, 5), new Vector2(290, 290));
        Img(picture, "ui/cell_level");
        item.imgLevelIcon = Img(Node(picture, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(224, 224)), (Sprite?)null);
        item.imgLevelIcon.preserveAspect = true;
        item.txtLevel = Label(Node(face, "Name", new Vector2(0, 0.5f), new Vector2(360 + 240, 32), new Vector2(480, 110)), "Level 1", 76, Ink, anchor: TextAnchor.MiddleLeft);
        item.txtName = Label(Node(face, "Toy", new Vector2(0, 0.5f), new Vector2(360 + 240, -48), new Vector2(480, 70)), "", 50, UiSprites.Lighten(Ink, 0.3f), bold: false, anchor: TextAnchor.MiddleLeft);
        // The disc at the card's right end: play, or (drawn over it while locked) watch an ad to unlock.
        var disc = new Vector2(LevelCard.X - 100 - 190, 0);
        var play = Node(picture, "Go", new Vector2(0.5f, 0.5f), disc, new Vector2(120, 120));
        Img(play, "ui/button_round_green");
        Img(Node(play, "Icon", new Vector2(0.5f, 0.5f), new Vector2(4, 5), new Vector2(68, 68)), "ui/icon_play");
        var lockGo = Stretch(picture, "Lock");
        Img(lockGo, "ui/cell_lock_overlay");
        Img(Node(lockGo, "Ad", new Vector2(1, 1), new Vector2(-36, -36), new Vector2(104, 104)), "ui/badge_ads");
        var unlock = Node(lockGo, "GoAd", new Vector2(0.5f, 0.5f), disc, new Vector2(120, 120));
        Img(unlock, "ui/button_round_yellow");
        Img(Node(unlock, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 5), new Vector2(72, 72)), "ui/icon_ad_film");
        item.goLock = lockGo.GameObject;
        var press = Press(face, item, nameof(UILevelItem.OnClick), bg);
        press.pressedScale = 0.97f;
        list.cellItem = item;
        list.goEmptyItem = Node(content, "Filler", new Vector2(0.5f, 0.5f), Vector2.Zero, LevelCard).GameObject;
        panel.GameObject.SetActive(false);
        return list;
    }

    /// <summary>
    /// A tab: the inactive look is a flat lavender tab set lower with a muted label; the active one (its "On"
    /// child, drawn over it) is raised yellow with a dark label, so the current tab reads at a glance.
    /// </summary>
    public static (GameObject on, Button button) Tab(RectTransform header, string name, string kind, string label, Vector2 pos, ScreenHome home, string method)
    {
        var tab = Node(header, name, new Vector2(0.5f, 0.5f), pos, new Vector2(460, 170));
        var off = Img(tab, $"ui/tab_{kind}_off", raycast: true);
        off.color = new Color(1, 1, 1, 0.85f);
        Label(Node(tab, "Label", new Vector2(0, 0.5f), new Vector2(300, -6), new Vector2(260, 110)), label, 56, Color.Hex("#6c58b0"));
        var on = Stretch(tab, "On");
        Img(on, $"ui/tab_{kind}_on");
        Label(Node(on, "Label", new Vector2(0, 0.5f), new Vector2(300, 6), new Vector2(260, 110)), label, 60, Ink);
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
        Img(Node(overlay, "Toy", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(780, 960)), "toys/bear/bear_full", keepAspect: true);
        Label(Node(overlay, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, -480), new Vector2(900, 110)), "Loading...", 76, Ink);
        overlay.GameObject.SetActive(false);
        return overlay.GameObject;
    }
}
