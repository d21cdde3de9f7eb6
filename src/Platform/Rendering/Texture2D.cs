namespace Platform;

public enum FilterMode { Point, Bilinear, Trilinear }
public enum TextureWrapMode { Repeat, Clamp, Mirror }

/// <summary>
/// An RGBA8 texture with its pixels on the CPU. Rows run bottom to top (row 0 is the bottom), the
/// usual layout for texture coordinates with v up. The renderer uploads it only when
/// <see cref="Version"/> changed since its last upload (after <see cref="Apply"/>).
/// </summary>
public class Texture2D : Asset
{
    private Color32[] pixels;
    private Task<Color32[]?>? pending;

    public Texture2D(int width, int height, string? name = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        pixels = new Color32[width * height];
        if (name != null) Name = name;
    }

    /// <summary>
    /// A texture whose pixels are being decoded elsewhere (see <see cref="SetPendingPixels"/>). It holds
    /// no pixel array of its own until they land, so a scene full of pictures in flight costs no memory
    /// twice over.
    /// </summary>
    public static Texture2D Pending(int width, int height, Task<Color32[]?> decode, string? name = null)
    {
        var t = new Texture2D(width, height, Array.Empty<Color32>(), name);
        t.pending = decode;
        return t;
    }

    private Texture2D(int width, int height, Color32[] pixels, string? name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        this.pixels = pixels;
        if (name != null) Name = name;
    }

    /// <summary>See <see cref="RenderTexture.Picture"/>.</summary>
    internal static Texture2D StandingFor(RenderTexture target)
        => new(target.Width, target.Height, (target.Name ?? "render texture") + " (picture)") { RenderSource = target, IsReadable = false };

    /// <summary>The render target this texture stands for (<see cref="RenderTexture.Picture"/>), else null.</summary>
    public RenderTexture? RenderSource { get; private init; }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;
    public bool IsReadable { get; set; } = true;

    /// <summary>Bumped by <see cref="Apply"/>; the renderer compares it with what it uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>Rows changed since the last upload, for partial uploads (min..max inclusive), or null for all.</summary>
    public (int minRow, int maxRow)? DirtyRows { get; private set; }

    /// <summary>True when the whole texture must be uploaded (new, resized, or set whole).</summary>
    public bool AllDirty => allDirty;

    /// <summary>The pixel array itself (row-major, bottom row first). Call <see cref="Apply"/> after writing.</summary>
    public Color32[] RawPixels => Px;

    public Color32 GetPixel32(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        return Px[y * Width + x];
    }

    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    /// <summary>Bilinear sample at texture coordinates (0..1, v up).</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var fx = u * Width - 0.5f;
        var fy = v * Height - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        Color a = GetPixel32(x0, y0), b = GetPixel32(x0 + 1, y0), c = GetPixel32(x0, y0 + 1), d = GetPixel32(x0 + 1, y0 + 1);
        return Color.LerpUnclamped(Color.LerpUnclamped(a, b, tx), Color.LerpUnclamped(c, d, tx), ty);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Px[y * Width + x] = c;
        MarkRows(y, y);
    }

    public Color32[] GetPixels32() => (Color32[])Px.Clone();

    public Color[] GetPixels() => Px.Select(p => (Color)p).ToArray();

    public Color32[] GetPixels32(int x, int y, int w, int h)
    {
        var block = new Color32[w * h];
        for (var row = 0; row < h; row++)
            Array.Copy(Px, (y + row) * Width + x, block, row * w, w);
        return block;
    }

    public void SetPixels32(Color32[] all)
    {
        if (all.Length != Px.Length) throw new ArgumentException($"Expected {Px.Length} pixels, got {all.Length}.");
        Array.Copy(all, Px, all.Length);
        allDirty = true;
    }

    public void SetPixels(Color[] all) => SetPixels32(all.Select(c => (Color32)c).ToArray());

    public void SetPixels32(int x, int y, int w, int h, Color32[] block)
    {
        for (var row = 0; row < h; row++)
            Array.Copy(block, row * w, Px, (y + row) * Width + x, w);
        MarkRows(y, y + h - 1);
    }

    public void Fill(Color32 c)
    {
        Array.Fill(Px, c);
        allDirty = true;
    }

    /// <summary>Raw bytes RGBA, bottom row first.</summary>
    public byte[] GetRawTextureData()
    {
        var bytes = new byte[Px.Length * 4];
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(Px.AsSpan()).CopyTo(bytes);
        return bytes;
    }

    public void LoadRawTextureData(ReadOnlySpan<byte> data)
    {
        if (data.Length != Px.Length * 4) throw new ArgumentException($"Expected {Px.Length * 4} bytes, got {data.Length}.");
        data.CopyTo(System.Runtime.InteropServices.MemoryMarshal.AsBytes(Px.AsSpan()));
        allDirty = true;
    }

    /// <summary>Changes the size; the pixels are cleared.</summary>
    public void Reinitialize(int width, int height)
    {
        Width = width;
        Height = height;
        pending = null;
        pixels = new Color32[width * height];
        allDirty = true;
        Apply();
    }

    private bool allDirty = true;
    private int uploadedVersion = -1;

    private void MarkRows(int a, int b)
    {
        if (allDirty) return;
        DirtyRows = DirtyRows is { } d ? (Math.Min(d.minRow, a), Math.Max(d.maxRow, b)) : (a, b);
    }

    /// <summary>Marks the pixels for upload.</summary>
    public void Apply()
    {
        if (allDirty) DirtyRows = null;
        Version++;
    }

    public bool NeedsUpload => uploadedVersion != Version;

    /// <summary>Called by the renderer once it uploaded this version; later writes track their rows again.</summary>
    public void MarkUploaded()
    {
        allDirty = false;
        DirtyRows = null;
        uploadedVersion = Version;
    }

    /// <summary>
    /// Pixels being decoded elsewhere (off the main thread). Until they land the texture is blank
    /// (transparent); the first read of its pixels on the main thread waits for them, while the renderer
    /// takes them only once they are ready (<see cref="TryTakePendingPixels"/>). A decode that fails or
    /// gives the wrong number of pixels leaves the texture blank.
    /// </summary>
    public void SetPendingPixels(Task<Color32[]?> decode) => pending = decode;

    public bool HasPendingPixels => pending != null;

    /// <summary>Takes decoded pixels if they are ready, without waiting; true when nothing is pending any more.</summary>
    public bool TryTakePendingPixels()
    {
        if (pending == null) return true;
        if (!pending.IsCompleted) return false;
        TakePending();
        return true;
    }

    /// <summary>
    /// The pixel array as it is now, without waiting for a decode in flight: for uploads. Empty while a
    /// texture made by <see cref="Pending"/> waits for its pixels.
    /// </summary>
    public Color32[] CurrentPixels => pixels;

    private Color32[] Px
    {
        get
        {
            if (pending != null) TakePending();
            return pixels;
        }
    }

    private void TakePending()
    {
        var task = pending!;
        pending = null;
        Color32[]? decoded = null;
        try { decoded = task.GetAwaiter().GetResult(); }
        catch (Exception) { decoded = null; }
        if (decoded == null || decoded.Length != Width * Height)
        {
            // Blank, as a texture of this size reads.
            if (pixels.Length != Width * Height) pixels = new Color32[Width * Height];
            return;
        }
        pixels = decoded;
        allDirty = true;
        Apply();
    }
}
