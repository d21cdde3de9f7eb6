using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Platform;

/// <summary>Turns image files into textures; the desktop layer supplies one (SVG through Skia, PNG).</summary>
public interface IImageDecoder
{
    /// <summary>Rasterises an SVG file to exactly width × height pixels, rows bottom first, straight alpha.</summary>
    Texture2D? RasteriseSvg(string path, int width, int height);

    /// <summary>Decodes a PNG (or other bitmap) file, rows bottom first, straight alpha.</summary>
    Texture2D? DecodeImage(string path);
}

/// <summary>What an SVG file's root element says about the sprite it draws.</summary>
public sealed record SvgInfo(float Width, float Height, Vector2 Pivot, Vector4 Border, float? PixelsPerUnit)
{
    /// <summary>
    /// Reads the root &lt;svg&gt;: the viewBox (else width and height) is the size in reference pixels;
    /// optional data-pivot="x y" (0..1 from the bottom left, default the centre), data-border="left bottom
    /// right top" (nine-slice borders in viewBox pixels) and data-ppu (pixels per world unit).
    /// </summary>
    public static SvgInfo Read(string path)
    {
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            if (reader.LocalName != "svg") break;
            float w = 0, h = 0;
            var vb = Floats(reader.GetAttribute("viewBox"));
            if (vb.Length == 4) { w = vb[2]; h = vb[3]; }
            else
            {
                w = Floats(reader.GetAttribute("width")).FirstOrDefault();
                h = Floats(reader.GetAttribute("height")).FirstOrDefault();
            }
            if (w <= 0 || h <= 0) throw new InvalidDataException($"'{path}' has no viewBox or size.");
            var pv = Floats(reader.GetAttribute("data-pivot"));
            var bd = Floats(reader.GetAttribute("data-border"));
            var ppu = Floats(reader.GetAttribute("data-ppu"));
            return new SvgInfo(w, h,
                pv.Length == 2 ? new Vector2(pv[0], pv[1]) : new Vector2(0.5f, 0.5f),
                bd.Length == 4 ? new Vector4(bd[0], bd[1], bd[2], bd[3]) : Vector4.Zero,
                ppu.Length == 1 ? ppu[0] : null);
        }
        throw new InvalidDataException($"'{path}' is not an SVG file.");
    }

    private static float[] Floats(string? s)
    {
        if (string.IsNullOrWhiteSpace(s)) return Array.Empty<float>();
        var parts = s.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
        var list = new List<float>();
        foreach (var p in parts)
        {
            var t = p.TrimEnd('p', 'x');
            if (float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) list.Add(f);
        }
        return list.ToArray();
    }
}

/// <summary>
/// Sprites and textures by resource name: "ui/button_green" is content/ui/button_green.svg (or .png) under
/// the content root. SVGs are rasterised at <see cref="RasterScale"/> times their viewBox (reference
/// pixels) and keep their size in reference pixels through <see cref="Sprite.TextureScale"/>. Loads are
/// cached. Without a decoder (plain headless tests) a file loads as a blank texture of the right size.
/// The content root is <see cref="ContentRoot"/> when set, else the PATCHWORK_CONTENT variable, else a
/// content/ folder next to the executable, else the first content/ folder found walking up from it.
/// </summary>
public sealed class SpriteLibrary(World world) : IWorldSystem
{
    /// <summary>Main-thread time a frame may spend on <see cref="Prefetch"/>ed loads.</summary>
    public const double PrefetchMillisecondsPerFrame = 2;

    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    private readonly List<string> loadedNames = new();
    private readonly Queue<string> prefetch = new();
    private readonly List<Texture2D> uploadAhead = new();
    private string? root;
    private bool warnedNoDecoder;

    public World World { get; } = world;

    public IImageDecoder? Decoder { get; set; }

    /// <summary>
    /// Decode pictures on worker threads: a load returns at once with a texture of the right size that
    /// stays blank until its pixels land (see <see cref="Texture2D.SetPendingPixels"/>).
    /// </summary>
    public bool DecodeInBackground { get; set; }

    /// <summary>Texture pixels per reference pixel for SVG files (1 or 2 keep sprites crisp on the 1080×1920 canvas).</summary>
    public float RasterScale { get; set; } = 1f;

    /// <summary>Reference pixels per world unit, unless a file says otherwise.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    public string? ContentRoot
    {
        get => root ??= FindContentRoot();
        set { root = value; sprites.Clear(); textures.Clear(); }
    }

    public static string? FindContentRoot()
    {
        var env = Environment.GetEnvironmentVariable("PATCHWORK_CONTENT");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        var beside = Path.Combine(dir.FullName, "content");
        if (Directory.Exists(beside)) return beside;
        for (var d = dir; d != null; d = d.Parent)
        {
            var c = Path.Combine(d.FullName, "content");
            if (Directory.Exists(c)) return c;
        }
        return null;
    }

    /// <summary>The file a resource name stands for, or null.</summary>
    public string? Locate(string name)
    {
        var r = ContentRoot;
        if (r == null) return null;
        var rel = name.Replace('\\', '/').TrimStart('/');
        if (rel.StartsWith("content/", StringComparison.Ordinal)) rel = rel["content/".Length..];
        var basePath = Path.Combine(r, rel);
        if (Path.HasExtension(rel) && File.Exists(basePath)) return basePath;
        foreach (var ext in new[] { ".svg", ".png" })
            if (File.Exists(basePath + ext)) return basePath + ext;
        return null;
    }

    public Sprite? LoadSprite(string name)
    {
        if (sprites.TryGetValue(name, out var hit)) return hit;
        var path = Locate(name);
        Sprite? s = null;
        if (path != null)
        {
            try { s = MakeSprite(name, path); }
            catch (Exception e) { World.Log.Error($"Sprite '{name}' could not be loaded from '{path}': {e.Message}"); }
        }
        sprites[name] = s;
        loadedNames.Add(name);
        return s;
    }

    /// <summary>Every sprite name this library was asked for, in the order first asked.</summary>
    public IReadOnlyList<string> LoadedNames => loadedNames;

    /// <summary>
    /// Loads these sprites over the next frames, a little main-thread time each (their pixels decode on
    /// workers as usual), so a scene built later finds its pictures decoded instead of starting them in
    /// the frame that builds it. Names already loaded are skipped; unknown ones load as null, as always.
    /// </summary>
    public void Prefetch(IEnumerable<string> names)
    {
        foreach (var n in names)
            if (!sprites.ContainsKey(n)) prefetch.Enqueue(n);
    }

    /// <summary>Names still waiting in <see cref="Prefetch"/>'s queue.</summary>
    public int PrefetchPending => prefetch.Count;

    /// <summary>
    /// Textures of prefetched sprites not drawn yet, oldest first: a window may hand them to the GPU
    /// ahead of the frame that first draws them, taking them off this list as it does.
    /// </summary>
    public List<Texture2D> UploadAhead => uploadAhead;

    void IWorldSystem.OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.EarlyUpdate || prefetch.Count == 0) return;
        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        do
        {
            var name = prefetch.Dequeue();
            if (sprites.ContainsKey(name)) continue;
            if (LoadSprite(name)?.Texture is { } tex) uploadAhead.Add(tex);
        }
        while (prefetch.Count > 0 && System.Diagnostics.Stopwatch.GetElapsedTime(began).TotalMilliseconds < PrefetchMillisecondsPerFrame);
    }

    public Texture2D? LoadTexture(string name) => textures.TryGetValue(name, out var t) ? t : (textures[name] = LoadSprite(name)?.Texture);

    private Sprite MakeSprite(string name, string path)
    {
        if (path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
        {
            var info = SvgInfo.Read(path);
            var scale = MathF.Max(0.01f, RasterScale);
            var w = Math.Max(1, (int)MathF.Ceiling(info.Width * scale - 1e-3f));
            var h = Math.Max(1, (int)MathF.Ceiling(info.Height * scale - 1e-3f));
            var tex = DecodeInBackground && Decoder is { } d
                ? Deferred(w, h, name, () => d.RasteriseSvg(path, w, h))
                : Decoder?.RasteriseSvg(path, w, h) ?? Blank(w, h);
            tex.Name = name;
            var ts = tex.Width / info.Width;
            var ppu = (info.PixelsPerUnit ?? PixelsPerUnit) * ts;
            return new Sprite(tex, new Rect(0, 0, tex.Width, tex.Height), info.Pivot, ppu, info.Border * ts) { TextureScale = ts, Name = name };
        }
        var img = DecodeInBackground && Decoder is { } dec
            ? DeferredPng(path, name, dec)
            : Decoder?.DecodeImage(path) ?? BlankFromPng(path);
        img.Name = name;
        return new Sprite(img, new Rect(0, 0, img.Width, img.Height), new Vector2(0.5f, 0.5f), PixelsPerUnit) { Name = name };
    }

    private Texture2D Deferred(int w, int h, string name, Func<Texture2D?> decode)
    {
        var log = World.Log;
        return Texture2D.Pending(w, h, Task.Run(() =>
        {
            try { return decode()?.RawPixels; }
            catch (Exception e)
            {
                log.Error($"Sprite '{name}' could not be decoded: {e.Message}");
                return null;
            }
        }));
    }

    private Texture2D DeferredPng(string path, string name, IImageDecoder decoder)
    {
        var (w, h) = PngSize(path);
        return Deferred(w, h, name, () => decoder.DecodeImage(path));
    }

    private static (int, int) PngSize(string path)
    {
        var head = new byte[24];
        using (var f = File.OpenRead(path)) f.ReadExactly(head);
        int Be(int o) => head[o] << 24 | head[o + 1] << 16 | head[o + 2] << 8 | head[o + 3];
        return (Math.Max(1, Be(16)), Math.Max(1, Be(20)));
    }

    private Texture2D Blank(int w, int h)
    {
        if (!warnedNoDecoder)
        {
            warnedNoDecoder = true;
            World.Log.Warning("No image decoder is installed; sprites load as blank textures of their size.");
        }
        var t = new Texture2D(w, h);
        t.Apply();
        return t;
    }

    private Texture2D BlankFromPng(string path)
    {
        var (w, h) = PngSize(path);
        return Blank(w, h);
    }

    /// <summary>The provider the resource registry asks for sprites and textures.</summary>
    public object? Provide(string path, Type type)
    {
        if (type == typeof(Sprite)) return LoadSprite(path);
        if (type == typeof(Texture2D)) return LoadTexture(path);
        return null;
    }
}
