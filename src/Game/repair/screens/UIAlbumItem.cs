using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>
/// One album cell: the picture of a finished character, built from its family's view. The list hands a
/// cell other entries as it scrolls, so a cell keeps the view of each family it has shown and shows the
/// one of its entry's family.
/// </summary>
public class UIAlbumItem : Behaviour
{
    public AlbumCharacterController? character;
    public GameObject? maskContent;
    /// <summary>The caption under the picture: the toy's name.</summary>
    public Platform.UI.Text? txtName;
    public AlbumDataItem? data;
    /// <summary>The screen the cell reports its press to.</summary>
    public ScreenHome? screenHome;

    [NonSerialized] private readonly Dictionary<LevelType, AlbumCharacterController> views = new();

    public void SetData(AlbumDataItem? albumData)
    {
        if (albumData == null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        data = albumData;
        if (txtName != null) txtName.text = UiFeedback.Levels().Alive()?.GetAllData().FirstOrDefault(l => l.levelType == albumData.levelType)?.Name ?? "";
        var manager = DataManager.Instance;
        var asset = manager == null ? null : manager.GetAsset<AlbumAsset>();
        var item = asset.Alive()?.GetData(albumData.levelType);
        if (item == null)
        {
            // No view for this family: the cell is shown without a picture.
            ShowView(null);
            return;
        }
        if (!views.TryGetValue(albumData.levelType, out var view) || view == null)
        {
            if (item.albumCharacterTemplate == null) { ShowView(null); return; }
            var parent = maskContent != null ? maskContent.Transform : Transform;
            view = Instantiate(item.albumCharacterTemplate, parent).GetComponent<AlbumCharacterController>();
            if (view == null) { ShowView(null); return; }
            views[albumData.levelType] = view;
        }
        ShowView(view);
        view.ChangeSkin(item);
    }

    /// <summary>Makes the view the cell's picture and hides its views of other families.</summary>
    private void ShowView(AlbumCharacterController? view)
    {
        foreach (var other in views.Values)
            if (other != null && other != view && other.GameObject.ActiveSelf) other.GameObject.SetActive(false);
        if (view != null && !view.GameObject.ActiveSelf) view.GameObject.SetActive(true);
        character = view;
    }

    public void OnClick()
    {
        if (screenHome != null) screenHome.OnAlbumItemClick(this);
    }
}
