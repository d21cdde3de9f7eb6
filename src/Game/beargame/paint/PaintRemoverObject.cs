/*
 * Gives TipPaintObject a round brush of zero-alpha white, set each time the tool is selected.
 */
using Pigmora;
using Platform;

namespace Game.BearGame;

/// <summary>An eraser: it overwrites what it covers with transparent white.</summary>
public class PaintRemoverObject : TipPaintObject
{
    public void SetPictureTarget(Pigmora.Pigmora paintedTarget2)
    {
        // The canvas is assigned first because OnSelected configures whichever one paintedTarget
        // holds.
        paintedTarget = paintedTarget2;
        OnSelected();
    }

    protected override void SetBrush(Pigmora.Pigmora engine)
    {
        engine.SetVectorBrush(VectorBrush.Circle, brushSize, new Color(1, 1, 1, 0), null, false, true, false, false);
        engine.drawMode = DrawMode.Default;
    }
}
