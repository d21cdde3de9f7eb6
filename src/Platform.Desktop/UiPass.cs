using Raylib_cs;

namespace Platform.Desktop;

/// <summary>Draws the UI canvases; the frame renderer calls it after each camera and once at the end.</summary>
public static class UiPass
{
    /// <summary>Canvases rendered by this camera (camera-space and world-space), after its world renderers.</summary>
    public static void DrawForCamera(World world, Camera camera, Rectangle viewport, TextureCache textures) { }

    /// <summary>Screen-overlay canvases, on top of every camera.</summary>
    public static void DrawOverlay(World world, Rectangle viewport, TextureCache textures) { }
}
