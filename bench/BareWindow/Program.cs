using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BareWindow;

/// <summary>The start-up floor: a Raylib-cs window with the game's flags and size, one cleared frame (said on stdout once shown), closed.</summary>
public static class Program
{
    public static void Main()
    {
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(540, 960, "Patchwork Pals");
        BeginDrawing();
        ClearBackground(new Color(20, 16, 28, 255));
        EndDrawing();
        // The game's line too: a runner stops its first-frame clock on it and waits for the exit apart.
        Console.WriteLine("Start-up: first frame shown");
        CloseWindow();
    }
}
