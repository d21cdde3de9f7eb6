using System.Numerics;
using Platform;

namespace Pigmora;

/// <summary>
/// The painting engine of one canvas object: the picture as a CPU buffer of RGBA bytes, brushes, fills,
/// lock areas and pointer input that paint into it, and an upload of the whole buffer into the canvas
/// texture in each frame in which it changed. Settings are public fields; the buffers are made at
/// start-up and by the setters.
/// </summary>
public partial class Pigmora : Behaviour
{
    public bool drawEnabled;
    public PaintUndoManager? undoController;
    public BrushProperties brushMode = BrushProperties.Default;
    public LayerMask paintLayerMask;
    public bool createCanvasMesh;
    public bool connectBrushStokes = true;
    public Color32 paintColor = new(255, 0, 0, 255);
    public int brushSize = 24;
    public bool useAdditiveColors = true;
    public float brushAlphaStrength = 0.5f;
    public DrawMode drawMode = DrawMode.CustomBrush;
    public bool useLockArea;
    public bool useMaskLayerOnly;
    public bool useThreshold;
    public byte paintThreshold = 128;
    [NonSerialized] public byte[]? lockMaskPixels;
    public bool canDrawOnBlack = true;
    public string targetTexture = "_MainTex";
    public FilterMode filterMode = FilterMode.Point;
    public Color32 clearColor = new(255, 255, 255, 255);
    public bool useMaskImage;
    public Texture2D? maskTex;
    public Texture2D? customBrush;
    public bool useCustomBrushAlpha = true;
    [NonSerialized] public byte[]? customBrushBytes;
    [NonSerialized] public int customBrushWidth, customBrushHeight, customBrushWidthHalf;
    [NonSerialized] public int texWidthMinusCustomBrushWidth, texHeightMinusCustomBrushHeight;
    public Texture2D? customPattern;
    [NonSerialized] public byte[]? patternBrushBytes;
    [NonSerialized] public int customPatternWidth, customPatternHeight;
    [NonSerialized] public byte[]? undoPixels;
    public bool undoEnabled;
    [NonSerialized] public UStep? drawUndoStep;
    [NonSerialized] public byte[]? pixels;
    [NonSerialized] public byte[]? maskPixels;
    [NonSerialized] public byte[]? clearPixels;
    [NonSerialized] public Texture2D? tex;
    [NonSerialized] public int texWidth, texHeight;
    [NonSerialized] public PaintHit? hit;
    [NonSerialized] public bool wentOutside;
    [NonSerialized] public bool usingClearingImage;
    [NonSerialized] public Vector2 pixelUV, pixelUVOld;
    [NonSerialized] public bool textureNeedsUpdate;
    [NonSerialized] public Texture2D? pattenTexture;
    public Transform? raySource;
    public bool useAlternativeRay;
    [NonSerialized] public Touch touch;
    [NonSerialized] public Vector2[] pixelUVs = Array.Empty<Vector2>();
    [NonSerialized] public Vector2[] pixelUVOlds = Array.Empty<Vector2>();
    public bool multitouchEnabled;

    /// <summary>The material the host draws the canvas with; its <see cref="targetTexture"/> shows the picture.</summary>
    public Material? canvasMaterial;
    /// <summary>The mesh the canvas is shown on; the canvas quad is built into it.</summary>
    public Mesh? canvasMesh;
    /// <summary>The quad's rectangle in the object's local units when the object has no rect transform of its own.</summary>
    public Rect canvasRect = new(-0.5f, -0.5f, 1f, 1f);
    /// <summary>Ray casting for this canvas; the world's service when unset.</summary>
    public IPaintRaycaster? raycaster;

    [NonSerialized] private bool initialized;

    public bool IsInitialized => initialized;

    public override void Start() => EnsureInitialized();

    /// <summary>
    /// Runs the start-up once. Setters call it too, so a surface driven before its first frame (enabled
    /// and loaded in the same frame) starts up first, and its later start does not wipe the picture.
    /// </summary>
    public void EnsureInitialized()
    {
        if (!initialized) InitializeEverything();
    }

    public void InitializeEverything()
    {
        initialized = true;
        var log = World.Log;
        pixelUVs = new Vector2[20];
        pixelUVOlds = new Vector2[20];

        if (createCanvasMesh)
        {
            log.Info("CREATE SCREEN QUAD!");
            CreateCanvasQuad();
        }
        else
        {
            if (!(Raycaster?.HasCollider(GameObject) ?? false))
                log.Error("MeshCollider is missing, won't be able to raycast to canvas object");
            if (canvasMesh == null)
                log.Warning("Mesh or MeshFilter is missing, won't be able to see the canvas object");
        }

        canvasMaterial ??= new Material("Pigmora/Canvas");
        if (useMaskImage)
        {
            var name = canvasMaterial.Name ?? "";
            if (maskTex == null)
            {
                log.Warning("maskImage is not assigned. Setting 'useMaskImage' to false");
                useMaskImage = false;
            }
            else if (name.StartsWith("CanvasWithAlpha", StringComparison.Ordinal) || name.StartsWith("CanvasDefault", StringComparison.Ordinal))
            {
                log.Warning("CanvasWithAlpha and CanvasDefault materials do not support using MaskImage (layer). Disabling 'useMaskImage'");
                log.Warning("CanvasWithAlpha and CanvasDefault materials do not support using MaskImage (layer). Disabling 'useMaskLayerOnly'");
                useMaskLayerOnly = false;
                useMaskImage = false;
                maskTex = null;
            }
            else
            {
                texWidth = maskTex.Width;
                texHeight = maskTex.Height;
                canvasMaterial.SetTexture("_MaskTex", maskTex);
            }
        }
        else if (tex != null)
        {
            texWidth = tex.Width;
            texHeight = tex.Height;
        }
        else
        {
            texWidth = texHeight = 0;
        }

        var clearing = canvasMaterial.GetTexture(targetTexture);
        if (clearing == null)
        {
            // A canvas with no size anywhere still gets a one-pixel texture rather than none.
            texWidth = Math.Max(1, texWidth);
            texHeight = Math.Max(1, texHeight);
            tex = new Texture2D(texWidth, texHeight, "PigmoraCanvas");
            canvasMaterial.SetTexture(targetTexture, tex);
            pixels = new byte[texWidth * texHeight * 4];
        }
        else
        {
            usingClearingImage = true;
            texWidth = clearing.Width;
            texHeight = clearing.Height;
            pixels = new byte[texWidth * texHeight * 4];
            tex = new Texture2D(texWidth, texHeight, "PigmoraCanvas");
            ReadClearingImage();
            canvasMaterial.SetTexture(targetTexture, tex);
        }

        ClearImage();
        tex.FilterMode = filterMode;
        tex.WrapMode = TextureWrapMode.Clamp;
        if (useMaskImage) ReadMaskImage();
        if (undoEnabled) undoPixels = (byte[])pixels.Clone();
        if (useLockArea) lockMaskPixels = new byte[texWidth * texHeight * 4];
        ReadCurrentCustomBrush();
        ShowThroughRawImage();
    }

    /// <summary>
    /// A canvas that builds its own quad on a UI rectangle shows its picture through the object's raw
    /// image (pointed at the canvas texture and enabled) instead of its mesh renderer. Without a raw image
    /// the mesh renderer stays as it is.
    /// </summary>
    internal void ShowThroughRawImage()
    {
        if (!createCanvasMesh || tex == null) return;
        var raw = GetComponent<Platform.UI.RawImage>();
        if (raw == null) return;
        raw.texture = tex;
        raw.Enabled = true;
        if (GetComponent<MeshRenderer>().Alive() is { } mr) mr.Enabled = false;
    }

    internal IPaintRaycaster? Raycaster => raycaster ?? World.TryService<IPaintRaycaster>() ?? DefaultRaycaster;

    private static readonly PhysicsPaintRaycaster DefaultRaycaster = new();

    /// <summary>
    /// Builds the canvas quad from the object's UI rectangle (its rect transform's, else <see cref="canvasRect"/>),
    /// in the object's unscaled units.
    /// </summary>
    public void CreateCanvasQuad()
    {
        canvasMesh ??= new Mesh { Name = "CanvasQuad" };
        canvasMesh.Clear();

        // Accumulated scale of the object and all its ancestors; an object without a parent has only its own.
        var s = Transform.LocalScale;
        for (var p = Transform.Parent; p != null; p = p.Parent) s *= p.LocalScale;

        var saved = Transform.Position;
        Transform.Position = Vector3.Zero;
        var r = Transform is RectTransform rt ? rt.rect : canvasRect;
        var corners = new[]
        {
            Transform.TransformPoint(new Vector3(r.XMin, r.YMin, 0f)),
            Transform.TransformPoint(new Vector3(r.XMin, r.YMax, 0f)),
            Transform.TransformPoint(new Vector3(r.XMax, r.YMax, 0f)),
            Transform.TransformPoint(new Vector3(r.XMax, r.YMin, 0f)),
        };
        Transform.Position = saved;

        static float Inv(float f) => f == 0f ? 0f : 1f / f;
        var inv = new Vector3(Inv(s.X), Inv(s.Y), Inv(s.Z));
        for (var i = 0; i < 4; i++) corners[i] *= inv;

        canvasMesh.Vertices = corners;
        canvasMesh.SetUVs(0, new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) });
        canvasMesh.Indices = new[] { 0, 1, 2, 0, 2, 3 };
        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        if (float.IsNaN(normal.X)) normal = -Vector3.UnitZ;
        canvasMesh.Normals = new[] { normal, normal, normal, normal };
        var tangent = new Vector4(1, 0, 0, -1);
        canvasMesh.Tangents = new[] { tangent, tangent, tangent, tangent };
        canvasMesh.RecalculateBounds();
        Raycaster?.AddCollider(GameObject, canvasMesh);
    }
}
