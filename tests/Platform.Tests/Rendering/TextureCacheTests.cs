/*
 * Checks when TextureCache sends pixels to the graphics side and how much it sends. Recorder takes
 * the place of the real backend and logs each call as a short string, so no window or GPU is
 * needed. A test changes a texture, calls GetId as a draw would, and compares the calls drained by
 * Take. Ids in the expected strings follow from the order of creation within one Recorder.
 */
using Platform;
using Platform.Desktop;

namespace Platform.Tests.Rendering;

public class TextureCacheTests
{
    private sealed class Recorder : ITextureBackend
    {
        public readonly List<string> Ops = new();
        public readonly List<Color32[]> LowerLevels = new();
        /// <summary>
        /// Counts up from 1 for textures and targets alike and never reuses a number, so a remade
        /// texture shows up under a new id.
        /// </summary>
        private uint next = 1;

        public uint Create(int width, int height, ReadOnlySpan<Color32> pixels, int skipLevels = 0, ReadOnlySpan<Color32> lowerLevels = default)
        {
            Ops.Add(skipLevels == 0 ? $"create {width}x{height}" : $"create {width}x{height} from level {skipLevels}");
            // A span cannot be kept in a list, so the levels are copied. An empty entry means the
            // cache passed no ready-made chain.
            LowerLevels.Add(lowerLevels.ToArray());
            return next++;
        }
        public void UpdateRows(uint id, int width, int y0, int rows, ReadOnlySpan<Color32> allPixels) => Ops.Add($"rows {id} {y0}+{rows}");
        public void SetSampling(uint id, FilterMode filter, TextureWrapMode wrap, ReadOnlySpan<Color32> pixels) => Ops.Add($"sampling {id} {filter} {wrap}");
        public void Delete(uint id) => Ops.Add($"delete {id}");
        public Raylib_cs.RenderTexture2D CreateTarget(int width, int height)
        {
            Ops.Add($"target {width}x{height}");
            var id = next++;
            // The target and its texture get different ids, so mixing them up would be noticed.
            return new Raylib_cs.RenderTexture2D { Id = id, Texture = new Raylib_cs.Texture2D { Id = id + 100, Width = width, Height = height } };
        }
        public void DeleteTarget(Raylib_cs.RenderTexture2D target) => Ops.Add($"delete target {target.Id}");

        /// <summary>
        /// Clears the log as it reads it, so each assertion sees only the calls made since the last
        /// Take.
        /// </summary>
        public string[] Take() { var a = Ops.ToArray(); Ops.Clear(); return a; }
    }

    [Fact]
    public void Uploads_happen_only_when_a_texture_changed_and_only_the_rows_written()
    {
        var rec = new Recorder();
        var cache = new TextureCache(rec);
        var tex = new Texture2D(8, 16);

        cache.GetId(tex);
        Assert.Equal(new[] { "create 8x16", "sampling 1 Bilinear Clamp" }, rec.Take());
        cache.GetId(tex);
        Assert.Empty(rec.Take());

        tex.SetPixel(1, 3, Color.red);
        // Rows 3 and 6 are sent as one span from the lowest to the highest row written: 6 - 3 + 1
        // = 4 rows, including the untouched 4 and 5.
        tex.SetPixel(2, 6, Color.red);
        cache.GetId(tex);
        Assert.Empty(rec.Take()); // not applied yet
        tex.Apply();
        cache.GetId(tex);
        Assert.Equal(new[] { "rows 1 3+4" }, rec.Take());

        // A 2 x 2 block at x = 4, y = 10 touches rows 10 and 11 only.
        tex.SetPixels32(4, 10, 2, 2, new Color32[4]);
        tex.Apply();
        cache.GetId(tex);
        Assert.Equal(new[] { "rows 1 10+2" }, rec.Take());

        tex.Fill(new Color32(1, 2, 3, 4));
        tex.Apply();
        cache.GetId(tex);
        Assert.Equal(new[] { "rows 1 0+16" }, rec.Take());
        // The fill went up through UpdateRows, but with all 16 rows it counts as a full upload
        // beside the first create. The spans 3+4 and 10+2 are the partial ones.
        Assert.Equal((2, 2), (cache.FullUploads, cache.PartialUploads));
    }

    [Fact]
    public void A_new_size_remakes_the_gpu_texture_and_sampling_follows_mode_changes()
    {
        var rec = new Recorder();
        var cache = new TextureCache(rec);
        var tex = new Texture2D(4, 4);
        cache.GetId(tex);
        rec.Take();

        // A mode change needs no Apply and sends no pixels; the next GetId notices it.
        tex.FilterMode = FilterMode.Point;
        cache.GetId(tex);
        Assert.Equal(new[] { "sampling 1 Point Clamp" }, rec.Take());
        tex.WrapMode = TextureWrapMode.Repeat;
        cache.GetId(tex);
        Assert.Equal(new[] { "sampling 1 Point Repeat" }, rec.Take());

        // A new size does not fit the old GPU texture, so it is deleted and made again under id 2.
        // The new one starts without sampling modes, hence the repeated sampling call with the
        // modes set earlier.
        tex.Reinitialize(6, 2);
        Assert.Equal(2u, cache.GetId(tex));
        Assert.Equal(new[] { "delete 1", "create 6x2", "sampling 2 Point Repeat" }, rec.Take());
    }

    /// <summary>
    /// The skipped levels are the whole halvings that fit in the texels per pixel: 9 lies between 8
    /// and 16, so three levels are dropped. A value a hair under 2 still counts as 2, while 1.99
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(1024, 1024, FilterMode.Bilinear, 2f, 1)]
    [InlineData(1024, 1024, FilterMode.Bilinear, 1.99993f, 1)] // exactly half size, as float maths may put it
    [InlineData(1024, 1024, FilterMode.Bilinear, 1.99f, 0)]
    [InlineData(1024, 1024, FilterMode.Bilinear, 9f, 3)]
    [InlineData(1080, 1920, FilterMode.Trilinear, 2f, 1)]
    [InlineData(1024, 1024, FilterMode.Point, 4f, 0)] // no mipmaps: each texel is sampled at the base
    [InlineData(256, 256, FilterMode.Bilinear, 4f, 0)] // too small to be worth it
    [InlineData(1024, 1024, FilterMode.Bilinear, 0f, 0)] // scale unknown
    public void A_large_smooth_picture_first_drawn_small_goes_up_without_the_levels_never_sampled(int w, int h, FilterMode filter, float texelsPerPixel, int skipped)
    {
        var rec = new Recorder();
        var cache = new TextureCache(rec);
        var tex = new Texture2D(w, h) { FilterMode = filter };
        cache.GetId(tex, texelsPerPixel);
        // Only the first call is compared, because a sampling call follows the create.
        Assert.Equal(skipped == 0 ? $"create {w}x{h}" : $"create {w}x{h} from level {skipped}", rec.Take()[0]);
    }

    [Fact]
    public void A_coarse_copy_goes_up_whole_once_a_draw_needs_finer_levels_or_the_pixels_change()
    {
        var rec = new Recorder();
        var cache = new TextureCache(rec);
        var tex = new Texture2D(1024, 1024);
        // True for a texture not uploaded yet and, further down, for one held as a coarse copy; it
        // turns false once the whole picture is up.
        Assert.True(cache.WantsDrawnScale(tex));
        cache.GetId(tex, 2f);
        Assert.Equal(new[] { "create 1024x1024 from level 1", "sampling 1 Bilinear Clamp" }, rec.Take());
        cache.GetId(tex, 8f); // smaller still: the coarse copy serves
        Assert.Empty(rec.Take());
        Assert.True(cache.WantsDrawnScale(tex));

        // 1.5 texels per pixel needs the base level, which the copy starting at level 1 does not
        // have, so the texture is made again whole.
        cache.GetId(tex, 1.5f);
        Assert.Equal(new[] { "delete 1", "create 1024x1024", "sampling 2 Bilinear Clamp" }, rec.Take());
        cache.GetId(tex, 8f); // whole now, and it stays whole
        Assert.Empty(rec.Take());
        Assert.False(cache.WantsDrawnScale(tex));

        // A draw whose scale is not known (a copy, a world sprite) needs the whole picture.
        var other = new Texture2D(1024, 1024);
        cache.GetId(other, 4f);
        rec.Take();
        cache.GetId(other);
        Assert.Equal(new[] { "delete 3", "create 1024x1024", "sampling 4 Bilinear Clamp" }, rec.Take());

        // Rows written into a coarse copy would have no top level to go to: the whole picture replaces it.
        var painted = new Texture2D(1024, 1024);
        cache.GetId(painted, 2f);
        rec.Take();
        painted.SetPixel(3, 3, Color.red);
        painted.Apply();
        // The scale is the same as before and the coarse copy would have served, so it is the
        // changed pixels alone that force the whole upload.
        cache.GetId(painted, 2f);
        Assert.Equal(new[] { "delete 5", "create 1024x1024", "sampling 6 Bilinear Clamp" }, rec.Take());
    }

    [Fact]
    public void A_chain_made_ahead_goes_to_the_first_upload_only_while_the_pixels_are_as_they_were()
    {
        // Fills 8 x 4 pixels with a different colour each, i % 8 being the column and i / 8 the
        // row, so a chain made from other pixels would not match. Apply comes last so that later
        // changes stand out from this state.
        static Texture2D Picture()
        {
            var t = new Texture2D(8, 4);
            for (var i = 0; i < 32; i++) t.SetPixel(i % 8, i / 8, new Color(i / 32f, 0.5f, 1 - i / 32f, 1));
            t.Apply();
            return t;
        }
        var rec = new Recorder();
        var cache = new TextureCache(rec);
        var expected = new Color32[MipChain.PixelsBelow(8, 4)];

        var kept = Picture();
        // Built directly from the same pixels, as the reference for what the upload should receive
        // from the chain made ahead.
        MipChain.Build(kept.CurrentPixels, 8, 4, expected);
        MipChain.MakeAhead(kept);
        cache.GetId(kept);
        Assert.Equal(expected, rec.LowerLevels[^1]);
        Assert.Null(MipChain.TakeAhead(kept)); // taken once

        // Written and applied after the chain was made: the chain is stale, the upload makes its own.
        var changed = Picture();
        MipChain.MakeAhead(changed);
        changed.SetPixel(0, 0, Color.red);
        changed.Apply();
        cache.GetId(changed);
        Assert.Empty(rec.LowerLevels[^1]);

        // New pixels in place of the old (a decode landing, SetPixels32 of a new array) are not what it was made from.
        var replaced = Picture();
        MipChain.MakeAhead(replaced);
        // The size stays 8 x 4, so comparing sizes would not reveal that the chain is out of date.
        replaced.Reinitialize(8, 4);
        cache.GetId(replaced);
        Assert.Empty(rec.LowerLevels[^1]);
    }

    [Fact]
    public void Destroyed_textures_are_released_on_collect()
    {
        using var host = new HeadlessHost();
        var rec = new Recorder();
        var cache = new TextureCache(rec);
        var keep = new Texture2D(2, 2);
        var drop = new Texture2D(2, 2);
        cache.GetId(keep);
        cache.GetId(drop);
        rec.Take();
        host.World.DestroyImmediate(drop);
        // The cache lets go of a destroyed texture here: "drop" was created second and so has id
        // 2, while "keep" stays as the one entry counted.
        cache.Collect();
        Assert.Equal(new[] { "delete 2" }, rec.Take());
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void A_render_textures_picture_is_drawn_from_its_target_without_an_upload()
    {
        using var host = new HeadlessHost();
        var rec = new Recorder();
        var cache = new TextureCache(rec);
        var photo = new RenderTexture(60, 40, "Photo");
        var picture = photo.Picture;
        Assert.Same(picture, photo.Picture);
        Assert.Same(photo, picture.RenderSource);
        Assert.Equal((60, 40), (picture.Width, picture.Height));

        var id = cache.GetId(picture);
        // Neither a create nor a sampling call appears: asking for the picture makes the render
        // target and uses its id.
        Assert.Equal(new[] { "target 60x40" }, rec.Take());
        Assert.Equal(cache.Get(photo).Id, id);
        picture.SetPixel(0, 0, Color.red);
        // Even an applied write causes no upload, since the picture is drawn from the target and
        // not from its own pixels.
        picture.Apply();
        Assert.Equal(id, cache.GetId(picture));
        Assert.Empty(rec.Take());
        // The picture takes no entry among the cached textures; what has to be released is the
        // target, once the render texture is destroyed.
        Assert.Equal(0, cache.Count);

        host.World.DestroyImmediate(photo);
        cache.Collect();
        Assert.Equal(new[] { "delete target 1" }, rec.Take());
    }
}
