/*
 * Builds the settings dialog and returns it inactive, with its board and close button handed to
 * SettingDialog. Build calls Row once per switch, and the type argument chooses the BaseButton
 * subclass that gives the switch its behaviour, while the layout is the same for each row. A new
 * setting needs its own such class, a row number and room on the board.
 */
using System.Numerics;
using Game.BearGame;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Home;

/// <summary>The settings dialog: a board with music, sound and vibration switches and a close button; the board pops in at 0.745.</summary>
public static class SettingsBuilder
{
    public static SettingDialog Build(RectTransform parent)
    {
        var rt = Stretch(parent, "SettingDialog");
        var dialog = rt.GameObject.AddComponent<SettingDialog>();
        var board = Board(rt, "Settings", new Vector2(1100, 1140), 20);
        // The board alone is handed over as content, so scaling it does not affect the full-screen
        // root.
        dialog.rectContent = board;
        Row<ButtonMusic>(board, 0, "Music", "ui/icon_music");
        Row<ButtonSound>(board, 1, "Sound", "ui/icon_speaker");
        Row<ButtonVibration>(board, 2, "Vibration", "ui/icon_vibration");
        dialog.btnClose = RoundButton(board, "BtnClose", "coral", new Vector2(1, 1), new Vector2(-40, -40), 170, "ui/icon_close", null, null);
        rt.GameObject.SetActive(false);
        return dialog;
    }

    private static void Row<T>(RectTransform board, int row, string title, string icon) where T : BaseButton
    {
        // Rows 0, 1 and 2 are centred at 210, -40 and -290. At 210 high they leave gaps of 40, and
        // the last one ends at -395, inside the board's half height of 570.
        var line = Node(board, title, new Vector2(0.5f, 0.5f), new Vector2(0, 210 - row * 250), new Vector2(900, 210));
        var glyphBack = Node(line, "Icon", new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(150, 150));
        Img(glyphBack, "ui/button_round_sky");
        Img(Node(glyphBack, "Glyph", new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(86, 86)), icon);
        Label(Node(line, "Label", new Vector2(0, 0.5f), new Vector2(410, 0), new Vector2(380, 110)), title, 64, Ink, anchor: TextAnchor.MiddleLeft);
        var sw = Node(line, "Switch", new Vector2(1, 0.5f), new Vector2(-170, 0), new Vector2(240, 130));
        // An invisible image takes the presses for the switch, so it works the same whichever of
        // the two pictures is showing.
        var hit = Img(sw, (Sprite?)null, raycast: true);
        hit.color = new Color(1, 1, 1, 0);
        var on = Stretch(sw, "On");
        Img(on, "ui/toggle_on");
        var off = Stretch(sw, "Off");
        Img(off, "ui/toggle_off");
        var button = Press(sw, null, null, hit);
        var toggle = sw.GameObject.AddComponent<T>();
        toggle.btn = button;
        toggle.objTurnOn = on.GameObject;
        toggle.objTurnOff = off.GameObject;
        // Both pictures fill the same area, so one must be off at any time. The switch starts out
        // showing On until the toggle changes it.
        off.GameObject.SetActive(false);
    }
}
