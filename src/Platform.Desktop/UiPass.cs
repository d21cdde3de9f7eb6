using Platform.Desktop.Ui;
using Platform.UI;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Draws the UI canvases; the frame renderer calls it after each camera and once at the end. Expects the
/// plain 2D window projection (outside camera modes); coordinates are the current target's pixels.
/// </summary>
public static class UiPass
{
    /// <summary>Canvases rendered by this camera (camera-space and world-space), after its world renderers.</summary>
    public static void DrawForCamera(World world, Camera camera, Rectangle viewport, TextureCache textures)
    {
        var ui = world.TryService<UiSystem>();
        if (ui == null || ui.Canvases.Count == 0) return;
        var drawer = new UiDrawer(world, viewport, textures, camera);
        foreach (var b in ui.BuildBatches())
        {
            if (b.Mode == RenderMode.ScreenSpaceOverlay) continue;
            if (b.Mode == RenderMode.ScreenSpaceCamera && b.Root.worldCamera != camera) continue;
            if (b.Mode == RenderMode.WorldSpace && (camera.cullingMask & (1 << b.Root.GameObject.Layer)) == 0) continue;
            drawer.Draw(b);
        }
        drawer.Finish();
    }

    /// <summary>Screen-overlay canvases, on top of every camera.</summary>
    public static void DrawOverlay(World world, Rectangle viewport, TextureCache textures)
    {
        var ui = world.TryService<UiSystem>();
        if (ui == null || ui.Canvases.Count == 0) return;
        var drawer = new UiDrawer(world, viewport, textures, null);
        foreach (var b in ui.BuildBatches())
            if (b.Mode == RenderMode.ScreenSpaceOverlay) drawer.Draw(b);
        drawer.Finish();
    }
}
