using Platform.Desktop.Gl;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>Where texture pixels go on the GPU; the cache's bookkeeping is tested against a recording stand-in.</summary>
public interface ITextureBackend
{
    /// <summary>
    /// A texture of the picture's mipmap chain from level <paramref name="skipLevels"/> down (0: the whole
    /// picture), as one drawn no larger than that level would sample it.
    /// </summary>
    /// <remarks><paramref name="lowerLevels"/>, when given, is the chain below the picture made ahead (<see cref="MipChain.MakeAhead"/>).</remarks>
    uint Create(int width, int height, ReadOnlySpan<Platform.Color32> pixels, int skipLevels = 0, ReadOnlySpan<Platform.Color32> lowerLevels = default);
    /// <summary>Replaces rows y0 .. y0 + rows - 1 (row 0 is the bottom) from the full pixel array.</summary>
    void UpdateRows(uint id, int width, int y0, int rows, ReadOnlySpan<Platform.Color32> allPixels);
    /// <summary>Sets filter and wrap; <paramref name="pixels"/> are the texture's current pixels, for its mipmaps.</summary>
    void SetSampling(uint id, Platform.FilterMode filter, TextureWrapMode wrap, ReadOnlySpan<Platform.Color32> pixels);
    void Delete(uint id);
    /// <summary>A render target with a smooth colour texture.</summary>
    RenderTexture2D CreateTarget(int width, int height);
    void DeleteTarget(RenderTexture2D target);
}

/// <summary>
/// GPU copies of CPU textures. A texture is uploaded when first drawn and again only when its version
/// changed: only the rows written since (when it tracked them), else whole; a new size makes a new GPU
/// texture. Sampling is set again only when the filter or wrap mode changed. GPU rows keep the CPU
/// layout (row 0 at v = 0, the bottom), as render targets do: raylib's 2D draws, which take row 0 as the
/// top, need a negative source height to show either the right way up.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public uint Id;
        public int W, H;
        public int Version = int.MinValue;
        public Platform.FilterMode Filter;
        public TextureWrapMode Wrap;
        public bool SamplingSet;
        /// <summary>Levels of the chain left out at the top: the picture was only ever drawn at this much smaller.</summary>
        public int Skipped;
    }

    /// <summary>Pictures smaller than this always go up whole: leaving their top level out saves little.</summary>
    public const int CoarseMinimumPixels = 512 * 512;

    private readonly ITextureBackend backend;
    private readonly Dictionary<Platform.Texture2D, Entry> map = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);

    public TextureCache(ITextureBackend? backend = null) => this.backend = backend ?? new RaylibTextureBackend();

    public int FullUploads { get; private set; }
    public int PartialUploads { get; private set; }
    public int Count => map.Count;

    /// <summary>Stopwatch ticks spent handing pixels and sampling (mipmaps) to the GPU, for frame timing.</summary>
    public long UploadTicks { get; private set; }

    /// <summary>Uploads of any kind so far (full, partial), for frame timing.</summary>
    public int Uploads => FullUploads + PartialUploads;

    /// <summary>The GPU texture id of a CPU texture, uploading what changed.</summary>
    public uint GetId(Platform.Texture2D tex) => GetId(tex, 0f);

    /// <summary>
    /// Whether <see cref="GetId(Platform.Texture2D, float)"/> would make use of how small the texture is
    /// drawn: it has no GPU copy yet, or only a coarse one.
    /// </summary>
    public bool WantsDrawnScale(Platform.Texture2D tex)
        => !map.TryGetValue(tex, out var e) || e.Id == 0 || e.Skipped > 0;

    /// <summary>
    /// As <see cref="GetId(Platform.Texture2D)"/> for a texture drawn with at least
    /// <paramref name="texelsPerPixel"/> of its texels to a target pixel along each axis (as GL's mipmap
    /// choice counts them). A large smooth picture first drawn at half its size or smaller goes up
    /// without the levels such a draw never samples (a window-filling background on a window half its
    /// size: a quarter of the pixels, the same pixels on screen); it goes up whole as soon as a draw
    /// needs more, or its pixels change.
    /// </summary>
    public uint GetId(Platform.Texture2D tex, float texelsPerPixel)
    {
        // A render target's picture is drawn from the GPU target itself: nothing to upload.
        if (tex.RenderSource is { } target) return GetTarget(target).Texture.Id;
        // A picture still decoding is drawn blank until its pixels land; the frame never waits for it.
        tex.TryTakePendingPixels();
        if (!map.TryGetValue(tex, out var e))
        {
            e = new Entry();
            map[tex] = e;
        }
        var skip = CoarseLevels(tex, texelsPerPixel);
        if (e.Id != 0 && e.SamplingSet && e.W == tex.Width && e.H == tex.Height && !tex.NeedsUpload && e.Version == tex.Version
            && e.Filter == tex.FilterMode && e.Wrap == tex.WrapMode && e.Skipped <= skip)
            return e.Id;
        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        try { return Upload(tex, e, e.Id == 0 ? skip : 0); }
        finally { UploadTicks += System.Diagnostics.Stopwatch.GetTimestamp() - began; }
    }

    /// <summary>Levels a draw at this scale never samples, if the texture is worth going up without them.</summary>
    private static int CoarseLevels(Platform.Texture2D tex, float texelsPerPixel)
    {
        if (texelsPerPixel <= 0f || tex.FilterMode == Platform.FilterMode.Point || tex.Width * tex.Height < CoarseMinimumPixels) return 0;
        // A hair of slack for a draw at exactly half size, whose scale the float maths may put a little under 2.
        var k = (int)MathF.Floor(MathF.Log2(texelsPerPixel) + 1e-4f);
        return Math.Clamp(k, 0, MipChain.LevelsBelow(tex.Width, tex.Height));
    }

    private uint Upload(Platform.Texture2D tex, Entry e, int skip)
    {
        // A coarse copy has no top level to update rows of or to sample finer: the whole picture replaces it.
        if (e.Id != 0 && (e.W != tex.Width || e.H != tex.Height || e.Skipped > 0))
        {
            backend.Delete(e.Id);
            e.Id = 0;
            e.SamplingSet = false;
        }
        if (e.Id == 0)
        {
            e.Id = backend.Create(tex.Width, tex.Height, PixelsOrBlank(tex), skip, MipChain.TakeAhead(tex));
            e.Skipped = skip;
            e.W = tex.Width;
            e.H = tex.Height;
            e.Version = tex.Version;
            FullUploads++;
            tex.MarkUploaded();
        }
        else if (tex.NeedsUpload || e.Version != tex.Version)
        {
            if (!tex.AllDirty && tex.DirtyRows is { } d)
            {
                backend.UpdateRows(e.Id, tex.Width, d.minRow, d.maxRow - d.minRow + 1, tex.CurrentPixels);
                PartialUploads++;
            }
            else
            {
                backend.UpdateRows(e.Id, tex.Width, 0, tex.Height, PixelsOrBlank(tex));
                FullUploads++;
            }
            e.Version = tex.Version;
            tex.MarkUploaded();
        }
        if (!e.SamplingSet || e.Filter != tex.FilterMode || e.Wrap != tex.WrapMode)
        {
            backend.SetSampling(e.Id, tex.FilterMode, tex.WrapMode, PixelsOrBlank(tex));
            e.Filter = tex.FilterMode;
            e.Wrap = tex.WrapMode;
            e.SamplingSet = true;
        }
        return e.Id;
    }

    // One cleared buffer, grown as needed, stands in for every picture still decoding.
    private Platform.Color32[] blank = Array.Empty<Platform.Color32>();

    private ReadOnlySpan<Platform.Color32> PixelsOrBlank(Platform.Texture2D tex)
    {
        var px = tex.CurrentPixels;
        var n = tex.Width * tex.Height;
        if (px.Length >= n) return px;
        if (blank.Length < n) blank = new Platform.Color32[n];
        return blank.AsSpan(0, n);
    }

    /// <summary>The raylib texture for a CPU texture (see the class note on row order).</summary>
    public Raylib_cs.Texture2D Get(Platform.Texture2D tex)
        => new() { Id = GetId(tex), Width = tex.Width, Height = tex.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The GPU target of a render texture, made (or remade at a new size) on demand.</summary>
    public RenderTexture2D GetTarget(RenderTexture rt)
    {
        if (targets.TryGetValue(rt, out var t) && t.Texture.Width == rt.Width && t.Texture.Height == rt.Height) return t;
        if (t.Id != 0) backend.DeleteTarget(t);
        t = backend.CreateTarget(rt.Width, rt.Height);
        targets[rt] = t;
        return t;
    }

    /// <summary>The colour texture of a render texture, for drawing it (rows bottom first).</summary>
    public Raylib_cs.Texture2D Get(RenderTexture rt) => GetTarget(rt).Texture;

    public bool HasTarget(RenderTexture rt) => targets.ContainsKey(rt);

    /// <summary>Drops GPU copies of textures and targets that were destroyed.</summary>
    public void Collect()
    {
        foreach (var t in map.Keys.Where(t => t.IsDestroyed).ToArray())
        {
            if (map[t].Id != 0) backend.Delete(map[t].Id);
            map.Remove(t);
        }
        foreach (var rt in targets.Keys.Where(t => t.IsDestroyed).ToArray())
        {
            backend.DeleteTarget(targets[rt]);
            targets.Remove(rt);
        }
    }

    public void Dispose()
    {
        foreach (var e in map.Values) if (e.Id != 0) backend.Delete(e.Id);
        map.Clear();
        foreach (var t in targets.Values) backend.DeleteTarget(t);
        targets.Clear();
    }
}

/// <summary>
/// Textures through rlgl. A smooth texture that is drawn smaller than its pixels (album thumbnails,
/// sprites far from the camera) minifies through mipmaps, so it does not alias. A texture whose pixels
/// are rewritten (paint cards) drops its mipmaps at the first rewrite instead of rebuilding them each
/// frame: it is drawn at about its own size anyway.
/// </summary>
public sealed class RaylibTextureBackend : ITextureBackend
{
    private const int MinFilter = 0x2801, MagFilter = 0x2800, WrapS = 0x2802, WrapT = 0x2803;
    private const int Nearest = 0x2600, Linear = 0x2601, LinearMipmapLinear = 0x2703;

    private readonly HashSet<uint> rewritten = new();
    private readonly HashSet<uint> mipmapped = new();

    private const uint Texture2DTarget = 0x0DE1, Rgba = 0x1908, UnsignedByte = 0x1401;
    private const int Rgba8 = 0x8058;

    /// <summary>
    /// Uploads the picture with its whole mipmap chain, made here on the CPU unless it was made ahead:
    /// asking the driver to make them (glGenerateMipmap) waits for everything drawn so far, which on a
    /// software GL costs 10-150 ms a texture whatever its size, and a scene's first frame uploads dozens.
    /// The base goes up from the picture's own pixels and the levels one by one beside it, so nothing
    /// the size of the picture is copied first.
    /// </summary>
    public unsafe uint Create(int width, int height, ReadOnlySpan<Platform.Color32> pixels, int skipLevels = 0, ReadOnlySpan<Platform.Color32> lowerLevels = default)
    {
        uint id;
        var levels = MipChain.LevelsBelow(width, height) + 1;
        var below = MipChain.PixelsBelow(width, height);
        Platform.Color32[]? rented = null;
        if (levels > 1 && lowerLevels.Length < below)
        {
            rented = System.Buffers.ArrayPool<Platform.Color32>.Shared.Rent(below);
            MipChain.Build(pixels[..(width * height)], width, height, rented.AsSpan(0, below));
            lowerLevels = rented.AsSpan(0, below);
        }
        try
        {
            if (skipLevels > 0)
            {
                // The chain from the first level drawn down is already one block.
                var (at, w, h) = MipChain.Level(width, height, skipLevels);
                fixed (Platform.Color32* l = lowerLevels) id = Rlgl.LoadTexture(l + at, w, h, PixelFormat.UncompressedR8G8B8A8, levels - skipLevels);
                return Made(id, levels - skipLevels);
            }
            fixed (Platform.Color32* p = pixels) id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            if (levels > 1)
            {
                GlApi.BindTexture(Texture2DTarget, id);
                fixed (Platform.Color32* l = lowerLevels)
                    for (var level = 1; level < levels; level++)
                    {
                        var (at, w, h) = MipChain.Level(width, height, level);
                        GlApi.TexImage2D(Texture2DTarget, level, Rgba8, w, h, 0, Rgba, UnsignedByte, l + at);
                    }
                GlApi.BindTexture(Texture2DTarget, 0);
            }
            return Made(id, levels);
        }
        finally { if (rented != null) System.Buffers.ArrayPool<Platform.Color32>.Shared.Return(rented); }
    }

    private uint Made(uint id, int levels)
    {
        rewritten.Remove(id);
        mipmapped.Remove(id);
        if (levels > 1) mipmapped.Add(id);
        return id;
    }

    public unsafe void UpdateRows(uint id, int width, int y0, int rows, ReadOnlySpan<Platform.Color32> allPixels)
    {
        fixed (Platform.Color32* p = allPixels) Rlgl.UpdateTexture(id, 0, y0, width, rows, PixelFormat.UncompressedR8G8B8A8, p + y0 * width);
        rewritten.Add(id);
        // Stale mipmaps would show the old pixels when minified: sample the base level only from now on.
        if (mipmapped.Remove(id)) Rlgl.TextureParameters(id, MinFilter, Linear);
    }

    public unsafe void SetSampling(uint id, Platform.FilterMode filter, TextureWrapMode wrap, ReadOnlySpan<Platform.Color32> pixels)
    {
        var mag = filter == Platform.FilterMode.Point ? Nearest : Linear;
        var min = mag;
        if (filter != Platform.FilterMode.Point && mipmapped.Contains(id)) min = LinearMipmapLinear;
        var w = wrap switch { TextureWrapMode.Repeat => 0x2901, TextureWrapMode.Mirror => 0x8370, _ => 0x812F };
        Rlgl.TextureParameters(id, MinFilter, min);
        Rlgl.TextureParameters(id, MagFilter, mag);
        Rlgl.TextureParameters(id, WrapS, w);
        Rlgl.TextureParameters(id, WrapT, w);
    }

    public void Delete(uint id)
    {
        Rlgl.UnloadTexture(id);
        rewritten.Remove(id);
        mipmapped.Remove(id);
    }

    public RenderTexture2D CreateTarget(int width, int height)
    {
        var t = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        return t;
    }

    public void DeleteTarget(RenderTexture2D target) => Raylib.UnloadRenderTexture(target);
}

