/*
 * Checks the dot primitive and the atlas it takes its cells from. An atlas turns a cell index into
 * four texture corners once RecalculateRectsCoordinates has run, and Dots copies those corners
 * into its vertex arrays, with four vertices for each dot. Changing the grid or the flip therefore
 * needs a new recalculation before the corners are right, and a changed atlas reaches existing
 * dots at the next PreDraw. The remaining tests cover the ink measurement, the lookup of
 * characters and the generated default atlases.
 */
using System.Numerics;
using Platform;
using Vectrill;

namespace LineRender.Tests;

public class DotsTests
{
    /// <summary>
    /// Each shape owns a row of 16 cells, and the index is row times 16 plus outline.
    /// HexagonOutline is row 5, so outline 3 gives 83. Outlines are clamped to 0..15, so 40 becomes
    /// 15, and the unknown shape 9 falls back to the last row: 7 × 16 + 0 = 112.
    /// </summary>
    [Theory]
    [InlineData(DefaultDotAtlasShape.Round, 0, 0)]
    [InlineData(DefaultDotAtlasShape.HexagonOutline, 3, 83)]
    [InlineData(DefaultDotAtlasShape.Round, 40, 15)]
    [InlineData(DefaultDotAtlasShape.Quad, 16, 47)]
    [InlineData(DefaultDotAtlasShape.RhombusOutline, 15, 127)]
    [InlineData((DefaultDotAtlasShape)9, -2, 112)]
    public void Default_atlas_cells_stay_inside_their_shape_row(DefaultDotAtlasShape shape, int outline, int cell)
    {
        Assert.Equal(cell, DotsAtlas.GetDefaultDotAtlasRectIndex(shape, outline));
    }

    [Fact]
    public void Cells_are_cut_row_by_row_from_the_top_left()
    {
        using var host = new HeadlessHost();
        var atlas = new DotsAtlas { texture = new Texture2D(64, 32), xCount = 2, yCount = 2 };
        atlas.RecalculateRectsCoordinates();
        Assert.Equal(new Vector2(32, 16), atlas.rectPixelSize);
        var r0 = atlas.rects[0];
        // Corners run from lower left clockwise, and texture v grows upwards, so cell 0 in the top
        // row spans v 0.5 to 1. Cell 3 is the lower right one.
        Assert.Equal((new Vector2(0, 0.5f), new Vector2(0, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f)), (r0.v0, r0.v1, r0.v2, r0.v3));
        var r3 = atlas.rects[3];
        Assert.Equal((new Vector2(0.5f, 0), new Vector2(1, 0.5f)), (r3.v0, r3.v2));
        // Flipping swaps top and bottom inside each cell; the cell keeps its place in the grid.
        atlas.flipVertical = true;
        atlas.RecalculateRectsCoordinates();
        Assert.Equal(new Vector2(0, 1), atlas.rects[0].v0);
        Assert.Equal(new Vector2(0, 0.5f), atlas.rects[0].v1);
    }

    [Fact]
    public void A_grid_of_zero_cells_counts_as_one()
    {
        using var host = new HeadlessHost();
        var atlas = new DotsAtlas { texture = new Texture2D(8, 8), xCount = 0, yCount = 0 };
        atlas.RecalculateRectsCoordinates();
        Assert.Single(atlas.rects);
        Assert.Equal(new Vector2(8, 8), atlas.rectPixelSize);
        Assert.Equal(new Vector2(1, 1), atlas.rects[0].v2);
    }

    [Fact]
    public void A_negative_cell_wraps_from_the_end_and_is_stored_as_given()
    {
        using var host = new HeadlessHost();
        var dots = new Dots(2);
        Assert.Equal(256, dots.atlas.CellCount);
        // With 256 cells, -1 is resolved to cell 255 for the texture corners, while the dot reads
        // back the -1 it was given. Dot 1 starts at vertex 4.
        dots.SetRectIndex(1, -1);
        Assert.Equal(-1, dots[1].rectIndex);
        Assert.Equal(new Vector4(dots.atlas.rects[255].v0, 0, 0), dots.muvs0[4]);
    }

    [Fact]
    public void A_dot_reads_back_what_was_written()
    {
        using var host = new HeadlessHost();
        var dots = new Dots(3);
        var fresh = dots[2];
        Assert.Equal((true, new Vector2(10, 10), Color.white), (fresh.enabled, fresh.size2d, fresh.color));
        // The constructor's single size 7 is replaced by the initializer, so width and height
        // differ and a mix-up of the two would show.
        var d = new Dot(new Vector3(1, 2, 3), 7f, 5, Color.red, new Vector2(3, -4)) { size2d = new Vector2(7, 9) };
        dots[1] = d;
        var back = dots[1];
        Assert.Equal(d.ToString(), back.ToString());
        dots.SetEnabled(1, false);
        Assert.False(dots[1].enabled);
        // Shrinking the count disables the dots beyond it; their slots can still be read.
        dots.count = 1;
        Assert.False(dots[2].enabled);
        Assert.True(dots[0].enabled);
    }

    [Fact]
    public void Nearest_dot_in_xy_writes_the_distance_only_when_found()
    {
        using var host = new HeadlessHost();
        var dots = new Dots(3);
        dots.SetPosition(0, new Vector3(0, 0, 5));
        dots.SetPosition(1, new Vector3(4, 0, 0));
        dots.SetPosition(2, new Vector3(4, 0, 9));
        var dist = -1f;
        // Dots 1 and 2 share the same x and y, and z is ignored, so both are at distance 1 and the
        // lower index wins.
        Assert.Equal(1, dots.GetNearestXY(new Vector2(4, 1), ref dist));
        Assert.Equal(1f, dist);
        dots.count = 0;
        dist = -1f;
        // With no dots the result is 0, the same as for a match on dot 0. Only the untouched
        // distance tells the two apart.
        Assert.Equal(0, dots.GetNearestXY(Vector2.Zero, ref dist));
        Assert.Equal(-1f, dist);
    }

    [Fact]
    public void Remapped_atlases_map_code_points_to_cells()
    {
        // The table's position is the cell and its value the code point. 65 stands at 0 and 2 and
        // the later entry wins; a code point missing from the table gives cell 0. Without
        // remapping the code point itself is the cell.
        var atlas = new DotsAtlas { enableRemapping = true, remappingIndexTable = new[] { 65, 66, 65 } };
        Assert.Equal(2, atlas.GetRectByUtf32('A'));
        Assert.Equal(1, atlas.GetRectByUtf32('B'));
        Assert.Equal(0, atlas.GetRectByUtf32('Z'));
        atlas.enableRemapping = false;
        Assert.Equal(90, atlas.GetRectByUtf32('Z'));
    }

    [Fact]
    public void Font_settings_measure_ink_or_report_a_missing_texture()
    {
        using var host = new HeadlessHost();
        var empty = new DotsAtlas { fontSettingsHash = 5 };
        // Failure is returned as text and success as null; a failed call leaves the settings hash
        // as it was.
        Assert.Equal("Apply font settings failed\ntexture is null", empty.ApplyFontSettings());
        Assert.Equal(5, empty.fontSettingsHash);

        var tex = new Texture2D(8, 8);
        // Cells are 4 by 4 pixels. These two pixels lie in the lower right cell at local (1, 1)
        // and (2, 3), so the ink box starts at (1, 1) and measures 2 by 3. A cell without ink gets
        // its full size as bounds.
        tex.SetPixel(5, 1, Color.white);
        tex.SetPixel(6, 3, Color.white);
        tex.SetPixel(1, 6, new Color(1, 1, 1, 0.4f));
        var atlas = new DotsAtlas { texture = tex, xCount = 2, yCount = 2 };
        atlas.RecalculateRectsCoordinates();
        Assert.Null(atlas.ApplyFontSettings());
        // Bottom-right cell (row 1, column 1) holds the ink; the faint pixel top-left does not count.
        var b = atlas.rects[3].bounds;
        Assert.Equal((1, 1, 2, 3), (b.x, b.y, b.width, b.height));
        var none = atlas.rects[0].bounds;
        Assert.Equal((0, 0, 4, 4), (none.x, none.y, none.width, none.height));
    }

    [Fact]
    public void Missing_default_atlas_is_reported_and_replaced()
    {
        using var host = new HeadlessHost();
        // Must be switched off before DotsAtlas.Default is read, since that read does the lookup
        // and builds the replacement.
        host.World.Service<VectrillResources>().ProvideDefaultAtlases = false;
        var atlas = DotsAtlas.Default;
        Assert.True(host.World.Log.Contains("'Vectrill/Resources/Default DotsAtlas/Default DotsAtlas' asset not founded."));
        Assert.Null(atlas.texture);
        Assert.Single(atlas.rects);
    }

    [Fact]
    public void Default_atlases_are_generated_with_their_grids()
    {
        using var host = new HeadlessHost();
        var dotAtlas = DotsAtlas.Default;
        // 512 pixels over 16 columns give cells of 32, so the centre of cell 0 is 16 pixels in
        // from the left and 16 below the top. Pixel rows count from the bottom, hence 512 - 16;
        // four rows further down is the outlined shape.
        Assert.Equal((16, 16, 512), (dotAtlas.xCount, dotAtlas.yCount, dotAtlas.texture!.Width));
        // The round shape's filled cell has ink in its centre, the outlined one does not.
        Assert.Equal(255, dotAtlas.texture.GetPixel32(16, 512 - 16).a);
        Assert.Equal(0, dotAtlas.texture.GetPixel32(16, 512 - 4 * 32 - 16).a);
        var font = DotsAtlas.DefaultFont11px;
        Assert.Equal(new Vector2(8, 11), font.rectPixelSize);
        Assert.Equal(5, font.rects['W'].bounds.width);
        Assert.Equal(1, font.rects['!'].bounds.width);
        Assert.NotNull(DotsAtlas.DefaultFont11pxShadow.texture);
    }

    [Fact]
    public void A_new_atlas_re_applies_every_cell_at_the_next_draw()
    {
        using var host = new HeadlessHost();
        var dots = new Dots(2);
        dots.SetRectIndex(0, 3);
        dots.PreDraw();
        // The replacement has four cells, so index 3 exists in both atlases but has different
        // corners. The dots must take the new corners and remember the atlas's hash, 10.
        var other = new DotsAtlas { xCount = 2, yCount = 2, modificationHash = 10 };
        other.RecalculateRectsCoordinates();
        dots.atlas = other;
        dots.PreDraw();
        Assert.Equal(new Vector4(other.rects[3].v0, 0, 0), dots.muvs0[0]);
        Assert.Equal(10, dots.atlasModificationsHash);
    }
}
