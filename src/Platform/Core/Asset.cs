namespace Platform;

/// <summary>
/// A shared asset (catalog, sprite, clip, texture, material template). Instantiate never copies one:
/// every clone that refers to it shares it.
/// </summary>
public abstract class Asset : EngineObject
{
    public static T Create<T>(string? name = null) where T : Asset, new()
    {
        var a = new T();
        if (name != null) a.Name = name;
        return a;
    }
}
