using System.Numerics;
using Platform.Desktop.Ui;
using static Raylib_cs.Raylib;

namespace Platform.Desktop;

/// <summary>
/// Text the window draws itself (ad cards, toasts, debug labels) in the world's own fonts, so nothing on
/// screen falls back to Raylib's pixel font.
/// </summary>
public static class GameText
{
    private static Raylib_cs.Font Face(World world, float px, bool bold)
    {
        var lib = world.Service<FontLibrary>();
        return world.Service<UiFontCache>().Get(bold ? lib.Bold : lib.Regular, px);
    }

    public static Vector2 Measure(World world, string text, float px, bool bold = true)
        => MeasureTextEx(Face(world, px, bold), text, px, 0f);

    /// <summary>Draws with the top-left corner of the text box at <paramref name="topLeft"/>.</summary>
    public static void Draw(World world, string text, Vector2 topLeft, float px, Raylib_cs.Color colour, bool bold = true)
        => DrawTextEx(Face(world, px, bold), text, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), px, 0f, colour);

    /// <summary>Draws centred on <paramref name="centre"/>, both ways.</summary>
    public static void Centred(World world, string text, Vector2 centre, float px, Raylib_cs.Color colour, bool bold = true)
    {
        var size = Measure(world, text, px, bold);
        Draw(world, text, centre - size / 2f, px, colour, bold);
    }
}
