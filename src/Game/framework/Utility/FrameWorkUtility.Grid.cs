using Platform;
using Platform.UI;

namespace Game.Framework;

public static partial class FrameWorkUtility
{
    /// <summary>Fits the content's grid: rows when it fills columns first, else columns.</summary>
    public static void ChangeGridBySpacingAndQuantity(RectTransform content, float minimumSpacing, int previousCount)
    {
        var grid = content.GetComponent<GridLayoutGroup>();
        if (grid == null) return;
        if (grid.startAxis == GridLayoutGroup.Axis.Vertical) SetupGridHorizontal(content.rect.Height, grid, minimumSpacing, previousCount);
        else SetupGridVertical(content.rect.Width, grid, minimumSpacing, previousCount);
    }

    /// <summary>
    /// As many columns as fit with at least <paramref name="minimumSpacing"/> between them (or one fewer
    /// than <paramref name="previousCount"/> when that is not -1), spread evenly across the width.
    /// </summary>
    public static void SetupGridVertical(float contentWidth, GridLayoutGroup grid, float minimumSpacing, int previousCount)
    {
        var gap = FitCount(contentWidth, grid.cellSize.X, grid, minimumSpacing, previousCount, vertical: true);
        if (gap is { } g) grid.spacing = grid.spacing with { X = g };
    }

    /// <summary>The row-count twin of <see cref="SetupGridVertical"/>, spreading rows down the height.</summary>
    public static void SetupGridHorizontal(float contentHeight, GridLayoutGroup grid, float minimumSpacing, int previousCount)
    {
        var gap = FitCount(contentHeight, grid.cellSize.Y, grid, minimumSpacing, previousCount, vertical: false);
        if (gap is { } g) grid.spacing = grid.spacing with { Y = g };
    }

    /// <summary>Even gaps around <paramref name="count"/> cells, written to the left and right padding.</summary>
    public static float RearrangeGridLayoutVertical(float contentSize, float cellSize, GridLayoutGroup grid, int count)
    {
        var gap = (contentSize - count * cellSize) / (count + 1);
        grid.padding.left = grid.padding.right = (int)gap;
        return gap;
    }

    /// <summary>Even gaps around <paramref name="count"/> cells, written to the top and bottom padding.</summary>
    public static float RearrangeGridLayoutHorizontal(float contentSize, float cellSize, GridLayoutGroup grid, int count)
    {
        var gap = (contentSize - count * cellSize) / (count + 1);
        grid.padding.top = grid.padding.bottom = (int)gap;
        return gap;
    }

    // Sets the constraint count and returns the gap between cells, or null when a single cell is left
    // (then only the alignment changes).
    private static float? FitCount(float contentSize, float cell, GridLayoutGroup grid, float minimumSpacing, int previousCount, bool vertical)
    {
        var previous = previousCount;
        while (true)
        {
            var lead = vertical ? grid.padding.left : grid.padding.top;
            var available = contentSize - lead - (vertical ? grid.padding.right : grid.padding.bottom);
            var divisor = (int)cell;
            var count = previous == -1 ? (divisor == 0 ? 0 : (int)available / divisor) : previous - 1;
            // Not even one cell fits: show one anyway rather than search on without end.
            if (count < 1) count = 1;
            grid.constraintCount = count;
            if (count == 1)
            {
                grid.childAlignment = vertical ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
                return null;
            }
            var gap = (available - cell * count) / (count - 1);
            if (gap < minimumSpacing)
            {
                previous = count;
                continue;
            }
            if (gap > 5f * lead)
                gap = vertical ? RearrangeGridLayoutVertical(contentSize, cell, grid, count) : RearrangeGridLayoutHorizontal(contentSize, cell, grid, count);
            return gap;
        }
    }
}
