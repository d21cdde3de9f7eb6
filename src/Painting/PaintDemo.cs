using Platform;

namespace Pigmora;

/// <summary>Builds a paintable surface that fills most of the screen, for a demo scene.</summary>
public static class PaintDemo
{
    /// <summary>
    /// A 512 × 512 white canvas under the pointer with a red circle brush and an undo history. Until the
    /// host binds a camera ray cast, the surface answers rays over its screen rectangle itself.
    /// </summary>
    public static GameObject Build(World world, int canvasSize = 512)
    {
        var screenSize = Math.Min(world.Screen.Width, world.Screen.Height) * 0.9f;
        var rect = new Rect((world.Screen.Width - screenSize) / 2f, (world.Screen.Height - screenSize) / 2f, screenSize, screenSize);
        GameObject surface;
        using (world.Lifecycle.Suspend())
        {
            surface = world.CreateObject("PaintSurface");
            surface.Transform.Position = new System.Numerics.Vector3(rect.Center.X, rect.Center.Y, 0f);
            surface.Transform.LocalScale = new System.Numerics.Vector3(screenSize, screenSize, 1f);
            var picture = new Texture2D(canvasSize, canvasSize, "PaintDemoPicture");
            picture.Fill(new Color32(255, 255, 255, 255));
            picture.Apply();
            var engine = surface.AddComponent<Pigmora>();
            engine.canvasMaterial = new Material("Unlit/Texture") { Name = "PaintDemoCanvas", MainTexture = picture };
            engine.canvasMesh = new Mesh { Name = "PaintDemoQuad" };
            engine.createCanvasMesh = true;
            engine.paintLayerMask = LayerMask.Everything;
            engine.drawMode = DrawMode.Default;
            engine.brushMode = BrushProperties.Default;
            engine.brushSize = canvasSize / 32;
            engine.drawEnabled = true;
            if (world.TryService<IPaintRaycaster>() == null) engine.raycaster = new ScreenRectRaycaster(surface, rect);
            surface.AddComponent<PaintUndoManager>();
        }
        return surface;
    }
}
