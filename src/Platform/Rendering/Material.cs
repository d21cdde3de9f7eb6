/*
 * Keeps shader properties of all types in one dictionary of boxed values, beside a set of
 * keywords. Typed setters overwrite whatever a name held, and typed getters check the stored type,
 * returning a fallback, null or default when it does not fit. Each setter and keyword call raises
 * Version, so a reader can compare numbers to notice a change.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// A shader by name with its properties. Renderers give each user its own instance when asked for
/// "the material" and share the template when asked for "the shared material".
/// </summary>
public sealed class Material : Asset
{
    private readonly Dictionary<string, object> props = new(StringComparer.Ordinal);
    private readonly HashSet<string> keywords = new(StringComparer.Ordinal);

    public Material(string shaderName)
    {
        ShaderName = shaderName;
        Name = shaderName;
    }

    /// <summary>
    /// The copy gets its own dictionary and set, so later changes stay separate, but textures
    /// remain the same objects. Its Version starts at 0, as the entries are added directly.
    /// </summary>
    public Material(Material source)
    {
        ShaderName = source.ShaderName;
        Name = source.Name;
        RenderQueue = source.RenderQueue;
        foreach (var (k, v) in source.props) props[k] = v;
        foreach (var k in source.keywords) keywords.Add(k);
    }

    public string ShaderName { get; set; }
    /// <summary>Draw order among materials on one sorting position; 3000 is the transparent queue.</summary>
    public int RenderQueue { get; set; } = 3000;
    /// <summary>
    /// Rises even when a call stores an equal value; assigning ShaderName or RenderQueue does not
    /// raise it.
    /// </summary>
    public int Version { get; private set; }

    public Texture2D? MainTexture { get => GetTexture("_MainTex"); set => SetTexture("_MainTex", value); }
    public Color Color { get => GetColor("_Color", Color.white); set => SetColor("_Color", value); }

    /// <summary>
    /// Null removes the entry, so HasProperty then returns false.
    /// </summary>
    public void SetTexture(string name, Texture2D? t) { if (t == null) props.Remove(name); else props[name] = t; Version++; }
    public Texture2D? GetTexture(string name) => props.TryGetValue(name, out var v) ? v as Texture2D : null;
    public void SetColor(string name, Color c) { props[name] = c; Version++; }
    public Color GetColor(string name, Color fallback = default) => props.TryGetValue(name, out var v) && v is Color c ? c : fallback;
    public void SetFloat(string name, float f) { props[name] = f; Version++; }
    /// <summary>
    /// Accepts a stored int as well, so SetInt with 3 reads back as 3.0.
    /// </summary>
    public float GetFloat(string name, float fallback = 0f) => props.TryGetValue(name, out var v) ? v switch { float f => f, int i => i, _ => fallback } : fallback;
    public void SetInt(string name, int i) { props[name] = i; Version++; }
    /// <summary>
    /// A stored float is cut toward zero: 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public int GetInt(string name, int fallback = 0) => props.TryGetValue(name, out var v) ? v switch { int i => i, float f => (int)f, _ => fallback } : fallback;
    public void SetVector(string name, Vector4 v) { props[name] = v; Version++; }
    public Vector4 GetVector(string name) => props.TryGetValue(name, out var v) && v is Vector4 x ? x : default;
    public void SetMatrix(string name, Matrix4x4 m) { props[name] = m; Version++; }
    public bool HasProperty(string name) => props.ContainsKey(name);
    /// <summary>
    /// A live view, so later setter calls show through it.
    /// </summary>
    public IReadOnlyDictionary<string, object> Properties => props;

    public void EnableKeyword(string k) { keywords.Add(k); Version++; }
    public void DisableKeyword(string k) { keywords.Remove(k); Version++; }
    public bool IsKeywordEnabled(string k) => keywords.Contains(k);
    public IReadOnlyCollection<string> Keywords => keywords;
}
