using Platform;

namespace Pigmora;

public partial class Pigmora
{
    // One queue of packed pixel numbers, reused by every fill: each pixel is enqueued at most once.
    [NonSerialized] private int[] fillQueue = Array.Empty<int>();

    public void FloodFill(int x, int y) => PaintFill("FloodFill", x, y, onMask: false, threshold: false, visited: false);

    public void FloodFillWithTreshold(int x, int y) => PaintFill("FloodFillWithThreshold", x, y, onMask: false, threshold: true, visited: true);

    public void FloodFillMaskOnly(int x, int y) => PaintFill("FloodFillMaskOnly", x, y, onMask: true, threshold: false, visited: true);

    public void FloodFillMaskOnlyWithThreshold(int x, int y) => PaintFill("FloodFillMaskOnlyWithThreshold", x, y, onMask: true, threshold: true, visited: true);

    public void LockAreaFill(int x, int y) => LockFill("LockAreaFill", x, y, onMask: false, threshold: false, orPaint: true);

    public void LockMaskFillWithThreshold(int x, int y) => LockFill("LockMaskFillWithTreshold", x, y, onMask: false, threshold: true, orPaint: true);

    public void LockAreaFillMaskOnly(int x, int y) => LockFill("LockAreaFillMaskOnly", x, y, onMask: true, threshold: false, orPaint: true);

    public void LockAreaFillWithThresholdMaskOnly(int x, int y) => LockFill("LockAreaFillWithThresholdMaskOnly", x, y, onMask: true, threshold: true, orPaint: false);

    /// <summary>Seeds a lock area with the variant that the threshold and mask-layer flags choose.</summary>
    public void CreateAreaLockMask(int x, int y)
    {
        if (useThreshold && useMaskLayerOnly) LockAreaFillWithThresholdMaskOnly(x, y);
        else if (useThreshold) LockMaskFillWithThreshold(x, y);
        else if (useMaskLayerOnly) LockAreaFillMaskOnly(x, y);
        else LockAreaFill(x, y);
    }

    /// <summary>The paint fill that the threshold and mask-layer flags choose (pointer painting and undo replay).</summary>
    public void FillByFlags(int x, int y, bool threshold, bool maskOnly)
    {
        if (threshold && maskOnly) FloodFillMaskOnlyWithThreshold(x, y);
        else if (threshold) FloodFillWithTreshold(x, y);
        else if (maskOnly) FloodFillMaskOnly(x, y);
        else FloodFill(x, y);
    }

    /// <summary>Writes the paint colour at a byte index of the canvas, with no bounds, lock or blend rule.</summary>
    public void DrawPoint(int pixel) => PixelBytes.Write(pixels!, pixel, paintColor);

    public bool SetFloodFIllBrush(Color floodColor, bool usesLockMasks)
    {
        drawMode = DrawMode.FloodFill;
        paintColor = PixelBytes.FromColor(floodColor);
        useLockArea = usesLockMasks;
        return true;
    }

    public int CountPixelsOfColor(Color32 c)
    {
        if (pixels == null) return 0;
        var count = 0;
        for (var n = 0; n < pixels.Length; n += 4)
            if (pixels[n] == c.r && pixels[n + 1] == c.g && pixels[n + 2] == c.b && pixels[n + 3] == c.a) count++;
        return count;
    }

    public int CountUnmaskedPixels()
    {
        if (lockMaskPixels == null) return 0;
        var count = 0;
        for (var n = 0; n < lockMaskPixels.Length; n += 4) if (lockMaskPixels[n] == 1) count++;
        return count;
    }

    public bool CompareThreshold(byte a, byte b) => Math.Abs(a - b) <= paintThreshold;

    private void PaintFill(string message, int x, int y, bool onMask, bool threshold, bool visited)
    {
        World.Log.Info(message);
        var decide = onMask ? maskPixels : pixels;
        if (!FitsCanvas(decide) || !FitsCanvas(pixels)) return;
        var s = PixelBytes.Read(decide!, SeedIndex(ref x, ref y));
        var isPaint = s == paintColor;
        if (onMask)
        {
            if (threshold ? (!canDrawOnBlack && s.a != 0) || isPaint : !canDrawOnBlack && s.a == 0) return;
        }
        else if ((!canDrawOnBlack && IsBlack(s)) || isPaint) return;

        if (visited) ResetLockMask();
        var m = new Match(s, paintColor, threshold ? paintThreshold : (byte)0, orPaint: false);
        Flood(x, y, decide!, m, paint: true, useVisited: visited);
    }

    private void LockFill(string message, int x, int y, bool onMask, bool threshold, bool orPaint)
    {
        World.Log.Info(message);
        var decide = onMask ? maskPixels : pixels;
        if (!FitsCanvas(decide)) return;
        var s = PixelBytes.Read(decide!, SeedIndex(ref x, ref y));
        if (!canDrawOnBlack && IsBlack(s)) return;
        ResetLockMask();
        var m = new Match(s, paintColor, threshold ? paintThreshold : (byte)0, orPaint);
        Flood(x, y, decide!, m, paint: false, useVisited: true);
    }

    private static bool IsBlack(Color32 c) => c.r == 0 && c.g == 0 && c.b == 0 && c.a != 0;

    private bool FitsCanvas(byte[]? buffer) => buffer != null && texWidth > 0 && texHeight > 0 && buffer.Length >= texWidth * texHeight * 4;

    /// <summary>Seeds are clamped onto the canvas: a hit at texture coordinate 1 lands one past the edge.</summary>
    private int SeedIndex(ref int x, ref int y)
    {
        x = Math.Clamp(x, 0, texWidth - 1);
        y = Math.Clamp(y, 0, texHeight - 1);
        return PixelBytes.Index(x, y, texWidth);
    }

    /// <summary>A zeroed lock mask of the canvas size, the old one cleared when it already fits.</summary>
    private void ResetLockMask()
    {
        var size = texWidth * texHeight * 4;
        if (lockMaskPixels != null && lockMaskPixels.Length == size) Array.Clear(lockMaskPixels);
        else lockMaskPixels = new byte[size];
    }

    private readonly struct Match(Color32 seed, Color32 paint, byte threshold, bool orPaint)
    {
        public bool Test(byte[] b, int n) =>
            Near(b[n], seed.r, paint.r) && Near(b[n + 1], seed.g, paint.g) && Near(b[n + 2], seed.b, paint.b) && Near(b[n + 3], seed.a, paint.a);

        private bool Near(byte v, byte s, byte p) =>
            Math.Abs(v - s) <= threshold || (orPaint && Math.Abs(v - p) <= threshold);
    }

    /// <summary>
    /// Breadth-first 4-connected flood. The seed is not taken before the loop: it joins when a neighbour
    /// reaches it back. Neighbours in the order below, right, left, above.
    /// </summary>
    private void Flood(int x, int y, byte[] decide, Match match, bool paint, bool useVisited)
    {
        int w = texWidth, h = texHeight;
        // Every pixel at most once, plus the seed, which enters first and again when reached back.
        var total = w * h + 1;
        if (fillQueue.Length < total) fillQueue = new int[total];
        var queue = fillQueue;
        var visited = useVisited ? lockMaskPixels! : null;
        var canvas = pixels!;
        var colour = paintColor;
        int head = 0, tail = 0;
        queue[tail++] = x + y * w;

        while (head < tail)
        {
            var p = queue[head++];
            int cx = p % w, cy = p / w;
            for (var k = 0; k < 4; k++)
            {
                int q;
                switch (k)
                {
                    case 0: if (cy - 1 < 0) continue; q = p - w; break;
                    case 1: if (cx + 1 >= w) continue; q = p + 1; break;
                    case 2: if (cx - 1 < 0) continue; q = p - 1; break;
                    default: if (cy + 1 >= h) continue; q = p + w; break;
                }
                var n = 4 * q;
                if (visited != null && visited[n] != 0) continue;
                if (!match.Test(decide, n)) continue;
                queue[tail++] = q;
                if (paint) PixelBytes.Write(canvas, n, colour);
                if (visited != null) visited[n] = 1;
            }
        }
    }
}
