namespace Platform;

/// <summary>
/// What actually makes sound. The world's <see cref="AudioSystem"/> owns the playback model (which
/// voices exist, where each one is) and tells the backend about every change; a backend never decides
/// when a voice starts or ends on its own, except that a non-looping voice falls silent at its clip's end.
/// Voice ids are unique per system and never reused.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when nothing can be heard (no device); the model runs the same either way.</summary>
    bool IsAudible { get; }

    void StartVoice(int voice, AudioClip clip, float startSeconds, float volume, float pitch, bool loop);
    void StopVoice(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void SetLoop(int voice, bool loop);
    void SetPaused(int voice, bool paused);

    /// <summary>Once per frame, after the model has advanced.</summary>
    void Update(float unscaledDeltaTime);
}

/// <summary>The default backend: hears nothing, costs nothing.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAudible => false;
    public void StartVoice(int voice, AudioClip clip, float startSeconds, float volume, float pitch, bool loop) { }
    public void StopVoice(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetLoop(int voice, bool loop) { }
    public void SetPaused(int voice, bool paused) { }
    public void Update(float unscaledDeltaTime) { }
    public void Dispose() { }
}
