using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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

    protected bool _isClosed;
    private Vector3[] pos = Array.Empty<Vector3>();
    private Vector4[] tan = Array.Empty<Vector4>();
    private Vector3[] norm = Array.Empty<Vector3>();
    // The colours as the mesh takes them (bytes); the float colour of each block's side 0 (the point
    // it starts at) is kept once per block, for reading back exactly what was written.
    private Color32[] colors = Array.Empty<Color32>();
    private Color[] blockColors = Array.Empty<Color>();
    private Vector4[] uvs0 = Array.Empty<Vector4>();
    private Vector4[] uvs1 = Array.Empty<Vector4>();
    private Vector4[] uvs2 = Array.Empty<Vector4>();
    // Channel 3 (the other end's colour) as an array, so the mesh takes it as it is, like the others.
    private Vector4[] uvs3 = Array.Empty<Vector4>();
    // Shared by every line of the same capacity (the pattern depends on the block number only).
    private int[] triangles = Array.Empty<int>();
    protected float _lastVertexTextureOffset;
    internal bool posDirty, colorsDirty, textureOffsetDirty, widthDirty, topologyIsDirty, visualTopologyIsDirty;
    internal VertexTopology[] vtopo = Array.Empty<VertexTopology>();
    internal readonly TopologyWindow dirtyTopoIndices;
    // The constructor gives every point its default itself (deferred, below) right after setting the count.
    private bool fillingFromConstructor;
    // Points from..to−1 still hold the constructor's default (origin, white, width 1, texture offset
    // i) but the streams don't show it yet: a caller writing the points in order overwrites them
    // one by one, anything else writes them out first (ShowDefaults).
    private int defaultsFrom, defaultsTo;
    // Blocks from here to the capacity were just made; the next SetCount gives them their channel 1.
    private int untypedFrom = int.MaxValue;

    /// <summary>The streams as the mesh gets them, the constructor's defaults written out.</summary>
    internal Vector3[] mpos { get { ShowDefaults(); return pos; } }
    internal Vector4[] mtan { get { ShowDefaults(); return tan; } }
    internal Vector3[] mnorm { get { ShowDefaults(); return norm; } }
    internal Color32[] mcolors { get { ShowDefaults(); return colors; } }
    internal Vector4[] muvs0 { get { ShowDefaults(); return uvs0; } }
    internal Vector4[] muvs1 => uvs1;
    internal Vector4[] muvs2 { get { ShowDefaults(); return uvs2; } }
    internal Vector4[] muvs3 { get { ShowDefaults(); return uvs3; } }
    internal int[] mtriangles => triangles;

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
        defaultsFrom = 0;
        defaultsTo = Math.Max(this.count, 0);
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
            ShowDefaults();
            return Read(i);
        }
        set
        {
            if (defaultsTo > defaultsFrom)
            {
                // In order: the next default is overwritten whole. A point already shown owns its
                // slots; any other index may reach a point still waiting, so those are written first.
                if (i == defaultsFrom) { if (++defaultsFrom == defaultsTo) defaultsFrom = defaultsTo = 0; }
                else if (i < 0 || i > defaultsFrom) ShowDefaults();
            }
            Write(i, value);
            posDirty = colorsDirty = textureOffsetDirty = widthDirty = true;
        }
    }

    private PolylineVertex Read(int i)
    {
        var v = i * vertsStride;
        return new PolylineVertex(pos[v], blockColors[i], uvs2[v].X, uvs0[v].X);
    }

    /// <summary>
    /// Each role is two runs of five vertices (side 1 of one block, side 0 of another), so every stream
    /// is written run by run. The four blocks are checked once; the runs are written unchecked.
    /// </summary>
    private void Write(int i, in PolylineVertex value)
    {
        var t = vtopo[i];
        CheckBlocks(t);
        WritePositionUnchecked(t, value.position);
        var c = value.color;
        WriteColorUnchecked(t, c, ColorBytes.ToBytes(c));
        Run5(ref At(uvs3, t.prev * 10), Unsafe.As<Color, Vector4>(ref c));
        Run5(ref At(uvs3, t.cur * 10 + 5), Unsafe.As<Color, Vector4>(ref c));
        float w = value.width, o = value.textureOffset;
        WriteX5(ref At(uvs2, t.prev * 10 + 5), w);
        WriteX5(ref At(uvs2, t.cur * 10), w);
        WriteX5(ref At(uvs0, t.prev * 10 + 5), o);
        WriteX5(ref At(uvs0, t.cur * 10), o);
        WriteNextWidthUnchecked(t, w);
        WriteOtherEndOffsetUnchecked(t, o);
    }

    private void CheckBlocks(in VertexTopology t)
    {
        // Every stream holds vtopo.Length blocks.
        var blocks = (uint)vtopo.Length;
        if ((uint)t.prev2 >= blocks || (uint)t.prev >= blocks || (uint)t.cur >= blocks || (uint)t.next >= blocks)
            throw new IndexOutOfRangeException();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ref T At<T>(T[] a, int index) => ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(a), index);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Run5<T>(ref T a, T v)
    {
        a = v;
        Unsafe.Add(ref a, 1) = v;
        Unsafe.Add(ref a, 2) = v;
        Unsafe.Add(ref a, 3) = v;
        Unsafe.Add(ref a, 4) = v;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Run4<T>(ref T a, T v)
    {
        a = v;
        Unsafe.Add(ref a, 1) = v;
        Unsafe.Add(ref a, 2) = v;
        Unsafe.Add(ref a, 3) = v;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void WriteX5(ref Vector4 a, float x)
    {
        a.X = x;
        Unsafe.Add(ref a, 1).X = x;
        Unsafe.Add(ref a, 2).X = x;
        Unsafe.Add(ref a, 3).X = x;
        Unsafe.Add(ref a, 4).X = x;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void WriteY4(ref Vector4 a, float y)
    {
        a.Y = y;
        Unsafe.Add(ref a, 1).Y = y;
        Unsafe.Add(ref a, 2).Y = y;
        Unsafe.Add(ref a, 3).Y = y;
    }

    private void WritePositionUnchecked(in VertexTopology t, Vector3 position)
    {
        Run5(ref At(pos, t.prev * 10 + 5), position);
        Run5(ref At(pos, t.cur * 10), position);
        // The roles skip the vertex at each side's own point (k = 0 and 5).
        Run4(ref At(norm, t.prev2 * 10 + 6), position);
        Run4(ref At(norm, t.prev * 10 + 1), position);
        var tangent = new Vector4(position, 0f);
        Run4(ref At(tan, t.cur * 10 + 6), tangent);
        Run4(ref At(tan, t.next * 10 + 1), tangent);
    }

    private void WriteColorUnchecked(in VertexTopology t, Color color, Color32 bytes)
    {
        Run5(ref At(colors, t.prev * 10 + 5), bytes);
        Run5(ref At(colors, t.cur * 10), bytes);
        At(blockColors, t.cur) = color;
    }

    private void WriteNextWidthUnchecked(in VertexTopology t, float width)
    {
        WriteY4(ref At(uvs2, t.prev2 * 10 + 6), width);
        WriteY4(ref At(uvs2, t.prev * 10 + 1), width);
    }

    private void WriteOtherEndOffsetUnchecked(in VertexTopology t, float offset)
    {
        ref var a = ref At(uvs0, t.prev * 10 + 1);
        a.Y = offset;
        Unsafe.Add(ref a, 2).Y = offset;
        ref var b = ref At(uvs0, t.cur * 10 + 6);
        b.Y = offset;
        Unsafe.Add(ref b, 2).Y = offset;
    }

    /// <summary>Writes the constructor's default into the points still waiting for it.</summary>
    private void ShowDefaults()
    {
        if (defaultsTo <= defaultsFrom) return;
        int from = defaultsFrom, to = defaultsTo;
        defaultsFrom = defaultsTo = 0;
        for (var i = from; i < to; i++) Write(i, new PolylineVertex(Vector3.Zero, Color.white, 1f, i));
        posDirty = colorsDirty = textureOffsetDirty = widthDirty = true;
    }

    private bool IsWaitingForDefault(int i) => defaultsFrom <= i && i < defaultsTo;

    public Vector3 GetPosition(int i) => mpos[i * vertsStride];
    public Color GetColor(int i)
    {
        ShowDefaults();
        return blockColors[i];
    }
    public float GetDistance(int i) => muvs0[i * vertsStride].X;

    public void SetPosition(int i, Vector3 position)
    {
        ShowDefaults();
        var t = vtopo[i];
        CheckBlocks(t);
        WritePositionUnchecked(t, position);
        posDirty = true;
    }

    public void SetColor(int i, Color color)
    {
        ShowDefaults();
        var t = vtopo[i];
        CheckBlocks(t);
        WriteColorUnchecked(t, color, ColorBytes.ToBytes(color));
        colorsDirty = true;
    }

    public void SetAlpha(int i, float alpha)
    {
        ShowDefaults();
        var t = vtopo[i];
        CheckBlocks(t);
        // Bytes are converted channel by channel, so the alpha byte alone changes.
        var a = ColorBytes.ToBytes(new Color(0f, 0f, 0f, alpha)).a;
        ref var prev = ref At(colors, t.prev * 10 + 5);
        ref var cur = ref At(colors, t.cur * 10);
        for (var k = 0; k < 5; k++)
        {
            Unsafe.Add(ref prev, k).a = a;
            Unsafe.Add(ref cur, k).a = a;
        }
        At(blockColors, t.cur).a = alpha;
        colorsDirty = true;
    }

    /// <summary>Writes the width into every vertex the indexer writes it into (own and "next" slots).</summary>
    public void SetWidth(int i, float width)
    {
        if (WriteClosing(i, width, uvs2)) { widthDirty = true; return; }
        if (i == _count && _count > 0) return;
        ShowDefaults();
        var t = vtopo[i];
        CheckBlocks(t);
        WriteX5(ref At(uvs2, t.prev * 10 + 5), width);
        WriteX5(ref At(uvs2, t.cur * 10), width);
        WriteNextWidthUnchecked(t, width);
        widthDirty = true;
    }

    public void SetTextureOffset(int i, float offset)
    {
        if (WriteClosing(i, offset, uvs0)) { textureOffsetDirty = true; return; }
        if (i == _count && _count > 0) return;
        ShowDefaults();
        var t = vtopo[i];
        CheckBlocks(t);
        WriteX5(ref At(uvs0, t.prev * 10 + 5), offset);
        WriteX5(ref At(uvs0, t.cur * 10), offset);
        WriteOtherEndOffsetUnchecked(t, offset);
        textureOffsetDirty = true;
    }

    /// <summary>The value at the end of the closing segment; only a closed line has one.</summary>
    private bool WriteClosing(int i, float value, Vector4[] channel)
    {
        if (i != _count || _count <= 0 || !_isClosed) return false;
        // These slots are point 0's; its default, if still waiting, goes first.
        if (IsWaitingForDefault(0))
        {
            Write(0, new PolylineVertex(Vector3.Zero, Color.white, 1f, 0f));
            if (++defaultsFrom == defaultsTo) defaultsFrom = defaultsTo = 0;
        }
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
        ShowDefaults();
        var total = 0f;
        SetTextureOffset(0, 0f);
        for (var i = 1; i < _count; i++)
        {
            total += Vector3.Distance(pos[(i - 1) * vertsStride], pos[i * vertsStride]) * distanceMultiplier;
            SetTextureOffset(i, total);
        }
        if (_isClosed)
            SetTextureOffset(_count, total + Vector3.Distance(pos[(_count - 1) * vertsStride], pos[0]) * distanceMultiplier);
        textureOffsetDirty = true;
    }
}
