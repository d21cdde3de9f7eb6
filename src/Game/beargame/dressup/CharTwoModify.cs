/*
 * Dresses a figure whose bodies are separate objects, toggled by index rather than given a new
 * sprite. Each Init method opens its bar through the base class and then zooms; each
 * OnClickInventory method applies a pick and stores it. Skin and ears are linked: while no ear
 * choice is stored, picking a body also sets the ear sprites. HideAll runs before each tab opens,
 * so the heart object shows only on its own tab.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>Character 1's dress-up figure: one body object per item, ears that follow the body until chosen, and every kind but toppings.</summary>
public class CharTwoModify : CharacterModify
{
    public RectTransform? rectSkin;
    public Image? imgSkin;
    /// <summary>
    /// Body objects by item index; only their active state changes.
    /// </summary>
    public List<Image> lstSpriteSkin = new();
    /// <summary>
    /// Ear sprites matching each body, with the same index as lstSpriteSkin.
    /// </summary>
    public List<Sprite> lstSpriteEarSkin = new();
    public Image? imgEar1;
    public Image? imgEar2;
    /// <summary>
    /// Ear sprites the player can pick, separate from the ones that match a body.
    /// </summary>
    public List<Sprite> lstSpriteEar = new();
    public Image? imgEye1;
    public Image? imgEye2;
    public List<Sprite> lstSpriteEye = new();
    public List<GameObject> lstObjWings = new();
    public List<GameObject> lstObjTies = new();
    public List<GameObject> lstObjHead = new();
    public GameObject? objHeart;
    public List<GameObject> lstObjHeart = new();

    public override void HideAll()
    {
        if (objHeart != null) objHeart.SetActive(false);
    }

    public override void InitSkin(int index)
    {
        base.InitSkin(index);
        ZoomWhole(rectSkin);
    }

    public override void InitEar(int index)
    {
        base.InitEar(index);
        // Slight zoom to 1.2, in place of the shared zooms used by the other tabs.
        Zoom(rectSkin, new Vector2(0, -260), 1.2f);
    }

    public override void InitEye(int index)
    {
        base.InitEye(index);
        ZoomEyes(rectSkin);
    }

    public override void InitTie(int index)
    {
        base.InitTie(index);
        ZoomTie(rectSkin);
    }

    public override void InitWing(int index)
    {
        base.InitWing(index);
        ZoomWhole(rectSkin);
    }

    public override void InitHead(int index)
    {
        base.InitHead(index);
        ZoomWhole(rectSkin);
    }

    public override void InitHeart(int index)
    {
        base.InitHeart(index);
        // Comes after HideAll in ClickTab, which has just hidden this object.
        if (objHeart != null) objHeart.SetActive(true);
        ZoomWhole(rectSkin);
    }

    public override void OnClickInventorySkin(int index)
    {
        // With -1 the loop would hide every body, so an unset choice returns first.
        if (index < 0) return;
        for (var k = 0; k < lstSpriteSkin.Count; k++)
            if (lstSpriteSkin[k] != null) lstSpriteSkin[k].GameObject.SetActive(k == index);
        // Until ears are chosen they match the body.
        if (Stored(ACCENSORY.EAR) < 0)
        {
            SetSprite(imgEar1, lstSpriteEarSkin, index);
            SetSprite(imgEar2, lstSpriteEarSkin, index);
        }
        Store(ACCENSORY.SKIN, index);
    }

    public override void OnClickInventoryEar(int index)
    {
        // PickPair ignores -1 and stores nothing, which keeps the ears following the body.
        PickPair(ACCENSORY.EAR, imgEar1, imgEar2, lstSpriteEar, index);
    }

    public override void OnClickInventoryEye(int index)
    {
        PickPair(ACCENSORY.EYE, imgEye1, imgEye2, lstSpriteEye, index);
    }

    public override void OnClickInventoryTie(int index)
    {
        // -1 would hide the ties, so it is stopped here; wings and heads let it through and end up
        // with none shown.
        if (index >= 0) PickShown(ACCENSORY.TIE, lstObjTies, index);
    }

    public override void OnClickInventoryWing(int index)
    {
        PickShown(ACCENSORY.WINGS, lstObjWings, index);
    }

    public override void OnClickInventoryHead(int index)
    {
        PickShown(ACCENSORY.HEAD, lstObjHead, index);
    }

    public override void OnClickInventoryHeart(int index)
    {
        if (index >= 0) PickShown(ACCENSORY.HEART, lstObjHeart, index);
    }

    public override void ClickTab(ACCENSORY kind) => base.ClickTab(kind);
}
