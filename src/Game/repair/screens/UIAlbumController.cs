using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>
/// The album list: a cell for each saved album entry that can be in view. Only the cells the grid
/// shows are made and filled, so a profile of any length opens the album in the same time.
/// </summary>
public class UIAlbumController : Behaviour
{
    /// <summary>Cells shown when the grid gives no size to measure (a grid laid out by hand).</summary>
    public const int FallbackCellsInView = 12;

    public UIAlbumItem? cellItem;
    public List<UIAlbumItem> albumItemList = new();
    public GameObject? goEmptyContent;
    public GameObject? goEmptyItem;

    public override void Awake()
    {
        if (cellItem != null && cellItem.GameObject.ActiveSelf) cellItem.GameObject.SetActive(false);
    }

    public void LoadAlbum()
    {
        var entries = UiFeedback.Profile()?.albumDataList ?? new List<Game.Framework.AlbumDataItem>();
        if (goEmptyContent != null) goEmptyContent.SetActive(entries.Count == 0);
        albumItemList.RemoveAll(static c => c == null);
        var shown = Math.Min(entries.Count, CellsInView());
        while (albumItemList.Count < shown && cellItem != null)
        {
            var copy = Instantiate(cellItem.GameObject, cellItem.Transform.Parent);
            albumItemList.Add(copy.GetComponent<UIAlbumItem>()!);
        }
        for (var i = 0; i < albumItemList.Count; i++)
            albumItemList[i].SetData(i < shown ? entries[i] : null);
        if (goEmptyItem != null) goEmptyItem.Transform.SetAsLastSibling();
    }

    /// <summary>How many cells the grid holding the cells shows: its columns times the rows that begin inside it.</summary>
    public int CellsInView()
    {
        var parent = cellItem != null ? cellItem.Transform.Parent : null;
        var grid = parent != null ? parent.GetComponent<GridLayoutGroup>() : null;
        if (grid == null || parent is not RectTransform rt) return FallbackCellsInView;
        var size = rt.rect.Size;
        var pitch = grid.cellSize + grid.spacing;
        if (pitch.X <= 0 || pitch.Y <= 0 || size.X <= 0 || size.Y <= 0) return FallbackCellsInView;
        var columns = grid.constraint == GridLayoutGroup.Constraint.FixedColumnCount
            ? Math.Max(1, grid.constraintCount)
            : Math.Max(1, (int)((size.X - grid.padding.horizontal + grid.spacing.X) / pitch.X));
        var rows = Math.Max(1, (int)MathF.Ceiling((size.Y - grid.padding.vertical) / pitch.Y));
        return columns * rows;
    }
}
