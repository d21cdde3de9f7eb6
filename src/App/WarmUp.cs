using System.Reflection;
using System.Runtime.CompilerServices;
using Platform;

namespace App;

/// <summary>
/// Compiles the game's code on a worker thread while the loading screen runs, so the frame that first
/// builds the main scene and its first level does not also pay for compiling everything it calls.
/// </summary>
internal static class WarmUp
{
    /// <summary>Frames each rehearsal world runs: enough for the scene's starts, first updates and layout.</summary>
    private const int RehearsalFrames = 90;

    private const string LoadingScene = "Loading";

    public static void Start(params Assembly[] assemblies)
    {
        var thread = new Thread(() => Compile(assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "warm-up" };
        thread.Start();
    }

    /// <summary>
    /// Plays the scenes the loading screen leads to in worlds of their own on a worker (no window, no
    /// pictures, a throw-away data directory): the first real build then finds its types loaded, its
    /// statics made and its code compiled, which compiling method by method does not reach (generic
    /// instances, lambdas, the paths data picks). The next scene is played by two players, a new one
    /// (the main scene opens the first level) and a returning one (the home screen); the scenes after it
    /// (the Bear cell's level) once, by a returning player.
    /// </summary>
    /// <remarks>
    /// The pictures each rehearsal asked for are then prefetched in <paramref name="real"/> (decoded on
    /// workers and handed to the GPU a few a frame while the loading bar runs), so the frame that builds
    /// a scene finds them ready.
    /// </remarks>
    public static void Rehearse(World real, Task after, string next, params string[] later)
    {
        var plays = new List<(string, bool)> { (next, false), (next, true) };
        plays.AddRange(later.Select(s => (s, true)));
        // Last, the loading screen itself to its end: the hand-over (the app-open ad's continuation
        // that lets the next scene in) runs in the switching frame too.
        plays.Add((LoadingScene, false));
        after.ContinueWith(_ =>
        {
            var thread = new Thread(() => RunRehearsals(real, plays)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "rehearsal" };
            thread.Start();
        }, TaskScheduler.Default);
    }

    private static void RunRehearsals(World real, List<(string Scene, bool Returning)> plays)
    {
        SweepStale();
        foreach (var (scene, returning) in plays)
        {
            var dir = Directory.CreateTempSubdirectory(DirectoryPrefix).FullName;
            try
            {
                using var host = new HeadlessHost(Content.Scenes.Build(), rethrow: false, dataDirectory: dir);
                host.World.Log.Enabled = false;
                if (returning) ReturningPlayer(host.World);
                host.LoadScene(scene);
                if (scene == LoadingScene)
                {
                    // Coarse frames: the bar's seconds pass in a few hundred of them.
                    host.FrameTime = 0.1f;
                    host.RunUntil(() => host.World.Scenes.ActiveScene.Name != LoadingScene, 60f);
                }
                host.RunFrames(RehearsalFrames);
                // Each play's pictures as soon as it is through: the bar may be short.
                var names = host.World.Service<SpriteLibrary>().LoadedNames.ToArray();
                real.MainThread.Enqueue(() => real.Service<SpriteLibrary>().Prefetch(names));
            }
            // A rehearsal that trips only leaves some code to compile on first use.
            catch (Exception) { }
            finally
            {
                try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
        }
    }

    private const string DirectoryPrefix = "pp-rehearsal";

    /// <summary>
    /// A process that quits while a rehearsal runs (a short `--frames` run, a gallery shot) leaves its
    /// throw-away directory behind: the next start removes those older than an hour.
    /// </summary>
    private static void SweepStale()
    {
        try
        {
            foreach (var d in new DirectoryInfo(Path.GetTempPath()).EnumerateDirectories(DirectoryPrefix + "*"))
            {
                if (DateTime.UtcNow - d.LastWriteTimeUtc < TimeSpan.FromHours(1)) continue;
                try { d.Delete(recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static void ReturningPlayer(World world)
    {
        var profile = Game.Framework.DataSaveUser.CreateNew(DateTime.Today);
        profile.isFirstGame = false;
        profile.unlockedLevel = [0, 1];
        var json = RecordJson.ToJson(profile);
        world.Preferences.SetString("DataUser", Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(json)));
    }

    private static void Compile(Assembly[] assemblies)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var asm in assemblies)
        {
            Type[] types;
            try { types = asm.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) continue;
                    try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                    catch (Exception) { /* a method that cannot be prepared ahead is compiled when first called */ }
                }
            }
        }
    }
}
