/*
 * Checks the particle system by running it frame by frame in a HeadlessHost and reading its
 * particles and state. Make builds a system that by default emits nothing and whose particles live
 * long, so that a test turns on just what it measures. Counts from a steady rate are allowed to be
 * one short, since the last particle may fall due on the frame after the run; bursts are counted
 * exactly. A few tests change the system after Make, and those changes apply to what is emitted
 * from then on.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Rendering;

public class ParticleTests
{
    private static ParticleSystem Make(HeadlessHost host, Action<ParticleSystem> setup, bool playOnAwake = true)
    {
        // Holds back the object's start-up until setup has run. Otherwise a play-on-awake system
        // could begin with default settings, before its rate, bursts or shape were set.
        using (host.World.Lifecycle.Suspend())
        {
            var go = host.World.CreateObject("Fx", null, typeof(ParticleSystem));
            var ps = go.GetComponent<ParticleSystem>()!;
            ps.main.playOnAwake = playOnAwake;
            // Longer than any run here, so particles do not die in the middle of a count unless
            // the test sets its own lifetime.
            ps.main.startLifetime = 100f;
            ps.emission.rateOverTime = 0f;
            // Runs after the defaults so that a test can override them.
            setup(ps);
            return ps;
        }
    }

    [Theory]
    // rate, lifetime, seconds, expected count
    [InlineData(10f, 100f, 1f, 10)]
    [InlineData(10f, 100f, 2.5f, 25)]
    [InlineData(30f, 0.5f, 3f, 15)]
    [InlineData(6f, 100f, 0.1f, 0)]
    public void Rate_over_time_and_lifetime_set_the_count(float rate, float lifetime, float seconds, int expected)
    {
        using var host = new HeadlessHost();
        // The duration is longer than the longest run of 3 seconds, so looping does not affect the
        // count.
        var ps = Make(host, p => { p.emission.rateOverTime = rate; p.main.startLifetime = lifetime; p.main.duration = 10f; });
        host.RunSeconds(seconds);
        // Once particles die as fast as they are born the count settles at rate times lifetime: 30
        // * 0.5 = 15, however long the run. In the last case 6 * 0.1 = 0.6 is not yet a whole
        // particle.
        Assert.InRange(ps.particleCount, expected - 1, expected);
    }

    [Fact]
    public void Bursts_fire_at_their_times_and_again_each_loop()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p =>
        {
            p.main.duration = 1f;
            // The third burst repeats: 2 particles in each of 3 cycles 0.1 apart, at 0.2, 0.3 and
            // 0.4 seconds.
            p.emission.SetBursts(new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3), new ParticleBurst(0.2f, 2, 3, 0.1f));
        });
        host.Step();
        Assert.Equal(5, ps.particleCount);
        // About 0.27 seconds in, the burst at 0 and the first cycle at 0.2 have fired: 5 + 2.
        host.RunSeconds(0.25f);
        Assert.Equal(7, ps.particleCount);
        // At about 0.62 seconds all three cycles and the burst at 0.5 have fired as well.
        host.RunSeconds(0.35f);
        Assert.Equal(5 + 6 + 3, ps.particleCount);
        // At about 1.12 seconds the second loop has begun, so the burst at 0 has fired again but
        // the one at 0.2 has not.
        host.RunSeconds(0.5f);
        Assert.Equal(2 * 5 + 6 + 3, ps.particleCount);
    }

    [Fact]
    public void A_one_shot_system_stops_when_its_last_particle_dies()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p => { p.main.loop = false; p.main.duration = 1f; p.emission.rateOverTime = 10f; p.main.startLifetime = 0.3f; });
        host.RunSeconds(0.5f);
        Assert.True(ps.isPlaying && ps.isEmitting);
        // At 1.2 seconds emission has been over since 1.0, but particles born after 0.9 still have
        // some of their 0.3 seconds left.
        host.RunSeconds(0.7f);
        Assert.False(ps.isEmitting);
        Assert.True(ps.particleCount > 0);
        host.RunSeconds(0.5f);
        Assert.Equal(0, ps.particleCount);
        // The system leaves the playing state by itself when nothing is left alive; no call to
        // Stop is needed.
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Play_stop_clear_and_play_on_awake()
    {
        using var host = new HeadlessHost();
        // With playOnAwake off the system stays idle until Play, although its rate is set.
        var ps = Make(host, p => p.emission.rateOverTime = 20f, playOnAwake: false);
        host.RunSeconds(1f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);

        ps.Play();
        host.RunSeconds(1f);
        Assert.InRange(ps.particleCount, 19, 20);
        ps.Stop();
        // Stop ends emission but keeps the living particles, and with a lifetime of 100 none dies
        // in the next second.
        var n = ps.particleCount;
        host.RunSeconds(1f);
        Assert.Equal(n, ps.particleCount);
        Assert.True(ps.isPlaying, "a stopped system plays on while particles live");
        // Clear removes the particles at once, without waiting for a frame.
        ps.Clear();
        Assert.Equal(0, ps.particleCount);

        ps.Play();
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.True(ps.isStopped);

        // Enabling the object again plays a play-on-awake system from the start.
        ps.main.playOnAwake = true;
        ps.GameObject.SetActive(false);
        ps.GameObject.SetActive(true);
        host.RunSeconds(0.5f);
        // Half a second at 20 a second gives 10. The earlier stop does not keep the system silent
        // once it is enabled again.
        Assert.InRange(ps.particleCount, 9, 10);
    }

    [Fact]
    public void Simulation_speed_time_scale_and_the_particle_cap()
    {
        using var host = new HeadlessHost();
        // Twice the speed fits two seconds of emission into one, so 10 a second gives 20.
        var fast = Make(host, p => { p.emission.rateOverTime = 10f; p.main.simulationSpeed = 2f; });
        // At 100 a second the cap of 7 is reached early, and later particles are not added while
        // none dies.
        var capped = Make(host, p => { p.emission.rateOverTime = 100f; p.main.maxParticles = 7; });
        var unscaled = Make(host, p => { p.emission.rateOverTime = 10f; p.main.useUnscaledTime = true; });
        host.RunSeconds(1f);
        Assert.InRange(fast.particleCount, 19, 20);
        Assert.Equal(7, capped.particleCount);
        host.World.Time.timeScale = 0f;
        // Item1 is the system on scaled time, which must freeze at time scale 0. Item2 is the
        // unscaled one, which must gain another 10.
        var before = (fast.particleCount, unscaled.particleCount);
        host.RunSeconds(1f);
        Assert.Equal(before.Item1, fast.particleCount);
        Assert.InRange(unscaled.particleCount - before.Item2, 9, 10);
    }

    [Fact]
    public void Motion_gravity_size_and_colour_over_life()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p =>
        {
            p.main.startSpeed = 2f;
            p.main.gravityModifier = 1f;
            p.main.startLifetime = 2f;
            p.main.startSize = 1f;
            p.main.startColor = new Color(1, 0, 0, 1);
            p.shape.shapeType = ParticleSystemShapeType.Cone;
            // With no angle and no radius the cone sends its particle straight up from the origin,
            // which makes the motion predictable and keeps x at 0.
            p.shape.angle = 0f;
            p.shape.radius = 0f;
            p.sizeOverLifetime.enabled = true;
            p.colorOverLifetime.enabled = true;
            p.emission.SetBursts(new ParticleBurst(0f, 1));
        });
        // This frame fires the burst, and the second that follows brings the particle to about
        // half of its 2 second life.
        host.Step();
        host.RunSeconds(1f);
        var q = ps.Particles[0];
        // Up at 2 units/s against 9.81 gravity for about a second: already falling.
        Assert.True(q.velocity.Y < -7f && q.velocity.Y > -8.5f, $"vy {q.velocity.Y}");
        Assert.Equal(0f, q.position.X, 3);
        // The size and colour modules run on their default curves, which halve the start size of 1
        // and the start alpha of 1 at mid-life, while red stays as it was.
        Assert.InRange(ps.SizeOf(q), 0.45f, 0.55f);
        var c = ps.ColorOf(q);
        Assert.Equal(1f, c.r, 3);
        Assert.InRange(c.a, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(ParticleSystemShapeType.Circle)]
    [InlineData(ParticleSystemShapeType.Cone)]
    [InlineData(ParticleSystemShapeType.Point)]
    public void Shapes_place_and_aim_particles(ParticleSystemShapeType shape)
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p =>
        {
            p.shape.shapeType = shape;
            p.shape.radius = 2f;
            p.shape.angle = 30f;
            p.main.startSpeed = 1f;
            p.emission.SetBursts(new ParticleBurst(0f, 200));
        });
        // Set before the first frame, so the burst is born without speed and the positions show
        // where the shape places particles, not where they have flown.
        ps.main.startSpeed = 0f;
        host.Step();
        foreach (var p in ps.Particles.ToArray())
        {
            // The small excess over the radius of 2 allows for rounding.
            Assert.True(p.position.Length() <= 2.0001f);
            Assert.Equal(0f, p.position.Z, 4);
            if (shape == ParticleSystemShapeType.Point) Assert.Equal(Vector3.Zero, p.position);
            // A cone starts its particles on a flat line at y = 0, while a circle may spread them
            // in y too.
            if (shape == ParticleSystemShapeType.Cone) Assert.Equal(0f, p.position.Y, 4);
        }

        // Aim, checked with speed on: directions stay inside the cone, outward for circles.
        ps.Clear();
        ps.main.startSpeed = 1f;
        // Emit adds particles at once, and no frame runs before they are read, so their positions
        // are still the starting points.
        ps.Emit(200);
        foreach (var p in ps.Particles.ToArray())
        {
            Assert.Equal(1f, p.velocity.Length(), 3);
            // A direction of length 1 within 30 degrees of straight up has a y of at least cos 30,
            // about 0.866.
            if (shape == ParticleSystemShapeType.Cone) Assert.True(p.velocity.Y >= MathF.Cos(30f * Mathf.Deg2Rad) - 1e-4f);
            // The dot product of two unit vectors is near 1 only when they point the same way,
            // here outward from the centre.
            if (shape == ParticleSystemShapeType.Circle) Assert.True(Vector3.Dot(Vector3.Normalize(p.position), p.velocity) > 0.999f);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Each run has a fresh host, so its seed is the one thing that differs. Random speeds and
        // circle positions give the seed something to show in.
        Vector3[] Run(int seed)
        {
            using var host = new HeadlessHost(seed: seed);
            var ps = Make(host, p => { p.emission.rateOverTime = 30f; p.main.startSpeed = new MinMaxCurve(1f, 3f); p.shape.shapeType = ParticleSystemShapeType.Circle; });
            host.RunSeconds(0.5f);
            return ps.Particles.ToArray().Select(p => p.position).ToArray();
        }
        // Positions are compared exactly, so a change in the number or order of random draws
        // between two runs would fail here.
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_system_moves()
    {
        using var host = new HeadlessHost();
        // No speed and no shape: the particle is born exactly at the system's origin, so a later
        // difference comes from the move alone.
        var local = Make(host, p => { p.main.startSpeed = 0f; p.shape.enabled = false; p.emission.SetBursts(new ParticleBurst(0f, 1)); });
        var world = Make(host, p => { p.main.startSpeed = 0f; p.shape.enabled = false; p.main.simulationSpace = ParticleSystemSimulationSpace.World; p.emission.SetBursts(new ParticleBurst(0f, 1)); });
        host.Step();
        local.Transform.Position = new Vector3(5, 0, 0);
        world.Transform.Position = new Vector3(5, 0, 0);
        // No frame runs after the move, so WorldPosition has to apply the transform as it is now
        // for local particles and leave it out for world ones.
        Assert.Equal(new Vector3(5, 0, 0), local.WorldPosition(local.Particles[0]));
        Assert.Equal(Vector3.Zero, world.WorldPosition(world.Particles[0]));
    }
}
