namespace Platform;

public enum BlendMode { Alpha, Premultiplied, Additive, Multiply, Opaque }

/// <summary>GLSL 330 sources of a shader. Uniforms and attributes follow the renderer's documented names.</summary>
public sealed record ShaderSource(string Vertex, string Fragment, BlendMode Blend = BlendMode.Alpha, bool DepthTest = false);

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
}

/// <summary>Shaders by name. Packages register theirs at start; the desktop renderer compiles on first use.</summary>
public sealed class ShaderRegistry(World world)
{
    private readonly Dictionary<string, Shader> shaders = new(StringComparer.Ordinal);

    public World World { get; } = world;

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
