/*
 * Gathers triangles on the CPU in four parallel lists and sends them to one StreamSet that is
 * reused from batch to batch. AddQuad and AddStrip append vertices plus indices shifted past those
 * already held, so separate shapes share one index list. Upload copies the lists to the GPU but
 * does not empty them; Clear does that before the next batch.
 */
using System.Numerics;

namespace Platform.Desktop.Gl;

/// <summary>CPU-built triangles (sprites, particles, strips) gathered until the drawing state changes.</summary>
internal sealed unsafe class GeometryBatch : IDisposable
{
    public readonly List<Vector3> Positions = new(1024);
    public readonly List<Vector2> Uvs = new(1024);
    public readonly List<Color32> Colors = new(1024);
    public readonly List<int> Indices = new(1536);
    /// <summary>
    /// Creating the set makes a vertex array, so a GL context must be current when the batch is
    /// constructed. Upload fills only position, first UV and colour; the other streams stay absent
    /// and StreamSet.Bind gives them constants.
    /// </summary>
    private readonly StreamSet set = new(8);

    public int VertexCount => Positions.Count;
    public bool IsEmpty => Indices.Count == 0;

    public void Clear()
    {
        Positions.Clear();
        Uvs.Clear();
        Colors.Clear();
        Indices.Clear();
    }

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        var i = Positions.Count;
        Positions.Add(a); Positions.Add(b); Positions.Add(c); Positions.Add(d);
        Uvs.Add(uvMin); Uvs.Add(new Vector2(uvMax.X, uvMin.Y)); Uvs.Add(uvMax); Uvs.Add(new Vector2(uvMin.X, uvMax.Y));
        Colors.Add(color); Colors.Add(color); Colors.Add(color); Colors.Add(color);
        // Both triangles share the a-c diagonal: with 4 vertices already held, the indices are 4,
        // 5, 6 and 4, 6, 7.
        Indices.Add(i); Indices.Add(i + 1); Indices.Add(i + 2);
        Indices.Add(i); Indices.Add(i + 2); Indices.Add(i + 3);
    }

    public void AddStrip(StripMesh strip, Color tint)
    {
        var baseIndex = Positions.Count;
        for (var i = 0; i < strip.Positions.Count; i++)
        {
            Positions.Add(strip.Positions[i]);
            Uvs.Add(strip.Uvs[i]);
            Colors.Add(strip.Colors[i] * tint);
        }
        foreach (var k in strip.Indices) Indices.Add(baseIndex + k);
    }

    /// <summary>Uploads the gathered triangles and returns the buffers to draw from.</summary>
    public (StreamSet set, int count) Upload()
    {
        // These spans look straight into the lists' storage, so nothing may be added to the lists
        // until the uploads are done.
        var pos = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Positions);
        var uv = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Uvs);
        var col = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Colors);
        var idx = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Indices);
        fixed (Vector3* p = pos) set.UploadStream(GpuProgram.APosition, p, pos.Length * 12, 3, GlApi.Float, false);
        fixed (Vector2* p = uv) set.UploadStream(GpuProgram.AUv0, p, uv.Length * 8, 2, GlApi.Float, false);
        fixed (Color32* p = col) set.UploadStream(GpuProgram.AColor, p, col.Length * 4, 4, GlApi.UnsignedByte, true);
        fixed (int* p = idx) set.UploadIndices(p, idx.Length);
        return (set, idx.Length);
    }

    public void Dispose() => set.Dispose();
}
