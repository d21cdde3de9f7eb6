/*
 * Checks DrawCircle and DrawPatternCircle byte for byte against a slow per-pixel scan, then checks
 * the soft edge by distance from the centre. In the random test each round fills the canvas, the
 * lock map and the brush settings from one seeded generator, lets Square paint a clone, then
 * stamps the real canvas and compares the two. Square reads its settings from the same canvas
 * object but writes only to the array it is given, so the two results stay independent. The
 * soft-edge tests compare a smooth stamp with a hard one, or with an exact pixel count.
 */
using Platform;
using static Pigmora.Tests.TestCanvas;

namespace Pigmora.Tests;

/// <summary>The circle stamps against the square scan with a distance test per pixel, on random pictures.</summary>
public class DiscReferenceTests
{
    public static TheoryData<bool, bool, bool> Modes()
    {
        var data = new TheoryData<bool, bool, bool>();
        foreach (var pattern in new[] { false, true })
            foreach (var additive in new[] { false, true })
                foreach (var locked in new[] { false, true })
                    data.Add(pattern, additive, locked);
        return data;
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Stamp_matches_the_square_scan(bool pattern, bool additive, bool locked)
    {
        using var host = new HeadlessHost();
        // Unequal sides, here and in the 5 × 3 pattern, make a swap of width and height show up as
        // a mismatch.
        const int w = 37, h = 29;
        var e = Make(host, w, h, White);
        // The fixed seed makes a failing round repeat. Adding, removing or reordering any draw
        // from rnd changes each picture and setting after it.
        var rnd = new Random(11);
        var pat = new Texture2D(5, 3);
        for (var i = 0; i < pat.RawPixels.Length; i++) pat.RawPixels[i] = new Color32((byte)rnd.Next(256), (byte)rnd.Next(256), (byte)rnd.Next(256), (byte)rnd.Next(256));
        e.ReadCurrentCustomPattern(pat);
        e.useAdditiveColors = additive;
        e.useLockArea = locked;
        for (var round = 0; round < 60; round++)
        {
            for (var i = 0; i < e.pixels!.Length; i++) e.pixels[i] = (byte)rnd.Next(256);
            e.lockMaskPixels = new byte[w * h * 4];
            // Only the first of a pixel's four bytes is set. About one pixel in three is 0, closed
            // to the brush when lock areas are on.
            for (var i = 0; i < w * h; i++) e.lockMaskPixels[4 * i] = (byte)(rnd.Next(3) == 0 ? 0 : 1);
            e.brushSize = rnd.Next(1, 25);
            e.paintColor = new Color32((byte)rnd.Next(256), (byte)rnd.Next(256), (byte)rnd.Next(256), (byte)rnd.Next(256));
            // Strengths run up to 1.2, so with a high alpha the blend factor passes 1 and its
            // clamp is exercised.
            e.brushAlphaStrength = (float)rnd.NextDouble() * 1.2f;
            // Centres range from 5 pixels before the canvas to 4 past its last pixel, so stamps
            // get clipped on all four sides.
            int x = rnd.Next(-5, w + 5), y = rnd.Next(-5, h + 5);
            var expected = (byte[])e.pixels.Clone();
            Square(e, expected, x, y, pattern);

            if (pattern) e.DrawPatternCircle(x, y);
            else e.DrawCircle(x, y);

            Assert.True(expected.AsSpan().SequenceEqual(e.pixels), $"round {round}: r {e.brushSize} at ({x}, {y})");
        }
    }

    // The disc as told: a 2r × 2r square of offsets from −r, each tested against r², blended in floats.
    private static void Square(Pigmora e, byte[] px, int x, int y, bool pattern)
    {
        // With r = 1 the scan visits four offsets and only (0, 0) passes, a single pixel. With r =
        // 2 the offsets run from −2 to 1, and those at −2 fail because 4 is not below 4.
        var r = e.brushSize;
        for (var i = 0; i < 4 * r * r; i++)
        {
            int dx = i % (2 * r) - r, dy = i / (2 * r) - r, cx = x + dx, cy = y + dy;
            // The bounds test has to come before the offset is computed, or a pixel left of the
            // canvas would land in the previous row.
            if (dx * dx + dy * dy >= r * r || cx < 0 || cy < 0 || cx >= e.texWidth || cy >= e.texHeight) continue;
            var n = 4 * (cx + cy * e.texWidth);
            if (e.useLockArea && e.lockMaskPixels![n] != 1) continue;
            var target = e.paintColor;
            if (pattern)
            {
                // The pattern is stored column by column and anchored to the canvas, not to the
                // stamp. With a 5 × 3 pattern, pixel (7, 4) takes column 2 and row 1, so entry 2 *
                // 3 + 1 = 7 at byte 28.
                var p = 4 * (((cx % e.customPatternWidth) * e.customPatternHeight) + cy % e.customPatternHeight);
                target = PixelBytes.Read(e.patternBrushBytes!, p);
            }
            if (!e.useAdditiveColors) { PixelBytes.Write(px, n, target); continue; }
            var t = Math.Clamp(e.brushAlphaStrength * target.a / 255f, 0f, 1f);
            // The cast drops the fraction: 255 blended halfway to 0 gives 127.5 and is stored as
            // 127. Rounding instead would break the byte-exact comparison.
            px[n] = (byte)(px[n] + (target.r - px[n]) * t);
            px[n + 1] = (byte)(px[n + 1] + (target.g - px[n + 1]) * t);
            px[n + 2] = (byte)(px[n + 2] + (target.b - px[n + 2]) * t);
            px[n + 3] = (byte)(px[n + 3] + (target.a - px[n + 3]) * t);
        }
    }

    [Fact]
    public void Smooth_edge_fades_a_one_pixel_fringe_outside_an_unchanged_disc()
    {
        using var host = new HeadlessHost();
        var hard = Make(host, 64, 64, White, x => { x.brushSize = 20; x.paintColor = Black; x.brushAlphaStrength = 1f; });
        var soft = Make(host, 64, 64, White, x => { x.brushSize = 20; x.paintColor = Black; x.brushAlphaStrength = 1f; x.smoothBrushEdge = true; });
        hard.DrawCircle(32, 32);
        soft.DrawCircle(32, 32);

        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                var d = MathF.Sqrt((x - 32) * (x - 32) + (y - 32) * (y - 32));
                var s = soft.At(x, y);
                if (d < 20) Assert.Equal(hard.At(x, y), s);
                else if (d >= 21) Assert.Equal(White, s);
                else
                {
                    // In the fringe: grey, darker the nearer the disc, by the pixel's distance into it.
                    var expected = 255 * (d - 20);
                    // Pixel (52, 36) lies √416 ≈ 20.4 from the centre, so about 101 is expected.
                    // The margin of 1.5 absorbs the rounding to a byte.
                    Assert.InRange(s.r, expected - 1.5f, expected + 1.5f);
                }
            }
        Assert.Contains(soft.PixelsNot(White), p => hard.At(p.Item1, p.Item2) == White); // the fringe exists
    }

    [Fact]
    public void Smooth_edge_leaves_an_overwriting_brush_hard()
    {
        using var host = new HeadlessHost();
        var e = Make(host, 32, 32, White, x => { x.brushSize = 6; x.paintColor = Red; x.useAdditiveColors = false; x.smoothBrushEdge = true; });
        e.DrawCircle(16, 16);
        Assert.All(e.PixelsNot(White), p => Assert.Equal(Red, e.At(p.Item1, p.Item2)));
        // 113 whole-number offsets lie within distance 6, and the four at exactly 6 are left out
        // by the strict test.
        Assert.Equal(109, e.CountPixelsOfColor(Red)); // the disc of radius 6: nothing of the fringe
    }
}
