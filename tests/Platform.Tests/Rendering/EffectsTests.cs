/*
 * Checks visual helpers that change along a length or over time: line strips, trails, toasts,
 * curves and gradients. Lines and trails write their geometry into a StripMesh as pairs of
 * vertices, one pair per point, so the distance inside a pair is the width there. Trails and
 * toasts need the host to be stepped, while strips, curves and gradients are evaluated directly.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Rendering;

public class EffectsTests
{
    [Fact]
    public void Line_strip_follows_width_and_colour_along_its_length()
    {
        using var host = new HeadlessHost();
        var lr = host.World.CreateObject("L", null, typeof(LineRenderer)).GetComponent<LineRenderer>()!;
        lr.positionCount = 3;
        lr.SetPosition(0, new Vector3(0, 0, 0));
        lr.SetPosition(1, new Vector3(1, 0, 0));
        lr.SetPosition(2, new Vector3(2, 0, 0));
        lr.startWidth = 0.2f;
        lr.endWidth = 0.6f;
        lr.startColor = Color.red;
        lr.endColor = Color.blue;
        var strip = new StripMesh();
        lr.BuildStrip(strip);
        Assert.Equal(6, strip.Positions.Count);
        // Three points give three pairs, and each of the two segments between them takes two
        // triangles: 2 * 2 * 3 = 12 indices.
        Assert.Equal(12, strip.Indices.Count);
        Assert.Equal(0.2f, Vector3.Distance(strip.Positions[0], strip.Positions[1]), 4);
        // The middle point is halfway along the line, so its width is (0.2 + 0.6) / 2 = 0.4, and
        // its colour below is the even mix of red and blue.
        Assert.Equal(0.4f, Vector3.Distance(strip.Positions[2], strip.Positions[3]), 4);
        Assert.Equal(0.6f, Vector3.Distance(strip.Positions[4], strip.Positions[5]), 4);
        Assert.Equal(new Color(0.5f, 0, 0.5f), strip.Colors[2]);

        lr.loop = true;
        // The same strip is filled again. BuildStrip has to clear it first: four pairs make 8
        // vertices, where appending to the old 6 would make 14.
        lr.BuildStrip(strip);
        Assert.Equal(8, strip.Positions.Count);
        // The closing pair sits on the first point again (with the end width).
        Assert.Equal(Vector3.Zero, (strip.Positions[6] + strip.Positions[7]) / 2f);
    }

    [Fact]
    public void Local_space_lines_move_with_their_object_and_corners_are_mitred()
    {
        using var host = new HeadlessHost();
        var go = host.World.CreateObject("L", null, typeof(LineRenderer));
        var lr = go.GetComponent<LineRenderer>()!;
        // In local space the points go through the object's transform when the strip is built, so
        // the move made after SetPositions still counts.
        lr.useWorldSpace = false;
        lr.SetPositions(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0) });
        lr.startWidth = lr.endWidth = 0.2f;
        go.Transform.Position = new Vector3(10, 0, 0);
        var strip = new StripMesh();
        lr.BuildStrip(strip);
        // The first segment runs along x, so its width spreads in y alone and the vertex keeps the
        // x of the moved point, 0 + 10.
        Assert.Equal(10f, strip.Positions[0].X, 4);
        // At the right-angle corner both sides sit 0.1 from each segment: the mitre reaches sqrt(2) * 0.1.
        Assert.Equal(MathF.Sqrt(2) * 0.1f, Vector3.Distance(strip.Positions[2], new Vector3(11, 0, 0)), 4);
    }

    [Fact]
    public void Trail_points_age_out_and_width_tapers_from_the_head()
    {
        using var host = new HeadlessHost();
        var go = host.World.CreateObject("T", null, typeof(TrailRenderer));
        var tr = go.GetComponent<TrailRenderer>()!;
        tr.time = 0.5f;
        // Far below the 0.1 step of the loop, so no frame is skipped for being too close to the
        // last point.
        tr.minVertexDistance = 0.01f;
        tr.startWidth = 1f;
        tr.endWidth = 0f;
        for (var i = 0; i < 60; i++)
        {
            go.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            host.Step();
        }
        // Half a second of 60 frames a second, one point a frame.
        Assert.InRange(tr.positionCount, 29, 31);
        // The last frame has x = 5.9. With at most 31 points kept, nothing from before x = (59 -
        // 31) * 0.1 = 2.8 may remain.
        Assert.True(tr.GetPosition(0).X >= (59 - 31) * 0.1f);
        var strip = new StripMesh();
        tr.BuildStrip(strip);
        // The strip begins with the start width and ends with the end width, which closes the tail
        // to a point.
        Assert.Equal(1f, Vector3.Distance(strip.Positions[0], strip.Positions[1]), 3);
        Assert.Equal(0f, Vector3.Distance(strip.Positions[^2], strip.Positions[^1]), 3);

        // With no new points coming in, 0.6 seconds is longer than the 0.5 a point lives, so the
        // trail empties by itself.
        tr.emitting = false;
        host.RunSeconds(0.6f);
        Assert.Equal(0, tr.positionCount);
    }

    [Fact]
    public void Toasts_show_one_at_a_time_in_order()
    {
        using var host = new HeadlessHost();
        var toasts = host.World.Service<Toasts>();
        toasts.Show("first", 1f);
        toasts.Show("second", 1f);
        host.Step();
        Assert.Equal("first", toasts.Current);
        // Toasts must count real time: they go on expiring while the game is paused.
        host.World.Time.timeScale = 0f;
        // Slightly more than a toast's one second, so the first has surely ended and the second
        // has most of its time left.
        host.RunSeconds(1.05f);
        Assert.Equal("second", toasts.Current);
        host.RunSeconds(1.05f);
        Assert.Null(toasts.Current);
        Assert.Equal(0f, toasts.Alpha);
    }

    [Fact]
    public void Curves_and_gradients_interpolate_between_keys()
    {
        var c = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 10), new Keyframe(2, 0));
        Assert.Equal(5f, c.Evaluate(0.5f));
        Assert.Equal(5f, c.Evaluate(1.5f));
        // Outside the keys the curve holds the value of the nearest end key, here 0 on both sides.
        Assert.Equal(0f, c.Evaluate(-1f));
        Assert.Equal(0f, c.Evaluate(3f));
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(Color.black, 0), new GradientColorKey(Color.white, 1) }, new[] { new GradientAlphaKey(1, 0), new GradientAlphaKey(0, 0.5f) });
        // Colour and alpha have separate keys: a quarter of the way from black to white gives
        // 0.25, while alpha is already half way to its key at 0.5.
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.5f), g.Evaluate(0.25f));
        // Past the last alpha key its value of 0 is held, although the colour keys run on to 1.
        Assert.Equal(0f, g.Evaluate(0.9f).a);
    }
}
