/*
 * Builds every combination of family, transparency and width mode and registers each under a name
 * made by NameOf. The constructor does all the work: it walks the combinations, Define turns a
 * mode into preprocessor text, and Register assembles both stages. That gives 3 × 2 × 3 = 18
 * shaders, plus two pixel-perfect ones for dots.
 */
using Platform;

namespace Vectrill;

/// <summary>
/// Registers the package's shaders with the world's registry when first asked for: three templates
/// (polyline, lines, dots), each with defines for transparency and width mode.
/// </summary>
public sealed class VectrillShaders
{
    public static readonly string[] Families = { "Polyline", "Lines", "Dots" };
    public static readonly string[] ModeParts = { "PixelBillboard", "WorldspaceBillboard", "WorldspaceXY" };

    public VectrillShaders(World world)
    {
        World = world;
        var registry = world.Service<ShaderRegistry>();
        foreach (var family in Families)
            foreach (var transparent in new[] { false, true })
            {
                foreach (var part in ModeParts) Register(registry, family, transparent, part, Define(part));
                if (family == "Dots") Register(registry, family, transparent, "PixelPerfectBillboard", "#define PIXEL_PERFECT\n");
            }
    }

    public World World { get; }

    /// <summary>
    /// Lines, transparent, WorldspaceXY gives "Hidden/LinesTransparentWorldspaceXY"; a lookup must
    /// use exactly this form.
    /// </summary>
    public static string NameOf(string family, bool transparent, string part) => "Hidden/" + family + (transparent ? "Transparent" : "") + part;

    /// <summary>
    /// PixelBillboard needs no define because pixel widths are the templates' #else branch.
    /// </summary>
    private static string Define(string part) => part switch
    {
        "WorldspaceBillboard" => "#define WIDTH_WORLD_BILLBOARD\n",
        "WorldspaceXY" => "#define WIDTH_WORLD_XY\n",
        _ => "",
    };

    /// <summary>
    /// The same defines go to both stages, as each tests TRANSPARENT. A family without its own arm
    /// gets the dots source, so a new entry in Families needs one here.
    /// </summary>
    private static void Register(ShaderRegistry registry, string family, bool transparent, string part, string defines)
    {
        if (transparent) defines += "#define TRANSPARENT\n";
        var (vs, fs) = family switch
        {
            "Polyline" => (PolylineShader.Vertex, PolylineShader.Fragment),
            "Lines" => (LinesShader.Vertex, LinesShader.Fragment),
            _ => (DotsShader.Vertex, DotsShader.Fragment),
        };
        var source = new ShaderSource(
            ShaderCommon.Build(defines, ShaderCommon.VertexHeader + "\n" + vs),
            ShaderCommon.Build(defines, ShaderCommon.FragmentHeader + "\n" + fs),
            transparent ? BlendMode.Alpha : BlendMode.Opaque);
        registry.Register(NameOf(family, transparent, part), source);
    }
}
