/*
 * Configures the brushes and stamps them into the canvas pixel array. The setup methods store the
 * settings and cache brush and pattern textures as byte arrays; the stamps then read those arrays,
 * not the textures, so a changed texture must be read again before it shows. Lines walk from point
 * to point and call a stamp at intervals. Bitmap stamps and single points change only the pixel
 * array, and UploadCanvas is a separate step for the caller. The capture and restore pair lets
 * undo replay borrow the cached buffers.
 */
using System.Numerics;
using Platform;

namespace Pigmora;

public partial class Pigmora
{
    /// <summary>Configures a circle brush (a pattern circle when a pattern is given). Always true.</summary>
    public bool SetVectorBrush(VectorBrush type, int size, Color brushColor, Texture2D? pattern, bool isAditiveBrush,
        bool brushCanDrawOnBlack, bool usesLockMasks, bool useBrushAlpha)
    {
        drawMode = DrawMode.Default;
        if (pattern != null)
        {
            // On this path brushColor is ignored and paintColor keeps its earlier value.
            ReadCurrentCustomPattern(pattern);
            brushMode = BrushProperties.Pattern;
        }
        else
        {
            paintColor = PixelBytes.FromColor(brushColor);
            brushMode = BrushProperties.Default;
        }
        useAdditiveColors = isAditiveBrush;
        canDrawOnBlack = brushCanDrawOnBlack;
        useCustomBrushAlpha = useBrushAlpha;
        useLockArea = usesLockMasks;
        brushSize = size;
        return true;
    }

    /// <summary>Configures the bitmap brush; it paints while <see cref="drawMode"/> is CustomBrush. Always true.</summary>
    public bool SetBitmapBrush(Texture2D? brushTexture, BrushProperties brushType, bool isAditiveBrush, bool brushCanDrawOnBlack,
        Color brushColor, bool usesLockMasks, bool useBrushAlpha, Texture2D? brushPattern)
    {
        // Must be assigned before the read below, which takes its size and bytes from this field.
        // A null texture leaves the previously cached bytes in place.
        customBrush = brushTexture;
        ReadCurrentCustomBrush();
        brushMode = brushType;
        useAdditiveColors = isAditiveBrush;
        canDrawOnBlack = brushCanDrawOnBlack;
        paintColor = PixelBytes.FromColor(brushColor);
        useLockArea = usesLockMasks;
        // The one usesLockMasks argument drives the lock area, the mask-layer rule and the
        // threshold together.
        useMaskLayerOnly = usesLockMasks;
        useThreshold = usesLockMasks;
        useCustomBrushAlpha = useBrushAlpha;
        // Without a new pattern the cached one stays in use. If none was ever read, a Pattern
        // brush stamps nothing.
        if (brushPattern != null) ReadCurrentCustomPattern(brushPattern);
        return true;
    }

    public void ReadCurrentCustomBrush()
    {
        if (customBrush == null) return;
        customBrushWidth = customBrush.Width;
        customBrushHeight = customBrush.Height;
        customBrushBytes = PixelBytes.FromTexture(customBrush);
        customBrushWidthHalf = customBrushWidth / 2;
        // These two depend on the canvas size as well as the brush, so they hold only for the size
        // at the time of this read.
        texWidthMinusCustomBrushWidth = texWidth - customBrushWidth;
        texHeightMinusCustomBrushHeight = texHeight - customBrushHeight;
    }

    /// <summary>Reads a pattern column by column: texel (x, y) at byte 4 × (x × height + y).</summary>
    public void ReadCurrentCustomPattern(Texture2D? patternTexture)
    {
        if (patternTexture == null) return;
        pattenTexture = patternTexture;
        int w = patternTexture.Width, h = patternTexture.Height;
        customPatternWidth = w;
        customPatternHeight = h;
        var src = patternTexture.RawPixels;
        // A fresh array for each read leaves arrays held by an earlier capture untouched.
        var bytes = new byte[w * h * 4];
        for (var x = 0; x < w; x++)
            for (var y = 0; y < h; y++)
                PixelBytes.Write(bytes, 4 * (x * h + y), src[x + y * w]);
        patternBrushBytes = bytes;
    }

    /// <summary>The brush and pattern buffers as they are, so a replay that reads other textures can put them back.</summary>
    internal readonly record struct BrushBuffers(byte[]? Brush, int BrushWidth, int BrushHeight, int BrushHalf, byte[]? Pattern, int PatternWidth, int PatternHeight);

    /// <summary>
    /// Captures references to the arrays, not copies of their contents.
    /// </summary>
    internal BrushBuffers CaptureBrushBuffers() => new(customBrushBytes, customBrushWidth, customBrushHeight, customBrushWidthHalf,
        patternBrushBytes, customPatternWidth, customPatternHeight);

    internal void RestoreBrushBuffers(BrushBuffers b)
    {
        (customBrushBytes, customBrushWidth, customBrushHeight, customBrushWidthHalf) = (b.Brush, b.BrushWidth, b.BrushHeight, b.BrushHalf);
        (patternBrushBytes, customPatternWidth, customPatternHeight) = (b.Pattern, b.PatternWidth, b.PatternHeight);
    }

    /// <summary>
    /// Maps any integer into 0..n-1, since the C# remainder keeps the sign of v: -1 with n = 8
    /// gives -1, then 7. n must be positive.
    /// </summary>
    private static int Wrap(int v, int n)
    {
        var m = v % n;
        return m < 0 ? m + n : m;
    }

    /// <summary>
    /// Takes the floor modulo first, then the whole part: v = -0.5 with n = 8 becomes 7.5, then 7.
    /// The outer Wrap catches a tiny negative v whose float sum rounds up to n itself, and turns it
    /// into 0.
    /// </summary>
    private static int WrapFloor(float v, int n) => Wrap((int)MathF.Floor(v - MathF.Floor(v / n) * n), n);

    /// <summary>Byte index of the pattern texel that tiles onto a canvas column and row.</summary>
    private int PatternIndex(int column, int row) => 4 * (column * customPatternHeight + row);

    /// <summary>
    /// Guards the pattern reads: positive sizes keep Wrap from dividing by zero, and the length
    /// check keeps PatternIndex inside the array.
    /// </summary>
    private bool HasPattern => patternBrushBytes != null && customPatternWidth > 0 && customPatternHeight > 0
        && patternBrushBytes.Length >= customPatternWidth * customPatternHeight * 4;

    /// <summary>
    /// The centre test of the circle stamps. A centre one past the edge (a hit at texture coordinate 1)
    /// reads the nearest canvas pixel instead of past the buffer.
    /// </summary>
    private bool CentreIsBlack(int x, int y)
    {
        var cx = Math.Clamp(x, 0, texWidth - 1);
        var cy = Math.Clamp(y, 0, texHeight - 1);
        return PixelBytes.IsBlack(pixels!, PixelBytes.Index(cx, cy, texWidth));
    }

    /// <summary>
    /// The cast drops the fraction: 10 towards 13 at t = 0.5 is 11.5, stored as 11. t must lie in
    /// 0..1 for the result to stay within a byte.
    /// </summary>
    private static byte Lerp(byte c, byte target, float t) => (byte)(c + (target - c) * t);

    public void DrawCircle(int x, int y) => StampDisc(x, y, pattern: false);

    public void DrawPatternCircle(int x, int y) => StampDisc(x, y, pattern: true);

    /// <summary>Stamps the bitmap brush centred (by its half width on both axes) at a canvas pixel.</summary>
    public void DrawCustomBrush2(int px, int py)
    {
        World.Log.Debug("DrawCustomBrush2");
        if (customBrushHeight < 1) return;
        var canvas = pixels;
        var brush = customBrushBytes;
        if (canvas == null || brush == null) return;
        var lockMask = useLockArea ? lockMaskPixels : null;
        // A lock area that is switched on without a mask blocks the whole stamp rather than
        // painting unrestricted.
        if (useLockArea && lockMask == null) return;
        var usePattern = brushMode == BrushProperties.Pattern;
        if (usePattern && !HasPattern) return;
        // Uniform blend weight for the stamp: strength 0.5 with paint alpha 255 gives 0.5. The
        // clamp keeps Lerp within its range.
        var tStrength = Math.Clamp(brushAlphaStrength * paintColor.a / 255f, 0f, 1f);

        for (var j = 0; j < customBrushHeight; j++)
        {
            var cy = py - customBrushWidthHalf + j;
            // Parts of the brush beyond the canvas are cut off; without this test an out-of-range
            // column would land in a neighbouring row.
            if (cy < 0 || cy >= texHeight) continue;
            for (var k = 0; k < customBrushWidth; k++)
            {
                var cx = px - customBrushWidthHalf + k;
                if (cx < 0 || cx >= texWidth) continue;
                // The brush bytes are row by row, unlike the pattern bytes, which are column by
                // column.
                var b = 4 * (k + j * customBrushWidth);
                var brushAlpha = brush[b + 3];
                // Fully transparent brush texels leave the canvas alone in all brush modes, Clear
                // included.
                if (brushAlpha == 0) continue;
                var n = 4 * (cx + cy * texWidth);
                if (!canDrawOnBlack && PixelBytes.IsBlack(canvas, n)) continue;
                // The mask shares the canvas byte index, and its entry at the pixel's first byte
                // must be 1 to allow painting.
                if (lockMask != null && lockMask[n] != 1) continue;

                Color32 target;
                switch (brushMode)
                {
                    case BrushProperties.Clear: target = clearColor; break;
                    case BrushProperties.Simple: target = new Color32(brush[b], brush[b + 1], brush[b + 2], brushAlpha); break;
                    case BrushProperties.Pattern:
                        // The tile follows canvas position rather than the brush, so overlapping
                        // stamps line up. With px = 10, k = 0, brush width 4 and pattern width 8,
                        // the value 8 wraps to column 0.
                        var col = WrapFloor(px + k - customBrushWidth * 0.5f, customPatternWidth);
                        var row = WrapFloor(py + j - customBrushHeight * 0.5f, customPatternHeight);
                        target = PixelBytes.Read(patternBrushBytes!, PatternIndex(col, row));
                        break;
                    default: target = paintColor; break;
                }

                if (useAdditiveColors)
                {
                    // Either each texel's own alpha sets the weight, giving soft edges, or the
                    // uniform strength applies to the whole stamp. The branch without additive
                    // colours overwrites all four channels unblended.
                    var t = useCustomBrushAlpha ? Math.Min(brushAlpha / 255f, 1f) : tStrength;
                    canvas[n] = Lerp(canvas[n], target.r, t);
                    canvas[n + 1] = Lerp(canvas[n + 1], target.g, t);
                    canvas[n + 2] = Lerp(canvas[n + 2], target.b, t);
                    canvas[n + 3] = Lerp(canvas[n + 3], target.a, t);
                }
                else PixelBytes.Write(canvas, n, target);
            }
        }
    }

    /// <summary>One pixel of the paint colour (or the pattern), with no bounds, lock or blend rule.</summary>
    public void DrawPoint(int x, int y)
    {
        // The caller must supply a point inside the canvas and a loaded pixel array.
        var n = PixelBytes.Index(x, y, texWidth);
        if (brushMode == BrushProperties.Pattern && HasPattern)
            PixelBytes.Write(pixels!, n, PixelBytes.Read(patternBrushBytes!, PatternIndex(Wrap(x, customPatternWidth), Wrap(y, customPatternHeight))));
        else PixelBytes.Write(pixels!, n, paintColor);
    }

    public void DrawLine(Vector2 start, Vector2 end) => StampLine(start, end, 0);

    public void DrawLineWithBrush(Vector2 start, Vector2 end) => StampLine(start, end, 1);

    public void DrawLineWithPattern(Vector2 start, Vector2 end) => StampLine(start, end, 2);

    /// <summary>Bresenham from start to end, stamping every (brushSize / 2 + 1)-th point counting the start as the first.</summary>
    private void StampLine(Vector2 start, Vector2 end, int stamp)
    {
        int x0 = (int)start.X, y0 = (int)start.Y, x1 = (int)end.X, y1 = (int)end.Y;
        int dx = Math.Abs(x1 - x0), dy = Math.Abs(y1 - y0);
        int sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1;
        int err = dx - dy, count = 0, x = x0, y = y0;
        // With brushSize 4 this is 2, so the 3rd, 6th and 9th points are stamped. Sizes 0 and 1
        // stamp each point, and a line with too few points stamps nothing.
        var every = brushSize / 2;
        while (true)
        {
            count++;
            if (count > every)
            {
                switch (stamp)
                {
                    case 0: DrawCircle(x, y); break;
                    case 1: DrawCustomBrush2(x, y); break;
                    default: DrawPatternCircle(x, y); break;
                }
                count = 0;
            }
            // Taken before the step below moves x and y, so the end point is still counted, and
            // stamped if due, before the loop stops.
            var atEnd = x == x1 && y == y1;
            var e2 = 2 * err;
            // Both tests use the same e2, so one pass can step on both axes. From (0,0) to (2,1)
            // the points are (0,0), (1,0) and (2,1).
            if (e2 > -dy) { err -= dy; x += sx; }
            if (e2 < dx) { err += dx; y += sy; }
            if (atEnd) break;
        }
    }
}
