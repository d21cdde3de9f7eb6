/*
 * Checks a paint engine that shows its texture through a raw image on a UI rectangle and takes
 * pointer hits on that rectangle. Surface builds camera, canvas and engine while start-up is held
 * back, the first host.Step brings them to life, and ScreenAt turns a fraction of the rectangle
 * into the screen point to press. The pixel that changes must match that fraction, both for the
 * first texture and for a larger one loaded later.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using static Pigmora.Tests.TestCanvas;

namespace Pigmora.Tests;

public class RawImageSurfaceTests
{
    /// <summary>A 200x100 paint surface on a camera canvas: raw image, mesh renderer, its own quad, the standard ray cast.</summary>
    private static (Pigmora engine, RawImage raw, MeshRenderer mr, RectTransform rt, Camera cam) Surface(HeadlessHost host)
    {
        host.MakeCurrent();
        var w = host.World;
        // Suspending the lifecycle keeps the components from starting half configured: material,
        // mesh flag and brush are set before the engine first runs.
        using (w.Lifecycle.Suspend())
        {
            var camGo = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
            camGo.Transform.Position = new Vector3(0, 0, -10);
            var cam = camGo.GetComponent<Camera>()!;
            var canvasGo = new GameObject("Canvas", typeof(RectTransform), typeof(CanvasScaler), typeof(Canvas));
            var canvas = canvasGo.GetComponent<Canvas>()!;
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            canvas.worldCamera = cam;
            canvas.planeDistance = 5;
            var go = new GameObject("Surface", typeof(RectTransform));
            var rt = (RectTransform)go.Transform;
            rt.SetParent(canvasGo.Transform, false);
            rt.sizeDelta = new Vector2(200, 100);
            rt.anchoredPosition = new Vector2(30, -40);
            var raw = go.AddComponent<RawImage>();
            // Begins in the opposite state to the one asserted after start-up, so finding it
            // enabled proves that the engine switched it on.
            raw.Enabled = false;
            var mr = go.AddComponent<MeshRenderer>();
            var e = go.AddComponent<Pigmora>();
            e.canvasMaterial = new Material("Unlit/Texture") { MainTexture = Picture(40, 20, White) };
            e.createCanvasMesh = true;
            e.paintLayerMask = LayerMask.Everything;
            e.drawEnabled = true;
            e.drawMode = DrawMode.Default;
            e.brushMode = BrushProperties.Default;
            e.useAdditiveColors = false;
            e.brushSize = 1;
            return (e, raw, mr, rt, cam);
        }
    }

    /// <summary>
    /// Fractions u and v count from the rectangle's XMin, YMin corner, so (0, 0) is that corner and
    /// (1, 1) the opposite one; the local point goes to world space and then through the camera.
    /// </summary>
    private static Vector2 ScreenAt(Camera cam, RectTransform rt, float u, float v)
    {
        var r = rt.rect;
        var world = rt.TransformPoint(new Vector3(r.XMin + u * r.Width, r.YMin + v * r.Height, 0));
        return cam.WorldToScreenPoint(world).XY();
    }

    [Fact]
    public void A_surface_with_its_own_quad_shows_through_its_raw_image_and_is_hit_on_its_rectangle_also_after_a_new_texture()
    {
        using var host = new HeadlessHost();
        var (e, raw, mr, rt, cam) = Surface(host);
        host.Step();
        Assert.True(raw.Enabled);
        Assert.Same(e.tex, raw.texture);
        Assert.False(mr.Enabled);

        // On the 40x20 texture 0.26 * 40 = 10.4 and 0.52 * 20 = 10.4, which lands in pixel (10,
        // 10).
        host.PointerDown(ScreenAt(cam, rt, 0.26f, 0.52f));
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.Equal(Red, e.At(10, 10));
        Assert.All(e.PixelsNot(White), p => Assert.InRange(p.Item1, 8, 12));

        // Both flags are turned the wrong way round first, so the asserts below show that
        // SetDrawingTexture itself restores them, with no frame in between.
        raw.Enabled = false;
        mr.Enabled = true;
        e.SetDrawingTexture(Picture(80, 40, Blue));
        Assert.True(raw.Enabled);
        Assert.Same(e.tex, raw.texture);
        Assert.Equal((80, 40), (raw.texture!.Width, raw.texture.Height));
        Assert.False(mr.Enabled);

        e.paintColor = Red;
        // On the 80x40 texture 0.76 * 80 = 60.8 and 0.27 * 40 = 10.8, so pixel (60, 10) is hit;
        // scaling by the old width of 40 would give x = 30.
        host.PointerDown(ScreenAt(cam, rt, 0.76f, 0.27f));
        host.Step();
        Assert.Equal(Red, e.At(60, 10));
        Assert.Equal(Blue, e.At(20, 10));
    }
}
