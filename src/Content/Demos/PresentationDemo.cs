using System.Numerics;
using Platform;
using Platform.UI;

namespace Content.Demos;

/// <summary>
/// The engine on one screen: the toy shelf of the render demo (sprites in sorting groups, a masked
/// porthole, a mesh rainbow, a line, particles) in the top half, and a compact settings panel of the UI
/// demo (toggle, slider, scrolling list, text, buttons that click) in the bottom half.
/// </summary>
public static class PresentationDemo
{
    public static void Build(World w)
    {
        BuildShelf(w);
        BuildPanel(w);
    }

    // The camera sees y from -9.6 to 9.6; the panel covers the lower half, so the shelf lives above 0.
    private static void BuildShelf(World w)
    {
        Sprite S(string name) => RenderDemo.DemoSprite(w, name);

        RenderDemo.MainCamera(w);
        RenderDemo.Sprite(w, "Background", S("background"), new Vector3(0, 0, 5), -100);

        var porthole = RenderDemo.Porthole(w, S("window"), S("stripes"), S("ring"), new Vector3(-2.6f, 7.7f, 0));
        porthole.Transform.LocalScale = new Vector3(0.7f);
        var rainbow = RenderDemo.Rainbow(w, new Vector3(1.6f, 6.7f, 0));
        rainbow.Transform.LocalScale = new Vector3(0.75f);

        RenderDemo.Thread(w).GetComponent<ThreadWave>()!.baseline = 5.35f;

        var board = RenderDemo.Sprite(w, "Board", S("board"), new Vector3(0, 1.6f, 0), -10);
        board.drawMode = SpriteDrawMode.Sliced;
        board.size = new Vector2(8.2f, 1.9f);
        var bunny = RenderDemo.Toy(w, "Bunny", S("bunny"), S("heart"), new Vector3(-1.6f, 1.0f, 0), 1);
        bunny.GetComponent<Wobble>()!.size = 0.72f;
        var bear = RenderDemo.Toy(w, "Bear", S("bear"), S("star"), new Vector3(1.6f, 1.1f, 0), 2);
        var bearWobble = bear.GetComponent<Wobble>()!;
        bearWobble.size = 0.72f;
        bearWobble.phase = 1.3f;

        var sparkles = RenderDemo.Sparkles(w, S("star"), new Vector3(0, 2.8f, 0));
        sparkles.shape.radius = 2.3f;
        var bubbles = RenderDemo.Bubbles(w);
        bubbles.Transform.Position = new Vector3(0, 0.2f, 0);
        bubbles.main.startLifetime = new MinMaxCurve(3f, 4f);
    }

    private static void BuildPanel(World w)
    {
        var root = UiDemo.MakeCanvas(w, "Presentation Canvas");
        // Reference canvas: the panel spans the lower half inside the safe margins.
        var board = UiDemo.Board(root, new Vector2(0.5f, 0), new Vector2(0, 480), new Vector2(984, 864));
        UiDemo.MusicToggle(board, -120);
        UiDemo.VolumeSlider(board, -250);
        var status = UiDemo.Status(board, 196);
        UiDemo.ToyList(board, status, top: 330, bottom: 236);
        UiDemo.PlayAndHome(board, status, 92, new Vector2(400, 136), 56);
        UiDemo.Title(root, new Vector2(0.5f, 0), new Vector2(0, 912), new Vector2(620, 124), "Toy Workshop", 60);
    }
}
