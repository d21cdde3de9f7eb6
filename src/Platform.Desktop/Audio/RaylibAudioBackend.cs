using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Desktop;

/// <summary>
/// Sound through the computer's audio device: one raylib audio stream fed each frame by a
/// <see cref="SoftwareMixer"/>, so any number of voices, exact loops and pitch changes cost one stream.
/// Everything runs on the main thread (the stream is polled, no audio-thread callback). Without a device
/// it says so in one log line and stays silent; the playback model goes on unchanged.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    public const int OutputRate = 44100;

    /// <summary>Frames per stream buffer (two are queued): about 46 ms, enough slack for a slow frame.</summary>
    public const int BufferFrames = 2048;

    private readonly SoftwareMixer mixer = new(OutputRate);
    private readonly float[] buffer = new float[BufferFrames];
    private AudioStream stream;
    private bool ready;
    private bool ownsDevice;
    private bool disposed;

    public RaylibAudioBackend(Logger log)
    {
        try
        {
            // raylib and the system sound library would say a lot about a missing device; ours is the one line.
            SetTraceLogLevel(TraceLogLevel.None);
            using (new QuietStderr()) InitAudioDevice();
            ownsDevice = IsAudioDeviceReady();
            if (!ownsDevice)
            {
                log.Warning("Audio: no sound device could be opened; the game plays silently.");
                return;
            }
            SetAudioStreamBufferSizeDefault(BufferFrames);
            stream = LoadAudioStream(OutputRate, 32, 1);
            if (!IsAudioStreamValid(stream))
            {
                log.Warning("Audio: the sound device refused an output stream; the game plays silently.");
                return;
            }
            PlayAudioStream(stream);
            ready = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            ownsDevice = false;
            log.Warning($"Audio: the sound library could not be loaded ({e.Message}); the game plays silently.");
        }
        finally
        {
            SetTraceLogLevelSafe(TraceLogLevel.Warning);
        }
    }

    /// <summary>Makes a backend for the world's audio system and installs it.</summary>
    public static RaylibAudioBackend Install(World world)
    {
        var backend = new RaylibAudioBackend(world.Log);
        world.Service<AudioSystem>().Backend = backend;
        return backend;
    }

    public bool IsAudible => ready;

    public void StartVoice(int voice, AudioClip clip, float startSeconds, float volume, float pitch, bool loop)
    {
        if (ready) mixer.Start(voice, clip, startSeconds, volume, pitch, loop);
    }

    public void StopVoice(int voice) { if (ready) mixer.Stop(voice); }
    public void SetVolume(int voice, float volume) { if (ready) mixer.SetVolume(voice, volume); }
    public void SetPitch(int voice, float pitch) { if (ready) mixer.SetPitch(voice, pitch); }
    public void SetLoop(int voice, bool loop) { if (ready) mixer.SetLoop(voice, loop); }
    public void SetPaused(int voice, bool paused) { if (ready) mixer.SetPaused(voice, paused); }

    public unsafe void Update(float unscaledDeltaTime)
    {
        if (!ready) return;
        // Both queued buffers may have drained after a long frame.
        for (var n = 0; n < 2 && IsAudioStreamProcessed(stream); n++)
        {
            mixer.Mix(buffer);
            fixed (float* p = buffer) UpdateAudioStream(stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (ready)
        {
            StopAudioStream(stream);
            UnloadAudioStream(stream);
            ready = false;
        }
        if (ownsDevice) CloseAudioDevice();
    }

    private static void SetTraceLogLevelSafe(TraceLogLevel level)
    {
        try { SetTraceLogLevel(level); }
        catch (DllNotFoundException) { }
    }
}
