using Platform;

namespace Game.Repair;

/// <summary>The album list: one cell per saved album entry.</summary>
public class UIAlbumController : Behaviour
{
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
        while (albumItemList.Count < entries.Count && cellItem != null)
        {
            var copy = Instantiate(cellItem.GameObject, cellItem.Transform.Parent);
            albumItemList.Add(copy.GetComponent<UIAlbumItem>()!);
        }
        for (var i = 0; i < albumItemList.Count; i++)
            albumItemList[i].SetData(i < entries.Count ? entries[i] : null);
        if (goEmptyItem != null) goEmptyItem.Transform.SetAsLastSibling();
    }
}
