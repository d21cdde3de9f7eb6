/*
 * Builds canvases, rectangles and images for the UI tests and compares points with a tolerance.
 * Canvas comes first, since it makes the host current; Rect then creates each child, and Image and
 * FullImage add a graphic to what it returns.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>Small builders for UI trees in tests.</summary>
internal static class Ui
{
    public static Canvas Canvas(HeadlessHost host, RenderMode mode = RenderMode.ScreenSpaceOverlay, float match = 0f, int sortingOrder = 0)
    {
        // Must come before the GameObject is created, as its constructor is not told which host it
        // belongs to.
        host.MakeCurrent();
        var go = new GameObject("Canvas", typeof(RectTransform), typeof(CanvasScaler), typeof(Canvas));
        var c = go.GetComponent<Canvas>()!;
        c.renderMode = mode;
        c.sortingOrder = sortingOrder;
        go.GetComponent<CanvasScaler>()!.matchWidthOrHeight = match;
        // Gives the canvas its scale and size at once, so tests can read rectangles before the
        // first step.
        c.UpdatePlacement();
        return c;
    }

    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 anchored, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Layer = 5;
        var rt = (RectTransform)go.Transform;
        rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        if (pivot is { } p) rt.pivot = p;
        // Size and position go last because both are measured against the anchors and pivot. With
        // spread anchors the size is added to the anchored span, so zero fills it.
        rt.sizeDelta = size;
        rt.anchoredPosition = anchored;
        return rt;
    }

    public static Image Image(Transform parent, string name, Vector2 anchored, Vector2 size)
    {
        var rt = Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), anchored, size);
        return rt.GameObject.AddComponent<Image>();
    }

    /// <summary>Stretches over the whole parent.</summary>
    public static Image FullImage(Transform parent, string name)
    {
        var rt = Rect(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        return rt.GameObject.AddComponent<Image>();
    }

    public static Vector2 ScreenCentre(RectTransform rt)
    {
        // The midpoint of two opposite corners is the centre whatever the pivot or rotation. It is
        // in screen pixels only on an overlay canvas.
        var c = rt.GetWorldCorners();
        return new Vector2((c[0].X + c[2].X) / 2f, (c[0].Y + c[2].Y) / 2f);
    }

    public static Sprite SolidSprite(int w, int h, Vector4 border = default)
    {
        var t = new Texture2D(w, h, "solid");
        t.Fill(new Color32(255, 255, 255, 255));
        t.Apply();
        return new Sprite(t, new Platform.Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), 100f, border);
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, float tol = 0.01f)
    {
        // A NaN coordinate fails too, since comparing NaN gives false.
        Assert.True(Vector2.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");
    }
}
