/*
 * Checks MipChain, which makes the smaller levels of a texture by halving it until one pixel is
 * left. LevelsBelow and PixelsBelow give the sizes, Halve makes one level from the one above,
 * Build writes the levels one after another into a single buffer, and Level finds one in that
 * buffer. The base picture is not part of the buffer, so level 1 starts at offset 0. A side is
 * halved rounding down and never goes under 1.
 */
using Platform;
using Platform.Desktop;

namespace Platform.Tests.Rendering;

public class MipChainTests
{
    /// <summary>
    /// The columns are width, height, levels and pixels below the base. For 5 by 3 the levels are 2
    /// by 1 and 1 by 1, so 2 levels and 3 pixels; -1 leaves the pixel count unchecked.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 1, 1, 1)]
    [InlineData(4, 4, 2, 4 + 1)]
    [InlineData(5, 3, 2, 2 + 1)]
    [InlineData(1, 8, 3, 4 + 2 + 1)]
    [InlineData(1080, 1920, 10, -1)]
    [InlineData(256, 256, 8, -1)]
    public void The_chain_runs_down_to_one_pixel_as_gl_counts_levels(int w, int h, int levels, int pixels)
    {
        // GL samples a mipmapped texture as black unless every level down to 1 × 1 is there.
        Assert.Equal(levels, MipChain.LevelsBelow(w, h));
        // The longer side decides the count: 1920 lies between 1024 and 2048, which gives 10
        // levels.
        Assert.Equal((int)Math.Floor(Math.Log2(Math.Max(w, h))), MipChain.LevelsBelow(w, h));
        if (pixels >= 0) Assert.Equal(pixels, MipChain.PixelsBelow(w, h));
    }

    /// <summary>
    /// Gives the three colour channels one value, so an expected mean can be worked out once per
    /// pixel.
    /// </summary>
    private static Color32 Grey(byte v, byte a = 255) => new(v, v, v, a);

    [Fact]
    public void Each_pixel_is_the_rounded_mean_of_its_block_and_an_odd_edge_is_left_out()
    {
        // 5 × 2, bottom row first: blocks (0,1 | 2,3) make the next level; column 4 has no partner.
        var src = new[]
        {
            Grey(0), Grey(1), Grey(100), Grey(200), Grey(9),
            Grey(1), Grey(1), Grey(100), Grey(201, 0), Grey(9),
        };
        var dst = new Color32[2];
        MipChain.Halve(src, 5, 2, dst);
        Assert.Equal(new Color32(1, 1, 1, 255), dst[0]); // 3 / 4 rounds up
        // Colour is not weighted by alpha: the fully transparent 201 counts as much as the others.
        Assert.Equal(new Color32(150, 150, 150, 191), dst[1]); // 601 / 4 = 150.25; alpha 765 / 4 = 191.25
    }

    [Fact]
    public void A_one_pixel_wide_texture_halves_along_its_length_only()
    {
        var src = new[] { Grey(10), Grey(20), Grey(30), Grey(41) };
        var levels = new Color32[MipChain.PixelsBelow(1, 4)];
        MipChain.Build(src, 1, 4, levels);
        // Pairs give 30 / 2 = 15 and 71 / 2 = 35.5, rounded up to 36. The last level is made from
        // those rounded values: 51 / 2 = 25.5 becomes 26.
        Assert.Equal(new[] { Grey(15), Grey(36), Grey(26) }, levels);
    }

    [Fact]
    public void Spans_smaller_than_the_sizes_are_refused()
    {
        // A 2 by 2 source needs 4 pixels and its next level 1. Here the source is one short, and
        // below the target is empty.
        Assert.Throws<ArgumentException>(() => MipChain.Halve(new Color32[3], 2, 2, new Color32[1]));
        Assert.Throws<ArgumentException>(() => MipChain.Halve(new Color32[4], 2, 2, Span<Color32>.Empty));
    }

    /// <summary>
    /// The sizes mix even and odd sides, squares and a strip that becomes one pixel high long
    /// before it is one pixel wide.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    [InlineData(9, 9)]
    [InlineData(37, 19)]
    [InlineData(64, 64)]
    [InlineData(135, 2)]
    public void Every_pixel_of_every_level_is_the_rounded_mean_of_its_block(int w, int h)
    {
        // Seeding from the size gives the same pixels on each run, so a failing case can be
        // repeated.
        var rng = new Random(w * 1000 + h);
        var src = new Color32[w * h];
        for (var i = 0; i < src.Length; i++) src[i] = new Color32((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256));
        var levels = new Color32[MipChain.PixelsBelow(w, h)];
        MipChain.Build(src, w, h, levels);
        var above = src;
        // The variable at is where the current level starts in the shared buffer, while aw and ah
        // are the size of the level above it.
        int aw = w, ah = h, at = 0;
        while (aw > 1 || ah > 1)
        {
            int lw = Math.Max(1, aw / 2), lh = Math.Max(1, ah / 2);
            var level = levels.AsSpan(at, lw * lh).ToArray();
            for (var y = 0; y < lh; y++)
                for (var x = 0; x < lw; x++)
                {
                    // A side that is already 1 has no second row or column, so the same one is
                    // used twice and the mean still divides by four. An odd last row or column is
                    // never reached: for width 5 the highest x1 is 3.
                    int x0 = aw > 1 ? 2 * x : 0, x1 = aw > 1 ? 2 * x + 1 : 0, y0 = ah > 1 ? 2 * y : 0, y1 = ah > 1 ? 2 * y + 1 : 0;
                    Color32 a = above[y0 * aw + x0], b = above[y0 * aw + x1], c = above[y1 * aw + x0], d = above[y1 * aw + x1];
                    // Adding 2 before the division by 4 rounds to the nearest whole number, with
                    // halves going up.
                    byte Mean(Func<Color32, byte> ch) => (byte)((ch(a) + ch(b) + ch(c) + ch(d) + 2) / 4);
                    Assert.Equal(new Color32(Mean(p => p.r), Mean(p => p.g), Mean(p => p.b), Mean(p => p.a)), level[y * lw + x]);
                }
            // The next level is checked against the level just read from the buffer, so rounding
            // carries from level to level as it does in Build.
            above = level;
            at += lw * lh;
            aw = lw;
            ah = lh;
        }
    }

    [Theory]
    [InlineData(37, 20)]
    [InlineData(1, 9)]
    [InlineData(64, 64)]
    public void Each_level_is_found_where_the_chain_put_it(int w, int h)
    {
        var rng = new Random(w * 100 + h);
        var pixels = new Color32[w * h];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = new Color32((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256));
        var chain = new Color32[MipChain.PixelsBelow(w, h)];
        MipChain.Build(pixels, w, h, chain);
        // Halving the picture again and again gives each level; Level must point at exactly those pixels.
        var level = pixels;
        int lw = w, lh = h;
        // Counts from 1, as level 0 would be the picture itself, which the chain does not hold.
        for (var l = 1; l <= MipChain.LevelsBelow(w, h); l++)
        {
            var next = new Color32[Math.Max(1, lw / 2) * Math.Max(1, lh / 2)];
            MipChain.Halve(level, lw, lh, next);
            (level, lw, lh) = (next, Math.Max(1, lw / 2), Math.Max(1, lh / 2));
            // The offset counts pixels from the start of the chain. For 37 by 20, level 1 is 18 by
            // 10 at offset 0 and level 2 is 9 by 5 at offset 180.
            var (offset, width, height) = MipChain.Level(w, h, l);
            Assert.Equal((lw, lh), (width, height));
            Assert.Equal(level, chain.AsSpan(offset, width * height).ToArray());
        }
        // Valid levels run from 1 to LevelsBelow, so the numbers just outside both ends must
        // throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => MipChain.Level(w, h, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => MipChain.Level(w, h, MipChain.LevelsBelow(w, h) + 1));
    }
}
