namespace Platform;

public enum BlendMode { Alpha, Premultiplied, Additive, Multiply, Opaque }

/// <summary>
/// GLSL 330 core sources of a shader, compiled by the desktop renderer on first use.
///
/// Vertex inputs, by name (declare only those you read; declare a texture stream as vec2, vec3 or vec4):
///   vec3 vertexPosition; vec3 vertexNormal; vec4 vertexTangent; vec4 vertexColor (0..1, white when the
///   mesh has none); vertexTexCoord, vertexTexCoord2, vertexTexCoord3, vertexTexCoord4 (uv streams 0..3;
///   components the mesh lacks read as 0, w as 1).
/// Uniforms the renderer sets when the shader declares them:
///   mat4 mvp, matModel, matView, matProjection — column-vector convention: gl_Position = mvp * vec4(p, 1);
///   sampler2D texture0 — the material's "_MainTex" (white without one), also bound as "_MainTex";
///   vec4 colDiffuse — the material's "_Color" times the renderer's colour;
///   vec4 _ScreenParams — (target width, target height, 1 + 1/width, 1 + 1/height) in pixels;
///   vec4 _Time — (t/20, t, 2t, 3t) in scaled seconds; vec3 _WorldSpaceCameraPos;
///   vec4 _OrthoParams — (half width, half height of the view in world units, 0, 1 when orthographic).
/// Every other material property is set on the uniform of the same name: floats and ints go to float,
/// int or bool uniforms (converted as the uniform's type asks), colours and vectors to vec2..vec4,
/// matrices to mat4, textures to sampler2D on texture units 1, 2, … in the order the shader declares them.
/// The fragment output is <c>out vec4 finalColor;</c> with straight (not premultiplied) alpha.
/// </summary>
public sealed record ShaderSource(string Vertex, string Fragment, BlendMode Blend = BlendMode.Alpha, bool DepthTest = false)
{
    /// <summary>Writes depth when depth testing (opaque geometry); transparent shaders usually leave it off.</summary>
    public bool DepthWrite { get; init; }
    /// <summary>Back faces are culled when true; strips and sprites draw both sides.</summary>
    public bool CullBack { get; init; }
}

/// <summary>A shader known by name.</summary>
public sealed class Shader : Asset
{
    internal Shader(string name, ShaderSource source)
    {
        Name = name;
        Source = source;
    }

    public ShaderSource Source { get; }

    public static Shader? Find(string name) => World.Current.Service<ShaderRegistry>().Find(name);

    /// <summary>A number for a property name, the same for the same name in every world.</summary>
    public static int PropertyToID(string name)
    {
        // FNV-1a: stable across runs and worlds without a shared table.
        var h = 2166136261u;
        foreach (var ch in name) { h ^= ch; h *= 16777619u; }
        return (int)h;
    }
}

/// <summary>
/// Shaders by name. The built-in ones ("Sprites/Default", "Sprites/AlphaMask", "Unlit/Texture",
/// "Unlit/Color") are there from the start; packages register theirs at start.
/// </summary>
public sealed class ShaderRegistry
{
    private readonly Dictionary<string, Shader> shaders = new(StringComparer.Ordinal);

    public ShaderRegistry(World world)
    {
        World = world;
        foreach (var (name, source) in BuiltinShaders.All) Register(name, source);
    }

    public World World { get; }

    public Shader Register(string name, ShaderSource source)
    {
        var s = new Shader(name, source);
        shaders[name] = s;
        return s;
    }

    public Shader? Find(string name) => shaders.TryGetValue(name, out var s) ? s : null;

    public bool Has(string name) => shaders.ContainsKey(name);

    public IEnumerable<string> Names => shaders.Keys;
}
