/*
 * Loads the sprites with Svg.Skia, compares the picture's size with the viewBox and draws it small
 * to see whether any pixel becomes visible. DrawsVisiblePixels does the blank check for both
 * tests; the second feeds it one blank and one painted SVG, so the check is known to tell them
 * apart. Problems are gathered across files and asserted once.
 */
using SkiaSharp;
using Svg.Skia;

namespace Game.Tests.Art;

/// <summary>Each sprite goes through the same rasteriser as the game and must come out at its size, not blank.</summary>
public class SvgRasterTests
{
    [Fact]
    public void EverySpriteRastersAtItsViewBoxSizeAndDrawsSomething()
    {
        var problems = new List<string>();
        foreach (var file in SvgSprites.Files)
        {
            var rel = SvgSprites.Rel(file);
            var size = SvgSprites.ViewBoxSize(System.Xml.Linq.XDocument.Load(file).Root!);
            using var svg = new SKSvg();
            var picture = svg.Load(file);
            // Both values are needed for the comparisons below, so a missing picture or an
            // unusable viewBox ends the work on this file.
            if (picture == null || size == null) { problems.Add($"{rel}: did not load"); continue; }
            var r = picture.CullRect;
            // Half a unit of slack absorbs rounding: a 40-wide sprite may come out 40.4 wide but
            // not 41. A wrong size does not skip the blank check, so one file can be listed for
            // both.
            if (Math.Abs(r.Width - size.Value.W) > 0.5 || Math.Abs(r.Height - size.Value.H) > 0.5)
                problems.Add($"{rel}: rasterised as {r.Width}x{r.Height}, viewBox says {size.Value.W}x{size.Value.H}");
            if (!DrawsVisiblePixels(picture, r))
                problems.Add($"{rel}: rasterises to nothing");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void ABrokenGradientReferenceIsCaughtAsBlank()
    {
        // guards the blank check itself: a shape whose only paint is a missing gradient must count as empty
        const string blank = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" viewBox="0 0 40 40"><rect x="0" y="0" width="40" height="40" fill="url(#none)"/></svg>""";
        // Same geometry as the blank sample, differing only in its paint, so a different result
        // can only come from the fill.
        const string drawn = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" viewBox="0 0 40 40"><rect x="0" y="0" width="40" height="40" fill="#ff6b5a"/></svg>""";
        Assert.False(Draws(blank));
        Assert.True(Draws(drawn));

        static bool Draws(string xml)
        {
            using var svg = new SKSvg();
            using var s = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(xml));
            var p = svg.Load(s)!;
            return DrawsVisiblePixels(p, p.CullRect);
        }
    }

    /// <summary>
    /// Draws the picture onto a small bitmap and reports whether any pixel is more than barely
    /// opaque.
    /// </summary>
    private static bool DrawsVisiblePixels(SKPicture picture, SKRect r)
    {
        // The longer side is scaled to 64 pixels, which keeps the pixel scan cheap: 128x64 gives a
        // scale of 0.5 and a 64x32 bitmap. Max keeps a very thin side from becoming 0, which is no
        // usable bitmap size.
        float scale = 64f / Math.Max(r.Width, r.Height);
        int w = Math.Max(1, (int)Math.Ceiling(r.Width * scale)), h = Math.Max(1, (int)Math.Ceiling(r.Height * scale));
        using var bmp = new SKBitmap(w, h);
        // The canvas is disposed before pixels are read, so drawing has finished by then.
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
        }
        // Alpha runs from 0 to 255, and the cleared bitmap starts at 0. Values up to 8 count as
        // nothing, so a faint trace does not pass for a drawing; the first stronger pixel ends the
        // scan.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (bmp.GetPixel(x, y).Alpha > 8) return true;
        return false;
    }
}
