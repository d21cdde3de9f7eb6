using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>One cell of the home screen's level list.</summary>
public class UILevelItem : Behaviour
{
    public Image? imgLevelIcon;
    public Text? txtLevel;
    /// <summary>The toy's name under the level's number.</summary>
    public Text? txtName;
    public GameObject? goLock;
    /// <summary>The screen the cell reports its press to (outside the cell, so every copy shares it).</summary>
    public ScreenHome? screenHome;
    public LevelDataItem? data;
    public bool isLock;

    public LevelDataItem? Data => data;
    public bool IsLock => isLock;

    public void SetData(LevelDataItem? levelData, bool isLock)
    {
        if (levelData == null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (goLock != null) goLock.SetActive(isLock);
        this.isLock = isLock;
        data = new LevelDataItem(levelData);
        if (imgLevelIcon != null)
        {
            imgLevelIcon.sprite = levelData.Icon;
            // Without an icon the cell shows its name only, not a blank square.
            imgLevelIcon.Enabled = levelData.Icon != null;
        }
        if (txtLevel != null) txtLevel.text = $"Level {levelData.Index + 1}";
        if (txtName != null) txtName.text = levelData.Name;
    }

    public void Unlock()
    {
        isLock = false;
        if (goLock != null) goLock.SetActive(false);
    }

    /// <summary>The cell button's handler.</summary>
    public void OnClick()
    {
        if (screenHome != null) screenHome.OnLevelItemClick(this);
    }
}
