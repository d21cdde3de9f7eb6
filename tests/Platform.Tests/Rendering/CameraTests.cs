/*
 * Checks how a camera converts between world, screen and viewport points, how it builds rays and
 * matrices, and how the main camera and draw order are chosen. Each test opens its own
 * HeadlessHost, whose width and height fix the pixel area, then gets its camera from MakeCamera
 * and compares vectors through Near. Camera properties are changed after MakeCamera has stepped
 * the host and are read back without another step, so the camera has to answer from its current
 * settings. Expected numbers follow from the orthographic size being half the visible height.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The size is half the height in world units: with 5 on a 960 pixel high screen, 10 units fill
    /// the height and one unit is 96 pixels.
    /// </summary>
    private static Camera MakeCamera(HeadlessHost host, Vector3 pos, float size = 5f)
    {
        var go = host.World.CreateObject("Cam", null, typeof(Camera));
        go.Transform.Position = pos;
        var cam = go.GetComponent<Camera>()!;
        cam.orthographicSize = size;
        host.Step();
        return cam;
    }

    /// <summary>
    /// Compares by the length of the difference over the three components together, so a wrong
    /// depth fails a check just as a wrong x or y does.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void Orthographic_world_screen_and_viewport_agree()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var cam = MakeCamera(host, new Vector3(2, 3, -10));
        // Half the visible width is half the height times the aspect ratio: 5 * 540 / 960 = 2.8125
        // units.
        var halfW = 5f * 540f / 960f;

        // The camera's own x and y land on the middle pixel. The third component is the distance
        // ahead of the camera, from z = -10 to 0, and not a world z.
        Near(new Vector3(270, 480, 10), cam.WorldToScreenPoint(new Vector3(2, 3, 0)));
        // The top right corner lies at (2 + 2.8125, 3 + 5) and the bottom left at (2 - 2.8125, 3 -
        // 5), so the screen's origin is at the bottom left with y going up.
        Near(new Vector3(540, 960, 10), cam.WorldToScreenPoint(new Vector3(2 + halfW, 8, 0)));
        Near(new Vector3(0, 0, 10), cam.WorldToScreenPoint(new Vector3(2 - halfW, -2, 0)));
        Near(new Vector3(0.25f, 0.75f, 10), cam.WorldToViewportPoint(new Vector3(2 - halfW / 2, 5.5f, 0)));

        var screen = new Vector3(100, 700, 10);
        // The way back needs the depth in z: 10 ahead of a camera at z = -10 is the plane z = 0.
        Near(screen, cam.WorldToScreenPoint(cam.ScreenToWorldPoint(screen)));
        Near(new Vector3(2, 3, 0), cam.ScreenToWorldPoint(new Vector3(270, 480, 10)));
    }

    [Fact]
    public void A_rotated_camera_turns_the_picture_the_other_way()
    {
        using var host = new HeadlessHost(width: 500, height: 500);
        var cam = MakeCamera(host, new Vector3(0, 0, -10));
        cam.Transform.Rotation = MathX.RotationZ(90);
        // A point to the camera's right (world +y after a quarter turn) lands on the right of the screen.
        var p = cam.WorldToViewportPoint(new Vector3(0, 2.5f, 0));
        // 2.5 units is a quarter of the 10 unit view, so the point sits at 0.5 + 0.25 across and
        // stays in the middle vertically.
        Near(new Vector3(0.75f, 0.5f, 10), p);
    }

    [Fact]
    public void Rects_and_target_textures_set_the_pixel_area()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var cam = MakeCamera(host, new Vector3(0, 0, -10));
        // The rect is in fractions of the screen: the right half of 540 pixels starts at 270 and
        // is 270 wide, which puts its centre at 270 + 135 = 405.
        cam.rect = new Rect(0.5f, 0, 0.5f, 1);
        Assert.Equal(new Rect(270, 0, 270, 960), cam.PixelRect);
        Near(new Vector3(405, 480, 10), cam.WorldToScreenPoint(Vector3.Zero));
        // Viewport coordinates are relative to the camera's own rect, not to the whole screen:
        // (405 - 270) / 270 = 0.5. The z passes through unchanged.
        Near(new Vector3(0.5f, 0.5f, 1), cam.ScreenToViewportPoint(new Vector3(405, 480, 1)));

        cam.rect = new Rect(0, 0, 1, 1);
        // A target texture replaces the screen as the source of size and aspect. At 320 by 160 the
        // aspect is 2, so the view reaches 10 units sideways and 5 up, and (10, 5) is its top
        // right pixel.
        cam.targetTexture = new RenderTexture(320, 160);
        Assert.Equal(2f, cam.aspect);
        Near(new Vector3(320, 160, 10), cam.WorldToScreenPoint(new Vector3(10, 5, 0)));
    }

    [Fact]
    public void Rays_start_on_the_near_plane_and_look_ahead()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var cam = MakeCamera(host, new Vector3(1, 1, -10));
        // The top middle pixel is 5 units above the camera's y of 1. Orthographic rays are
        // parallel, so the height shows up in the origin and the direction stays straight ahead.
        var (origin, dir) = cam.ScreenPointToRayParts(new Vector3(270, 960, 0));
        Near(new Vector3(1, 6, -10 + cam.nearClipPlane), origin);
        Near(Vector3.UnitZ, dir);

        cam.orthographic = false;
        cam.fieldOfView = 90;
        var (o2, d2) = cam.ViewportPointToRayParts(new Vector3(0.5f, 1f, 0));
        // Top edge of a 90 degree view: the ray climbs one unit per unit ahead.
        Near(Vector3.Normalize(new Vector3(0, 1, 1)), d2);
        // The tangent of half of 90 degrees is 1, so on the near plane the view's top edge is as
        // far above the axis as the plane is ahead of the camera.
        Near(new Vector3(1, 1 + cam.nearClipPlane, -10 + cam.nearClipPlane), o2);
        var w = new Vector3(1.5f, 0.2f, 3f);
        Near(w, cam.ViewportToWorldPoint(cam.WorldToViewportPoint(w)));
    }

    [Fact]
    public void The_projection_maps_the_view_onto_clip_space()
    {
        using var host = new HeadlessHost(width: 500, height: 1000);
        var cam = MakeCamera(host, new Vector3(3, 0, -10), size: 4);
        // System.Numerics multiplies row vectors from the left, so the view matrix comes first and
        // the projection second; swapping them gives a different transform.
        var vp = cam.WorldToCameraMatrix * cam.ProjectionMatrix;
        // The aspect is 0.5 and the half height 4, so the half width is 2 and this point is the
        // view's top right corner, which has to reach (1, 1) after the divide by w.
        var corner = Vector4.Transform(new Vector4(3 + 2, 4, 0, 1), vp);
        Near(new Vector3(1, 1, 0), new Vector3(corner.X / corner.W, corner.Y / corner.W, 0));

        cam.orthographic = false;
        var p = Vector4.Transform(new Vector4(3, 0, 5, 1), cam.WorldToCameraMatrix * cam.ProjectionMatrix);
        // Depth after the divide runs from 0 to 1, not from -1 to 1.
        Assert.InRange(p.Z / p.W, 0f, 1f);
        Assert.True(p.W > 0, "points ahead of a perspective camera must have positive w");
    }

    [Fact]
    public void Main_camera_prefers_the_tag_and_cameras_draw_by_depth()
    {
        using var host = new HeadlessHost();
        var a = MakeCamera(host, Vector3.Zero);
        var b = MakeCamera(host, Vector3.Zero);
        b.GameObject.Tag = "MainCamera";
        a.depth = 5;
        b.depth = -1;
        // The tag wins although the other camera was created first and has the higher depth.
        Assert.Same(b, Camera.main);
        // Lower depth draws first, so -1 comes before 5 and the later camera paints on top.
        Assert.Equal(new[] { b, a }, host.World.Service<RenderRegistry>().CamerasByDepth());
        // A disabled camera no longer counts even with the tag, and the untagged one is then good
        // enough.
        b.Enabled = false;
        Assert.Same(a, Camera.main);
    }
}
