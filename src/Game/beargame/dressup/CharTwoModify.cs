using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>Character 1's dress-up figure: one body object per item, ears that follow the body until chosen, and every kind but toppings.</summary>
public class CharTwoModify : CharacterModify
{
    public RectTransform? rectSkin;
    public Image? imgSkin;
    public List<Image> lstSpriteSkin = new();
    public List<Sprite> lstSpriteEarSkin = new();
    public Image? imgEar1;
    public Image? imgEar2;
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
        Zoom(rectSkin, Vector2.Zero, 1f);
    }

    public override void InitEar(int index)
    {
        base.InitEar(index);
        Zoom(rectSkin, new Vector2(0, -260), 1.2f);
    }

    public override void InitEye(int index)
    {
        base.InitEye(index);
        Zoom(rectSkin, new Vector2(0, -600), 2f);
    }

    public override void InitTie(int index)
    {
        base.InitTie(index);
        Zoom(rectSkin, new Vector2(0, 180), 2f);
    }

    public override void InitWing(int index)
    {
        base.InitWing(index);
        Zoom(rectSkin, Vector2.Zero, 1f);
    }

    public override void InitHead(int index)
    {
        base.InitHead(index);
        Zoom(rectSkin, Vector2.Zero, 1f);
    }

    public override void InitHeart(int index)
    {
        base.InitHeart(index);
        if (objHeart != null) objHeart.SetActive(true);
        Zoom(rectSkin, Vector2.Zero, 1f);
    }

    public override void OnClickInventorySkin(int index)
    {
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
        if (index < 0) return;
        SetSprite(imgEar1, lstSpriteEar, index);
        SetSprite(imgEar2, lstSpriteEar, index);
        Store(ACCENSORY.EAR, index);
    }

    public override void OnClickInventoryEye(int index)
    {
        if (index < 0) return;
        SetSprite(imgEye1, lstSpriteEye, index);
        SetSprite(imgEye2, lstSpriteEye, index);
        Store(ACCENSORY.EYE, index);
    }

    public override void OnClickInventoryTie(int index)
    {
        if (index < 0) return;
        OnlyShow(lstObjTies, index);
        Store(ACCENSORY.TIE, index);
    }

    public override void OnClickInventoryWing(int index)
    {
        OnlyShow(lstObjWings, index);
        Store(ACCENSORY.WINGS, index);
    }

    public override void OnClickInventoryHead(int index)
    {
        OnlyShow(lstObjHead, index);
        Store(ACCENSORY.HEAD, index);
    }

    public override void OnClickInventoryHeart(int index)
    {
        if (index < 0) return;
        OnlyShow(lstObjHeart, index);
        Store(ACCENSORY.HEART, index);
    }

    public override void ClickTab(ACCENSORY kind) => base.ClickTab(kind);
}
