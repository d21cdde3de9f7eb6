using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Desktop;

/// <summary>GPU copies of CPU textures, uploaded again only when a texture's version changed.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Platform.Texture2D, (Raylib_cs.Texture2D gpu, int w, int h)> map = new(ReferenceEqualityComparer.Instance);

    public unsafe Raylib_cs.Texture2D Get(Platform.Texture2D tex)
    {
        if (map.TryGetValue(tex, out var e) && !tex.NeedsUpload && e.w == tex.Width && e.h == tex.Height) return e.gpu;
        if (e.gpu.Id != 0 && (e.w != tex.Width || e.h != tex.Height))
        {
            UnloadTexture(e.gpu);
            e = default;
        }
        if (e.gpu.Id == 0)
        {
            var img = new Image { Width = tex.Width, Height = tex.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            fixed (Platform.Color32* p = tex.RawPixels)
            {
                img.Data = p;
                e.gpu = LoadTextureFromImage(img);
            }
            e.w = tex.Width;
            e.h = tex.Height;
        }
        else
        {
            fixed (Platform.Color32* p = tex.RawPixels) UpdateTexture(e.gpu, p);
        }
        SetTextureFilter(e.gpu, tex.FilterMode == Platform.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        SetTextureWrap(e.gpu, tex.WrapMode == Platform.TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        tex.MarkUploaded();
        map[tex] = e;
        return e.gpu;
    }

    /// <summary>Drops GPU copies of textures that were destroyed.</summary>
    public void Collect()
    {
        foreach (var t in map.Keys.Where(t => t.IsDestroyed).ToArray())
        {
            UnloadTexture(map[t].gpu);
            map.Remove(t);
        }
    }

    public void Dispose()
    {
        foreach (var e in map.Values) UnloadTexture(e.gpu);
        map.Clear();
    }
}
