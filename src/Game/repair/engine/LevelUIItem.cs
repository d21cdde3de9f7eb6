/*
 * LevelUIController passes null to cells beyond the level count, which hides them; Data then still
 * returns the last level shown.
 */
using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>A plain level cell.</summary>
public class LevelUIItem : Behaviour
{
    public Image? imgIcon;
    public LevelDataItem? data;

    public LevelDataItem? Data => data;

    public void SetData(LevelDataItem? data)
    {
        if (data == null)
        {
            GameObject.SetActive(false);
            return;
        }
        this.data = data;
        GameObject.SetActive(true);
    }
}
