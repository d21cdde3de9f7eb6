using System.Numerics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using Platform;
using Vectrill;

namespace Bench;

/// <summary>
/// A 65,000-point open polyline built and uploaded, beside the floor: the same points turned into the
/// same vertex streams (ten vertices a point: position, both neighbours, byte colour and four channels)
/// by a plain loop over the vertices, straight into arrays, and handed to a mesh. Both sides start from
/// the same points and end with the same bytes in the same streams (checked in the setup). "Again"
/// rewrites every point of a line made before (the streams that depend on the points; corner codes and
/// triangles stay); "fresh" makes everything, channel 1 and the triangles too, and lets the mesh go.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PolylineFloorBenchmarks
{
    private const int Points = 65000;
    private const int Verts = Points * 10;
    private static readonly int[] triPattern = { 0, 2, 1, 0, 1, 6, 0, 6, 5, 5, 6, 7, 3, 4, 0, 3, 0, 5, 3, 5, 8, 8, 5, 9 };
    private World world = null!;
    private Polyline polyline = null!;
    private Mesh floorMesh = null!;
    // Two sets of points, so every iteration writes values that differ from the last.
    private readonly PolylineVertex[][] inputs = new PolylineVertex[2][];
    private Vector3[] pos = null!, norm = null!;
    private Vector4[] tan = null!, uv0 = null!, uv1 = null!, uv2 = null!, uv3 = null!;
    private Color32[] colours = null!;
    private int[] indices = null!;
    private readonly Color32[] pointBytes = new Color32[Points];
    private int tick;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { LogToConsole = false });
        World.MakeCurrent(world);
        for (var t = 0; t < 2; t++)
        {
            var colour = t == 0 ? Color.white : new Color(0.9f, 0.25f, 0.1f, 0.8f);
            inputs[t] = new PolylineVertex[Points];
            for (var i = 0; i < Points; i++)
                inputs[t][i] = new PolylineVertex(new Vector3(i, MathF.Sin(i + t), 0), colour, 2f + t, i * 0.5f + t);
        }
        polyline = new Polyline(Points, true, 1f, false);
        floorMesh = new Mesh();
        Allocate();
        for (var t = 0; t < 2; t++)
        {
            Fill(polyline, inputs[t]);
            polyline.PreDraw();
            WriteFloor(inputs[t], topology: t == 0);
            Upload(floorMesh, topology: t == 0);
            Same(polyline.mesh!, floorMesh, t);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    private static void Fill(Polyline p, PolylineVertex[] input)
    {
        for (var i = 0; i < input.Length; i++) p[i] = input[i];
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
        indices = new int[Points * 24];
    }

    /// <summary>
    /// Vertex by vertex: the point it lies at, the neighbours of that point and the other end of its
    /// segment; the first vertex of each side gets no neighbours, as in the line. Colours are turned
    /// into bytes once a point.
    /// </summary>
    private void WriteFloor(PolylineVertex[] input, bool topology)
    {
        const int n = Points;
        for (var i = 0; i < n; i++) pointBytes[i] = input[i].color;
        for (var b = 0; b < n; b++)
        {
            var after = b + 1 == n ? 0 : b + 1;
            for (var k = 0; k < 10; k++)
            {
                var v = b * 10 + k;
                var side = k < 5 ? 0 : 1;
                var j = k - side * 5;
                var q = side == 0 ? b : after;
                var other = side == 0 ? after : b;
                var next = q + 1 == n ? 0 : q + 1;
                var prev = q == 0 ? n - 1 : q - 1;
                ref readonly var at = ref input[q];
                pos[v] = at.position;
                colours[v] = pointBytes[q];
                var c = input[other].color;
                uv3[v] = new Vector4(c.r, c.g, c.b, c.a);
                uv0[v] = new Vector4(at.textureOffset, j == 1 || j == 3 ? input[other].textureOffset : 0f, 0, 0);
                if (j != 0)
                {
                    norm[v] = input[next].position;
                    tan[v] = new Vector4(input[prev].position, 0);
                    uv2[v] = new Vector4(at.width, input[next].width, 0, 0);
                }
                else uv2[v] = new Vector4(at.width, 0, 0, 0);
                if (topology)
                {
                    // An open line: a cap where it starts and ends, the closing block hidden.
                    var type = b == n - 1 ? 2 : (b == 0 && side == 0) || (b == n - 2 && side == 1) ? 1 : 0;
                    uv1[v] = new Vector4(side == 0 ? -1 - j : 1 + j, type, 0, 0);
                }
            }
            if (topology)
                for (var k = 0; k < 24; k++) indices[b * 24 + k] = b * 10 + triPattern[k];
        }
    }

    private void Upload(Mesh m, bool topology)
    {
        m.Vertices = pos;
        m.Normals = norm;
        m.Tangents = tan;
        m.Colors = colours;
        m.SetUVs(3, uv3, 4);
        m.SetUVs(0, uv0, 2);
        m.SetUVs(2, uv2, 2);
        if (!topology) return;
        m.SetUVs(1, uv1, 2);
        m.Indices = indices;
    }

    private static void Same(Mesh line, Mesh floor, int t)
    {
        Check("positions", line.Vertices, floor.Vertices);
        Check("normals", line.Normals, floor.Normals);
        Check("tangents", line.Tangents, floor.Tangents);
        Check("colours", line.Colors, floor.Colors);
        for (var c = 0; c < 4; c++) Check($"channel {c}", line.GetUVs(c), floor.GetUVs(c));
        Check("indices", line.Indices, floor.Indices);

        void Check<T>(string what, T[] a, T[] b) where T : struct
        {
            if (!MemoryMarshal.AsBytes(a.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(b.AsSpan())))
            {
                var at = MemoryMarshal.AsBytes(a.AsSpan()).CommonPrefixLength(MemoryMarshal.AsBytes(b.AsSpan())) / Marshal.SizeOf<T>();
                throw new InvalidOperationException($"The floor's {what} differ from the polyline's (input {t}) from vertex or index {at} of {a.Length} / {b.Length}: {(at < a.Length ? a[at] : null)} against {(at < b.Length ? b[at] : null)}.");
            }
        }
    }

    [BenchmarkCategory("65,000 points again"), Benchmark]
    public Mesh RebuildPolyline()
    {
        Fill(polyline, inputs[++tick & 1]);
        polyline.PreDraw();
        return polyline.mesh!;
    }

    [BenchmarkCategory("65,000 points again"), Benchmark(Baseline = true)]
    public Mesh FloorWrite()
    {
        WriteFloor(inputs[++tick & 1], topology: false);
        Upload(floorMesh, topology: false);
        return floorMesh;
    }

    // Each fresh mesh is let go the way a scene lets a line go: destroyed, then a frame ends (without
    // the frame the destroyed meshes pile up in the world's queue with their streams).
    [BenchmarkCategory("65,000 points fresh"), Benchmark]
    public Mesh BuildPolyline()
    {
        World.MakeCurrent(world);
        var p = new Polyline(Points, true, 1f, false);
        Fill(p, inputs[++tick & 1]);
        p.PreDraw();
        var mesh = p.mesh!;
        p.Dispose();
        world.Tick(0f);
        return mesh;
    }

    [BenchmarkCategory("65,000 points fresh"), Benchmark(Baseline = true)]
    public Mesh FloorWriteFresh()
    {
        World.MakeCurrent(world);
        Allocate();
        var mesh = new Mesh { IsDynamic = true };
        WriteFloor(inputs[++tick & 1], topology: true);
        Upload(mesh, topology: true);
        world.Destroy(mesh);
        world.Tick(0f);
        return mesh;
    }
}
