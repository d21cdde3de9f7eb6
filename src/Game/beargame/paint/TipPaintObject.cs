using Platform;

namespace Game.BearGame;

/// <summary>
/// A tool that paints its canvas through a brush head, aimed by its tip when it has one: selecting it
/// sets the brush and shows the head, deselecting ends the stroke and hides the head.
/// </summary>
public abstract class TipPaintObject : PaintObject
{
    public Pigmora.Pigmora? paintedTarget;
    public int brushSize = 32;
    public bool isSelected;
    public Transform? transBrushTip;
    public GameObject? objHeadBrush;

    /// <summary>The brush and draw mode this tool paints with.</summary>
    protected abstract void SetBrush(Pigmora.Pigmora engine);

    public override void OnSelected()
    {
        isSelected = true;
        var e = paintedTarget;
        if (e != null)
        {
            SetBrush(e);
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
