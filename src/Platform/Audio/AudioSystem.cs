namespace Platform;

/// <summary>
/// The world's playback model: every voice that is playing, where it is, when it ends. Voices advance by
/// unscaled frame time (a game at time scale 0 still hears its menus) at the start of each frame, and hold
/// still while the application is paused; the backend is pumped at the end of the frame. There is no
/// listener: position does not change loudness.
/// </summary>
public sealed class AudioSystem : IWorldSystem, IDisposable
{
    private readonly World world;
    private readonly List<AudioVoice> voices = new();
    private IAudioBackend backend = new SilentAudioBackend();
    private int nextId;
    private float masterVolume = 1f;

    public AudioSystem(World world) => this.world = world;

    public int Order => -100;

    /// <summary>The voices playing or paused, oldest first.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>
    /// Where sound goes. Setting it hands every current voice to the new backend at its current place;
    /// the old backend is disposed.
    /// </summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, backend)) return;
            var old = backend;
            backend = value;
            foreach (var v in voices)
            {
                old.StopVoice(v.Id);
                backend.StartVoice(v.Id, v.Clip, (float)v.Position, EffectiveVolume(v), PitchOf(v), v.Loop);
                if (v.Paused || ApplicationPaused) backend.SetPaused(v.Id, true);
            }
            old.Dispose();
        }
    }

    /// <summary>Scales every voice (the listener's volume).</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            foreach (var v in voices) backend.SetVolume(v.Id, EffectiveVolume(v));
        }
    }

    /// <summary>While the application is paused (sent to the background) every voice holds still.</summary>
    public bool ApplicationPaused { get; private set; }

    public void OnFramePhase(FramePhase phase)
    {
        if (phase == FramePhase.EarlyUpdate)
        {
            FollowApplicationPause();
            if (!ApplicationPaused) Advance(world.Time.unscaledDeltaTime);
        }
        else if (phase == FramePhase.EndOfFrame)
        {
            FollowApplicationPause();
            backend.Update(world.Time.unscaledDeltaTime);
        }
    }

    private void FollowApplicationPause()
    {
        var paused = world.Application.IsPaused;
        if (paused == ApplicationPaused) return;
        ApplicationPaused = paused;
        // Voices a source paused itself stay paused either way.
        foreach (var v in voices)
            if (!v.Paused) backend.SetPaused(v.Id, paused);
    }

    internal AudioVoice Start(AudioSource? source, AudioClip clip, float volumeScale, bool oneShot, bool loop, double position)
    {
        var v = new AudioVoice(++nextId, source, clip, volumeScale, oneShot, loop, position);
        voices.Add(v);
        backend.StartVoice(v.Id, clip, (float)position, EffectiveVolume(v), PitchOf(v), loop);
        if (ApplicationPaused) backend.SetPaused(v.Id, true);
        return v;
    }

    internal void Stop(AudioVoice v)
    {
        if (v.Ended) return;
        v.Ended = true;
        voices.Remove(v);
        backend.StopVoice(v.Id);
    }

    internal void Seek(AudioVoice v, double position)
    {
        if (v.Ended) return;
        v.Position = position;
        backend.StopVoice(v.Id);
        backend.StartVoice(v.Id, v.Clip, (float)position, EffectiveVolume(v), PitchOf(v), v.Loop);
        if (v.Paused || ApplicationPaused) backend.SetPaused(v.Id, true);
    }

    internal void SetPaused(AudioVoice v, bool paused)
    {
        if (v.Ended || v.Paused == paused) return;
        v.Paused = paused;
        backend.SetPaused(v.Id, paused || ApplicationPaused);
    }

    internal void SetLoop(AudioVoice v, bool loop)
    {
        if (v.Ended || v.Loop == loop) return;
        v.Loop = loop;
        backend.SetLoop(v.Id, loop);
    }

    internal void Refresh(AudioVoice v)
    {
        if (v.Ended) return;
        backend.SetVolume(v.Id, EffectiveVolume(v));
        backend.SetPitch(v.Id, PitchOf(v));
    }

    private float EffectiveVolume(AudioVoice v)
    {
        var s = v.Source;
        if (s is not null && s.Mute) return 0f;
        return (s is null ? 1f : s.Volume) * v.VolumeScale * masterVolume;
    }

    private static float PitchOf(AudioVoice v) => v.Source is null ? 1f : v.Source.Pitch;

    /// <summary>Moves every unpaused voice on by <paramref name="dt"/> seconds of its own pitch.</summary>
    public void Advance(float dt)
    {
        if (voices.Count == 0) return;
        foreach (var v in voices.ToArray())
        {
            if (v.Ended) continue;
            // A source destroyed without ever having been live leaves its voices behind; end them here.
            if (v.Source is not null && v.Source.IsDestroyed) { Stop(v); continue; }
            if (v.Paused) continue;
            var length = (double)v.Clip.Length;
            v.Position += dt * PitchOf(v);
            if (v.Position < length) continue;
            if (v.Loop && length > 0) { v.Position %= length; continue; }
            Stop(v);
            v.Source?.OnVoiceEnded(v);
        }
    }

    public void Dispose()
    {
        voices.Clear();
        backend.Dispose();
    }
}
