using System.Numerics;

namespace Platform;

public enum MeshTopology { Triangles, Lines, Points }

/// <summary>Which vertex streams changed since the renderer last uploaded them.</summary>
[Flags]
public enum MeshStreams
{
    None = 0,
    Positions = 1, Normals = 2, Tangents = 4, Colors = 8,
    Uv0 = 16, Uv1 = 32, Uv2 = 64, Uv3 = 128,
    Indices = 256,
    All = 511,
}

/// <summary>
/// A dynamic mesh: positions, normals, tangents, colours and four texture-coordinate streams of up to
/// four components each, with 32-bit indices. Setting a stream marks only that stream for upload.
/// </summary>
public sealed class Mesh : Asset
{
    private Vector3[] positions = Array.Empty<Vector3>();
    private Vector3[] normals = Array.Empty<Vector3>();
    private Vector4[] tangents = Array.Empty<Vector4>();
    private Color32[] colors = Array.Empty<Color32>();
    private readonly Vector4[][] uvs = { Array.Empty<Vector4>(), Array.Empty<Vector4>(), Array.Empty<Vector4>(), Array.Empty<Vector4>() };
    private readonly int[] uvDims = { 2, 2, 2, 2 };
    private int[] indices = Array.Empty<int>();

    public MeshTopology Topology { get; set; } = MeshTopology.Triangles;
    public Bounds Bounds { get; set; }
    /// <summary>Marks a mesh that changes every frame (a hint for the renderer's buffers).</summary>
    public bool IsDynamic { get; set; }
    public MeshStreams Dirty { get; private set; } = MeshStreams.All;
    public int Version { get; private set; }

    public int VertexCount => positions.Length;

    public Vector3[] Vertices { get => positions; set { positions = value ?? Array.Empty<Vector3>(); Touch(MeshStreams.Positions); } }
    public Vector3[] Normals { get => normals; set { normals = value ?? Array.Empty<Vector3>(); Touch(MeshStreams.Normals); } }
    public Vector4[] Tangents { get => tangents; set { tangents = value ?? Array.Empty<Vector4>(); Touch(MeshStreams.Tangents); } }
    public Color32[] Colors { get => colors; set { colors = value ?? Array.Empty<Color32>(); Touch(MeshStreams.Colors); } }
    public int[] Indices { get => indices; set { indices = value ?? Array.Empty<int>(); Touch(MeshStreams.Indices); } }

    public Vector4[] GetUVs(int channel) => uvs[channel];
    public int GetUVDimension(int channel) => uvDims[channel];

    /// <summary>Sets a texture-coordinate stream with 2, 3 or 4 meaningful components.</summary>
    public void SetUVs(int channel, Vector4[] data, int dimension = 4)
    {
        uvs[channel] = data ?? Array.Empty<Vector4>();
        uvDims[channel] = Math.Clamp(dimension, 1, 4);
        Touch((MeshStreams)((int)MeshStreams.Uv0 << channel));
    }

    public void SetUVs(int channel, Vector2[] data) => SetUVs(channel, data.Select(v => new Vector4(v, 0, 0)).ToArray(), 2);

    public void SetUVs(int channel, Vector3[] data) => SetUVs(channel, data.Select(v => new Vector4(v, 0)).ToArray(), 3);

    /// <summary>Marks a stream changed after writing into its array in place.</summary>
    public void MarkDirty(MeshStreams streams) => Touch(streams);

    private void Touch(MeshStreams s)
    {
        Dirty |= s;
        Version++;
    }

    /// <summary>Called by the renderer after it uploaded the dirty streams.</summary>
    public void ClearDirty() => Dirty = MeshStreams.None;

    public void RecalculateBounds()
    {
        if (positions.Length == 0) { Bounds = default; return; }
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    public void Clear()
    {
        positions = Array.Empty<Vector3>();
        normals = Array.Empty<Vector3>();
        tangents = Array.Empty<Vector4>();
        colors = Array.Empty<Color32>();
        for (var i = 0; i < 4; i++) uvs[i] = Array.Empty<Vector4>();
        indices = Array.Empty<int>();
        Touch(MeshStreams.All);
    }
}
