/*
 * Measures and places children in a grid of equal cells. CalcAlongAxis reports the size the grid
 * needs from the child count and the constraint, while SetLayout works out the column and row
 * counts again from the actual rectangle and places the children along one axis per call. In
 * Flexible mode the reported height depends on the current width, so widths have to be applied
 * before heights are read, which is the order LayoutPass uses.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>Children in equal cells, filled row by row (or column by column) from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;
    public Corner startCorner = Corner.UpperLeft;
    public Axis startAxis = Axis.Horizontal;
    public Constraint constraint = Constraint.Flexible;
    public int constraintCount = 2;

    /// <summary>
    /// Zero and negative counts become 1, so the divisions by Count cannot divide by zero.
    /// </summary>
    private int Count => Math.Max(0, constraintCount) == 0 ? 1 : constraintCount;

    protected override (float min, float preferred, float flexible) CalcAlongAxis(int axis)
    {
        var n = RectChildren().Count;
        if (axis == 0)
        {
            int minCols, prefCols;
            // The small subtraction stops a rounding error from adding a column: 6 children in 3
            // rows stay at 2, while 7 give 3. Flexible mode prefers a roughly square grid, so 10
            // children ask for 4 columns.
            if (constraint == Constraint.FixedColumnCount) minCols = prefCols = Count;
            else if (constraint == Constraint.FixedRowCount) minCols = prefCols = (int)MathF.Ceiling(n / (float)Count - 0.001f);
            else { minCols = 1; prefCols = (int)MathF.Ceiling(MathF.Sqrt(n)); }
            // Each cell brings one spacing, and the one after the last cell is taken off. The
            // flexible value of -1 means no opinion, so LayoutUtility skips it.
            return (padding.horizontal + (cellSize.X + spacing.X) * minCols - spacing.X,
                    padding.horizontal + (cellSize.X + spacing.X) * prefCols - spacing.X, -1f);
        }
        int rows;
        if (constraint == Constraint.FixedColumnCount) rows = (int)MathF.Ceiling(n / (float)Count - 0.001f);
        else if (constraint == Constraint.FixedRowCount) rows = Count;
        else
        {
            var width = rectTransform.rect.Width;
            // Spacing is added to the room because the last cell needs none after it: width 320
            // with cells of 100 and spacing 10 gives 330 / 110 = 3. The 0.001 keeps an exact fit
            // from being floored to one less.
            var perRow = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
            rows = (int)MathF.Ceiling(n / (float)perRow);
        }
        var h = padding.vertical + (cellSize.Y + spacing.Y) * rows - spacing.Y;
        return (h, h, -1f);
    }

    public override void SetLayout(int axis)
    {
        var children = RectChildren();
        var n = children.Count;
        if (n == 0) return;
        var size = rectTransform.rect.Size;
        int cellsX, cellsY;
        if (constraint == Constraint.FixedColumnCount)
        {
            cellsX = Count;
            cellsY = n > cellsX ? n / cellsX + (n % cellsX > 0 ? 1 : 0) : 1;
        }
        else if (constraint == Constraint.FixedRowCount)
        {
            cellsY = Count;
            cellsX = n > cellsY ? n / cellsY + (n % cellsY > 0 ? 1 : 0) : 1;
        }
        else
        {
            // A cell step of zero or less would break the division, so the line then counts as
            // unlimited.
            cellsX = cellSize.X + spacing.X <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.X - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
            cellsY = cellSize.Y + spacing.Y <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.Y - padding.vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
        }
        // Relies on the order of Corner: odd values are the right corners, and values from 2 up
        // are the lower ones.
        var cornerX = (int)startCorner % 2;
        var cornerY = (int)startCorner / 2;
        int perMain, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            perMain = cellsX;
            // Only occupied columns count for alignment, so 2 children in a grid with room for 5
            // are aligned as a block 2 wide. The early return on n == 0 keeps the upper bounds at
            // 1 or more, as Math.Clamp requires.
            actualX = Math.Clamp(cellsX, 1, n);
            actualY = Math.Clamp(cellsY, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        else
        {
            perMain = cellsY;
            actualY = Math.Clamp(cellsY, 1, n);
            actualX = Math.Clamp(cellsX, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        var required = new Vector2(actualX * cellSize.X + (actualX - 1) * spacing.X, actualY * cellSize.Y + (actualY - 1) * spacing.Y);
        var start = new Vector2(StartOffset(0, required.X), StartOffset(1, required.Y));
        for (var i = 0; i < n; i++)
        {
            int px, py;
            if (startAxis == Axis.Horizontal) { px = i % perMain; py = i / perMain; }
            else { px = i / perMain; py = i % perMain; }
            // Mirrors the index within the occupied block: with 3 columns, the first child of an
            // UpperRight grid goes to column 2.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            if (axis == 0) Place(children[i], 0, start.X + (cellSize.X + spacing.X) * px, cellSize.X);
            else Place(children[i], 1, start.Y + (cellSize.Y + spacing.Y) * py, cellSize.Y);
        }
    }
}
