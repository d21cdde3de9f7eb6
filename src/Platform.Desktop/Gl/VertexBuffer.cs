using Raylib_cs;

namespace Platform.Desktop.Gl;

/// <summary>One GPU buffer that grows by reallocation and otherwise updates in place.</summary>
internal sealed unsafe class VertexBuffer : IDisposable
{
    private readonly bool elements;

    public VertexBuffer(bool elements) => this.elements = elements;

    public uint Id { get; private set; }
    public int Capacity { get; private set; }

    /// <summary>Uploads bytes; the owning vertex array must be bound for an element buffer.</summary>
    public void Upload(void* data, int bytes)
    {
        if (bytes <= 0) return;
        if (Id == 0 || bytes > Capacity)
        {
            if (Id != 0) Rlgl.UnloadVertexBuffer(Id);
            var cap = Math.Max(bytes, Capacity * 2);
            // Allocate the full capacity, then write the part we have.
            Id = elements ? Rlgl.LoadVertexBufferElement(null, cap, true) : Rlgl.LoadVertexBuffer(null, cap, true);
            Capacity = cap;
        }
        if (elements) Rlgl.UpdateVertexBufferElements(Id, data, bytes, 0);
        else Rlgl.UpdateVertexBuffer(Id, data, bytes, 0);
    }

    public void Dispose()
    {
        if (Id != 0) Rlgl.UnloadVertexBuffer(Id);
        Id = 0;
        Capacity = 0;
    }
}

/// <summary>A vertex array with one buffer per stream and an element buffer of 32-bit indices.</summary>
internal sealed unsafe class StreamSet : IDisposable
{
    public readonly uint Vao = Rlgl.LoadVertexArray();
    public readonly VertexBuffer[] Streams;
    public readonly VertexBuffer Indices = new(true);
    /// <summary>Components and component type of each stream as uploaded (0 components: absent).</summary>
    public readonly (int comps, uint type, bool normalized)[] Layout;

    public StreamSet(int streams)
    {
        Streams = new VertexBuffer[streams];
        Layout = new (int, uint, bool)[streams];
        for (var i = 0; i < streams; i++) Streams[i] = new VertexBuffer(false);
    }

    public void UploadStream(int stream, void* data, int bytes, int comps, uint type, bool normalized)
    {
        if (bytes <= 0 || comps == 0) { Layout[stream] = (0, 0, false); return; }
        Rlgl.EnableVertexArray(Vao);
        Streams[stream].Upload(data, bytes);
        Layout[stream] = (comps, type, normalized);
    }

    public void UploadIndices(int* data, int count)
    {
        Rlgl.EnableVertexArray(Vao);
        Indices.Upload(data, count * 4);
    }

    /// <summary>Points the program's inputs at the streams (stream i feeds attribute i), defaults for the rest.</summary>
    public void Bind(GpuProgram program)
    {
        Rlgl.EnableVertexArray(Vao);
        for (var i = 0; i < program.Attributes.Length; i++)
        {
            var loc = program.Attributes[i];
            if (loc < 0) continue;
            var (comps, type, norm) = i < Layout.Length ? Layout[i] : (0, 0u, false);
            if (comps > 0)
            {
                Rlgl.EnableVertexBuffer(Streams[i].Id);
                Rlgl.SetVertexAttribute((uint)loc, comps, (int)type, norm, 0, 0);
                Rlgl.EnableVertexAttribute((uint)loc);
            }
            else
            {
                Rlgl.DisableVertexAttribute((uint)loc);
                if (i == GpuProgram.AColor) GlApi.VertexAttrib4f((uint)loc, 1, 1, 1, 1);
                else GlApi.VertexAttrib4f((uint)loc, 0, 0, 0, 1);
            }
        }
        Rlgl.EnableVertexBufferElement(Indices.Id);
    }

    public void Dispose()
    {
        foreach (var s in Streams) s.Dispose();
        Indices.Dispose();
        Rlgl.UnloadVertexArray(Vao);
    }
}
