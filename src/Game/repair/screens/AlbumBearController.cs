using Game.BearGame;

namespace Game.Repair;

/// <summary>The Bear album view: the bear game's character preview draws the saved bear.</summary>
public class AlbumBearController : AlbumCharacterController
{
    public ItemHomeScreen? bearSkin;

    public override void ChangeSkin(AlbumCharacterItem item) => LoadSavedSkin();

    public void LoadSavedSkin()
    {
        var saved = SavedEntry(LevelType.Bear);
        if (saved == null)
        {
            GameObject.SetActive(false);
            return;
        }
        if (bearSkin != null) bearSkin.OnChangeSkin(saved);
    }
}
