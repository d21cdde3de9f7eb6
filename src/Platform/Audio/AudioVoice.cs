namespace Platform;

/// <summary>One sound being played: a source's clip, or one of its one-shots.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(int id, AudioSource? source, AudioClip clip, float volumeScale, bool oneShot, bool loop, double position)
    {
        Id = id;
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = oneShot;
        Loop = loop;
        Position = position;
    }

    public int Id { get; }
    public AudioSource? Source { get; }
    public AudioClip Clip { get; }
    public float VolumeScale { get; }
    public bool IsOneShot { get; }
    public bool Loop { get; internal set; }
    public bool Paused { get; internal set; }

    /// <summary>Playback position in seconds of the clip (within 0..Length for a looping voice).</summary>
    public double Position { get; internal set; }

    public bool Ended { get; internal set; }
}
