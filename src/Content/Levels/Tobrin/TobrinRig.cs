/*
 * Reads a toy rig's skeleton JSON from the content folder and registers the parsed data under its
 * path, so a later load of that path skips reading and parsing; a missing file throws
 * FileNotFoundException and registers nothing.
 */
using Platform;
using Platform.Animation;

namespace Content.Levels.Tobrin;

/// <summary>The Tobrin rigs under content/toys/tobrin/rig, read once per world.</summary>
public static class TobrinRig
{
    public const string Toy = "toys/tobrin/rig/tobrin.json";
    public const string Tweezers = "toys/tobrin/rig/tweezers.json";
    public const string Dirt = "toys/tobrin/rig/dirt.json";

    public static SkeletonData Load(World w, string path)
    {
        var reg = w.Service<ResourceRegistry>();
        if (reg.Load<SkeletonData>(path) is { } cached) return cached;
        var json = w.Service<ContentFiles>().ReadText(path)
            ?? throw new FileNotFoundException($"The rig '{path}' is not in the content folder.");
        var data = SkeletonJson.Read(json);
        reg.Add(path, data);
        return data;
    }
}
