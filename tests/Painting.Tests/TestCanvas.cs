using System.Numerics;
using Platform;

namespace Pigmora.Tests;

/// <summary>Paint surfaces on a headless host whose screen pixels map one to one onto canvas pixels.</summary>
internal static class TestCanvas
{
    public static readonly Color32 White = new(255, 255, 255, 255);
    public static readonly Color32 Red = new(255, 0, 0, 255);
    public static readonly Color32 Blue = new(0, 0, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0, 255);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    public static Texture2D Picture(int w, int h, Color32 fill)
    {
        var t = new Texture2D(w, h);
        t.Fill(fill);
        t.Apply();
        return t;
    }

    /// <summary>A texture from rows of colours written top row first, as they read on the page.</summary>
    public static Texture2D FromRows(params Color32[][] rowsTopFirst)
    {
        int h = rowsTopFirst.Length, w = rowsTopFirst[0].Length;
        var t = new Texture2D(w, h);
        for (var r = 0; r < h; r++)
            for (var x = 0; x < w; x++)
                t.RawPixels[x + (h - 1 - r) * w] = rowsTopFirst[r][x];
        t.Apply();
        return t;
    }

    /// <summary>
    /// A started surface of w × h pixels cleared to <paramref name="fill"/>, covering screen (0, 0)-(w, h).
    /// <paramref name="configure"/> runs before start-up.
    /// </summary>
    public static Pigmora Make(HeadlessHost host, int w, int h, Color32? fill = null, Action<Pigmora>? configure = null, bool undo = false)
    {
        host.MakeCurrent();
        var world = host.World;
        Pigmora engine;
        using (world.Lifecycle.Suspend())
        {
            var go = world.CreateObject("Canvas");
            engine = go.AddComponent<Pigmora>();
            engine.canvasMaterial = new Material("Unlit/Texture") { MainTexture = Picture(w, h, fill ?? White) };
            engine.canvasMesh = new Mesh();
            engine.paintLayerMask = LayerMask.Everything;
            engine.raycaster = new ScreenRectRaycaster(go, new Rect(0, 0, w, h));
            configure?.Invoke(engine);
            if (undo) go.AddComponent<PaintUndoManager>();
        }
        host.Step();
        return engine;
    }

    public static Color32 At(this Pigmora e, int x, int y) => PixelBytes.Read(e.pixels!, PixelBytes.Index(x, y, e.texWidth));

    public static void Set(this Pigmora e, int x, int y, Color32 c) => PixelBytes.Write(e.pixels!, PixelBytes.Index(x, y, e.texWidth), c);

    /// <summary>Canvas pixels that differ from a colour, as (x, y) pairs.</summary>
    public static HashSet<(int, int)> PixelsNot(this Pigmora e, Color32 c)
    {
        var set = new HashSet<(int, int)>();
        for (var y = 0; y < e.texHeight; y++)
            for (var x = 0; x < e.texWidth; x++)
                if (e.At(x, y) != c) set.Add((x, y));
        return set;
    }

    public static Vector2 Px(float x, float y) => new(x + 0.5f, y + 0.5f);
}
