/*
 * Runs random edits on a Polyline and on a plain array model side by side, and compares all their
 * streams after every edit. The model favours obviousness over speed: it rewrites whole points
 * through the role lists and repeats the count-change steps one after another. It takes the
 * capacity rule, the corner codes and the role lists from the production code, so what is tested
 * is how the line uses them, not those tables themselves. The seed fixes the sequence of edits, so
 * a failing step can be replayed.
 */
using System.Numerics;
using Platform;
using Vectrill;

namespace LineRender.Tests;

/// <summary>
/// The polyline's streams after random edits against a plain model: every role written vertex by
/// vertex through the topology's role lists, every count change as told (a set of dirty points,
/// new points then every dirty point written again).
/// </summary>
public class PolylineReferenceTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void Streams_match_the_role_by_role_model(bool closed, int seed)
    {
        using var host = new HeadlessHost();
        var rnd = new Random(seed);
        var p = new Polyline(7, closed);
        var m = new Model(7, closed);
        Same(m, p, "constructed");
        for (var step = 0; step < 300; step++)
        {
            var op = rnd.Next(10);
            string what;
            // With no points left a write is impossible, so the same draw falls through to a count
            // change and the line can grow again.
            if (op < 6 && p.count > 0)
            {
                var i = rnd.Next(p.count);
                var v = new PolylineVertex(new Vector3(rnd.Next(50), rnd.Next(50), rnd.Next(3)),
                    new Color(rnd.Next(5) / 4f, rnd.Next(5) / 4f, rnd.Next(5) / 4f, 1f), rnd.Next(1, 6), rnd.Next(100));
                p[i] = v;
                m.Write(i, v);
                what = $"point {i}";
            }
            else if (op < 9)
            {
                // A third of the draws pick 0 to 2 points, where the wrapped previous and next
                // points coincide and the end types overlap.
                var n = rnd.Next(3) == 0 ? rnd.Next(0, 3) : rnd.Next(0, 40);
                p.count = n;
                m.SetCount(n);
                what = $"count {n}";
            }
            else
            {
                p.isClosed = !p.isClosed;
                m.SetClosed(p.isClosed);
                what = $"closed {p.isClosed}";
            }
            Same(m, p, $"step {step}: {what}");
        }
    }

    private static void Same(Model m, Polyline p, string when)
    {
        Assert.Equal(m.Capacity, p.Capacity);
        // The comparison covers the whole capacity, ten vertices a block, so blocks past the count
        // must match too.
        var len = m.Capacity * 10;
        Assert.True(m.Pos.AsSpan(0, len).SequenceEqual(p.mpos.AsSpan(0, len)), $"positions after {when}");
        Assert.True(m.Norm.AsSpan(0, len).SequenceEqual(p.mnorm.AsSpan(0, len)), $"normals after {when}");
        Assert.True(m.Tan.AsSpan(0, len).SequenceEqual(p.mtan.AsSpan(0, len)), $"tangents after {when}");
        Assert.True(m.Col.Take(len).Select(c => (Color32)c).SequenceEqual(p.mcolors.Take(len)), $"colours after {when}");
        // The stream holds byte colours, but reading a point must still return the exact float
        // colour that was written.
        for (var i = 0; i < p.count; i++) Assert.Equal(m.Col[i * 10], p.GetColor(i));
        Assert.True(m.Uv[0].AsSpan(0, len).SequenceEqual(p.muvs0.AsSpan(0, len)), $"channel 0 after {when}");
        Assert.True(m.Uv[1].AsSpan(0, len).SequenceEqual(p.muvs1.AsSpan(0, len)), $"channel 1 after {when}");
        Assert.True(m.Uv[2].AsSpan(0, len).SequenceEqual(p.muvs2.AsSpan(0, len)), $"channel 2 after {when}");
        Assert.True(m.Uv[3].AsSpan(0, len).SequenceEqual(p.muvs3.ToArray().AsSpan(0, len)), $"channel 3 after {when}");
        // Point writes leave the model's set alone, so this also checks that the line changes its
        // set on a count or closing change and not on a write.
        Assert.Equal(m.Dirty.Order(), p.dirtyTopoIndices.Order());
    }

    private sealed class Model
    {
        /// <summary>
        /// Starting at -1 makes the first SetCount run even for 0 points, since an equal count
        /// returns early.
        /// </summary>
        public int Capacity, Count = -1;
        public bool Closed;
        private const float LastOffset = 0f; // the line's lastVertexTextureOffset, left at its default here
        public Vector3[] Pos = [], Norm = [];
        public Vector4[] Tan = [];
        public Color[] Col = [];
        public readonly Vector4[][] Uv = { [], [], [], [] };
        public Polyline.VertexTopology[] Topo = [];
        public readonly HashSet<int> Dirty = new();

        public Model(int count, bool closed)
        {
            SetCount(count);
            // Points made by the constructor take their index as texture offset, while points
            // grown from an empty line take 0. Closing comes last, so that its recount puts the
            // closing offset over what these writes left there.
            for (var i = 0; i < count; i++) Write(i, new PolylineVertex(Vector3.Zero, Color.white, 1f, i));
            SetClosed(closed);
        }

        public void SetClosed(bool closed)
        {
            if (Closed == closed) return;
            Closed = closed;
            Recount(Count);
        }

        public void SetCount(int n)
        {
            if (n == Count) return;
            var prev = Count;
            Count = n;
            var cap = PrimitivesGroup.CapacityFor(n, 4, Capacity);
            if (cap != Capacity)
            {
                var old = Capacity;
                Capacity = cap;
                Array.Resize(ref Pos, cap * 10);
                Array.Resize(ref Norm, cap * 10);
                Array.Resize(ref Tan, cap * 10);
                Array.Resize(ref Col, cap * 10);
                for (var c = 0; c < 4; c++) Array.Resize(ref Uv[c], cap * 10);
                Array.Resize(ref Topo, cap);
                // Resizing keeps the old vertices and zeroes the new ones, so just the added
                // blocks need their corner codes and the type 2 of an unused block.
                for (var b = old; b < cap; b++)
                    for (var k = 0; k < 10; k++) Uv[1][b * 10 + k] = new Vector4(Polyline.CornerCodes[k], 2, 0, 0);
            }
            Recount(prev);
        }

        private void Recount(int prev)
        {
            var n = Count;
            Dirty.Clear();
            if (n >= 1) Dirty.Add(0);
            if (n >= 2) Dirty.Add(1);
            // The window runs from three before the smaller count to one past the larger: going
            // from 7 to 10 points gives 4..11, besides points 0 and 1. Role lists wrap at the
            // count, so these are the points whose target vertices can move.
            for (var j = Math.Clamp(Math.Min(prev, n) - 3, 0, Capacity); j < Math.Clamp(Math.Max(prev, n) + 2, 0, Capacity); j++) Dirty.Add(j);
            foreach (var j in Dirty)
            {
                Topo[j] = Polyline.VertexTopology.For(j, n);
                Type(j, 0, j < n ? 0 : 2);
                Type(j, 1, j < n ? 0 : 2);
            }
            if (n > 0 && !Closed)
            {
                // Order matters when these blocks coincide. With one point, all four calls hit
                // block 0: side 0 becomes 1 and then 2, side 1 becomes 2 and then 1, which ends as
                // (2, 1).
                Type(0, 0, 1);
                Type(Math.Max(n - 1, 0), 0, 2);
                Type(Math.Max(n - 1, 0), 1, 2);
                Type(Math.Max(n - 2, 0), 1, 1);
            }
            if (n > prev)
            {
                if (prev > 0)
                {
                    var copy = Read(prev - 1);
                    for (var k = prev; k < n; k++) Write(k, copy);
                    Write(0, Read(0));
                }
                else
                    for (var k = 0; k < n; k++) Write(k, new PolylineVertex(Vector3.Zero, Color.white, 1f, 0f));
            }
            // The role lists have just changed, so each dirty point is written to its new
            // vertices. Blocks past the count got their types above but have no point to write.
            foreach (var j in Dirty)
                if (j < n) Write(j, Read(j));
            // The closing texture offset written again.
            if (n > 0 && Closed)
            {
                // Writing point 0 has put its own offset on the far end of the last block. With 3
                // points, X of vertices 25..29 and Y of 20..24 get the closing offset back.
                var end = n * 10;
                for (var v = end - 5; v < end; v++) Uv[0][v].X = LastOffset;
                for (var v = end - 10; v < end - 5; v++) Uv[0][v].Y = LastOffset;
            }
        }

        private void Type(int block, int side, int type)
        {
            for (var k = 0; k < 5; k++) Uv[1][block * 10 + side * 5 + k].Y = type;
        }

        /// <summary>
        /// The first vertex of block i belongs to point i at any count, so a point can be read
        /// after the topology changed. The closing offset does not touch its X, so point 0 keeps
        /// its own value.
        /// </summary>
        private PolylineVertex Read(int i) => new(Pos[i * 10], Col[i * 10], Uv[2][i * 10].X, Uv[0][i * 10].X);

        public void Write(int i, PolylineVertex v)
        {
            // Seen from a vertex, position, colour and X of channel 2 come from its own point, the
            // normal and Y of channel 2 from the next point, and the tangent from the previous
            // one. Channel 3 and Y of channel 0 come from the other end of the block.
            var t = Topo[i];
            for (var k = 0; k < 10; k++)
            {
                Pos[t.P(k)] = v.position;
                Col[t.P(k)] = v.color;
                Uv[2][t.P(k)].X = v.width;
                Uv[0][t.P(k)].X = v.textureOffset;
                Uv[3][t.A(k)] = new Vector4(v.color.r, v.color.g, v.color.b, v.color.a);
                // The first vertex of each half block gets no neighbour data and keeps its zeros.
                if (k == 0 || k == 5) continue;
                Norm[t.N(k)] = v.position;
                Tan[t.T(k)] = new Vector4(v.position, 0f);
                Uv[2][t.N(k)].Y = v.width;
            }
            foreach (var k in new[] { 1, 3, 6, 8 }) Uv[0][t.A(k)].Y = v.textureOffset;
        }
    }
}
