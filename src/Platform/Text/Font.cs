namespace Platform;

public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }

/// <summary>
/// A TrueType font: its file (drawn by the desktop renderer at the sizes asked for) and its metrics
/// (measured headless). Made by <see cref="FontLibrary"/>; shared by every label that uses it.
/// </summary>
public sealed class Font : Asset
{
    public Font(string name, string? filePath, FontMetrics metrics)
    {
        Name = name;
        FilePath = filePath;
        Metrics = metrics;
    }

    /// <summary>The font file, or null when only fallback metrics were available.</summary>
    public string? FilePath { get; }
    public FontMetrics Metrics { get; }

    /// <summary>The library's regular and bold fonts for the current world.</summary>
    public static Font Default => World.Current.Service<FontLibrary>().Regular;
    public static Font DefaultBold => World.Current.Service<FontLibrary>().Bold;

    public static Font CreateDynamicFontFromOSFont(string fontName, int size) => World.Current.Service<FontLibrary>().Find(fontName);
}
