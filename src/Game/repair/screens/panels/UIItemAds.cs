using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>A cell of the item panel: one item of the family, locked at every opening.</summary>
public class UIItemAds : Behaviour
{
    public GameObject? goAds;
    public GameObject? goSelected;
    public Image? ImgIcon;
    public ItemAdsData? data;
    public bool isLock;

    public bool IsLock => isLock;

    public void SetData(ItemAdsData? data, bool isLock)
    {
        if (data == null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        this.data = data;
        if (ImgIcon != null) ImgIcon.sprite = data.Icon;
        this.isLock = isLock;
        if (goAds != null) goAds.SetActive(isLock);
    }

    public void SetSelected(bool isSelect)
    {
        if (goSelected != null) goSelected.SetActive(isSelect);
    }

    public void Unlock()
    {
        isLock = false;
        if (goAds != null) goAds.SetActive(false);
    }

    public int GetIndex() => data?.Index ?? 0;
}
