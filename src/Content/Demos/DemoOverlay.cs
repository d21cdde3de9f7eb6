using System.Numerics;
using Content.MainScene;
using Platform;
using Platform.UI;

namespace Content.Demos;

/// <summary>A demo scene's title ribbon and its help card, in the game's font and board style, over the scene.</summary>
internal static class DemoOverlay
{
    public static RectTransform Canvas(World w) => UiKit.Canvas(w, "Demo Overlay", 10);

    /// <summary>The coral title ribbon along the top, inside the safe margin.</summary>
    public static Text Title(RectTransform canvas, string title)
    {
        var ribbon = UiKit.Node(canvas, "TitleRibbon", new Vector2(0.5f, 1f), new Vector2(0, -UiKit.SafeMargin - 80), new Vector2(760, 160));
        UiKit.Img(ribbon, "ui/panel_ribbon");
        return UiKit.Label(UiKit.Node(ribbon, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(620, 104)), title, 64, Color.white);
    }

    /// <summary>
    /// A rounded card along the bottom with one line of help each; it takes no presses, so the scene
    /// under it stays usable. The first line is bold (the current state); the rest are plain.
    /// </summary>
    public static Text[] Help(RectTransform canvas, params string[] lines)
    {
        const float lineHeight = 62f;
        var height = lines.Length * lineHeight + 56;
        var card = UiKit.Node(canvas, "Help", new Vector2(0.5f, 0f), new Vector2(0, UiKit.SafeMargin + height / 2f), new Vector2(1080 - 2 * UiKit.SafeMargin, height));
        var img = UiKit.Img(card, UiSprites.RoundedRect(160, 160, 48, new UiSprites.Style(UiKit.Cream, UiSprites.Lighten(UiKit.Peach, 0.4f), Color.Hex("#c98f6a"), 5f, 8f, Color.Hex("#e8c3a4")), "demo_help"));
        img.type = Image.Type.Sliced;
        img.color = new Color(1, 1, 1, 0.92f);
        var texts = new Text[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            var row = UiKit.Node(card, "Line" + i, new Vector2(0.5f, 1f), new Vector2(0, -32 - lineHeight * (i + 0.5f)), new Vector2(1080 - 2 * UiKit.SafeMargin - 80, lineHeight));
            texts[i] = UiKit.Label(row, lines[i], i == 0 ? 44 : 40, i == 0 ? UiKit.Ink : UiSprites.Lighten(UiKit.Ink, 0.25f), bold: i == 0);
        }
        return texts;
    }
}
