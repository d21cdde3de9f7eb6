using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>
/// Shows what a camera renders into its texture on a raw image. The image draws the target's picture
/// straight from the GPU; it is shown once the camera draws into it, so a target never drawn into is
/// never shown.
/// </summary>
public class RenderTextureView : Behaviour
{
    public Camera? source;
    public RawImage? target;

    public override void LateUpdate()
    {
        if (source == null || target == null || source.targetTexture.Alive() is not { } rt) return;
        if (source.IsActiveAndEnabled) target.texture = rt.Picture;
    }
}

/// <summary>Keeps the "before" picture's mask reaching from the left edge of the split view to the divider.</summary>
public class SplitReveal : Behaviour
{
    public RectTransform? divider;
    public RectTransform? mask;
    public float viewWidth = 600f;

    public override void LateUpdate()
    {
        if (divider == null || mask == null) return;
        var width = Math.Clamp(viewWidth / 2f + divider.anchoredPosition.X, 0f, viewWidth);
        mask.sizeDelta = new System.Numerics.Vector2(width, mask.sizeDelta.Y);
    }
}
