using System.Diagnostics;

namespace Platform;

/// <summary>
/// The world's fonts. The regular and bold faces are the game's own (<see cref="ShippedRegular"/> and
/// <see cref="ShippedBold"/> under the content root), so text looks the same on every machine. Other
/// fonts, and these when the files are missing, are found through fontconfig (<c>fc-match</c> with a
/// pattern such as "sans-serif:bold"), then in the usual DejaVu folder, then by even fallback metrics
/// with one warning, so layout never fails on a machine without fonts.
/// </summary>
public sealed class FontLibrary(World world)
{
    private readonly Dictionary<string, Font> byPattern = new();
    private readonly Dictionary<string, FontMetrics> byFile = new();

    public World World { get; } = world;

    public static readonly string[] FallbackDirectories = { "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/dejavu", "/usr/share/fonts/TTF" };

    /// <summary>The game's own faces, relative to the content root.</summary>
    public const string ShippedRegular = "fonts/Fredoka_500Medium.ttf";
    public const string ShippedBold = "fonts/Fredoka_700Bold.ttf";

    public Font Regular => regular ??= Shipped(ShippedRegular) ?? Find("sans-serif");
    public Font Bold => bold ??= Shipped(ShippedBold) ?? Find("sans-serif:bold");

    private Font? regular, bold;

    /// <summary>True for a font read from one of the game's own files.</summary>
    public bool IsShipped(Font font) => font.FilePath != null && !font.Metrics.IsFallback
        && (SamePath(font.FilePath, ShippedPath(ShippedRegular)) || SamePath(font.FilePath, ShippedPath(ShippedBold)));

    private static bool SamePath(string a, string? b) => b != null && string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), StringComparison.Ordinal);

    private string? ShippedPath(string relative)
    {
        var root = World.Service<SpriteLibrary>().ContentRoot;
        return root == null ? null : Path.Combine(root, relative);
    }

    private Font? Shipped(string relative)
    {
        var path = ShippedPath(relative);
        if (path == null || !File.Exists(path)) return null;
        var f = FromFile(path);
        return f.Metrics.IsFallback ? null : f;
    }

    public Font For(FontStyle style) => style is FontStyle.Bold or FontStyle.BoldAndItalic ? Bold : Regular;

    /// <summary>The bold face of a font this library made (itself when it has none).</summary>
    public Font BoldOf(Font font)
    {
        if (ReferenceEquals(font, Regular)) return Bold;
        if (ReferenceEquals(font, Bold)) return font;
        foreach (var (pattern, f) in byPattern)
            if (ReferenceEquals(f, font)) return pattern.Contains(":bold") ? font : Find(pattern + ":bold");
        return font;
    }

    public Font Find(string pattern)
    {
        if (byPattern.TryGetValue(pattern, out var f)) return f;
        var bold = pattern.Contains("bold", StringComparison.OrdinalIgnoreCase);
        var path = FromFontconfig(pattern) ?? FromFolders(bold);
        FontMetrics metrics;
        if (path != null && TryMetrics(path, out var m)) metrics = m;
        else
        {
            World.Log.Warning($"No font file found for '{pattern}'; text is measured with fallback metrics.");
            metrics = FontMetrics.Fallback;
            path = null;
        }
        f = new Font(path == null ? pattern : Path.GetFileNameWithoutExtension(path), path, metrics);
        byPattern[pattern] = f;
        return f;
    }

    /// <summary>A font from a file (content shipping its own).</summary>
    public Font FromFile(string path)
    {
        if (byPattern.TryGetValue("file:" + path, out var f)) return f;
        f = new Font(Path.GetFileNameWithoutExtension(path), path, TryMetrics(path, out var m) ? m : FontMetrics.Fallback);
        byPattern["file:" + path] = f;
        return f;
    }

    private bool TryMetrics(string path, out FontMetrics metrics)
    {
        if (byFile.TryGetValue(path, out metrics!)) return true;
        try
        {
            metrics = FontMetrics.Load(path);
            byFile[path] = metrics;
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            World.Log.Warning($"Font '{path}' could not be read: {e.Message}");
            metrics = FontMetrics.Fallback;
            return false;
        }
    }

    private static string? FromFontconfig(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", pattern })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            return p.ExitCode == 0 && output.Length > 0 && File.Exists(output)
                && (output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || output.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static string? FromFolders(bool bold)
    {
        var name = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";
        foreach (var dir in FallbackDirectories)
        {
            var p = Path.Combine(dir, name);
            if (File.Exists(p)) return p;
        }
        return null;
    }
}
