/*
 * Base for panel cells: SetData shows an entry with its icon and lock badge, while subclasses say
 * where the icon and index come from.
 */
using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>A panel cell showing one catalog entry, free or locked behind an ads badge.</summary>
public abstract class UILockableCell<TData> : Behaviour where TData : class
{
    public GameObject? goAds;
    public GameObject? goSelected;
    public Image? ImgIcon;
    public TData? data;
    public bool isLock;

    public bool IsLock => isLock;

    protected abstract Sprite? IconOf(TData entry);

    protected abstract int IndexOf(TData entry);

    public virtual void SetData(TData? entry, bool isLock)
    {
        if (entry == null)
        {
            // Only the object is hidden; data and isLock keep the previous entry's values, so
            // check that a cell is active before reading them.
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        data = entry;
        if (ImgIcon != null) ImgIcon.sprite = IconOf(entry);
        this.isLock = isLock;
        if (goAds != null) goAds.SetActive(isLock);
    }

    public virtual void SetSelected(bool isSelect)
    {
        if (goSelected != null) goSelected.SetActive(isSelect);
    }

    public void Unlock()
    {
        isLock = false;
        if (goAds != null) goAds.SetActive(false);
    }

    /// <summary>
    /// An unfilled cell answers 0, the same as a cell holding the entry with index 0.
    /// </summary>
    public int GetIndex() => data != null ? IndexOf(data) : 0;
}
