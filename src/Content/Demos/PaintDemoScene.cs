/*
 * Builds a painting screen: a textured quad with a line drawing, the paint engine that draws on
 * it, and a keyboard controller. Build wires these together, handing the same material and mesh to
 * both the engine and the renderer so that what is painted is what is shown. Each frame
 * PaintDemoKeys reads the keys and passes tool, colour and size to the engine. Tool and colour
 * changes go through Apply, which also updates the label on the help card; size, undo, redo and
 * clear act on the engine directly.
 */
using System.Numerics;
using Pigmora;
using Platform;

namespace Content.Demos;

/// <summary>
/// A paint surface under the main camera: the mouse paints; keys pick the brush or fill
/// (1 circle, 2 pattern, 3 bitmap brush, 4 flood fill, 5 threshold fill, 6 lock-area brush),
/// colours (Q W E R T), size ([ and ]), undo (Z) and redo (Y), and clear (C).
/// </summary>
public static class PaintDemoScene
{
    public static void Build(World w)
    {
        var cam = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        var c = cam.GetComponent<Camera>()!;
        c.orthographicSize = 9.6f;
        c.backgroundColor = Color.Hex("#fff4e0");
        Backdrop();

        var surface = new GameObject("PaintSurface");
        var picture = StartingPicture(512);
        var material = new Material("Unlit/Texture") { Name = "PaintCanvas", MainTexture = picture };
        var engine = surface.AddComponent<Pigmora.Pigmora>();
        engine.canvasMaterial = material;
        // Starts empty and is shared with the MeshFilter below, so geometry put into it by the
        // engine is also what the renderer displays. Replacing it on one side only would separate
        // the two.
        engine.canvasMesh = new Mesh { Name = "PaintQuad" };
        engine.canvasRect = new Rect(-4.8f, -4.8f, 9.6f, 9.6f);
        engine.createCanvasMesh = true;
        engine.paintLayerMask = LayerMask.Everything;
        engine.drawMode = DrawMode.Default;
        engine.brushMode = BrushProperties.Default;
        // The size lives in the engine, not in the key handler, which reads it back from here
        // whenever it sets a tool.
        engine.brushSize = 14;
        engine.undoEnabled = true;
        engine.drawEnabled = true;
        engine.undoController = surface.AddComponent<PaintUndoManager>();
        surface.AddComponent<MeshFilter>().mesh = engine.canvasMesh;
        surface.AddComponent<MeshRenderer>().SharedMaterial = material;
        var keys = surface.AddComponent<PaintDemoKeys>();
        // Must be set before the handler's Start runs, because Start calls Apply, which uses the
        // engine without a null check.
        keys.engine = engine;

        var overlay = DemoOverlay.Canvas(w);
        DemoOverlay.Title(overlay, "Paint Studio");
        // Element 0 is the first help line, which Apply rewrites. Its starting text matches the
        // handler's starting mode.
        keys.status = DemoOverlay.Help(overlay, "Tool: circle brush", "Keys 1-6 pick a tool, Q W E R T a colour", "Arrows change the size · Z undo · Y redo · C clear")[0];
    }

    /// <summary>The calm home backdrop filling the view, and a rounded board the picture sits on.</summary>
    private static void Backdrop()
    {
        var bg = new GameObject("Backdrop", typeof(SpriteRenderer));
        // Larger z is farther from the camera at -10, so the backdrop (20) and the board (10) both
        // lie behind the paint quad at 0. Their sorting orders repeat the same ranking.
        bg.Transform.Position = new Vector3(0, 0, 20);
        var r = bg.GetComponent<SpriteRenderer>()!;
        r.sprite = Resources.Load<Sprite>("backgrounds/bg_home");
        r.sortingOrder = -100;
        var board = new GameObject("Board", typeof(SpriteRenderer));
        board.Transform.Position = new Vector3(0, -0.05f, 10);
        var b = board.GetComponent<SpriteRenderer>()!;
        b.sprite = Platform.UI.UiSprites.RoundedRect(1020, 1040, 64,
            new Platform.UI.UiSprites.Style(Color.Hex("#fff4e0"), Color.Hex("#ffc9a3"), Color.Hex("#4a2c1a"), 8f, 14f, Color.Hex("#d99a73")), "paint_board");
        b.sortingOrder = -50;
    }

    /// <summary>A colouring-book picture: outlined shapes to fill, on white.</summary>
    private static Texture2D StartingPicture(int size)
    {
        var t = new Texture2D(size, size, "PaintDemoPicture");
        var px = t.RawPixels;
        var ink = new Color32(74, 44, 26, 255);
        var white = new Color32(255, 255, 255, 255);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var u = x / (float)size - 0.5f;
                var v = y / (float)size - 0.5f;
                // A ring: distance to the centre less the radius, kept where it is under 0.008
                // either way. At 512 pixels the head has a radius of about 154 and a line about 8
                // thick.
                var head = MathF.Abs(MathF.Sqrt(u * u + (v - 0.05f) * (v - 0.05f)) - 0.3f) < 0.008f;
                var earL = MathF.Abs(MathF.Sqrt((u + 0.22f) * (u + 0.22f) + (v - 0.3f) * (v - 0.3f)) - 0.09f) < 0.008f;
                var earR = MathF.Abs(MathF.Sqrt((u - 0.22f) * (u - 0.22f) + (v - 0.3f) * (v - 0.3f)) - 0.09f) < 0.008f;
                // Taking the absolute value of u mirrors the picture, so a single test draws both
                // eyes, at 0.1 left and right of the middle.
                var eye = MathF.Sqrt((MathF.Abs(u) - 0.1f) * (MathF.Abs(u) - 0.1f) + (v - 0.1f) * (v - 0.1f)) < 0.035f;
                var frame = MathF.Max(MathF.Abs(u), MathF.Abs(v)) > 0.485f;
                px[y * size + x] = head || earL || earR || eye || frame ? ink : white;
            }
        t.Apply();
        return t;
    }
}

/// <summary>Keyboard control of the demo surface.</summary>
public sealed class PaintDemoKeys : Behaviour
{
    public Pigmora.Pigmora? engine;
    /// <summary>The help card's first line: the tool in use.</summary>
    public Platform.UI.Text? status;
    private Texture2D? pattern;
    private Texture2D? stamp;
    private Color colour = Color.Hex("#ff6b5a");
    /// <summary>
    /// Both the label text and the key of the switch in Apply, so a renamed tool must be changed
    /// here, in Update and in the switch alike.
    /// </summary>
    private string mode = "circle brush";

    private static readonly (KeyCode key, string hex)[] Palette =
    {
        (KeyCode.Q, "#ff6b5a"), (KeyCode.W, "#1fb5a8"), (KeyCode.E, "#ffe27a"), (KeyCode.R, "#c8b6ff"), (KeyCode.T, "#8fd3ff"),
    };

    public override void Start()
    {
        // Both brush textures are made before Apply, which hands them to the engine when their
        // tool is chosen.
        pattern = Stripes(32);
        stamp = Star(48);
        // The label names a tool from the first frame, so the engine starts with that tool.
        Apply(mode);
    }

    public override void Update()
    {
        if (engine == null) return;
        // The engine receives its colour as part of setting a tool, so a new colour only takes
        // effect by applying the current tool again.
        foreach (var (key, hex) in Palette)
            if (Input.GetKeyDown(key)) { colour = Color.Hex(hex); Apply(mode); }
        if (Input.GetKeyDown(KeyCode.Alpha1)) Apply("circle brush");
        if (Input.GetKeyDown(KeyCode.Alpha2)) Apply("pattern brush");
        if (Input.GetKeyDown(KeyCode.Alpha3)) Apply("bitmap brush");
        if (Input.GetKeyDown(KeyCode.Alpha4)) Apply("flood fill");
        if (Input.GetKeyDown(KeyCode.Alpha5)) Apply("threshold fill");
        if (Input.GetKeyDown(KeyCode.Alpha6)) Apply("lock-area brush");
        // Steps by 4 and stays within 2 to 96: from 14 the size goes 10, 6, 2 and stops there.
        // Coming up from 14 it reaches 94 and then 96.
        if (Input.GetKeyDown(KeyCode.LeftArrow)) { engine.brushSize = Math.Max(2, engine.brushSize - 4); }
        if (Input.GetKeyDown(KeyCode.RightArrow)) { engine.brushSize = Math.Min(96, engine.brushSize + 4); }
        if (Input.GetKeyDown(KeyCode.Z)) engine.undoController.Alive()?.UndoLastStep();
        if (Input.GetKeyDown(KeyCode.Y)) engine.undoController.Alive()?.RedoLastStep();
        if (Input.GetKeyDown(KeyCode.C)) engine.ClearImage();
    }

    /// <summary>
    /// Needs a non-null engine. A name missing from the switch would still change the label but
    /// leave the engine's tool as it was.
    /// </summary>
    private void Apply(string next)
    {
        mode = next;
        if (status != null) status.text = "Tool: " + next;
        var e = engine!;
        switch (next)
        {
            // This call is the base for the others: the pattern brush only adds a texture, and the
            // lock-area brush only turns on the seventh argument.
            case "circle brush": e.SetVectorBrush(VectorBrush.Circle, e.brushSize, colour, null, false, true, false, false); break;
            case "pattern brush": e.SetVectorBrush(VectorBrush.Circle, e.brushSize, colour, pattern, false, true, false, false); break;
            case "bitmap brush": e.SetBitmapBrush(stamp, BrushProperties.Simple, false, true, colour, false, true, null); e.drawMode = DrawMode.CustomBrush; break;
            // The draw mode is set after the brush call, so it is the value that stays whatever
            // that call does to it. The two fills differ only in useThreshold.
            case "flood fill": e.SetVectorBrush(VectorBrush.Circle, e.brushSize, colour, null, false, true, false, false); e.drawMode = DrawMode.FloodFill; e.useThreshold = false; break;
            case "threshold fill": e.SetVectorBrush(VectorBrush.Circle, e.brushSize, colour, null, false, true, false, false); e.drawMode = DrawMode.FloodFill; e.useThreshold = true; break;
            case "lock-area brush": e.SetVectorBrush(VectorBrush.Circle, e.brushSize, colour, null, false, true, true, false); break;
        }
    }

    private static Texture2D Stripes(int n)
    {
        var t = new Texture2D(n, n, "Stripes");
        // Integer division groups x + y into diagonal bands 6 pixels wide: sums 0 to 5 are pink, 6
        // to 11 green, and so on. Pixels are written straight into the texture's raw array, then
        // applied.
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
                t.RawPixels[y * n + x] = (x + y) / 6 % 2 == 0 ? new Color32(255, 143, 177, 255) : new Color32(159, 240, 200, 255);
        t.Apply();
        return t;
    }

    private static Texture2D Star(int n)
    {
        var t = new Texture2D(n, n, "Star");
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                var u = (x + 0.5f) / n * 2 - 1;
                var v = (y + 0.5f) / n * 2 - 1;
                var a = MathF.Atan2(v, u);
                var r = MathF.Sqrt(u * u + v * v);
                // The radius varies from 0.2 in the notches to 0.9 at the five tips, where 1 is
                // the texture's edge, so the star is never cut off. Pixels outside it are fully
                // transparent.
                var edge = 0.55f + 0.35f * MathF.Cos(5 * a);
                t.RawPixels[y * n + x] = r < edge ? new Color32(255, 255, 255, 255) : new Color32(0, 0, 0, 0);
            }
        t.Apply();
        return t;
    }
}
