using Platform.Desktop;

namespace Platform.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(2, 2, 2, 5)]
    [InlineData(1080, 1920, 11, 2_764_655)]
    [InlineData(60, 1, 6, 60 + 30 + 15 + 7 + 3 + 1)]
    [InlineData(5, 3, 3, 15 + 2 + 1)]
    public void Levels_are_halved_rounding_down_to_one_pixel_as_gl_sizes_them(int w, int h, int levels, int length)
    {
        Assert.Equal(levels, MipChain.Levels(w, h));
        Assert.Equal(length, MipChain.Length(w, h, levels));
    }

    [Fact]
    public void Each_level_averages_the_block_above_it_and_drops_an_odd_last_column()
    {
        // 5 × 2: level 1 is 2 × 1 (the fifth column has no pair), level 2 is 1 × 1.
        const int w = 5, h = 2;
        var levels = MipChain.Levels(w, h);
        var chain = new Color32[MipChain.Length(w, h, levels)];
        byte[] bottom = { 0, 100, 10, 30, 255 }, top = { 200, 100, 50, 70, 255 };
        for (var x = 0; x < w; x++)
        {
            chain[x] = new Color32(bottom[x], 0, 0, 255);
            chain[w + x] = new Color32(top[x], 0, 0, x == 0 ? (byte)0 : (byte)255);
        }
        MipChain.Build(chain, w, h, levels);

        var l1 = chain.AsSpan(w * h, 2).ToArray();
        Assert.Equal(new Color32(100, 0, 0, 191), l1[0]); // (0 + 100 + 200 + 100) / 4, alpha (255 · 3 + 0) / 4 rounded
        Assert.Equal(new Color32(40, 0, 0, 255), l1[1]);  // (10 + 30 + 50 + 70) / 4
        Assert.Equal(new Color32(70, 0, 0, 223), chain[w * h + 2]); // a 2 × 1 level pairs its columns only
    }

    [Fact]
    public void A_one_pixel_wide_picture_halves_its_height_only()
    {
        var chain = new Color32[MipChain.Length(1, 4, MipChain.Levels(1, 4))];
        for (var y = 0; y < 4; y++) chain[y] = new Color32((byte)(y * 40), 0, 0, 255);
        MipChain.Build(chain, 1, 4, MipChain.Levels(1, 4));
        Assert.Equal(new[] { (byte)20, (byte)100, (byte)60 }, chain.Skip(4).Select(c => c.r).ToArray());
    }
}
