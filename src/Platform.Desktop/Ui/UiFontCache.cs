using static Raylib_cs.Raylib;

namespace Platform.Desktop.Ui;

/// <summary>
/// Raylib copies of the world's fonts, rasterised at a few pixel heights and picked by the smallest one
/// at least as tall as the text drawn, so labels stay sharp at every size without a copy per size.
/// </summary>
public sealed class UiFontCache(World world) : IDisposable
{
    private static readonly int[] Buckets = { 14, 18, 24, 32, 40, 48, 64, 80, 96, 128, 160, 200 };
    private readonly Dictionary<(string, int), Raylib_cs.Font> loaded = new();
    private int[]? codepoints;

    public World World { get; } = world;

    public Raylib_cs.Font Get(Platform.Font font, float pixelHeight)
    {
        if (font.FilePath == null) return GetFontDefault();
        var bucket = Buckets.FirstOrDefault(b => b >= pixelHeight - 0.5f);
        if (bucket == 0) bucket = Buckets[^1];
        if (loaded.TryGetValue((font.FilePath, bucket), out var f)) return f;
        codepoints ??= Codepoints();
        f = LoadFontEx(font.FilePath, bucket, codepoints, codepoints.Length);
        if (f.Texture.Id == 0) f = GetFontDefault();
        else SetTextureFilter(f.Texture, Raylib_cs.TextureFilter.Bilinear);
        loaded[(font.FilePath, bucket)] = f;
        return f;
    }

    /// <summary>The largest size made ahead: bigger atlases take long enough to stall a loading frame.</summary>
    public const int AheadUpTo = 64;

    /// <summary>
    /// Makes one not yet loaded size (up to <see cref="AheadUpTo"/>) of the world's two faces, so a scene
    /// whose text needs it does not rasterise it in its first frame; false when all are made.
    /// </summary>
    public bool LoadOneAhead()
    {
        var lib = World.Service<FontLibrary>();
        foreach (var bucket in Buckets)
        {
            if (bucket > AheadUpTo) break;
            foreach (var font in new[] { lib.Regular, lib.Bold })
            {
                if (font.FilePath == null || loaded.ContainsKey((font.FilePath, bucket))) continue;
                Get(font, bucket);
                return true;
            }
        }
        return false;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange("•…–—‘’“”€★☆♪♫♥✓✔✕✖×→←↑↓▶◀⚙⌂❤☺".Select(ch => (int)ch));
        return list.Distinct().ToArray();
    }

    public void Dispose()
    {
        if (IsWindowReady())
            foreach (var f in loaded.Values)
                if (f.Texture.Id != GetFontDefault().Texture.Id) UnloadFont(f);
        loaded.Clear();
    }
}
