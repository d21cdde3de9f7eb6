using System.Numerics;
using Platform.Desktop.Ui;

namespace Platform.Tests.Desktop;

public class UiDrawScaleTests
{
    public static TheoryData<string, Vector2[], Vector2[], float?> Triangles => new()
    {
        // Window rows go down and texel rows up: the flip must not change the scale.
        { "a 1080 × 1920 picture filling a 540 × 960 window", new[] { V(0, 960), V(540, 960), V(0, 0) }, new[] { V(0, 0), V(1080, 0), V(0, 1920) }, 2f },
        { "the same turned a quarter", new[] { V(0, 0), V(0, 540), V(960, 0) }, new[] { V(0, 0), V(1080, 0), V(0, 1920) }, 2f },
        // Along one axis GL takes the larger step, so the picture squeezed only across is sampled at level 1.
        { "squeezed across only", new[] { V(0, 0), V(540, 0), V(0, 1920) }, new[] { V(0, 0), V(1080, 0), V(0, 1920) }, 2f },
        // Turned an eighth, the steps split over both texel axes: the largest component is below 2.
        { "half size turned an eighth", new[] { V(0, 0), V(382, 382), V(-382, 382) }, new[] { V(0, 0), V(1080, 0), V(0, 1080) }, 1.414f },
        { "drawn twice its size", new[] { V(0, 0), V(200, 0), V(0, 200) }, new[] { V(0, 0), V(100, 0), V(0, 100) }, 0.5f },
        { "no area on screen", new[] { V(0, 0), V(100, 0), V(200, 0) }, new[] { V(0, 0), V(100, 0), V(0, 100) }, null },
    };

    private static Vector2 V(float x, float y) => new(x, y);

    [Theory]
    [MemberData(nameof(Triangles))]
    public void Texels_per_pixel_are_counted_as_gl_chooses_a_mipmap_level(string what, Vector2[] pixels, Vector2[] texels, float? expected)
    {
        var s = UiDrawer.TexelsPerPixel(pixels[0], pixels[1], pixels[2], texels[0], texels[1], texels[2]);
        if (expected == null) Assert.Null(s);
        else Assert.True(Math.Abs(s!.Value - expected.Value) < 2e-3f, $"{what}: {s}");
    }
}
