using Pigmora;
using Platform;

namespace Game.BearGame;

/// <summary>An eraser: it overwrites what it covers with transparent white.</summary>
public class PaintRemoverObject : PaintObject
{
    public Pigmora.Pigmora? paintedTarget;
    public int brushSize = 32;
    public bool isSelected;
    public Transform? transBrushTip;
    public GameObject? objHeadBrush;

    public void SetPictureTarget(Pigmora.Pigmora paintedTarget2)
    {
        paintedTarget = paintedTarget2;
        OnSelected();
    }

    public override void OnSelected()
    {
        isSelected = true;
        var e = paintedTarget;
        if (e != null)
        {
            e.SetVectorBrush(VectorBrush.Circle, brushSize, new Color(1, 1, 1, 0), null, false, true, false, false);
            e.drawMode = DrawMode.Default;
            if (transBrushTip != null)
            {
                e.raySource = transBrushTip;
                e.useAlternativeRay = true;
            }
            e.drawEnabled = true;
        }
        if (objHeadBrush != null) objHeadBrush.SetActive(true);
    }

    public override void OnDeselected()
    {
        isSelected = false;
        PaintStroke.Stop(paintedTarget);
        if (objHeadBrush != null) objHeadBrush.SetActive(false);
    }
}
