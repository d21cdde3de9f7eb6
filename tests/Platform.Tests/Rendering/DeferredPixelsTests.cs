/*
 * Checks content that arrives after its object has been handed out: texture pixels, decoded images
 * kept on disk, and audio samples. Tests steer the timing with a TaskCompletionSource, a finished
 * task or a short delay, then look at which members return at once and which wait. The disk cache
 * tests put a CountingDecoder behind SpriteDiskCache, so the number of calls tells a hit from a
 * miss. Files go into a temporary directory that belongs to one test and is removed in Dispose.
 */
using Platform;
using Platform.Desktop;

namespace Platform.Tests.Rendering;

public sealed class DeferredPixelsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the random name keeps cases
    /// from sharing files. The directory itself is created by the tests that need it.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pp-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Several tests never create the directory, and deleting a missing one would throw.
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>
    /// Differs from the default Color32 in red and alpha, so a landed pixel cannot be mistaken for
    /// a blank one.
    /// </summary>
    private static readonly Color32 Red = new(255, 0, 0, 255);

    [Fact]
    public void Upload_path_never_waits_and_a_reader_waits_for_the_pixels()
    {
        // The task stays unfinished until the test sets a result, which makes the state before the
        // pixels land certain instead of a matter of timing.
        var gate = new TaskCompletionSource<Color32[]?>();
        var tex = new Texture2D(2, 2);
        tex.SetPendingPixels(gate.Task);
        // Taken after the pending task is attached, so the later increase can come only from the
        // pixels landing.
        var version = tex.Version;

        Assert.False(tex.TryTakePendingPixels());
        Assert.Equal(default, tex.CurrentPixels[0]); // blank while decoding

        gate.SetResult(new[] { Red, Red, Red, Red });
        Assert.True(tex.TryTakePendingPixels());
        Assert.Equal(Red, tex.CurrentPixels[3]);
        Assert.True(tex.Version > version); // the renderer uploads the real pixels

        var late = new Texture2D(1, 1);
        // A gate would hang here, as the read blocks the very thread that would open it. The
        // delayed task finishes on another thread while the reader waits.
        late.SetPendingPixels(Task.Run(async () => { await Task.Delay(50); return (Color32[]?)new[] { Red }; }));
        Assert.Equal(Red, late.GetPixel32(0, 0)); // a reader on the main thread waits
    }

    [Fact]
    public void A_pending_texture_holds_no_pixels_until_they_land()
    {
        var gate = new TaskCompletionSource<Color32[]?>();
        // Unlike a texture made with its constructor, which shows blank pixels while it waits,
        // this one has an empty pixel array until the work is done.
        var tex = Texture2D.Pending(3, 2, gate.Task);
        Assert.Empty(tex.CurrentPixels);
        Assert.False(tex.TryTakePendingPixels());
        gate.SetResult(null); // the decode failed
        // A failed decode still has to give an array of the full size: 3 * 2 = 6 blank pixels.
        Assert.Equal(new Color32[6], tex.RawPixels);

        var ok = Texture2D.Pending(1, 2, Task.FromResult<Color32[]?>(new[] { Red, Red }));
        Assert.True(ok.TryTakePendingPixels());
        Assert.Equal(new[] { Red, Red }, ok.CurrentPixels);
    }

    /// <summary>
    /// The three cases are a task that throws, one that returns null, and one that brings a single
    /// pixel for a texture of two.
    /// </summary>
    [Theory]
    [InlineData("throws")]
    [InlineData("null")]
    [InlineData("wrong size")]
    public void A_failed_decode_leaves_the_texture_blank(string how)
    {
        var tex = new Texture2D(2, 1);
        tex.SetPendingPixels(how switch
        {
            "throws" => Task.FromException<Color32[]?>(new InvalidDataException("bad file")),
            "null" => Task.FromResult<Color32[]?>(null),
            _ => Task.FromResult<Color32[]?>(new[] { Red }),
        });
        // True means that the wait is over, not that the decode worked. The exception from the
        // faulted task must not come out here.
        Assert.True(tex.TryTakePendingPixels());
        Assert.Equal(new Color32[2], tex.RawPixels);
        Assert.False(tex.HasPendingPixels);
    }

    /// <summary>
    /// Stands in for the real decoder behind the cache. It ignores the file's content and returns a
    /// plain red picture, so a test needs no valid image and can count how often the cache had to
    /// ask.
    /// </summary>
    private sealed class CountingDecoder : IImageDecoder
    {
        public int Calls;

        public Texture2D? RasteriseSvg(string path, int width, int height)
        {
            Calls++;
            var t = new Texture2D(width, height);
            t.Fill(Red);
            return t;
        }

        /// <summary>
        /// Goes through RasteriseSvg, so both kinds of request raise the same counter.
        /// </summary>
        public Texture2D? DecodeImage(string path) => RasteriseSvg(path, 3, 2);
    }

    [Fact]
    public void Disk_cache_decodes_a_file_once_per_content_and_size()
    {
        var src = Path.Combine(dir, "a.svg");
        Directory.CreateDirectory(dir);
        File.WriteAllText(src, "<svg/>");
        var inner = new CountingDecoder();
        var cache = new SpriteDiskCache(inner, Path.Combine(dir, "cache"));

        // (3, 2) is the last pixel of a 4 by 3 picture, which the decoder has to have filled.
        Assert.Equal(Red, cache.RasteriseSvg(src, 4, 3)!.GetPixel32(3, 2));
        // A second cache object over the same directory has nothing in memory from the first, so a
        // hit can come only from the disk.
        var again = new SpriteDiskCache(inner, Path.Combine(dir, "cache")).RasteriseSvg(src, 4, 3)!;
        Assert.Equal(1, inner.Calls); // a later run reads the pixels back
        Assert.Equal((4, 3), (again.Width, again.Height));
        Assert.All(again.RawPixels, p => Assert.Equal(Red, p));

        cache.RasteriseSvg(src, 8, 6); // another size is another entry
        File.WriteAllText(src, "<svg></svg>"); // changed content misses
        cache.RasteriseSvg(src, 4, 3);
        // One call for the first picture, one for the other size and one for the changed content;
        // the second cache object added none.
        Assert.Equal(3, inner.Calls);
    }

    [Fact]
    public void Disk_cache_ignores_a_damaged_entry_and_writes_it_again()
    {
        var src = Path.Combine(dir, "a.svg");
        Directory.CreateDirectory(dir);
        File.WriteAllText(src, "<svg/>");
        var inner = new CountingDecoder();
        var cacheDir = Path.Combine(dir, "cache");
        var cache = new SpriteDiskCache(inner, cacheDir);
        cache.RasteriseSvg(src, 4, 3);
        // Single also checks that one picture makes exactly one file.
        var entry = Directory.GetFiles(cacheDir).Single();

        // A whole entry is 16 bytes of header and 12 pixels of 4 bytes, 64 in all. Cutting it to
        // 40 leaves the header and half of the pixels.
        File.WriteAllBytes(entry, File.ReadAllBytes(entry)[..40]); // cut short
        Assert.Equal(Red, cache.RasteriseSvg(src, 4, 3)!.GetPixel32(0, 0));
        var bytes = File.ReadAllBytes(entry);
        bytes[4] = 200; // a header whose size disagrees with the key
        File.WriteAllBytes(entry, bytes);
        Assert.Equal((4, 3), (cache.RasteriseSvg(src, 4, 3)!.Width, 3));
        // The first decode, one after the cut and one after the changed header. Each damaged entry
        // counts as a miss and raises no error.
        Assert.Equal(3, inner.Calls);
        // The full 64 bytes are back, so the shortened entry was replaced and not merely passed
        // over.
        Assert.Equal(16 + 4 * 3 * 4, new FileInfo(entry).Length);
    }

    [Fact]
    public void Library_decoding_in_the_background_hands_out_the_sprite_at_once_at_its_size()
    {
        using var host = new HeadlessHost();
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "pic.svg"), """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="6" viewBox="0 0 10 6"><rect width="10" height="6" fill="#ff0000"/></svg>""");
        var lib = host.World.Service<SpriteLibrary>();
        lib.ContentRoot = dir;
        // This test uses the real decoder, so the file has to be a valid SVG and its size of 10 by
        // 6 comes from the markup.
        SkiaImageDecoder.InstallCached(host.World, Path.Combine(dir, "cache"));

        var s = lib.LoadSprite("pic")!;
        // The size must be right as soon as the sprite is returned, since callers may lay it out
        // before the pixels exist.
        Assert.Equal((10, 6), (s.Texture.Width, s.Texture.Height));
        Assert.Equal(Red, s.Texture.GetPixel32(5, 3)); // reading waits for the decode
        // The cache entry has to be on disk by the time the pixels can be read.
        Assert.Single(Directory.GetFiles(Path.Combine(dir, "cache")));
    }

    [Fact]
    public void Deferred_clip_waits_for_its_samples_on_first_read()
    {
        var clip = AudioClip.Deferred("ping", Task.Run(async () =>
        {
            await Task.Delay(30);
            return new AudioClip("ping", new float[] { 0.1f, 0.2f, 0.3f, 0.4f }, 22050, 2);
        }));
        Assert.Equal("ping", clip.Name);
        // Four samples in two channels make two frames. Reading the count waits for the task, and
        // after that IsReady is true.
        Assert.Equal(2, clip.FrameCount);
        Assert.Equal(22050, clip.SampleRate);
        Assert.True(clip.IsReady);
    }

    [Fact]
    public void A_clip_whose_work_has_not_begun_begins_it_when_read_and_not_when_asked_if_ready()
    {
        // Continuations are kept off the thread that opens the gate, so the clip is not built
        // inside the callback that the read runs.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var asked = 0;
        // The callback starts the work: the clip's task continues from the gate, and the gate
        // opens only when the callback runs.
        var clip = AudioClip.Deferred("ping", gate.Task.ContinueWith(_ => new AudioClip("ping", new float[] { 0.5f, 0.5f }), TaskScheduler.Default), () =>
        {
            asked++;
            gate.TrySetResult();
        });
        Assert.False(clip.IsReady);
        // Asking IsReady is a pure question and must not start the load.
        Assert.Equal(0, asked);
        Assert.Equal(2, clip.FrameCount); // would wait for ever if the read did not begin the work
        Assert.Equal(1, asked);
        _ = clip.Samples;
        // A second read finds the work already begun and does not call the callback again.
        Assert.Equal(1, asked);
    }
}
