/*
 * Builds the demo surface, drags across it and takes the stroke back, checking the whole chain
 * from pointer to texture.
 */
using System.Numerics;
using Platform;

namespace Pigmora.Tests;

public class PaintDemoTests
{
    [Fact]
    public void Demo_surface_paints_under_a_drag_and_undoes_it()
    {
        using var host = new HeadlessHost();
        var surface = PaintDemo.Build(host.World);
        host.Step();
        var e = surface.GetComponent<Pigmora>()!;
        Assert.Equal((512, 512), (e.texWidth, e.texHeight));
        Assert.Equal(4, e.canvasMesh!.VertexCount);
        Assert.Same(e.tex, e.canvasMaterial!.MainTexture);

        host.Drag(new Vector2(100, 480), new Vector2(440, 480), frames: 10);
        var white = new Color32(255, 255, 255, 255);
        Assert.True(e.CountPixelsOfColor(white) < 512 * 512);
        Assert.NotEqual(white, e.tex!.GetPixel32(256, 256));

        // One undo restores the full canvas, so the ten-frame drag must have been recorded as a
        // single step.
        e.undoController!.UndoLastStep();
        Assert.Equal(512 * 512, e.CountPixelsOfColor(white));
    }
}
