/*
 * Checks the haptic pulses of Master and the boot routine that starts the audio manager. A pulse
 * looks up the user profile through the data manager, obeys its vibration switch and ends up in
 * the Recorded list of HapticsService. Instance creates a "Temp Instance of" object when the scene
 * has none, which is why some tests never place a Master or an AudioManager.
 */
using Game.Framework;
using Platform;
using static Game.Tests.Framework.ProfileFixture;

namespace Game.Tests.Framework;

public class HapticsTests
{
    /// <summary>
    /// Each row gives the pulse, the switch and the expected lengths in milliseconds; an empty
    /// array means that nothing may be recorded.
    /// </summary>
    public static TheoryData<string, bool, long[]> Pulses => new()
    {
        { "light", true, new[] { 50L } },
        { "medium", true, new[] { 150L } },
        { "hard", true, new[] { 500L } },
        { "light", false, Array.Empty<long>() },
        { "medium", false, Array.Empty<long>() },
        { "hard", false, Array.Empty<long>() },
    };

    [Theory]
    [MemberData(nameof(Pulses))]
    public void Each_pulse_has_its_length_and_follows_the_vibration_switch(string kind, bool vibrationOn, long[] expected)
    {
        using var host = Host();
        var (_, user) = Boot(host);
        new GameObject("Master", typeof(Master));
        // Changed on the live profile without saving, so the pulse has to read the current value
        // and not the stored one.
        user.dataSave.isVibrationOn = vibrationOn;

        var master = Master.Instance;
        switch (kind)
        {
            case "light": master.HapticLight(); break;
            case "medium": master.HapticMedium(); break;
            default: master.HapticHard(); break;
        }

        var recorded = host.World.Service<HapticsService>().Recorded;
        Assert.Equal(expected, recorded.Select(p => p.Milliseconds));
        // Passes on an empty list, so for the rows with vibration off it is the comparison above
        // that decides.
        Assert.All(recorded, p => Assert.Equal((-1, false), (p.Amplitude, p.Cancel)));
    }

    [Fact]
    public void Without_a_loaded_profile_a_pulse_does_nothing()
    {
        using var host = Host();
        new GameObject("Master", typeof(Master));

        // Two ways of having no profile are tried: first there is no data manager at all, then
        // there is one whose DataUser has a null dataSave. Neither may throw or record a pulse.
        Master.Instance.HapticLight();
        var (_, user) = Boot(host);
        user.dataSave = null!;
        Master.Instance.HapticMedium();

        Assert.Empty(host.World.Service<HapticsService>().Recorded);
    }

    [Fact]
    public void A_pulse_in_a_scene_without_the_boot_object_makes_one_that_starts_the_audio()
    {
        using var host = Host();
        Boot(host);
        var audio = new GameObject("Audio", typeof(AudioManager)).GetComponent<AudioManager>()!;

        // Reading Instance creates the missing Master, whose boot routine runs at once: the audio
        // manager is initialised below without a Step.
        Master.Instance.HapticLight();

        Assert.Equal(new[] { 50L }, host.World.Service<HapticsService>().Recorded.Select(p => p.Milliseconds));
        var master = host.World.Find("Temp Instance of Master")!.GetComponent<Master>()!;
        Assert.True(master.isMasterReady);
        Assert.True(audio.isInit);
        Assert.Same(host.World.Scenes.PersistentScene, master.GameObject.Scene);
    }

    [Fact]
    public void The_boot_routine_starts_the_audio_manager_at_once_making_one_when_the_scene_has_none()
    {
        using var host = Host();
        // Switched off first, so that finding it on again below shows that the boot routine
        // enabled it.
        host.World.Log.Enabled = false;
        var master = new GameObject("Master", typeof(Master)).GetComponent<Master>()!;

        Assert.True(master.isMasterReady);
        Assert.True(host.World.Log.Enabled);
        var audio = host.World.Find("Temp Instance of AudioManager")!.GetComponent<AudioManager>()!;
        Assert.True(audio.isInit);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Same(host.World.Scenes.PersistentScene, audio.GameObject.Scene);
    }
}
