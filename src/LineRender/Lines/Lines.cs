/*
 * Keeps its own copies of the mesh arrays, sized by capacity rather than count, and uploads them
 * on demand. The indexer and the Set methods write the four vertices of a slot and raise a dirty
 * flag; PreDraw sends just the flagged arrays to the mesh and clears their flags. SetCapacity
 * builds the indices and corner numbers, while SetCount fills new slots and shows or hides them,
 * so a count change within the capacity leaves the index array as it is.
 */
using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>
/// Independent straight segments in one draw call. Segment i is vertices 4i..4i+3 (two at each end,
/// the normal carrying the other end) and six indices; slots at or above the count are flagged hidden.
/// </summary>
public sealed class Lines : LinesBase
{
    public const string P_AutoTextureOffset = "_AutoTextureOffset";
    public const int vertsStride = 4;
    public const int trisStride = 6;

    internal Vector3[] mpos = Array.Empty<Vector3>();
    internal Vector3[] mnorm = Array.Empty<Vector3>();
    internal Color[] mcolors = Array.Empty<Color>();
    /// <summary>
    /// The x component is the texture offset and y the width, so both share widthDirty.
    /// </summary>
    internal Vector4[] muvs0 = Array.Empty<Vector4>();
    /// <summary>
    /// The x component is the corner number 0 to 3 and y the hidden flag.
    /// </summary>
    internal Vector4[] muvs2 = Array.Empty<Vector4>();
    internal int[] mtriangles = Array.Empty<int>();
    internal bool posDirty, colorsDirty, widthDirty, topologyIsDirty, visualTopologyIsDirty;
    private Color32[] colorUpload = Array.Empty<Color32>();

    public Lines(int count) => InternalConstructor("", count, false, 0f);

    /// <summary>
    /// Feather is 1 here whatever transparent is, unlike the count-only constructor, which uses 0.
    /// </summary>
    public Lines(int count, bool transparent) => InternalConstructor("", count, transparent, 1f);

    public Lines(string name, int count, bool transparent, float feather) => InternalConstructor(name, count, transparent, feather);

    public Lines(int count, bool transparent, float feather, float widthMult, Color colorMult)
    {
        InternalConstructor(null, count, transparent, feather);
        widthMultiplier = widthMult;
        colorMultiplier = colorMult;
    }

    public Lines(string name, Line[] lines, bool transparent, float feather)
    {
        InternalConstructor(name, lines.Length, transparent, feather);
        for (var i = 0; i < lines.Length; i++) this[i] = lines[i];
    }

    public Lines(SerializationData_Lines? data) => LoadSerializationData(data);

    private void InternalConstructor(string? name, int count, bool transparent, float feather)
    {
        this.name = name;
        this.transparent = transparent;
        this.feather = feather;
        this.count = count;
        var d = Line.Default;
        for (var i = 0; i < this.count; i++) this[i] = d;
    }

    /// <summary>
    /// This many segments take 640000 vertices and 960000 indices, more vertices than 16-bit
    /// indices could address.
    /// </summary>
    public override int maxCount => 160000;

    public override string opaqueShaderName() => "Hidden/Lines" + WidthModeNames.ShaderPart(_widthMode);

    public override string transparentShaderName() => "Hidden/LinesTransparent" + WidthModeNames.ShaderPart(_widthMode);

    public override void SetDirtyAttributes()
    {
        boundsDirty = true;
        posDirty = colorsDirty = widthDirty = topologyIsDirty = visualTopologyIsDirty = true;
    }

    /// <summary>The shaders measure the segments themselves when this is on.</summary>
    public override bool autoTextureOffset
    {
        get => _autoTextureOffset;
        set
        {
            if (_autoTextureOffset == value) return;
            _autoTextureOffset = value;
            // Without a live material the value just stays in the field, and
            // OnAfterMaterialCreated passes it on.
            material.Alive()?.SetFloat(P_AutoTextureOffset, value ? 1f : 0f);
        }
    }

    protected override void OnAfterMaterialCreated()
    {
        base.OnAfterMaterialCreated();
        _material!.SetFloat(P_AutoTextureOffset, _autoTextureOffset ? 1f : 0f);
    }

    public override void GetStatistic(ref int linesCount, ref int totallinesCount, ref int dotsCount, ref int totalDotsCount,
        ref int polylinesCount, ref int totalPolylineVerticesCount)
    {
        linesCount += 1;
        totallinesCount += _count;
    }

    public bool validateLineIdx(int i) => true;

    public Line this[int i]
    {
        get
        {
            // Both vertices of an end hold equal values, so one of each is enough: segment 2 is
            // read from vertices 8 and 10.
            int a = i * vertsStride, b = a + 2;
            return new Line(mpos[a], mpos[b], mcolors[a], mcolors[b], muvs0[a].Y, muvs0[b].Y, muvs0[a].X, muvs0[b].X);
        }
        set
        {
            var v = i * vertsStride;
            WritePositions(v, value.positionA, value.positionB);
            mcolors[v] = mcolors[v + 1] = value.colorA;
            mcolors[v + 2] = mcolors[v + 3] = value.colorB;
            muvs0[v].X = muvs0[v + 1].X = value.textureOffsetA;
            muvs0[v + 2].X = muvs0[v + 3].X = value.textureOffsetB;
            muvs0[v].Y = muvs0[v + 1].Y = value.widthA;
            muvs0[v + 2].Y = muvs0[v + 3].Y = value.widthB;
            posDirty = colorsDirty = widthDirty = true;
        }
    }

    private void WritePositions(int v, Vector3 a, Vector3 b)
    {
        // Each end's position is the other end's normal, so moving one end touches all four
        // vertices, and callers raise posDirty to have both arrays uploaded together.
        mpos[v] = mpos[v + 1] = a;
        mpos[v + 2] = mpos[v + 3] = b;
        mnorm[v] = mnorm[v + 1] = b;
        mnorm[v + 2] = mnorm[v + 3] = a;
    }

    public void SetPosition(int i, Vector3 positionA, Vector3 positionB)
    {
        WritePositions(i * vertsStride, positionA, positionB);
        posDirty = true;
    }

    public void SetTextureOffset(int i, float textureOffsetA, float textureOffsetB)
    {
        var v = i * vertsStride;
        muvs0[v].X = muvs0[v + 1].X = textureOffsetA;
        muvs0[v + 2].X = muvs0[v + 3].X = textureOffsetB;
        // Texture offsets travel in the same channel as the widths, hence this flag.
        widthDirty = true;
    }

    public void SetColor(int i, Color color) => SetColor(i, color, color);

    public void SetColor(int i, Color colorA, Color colorB)
    {
        var v = i * vertsStride;
        mcolors[v] = mcolors[v + 1] = colorA;
        mcolors[v + 2] = mcolors[v + 3] = colorB;
        colorsDirty = true;
    }

    public void SetColorAlpha(int i, float alphaA, float alphaB)
    {
        var v = i * vertsStride;
        mcolors[v].a = mcolors[v + 1].a = alphaA;
        mcolors[v + 2].a = mcolors[v + 3].a = alphaB;
        colorsDirty = true;
    }

    public void SetWidth(int i, float width) => SetWidth(i, width, width);

    public void SetWidth(int i, float widthA, float widthB)
    {
        var v = i * vertsStride;
        muvs0[v].Y = muvs0[v + 1].Y = widthA;
        muvs0[v + 2].Y = muvs0[v + 3].Y = widthB;
        widthDirty = true;
    }

    /// <summary>The hidden flag (channel 1 y) of a segment slot.</summary>
    public bool IsHidden(int i) => muvs2[i * vertsStride].Y > 0.5f;

    protected override void SetCapacity(int prevCapacity)
    {
        var verts = capacity * vertsStride;
        Array.Resize(ref mpos, verts);
        Array.Resize(ref mnorm, verts);
        Array.Resize(ref mcolors, verts);
        Array.Resize(ref muvs0, verts);
        Array.Resize(ref muvs2, verts);
        Array.Resize(ref mtriangles, capacity * trisStride);
        // Only added slots are filled. When shrinking, the loop does not run and the resized
        // arrays are just cut off.
        for (var i = prevCapacity; i < capacity; i++)
        {
            var v = i * vertsStride;
            // New slots start hidden; SetCount shows the ones below the count.
            for (var k = 0; k < 4; k++) muvs2[v + k] = new Vector4(k, 1, 0, 0);
            var t = i * trisStride;
            // Two triangles share the edge from v + 1 to v + 3; for slot 1 the indices are 4, 5, 7
            // and 7, 5, 6. They depend only on the slot number, not on the segment's data.
            mtriangles[t] = v;
            mtriangles[t + 1] = v + 1;
            mtriangles[t + 2] = v + 3;
            mtriangles[t + 3] = v + 3;
            mtriangles[t + 4] = v + 1;
            mtriangles[t + 5] = v + 2;
        }
        SetDirtyAttributes();
    }

    /// <summary>New segments become the default segment; the window around the change is re-flagged.</summary>
    protected override void SetCount(int prevCount)
    {
        var d = Line.Default;
        for (var i = Math.Max(prevCount, 0); i < _count; i++) this[i] = d;
        // Touches the slots whose state changes plus one on either side, within the capacity.
        // Going from 5 to 3 with capacity 8 covers slots 2 to 5: slot 2 is shown and 3 to 5 are
        // hidden.
        var lo = Math.Max(0, Math.Min(prevCount, _count) - 1);
        var hi = Math.Min(capacity, Math.Max(prevCount, _count) + 1);
        for (var i = lo; i < hi; i++)
        {
            var hidden = i < _count ? 0f : 1f;
            var v = i * vertsStride;
            for (var k = 0; k < 4; k++) muvs2[v + k].Y = hidden;
        }
        // Hidden slots keep their vertices and indices, so hiding them needs only channel 1
        // uploaded.
        visualTopologyIsDirty = true;
    }

    public override void PreDraw()
    {
        base.PreDraw();
        var m = mesh;
        // The flags stay raised when there is no mesh, so the changes wait for a later call.
        if (m == null) return;
        // Clearing comes before the uploads, since it empties the mesh. It relies on
        // topologyIsDirty being raised together with the other flags, as SetDirtyAttributes does;
        // raised alone, it would leave the mesh without vertices.
        if (topologyIsDirty) m.Clear();
        if (posDirty)
        {
            m.Vertices = mpos;
            m.Normals = mnorm;
            boundsDirty = true;
            posDirty = false;
        }
        if (colorsDirty)
        {
            // The buffer is reused between uploads and replaced only when a capacity change alters
            // the length.
            if (colorUpload.Length != mcolors.Length) colorUpload = new Color32[mcolors.Length];
            ColorBytes.Convert(mcolors, colorUpload);
            m.Colors = colorUpload;
            colorsDirty = false;
        }
        if (widthDirty) { m.SetUVs(0, muvs0, 2); widthDirty = false; }
        if (visualTopologyIsDirty) { m.SetUVs(1, muvs2, 2); visualTopologyIsDirty = false; }
        // Indices go last because they refer to vertices that must already be in the mesh.
        if (topologyIsDirty) { m.Indices = mtriangles; topologyIsDirty = false; }
        UpdateBounds();
    }

    protected override string MissingLoadRecordMessage => "Lines.SetSerializableData (inputData)  inputData  == null";

    protected override string MissingSaveRecordMessage => "Lines.GetSerializableData (outputData)  outputData == null";

    protected override void LoadSerialization(SerializationData_VectrillDrawcall r)
    {
        base.LoadSerialization(r);
        // Set through the property so that a live material receives it as well; a record of
        // another type leaves the value alone.
        if (r is SerializationData_LinesBase l) autoTextureOffset = l.autoTextureOffset;
    }

    protected override void SaveSerialization(SerializationData_VectrillDrawcall r)
    {
        base.SaveSerialization(r);
        if (r is SerializationData_LinesBase l) l.autoTextureOffset = _autoTextureOffset;
    }
}
