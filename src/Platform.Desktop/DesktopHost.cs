using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Desktop;

public sealed record DesktopOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public int? QuitAfterFrames { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Stops (after the screenshot, if one is asked for) at the end of the first frame this says yes.</summary>
    public Func<bool>? QuitWhen { get; init; }
    public string Title { get; init; } = "Patchwork Pals";
    /// <summary>Write the run's input here when the window closes.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Feed this recording instead of the mouse and keys, at a fixed frame time.</summary>
    public InputReplay? Replay { get; init; }
    /// <summary>The frame time while replaying: the one the recording was made with.</summary>
    public float ReplayFrameTime { get; init; } = 1f / 60f;
    /// <summary>While replaying, draw one frame in this many and don't wait for the frame rate (1: real time).</summary>
    public int ReplayDrawEvery { get; init; } = 1;
    /// <summary>
    /// The world comes with its first frame ticked (<see cref="DesktopHost.TickFirstFrame"/>): the window
    /// draws it as its first frame, unless it opened at another size than the one ticked.
    /// </summary>
    public bool FirstFrameTicked { get; init; }
}

/// <summary>Draws a world's frame; the window host calls it between begin and end of drawing.</summary>
public interface IFrameRenderer : IDisposable
{
    /// <summary>Draws into the current target, whose game viewport is <paramref name="viewport"/> in window pixels.</summary>
    void Render(World world, Rectangle viewport);
}

/// <summary>
/// The window: a portrait 9:16 game view, letterboxed when the window has another shape. Mouse and
/// keys feed the world's input (the mouse is touch 0; Escape is the back key); focus, minimise and
/// close map to pause, resume and quit.
/// </summary>
public sealed class DesktopHost
{
    private readonly Task<World> pending;
    private readonly DesktopOptions options;
    private World world = null!;

    public DesktopHost(World world, DesktopOptions options) : this(Task.FromResult(world), options) { }

    /// <summary>
    /// A host for a world still being made (its first scene built) elsewhere: the window opens at once
    /// and waits for it before its first frame. Nothing may touch the world on this thread meanwhile.
    /// </summary>
    public DesktopHost(Task<World> world, DesktopOptions options)
    {
        pending = world;
        this.options = options;
    }

    public IFrameRenderer? Renderer { get; set; }

    public const float Aspect = 9f / 16f;

    /// <summary>
    /// Ticks a world's first frame as the window's first would: at the window's size, before any input,
    /// with no time passed (a window's first frame time is 0), and prepares what its overlay draws
    /// (font atlases, mipmap chains; <see cref="UiPass.PrepareOverlay"/>). The thread making the world does it while the window opens, so the
    /// main thread only draws the frame; not for a recorded or replayed run, whose input is counted from
    /// the window's first tick.
    /// </summary>
    public static void TickFirstFrame(World world, DesktopOptions options)
    {
        var vp = Letterbox(options.Width, options.Height);
        world.Screen.Width = Math.Max(1, (int)vp.Width);
        world.Screen.Height = Math.Max(1, (int)vp.Height);
        World.MakeCurrent(world);
        world.Tick(0f);
        UiPass.PrepareOverlay(world, vp);
    }

    public static Rectangle Letterbox(int windowWidth, int windowHeight)
    {
        float w = windowWidth, h = windowHeight;
        if (w / h > Aspect) { var vw = h * Aspect; return new Rectangle((w - vw) / 2f, 0, vw, h); }
        var vh = w / Aspect;
        return new Rectangle(0, (h - vh) / 2f, w, vh);
    }

    public void Run(Func<IFrameRenderer>? makeRenderer = null)
    {
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(options.Width, options.Height, options.Title);
        SetExitKey(KeyboardKey.Null);
        Renderer = makeRenderer?.Invoke();
        world = pending.GetAwaiter().GetResult();
        World.MakeCurrent(world);
        SetTargetFPS(world.Application.TargetFrameRate > 0 ? world.Application.TargetFrameRate : 60);
        var watch = world.TryService<FrameWatch>();
        long tickBegan = 0;
        var frames = 0;
        var focused = true;
        var minimised = false;
        var replay = options.Replay;
        if (options.RecordPath != null) world.Input.Recorder = new InputRecorder();
        var tickedAhead = options.FirstFrameTicked && replay == null && options.RecordPath == null && world.Time.frameCount == 1;
        var ticked = Letterbox(options.Width, options.Height);
        // A first frame ticked ahead takes no input: the event queue (its own server connection) opens after it is shown.
        if (!tickedAhead) events = OpenEvents();
        try
        {
            while (true)
            {
                if (WindowShouldClose() || world.Application.QuitRequested) break;
                var fast = replay != null && options.ReplayDrawEvery > 1;
                SetTargetFPS(fast ? 0 : world.Application.TargetFrameRate > 0 ? world.Application.TargetFrameRate : 60);
                var vp = Letterbox(GetScreenWidth(), GetScreenHeight());
                world.Screen.Width = Math.Max(1, (int)vp.Width);
                world.Screen.Height = Math.Max(1, (int)vp.Height);

                var adUp = AdOverlay.Blocks(world);
                if (frames == 0 && tickedAhead && (int)vp.Width == (int)ticked.Width && (int)vp.Height == (int)ticked.Height)
                {
                    // The first frame was ticked while the window opened, at this size: it only needs drawing.
                    tickBegan = Stopwatch.GetTimestamp();
                }
                else if (replay != null)
                {
                    // A replay is the whole of the run's input: the window's focus and the mouse stay out of it.
                    replay.Apply(world.Input);
                    World.MakeCurrent(world);
                    tickBegan = Stopwatch.GetTimestamp();
                    world.Tick(options.ReplayFrameTime);
                }
                else
                {
                    var nowMin = IsWindowMinimized();
                    if (nowMin != minimised) { minimised = nowMin; world.SetPaused(nowMin); }
                    var nowFocus = IsWindowFocused();
                    if (nowFocus != focused) { focused = nowFocus; world.SetFocused(nowFocus); }
                    FeedInput(vp, adUp);
                    World.MakeCurrent(world);
                    tickBegan = Stopwatch.GetTimestamp();
                    world.Tick(GetFrameTime());
                }
                var update = Stopwatch.GetElapsedTime(tickBegan).TotalMilliseconds;
                var build = watch != null && watch.LastBuildFrame == world.Time.frameCount ? watch.LastBuildMilliseconds : 0;

                frames++;
                var last = options.QuitAfterFrames is { } q && frames >= q;
                if (!fast || last || frames % options.ReplayDrawEvery == 0)
                {
                    var textures = (Renderer as RaylibRenderer)?.Textures;
                    long uploadTicks = textures?.UploadTicks ?? 0;
                    var uploads = textures?.Uploads ?? 0;
                    var renderBegan = Stopwatch.GetTimestamp();
                    BeginDrawing();
                    ClearBackground(new Raylib_cs.Color(20, 16, 28, 255));
                    if (Renderer != null) Renderer.Render(world, vp);
                    else DrawPlaceholder(vp);
                    DrawDebugGui(vp);
                    AdOverlay.Draw(world, vp, GetMousePosition(), replay == null && (IsMouseButtonReleased(MouseButton.Left) || quickRelease));
                    var swapBegan = Stopwatch.GetTimestamp();
                    EndDrawing();
                    var swapEnded = Stopwatch.GetTimestamp();
                    watch?.FrameShown(new FramePieces(
                        update, build,
                        Stopwatch.GetElapsedTime(renderBegan, swapBegan).TotalMilliseconds,
                        textures != null ? Stopwatch.GetElapsedTime(0, textures.UploadTicks - uploadTicks).TotalMilliseconds : 0,
                        textures != null ? textures.Uploads - uploads : 0,
                        Stopwatch.GetElapsedTime(swapBegan, swapEnded).TotalMilliseconds));
                }

                if (options.QuitAfterFrames is { } n && frames >= n || options.QuitWhen?.Invoke() == true)
                {
                    if (options.ScreenshotPath != null) SaveScreenshot(options.ScreenshotPath);
                    break;
                }
                if (frames == 1 && tickedAhead) events = OpenEvents();
            }
        }
        finally
        {
            if (options.RecordPath != null && world.Input.Recorder is { } rec) rec.Save(options.RecordPath);
            world.Quit();
            events?.Dispose();
            Renderer?.Dispose();
            CloseWindow();
        }
    }

    private static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var img = LoadImageFromScreen();
        ExportImage(img, full);
        UnloadImage(img);
    }

    private X11InputQueue? events;

    private X11InputQueue? OpenEvents() => options.Replay == null ? X11InputQueue.TryOpen() : null;
    private readonly List<QueuedInput> queued = new();
    private bool quickRelease;

    private void FeedInput(Rectangle vp, bool blocked)
    {
        var m = GetMousePosition();
        // Window pixels (top-left origin) to game screen pixels (bottom-left origin).
        var p = new Vector2(m.X - vp.X, vp.Height - (m.Y - vp.Y));
        var inp = world.Input;
        inp.SetPointer(p);
        if (events != null) FeedQueued(inp, blocked);
        else
        {
            // A full-screen ad takes the pointer: the game sees it released.
            inp.SetButton(0, !blocked && IsMouseButtonDown(MouseButton.Left));
            inp.SetButton(1, IsMouseButtonDown(MouseButton.Right));
            inp.SetButton(2, IsMouseButtonDown(MouseButton.Middle));
            foreach (var (key, code) in KeyMap) inp.SetKey(code, IsKeyDown(key));
        }
        var wheel = GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) inp.AddScroll(wheel);
        inp.Acceleration = Shake.Next(IsKeyDown(KeyboardKey.K), IsMouseButtonDown(MouseButton.Right), GetMouseDelta(), GetFrameTime());
    }

    /// <summary>
    /// Feeds the presses and releases queued since the last frame, in order, so that a click or a key tap
    /// shorter than a frame still reaches the game. With the queue, buttons and keys come from it alone:
    /// mixing in the polled state, which lags the queue by up to a frame, would invent taps.
    /// </summary>
    private void FeedQueued(InputState inp, bool blocked)
    {
        quickRelease = false;
        queued.Clear();
        events!.Drain(queued);
        var focusedNow = IsWindowFocused();
        var over = IsCursorOnScreen();
        foreach (var e in queued)
        {
            // The server reports every window's input: presses count only while this window has the focus.
            if (e.Down && (!focusedNow || (!e.IsKey && !over))) continue;
            if (e.IsKey) { inp.SetKey((KeyCode)e.Code, e.Down); continue; }
            if (e.Code == 0 && !e.Down) quickRelease = true;
            if (e.Code == 0 && e.Down && blocked) continue;
            inp.SetButton(e.Code, e.Down);
        }
        // A full-screen ad takes the pointer, and a window that lost the focus hears no releases: let go.
        if (blocked) inp.SetButton(0, false);
        if (!focusedNow)
        {
            for (var b = 0; b < 3; b++) inp.SetButton(b, false);
            foreach (var (_, code) in KeyMap) inp.SetKey(code, false);
        }
    }

    private readonly ShakeStandIn Shake = new();

    private static readonly (KeyboardKey, KeyCode)[] KeyMap = BuildKeyMap();

    private static (KeyboardKey, KeyCode)[] BuildKeyMap()
    {
        var list = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.LeftControl, KeyCode.LeftControl),
        };
        for (var i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (var i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (var i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return list.ToArray();
    }

    /// <summary>Components' OnGUI labels and boxes, in window pixels from the viewport's top left.</summary>
    private void DrawDebugGui(Rectangle vp)
    {
        world.RunGui();
        var queue = world.TryService<GuiQueue>();
        if (queue == null || queue.Items.Count == 0) return;
        foreach (var item in queue.Items)
        {
            var c = new Raylib_cs.Color((byte)(item.Color.r * 255), (byte)(item.Color.g * 255), (byte)(item.Color.b * 255), (byte)(item.Color.a * 255));
            if (item.Box) DrawRectangleV(new Vector2(vp.X + item.Position.X, vp.Y + item.Position.Y), item.Size, c);
            else GameText.Draw(world, item.Text, new Vector2(vp.X + item.Position.X, vp.Y + item.Position.Y), item.FontSize > 0 ? item.FontSize : 22, c, bold: false);
        }
        queue.Items.Clear();
    }

    private void DrawPlaceholder(Rectangle vp)
    {
        DrawRectangleGradientV((int)vp.X, (int)vp.Y, (int)vp.Width, (int)vp.Height, new Raylib_cs.Color(255, 244, 224, 255), new Raylib_cs.Color(255, 201, 163, 255));
        var cx = vp.X + vp.Width / 2f;
        var cy = vp.Y + vp.Height / 2f;
        var t = world.Time.time;
        DrawCircleV(new Vector2(cx, cy - 40 + MathF.Sin(t * 3f) * 10f), vp.Width * 0.18f, new Raylib_cs.Color(255, 143, 177, 255));
        DrawCircleV(new Vector2(cx - vp.Width * 0.06f, cy - 60), vp.Width * 0.03f, new Raylib_cs.Color(59, 42, 74, 255));
        DrawCircleV(new Vector2(cx + vp.Width * 0.06f, cy - 60), vp.Width * 0.03f, new Raylib_cs.Color(59, 42, 74, 255));
        var title = "Patchwork Pals";
        var size = (int)(vp.Width * 0.09f);
        GameText.Centred(world, title, new Vector2(cx, vp.Y + vp.Height * 0.15f + size / 2f), size, new Raylib_cs.Color(59, 42, 74, 255));
    }
}
