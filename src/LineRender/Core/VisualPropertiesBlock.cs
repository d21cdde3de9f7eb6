/*
 * Carries a set of appearance values that SetVisualPropertyBlock hands to a batch's setters level
 * by level. The type of the third constructor argument decides the mode: a bool states the
 * transparency and leaves the feather at 1, while a float is the feather and makes the block
 * transparent.
 */
using Platform;

namespace Vectrill;

/// <summary>A bundle of appearance settings applied to a batch in one call.</summary>
public struct VisualPropertiesBlock
{
    /// <summary>
    /// A default block skips the constructors, so its width is 0 and its depth test is Disabled.
    /// </summary>
    public bool transparent;
    public float widthMuliplier;
    public WidthMode widthMode;
    public Color colorMuliplier;
    public float feather;
    public int renderOrder;
    public CompareFunction zTest;
    public float viewOffset;
    public float depthOffset;
    public Texture2D? texture;

    public VisualPropertiesBlock(float width, Color color) : this(width, color, false) { }

    public VisualPropertiesBlock(float width, Color color, bool transparent)
    {
        this.transparent = transparent;
        widthMuliplier = width;
        colorMuliplier = color;
        feather = 1f;
        renderOrder = 0;
        widthMode = WidthMode.PixelsBillboard;
        zTest = CompareFunction.LessEqual;
        viewOffset = 0f;
        depthOffset = 0f;
        texture = null;
    }

    public VisualPropertiesBlock(float width, Color color, float feather) : this(width, color, feather, 0) { }

    public VisualPropertiesBlock(float width, Color color, float feather, int renderOrder) : this(width, color, true)
    {
        this.feather = feather;
        this.renderOrder = renderOrder;
    }
}
