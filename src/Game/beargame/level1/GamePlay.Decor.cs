/*
 * Dresses the figure of level 1 after the repair, one decoration page at a time. The base class
 * calls InitDecor with a number that counts down: 3 offers skins, 2 eyes, 1 ties, and 0 or less
 * hands out the gift. Each page passes its own handler to OpenPage, which records the pick and
 * then calls the handler to change the picture.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.BearGame.Level1;

public partial class GamePlay
{
    public const float DecorZoomSeconds = 0.4f;

    public override void InitDecor(int dis)
    {
        base.InitDecor(dis);
        Show(objLevelView, false);
        Show(objSkin);
        var inventory = Inventory.instance;
        switch (dis)
        {
            case 3:
                OpenPage(inventory, 3, ACCENSORY.SKIN, OnSkin);
                break;
            case 2:
                // The bar opens only after the zoom. NextDecor has cleared isCanClickNext and
                // OpenPage sets it again, so a second press of Next during those 0.4 s does
                // nothing.
                ZoomSkin(new Vector2(0, -600), 2f, () => OpenPage(inventory, 2, ACCENSORY.EYE, OnEye));
                break;
            case 1:
                ZoomSkin(new Vector2(0, 180), 2f, () => OpenPage(inventory, 1, ACCENSORY.TIE, OnTie));
                break;
            default:
                // A page number above 3 also lands here and opens nothing.
                if (dis <= 0) Gift();
                break;
        }
    }

    private void ZoomSkin(Vector2 to, float scale, Action then)
    {
        if (rectSkin == null)
        {
            // With nothing to zoom, the page still has to open, or the decoration would stop here.
            then();
            return;
        }
        MoveStateDefault(rectSkin, rectSkin.anchoredPosition, to, rectSkin.LocalScale, new Vector3(scale, scale, 1f), DecorZoomSeconds, then);
    }

    /// <summary>Where the skin picture, the tie and the eyes sit for a skin: the third skin is cut taller.</summary>
    public static (Vector2 skin, Vector2 tie, Vector2 eye) SkinOffsets(int i) => i switch
    {
        0 => (new Vector2(0, -7.7f), Vector2.Zero, new Vector2(0, -5)),
        1 => (new Vector2(0, -7.7f), Vector2.Zero, new Vector2(0, -17.8f)),
        2 => (new Vector2(0, 25), new Vector2(0, -15), new Vector2(-6.2f, -5)),
        _ => (new Vector2(0, -7.7f), Vector2.Zero, new Vector2(-6.2f, -5)),
    };

    private void OnSkin(int i)
    {
        if (imgSkin != null && i >= 0 && i < lstSpriteSkin.Count)
        {
            imgSkin.sprite = lstSpriteSkin[i];
            imgSkin.SetNativeSize();
        }
        // Offsets are applied even when the index has no sprite; SkinOffsets then returns its
        // fallback row. They are absolute, so switching from skin 2 to skin 0 brings the tie from
        // -15 back to 0.
        var (skin, tie, eye) = SkinOffsets(i);
        if (imgSkin != null && imgSkin.Transform is RectTransform rt) rt.anchoredPosition = skin;
        if (rectTie != null) rectTie.anchoredPosition = tie;
        if (rectEye != null) rectEye.anchoredPosition = eye;
    }

    private void OnEye(int i)
    {
        if (i < 0 || i >= lstSpriteEye.Count) return;
        if (imgEye1 != null) imgEye1.sprite = lstSpriteEye[i];
        if (imgEye2 != null) imgEye2.sprite = lstSpriteEye[i];
    }

    private void OnTie(int i)
    {
        // Shows the chosen tie and hides the rest, so a new pick replaces the old one; an index
        // outside the list hides them all.
        for (var k = 0; k < lstObjTies.Count; k++) Show(lstObjTies[k], k == i);
    }
}
