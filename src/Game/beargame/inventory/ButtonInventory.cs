using System.Numerics;
using Game.Framework;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>A slot's three looks: normal, ad-locked (only where it has a badge) and selected. Keeps its press feedback.</summary>
public class ButtonInventory : ButtonEffect
{
    public GameObject? objAds;
    public Image? img;
    public Sprite? spriteNormal;
    public Sprite? spriteAds;
    public Sprite? spriteSelected;

    public void Init(bool isAds, bool isSelected)
    {
        if (objAds != null) objAds.SetActive(false);
        if (isAds && objAds != null)
        {
            Look(spriteAds);
            objAds.SetActive(true);
        }
        else if (isSelected)
        {
            Look(spriteSelected);
        }
        else
        {
            Look(spriteNormal);
        }
    }

    public void Unselect() => Look(spriteNormal);

    /// <summary>Takes the image from the first child and the badge from that child's second child.</summary>
    public void SetUpBase()
    {
        if (Transform.ChildCount == 0) return;
        var first = Transform.GetChild(0);
        if (img == null) img = first.GetComponent<Image>();
        objAds = first.ChildCount > 1 ? first.GetChild(1).GameObject : null;
    }

    /// <summary>Whether the slot shows its ad look now.</summary>
    public bool ShowsAd => objAds != null && objAds.ActiveSelf;

    public bool ShowsSelected => img != null && img.sprite == spriteSelected && !ShowsAd;

    private void Look(Sprite? sprite)
    {
        if (img == null) return;
        img.sprite = sprite;
        img.rectTransform.LocalPosition = Vector3.Zero;
    }
}
