/*
 * Keeps one StreamSet per mesh and refreshes it lazily when the mesh is about to be drawn. Prepare
 * finds or creates the entry, uploads the streams the mesh marks dirty, clears those marks and
 * returns the buffers, or null if the mesh cannot be drawn. The map holds its meshes strongly, so
 * an entry lasts until Collect finds its mesh destroyed or Dispose frees everything.
 */
using System.Numerics;

namespace Platform.Desktop.Gl;

/// <summary>GPU copies of meshes; each stream is uploaded again only when the mesh marked it changed.</summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private sealed class Entry
    {
        public required StreamSet Set;
        /// <summary>
        /// No mesh has -1 vertices, so the first Prepare sees a changed count and uploads every
        /// stream.
        /// </summary>
        public int Vertices = -1;
        public int IndexCount;
        public bool IndicesValid = true;
    }

    private readonly Dictionary<Mesh, Entry> map = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Running total that also counts streams found missing and marked absent.
    /// </summary>
    public int StreamUploads { get; private set; }

    /// <summary>The buffers of a mesh, brought up to date; null when it has nothing to draw.</summary>
    public (StreamSet set, int indexCount)? Prepare(Mesh mesh)
    {
        if (!map.TryGetValue(mesh, out var e))
        {
            e = new Entry { Set = new StreamSet(8) };
            map[mesh] = e;
        }
        var n = mesh.VertexCount;
        var dirty = mesh.Dirty;
        // A new vertex count makes every stream stale, even those not marked: going from 4 to 6
        // vertices would leave old buffers two entries short.
        if (n != e.Vertices) dirty = MeshStreams.All;
        if (dirty != MeshStreams.None)
        {
            var s = e.Set;
            if ((dirty & MeshStreams.Positions) != 0) Up(s, GpuProgram.APosition, mesh.Vertices, n, 3);
            if ((dirty & MeshStreams.Normals) != 0) Up(s, GpuProgram.ANormal, mesh.Normals, n, 3);
            if ((dirty & MeshStreams.Tangents) != 0) Up(s, GpuProgram.ATangent, mesh.Tangents, n, 4);
            if ((dirty & MeshStreams.Colors) != 0)
            {
                var c = mesh.Colors;
                // Colours that do not cover every vertex are marked absent, and StreamSet.Bind
                // then feeds opaque white.
                if (c.Length >= n && n > 0) fixed (Color32* p = c) s.UploadStream(GpuProgram.AColor, p, n * 4, 4, GlApi.UnsignedByte, true);
                else s.UploadStream(GpuProgram.AColor, null, 0, 0, 0, false);
                StreamUploads++;
            }
            // Channel ch has the flag Uv0 shifted left by ch and feeds stream AUv0 + ch, so
            // channel 2 goes to stream 6.
            for (var ch = 0; ch < 4; ch++)
                if ((dirty & (MeshStreams)((int)MeshStreams.Uv0 << ch)) != 0) Up(s, GpuProgram.AUv0 + ch, mesh.GetUVs(ch), n, 4);
            if ((dirty & MeshStreams.Indices) != 0)
            {
                var idx = mesh.Indices;
                fixed (int* p = idx) s.UploadIndices(p, idx.Length);
                e.IndexCount = idx.Length;
                e.IndicesValid = true;
                // The unsigned cast catches negative indices in the same test: -1 becomes
                // 4294967295, which is never below n.
                foreach (var i in idx) if ((uint)i >= (uint)n) { e.IndicesValid = false; break; }
                StreamUploads++;
            }
            e.Vertices = n;
            mesh.ClearDirty();
        }
        // An index past the last vertex would read outside the buffers: such a mesh is not drawn.
        if (n == 0 || e.IndexCount == 0 || !e.IndicesValid) return null;
        return (e.Set, e.IndexCount);
    }

    private void Up<T>(StreamSet s, int stream, T[] data, int n, int comps) where T : unmanaged
    {
        StreamUploads++;
        // An array shorter than the vertex count would be read past its end, so the stream is
        // marked absent instead. Otherwise T must consist of exactly comps floats, as the buffer
        // is described to GL that way.
        if (data.Length < n || n == 0) { s.UploadStream(stream, null, 0, 0, 0, false); return; }
        fixed (T* p = data) s.UploadStream(stream, p, n * sizeof(T), comps, GlApi.Float, false);
    }

    public void Collect()
    {
        // ToArray settles the list of destroyed meshes before the loop removes entries from the
        // map.
        foreach (var m in map.Keys.Where(m => m.IsDestroyed).ToArray())
        {
            map[m].Set.Dispose();
            map.Remove(m);
        }
    }

    public void Dispose()
    {
        foreach (var e in map.Values) e.Set.Dispose();
        map.Clear();
    }
}
