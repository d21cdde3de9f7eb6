using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;
using Vectrill;

namespace Bench;

/// <summary>
/// A 65,000-point polyline built and uploaded, beside the floor: the same vertex streams (ten vertices
/// a point: position, both neighbours, byte colour and four channels) written straight into arrays and
/// handed to a mesh. "Fresh" allocates everything; "again" reuses what the first build made.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PolylineFloorBenchmarks
{
    private const int Points = 65000;
    private const int Verts = Points * 10;
    private World world = null!;
    private Polyline polyline = null!;
    private Mesh floorMesh = null!;
    private Vector3[] pos = null!, norm = null!;
    private Vector4[] tan = null!, uv0 = null!, uv1 = null!, uv2 = null!, uv3 = null!;
    private Color32[] colours = null!;
    private int tick;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { LogToConsole = false });
        World.MakeCurrent(world);
        polyline = Fill(new Polyline(Points, true, 1f, false), 0);
        polyline.PreDraw();
        floorMesh = new Mesh();
        Allocate();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    private static Polyline Fill(Polyline p, int tick)
    {
        var colour = (tick & 1) == 0 ? Color.white : Color.red;
        for (var i = 0; i < Points; i++) p[i] = new PolylineVertex(new Vector3(i, MathF.Sin(i + tick), 0), colour, 2f, i);
        return p;
    }

    private void Allocate()
    {
        pos = new Vector3[Verts];
        norm = new Vector3[Verts];
        tan = new Vector4[Verts];
        colours = new Color32[Verts];
        uv0 = new Vector4[Verts];
        uv1 = new Vector4[Verts];
        uv2 = new Vector4[Verts];
        uv3 = new Vector4[Verts];
    }

    /// <summary>Each point's data into its ten vertices, one stream value per vertex, then the upload.</summary>
    private void WriteFloor(int tick)
    {
        var colour = (tick & 1) == 0 ? new Color32(255, 255, 255, 255) : new Color32(255, 0, 0, 255);
        var c4 = (tick & 1) == 0 ? Vector4.One : new Vector4(1, 0, 0, 1);
        for (var i = 0; i < Points; i++)
        {
            var p = new Vector3(i, MathF.Sin(i + tick), 0);
            var next = new Vector3(i + 1, MathF.Sin(i + 1 + tick), 0);
            for (var k = 0; k < 10; k++)
            {
                var v = i * 10 + k;
                pos[v] = k < 5 ? p : next;
                norm[v] = next;
                tan[v] = new Vector4(p, 0);
                colours[v] = colour;
                uv0[v] = new Vector4(i, i + 1, 0, 0);
                uv1[v] = new Vector4(k, 0, 0, 0);
                uv2[v] = new Vector4(2f, 2f, 0, 0);
                uv3[v] = c4;
            }
        }
        floorMesh.Vertices = pos;
        floorMesh.Normals = norm;
        floorMesh.Tangents = tan;
        floorMesh.Colors = colours;
        floorMesh.SetUVs(0, uv0, 2);
        floorMesh.SetUVs(1, uv1, 2);
        floorMesh.SetUVs(2, uv2, 2);
        floorMesh.SetUVs(3, uv3, 4);
    }

    [BenchmarkCategory("65,000 points again"), Benchmark]
    public Mesh RebuildPolyline()
    {
        Fill(polyline, ++tick);
        polyline.PreDraw();
        return polyline.mesh!;
    }

    [BenchmarkCategory("65,000 points again"), Benchmark(Baseline = true)]
    public Mesh FloorWrite()
    {
        WriteFloor(++tick);
        return floorMesh;
    }

    [BenchmarkCategory("65,000 points fresh"), Benchmark]
    public Mesh BuildPolyline()
    {
        World.MakeCurrent(world);
        var p = Fill(new Polyline(Points, true, 1f, false), ++tick);
        p.PreDraw();
        var mesh = p.mesh!;
        p.Dispose();
        return mesh;
    }

    [BenchmarkCategory("65,000 points fresh"), Benchmark(Baseline = true)]
    public Mesh FloorWriteFresh()
    {
        Allocate();
        WriteFloor(++tick);
        return floorMesh;
    }
}
