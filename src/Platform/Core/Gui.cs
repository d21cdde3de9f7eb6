using System.Numerics;

namespace Platform;

/// <summary>
/// The immediate-mode debug overlay: labels and boxes recorded during OnGUI, drawn on top by the host.
/// Coordinates are screen pixels from the top left, as overlays usually are.
/// </summary>
public static class Gui
{
    /// <summary>A label or box; a label's <see cref="FontSize"/> 0 is the overlay's own size.</summary>
    public readonly record struct Item(Vector2 Position, Vector2 Size, string Text, Color Color, bool Box, int FontSize = 0);

    public static void Label(Vector2 position, string text, Color? color = null)
        => World.Current.Service<GuiQueue>().Items.Add(new Item(position, Vector2.Zero, text, color ?? Color.white, false));

    /// <summary>A label in a rectangle (upper-left aligned) with its own font size in pixels.</summary>
    public static void Label(Vector2 position, Vector2 size, string text, Color color, int fontSize)
        => World.Current.Service<GuiQueue>().Items.Add(new Item(position, size, text, color, false, fontSize));

    public static void Box(Vector2 position, Vector2 size, Color color)
        => World.Current.Service<GuiQueue>().Items.Add(new Item(position, size, "", color, true));
}

public sealed class GuiQueue(World world)
{
    public World World { get; } = world;
    public List<Gui.Item> Items { get; } = new();
}
