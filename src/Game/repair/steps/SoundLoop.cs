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
