using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>
/// The album list: a cell for each saved album entry that can be in view. Only the cells the viewport can
/// show (plus a row) are made; as the list scrolls they are handed the entries of the rows now in view,
/// and the grid's padding stands in for the rows above and below, so the list is as tall as all its
/// entries and a profile of any length opens the album in the same time.
/// </summary>
public class UIAlbumController : Behaviour
{
    /// <summary>Cells shown when the grid gives no size to measure (a grid laid out by hand).</summary>
    public const int FallbackCellsInView = 12;

    public UIAlbumItem? cellItem;
    public List<UIAlbumItem> albumItemList = new();
    public GameObject? goEmptyContent;
    public GameObject? goEmptyItem;
    /// <summary>The scroll view the cells move in; its viewport is what is measured for the cell count.</summary>
    public ScrollRect? scrollRect;

    [NonSerialized] private List<Game.Framework.AlbumDataItem> entries = new();
    [NonSerialized] private int cellsBound;
    [NonSerialized] private int firstRow = -1;
    [NonSerialized] private RectOffset? gridPadding;
    [NonSerialized] private bool listening;

    /// <summary>The first row of entries the cells show now.</summary>
    public int FirstRow => Math.Max(0, firstRow);

    public override void Awake()
    {
        if (cellItem != null && cellItem.GameObject.ActiveSelf) cellItem.GameObject.SetActive(false);
        Listen();
    }

    public void LoadAlbum()
    {
        Listen();
        entries = UiFeedback.Profile()?.albumDataList ?? new List<Game.Framework.AlbumDataItem>();
        if (goEmptyContent != null) goEmptyContent.SetActive(entries.Count == 0);
        albumItemList.RemoveAll(static c => c == null);
        cellsBound = Math.Min(entries.Count, CellsInView());
        while (albumItemList.Count < cellsBound && cellItem != null)
        {
            var copy = Instantiate(cellItem.GameObject, cellItem.Transform.Parent);
            albumItemList.Add(copy.GetComponent<UIAlbumItem>()!);
        }
        cellsBound = Math.Min(cellsBound, albumItemList.Count);
        if (goEmptyItem != null) goEmptyItem.Transform.SetAsLastSibling();
        Bind(FirstVisibleRow());
    }

    /// <summary>Rebinds the cells when the list has scrolled to another row.</summary>
    public void Refresh()
    {
        if (!IsActiveAndEnabled) return;
        var row = FirstVisibleRow();
        if (row != firstRow) Bind(row);
    }

    private void Listen()
    {
        if (listening) return;
        scrollRect ??= GetComponent<ScrollRect>();
        if (scrollRect == null) return;
        scrollRect.onValueChanged.AddListener(_ => Refresh());
        listening = true;
    }

    private void Bind(int row)
    {
        firstRow = row;
        var columns = Columns();
        var start = row * columns;
        for (var i = 0; i < albumItemList.Count; i++)
        {
            var index = start + i;
            albumItemList[i].SetData(i < cellsBound && index < entries.Count ? entries[index] : null);
        }
        // The filler closes the list after its last entry, so it is there only when the last rows are.
        var atEnd = start + cellsBound >= entries.Count;
        if (goEmptyItem != null && goEmptyItem.ActiveSelf != atEnd) goEmptyItem.SetActive(atEnd);
        PadGrid(row, columns, Math.Max(0, Math.Min(cellsBound, entries.Count - start)) + (atEnd && goEmptyItem != null ? 1 : 0));
    }

    /// <summary>Pads the grid above and below the cells' rows by the rows of entries they don't show.</summary>
    private void PadGrid(int row, int columns, int slotsShown)
    {
        var grid = Grid();
        if (grid == null) return;
        var pitch = grid.cellSize.Y + grid.spacing.Y;
        if (pitch <= 0) return;
        gridPadding ??= new RectOffset(grid.padding.left, grid.padding.right, grid.padding.top, grid.padding.bottom);
        var slots = entries.Count + (goEmptyItem != null ? 1 : 0);
        var rows = (slots + columns - 1) / columns;
        var rowsShown = (slotsShown + columns - 1) / columns;
        grid.padding.top = gridPadding.top + (int)MathF.Round(row * pitch);
        grid.padding.bottom = gridPadding.bottom + (int)MathF.Round(Math.Max(0, rows - row - rowsShown) * pitch);
    }

    /// <summary>The row at the viewport's top edge, kept so the cells still reach the last entry.</summary>
    private int FirstVisibleRow()
    {
        var grid = Grid();
        var view = scrollRect != null ? scrollRect.viewRect : null;
        if (grid == null || view == null || cellsBound == 0) return 0;
        var pitch = grid.cellSize.Y + grid.spacing.Y;
        if (pitch <= 0) return 0;
        var content = grid.rectTransform;
        var viewTop = view.GetWorldCorners()[1];
        var below = content.rect.YMax - content.InverseTransformPoint(viewTop).Y - (gridPadding ?? grid.padding).top;
        var row = (int)MathF.Floor(below / pitch);
        var columns = Columns();
        var last = Math.Max(0, (entries.Count - cellsBound + columns - 1) / columns);
        return Math.Clamp(row, 0, last);
    }

    /// <summary>
    /// How many cells the album makes: the columns times the rows the viewport can show at once, plus a row
    /// for the one scrolling in. Without a scroll view, the grid's own rectangle is what is shown.
    /// </summary>
    public int CellsInView()
    {
        var grid = Grid();
        if (grid == null) return FallbackCellsInView;
        var pitch = grid.cellSize + grid.spacing;
        var width = grid.rectTransform.rect.Width;
        var height = scrollRect != null && scrollRect.content == grid.rectTransform ? scrollRect.viewRect.rect.Height : grid.rectTransform.rect.Height;
        if (pitch.X <= 0 || pitch.Y <= 0 || width <= 0 || height <= 0) return FallbackCellsInView;
        var rows = Math.Max(1, (int)MathF.Ceiling(height / pitch.Y));
        if (scrollRect != null && scrollRect.content == grid.rectTransform) rows++;
        return Columns() * rows;
    }

    private int Columns()
    {
        var grid = Grid();
        if (grid == null) return 1;
        if (grid.constraint == GridLayoutGroup.Constraint.FixedColumnCount) return Math.Max(1, grid.constraintCount);
        var pitch = grid.cellSize.X + grid.spacing.X;
        var width = grid.rectTransform.rect.Width;
        return pitch <= 0 || width <= 0 ? 1 : Math.Max(1, (int)((width - grid.padding.horizontal + grid.spacing.X) / pitch));
    }

    private GridLayoutGroup? Grid()
    {
        var parent = cellItem != null ? cellItem.Transform.Parent : null;
        return parent != null ? parent.GetComponent<GridLayoutGroup>() : null;
    }
}
