/*
 * Pins the FrameWorkUtility helpers that decide whether a camera sees a point or a box, and those
 * that turn a transform towards a target. Each test opens a HeadlessHost before it makes any
 * object, builds a camera or a looker and target, then checks the helper's answer. The visibility
 * cases lie just either side of the view's edges, so they settle which side an edge belongs to.
 * The turning tests set the host's frame time first, since the amount turned depends on it.
 */
using System.Numerics;
using Game.Framework;
using Platform;

namespace Game.Tests.Framework;

public class UtilityCameraTests
{
    /// <summary>
    /// Empty on purpose: the timed look only needs some behaviour as its owner.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }

    /// <summary>A renderer whose box is set by the test.</summary>
    private sealed class BoxRenderer : Renderer
    {
        /// <summary>
        /// Handed out unchanged by Bounds, so the box's place comes from this value and not from
        /// the object's transform.
        /// </summary>
        public Bounds box;
        public override Bounds Bounds => box;
    }

    // 540 x 960 screen: an orthographic size of 5 sees x in ±2.8125 and y in ±5.
    private static Camera OrthoCamera()
    {
        var camera = new GameObject("Camera", typeof(Camera)).GetComponent<Camera>()!;
        // Ten back along z puts world z = 0 at depth 10 and z = -10 at depth 0; the expected
        // results below count on this.
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        return camera;
    }

    private static BoxRenderer Box(Vector3 centre, float size)
    {
        var r = new GameObject("Box", typeof(BoxRenderer)).GetComponent<BoxRenderer>()!;
        r.box = new Bounds(centre, new Vector3(size));
        return r;
    }

    /// <summary>
    /// Points exactly on an edge count as visible, so (-2.8125, -5) passes while 5.01 up does not.
    /// Depth must be above zero: z = -10 is the camera's own position and is refused, as is z = -11
    /// behind it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0f, 5f, 0f, true)]
    [InlineData(-2.8125f, -5f, 0f, true)]
    [InlineData(2.8125f, 5f, 50f, true)]
    [InlineData(0f, 5.01f, 0f, false)]
    [InlineData(2.83f, 0f, 0f, false)]
    [InlineData(0f, -5.01f, 0f, false)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(0f, 0f, -11f, false)]
    public void A_point_is_visible_inside_the_viewport_edges_and_in_front(float x, float y, float z, bool visible)
    {
        using var host = new HeadlessHost();
        var camera = OrthoCamera();

        Assert.Equal(visible, FrameWorkUtility.IsVisible(camera, new Vector3(x, y, z)));
    }

    [Fact]
    public void Point_visibility_follows_the_cameras_turn()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera", typeof(Camera)).GetComponent<Camera>()!;
        camera.orthographic = false;
        // Looking along +x.
        camera.Transform.Rotation = MathX.Euler(0f, 90f, 0f);

        // The turn carries the camera's forward from +z to +x, so only the first point is ahead;
        // the last one, along +z, would be ahead of an unturned camera.
        Assert.True(FrameWorkUtility.IsVisible(camera, new Vector3(10f, 0f, 0f)));
        Assert.False(FrameWorkUtility.IsVisible(camera, new Vector3(-10f, 0f, 0f)));
        Assert.False(FrameWorkUtility.IsVisible(camera, new Vector3(0f, 0f, 10f)));
    }

    /// <summary>
    /// Size is the full edge: a box of 1 at x = 3.3 starts at 2.8, inside 2.8125, while one at 3.4
    /// starts at 2.9, outside. In depth, the box at z = -9.85 ends 0.25 ahead and is too near, but
    /// the one at -9.8 reaches 0.5 ahead and shows. The box at 985 starts 985 + 10 - 10 = 985 ahead
    /// and shows; the one at 1000 starts 1005 ahead and is too far.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, true)]
    [InlineData(3.3f, 0f, 0f, 1f, true)]
    [InlineData(3.4f, 0f, 0f, 1f, false)]
    [InlineData(-3.4f, 0f, 0f, 1f, false)]
    [InlineData(0f, 5.4f, 0f, 1f, true)]
    [InlineData(0f, -5.6f, 0f, 1f, false)]
    [InlineData(0f, 0f, -10.5f, 0.2f, false)]
    [InlineData(0f, 0f, -9.8f, 0.6f, true)]
    [InlineData(0f, 0f, -9.85f, 0.2f, false)]
    [InlineData(0f, 0f, 985f, 20f, true)]
    [InlineData(0f, 0f, 1000f, 10f, false)]
    [InlineData(0f, 0f, 0f, 100f, true)]
    public void A_box_is_visible_while_any_part_is_inside_the_orthographic_view_volume(float x, float y, float z, float size, bool visible)
    {
        using var host = new HeadlessHost();
        var camera = OrthoCamera();

        Assert.Equal(visible, FrameWorkUtility.IsObjectVisible(camera, Box(new Vector3(x, y, z), size)));
    }

    [Fact]
    public void A_perspective_view_widens_with_distance()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera", typeof(Camera)).GetComponent<Camera>()!;
        camera.orthographic = false;
        camera.fieldOfView = 60f;

        // At 10 ahead the view reaches 5.77 up; nearer it reaches less.
        Assert.True(FrameWorkUtility.IsObjectVisible(camera, Box(new Vector3(0f, 6f, 10f), 1f)));
        // The underside at 6.5 is above the 6.06 that the view reaches at the box's far face, 10.5
        // ahead.
        Assert.False(FrameWorkUtility.IsObjectVisible(camera, Box(new Vector3(0f, 7f, 10f), 1f)));
        // The same height that showed at 10 ahead is lost here: the far face, 5.5 ahead, is
        // reached only up to 3.18.
        Assert.False(FrameWorkUtility.IsObjectVisible(camera, Box(new Vector3(0f, 6f, 5f), 1f)));
        Assert.False(FrameWorkUtility.IsObjectVisible(camera, Box(new Vector3(0f, 0f, -5f), 1f)));
    }

    [Fact]
    public void SmoothLookAt_turns_by_frame_time_times_damping()
    {
        using var host = new HeadlessHost();
        host.FrameTime = 0.1f;
        host.Step();
        var looker = new GameObject("Looker").Transform;
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(5f, 0f, 0f);

        FrameWorkUtility.SmoothLookAt(looker, target, 5f);
        // 0.1 s times a damping of 5 is half the way, and the target lies 90 degrees off, hence
        // 45.
        Assert.Equal(45f, MathX.Angle(Quaternion.Identity, looker.Rotation), 1);

        // 0.1 s times 10 is the whole remaining way, so the looker ends facing the target.
        FrameWorkUtility.SmoothLookAt(looker, target, 10f);
        Assert.True(Vector3.Distance(Vector3.UnitX, looker.Forward) < 1e-3f, looker.Forward.ToString());
        // Looking at itself gives a direction of zero length, which must not turn the rotation
        // into NaN.
        FrameWorkUtility.SmoothLookAt(looker, looker, 10f);
        Assert.False(float.IsNaN(looker.Rotation.X));
    }

    [Fact]
    public void A_timed_look_faces_the_target_at_its_end_and_completes_once()
    {
        using var host = new HeadlessHost();
        host.FrameTime = 0.05f;
        var owner = new GameObject("Owner", typeof(Host)).GetComponent<Host>()!;
        var looker = new GameObject("Looker").Transform;
        var target = new GameObject("Target").Transform;
        // Straight overhead, so the direction to look in runs along the vertical axis, where a
        // look rotation has no natural upright.
        target.Position = new Vector3(0f, 3f, 0f);
        var done = 0;

        FrameWorkUtility.SmoothLookAtInSeconds(owner, looker, target, 123f, 0.5f, () => done++);
        host.RunSeconds(0.2f);
        Assert.Equal(0, done);
        // After 0.2 of the 0.5 s the looker must still be short of the target, so the turn is
        // spread over the duration.
        Assert.True(Vector3.Dot(looker.Forward, Vector3.UnitY) < 0.999f);

        // This runs to 0.7 s, past the end, so a callback repeated on later frames would raise the
        // count above 1.
        host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(Vector3.UnitY, looker.Forward) < 1e-3f, looker.Forward.ToString());
        Assert.Equal(1, done);
    }
}
