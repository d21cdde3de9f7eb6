/*
 * Applies item picks to the figure and zooms on the part whose tab is open. The base class drives
 * it: Start replays the stored choices through the OnClickInventory methods, then ClickTab calls
 * an Init method, which opens the bar and starts a zoom. Later picks come back through the same
 * OnClickInventory methods and are kept with Store.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>Character 0's dress-up figure: body, eyes and bow tie; each body sits the figure and its tie at its own height.</summary>
public class CharOneModify : CharacterModify
{
    public RectTransform? rectSkin;
    public RectTransform? rectTie;
    public Image? imgSkin;
    public List<Sprite> lstSpriteSkin = new();
    public Image? imgEye1;
    public Image? imgEye2;
    public List<Sprite> lstSpriteEye = new();
    public List<GameObject> lstObjTies = new();

    /// <summary>
    /// Body position for item 0 and for items from 3 up.
    /// </summary>
    public static readonly Vector2 DefaultSkinAt = new(0, -7.7f);

    public override void HideAll()
    {
    }

    public override void InitSkin(int index)
    {
        base.InitSkin(index);
        ZoomWhole(rectSkin);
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

    /// <summary>
    /// A stored -1 leaves the scene's body alone. Item 2, for example, puts the body at y 25 and
    /// the tie at y -15, while item 0 uses DefaultSkinAt and a tie at zero.
    /// </summary>
    public override void OnClickInventorySkin(int index)
    {
        if (index < 0) return;
        SetSprite(imgSkin, lstSpriteSkin, index, nativeSize: true);
        var (skinAt, tieAt) = index switch
        {
            1 => (new Vector2(0, 6), Vector2.Zero),
            2 => (new Vector2(0, 25), new Vector2(0, -15)),
            _ => (DefaultSkinAt, Vector2.Zero),
        };
        if (imgSkin != null) imgSkin.rectTransform.anchoredPosition = skinAt;
        if (rectTie != null) rectTie.anchoredPosition = tieAt;
        Store(ACCENSORY.SKIN, index);
    }

    public override void OnClickInventoryEye(int index)
    {
        PickPair(ACCENSORY.EYE, imgEye1, imgEye2, lstSpriteEye, index);
    }

    public override void OnClickInventoryTie(int index)
    {
        // PickShown would take -1 as "hide them all", so the guard keeps the scene's tie until one
        // is chosen.
        if (index >= 0) PickShown(ACCENSORY.TIE, lstObjTies, index);
    }

    public override void ClickTab(ACCENSORY kind) => base.ClickTab(kind);
}
