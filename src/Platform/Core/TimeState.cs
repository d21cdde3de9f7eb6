namespace Platform;

/// <summary>
/// Frame time as the host feeds it. Scaled time stops at time scale 0; unscaled time never does.
/// Inside a fixed step, <see cref="deltaTime"/> is the fixed interval.
/// Members are lower-case to read like the values game code has always used.
/// </summary>
public sealed class TimeState
{
    /// <summary>Longest frame counted, so a stall cannot spiral the fixed-step loop.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float frameDelta;
    private float fixedAccumulator;
    private bool inFixed;

    public float timeScale = 1f;
    public float fixedDeltaTime = 0.02f;

    public float deltaTime => inFixed ? fixedDeltaTime : frameDelta;
    public float unscaledDeltaTime { get; private set; }
    public float smoothDeltaTime => deltaTime;
    public float time { get; private set; }
    public float fixedTime { get; private set; }
    public float unscaledTime { get; private set; }
    public float realtimeSinceStartup { get; private set; }
    public float timeSinceLevelLoad => time - levelLoadTime;
    public int frameCount { get; private set; }
    public bool inFixedTimeStep => inFixed;
    public float fixedUnscaledDeltaTime => fixedDeltaTime;

    private float levelLoadTime;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        var d = MathF.Min(realDelta, MaximumDeltaTime);
        unscaledDeltaTime = d;
        unscaledTime += d;
        realtimeSinceStartup += realDelta;
        frameDelta = d * MathF.Max(0f, timeScale);
        time += frameDelta;
        fixedAccumulator += frameDelta;
        frameCount++;
    }

    internal int TakeFixedSteps()
    {
        if (fixedDeltaTime <= 0f) return 0;
        var n = 0;
        // A tiny epsilon keeps 0.02 * k from falling a step short through rounding.
        while (fixedAccumulator + 1e-6f >= fixedDeltaTime && n < 16)
        {
            fixedAccumulator -= fixedDeltaTime;
            n++;
        }
        if (n == 16) fixedAccumulator = 0f;
        return n;
    }

    internal void EnterFixedStep()
    {
        inFixed = true;
        fixedTime += fixedDeltaTime;
    }

    internal void ExitFixedStep() => inFixed = false;

    internal void EndFrame() { }

    internal void MarkLevelLoaded() => levelLoadTime = time;
}

/// <summary>The current world's time, for game code.</summary>
public static class Time
{
    private static TimeState S => World.Current.Time;
    public static float deltaTime => S.deltaTime;
    public static float unscaledDeltaTime => S.unscaledDeltaTime;
    public static float time => S.time;
    public static float unscaledTime => S.unscaledTime;
    public static float fixedTime => S.fixedTime;
    public static float realtimeSinceStartup => S.realtimeSinceStartup;
    public static float timeSinceLevelLoad => S.timeSinceLevelLoad;
    public static int frameCount => S.frameCount;
    public static bool inFixedTimeStep => S.inFixedTimeStep;
    public static float timeScale { get => S.timeScale; set => S.timeScale = value; }
    public static float fixedDeltaTime { get => S.fixedDeltaTime; set => S.fixedDeltaTime = value; }
}
