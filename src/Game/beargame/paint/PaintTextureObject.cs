using Pigmora;
using Platform;

namespace Game.BearGame;

/// <summary>A pattern painter released by the level (not by the pointer), optionally aimed by its tip.</summary>
public class PaintTextureObject : TipPaintObject
{
    public Texture2D? targetDrawTexture;
    public bool isOnTarget;

    protected override void SetBrush(Pigmora.Pigmora engine)
    {
        engine.SetVectorBrush(VectorBrush.Circle, brushSize, new Color(0, 0, 0, 0), targetDrawTexture, false, true, false, false);
        engine.brushMode = BrushProperties.Pattern;
        engine.drawMode = DrawMode.Pattern;
    }
}
