using System.Numerics;
using Platform;

namespace Vectrill;

/// <summary>
/// Draws the default atlases in code: the dot atlas (16 × 16 cells of 32 pixels; rows 0-7 are the
/// eight shapes, column c the outline width c of the outlined shapes) and the 11-pixel font atlases
/// (16 × 16 cells of 8 × 11 pixels, cell = code point), the shadow variant with a dark drop shadow.
/// </summary>
public static class DefaultAtlases
{
    public const int DotCell = 32;
    public const int FontCellW = 8, FontCellH = 11;

    public static DotsAtlas MakeDotAtlas()
    {
        const int grid = 16;
        var tex = new Texture2D(grid * DotCell, grid * DotCell, "Default DotsAtlas") { FilterMode = FilterMode.Bilinear };
        var px = tex.RawPixels;
        for (var row = 0; row < DotsAtlas.ShapesCount; row++)
            for (var col = 0; col < grid; col++)
                DrawShapeCell(px, tex.Width, col * DotCell, (grid - 1 - row) * DotCell, row, col);
        tex.SetPixels32(px);
        tex.Apply();
        var atlas = new DotsAtlas { Name = "Default DotsAtlas", texture = tex, xCount = grid, yCount = grid };
        atlas.RecalculateRectsCoordinates();
        return atlas;
    }

    /// <summary>Signed distance (pixels, negative inside) to each shape of radius r around the origin.</summary>
    private static float Distance(int shape, Vector2 p, float r)
    {
        var a = new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y));
        return (shape % 4) switch
        {
            0 => p.Length() - r,
            1 => MathF.Max(a.Y * 0.8660254f + a.X * 0.5f, a.X) - r * 0.92f,
            2 => MathF.Max(a.X, a.Y) - r * 0.86f,
            _ => (a.X + a.Y) * 0.70710677f - r * 0.72f,
        };
    }

    private static void DrawShapeCell(Color32[] px, int stride, int x0, int y0, int shape, int col)
    {
        var r = DotCell / 2f - 1.5f;
        var outlined = shape >= 4;
        var thickness = 1.5f + col * (r - 2f) / 15f;
        for (var y = 0; y < DotCell; y++)
            for (var x = 0; x < DotCell; x++)
            {
                var p = new Vector2(x + 0.5f - DotCell / 2f, y + 0.5f - DotCell / 2f);
                var d = Distance(shape, p, r);
                var a = Math.Clamp(0.5f - d, 0f, 1f);
                if (outlined) a = MathF.Min(a, Math.Clamp(d + thickness + 0.5f, 0f, 1f));
                px[(y0 + y) * stride + x0 + x] = new Color32(255, 255, 255, (byte)MathF.Round(a * 255f));
            }
    }

    public static DotsAtlas MakeFontAtlas(bool shadow)
    {
        const int grid = 16;
        var name = shadow ? "Default Font 11px DotsAtlas Shadow" : "Default Font 11px DotsAtlas";
        var tex = new Texture2D(grid * FontCellW, grid * FontCellH, name) { FilterMode = FilterMode.Point };
        var px = tex.RawPixels;
        for (var code = 33; code < 127; code++)
        {
            int col = code % grid, row = code / grid;
            int cx = col * FontCellW, cy = (grid - 1 - row) * FontCellH;
            var glyph = Font5x7.Columns(code);
            if (shadow) DrawGlyph(px, tex.Width, cx + 2, cy + 1, glyph, new Color32(0, 0, 0, 200));
            DrawGlyph(px, tex.Width, cx + 1, cy + 2, glyph, new Color32(255, 255, 255, 255));
        }
        DrawBackgroundCells(px, tex.Width, grid);
        tex.SetPixels32(px);
        tex.Apply();
        var atlas = new DotsAtlas
        {
            Name = name,
            texture = tex,
            xCount = grid,
            yCount = grid,
            isFontAtlas = true,
            whitespaceWidth = 4,
            horizontalSpacing = 1,
        };
        atlas.RecalculateRectsCoordinates();
        atlas.ApplyFontSettings();
        return atlas;
    }

    /// <summary>
    /// The nine label-background cells sit on control code points (0-2, 8-10, 16-18): white edges and
    /// centre, and corners rounded towards the outside.
    /// </summary>
    private static void DrawBackgroundCells(Color32[] px, int stride, int grid)
    {
        var b = new DotsAtlas.BackgroundIndices(grid);
        (int cell, int cx, int cy)[] corners =
        {
            (b.topLeft, 1, 0), (b.topRight, 0, 0), (b.bottomLeft, 1, 1), (b.bottomRight, 0, 1),
        };
        foreach (var cell in new[] { b.top, b.left, b.center, b.right, b.bottom })
            FillCell(px, stride, grid, cell, (_, _) => 1f);
        foreach (var (cell, cx, cy) in corners)
        {
            // The corner's pivot is the cell corner that touches the centre cell.
            float px0 = cx * FontCellW, py0 = cy * FontCellH;
            FillCell(px, stride, grid, cell, (x, y) =>
            {
                // An ellipse through the whole cell, so the corner meets both neighbouring edges.
                float u = (x + 0.5f - px0) / FontCellW, v = (y + 0.5f - py0) / FontCellH;
                var d = MathF.Sqrt(u * u + v * v);
                return Math.Clamp((1f - d) * FontCellW + 0.5f, 0f, 1f);
            });
        }
    }

    private static void FillCell(Color32[] px, int stride, int grid, int cell, Func<int, int, float> alpha)
    {
        int x0 = cell % grid * FontCellW, y0 = (grid - 1 - cell / grid) * FontCellH;
        for (var y = 0; y < FontCellH; y++)
            for (var x = 0; x < FontCellW; x++)
                px[(y0 + y) * stride + x0 + x] = new Color32(255, 255, 255, (byte)MathF.Round(alpha(x, y) * 255f));
    }

    /// <summary>Draws 5 columns of 7 bits (bit 0 at the top) with the glyph's bottom row at (x, y).</summary>
    private static void DrawGlyph(Color32[] px, int stride, int x, int y, ReadOnlySpan<byte> columns, Color32 c)
    {
        for (var col = 0; col < columns.Length; col++)
            for (var bit = 0; bit < 7; bit++)
            {
                if ((columns[col] >> bit & 1) == 0) continue;
                var py = y + 6 - bit;
                var i = py * stride + x + col;
                if (c.a == 255 || px[i].a == 0) px[i] = c;
            }
    }
}
