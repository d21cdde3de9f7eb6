using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Scales a root canvas. With <see cref="ScaleMode.ScaleWithScreenSize"/> the canvas is laid out in
/// reference pixels (1080×1920 by default) and scaled to the screen, matching its width (0), its height (1)
/// or a blend in between on a log scale.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize, ConstantPhysicalSize }
    public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

    public ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution = new(1080f, 1920f);
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    public float matchWidthOrHeight;
    /// <summary>The scale used in constant-pixel mode.</summary>
    public float scaleFactor = 1f;
    public float referencePixelsPerUnit = 100f;
    /// <summary>Physical mode: screen dpi over this.</summary>
    public float defaultSpriteDPI = 96f;

    public float ComputeScaleFactor(Vector2 screen)
    {
        switch (uiScaleMode)
        {
            case ScaleMode.ConstantPixelSize:
                return Positive(scaleFactor);
            case ScaleMode.ConstantPhysicalSize:
                return Positive(World.Screen.Dpi / defaultSpriteDPI);
        }
        var rw = screen.X / Positive(referenceResolution.X);
        var rh = screen.Y / Positive(referenceResolution.Y);
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(rw, rh),
            ScreenMatchMode.Shrink => MathF.Max(rw, rh),
            _ => MathF.Pow(2f, Mathf.Lerp(MathF.Log2(rw), MathF.Log2(rh), Mathf.Clamp01(matchWidthOrHeight))),
        };
    }

    private static float Positive(float f) => f > 1e-6f ? f : 1f;

    public override void OnEnable() => GetComponent<Canvas>()?.UpdatePlacement();
}
