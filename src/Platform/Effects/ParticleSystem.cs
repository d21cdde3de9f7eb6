/*
 * Emits, moves and retires particles kept in one growing array, and steps the enabled systems from
 * a per-world simulation. OnEnable registers a system with ParticleSimulation, which calls
 * Simulate in the Update phase; Simulate uses up the start delay, then Advance cuts the step at
 * loop ends, and for each piece EmitBetween spawns before StepParticles ages and moves. Live
 * particles are the first count entries, in no fixed order. Play, Stop, Pause and Clear change the
 * state Simulate reads, and by default do the same to child systems.
 */
using System.Numerics;

namespace Platform;

/// <summary>One live particle. Positions are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float startSize;
    public Color startColor;
    public float rotation;
    public float angularVelocity;
    /// <summary>
    /// Drawn once at spawn, so a pick between two sizes or colours over lifetime holds steady for
    /// the particle's whole life instead of changing each frame.
    /// </summary>
    public float randomSeed;

    public readonly float NormalizedAge => lifetime > 0f ? age / lifetime : 1f;
}

/// <summary>
/// Emits and simulates particles drawn as camera-facing sprite quads. The per-world
/// <see cref="ParticleSimulation"/> steps every live system once a frame, after Update, with scaled time
/// (unscaled when <see cref="ParticleMainModule.useUnscaledTime"/>) times the simulation speed.
/// Random values come from the world's random source, so a seed replays the same particles.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public ParticleMainModule main = new();
    public ParticleEmissionModule emission = new();
    public ParticleShapeModule shape = new();
    public ParticleSizeOverLifetimeModule sizeOverLifetime = new();
    public ParticleColorOverLifetimeModule colorOverLifetime = new();
    public ParticleRotationOverLifetimeModule rotationOverLifetime = new();
    /// <summary>The particle picture; a soft round dot when empty.</summary>
    public Sprite? sprite;

    [NonSerialized] private Particle[] particles = Array.Empty<Particle>();
    [NonSerialized] private int count;
    /// <summary>
    /// Part of a particle still owed by the rate. At 10 per second and steps of 0.25 s, the first
    /// step reaches 2.5, emits 2 and carries 0.5; the next reaches 3 and emits 3.
    /// </summary>
    [NonSerialized] private float emitAccumulator;
    /// <summary>
    /// Cycles already passed in this loop, by index into emission.bursts, including those that lost
    /// their probability roll.
    /// </summary>
    [NonSerialized] private int[] burstCyclesDone = Array.Empty<int>();
    [NonSerialized] private float delayLeft;
    /// <summary>
    /// Stays true after emission ends until the last particle has died, so it can outlast emitting.
    /// </summary>
    [NonSerialized] private bool playing;
    [NonSerialized] private bool emitting;
    [NonSerialized] private bool paused;

    public bool isPlaying => playing && !paused;
    public bool isEmitting => playing && emitting && !paused;
    public bool isPaused => paused;
    public bool isStopped => !playing && count == 0;
    public int particleCount => count;
    /// <summary>Seconds into the current loop.</summary>
    public float time { get; private set; }

    /// <summary>
    /// A view of the live array, not a copy: a step reorders it and a spawn may replace it, so read
    /// it before the system changes again.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public override void OnEnable()
    {
        base.OnEnable();
        World.Service<ParticleSimulation>().Add(this);
        if (main.playOnAwake) Play();
    }

    /// <summary>
    /// Only the registration ends here. Particles and flags stay, so a system enabled again carries
    /// on from that state.
    /// </summary>
    public override void OnDisable()
    {
        base.OnDisable();
        World.Service<ParticleSimulation>().Remove(this);
    }

    public void Play(bool withChildren = true)
    {
        if (withChildren) foreach (var c in Children()) c.Play(false);
        paused = false;
        // A system that is still emitting only has its pause lifted. One whose emission has ended
        // starts a new cycle, while its remaining particles live on.
        if (playing && emitting) return;
        playing = true;
        emitting = true;
        time = 0f;
        emitAccumulator = 0f;
        burstCyclesDone = new int[emission.bursts.Count];
        delayLeft = main.startDelay.Evaluate(0, World.Random.Value);
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior behavior = ParticleSystemStopBehavior.StopEmitting)
    {
        if (withChildren) foreach (var c in Children()) c.Stop(false, behavior);
        emitting = false;
        paused = false;
        // With particles still alive, playing stays true and Simulate clears it once they are
        // gone.
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear) { count = 0; playing = false; }
        else if (count == 0) playing = false;
    }

    public void Pause(bool withChildren = true)
    {
        if (withChildren) foreach (var c in Children()) c.Pause(false);
        if (playing) paused = true;
    }

    public void Clear(bool withChildren = true)
    {
        if (withChildren) foreach (var c in Children()) c.Clear(false);
        count = 0;
    }

    /// <summary>Emits particles at once, whether playing or not.</summary>
    public void Emit(int n)
    {
        for (var i = 0; i < n; i++) Spawn();
    }

    /// <summary>Advances this system by <paramref name="seconds"/> of its own time (used by the simulation).</summary>
    public void Simulate(float seconds)
    {
        if (paused || seconds <= 0f) return;
        if (playing && emitting)
        {
            // The delay runs once per Play, not per loop. With 0.2 s left and a 0.5 s step,
            // existing particles move for 0.2 s and Advance gets the other 0.3 s.
            if (delayLeft > 0f)
            {
                var used = MathF.Min(delayLeft, seconds);
                delayLeft -= used;
                StepParticles(used);
                seconds -= used;
            }
            if (seconds > 0f && delayLeft <= 0f) Advance(seconds);
        }
        else StepParticles(seconds);
        if (!emitting && count == 0) playing = false;
    }

    private void Advance(float dt)
    {
        var duration = MathF.Max(main.duration, 0.0001f);
        // Emit over the part of the step inside this loop, then wrap to the next loop or end.
        while (dt > 0f)
        {
            // With a duration of 5, time at 4.9 and dt 0.3, the first span is 0.1 and the second
            // covers 0 to 0.2 of the next loop, so each loop's bursts are checked against its own
            // clock.
            var span = MathF.Min(dt, duration - time);
            var from = time;
            var to = time + span;
            // Emission comes first, so new particles age and move through the whole span. The time
            // property still holds the span's start, which is where Spawn samples its curves.
            EmitBetween(from, to, span);
            StepParticles(span);
            time = to;
            dt -= span;
            if (time >= duration - 1e-6f)
            {
                if (main.loop)
                {
                    time = 0f;
                    burstCyclesDone = new int[emission.bursts.Count];
                }
                else
                {
                    emitting = false;
                    // Emission is over, but living particles still need the rest of the step.
                    StepParticles(dt);
                    return;
                }
            }
            if (span <= 0f) break;
        }
    }

    private void EmitBetween(float from, float to, float dt)
    {
        if (!emission.enabled) return;
        var tn = from / MathF.Max(main.duration, 0.0001f);
        emitAccumulator += emission.rateOverTime.Evaluate(tn, World.Random.Value) * dt;
        // The small tolerance lets a sum that rounding left just under a whole number count as
        // whole. The accumulator may then dip slightly below zero, which the next step makes up.
        var n = (int)MathF.Floor(emitAccumulator + 1e-4f);
        if (n > 0)
        {
            emitAccumulator -= n;
            for (var i = 0; i < n; i++) Spawn();
        }
        if (burstCyclesDone.Length != emission.bursts.Count) Array.Resize(ref burstCyclesDone, emission.bursts.Count);
        for (var b = 0; b < emission.bursts.Count; b++)
        {
            var burst = emission.bursts[b];
            while (burstCyclesDone[b] < Math.Max(1, burst.cycleCount))
            {
                var at = burst.time + burstCyclesDone[b] * burst.repeatInterval;
                // A burst at time 0 has to fire in the loop's first span, so that span has no
                // lower limit. With time 0.5, interval 0.2 and three cycles, a span from 0.4 to
                // 0.75 fires at 0.5 and 0.7, and 0.9 breaks out to wait.
                var due = from == 0f ? at <= to + 1e-6f : at > from - 1e-6f && at <= to + 1e-6f;
                if (!due && at > to) break;
                // Counted before the checks below, so a cycle that is already past or loses its
                // roll is used up and not tried again.
                burstCyclesDone[b]++;
                if (!due) continue;
                if (burst.probability < 1f && World.Random.Value > burst.probability) continue;
                var k = (int)MathF.Round(burst.count.Evaluate(tn, World.Random.Value));
                for (var i = 0; i < k; i++) Spawn();
            }
        }
    }

    private void Spawn()
    {
        // At the limit a spawn is dropped, not queued for later.
        if (count >= main.maxParticles) return;
        // Doubles from 16 up to the limit: with 1000 allowed, 512 is followed by 1000.
        if (count == particles.Length) Array.Resize(ref particles, Math.Max(16, Math.Min(main.maxParticles, particles.Length * 2)));
        var rnd = World.Random;
        var tn = time / MathF.Max(main.duration, 0.0001f);
        var (pos, dir) = ShapePoint(rnd);
        // These initialisers run in written order and draw from the world's shared random source,
        // so reordering them or adding a draw changes what a seed replays.
        var p = new Particle
        {
            position = pos,
            velocity = dir * main.startSpeed.Evaluate(tn, rnd.Value),
            lifetime = MathF.Max(0.0001f, main.startLifetime.Evaluate(tn, rnd.Value)),
            startSize = main.startSize.Evaluate(tn, rnd.Value),
            startColor = main.startColor.Evaluate(rnd.Value),
            rotation = main.startRotation.Evaluate(tn, rnd.Value),
            angularVelocity = rotationOverLifetime.enabled ? rotationOverLifetime.angularVelocity.Evaluate(tn, rnd.Value) : 0f,
            randomSeed = rnd.Value,
        };
        // World-space particles are converted once, at spawn, so later moves of the transform do
        // not drag them along. TransformNormal leaves the translation out of the velocity.
        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            var m = Transform.LocalToWorldMatrix;
            p.position = Vector3.Transform(p.position, m);
            p.velocity = Vector3.TransformNormal(p.velocity, m);
        }
        particles[count++] = p;
    }

    private (Vector3 pos, Vector3 dir) ShapePoint(RandomSource rnd)
    {
        if (!shape.enabled) return (Vector3.Zero, Vector3.UnitY);
        switch (shape.shapeType)
        {
            case ParticleSystemShapeType.Circle:
            {
                var a = rnd.Value * MathF.Tau;
                var inner = 1f - Mathf.Clamp01(shape.radiusThickness);
                // The square root spreads particles evenly by area: at full thickness, a draw of
                // 0.25 lands at half the radius, which encloses a quarter of the disc. Thickness 0
                // makes inner 1, so r is the radius itself.
                var r = shape.radius * MathF.Sqrt(inner * inner + (1f - inner * inner) * rnd.Value);
                var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                return (d * r, d);
            }
            case ParticleSystemShapeType.Cone:
            {
                var u = rnd.Value * 2f - 1f;
                var spread = shape.angle * Mathf.Deg2Rad * u;
                var dir = new Vector3(-MathF.Sin(spread), MathF.Cos(spread), 0);
                return (new Vector3(u * shape.radius * Mathf.Clamp01(shape.radiusThickness), 0, 0), dir);
            }
            default:
            {
                var a = rnd.Value * MathF.Tau;
                return (Vector3.Zero, new Vector3(MathF.Cos(a), MathF.Sin(a), 0));
            }
        }
    }

    private void StepParticles(float dt)
    {
        if (dt <= 0f) return;
        // One value serves all particles in the step; the fixed 0.5 makes a two-constant modifier
        // use its midpoint.
        var gravity = new Vector3(0, -9.81f, 0) * main.gravityModifier.Evaluate(time / MathF.Max(main.duration, 0.0001f), 0.5f);
        // Gravity is given in world axes, so for local particles it is turned into the system's
        // axes and still pulls down the world when the object is rotated.
        if (main.simulationSpace == ParticleSystemSimulationSpace.Local && gravity != Vector3.Zero)
            gravity = Vector3.TransformNormal(gravity, Transform.WorldToLocalMatrix);
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // The last live particle fills the gap. The index stays put because the particle
                // moved here has not been stepped yet.
                particles[i] = particles[--count];
                continue;
            }
            // Velocity changes first, so the position moves by the new velocity; swapping the two
            // lines would alter the paths.
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            i++;
        }
    }

    /// <summary>Size of a particle now, after size over lifetime.</summary>
    public float SizeOf(in Particle p)
        => sizeOverLifetime.enabled ? p.startSize * sizeOverLifetime.size.Evaluate(p.NormalizedAge, p.randomSeed) : p.startSize;

    /// <summary>Colour of a particle now, after colour over lifetime.</summary>
    public Color ColorOf(in Particle p)
    {
        if (!colorOverLifetime.enabled) return p.startColor;
        var c = colorOverLifetime.color;
        // A gradient is read by age here, because MinMaxGradient.Evaluate would read it at the
        // random value and give a colour that never changes over the particle's life.
        var over = c.mode == MinMaxGradientMode.Gradient ? c.gradient?.Evaluate(p.NormalizedAge) ?? Color.white : c.Evaluate(p.randomSeed);
        return p.startColor * over;
    }

    /// <summary>Where a particle is in world space.</summary>
    public Vector3 WorldPosition(in Particle p)
        => main.simulationSpace == ParticleSystemSimulationSpace.World ? p.position : Vector3.Transform(p.position, Transform.LocalToWorldMatrix);

    private IEnumerable<ParticleSystem> Children()
    {
        foreach (var c in GetComponentsInChildren<ParticleSystem>())
            if (c != this) yield return c;
    }

    public override Bounds Bounds
    {
        get
        {
            var b = new Bounds(Transform.Position, Vector3.Zero);
            for (var i = 0; i < count; i++) b.Encapsulate(WorldPosition(particles[i]));
            return b;
        }
    }
}

/// <summary>Steps every live particle system once a frame in the Update phase.</summary>
public sealed class ParticleSimulation(World world) : IWorldSystem
{
    private readonly List<ParticleSystem> systems = new();

    public World World { get; } = world;

    public IReadOnlyList<ParticleSystem> Systems => systems;

    private readonly List<ParticleSystem> step = new();

    /// <summary>
    /// The duplicate check keeps a system from being stepped twice in a frame.
    /// </summary>
    internal void Add(ParticleSystem s) { if (!systems.Contains(s)) systems.Add(s); }
    internal void Remove(ParticleSystem s) => systems.Remove(s);

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.Update) return;
        // A copy, as a simulation may add or remove systems; kept between frames.
        step.Clear();
        step.AddRange(systems);
        foreach (var s in step)
        {
            // The copy can still hold a system that went away earlier in this pass.
            if (!s.IsLive) continue;
            var dt = s.main.useUnscaledTime ? World.Time.unscaledDeltaTime : World.Time.deltaTime;
            // A negative speed counts as 0, which Simulate ignores. The catch is per system, so
            // one that throws does not stop the others.
            try { s.Simulate(dt * MathF.Max(0f, s.main.simulationSpeed)); }
            catch (Exception e) { World.ReportException(e, $"ParticleSystem.Simulate on '{s.Name}'"); }
        }
        step.Clear();
    }
}
