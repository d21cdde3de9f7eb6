/*
 * Finds the content folder by climbing from the test binaries, lists its SVG files and offers
 * helpers to name a file and read its viewBox. The folder and the list are computed once, when the
 * class is initialised, and shared by the art tests. A failed search therefore surfaces as a type
 * initialisation error in whichever test touches the class first.
 */
using System.Xml.Linq;

namespace Game.Tests.Art;

/// <summary>The sprite files under content/, loaded once for the art checks.</summary>
internal static class SvgSprites
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Must stay above Files: static initialisers run in textual order, and Files reads this value.
    /// </summary>
    public static string ContentDir { get; } = FindContentDir();

    /// <summary>
    /// Ordinal sorting makes the order of reported problems independent of the file system and
    /// culture.
    /// </summary>
    public static IReadOnlyList<string> Files { get; } =
        Directory.GetFiles(ContentDir, "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal).ToList();

    /// <summary>
    /// Forward slashes give the same names in messages on each platform.
    /// </summary>
    public static string Rel(string file) => Path.GetRelativePath(ContentDir, file).Replace('\\', '/');

    /// <summary>Width and height from a viewBox of the form "0 0 w h"; null when it is missing or malformed.</summary>
    public static (double W, double H)? ViewBoxSize(XElement root)
    {
        // Spaces and commas both separate, and empty pieces are dropped, so "0 0 40 40" and "0, 0,
        // 40, 40" both give (40, 40).
        var parts = ((string?)root.Attribute("viewBox"))?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts is not { Length: 4 }) return null;
        var v = new double[4];
        for (int i = 0; i < 4; i++)
            if (!double.TryParse(parts[i], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out v[i]))
                return null;
        // A shifted origin such as "5 0 40 40" gives null. Zero or negative sizes are returned as
        // they are, so callers must check them.
        if (v[0] != 0 || v[1] != 0) return null;
        return (v[2], v[3]);
    }

    private static string FindContentDir()
    {
        var dir = AppContext.BaseDirectory;
        // Both the solution file and the content folder must sit in the same directory, so a
        // content folder nearer the binaries does not end the climb. GetDirectoryName returns null
        // above the root, which ends the loop.
        while (dir != null && !(File.Exists(Path.Combine(dir, "PatchworkPals.sln")) && Directory.Exists(Path.Combine(dir, "content"))))
            dir = Path.GetDirectoryName(dir);
        if (dir == null) throw new DirectoryNotFoundException("no content/ folder above " + AppContext.BaseDirectory);
        return Path.Combine(dir, "content");
    }
}
