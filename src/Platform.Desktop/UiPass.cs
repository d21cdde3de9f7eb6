using Platform.Desktop.Ui;
using Platform.UI;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Draws the UI canvases: a camera's canvas units where they fall in its sort, and the screen overlays
/// once at the end. Expects the plain 2D window projection (outside camera modes); coordinates are the
/// current target's pixels.
/// </summary>
public static class UiPass
{
    /// <summary>One camera or world canvas unit, drawn through the camera.</summary>
    public static void DrawUnit(World world, Camera camera, UiBatch batch, Rectangle viewport, TextureCache textures)
    {
        var drawer = new UiDrawer(world, viewport, textures, camera);
        drawer.Draw(batch);
        drawer.Finish();
    }

    /// <summary>
    /// Starts rasterising the font sizes the screen overlays' labels will be drawn at in
    /// <paramref name="viewport"/> (on workers) and makes the mipmap chains of the decoded pictures they
    /// draw, without touching GL, so the thread making the world can do it while the window opens; the
    /// first frame then only uploads the atlases and the pictures.
    /// </summary>
    public static void PrepareOverlay(World world, Rectangle viewport)
    {
        var ui = world.TryService<UiSystem>();
        if (ui == null || ui.Canvases.Count == 0) return;
        var drawer = UiDrawer.Measuring(world, viewport);
        var pictures = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        foreach (var b in ui.BuildBatches())
        {
            if (b.Mode != RenderMode.ScreenSpaceOverlay) continue;
            drawer.PrepareFonts(b);
            foreach (var item in b.Items)
                if (item.Alpha > 0.002f && !item.Graphic.IsDestroyed && item.Graphic is not Text && item.Graphic.mainTexture is { } t && t.TryTakePendingPixels())
                    pictures.Add(t);
        }
        foreach (var t in pictures) MipChain.MakeAhead(t);
    }

    /// <summary>
    /// Screen-overlay canvases, on top of every camera. With <paramref name="prepareFonts"/> (the first
    /// frame) their labels' font sizes are rasterised on workers while the pictures before them upload.
    /// </summary>
    public static void DrawOverlay(World world, Rectangle viewport, TextureCache textures, bool prepareFonts = false)
    {
        var ui = world.TryService<UiSystem>();
        if (ui == null || ui.Canvases.Count == 0) return;
        var drawer = new UiDrawer(world, viewport, textures, null);
        if (prepareFonts)
            foreach (var b in ui.BuildBatches())
                if (b.Mode == RenderMode.ScreenSpaceOverlay) drawer.PrepareFonts(b);
        foreach (var b in ui.BuildBatches())
            if (b.Mode == RenderMode.ScreenSpaceOverlay) drawer.Draw(b);
        drawer.Finish();
    }
}
