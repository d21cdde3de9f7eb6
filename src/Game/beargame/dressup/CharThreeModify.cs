/*
 * Swaps groups of objects as tabs change and applies the picked items. ClickTab in the base class
 * calls HideAll first and the tab's Init method after it, so each tab starts from the same layout:
 * head shown, toppings and hearts hidden. InitTopping and InitHeart then reveal their own group,
 * and the picks are stored per kind.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>Character 2's dress-up figure: eyes, wings, head pieces, toppings with their mouths, and hearts.</summary>
public class CharThreeModify : CharacterModify
{
    public RectTransform? rectSkin;
    public Image? imgEye1;
    public Image? imgEye2;
    public List<Sprite> lstSpriteEye = new();
    public List<GameObject> lstObjWings = new();
    public List<GameObject> lstObjHead = new();
    public GameObject? objHead;
    public GameObject? objPrTopping;
    public GameObject? objMouth;
    public List<GameObject> lstObjToppings = new();
    public List<GameObject> lstObjMouth = new();
    public GameObject? objHeart;
    public List<GameObject> lstObjHeart = new();

    /// <summary>
    /// The base would open the skin tab first, but this figure handles no skin items.
    /// </summary>
    protected override ACCENSORY FirstKind => ACCENSORY.EYE;

    /// <summary>
    /// Also undoes InitTopping: leaving the toppings tab brings the head back.
    /// </summary>
    public override void HideAll()
    {
        if (objHead != null) objHead.SetActive(true);
        if (objPrTopping != null) objPrTopping.SetActive(false);
        if (objHeart != null) objHeart.SetActive(false);
    }

    public override void InitEye(int index)
    {
        base.InitEye(index);
        ZoomEyes(rectSkin);
    }

    public override void InitWing(int index)
    {
        base.InitWing(index);
        ZoomWhole(rectSkin);
    }

    public override void InitHead(int index)
    {
        base.InitHead(index);
        // A milder zoom than the eyes get: scale 1.4 instead of 2.
        Zoom(rectSkin, new Vector2(0, -500), 1.4f);
    }

    public override void InitTopping(int index)
    {
        base.InitTopping(index);
        // The head gives way to the toppings while this tab is open. This has to follow HideAll,
        // which sets both the other way round.
        if (objHead != null) objHead.SetActive(false);
        if (objPrTopping != null) objPrTopping.SetActive(true);
        ZoomWhole(rectSkin);
    }

    public override void InitHeart(int index)
    {
        base.InitHeart(index);
        if (objHeart != null) objHeart.SetActive(true);
        ZoomWhole(rectSkin);
    }

    public override void OnClickInventoryEye(int index)
    {
        PickPair(ACCENSORY.EYE, imgEye1, imgEye2, lstSpriteEye, index);
    }

    public override void OnClickInventoryWing(int index)
    {
        // No guard against -1 here: with nothing stored, every wing is hidden and -1 is stored
        // again. Heads behave alike.
        PickShown(ACCENSORY.WINGS, lstObjWings, index);
    }

    public override void OnClickInventoryHead(int index)
    {
        PickShown(ACCENSORY.HEAD, lstObjHead, index);
    }

    /// <summary>
    /// Besides showing the topping alone, this picks its mouth: items 0 and 1 use mouth 0, items
    /// from 2 up use mouth 1. The separate objMouth is hidden once a topping is applied; -1 returns
    /// before any of that.
    /// </summary>
    public override void OnClickInventoryTopping(int index)
    {
        if (index < 0) return;
        OnlyShow(lstObjToppings, index);
        var wide = index >= 2;
        if (lstObjMouth.Count > 1 && lstObjMouth[1] != null) lstObjMouth[1].SetActive(wide);
        if (lstObjMouth.Count > 0 && lstObjMouth[0] != null) lstObjMouth[0].SetActive(!wide);
        if (objMouth != null) objMouth.SetActive(false);
        Store(ACCENSORY.TOPPING, index);
    }

    public override void OnClickInventoryHeart(int index)
    {
        // Unlike wings and heads, -1 leaves the hearts as they stand.
        if (index >= 0) PickShown(ACCENSORY.HEART, lstObjHeart, index);
    }

    public override void ClickTab(ACCENSORY kind) => base.ClickTab(kind);
}
