using System.Numerics;

namespace Platform.UI;

public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }

/// <summary>
/// The root of a drawn UI tree. A root canvas in a screen mode places its own rectangle: overlay canvases
/// live in screen pixels (origin bottom left), camera canvases sit <see cref="planeDistance"/> in front of
/// <see cref="worldCamera"/>, scaled to fill its view. World-space canvases are placed by content.
/// A nested canvas belongs to its parent's drawing unless <see cref="overrideSorting"/> is set.
/// Draw and hit order between sorting units: overlay above camera and world canvases; within a kind, by
/// sorting layer, then <see cref="sortingOrder"/>, then tree order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public Camera? worldCamera;
    public float planeDistance = 100f;
    public bool overrideSorting;
    public int sortingOrder;
    public string sortingLayerName = "Default";
    public bool pixelPerfect;

    public RectTransform rectTransform => (RectTransform)Transform;

    public Canvas? ParentCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>();

    public bool isRootCanvas => ParentCanvas == null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.ParentCanvas; p != null; p = p.ParentCanvas) c = p;
            return c;
        }
    }

    /// <summary>The canvas whose sorting this one draws with (itself when root or overriding).</summary>
    public Canvas SortingCanvas
    {
        get
        {
            var c = this;
            while (!c.overrideSorting && c.ParentCanvas is { } p) c = p;
            return c;
        }
    }

    /// <summary>The kind of placement actually in use: a camera canvas without a camera behaves as an overlay.</summary>
    public RenderMode EffectiveMode
    {
        get
        {
            var root = rootCanvas;
            if (root.renderMode == RenderMode.ScreenSpaceCamera && root.worldCamera == null) return RenderMode.ScreenSpaceOverlay;
            return root.renderMode;
        }
    }

    /// <summary>The camera that draws this canvas and converts pointer positions for it (null for overlays).</summary>
    public Camera? EventCamera
    {
        get
        {
            var root = rootCanvas;
            return EffectiveMode switch
            {
                RenderMode.ScreenSpaceOverlay => null,
                RenderMode.ScreenSpaceCamera => root.worldCamera,
                _ => root.worldCamera ?? Camera.main,
            };
        }
    }

    public float scaleFactor { get; private set; } = 1f;

    public override void Awake()
    {
        if (Transform is not RectTransform) GameObject.AddComponent<RectTransform>();
    }

    public override void OnEnable()
    {
        var ui = World.Service<UiSystem>();
        ui.Register(this);
        World.Service<EventSystemService>();
        UpdatePlacement();
    }

    public override void OnDisable() => World.Service<UiSystem>().Unregister(this);

    /// <summary>Places a root screen canvas for the current screen and camera; nested and world canvases are left alone.</summary>
    public void UpdatePlacement()
    {
        if (!isRootCanvas || Transform is not RectTransform rt) return;
        var mode = EffectiveMode;
        if (mode == RenderMode.WorldSpace) { scaleFactor = 1f; return; }
        Vector2 pixels;
        Camera? cam = mode == RenderMode.ScreenSpaceCamera ? worldCamera : null;
        if (cam != null) pixels = new Vector2(cam.PixelWidth, cam.PixelHeight);
        else pixels = new Vector2(Math.Max(1, World.Screen.Width), Math.Max(1, World.Screen.Height));
        var scaler = GetComponent<CanvasScaler>();
        scaleFactor = scaler != null && scaler.Enabled ? scaler.ComputeScaleFactor(pixels) : 1f;
        var units = pixels / scaleFactor;
        if (rt.anchorMin != Vector2.Zero) rt.anchorMin = Vector2.Zero;
        if (rt.anchorMax != Vector2.Zero) rt.anchorMax = Vector2.Zero;
        if (rt.pivot != new Vector2(0.5f, 0.5f)) rt.pivot = new Vector2(0.5f, 0.5f);
        if (rt.sizeDelta != units) rt.sizeDelta = units;
        if (cam == null)
        {
            SetWorldPlacement(rt, new Vector3(pixels / 2f, 0f), Quaternion.Identity, scaleFactor);
        }
        else
        {
            var ct = cam.Transform;
            float worldPerPixel;
            if (cam.orthographic) worldPerPixel = 2f * cam.orthographicSize / pixels.Y;
            else worldPerPixel = 2f * planeDistance * MathF.Tan(cam.fieldOfView * Mathf.Deg2Rad / 2f) / pixels.Y;
            SetWorldPlacement(rt, ct.Position + ct.Forward * planeDistance, ct.Rotation, scaleFactor * worldPerPixel);
        }
    }

    private static void SetWorldPlacement(RectTransform rt, Vector3 position, Quaternion rotation, float scale)
    {
        var parent = rt.Parent;
        var ps = parent?.LossyScale ?? Vector3.One;
        var local = new Vector3(scale / Nz(ps.X), scale / Nz(ps.Y), scale / Nz(ps.Z));
        if (rt.LocalScale != local) rt.LocalScale = local;
        if (Quaternion.Dot(rt.Rotation, rotation) < 0.9999999f) rt.Rotation = rotation;
        if (Vector3.DistanceSquared(rt.Position, position) > 1e-10f) rt.Position = position;
    }

    private static float Nz(float f) => MathF.Abs(f) < 1e-12f ? 1f : f;

    /// <summary>Places every canvas and runs layout now (the frame does this before input and before drawing).</summary>
    public static void ForceUpdateCanvases() => World.Current.Service<UiSystem>().UpdateAll();
}
