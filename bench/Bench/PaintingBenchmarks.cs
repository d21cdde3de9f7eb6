/*
 * Times single operations of the painting engine, and one full host frame, on a canvas of Size by
 * Size pixels. Setup gets the host and engine from BenchCanvas, giving it a brush and a pattern
 * before the first frame, and sets the brush size afterwards. The canvas is not reset between
 * calls, so the two whole-canvas fills swap colours through flip, while PointerFrame carries its
 * pointer position on through frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pigmora;
using Platform;
using Engine = Pigmora.Pigmora;

namespace Bench;

/// <summary>Brush stamps, strokes, fills and uploads of the painting engine on square canvases.</summary>
[MemoryDiagnoser]
public class PaintingBenchmarks
{
    [Params(512, 1024)]
    public int Size;

    private HeadlessHost host = null!;
    private Engine engine = null!;
    private int frame;
    private bool flip;

    [GlobalSetup]
    public void Setup()
    {
        (host, engine) = BenchCanvas.Create(Size, e =>
        {
            // This callback runs while the host's lifecycle is suspended, ahead of the engine's
            // first frame.
            e.paintLayerMask = LayerMask.Everything;
            var brush = new Texture2D(32, 32);
            brush.Fill(new Color32(0, 0, 0, 160));
            e.customBrush = brush;
            var pattern = new Texture2D(16, 16);
            // The byte casts wrap above 255, which keeps the 256 pixels varied: pixel 37 gets red
            // 259 - 256 = 3 and green 111.
            for (var i = 0; i < pattern.RawPixels.Length; i++) pattern.RawPixels[i] = new Color32((byte)(i * 7), (byte)(i * 3), 90, 255);
            e.customPattern = pattern;
        });
        engine.ReadCurrentCustomPattern(engine.customPattern);
        engine.brushSize = 24;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void CircleStamp() => engine.DrawCircle(Size / 2, Size / 2);

    [Benchmark]
    public void PatternCircleStamp() => engine.DrawPatternCircle(Size / 2, Size / 2);

    [Benchmark]
    public void BitmapBrushStamp() => engine.DrawCustomBrush2(Size / 2, Size / 2);

    [Benchmark]
    public void DiagonalStroke() => engine.DrawLine(new Vector2(0, 0), new Vector2(Size - 1, Size - 1));

    [Benchmark]
    public void FloodFillWholeCanvas()
    {
        // Alternating colours so every call fills the whole canvas again.
        flip = !flip;
        engine.paintColor = flip ? new Color32(10, 20, 30, 255) : new Color32(200, 100, 50, 255);
        engine.FloodFill(1, 1);
    }

    [Benchmark]
    public void ThresholdFillWholeCanvas()
    {
        // Without the swap, a second call would find the canvas already in the paint colour.
        flip = !flip;
        engine.paintColor = flip ? new Color32(10, 20, 30, 255) : new Color32(200, 100, 50, 255);
        engine.FloodFillWithTreshold(1, 1);
    }

    [Benchmark]
    public void LockAreaWholeCanvas() => engine.LockAreaFill(1, 1);

    [Benchmark]
    public void Upload() => engine.UploadCanvas();

    /// <summary>One whole frame of painting under a moving pointer: ray, stamp, join and upload.</summary>
    [Benchmark]
    public void PointerFrame()
    {
        engine.drawEnabled = true;
        engine.drawMode = DrawMode.Default;
        frame++;
        // A step of 0.05 radians takes about 126 frames for a full circle. Its radius is a third
        // of Size, so at 512 the pointer stays between about 85 and 427 on both axes.
        var a = frame * 0.05f;
        var p = new Vector2(Size / 2f + MathF.Cos(a) * Size / 3f, Size / 2f + MathF.Sin(a) * Size / 3f);
        // Pressed on the first frame only and never released, so every later frame continues the
        // same drag.
        if (frame == 1) host.PointerDown(p);
        else host.PointerMove(p);
        host.Step();
    }
}
