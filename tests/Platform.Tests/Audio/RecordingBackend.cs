/*
 * Stands in for a sound device by writing down requests. Starts and stops go into Calls in order,
 * while Live holds the latest settings of voices not yet stopped, so a test can check both the
 * history and the present state.
 */
using Platform;

namespace Platform.Tests.Audio;

/// <summary>Keeps what the audio system asked for, so tests can see the backend's side of the story.</summary>
internal sealed class RecordingBackend : IAudioBackend
{
    public readonly List<string> Calls = new();
    public readonly Dictionary<int, (AudioClip clip, float volume, float pitch, bool loop, bool paused)> Live = new();
    public bool Disposed;

    public bool IsAudible => true;

    public void StartVoice(int voice, AudioClip clip, float startSeconds, float volume, float pitch, bool loop)
    {
        // Tests compare this text exactly; the start time shows at most three decimals.
        Calls.Add($"start {voice} {clip.Name} at {startSeconds:0.###}");
        // Starting an id again overwrites its entry and clears the paused flag.
        Live[voice] = (clip, volume, pitch, loop, false);
    }

    public void StopVoice(int voice)
    {
        Calls.Add($"stop {voice}");
        Live.Remove(voice);
    }

    /// <summary>
    /// Like the setters below, ignores an id that is not live and adds nothing to Calls.
    /// </summary>
    public void SetVolume(int voice, float volume) { if (Live.TryGetValue(voice, out var v)) Live[voice] = v with { volume = volume }; }
    public void SetPitch(int voice, float pitch) { if (Live.TryGetValue(voice, out var v)) Live[voice] = v with { pitch = pitch }; }
    public void SetLoop(int voice, bool loop) { if (Live.TryGetValue(voice, out var v)) Live[voice] = v with { loop = loop }; }
    public void SetPaused(int voice, bool paused) { if (Live.TryGetValue(voice, out var v)) Live[voice] = v with { paused = paused }; }
    public void Update(float unscaledDeltaTime) { }
    public void Dispose() => Disposed = true;
}
