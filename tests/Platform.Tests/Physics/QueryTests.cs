/*
 * Checks the 2D physics queries: ray casts, point, circle and box overlaps, and point tests on
 * single colliders. Each test places shapes at known coordinates and compares names, order or
 * distances with values worked out from their sizes. Most queries run without stepping the host,
 * so they must read the colliders' present state. Object names identify the hits, and creation
 * order matters because it breaks ties between overlaps at equal z.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void Ray_casts_sort_hits_by_distance_and_respect_distance_masks_and_triggers()
    {
        using var host = new HeadlessHost();
        var far = Make.Box("Far", new Vector2(6, 0), new Vector2(1, 1));
        var near = Make.Box("Near", new Vector2(2, 0), new Vector2(1, 1));
        var mid = Make.Ball("Mid", new Vector2(4, 0), 0.5f, body: null, trigger: true);
        // Stands between Near and Mid, so it would show up in the results if the default mask let
        // layer 2 through.
        var hidden = Make.Box("Hidden", new Vector2(3, 0), new Vector2(0.2f, 3));
        hidden.Layer = 2; // Ignore Raycast

        var all = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX);
        Assert.Equal(new[] { "Near", "Mid", "Far" }, all.Select(h => h.collider!.Name));
        // Each distance is the centre minus the half width or radius, for example 2 - 0.5 = 1.5.
        // Rounding absorbs float error.
        Assert.Equal(new[] { 1.5f, 3.5f, 5.5f }, all.Select(h => MathF.Round(h.distance, 3)));
        Assert.Equal(new Vector2(1.5f, 0), all[0].point);
        Assert.Equal(new Vector2(-1, 0), all[0].normal);

        var first = Physics2D.Raycast(Vector2.Zero, new Vector2(3, 0), 10f);
        Assert.True(first);
        Assert.Equal("Near", first.collider!.Name);
        // The direction (3, 0) is not of unit length, yet the hit at 1.5 out of 10 gives 0.15, so
        // the direction's length must not stretch the ray.
        Assert.Equal(0.15f, first.fraction, 3);

        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 1f));
        // An explicit mask replaces the default one, so layer 2 can be asked for by name.
        Assert.Equal("Hidden", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, 1 << 2).collider!.Name);
        mid.Layer = 9;
        // Because this mask replaces the default, it has to clear layer 2 itself as well as Mid's
        // layer 9.
        Assert.Equal(new[] { "Near", "Far" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 10f, ~(1 << 2) & ~(1 << 9)).Select(h => h.collider!.Name));

        // Mid is the only trigger here, so it alone drops out.
        Physics2D.queriesHitTriggers = false;
        Assert.Equal(new[] { "Near", "Far" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.collider!.Name));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_hits_it_at_distance_zero_and_a_zero_direction_only_tests_the_origin()
    {
        using var host = new HeadlessHost();
        Make.Box("Around", Vector2.Zero, new Vector2(2, 2));
        Make.Box("Ahead", new Vector2(5, 0), new Vector2(1, 1));
        var hits = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 10f);
        Assert.Equal(new[] { "Around", "Ahead" }, hits.Select(h => h.collider!.Name));
        Assert.Equal(0f, hits[0].distance);
        // From inside there is no surface to take a normal from, so the normal is the reverse of
        // the ray's direction.
        Assert.Equal(new Vector2(-1, 0), hits[0].normal);
        Assert.Equal("Around", Assert.Single(Physics2D.RaycastAll(Vector2.Zero, Vector2.Zero, 10f)).collider!.Name);
    }

    [Fact]
    public void OverlapPoint_picks_the_smallest_z_then_the_latest_created_and_skips_ignore_raycast()
    {
        using var host = new HeadlessHost();
        var back = Make.Box("Back", Vector2.Zero, new Vector2(2, 2), z: 1f);
        var older = Make.Box("Older", Vector2.Zero, new Vector2(2, 2), z: 0f);
        var newer = Make.Box("Newer", Vector2.Zero, new Vector2(2, 2), z: 0f);
        var front = Make.Box("Front", Vector2.Zero, new Vector2(2, 2), z: -1f);
        front.Layer = 2;

        Assert.Equal("Newer", Physics2D.OverlapPoint(new Vector2(0.5f, 0.5f))!.Name);
        // Older and Newer tie at z 0 and the later one comes first; Back follows because its z is
        // larger.
        Assert.Equal(new[] { "Newer", "Older", "Back" }, Physics2D.OverlapPointAll(new Vector2(0.5f, 0.5f)).Select(c => c.Name));
        Assert.Equal("Front", Physics2D.OverlapPoint(Vector2.Zero, Physics2D.AllLayers)!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 0)));

        // No step follows, so disabling a collider has to affect the very next query.
        newer.GetComponent<Collider2D>()!.Enabled = false;
        Assert.Equal("Older", Physics2D.OverlapPoint(Vector2.Zero)!.Name);
    }

    [Fact]
    public void Circle_and_box_overlaps_use_exact_shapes_masks_and_the_same_order()
    {
        using var host = new HeadlessHost();
        Make.Box("Left", new Vector2(-2, 0), new Vector2(1, 1));
        Make.Ball("Right", new Vector2(2, 0), 0.5f, body: RigidbodyType2D.Kinematic);
        var masked = Make.Box("Masked", new Vector2(0, 2), new Vector2(1, 1));
        masked.Layer = 7;
        var corner = Make.Box("Corner", new Vector2(1.2f, 1.2f), new Vector2(1, 1)); // box corner at (0.7, 0.7), outside radius 0.9

        // Corner's nearest point is about 0.99 from the origin (the root of 0.49 + 0.49). It lies
        // inside the circle's bounding square but outside the circle, so a test on bounds alone
        // would fail here.
        Assert.Empty(Physics2D.OverlapCircleAll(Vector2.Zero, 0.9f));
        // Both sit at z 0, so the later created Right comes first. Corner is also within 1.6 and
        // is filtered out to keep the check on these two.
        Assert.Equal(new[] { "Right", "Left" }, Physics2D.OverlapCircleAll(Vector2.Zero, 1.6f, ~(1 << 7)).Select(c => c.Name).Where(n => n != "Corner"));
        Assert.Contains(Physics2D.OverlapCircleAll(Vector2.Zero, 1.6f), c => c.Name == "Masked");
        Assert.DoesNotContain(Physics2D.OverlapCircleAll(Vector2.Zero, 1.6f, ~(1 << 7)), c => c.Name == "Masked");
        Assert.Equal("Corner", Physics2D.OverlapCircle(new Vector2(0.6f, 0.6f), 0.2f)!.Name);

        Assert.Equal(new[] { "Right", "Left" }, Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(4.2f, 0.2f), 0f).Select(c => c.Name));
        // Turned 90 degrees, the box is 0.2 wide and 4.2 high. It would reach Masked, whose lower
        // edge is at y 1.5, so layer 7 is masked out.
        Assert.Empty(Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(4.2f, 0.2f), 90f, ~(1 << 7)));
    }

    [Fact]
    public void Queries_see_colliders_where_their_transforms_are_now_including_scale_from_a_parent_rect()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        var button = Make.Box("Button", Vector2.Zero, new Vector2(200, 100));
        // Passing false keeps the local values, so the button takes on the canvas scale and 200 x
        // 100 becomes 2 x 1 world units.
        button.Transform.SetParent(canvas.Transform, false);
        host.Step();

        Assert.Equal("Button", Physics2D.OverlapPoint(new Vector2(0.9f, 0.4f))!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.1f, 0f)));

        canvas.Transform.Position = new Vector3(5, 0, 0);
        canvas.Transform.LocalScale = new Vector3(0.02f, 0.02f, 1f);
        // The canvas moved and doubled in scale with no step since. The button now spans x 3 to 7
        // and y -1 to 1, so (6.9, 0.9) is inside.
        Assert.Equal("Button", Physics2D.OverlapPoint(new Vector2(6.9f, 0.9f))!.Name);
        // This point was inside the button before the move, so a stale shape would be found here.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.5f, 0f)));
        var b = button.GetComponent<Collider2D>()!.bounds;
        Assert.Equal(new Vector3(5, 0, 0), b.Center);
        Assert.Equal(new Vector3(4, 2, 0), b.Size);
    }

    [Fact]
    public void Polygon_capsule_and_edge_shapes_answer_point_tests_by_their_outline()
    {
        using var host = new HeadlessHost();
        var l = new GameObject("L").AddComponent<PolygonCollider2D>(); // concave L shape
        l.points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        var capsule = new GameObject("Capsule").AddComponent<CapsuleCollider2D>();
        capsule.Transform.Position = new Vector3(10, 0, 0);
        capsule.size = new Vector2(1, 3);
        var edge = new GameObject("Edge").AddComponent<EdgeCollider2D>();
        edge.Transform.Position = new Vector3(20, 0, 0);

        Assert.True(l.OverlapPoint(new Vector2(0.3f, 1.6f)));
        Assert.True(l.OverlapPoint(new Vector2(1.7f, 0.3f)));
        // This point lies in the notch of the L, inside its bounds but outside its outline.
        Assert.False(l.OverlapPoint(new Vector2(1.5f, 1.5f)));
        Assert.True(capsule.OverlapPoint(new Vector2(10, 1.4f)));
        // The upper cap is centred at (10, 1) with radius 0.5, and this point is about 0.64 away
        // from that centre. The same x at y 0 is inside, because the sides are straight there.
        Assert.False(capsule.OverlapPoint(new Vector2(10.45f, 1.45f)));
        Assert.True(capsule.OverlapPoint(new Vector2(10.45f, 0f)));
        // An edge has no area, so a point on it does not count as inside, though a ray across it
        // still hits.
        Assert.False(edge.OverlapPoint(new Vector2(20, 0)));
        Assert.Equal("Edge", Physics2D.Raycast(new Vector2(20, 1), -Vector2.UnitY).collider!.Name);
    }
}
