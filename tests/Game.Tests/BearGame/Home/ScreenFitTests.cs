/*
 * Checks how a screen size is sorted into a ratio family and how the home canvas scales for it,
 * then checks the material of the cut-out image. The size goes straight to the classifier in the
 * first test and through a whole home scene in the next two, where the log tells a known size from
 * an unknown one. The image test needs no scene and builds its object by hand.
 */
using Game.BearGame;
using Platform;
using Platform.UI;

namespace Game.Tests.BearGame.Home;

/// <summary>The aspect-ratio rule and what the canvas does with it; the cut-out image.</summary>
public class ScreenFitTests
{
    /// <summary>
    /// The ratio is width over height, matched with some tolerance: 1080 by 1900 gives about 0.568
    /// and still counts as 9:16, which is 0.5625. RatioOthers alone does not mean failure: 1080 by
    /// 2340 gives it as a known size, 1000 by 1000 as an unknown one. A height of zero has to come
    /// out as unknown too.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, ResolutionFixed3D.Ratio.Ratio916, true)]
    [InlineData(1080, 1900, ResolutionFixed3D.Ratio.Ratio916, true)]
    [InlineData(1080, 2340, ResolutionFixed3D.Ratio.RatioOthers, true)]
    [InlineData(1536, 2048, ResolutionFixed3D.Ratio.Ratio34, true)]
    [InlineData(1200, 1920, ResolutionFixed3D.Ratio.Ratio58, true)]
    [InlineData(1280, 1920, ResolutionFixed3D.Ratio.Ratio23, true)]
    [InlineData(1000, 1000, ResolutionFixed3D.Ratio.RatioOthers, false)]
    [InlineData(1080, 0, ResolutionFixed3D.Ratio.RatioOthers, false)]
    public void Each_screen_falls_in_its_ratio_family(int width, int height, ResolutionFixed3D.Ratio expected, bool known)
    {
        Assert.Equal(expected, ResolutionFixed3D.Classify(width, height, out var found));
        Assert.Equal(known, found);
    }

    /// <summary>
    /// A match of 0 scales the canvas by width alone and 0.5 weighs width and height equally.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.5f)]
    [InlineData(1080, 2340, 0f)]
    public void A_tall_screen_makes_the_home_canvas_match_width_without_an_error(int width, int height, float match)
    {
        using var rig = new HomeRig(width: width, height: height);
        rig.Host.Step();
        var canvas = rig.World.FindObjectOfType<CanvasInit>()!.GetComponent<CanvasScaler>()!;
        Assert.Equal(match, canvas.matchWidthOrHeight);
        Assert.False(rig.World.Log.Contains("NOT DETECT DEVICE !!!!!"));
        // The message has no space between the size and "Ratio", and the expected text must repeat
        // that exactly.
        Assert.True(rig.World.Log.Contains($"DETECT DEVICE: {width}x{height}Ratio: {ResolutionFixed3D.Instance!.currRatio}"));
    }

    [Fact]
    public void An_unknown_screen_is_logged_as_an_error_and_goes_on_as_others()
    {
        using var rig = new HomeRig(width: 800, height: 800);
        // A square screen has no family, so the error is logged, but start-up goes on with a
        // usable value.
        Assert.True(rig.World.Log.Contains("NOT DETECT DEVICE !!!!!"));
        Assert.Equal(ResolutionFixed3D.Ratio.RatioOthers, ResolutionFixed3D.Instance!.currRatio);
    }

    [Fact]
    public void The_cut_out_image_draws_with_a_not_equal_stencil_copy_of_its_material()
    {
        using var rig = new HomeRig(load: false);
        var img = rig.World.CreateObject("Overlay", null, typeof(RectTransform)).AddComponent<CutoutMaskUI>();
        var drawn = img.materialForRendering;
        Assert.Equal(UiMaterials.StencilNotEqual, drawn.GetInt(UiMaterials.StencilComp));
        var own = new Material("UI/Default");
        img.material = own;
        Assert.NotSame(own, img.materialForRendering);
        // The image's own material must stay untouched: the stencil setting goes on a copy, or
        // everything else drawn with that material would be cut out too.
        Assert.False(own.HasProperty(UiMaterials.StencilComp));
        // Reading the property twice gives the same copy, so drawing does not create a new
        // material each time.
        Assert.Same(img.materialForRendering, img.materialForRendering);
    }
}
