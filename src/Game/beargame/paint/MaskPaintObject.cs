using Pigmora;
using Platform;

namespace Game.BearGame;

/// <summary>
/// A colouring tool that paints inside one area of its mask picture: selecting it loads a blank picture
/// and the mask and seeds the lock area; painting starts when the scene says so and ends on release.
/// </summary>
public class MaskPaintObject : Behaviour
{
    /// <summary>The lock area's seed; the canvas must be larger than this in both directions.</summary>
    public const int LockSeed = 256;

    public Pigmora.Pigmora? paintedTarget;
    public Texture2D? mask;
    public Color color = Color.white;
    public bool isSelected;
    public Texture2D? clearTexture;
    public GameObject? hintObject;
    public bool isPainting;

    public override void Start()
    {
        if (paintedTarget != null && mask != null) paintedTarget.SetDrawingMask(mask);
    }

    public void OnSelected()
    {
        isSelected = true;
        if (hintObject != null) hintObject.SetActive(true);
        ShowFirstChildren(false);
        var e = paintedTarget;
        if (e == null) return;
        if (clearTexture != null) e.SetDrawingTexture(clearTexture);
        if (mask != null) e.SetDrawingMask(mask);
        e.SetVectorBrush(VectorBrush.Circle, 32, color, null, false, false, true, false);
        // The seed fill reads the threshold and lock flags, so they are this tool's before it runs,
        // whatever the previous tool on this canvas left behind.
        e.useLockArea = true;
        e.useThreshold = true;
        e.CreateAreaLockMask(LockSeed, LockSeed);
        e.brushMode = BrushProperties.Default;
        e.drawMode = DrawMode.Default;
    }

    public void OnStartedPainting()
    {
        if (hintObject != null) hintObject.SetActive(false);
        isPainting = true;
        var controller = hintObject != null ? hintObject.GetComponent<PaintObjectController>() : null;
        if (controller != null) controller.selected = false;
        if (paintedTarget != null) paintedTarget.drawEnabled = true;
    }

    public void OnDeselected()
    {
        isSelected = false;
        isPainting = false;
        ShowFirstChildren(true);
        PaintStroke.Stop(paintedTarget);
    }

    public override void Update()
    {
        if (isSelected && isPainting && Input.GetMouseButtonUp(0)) OnDeselected();
    }

    private void ShowFirstChildren(bool shown)
    {
        for (var i = 0; i < Math.Min(2, Transform.ChildCount); i++) Transform.GetChild(i).GameObject.SetActive(shown);
    }
}
