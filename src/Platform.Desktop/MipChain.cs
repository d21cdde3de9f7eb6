namespace Platform.Desktop;

/// <summary>
/// A texture's mipmap levels made on the CPU: each level halves the one above (rounding down, at least
/// one pixel) and each of its pixels is the rounded mean of the 2 × 2 block above it (of the row or
/// column there is, at a 1-pixel edge). Software GL compiles a pipeline the first time it is asked to
/// make mipmaps, which cost the first frame a tenth of a second or more; this costs a few milliseconds.
/// </summary>
public static class MipChain
{
    /// <summary>Levels below the base, down to 1 × 1.</summary>
    public static int LevelsBelow(int width, int height)
    {
        var n = 0;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            n++;
        }
        return n;
    }

    /// <summary>Pixels of every level below the base together, one level after another.</summary>
    public static int PixelsBelow(int width, int height)
    {
        var total = 0;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            total += width * height;
        }
        return total;
    }

    /// <summary>Writes the next level of <paramref name="src"/> (<paramref name="w"/> × <paramref name="h"/>) into <paramref name="dst"/>.</summary>
    public static void Halve(ReadOnlySpan<Color32> src, int w, int h, Span<Color32> dst)
    {
        int dw = Math.Max(1, w / 2), dh = Math.Max(1, h / 2);
        if (src.Length < w * h || dst.Length < dw * dh) throw new ArgumentException("The pixel spans are smaller than the sizes given.");
        // At a 1-pixel edge both taps of that direction read the same row or column.
        var dx = w > 1 ? 1 : 0;
        var dy = h > 1 ? w : 0;
        for (var y = 0; y < dh; y++)
        {
            var top = (h > 1 ? 2 * y : 0) * w;
            var outRow = dst.Slice(y * dw, dw);
            for (var x = 0; x < dw; x++)
            {
                var i = top + (w > 1 ? 2 * x : 0);
                Color32 a = src[i], b = src[i + dx], c = src[i + dy], d = src[i + dx + dy];
                outRow[x] = new Color32(
                    (byte)((a.r + b.r + c.r + d.r + 2) >> 2),
                    (byte)((a.g + b.g + c.g + d.g + 2) >> 2),
                    (byte)((a.b + b.b + c.b + d.b + 2) >> 2),
                    (byte)((a.a + b.a + c.a + d.a + 2) >> 2));
            }
        }
    }

    /// <summary>Every level below the base, one after another (<see cref="PixelsBelow"/> pixels).</summary>
    public static void Build(ReadOnlySpan<Color32> pixels, int width, int height, Span<Color32> levels)
    {
        var src = pixels;
        int w = width, h = height, at = 0;
        while (w > 1 || h > 1)
        {
            int dw = Math.Max(1, w / 2), dh = Math.Max(1, h / 2);
            var dst = levels.Slice(at, dw * dh);
            Halve(src, w, h, dst);
            src = dst;
            at += dw * dh;
            w = dw;
            h = dh;
        }
    }
}
