using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>A cell of the skin panel: one character skin of a part.</summary>
public class UISkinItem : Behaviour
{
    public GameObject? goAds;
    public GameObject? goSelected;
    public Image? ImgIcon;
    public SkinData? data;
    public bool isLock;

    public SkinData? Data => data;
    public bool IsLock => isLock;

    public void SetData(SkinData? data, bool isLock)
    {
        if (data == null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        this.data = data;
        if (ImgIcon != null) ImgIcon.sprite = data.icon;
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
