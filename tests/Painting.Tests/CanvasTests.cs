/*
 * Covers the canvas under the brushes: byte conversion, start-up, masks, clearing, resizing,
 * upload and the canvas quad. Pixels live in flat byte arrays, four bytes each with the bottom row
 * first, and the canvas, clear, mask, lock and undo buffers have to agree in size. The texture is
 * a second copy that follows the canvas buffer only on an upload, so tests read the buffer with At
 * and the texture with GetPixel32. Settings that steer start-up must be in place before it runs,
 * through Make's configure callback or while the lifecycle is suspended.
 */
using Platform;
using static Pigmora.Tests.TestCanvas;

namespace Pigmora.Tests;

public class CanvasTests
{
    /// <summary>
    /// Texture channels and setter colours convert differently: here 0.5 gives 127.5 and is cut to
    /// 127, whereas FromColor below rounds 127.5 to 128.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 255)]
    [InlineData(0.5f, 127)]
    [InlineData(0.0f, 0)]
    [InlineData(0.999f, 254)]
    public void Texture_channels_are_truncated(float channel, int expected)
        => Assert.Equal(expected, PixelBytes.FromChannel(channel));

    /// <summary>
    /// The values are given already multiplied by 255, so each row names the number that gets
    /// rounded. 300 and -4 must clamp, not wrap round as a bare byte cast could.
    /// </summary>
    [Theory]
    [InlineData(126.5f, 126)] // halves go to the even neighbour
    [InlineData(127.5f, 128)]
    [InlineData(300f, 255)]
    [InlineData(-4f, 0)]
    public void Setter_colours_are_rounded_half_to_even_and_clamped(float times255, int expected)
    {
        var c = PixelBytes.FromColor(new Color(times255 / 255f, 0, 0, 1));
        Assert.Equal(expected, c.r);
    }

    [Fact]
    public void Non_square_picture_lands_at_four_times_x_plus_y_times_width()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 8, 8);
        // The picture's size replaces the 8 × 8 canvas. Pixel (4, 2) is the last one, number 14
        // whether counted by rows or columns, so (1, 0) is the one that settles the order: byte 4
        // by rows, byte 12 by columns.
        var pic = new Texture2D(5, 3);
        pic.Fill(White);
        pic.RawPixels[4 + 2 * 5] = new Color32(10, 20, 30, 40); // top-right pixel (4, 2)
        pic.RawPixels[1 + 0 * 5] = new Color32(1, 2, 3, 4);     // bottom row (1, 0)
        e.SetDrawingTexture(pic);

        Assert.Equal((5, 3), (e.texWidth, e.texHeight));
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, e.pixels![(4 * (4 + 2 * 5))..(4 * (4 + 2 * 5) + 4)]);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, e.pixels![4..8]);
        Assert.Equal(new Color32(10, 20, 30, 40), e.tex!.GetPixel32(4, 2));
    }

    [Fact]
    public void Start_up_takes_the_materials_picture_or_clears_to_the_clear_colour()
    {
        using var host = new HeadlessHost();
        var withPicture = Make(host, 4, 3, new Color32(9, 8, 7, 255));
        Assert.True(withPicture.usingClearingImage);
        Assert.Equal(new Color32(9, 8, 7, 255), withPicture.At(3, 2));
        Assert.NotSame(withPicture.canvasMaterial!.MainTexture, null);
        Assert.Same(withPicture.tex, withPicture.canvasMaterial.MainTexture);

        // With no picture on the material, the canvas takes its size from the mask, 6 × 2 rather
        // than the 1 × 1 asked for, and starts out white in both buffer and texture.
        var blank = Make(host, 1, 1, configure: e =>
        {
            e.canvasMaterial = new Material("Unlit/Texture");
            e.useMaskImage = true;
            e.maskTex = Picture(6, 2, Clear);
        });
        Assert.False(blank.usingClearingImage);
        Assert.Equal((6, 2), (blank.texWidth, blank.texHeight));
        Assert.Equal(12, blank.CountPixelsOfColor(White));
        Assert.Equal(White, blank.tex!.GetPixel32(5, 1));
    }

    [Fact]
    public void ClearImage_restores_the_start_up_picture_exactly()
    {
        using var host = new HeadlessHost();
        // FromRows takes the top row first, so Blue ends up at (0, 0).
        var pic = FromRows(new[] { Red, White }, new[] { Blue, Black });
        var e = Make(host, 2, 2, configure: x => x.canvasMaterial!.MainTexture = pic);
        // A copy is needed because drawing changes the buffer in place; a plain reference would
        // compare the array with itself.
        var before = (byte[])e.pixels!.Clone();
        e.drawMode = DrawMode.Default;
        e.useAdditiveColors = false;
        e.brushSize = 3;
        e.DrawCircle(1, 1);
        Assert.NotEqual(before, e.pixels);

        e.ClearImage();
        Assert.Equal(before, e.pixels);
        // The texture is already right without a call to UpdateTexture, so ClearImage has to
        // upload by itself.
        Assert.Equal(Blue, e.tex!.GetPixel32(0, 0));
    }

    [Fact]
    public void Mask_image_on_an_alpha_canvas_material_is_refused_and_ignored()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 4, 4, configure: x =>
        {
            // The name carries an instance suffix, so the material check cannot rely on an exact
            // match. Each flag gets its own warning, and the mask texture is dropped before any
            // mask buffer or material property is made from it.
            x.canvasMaterial!.Name = "CanvasWithAlpha (Instance)";
            x.useMaskImage = true;
            x.useMaskLayerOnly = true;
            x.maskTex = Picture(4, 4, Black);
        });
        var warnings = host.World.Log.Entries.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Contains("CanvasWithAlpha and CanvasDefault materials do not support using MaskImage (layer). Disabling 'useMaskImage'", warnings);
        Assert.Contains("CanvasWithAlpha and CanvasDefault materials do not support using MaskImage (layer). Disabling 'useMaskLayerOnly'", warnings);
        Assert.False(e.useMaskImage);
        Assert.False(e.useMaskLayerOnly);
        Assert.Null(e.maskTex);
        Assert.Null(e.maskPixels);
        Assert.False(e.canvasMaterial!.HasProperty("_MaskTex"));
    }

    [Fact]
    public void Missing_mask_image_turns_the_mask_off_with_a_warning()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 4, 4, configure: x => x.useMaskImage = true);
        Assert.True(host.World.Log.Contains("maskImage is not assigned. Setting 'useMaskImage' to false"));
        Assert.False(e.useMaskImage);
    }

    [Fact]
    public void Upload_happens_only_in_frames_that_changed_the_buffer()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 4, 4);
        // Read after start-up, so that only later uploads count. Set writes the buffer without
        // raising textureNeedsUpdate, which is why the test raises it; one upload then adds one to
        // the version and lowers the flag.
        var v = e.tex!.Version;
        e.UpdateTexture();
        Assert.Equal(v, e.tex.Version);

        e.Set(1, 1, Red);
        e.textureNeedsUpdate = true;
        e.UpdateTexture();
        Assert.Equal(v + 1, e.tex.Version);
        Assert.False(e.textureNeedsUpdate);
        Assert.Equal(Red, e.tex.GetPixel32(1, 1));
    }

    [Fact]
    public void A_picture_of_another_size_resizes_every_buffer_together()
    {
        using var host = new HeadlessHost();
        // Undo, the lock area and the mask are all switched on before the resize so that their
        // buffers exist at 4 × 4 = 64 bytes and have to grow to 6 × 3 × 4 = 72. One left behind
        // would be indexed past its end by the fills below.
        var e = Make(host, 4, 4, undo: true, configure: x => x.useLockArea = true);
        e.SetDrawingMask(Picture(4, 4, Red));
        e.SetDrawingTexture(Picture(6, 3, Blue));

        var size = 6 * 3 * 4;
        Assert.Equal((6, 3), (e.tex!.Width, e.tex.Height));
        Assert.Equal(size, e.pixels!.Length);
        Assert.Equal(size, e.clearPixels!.Length);
        Assert.Equal(size, e.maskPixels!.Length);
        Assert.Equal(size, e.lockMaskPixels!.Length);
        Assert.Equal(size, e.undoPixels!.Length);
        Assert.Equal(new Color32(255, 0, 0, 0), PixelBytes.Read(e.maskPixels, PixelBytes.Index(5, 2, 6)));

        // Everything that reads the buffers works at the new size.
        e.ClearImage();
        // The canvas is one colour, so a fill from the far corner reaches all 6 × 3 = 18 pixels,
        // and the lock fill after it finds them uniform again.
        e.FloodFill(5, 2);
        e.LockAreaFill(5, 2);
        Assert.Equal(18, e.CountPixelsOfColor(Red));
        Assert.Equal(18, e.CountUnmaskedPixels());
        e.textureNeedsUpdate = true;
        e.UpdateTexture();
    }

    [Fact]
    public void Mask_keeps_the_red_byte_only_and_is_sampled_to_the_canvas()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 4, 4);
        var shade = new Color32(255, 90, 40, 128);
        // Each mask pixel covers a 2 × 2 block of the canvas: Red top left, shade top right, Black
        // bottom right.
        e.SetDrawingMask(FromRows(new[] { Red, shade }, new[] { Blue, Black }));
        Assert.Equal(64, e.maskPixels!.Length);
        Assert.Equal(new Color32(0, 0, 0, 0), PixelBytes.Read(e.maskPixels, PixelBytes.Index(3, 0, 4)));
        Assert.Equal(new Color32(255, 0, 0, 0), PixelBytes.Read(e.maskPixels, PixelBytes.Index(0, 3, 4)));
        Assert.Equal(new Color32(255, 0, 0, 0), PixelBytes.Read(e.maskPixels, PixelBytes.Index(3, 3, 4)));

        // Two mask colours that share their red byte are one lock area.
        e.paintColor = new Color32(10, 20, 30, 255);
        // Starting in the Red block, the fill must cross into the shade block, as both are stored
        // as 255, 0, 0, 0. Two blocks of four make 8.
        e.LockAreaFillMaskOnly(0, 3);
        Assert.Equal(8, e.CountUnmaskedPixels());
    }

    [Fact]
    public void A_surface_loaded_before_its_start_up_starts_first_and_keeps_its_picture()
    {
        using var host = new HeadlessHost();
        Pigmora e;
        // Suspending holds start-up back until the material is set and the component is disabled,
        // so the step that follows does not initialise it.
        using (host.World.Lifecycle.Suspend())
        {
            var go = host.World.CreateObject("Late");
            e = go.AddComponent<Pigmora>();
            e.canvasMaterial = new Material("Unlit/Texture") { MainTexture = Picture(4, 4, White) };
            e.Enabled = false;
        }
        host.Step();
        Assert.False(e.IsInitialized);

        // As a surface queue does: enable the engine and load its drawing in the same breath.
        e.Enabled = true;
        // This call has to run the pending start-up before it loads the picture. If start-up came
        // later, in one of the two steps below, it would put the material's white picture over the
        // blue one.
        e.SetDrawingTexture(Picture(4, 4, Blue));
        Assert.True(e.IsInitialized);
        host.Step();
        host.Step();
        Assert.Equal(16, e.CountPixelsOfColor(Blue));
        Assert.Equal(Blue, e.tex!.GetPixel32(2, 2));
    }

    [Fact]
    public void Drawing_mask_from_texture_is_clear_over_opaque_pixels()
    {
        using var host = new HeadlessHost();
        var src = new Texture2D(3, 1);
        src.RawPixels[0] = new Color32(1, 1, 1, 255);
        src.RawPixels[1] = new Color32(1, 1, 1, 128); // just above one half
        src.RawPixels[2] = new Color32(1, 1, 1, 127); // just below
        var mask = Pigmora.GenerateDrawingMaskBasedOnTexture(src);
        Assert.Equal(new[] { Clear, Clear, Black }, mask.RawPixels);
    }

    [Fact]
    public void Sprite_region_is_copied_into_a_texture_of_its_own()
    {
        using var host = new HeadlessHost();
        var sheet = new Texture2D(4, 4);
        sheet.RawPixels[2 + 1 * 4] = Red;
        // The rectangle's fractions are cut off: 1.7 becomes column 1 and 2.9 a width of 2. Sheet
        // pixel (2, 1) is then (1, 0) within the region.
        var t = Pigmora.ConvertSpriteToTexture2D(new Sprite(sheet, new Rect(1.7f, 1f, 2.9f, 2f), default));
        Assert.Equal((2, 2), (t.Width, t.Height));
        Assert.Equal(Red, t.GetPixel32(1, 0));
    }

    [Fact]
    public void Canvas_quad_spans_the_rectangle_in_unscaled_units()
    {
        using var host = new HeadlessHost();
        Pigmora e;
        using (host.World.Lifecycle.Suspend())
        {
            var parent = host.World.CreateObject("Parent");
            // Parent and object scales differ from 1 so that a quad built in scaled units would
            // fail: the vertices must equal canvasRect's corners, (-1, -2) to (1, 2). The object's
            // position must also come through unchanged.
            parent.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
            var go = host.World.CreateObject("Quad", parent.Transform);
            go.Transform.LocalScale = new System.Numerics.Vector3(3, 1, 1);
            go.Transform.Position = new System.Numerics.Vector3(50, 0, 0);
            e = go.AddComponent<Pigmora>();
            e.createCanvasMesh = true;
            e.canvasRect = new Rect(-1, -2, 2, 4);
        }
        host.Step();
        Assert.True(host.World.Log.Contains("CREATE SCREEN QUAD!"));
        var v = e.canvasMesh!.Vertices;
        Assert.Equal(new System.Numerics.Vector3(-1, -2, 0), v[0]);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), v[2]);
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, e.canvasMesh.Indices);
        Assert.Equal(new System.Numerics.Vector3(50, 0, 0), e.Transform.Position);
    }
}
