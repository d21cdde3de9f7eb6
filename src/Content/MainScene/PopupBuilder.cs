/*
 * Builds each popup of the main scene under the canvas and returns its component with the
 * references filled in. Most start from Panel, which gives a rectangle and a canvas group, then
 * add the popup component, a board and its contents; the no-internet popup makes its own root
 * instead. Buttons are either bound here to a popup method by name, or made without a handler and
 * stored in the popup's fields. Switch, State and CloseButton hold the parts that the settings and
 * inspect popups need.
 */
using System.Numerics;
using Game.Framework;
using Game.Repair;
using Game.Services;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.MainScene;

/// <summary>The main scene's popups: settings, inspect, leave-level, rating, ad break and no internet.</summary>
internal static class PopupBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static PopupSetting Setting(RectTransform canvas)
    {
        var (rt, group) = Panel(canvas, "PopupSetting");
        var popup = rt.GameObject.AddComponent<PopupSetting>();
        popup.canvasGroup = group;
        // Centred, so its ribbon clears the title ribbon of the screen behind it.
        var board = Board(rt, "Settings", new Vector2(860, 800), -20);
        // The three rows below are centred 170 units apart and are 160 tall, which leaves a gap of
        // 10 between them.
        popup.board = board;
        (popup.musicToggle, popup.btnMusic) = Switch(board, "Music", "music", 130);
        (popup.soundToggle, popup.btnSound) = Switch(board, "Sound", "speaker", -40);
        (popup.vibrateToggle, popup.btnVibration) = Switch(board, "Vibration", "vibration", -210);
        // No handler is bound here; the popup gets the button through its field.
        popup.btnExit = CloseButton(board, "BtnExit", null, null);
        return popup;
    }

    /// <summary>
    /// Builds one settings row and returns its toggle with the button that presses it. Both looks
    /// are built in full on top of each other, and the toggle holds one object for each, so
    /// changing state means switching objects on and off. The icon name gives two sprites: "music"
    /// loads "ui/icon_music" and "ui/icon_music_off".
    /// </summary>
    private static (ToggleController, Button) Switch(RectTransform board, string label, string icon, float y)
    {
        var row = Node(board, label + "Row", Centre, new Vector2(0, y), new Vector2(720, 160));
        Img(Node(row, "Badge", new Vector2(0, 0.5f), new Vector2(75, 0), new Vector2(140, 140)), "ui/button_round_sky");
        Label(Node(row, "Label", new Vector2(0, 0.5f), new Vector2(330, 0), new Vector2(320, 100)), label, 56, Ink, anchor: TextAnchor.MiddleLeft);
        var toggle = row.GameObject.AddComponent<ToggleController>();
        toggle.goOn = State(row, "On", $"ui/icon_{icon}", "ui/toggle_on").GameObject;
        toggle.goOff = State(row, "Off", $"ui/icon_{icon}_off", "ui/toggle_off").GameObject;
        // Leaves the row showing its On look, so the two looks don't overlap at the start.
        toggle.goOff.SetActive(false);
        // The press area shares the anchor and offset of the switch pictures but is larger, 220 by
        // 150 against 200 by 110. It lies outside both states, so it stays active whichever look
        // is shown.
        var sw = Node(row, "Switch", new Vector2(1, 0.5f), new Vector2(-110, 0), new Vector2(220, 150));
        // The cast picks the overload that takes a sprite; a bare null would also fit the one that
        // takes a path.
        var hit = Img(sw, (Sprite?)null, raycast: true);
        // Zero alpha hides the image, while its raycast flag still lets it receive presses.
        hit.color = new Color(1, 1, 1, 0);
        return (toggle, Press(sw, null, null, hit));
    }

    /// <summary>One look of a switch row: its glyph on the badge and the switch picture.</summary>
    private static RectTransform State(RectTransform row, string name, string glyph, string picture)
    {
        var state = Stretch(row, name);
        Img(Node(state, "Glyph", new Vector2(0, 0.5f), new Vector2(75, 5), new Vector2(84, 84)), glyph);
        Img(Node(state, "Switch", new Vector2(1, 0.5f), new Vector2(-110, 0), new Vector2(200, 110)), picture);
        return state;
    }

    /// <summary>A board's close button, in its top-right corner beside the title ribbon.</summary>
    private static Button CloseButton(RectTransform board, string name, EngineObject? target, string? method)
        => RoundButton(board, name, "coral", new Vector2(1, 1), new Vector2(-56, -20), 140, "ui/icon_close", target, method);

    public static PopupInspect Inspect(RectTransform canvas)
    {
        var (rt, group) = Panel(canvas, "PopupInspect");
        var popup = rt.GameObject.AddComponent<PopupInspect>();
        popup.canvasGroup = group;
        var board = Board(rt, "My Toy", new Vector2(860, 900), -40);
        popup.board = board;
        // The glow is the holder's first child, so anything parented to the holder later draws
        // over it.
        var holder = Node(board, "Picture", Centre, new Vector2(0, -30), new Vector2(640, 640));
        Img(Stretch(holder, "Glow"), "fx/glow_soft").color = new Color(1, 1, 1, 0.8f);
        popup.parent = holder;
        // Using nameof keeps the bound name in step when the method is renamed.
        CloseButton(board, "BtnClose", popup, nameof(PopupInspect.OnBtnCloseClick));
        return popup;
    }

    public static PopupBackToHome BackToHome(RectTransform canvas)
    {
        var (rt, group) = Panel(canvas, "PopupBackToHome");
        var popup = rt.GameObject.AddComponent<PopupBackToHome>();
        popup.canvasGroup = group;
        var board = Board(rt, "Leave?", new Vector2(860, 700), 60);
        popup.board = board;
        Label(Node(board, "Question", Centre, new Vector2(0, 110), new Vector2(760, 100)), "Go back home?", 60, Ink);
        Label(Node(board, "Hint", Centre, new Vector2(0, 20), new Vector2(760, 80)), "This toy's repair will stop here.", 44, UiSprites.Lighten(Ink, 0.3f), bold: false);
        // Both choices are live: staying is the friendly one, so it is the bright colour, not grey.
        PillButton(board, "BtnCancel", "green", Centre, new Vector2(-190, -150), new Vector2(340, 160), "Stay", popup, nameof(PopupBackToHome.OnBtnCancelClick), null, 58);
        // The two 340-wide buttons sit at -190 and 190, so they span -360 to -20 and 20 to 360: a
        // gap of 40, inside the board's half width of 430.
        PillButton(board, "BtnOK", "coral", Centre, new Vector2(190, -150), new Vector2(340, 160), "Leave", popup, nameof(PopupBackToHome.OnBtnOKClick), null, 58);
        return popup;
    }

    public static RateUs Rate(RectTransform canvas)
    {
        var (rt, group) = Panel(canvas, "RateUs");
        var popup = rt.GameObject.AddComponent<RateUs>();
        popup.canvasGroup = group;
        popup.reviewClient = rt.GameObject.AddComponent<ReviewClient>();
        // The backdrop covers the whole panel and takes raycasts, so presses beside the board stop
        // here instead of reaching the screen behind.
        Img(Stretch(rt, "Backdrop"), "ui/dim_backdrop", raycast: true);
        var panel = Node(rt, "Panel", Centre, new Vector2(0, 80), new Vector2(900, 640));
        Img(panel, "ui/panel_board", sliced: true, raycast: true);
        popup._contentPanel = panel.GameObject;
        var ribbon = Node(panel, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0, 10), new Vector2(600, 150));
        Img(ribbon, "ui/panel_ribbon");
        Label(Node(ribbon, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(480, 104)), "Rate us", 64, Color.white);
        Label(Node(panel, "Question", Centre, new Vector2(0, 150), new Vector2(820, 100)), "Enjoying the game?", 62, Ink);
        Label(Node(panel, "Hint", Centre, new Vector2(0, 65), new Vector2(820, 80)), "Tap a star to rate us", 46, UiSprites.Lighten(Ink, 0.3f), bold: false);
        // Both sprites are loaded before the loop, because each star is created with the silver
        // one.
        popup.goldStar = Sprite("ui/star_gold");
        popup.silverStar = Sprite("ui/star_silver");
        var buttons = new List<Button>();
        var images = new List<Image>();
        for (var i = 0; i < 5; i++)
        {
            // Stars are 160 apart around the centre: i = 0 gives -320, i = 2 gives 0 and i = 4
            // gives 320. At 150 wide they leave gaps of 10.
            var star = Node(panel, "Star" + i, Centre, new Vector2(-320 + i * 160, -110), new Vector2(150, 150));
            var img = Img(star, popup.silverStar, raycast: true);
            images.Add(img);
            // No handler is bound, so the popup must work through the arrays. Button and image are
            // added in the same pass, which keeps index i on the same star in both.
            buttons.Add(Press(star, null, null, img));
        }
        popup.btnArray = buttons.ToArray();
        popup.imgArray = images.ToArray();
        return popup;
    }

    public static PopupLoadAds AdBreak(RectTransform canvas)
    {
        var (rt, group) = Panel(canvas, "PopupLoadAds");
        var popup = rt.GameObject.AddComponent<PopupLoadAds>();
        popup.canvasGroup = group;
        Img(Stretch(rt, "Backdrop"), "ui/dim_backdrop", raycast: true);
        var board = Node(rt, "Board", Centre, new Vector2(0, 40), new Vector2(760, 520));
        Img(board, "ui/panel_board", sliced: true);
        var film = Node(board, "Film", Centre, new Vector2(0, 80), new Vector2(200, 200));
        Img(film, "ui/button_round_yellow");
        Img(Node(film, "Icon", Centre, new Vector2(0, 6), new Vector2(120, 120)), "ui/icon_ad_film");
        Label(Node(board, "Text", Centre, new Vector2(0, -120), new Vector2(700, 100)), "Ad break!", 66, Ink);
        // The animator sits on the popup's root, while its controller is made for the board, so
        // the board must exist first.
        var animator = rt.GameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = AdBreakAnimation.Make(board);
        popup.contentAnim = animator;
        return popup;
    }

    public static PopupNointernet NoInternet(RectTransform canvas)
    {
        // The component goes on the root and everything visible under Content, so the popup can be
        // shown and hidden by its content while the component's own object stays active.
        var root = Stretch(canvas, "PopupNointernet");
        var popup = root.GameObject.AddComponent<PopupNointernet>();
        var content = Stretch(root, "Content");
        Img(Stretch(content, "Backdrop"), "ui/dim_backdrop", raycast: true);
        // Low enough that its top clears the title ribbon of the screen behind.
        var board = Node(content, "Board", Centre, new Vector2(0, -40), new Vector2(860, 960));
        Img(board, "ui/panel_board", sliced: true, raycast: true);
        Img(Node(board, "Cloud", Centre, new Vector2(0, 180), new Vector2(540, 432)), "ui/offline_cloud");
        Label(Node(board, "Title", Centre, new Vector2(0, -100), new Vector2(800, 100)), "No internet", 70, Ink);
        Label(Node(board, "Hint", Centre, new Vector2(0, -185), new Vector2(800, 80)), "Check your connection.", 44, UiSprites.Lighten(Ink, 0.3f), bold: false);
        // The button is made without a target or handler and is handed to the popup through btnOk.
        popup.btnOk = PillButton(board, "BtnOk", "green", Centre, new Vector2(0, -340), new Vector2(460, 170), "Wi-Fi", null, null, null, 62);
        popup.contentGO = content.GameObject;
        // Only the content is switched off, so the popup starts hidden with its root still active.
        content.GameObject.SetActive(false);
        return popup;
    }
}
