/*
 * Loads small SVG and PNG files through SpriteLibrary and checks the size, pixels, pivot, border,
 * caching and prefetching of what comes back. Each test makes its own host, and most write files
 * under a temporary folder and point ContentRoot at it before the first load.
 * SkiaImageDecoder.Install supplies the decoding; one test leaves it out to see the fallback.
 * Dispose removes the folder after each test.
 */
using System.Numerics;
using Platform;
using Platform.Desktop;

namespace Platform.Tests.Rendering;

public sealed class SpriteLibraryTests : IDisposable
{
    /// <summary>
    /// The fresh GUID keeps test instances out of each other's files, since xUnit makes a new
    /// instance for each test case.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "sprites-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// File.WriteAllText does not create folders, so "ui" must exist before Write is given a path
    /// in it. Creating it creates the root as well.
    /// </summary>
    public SpriteLibraryTests() => Directory.CreateDirectory(Path.Combine(root, "ui"));

    public void Dispose() => Directory.Delete(root, true);

    private void Write(string rel, string text) => File.WriteAllText(Path.Combine(root, rel), text);

    /// <summary>
    /// A 40 x 20 picture with only its left half painted, so a test can tell painted from empty
    /// pixels by x alone. No pixels-per-unit value is given.
    /// </summary>
    private const string Disc = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20" data-pivot="0.5 0">
          <rect x="0" y="0" width="20" height="20" fill="#ff0000"/>
        </svg>
        """;

    [Theory]
    [InlineData(1f, 40, 20)]
    [InlineData(2f, 80, 40)]
    public void Svg_rasterises_at_its_viewbox_times_the_scale_and_keeps_reference_size(float scale, int w, int h)
    {
        using var host = new HeadlessHost();
        Write("ui/half.svg", Disc);
        var lib = host.World.Service<SpriteLibrary>();
        lib.ContentRoot = root;
        lib.RasterScale = scale;
        SkiaImageDecoder.Install(host.World);

        var s = Resources.Load<Sprite>("ui/half")!;
        Assert.Equal(w, s.Texture.Width);
        Assert.Equal(h, s.Texture.Height);
        // PixelSize stays in viewBox units: at scale 2 the texture is 80 x 40 but this is still 40
        // x 20, so the raster scale does not change how large the sprite appears.
        Assert.Equal(new Vector2(40, 20), s.PixelSize);
        // 40 / 100 and 20 / 100: without data-ppu, a unit is 100 reference pixels.
        Assert.Equal(new Vector2(0.4f, 0.2f), s.Size);
        Assert.Equal(new Vector2(0.5f, 0f), s.Pivot);
        Assert.Equal(scale, s.TextureScale);

        // Left half is opaque red, right half transparent; row order does not matter for a left/right split.
        var left = s.Texture.GetPixel32(w / 4, h / 2);
        // Quarter and three-quarter width are the middles of the two halves, x = 20 and 60 at
        // scale 2, well away from the smoothed edge between them.
        var right = s.Texture.GetPixel32(3 * w / 4, h / 2);
        Assert.Equal(255, left.a);
        Assert.Equal(255, left.r);
        Assert.Equal(0, right.a);
    }

    [Fact]
    public void Rows_are_stored_bottom_first()
    {
        using var host = new HeadlessHost();
        Write("top.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10" viewBox="0 0 10 10"><rect width="10" height="5" fill="#00ff00"/></svg>""");
        var lib = host.World.Service<SpriteLibrary>();
        lib.ContentRoot = root;
        SkiaImageDecoder.Install(host.World);
        var t = lib.LoadTexture("top")!;
        // SVG y runs down, so the painted top half must land in the upper rows (high y).
        Assert.Equal(255, t.GetPixel32(5, 8).a);
        // Row 1 lies in the empty rows 0 to 4, and row 8 above lies in the painted rows 5 to 9.
        Assert.Equal(0, t.GetPixel32(5, 1).a);
    }

    [Fact]
    public void Loads_are_cached_and_missing_names_give_null()
    {
        using var host = new HeadlessHost();
        Write("ui/half.svg", Disc);
        host.World.Service<SpriteLibrary>().ContentRoot = root;
        SkiaImageDecoder.Install(host.World);
        var a = Resources.Load<Sprite>("ui/half");
        Assert.Same(a, Resources.Load<Sprite>("ui/half"));
        // Asking for the texture by the same name gives the sprite's own texture, not a second
        // decode.
        Assert.Same(a!.Texture, Resources.Load<Texture2D>("ui/half"));
        Assert.Null(Resources.Load<Sprite>("ui/nothing_here"));
    }

    [Fact]
    public void Without_a_decoder_a_file_loads_blank_at_its_size_with_one_warning()
    {
        using var host = new HeadlessHost();
        Write("ui/half.svg", Disc);
        Write("ui/other.svg", Disc.Replace("half", "other"));
        host.World.Service<SpriteLibrary>().ContentRoot = root;
        var s = Resources.Load<Sprite>("ui/half")!;
        // A second file that cannot be decoded, so the single log entry below shows that the
        // warning is not repeated for each file.
        Resources.Load<Sprite>("ui/other");
        Assert.Equal(40, s.Texture.Width);
        Assert.All(s.Texture.RawPixels, p => Assert.Equal(0, p.a));
        Assert.Single(host.World.Log.Entries, e => e.Message.Contains("No image decoder"));
    }

    [Fact]
    public void Borders_scale_with_the_raster_and_png_files_load()
    {
        using var host = new HeadlessHost();
        Write("board.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="60" height="60" viewBox="0 0 60 60" data-border="10 12 14 16" data-ppu="60"><rect width="60" height="60" fill="#fff"/></svg>""");
        var lib = host.World.Service<SpriteLibrary>();
        lib.ContentRoot = root;
        lib.RasterScale = 2f;
        SkiaImageDecoder.Install(host.World);
        var b = lib.LoadSprite("board")!;
        // Each border side is doubled with the raster: 10, 12, 14, 16 become 20, 24, 28, 32. The
        // size ignores the raster scale: 60 reference pixels at 60 per unit make 1.
        Assert.Equal(new Vector4(20, 24, 28, 32), b.Border);
        Assert.Equal(new Vector2(1, 1), b.Size);

        // A PNG written by Skia itself comes back with its size and pixels.
        var png = Path.Combine(root, "dot.png");
        // Every pixel gets the same colour, so the check at (1, 1) does not depend on row order,
        // while the unequal sides would show a swapped width and height.
        using (var bmp = new SkiaSharp.SKBitmap(3, 2))
        {
            bmp.Erase(new SkiaSharp.SKColor(10, 20, 30, 255));
            using var data = SkiaSharp.SKImage.FromBitmap(bmp).Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(png, data.ToArray());
        }
        var p = lib.LoadTexture("dot")!;
        Assert.Equal((3, 2), (p.Width, p.Height));
        Assert.Equal(new Color32(10, 20, 30, 255), p.GetPixel32(1, 1));
    }

    [Fact]
    public void Demo_content_is_found_from_the_test_folder()
    {
        // ContentRoot is left unset, so the library has to find the demo content by its own
        // default.
        using var host = new HeadlessHost();
        SkiaImageDecoder.Install(host.World);
        var bg = Resources.Load<Sprite>("demo/background");
        Assert.NotNull(bg);
        Assert.Equal(new Vector2(1080, 1920), bg!.PixelSize);
        Assert.True(bg.Texture.GetPixel32(540, 960).a == 255);
    }

    [Fact]
    public void Prefetched_sprites_are_the_ones_a_later_build_gets_and_their_textures_wait_for_an_early_upload()
    {
        using var host = new HeadlessHost();
        Write("ui/a.svg", Disc);
        Write("ui/b.svg", Disc.Replace("#ff0000", "#0000ff"));
        var lib = host.World.Service<SpriteLibrary>();
        lib.ContentRoot = root;
        SkiaImageDecoder.Install(host.World);
        // Loaded before the prefetch, so that the prefetch meets a name that is already cached and
        // must keep this very sprite.
        var early = lib.LoadSprite("ui/b");

        // The list holds a new name, a cached one, a repeat and one without a file; all must be
        // worked off before PrefetchPending reaches 0.
        lib.Prefetch(new[] { "ui/a", "ui/b", "ui/a", "ui/missing" });
        Assert.DoesNotContain("ui/a", lib.LoadedNames); // nothing before the next frame
        Assert.True(host.RunUntil(() => lib.PrefetchPending == 0, 1f));

        var a = lib.LoadSprite("ui/a");
        Assert.NotNull(a);
        Assert.Same(a!.Texture, Assert.Single(lib.UploadAhead)); // b was loaded before, the missing one is null
        Assert.Same(early, lib.LoadSprite("ui/b"));
        Assert.Null(lib.LoadSprite("ui/missing"));
        // Names stand in the order of their first load, once each although "ui/a" was asked for
        // twice, and the missing name is remembered too.
        Assert.Equal(new[] { "ui/b", "ui/a", "ui/missing" }, lib.LoadedNames);
        // Red in the left half shows that "ui/a" got its own picture, as "ui/b" is blue there.
        Assert.Equal(255, a.Texture.GetPixel32(a.Texture.Width / 4, a.Texture.Height / 2).r);
    }
}
