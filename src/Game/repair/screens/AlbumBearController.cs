using Game.BearGame;
using Platform;

namespace Game.Repair;

/// <summary>The Bear album view: the bear game's character preview draws the saved bear.</summary>
public class AlbumBearController : AlbumCharacterController
{
    public ItemHomeScreen? bearSkin;
    /// <summary>The plain bear drawn until the bear game has dressed one; hidden once it has.</summary>
    public GameObject? goPlainBear;

    public override void ChangeSkin(AlbumCharacterItem item) => LoadSavedSkin();

    public void LoadSavedSkin()
    {
        var saved = SavedEntry(LevelType.Bear);
        if (saved == null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (goPlainBear != null) goPlainBear.SetActive(false);
        if (bearSkin != null) bearSkin.OnChangeSkin(saved);
    }
}
