/*
 * Paints a pattern texture onto a canvas while the brush is held. OnSelected sets up the canvas
 * and marks the PaintObjectController beside it as pressed; Update watches for the pointer lifting
 * and goes through OnDeselected to OnSwap, which undoes both.
 */
using Pigmora;
using Platform;

namespace Game.BearGame;

/// <summary>A pattern brush aimed by its tip; it releases itself when the pointer lifts.</summary>
public class BrushPaintObject : PaintObject
{
    public Pigmora.Pigmora? paintedTarget;
    public Texture2D? targetDrawTexture;
    public Texture2D? brush;
    public int brushSize = 32;
    public GameObject? brushTip;
    public bool isSelected;

    public override void OnSelected()
    {
        isSelected = true;
        if (brushTip != null) brushTip.SetActive(true);
        var controller = GetComponent<PaintObjectController>();
        if (controller != null) controller.selected = true;
        var e = paintedTarget;
        if (e == null) return;
        e.SetVectorBrush(VectorBrush.Circle, brushSize, new Color(0, 0, 0, 0), targetDrawTexture, false, true, false, false);
        e.brushMode = BrushProperties.Pattern;
        e.drawMode = DrawMode.Pattern;
        e.raySource = brushTip != null ? brushTip.Transform : null;
        e.useAlternativeRay = true;
        e.drawEnabled = true;
    }

    public override void OnDeselected() => OnSwap();

    public void OnSwap()
    {
        isSelected = false;
        if (brushTip != null) brushTip.SetActive(false);
        var e = PaintStroke.EngineOf(paintedTarget);
        if (e != null)
        {
            // Turned off so that the next tool on this canvas is not aimed from this brush's tip.
            e.useAlternativeRay = false;
            PaintStroke.Stop(e);
        }
        var controller = GetComponent<PaintObjectController>();
        if (controller == null) return;
        // Sent while selected is still true, because the controller ignores a release otherwise.
        // It clears the flag before notifying, so a receiver that calls OnDeselected again does
        // not loop.
        SendMessage("OnMouseUp");
        controller.selected = false;
    }

    public override void Update()
    {
        if (isSelected && Input.GetMouseButtonUp(0)) OnDeselected();
    }
}
