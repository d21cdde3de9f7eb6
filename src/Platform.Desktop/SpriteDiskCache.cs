using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Platform.Desktop;

/// <summary>
/// Keeps rasterised pictures on disk between runs, keyed by the source file's content and the pixel
/// size asked for, so a second launch reads pixels instead of parsing and rasterising SVG. A cache file
/// is a 16-byte header (magic, width, height, format) and the RGBA pixels, bottom row first; one that
/// does not match its header or its key's size is ignored and written again.
/// </summary>
public sealed class SpriteDiskCache : IImageDecoder
{
    // Bump when the decoder's output changes (bleed, alpha handling), so old files are not reused.
    private const int Format = 1;
    private const uint Magic = 0x50505843; // "CXPP"

    private readonly IImageDecoder inner;
    private readonly string directory;

    public SpriteDiskCache(IImageDecoder inner, string directory)
    {
        this.inner = inner;
        this.directory = directory;
    }

    public int Hits;
    public int Misses;

    /// <summary>The cache directory: PATCHWORK_CACHE_DIR, else $XDG_CACHE_HOME/PatchworkPals/sprites, else ~/.cache/PatchworkPals/sprites.</summary>
    public static string DefaultDirectory()
    {
        var overridden = Environment.GetEnvironmentVariable("PATCHWORK_CACHE_DIR");
        if (!string.IsNullOrEmpty(overridden)) return overridden;
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(xdg)) xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(xdg, "PatchworkPals", "sprites");
    }

    public Texture2D? RasteriseSvg(string path, int width, int height)
        => Cached(path, $"{width}x{height}", () => inner.RasteriseSvg(path, width, height), width, height);

    public Texture2D? DecodeImage(string path) => Cached(path, "image", () => inner.DecodeImage(path), 0, 0);

    private Texture2D? Cached(string path, string variant, Func<Texture2D?> decode, int width, int height)
    {
        string file;
        try
        {
            var hash = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)), 0, 20).ToLowerInvariant();
            file = Path.Combine(directory, $"{hash}-{variant}.px");
        }
        catch (IOException) { return decode(); }
        catch (UnauthorizedAccessException) { return decode(); }

        var hit = Read(file, width, height);
        if (hit != null)
        {
            Interlocked.Increment(ref Hits);
            return hit;
        }
        Interlocked.Increment(ref Misses);
        var tex = decode();
        if (tex != null) Write(file, tex);
        return tex;
    }

    private static Texture2D? Read(string file, int width, int height)
    {
        try
        {
            using var f = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            Span<uint> head = stackalloc uint[4];
            f.ReadExactly(MemoryMarshal.AsBytes(head));
            int w = (int)head[1], h = (int)head[2];
            if (head[0] != Magic || head[3] != Format || w <= 0 || h <= 0 || w > 16384 || h > 16384) return null;
            if (width > 0 && (w != width || h != height)) return null;
            if (f.Length != 16 + (long)w * h * 4) return null;
            var tex = new Texture2D(w, h);
            f.ReadExactly(MemoryMarshal.AsBytes(tex.RawPixels.AsSpan()));
            tex.Apply();
            return tex;
        }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    private void Write(string file, Texture2D tex)
    {
        var tmp = file + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(directory);
            using (var f = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write))
            {
                Span<uint> head = stackalloc uint[] { Magic, (uint)tex.Width, (uint)tex.Height, Format };
                f.Write(MemoryMarshal.AsBytes(head));
                f.Write(MemoryMarshal.AsBytes(tex.RawPixels.AsSpan()));
            }
            File.Move(tmp, file, overwrite: true);
        }
        catch (IOException) { TryDelete(tmp); }
        catch (UnauthorizedAccessException) { TryDelete(tmp); }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
