/*
 * Turns a press on a tool, skin or step item cell into a selection that is passed to the level
 * controller. An unlocked cell is selected at once; a locked one goes through ShowReward, whose
 * continuation unlocks it, then selects it. Tool and skin unlocks are also written to the
 * profile's lock records, while step items are unlocked on the cell alone.
 */
using Game.Framework;
using Game.Services;
using Platform;

namespace Game.Repair;

/// <summary>Presses on the cells of the three panels, with the rewarded unlocks of locked cells.</summary>
public partial class ScreenInGame
{
    public const string RewardLogLine = "TODO show reward ads here";

    public void OnToolItemClick(UIToolItem? item)
    {
        RepairFeedback.HapticMedium(World);
        RepairFeedback.Sound(World, AudioType.Select_Item);
        if (item == null || !item.GameObject.ActiveInHierarchy) return;
        if (item.IsLock)
        {
            World.Log.Error(RewardLogLine);
            // Read at the press, so the record looked up after the ad belongs to the panel the
            // cell was pressed in.
            var type = uiToolSelect != null ? uiToolSelect.type : ToolTypeEnum.none;
            ShowReward(() =>
            {
                item.Unlock();
                var user = RepairFeedback.Profile(World);
                // Family can be read this late because the guard in ShowReward has checked that
                // the level is still the same. With no matching record the cell is unlocked but
                // nothing is saved.
                var record = user != null ? LockRecords.FindTool(user.dataSave, Family, type) : null;
                if (record != null && item.data != null)
                {
                    LockRecords.Unlock(record.IndexList, record.IsLockList, item.data.Index);
                    user!.SaveData();
                }
                SelectTool(item);
            });
            return;
        }
        SelectTool(item);
    }

    private void SelectTool(UIToolItem item)
    {
        // Clearing the whole panel first leaves the pressed cell as the single selection.
        if (uiToolSelect != null) uiToolSelect.UnselectAll();
        item.SetSelected(true);
        if (levelController != null && uiToolSelect != null) levelController.HandleChangeTool(uiToolSelect.type, item.GetIndex());
        callbackClickTool?.Invoke();
    }

    public void OnSkinItemClick(UISkinItem? item)
    {
        RepairFeedback.HapticMedium(World);
        if (item == null || !item.GameObject.ActiveInHierarchy) return;
        if (item.IsLock)
        {
            World.Log.Error(RewardLogLine);
            var part = uiSkinSelect != null ? uiSkinSelect.type : SkinPart.body;
            ShowReward(() =>
            {
                item.Unlock();
                var user = RepairFeedback.Profile(World);
                var record = user != null ? LockRecords.FindSkin(user.dataSave, Family, part) : null;
                if (record != null && item.Data != null)
                {
                    LockRecords.Unlock(record.IndexList, record.IsLockList, item.Data.Index);
                    user!.SaveData();
                }
                SelectSkin(item);
            });
        }
        else SelectSkin(item);
        // Runs for a locked cell too, without waiting for the reward.
        SetActive(goCloseBannerSkin, true);
    }

    private void SelectSkin(UISkinItem item)
    {
        if (uiSkinSelect != null) uiSkinSelect.UnselectAll();
        SetActive(item.goSelected, true);
        if (levelController != null && uiSkinSelect != null) levelController.HandleChangeSkin(uiSkinSelect.type, item.GetIndex());
    }

    public void OnItemStepAdsClick(UIItemAds? item)
    {
        RepairFeedback.HapticMedium(World);
        RepairFeedback.Sound(World, AudioType.Select_Item);
        if (item == null || !item.GameObject.ActiveInHierarchy) return;
        if (item.IsLock)
        {
            World.Log.Error(RewardLogLine);
            ShowReward(() =>
            {
                item.Unlock();
                SelectItem(item);
            });
            return;
        }
        SelectItem(item);
    }

    private void SelectItem(UIItemAds item)
    {
        if (uiItemSelect != null) uiItemSelect.UnselectAll();
        SetActive(item.goSelected, true);
        if (levelController != null) levelController.HandleItemAdsStep();
    }

    /// <summary>
    /// Falls back to Tobrin while no level data is set, so the lock lookups still have a family to
    /// search.
    /// </summary>
    private LevelType Family => levelData?.levelType ?? LevelType.Tobrin;

    /// <summary>
    /// A rewarded ad whose continuation runs only while the panel it came from is still open on the
    /// same step of the same level: a reward that arrives later (a pending continuation handed on by a
    /// later ad) does nothing.
    /// </summary>
    private void ShowReward(Action continuation)
    {
        // These three values identify the panel opening, level and step at the press; Guarded
        // compares them with the current ones when the reward arrives.
        var session = panelSession;
        var level = levelController;
        var step = level != null ? level.CurrentStep : null;
        void Guarded()
        {
            // The first test covers this screen having been destroyed meanwhile, the second a
            // panel closed or opened anew.
            if (!this || session != panelSession || !isShowItemCell) return;
            if (level == null || level != levelController || level.CurrentStep != step) return;
            continuation();
        }
        // Without an ads manager the continuation does not run, so the cell stays locked.
        if (AdsManager.instance != null) AdsManager.instance.ShowRewardVideo(Guarded, "");
    }
}
