/*
 * Builds the whole demo scene in a headless host, runs three frames, and checks the submitted
 * shaders, the log and the camera, so a break anywhere in the demo's setup or drawing shows up
 * here.
 */
using Platform;
using Vectrill.Demo;

namespace LineRender.Tests;

public class DemoTests
{
    [Fact]
    public void The_demo_scene_draws_every_kind_of_primitive_without_errors()
    {
        using var host = new HeadlessHost();
        LineDemo.Build(host.World);
        host.RunFrames(3);
        var shaders = host.World.Service<RenderSubmissions>().Items.Select(s => s.Material.ShaderName).ToArray();
        Assert.Contains("Hidden/PolylineTransparentPixelBillboard", shaders);
        Assert.Contains("Hidden/PolylineTransparentWorldspaceXY", shaders);
        Assert.Contains("Hidden/LinesTransparentPixelBillboard", shaders);
        Assert.Contains("Hidden/DotsTransparentPixelBillboard", shaders);
        // Seven is the number of draws in a single frame, not the sum of three; adding a primitive
        // to the demo changes it.
        Assert.Equal(7, shaders.Length);
        Assert.DoesNotContain(host.World.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Equal(9.6f, Camera.main!.orthographicSize);
    }
}
