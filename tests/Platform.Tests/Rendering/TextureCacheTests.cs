using Platform;
using Platform.Desktop;

namespace Platform.Tests.Rendering;

public class TextureCacheTests
{
    private sealed class Recorder : ITextureBackend
    {
        public readonly List<string> Ops = new();
        private uint next = 1;

        public uint Create(int width, int height, ReadOnlySpan<Color32> pixels) { Ops.Add($"create {width}x{height}"); return next++; }
        public void UpdateRows(uint id, int width, int y0, int rows, ReadOnlySpan<Color32> allPixels) => Ops.Add($"rows {id} {y0}+{rows}");
        public void SetSampling(uint id, FilterMode filter, TextureWrapMode wrap, ReadOnlySpan<Color32> pixels) => Ops.Add($"sampling {id} {filter} {wrap}");
        public void Delete(uint id) => Ops.Add($"delete {id}");
        public Raylib_cs.RenderTexture2D CreateTarget(int width, int height)
        {
            Ops.Add($"target {width}x{height}");
            var id = next++;
            return new Raylib_cs.RenderTexture2D { Id = id, Texture = new Raylib_cs.Texture2D { Id = id + 100, Width = width, Height = height } };
        }
        public void DeleteTarget(Raylib_cs.RenderTexture2D target) => Ops.Add($"delete target {target.Id}");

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
        tex.SetPixel(2, 6, Color.red);
        cache.GetId(tex);
        Assert.Empty(rec.Take()); // not applied yet
        tex.Apply();
        cache.GetId(tex);
        Assert.Equal(new[] { "rows 1 3+4" }, rec.Take());

        tex.SetPixels32(4, 10, 2, 2, new Color32[4]);
        tex.Apply();
        cache.GetId(tex);
        Assert.Equal(new[] { "rows 1 10+2" }, rec.Take());

        tex.Fill(new Color32(1, 2, 3, 4));
        tex.Apply();
        cache.GetId(tex);
        Assert.Equal(new[] { "rows 1 0+16" }, rec.Take());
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

        tex.FilterMode = FilterMode.Point;
        cache.GetId(tex);
        Assert.Equal(new[] { "sampling 1 Point Clamp" }, rec.Take());
        tex.WrapMode = TextureWrapMode.Repeat;
        cache.GetId(tex);
        Assert.Equal(new[] { "sampling 1 Point Repeat" }, rec.Take());

        tex.Reinitialize(6, 2);
        Assert.Equal(2u, cache.GetId(tex));
        Assert.Equal(new[] { "delete 1", "create 6x2", "sampling 2 Point Repeat" }, rec.Take());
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
        Assert.Equal(new[] { "target 60x40" }, rec.Take());
        Assert.Equal(cache.Get(photo).Id, id);
        picture.SetPixel(0, 0, Color.red);
        picture.Apply();
        Assert.Equal(id, cache.GetId(picture));
        Assert.Empty(rec.Take());
        Assert.Equal(0, cache.Count);

        host.World.DestroyImmediate(photo);
        cache.Collect();
        Assert.Equal(new[] { "delete target 1" }, rec.Take());
    }
}
