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
          --list-scenes       print the scene names, one a line
          --help              this text
        """;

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

        var dataDir = cmd.DataDir ?? DataPaths.DefaultDataDirectory();
        Directory.CreateDirectory(dataDir);
        string? prefsProblem = null;
        var prefs = new FilePreferenceStore(Path.Combine(dataDir, "prefs.json"), m => prefsProblem = m);
        using var world = new World(new WorldOptions
        {
            Seed = cmd.Seed,
            Preferences = prefs,
            DataDirectory = dataDir,
            Scenes = scenes,
        });
        if (prefsProblem != null) world.Log.Error(prefsProblem);
        SkiaImageDecoder.InstallCached(world, SpriteDiskCache.DefaultDirectory());
        Content.Boot.Configure(world);
        var frameWatch = world.Service<FrameWatch>();

        if (cmd.Headless)
        {
            world.Scenes.LoadImmediate(cmd.Scene);
            var frames = cmd.Frames ?? 600;
            for (var i = 0; i < frames && !world.Application.QuitRequested; i++)
            {
                world.Tick(1f / 60f);
                frameWatch.FrameShown();
            }
            world.Quit();
            return 0;
        }

        WarmUp.Start(typeof(Game.Framework.UIManager).Assembly, typeof(Content.Scenes).Assembly, typeof(World).Assembly, typeof(Vectrill.Polyline).Assembly, typeof(Pigmora.Pigmora).Assembly);
        // The first scene is built (and the sound device opened) on a worker while the window opens; the
        // window waits for it before its first frame. Nothing else touches the world meanwhile.
        var ready = Task.Run(() =>
        {
            World.MakeCurrent(world);
            world.Scenes.LoadImmediate(cmd.Scene);
            RaylibAudioBackend.Install(world);
        });
        var host = new DesktopHost(world, new DesktopOptions { QuitAfterFrames = cmd.Frames, ScreenshotPath = cmd.Screenshot, WorldReady = ready });
        host.Run(() => new RaylibRenderer());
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
    public bool ListScenes { get; init; }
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
                "--list-scenes" => c with { ListScenes = true },
                "--help" or "-h" => c with { Help = true },
                _ => throw new ArgumentException($"Unknown option '{args[i]}'."),
            };
        }
        if (c.Screenshot != null && c.Frames == null) c = c with { Frames = 120 };
        return c;
    }
}
