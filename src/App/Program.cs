using System.Globalization;
using Platform;
using Platform.Desktop;

namespace App;

public static class Program
{
    private const string Usage = """
        Patchwork Pals

        Usage: PatchworkPals [options]
          --scene NAME        start in this scene (default "Loading")
          --data-dir DIR      where the save, logs and settings live
          --frames N          quit after N frames
          --screenshot FILE   write a PNG of the last frame (with --frames)
          --seed N            seed of the game's random numbers
          --headless          run without a window (with --frames)
          --record FILE       write the run's input (mouse, keys) to FILE, frame by frame
          --replay FILE       play a recorded input instead of the mouse and keys, at 1/60 s a frame,
                              then quit (use the same --scene, --seed and a fresh --data-dir)
          --replay-fast       replay as fast as the machine goes, drawing one frame in eight
          --list-scenes       print the scene names, one a line
          --shot NAME         bring up one screen of the screenshot gallery, then stop
                              (with --screenshot, the picture is taken then)
          --list-shots        print the gallery's shot names, one a line
          --help              this text
        """;

    /// <summary>Frames run after a replay's last one, so that what it led to is on screen.</summary>
    private const int ReplayTail = 30;

    public static int Main(string[] args)
    {
        CommandLine cmd;
        try { cmd = CommandLine.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (cmd.Help) { Console.WriteLine(Usage); return 0; }

        var scenes = Content.Scenes.Build();
        if (cmd.ListShots)
        {
            foreach (var s in Content.Gallery.GalleryShots.All) Console.WriteLine(s.Name);
            return 0;
        }
        Content.Gallery.GalleryShot? shot = null;
        if (cmd.Shot != null)
        {
            shot = Content.Gallery.GalleryShots.Find(cmd.Shot);
            if (shot == null)
            {
                Console.Error.WriteLine($"No gallery shot named '{cmd.Shot}'. Use --list-shots.");
                return 2;
            }
            cmd = cmd with { Scene = shot.Scene };
        }
        if (cmd.ListScenes)
        {
            foreach (var n in scenes.Names) Console.WriteLine(n);
            return 0;
        }
        if (scenes.IndexOf(cmd.Scene) < 0)
        {
            Console.Error.WriteLine($"No scene named '{cmd.Scene}'. Use --list-scenes.");
            return 2;
        }

        InputReplay? replay = null;
        if (cmd.Replay != null)
        {
            try { replay = InputReplay.Load(cmd.Replay); }
            catch (Exception e) when (e is InputRecordingException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Cannot replay '{cmd.Replay}': {e.Message}");
                return 2;
            }
        }

        Content.Gallery.GalleryDirector? director = null;
        World MakeWorld()
        {
            var dataDir = cmd.DataDir ?? DataPaths.DefaultDataDirectory();
            // A data directory that can't be made (read-only disk) still lets the game run; saves then fail and say so.
            try { Directory.CreateDirectory(dataDir); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine($"[warning] The data directory '{dataDir}' can't be made: {e.Message}"); }
            string? prefsProblem = null;
            var prefs = new FilePreferenceStore(Path.Combine(dataDir, "prefs.json"), m => prefsProblem = m);
            var world = new World(new WorldOptions
            {
                Seed = cmd.Seed,
                Preferences = prefs,
                DataDirectory = dataDir,
                Scenes = scenes,
            });
            if (prefsProblem != null) world.Log.Error(prefsProblem);
            // Debug lines (where a slow frame's time went) reach the log file only when asked for.
            world.Log.WriteDebug = Environment.GetEnvironmentVariable("PATCHWORK_DEBUG_LOG") == "1";
            SkiaImageDecoder.InstallCached(world, SpriteDiskCache.DefaultDirectory());
            Content.Boot.Configure(world);
            if (shot != null) director = Content.Gallery.GalleryDirector.Begin(world, shot);
            return world;
        }

        if (cmd.Headless)
        {
            using var world = MakeWorld();
            var frameWatch = world.Service<FrameWatch>();
            world.Scenes.LoadImmediate(cmd.Scene);
            var frames = cmd.Frames ?? (replay != null ? replay.LastFrame + ReplayTail : 600);
            if (cmd.Record != null) world.Input.Recorder = new InputRecorder();
            for (var i = 0; i < frames && !world.Application.QuitRequested && director?.done != true; i++)
            {
                replay?.Apply(world.Input);
                world.Tick(1f / 60f);
                frameWatch.FrameShown();
            }
            world.Input.Recorder?.Save(cmd.Record!);
            world.Quit();
            return 0;
        }

        // The window opens at once while a worker makes the world, builds the first scene and opens the
        // sound device; the window waits for it before its first frame. Nothing else touches the world meanwhile.
        var options = new DesktopOptions
        {
            QuitAfterFrames = shot != null ? null : cmd.Frames ?? (replay != null ? replay.LastFrame + ReplayTail : null),
            ScreenshotPath = cmd.Screenshot,
            QuitWhen = shot != null ? () => director!.done : null,
            RecordPath = cmd.Record,
            Replay = replay,
            ReplayDrawEvery = cmd.ReplayFast ? 8 : 1,
            FirstFrameTicked = replay == null && cmd.Record == null,
        };
        var ready = Task.Run(() =>
        {
            var world = MakeWorld();
            world.Scenes.LoadImmediate(cmd.Scene);
            // The profile's writer is made (and its code compiled) while the window opens, not by the first
            // save on the main thread.
            _ = Task.Run(() => RecordJson.ToJson(Game.Framework.DataSaveUser.CreateNew(DateTime.Today)));
            RaylibAudioBackend.Install(world);
            // The compile-ahead and the rehearsal of the loading screen's next scene wait for the start-up:
            // they would compete with the first frame for the processor and the collector.
            var startedUp = world.Service<FrameWatch>().StartedUp;
            startedUp.ContinueWith(_ => WarmUp.Start(typeof(Game.Framework.UIManager).Assembly, typeof(Content.Scenes).Assembly, typeof(World).Assembly, typeof(Vectrill.Polyline).Assembly, typeof(Pigmora.Pigmora).Assembly), TaskScheduler.Default);
            // The loading screen's few seconds are spent playing its next scenes through once, out of sight,
            // and fetching the pictures they asked for.
            if (cmd.Scene == "Loading" && replay == null) WarmUp.Rehearse(world, startedUp, "MainScene", Game.Repair.ScreenHome.BearSceneName);
            // The window's first tick too, while the window is still opening.
            if (options.FirstFrameTicked) DesktopHost.TickFirstFrame(world, options);
            return world;
        });
        var host = new DesktopHost(ready, options);
        try { host.Run(() => new RaylibRenderer()); }
        finally
        {
            // The world may still be in the making if the window failed to open.
            try { ready.Wait(); }
            catch (AggregateException) { /* the host has already thrown what went wrong */ }
            if (ready.IsCompletedSuccessfully) ready.Result.Dispose();
        }
        return 0;
    }
}

public sealed record CommandLine
{
    public string Scene { get; init; } = "Loading";
    public string? DataDir { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public int Seed { get; init; } = Environment.TickCount & 0x7fffffff;
    public bool Headless { get; init; }
    public string? Record { get; init; }
    public string? Replay { get; init; }
    public bool ReplayFast { get; init; }
    public bool ListScenes { get; init; }
    public string? Shot { get; init; }
    public bool ListShots { get; init; }
    public bool Help { get; init; }

    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            int NextInt()
            {
                var s = Next();
                return int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 0
                    ? v : throw new ArgumentException($"'{s}' is not a non-negative whole number.");
            }
            c = args[i] switch
            {
                "--scene" => c with { Scene = Next() },
                "--data-dir" => c with { DataDir = Next() },
                "--frames" => c with { Frames = NextInt() },
                "--screenshot" => c with { Screenshot = Next() },
                "--seed" => c with { Seed = NextInt() },
                "--headless" => c with { Headless = true },
                "--record" => c with { Record = Next() },
                "--replay" => c with { Replay = Next() },
                "--replay-fast" => c with { ReplayFast = true },
                "--list-scenes" => c with { ListScenes = true },
                "--shot" => c with { Shot = Next() },
                "--list-shots" => c with { ListShots = true },
                "--help" or "-h" => c with { Help = true },
                _ => throw new ArgumentException($"Unknown option '{args[i]}'."),
            };
        }
        if (c.Screenshot != null && c.Frames == null && c.Shot == null && c.Replay == null) c = c with { Frames = 120 };
        return c;
    }
}
