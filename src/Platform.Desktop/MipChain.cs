using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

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

    /// <summary>
    /// Where level <paramref name="level"/> (1 and down) starts in the levels <see cref="Build"/> writes,
    /// and its size.
    /// </summary>
    public static (int Offset, int Width, int Height) Level(int width, int height, int level)
    {
        if (level < 1 || level > LevelsBelow(width, height)) throw new ArgumentOutOfRangeException(nameof(level));
        var at = 0;
        for (var l = 1; ; l++)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            if (l == level) return (at, width, height);
            at += width * height;
        }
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
            var x = 0;
            // Two pixels a step from 2 × 4 source pixels, summed as 16-bit lanes, where both directions halve.
            if (Vector128.IsHardwareAccelerated && w > 1 && h > 1)
            {
                ref var s0 = ref Unsafe.As<Color32, byte>(ref MemoryMarshal.GetReference(src));
                ref var d0 = ref Unsafe.As<Color32, byte>(ref MemoryMarshal.GetReference(outRow));
                var two = Vector128.Create((ushort)2);
                for (; x + 2 <= dw; x += 2)
                {
                    var a = Vector128.LoadUnsafe(ref s0, (nuint)(top + 2 * x) * 4);
                    var b = Vector128.LoadUnsafe(ref s0, (nuint)(top + w + 2 * x) * 4);
                    var (aLo, aHi) = Vector128.Widen(a);
                    var (bLo, bHi) = Vector128.Widen(b);
                    var sLo = aLo + bLo;
                    var sHi = aHi + bHi;
                    var sum = Vector128.Create(sLo.GetLower(), sHi.GetLower()) + Vector128.Create(sLo.GetUpper(), sHi.GetUpper()) + two;
                    var px = Vector128.Narrow(Vector128.ShiftRightLogical(sum, 2), sum);
                    Unsafe.WriteUnaligned(ref Unsafe.Add(ref d0, x * 4), px.AsUInt64().ToScalar());
                }
            }
            for (; x < dw; x++)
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

    private sealed record Ahead(Color32[] Levels, int Version);

    // Lower levels made off the main thread, keyed by the pixel array they were made from, until its upload takes them.
    private static readonly ConditionalWeakTable<Color32[], Ahead> ahead = new();

    /// <summary>
    /// Makes a picture's lower levels now, on whichever thread owns it (the world's maker while the window
    /// opens), for its first upload to take, so the frame that first draws it only hands them to the GPU.
    /// </summary>
    public static void MakeAhead(Texture2D tex)
    {
        var pixels = tex.CurrentPixels;
        if (pixels.Length != tex.Width * tex.Height || (tex.Width <= 1 && tex.Height <= 1)) return;
        var levels = new Color32[PixelsBelow(tex.Width, tex.Height)];
        Build(pixels, tex.Width, tex.Height, levels);
        ahead.AddOrUpdate(pixels, new Ahead(levels, tex.Version));
    }

    /// <summary>
    /// The lower levels made ahead for the texture's pixels, once: null when there are none, or other
    /// pixels were applied since (a new version or a new array). Writes not applied yet are not seen:
    /// the one thread that owns the picture makes the chain just before the frame that uploads it.
    /// </summary>
    public static Color32[]? TakeAhead(Texture2D tex)
    {
        var pixels = tex.CurrentPixels;
        if (!ahead.TryGetValue(pixels, out var made)) return null;
        ahead.Remove(pixels);
        return made.Version == tex.Version ? made.Levels : null;
    }
}
