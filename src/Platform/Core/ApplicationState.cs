/*
 * Keeps screen measures, application settings and requests in plain objects reached through the
 * current world, with static classes as a short way to them. Screen, Application and
 * QualitySettings store nothing themselves: members that read or write state look up World.Current
 * at the moment of the call, so they need a current world and follow a switch to another one. A
 * setter or request only records a value on ApplicationState, where it waits to be read.
 */
namespace Platform;

public sealed class ScreenState
{
    public int Width { get; set; }
    public int Height { get; set; }
    public float Dpi { get; set; } = 160f;
}

public static class Screen
{
    public static int width => World.Current.Screen.Width;
    public static int height => World.Current.Screen.Height;
    public static float dpi => World.Current.Screen.Dpi;
}

/// <summary>
/// Application-level facts and requests. The host reads the requests (quit, frame rate, vsync) and
/// acts on them; nothing here touches the operating system.
/// </summary>
public sealed class ApplicationState
{
    private readonly World world;

    public ApplicationState(World world, string dataPath)
    {
        this.world = world;
        PersistentDataPath = dataPath;
    }

    public string PersistentDataPath { get; }
    public string Identifier { get; set; } = "com.patchwork.pals";
    public string Version { get; set; } = "1.0.0";
    public string ProductName { get; set; } = "Patchwork Pals";
    public int TargetFrameRate { get; set; } = 60;
    public int VSyncCount { get; set; }
    public bool IsPaused { get; internal set; }
    public bool IsFocused { get; internal set; } = true;
    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; internal set; }
    public bool RunInBackground { get; set; }
    public string InternetReachability { get; set; } = "ReachableViaLocalAreaNetwork";

    /// <summary>URLs asked to be opened; the desktop logs them instead of leaving the game.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>
    /// Only raises a flag, and nothing in this class lowers it, so a second call changes nothing.
    /// HasQuit is separate and is not touched by a request.
    /// </summary>
    public void RequestQuit() => QuitRequested = true;

    public void OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        world.Log.Info($"Open URL: {url}");
    }
}

public static class Application
{
    /// <summary>
    /// Looked up on each access instead of cached, so nothing here holds on to a world that is no
    /// longer current.
    /// </summary>
    private static ApplicationState S => World.Current.Application;
    public static string persistentDataPath => S.PersistentDataPath;
    public static string identifier => S.Identifier;
    public static string version => S.Version;
    public static bool isPlaying => true;
    public static bool isMobilePlatform => false;
    public static int targetFrameRate { get => S.TargetFrameRate; set => S.TargetFrameRate = value; }
    public static bool runInBackground { get => S.RunInBackground; set => S.RunInBackground = value; }
    public static void Quit() => S.RequestQuit();
    public static void OpenURL(string url) => S.OpenUrl(url);
}

public static class QualitySettings
{
    /// <summary>
    /// Stored on ApplicationState beside the target frame rate, so both static classes write to the
    /// same object.
    /// </summary>
    public static int vSyncCount { get => World.Current.Application.VSyncCount; set => World.Current.Application.VSyncCount = value; }
}
