/*
 * Checks how anchors, pivot, offsets and the canvas scale turn into rectangles, local positions
 * and screen pixels. Each test builds its own host and canvas through Ui and works in reference
 * pixels on a 1080x1920 layout, so a 540x960 screen gives a scale of 0.5. Most results are read
 * straight after a property is set, without a frame step; only the change of screen size waits for
 * one. In GetWorldCorners, index 0 is the bottom left, 1 the top left and 2 the top right.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class RectLayoutTests
{
    [Theory]
    // screen, match, expected scale
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1080, 1920, 1f, 1f)]
    [InlineData(540, 1920, 0f, 0.5f)]   // match width on a tall screen
    [InlineData(540, 1920, 1f, 1f)]     // match height on a tall screen
    [InlineData(540, 1920, 0.5f, 0.70710677f)] // log-space blend of 0.5 and 1
    public void Scaler_matches_width_or_height(int w, int h, float match, float expected)
    {
        // The width alone asks for w / 1080 and the height for h / 1920. At match 0.5 the blend is
        // of their logarithms: 0.5 and 1 give 2^-0.5, about 0.7071, not the plain mean of 0.75.
        using var host = new HeadlessHost(width: w, height: h);
        var canvas = Ui.Canvas(host, match: match);
        Assert.Equal(expected, canvas.scaleFactor, 4);
        var r = canvas.rectTransform.rect;
        // The canvas measures itself in reference pixels, so its size is the screen's divided by
        // the scale: 540 / 0.7071 is about 764.
        Assert.Equal(w / expected, r.Width, 2);
        Assert.Equal(h / expected, r.Height, 2);
        // The canvas rectangle covers the screen exactly.
        var c = canvas.rectTransform.GetWorldCorners();
        Ui.AssertNear(Vector2.Zero, c[0].XY());
        Ui.AssertNear(new Vector2(w, h), c[2].XY());
    }

    [Fact]
    public void Anchors_and_pivot_place_the_rectangle_in_screen_pixels()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var canvas = Ui.Canvas(host);
        // Top-right corner button, 200x100 reference pixels, 48 px margin, pivot at its top-right.
        var rt = Ui.Rect(canvas.Transform, "btn", Vector2.One, Vector2.One, new Vector2(-48, -48), new Vector2(200, 100), pivot: Vector2.One);
        var c = rt.GetWorldCorners();
        // At scale 0.5 the 48 margin becomes 24 px and the 200x100 size 100x50 px.
        Ui.AssertNear(new Vector2(540 - 24, 960 - 24), c[2].XY());
        Ui.AssertNear(new Vector2(540 - 24 - 100, 960 - 24 - 50), c[0].XY());
        // The local rectangle is measured from the pivot; with the pivot at the top right, all of
        // it lies at negative coordinates.
        Assert.Equal(new Platform.Rect(-200, -100, 200, 100), rt.rect);
    }

    [Fact]
    public void Stretched_child_follows_parent_resize_and_keeps_offsets()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var panel = Ui.Rect(canvas.Transform, "panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        var fill = Ui.Rect(panel, "fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        fill.offsetMin = new Vector2(10, 20);
        fill.offsetMax = new Vector2(-30, -40);
        // The offsets are insets from the anchored edges: 400 - 10 - 30 = 360 and 300 - 20 - 40 =
        // 240.
        Assert.Equal(new Vector2(360, 240), fill.rect.Size);
        var corner = Ui.Rect(panel, "corner", new Vector2(1, 0), new Vector2(1, 0), new Vector2(-5, 5), new Vector2(10, 10));

        // Nothing steps the host after this, so children must follow the new size as soon as they
        // are read.
        panel.sizeDelta = new Vector2(600, 500);

        Assert.Equal(new Vector2(560, 440), fill.rect.Size);
        Assert.Equal(new Vector2(10, 20), fill.offsetMin);
        Assert.Equal(new Vector2(-30, -40), fill.offsetMax);
        // The corner child stays pinned to the bottom-right corner.
        Assert.Equal(new Vector2(-5, 5), corner.anchoredPosition);
        // Local position counts from the panel's centre pivot, so the corner (300, -250) plus (-5,
        // 5) gives (295, -245).
        Ui.AssertNear(new Vector3(295, -245, 0).XY(), corner.LocalPosition.XY());
    }

    [Fact]
    public void Moving_the_transform_updates_the_anchored_position_and_back()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var rt = Ui.Rect(canvas.Transform, "a", new Vector2(0, 1), new Vector2(0, 1), new Vector2(100, -100), new Vector2(50, 50));
        var before = rt.Position;
        rt.Position += new Vector3(10, 0, 0);   // ten screen pixels = twenty reference pixels
        Ui.AssertNear(new Vector2(120, -100), rt.anchoredPosition);
        rt.anchoredPosition = new Vector2(100, -100);
        Ui.AssertNear(before.XY(), rt.Position.XY());
    }

    [Fact]
    public void Reparenting_without_world_position_keeps_the_anchored_position()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var list = Ui.Rect(canvas.Transform, "list", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 800), pivot: new Vector2(0.5f, 1));
        var template = GameObject.CreateTemplate("Row", typeof(RectTransform));
        var trt = (RectTransform)template.Transform;
        trt.anchorMin = trt.anchorMax = new Vector2(0.5f, 1);
        trt.sizeDelta = new Vector2(300, 120);
        // Anchored to the parent's top with a centred pivot, a 120-tall row needs -60 for its top
        // edge to meet the parent's.
        trt.anchoredPosition = new Vector2(0, -60);

        // Passing false keeps the template's local layout values under the new parent instead of
        // its world position.
        var row = EngineObject.Instantiate(template, list, false);
        var rrt = (RectTransform)row.Transform;
        Assert.Equal(new Vector2(0, -60), rrt.anchoredPosition);
        Assert.Equal(new Vector2(300, 120), rrt.rect.Size);
        // Its top edge sits on the list's top edge.
        Assert.Equal(list.GetWorldCorners()[1].Y, rrt.GetWorldCorners()[1].Y, 3);
    }

    [Fact]
    public void SetSizeWithCurrentAnchors_and_world_corners_with_rotation_and_scale()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var parent = Ui.Rect(canvas.Transform, "p", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        var rt = Ui.Rect(parent, "r", new Vector2(0, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(-100, 50));
        // With anchors across the whole width, sizeDelta is added to the parent's: 400 - 100 =
        // 300. A width of 200 therefore needs a sizeDelta of 200 - 400 = -200.
        Assert.Equal(300, rt.rect.Width, 3);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 200);
        Assert.Equal(-200, rt.sizeDelta.X, 3);
        Assert.Equal(200, rt.rect.Width, 3);

        rt.LocalRotation = MathX.RotationZ(90);
        rt.LocalScale = new Vector3(2, 2, 1);
        var c = rt.GetWorldCorners();
        // 200x50 doubled and turned a quarter: 100 screen px wide... centre at the screen centre.
        var centre = (c[0] + c[2]) / 2f;
        Ui.AssertNear(new Vector2(270, 480), centre.XY());
        // The quarter turn swaps the axes, so the 50 height now spans x. It also puts corner 2 to
        // the left of corner 0, hence the absolute value.
        Assert.Equal(50f, MathF.Abs(c[2].X - c[0].X), 2);  // 50 ref * 2 * 0.5
        Assert.Equal(200f, MathF.Abs(c[2].Y - c[0].Y), 2); // 200 ref * 2 * 0.5
    }

    [Fact]
    public void Camera_canvas_fills_the_camera_view_at_its_plane_distance()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var camGo = new GameObject("Cam", typeof(Camera));
        var cam = camGo.GetComponent<Camera>()!;
        cam.orthographicSize = 8f;
        camGo.Transform.Position = new Vector3(3, 1, -10);
        var canvas = Ui.Canvas(host, RenderMode.ScreenSpaceCamera);
        canvas.worldCamera = cam;
        canvas.planeDistance = 10f;
        // Ui.Canvas placed the canvas before it had this camera and distance, so it has to be
        // placed again before the corners are read.
        canvas.UpdatePlacement();
        var c = canvas.rectTransform.GetWorldCorners();
        // The orthographic size is half the view's height: 8 either side of y = 1. Half the width
        // is 8 * 540 / 960 = 4.5, so the right edge is at 7.5. The plane lies 10 in front of z =
        // -10, at 0.
        Assert.Equal(1 - 8, c[0].Y, 3);
        Assert.Equal(1 + 8, c[2].Y, 3);
        Assert.Equal(3 + 8 * 540f / 960f, c[2].X, 3);
        Assert.Equal(0f, c[0].Z, 3);
        // A UI point maps back to the screen through the camera.
        var child = Ui.Rect(canvas.Transform, "c", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-108, -192), new Vector2(10, 10));
        var screen = cam.WorldToScreenPoint(child.Position);
        Ui.AssertNear(new Vector2(540 - 54, 960 - 96), screen.XY(), 0.05f);
    }

    [Fact]
    public void Screen_resize_relayouts_stretched_children_next_frame()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var canvas = Ui.Canvas(host, match: 1f);
        var bar = Ui.Rect(canvas.Transform, "bar", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(-96, 200), pivot: new Vector2(0.5f, 1));
        host.Step();
        Assert.Equal(1080 - 96, bar.rect.Width, 2);
        host.World.Screen.Width = 720; // wider window, height still matches 1920 reference pixels
        host.Step();
        // The scale stays at 960 / 1920 = 0.5, so 720 px are 1440 reference pixels, less the bar's
        // 96.
        Assert.Equal(1440 - 96, bar.rect.Width, 2);
        Assert.Equal(960, bar.GetWorldCorners()[1].Y, 2);
    }
}
