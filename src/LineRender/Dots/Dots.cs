/*
 * Keeps a batch of sprites as parallel vertex arrays and uploads the changed ones to a mesh. The
 * setters write four equal or mirrored vertex entries per dot and raise a dirty flag; PreDraw
 * later uploads each flagged array whole and lowers its flag. SetCapacity resizes the arrays and
 * fills in the new dots, while SetCount switches dots on or off without moving data. An atlas has
 * to be assigned before the arrays grow, because new dots get their cell from it.
 */
using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>
/// Screen-facing sprites in one draw call. Dot i is vertices 4i..4i+3 at its anchor; the normals carry
/// the corner offsets and the on/off switch, channel 0 the atlas cell, channel 1 the pixel offset.
/// </summary>
public sealed class Dots : PrimitivesGroup
{
    public const int vertsStride = 4;
    public const int trisStride = 6;

    internal Vector3[] mpos = Array.Empty<Vector3>();
    internal Vector3[] mnorm = Array.Empty<Vector3>();
    internal Color[] mcolors = Array.Empty<Color>();
    internal Vector4[] muvs0 = Array.Empty<Vector4>();
    internal Vector4[] muvs2 = Array.Empty<Vector4>();
    /// <summary>
    /// One entry per dot, holding the index as requested, before wrapping, so PreDraw can wrap it
    /// again for an atlas with another cell count.
    /// </summary>
    internal int[] rectIDs = Array.Empty<int>();
    internal int[] mtriangles = Array.Empty<int>();
    internal bool posDirty, colorsDirty, normalsOrWidthDirty, uvsDirty, uvs2Dirty, topologyDirty;
    internal int atlasModificationsHash;
    private DotsAtlas _atlas = null!;
    /// <summary>
    /// Corners of a new dot: 10 by 10 in size, with Z = 1 meaning switched on. The order is top
    /// left, bottom left, bottom right, top right, and SetSize keeps to it.
    /// </summary>
    private readonly Vector3 np0 = new(-5, 5, 1), np1 = new(-5, -5, 1), np2 = new(5, -5, 1), np3 = new(5, 5, 1);
    private readonly Color whiteColor = new(1, 1, 1, 1);
    private bool _pixelPerfect;
    private Color32[] colorUpload = Array.Empty<Color32>();

    public Dots(SerializationData_Dots? data) => LoadSerializationData(data);

    public Dots(int count)
    {
        // Comes before count because SetCapacity reads _atlas while it fills new dots, and the
        // field starts out null.
        atlas = DotsAtlas.Default;
        this.count = count;
    }

    public Dots(int count, bool transparent)
    {
        atlas = DotsAtlas.Default;
        this.transparent = transparent;
        this.count = count;
    }

    public Dots(string name, int count, DotsAtlas? atlas)
    {
        this.name = name;
        this.atlas = atlas;
        this.count = count;
    }

    public Dots(int count, DotsAtlas? atlas)
    {
        this.atlas = atlas;
        this.count = count;
    }

    public Dots(int count, DotsAtlas? atlas, bool transparent)
    {
        this.atlas = atlas;
        this.transparent = transparent;
        this.count = count;
    }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public DotsAtlas atlas
    {
        get => _atlas;
        set
        {
            if (value == null)
            {
                _atlas = DotsAtlas.Default;
                // One less than the atlas's own hash can't match it, so the next PreDraw rewrites
                // the cells of the dots below count.
                atlasModificationsHash = _atlas.modificationHash - 1;
            }
            else if (!ReferenceEquals(value, _atlas))
            {
                _atlas = value;
                atlasModificationsHash = value.modificationHash - 1;
            }
        }
    }

    public bool pixelPerfect
    {
        get => _pixelPerfect;
        // The shader name depends on this flag, so a change has to reset the material.
        set { if (_pixelPerfect == value) return; _pixelPerfect = value; ResetMaterial(); }
    }

    /// <summary>
    /// At this count the arrays hold 640000 vertices and 960000 indices.
    /// </summary>
    public override int maxCount => 160000;

    public override string opaqueShaderName() => ShaderName(false);

    public override string transparentShaderName() => ShaderName(true);

    /// <summary>
    /// The world-space modes ignore pixelPerfect. A transparent batch in WorldspaceXY mode gives
    /// "Hidden/DotsTransparentWorldspaceXY".
    /// </summary>
    private string ShaderName(bool transparent)
    {
        var part = _widthMode switch
        {
            WidthMode.WorldspaceBillboard => "WorldspaceBillboard",
            WidthMode.WorldspaceXY => "WorldspaceXY",
            _ => _pixelPerfect ? "PixelPerfectBillboard" : "PixelBillboard",
        };
        return (transparent ? "Hidden/DotsTransparent" : "Hidden/Dots") + part;
    }

    public override void SetDirtyAttributes()
    {
        boundsDirty = true;
        posDirty = colorsDirty = normalsOrWidthDirty = uvsDirty = uvs2Dirty = topologyDirty = true;
    }

    public override void GetStatistic(ref int linesCount, ref int totallinesCount, ref int dotsCount, ref int totalDotsCount,
        ref int polylinesCount, ref int totalPolylineVerticesCount)
    {
        // The batch itself counts once; its dots are added whether they are switched on or off.
        dotsCount += 1;
        totalDotsCount += _count;
    }

    public bool validateDotIdx(int i) => true;

    /// <summary>
    /// The index is not compared with count: one from count up to capacity - 1 writes to a spare
    /// dot, and one beyond that fails on the array access.
    /// </summary>
    public void SetPosition(int i, Vector3 position)
    {
        var v = i * vertsStride;
        mpos[v] = mpos[v + 1] = mpos[v + 2] = mpos[v + 3] = position;
        posDirty = true;
    }

    public void SetPositionAndWidth(int i, Vector3 position, float width)
    {
        SetPosition(i, position);
        SetSize(i, new Vector2(width, width));
    }

    public void SetWidth(int i, float width) => SetSize(i, new Vector2(width, width));

    public void SetSize(int i, Vector2 size2d)
    {
        var v = i * vertsStride;
        float hx = size2d.X / 2f, hy = size2d.Y / 2f;
        // Z is carried over since it holds the on/off switch, so resizing a hidden dot leaves it
        // hidden. A size of (10, 6) puts this corner at (-5, 3) and the opposite one at (5, -3).
        mnorm[v] = new Vector3(-hx, hy, mnorm[v].Z);
        mnorm[v + 1] = new Vector3(-hx, -hy, mnorm[v + 1].Z);
        mnorm[v + 2] = new Vector3(hx, -hy, mnorm[v + 2].Z);
        mnorm[v + 3] = new Vector3(hx, hy, mnorm[v + 3].Z);
        normalsOrWidthDirty = true;
    }

    public void SetPixelOffset(int i, Vector2 pixelOffset)
    {
        var v = i * vertsStride;
        var o = new Vector4(pixelOffset, 0, 0);
        muvs2[v] = muvs2[v + 1] = muvs2[v + 2] = muvs2[v + 3] = o;
        uvs2Dirty = true;
    }

    public void SetColor(int i, Color color)
    {
        var v = i * vertsStride;
        mcolors[v] = mcolors[v + 1] = mcolors[v + 2] = mcolors[v + 3] = color;
        colorsDirty = true;
    }

    public Color GetColor(int i) => mcolors[i * vertsStride];

    /// <summary>Shows cell rectIndex wrapped into the atlas (a negative index counts from the end).</summary>
    public void SetRectIndex(int i, int rectIndex)
    {
        rectIDs[i] = rectIndex;
        WriteCell(i, MathUtility.RoundedArrayIdx(rectIndex, _atlas.CellCount));
    }

    /// <summary>
    /// Wraps with a plain remainder, which keeps the sign in C#, so rectIndex must not be negative.
    /// With 256 cells, 300 shows cell 44; an atlas without cells passes 0, which WriteCell never
    /// looks up.
    /// </summary>
    public void SetRectIndexUnchecked(int i, int rectIndex)
    {
        rectIDs[i] = rectIndex;
        var n = _atlas.CellCount;
        WriteCell(i, n > 0 ? rectIndex % n : 0);
    }

    /// <summary>
    /// Expects a cell already wrapped into the atlas. When the atlas has no cells, the coordinates
    /// become zero instead of being looked up.
    /// </summary>
    private void WriteCell(int i, int cell)
    {
        var v = i * vertsStride;
        var rects = _atlas.rects;
        if (rects.Length == 0)
        {
            muvs0[v] = muvs0[v + 1] = muvs0[v + 2] = muvs0[v + 3] = Vector4.Zero;
        }
        else
        {
            var r = rects[cell];
            muvs0[v] = new Vector4(r.v0, 0, 0);
            muvs0[v + 1] = new Vector4(r.v1, 0, 0);
            muvs0[v + 2] = new Vector4(r.v2, 0, 0);
            muvs0[v + 3] = new Vector4(r.v3, 0, 0);
        }
        uvsDirty = true;
    }

    public void SetEnabled(int i, bool enabled) => SetEnabledUnchecked(i, enabled);

    public void SetEnabledUnchecked(int i, bool enabled)
    {
        var v = i * vertsStride;
        var e = enabled ? 1f : 0f;
        // Only Z changes, so a dot that is switched off keeps its size and gets it back when
        // switched on again.
        mnorm[v].Z = mnorm[v + 1].Z = mnorm[v + 2].Z = mnorm[v + 3].Z = e;
        normalsOrWidthDirty = true;
    }

    public Dot this[int i]
    {
        get
        {
            var v = i * vertsStride;
            // The fourth corner is (+half width, +half height), so doubling it returns the size
            // without any sign change.
            var n3 = mnorm[v + 3];
            return new Dot
            {
                enabled = mnorm[v].Z == 1f,
                position = mpos[v],
                size2d = new Vector2(n3.X, n3.Y) * 2f,
                rectIndex = rectIDs[i],
                color = mcolors[v],
                offset = new Vector2(muvs2[v].X, muvs2[v].Y),
            };
        }
        set
        {
            // SetSize leaves Z alone and SetEnabledUnchecked writes nothing else, so neither
            // undoes the other. Every dirty flag for vertex data is raised, even if one field
            // differs.
            SetPosition(i, value.position);
            SetSize(i, value.size2d);
            SetEnabledUnchecked(i, value.enabled);
            SetRectIndex(i, value.rectIndex);
            SetColor(i, value.color);
            SetPixelOffset(i, value.offset);
        }
    }

    /// <summary>Index of the dot nearest in x and y; dist is written only when a dot is found.</summary>
    public int GetNearestXY(Vector2 point, ref float dist)
    {
        var best = float.MaxValue;
        var idx = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = mpos[i * vertsStride];
            var d = Vector2.Distance(new Vector2(p.X, p.Y), point);
            if (d >= best) continue;
            best = d;
            idx = i;
            dist = d;
        }
        return idx;
    }

    protected override void SetCapacity(int prevCapacity)
    {
        var verts = capacity * vertsStride;
        Array.Resize(ref mpos, verts);
        Array.Resize(ref mnorm, verts);
        Array.Resize(ref mcolors, verts);
        Array.Resize(ref muvs0, verts);
        Array.Resize(ref muvs2, verts);
        Array.Resize(ref rectIDs, capacity);
        Array.Resize(ref mtriangles, capacity * trisStride);
        // Starts at the old capacity, so existing dots keep their data; when shrinking, the loop
        // does not run.
        for (var i = prevCapacity; i < capacity; i++)
        {
            var v = i * vertsStride;
            mnorm[v] = np0;
            mnorm[v + 1] = np1;
            mnorm[v + 2] = np2;
            mnorm[v + 3] = np3;
            mcolors[v] = mcolors[v + 1] = mcolors[v + 2] = mcolors[v + 3] = whiteColor;
            var t = i * trisStride;
            // Two triangles share the diagonal from the first to the third corner: dot 1 gets 4,
            // 5, 6 and 4, 6, 7.
            mtriangles[t] = v;
            mtriangles[t + 1] = v + 1;
            mtriangles[t + 2] = v + 2;
            mtriangles[t + 3] = v;
            mtriangles[t + 4] = v + 2;
            mtriangles[t + 5] = v + 3;
            SetRectIndexUnchecked(i, 0);
        }
        SetDirtyAttributes();
    }

    protected override void SetCount(int prevCount)
    {
        // Covers the whole capacity, so dots past count are hidden, and a dot below count comes on
        // even if it had been switched off by hand.
        for (var i = 0; i < capacity; i++) SetEnabledUnchecked(i, i < _count);
    }

    public override void PreDraw()
    {
        base.PreDraw();
        var m = mesh;
        if (m == null) return;
        // Clearing drops the old mesh data, so everything must be uploaded again below;
        // SetDirtyAttributes ensures that by raising the other flags together with this one.
        if (topologyDirty) m.Clear();
        if (_atlas.modificationHash != atlasModificationsHash)
        {
            // Runs before the uvsDirty test because SetRectIndex raises that flag, which gets the
            // new cells uploaded in this same call.
            for (var i = 0; i < _count; i++) SetRectIndex(i, rectIDs[i]);
            atlasModificationsHash = _atlas.modificationHash;
        }
        texture = _atlas.texture;
        if (posDirty) { m.Vertices = mpos; boundsDirty = true; posDirty = false; }
        if (colorsDirty)
        {
            // The conversion buffer is kept between draws and replaced only when the vertex count
            // changes.
            if (colorUpload.Length != mcolors.Length) colorUpload = new Color32[mcolors.Length];
            ColorBytes.Convert(mcolors, colorUpload);
            m.Colors = colorUpload;
            colorsDirty = false;
        }
        if (uvsDirty) { m.SetUVs(0, muvs0, 2); uvsDirty = false; }
        if (normalsOrWidthDirty) { m.Normals = mnorm; normalsOrWidthDirty = false; }
        if (uvs2Dirty) { m.SetUVs(1, muvs2, 2); uvs2Dirty = false; }
        // Indices go last, when the vertices they refer to are already in the mesh.
        if (topologyDirty) { m.Indices = mtriangles; topologyDirty = false; }
        UpdateBounds();
    }

    protected override string MissingLoadRecordMessage => "Dots.SetSerializableData (inputData)  data == null";

    protected override string MissingSaveRecordMessage => "Dots.GetSerializableData (outputData)  data == null";

    protected override void LoadSerialization(SerializationData_VectrillDrawcall r)
    {
        base.LoadSerialization(r);
        if (r is not SerializationData_Dots d) return;
        // Assigning through the property turns a missing atlas into the default one and marks the
        // cells for rewriting.
        atlas = d.atlas;
        texture = _atlas.texture;
        pixelPerfect = d.pixelPerfect;
    }

    protected override void SaveSerialization(SerializationData_VectrillDrawcall r)
    {
        base.SaveSerialization(r);
        if (r is not SerializationData_Dots d) return;
        d.atlas = _atlas;
        d.pixelPerfect = _pixelPerfect;
    }
}
