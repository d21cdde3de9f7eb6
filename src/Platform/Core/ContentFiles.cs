namespace Platform;

/// <summary>
/// The one way game and content code read files of the content folder (rigs, data), by their path under
/// the content root ("toys/tobrin/rig/tobrin.json"). The root is the sprite library's, so pictures and
/// data always come from the same folder. Paths that climb out of the root are refused.
/// </summary>
public sealed class ContentFiles(World world)
{
    /// <summary>The full path of a content file, or null when there is none (or no content folder).</summary>
    public string? Locate(string relative)
    {
        var root = world.Service<SpriteLibrary>().ContentRoot;
        if (root == null) return null;
        var rel = relative.Replace('\\', '/').TrimStart('/');
        var full = Path.GetFullPath(Path.Combine(root, rel));
        var rootFull = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootFull, StringComparison.Ordinal))
            throw new ArgumentException($"'{relative}' is outside the content folder.", nameof(relative));
        return File.Exists(full) ? full : null;
    }

    /// <summary>The text of a content file, or null when it is missing.</summary>
    public string? ReadText(string relative)
    {
        var path = Locate(relative);
        return path != null ? File.ReadAllText(path) : null;
    }

    /// <summary>The text of a content file the build cannot do without.</summary>
    public string ReadRequiredText(string relative)
        => ReadText(relative) ?? throw new FileNotFoundException($"'{relative}' is not in the content folder.", relative);
}
