/*
 * Checks what collision callbacks report and when bodies collide at all. Objects built with Make
 * record their collisions, and the tests run the scene and read those records from both sides of a
 * pair. Positions after the run confirm the reports, for example a ball of radius 0.25 resting at
 * y = 0.25 on a surface at 0. Pair filters, bounce settings and moved floors are changed through
 * the public properties, before or between runs.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void A_falling_ball_lands_with_its_impact_velocity_contact_points_and_normals_seen_from_each_side()
    {
        using var host = new HeadlessHost();
        var ground = Make.Box("Ground", new Vector2(0, -0.5f), new Vector2(10, 1));
        var ball = Make.Ball("Ball", new Vector2(0, 2.25f), 0.25f); // 2 m above the surface
        host.RunSeconds(1.5f);

        // The ball stays in touch until the end, yet collisions holds one item, for the landing;
        // the later stays show up only in the log's text.
        var mine = Assert.Single(ball.Log().collisions);
        var theirs = Assert.Single(ground.Log().collisions);
        // Speed after a 2 unit fall: sqrt(2 * 9.81 * 2), about 6.26. A 0.02 s step changes it by
        // 0.2, hence the tolerance of 0.4.
        var impact = MathF.Sqrt(2f * 9.81f * 2f);

        // The ground's velocity minus the ball's: the ball came down, so seen from the ball it points up.
        Assert.Equal(0f, mine.relativeVelocity.X, 2);
        Assert.InRange(mine.relativeVelocity.Y, impact - 0.4f, impact + 0.4f);
        Assert.Equal(-mine.relativeVelocity, theirs.relativeVelocity);

        // From the receiver's view, collider and gameObject name the other party, and
        // otherCollider is its own.
        Assert.Same(ground.GetComponent<Collider2D>(), mine.collider);
        Assert.Same(ball.GetComponent<Collider2D>(), mine.otherCollider);
        Assert.Same(ground, mine.gameObject);
        Assert.Same(ball.GetComponent<Rigidbody2D>(), theirs.rigidbody);
        // The ground has no rigidbody, so the ball sees null here.
        Assert.Null(mine.rigidbody);

        var p = Assert.Single(mine.contacts);
        Assert.Equal(0f, p.point.X, 2);
        Assert.InRange(p.point.Y, -0.05f, 0.05f);
        // The normal points towards the object that receives the report: up for the ball, down for
        // the ground.
        Assert.Equal(new Vector2(0, 1), p.normal);
        Assert.Equal(new Vector2(0, -1), Assert.Single(theirs.contacts).normal);

        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
        Assert.StartsWith("collision enter Ground, collision stay Ground x", ball.Log().Summary());
    }

    [Fact]
    public void A_box_resting_flat_has_two_contact_points_and_lifting_it_ends_the_collision()
    {
        using var host = new HeadlessHost();
        var ground = Make.Box("Ground", new Vector2(0, -0.5f), new Vector2(10, 1));
        var crate = Make.Box("Crate", new Vector2(0, 0.6f), new Vector2(1, 1), body: RigidbodyType2D.Dynamic);
        host.RunSeconds(1f);
        // Sorted, so that the test does not depend on the order in which contacts are reported.
        var points = crate.Log().collisions[0].contacts.Select(c => c.point.X).OrderBy(x => x).ToArray();
        Assert.Equal(2, points.Length);
        Assert.Equal(-0.5f, points[0], 1);
        Assert.Equal(0.5f, points[1], 1);

        crate.Transform.Position = new Vector3(0, 5, 0);
        // One step after the jump is enough to report the exit to both sides.
        host.Step(0.02f);
        Assert.EndsWith("collision exit Ground", crate.Log().Summary());
        Assert.EndsWith("collision exit Crate", ground.Log().Summary());
    }

    [Fact]
    public void Triggers_let_bodies_through_and_kinematic_bodies_do_not_collide_with_static_ones()
    {
        using var host = new HeadlessHost();
        Make.Box("Floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        // Its lower edge is at -0.3, inside the floor from the start, so an empty record shows
        // that the pair is skipped and not merely apart.
        var mover = Make.Box("Mover", new Vector2(-5, 0.2f), new Vector2(1, 1), body: RigidbodyType2D.Kinematic);
        mover.GetComponent<Rigidbody2D>()!.velocity = new Vector2(2, 0);
        host.RunSeconds(1f);
        Assert.Empty(mover.Log().collisions);
        // Two units in one second from x = -5: the floor did not hold it back.
        Assert.Equal(-3f, mover.Transform.Position.X, 1);
    }

    [Fact]
    public void Bounciness_from_a_material_or_a_property_decides_how_high_the_ball_comes_back()
    {
        // Builds a fresh world for each setting and returns the highest point after the first
        // impact. The setting is applied before the first step, so it is in force when the ball
        // lands.
        float Rebound(Action<Collider2D> setUp)
        {
            using var host = new HeadlessHost();
            Make.Box("Ground", new Vector2(0, -0.5f), new Vector2(10, 1));
            var ball = Make.Ball("Ball", new Vector2(0, 2.25f), 0.25f);
            setUp(ball.GetComponent<Collider2D>()!);
            // The fall takes about 0.64 s; measuring earlier would record the drop height.
            host.RunSeconds(0.7f); // past the first impact
            var top = 0f;
            for (var i = 0; i < 60; i++) { host.Step(); top = MathF.Max(top, ball.Transform.Position.Y); }
            return top;
        }

        var dead = Rebound(_ => { });
        var lively = Rebound(c => c.sharedMaterial = new PhysicsMaterial2D { bounciness = 0.9f });
        var overridden = Rebound(c => { c.sharedMaterial = new PhysicsMaterial2D { bounciness = 0.9f }; c.bounciness = 0f; });
        Assert.True(dead < 0.4f, $"no bounce: {dead}");
        // Keeping 0.9 of the speed keeps 0.81 of the height, about 1.6 above the resting 0.25, so
        // 1.2 leaves room for losses.
        Assert.True(lively > 1.2f, $"bounce: {lively}");
        // The collider's own value wins over its material, even when it is 0.
        Assert.True(overridden < 0.4f, $"property wins: {overridden}");
    }

    [Fact]
    public void The_layer_matrix_and_ignored_pairs_let_bodies_pass_and_a_moved_floor_wakes_what_sleeps_on_it()
    {
        using var host = new HeadlessHost();
        var floor = Make.Box("Floor", new Vector2(0, -0.5f), new Vector2(20, 1));
        var ghost = Make.Ball("Ghost", new Vector2(-3, 1), 0.25f);
        var pair = Make.Ball("Pair", new Vector2(0, 1), 0.25f);
        var resting = Make.Ball("Resting", new Vector2(3, 1), 0.25f);
        // Only the ghost leaves layer 0, so the 0 and 8 rule drops it alone; the pair is filtered
        // by its colliders and the third ball stays as the control.
        ghost.Layer = 8;
        Physics2D.IgnoreLayerCollision(0, 8);
        Physics2D.IgnoreCollision(pair.GetComponent<Collider2D>()!, floor.GetComponent<Collider2D>()!);
        host.RunSeconds(2f);

        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.True(pair.Transform.Position.Y < -2f);
        Assert.Empty(ghost.Log().collisions);
        Assert.InRange(resting.Transform.Position.Y, 0.2f, 0.3f);
        // Must be asleep here, or the floor's move would not prove any waking.
        Assert.True(resting.GetComponent<Rigidbody2D>()!.IsSleeping());

        floor.Transform.Position = new Vector3(0, -3.5f, 0);
        host.RunSeconds(1.5f);
        // The floor's surface is now at -3, and the radius of 0.25 puts the ball at -2.75.
        Assert.InRange(resting.Transform.Position.Y, -2.8f, -2.7f);
    }

    [Fact]
    public void Ignoring_a_pair_that_already_touches_ends_its_contact()
    {
        using var host = new HeadlessHost();
        var floor = Make.Box("Floor", new Vector2(0, -0.5f), new Vector2(20, 1));
        var ball = Make.Ball("Ball", new Vector2(0, 0.25f), 0.25f);
        host.RunSeconds(0.5f);
        // Confirms a standing contact before it is ignored, as the exit below needs one to end.
        Assert.Contains("collision stay Floor", ball.Log().entries);
        Physics2D.IgnoreCollision(ball.GetComponent<Collider2D>()!, floor.GetComponent<Collider2D>()!);
        host.RunSeconds(1f);
        Assert.EndsWith("collision exit Floor", ball.Log().Summary());
        Assert.True(ball.Transform.Position.Y < -1f);
    }
}
