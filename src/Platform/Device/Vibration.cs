namespace Platform;

/// <summary>One vibration request: its length, its amplitude (-1 is the device default) and whether it cancelled a running one.</summary>
public readonly record struct VibrationPulse(long Milliseconds, int Amplitude, bool Cancel, float Time);

/// <summary>The world's vibration requests. The desktop has no vibrator: requests are only recorded.</summary>
public sealed class VibrationLog
{
    private readonly World world;
    private readonly List<VibrationPulse> pulses = new();

    public VibrationLog(World world) => this.world = world;

    public IReadOnlyList<VibrationPulse> Pulses => pulses;
    public int CancelCount { get; private set; }
    public bool HasVibrator { get; set; } = true;

    internal void Record(long milliseconds, int amplitude, bool cancel)
        => pulses.Add(new VibrationPulse(milliseconds, amplitude, cancel, world.Time.unscaledTime));

    internal void RecordCancel() => CancelCount++;

    public void Clear()
    {
        pulses.Clear();
        CancelCount = 0;
    }
}

/// <summary>The device's vibrator, for game code.</summary>
public static class Vibration
{
    public const int DefaultAmplitude = -1;

    private static VibrationLog S => World.Current.Service<VibrationLog>();

    /// <summary>One pulse of the given length; amplitude 1..255 or -1 for the device default.</summary>
    public static void Vibrate(long milliseconds, int amplitude = DefaultAmplitude, bool cancel = false)
    {
        if (milliseconds <= 0) return;
        if (amplitude != DefaultAmplitude) amplitude = Math.Clamp(amplitude, 1, 255);
        S.Record(milliseconds, amplitude, cancel);
    }

    public static void Cancel() => S.RecordCancel();

    public static bool HasVibrator() => S.HasVibrator;

    public static bool HasAmplitudeControl() => false;
}
