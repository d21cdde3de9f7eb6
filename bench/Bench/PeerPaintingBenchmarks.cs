/*
 * Sets the engine's fills and stamps against OpenCV and Skia, with all buffers made once in Setup
 * and reused. Each fill first copies its source picture, open or maze, over the pixels left by the
 * call before, so it has the whole area to fill again; CopyPicture times that copy alone. The
 * stamp benchmarks do not reset their canvas: they draw over the earlier discs and swap colours
 * through flip. Both sides take their centres from StampCentre, so they cover the same places.
 */
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using OpenCvSharp;
using Pigmora;
using Platform;
using SkiaSharp;
using Engine = Pigmora.Pigmora;

namespace Bench;

/// <summary>
/// Our fills and circle stamps beside the peers on the same pictures: OpenCV's flood fill on one 32-bit
/// integer per pixel, and Skia's anti-aliased circles on its native BGRA bitmap. Each pair shares a
/// category, so the report gives the ratio to the peer.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PeerPaintingBenchmarks
{
    private const int Size = 1024;
    private const int Stamps = 1000;
    private const int Radius = 64;

    private HeadlessHost host = null!;
    private Engine engine = null!;
    /// <summary>
    /// Source pictures, four bytes a pixel; the fills work on copies and leave these unchanged.
    /// </summary>
    private byte[] open = null!, maze = null!;
    private Mat cvOpen = null!, cvMaze = null!;
    /// <summary>
    /// The pins must outlive the matrices, which use the arrays' memory by address.
    /// </summary>
    private GCHandle cvOpenPin, cvMazePin;
    private int[] cvOpenPixels = null!, cvMazePixels = null!;
    private SKBitmap skia = null!;
    private SKCanvas skiaCanvas = null!;
    private SKPaint skiaPaint = null!;
    private bool flip;

    private static readonly Color32 White = new(255, 255, 255, 255);
    private static readonly Color32 Wall = new(40, 30, 20, 255);

    [GlobalSetup]
    public void Setup()
    {
        (host, engine) = BenchCanvas.Create(Size);
        engine.brushSize = Radius;
        engine.paintColor = new Color32(200, 40, 60, 255);

        open = new byte[Size * Size * 4];
        // Views the bytes as Color32 to write whole pixels, with no second array.
        MemoryMarshal.Cast<byte, Color32>(open.AsSpan()).Fill(White);
        maze = Maze();

        cvOpenPixels = new int[Size * Size];
        cvMazePixels = new int[Size * Size];
        // Pinned because the matrix below wraps this memory without copying it; if the collector
        // moved the array, OpenCV would write to the old address.
        cvOpenPin = GCHandle.Alloc(cvOpenPixels, GCHandleType.Pinned);
        cvMazePin = GCHandle.Alloc(cvMazePixels, GCHandleType.Pinned);
        cvOpen = Mat.FromPixelData(Size, Size, MatType.CV_32SC1, cvOpenPin.AddrOfPinnedObject());
        cvMaze = Mat.FromPixelData(Size, Size, MatType.CV_32SC1, cvMazePin.AddrOfPinnedObject());

        skia = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Bgra8888, SKAlphaType.Premul));
        skiaCanvas = new SKCanvas(skia);
        skiaPaint = new SKPaint { IsAntialias = true, Color = new SKColor(200, 40, 60, 128), Style = SKPaintStyle.Fill };
    }

    /// <summary>
    /// A perfect maze of one-pixel corridors between one-pixel walls (a depth-first carve of the odd
    /// cells), the fill's worst case: runs of a few pixels that turn at every step.
    /// </summary>
    private static byte[] Maze()
    {
        var px = new Color32[Size * Size];
        Array.Fill(px, Wall);
        // The fixed seed gives the same maze on every run, so results can be compared.
        var rnd = new Random(3);
        // Cell (cx, cy) is the pixel (2cx + 1, 2cy + 1), which makes 512 by 512 cells in 1024
        // pixels.
        const int cells = Size / 2;
        var seen = new bool[cells * cells];
        // An explicit stack, because a path can grow towards 262,144 cells, too deep for
        // recursion.
        var stack = new Stack<int>();
        stack.Push(0);
        seen[0] = true;
        // Pixel (1, 1), the centre of cell 0 and the place where the maze fills start.
        px[Size + 1] = White;
        // Allocated once outside the loop, since stackalloc memory is only released when the
        // method returns.
        Span<int> options = stackalloc int[4];
        while (stack.Count > 0)
        {
            var c = stack.Peek();
            int cx = c % cells, cy = c / cells, found = 0;
            // Gathers the unvisited neighbours; the bounds checks on cx stop c - 1 and c + 1 from
            // slipping into another row.
            if (cx > 0 && !seen[c - 1]) options[found++] = c - 1;
            if (cx + 1 < cells && !seen[c + 1]) options[found++] = c + 1;
            if (cy > 0 && !seen[c - cells]) options[found++] = c - cells;
            if (cy + 1 < cells && !seen[c + cells]) options[found++] = c + cells;
            // A dead end steps back to the previous cell, and the carve ends once the first cell
            // has no neighbour left.
            if (found == 0) { stack.Pop(); continue; }
            var next = options[rnd.Next(found)];
            // Marked as soon as it is chosen, so each cell is entered once and the corridors form
            // no loops.
            seen[next] = true;
            int nx = next % cells, ny = next / cells;
            px[(2 * nx + 1) + (2 * ny + 1) * Size] = White;
            // The midpoint of the two cell pixels: from cell (0, 0) at (1, 1) to cell (1, 0) at
            // (3, 1) it opens (2, 1).
            px[(cx + nx + 1) + (cy + ny + 1) * Size] = White; // the wall between them
            stack.Push(next);
        }
        return MemoryMarshal.AsBytes(px.AsSpan()).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        // The matrices go before their pins are freed, as they point into the pinned arrays.
        cvOpen.Dispose();
        cvMaze.Dispose();
        cvOpenPin.Free();
        cvMazePin.Free();
        skiaCanvas.Dispose();
        skia.Dispose();
        skiaPaint.Dispose();
    }

    private void Load(byte[] picture)
    {
        // BlockCopy counts in bytes, so the length is 4 × 1024 × 1024 whatever the element type of
        // the target.
        Buffer.BlockCopy(picture, 0, engine.pixels!, 0, picture.Length);
    }

    [BenchmarkCategory("FloodFill open 1024²"), Benchmark]
    public void FloodFillOpen()
    {
        Load(open);
        engine.FloodFill(Size / 2, Size / 2);
    }

    [BenchmarkCategory("FloodFill open 1024²"), Benchmark(Baseline = true)]
    public void OpenCvFloodFillOpen()
    {
        Buffer.BlockCopy(open, 0, cvOpenPixels, 0, open.Length);
        // The same colour as the engine's paintColor: 200, 40, 60, 255 are c8, 28, 3c, ff, with
        // red in the lowest byte. The constant is above int.MaxValue, hence the unchecked cast.
        Cv2.FloodFill(cvOpen, new OpenCvSharp.Point(Size / 2, Size / 2), new Scalar(unchecked((int)0xff3c28c8)));
    }

    [BenchmarkCategory("FloodFill maze 1024²"), Benchmark]
    public void FloodFillMaze()
    {
        Load(maze);
        engine.FloodFill(1, 1);
    }

    [BenchmarkCategory("FloodFill maze 1024²"), Benchmark(Baseline = true)]
    public void OpenCvFloodFillMaze()
    {
        Buffer.BlockCopy(maze, 0, cvMazePixels, 0, maze.Length);
        Cv2.FloodFill(cvMaze, new OpenCvSharp.Point(1, 1), new Scalar(unchecked((int)0xff3c28c8)));
    }

    /// <summary>The copy of the picture that each fill above starts with, to subtract from both.</summary>
    [BenchmarkCategory("Picture copy 1024²"), Benchmark]
    public void CopyPicture() => Load(open);

    [BenchmarkCategory("Circle stamps ×1000 r64"), Benchmark]
    public void CircleStamps()
    {
        engine.smoothBrushEdge = false;
        Stamp();
    }

    [BenchmarkCategory("Circle stamps ×1000 r64"), Benchmark]
    public void SmoothCircleStamps()
    {
        engine.smoothBrushEdge = true;
        Stamp();
    }

    [BenchmarkCategory("Circle stamps ×1000 r64"), Benchmark(Baseline = true)]
    public void SkiaAntiAliasedCircles()
    {
        flip = !flip;
        skiaPaint.Color = flip ? new SKColor(200, 40, 60, 128) : new SKColor(30, 160, 90, 128);
        for (var i = 0; i < Stamps; i++)
        {
            var (x, y) = StampCentre(i);
            skiaCanvas.DrawCircle(x, y, Radius, skiaPaint);
        }
        // Flushed inside the measured call, so that any drawing still pending counts towards it.
        skiaCanvas.Flush();
    }

    private void Stamp()
    {
        // Swapped once per call, not per stamp, so all 1,000 discs of a call share one colour.
        flip = !flip;
        engine.paintColor = flip ? new Color32(200, 40, 60, 255) : new Color32(30, 160, 90, 255);
        engine.useAdditiveColors = true;
        for (var i = 0; i < Stamps; i++)
        {
            // The offsets wrap at 1024 - 128 = 896: stamp 25 has x = 64 + 925 % 896 = 93 and y =
            // 64 + 2275 % 896 = 547.
            var (x, y) = StampCentre(i);
            engine.DrawCircle(x, y);
        }
    }

    // Centres spread over the canvas, every disc whole on it.
    private static (int, int) StampCentre(int i) => (Radius + i * 37 % (Size - 2 * Radius), Radius + i * 91 % (Size - 2 * Radius));
}
