using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>The Orvik album view: shows one object per chosen hand, wing and logo, the second eye and the body colour.</summary>
public class AlbumOrvikController : AlbumCharacterController
{
    public List<GameObject> goWingList = new();
    public List<GameObject> goHandList = new();
    public List<GameObject> goLogoList = new();
    public List<Sprite> sprBodyColor = new();
    public Image? imgBodyColor;
    public GameObject? goLeftEye;

    public override void ChangeSkin(AlbumCharacterItem item)
    {
        var saved = SavedEntry(LevelType.Orvik);
        if (saved == null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        foreach (var skin in saved.skinList)
        {
            switch (skin.part)
            {
                case SkinPart.orvik_hand: ShowOnly(goHandList, skin.Index); break;
                case SkinPart.orvik_wing: ShowOnly(goWingList, skin.Index); break;
                case SkinPart.orvik_logo: ShowOnly(goLogoList, skin.Index); break;
                case SkinPart.orvik_eye:
                    if (goLeftEye != null) goLeftEye.SetActive(skin.Index != 0);
                    break;
                case SkinPart.orvik_color:
                    // A stored index outside the list keeps the body as it is.
                    if (imgBodyColor != null && skin.Index >= 0 && skin.Index < sprBodyColor.Count) imgBodyColor.sprite = sprBodyColor[skin.Index];
                    break;
            }
        }
    }

    /// <summary>Every object hidden, then the chosen one shown; an index outside the list shows none.</summary>
    private static void ShowOnly(List<GameObject> list, int index)
    {
        foreach (var go in list) if (go != null) go.SetActive(false);
        if (index >= 0 && index < list.Count && list[index] != null) list[index].SetActive(true);
    }
}
