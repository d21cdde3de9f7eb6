/*
 * Runs the scene components against a HeadlessHost and checks what reaches the polyline or the
 * renderer. Each test creates its own host first, builds GameObjects, advances frames with Step or
 * RunSeconds, and then reads the component's polyline or the list held by the RenderSubmissions
 * service. Setting changes are usually followed by a Step, because the components do their work
 * during the frame; the circle drawable, which has no GameObject, is driven by calling Draw
 * directly. The two matrix tests need no frame and read their results at once.
 */
using System.Numerics;
using Game.LineRender;
using Platform;
using Vectrill;

namespace LineRender.Tests;

public class ComponentTests
{
    /// <summary>
    /// Looks the service up through the host on each call, so call it after the Step whose draws
    /// are to be checked.
    /// </summary>
    private static IReadOnlyList<MeshSubmission> Submissions(HeadlessHost host) => host.World.Service<RenderSubmissions>().Items;

    [Fact]
    public void A_new_editable_polyline_draws_the_default_diamond_once_per_frame()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("line", typeof(EditablePolyline)) { Layer = 5 };
        var ep = go.GetComponent<EditablePolyline>()!;
        host.Step();
        var p = ep.polyline;
        Assert.Equal((4, true, true, 20f, WidthMode.PixelsBillboard), (p.count, p.isClosed, p.transparent, p.widthMultiplier, p.widthMode));
        Assert.Equal(new Vector3(0, 0.5f, 0), p.GetPosition(1));
        var s = Assert.Single(Submissions(host));
        Assert.Equal("Hidden/PolylineTransparentPixelBillboard", s.Material.ShaderName);
        Assert.Equal(5, s.Layer);
        Assert.Null(s.Camera);
        Assert.Same(p.mesh, s.Mesh);
        // A second frame must still leave one submission: the list holds one frame's draws and
        // does not add up over frames.
        host.Step();
        Assert.Single(Submissions(host));
    }

    [Fact]
    public void Items_and_settings_are_applied_only_when_their_counters_move()
    {
        using var host = new HeadlessHost();
        var ep = new GameObject("line", typeof(EditablePolyline)).GetComponent<EditablePolyline>()!;
        host.Step();
        // Writing into the items array or the properties object alone tells the component nothing,
        // so the Step below leaves the old start (-0.5, 0, 0) and width 20 in the polyline.
        ep.items[0].position = new Vector3(9, 9, 0);
        ep.properties.widthMultiplier = 3f;
        host.Step();
        Assert.Equal(new Vector3(-0.5f, 0, 0), ep.polyline.GetPosition(0));
        Assert.Equal(20f, ep.polyline.widthMultiplier);
        // Both calls are needed, one for the items and one for the settings; the copy into the
        // polyline is complete after the next Step.
        ep.ApplyItems();
        ep.ApplyProperties();
        host.Step();
        Assert.Equal(new Vector3(9, 9, 0), ep.polyline.GetPosition(0));
        Assert.Equal(3f, ep.polyline.widthMultiplier);
    }

    [Fact]
    public void The_feeder_copies_world_positions_of_scene_points_before_the_first_draw()
    {
        using var host = new HeadlessHost();
        EditablePolyline ep;
        var points = new List<Transform>();
        // Lifecycle work is suspended while the scene is put together, so that polime and
        // transPoint are filled in before the components start. The block must close before Step.
        using (host.World.Lifecycle.Suspend())
        {
            var parent = new GameObject("points");
            parent.Transform.Position = new Vector3(10, 0, 0);
            for (var i = 0; i < 3; i++)
            {
                var pt = new GameObject($"p{i}");
                // The parent stands at x = 10 and each point is placed by its local position, so
                // world and local values differ: point 2 has local (2, 4, 0) and world (12, 4, 0).
                // A feeder copying local positions would fail here.
                pt.Transform.SetParent(parent.Transform, false);
                pt.Transform.LocalPosition = new Vector3(i, i * 2, 0);
                points.Add(pt.Transform);
            }
            var line = new GameObject("line", typeof(EditablePolyline), typeof(SetPosPointVectrill));
            ep = line.GetComponent<EditablePolyline>()!;
            // The default line has four items; cutting them to three gives one item for each scene
            // point.
            ep.items = ep.items.Take(3).ToArray();
            var feeder = line.GetComponent<SetPosPointVectrill>()!;
            feeder.polime = ep;
            feeder.transPoint = points;
        }
        host.Step();
        Assert.Equal(new[] { new Vector3(10, 0, 0), new Vector3(11, 2, 0), new Vector3(12, 4, 0) },
            Enumerable.Range(0, 3).Select(ep.polyline.GetPosition));
        // The counter is still 0, so the positions were in the items before the first draw read
        // them and no ApplyItems was needed.
        Assert.Equal(0, ep.itemsModificationId);

        // Moving a point afterwards has no effect on the line, because the feeder does not go on
        // following its points.
        points[0].Position = new Vector3(-50, 0, 0);
        host.Step();
        Assert.Equal(new Vector3(10, 0, 0), ep.polyline.GetPosition(0));
    }

    [Fact]
    public void A_feeder_with_fewer_points_than_items_copies_what_it_has()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("line", typeof(EditablePolyline));
        var ep = line.GetComponent<EditablePolyline>()!;
        var pt = new GameObject("p");
        pt.Transform.Position = new Vector3(3, 3, 0);
        var feeder = line.AddComponent<SetPosPointVectrill>();
        feeder.polime = ep;
        // One point against four items: item 0 takes the point's position and item 1 keeps its
        // default, with no index running past the shorter list.
        feeder.transPoint.Add(pt.Transform);
        host.Step();
        Assert.Equal(new Vector3(3, 3, 0), ep.items[0].position);
        Assert.Equal(new Vector3(0, 0.5f, 0), ep.items[1].position);
    }

    [Fact]
    public void Hiding_stops_drawing_and_destroying_releases_mesh_and_material()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("line", typeof(EditablePolyline));
        var ep = go.GetComponent<EditablePolyline>()!;
        host.Step();
        var p = ep.polyline;
        // The mesh, and later the material, are fetched while the line is alive so that their
        // state can still be inspected after the object is destroyed.
        var mesh = p.mesh!;
        go.SetActive(false);
        host.Step();
        Assert.Empty(Submissions(host));
        // Hiding only stops the submissions. The same mesh instance and all four points are there
        // again on showing, so nothing was released in between.
        go.SetActive(true);
        host.Step();
        Assert.Same(mesh, Assert.Single(Submissions(host)).Mesh);
        Assert.Equal(4, p.count);
        var mat = p.CurrentMaterial!;
        EngineObject.Destroy(go);
        // Destroying the object has to lead on to disposing its polyline, and the mesh and
        // material count as destroyed only after that, hence two frames before the checks.
        host.Step();
        host.Step();
        Assert.True(p.disposed);
        Assert.True(mesh.IsDestroyed);
        Assert.True(mat.IsDestroyed);
    }

    [Fact]
    public void The_animator_scrolls_the_texture_with_time_since_load()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("line", typeof(EditablePolyline), typeof(EditablePolylineAnimator));
        var anim = go.GetComponent<EditablePolylineAnimator>()!;
        anim.ep = go.GetComponent<EditablePolyline>();
        anim.speed = 2f;
        host.RunSeconds(3f);
        // Speed 2 over 3 seconds gives an offset of 6, compared to two decimals because the time
        // is summed from frames.
        Assert.Equal(6f, anim.ep!.polyline.textureOffset, 2);
    }

    [Fact]
    public void A_circular_polyline_places_its_arc()
    {
        using var host = new HeadlessHost();
        var c = new GameObject("arc", typeof(EditableCircularPolyline)).GetComponent<EditableCircularPolyline>()!;
        c.segmentsCount = 4;
        host.Step();
        var p = c.polyline;
        // Four segments over the full circle put the points 90 degrees apart at radius 1.
        // Positions are compared with a tolerance since the sine and cosine of such angles are not
        // exact in floats.
        var expected = new[] { new Vector3(1, 0, 0), new Vector3(0, 1, 0), new Vector3(-1, 0, 0), new Vector3(0, -1, 0) };
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Vector3.Distance(expected[i], p.GetPosition(i)) < 1e-5f);
            Assert.Equal(i * 0.25f, p.GetDistance(i));
        }
        Assert.True(p.isClosed);
        // The last point lies at distance 0.75 and the closing segment adds another 0.25, so the
        // texture ends at 1 where the loop meets its start.
        Assert.Equal(1f, p.lastVertexTextureOffset);
        // Half a circle in four segments gives 45 degrees a step, which is where point 1 must be.
        // The new angle is picked up by the next Step without an apply call.
        c.angle = 180f;
        host.Step();
        Assert.True(Vector3.Distance(new Vector3(MathF.Cos(MathF.PI / 4), MathF.Sin(MathF.PI / 4), 0), p.GetPosition(1)) < 1e-5f);
    }

    [Fact]
    public void The_circle_drawable_rebuilds_after_a_radius_change()
    {
        using var host = new HeadlessHost();
        var circle = new CircularPolyline(8, 2f, Color.red);
        circle.Draw();
        var p = circle.polyline!;
        Assert.Equal(new Vector3(2, 0, 0), p.GetPosition(0));
        Assert.Equal(Color.red, p.colorMultiplier);
        // The new radius shows only after the next Draw, and it is read through the reference
        // taken earlier, so the rebuild must refill the same polyline.
        circle.radius = 3f;
        circle.Draw();
        Assert.Equal(new Vector3(3, 0, 0), p.GetPosition(0));
    }

    /// <summary>
    /// Stands in for a UI rectangle: a Transform that also answers GetWorldCorners, with Position
    /// as its lower left corner.
    /// </summary>
    private sealed class FakeRect : Transform
    {
        public Vector2 size = new(200, 100);

        /// <summary>
        /// Fills the corners clockwise from the lower left; the array must hold at least four
        /// entries. Rotation and scale are not taken into account.
        /// </summary>
        public void GetWorldCorners(Vector3[] corners)
        {
            var p = Position;
            corners[0] = p;
            corners[1] = p + new Vector3(0, size.Y, 0);
            corners[2] = p + new Vector3(size.X, size.Y, 0);
            corners[3] = p + new Vector3(size.X, 0, 0);
        }
    }

    [Fact]
    public void Under_a_ui_rectangle_the_unit_square_spans_the_rectangle()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("ui line", typeof(FakeRect), typeof(EditablePolyline));
        go.Transform.Position = new Vector3(50, 20, 0);
        var ep = go.GetComponent<EditablePolyline>()!;
        var m = ep.worldMatrix;
        // The rectangle runs from (50, 20) to (250, 120). The unit square is centred on zero, so
        // (0.5, 0.5) lands on the upper right corner and zero on the middle, (150, 70).
        Assert.Equal(new Vector3(250, 120, 0), Vector3.Transform(new Vector3(0.5f, 0.5f, 0), m));
        Assert.Equal(new Vector3(150, 70, 0), Vector3.Transform(Vector3.Zero, m));
        // The plain rectangle matrix has its origin at the lower left corner, not in the middle.
        Assert.Equal(new Vector3(50, 20, 0), Vector3.Transform(Vector3.Zero, RectTransformExtensions.GetWorldMatrix(go.Transform)));
    }

    [Fact]
    public void Near_plane_screen_matrix_maps_pixels_onto_the_view()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("cam", typeof(Camera)).GetComponent<Camera>()!;
        cam.orthographicSize = 9.6f;
        cam.Transform.Position = new Vector3(0, 0, -10);
        var m = NearClipPlaneMatrix.ScreenSpace(cam, 1f);
        // An orthographic size of 9.6 is half the view height, so 960 pixels up from the centre
        // make 9.6 units and 540 across make 5.4. Depth is the camera's -10 plus 0.3 for the near
        // plane plus the offset of 1, giving -8.7.
        var topRight = Vector3.Transform(new Vector3(540, 960, 0), m);
        Assert.True(Vector3.Distance(new Vector3(5.4f, 9.6f, -10 + 0.3f + 1f), topRight) < 1e-3f, topRight.ToString());
        // GUI space starts at the upper left corner of the view, so its zero maps to (-5.4, 9.6)
        // at the same depth.
        var gui = NearClipPlaneMatrix.GUISpace(cam, 1f);
        Assert.True(Vector3.Distance(new Vector3(-5.4f, 9.6f, -8.7f), Vector3.Transform(Vector3.Zero, gui)) < 1e-3f);
    }
}
