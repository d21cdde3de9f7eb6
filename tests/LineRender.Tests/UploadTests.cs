/*
 * Checks which mesh streams a line or dot drawcall marks dirty when one property changes, and that
 * vertex data stays right after a partial rebuild or a growth. AfterChange isolates a single
 * change by bringing the mesh up to date and clearing its flags first. The drawcalls are created
 * after a HeadlessHost, which stays alive for the whole test. A second class holds the bulk colour
 * conversion to the scalar one.
 */
using System.Numerics;
using Platform;
using Vectrill;

namespace LineRender.Tests;

/// <summary>After the renderer uploaded a mesh, a change marks only the streams it touched.</summary>
public class UploadTests
{
    /// <summary>
    /// The first PreDraw absorbs whatever construction or an earlier change left pending, and
    /// ClearDirty stands in for the upload. The flags returned therefore come from this change
    /// alone, which lets one drawcall serve several checks in a row.
    /// </summary>
    private static MeshStreams AfterChange(VectrillDrawcall d, Action change)
    {
        d.PreDraw();
        d.mesh!.ClearDirty();
        change();
        d.PreDraw();
        return d.mesh!.Dirty;
    }

    [Fact]
    public void Polyline_uploads_only_the_changed_streams()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(10);
        Assert.Equal(MeshStreams.Colors | MeshStreams.Uv3, AfterChange(p, () => p.SetColor(3, Color.red)));
        Assert.Equal(MeshStreams.Uv2, AfterChange(p, () => p.SetWidth(3, 4f)));
        Assert.Equal(MeshStreams.Positions | MeshStreams.Normals | MeshStreams.Tangents, AfterChange(p, () => p.SetPosition(3, Vector3.One)));
        Assert.Equal(MeshStreams.Uv0, AfterChange(p, () => p.SetTextureOffset(3, 2f)));
        Assert.Equal(MeshStreams.None, AfterChange(p, () => { }));
        // Growing by one point must leave the indices alone but mark Uv1; the other streams are
        // left open.
        var grow = AfterChange(p, () => p.count = 11);
        Assert.Equal(MeshStreams.None, grow & (MeshStreams.Indices));
        Assert.NotEqual(MeshStreams.None, grow & MeshStreams.Uv1);
    }

    [Fact]
    public void Partial_colour_conversion_keeps_the_mesh_colours_in_step()
    {
        using var host = new HeadlessHost();
        var p = new Polyline(6, true);
        p.PreDraw();
        // Both edits follow a PreDraw, so they update existing colours. The indices fit ten
        // vertices per segment, the last five at its far point: 25 lies in segment 2, ending at
        // point 3, and 55 in segment 5, closing back to point 0.
        p.SetColor(0, Color.red);
        p[3] = new PolylineVertex(Vector3.One, Color.blue, 1f);
        p.PreDraw();
        var c = p.mesh!.Colors;
        Color32 red = Color.red, blue = Color.blue, white = Color.white;
        Assert.Equal(red, c[0]);
        Assert.Equal(red, c[55]);
        Assert.Equal(blue, c[30]);
        Assert.Equal(blue, c[25]);
        Assert.Equal(white, c[10]);
        Assert.Equal(new Vector4(0, 0, 1, 1), p.mesh.GetUVs(3)[20]);
    }

    [Fact]
    public void Growing_past_the_capacity_uploads_everything_again()
    {
        using var host = new HeadlessHost();
        var dots = new Dots(2);
        // Set before the growth, so the last assertion shows that existing dot data survives it.
        dots.SetPixelOffset(0, new Vector2(3, 4));
        Assert.Equal(MeshStreams.All, AfterChange(dots, () => dots.count = 100));
        Assert.Equal(new Vector4(3, 4, 0, 0), dots.mesh!.GetUVs(1)[0]);
    }

    [Fact]
    public void Lines_and_dots_upload_only_the_changed_streams()
    {
        using var host = new HeadlessHost();
        var lines = new Lines(4);
        Assert.Equal(MeshStreams.Uv0, AfterChange(lines, () => lines.SetWidth(1, 3f)));
        Assert.Equal(MeshStreams.Colors, AfterChange(lines, () => lines.SetColor(1, Color.red)));
        var dots = new Dots(4);
        Assert.Equal(MeshStreams.Uv1, AfterChange(dots, () => dots.SetPixelOffset(1, Vector2.One)));
        Assert.Equal(MeshStreams.Normals, AfterChange(dots, () => dots.SetSize(1, Vector2.One)));
    }
}

public class ColorBytesTests
{
    [Fact]
    public void Converted_colours_match_the_one_at_a_time_conversion()
    {
        // Halves that round to even, both sides of the clamp, NaN, and odd lengths for the tail.
        var special = new[] { 0f, 1f, 0.5f / 255f, 1.5f / 255f, 2.5f / 255f, 127.5f / 255f, -0.2f, 1.7f, float.NaN, float.PositiveInfinity, float.NegativeInfinity, 0.999f };
        // The fixed seed makes a failing colour repeatable.
        var rnd = new Random(5);
        for (var len = 0; len < 23; len++)
        {
            var src = new Platform.Color[len];
            for (var i = 0; i < len; i++)
                src[i] = new Platform.Color(Pick(), Pick(), Pick(), Pick());
            var got = new Platform.Color32[len];
            Vectrill.ColorBytes.Convert(src, got);
            for (var i = 0; i < len; i++)
            {
                Assert.Equal((Platform.Color32)src[i], got[i]);
                Assert.Equal((Platform.Color32)src[i], Vectrill.ColorBytes.ToBytes(src[i]));
            }
        }

        float Pick() => rnd.Next(3) == 0 ? special[rnd.Next(special.Length)] : (float)rnd.NextDouble();
    }
}
