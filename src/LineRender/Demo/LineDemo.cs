/*
 * Builds a demonstration scene in code: a camera, hosted drawables, screen captions and two
 * editable components. Zigzag, Star, Wave, Fan and DotGrid each return a filled batch, which Host
 * attaches to an object of its own, while Diamond and Circle set up components that hold their own
 * settings. The positions are fixed world coordinates chosen to fit the camera's view. Captions
 * turns such coordinates into canvas pixels, so the camera size, the drawings and the caption
 * places have to be changed together.
 */
using System.Numerics;
using Platform;

namespace Vectrill.Demo;

/// <summary>
/// A scene showing the package: open and closed polylines with joins, caps, widths and colours, a
/// world-space line, a circle, a line batch and a dot grid from the default atlas, captioned in the
/// game's font in the gaps between the drawings.
/// </summary>
public static class LineDemo
{
    public static void Build(World w)
    {
        // Objects are created first and given their targets and settings afterwards, so the whole
        // setup stays inside the suspended scope.
        using (w.Lifecycle.Suspend())
        {
            var cam = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
            var camera = cam.GetComponent<Camera>()!;
            camera.orthographic = true;
            // Captions assumes 100 canvas pixels per world unit at this size. Another size would
            // move the captions away from their drawings.
            camera.orthographicSize = 9.6f;
            camera.backgroundColor = new Color(0.11f, 0.12f, 0.16f, 1f);
            cam.Transform.Position = new Vector3(0, 0, -10);

            Host("Zigzag", Zigzag());
            Host("Closed Star", Star(new Vector3(-2.6f, 3.5f, 0)));
            Host("World Wave", Wave());
            Host("Lines", Fan());
            Host("Dots", DotGrid());
            Captions(w);
            Diamond();
            Circle();
        }
    }

    private static void Host(string name, Drawable d)
    {
        var go = new GameObject(name, typeof(DrawableHost));
        go.GetComponent<DrawableHost>()!.target = d;
    }

    /// <summary>An open line with sharp and shallow turns, growing widths and a rainbow of colours.</summary>
    private static Polyline Zigzag()
    {
        var p = new Polyline(7, true, 1.5f, false) { name = "Zigzag" };
        for (var i = 0; i < 7; i++)
        {
            var x = -4.4f + i * 1.45f;
            // Even points lie at 6.0 and odd ones at 7.8. Point 3 is raised by only 0.27, to 7.17,
            // which gives the shallow turns.
            var y = 6.9f + (i % 2 == 0 ? -0.9f : 0.9f) * (i == 3 ? 0.3f : 1f);
            // The widths grow from 0.6 at the first point to 2.7 at the last, before the
            // multiplier of 16.
            p[i] = new PolylineVertex(new Vector3(x, y, 0), Color.HSVToRGB(i / 7f, 0.75f, 1f), 0.6f + i * 0.35f, i);
        }
        p.widthMultiplier = 16f;
        return p;
    }

    private static Polyline Star(Vector3 center)
    {
        const int n = 10;
        var p = new Polyline(n, true, 1.5f, true) { name = "Star" };
        for (var i = 0; i < n; i++)
        {
            var a = MathF.PI / 2f + i * MathF.Tau / n;
            // Starts with a tip at the top, then alternates outer and inner points every 36
            // degrees. The count must stay even, or two outer points would meet where the outline
            // closes.
            var r = i % 2 == 0 ? 1.7f : 0.75f;
            p[i] = new PolylineVertex(center + new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0), new Color(1f, 0.8f, 0.2f), 1f, i);
        }
        p.widthMultiplier = 10f;
        return p;
    }

    /// <summary>Widths in world units on the XY plane: the line thickens with the zoom.</summary>
    private static Polyline Wave()
    {
        const int n = 48;
        var p = new Polyline(n, true, 1f, false) { name = "Wave" };
        for (var i = 0; i < n; i++)
        {
            // Dividing by n - 1 makes t reach exactly 1 at the last point, so x runs from -4.5 to
            // 4.5 and the sine completes one and a half waves.
            var t = i / (n - 1f);
            p[i] = new PolylineVertex(new Vector3(-4.5f + 9f * t, -0.6f + MathF.Sin(t * MathF.Tau * 1.5f) * 0.7f, 0),
                Color.Lerp(new Color(0.2f, 0.9f, 0.6f), new Color(0.3f, 0.5f, 1f), t), 0.12f + 0.25f * t, t);
        }
        // The vertex widths of 0.12 to 0.37 are meant as world units; in the default pixel mode
        // they would be less than a pixel.
        p.widthMode = WidthMode.WorldspaceXY;
        p.widthMultiplier = 1f;
        return p;
    }

    private static Lines Fan()
    {
        const int n = 13;
        var lines = new Lines("Fan", n, true, 1.5f) { widthMultiplier = 1f };
        var origin = new Vector3(0, -5.0f, 0);
        for (var i = 0; i < n; i++)
        {
            var a = MathF.PI * i / (n - 1);
            var b = origin + new Vector3(MathF.Cos(a) * 3.6f, MathF.Sin(a) * 2.1f, 0);
            lines[i] = new Line(origin, b, Color.white, Color.HSVToRGB(i / (float)n, 0.8f, 1f), 2f, 2f + i);
        }
        return lines;
    }

    private static Dots DotGrid()
    {
        var shapes = Enum.GetValues<DefaultDotAtlasShape>();
        // The size must equal the rows times the shapes, because the loops below fill each index
        // once, row by row.
        var dots = new Dots(shapes.Length * 4, true) { name = "Dot grid", widthMultiplier = 1f };
        var i = 0;
        for (var row = 0; row < 4; row++)
            for (var s = 0; s < shapes.Length; s++, i++)
            {
                var pos = new Vector3(-4.2f + s * 1.2f, -6.6f - row * 0.75f, 0);
                // Relies on the outline shapes having the highest enum values. They get 0, 4, 8
                // and 12 down the rows, and the other shapes get 0.
                var outline = shapes[s] >= DefaultDotAtlasShape.RoundOutline ? row * 4 : 0;
                // The hue stays below 1 for up to eight shapes: the last dot then has (7 * 4 + 3)
                // / 32, about 0.97.
                dots[i] = new Dot(pos, 20f + row * 6f, shapes[s], outline, Color.HSVToRGB((s * 4 + row) / 32f, 0.6f, 1f));
            }
        return dots;
    }

    /// <summary>Each caption and the world point it is centred on, placed where no drawing is.</summary>
    public static readonly (string text, Vector2 at)[] CaptionPlaces =
    {
        ("Polylines: joins, caps, widths", new Vector2(0, 9.0f)),
        ("closed", new Vector2(-2.6f, 1.65f)),
        ("open, in a circle", new Vector2(2.6f, 1.65f)),
        ("World-space XY", new Vector2(0, -1.45f)),
        ("Line batch", new Vector2(0, -5.25f)),
        ("Dots", new Vector2(-4.1f, -5.85f)),
    };

    /// <summary>Captions as small dark pills on a screen canvas whose reference size matches the camera's view (100 px a unit).</summary>
    private static void Captions(World w)
    {
        var canvasGo = w.CreateObject("Captions", null, typeof(RectTransform), typeof(Platform.UI.Canvas), typeof(Platform.UI.CanvasScaler));
        canvasGo.Layer = LayerTable.UI;
        canvasGo.GetComponent<Platform.UI.CanvasScaler>()!.matchWidthOrHeight = 0.5f;
        var root = (RectTransform)canvasGo.Transform;
        // Made once and shared by the captions. The sliced image type lets one sprite fit
        // different widths.
        var pill = Platform.UI.UiSprites.RoundedRect(96, 64, 30, new Platform.UI.UiSprites.Style(new Color(0.17f, 0.2f, 0.3f, 0.85f), new Color(0.13f, 0.15f, 0.23f, 0.85f), new Color(1f, 1f, 1f, 0.25f), 3f), "caption_pill");
        foreach (var (text, at) in CaptionPlaces)
        {
            var caption = Child(w, root, "Caption " + text);
            // Replaces the stretched anchors from Child with a single centre point, so the
            // position counts from the middle of the canvas and sizeDelta is the actual size.
            caption.anchorMin = caption.anchorMax = new Vector2(0.5f, 0.5f);
            // The caption "closed" at (-2.6, 1.65) lands at (-260, 165).
            caption.anchoredPosition = at * 100f;
            // The pill first, so the label is drawn over it.
            var img = Child(w, caption, "Pill").GameObject.AddComponent<Platform.UI.Image>();
            img.sprite = pill;
            img.type = Platform.UI.Image.Type.Sliced;
            img.raycastTarget = false;
            var label = Child(w, caption, "Label").GameObject.AddComponent<Platform.UI.Text>();
            label.text = text;
            label.fontSize = 34;
            label.fontStyle = FontStyle.Bold;
            label.alignment = Platform.UI.TextAnchor.MiddleCenter;
            label.horizontalOverflow = HorizontalWrapMode.Overflow;
            label.color = Color.white;
            label.raycastTarget = false;
            // Has to come after the text, size and style, which determine the preferred width. The
            // extra 44 leaves 22 pixels on each side, and the pill and label follow because they
            // stretch with their parent.
            caption.sizeDelta = new Vector2(label.preferredWidth + 44, 50);
        }
    }

    private static RectTransform Child(World w, Transform parent, string name)
    {
        var go = w.CreateObject(name, parent, typeof(RectTransform));
        go.Layer = LayerTable.UI;
        var rt = (RectTransform)go.Transform;
        if (parent is RectTransform)
        {
            // Anchors in opposite corners with a zero size difference make the child fill its
            // parent.
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.sizeDelta = Vector2.Zero;
        }
        return rt;
    }

    /// <summary>The editable component with its default diamond, scaled up.</summary>
    private static void Diamond()
    {
        var go = new GameObject("Editable Diamond", typeof(EditablePolyline));
        // The same centre as in Circle, so the diamond sits inside the ring; move both together,
        // along with their caption.
        go.Transform.Position = new Vector3(2.6f, 3.5f, 0);
        go.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        var ep = go.GetComponent<EditablePolyline>()!;
        ep.properties.widthMultiplier = 8f;
        ep.properties.isClosed = false;
    }

    private static void Circle()
    {
        var go = new GameObject("Circle", typeof(EditableCircularPolyline));
        go.Transform.Position = new Vector3(2.6f, 3.5f, 0);
        var c = go.GetComponent<EditableCircularPolyline>()!;
        c.radius = 1.6f;
        c.polylineProperties.widthMultiplier = 5f;
        c.polylineProperties.colorMultiplier = new Color(0.6f, 0.8f, 1f);
        // The curve falls from 1 at its start to 0.2 at its end.
        c.transparencyCurve = new KeyframeCurve(new KeyframeCurve.Key(0, 1f), new KeyframeCurve.Key(1, 0.2f));
    }
}
