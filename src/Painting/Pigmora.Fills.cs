using System.Runtime.CompilerServices;
using Platform;

namespace Pigmora;

public partial class Pigmora
{
    // The span stack of the fills, kept between fills so that a fill allocates nothing once it has grown.
    [NonSerialized] private int[] fillQueue = Array.Empty<int>();
    [NonSerialized] private readonly bool[] matchTable = new bool[4 * 256];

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
        Flood(x, y, decide!, s, threshold ? paintThreshold : (byte)0, orPaint: false, paint: true, useVisited: visited);
    }

    private void LockFill(string message, int x, int y, bool onMask, bool threshold, bool orPaint)
    {
        World.Log.Info(message);
        var decide = onMask ? maskPixels : pixels;
        if (!FitsCanvas(decide)) return;
        var s = PixelBytes.Read(decide!, SeedIndex(ref x, ref y));
        if (!canDrawOnBlack && IsBlack(s)) return;
        ResetLockMask();
        Flood(x, y, decide!, s, threshold ? paintThreshold : (byte)0, orPaint, paint: false, useVisited: true);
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

    private interface IPixelMatch
    {
        bool Test(byte[] b, int n);
    }

    private readonly struct ExactMatch(Color32 seed) : IPixelMatch
    {
        private readonly uint s = Pack(seed);
        public bool Test(byte[] b, int n) => Unsafe.As<byte, uint>(ref b[n]) == s;
    }

    /// <summary>Per channel, which byte values pass: within the threshold of the seed's channel (or of the paint colour's).</summary>
    private readonly struct TableMatch : IPixelMatch
    {
        private readonly bool[] table;

        public TableMatch(bool[] table, Color32 seed, Color32 paint, byte threshold, bool orPaint)
        {
            this.table = table;
            Span<byte> s = stackalloc byte[] { seed.r, seed.g, seed.b, seed.a };
            Span<byte> p = stackalloc byte[] { paint.r, paint.g, paint.b, paint.a };
            for (var ch = 0; ch < 4; ch++)
                for (var v = 0; v < 256; v++)
                    table[ch * 256 + v] = Math.Abs(v - s[ch]) <= threshold || (orPaint && Math.Abs(v - p[ch]) <= threshold);
        }

        public bool Test(byte[] b, int n) => table[b[n]] && table[256 + b[n + 1]] && table[512 + b[n + 2]] && table[768 + b[n + 3]];
    }

    private static uint Pack(Color32 c)
    {
        var bytes = new[] { c.r, c.g, c.b, c.a };
        return Unsafe.As<byte, uint>(ref bytes[0]);
    }

    private void Flood(int x, int y, byte[] decide, Color32 seed, byte threshold, bool orPaint, bool paint, bool useVisited)
    {
        if (threshold == 0 && !orPaint) Flood(x, y, decide, new ExactMatch(seed), paint, useVisited);
        else Flood(x, y, decide, new TableMatch(matchTable, seed, paintColor, threshold, orPaint), paint, useVisited);
    }

    /// <summary>
    /// Fills the 4-connected region of matching pixels around the seed, span by span. The seed itself
    /// joins only through a matching neighbour (nothing reaches a lone seed back), so a seed without one
    /// changes nothing. A pixel is taken once: it is marked in the visited map, or, for the plain fill,
    /// painted in a colour that no longer matches.
    /// </summary>
    private void Flood<TMatch>(int x, int y, byte[] decide, TMatch match, bool paint, bool useVisited) where TMatch : struct, IPixelMatch
    {
        int w = texWidth, h = texHeight;
        var visited = useVisited ? lockMaskPixels! : null;
        var canvas = pixels!;
        var colour = paintColor;
        var seed = x + y * w;
        if (!((y > 0 && Open(seed - w)) || (x + 1 < w && Open(seed + 1)) || (x > 0 && Open(seed - 1)) || (y + 1 < h && Open(seed + w))))
            return;

        var stack = fillQueue;
        if (stack.Length < 64) stack = fillQueue = new int[Math.Max(64, w * 2)];
        var top = 0;
        stack[top++] = seed;
        while (top > 0)
        {
            var p = stack[--top];
            if (!Open(p)) continue;
            var row = p / w * w;
            int lx = p - row, rx = lx;
            while (lx > 0 && Open(row + lx - 1)) lx--;
            while (rx + 1 < w && Open(row + rx + 1)) rx++;
            for (var i = lx; i <= rx; i++) Take(row + i);
            if (row > 0) PushRuns(row - w, lx, rx, ref stack, ref top);
            if (row + w < w * h) PushRuns(row + w, lx, rx, ref stack, ref top);
        }
        fillQueue = stack;

        bool Open(int q) => (visited == null || visited[4 * q] == 0) && match.Test(decide, 4 * q);

        void Take(int q)
        {
            var n = 4 * q;
            if (paint) PixelBytes.Write(canvas, n, colour);
            if (visited != null) visited[n] = 1;
        }

        // The first pixel of each open run in a neighbouring row's stretch lx..rx.
        void PushRuns(int row, int lx, int rx, ref int[] st, ref int t)
        {
            var inRun = false;
            for (var i = lx; i <= rx; i++)
            {
                var open = Open(row + i);
                if (open && !inRun)
                {
                    if (t == st.Length) Array.Resize(ref st, st.Length * 2);
                    st[t++] = row + i;
                }
                inRun = open;
            }
        }
    }
}
