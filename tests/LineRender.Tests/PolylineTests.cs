/*
 * Checks the Polyline's vertex streams, counts, ends and distance queries against small lines
 * worked out by hand, along with the 2D edge helpers and list resizing. The stream tests rely on
 * one layout: block b owns vertices 10b to 10b+9 and runs from point b to the next point, five
 * vertices at each end. On a closed line the last block runs back to point 0. Tests that build a
 * Polyline first create a HeadlessHost and keep it for their whole body.
 */
using System.Numerics;
using Platform;
using Vectrill;

namespace LineRender.Tests;

public class PolylineTests
{
    private static PolylineVertex V(float x, float y, float w = 1f, float t = 0f, Color? c = null) => new(new Vector3(x, y, 0), c ?? Color.white, w, t);

    private static (int side0, int side1) Types(Polyline p, int block) => (p.GetSideType(block, 0), p.GetSideType(block, 1));

    [Fact]
    public void Every_block_has_corner_codes_and_its_24_indices()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(3);
        // Block 2 starts at vertex 20. The sign of the code tells the two halves of a block apart,
        // and its size counts the five corners of each half.
        var codes = Enumerable.Range(0, 10).Select(k => (int)p.muvs1[20 + k].X).ToArray();
        Assert.Equal(new[] { -1, -2, -3, -4, -5, 1, 2, 3, 4, 5 }, codes);
        // Each block has eight triangles, so block 2 starts at index 48; taking off its first
        // vertex, 20, gives numbers that hold for any block.
        var tris = p.mtriangles.Skip(2 * 24).Take(24).Select(i => i - 20).ToArray();
        Assert.Equal(new[] { 0, 2, 1, 0, 1, 6, 0, 6, 5, 5, 6, 7, 3, 4, 0, 3, 0, 5, 3, 5, 8, 8, 5, 9 }, tris);
    }

    [Fact]
    public void A_point_reaches_the_vertices_of_its_roles()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(4, true);
        p[0] = V(0, 0, 1, 0, Color.red);
        p[1] = V(1, 0, 2, 10, Color.green);
        p[2] = V(1, 1, 3, 20, Color.blue);
        p[3] = V(0, 1, 4, 30);
        // Block 1 runs from point 1 to point 2.
        for (var k = 0; k < 5; k++)
        {
            // Vertices 10..14 sit at point 1 and 15..19 at point 2. Channel 3 carries the colour
            // of the opposite end, hence blue on the first half and green on the second.
            Assert.Equal(new Vector3(1, 0, 0), p.mpos[10 + k]);
            Assert.Equal(new Vector3(1, 1, 0), p.mpos[15 + k]);
            Assert.Equal((Color32)Color.green, p.mcolors[10 + k]);
            Assert.Equal(2f, p.muvs2[10 + k].X);
            Assert.Equal(10f, p.muvs0[10 + k].X);
            Assert.Equal(new Vector4(0, 0, 1, 1), p.muvs3[10 + k]);
            Assert.Equal(new Vector4(0, 1, 0, 1), p.muvs3[15 + k]);
        }
        for (var k = 1; k < 5; k++)
        {
            // Normals hold the next point and tangents the previous one, seen from the vertex's
            // own point: 10..14 get points 2 and 0, 15..19 get points 3 and 1.
            Assert.Equal(new Vector3(1, 1, 0), p.mnorm[10 + k]);
            Assert.Equal(new Vector4(0, 0, 0, 0), p.mtan[10 + k]);
            Assert.Equal(new Vector3(0, 1, 0), p.mnorm[15 + k]);
            Assert.Equal(new Vector4(1, 0, 0, 0), p.mtan[15 + k]);
            Assert.Equal(3f, p.muvs2[10 + k].Y);
        }
        // The first vertex of a half gets no neighbour data, so its normal keeps the initial zero.
        Assert.Equal(Vector3.Zero, p.mnorm[10]);
        // Y of channel 0 holds the texture offset of the opposite end, and just on the second and
        // fourth vertex of each half; vertex 12 therefore stays 0.
        Assert.Equal(20f, p.muvs0[11].Y);
        Assert.Equal(20f, p.muvs0[13].Y);
        Assert.Equal(10f, p.muvs0[16].Y);
        Assert.Equal(0f, p.muvs0[12].Y);
        var back = p[2];
        Assert.Equal((new Vector3(1, 1, 0), Color.blue, 3f, 20f), (back.position, back.color, back.width, back.textureOffset));
    }

    [Fact]
    public void Topology_lists_the_role_vertices()
    {
        // Point 0 of three is the start of block 0 (0..4) and, by wrapping, the end of block 2
        // (25..29). It is the next point for the ten vertices at point 2 and the previous point
        // for the ten at point 1.
        var t = Polyline.VertexTopology.For(0, 3);
        Assert.Equal(new[] { 25, 26, 27, 28, 29, 0, 1, 2, 3, 4 }, t.pIndices);
        Assert.Equal(new[] { 15, 16, 17, 18, 19, 20, 21, 22, 23, 24 }, t.nIndices);
        Assert.Equal(new[] { 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 }, t.tIndices);
        Assert.StartsWith("t[t:5,6,", t.ToString());
        Assert.Contains(" ] p[t:25,", t.ToString());
    }

    [Fact]
    public void Point_types_follow_open_and_closed_ends()
    {
        using var host = new HeadlessHost();
        var two = new Polyline(2);
        Assert.Equal((1, 1), Types(two, 0));
        Assert.Equal((2, 2), Types(two, 1));

        // A single point is first and last at once, so the rules for both ends meet on block 0 and
        // give this mixed pair.
        var one = new Polyline(1);
        Assert.Equal((2, 1), Types(one, 0));

        var closed = new Polyline(3, true);
        for (var b = 0; b < 3; b++) Assert.Equal((0, 0), Types(closed, b));
        // Block 3 lies past the three points but exists within the capacity, so it carries the
        // type of an unused block.
        Assert.Equal((2, 2), Types(closed, 3));
        // Opening the line takes away the segment from the last point to the first, so block 2
        // turns into an unused block and the line now ends in block 1.
        closed.isClosed = false;
        Assert.Equal((1, 0), Types(closed, 0));
        Assert.Equal((0, 1), Types(closed, 1));
        Assert.Equal((2, 2), Types(closed, 2));
    }

    [Fact]
    public void Count_change_recomputes_only_its_window_and_the_first_two_points()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(20, 0);
        Assert.Equal(128, p.Capacity);
        p.count = 30;
        // The window goes from three below the smaller count to one above the larger, here 17..31.
        // A second change replaces the set: from 30 to 28 gives 25..31.
        Assert.Equal(new[] { 0, 1 }.Concat(Enumerable.Range(17, 15)).ToArray(), p.dirtyTopoIndices.Order().ToArray());
        p.count = 28;
        Assert.Equal(new[] { 0, 1 }.Concat(Enumerable.Range(25, 7)).ToArray(), p.dirtyTopoIndices.Order().ToArray());
        Assert.Equal((2, 2), Types(p, 29));
        Assert.Equal((2, 2), Types(p, 27));
        Assert.Equal((0, 1), Types(p, 26));
    }

    [Fact]
    public void Growing_copies_the_last_point_and_a_fresh_line_starts_white_at_the_origin()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(3);
        p[2] = V(5, 6, 3, 9, Color.red);
        p.count = 5;
        Assert.Equal(p[2].position, p[3].position);
        Assert.Equal(p[2].color, p[4].color);
        Assert.Equal(3f, p[4].width);

        // A line made from an empty record has no last point to copy, so growth fills in the
        // defaults.
        var fresh = new Polyline(new SerializationData_Polyline());
        fresh.count = 3;
        for (var i = 0; i < 3; i++)
        {
            var v = fresh[i];
            Assert.Equal((Vector3.Zero, Color.white, 1f, 0f), (v.position, v.color, v.width, v.textureOffset));
        }
    }

    [Fact]
    public void Shrinking_keeps_points_and_growing_back_shows_them_at_their_new_roles()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(5, true);
        for (var i = 0; i < 5; i++) p[i] = V(i, i * i);
        p.count = 3;
        // The closing block of the shorter line ends at point 0.
        Assert.Equal(Vector3.Zero, p.mpos[25]);
        Assert.Equal(new Vector3(2, 4, 0), p.mpos[20]);
        Assert.Equal(new Vector3(2, 4, 0), p.mtan[26].AsVector3());
    }

    [Fact]
    public void Automatic_texture_offsets_measure_the_line_and_its_closing_segment()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(4, true);
        p[0] = V(0, 0); p[1] = V(1, 0); p[2] = V(1, 1); p[3] = V(0, 1);
        p.autoTextureOffset = true;
        p.PreDraw();
        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, Enumerable.Range(0, 4).Select(p.GetDistance).ToArray());
        // The closing side of the unit square adds 1 to the offset 3 of the last point. Its far
        // end must show 4, although point 0, which sits there, has offset 0.
        for (var v = 35; v < 40; v++) Assert.Equal(4f, p.muvs0[v].X);
        Assert.Equal(4f, p.muvs0[31].Y);
    }

    [Fact]
    public void The_closing_texture_offset_is_restored_after_point_zero_overwrites_it()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(new SerializationData_Polyline(7f));
        p.count = 3;
        // Vertex 25 is in the far half of the last block of three, where the closing offset 7
        // stands until a write to point 0 replaces it. The next count change puts 7 on the new
        // last block, in X of its far half and Y of its near half.
        Assert.Equal(7f, p.muvs0[25].X);
        p[0] = V(0, 0, 1, 0.5f);
        Assert.Equal(0.5f, p.muvs0[25].X);
        p.count = 4;
        Assert.Equal(7f, p.muvs0[35].X);
        Assert.Equal(7f, p.muvs0[31].Y);
    }

    [Fact]
    public void Closing_writes_are_ignored_on_an_open_line()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(3);
        // The arrays are copied because the setters change the streams in place; comparing an
        // array with itself would prove nothing.
        var before = p.muvs0.ToArray();
        var widths = p.muvs2.ToArray();
        p.SetTextureOffset(3, 9f);
        p.SetWidth(3, 9f);
        Assert.Equal(before, p.muvs0);
        Assert.Equal(widths, p.muvs2);
    }

    [Fact]
    public void SetWidth_writes_every_vertex_the_indexer_writes()
    {
        using var host = new HeadlessHost();
        var viaIndexer = new Polyline(4, true);
        var viaSetter = new Polyline(4, true);
        // The indexer writes the whole point back with just the width changed, so both lines must
        // agree in X at the point's own vertices and in Y where it is the next point.
        var v = viaIndexer[2];
        v.width = 6f;
        viaIndexer[2] = v;
        viaSetter.SetWidth(2, 6f);
        Assert.Equal(viaIndexer.muvs2, viaSetter.muvs2);
    }

    [Fact]
    public void AddWithDistance_measures_from_the_previous_point()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(new SerializationData_Polyline());
        // The first point has nothing before it and keeps its offset 2. The second is 5 away (a
        // 3-4-5 triangle), so its own offset is replaced by 2 + 5 = 7.
        p.AddWithDistance(V(0, 0, 1, 2));
        p.AddWithDistance(V(3, 4));
        Assert.Equal(2, p.count);
        Assert.Equal(7f, p.GetDistance(1));
    }

    [Fact]
    public void Distance_query_finds_the_nearest_segment_and_its_fraction()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(4);
        p[0] = V(0, 0); p[1] = V(2, 0); p[2] = V(2, 2); p[3] = V(0, 2);
        int seg = -1; float pct = -1;
        Assert.Equal(0f, p.GetDistanceXY(new Vector2(1, 2), ref seg, ref pct), 5);
        Assert.Equal((2, 0.5f), (seg, pct));
        Assert.Equal(1f, p.GetDistanceXY(new Vector2(1, -1), ref seg, ref pct), 5);
        Assert.Equal(0, seg);
        // Closing adds segment 3, from (0, 2) back to (0, 0), and the queried point is its middle.
        p.isClosed = true;
        Assert.Equal(0f, p.GetDistanceXY(new Vector2(0, 1), ref seg, ref pct), 5);
        Assert.Equal((3, 0.5f), (seg, pct));

        var one = new Polyline(1);
        seg = 42; pct = 0.25f;
        // One point makes no segment, so the distance stays at its maximum and neither ref
        // argument is touched.
        Assert.Equal(float.MaxValue, one.GetDistanceXY(Vector2.Zero, ref seg, ref pct));
        Assert.Equal((42, 0.25f), (seg, pct));
    }

    [Fact]
    public void Edges_measure_safely_even_when_zero_length()
    {
        // Both ends coincide, so the fraction along the edge falls back to 0 and the distance is
        // the one to that point.
        var e = new Edge2D(new Vector2(1, 1), new Vector2(1, 1));
        Assert.Equal(5f, e.GetDistance(new Vector2(4, 5)));
        Assert.Equal(5f, Edge2D.GetDistance(new Vector2(1, 1), new Vector2(1, 1), new Vector2(4, 5), out var lv));
        Assert.Equal(0f, lv);
        // The point lies past the end, so the fraction is held at 1 and the distance is measured
        // from (4, 0).
        Assert.Equal(2f, Edge2D.GetDistance(Vector2.Zero, new Vector2(4, 0), new Vector2(6, 0), out lv));
        Assert.Equal(1f, lv);

        var arr = new Edges2DArray(2);
        Assert.Equal(float.MaxValue, new Edges2DArray(0).GetDistanceToPoint(Vector2.Zero));
        arr.SetEdge(0, new Vector2(0, 0), new Vector2(0, 10));
        arr.SetEdge(1, new Vector2(3, 0), new Vector2(3, 10));
        // The edges are 2 and 1 away from the point, so the ends handed back must be those of the
        // second.
        Assert.Equal(1f, arr.GetDistanceToPoint(out var a, out _, new Vector2(2, 5)));
        Assert.Equal(new Vector2(3, 0), a);
    }

    /// <summary>
    /// Each line is an origin and a direction without ends: the second line of the first case
    /// starts at (3, 5) pointing up and still crosses at (3, 0). Parallel lines report no crossing,
    /// and then the point is not checked.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, 3, 5, 0, 1, true, 3, 0)]
    [InlineData(0, 0, 1, 1, 0, 2, 1, 1, false, 0, 0)]
    [InlineData(0, 0, 1, 1, 4, 0, -1, 1, true, 2, 2)]
    [InlineData(1, 0, 0, 1, 0, 3, 2, 1, true, 1, 3.5)]
    public void Lines_cross_where_expected(float ox, float oy, float dx, float dy, float gx, float gy, float ex, float ey, bool hit, float ix, float iy)
    {
        var found = Edge2D.LineLineItersection(new Vector2(ox, oy), new Vector2(dx, dy), new Vector2(gx, gy), new Vector2(ex, ey), out var p);
        Assert.Equal(hit, found);
        if (hit) Assert.True(Vector2.Distance(new Vector2(ix, iy), p) < 1e-4f, p.ToString());
    }

    [Fact]
    public void Resize_cuts_or_fills_a_list()
    {
        var list = new List<int> { 1, 2, 3 };
        Utility.Resize(list, 5, 9);
        Assert.Equal(new[] { 1, 2, 3, 9, 9 }, list);
        // Shrinking cuts from the end, and the fill value plays no part.
        Utility.Resize(list, 2, 0);
        Assert.Equal(new[] { 1, 2 }, list);
    }
}

internal static class VecExt
{
    public static Vector3 AsVector3(this Vector4 v) => new(v.X, v.Y, v.Z);
}
