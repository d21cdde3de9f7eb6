using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Tweening;
using Platform.UI;
using static Content.Demos.UiDemo;

namespace Content.Demos;

/// <summary>
/// What the bear scenes ask of the engine, on one screen: a camera canvas drawn in the camera's sort
/// (order −100) with the rigged pal animating on it, a page sliding behind a turned window that clips
/// it exactly, and world sparkles and a sewing thread drawn in front of the canvas.
/// </summary>
public static class BearEngineDemo
{
    /// <summary>The thread's colour; the window check looks for it on the screenshot.</summary>
    public static readonly Color ThreadColor = Color.Hex("#ff8fb1");

    public static void Build(World w)
    {
        var cam = RenderDemo.MainCamera(w);
        var canvasGo = w.CreateObject("Level Canvas", null, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        canvasGo.Layer = LayerTable.UI;
        canvasGo.GetComponent<CanvasScaler>()!.matchWidthOrHeight = 0.5f;
        var canvas = canvasGo.GetComponent<Canvas>()!;
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = cam;
        canvas.planeDistance = 10f;
        canvas.sortingOrder = -100;
        var root = (RectTransform)canvasGo.Transform;

        var bg = Stretch(root, "Background");
        Img(bg, UiSprites.VerticalGradient(Cream, Sky)).raycastTarget = false;
        foreach (var (x, y, d, c) in new[] { (170f, 1560f, 420f, Lavender), (920f, 1220f, 360f, Mint), (200f, 420f, 320f, Lemon) })
        {
            var blob = Node(bg, "Blob", Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(d, d));
            var img = Img(blob, UiSprites.Disc(128, c, c, c, 0f));
            img.color = new Color(1, 1, 1, 0.4f);
            img.raycastTarget = false;
        }
        Title(root, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(720, 160), "Pal's Studio", 76);

        Window(root);
        Pal(w, root);
        Sparkles(w);
        Thread(w);
    }

    /// <summary>A window turned 14 degrees; a striped page behind it slides to and fro, clipped to the window.</summary>
    private static void Window(RectTransform root)
    {
        var frame = Node(root, "Window Frame", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(700, 460));
        frame.LocalRotation = MathX.RotationZ(14f);
        var frameImg = Img(frame, UiSprites.RoundedRect(120, 120, 16, new UiSprites.Style(Lemon, UiSprites.Darken(Lemon, 0.9f), Outline, 7f), "frame"));
        frameImg.type = Image.Type.Sliced;
        frameImg.raycastTarget = false;

        var window = Node(frame, "Window", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 400));
        var windowImg = Img(window, UiSprites.RoundedRect(64, 64, 6, new UiSprites.Style(Cream, Cream, Cream, 0f), "window"));
        windowImg.type = Image.Type.Sliced;
        window.GameObject.AddComponent<Mask>().showMaskGraphic = true;

        // The page is wider than the window and turned back upright, so only the window's edges cut it.
        var page = Node(window, "Page", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-160, 0), new Vector2(1100, 700));
        page.Rotation = Quaternion.Identity;
        var pageImg = page.GameObject.AddComponent<RawImage>();
        pageImg.texture = Stripes(256, 160);
        pageImg.raycastTarget = false;
        page.DOAnchorPosX(160f, 2.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static void Pal(World w, RectTransform root)
    {
        var json = w.Service<ResourceRegistry>().Load<string>(MotionDemo.RigPath) ?? w.Service<ContentFiles>().ReadText("demo/rig/pal.json");
        if (json == null)
        {
            w.Log.Warning("Bear engine demo: the rig 'demo/rig/pal.json' was not found.");
            return;
        }
        var data = SkeletonJson.Read(json);
        MotionDemo.EnsureRigSprites(w, data);
        var holder = Node(root, "Pal", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(10, 10));
        holder.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        var pal = holder.GameObject.AddComponent<SkeletonGraphic>();
        pal.animationName = "idle";
        pal.SetSkeletonData(data);
        holder.GameObject.AddComponent<PalDirector>();
    }

    private static void Sparkles(World w)
    {
        var star = Platform.Sprite.Create(Shapes.Star(96, 96, Lemon, Coral), 100f);
        var ps = RenderDemo.Sparkles(w, star, new Vector3(0, -2.2f, 0));
        ps.sortingOrder = 500;
        ps.main.loop = true;
        ps.emission.rateOverTime = 9f;
    }

    /// <summary>A pink sewing thread waving across the screen, above the canvas.</summary>
    private static void Thread(World w)
    {
        var go = w.CreateObject("Thread", null, typeof(LineRenderer));
        var line = go.GetComponent<LineRenderer>()!;
        line.sortingOrder = 1000;
        line.startWidth = line.endWidth = 0.22f;
        line.startColor = line.endColor = ThreadColor;
        var points = new Vector3[48];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i / (float)(points.Length - 1);
            points[i] = new Vector3(-5.6f + 11.2f * t, -0.6f + 0.9f * MathF.Sin(t * MathF.PI * 3f), 0f);
        }
        line.positionCount = points.Length;
        line.SetPositions(points);
    }

    private static Texture2D Stripes(int w, int h)
    {
        var tex = new Texture2D(w, h, "page stripes");
        var px = tex.RawPixels;
        var a = Color.Hex("#c8b6ff");
        var b = Color.Hex("#fff4e0");
        var dot = Color.Hex("#1fb5a8");
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var band = ((x + y) / 20) % 2 == 0 ? a : b;
                var cx = x % 32 - 16f;
                var cy = y % 32 - 16f;
                var c = cx * cx + cy * cy < 30f ? dot : band;
                px[y * w + x] = c;
            }
        tex.Apply();
        return tex;
    }
}
