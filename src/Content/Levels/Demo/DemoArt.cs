using Content.Demos;
using Platform;

namespace Content.Levels.Demo;

/// <summary>The demo level's pictures, drawn once per world and kept in its resources.</summary>
internal static class DemoArt
{
    public static readonly Color ToolInk = Color.Hex("#2b3a55");
    public static readonly Color ToyInk = Color.Hex("#4a2c1a");
    public static readonly Color[] PlierColours = [Color.Hex("#ff6b5a"), Color.Hex("#1fb5a8"), Color.Hex("#ffc93c")];

    public static Sprite Get(World w, string name)
    {
        var reg = w.Service<ResourceRegistry>();
        var path = "demo/level/" + name;
        if (reg.Load<Sprite>(path) is { } known) return known;
        var tex = name switch
        {
            "plier" => Shapes.RoundedBox(90, 230, 40, Color.white, ToolInk),
            "screwdriver" => Shapes.RoundedBox(70, 250, 30, Color.Hex("#8fd3ff"), ToolInk),
            "torch" => Shapes.RoundedBox(110, 200, 36, Color.Hex("#ff8f5a"), ToolInk),
            "sponge" => Shapes.RoundedBox(180, 130, 40, Color.Hex("#ffe27a"), ToolInk),
            "rope_end" => Shapes.Ellipse(80, 80, Color.Hex("#ff8fb1"), ToyInk),
            "ring" => Shapes.Ellipse(70, 70, Color.Hex("#fff4e0"), ToyInk),
            "bug" => Shapes.Ellipse(90, 70, Color.Hex("#5b4a6b"), ToyInk),
            "screw" => Shapes.Star(90, 90, Color.Hex("#c8c8d8"), ToolInk),
            "ice" => Shapes.Ellipse(170, 130, Color.Hex("#bfe9ff"), Color.Hex("#5aa6d8")),
            "button" => Shapes.Ellipse(120, 120, Color.Hex("#c8b6ff"), ToyInk),
            "dirt" => Shapes.Dust(300, 200),
            "hand" => Shapes.Ellipse(90, 90, Color.white.WithAlpha(0.9f), ToolInk),
            "backdrop" => Shapes.VerticalGradient(8, 128, Color.Hex("#c8b6ff"), Color.Hex("#fff4e0")),
            _ => Shapes.Ellipse(64, 64, Color.white, ToyInk),
        };
        var sprite = Sprite.Create(tex, 100f);
        reg.Add(path, sprite);
        return sprite;
    }

    /// <summary>The tool panel's icons of the demo plier skins.</summary>
    public static Sprite PlierIcon(World w, int index)
    {
        var reg = w.Service<ResourceRegistry>();
        var path = "demo/level/plier_icon_" + index;
        if (reg.Load<Sprite>(path) is { } known) return known;
        var sprite = Sprite.Create(Shapes.RoundedBox(120, 120, 36, PlierColours[index % PlierColours.Length], ToolInk), 100f);
        reg.Add(path, sprite);
        return sprite;
    }
}
