using Pigmora;
using Platform;

namespace Game.BearGame;

/// <summary>A pattern painter released by the level (not by the pointer), optionally aimed by its tip.</summary>
public class PaintTextureObject : PaintObject
{
    public Pigmora.Pigmora? paintedTarget;
    public Texture2D? targetDrawTexture;
    public int brushSize = 32;
    public bool isOnTarget;
    public bool isSelected;
    public Transform? transBrushTip;
    public GameObject? objHeadBrush;

    public override void OnSelected()
    {
        isSelected = true;
        var e = paintedTarget;
        if (e != null)
        {
            e.SetVectorBrush(VectorBrush.Circle, brushSize, new Color(0, 0, 0, 0), targetDrawTexture, false, true, false, false);
            e.brushMode = BrushProperties.Pattern;
            e.drawMode = DrawMode.Pattern;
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
