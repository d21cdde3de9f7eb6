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
        World.Log.Debug(message);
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
        World.Log.Debug(message);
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
        public readonly uint Seed = Pack(seed);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Test(byte[] b, int n) => Unsafe.As<byte, uint>(ref b[n]) == Seed;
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

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Test(byte[] b, int n) => table[b[n]] && table[256 + b[n + 1]] && table[512 + b[n + 2]] && table[768 + b[n + 3]];
    }

    private static uint Pack(Color32 c) => (uint)c.r | (uint)c.g << 8 | (uint)c.b << 16 | (uint)c.a << 24;

    private void Flood(int x, int y, byte[] decide, Color32 seed, byte threshold, bool orPaint, bool paint, bool useVisited)
    {
        if (threshold == 0 && !orPaint && !useVisited && paint && ReferenceEquals(decide, pixels))
            FloodExact(x, y, Pack(seed));
        else if (threshold == 0 && !orPaint) Flood(x, y, decide, new ExactMatch(seed), paint, useVisited);
        else Flood(x, y, decide, new TableMatch(matchTable, seed, paintColor, threshold, orPaint), paint, useVisited);
    }

    // Span stack entries: the row to scan, the parent span's ends, and the direction away from the parent.
    private void Push(ref int top, int y, int x1, int x2, int dy)
    {
        if (top + 4 > fillQueue.Length) Array.Resize(ref fillQueue, fillQueue.Length * 2);
        fillQueue[top] = y;
        fillQueue[top + 1] = x1;
        fillQueue[top + 2] = x2;
        fillQueue[top + 3] = dy;
        top += 4;
    }

    private void EnsureStack(int w)
    {
        if (fillQueue.Length < 256) fillQueue = new int[Math.Max(256, w * 8)];
    }

    /// <summary>
    /// The plain fill: the region is the seed's exact colour and painting takes a pixel out of it, so each
    /// run is one vectorised search for its end and one span fill.
    /// </summary>
    private void FloodExact(int x, int y, uint seedColour)
    {
        int w = texWidth, h = texHeight;
        var px = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.AsSpan(0, w * h * 4));
        var colour = Pack(paintColor);
        var s = y * w + x;
        if (!((y > 0 && px[s - w] == seedColour) || (x + 1 < w && px[s + 1] == seedColour)
            || (x > 0 && px[s - 1] == seedColour) || (y + 1 < h && px[s + w] == seedColour)))
            return;

        EnsureStack(w);
        var top = 0;
        Push(ref top, y, x, x, 1);
        if (y > 0) Push(ref top, y - 1, x, x, -1);
        var queue = fillQueue;
        while (top > 0)
        {
            top -= 4;
            int cy = queue[top], x1 = queue[top + 1], x2 = queue[top + 2], dy = queue[top + 3];
            var row = px.Slice(cy * w, w);
            var xs = x1;
            // The first run may start left of the parent span.
            if (row[xs] == seedColour)
            {
                var l = RunStart(row, xs, seedColour);
                var r = RunEnd(row, xs, seedColour);
                row[l..r].Fill(colour);
                PushNeighbours(ref top, ref queue, cy, l, r - 1, x1, x2, dy, h);
                xs = r + 1;
            }
            while (xs <= x2)
            {
                var l = NextOpen(row, xs, x2, seedColour);
                if (l < 0) break;
                var r = RunEnd(row, l, seedColour);
                row[l..r].Fill(colour);
                PushNeighbours(ref top, ref queue, cy, l, r - 1, x1, x2, dy, h);
                xs = r + 1;
            }
        }
    }

    // The searches look at a few pixels one by one before handing a long stretch to the vectorised
    // search: in a maze of thin corridors most runs are a pixel or two.
    private const int ScalarLook = 8;

    /// <summary>The end (exclusive) of the run of seed-coloured pixels that starts at <paramref name="from"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int RunEnd(Span<uint> row, int from, uint seedColour)
    {
        var x = from + 1;
        var stop = Math.Min(row.Length, from + ScalarLook);
        while (x < stop && row[x] == seedColour) x++;
        if (x < stop || x == row.Length) return x;
        var rel = row[x..].IndexOfAnyExcept(seedColour);
        return rel < 0 ? row.Length : x + rel;
    }

    /// <summary>The first pixel of the run that reaches left from <paramref name="from"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int RunStart(Span<uint> row, int from, uint seedColour)
    {
        var x = from;
        var stop = Math.Max(0, from - ScalarLook);
        while (x > stop && row[x - 1] == seedColour) x--;
        if (x > stop || x == 0) return x;
        return row[..x].LastIndexOfAnyExcept(seedColour) + 1;
    }

    /// <summary>The first seed-coloured pixel in from..to, or −1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int NextOpen(Span<uint> row, int from, int to, uint seedColour)
    {
        var stop = Math.Min(to + 1, from + ScalarLook);
        for (var x = from; x < stop; x++) if (row[x] == seedColour) return x;
        if (stop > to) return -1;
        var rel = row[stop..(to + 1)].IndexOf(seedColour);
        return rel < 0 ? -1 : stop + rel;
    }

    /// <summary>
    /// After a run l..r of row y is taken: the row beyond it, and the parent's row where the run
    /// overhangs the parent span x1..x2 (the part under the parent was already scanned from there).
    /// </summary>
    private void PushNeighbours(ref int top, ref int[] queue, int y, int l, int r, int x1, int x2, int dy, int h)
    {
        var next = y + dy;
        if (next >= 0 && next < h) Push(ref top, next, l, r, dy);
        var back = y - dy;
        if (back >= 0 && back < h)
        {
            if (l < x1) Push(ref top, back, l, x1 - 1, -dy);
            if (r > x2) Push(ref top, back, x2 + 1, r, -dy);
        }
        queue = fillQueue;
    }

    /// <summary>
    /// Fills the 4-connected region of matching pixels around the seed, a run at a time: each run is
    /// taken as soon as it is found and its neighbour rows are queued as spans. The seed itself joins
    /// only through a matching neighbour (nothing reaches a lone seed back), so a seed without one
    /// changes nothing. A pixel is taken once: it is marked in the visited map, or, for the plain fill,
    /// painted in a colour that no longer matches.
    /// </summary>
    private void Flood<TMatch>(int x, int y, byte[] decide, TMatch match, bool paint, bool useVisited) where TMatch : struct, IPixelMatch
    {
        int w = texWidth, h = texHeight;
        var visited = useVisited ? lockMaskPixels! : null;
        var canvas = pixels!;
        var colour = Pack(paintColor);
        var seed = x + y * w;
        if (!((y > 0 && Open(seed - w)) || (x + 1 < w && Open(seed + 1)) || (x > 0 && Open(seed - 1)) || (y + 1 < h && Open(seed + w))))
            return;

        EnsureStack(w);
        var top = 0;
        Push(ref top, y, x, x, 1);
        if (y > 0) Push(ref top, y - 1, x, x, -1);
        var queue = fillQueue;
        while (top > 0)
        {
            top -= 4;
            int cy = queue[top], x1 = queue[top + 1], x2 = queue[top + 2], dy = queue[top + 3];
            var row = cy * w;
            var xs = x1;
            if (Open(row + xs))
            {
                var l = xs;
                while (l > 0 && Open(row + l - 1)) l--;
                var r = xs + 1;
                while (r < w && Open(row + r)) r++;
                Take(row, l, r);
                PushNeighbours(ref top, ref queue, cy, l, r - 1, x1, x2, dy, h);
                xs = r + 1;
            }
            while (xs <= x2)
            {
                if (!Open(row + xs)) { xs++; continue; }
                var r = xs + 1;
                while (r < w && Open(row + r)) r++;
                Take(row, xs, r);
                PushNeighbours(ref top, ref queue, cy, xs, r - 1, x1, x2, dy, h);
                xs = r + 1;
            }
        }

        bool Open(int q) => (visited == null || visited[4 * q] == 0) && match.Test(decide, 4 * q);

        void Take(int row, int l, int r)
        {
            if (paint) System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(canvas.AsSpan(4 * (row + l), 4 * (r - l))).Fill(colour);
            if (visited != null)
                for (var n = 4 * (row + l); n < 4 * (row + r); n += 4) visited[n] = 1;
        }
    }
}
