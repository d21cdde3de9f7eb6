using System.Numerics;
using Pigmora;
using Platform;

namespace Game.Tests.Demos;

public class PaintDemoTests
{
    [Fact]
    public void DraggingTheMouseAcrossTheSurfacePaintsThroughTheCameraRay()
    {
        var scenes = Content.Scenes.Build();
        using var host = new HeadlessHost(scenes);
        host.LoadScene("PaintDemo");
        host.RunFrames(2);
        var engine = EngineObject.FindObjectOfType<Pigmora.Pigmora>()!;
        var before = engine.tex!.GetPixels32();
        // From left of centre to right of centre, in the white area below the face.
        host.Drag(new Vector2(200, 300), new Vector2(340, 300), frames: 10);
        var after = engine.tex!.GetPixels32();
        var changed = before.Zip(after).Count(p => p.First != p.Second);
        Assert.True(changed > 200, $"only {changed} pixels changed");
        // The label says "circle brush" from the start: the stroke is the first colour, laid on whole.
        var coral = (Color32)Color.Hex("#ff6b5a");
        Assert.Contains(after, p => p == coral);
        Assert.Equal(DrawMode.Default, engine.drawMode);
    }
}
