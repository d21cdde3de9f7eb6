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

    public static void Start(params Assembly[] assemblies)
    {
        var thread = new Thread(() => Compile(assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "warm-up" };
        thread.Start();
    }

    /// <summary>
    /// Plays the scenes the loading screen leads to in worlds of their own on a worker (no window, no
    /// pictures, a throw-away data directory): the first real build then finds its types loaded, its
    /// statics made and its code compiled, which compiling method by method does not reach (generic
    /// instances, lambdas, the paths data picks). Each profile is a player: a new one (the main scene
    /// opens the first level) and a returning one (the home screen).
    /// </summary>
    public static void Rehearse(params string[] scenes)
    {
        var thread = new Thread(() => RunRehearsals(scenes)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "rehearsal" };
        thread.Start();
    }

    private static void RunRehearsals(string[] scenes)
    {
        foreach (var returning in new[] { false, true })
            foreach (var scene in scenes)
            {
                var dir = Directory.CreateTempSubdirectory("pp-rehearsal").FullName;
                try
                {
                    using var host = new HeadlessHost(Content.Scenes.Build(), rethrow: false, dataDirectory: dir);
                    host.World.Log.Enabled = false;
                    if (returning) ReturningPlayer(host.World);
                    host.LoadScene(scene);
                    host.RunFrames(RehearsalFrames);
                }
                // A rehearsal that trips only leaves some code to compile on first use.
                catch (Exception) { }
                finally
                {
                    try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
                }
            }
    }

    private static void ReturningPlayer(World world)
    {
        var profile = Game.Framework.DataSaveUser.CreateNew(DateTime.Today);
        profile.isFirstGame = false;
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
