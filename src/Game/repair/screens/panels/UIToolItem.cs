using Platform;

namespace Game.Repair;

/// <summary>A cell of the tool panel: one tool skin, locked behind an ads badge or free.</summary>
public class UIToolItem : UILockableCell<ToolSkinDataItem>
{
    public GameObject? goHandTutorial;

    protected override Sprite? IconOf(ToolSkinDataItem entry) => entry.Icon;

    protected override int IndexOf(ToolSkinDataItem entry) => entry.Index;

    public override void SetData(ToolSkinDataItem? entry, bool isLock)
    {
        base.SetData(entry, isLock);
        if (entry == null) return;
        if (goHandTutorial != null) goHandTutorial.SetActive(false);
        if (goSelected != null) goSelected.SetActive(false);
        // The hint points at the free first skin while the tool-panel tutorial is on.
        if (entry.Index == 0 && World.Preferences.GetInt(LockRecords.TutorToolKey, 0) == 1 && goHandTutorial != null)
            goHandTutorial.SetActive(true);
    }

    public override void SetSelected(bool isSelect)
    {
        base.SetSelected(isSelect);
        if (goHandTutorial != null) goHandTutorial.SetActive(false);
    }
}
