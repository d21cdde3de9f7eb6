using System.Numerics;
using System.Runtime.InteropServices;
using Platform;

namespace Vectrill;

public partial class Polyline
{
    /// <summary>Corner code of each of the ten vertices of a block (side 0 negative, side 1 positive).</summary>
    public static ReadOnlySpan<int> CornerCodes => new[] { -1, -2, -3, -4, -5, 1, 2, 3, 4, 5 };

    protected override void SetCapacity(int prevCapacity)
    {
        var verts = capacity * vertsStride;
        Array.Resize(ref vtopo, capacity);
        Array.Resize(ref mpos, verts);
        Array.Resize(ref mtan, verts);
        Array.Resize(ref mnorm, verts);
        Array.Resize(ref mcolors, verts);
        Array.Resize(ref muvs0, verts);
        Array.Resize(ref muvs1, verts);
        Array.Resize(ref muvs2, verts);
        Array.Resize(ref muvs3, verts);
        Array.Resize(ref mtriangles, capacity * trisStride);
        for (var i = prevCapacity; i < capacity; i++)
        {
            var v = i * vertsStride;
            for (var k = 0; k < vertsStride; k++) muvs1[v + k] = new Vector4(CornerCodes[k], TypeHidden, 0, 0);
            var ti = i * trisStride;
            for (var k = 0; k < trisStride; k++) mtriangles[ti + k] = v + triPattern[k];
        }
        colorBlocks.MarkAll();
        SetDirtyAttributes();
    }

    protected override void SetCount(int prevCount)
    {
        var n = _count;
        var lo = Math.Clamp(Math.Min(prevCount, n) - 3, 0, capacity);
        var hi = Math.Clamp(Math.Max(prevCount, n) + 2, 0, capacity);
        dirtyTopoIndices.Set(n, lo, hi);

        foreach (var j in dirtyTopoIndices)
        {
            vtopo[j] = VertexTopology.For(j, n);
            SetSideType(j, 0, j < n ? TypeDrawn : TypeHidden);
            SetSideType(j, 1, j < n ? TypeDrawn : TypeHidden);
        }
        if (n > 0 && !_isClosed)
        {
            SetSideType(0, 0, TypeCap);
            var last = Math.Max(n - 1, 0);
            SetSideType(last, 0, TypeHidden);
            SetSideType(last, 1, TypeHidden);
            SetSideType(Math.Max(n - 2, 0), 1, TypeCap);
        }

        // New points are written once, with their final roles; the dirty points below them are
        // rewritten to reach their new roles (point 0, always dirty, among them).
        var grownFrom = n;
        if (n > prevCount)
        {
            grownFrom = Math.Max(prevCount, 0);
            if (!fillingFromConstructor)
            {
                var copy = prevCount > 0 ? this[prevCount - 1] : new PolylineVertex(Vector3.Zero, Color.white, 1f, 0f);
                for (var k = grownFrom; k < n; k++) this[k] = copy;
            }
        }
        foreach (var j in dirtyTopoIndices)
            if (j < grownFrom) this[j] = this[j];

        var keep = _lastVertexTextureOffset;
        _lastVertexTextureOffset -= 1f;
        lastVertexTextureOffset = keep;
        visualTopologyIsDirty = true;
    }

    private void SetSideType(int block, int side, int type)
    {
        var v = block * vertsStride + side * 5;
        for (var k = 0; k < 5; k++) muvs1[v + k].Y = type;
    }

    /// <summary>Point type (0 drawn, 1 cap, 2 hidden) of one side of a block.</summary>
    public int GetSideType(int block, int side) => (int)muvs1[block * vertsStride + side * 5].Y;

    public override void PreDraw()
    {
        base.PreDraw();
        var m = mesh;
        if (m == null) return;
        if (topologyIsDirty) m.Clear();
        if (posDirty)
        {
            m.Vertices = mpos;
            m.Normals = mnorm;
            m.Tangents = mtan;
            posDirty = false;
            boundsDirty = true;
            if (_autoTextureOffset) RecalculateTextureOffsets();
        }
        if (colorsDirty)
        {
            if (colorUpload.Length != mcolors.Length)
            {
                colorUpload = new Color32[mcolors.Length];
                colorBlocks.MarkAll();
            }
            colorBlocks.Flush(vertsStride, mcolors.Length, convertColors ??= ConvertColors);
            m.Colors = colorUpload;
            m.SetUVs(3, muvs3, 4);
            colorsDirty = false;
        }
        if (textureOffsetDirty) { m.SetUVs(0, muvs0, 2); textureOffsetDirty = false; }
        if (widthDirty) { m.SetUVs(2, muvs2, 2); widthDirty = false; }
        if (topologyIsDirty)
        {
            m.SetUVs(1, muvs1, 2);
            m.Indices = mtriangles;
            topologyIsDirty = visualTopologyIsDirty = false;
        }
        else if (visualTopologyIsDirty)
        {
            m.SetUVs(1, muvs1, 2);
            visualTopologyIsDirty = false;
        }
        UpdateBounds();
    }

    private Action<int, int>? convertColors;

    private void ConvertColors(int start, int len)
    {
        ColorBytes.Convert(mcolors.AsSpan(start, len), colorUpload.AsSpan(start, len));
    }

    /// <summary>Distance in the XY plane of the polyline's space to its nearest drawn segment.</summary>
    public override float GetDistanceXY(Vector2 point, ref int segmentIdx, ref float segmentPersentage)
    {
        var result = float.MaxValue;
        var last = _isClosed ? _count - 1 : _count - 2;
        for (var j = 0; j <= last; j++)
        {
            var a = mpos[j * vertsStride];
            var b = j + 1 == _count ? mpos[_count * vertsStride - 5] : mpos[(j + 1) * vertsStride];
            var d = Edge2D.GetDistance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), point, out var lv);
            if (d >= result) continue;
            result = d;
            segmentIdx = j;
            segmentPersentage = lv;
        }
        return result;
    }

    protected override string MissingLoadRecordMessage => "Polyline.SetSerializableData (inputData)  inputData == null )";

    protected override string MissingSaveRecordMessage => "Polyline.GetSerializableData (outputData)  outputData == null";

    protected override void LoadSerialization(SerializationData_VectrillDrawcall r)
    {
        base.LoadSerialization(r);
        if (r is not SerializationData_Polyline p) return;
        textureOffset = p.textureOffset;
        isClosed = p.isClosed;
        _lastVertexTextureOffset -= 0.1f;
        lastVertexTextureOffset = p.lastVertexTextureOffset;
    }

    protected override void SaveSerialization(SerializationData_VectrillDrawcall r)
    {
        base.SaveSerialization(r);
        if (r is not SerializationData_Polyline p) return;
        p.isClosed = _isClosed;
        p.textureOffset = _textureOffset;
        p.lastVertexTextureOffset = _lastVertexTextureOffset;
    }

    /// <summary>Draws the line once per matrix.</summary>
    public void DrawInstanced(IReadOnlyList<Matrix4x4> matrices)
    {
        if (_disposed) return;
        PreDraw();
        var m = material;
        if (m == null || mesh == null) return;
        m.EnableKeyword("INSTANCING_ON");
        foreach (var matrix in matrices) Graphics.DrawMesh(mesh, matrix, m, 0, null, m.RenderQueue);
    }

    public void SetTransparentProperty(TransparentPropertyBlock block) { }

    public PolylineSerializableData? GetSerializableData() => null;
}
