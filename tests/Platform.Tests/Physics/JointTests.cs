/*
 * Checks 2D joints by simulating them in a headless host and reading where the bodies end up. Each
 * test opens its host first, builds bodies through the Make helpers, attaches joints, steps the
 * host and then reads angles, speeds or positions. The two swing tests share the bar from
 * Pendulum, one with limits and one without. Solver results are approximate, so the checks use
 * ranges or few decimals.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Physics;

public class JointTests
{
    private static (GameObject bar, HingeJoint2D hinge) Pendulum(HeadlessHost host)
    {
        // A horizontal bar hinged to the world at its left end: gravity swings it down.
        var bar = Make.Box("Bar", new Vector2(1, 0), new Vector2(2, 0.2f), body: RigidbodyType2D.Dynamic);
        var hinge = bar.AddComponent<HingeJoint2D>();
        // The anchor is in the bar's local space: centre x 1 plus -1 puts the pivot at the world
        // origin. No connected body is set, so the other side is the world.
        hinge.anchor = new Vector2(-1, 0);
        return (bar, hinge);
    }

    [Fact]
    public void Hinge_limits_hold_the_swing_and_the_anchor_stays_put()
    {
        using var host = new HeadlessHost();
        var (bar, hinge) = Pendulum(host);
        hinge.useLimits = true;
        hinge.limits = new JointAngleLimits2D(-30f, 30f);
        // Gravity turns the bar clockwise, which gives negative angles, so the minimum is the
        // deepest point of the swing.
        var lowest = 0f;
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            lowest = MathF.Min(lowest, hinge.jointAngle);
            // The solver lets a limit give by up to its angular slop (2 degrees) on impact.
            Assert.InRange(hinge.jointAngle, -32.5f, 32.5f);
            Assert.InRange(bar.GetComponent<Rigidbody2D>()!.rotation, -32.5f, 32.5f);
        }
        // Without this check a bar that never moved would also pass the range checks in the loop.
        Assert.True(lowest < -29f, $"the bar reaches its lower limit ({lowest})");
        Assert.InRange(hinge.jointAngle, -32f, -29f);
        var end = bar.Transform.TransformPoint(new Vector3(-1, 0, 0));
        Assert.Equal(0f, end.X, 1);
        Assert.Equal(0f, end.Y, 1);
    }

    [Fact]
    public void Without_limits_the_same_hinge_swings_far_past_them()
    {
        using var host = new HeadlessHost();
        var (_, hinge) = Pendulum(host);
        var lowest = 0f;
        for (var i = 0; i < 60; i++) { host.Step(); lowest = MathF.Min(lowest, hinge.jointAngle); }
        // The counterpart to the limit test: the same bar passes -80 degrees when nothing stops
        // it, so there it is the limit that holds it near -30.
        Assert.True(lowest < -80f, $"free swing reaches {lowest}");
    }

    [Fact]
    public void Hinge_motor_turns_the_body_at_its_speed_and_connected_body_can_be_set_and_cleared()
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        var hub = Make.Box("Hub", new Vector2(0, 0), new Vector2(0.5f, 0.5f), body: RigidbodyType2D.Kinematic);
        var wheel = Make.Ball("Wheel", new Vector2(0, 0), 1f);
        var hinge = wheel.AddComponent<HingeJoint2D>();
        hinge.connectedBody = hub.GetComponent<Rigidbody2D>();
        hinge.useMotor = true;
        hinge.motor = new JointMotor2D(90f, 1000f);
        host.RunSeconds(0.5f);
        // Precision 0 compares whole numbers, so a speed within about half a degree per second of
        // the motor's 90 passes.
        Assert.Equal(90f, wheel.GetComponent<Rigidbody2D>()!.angularVelocity, 0);
        Assert.Equal(90f, hinge.jointSpeed, 0);

        // Moving the kinematic hub drags the wheel along; cleared, the wheel stays behind.
        hub.Transform.Position = new Vector3(3, 0, 0);
        host.RunSeconds(0.5f);
        Assert.Equal(3f, wheel.Transform.Position.X, 1);
        hinge.connectedBody = null;
        hub.Transform.Position = new Vector3(6, 0, 0);
        host.RunSeconds(0.5f);
        Assert.Equal(3f, wheel.Transform.Position.X, 1);
    }

    [Fact]
    public void Distance_spring_fixed_and_target_joints_hold_their_shapes()
    {
        using var host = new HeadlessHost();
        var post = Make.Box("Post", new Vector2(0, 5), new Vector2(0.2f, 0.2f), body: RigidbodyType2D.Static);

        var rope = Make.Ball("Rope", new Vector2(2, 5), 0.1f);
        var dj = rope.AddComponent<DistanceJoint2D>();
        // No distance is set, yet the ball must still be 2 units from the post at the end, so the
        // length has to come from the starting gap.
        dj.connectedBody = post.GetComponent<Rigidbody2D>();

        var spring = Make.Ball("Spring", new Vector2(-2, 5), 0.1f);
        var sj = spring.AddComponent<SpringJoint2D>();
        sj.connectedBody = post.GetComponent<Rigidbody2D>();
        sj.frequency = 4f;
        sj.dampingRatio = 1f;

        var glued = Make.Box("Glued", new Vector2(0, 4), new Vector2(0.2f, 0.2f), body: RigidbodyType2D.Dynamic);
        glued.AddComponent<FixedJoint2D>().connectedBody = post.GetComponent<Rigidbody2D>();

        var dragged = Make.Ball("Dragged", new Vector2(10, 0), 0.2f);
        var target = dragged.AddComponent<TargetJoint2D>();
        target.target = new Vector2(12, 3);

        host.RunSeconds(3f);
        // The rope and spring balls start level with the post and swing down, so their distance to
        // it is checked and not their position.
        Assert.Equal(2f, Vector2.Distance(rope.Transform.Position.XY(), new Vector2(0, 5)), 1);
        Assert.InRange(Vector2.Distance(spring.Transform.Position.XY(), new Vector2(0, 5)), 2f, 2.6f); // sags a little
        Assert.Equal(4f, glued.Transform.Position.Y, 1);
        Assert.Equal(12f, dragged.Transform.Position.X, 1);
        // The ball's weight pulls it a little below the target's y of 3, while x has no such load
        // and is compared directly.
        Assert.InRange(dragged.Transform.Position.Y, 2.6f, 3.05f);
    }
}
