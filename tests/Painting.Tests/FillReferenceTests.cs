/*
 * Runs eight fill methods on random pictures and compares canvas and lock map with a simple
 * queue-based flood. Variants supplies the method names, which serve twice: the test calls the
 * method by reflection, and Reference reads the rules of the variant out of the same name. Each
 * round builds a picture, and a mask for the mask-only variants, clones them before the fill, lets
 * Reference produce the expected bytes, and only then calls the real method.
 */
using Platform;
using static Pigmora.Tests.TestCanvas;

namespace Pigmora.Tests;

/// <summary>The fills against a plain breadth-first flood on random small pictures.</summary>
public class FillReferenceTests
{
    /// <summary>
    /// Order matters: two-colour pictures draw from the first two entries only. White, the pale
    /// blue and the grey differ by at most 115 per channel, so a threshold of 128 joins them while
    /// exact fills keep them apart.
    /// </summary>
    private static readonly Color32[] Palette = { White, Red, new(200, 230, 240, 255), Blue, new(140, 140, 140, 255) };

    /// <summary>
    /// The spelling is part of the test. A name must match a public method exactly, "Treshold"
    /// included, and Reference searches it for its prefix, "MaskOnly" and the threshold word.
    /// </summary>
    private static readonly string[] Names =
    {
        "FloodFill", "FloodFillWithTreshold", "FloodFillMaskOnly", "FloodFillMaskOnlyWithThreshold",
        "LockAreaFill", "LockMaskFillWithThreshold", "LockAreaFillMaskOnly", "LockAreaFillWithThresholdMaskOnly",
    };

    // Small pictures reach every edge case of a run; the larger ones grow the span stack and make
    // runs that overhang their parent on both sides.
    public static TheoryData<string, int, int, int> Variants()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var v in Names)
        {
            data.Add(v, 9, 7, 300);
            data.Add(v, 61, 47, 40);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void Fill_matches_a_breadth_first_reference(string variant, int w, int h, int rounds)
    {
        using var host = new HeadlessHost();
        var e = Make(host, w, h, White);
        var rnd = new Random(7);
        var onMask = variant.Contains("MaskOnly");
        for (var round = 0; round < rounds; round++)
        {
            var pic = RandomPicture(rnd, w, h, round);
            e.SetDrawingTexture(pic);
            // Using round + 1 gives the mask a different kind of picture from the canvas, so a
            // fill that decided on the wrong one would be noticed.
            if (onMask) e.maskPixels = PixelBytes.FromTexture(RandomPicture(rnd, w, h, round + 1));
            // Clearing the map keeps the result of an earlier round from passing for this one.
            e.lockMaskPixels = null;
            int x = rnd.Next(w), y = rnd.Next(h);
            var expectedPixels = (byte[])e.pixels!.Clone();
            // For canvas variants this is the same array as expectedPixels, not a copy, so painted
            // pixels change what the flood sees next. Plain FloodFill relies on that to terminate.
            var decide = onMask ? (byte[])e.maskPixels!.Clone() : expectedPixels;
            var expectedLock = Reference(variant, decide, expectedPixels, w, h, x, y, e.paintColor, e.paintThreshold);

            typeof(Pigmora).GetMethod(variant)!.Invoke(e, new object[] { x, y });

            Assert.True(expectedPixels.AsSpan().SequenceEqual(e.pixels), $"{variant} round {round} pixels");
            // A null result means the variant keeps no map or refused the seed, and the lock map
            // is then not compared.
            if (expectedLock != null) Assert.True(expectedLock.AsSpan().SequenceEqual(e.lockMaskPixels), $"{variant} round {round} lock mask");
        }
    }

    // Even rounds: two colours in blobs and mazes; odd rounds: the whole palette, clear included;
    // some rounds in blocks or a disc, for runs longer than a few pixels.
    private static Texture2D RandomPicture(Random rnd, int w, int h, int round)
    {
        var pic = new Texture2D(w, h);
        if (round % 8 == 4)
        {
            // A disc: rows near its top and bottom overhang their neighbours by many pixels.
            int cx = rnd.Next(w), cy = rnd.Next(h), r = rnd.Next(3, 40);
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                    pic.RawPixels[x + y * w] = (x - cx) * (x - cx) + (y - cy) * (y - cy) < r * r ? White : Blue;
            return pic;
        }
        if (round % 4 == 2)
        {
            int bw = rnd.Next(3, 20), bh = rnd.Next(1, 6), ox = rnd.Next(bw);
            var cells = new Color32[64];
            for (var i = 0; i < cells.Length; i++) cells[i] = Palette[rnd.Next(2)];
            // Blocks are bw × bh pixels, shifted left by ox, and each block row starts 7 cells
            // further on. With bw 4, bh 2 and ox 1, pixel (7, 5) uses cell 8 / 4 + 2 * 7 = 16. The
            // remainder keeps tall pictures inside the 64 cells.
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                    pic.RawPixels[x + y * w] = cells[((x + ox) / bw + y / bh * 7) % cells.Length];
            return pic;
        }
        var colours = round % 2 == 0 ? 2 : Palette.Length;
        for (var i = 0; i < pic.RawPixels.Length; i++)
            pic.RawPixels[i] = rnd.Next(5) == 0 ? Clear : Palette[rnd.Next(colours)];
        return pic;
    }

    // The flood as told: a queue, neighbours below, right, left, above, the seed left out until reached back.
    private static byte[]? Reference(string variant, byte[] decide, byte[] px, int w, int h, int sx, int sy, Color32 paint, byte thr)
    {
        var s = PixelBytes.Read(decide, PixelBytes.Index(sx, sy, w));
        var paints = variant.StartsWith("FloodFill");
        var threshold = variant.Contains("Threshold") || variant.Contains("Treshold");
        // The lock variants also spread over the paint colour, with one exception that compares
        // with the seed alone.
        var orPaint = variant.StartsWith("Lock") && variant != "LockAreaFillWithThresholdMaskOnly";
        var visitedMap = variant != "FloodFill";
        // A seed already in the paint colour ends a painting fill before any map exists.
        // FloodFillMaskOnly goes on, since its seed colour comes from the mask and says nothing
        // about the canvas.
        if (paints && s == paint && variant != "FloodFillMaskOnly") return null;
        byte t = threshold ? thr : (byte)0;
        // The choice between seed and paint colour is made per channel, so a pixel may match one
        // in red and the other in green. With white as seed, red as paint and t = 10, a green of 5
        // passes through the paint colour's 0.
        bool Near(byte v, byte a, byte b) => Math.Abs(v - a) <= t || (orPaint && Math.Abs(v - b) <= t);
        bool Match(int n) => Near(decide[n], s.r, paint.r) && Near(decide[n + 1], s.g, paint.g) && Near(decide[n + 2], s.b, paint.b) && Near(decide[n + 3], s.a, paint.a);

        // Four bytes per pixel with only the first used, the layout of lockMaskPixels, so the two
        // arrays can be compared directly.
        var visited = visitedMap ? new byte[w * h * 4] : null;
        var q = new Queue<(int, int)>();
        // The seed is queued but neither painted nor marked. It changes only when a matching
        // neighbour finds it again, so an isolated seed stays as it was.
        q.Enqueue((sx, sy));
        while (q.Count > 0)
        {
            var (cx, cy) = q.Dequeue();
            foreach (var (nx, ny) in new[] { (cx, cy - 1), (cx + 1, cy), (cx - 1, cy), (cx, cy + 1) })
            {
                if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                var n = PixelBytes.Index(nx, ny, w);
                // Without a map, only the repaint stops a pixel from being queued again: its new
                // colour no longer equals the seed's.
                if (visited != null && visited[n] != 0) continue;
                if (!Match(n)) continue;
                q.Enqueue((nx, ny));
                if (paints) PixelBytes.Write(px, n, paint);
                if (visited != null) visited[n] = 1;
            }
        }
        return visited;
    }
}
