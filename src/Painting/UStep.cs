/*
 * Keeps a snapshot of a paint engine's settings, so that a stroke or fill can be painted again
 * under the conditions it was first made with. SetStepPropertiesFromEngine copies the settings in
 * and SetPropertiesFromStep writes the same set back, so a setting added to one must be added to
 * the other. Neither touches type or drawCoordinates.
 */
using System.Numerics;
using Platform;

namespace Pigmora;

/// <summary>One recorded stroke or fill: the engine settings at its start and the canvas points it touched.</summary>
public sealed class UStep
{
    /// <summary>0 bitmap-brush stroke, 1 circle or pattern-circle stroke, 2 fill.</summary>
    public int type;
    public BrushProperties brushMode;
    public DrawMode drawMode;
    public int brushSize;
    public Texture2D? brushTexture;
    public Texture2D? patternTexture;
    public bool useAdditiveColors;
    public bool canDrawOnBlack;
    public Color paintColor;
    public bool useLockArea;
    public bool useCustomBrushAlpha;
    public int vectorBrushIndex;
    public bool isFloodFill;
    public bool connectBrushStrokes;
    public bool useMaskLayerOnly;
    public bool useTreshold;
    public bool treshold;
    public bool useMaskImage;
    public float brushAlphaStrength;
    public List<Vector2> drawCoordinates = new();

    /// <summary>
    /// Any mode other than the bitmap brush and the fill counts as a circle stroke, so a new
    /// DrawMode gets 1 unless it is given its own case.
    /// </summary>
    public static int TypeFor(DrawMode mode) => mode switch
    {
        DrawMode.CustomBrush => 0,
        DrawMode.FloodFill => 2,
        _ => 1,
    };

    public void SetStepPropertiesFromEngine(Pigmora paintEngine)
    {
        brushMode = paintEngine.brushMode;
        drawMode = paintEngine.drawMode;
        brushSize = paintEngine.brushSize;
        // Textures are held by reference, so pixels changed after the recording show up when the
        // step is used again.
        brushTexture = paintEngine.customBrush;
        patternTexture = paintEngine.pattenTexture;
        useAdditiveColors = paintEngine.useAdditiveColors;
        canDrawOnBlack = paintEngine.canDrawOnBlack;
        paintColor = PixelBytes.ToColor(paintEngine.paintColor);
        useLockArea = paintEngine.useLockArea;
        useCustomBrushAlpha = paintEngine.useCustomBrushAlpha;
        connectBrushStrokes = paintEngine.connectBrushStokes;
        useMaskLayerOnly = paintEngine.useMaskLayerOnly;
        useTreshold = paintEngine.useThreshold;
        useMaskImage = paintEngine.useMaskImage;
        brushAlphaStrength = paintEngine.brushAlphaStrength;
    }

    public void SetPropertiesFromStep(Pigmora paintEngine)
    {
        // Overwrites the engine's live settings. Only fields are assigned, so buffers derived from
        // a texture, such as customBrushBytes, are not rebuilt here.
        paintEngine.brushMode = brushMode;
        paintEngine.drawMode = drawMode;
        paintEngine.brushSize = brushSize;
        paintEngine.customBrush = brushTexture;
        paintEngine.pattenTexture = patternTexture;
        paintEngine.useAdditiveColors = useAdditiveColors;
        paintEngine.canDrawOnBlack = canDrawOnBlack;
        // Channels were stored as byte / 255 and are rounded to nearest here, so each byte comes
        // back exactly: 127 becomes about 0.498 and then 127 again.
        paintEngine.paintColor = PixelBytes.FromColor(paintColor);
        paintEngine.useLockArea = useLockArea;
        paintEngine.useCustomBrushAlpha = useCustomBrushAlpha;
        paintEngine.connectBrushStokes = connectBrushStrokes;
        paintEngine.useMaskLayerOnly = useMaskLayerOnly;
        paintEngine.useThreshold = useTreshold;
        paintEngine.useMaskImage = useMaskImage;
        paintEngine.brushAlphaStrength = brushAlphaStrength;
    }
}
