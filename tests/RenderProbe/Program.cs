using System.Numerics;
using Platform;
using Platform.Desktop;
using Raylib_cs;
using Vectrill;
using static Raylib_cs.Raylib;

namespace RenderProbe;

/// <summary>
/// Renders one line drawing into a render texture in a real window and writes the read-back pixels
/// (width, height, then RGBA rows) to a file, for the line renderer's pixel tests. One world unit is
/// one pixel; the drawing is white on black.
/// </summary>
public static class Program
{
    public const int Width = 320, Height = 240;

    public static int Main(string[] args)
    {
        if (args.Length != 2) { Console.Error.WriteLine("usage: RenderProbe cap|join|segment OUTPUT"); return 2; }
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(Width, Height, "probe");
        try
        {
            using var world = new World(new WorldOptions { LogToConsole = false });
            World.MakeCurrent(world);
            world.Screen.Width = Width;
            world.Screen.Height = Height;
            var target = new RenderTexture(Width, Height, "probe");
            using (world.Lifecycle.Suspend())
            {
                var cam = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
                var c = cam.GetComponent<Camera>()!;
                c.orthographic = true;
                c.orthographicSize = Height / 2f;
                c.backgroundColor = new Platform.Color(0, 0, 0, 1);
                c.targetTexture = target;
                cam.Transform.Position = new Vector3(0, 0, -10);
                var host = new GameObject("Drawing", typeof(DrawableHost));
                host.GetComponent<DrawableHost>()!.target = Drawing(args[0]);
            }
            var renderer = new RaylibRenderer();
            for (var frame = 0; frame < 3; frame++)
            {
                world.Tick(1f / 60f);
                BeginDrawing();
                renderer.Render(world, new Rectangle(0, 0, Width, Height));
                EndDrawing();
            }
            var image = LoadImageFromTexture(renderer.Textures.Get(target));
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[image.Width * image.Height * 4];
            unsafe { new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes); }
            UnloadImage(image);
            using var f = File.Create(args[1]);
            f.Write(BitConverter.GetBytes(image.Width));
            f.Write(BitConverter.GetBytes(image.Height));
            f.Write(bytes);
            renderer.Dispose();
            return 0;
        }
        finally { CloseWindow(); }
    }

    private static Drawable Drawing(string name)
    {
        var white = new Platform.Color(1, 1, 1, 1);
        switch (name)
        {
            case "cap":
            {
                // A thick open line ending at x = 40: its end cap and its long sides.
                var p = new Polyline(2, true, 2f, false);
                p[0] = new PolylineVertex(new Vector3(-100, 0, 0), white, 1f, 0);
                p[1] = new PolylineVertex(new Vector3(40, 0, 0), white, 1f, 1);
                p.widthMultiplier = 30f;
                return p;
            }
            case "join":
            {
                // A translucent line with a right-angle turn at the origin.
                var half = new Platform.Color(1, 1, 1, 0.5f);
                var p = new Polyline(3, true, 2f, false);
                p[0] = new PolylineVertex(new Vector3(-90, -60, 0), half, 1f, 0);
                p[1] = new PolylineVertex(new Vector3(0, 30, 0), half, 1f, 1);
                p[2] = new PolylineVertex(new Vector3(90, -60, 0), half, 1f, 2);
                p.widthMultiplier = 30f;
                return p;
            }
            default:
            {
                // One segment of a line batch ending at x = 40.
                var l = new Lines(1, true);
                l[0] = new Line(new Vector3(-100, 0, 0), new Vector3(40, 0, 0), white, 30f);
                l.feather = 2f;
                return l;
            }
        }
    }
}
