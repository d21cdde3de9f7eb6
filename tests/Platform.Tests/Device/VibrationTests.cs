/*
 * Checks that vibration calls land in the VibrationLog of the current host's world.
 */
using Platform;

namespace Platform.Tests.Device;

public class VibrationTests
{
    [Fact]
    public void Each_pulse_is_recorded_with_its_length_and_amplitude_per_world()
    {
        using (var host = new HeadlessHost())
        {
            Vibration.Vibrate(50);
            Vibration.Vibrate(150, 128, cancel: true);
            // A zero length leaves no entry: the list below holds two pulses.
            Vibration.Vibrate(0);
            Vibration.Cancel();
            var log = host.World.Service<VibrationLog>();
            Assert.Equal(new[] { (50L, -1, false), (150L, 128, true) }, log.Pulses.Select(p => (p.Milliseconds, p.Amplitude, p.Cancel)));
            // Only the explicit Cancel counts; the pulse with cancel: true does not add to it.
            Assert.Equal(1, log.CancelCount);
        }
        using var other = new HeadlessHost();
        Assert.Empty(other.World.Service<VibrationLog>().Pulses);
    }
}
