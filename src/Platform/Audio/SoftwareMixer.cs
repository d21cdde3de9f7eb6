using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// Mixes any number of voices into one mono float stream: linear resampling for pitch and sample rate,
/// short volume ramps (no clicks when a voice is stopped or its volume jumps), and a soft limiter so a
/// crowd of voices bends instead of clipping. Device backends feed its output to their stream.
/// </summary>
public sealed class SoftwareMixer
{
    /// <summary>Samples over which a volume change or a stop is spread (about 3 ms).</summary>
    private const int RampSamples = 128;
    private const float LimitKnee = 0.8f;

    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new();

    public SoftwareMixer(int sampleRate = 44100)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public int VoiceCount => voices.Count;

    private sealed class Voice
    {
        public required AudioClip Clip;
        public double Frame;
        public float Volume;
        public float Target;
        public float Pitch;
        public bool Loop;
        public bool Paused;
        public bool Stopping;
    }

    public void Start(int id, AudioClip clip, float startSeconds, float volume, float pitch, bool loop)
    {
        voices[id] = new Voice
        {
            Clip = clip,
            Frame = Math.Max(0f, startSeconds) * clip.SampleRate,
            Volume = volume,
            Target = volume,
            Pitch = pitch,
            Loop = loop,
        };
    }

    public void Stop(int id)
    {
        if (!voices.TryGetValue(id, out var v)) return;
        // A paused voice is not being heard, so it can go at once.
        if (v.Paused) { voices.Remove(id); return; }
        v.Stopping = true;
        v.Target = 0f;
    }

    public void SetVolume(int id, float volume) { if (voices.TryGetValue(id, out var v) && !v.Stopping) v.Target = volume; }
    public void SetPitch(int id, float pitch) { if (voices.TryGetValue(id, out var v)) v.Pitch = pitch; }
    public void SetLoop(int id, bool loop) { if (voices.TryGetValue(id, out var v)) v.Loop = loop; }
    public void SetPaused(int id, bool paused) { if (voices.TryGetValue(id, out var v)) v.Paused = paused; }

    /// <summary>Overwrites <paramref name="output"/> with the next samples of the mix.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.Paused) continue;
            if (MixVoice(v, output)) finished.Add(id);
        }
        foreach (var id in finished) voices.Remove(id);
        finished.Clear();
        for (var i = 0; i < output.Length; i++) output[i] = Limit(output[i]);
    }

    /// <summary>True when the voice has nothing more to play.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool MixVoice(Voice v, Span<float> output)
    {
        var clip = v.Clip;
        var samples = clip.Samples;
        var channels = Math.Max(1, clip.Channels);
        var frames = clip.FrameCount;
        if (frames == 0) return true;
        var step = v.Pitch * clip.SampleRate / (double)SampleRate;
        var rampStep = 1f / RampSamples;
        for (var i = 0; i < output.Length; i++)
        {
            if (v.Volume != v.Target)
            {
                var d = v.Target - v.Volume;
                v.Volume = MathF.Abs(d) <= rampStep ? v.Target : v.Volume + MathF.Sign(d) * rampStep;
            }
            else if (v.Stopping) return true;

            if (v.Frame >= frames)
            {
                if (!v.Loop) return true;
                v.Frame %= frames;
            }
            var f0 = (int)v.Frame;
            var frac = (float)(v.Frame - f0);
            var f1 = f0 + 1;
            if (f1 >= frames) f1 = v.Loop ? 0 : f0;
            output[i] += Lerp(Read(samples, f0, channels), Read(samples, f1, channels), frac) * v.Volume;
            v.Frame += step;
        }
        return v.Stopping && v.Volume == 0f;
    }

    private static float Read(float[] samples, int frame, int channels)
    {
        if (channels == 1) return samples[frame];
        var sum = 0f;
        var at = frame * channels;
        for (var c = 0; c < channels; c++) sum += samples[at + c];
        return sum / channels;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Linear below the knee, then a tanh curve that meets ±1 only at infinity.</summary>
    internal static float Limit(float x)
    {
        var a = MathF.Abs(x);
        if (a <= LimitKnee) return x;
        var room = 1f - LimitKnee;
        return MathF.CopySign(LimitKnee + room * MathF.Tanh((a - LimitKnee) / room), x);
    }
}
