/*
 * Wraps a linked shader program and looks up its inputs and uniforms once, so drawing needs no
 * name queries. Compile is the way in from source: it returns null on failure, otherwise the
 * constructor asks GL for each attribute location and lists the active uniforms. StreamSet.Bind
 * then pairs stream i with Attributes[i]. The wrapper owns the shader and unloads it in Dispose.
 */
using System.Text;
using Raylib_cs;

namespace Platform.Desktop.Gl;

/// <summary>A compiled shader with the locations of its vertex inputs and its uniforms by name.</summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    /// <summary>
    /// The order is a contract: each position here is the stream number named by the constants
    /// below, and StreamSet.Bind relies on it. Reordering one without the other would feed inputs
    /// from the wrong buffers.
    /// </summary>
    public static readonly string[] AttributeNames =
    {
        "vertexPosition", "vertexNormal", "vertexTangent", "vertexColor",
        "vertexTexCoord", "vertexTexCoord2", "vertexTexCoord3", "vertexTexCoord4",
    };

    public const int APosition = 0, ANormal = 1, ATangent = 2, AColor = 3, AUv0 = 4;

    private Raylib_cs.Shader shader;

    public GpuProgram(string name, Raylib_cs.Shader shader, ShaderSource source)
    {
        Name = name;
        this.shader = shader;
        Source = source;
        Id = shader.Id;
        Attributes = new int[AttributeNames.Length];
        // Location reads Id, so Id must be set before this loop. An input the shader does not use
        // gets -1, which Bind skips.
        for (var i = 0; i < AttributeNames.Length; i++) Attributes[i] = Location(AttributeNames[i], attrib: true);
        var count = 0;
        GlApi.GetProgramiv(Id, GlApi.ActiveUniforms, &count);
        var buf = stackalloc byte[256];
        // Unit 0 is kept for texture0 wherever it appears in the list: samplers reported as "a",
        // "texture0", "b" get units 1, 0 and 2.
        var units = 1;
        for (uint i = 0; i < count; i++)
        {
            int len = 0, size = 0;
            uint type = 0;
            GlApi.GetActiveUniform(Id, i, 256, &len, &size, &type, buf);
            var uname = Encoding.ASCII.GetString(buf, len);
            // GL reports an array uniform as "name[0]"; the suffix is cut so lookups use the plain
            // name, whose location is that of the first element.
            var bracket = uname.IndexOf('[');
            if (bracket >= 0) uname = uname[..bracket];
            var loc = Location(uname, attrib: false);
            var u = new Uniform(uname, loc, type, 0);
            if (type == GlApi.TypeSampler2D) u = u with { Unit = uname == "texture0" ? 0 : units++ };
            Uniforms[uname] = u;
        }
        // LocationOf searches Uniforms, so these lookups must follow the loop; a uniform the
        // shader lacks gives -1.
        Mvp = LocationOf("mvp");
        Model = LocationOf("matModel");
        View = LocationOf("matView");
        Projection = LocationOf("matProjection");
        ColDiffuse = LocationOf("colDiffuse");
    }

    public readonly record struct Uniform(string Name, int Location, uint Type, int Unit);

    public string Name { get; }
    public uint Id { get; }
    public ShaderSource Source { get; }
    public int[] Attributes { get; }
    public Dictionary<string, Uniform> Uniforms { get; } = new(StringComparer.Ordinal);
    public int Mvp { get; }
    public int Model { get; }
    public int View { get; }
    public int Projection { get; }
    public int ColDiffuse { get; }

    public int LocationOf(string uniform) => Uniforms.TryGetValue(uniform, out var u) ? u.Location : -1;

    private int Location(string name, bool attrib)
    {
        // GL expects a C string, and GetBytes adds no terminator of its own.
        var bytes = Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes)
            return attrib ? Rlgl.GetLocationAttrib(Id, (sbyte*)p) : GlApi.GetUniformLocation(Id, p);
    }

    /// <summary>Compiles GLSL sources; null (and the log line) when they do not compile.</summary>
    public static GpuProgram? Compile(string name, ShaderSource source, Logger log)
    {
        var sh = Raylib.LoadShaderFromMemory(source.Vertex, source.Fragment);
        // Raylib falls back to its default shader when compiling fails, so testing for id 0 alone
        // would accept a failed shader as this one.
        if (sh.Id == 0 || sh.Id == Rlgl.GetShaderIdDefault())
        {
            log.Error($"Shader '{name}' did not compile; its materials draw with \"Sprites/Default\".");
            return null;
        }
        return new GpuProgram(name, sh, source);
    }

    public void Dispose()
    {
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        // Resetting the handle makes its id 0, so a second Dispose does nothing.
        shader = default;
    }
}
