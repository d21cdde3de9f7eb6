/*
 * Checks how FrameWorkUtility fits a GridLayoutGroup to a given length: how many columns or rows
 * it picks, the gap between them, the padding and the alignment. Tests start from the grid built
 * by the Grid helper, call one of the fitting methods and read the result back from the grid's own
 * properties. Column and row fits use matching numbers, so the two directions can be compared.
 */
using System.Numerics;
using Game.Framework;
using Platform;
using Platform.UI;

namespace Game.Tests.Framework;

public class UtilityGridTests
{
    /// <summary>
    /// The lead padding goes to left and top, the trail to right and bottom. The spacing of 7 and 8
    /// marks each axis, so a test can tell which one a fit has left alone. The size matters only
    /// where the fit reads the length from the content itself; the other methods are passed it.
    /// </summary>
    private static GridLayoutGroup Grid(HeadlessHost host, int lead, int trail, Vector2 cell, Vector2? size = null)
    {
        var go = new GameObject("Content", typeof(RectTransform), typeof(GridLayoutGroup));
        ((RectTransform)go.Transform).sizeDelta = size ?? new Vector2(100f, 100f);
        var grid = go.GetComponent<GridLayoutGroup>()!;
        grid.padding = new RectOffset(lead, trail, lead, trail);
        grid.cellSize = cell;
        grid.spacing = new Vector2(7f, 8f);
        return grid;
    }

    // Columns of 100-wide cells. NaN spacing means the spacing is left as it was (7).
    [Theory]
    // 980 available: 9 columns leave gaps of exactly the minimum.
    [InlineData(1000f, 10, 10, 100f, 10f, -1, 9, 10f, 10, TextAnchor.UpperLeft)]
    // A wider minimum drops to 8 columns with gaps of 180 / 7.
    [InlineData(1000f, 10, 10, 100f, 20f, -1, 8, 25.714f, 10, TextAnchor.UpperLeft)]
    // A previous count of 3 tries 2 first; a gap over five paddings is spread around the cells too.
    [InlineData(1000f, 10, 10, 100f, 10f, 3, 2, 266.667f, 266, TextAnchor.UpperLeft)]
    // No padding: any gap is over five paddings, so it is spread evenly around 10 cells.
    [InlineData(1050f, 0, 0, 100f, 0f, -1, 10, 4.545f, 4, TextAnchor.UpperLeft)]
    // A single column only centres the cells.
    [InlineData(1000f, 10, 10, 100f, 10f, 2, 1, float.NaN, 10, TextAnchor.MiddleCenter)]
    [InlineData(250f, 10, 10, 100f, 100f, -1, 1, float.NaN, 10, TextAnchor.MiddleCenter)]
    // Not even one cell fits, or the cells have no width: one column, and the search ends.
    [InlineData(90f, 0, 0, 100f, 10f, -1, 1, float.NaN, 0, TextAnchor.MiddleCenter)]
    [InlineData(500f, 0, 0, 0.5f, 10f, -1, 1, float.NaN, 0, TextAnchor.MiddleCenter)]
    public void Columns_are_fitted_to_the_width_with_at_least_the_minimum_gap(
        float width, int lead, int trail, float cell, float minimum, int previous,
        int columns, float spacing, int padding, TextAnchor alignment)
    {
        using var host = new HeadlessHost();
        var grid = Grid(host, lead, trail, new Vector2(cell, 50f));

        FrameWorkUtility.SetupGridVertical(width, grid, minimum, previous);

        Assert.Equal(columns, grid.constraintCount);
        // Two columns would have 980 - 200 = 780 between them, more than five paddings of 10, so
        // the gap becomes (1000 - 200) / 3 = 266.667, shared by the middle and both sides. With
        // eight columns the gap of 25.714 is under 50, and the padding stays at 10.
        Assert.Equal(float.IsNaN(spacing) ? 7f : spacing, grid.spacing.X, 2);
        Assert.Equal(8f, grid.spacing.Y);
        // Padding is a whole number, so the fraction of a spread gap is dropped: 266.667 gives 266
        // and 4.545 gives 4.
        Assert.Equal((padding, padding), (grid.padding.left, grid.padding.right));
        Assert.Equal(alignment, grid.childAlignment);
    }

    [Fact]
    public void Rows_are_fitted_to_the_height_and_spread_through_top_and_bottom_padding()
    {
        using var host = new HeadlessHost();
        var grid = Grid(host, 10, 10, new Vector2(50f, 100f));

        FrameWorkUtility.SetupGridHorizontal(1000f, grid, 20f, -1);
        // Of the 1000, 980 is left inside the padding; eight rows leave 180 over seven gaps, while
        // nine would leave gaps of only 10, under the minimum of 20.
        Assert.Equal(8, grid.constraintCount);
        Assert.Equal(25.714f, grid.spacing.Y, 2);
        Assert.Equal(7f, grid.spacing.X);

        // The same grid is fitted again. Its padding is still 10, because the first fit did not
        // spread, so the five-padding limit is 50 here too.
        FrameWorkUtility.SetupGridHorizontal(1000f, grid, 10f, 3);
        Assert.Equal(266.667f, grid.spacing.Y, 2);
        Assert.Equal((266, 266, 10, 10), (grid.padding.top, grid.padding.bottom, grid.padding.left, grid.padding.right));

        // A previous count of 2 brings the search down to a single row, which is centred along the
        // height only.
        FrameWorkUtility.SetupGridHorizontal(1000f, grid, 10f, 2);
        Assert.Equal(TextAnchor.MiddleLeft, grid.childAlignment);
    }

    [Fact]
    public void The_content_fits_columns_across_its_width_or_rows_down_its_height_by_its_start_axis()
    {
        using var host = new HeadlessHost();
        var grid = Grid(host, 10, 10, new Vector2(100f, 100f), new Vector2(1000f, 500f));
        var content = (RectTransform)grid.Transform;

        FrameWorkUtility.ChangeGridBySpacingAndQuantity(content, 10f, -1);
        Assert.Equal(9, grid.constraintCount);
        // Only the x gap is fitted when the grid starts along the horizontal axis; y keeps its 8.
        Assert.Equal(new Vector2(10f, 8f), grid.spacing);

        grid.startAxis = GridLayoutGroup.Axis.Vertical;
        FrameWorkUtility.ChangeGridBySpacingAndQuantity(content, 10f, -1);
        // The height leaves 500 - 20 = 480: five rows of 100 do not fit, and four leave 80 over
        // three gaps, 26.667.
        Assert.Equal(4, grid.constraintCount);
        Assert.Equal(26.667f, grid.spacing.Y, 2);
    }

    /// <summary>
    /// The gap is the leftover divided by one more than the count, as both ends get a share: (1000
    /// - 4 * 100) / 5 = 120, and (100 - 2 * 30) / 3 = 13.333, whose padding is cut to 13.
    /// </summary>
    [Theory]
    [InlineData(1000f, 100f, 4, 120f, 120)]
    [InlineData(1000f, 100f, 9, 10f, 10)]
    [InlineData(1000f, 300f, 3, 25f, 25)]
    [InlineData(100f, 30f, 2, 13.333f, 13)]
    public void Rearranging_spreads_the_leftover_evenly_around_the_cells(float content, float cell, int count, float gap, int padding)
    {
        using var host = new HeadlessHost();
        // Padding starts at zero, so the four values checked at the end come from the two calls.
        var grid = Grid(host, 0, 0, new Vector2(cell, cell));

        Assert.Equal(gap, FrameWorkUtility.RearrangeGridLayoutVertical(content, cell, grid, count), 2);
        Assert.Equal(gap, FrameWorkUtility.RearrangeGridLayoutHorizontal(content, cell, grid, count), 2);

        Assert.Equal((padding, padding, padding, padding), (grid.padding.left, grid.padding.right, grid.padding.top, grid.padding.bottom));
    }
}
