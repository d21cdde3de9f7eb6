namespace Platform;

public enum ParticleSystemSimulationSpace { Local, World }
public enum ParticleSystemShapeType { Point, Circle, Cone }
public enum ParticleSystemStopBehavior { StopEmittingAndClear, StopEmitting }

/// <summary>A burst: <see cref="count"/> particles at <see cref="time"/> seconds into each loop, repeated <see cref="cycleCount"/> times every <see cref="repeatInterval"/>.</summary>
public sealed class ParticleBurst
{
    public float time;
    public MinMaxCurve count;
    public int cycleCount = 1;
    public float repeatInterval = 0.01f;
    public float probability = 1f;

    public ParticleBurst() { count = 30f; }
    public ParticleBurst(float time, float count) { this.time = time; this.count = count; }
    public ParticleBurst(float time, float count, int cycles, float interval) : this(time, count) { cycleCount = cycles; repeatInterval = interval; }
}

public sealed class ParticleMainModule
{
    public float duration = 5f;
    public bool loop = true;
    public bool playOnAwake = true;
    public MinMaxCurve startDelay = 0f;
    public MinMaxCurve startLifetime = 5f;
    public MinMaxCurve startSpeed = 5f;
    public MinMaxCurve startSize = 1f;
    /// <summary>Degrees, counter-clockwise.</summary>
    public MinMaxCurve startRotation = 0f;
    public MinMaxGradient startColor = Color.white;
    /// <summary>Times the world's 2D gravity (0, -9.81).</summary>
    public MinMaxCurve gravityModifier = 0f;
    public float simulationSpeed = 1f;
    public bool useUnscaledTime;
    public int maxParticles = 1000;
    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
}

public sealed class ParticleEmissionModule
{
    public bool enabled = true;
    public MinMaxCurve rateOverTime = 10f;
    public List<ParticleBurst> bursts = new();

    public int burstCount => bursts.Count;
    public void SetBursts(params ParticleBurst[] list) { bursts.Clear(); bursts.AddRange(list); }
}

/// <summary>
/// Where particles start and which way they fly, in the system's local XY plane: a point (any direction),
/// a circle (inside the radius, outward), or a cone opening along local +y by <see cref="angle"/> degrees
/// each side from a base of <see cref="radius"/>.
/// </summary>
public sealed class ParticleShapeModule
{
    public bool enabled = true;
    public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
    public float radius = 1f;
    /// <summary>0 emits from the rim only, 1 from the whole area.</summary>
    public float radiusThickness = 1f;
    public float angle = 25f;
}

public sealed class ParticleSizeOverLifetimeModule
{
    public bool enabled;
    public MinMaxCurve size = new(1f, AnimationCurve.Linear(0, 1, 1, 0));
}

public sealed class ParticleColorOverLifetimeModule
{
    public bool enabled;
    public MinMaxGradient color = new(Gradient.Between(Color.white, Color.white.WithAlpha(0f)));
}

public sealed class ParticleRotationOverLifetimeModule
{
    public bool enabled;
    /// <summary>Degrees per second.</summary>
    public MinMaxCurve angularVelocity = 45f;
}
