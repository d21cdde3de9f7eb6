using System.Diagnostics;

namespace LineRender.Tests;

/// <summary>
/// Pixels of real frames: the probe draws a line into a render target inside a virtual display
/// (xvfb-run) and hands back the read-back pixels; white on black, so a pixel's red byte is its cover.
/// </summary>
public class RenderedEdgeTests
{
    private sealed record Frame(int W, int H, byte[] Px)
    {
        public int At(int x, int y) => Px[4 * (x + y * W)];
    }

    private static Frame Render(string drawing)
    {
        var config = AppContext.BaseDirectory.Contains("/Release/") ? "Release" : "Debug";
        var probe = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../RenderProbe/bin", config, "net10.0/RenderProbe.dll"));
        Assert.True(File.Exists(probe), $"the probe is not built at {probe}");
        var output = Path.Combine(Path.GetTempPath(), $"probe-{drawing}-{Guid.NewGuid():N}.raw");
        var info = new ProcessStartInfo("xvfb-run") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 640x480x24", "dotnet", probe, drawing, output }) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "the probe did not finish");
        Assert.True(p.ExitCode == 0, $"the probe failed: {err.Result}");
        try
        {
            var bytes = File.ReadAllBytes(output);
            return new Frame(BitConverter.ToInt32(bytes, 0), BitConverter.ToInt32(bytes, 4), bytes[8..]);
        }
        finally { File.Delete(output); }
    }

    // Pixels strictly between nearly clear and nearly full cover: the width of a fade.
    private static int FadeWidth(IEnumerable<int> profile) => profile.Count(v => v > 12 && v < 243);

    [Theory]
    [InlineData("cap", 50)]     // the cap reaches half the width past the end point
    [InlineData("segment", 37)] // a batch segment stops at its end point
    public void An_end_fades_over_the_same_width_as_a_side(string drawing, int coveredTo)
    {
        var f = Render(drawing);
        int cx = f.W / 2, cy = f.H / 2;
        // The line runs along the middle row from x = −100 to 40 (world units are pixels).
        var side = FadeWidth(Enumerable.Range(0, f.H).Select(y => f.At(cx - 40, y)));
        var end = FadeWidth(Enumerable.Range(cx, f.W - cx).Select(x => f.At(x, cy)));
        Assert.InRange(side, 2, 6); // each long edge fades over the feather
        Assert.Equal(side / 2, end); // one end against two sides
        Assert.Equal(255, f.At(cx + coveredTo, cy));
    }

    [Fact]
    public void A_translucent_join_is_blended_once()
    {
        var f = Render("join");
        // Half-white on black: a body pixel is 128; a pixel drawn twice would be about 192.
        var brightest = Enumerable.Range(0, f.W * f.H).Max(i => f.Px[4 * i]);
        Assert.InRange(brightest, 120, 134);
        Assert.True(Enumerable.Range(0, f.W * f.H).Count(i => f.Px[4 * i] > 120) > 3000, "the line is drawn");
    }
}
