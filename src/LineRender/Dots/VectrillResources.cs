using Platform;

namespace Vectrill;

/// <summary>
/// Provides the package's default atlases to the world's resources, generated on first load.
/// <see cref="ProvideDefaultAtlases"/> off makes them missing (the loader then warns).
/// </summary>
public sealed class VectrillResources
{
    public VectrillResources(World world)
    {
        World = world;
        world.Service<ResourceRegistry>().AddProvider(Provide);
    }

    public World World { get; }

    public bool ProvideDefaultAtlases { get; set; } = true;

    private object? Provide(string path, Type type)
    {
        if (!ProvideDefaultAtlases || !type.IsAssignableFrom(typeof(DotsAtlas))) return null;
        return path switch
        {
            DotsAtlas.DefaultPath => DefaultAtlases.MakeDotAtlas(),
            DotsAtlas.DefaultFont11pxPath => DefaultAtlases.MakeFontAtlas(false),
            DotsAtlas.DefaultFont11pxShadowPath => DefaultAtlases.MakeFontAtlas(true),
            _ => null,
        };
    }
}
