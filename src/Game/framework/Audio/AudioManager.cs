using Platform;

namespace Game.Framework;

/// <summary>
/// Plays the game's sounds and music by <see cref="AudioType"/>, under the music and sound switches.
/// Nothing plays before <see cref="OnInit"/>, which the boot object runs.
/// </summary>
public class AudioManager : MonoSingleton<AudioManager>, IAudioBoot
{
    public const string SoundSourceName = "Sound Source";

    public AudioSource? audioTemplate;
    [NonSerialized] public AudioSourcePool? audioSourcePool;
    public AudioAsset? audioAsset;
    /// <summary>The one-shot source, and the template of the looping sources. It sits on an object of its own.</summary>
    public AudioSource? soundSource;
    public AudioSource? musicSource;
    public List<AudioSource>? soundSourceList;
    public bool isMusicOn = true;
    public bool isSoundOn = true;
    [NonSerialized] public bool isInit;

    public override void Initiate()
    {
        base.Initiate();
        KeepAcrossScenes();
    }

    public void OnInit()
    {
        if (isInit) return;
        isInit = true;
        audioSourcePool = new AudioSourcePool(audioTemplate!);
        if (audioAsset != null) audioAsset.InitDic();
    }

    /// <summary>The game's sound call: the type's clip once on the one-shot source, over whatever it plays.</summary>
    public void PlayOnceShot(AudioType type)
    {
        if (!isInit || !isSoundOn) return;
        try
        {
            var source = EnsureSoundSource();
            var clip = GetClip(type);
            if (clip != null) source.PlayOneShot(clip, 1f);
        }
        catch (Exception e) when (e is not FrameException)
        {
            FrameWorkUtility.Log(e);
        }
    }

    /// <summary>
    /// A looping source for the type, not started. The caller plays and stops it, and gives it back by
    /// deactivating its object.
    /// </summary>
    public AudioSource? CreateSoundLoop(AudioType type)
    {
        try
        {
            var clip = GetClip(type);
            if (clip == null || !isInit) return null;
            var source = GetSourceV2();
            source.Transform.SetParent(Transform, false);
            source.Clip = clip;
            source.Loop = true;
            source.PlayOnAwake = false;
            source.Mute = !isSoundOn;
            return source;
        }
        catch (Exception e) when (e is not FrameException)
        {
            FrameWorkUtility.Log(e);
            return null;
        }
    }

    /// <summary>A reserved source playing the type once; null while sound is off.</summary>
    public AudioSource? PlaySoundOnceShot(AudioType type)
    {
        try
        {
            var clip = GetClip(type);
            if (clip == null || !isInit || !isSoundOn) return null;
            var source = GetSourceV2();
            source.Transform.SetParent(Transform, false);
            source.Clip = clip;
            source.Loop = false;
            source.GameObject.SetActive(true);
            source.Play();
            return source;
        }
        catch (Exception e) when (e is not FrameException)
        {
            FrameWorkUtility.Log(e);
            return null;
        }
    }

    /// <summary>
    /// The first listed source whose object is inactive, or a new copy of the one-shot source; its object
    /// is activated, which reserves it until its owner deactivates it.
    /// </summary>
    public AudioSource GetSourceV2()
    {
        soundSourceList ??= new List<AudioSource>();
        AudioSource? chosen = null;
        foreach (var s in soundSourceList)
        {
            if (s != null && !s.GameObject.ActiveSelf)
            {
                chosen = s;
                break;
            }
        }
        if (chosen == null)
        {
            var template = EnsureSoundSource();
            chosen = EngineObject.Instantiate(template, template.Transform.Parent, false);
            soundSourceList.Add(chosen);
        }
        chosen.GameObject.SetActive(true);
        return chosen;
    }

    /// <summary>Plays music from its start (also when it was already playing).</summary>
    public void PlayMusic(AudioType audioType, float volume, bool isLoop)
    {
        if (!isInit) return;
        try
        {
            var clip = GetClip(audioType);
            if (clip != null)
            {
                musicSource!.Volume = volume;
                musicSource.Loop = isLoop;
                musicSource.Clip = clip;
                musicSource.Mute = !isMusicOn;
                musicSource.Play();
            }
            else
            {
                if (musicSource != null) musicSource.Stop();
                World.Log.Error("Miss AudioType :" + audioType);
            }
        }
        catch (Exception e) when (e is not FrameException)
        {
            FrameWorkUtility.Log(e);
        }
    }

    public void SetMusic(bool isOn)
    {
        isMusicOn = isOn;
        if (isOn) UnMuteMusic();
        else MuteMusic();
    }

    public void SetSound(bool isOn)
    {
        isSoundOn = isOn;
        if (isOn) UnMuteSound();
        else MuteSound();
    }

    /// <summary>The type's clip; with no table every type counts as missing.</summary>
    public AudioClip? GetClip(AudioType audioType)
    {
        if (audioAsset != null) return audioAsset.GetClip(audioType);
        AudioAsset.LogMissing(audioType);
        return null;
    }

    public void MuteMusic()
    {
        if (musicSource != null) musicSource.Mute = true;
    }

    public void UnMuteMusic()
    {
        if (musicSource != null) musicSource.Mute = false;
    }

    public void PauseMusic()
    {
        if (musicSource != null) musicSource.Pause();
    }

    public void UnPauseMusic()
    {
        if (musicSource != null) musicSource.UnPause();
    }

    /// <summary>Mutes the one-shot and the listed sources; the polled pool is left alone (its sounds check the switch).</summary>
    public void MuteSound() => SetSoundMute(true);

    public void UnMuteSound() => SetSoundMute(false);

    private void SetSoundMute(bool mute)
    {
        if (soundSource != null) soundSource.Mute = mute;
        if (soundSourceList == null) return;
        foreach (var s in soundSourceList)
            if (s != null) s.Mute = mute;
    }

    /// <summary>Pauses the one-shot source and frees every listed source by deactivating its object.</summary>
    public void PauseSound()
    {
        if (soundSource != null) soundSource.Pause();
        if (soundSourceList == null) return;
        foreach (var s in soundSourceList)
        {
            if (s == null) continue;
            s.Pause();
            s.GameObject.SetActive(false);
        }
    }

    public void UnPauseSound()
    {
        if (soundSource != null) soundSource.UnPause();
    }

    public void PlaySound(AudioType type)
    {
        if (!isInit || !isSoundOn) return;
        PlaySound(GetClip(type));
    }

    /// <summary>A sound on a free source of the polled pool; that source becomes the one-shot source.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (!isInit || !isSoundOn || clip == null) return;
        try
        {
            var source = GetSource();
            soundSource = source;
            source.Transform.SetParent(Transform, false);
            source.Clip = clip;
            source.Loop = false;
            source.Play();
        }
        catch (Exception e) when (e is not FrameException)
        {
            FrameWorkUtility.Log(e);
        }
    }

    public AudioSource GetSource() => audioSourcePool!.GetSource();

    // The one-shot source is copied for every looping source, so it gets an object of its own: a copy of
    // the manager's own object would carry a second manager.
    private AudioSource EnsureSoundSource()
    {
        if (soundSource != null) return soundSource;
        var go = World.CreateObject(SoundSourceName, Transform, typeof(AudioSource));
        soundSource = go.GetComponent<AudioSource>()!;
        soundSource.PlayOnAwake = false;
        soundSource.Mute = !isSoundOn;
        return soundSource;
    }
}
