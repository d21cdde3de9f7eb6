/*
 * Checks the geometry AdLayout returns for full-screen cards and for banner-like views, using
 * plain rectangles and no window. Sizes are stated for a reference width of 1080 and scaled by
 * viewport width / 1080.
 */
using Platform.Desktop;
using Platform.Services;
using Raylib_cs;

namespace Platform.Tests.Desktop;

public class AdLayoutTests
{
    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rectangle a, Rectangle b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static bool Inside(Rectangle inner, Rectangle outer, float margin) =>
        inner.X >= outer.X + margin && inner.Y >= outer.Y + margin
        && inner.X + inner.Width <= outer.X + outer.Width - margin && inner.Y + inner.Height <= outer.Y + outer.Height - margin;

    [Theory]
    [InlineData(0f, 0f, 540f, 960f)]
    [InlineData(370f, 0f, 540f, 960f)]
    [InlineData(0f, 0f, 1080f, 1920f)]
    public void The_card_keeps_its_parts_apart_inside_the_safe_margins(float x, float y, float w, float h)
    {
        var vp = new Rectangle(x, y, w, h);
        // A 540 wide viewport gives 0.5, so the 48 unit margin becomes 24 pixels and the 120 unit
        // minimum for the button becomes 60.
        var s = w / 1080f;
        var card = AdLayout.Card(vp);
        var poster = AdLayout.Poster(card, s);
        var ring = AdLayout.Countdown(card, s);
        var close = AdLayout.CloseButton(card, s);
        // The 0.01 pixel slack absorbs float rounding.
        Assert.True(Inside(card, vp, 48 * s - 0.01f));
        foreach (var part in new[] { poster, ring, close }) Assert.True(Inside(part, card, 0));
        // The animated picture never reaches the digits, nor the button.
        Assert.False(Overlap(poster, ring));
        Assert.False(Overlap(ring, close));
        Assert.True(close.Height / s >= 120 && close.Width / s >= 120);
    }

    [Theory]
    [InlineData(AdFormat.Banner, AdViewPosition.BottomCenter, 150f)]
    [InlineData(AdFormat.Mrec, AdViewPosition.BottomCenter, 500f)]
    public void Views_sit_flush_with_the_viewport_edge_at_their_reference_height(AdFormat format, AdViewPosition position, float height)
    {
        // The offset origin catches a layout that ignores X or Y: the bottom edge must be 980 and
        // the centre 370.
        var vp = new Rectangle(100, 20, 540, 960);
        var r = AdLayout.ViewRect(vp, format, position);
        Assert.Equal(vp.Y + vp.Height, r.Y + r.Height, 3);
        // 540 / 1080 = 0.5, so 150 becomes 75 pixels and 500 becomes 250.
        Assert.Equal(height * 0.5f, r.Height, 3);
        Assert.Equal(vp.X + vp.Width / 2, r.X + r.Width / 2, 3);
    }
}
