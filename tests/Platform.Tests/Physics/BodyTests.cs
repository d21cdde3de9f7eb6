/*
 * Checks how Rigidbody2D moves objects in a HeadlessHost: speed limits on collision, gravity,
 * forces, constraints, kinematic pushing, sleep and copying. Each test creates the host, builds
 * objects with Make, sets body properties, advances time and then compares the pose and velocity
 * with hand-worked motion. Host.Step advances one given step and RunSeconds a longer stretch, so
 * checks after several steps allow for integration error. Contacts are read from the log that
 * Log() returns for an object.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// Gravity is off so that the bullet flies level and X alone tells whether it passed the wall.
    /// </summary>
    private static GameObject Bullet(Vector2 at, float speed, CollisionDetectionMode2D mode)
    {
        var b = Make.Ball("Bullet", at, 0.05f);
        var rb = b.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 0f;
        rb.collisionDetectionMode = mode;
        rb.velocity = new Vector2(speed, 0);
        return b;
    }

    [Fact]
    public void A_fast_body_stops_at_a_thin_static_wall()
    {
        using var host = new HeadlessHost();
        var wall = Make.Box("Wall", new Vector2(3, 0), new Vector2(0.05f, 4));
        // In 0.02 s it travels 1.9 units, far more than the 0.05 thick wall, so checking end
        // positions alone could miss the hit. Against a static wall even Discrete must stop it.
        var bullet = Bullet(Vector2.Zero, 95f, CollisionDetectionMode2D.Discrete);
        host.RunSeconds(0.5f);
        Assert.True(bullet.Transform.Position.X < 3f, $"bullet at {bullet.Transform.Position.X}");
        Assert.Contains("collision enter Wall", bullet.Log().entries);
    }

    [Theory]
    [InlineData(CollisionDetectionMode2D.Continuous, false)]
    [InlineData(CollisionDetectionMode2D.Discrete, true)]
    public void Against_a_moving_wall_only_a_continuous_body_is_stopped(CollisionDetectionMode2D mode, bool passes)
    {
        using var host = new HeadlessHost();
        var wall = Make.Box("Wall", new Vector2(3, 0), new Vector2(0.05f, 4), body: RigidbodyType2D.Dynamic);
        var wallBody = wall.GetComponent<Rigidbody2D>()!;
        wallBody.gravityScale = 0f;
        // The heavy wall hardly moves when hit; a light one could be carried along and let a
        // stopped bullet end beyond x = 3.
        wallBody.mass = 1000f;
        var bullet = Bullet(Vector2.Zero, 95f, mode);
        host.RunSeconds(0.5f);
        // Unhindered, the bullet would be near x = 47 by now, so the limit of 3 separates the two
        // outcomes clearly.
        Assert.Equal(passes, bullet.Transform.Position.X > 3f);
    }

    [Fact]
    public void Dynamic_bodies_fall_under_their_gravity_scale_and_the_world_gravity_is_settable()
    {
        using var host = new HeadlessHost();
        var normal = Make.Ball("Normal", new Vector2(0, 0), 0.1f);
        var floating = Make.Ball("Floating", new Vector2(2, 0), 0.1f);
        floating.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        var heavy = Make.Ball("Heavy", new Vector2(4, 0), 0.1f);
        heavy.GetComponent<Rigidbody2D>()!.gravityScale = 2f;
        host.RunSeconds(1f);

        Assert.Equal(-9.81f, normal.GetComponent<Rigidbody2D>()!.velocity.Y, 1);
        // Zero decimals on purpose: the exact fall is 4.905, stepping drifts a little from that,
        // and both sides round to -5.
        Assert.Equal(-4.9f, normal.Transform.Position.Y, 0);
        // Compared exactly, since a gravity scale of 0 must add no motion at all.
        Assert.Equal(0f, floating.Transform.Position.Y);
        Assert.Equal(-19.62f, heavy.GetComponent<Rigidbody2D>()!.velocity.Y, 1);

        Physics2D.gravity = new Vector2(5, 0);
        floating.GetComponent<Rigidbody2D>()!.gravityScale = 1f;
        host.RunSeconds(1f);
        // One second at 5 units per second squared, now sideways: the new gravity also reaches
        // bodies that already exist.
        Assert.Equal(5f, floating.GetComponent<Rigidbody2D>()!.velocity.X, 1);
        Assert.Equal(new Vector2(5, 0), Physics2D.gravity);
    }

    [Fact]
    public void Forces_impulses_and_torque_change_velocity_by_mass_and_write_the_pose_back()
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        var go = Make.Box("Crate", Vector2.Zero, new Vector2(1, 1), body: RigidbodyType2D.Dynamic);
        var rb = go.GetComponent<Rigidbody2D>()!;
        rb.mass = 2f;
        rb.angularDrag = 0f;
        rb.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        // An impulse acts at once, before any step: 4 / mass 2 = 2.
        Assert.Equal(new Vector2(2, 0), rb.velocity);
        rb.AddForce(new Vector2(0, 10)); // over one step of 0.02 s: dv = 10 / 2 * 0.02
        host.Step(0.02f);
        Assert.Equal(0.1f, rb.velocity.Y, 3);
        // The impulse speed of 2 over 0.02 s gives 0.04.
        Assert.Equal(0.04f, go.Transform.Position.X, 3);

        rb.AddTorque(1f, ForceMode2D.Impulse); // inertia of a 1x1 box of mass 2: 2/6
        // 1 / (2/6) = 3 radians per second, while angularVelocity is in degrees per second, about
        // 171.9.
        Assert.Equal(AetherDeg(3f), rb.angularVelocity, 1);
        host.RunSeconds(0.5f);
        // Euler angles run from 0 to 360 and rotation is signed, so angles above 180 are shifted
        // down by 360 before comparing.
        Assert.Equal(rb.rotation, go.Transform.EulerAngles.Z is var z && z > 180 ? z - 360 : z, 1);
        Assert.True(rb.rotation > 10f);
    }

    /// <summary>
    /// Turns radians into degrees to match the unit of the body's angles.
    /// </summary>
    private static float AetherDeg(float rad) => rad * 180f / MathF.PI;

    [Fact]
    public void Constraints_freeze_axes_and_rotation_and_read_back_and_restore()
    {
        using var host = new HeadlessHost();
        var go = Make.Box("Crate", Vector2.Zero, new Vector2(1, 1), body: RigidbodyType2D.Dynamic);
        var rb = go.GetComponent<Rigidbody2D>()!;
        rb.constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;
        rb.velocity = new Vector2(1, 0);
        // Would spin the crate if rotation were free; the zero rotation below depends on this
        // push.
        rb.AddTorque(5f, ForceMode2D.Impulse);
        host.RunSeconds(0.5f);
        // Gravity is still on, so only the frozen Y axis holds the crate up.
        Assert.Equal(0f, go.Transform.Position.Y, 4);
        Assert.Equal(0.5f, go.Transform.Position.X, 1);
        Assert.Equal(0f, rb.rotation, 3);

        var saved = rb.constraints;
        rb.constraints = RigidbodyConstraints2D.FreezeAll;
        // Long enough to drift another 0.2 at the earlier speed, which the rounded X check would
        // notice.
        host.RunSeconds(0.2f);
        Assert.Equal(0.5f, go.Transform.Position.X, 1);
        rb.constraints = saved;
        Assert.Equal(RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation, rb.constraints);
        Assert.True(rb.freezeRotation);
        rb.constraints = RigidbodyConstraints2D.None;
        host.RunSeconds(0.5f);
        // Free fall for 0.5 s is about 1.2 units, so passing -0.5 proves that the Y axis was
        // released.
        Assert.True(go.Transform.Position.Y < -0.5f);
    }

    [Fact]
    public void Kinematic_bodies_follow_move_position_and_push_dynamic_bodies_out_of_the_way()
    {
        using var host = new HeadlessHost();
        Physics2D.gravity = Vector2.Zero;
        var paddle = Make.Box("Paddle", new Vector2(-2, 0), new Vector2(0.5f, 2), body: RigidbodyType2D.Kinematic);
        var ball = Make.Ball("Ball", new Vector2(0, 0), 0.25f);
        var rb = paddle.GetComponent<Rigidbody2D>()!;
        for (var i = 1; i <= 40; i++)
        {
            // Each target lies 0.05 further and is set before its step; after 40 steps the paddle
            // stands at x = 0.
            rb.MovePosition(new Vector2(-2 + i * 0.05f, 0));
            host.Step(0.02f);
        }
        Assert.Equal(0f, paddle.Transform.Position.X, 2);
        // Following MovePosition leaves no velocity behind to carry the paddle on.
        Assert.Equal(Vector2.Zero, rb.velocity);
        // Half the paddle's width plus the ball's radius is 0.25 + 0.25 = 0.5, less 0.01 for
        // solver slack.
        Assert.True(ball.Transform.Position.X >= 0.49f, "the ball was pushed ahead of the paddle");
        Assert.True(ball.Log().entries.Contains("collision enter Paddle"), ball.Log().Summary() + " ball " + ball.Transform.Position);
    }

    [Fact]
    public void A_body_that_is_not_simulated_neither_moves_nor_is_found_and_resumes_with_its_velocity()
    {
        using var host = new HeadlessHost();
        var ball = Make.Ball("Ball", Vector2.Zero, 0.5f);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 0f;
        rb.velocity = new Vector2(1, 0);
        // The velocity is set before switching off and must survive the pause: the later half
        // second covers 0.5 units.
        rb.simulated = false;
        host.RunSeconds(0.5f);
        Assert.Equal(0f, ball.Transform.Position.X);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));

        rb.simulated = true;
        host.RunSeconds(0.5f);
        Assert.Equal(0.5f, ball.Transform.Position.X, 1);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0.5f, 0)));
    }

    [Fact]
    public void Moving_a_dynamic_body_through_its_transform_teleports_it_and_sleep_and_wake_work()
    {
        using var host = new HeadlessHost();
        Make.Box("Ground", new Vector2(0, -0.5f), new Vector2(20, 1));
        var crate = Make.Box("Crate", new Vector2(0, 0.5f), new Vector2(1, 1), body: RigidbodyType2D.Dynamic);
        var rb = crate.GetComponent<Rigidbody2D>()!;
        host.RunSeconds(2f);
        // Two seconds let the crate settle; the wake-up check below means nothing unless it sleeps
        // first.
        Assert.True(rb.IsSleeping());

        crate.Transform.Position = new Vector3(5, 3, 0);
        host.Step(0.02f);
        Assert.True(rb.IsAwake());
        Assert.Equal(5f, rb.position.X, 3);
        // The step that takes over the new position also applies gravity, so Y is already slightly
        // under 3.
        Assert.True(crate.Transform.Position.Y < 3f);

        rb.Sleep();
        Assert.True(rb.IsSleeping());
        rb.WakeUp();
        Assert.True(rb.IsAwake());
    }

    [Fact]
    public void Instantiated_copies_get_bodies_of_their_own()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("Ball", typeof(CircleCollider2D), typeof(Rigidbody2D));
        var a = EngineObject.Instantiate(template, new Vector3(0, 0, 0), Quaternion.Identity);
        var b = EngineObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        // Only the first copy is changed; if the two shared a body, the second would float as
        // well.
        a.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        host.RunSeconds(0.5f);
        Assert.Equal(0f, a.Transform.Position.Y);
        Assert.True(b.Transform.Position.Y < -0.5f);
        // The template itself must stay outside the simulation, although its copies have joined
        // it.
        Assert.Null(template.GetComponent<Rigidbody2D>()!.system);
    }
}
