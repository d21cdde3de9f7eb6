using System.Numerics;

namespace Platform;

/// <summary>
/// Plays a clip, and any number of one-shots on top of it. Playback is a model kept by the world's
/// <see cref="AudioSystem"/>: <see cref="IsPlaying"/> and <see cref="Time"/> follow unscaled frame time,
/// whether or not a sound device exists. Disabling or destroying the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool mute;
    private bool playOnAwake = true;

    [NonSerialized] private AudioVoice? main;
    [NonSerialized] private List<AudioVoice>? oneShots;
    [NonSerialized] private double pendingStart;
    [NonSerialized] internal bool destroyWhenDone;

    /// <summary>Changing the clip stops the clip that was playing (one-shots carry on).</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            StopMain();
        }
    }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f); RefreshAll(); }
    }

    /// <summary>Playback speed, 0..3; it also shifts the pitch. 0 holds the sound in place.</summary>
    public float Pitch
    {
        get => pitch;
        set { pitch = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 3f); RefreshAll(); }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (main != null) System.SetLoop(main, value);
        }
    }

    /// <summary>A muted source plays on in silence: time advances and it ends as usual.</summary>
    public bool Mute
    {
        get => mute;
        set { mute = value; RefreshAll(); }
    }

    /// <summary>Starts the clip each time the source comes to life.</summary>
    public bool PlayOnAwake
    {
        get => playOnAwake;
        set => playOnAwake = value;
    }

    /// <summary>The clip or a one-shot is playing and not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            if (main is { Ended: false, Paused: false }) return true;
            if (oneShots != null)
                foreach (var v in oneShots)
                    if (!v.Ended && !v.Paused) return true;
            return false;
        }
    }

    /// <summary>
    /// Position of the clip in seconds. Setting it seeks the playing clip, or sets where the next
    /// <see cref="Play"/> starts.
    /// </summary>
    public float Time
    {
        get => main is { Ended: false } ? (float)main.Position : (float)pendingStart;
        set
        {
            var length = clip?.Length ?? 0f;
            var t = length > 0f ? Math.Clamp(value, 0f, MathF.BitDecrement(length)) : 0f;
            if (main is { Ended: false }) System.Seek(main, t);
            else pendingStart = t;
        }
    }

    /// <summary>Sample frame of <see cref="Time"/>.</summary>
    public int TimeSamples
    {
        get => clip == null ? 0 : (int)(Time * clip.SampleRate);
        set { if (clip != null) Time = value / (float)clip.SampleRate; }
    }

    private AudioSystem System => World.Service<AudioSystem>();

    private bool CanPlay
    {
        get
        {
            if (!IsDestroyed && Enabled && GameObject.ActiveInHierarchy) return true;
            World.Log.Warning("Can not play a disabled audio source");
            return false;
        }
    }

    /// <summary>Plays the clip from the start (a playing or paused clip restarts).</summary>
    public void Play()
    {
        if (clip == null || !CanPlay) return;
        StopMain();
        var start = pendingStart;
        pendingStart = 0;
        main = System.Start(this, clip, 1f, false, loop, start);
    }

    /// <summary>Plays the clip after a delay of unscaled seconds.</summary>
    public void PlayDelayed(float delay)
    {
        if (delay <= 0f) { Play(); return; }
        World.Routines.Start(this, PlayAfter(delay), null);
    }

    private System.Collections.IEnumerator PlayAfter(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        Play();
    }

    /// <summary>Plays a clip once over whatever the source plays, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            World.Log.Warning("PlayOneShot was called with a null AudioClip.");
            return;
        }
        if (!CanPlay) return;
        oneShots ??= new List<AudioVoice>();
        oneShots.RemoveAll(v => v.Ended);
        oneShots.Add(System.Start(this, oneShot, Math.Max(0f, volumeScale), true, false, 0));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        pendingStart = 0;
        if (oneShots == null || oneShots.Count == 0) return;
        var sys = World.TryService<AudioSystem>();
        foreach (var v in oneShots) sys?.Stop(v);
        oneShots.Clear();
    }

    /// <summary>Holds the clip and the one-shots where they are; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause() => ForEachVoice(v => System.SetPaused(v, true));

    public void UnPause() => ForEachVoice(v => System.SetPaused(v, false));

    /// <summary>
    /// Plays a clip once at a place, on a new object named "One shot audio" that is destroyed when the
    /// clip ends. Returns that source.
    /// </summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return null;
        var world = World.Current;
        AudioSource source;
        using (world.Lifecycle.Suspend())
        {
            var go = world.CreateObject("One shot audio", null, typeof(AudioSource));
            go.Transform.Position = position;
            source = go.GetComponent<AudioSource>()!;
            source.clip = clip;
            source.Volume = volume;
            source.playOnAwake = true;
            source.destroyWhenDone = true;
        }
        return source;
    }

    internal void OnVoiceEnded(AudioVoice v)
    {
        if (ReferenceEquals(v, main)) main = null;
        else oneShots?.Remove(v);
        if (destroyWhenDone && main == null && (oneShots == null || oneShots.Count == 0) && !IsDestroyed)
            World.Destroy(GameObject);
    }

    public override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    public override void OnDisable() => Stop();

    public override void OnDestroy() => Stop();

    private void StopMain()
    {
        if (main == null) return;
        World.TryService<AudioSystem>()?.Stop(main);
        main = null;
    }

    private void RefreshAll()
    {
        if (main == null && (oneShots == null || oneShots.Count == 0)) return;
        ForEachVoice(v => System.Refresh(v));
    }

    private void ForEachVoice(Action<AudioVoice> act)
    {
        if (main is { Ended: false }) act(main);
        if (oneShots == null) return;
        foreach (var v in oneShots.ToArray())
            if (!v.Ended) act(v);
    }
}
