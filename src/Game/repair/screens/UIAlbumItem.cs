using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>One album cell: the picture of a finished character, built once from its family's view.</summary>
public class UIAlbumItem : Behaviour
{
    public AlbumCharacterController? character;
    public GameObject? maskContent;
    /// <summary>The caption under the picture: the toy's name.</summary>
    public Platform.UI.Text? txtName;
    public AlbumDataItem? data;
    /// <summary>The screen the cell reports its press to.</summary>
    public ScreenHome? screenHome;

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
        if (item == null) return;
        if (character == null)
        {
            if (item.albumCharacterTemplate == null) return;
            var parent = maskContent != null ? maskContent.Transform : Transform;
            var view = Instantiate(item.albumCharacterTemplate, parent);
            character = view.GetComponent<AlbumCharacterController>();
            if (character == null) return;
        }
        character.ChangeSkin(item);
    }

    public void OnClick()
    {
        if (screenHome != null) screenHome.OnAlbumItemClick(this);
    }
}
