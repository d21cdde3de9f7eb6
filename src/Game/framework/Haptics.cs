using Platform;

namespace Game.Framework;

/// <summary>The device's vibration facility as the game needs it.</summary>
public interface IHaptics
{
    /// <param name="amplitude">-1 is the device's default strength.</param>
    /// <param name="cancel">Whether a pulse already running is stopped first.</param>
    void Vibrate(long milliseconds, int amplitude = -1, bool cancel = false);
}

public readonly record struct HapticPulse(long Milliseconds, int Amplitude, bool Cancel);

/// <summary>Keeps every pulse asked for; the stand-in until a real device is bound.</summary>
public sealed class RecordingHaptics : IHaptics
{
    public List<HapticPulse> Pulses { get; } = new();

    public void Vibrate(long milliseconds, int amplitude = -1, bool cancel = false)
        => Pulses.Add(new HapticPulse(milliseconds, amplitude, cancel));
}

/// <summary>The world's vibration device. The host binds a real one with <see cref="Device"/>.</summary>
public sealed class HapticsService
{
    public HapticsService(World world)
    {
    }

    public IHaptics Device { get; set; } = new RecordingHaptics();

    /// <summary>The pulses recorded when the device is the default stand-in (empty otherwise).</summary>
    public IReadOnlyList<HapticPulse> Recorded => (Device as RecordingHaptics)?.Pulses ?? (IReadOnlyList<HapticPulse>)Array.Empty<HapticPulse>();
}
