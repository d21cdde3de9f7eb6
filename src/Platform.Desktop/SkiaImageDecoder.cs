using SkiaSharp;
using Svg.Skia;

namespace Platform.Desktop;

/// <summary>
/// Rasterises SVG files with Svg.Skia and decodes PNGs with SkiaSharp; needs no window. Transparent pixels
/// take the colour of their opaque neighbours so bilinear filtering leaves no dark fringe.
/// </summary>
public sealed class SkiaImageDecoder : IImageDecoder
{
    /// <summary>Makes a world's sprite library rasterise real pictures.</summary>
    public static void Install(World world) => world.Service<SpriteLibrary>().Decoder = new SkiaImageDecoder();

    /// <summary>
    /// The game's set-up: pictures decode on worker threads and are kept in a disk cache between runs.
    /// </summary>
    public static void InstallCached(World world, string cacheDirectory)
    {
        var lib = world.Service<SpriteLibrary>();
        lib.Decoder = new SpriteDiskCache(new SkiaImageDecoder(), cacheDirectory);
        lib.DecodeInBackground = true;
    }

    public Texture2D? RasteriseSvg(string path, int width, int height)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(path);
        if (picture == null) return null;
        var cull = picture.CullRect;
        using var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            // The picture spans the document's size; scale it to fill the requested pixels.
            if (cull.Width > 0 && cull.Height > 0)
            {
                canvas.Scale(width / cull.Width, height / cull.Height);
                canvas.Translate(-cull.Left, -cull.Top);
            }
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        return ToTexture(bmp);
    }

    public Texture2D? DecodeImage(string path)
    {
        using var decoded = SKBitmap.Decode(path);
        if (decoded == null) return null;
        using var bmp = new SKBitmap(new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            using (var image = SKImage.FromBitmap(decoded)) canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        }
        return ToTexture(bmp);
    }

    private static unsafe Texture2D ToTexture(SKBitmap bmp)
    {
        int w = bmp.Width, h = bmp.Height;
        var tex = new Texture2D(w, h);
        var dst = tex.RawPixels;
        var src = (byte*)bmp.GetPixels();
        var stride = bmp.RowBytes;
        for (var y = 0; y < h; y++)
        {
            var row = src + (h - 1 - y) * stride;
            for (var x = 0; x < w; x++)
            {
                var p = row + x * 4;
                int a = p[3];
                // Premultiplied to straight alpha.
                dst[y * w + x] = a == 0 ? default
                    : new Color32((byte)Math.Min(255, p[0] * 255 / a), (byte)Math.Min(255, p[1] * 255 / a), (byte)Math.Min(255, p[2] * 255 / a), (byte)a);
            }
        }
        Bleed(dst, w, h, 4);
        tex.Apply();
        return tex;
    }

    /// <summary>Gives fully transparent pixels the average colour of coloured neighbours, a few rings out.</summary>
    internal static void Bleed(Color32[] px, int w, int h, int rings)
    {
        var has = new bool[px.Length];
        for (var i = 0; i < px.Length; i++) has[i] = px[i].a > 0;
        var next = new List<int>();
        for (var ring = 0; ring < rings; ring++)
        {
            next.Clear();
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    var i = y * w + x;
                    if (has[i]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            int xx = x + dx, yy = y + dy;
                            if ((uint)xx >= (uint)w || (uint)yy >= (uint)h) continue;
                            var j = yy * w + xx;
                            if (!has[j]) continue;
                            r += px[j].r; g += px[j].g; b += px[j].b; n++;
                        }
                    if (n == 0) continue;
                    px[i] = new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), 0);
                    next.Add(i);
                }
            if (next.Count == 0) break;
            foreach (var i in next) has[i] = true;
        }
    }
}
