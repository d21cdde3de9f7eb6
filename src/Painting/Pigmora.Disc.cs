using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Platform;

namespace Pigmora;

public partial class Pigmora
{
    /// <summary>
    /// With additive colours, the circle stamps also lay a one-pixel fringe just outside their disc,
    /// blended by how far into the fringe each pixel lies, so a stroke has no stair-stepped rim. Off by
    /// default: the disc alone is what the undo history and the levels' pictures expect.
    /// </summary>
    public bool smoothBrushEdge;

    // One byte table per channel for a stamp of one colour: every pixel of the disc blends the same way.
    [NonSerialized] private readonly byte[] blendTable = new byte[4 * 256];

    /// <summary>
    /// The disc dx² + dy² &lt; r² around (x, y), a row span at a time: each row's half width is an
    /// integer square root, so no pixel inside is tested against the circle.
    /// </summary>
    private void StampDisc(int x, int y, bool pattern)
    {
        var px = pixels;
        if (px == null || texWidth <= 0 || texHeight <= 0) return;
        if (!canDrawOnBlack && CentreIsBlack(x, y)) return;
        var r = brushSize;
        if (r <= 0) return;
        if (pattern && !HasPattern) return;
        var lockMask = useLockArea ? lockMaskPixels : null;
        if (useLockArea && lockMask == null) return;
        var tPaint = Math.Clamp(brushAlphaStrength * paintColor.a / 255f, 0f, 1f);
        if (!pattern && useAdditiveColors) FillBlendTable(paintColor, tPaint);
        var smooth = smoothBrushEdge && useAdditiveColors;

        long rr = (long)r * r;
        var reach = smooth ? r + 1 : r;
        int y0 = Math.Max(y - reach, 0), y1 = Math.Min(y + reach - 1, texHeight - 1);
        for (var cy = y0; cy <= y1; cy++)
        {
            var dy = cy - y;
            var rest = rr - (long)dy * dy - 1;
            var k = ISqrt(rest);
            // The disc's span of this row (empty when k < 0), clipped to the canvas.
            int l = Math.Max(x - k, 0), rt = Math.Min(x + k, texWidth - 1);
            if (k >= 0 && l <= rt) Span(cy, l, rt, pattern, lockMask, tPaint);
            if (!smooth) continue;
            var ko = ISqrt((long)(r + 1) * (r + 1) - (long)dy * dy - 1);
            for (var dx = k + 1; dx <= ko; dx++)
            {
                Fringe(x + dx, cy, dx, dy, r, pattern, lockMask, tPaint);
                Fringe(x - dx, cy, dx, dy, r, pattern, lockMask, tPaint);
            }
        }
    }

    /// <summary>The largest k with k² ≤ v, or −1 when v is negative (a row the circle misses).</summary>
    private static int ISqrt(long v)
    {
        if (v < 0) return -1;
        var k = (long)Math.Sqrt(v);
        while (k * k > v) k--;
        while ((k + 1) * (k + 1) <= v) k++;
        return (int)k;
    }

    /// <summary>
    /// The additive blend of the paint colour over bytes start..end, four pixels per step, in the same
    /// float operations as the scalar blend so the bytes come out identical. Returns where it stopped.
    /// </summary>
    private int BlendSpanVector(byte[] px, int start, int end, float t)
    {
        if (!Vector128.IsHardwareAccelerated || end - start < 16) return start;
        var c = paintColor;
        var target = Vector128.Create((float)c.r, c.g, c.b, c.a);
        var tv = Vector128.Create(t);
        ref var b0 = ref MemoryMarshal.GetArrayDataReference(px);
        var n = start;
        for (; n + 16 <= end; n += 16)
        {
            var v = Vector128.LoadUnsafe(ref b0, (nuint)n);
            var (lo, hi) = Vector128.Widen(v);
            var (a, b) = Vector128.Widen(lo);
            var (d, e) = Vector128.Widen(hi);
            var ra = Blend(a, target, tv);
            var rb = Blend(b, target, tv);
            var rd = Blend(d, target, tv);
            var re = Blend(e, target, tv);
            var outLo = Vector128.Narrow(ra, rb);
            var outHi = Vector128.Narrow(rd, re);
            Vector128.Narrow(outLo, outHi).StoreUnsafe(ref b0, (nuint)n);
        }
        return n;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<uint> Blend(Vector128<uint> channel, Vector128<float> target, Vector128<float> t)
    {
        var f = Vector128.ConvertToSingle(channel);
        return Vector128.ConvertToUInt32(f + (target - f) * t);
    }

    private void FillBlendTable(Color32 target, float t)
    {
        var table = blendTable;
        for (var c = 0; c < 256; c++)
        {
            table[c] = Lerp((byte)c, target.r, t);
            table[256 + c] = Lerp((byte)c, target.g, t);
            table[512 + c] = Lerp((byte)c, target.b, t);
            table[768 + c] = Lerp((byte)c, target.a, t);
        }
    }

    private void Span(int cy, int l, int r, bool pattern, byte[]? lockMask, float tPaint)
    {
        var px = pixels!;
        var row = cy * texWidth;
        if (pattern)
        {
            var patRow = Wrap(cy, customPatternHeight);
            var col = Wrap(l, customPatternWidth);
            for (var cx = l; cx <= r; cx++)
            {
                var n = 4 * (cx + row);
                if (lockMask == null || lockMask[n] == 1) BlendPattern(px, n, PatternIndex(col, patRow), 1f);
                if (++col == customPatternWidth) col = 0;
            }
            return;
        }
        if (!useAdditiveColors)
        {
            var line = MemoryMarshal.Cast<byte, uint>(px.AsSpan(4 * (row + l), 4 * (r - l + 1)));
            var colour = Pack(paintColor);
            if (lockMask == null) { line.Fill(colour); return; }
            for (var i = 0; i < line.Length; i++)
                if (lockMask[4 * (row + l + i)] == 1) line[i] = colour;
            return;
        }
        var table = blendTable;
        var start = 4 * (row + l);
        if (lockMask == null) start = BlendSpanVector(px, start, 4 * (row + r + 1), tPaint);
        for (int n = start, end = 4 * (row + r); n <= end; n += 4)
        {
            if (lockMask != null && lockMask[n] != 1) continue;
            px[n] = table[px[n]];
            px[n + 1] = table[256 + px[n + 1]];
            px[n + 2] = table[512 + px[n + 2]];
            px[n + 3] = table[768 + px[n + 3]];
        }
    }

    /// <summary>A pixel of the fringe: the blend scaled by how much of the pixel the rim r..r+1 leaves covered.</summary>
    private void Fringe(int cx, int cy, int dx, int dy, int r, bool pattern, byte[]? lockMask, float tPaint)
    {
        if (cx < 0 || cx >= texWidth) return;
        var n = 4 * (cx + cy * texWidth);
        if (lockMask != null && lockMask[n] != 1) return;
        var cover = Math.Clamp(r + 1 - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
        if (cover <= 0f) return;
        var px = pixels!;
        if (pattern)
        {
            BlendPattern(px, n, PatternIndex(Wrap(cx, customPatternWidth), Wrap(cy, customPatternHeight)), cover);
            return;
        }
        var t = tPaint * cover;
        px[n] = Lerp(px[n], paintColor.r, t);
        px[n + 1] = Lerp(px[n + 1], paintColor.g, t);
        px[n + 2] = Lerp(px[n + 2], paintColor.b, t);
        px[n + 3] = Lerp(px[n + 3], paintColor.a, t);
    }

    private void BlendPattern(byte[] px, int n, int p, float cover)
    {
        var pat = patternBrushBytes!;
        if (!useAdditiveColors)
        {
            System.Runtime.CompilerServices.Unsafe.As<byte, uint>(ref px[n]) = System.Runtime.CompilerServices.Unsafe.As<byte, uint>(ref pat[p]);
            return;
        }
        var t = Math.Clamp(brushAlphaStrength * pat[p + 3] / 255f, 0f, 1f) * cover;
        px[n] = Lerp(px[n], pat[p], t);
        px[n + 1] = Lerp(px[n + 1], pat[p + 1], t);
        px[n + 2] = Lerp(px[n + 2], pat[p + 2], t);
        px[n + 3] = Lerp(px[n + 3], pat[p + 3], t);
    }
}
