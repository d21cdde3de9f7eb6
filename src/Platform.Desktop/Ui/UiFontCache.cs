using Raylib_cs;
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

    private static int BucketFor(float pixelHeight)
    {
        foreach (var b in Buckets)
            if (b >= pixelHeight - 0.5f) return b;
        return Buckets[^1];
    }

    public Raylib_cs.Font Get(Platform.Font font, float pixelHeight)
    {
        if (font.FilePath == null) return GetFontDefault();
        var key = (font.FilePath, BucketFor(pixelHeight));
        if (loaded.TryGetValue(key, out var f)) return f;
        if (preparing.Remove(key, out var ready)) f = Finish(ready.GetAwaiter().GetResult(), key.Item2);
        else
        {
            codepoints ??= Codepoints();
            f = LoadFontEx(font.FilePath, key.Item2, codepoints, codepoints.Length);
        }
        if (f.Texture.Id == 0) f = GetFontDefault();
        else SetTextureFilter(f.Texture, Raylib_cs.TextureFilter.Bilinear);
        loaded[key] = f;
        return f;
    }

    /// <summary>
    /// Starts the CPU part of a size's atlas (reading the file, rasterising the glyphs, packing them) on a
    /// worker, so that the frame which first draws it only uploads the texture.
    /// </summary>
    public void Prepare(Platform.Font font, float pixelHeight)
    {
        if (font.FilePath == null) return;
        var key = (font.FilePath, BucketFor(pixelHeight));
        if (loaded.ContainsKey(key) || preparing.ContainsKey(key)) return;
        var cps = codepoints ??= Codepoints();
        preparing[key] = Task.Run(() => Rasterise(key.FilePath, key.Item2, cps));
    }

    private readonly Dictionary<(string, int), Task<Rasterised?>> preparing = new();

    private sealed unsafe class Rasterised
    {
        public GlyphInfo* Glyphs;
        public Raylib_cs.Rectangle* Recs;
        public Image Atlas;
        public int Count;
    }

    private const int GlyphPadding = 4;

    // What LoadFontEx does, but for the texture: thread-safe, it touches no GL.
    private static unsafe Rasterised? Rasterise(string path, int size, int[] cps)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = cps)
            glyphs = LoadFontData(d, data.Length, size, c, cps.Length, FontType.Default);
        if (glyphs == null) return null;
        Raylib_cs.Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, cps.Length, size, GlyphPadding, 0);
        for (var i = 0; i < cps.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = ImageFromImage(atlas, recs[i]);
        }
        return new Rasterised { Glyphs = glyphs, Recs = recs, Atlas = atlas, Count = cps.Length };
    }

    private static unsafe Raylib_cs.Font Finish(Rasterised? r, int size)
    {
        if (r == null) return GetFontDefault();
        var f = new Raylib_cs.Font
        {
            BaseSize = size,
            GlyphCount = r.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = r.Glyphs,
            Recs = r.Recs,
            Texture = LoadTextureFromImage(r.Atlas),
        };
        UnloadImage(r.Atlas);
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
        // Atlases still being made are let go with the process; a window closing this early is quitting.
        preparing.Clear();
        if (IsWindowReady())
            foreach (var f in loaded.Values)
                if (f.Texture.Id != GetFontDefault().Texture.Id) UnloadFont(f);
        loaded.Clear();
    }
}
