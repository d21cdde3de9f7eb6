namespace Platform;

/// <summary>PCM audio: interleaved float samples in -1..1.</summary>
public sealed class AudioClip : Asset
{
    private float[]? samples;
    private int sampleRate, channels;
    private Task<AudioClip>? source;
    private Action? wanted;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        Name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
        this.channels = channels;
    }

    private AudioClip(string name, Task<AudioClip> source)
    {
        Name = name;
        this.source = source;
    }

    /// <summary>
    /// A clip made elsewhere (synthesised on a worker thread): it stands in at once, and the first read
    /// of its samples or length waits for the real one.
    /// </summary>
    public static AudioClip Deferred(string name, Task<AudioClip> source) => new(name, source);

    /// <summary>
    /// As <see cref="Deferred(string, Task{AudioClip})"/>, for work that may not have begun: a read of the
    /// samples before they are ready calls <paramref name="wanted"/> (to begin it now) before it waits.
    /// </summary>
    public static AudioClip Deferred(string name, Task<AudioClip> source, Action wanted) => new(name, source) { wanted = wanted };

    public bool IsReady => source == null || source.IsCompleted;

    public float[] Samples { get { Resolve(); return samples!; } }
    public int SampleRate { get { Resolve(); return sampleRate; } }
    public int Channels { get { Resolve(); return channels; } }
    public int FrameCount => Samples.Length / Channels;
    public float Length => FrameCount / (float)SampleRate;

    private void Resolve()
    {
        if (source == null) return;
        if (!source.IsCompleted) wanted?.Invoke();
        var made = source.GetAwaiter().GetResult();
        (samples, sampleRate, channels) = (made.Samples, made.SampleRate, made.Channels);
        source = null;
        wanted = null;
    }
}
