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
        // Waiting defaults go into the blocks of their present roles before those change.
        ShowDefaults();
        var verts = capacity * vertsStride;
        Array.Resize(ref vtopo, capacity);
        Array.Resize(ref blockColors, capacity);
        if (pos.Length == 0)
        {
            // A first allocation: the points (or their defaults) write every vertex of blocks below the
            // count in these four streams, and SetCount all of channel 1, so only the rest is cleared.
            var used = Math.Clamp(_count, 0, capacity) * vertsStride;
            pos = Uncleared<Vector3>(verts, used);
            colors = Uncleared<Color32>(verts, used);
            uvs3 = Uncleared<Vector4>(verts, used);
            uvs1 = Uncleared<Vector4>(verts, verts);
        }
        else
        {
            Array.Resize(ref pos, verts);
            Array.Resize(ref colors, verts);
            Array.Resize(ref uvs1, verts);
            Array.Resize(ref uvs3, verts);
        }
        Array.Resize(ref tan, verts);
        Array.Resize(ref norm, verts);
        Array.Resize(ref uvs0, verts);
        Array.Resize(ref uvs2, verts);
        triangles = PolylineTriangles.For(capacity);
        // Channel 1 of the new blocks is written by the SetCount that follows (the count setter calls
        // both), once, with the types they get there.
        if (capacity > prevCapacity) untypedFrom = Math.Min(untypedFrom, prevCapacity);
        SetDirtyAttributes();
    }

    private static T[] Uncleared<T>(int length, int clearFrom) where T : struct
    {
        var a = GC.AllocateUninitializedArray<T>(length);
#if DEBUG
        // Small arrays come cleared anyway; a pattern makes a vertex nobody wrote show in the tests.
        MemoryMarshal.AsBytes(a.AsSpan(0, clearFrom)).Fill(0xA5);
#endif
        a.AsSpan(clearFrom).Clear();
        return a;
    }

    protected override void SetCount(int prevCount)
    {
        var n = _count;
        if (n != prevCount) ShowDefaults();
        var lo = Math.Clamp(Math.Min(prevCount, n) - 3, 0, capacity);
        var hi = Math.Clamp(Math.Max(prevCount, n) + 2, 0, capacity);
        dirtyTopoIndices.Set(n, lo, hi);

        for (var j = Math.Min(untypedFrom, capacity); j < capacity; j++)
            if (!dirtyTopoIndices.Contains(j)) WriteBlockType(j, TypeHidden);
        untypedFrom = int.MaxValue;
        foreach (var j in dirtyTopoIndices)
        {
            vtopo[j] = 2 <= j && j < n - 1 ? new VertexTopology(j - 2, j - 1, j, j + 1) : VertexTopology.For(j, n);
            WriteBlockType(j, j < n ? TypeDrawn : TypeHidden);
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
        // rewritten to reach their new roles (point 0, always dirty, among them). Points still waiting
        // for their default are left to it: the count is unchanged, so are their roles.
        var grownFrom = n;
        if (n > prevCount)
        {
            grownFrom = Math.Max(prevCount, 0);
            if (!fillingFromConstructor)
            {
                var copy = prevCount > 0 ? Read(prevCount - 1) : new PolylineVertex(Vector3.Zero, Color.white, 1f, 0f);
                for (var k = grownFrom; k < n; k++) Write(k, copy);
                posDirty = colorsDirty = textureOffsetDirty = widthDirty = true;
            }
        }
        foreach (var j in dirtyTopoIndices)
            if (j < grownFrom && !IsWaitingForDefault(j))
            {
                Write(j, Read(j));
                posDirty = colorsDirty = textureOffsetDirty = widthDirty = true;
            }

        var keep = _lastVertexTextureOffset;
        _lastVertexTextureOffset -= 1f;
        lastVertexTextureOffset = keep;
        visualTopologyIsDirty = true;
    }

    // Channel 1 of a whole block for each point type: the corner codes and the type on both sides.
    private static readonly Vector4[][] blockTypes = MakeBlockTypes();

    private static Vector4[][] MakeBlockTypes()
    {
        var all = new Vector4[3][];
        for (var type = 0; type < 3; type++)
        {
            all[type] = new Vector4[vertsStride];
            for (var k = 0; k < vertsStride; k++) all[type][k] = new Vector4(CornerCodes[k], type, 0, 0);
        }
        return all;
    }

    private void WriteBlockType(int block, int type) => blockTypes[type].CopyTo(uvs1.AsSpan(block * vertsStride, vertsStride));

    private void SetSideType(int block, int side, int type)
    {
        var v = block * vertsStride + side * 5;
        for (var k = 0; k < 5; k++) uvs1[v + k].Y = type;
    }

    /// <summary>Point type (0 drawn, 1 cap, 2 hidden) of one side of a block.</summary>
    public int GetSideType(int block, int side) => (int)uvs1[block * vertsStride + side * 5].Y;

    public override void PreDraw()
    {
        ShowDefaults();
        base.PreDraw();
        var m = mesh;
        if (m == null) return;
        if (topologyIsDirty) m.Clear();
        if (posDirty)
        {
            m.Vertices = pos;
            m.Normals = norm;
            m.Tangents = tan;
            posDirty = false;
            boundsDirty = true;
            if (_autoTextureOffset) RecalculateTextureOffsets();
        }
        if (colorsDirty)
        {
            m.Colors = colors;
            m.SetUVs(3, uvs3, 4);
            colorsDirty = false;
        }
        if (textureOffsetDirty) { m.SetUVs(0, uvs0, 2); textureOffsetDirty = false; }
        if (widthDirty) { m.SetUVs(2, uvs2, 2); widthDirty = false; }
        if (topologyIsDirty)
        {
            m.SetUVs(1, uvs1, 2);
            m.Indices = triangles;
            topologyIsDirty = visualTopologyIsDirty = false;
        }
        else if (visualTopologyIsDirty)
        {
            m.SetUVs(1, uvs1, 2);
            visualTopologyIsDirty = false;
        }
        UpdateBounds();
    }

    /// <summary>Distance in the XY plane of the polyline's space to its nearest drawn segment.</summary>
    public override float GetDistanceXY(Vector2 point, ref int segmentIdx, ref float segmentPersentage)
    {
        ShowDefaults();
        var result = float.MaxValue;
        var last = _isClosed ? _count - 1 : _count - 2;
        for (var j = 0; j <= last; j++)
        {
            var a = pos[j * vertsStride];
            var b = j + 1 == _count ? pos[_count * vertsStride - 5] : pos[(j + 1) * vertsStride];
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
