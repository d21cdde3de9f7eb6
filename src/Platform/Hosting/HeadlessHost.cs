using System.Numerics;

namespace Platform;

/// <summary>
/// The test bench: a world stepped in exact frames with scripted pointer, touch and keys.
/// Exceptions thrown by components surface from the step that caused them.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrame = 1f / 60f;

    public HeadlessHost(SceneRegistry? scenes = null, IPreferenceStore? prefs = null, int seed = 1,
        int width = 540, int height = 960, bool rethrow = true, string? dataDirectory = null)
    {
        World = new World(new WorldOptions
        {
            Scenes = scenes,
            Preferences = prefs,
            Seed = seed,
            ScreenWidth = width,
            ScreenHeight = height,
            RethrowExceptions = rethrow,
            LogToConsole = false,
            DataDirectory = dataDirectory,
        });
    }

    public World World { get; }
    public float FrameTime { get; set; } = DefaultFrame;

    public void MakeCurrent() => World.MakeCurrent(World);

    public void Step(float? dt = null)
    {
        World.MakeCurrent(World);
        World.Tick(dt ?? FrameTime);
    }

    public void RunFrames(int n)
    {
        for (var i = 0; i < n; i++) Step();
    }

    public void RunSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        RunFrames(frames);
    }

    /// <summary>Steps until the condition holds; false if it did not within the time given.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public Scene LoadScene(string name)
    {
        World.MakeCurrent(World);
        return World.Scenes.LoadImmediate(name);
    }

    // ---- scripted input (screen pixels, origin bottom left) ----

    public void PointerMove(Vector2 screen) => World.Input.SetPointer(screen);

    public void PointerDown(Vector2 screen)
    {
        World.Input.SetPointer(screen);
        World.Input.SetButton(0, true);
    }

    public void PointerUp() => World.Input.SetButton(0, false);

    /// <summary>Press, hold for a frame, release.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>Press at one point, move in even steps to another, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20, bool release = true)
    {
        PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        if (release) { PointerUp(); Step(); }
    }

    public void KeyPress(KeyCode key)
    {
        World.Input.SetKey(key, true);
        Step();
        World.Input.SetKey(key, false);
        Step();
    }

    public void Pause(bool paused) => World.SetPaused(paused);

    public void Dispose() => World.Dispose();
}
