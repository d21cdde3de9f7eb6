using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;

namespace Vectrill;

/// <summary>
/// One joined line through ordered points, open or closed, in one mesh. Point i owns block i: ten
/// vertices (side 0 at point i, side 1 at point i+1) and 24 indices. The processor only copies each
/// point into the vertices of its roles; the shaders shape the strip, joins and caps from the corner
/// codes, neighbour positions and point types.
/// </summary>
public partial class Polyline : LinesBase
{
    public const int vertsStride = 10;
    public const int trisStride = 24;
    public const int TypeDrawn = 0, TypeCap = 1, TypeHidden = 2;

    private static readonly int[] triPattern = { 0, 2, 1, 0, 1, 6, 0, 6, 5, 5, 6, 7, 3, 4, 0, 3, 0, 5, 3, 5, 8, 8, 5, 9 };

    protected bool _isClosed;
    internal Vector3[] mpos = Array.Empty<Vector3>();
    internal Vector4[] mtan = Array.Empty<Vector4>();
    internal Vector3[] mnorm = Array.Empty<Vector3>();
    internal Color[] mcolors = Array.Empty<Color>();
    internal Vector4[] muvs0 = Array.Empty<Vector4>();
    internal Vector4[] muvs1 = Array.Empty<Vector4>();
    internal Vector4[] muvs2 = Array.Empty<Vector4>();
    // Channel 3 (the other end's colour) as an array, so the mesh takes it as it is, like the others.
    internal Vector4[] muvs3 = Array.Empty<Vector4>();
    internal int[] mtriangles = Array.Empty<int>();
    protected float _lastVertexTextureOffset;
    internal bool posDirty, colorsDirty, textureOffsetDirty, widthDirty, topologyIsDirty, visualTopologyIsDirty;
    internal VertexTopology[] vtopo = Array.Empty<VertexTopology>();
    internal readonly TopologyWindow dirtyTopoIndices;
    // The constructor writes every point itself right after setting the count.
    private bool fillingFromConstructor;

    // The colours as the mesh keeps them (bytes).
    private Color32[] colorUpload = Array.Empty<Color32>();
    private readonly DirtyBlocks colorBlocks = new();

    private Polyline(bool _)
    {
        dirtyTopoIndices = new TopologyWindow();
    }

    public Polyline(int count) : this(false) => InternalConstructor("New polyline", count, false, 0f, false, null, 1f, 4);

    public Polyline(int count, bool isClosed) : this(false) => InternalConstructor("New polyline", count, false, 0f, isClosed, null, 1f, 4);

    public Polyline(int count, VisualPropertiesBlock propertiesBlock) : this(false)
    {
        InternalConstructor("New polyline", count, false, 0f, false, null, 1f, 4);
        SetVisualPropertyBlock(propertiesBlock);
    }

    public Polyline(int count, bool transparent, float feather, bool isClosed) : this(false)
        => InternalConstructor("New polyline", count, transparent, feather, isClosed, null, 1f, 4);

    public Polyline(int count, int capacityChangeStep) : this(false)
        => InternalConstructor("New polyline", count, false, 0f, false, null, 1f, capacityChangeStep);

    public Polyline(int count, bool transparent, float feather, bool isClosed, Color colorMult, float widthMult) : this(false)
    {
        InternalConstructor("", count, transparent, feather, isClosed, null, 1f, 1);
        colorMultiplier = colorMult;
        widthMultiplier = widthMult;
    }

    public Polyline(string name, int count, bool transparent, float feather, bool isClosed, Texture2D? texture, float textureScale, int capacityChangeStep) : this(false)
        => InternalConstructor(name, count, transparent, feather, isClosed, texture, textureScale, capacityChangeStep);

    /// <summary>From a settings record; the count stays unset (−1) until the owner sets it.</summary>
    public Polyline(SerializationData_Polyline? data) : this(false) => LoadSerializationData(data);

    public Polyline(TransparentPropertyBlock block) : this(false) { }

    public Polyline(PolylineSerializableData data) : this(false) { }

    private void InternalConstructor(string name, int count, bool transparent, float feather, bool isClosed, Texture2D? texture, float textureScale, int capacityChangeStep)
    {
        this.name = name;
        this.transparent = transparent;
        _capacityChangeStep = capacityChangeStep;
        fillingFromConstructor = true;
        try { this.count = count; }
        finally { fillingFromConstructor = false; }
        for (var i = 0; i < this.count; i++) this[i] = new PolylineVertex(Vector3.Zero, Color.white, 1f, i);
        this.texture = texture;
        this.textureScale = textureScale;
        this.feather = feather;
        this.isClosed = isClosed;
    }

    public override int maxCount => 65000;

    public bool isClosed
    {
        get => _isClosed;
        set
        {
            if (_isClosed == value) return;
            _isClosed = value;
            SetCount(_count);
        }
    }

    public float lastVertexTextureOffset
    {
        get => _lastVertexTextureOffset;
        set
        {
            if (_lastVertexTextureOffset == value) return;
            _lastVertexTextureOffset = value;
            if (_count > 0) SetTextureOffset(_count, value);
        }
    }

    public override string opaqueShaderName() => "Hidden/Polyline" + WidthModeNames.ShaderPart(_widthMode);

    public override string transparentShaderName() => "Hidden/PolylineTransparent" + WidthModeNames.ShaderPart(_widthMode);

    public override void SetDirtyAttributes()
    {
        boundsDirty = true;
        posDirty = colorsDirty = textureOffsetDirty = widthDirty = topologyIsDirty = visualTopologyIsDirty = true;
    }

    protected override void OnAutoTextureOffsetChanged() => posDirty = true;

    public override void GetStatistic(ref int linesCount, ref int totallinesCount, ref int dotsCount, ref int totalDotsCount,
        ref int polylinesCount, ref int totalPolylineVerticesCount)
    {
        polylinesCount += 1;
        totalPolylineVerticesCount += _count;
    }

    // ---------------- point access ----------------

    public bool validateVertexIdx(int i) => true;

    public int roundedVertexIdx(int i) => MathUtility.RoundedArrayIdx(i, _count);

    public void getIndices(int pointIdx, int side, out int i0, out int i1, out int i2, out int i3, out int i4)
    {
        var v = roundedVertexIdx(pointIdx) * vertsStride + (side == 1 ? 5 : 0);
        i0 = v; i1 = v + 1; i2 = v + 2; i3 = v + 3; i4 = v + 4;
    }

    public PolylineVertex this[int i]
    {
        get
        {
            var v = i * vertsStride;
            return new PolylineVertex(mpos[v], mcolors[v], muvs2[v].X, muvs0[v].X);
        }
        set
        {
            // Each role is two runs of five vertices (side 1 of one block, side 0 of another), so
            // every stream is written run by run.
            var t = vtopo[i];
            WritePosition(t, value.position);
            MarkColorBlocks(t);
            var c = value.color;
            int pPrev = t.prev * 10 + 5, pCur = t.cur * 10;
            Run5(mcolors, pPrev, c);
            Run5(mcolors, pCur, c);
            var c4 = new Vector4(c.r, c.g, c.b, c.a);
            Run5(muvs3, t.prev * 10, c4);
            Run5(muvs3, t.cur * 10 + 5, c4);
            float w = value.width, o = value.textureOffset;
            for (var k = 0; k < 5; k++)
            {
                muvs2[pPrev + k].X = w;
                muvs2[pCur + k].X = w;
                muvs0[pPrev + k].X = o;
                muvs0[pCur + k].X = o;
            }
            WriteNextWidth(t, w);
            muvs0[t.a1].Y = o;
            muvs0[t.a3].Y = o;
            muvs0[t.a6].Y = o;
            muvs0[t.a8].Y = o;
            posDirty = colorsDirty = textureOffsetDirty = widthDirty = true;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Run5<T>(T[] a, int at, T v)
    {
        a[at + 4] = v;
        a[at] = v;
        a[at + 1] = v;
        a[at + 2] = v;
        a[at + 3] = v;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Run4<T>(T[] a, int at, T v)
    {
        a[at + 3] = v;
        a[at] = v;
        a[at + 1] = v;
        a[at + 2] = v;
    }

    private void WritePosition(in VertexTopology t, Vector3 position)
    {
        Run5(mpos, t.prev * 10 + 5, position);
        Run5(mpos, t.cur * 10, position);
        // The roles skip the vertex at each side's own point (k = 0 and 5).
        Run4(mnorm, t.prev2 * 10 + 6, position);
        Run4(mnorm, t.prev * 10 + 1, position);
        var tan = new Vector4(position, 0f);
        Run4(mtan, t.cur * 10 + 6, tan);
        Run4(mtan, t.next * 10 + 1, tan);
    }

    private void WriteNextWidth(in VertexTopology t, float width)
    {
        int a = t.prev2 * 10 + 6, b = t.prev * 10 + 1;
        for (var k = 0; k < 4; k++)
        {
            muvs2[a + k].Y = width;
            muvs2[b + k].Y = width;
        }
    }

    public Vector3 GetPosition(int i) => mpos[i * vertsStride];
    public Color GetColor(int i) => mcolors[i * vertsStride];
    public float GetDistance(int i) => muvs0[i * vertsStride].X;

    public void SetPosition(int i, Vector3 position)
    {
        WritePosition(vtopo[i], position);
        posDirty = true;
    }

    private void MarkColorBlocks(in VertexTopology t)
    {
        colorBlocks.Mark(t.prev);
        colorBlocks.Mark(t.cur);
    }

    public void SetColor(int i, Color color)
    {
        var t = vtopo[i];
        MarkColorBlocks(t);
        for (var k = 0; k < 10; k++) mcolors[t.P(k)] = color;
        colorsDirty = true;
    }

    public void SetAlpha(int i, float alpha)
    {
        var t = vtopo[i];
        MarkColorBlocks(t);
        for (var k = 0; k < 10; k++) mcolors[t.P(k)].a = alpha;
        colorsDirty = true;
    }

    /// <summary>Writes the width into every vertex the indexer writes it into (own and "next" slots).</summary>
    public void SetWidth(int i, float width)
    {
        if (WriteClosing(i, width, muvs2)) { widthDirty = true; return; }
        if (i == _count && _count > 0) return;
        var t = vtopo[i];
        for (var k = 0; k < 10; k++) muvs2[t.P(k)].X = width;
        WriteNextWidth(t, width);
        widthDirty = true;
    }

    public void SetTextureOffset(int i, float offset)
    {
        if (WriteClosing(i, offset, muvs0)) { textureOffsetDirty = true; return; }
        if (i == _count && _count > 0) return;
        var t = vtopo[i];
        for (var k = 0; k < 10; k++) muvs0[t.P(k)].X = offset;
        muvs0[t.a1].Y = offset;
        muvs0[t.a3].Y = offset;
        muvs0[t.a6].Y = offset;
        muvs0[t.a8].Y = offset;
        textureOffsetDirty = true;
    }

    /// <summary>The value at the end of the closing segment; only a closed line has one.</summary>
    private bool WriteClosing(int i, float value, Vector4[] channel)
    {
        if (i != _count || _count <= 0 || !_isClosed) return false;
        var end = _count * vertsStride;
        for (var v = end - 5; v < end; v++) channel[v].X = value;
        for (var v = end - 10; v < end - 5; v++) channel[v].Y = value;
        return true;
    }

    public void AddVertex(PolylineVertex v)
    {
        var i = _count < 0 ? 0 : _count;
        count = i + 1;
        this[i] = v;
    }

    public void AddWithDistance(PolylineVertex v)
    {
        var i = _count < 0 ? 0 : _count;
        count = i + 1;
        if (i > 0) v.textureOffset = GetDistance(i - 1) + Vector3.Distance(GetPosition(i - 1), v.position);
        this[i] = v;
    }

    public void RecalculateTextureOffsets() => RecalculateDistances(1f);

    public void RecalculateDistances(float distanceMultiplier)
    {
        if (_count <= 0) return;
        var total = 0f;
        SetTextureOffset(0, 0f);
        for (var i = 1; i < _count; i++)
        {
            total += Vector3.Distance(mpos[(i - 1) * vertsStride], mpos[i * vertsStride]) * distanceMultiplier;
            SetTextureOffset(i, total);
        }
        if (_isClosed)
            SetTextureOffset(_count, total + Vector3.Distance(mpos[(_count - 1) * vertsStride], mpos[0]) * distanceMultiplier);
        textureOffsetDirty = true;
    }
}
