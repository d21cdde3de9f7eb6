namespace Platform.UI;

/// <summary>Clips its descendants (drawing and hits) to its rectangle.</summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform rectTransform => (RectTransform)Transform;
}

/// <summary>
/// Clips its descendants to its rectangle; its own graphic is drawn only when <see cref="showMaskGraphic"/>.
/// Clipping is rectangular (a scissor), which covers the panels and list views content makes.
/// </summary>
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic = true;

    public RectTransform rectTransform => (RectTransform)Transform;

    public Graphic? graphic => GetComponent<Graphic>();

    /// <summary>A mask works only with a live graphic beside it.</summary>
    public bool MaskEnabled => IsActiveAndEnabled && graphic is { IsActiveAndEnabled: true };
}
