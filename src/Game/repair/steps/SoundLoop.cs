using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>The looping sound of a contact step: made at the first contact, stopped and freed after the last.</summary>
public static class SoundLoop
{
    /// <summary>Makes the loop when there is none (logging "Create audio" when asked) and plays it when it is not playing.</summary>
    public static AudioSource? Keep(World w, AudioSource? source, AudioType type, bool logCreate = false)
    {
        if (source == null)
        {
            if (logCreate) w.Log.Info("Create audio");
            if (w.FindObjectOfType<AudioManager>(true) == null) return null;
            source = AudioManager.Instance.CreateSoundLoop(type);
            if (source == null) return null;
        }
        if (!source.GameObject.ActiveSelf) source.GameObject.SetActive(true);
        if (!source.IsPlaying) source.Play();
        return source;
    }

    /// <summary>One loop kept for several sounds in turn: made with the sound when there is none, else switched to it; then played.</summary>
    public static AudioSource? KeepSwitched(World w, AudioSource? source, AudioType type)
    {
        if (source != null && w.FindObjectOfType<AudioManager>(true) != null)
        {
            var clip = AudioManager.Instance.GetClip(type);
            if (clip != null && source.Clip != clip) source.Clip = clip;
        }
        return Keep(w, source, type, logCreate: true);
    }

    /// <summary>Stops the loop and deactivates its object, which gives it back to the audio manager.</summary>
    public static void Stop(ref AudioSource? source)
    {
        if (source != null)
        {
            source.Stop();
            source.GameObject.SetActive(false);
        }
        source = null;
    }
}
