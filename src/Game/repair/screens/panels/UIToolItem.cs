using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>A cell of the tool panel: one tool skin, locked behind an ads badge or free.</summary>
public class UIToolItem : Behaviour
{
    public GameObject? goAds;
    public GameObject? goSelected;
    public GameObject? goHandTutorial;
    public Image? ImgIcon;
    public ToolSkinDataItem? data;
    public bool isLock;

    public bool IsLock => isLock;

    public void SetData(ToolSkinDataItem? data, bool isLock)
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
        if (goHandTutorial != null) goHandTutorial.SetActive(false);
        if (goSelected != null) goSelected.SetActive(false);
        if (data.Index == 0 && World.Preferences.GetInt(LockRecords.TutorToolKey, 0) == 1 && goHandTutorial != null)
            goHandTutorial.SetActive(true);
    }

    public void SetSelected(bool isSelect)
    {
        if (goSelected != null) goSelected.SetActive(isSelect);
        if (goHandTutorial != null) goHandTutorial.SetActive(false);
    }

    public void Unlock()
    {
        isLock = false;
        if (goAds != null) goAds.SetActive(false);
    }

    public int GetIndex() => data?.Index ?? 0;
}
