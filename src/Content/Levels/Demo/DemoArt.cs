using Content.Demos;
using Platform;

namespace Content.Levels.Demo;

/// <summary>The demo level's pictures, drawn once per world and kept in its resources.</summary>
internal static class DemoArt
{
    public static readonly Color ToolInk = Color.Hex("#2b3a55");
    public static readonly Color ToyInk = Color.Hex("#4a2c1a");
    /// <summary>The plier skins: the game's own plier pictures.</summary>
    public static readonly string[] PlierSkins = ["tools/plier_red", "tools/plier_candy", "tools/plier_gold"];

    /// <summary>The game's drawings for the demo's tools and pieces, with the height each is shown at (world units).</summary>
    private static readonly Dictionary<string, (string resource, float height)> Drawn = new()
    {
        ["screwdriver"] = ("tools/screwdriver", 2.6f),
        ["torch"] = ("tools/blow_torch", 2.1f),
        ["sponge"] = ("tools/sponge", 1.3f),
        ["bug"] = ("toys/tobrin/tobrin_bug_beetle", 1.0f),
        ["screw"] = ("toys/tobrin/tobrin_screw", 0.9f),
    };

    public static Sprite Get(World w, string name)
    {
        var reg = w.Service<ResourceRegistry>();
        var path = "demo/level/" + name;
        if (reg.Load<Sprite>(path).Alive() is { } known) return known;
        var drawn = name == "plier" ? Scaled(PlierSkins[0], 2.4f) : Drawn.TryGetValue(name, out var d) ? Scaled(d.resource, d.height) : null;
        if (drawn != null)
        {
            reg.Add(path, drawn);
            return drawn;
        }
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

    /// <summary>The picture of a plier skin, at the pliers' size in the level.</summary>
    public static Sprite Plier(World w, int index)
    {
        var reg = w.Service<ResourceRegistry>();
        var i = Math.Clamp(index, 0, PlierSkins.Length - 1);
        var path = "demo/level/plier_" + i;
        if (reg.Load<Sprite>(path).Alive() is { } known) return known;
        var sprite = Scaled(PlierSkins[i], 2.4f) ?? Get(w, "ring");
        reg.Add(path, sprite);
        return sprite;
    }

    /// <summary>The tool panel's icons of the demo plier skins: the skins' own pictures.</summary>
    public static Sprite PlierIcon(World w, int index) => Resources.Load<Sprite>(PlierSkins[Math.Clamp(index, 0, PlierSkins.Length - 1)]) ?? Plier(w, index);

    /// <summary>A content sprite shown <paramref name="height"/> world units tall, or null when the file is missing.</summary>
    private static Sprite? Scaled(string resource, float height)
    {
        var source = Resources.Load<Sprite>(resource);
        if (source == null) return null;
        var ppu = source.Rect.Height / height;
        return new Sprite(source.Texture, source.Rect, source.Pivot, ppu, source.Border) { TextureScale = source.TextureScale, Name = source.Name + " (demo)" };
    }
}
