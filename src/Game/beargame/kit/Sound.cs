using Game.Repair;
using Platform;

namespace Game.BearGame;

/// <summary>The bear game's sound player: the source at list position n plays the sound whose id is n.</summary>
public class Sound : BearSingleton<Sound>
{
    public List<AudioSource> lstAudioSource = new();

    public void Play(TypeAudio typeAudio, bool isLoop = false, bool isTurnOffAll = false)
    {
        if (isTurnOffAll) Stop();
        var source = SourceOf(typeAudio);
        if (source == null) return;
        source.Loop = isLoop;
        source.Mute = !IsSoundOn();
        source.Stop();
        source.Play();
    }

    public void Stop()
    {
        foreach (var source in lstAudioSource)
            if (source != null) source.Stop();
    }

    public void Stop(TypeAudio typeAudio) => SourceOf(typeAudio).Alive()?.Stop();

    public void CheckGameSetting()
    {
        var profile = UiFeedback.Profile();
        if (profile == null) return;
        foreach (var source in lstAudioSource)
            if (source != null) source.Mute = !profile.isSoundOn;
    }

    public AudioSource? SourceOf(TypeAudio typeAudio)
    {
        var i = (int)typeAudio;
        // A list shorter than the ids is a content fault: the sound is skipped rather than failing the frame.
        if (i < 0 || i >= lstAudioSource.Count) return null;
        var source = lstAudioSource[i];
        return source != null ? source : null;
    }

    // Without a profile (a scene without the data manager) sound is on.
    private static bool IsSoundOn() => UiFeedback.Profile()?.isSoundOn ?? true;
}
