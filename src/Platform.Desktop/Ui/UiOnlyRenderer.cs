using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Desktop.Ui;

/// <summary>A frame renderer that draws only the overlay canvases (for UI previews without the world renderer).</summary>
public sealed class UiOnlyRenderer : IFrameRenderer
{
    private readonly TextureCache textures = new();

    public void Render(World world, Rectangle viewport)
    {
        var bg = Camera.main is { } cam ? cam.backgroundColor : new Platform.Color(0.1f, 0.08f, 0.14f);
        DrawRectangleRec(viewport, new Raylib_cs.Color((byte)(bg.r * 255), (byte)(bg.g * 255), (byte)(bg.b * 255), (byte)255));
        UiPass.DrawOverlay(world, viewport, textures);
        textures.Collect();
    }

    public void Dispose() => textures.Dispose();
}
