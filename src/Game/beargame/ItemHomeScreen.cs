/*
 * Dresses a static picture of a bear from a saved album entry. OnChangeSkin walks the recorded
 * parts and, where the matching is... switch is on, uses the part's index to pick a sprite or an
 * object from that part's list. SetSprite and Show ignore an index outside their list, so
 * incomplete content leaves a piece unchanged instead of throwing.
 */
using System.Numerics;
using Game.Framework;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>
/// A still figure of one bear character made of UI images and objects. Applying an album entry draws
/// each recorded part whose switch is on; the figure's own visibility is never touched.
/// </summary>
public class ItemHomeScreen : Behaviour
{
    public GameObject? objSach;
    public int indexCharacter;

    public bool isSkin;
    public Image? imgSkin;
    public List<Sprite> lstSpriteSkin = new();
    /// <summary>
    /// Runs parallel to lstSpriteSkin: one skin index selects the body from that list and both ears
    /// from this one.
    /// </summary>
    public List<Sprite> lstSpriteEarSkin = new();

    public bool isEar;
    public Image? imgEar1;
    public Image? imgEar2;
    public List<Sprite> lstSpriteEar = new();

    public bool isEye;
    public Image? imgEye1;
    public Image? imgEye2;
    public List<Sprite> lstSpriteEye = new();

    public bool isWing;
    public List<GameObject> lstObjWings = new();

    public bool isTie;
    public RectTransform? rectTie;
    public List<GameObject> lstObjTies = new();

    public bool isHead;
    public List<GameObject> lstObjHead = new();

    public bool isTopping;
    public GameObject? mouth1;
    public GameObject? mouth2;

    public bool isHeart;
    public List<GameObject> lstObjHeart = new();

    /// <summary>
    /// Order in skinList matters: a bear_skin entry also sets the ears, so a bear_ear entry wins
    /// only when it comes later.
    /// </summary>
    public void OnChangeSkin(AlbumDataItem albumDataItem)
    {
        foreach (var skin in albumDataItem.skinList)
        {
            if (skin == null) continue;
            var i = skin.Index;
            switch (skin.part)
            {
                case SkinPart.bear_skin when isSkin: ApplySkin(i); break;
                case SkinPart.bear_ear when isEar:
                    SetSprite(imgEar1, lstSpriteEar, i);
                    SetSprite(imgEar2, lstSpriteEar, i);
                    break;
                case SkinPart.bear_eye when isEye:
                    SetSprite(imgEye1, lstSpriteEye, i);
                    SetSprite(imgEye2, lstSpriteEye, i);
                    break;
                case SkinPart.bear_wings when isWing: Show(lstObjWings, i); break;
                case SkinPart.bear_tie when isTie: Show(lstObjTies, i); break;
                case SkinPart.bear_head when isHead: Show(lstObjHead, i); break;
                case SkinPart.bear_heart when isHeart: Show(lstObjHeart, i); break;
                // Indices below 2 show the first mouth and the rest the second, so exactly one is
                // active when both are assigned.
                case SkinPart.bear_topping when isTopping:
                    if (mouth1 != null) mouth1.SetActive(i < 2);
                    if (mouth2 != null) mouth2.SetActive(i >= 2);
                    break;
            }
        }
    }

    private void ApplySkin(int i)
    {
        if (imgSkin != null && InRange(lstSpriteSkin, i))
        {
            imgSkin.sprite = lstSpriteSkin[i];
            // Resizes the image to the new sprite, since skins may differ in size.
            imgSkin.SetNativeSize();
        }
        SetSprite(imgEar1, lstSpriteEarSkin, i);
        SetSprite(imgEar2, lstSpriteEarSkin, i);
        // The placement below applies to character 0 alone: skin 2 sits at y 33, the others at
        // -7.7, and the tie returns to its anchor.
        if (indexCharacter != 0) return;
        if (imgSkin != null) imgSkin.rectTransform.anchoredPosition = i == 2 ? new Vector2(0, 33) : new Vector2(0, -7.7f);
        if (rectTie != null) rectTie.anchoredPosition = Vector2.Zero;
    }

    // An index outside a list is a content fault; the piece is left as it is rather than failing the frame.
    private static bool InRange<T>(List<T> list, int i) => i >= 0 && i < list.Count;

    private static void SetSprite(Image? img, List<Sprite> sprites, int i)
    {
        if (img != null && InRange(sprites, i)) img.sprite = sprites[i];
    }

    /// <summary>
    /// Only switches the chosen object on; its neighbours in the list keep their state.
    /// </summary>
    private static void Show(List<GameObject> objects, int i)
    {
        if (InRange(objects, i) && objects[i] != null) objects[i].SetActive(true);
    }
}
