/*
 * Checks that very fast bodies keep their speed, hit walls and receive forces in full, while slow
 * scenes are not divided into substeps. Physics2DSystem splits a step when bodies move fast and
 * shows the number of parts in LastSubstepCount.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Physics;

public class FastBodyTests
{
    [Theory]
    [InlineData(300f)]
    [InlineData(1200f)]
    public void A_fast_ball_keeps_its_speed_and_hits_a_wall_at_that_speed(float speed)
    {
        using var host = new HeadlessHost();
        host.World.Service<Physics2DSystem>().gravity = Vector2.Zero;
        var wall = Make.Box("Wall", new Vector2(60, 0), new Vector2(1, 40));
        var ball = Make.Ball("Ball", Vector2.Zero, 0.5f);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.velocity = new Vector2(speed, 0);
        // Covers 6 units at 300 and 24 at 1200, so neither ball has reached the wall yet and the
        // speed is that of free flight.
        host.Step(0.02f);
        Assert.Equal(speed, rb.velocity.X, 1);
        Assert.Equal(speed * 0.02f, ball.Transform.Position.X, 1);

        host.RunSeconds(0.5f);
        var hit = Assert.Single(ball.Log().collisions);
        // The wall stands still and relative velocity is the wall's minus the ball's, hence the
        // sign change.
        Assert.InRange(-hit.relativeVelocity.X, speed * 0.98f, speed * 1.02f);
        // It stopped at the wall instead of tunnelling through.
        Assert.InRange(ball.Transform.Position.X, 55f, 59.6f);
        Assert.Single(wall.Log().collisions);
    }

    [Fact]
    public void A_force_acts_through_the_whole_split_step()
    {
        // Two identical bodies, one fast (split steps) and one slow (one step): the same force adds the same speed.
        using var host = new HeadlessHost();
        var phys = host.World.Service<Physics2DSystem>();
        phys.gravity = Vector2.Zero;
        var fast = Make.Ball("Fast", new Vector2(0, 0), 0.5f).GetComponent<Rigidbody2D>()!;
        // Ten units apart, so the two never touch and differ only in speed.
        var slow = Make.Ball("Slow", new Vector2(0, 10), 0.5f).GetComponent<Rigidbody2D>()!;
        fast.velocity = new Vector2(400, 0);
        host.Step(0.02f);
        fast.AddForce(new Vector2(0, 500));
        slow.AddForce(new Vector2(0, 500));
        fast.AddTorque(30f);
        slow.AddTorque(30f);
        host.Step(0.02f);
        // Without a split the comparisons below would hold trivially.
        Assert.True(phys.LastSubstepCount > 1);
        // A force dropped after the first part would leave the fast body with only a fraction of
        // the gain.
        Assert.Equal(slow.velocity.Y, fast.velocity.Y, 3);
        Assert.Equal(slow.angularVelocity, fast.angularVelocity, 1);
        // 500 * 0.02 s at a mass of 1 gives 10.
        Assert.Equal(10f, slow.velocity.Y, 3);
    }

    [Fact]
    public void Slow_worlds_take_one_step()
    {
        using var host = new HeadlessHost();
        Make.Box("Ground", new Vector2(0, -0.5f), new Vector2(10, 1));
        Make.Ball("Ball", new Vector2(0, 3f), 0.25f);
        // One second covers the fall, the landing after about 0.75 s and some rest. The count is
        // read inside the loop because it describes only the latest step.
        for (var i = 0; i < 50; i++)
        {
            host.Step(0.02f);
            Assert.Equal(1, host.World.Service<Physics2DSystem>().LastSubstepCount);
        }
    }
}
