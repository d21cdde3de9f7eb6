/*
 * Holds the settings of draw calls as plain serializable records that mirror the class levels of
 * the batches. Each level of a batch's LoadSerialization and SaveSerialization handles the fields
 * of its own record type and skips them if it is given a more basic record. The constructors
 * choose starting looks for new objects, and these differ in places from the defaults of a batch
 * that never loaded a record. Items and their count are not part of the records.
 */
using Platform;

namespace Vectrill;

/// <summary>Stored settings of a draw call (a scene keeps them as component values).</summary>
[Serializable]
public class SerializationData_VectrillDrawcall
{
    public string? name;
    public float boundsSize = 1000f;
    public int renderOrder;
    public bool transparent;
    public Color colorMultiplier = Color.white;
    public Texture2D? texture;
    public float viewOffset;
    public float depthOffset;
    /// <summary>
    /// Loading this starts the fade nearer than the 100000 to 100001 that a draw call has by
    /// itself.
    /// </summary>
    public RangeFloat fadeAlphaDistance = new(10000f, 10001f);
    public CompareFunction zTest = CompareFunction.LessEqual;
}

[Serializable]
public class SerializationData_PrimitivesGroup : SerializationData_VectrillDrawcall
{
    /// <summary>
    /// A loaded batch therefore rounds its capacity up to multiples of 4, so 5 items reserve 8
    /// slots, unlike the default step of 0.
    /// </summary>
    public int capacityChangeStep = 4;
    public float widthMultiplier = 1f;
    public WidthMode widthMode = WidthMode.PixelsBillboard;
}

[Serializable]
public class SerializationData_LinesBase : SerializationData_PrimitivesGroup
{
    public float feather = 2f;
    public float textureScale = 1f;
    public float textureOffset;
    public bool autoTextureOffset;

    public SerializationData_LinesBase() { }

    /// <summary>
    /// Sets transparent as well, since the feather reaches the material only in that mode.
    /// </summary>
    public SerializationData_LinesBase(float width, Color color, float feather)
    {
        widthMultiplier = width;
        colorMultiplier = color;
        this.feather = feather;
        transparent = true;
    }
}

[Serializable]
public class SerializationData_Polyline : SerializationData_LinesBase
{
    public bool isClosed = true;
    public float lastVertexTextureOffset = 1f;

    public SerializationData_Polyline()
    {
        name = "new Polyline";
        transparent = true;
        feather = 2f;
        widthMultiplier = 20f;
    }

    public SerializationData_Polyline(float width, Color color, float feather, bool isClosed)
    {
        name = "new Polyline";
        transparent = true;
        widthMultiplier = width;
        colorMultiplier = color;
        this.feather = feather;
        this.isClosed = isClosed;
    }

    /// <summary>
    /// A single float is the texture offset of the last vertex, not a width. The chained
    /// constructor still supplies the name, the transparency and the width of 20.
    /// </summary>
    public SerializationData_Polyline(float lastVertexTextureOffset) : this()
    {
        this.lastVertexTextureOffset = lastVertexTextureOffset;
    }
}

[Serializable]
public class SerializationData_Lines : SerializationData_LinesBase
{
    public SerializationData_Lines()
    {
        name = "new Lines";
        transparent = true;
        widthMultiplier = 20f;
        feather = 2f;
    }

    public SerializationData_Lines(float widthMultiplier, Color color, float feather)
    {
        name = null;
        transparent = true;
        this.widthMultiplier = widthMultiplier;
        colorMultiplier = color;
        this.feather = feather;
    }

    /// <summary>
    /// Leaving out the feather selects opaque drawing. The 2 stored here has no visible effect
    /// until the batch is made transparent.
    /// </summary>
    public SerializationData_Lines(float widthMultiplier, Color color)
    {
        name = null;
        transparent = false;
        this.widthMultiplier = widthMultiplier;
        colorMultiplier = color;
        feather = 2f;
    }
}

[Serializable]
public class SerializationData_Dots : SerializationData_PrimitivesGroup
{
    public bool pixelPerfect;
    public DotsAtlas? atlas;

    public SerializationData_Dots()
    {
        name = "new Dots";
        transparent = true;
        widthMultiplier = 64f;
    }
}

public enum LightingMode { Unlit = 0, Lit = 1, NormalMapped = 2 }

public enum NormalsRecalculationMode { Unweighted = 0, Weighted = 1 }

/// <summary>Settings of a polygonal mesh drawable; kept for stored data, read by no drawable here.</summary>
[Serializable]
public class SerializationData_PolygonalMeshProperties : SerializationData_VectrillDrawcall
{
    public float ambient = 1f;
    public LightingMode lighingMode = LightingMode.Lit;
    public int dynamicTriangulationThreshold = 4;
    public NormalsRecalculationMode normalsRecalculationMode = NormalsRecalculationMode.Unweighted;
    public System.Numerics.Vector4 textureTransform = new(1, 1, 0, 0);
    public bool doublesided = true;

    /// <summary>
    /// A size of zero or less tells UpdateBounds to measure the mesh instead of using a fixed box.
    /// </summary>
    public SerializationData_PolygonalMeshProperties() => boundsSize = -1f;
}
