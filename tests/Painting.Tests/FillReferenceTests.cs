using Platform;
using static Pigmora.Tests.TestCanvas;

namespace Pigmora.Tests;

/// <summary>The fills against a plain breadth-first flood on random small pictures.</summary>
public class FillReferenceTests
{
    private static readonly Color32[] Palette = { White, Red, new(200, 230, 240, 255), Blue, new(140, 140, 140, 255) };

    public static TheoryData<string> Variants => new() { "FloodFill", "FloodFillWithTreshold", "LockAreaFill", "LockMaskFillWithThreshold" };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Fill_matches_a_breadth_first_reference(string variant)
    {
        using var host = new HeadlessHost();
        var e = Make(host, 9, 7, White);
        var rnd = new Random(7);
        for (var round = 0; round < 300; round++)
        {
            var pic = new Texture2D(9, 7);
            for (var i = 0; i < pic.RawPixels.Length; i++) pic.RawPixels[i] = Palette[rnd.Next(round % 2 == 0 ? 2 : Palette.Length)];
            e.SetDrawingTexture(pic);
            e.lockMaskPixels = null;
            int x = rnd.Next(9), y = rnd.Next(7);
            var expectedPixels = (byte[])e.pixels!.Clone();
            var expectedLock = Reference(variant, expectedPixels, 9, 7, x, y, e.paintColor, e.paintThreshold);

            typeof(Pigmora).GetMethod(variant)!.Invoke(e, new object[] { x, y });

            Assert.Equal(expectedPixels, e.pixels);
            if (expectedLock != null) Assert.Equal(expectedLock, e.lockMaskPixels);
        }
    }

    // The flood as told: a queue, neighbours below, right, left, above, the seed left out until reached back.
    private static byte[]? Reference(string variant, byte[] px, int w, int h, int sx, int sy, Color32 paint, byte thr)
    {
        var s = PixelBytes.Read(px, PixelBytes.Index(sx, sy, w));
        var paints = variant.StartsWith("FloodFill");
        var threshold = variant.Contains("Threshold") || variant.Contains("Treshold");
        var orPaint = variant.StartsWith("Lock");
        var visitedMap = variant != "FloodFill";
        if (paints && s == paint) return null;
        byte t = threshold ? thr : (byte)0;
        bool Near(byte v, byte a, byte b) => Math.Abs(v - a) <= t || (orPaint && Math.Abs(v - b) <= t);
        bool Match(int n) => Near(px[n], s.r, paint.r) && Near(px[n + 1], s.g, paint.g) && Near(px[n + 2], s.b, paint.b) && Near(px[n + 3], s.a, paint.a);

        var visited = visitedMap ? new byte[w * h * 4] : null;
        var q = new Queue<(int, int)>();
        q.Enqueue((sx, sy));
        while (q.Count > 0)
        {
            var (cx, cy) = q.Dequeue();
            foreach (var (nx, ny) in new[] { (cx, cy - 1), (cx + 1, cy), (cx - 1, cy), (cx, cy + 1) })
            {
                if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                var n = PixelBytes.Index(nx, ny, w);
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
