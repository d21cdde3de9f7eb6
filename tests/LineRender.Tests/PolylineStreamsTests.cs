/*
 * Checks the polyline's uploaded mesh data byte for byte, in two ways. The recording test runs a
 * fixed script of edits, takes labelled snapshots of the streams, and compares them with a
 * compressed fixture or writes a new one. The deferred test applies the same edit to two new
 * lines, one with its default points already written out, and expects equal streams. Both go
 * through Streams, which uploads the line before it copies the mesh arrays and reads the points
 * back. The script's order, its random draws and its labels are part of the recording, so a change
 * to them calls for a new one.
 */
using System.IO.Compression;
using System.Numerics;
using System.Runtime.InteropServices;
using Platform;
using Vectrill;

namespace LineRender.Tests;

/// <summary>
/// The uploaded streams and the points read back, after a script of edits on closed and open lines,
/// byte for byte against a recording made with the polyline that kept float colours per vertex and
/// converted them on upload. Set POLYLINE_STREAMS_RECORD to a file path to record again.
/// </summary>
public class PolylineStreamsTests
{
    private const string Recording = "Fixtures/polyline-streams.bin.gz";

    [Fact]
    public void Streams_match_the_recording_byte_for_byte()
    {
        var got = Run();
        // With the variable set, the test writes the file and returns without comparing anything.
        var record = Environment.GetEnvironmentVariable("POLYLINE_STREAMS_RECORD");
        if (!string.IsNullOrEmpty(record))
        {
            Save(record, got);
            return;
        }
        var want = Load(Path.Combine(AppContext.BaseDirectory, Recording));
        // Matching the labels first proves that both lists have the same length and order, so the
        // loops below can pair snapshots by index.
        Assert.Equal(want.Select(s => s.Label), got.Select(s => s.Label));
        for (var s = 0; s < want.Count; s++)
            for (var k = 0; k < want[s].Streams.Count; k++)
            {
                var (name, bytes) = want[s].Streams[k];
                var (gotName, gotBytes) = got[s].Streams[k];
                Assert.Equal(name, gotName);
                Assert.True(bytes.Length == gotBytes.Length, $"{want[s].Label}: {name} is {gotBytes.Length} bytes, recorded {bytes.Length}");
                // The lengths are equal by now, so a common prefix shorter than the recording is
                // also the position of the first differing byte.
                var at = bytes.AsSpan().CommonPrefixLength(gotBytes);
                Assert.True(at == bytes.Length, $"{want[s].Label}: {name} differs first at byte {at}");
            }
    }

    /// <summary>
    /// Each name must match a case in Edit letter for letter. That switch has no default, so an
    /// unknown name would compare two unedited lines.
    /// </summary>
    public static TheoryData<string> DeferredCases => new()
    {
        "in order", "half in order", "in order, then skips ahead", "out of order first", "past the count",
        "colour first", "closing width first", "closing writes only", "count grown", "closed switched", "closing offset set", "added",
    };

    /// <summary>
    /// A new line leaves its default points to the caller's writes; whatever the caller does next must
    /// end in the same streams as on a line whose defaults were written out first.
    /// </summary>
    [Theory]
    [MemberData(nameof(DeferredCases))]
    public void Deferred_defaults_end_in_the_same_streams_as_defaults_written_first(string edit)
    {
        using var host = new HeadlessHost();
        foreach (var closed in new[] { false, true })
        {
            var eager = new Polyline(6, closed);
            // Reading a point makes the line write out its pending defaults, so the edits below
            // land on complete streams here and on pending ones in the second line.
            _ = eager.GetPosition(0);
            var deferred = new Polyline(6, closed);
            foreach (var p in new[] { eager, deferred }) Edit(p, edit);
            var want = Streams(eager);
            var got = Streams(deferred);
            for (var k = 0; k < want.Count; k++)
                Assert.True(want[k].Bytes.AsSpan().SequenceEqual(got[k].Bytes), $"{edit}, closed {closed}: {want[k].Name}");
        }
    }

    private static void Edit(Polyline p, string edit)
    {
        // Each value differs from the defaults, so a lost write shows up in the bytes; the z of 1
        // keeps even point 0 away from the origin.
        PolylineVertex V(int i) => new(new Vector3(i, i * i % 5, 1), new Color(0.1f * i, 0.3f, 0.7f, 0.9f), 2f + i, 10f + i);
        void InOrder(int from, int to)
        {
            for (var i = from; i < to; i++) p[i] = V(i);
        }
        switch (edit)
        {
            case "in order": InOrder(0, 6); break;
            // Points 3 to 5 are left to their defaults, which must still reach the streams by the
            // time of the upload.
            case "half in order": InOrder(0, 3); break;
            // Point 4 is skipped and has to end up with its default, between two points that were
            // written.
            case "in order, then skips ahead": InOrder(0, 3); p[5] = V(5); p[3] = V(3); break;
            case "out of order first": p[2] = V(2); InOrder(0, 6); break;
            // Block 7 wraps onto point 1's slots.
            case "past the count": InOrder(0, 1); p[7] = V(7); break;
            case "colour first": p.SetColor(1, Color.red); p.SetAlpha(4, 0.5f); InOrder(0, 6); break;
            // Index 6 equals the count and means the closing end. The open line ignores the write;
            // on the closed line point 0 later writes over the same slots.
            case "closing width first": p.SetWidth(6, 5f); InOrder(0, 6); break;
            // Point 0 left to its default after the closing slots (its own) were written.
            case "closing writes only": p.SetWidth(6, 5f); p.lastVertexTextureOffset = 3f; break;
            // Growth copies the last point, here point 5, which still has its default at that
            // moment.
            case "count grown": InOrder(0, 2); p.count = 9; InOrder(2, 9); break;
            case "closed switched": InOrder(0, 2); p.isClosed = !p.isClosed; InOrder(2, 6); break;
            case "closing offset set": p.lastVertexTextureOffset = 3f; InOrder(0, 4); break;
            case "added": InOrder(0, 3); p.AddVertex(V(6)); break;
        }
    }

    private sealed record Snapshot(string Label, List<(string Name, byte[] Bytes)> Streams);

    private static List<Snapshot> Run()
    {
        using var host = new HeadlessHost();
        var shots = new List<Snapshot>();
        // A snapshot uploads the line, so later edits start from an uploaded state. Adding or
        // moving one changes more than the list of labels.
        void Shot(string label, Polyline p) => shots.Add(new Snapshot(label, Streams(p)));

        // Colours that round half way, clamp, or are not bytes at all.
        Color[] colours =
        {
            new(0.3f, 0.7f, 0.1f, 1f), new(1.7f, -0.2f, 0.5f / 255f, 0.25f), new(1.5f / 255f, 2.5f / 255f, 127.5f / 255f, 0.999f),
            Color.red, new(0.123f, 0.456f, 0.789f, 0.5f), Color.white, new(0f, 0f, 1f, 0f),
        };
        // The draws run from left to right: x, y, z, colour, width, offset. One generator serves
        // the whole script, so an extra draw or call shifts each point after it.
        PolylineVertex Point(Random r, int i) => new(new Vector3(r.Next(-40, 40) / 4f, r.Next(-40, 40) / 4f, r.Next(3)),
            colours[r.Next(colours.Length)], r.Next(1, 12) / 2f, i * 1.25f + r.Next(4));

        var rnd = new Random(11);
        var closed = new Polyline(9, true);
        Shot("closed 9 constructed", closed);
        for (var i = 0; i < 9; i++) closed[i] = Point(rnd, i);
        Shot("closed 9 written", closed);
        closed.SetColor(3, new Color(0.2f, 0.4f, 0.6f, 0.8f));
        closed.SetAlpha(5, 0.33f);
        closed.SetWidth(2, 7f);
        closed.SetTextureOffset(4, 3.3f);
        // Index 9 is one past the last point and addresses the closing end of the closed line.
        closed.SetWidth(9, 2.5f);
        closed.SetTextureOffset(9, 11f);
        closed.SetPosition(6, new Vector3(1, 2, 3));
        // Point 0 shares vertices with the closing end, so this write lands on top of the two
        // closing writes above.
        closed[0] = Point(rnd, 0);
        Shot("closed 9 setters", closed);
        closed.lastVertexTextureOffset = 12f;
        closed.count = 14;
        Shot("closed grown to 14", closed);
        closed[13] = Point(rnd, 13);
        closed.count = 5;
        Shot("closed shrunk to 5", closed);
        closed.isClosed = false;
        Shot("opened at 5", closed);
        closed.count = 7;
        closed.isClosed = true;
        Shot("closed again at 7", closed);

        var open = new Polyline("open", 6, true, 1.5f, false, null, 2f, 0);
        for (var i = 0; i < 6; i++) open[i] = Point(rnd, i);
        open.AddVertex(Point(rnd, 6));
        open.AddWithDistance(Point(rnd, 7));
        Shot("open 8 added", open);
        open.RecalculateDistances(0.5f);
        Shot("open distances halved", open);
        open.autoTextureOffset = true;
        open.SetPosition(3, new Vector3(9, 9, 0));
        Shot("open automatic offsets", open);
        open.SetAlpha(7, 0.5f);
        open.SetColor(0, colours[1]);
        // Index 8 is the closing end of an eight-point line. This line is open, so both writes
        // must leave the streams unchanged.
        open.SetWidth(8, 3f);
        open.SetTextureOffset(8, 3f);
        Shot("open colour and ignored closing writes", open);

        // With so few points, a point's previous and next neighbours can be the same point or the
        // point itself.
        foreach (var (n, isClosed) in new[] { (1, false), (2, false), (1, true), (2, true), (3, true) })
        {
            var small = new Polyline(n, isClosed);
            for (var i = 0; i < n; i++) small[i] = Point(rnd, i);
            Shot($"{n} points, closed {isClosed}", small);
            // Passing through zero leaves no last point to copy, so the regrown points start from
            // the defaults instead.
            small.count = 0;
            small.count = n + 2;
            Shot($"{n} points emptied and regrown", small);
        }

        var fromRecord = new Polyline(new SerializationData_Polyline(7f));
        fromRecord.count = 3;
        fromRecord[0] = Point(rnd, 0);
        fromRecord.isClosed = true;
        Shot("from a record", fromRecord);

        // 150 points do not fit the 128 blocks that short lines get, so this covers a larger
        // capacity.
        var big = new Polyline(150, true, 1f, true, colours[4], 2f);
        Shot("150 constructed", big);
        for (var i = 0; i < 150; i++) big[i] = Point(rnd, i);
        Shot("150 written", big);
        // Every seventh point takes the next colour in turn: point 7 gets colour 1, and point 49
        // starts again at colour 0.
        for (var i = 0; i < 150; i += 7) big.SetColor(i, colours[(i / 7) % colours.Length]);
        big[149] = Point(rnd, 149);
        Shot("150 recoloured", big);
        big.count = 150;
        big.count = 200;
        Shot("150 grown to 200", big);
        return shots;
    }

    /// <summary>Uploads, then the mesh's streams and every point read back.</summary>
    private static List<(string Name, byte[] Bytes)> Streams(Polyline p)
    {
        // The upload has to come first: it creates the mesh and brings its arrays up to date with
        // the edits.
        p.PreDraw();
        var m = p.mesh!;
        var s = new List<(string, byte[])>
        {
            ("positions", Bytes<Vector3>(m.Vertices)),
            ("normals", Bytes<Vector3>(m.Normals)),
            ("tangents", Bytes<Vector4>(m.Tangents)),
            ("colours", Bytes<Color32>(m.Colors)),
        };
        // The channel's dimension is part of the stream name, so a changed dimension fails the
        // name check against the recording even when the bytes agree.
        for (var c = 0; c < 4; c++)
            s.Add(($"channel {c} ({m.GetUVDimension(c)})", Bytes<Vector4>(m.GetUVs(c))));
        s.Add(("indices", Bytes<int>(m.Indices)));
        var points = new PolylineVertex[Math.Max(p.count, 0)];
        for (var i = 0; i < points.Length; i++) points[i] = p[i];
        s.Add(("points read back", Bytes<PolylineVertex>(points)));
        // GetColor is recorded apart from the indexer, as floats, so colours that do not fit a
        // byte must come back unrounded from both.
        var colours = new Color[points.Length];
        for (var i = 0; i < points.Length; i++) colours[i] = p.GetColor(i);
        s.Add(("GetColor", Bytes<Color>(colours)));
        return s;
    }

    /// <summary>
    /// Comparing raw bytes is stricter than comparing values: 0 and -0 differ. It also ties the
    /// recording to the field order of the structs.
    /// </summary>
    private static byte[] Bytes<T>(T[] a) where T : struct => MemoryMarshal.AsBytes(a.AsSpan()).ToArray();

    /// <summary>
    /// The layout is the snapshot count, then for each snapshot its label and stream count, then
    /// for each stream its name, byte length and bytes. Load reads the same order, so the two must
    /// change together.
    /// </summary>
    private static void Save(string path, List<Snapshot> shots)
    {
        using var file = new GZipStream(System.IO.File.Create(path), CompressionLevel.SmallestSize);
        // Disposal runs in reverse order, so the writer is flushed into the compressor before the
        // compressor finishes the file.
        using var w = new BinaryWriter(file);
        w.Write(shots.Count);
        foreach (var s in shots)
        {
            w.Write(s.Label);
            w.Write(s.Streams.Count);
            foreach (var (name, bytes) in s.Streams)
            {
                w.Write(name);
                w.Write(bytes.Length);
                w.Write(bytes);
            }
        }
    }

    private static List<Snapshot> Load(string path)
    {
        using var file = new GZipStream(System.IO.File.OpenRead(path), CompressionMode.Decompress);
        using var r = new BinaryReader(file);
        var shots = new List<Snapshot>();
        for (var n = r.ReadInt32(); n > 0; n--)
        {
            var label = r.ReadString();
            var streams = new List<(string, byte[])>();
            // The arguments are evaluated from left to right, which reads the name, then the
            // length, then that many bytes, just as they were written.
            for (var k = r.ReadInt32(); k > 0; k--) streams.Add((r.ReadString(), r.ReadBytes(r.ReadInt32())));
            shots.Add(new Snapshot(label, streams));
        }
        return shots;
    }
}
