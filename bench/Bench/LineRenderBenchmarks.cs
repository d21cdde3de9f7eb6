/*
 * Measures Polyline, Lines, Dots and LabelsRenderer in two ways: built anew from Points elements,
 * or changed in place and prepared again. Setup makes one long-lived instance of each and calls
 * PreDraw on it, so the update benchmarks pay only for what they change. Those benchmarks advance
 * the shared tick to vary the values they write, and end in PreDraw, where the changed data is
 * processed.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;
using Vectrill;

namespace Bench;

/// <summary>
/// Building and updating the line renderer's batches, each followed by the preparation that uploads
/// their dirty streams into the mesh (as a draw does).
/// </summary>
[MemoryDiagnoser]
public class LineRenderBenchmarks
{
    private World world = null!;
    private Polyline polyline = null!;
    private Lines lines = null!;
    private Dots dots = null!;
    private LabelsRenderer labels = null!;
    /// <summary>
    /// Raised before each use, so the first update sees 1; it gives positions, indices and texts
    /// that move on from call to call.
    /// </summary>
    private int tick;

    [Params(10, 1000, 65000)]
    public int Points;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { LogToConsole = false });
        polyline = MakePolyline();
        polyline.PreDraw();
        lines = new Lines(Points, true);
        lines.PreDraw();
        dots = new Dots(Points, true);
        dots.PreDraw();
        // One label for ten points: 1, 100 and 6,500 for the three sizes. The lower bound of 1
        // keeps the modulo in RetextOneLabel from dividing by zero if Points falls below ten.
        labels = new LabelsRenderer(Math.Max(1, Points / 10));
        for (var i = 0; i < labels.count; i++) labels[i] = new Label("label " + i, new Vector3(i, 0, 0));
        labels.PreDraw();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    private Polyline MakePolyline()
    {
        // The constructors take no world, so the one to use is made current before anything is
        // created.
        World.MakeCurrent(world);
        var p = new Polyline(Points, true, 1f, false);
        for (var i = 0; i < Points; i++) p[i] = new PolylineVertex(new Vector3(i, MathF.Sin(i), 0), Color.white, 2f, i);
        return p;
    }

    [Benchmark]
    public Mesh BuildPolyline()
    {
        var p = MakePolyline();
        p.PreDraw();
        return p.mesh!;
    }

    [Benchmark]
    public void MoveEveryPolylinePoint()
    {
        tick++;
        // The tick shifts the phase of the sine, so the heights differ from those of the previous
        // call.
        for (var i = 0; i < Points; i++) polyline.SetPosition(i, new Vector3(i, MathF.Sin(i + tick), 0));
        polyline.PreDraw();
    }

    [Benchmark]
    public void RecolourOnePolylinePoint()
    {
        tick++;
        // The index wraps at Points: with 10 points, tick 23 recolours point 3, in blue because 23
        // is odd.
        polyline.SetColor(tick % Points, (tick & 1) == 0 ? Color.red : Color.blue);
        polyline.PreDraw();
    }

    [Benchmark]
    public void GrowAndShrinkPolylineByOne()
    {
        // Each change of length gets its own PreDraw, since a single one at the end would see the
        // count back at Points. Restoring it also gives the next call the same start.
        polyline.count = Points - 1;
        polyline.PreDraw();
        polyline.count = Points;
        polyline.PreDraw();
    }

    [Benchmark]
    public Mesh BuildLines()
    {
        World.MakeCurrent(world);
        var l = new Lines(Points, true);
        for (var i = 0; i < Points; i++) l[i] = new Line(new Vector3(i, 0, 0), new Vector3(i, 1, 0), Color.white, 3f);
        l.PreDraw();
        return l.mesh!;
    }

    [Benchmark]
    public void MoveEveryLine()
    {
        tick++;
        for (var i = 0; i < Points; i++) lines.SetPosition(i, new Vector3(i, tick, 0), new Vector3(i, tick + 1, 0));
        lines.PreDraw();
    }

    [Benchmark]
    public Mesh BuildDots()
    {
        World.MakeCurrent(world);
        var d = new Dots(Points, true);
        for (var i = 0; i < Points; i++) d[i] = new Dot(new Vector3(i, 0, 0), 8f, DefaultDotAtlasShape.Round, 0, Color.white);
        d.PreDraw();
        return d.mesh!;
    }

    [Benchmark]
    public void MoveEveryDot()
    {
        tick++;
        for (var i = 0; i < Points; i++) dots.SetPosition(i, new Vector3(i, tick, 0));
        dots.PreDraw();
    }

    [Benchmark]
    public void RetextOneLabel()
    {
        tick++;
        // With 100 labels, tick 205 replaces "label 105" in slot 5 with "label 205".
        labels.SetText(tick % labels.count, "label " + tick);
        labels.PreDraw();
    }

    /// <summary>
    /// Setup has already prepared the labels and nothing here touches them, so this is the cost of
    /// a frame with no change.
    /// </summary>
    [Benchmark]
    public void UnchangedLabelsFrame() => labels.PreDraw();
}
