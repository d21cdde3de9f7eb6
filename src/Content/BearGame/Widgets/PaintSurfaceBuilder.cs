using System.Numerics;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.BearGame.Widgets;

/// <summary>
/// A paint surface on a level canvas: a UI rectangle carrying the painting engine, which builds its quad
/// (and the quad's collider) from the rectangle and shows its picture through the raw image.
/// </summary>
public static class PaintSurfaceBuilder
{
    public static Pigmora.Pigmora Build(RectTransform parent, string name, Vector2 at, Vector2 size, Texture2D picture)
    {
        var rt = Node(parent, name, new Vector2(0.5f, 0.5f), at, size);
        var raw = rt.GameObject.AddComponent<RawImage>();
        raw.raycastTarget = false;
        raw.Enabled = false;
        rt.GameObject.AddComponent<MeshRenderer>();
        var e = rt.GameObject.AddComponent<Pigmora.Pigmora>();
        e.canvasMaterial = new Material("Unlit/Texture") { Name = name + " canvas", MainTexture = picture };
        e.createCanvasMesh = true;
        e.paintLayerMask = LayerMask.Everything;
        e.drawEnabled = false;
        e.undoEnabled = true;
        e.undoController = rt.GameObject.AddComponent<Pigmora.PaintUndoManager>();
        return e;
    }

    /// <summary>A plain picture of one colour.</summary>
    public static Texture2D Plain(int w, int h, Color32 fill, string name)
    {
        var t = new Texture2D(w, h, name);
        t.Fill(fill);
        t.Apply();
        return t;
    }

    /// <summary>Soft diagonal stripes of two colours: the pattern of a brush.</summary>
    public static Texture2D Stripes(int size, Color32 a, Color32 b, int band, string name)
    {
        var t = new Texture2D(size, size, name);
        var px = t.RawPixels;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                px[y * size + x] = (x + y) / band % 2 == 0 ? a : b;
        t.Apply();
        return t;
    }

    /// <summary>Polka dots on a ground colour: the pattern of a stamp roller.</summary>
    public static Texture2D Dots(int size, Color32 ground, Color32 dot, int cell, string name)
    {
        var t = new Texture2D(size, size, name);
        var px = t.RawPixels;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                float dx = x % cell - cell / 2f, dy = y % cell - cell / 2f;
                px[y * size + x] = dx * dx + dy * dy < cell * cell / 9f ? dot : ground;
            }
        t.Apply();
        return t;
    }

    /// <summary>Mud smudges over a transparent picture: what an eraser takes off.</summary>
    // Each Level2 build asks for the same mud twice.
    public static Texture2D Mud(int size, string name) => mud.Texture(size, size, size, name);

    private static readonly DrawnPixels<int> mud = new(DrawMud);

    private static Color32[] DrawMud(int size)
    {
        var px = new Color32[size * size];
        var mud = new Color32(150, 112, 84, 235);
        var blobs = new[] { (0.3f, 0.35f, 0.2f), (0.65f, 0.6f, 0.24f), (0.55f, 0.25f, 0.16f), (0.3f, 0.72f, 0.14f) };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                float u = x / (float)size, v = y / (float)size;
                var on = false;
                foreach (var b in blobs)
                    if ((u - b.Item1) * (u - b.Item1) + (v - b.Item2) * (v - b.Item2) < b.Item3 * b.Item3) { on = true; break; }
                px[y * size + x] = on ? mud : new Color32(255, 255, 255, 0);
            }
        return px;
    }

    /// <summary>A colouring page: a round outline on white, its inside the area the crayon fills.</summary>
    public static Texture2D ColouringPage(int size, string name)
    {
        var t = new Texture2D(size, size, name);
        var px = t.RawPixels;
        var ink = new Color32(74, 44, 26, 255);
        var paper = new Color32(255, 255, 255, 255);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                float u = x / (float)size - 0.5f, v = y / (float)size - 0.5f;
                var r = MathF.Sqrt(u * u + v * v);
                var petal = MathF.Abs(r - (0.3f + 0.06f * MathF.Cos(5f * MathF.Atan2(v, u)))) < 0.012f;
                var frame = MathF.Max(MathF.Abs(u), MathF.Abs(v)) > 0.485f;
                px[y * size + x] = petal || frame ? ink : paper;
            }
        t.Apply();
        return t;
    }
}
