namespace Platform.Services;

/// <summary>
/// The world's deployment settings (SDK key, ad unit ids, store id). Read once from services.json:
/// the data directory's copy when the world has one, else the content shipped beside the program
/// (or found above it, for tests). Tests may set <see cref="Settings"/> directly.
/// </summary>
public sealed class ServiceConfig(World world)
{
    private ServiceSettings? settings;

    public World World { get; } = world;

    public ServiceSettings Settings
    {
        get => settings ??= Locate();
        set => settings = value;
    }

    private ServiceSettings Locate()
    {
        var candidates = new List<string>();
        if (World.Options.DataDirectory != null) candidates.Add(Path.Combine(World.Options.DataDirectory, "services.json"));
        for (var dir = AppContext.BaseDirectory; dir != null; dir = Path.GetDirectoryName(dir))
            candidates.Add(Path.Combine(dir, "content", "settings", "services.json"));
        try { return ServiceSettings.Load(candidates.ToArray()); }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or UnauthorizedAccessException)
        {
            World.Log.Error($"services.json could not be read: {e.Message}");
            return new ServiceSettings();
        }
    }
}
