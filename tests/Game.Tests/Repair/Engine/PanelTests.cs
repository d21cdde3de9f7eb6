/*
 * Exercises the tool, skin and item panels of the in-game screen, from opening through picking to
 * closing. A test plays a level on a LevelRig first, because the panels take their content from
 * the level's family and report picks back to that level. Opening a panel fills its cells from the
 * catalog, and the tool and skin panels also create or mend a lock record in the saved profile.
 * Clicking a locked cell goes through a reward before the cell unlocks. Closing takes time, so
 * tests run the host before they look at isShowItemCell or at the step.
 */
using Game.Framework;
using Game.Repair;
using Game.Tests.Services;
using Platform;

namespace Game.Tests.Repair.Engine;

public class PanelTests
{
    /// <summary>
    /// Looks up the plier record of one level family, or gives null when that family has none,
    /// which AssertLists then reports as a failure.
    /// </summary>
    private static CachedToolDataItem? ToolRecord(DataSaveUser save, LevelType family)
        => save.cachedToolData.cachedToolDataList.Find(r => r.levelType == family && r.Type == ToolTypeEnum.plier);

    /// <summary>
    /// The two lists run in parallel: the lock at a position belongs to the skin index at the same
    /// position. Order therefore matters in the expected arrays.
    /// </summary>
    private static void AssertLists(CachedToolDataItem? r, int[] indices, bool[] locks)
    {
        Assert.NotNull(r);
        Assert.Equal(indices, r!.IndexList);
        Assert.Equal(locks, r.IsLockList);
    }

    /// <summary>
    /// With no stored record, opening writes one in which index 0 is free and the other skins are
    /// locked. The hand hint goes to the free cell only, and the tutorial counter moves to 1.
    /// </summary>
    [Fact]
    public void The_first_tool_panel_opening_records_new_skins_locked_and_hints_the_free_cell()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        rig.Play(LevelRig.Template<ChoiceLevelController>(2));
        var level = (ChoiceLevelController)rig.Level;

        rig.Screen.ShowToolPanel(ToolTypeEnum.plier, 0);

        Assert.True(rig.Screen.isShowItemCell);
        AssertLists(ToolRecord(rig.Stored, LevelType.Tobrin), new[] { 0, 1, 2 }, new[] { false, true, true });
        var cells = rig.Screen.uiToolSelect!.toolItemList;
        Assert.Equal(new[] { false, true, true }, cells.Select(c => c.IsLock));
        Assert.Equal(new[] { false, true, true }, cells.Select(c => c.goAds!.ActiveSelf));
        Assert.Equal(new[] { true, false, false }, cells.Select(c => c.goHandTutorial!.ActiveSelf));
        // Opening the panel already hands tool 0 to the level, before any cell is clicked. Later
        // tests count this entry as the first one in tools.
        Assert.Equal(new[] { (ToolTypeEnum.plier, 0) }, level.tools);
        Assert.Equal(1, host.World.Preferences.GetInt(LockRecords.TutorToolKey));
    }

    [Fact]
    public void The_tool_banner_grows_with_its_title_from_550_wide_and_closing_clears_the_flag()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        rig.Play(2);
        rig.Screen.ShowToolPanel(ToolTypeEnum.plier, 0);
        var banner = rig.Screen.bannerToolUI!;
        // Width and title are sampled together on 70 frames, so the title has to switch exactly at
        // the threshold width and not merely be visible at the end.
        var seen = new List<(float width, bool title)>();
        for (var i = 0; i < 70; i++)
        {
            host.Step();
            seen.Add((banner.sizeDelta.X, rig.Screen.goTitleBannerTool!.ActiveSelf));
        }
        Assert.All(seen, s => Assert.Equal(s.width >= ScreenInGame.TitleShownFromWidth, s.title));
        // The width passes 970 before it settles there, so the growth overshoots its final value.
        Assert.Contains(seen, s => s.width > 970f);
        Assert.Equal(970f, banner.sizeDelta.X, 2);
        Assert.False(rig.Active(rig.Screen.goCloseBannerTool));

        rig.Screen.ShowBtnCloseBannerTool();
        Assert.True(rig.Active(rig.Screen.goCloseBannerToolTutorial));
        rig.Screen.OnBtnCloseToolClick();
        // The flag is still set 0.2 s after the click and cleared by 0.4 s, because it drops when
        // the closing movement ends and not when the button is pressed.
        host.RunSeconds(0.2f);
        Assert.True(rig.Screen.isShowItemCell);
        host.RunSeconds(0.2f);
        Assert.False(rig.Screen.isShowItemCell);
        Assert.False(rig.Screen.uiToolSelect!.GameObject.ActiveSelf);
        // Closing the tool panel reports nothing to the step, whereas closing the skin panel
        // raises this count to 1.
        Assert.Equal(0, rig.Step<RecordingStep>(0).conditions);

        // Every later opening raises the counter past 1: no more hints.
        rig.Screen.ShowToolPanel(ToolTypeEnum.plier, 0);
        Assert.All(rig.Screen.uiToolSelect.toolItemList, c => Assert.False(c.goHandTutorial!.ActiveSelf));
    }

    /// <summary>
    /// Lock records are kept per level family. The stored Tobrin record must come through an unlock
    /// in an Orvik level unchanged, while Orvik gets its own record, ending as free, locked, free
    /// after cell 2 is unlocked.
    /// </summary>
    [Fact]
    public void A_locked_tool_cell_unlocks_for_its_family_after_the_reward_and_is_picked()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        rig.Save.cachedToolData.cachedToolDataList.Add(new CachedToolDataItem
        {
            levelType = LevelType.Tobrin, Type = ToolTypeEnum.plier, IndexList = new List<int> { 1, 2 }, IsLockList = new List<bool> { true, true },
        });
        rig.Play(LevelRig.Template<ChoiceLevelController>(2), LevelType.Orvik);
        var level = (ChoiceLevelController)rig.Level;
        var picks = 0;
        rig.Screen.callbackClickTool = () => picks++;
        rig.Screen.ShowToolPanel(ToolTypeEnum.plier, 0);
        var cells = rig.Screen.uiToolSelect!.toolItemList;

        // Cell 2 is locked and cell 0 is free. No ad is pending in this rig, so the reward is
        // granted inside the click and no frame has to run before the checks.
        rig.Screen.OnToolItemClick(cells[2]);
        rig.Screen.OnToolItemClick(cells[0]);

        Assert.False(cells[2].IsLock);
        Assert.False(cells[2].goAds!.ActiveSelf);
        Assert.Equal(new[] { true, false, false }, cells.Select(c => c.goSelected!.ActiveSelf));
        // The first entry comes from opening the panel and the next two from the clicks. The click
        // callback does not fire for the opening, which is why picks is 2 and not 3.
        Assert.Equal(new[] { (ToolTypeEnum.plier, 0), (ToolTypeEnum.plier, 2), (ToolTypeEnum.plier, 0) }, level.tools);
        Assert.Equal(2, picks);
        Assert.True(host.World.Log.Contains(ScreenInGame.RewardLogLine));
        var stored = rig.Stored;
        AssertLists(ToolRecord(stored, LevelType.Orvik), new[] { 0, 1, 2 }, new[] { false, true, false });
        AssertLists(ToolRecord(stored, LevelType.Tobrin), new[] { 1, 2 }, new[] { true, true });
    }

    /// <summary>
    /// With the ad services running, the reward arrives some time after the click. It counts only
    /// if the panel that asked for it is still open, so here the cell, the level and the stored
    /// record keep their state.
    /// </summary>
    [Fact]
    public void A_reward_that_arrives_after_its_panel_closed_unlocks_nothing()
    {
        using var services = new ServiceRig();
        var rig = new LevelRig(services.Host);
        rig.Play(LevelRig.Template<ChoiceLevelController>(2));
        rig.Screen.ShowToolPanel(ToolTypeEnum.plier, 0);
        var cell = rig.Screen.uiToolSelect!.toolItemList[1];

        rig.Screen.OnToolItemClick(cell);
        Assert.NotNull(services.Screen.Current);
        rig.Screen.OnBtnCloseToolClick();
        services.Run(0.5f);
        services.FinishAd();
        services.Run(0.5f);

        Assert.True(cell.IsLock);
        // The first entry is the pick made by opening the panel, so it is skipped. Nothing may
        // follow it.
        Assert.Empty(((ChoiceLevelController)rig.Level).tools.Skip(1));
        Assert.True(ToolRecord(rig.Stored, LevelType.Tobrin)!.IsLockList[1]);
    }

    /// <summary>
    /// The counterpart of the late reward: the panel stays open while the ad runs, so the same
    /// click unlocks both the cell and its entry in the stored record.
    /// </summary>
    [Fact]
    public void A_reward_that_arrives_on_the_same_open_panel_unlocks_the_cell()
    {
        using var services = new ServiceRig();
        var rig = new LevelRig(services.Host);
        rig.Play(LevelRig.Template<ChoiceLevelController>(2));
        rig.Screen.ShowToolPanel(ToolTypeEnum.plier, 0);
        var cell = rig.Screen.uiToolSelect!.toolItemList[1];
        rig.Screen.OnToolItemClick(cell);
        services.FinishAd();
        services.Run(0.5f);
        Assert.False(cell.IsLock);
        Assert.False(ToolRecord(rig.Stored, LevelType.Tobrin)!.IsLockList[1]);
    }

    /// <summary>
    /// A panel that finds nothing to show must not leave isShowItemCell set, or the hand tutorial
    /// would be held back. The callback count of 1 shows that the hand still ran.
    /// </summary>
    [Fact]
    public void A_panel_without_a_catalog_entry_stays_hidden_and_leaves_the_hand_free()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        var level = rig.Play(2, LevelType.Bear);
        var shown = 0;

        rig.Screen.ShowToolPanel(ToolTypeEnum.none, 0);
        rig.Screen.ShowSkinPanel(SkinPart.orvik_color, 0);
        rig.Screen.ShowItemStepAds();
        var from = new GameObject("From").Transform;
        level.ShowHandTutorial(from, from, 1f, () => shown++);
        host.RunFrames(3);

        Assert.False(rig.Screen.isShowItemCell);
        Assert.False(rig.Screen.uiToolSelect!.GameObject.ActiveSelf);
        Assert.False(rig.Screen.uiSkinSelect!.GameObject.ActiveSelf);
        Assert.Equal(1, shown);
        // The tool record made before the catalog was asked stays in the profile.
        Assert.Contains(rig.Save.cachedToolData.cachedToolDataList, r => r.Type == ToolTypeEnum.none);
    }

    /// <summary>
    /// Columns are the stored indices, the stored locks, and both lists after repair. Row one has
    /// too few locks, so the missing ones become locked. Row two drops the surplus locks and
    /// appends the missing index 1 as locked. In row three the second 2 goes together with its
    /// lock, the unknown index 7 stays with its own, and 1 is appended. Row four starts from
    /// nothing, so index 0 is added free and the others locked.
    /// </summary>
    public static TheoryData<int[], bool[], int[], bool[]> BrokenLockLists => new()
    {
        { new[] { 0, 1, 2 }, new[] { false }, new[] { 0, 1, 2 }, new[] { false, true, true } },
        { new[] { 0, 2 }, new[] { false, false, true, true }, new[] { 0, 2, 1 }, new[] { false, false, true } },
        { new[] { 2, 0, 2, 7 }, new[] { false, true, true, false }, new[] { 2, 0, 7, 1 }, new[] { false, true, false, true } },
        { new int[0], new[] { true }, new[] { 0, 1, 2 }, new[] { false, true, true } },
    };

    [Theory]
    [MemberData(nameof(BrokenLockLists))]
    public void Stored_lock_lists_that_disagree_are_repaired_when_the_panel_opens(int[] indices, bool[] locks, int[] wantIndices, bool[] wantLocks)
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        rig.Save.cachedToolData.cachedToolDataList.Add(new CachedToolDataItem
        {
            levelType = LevelType.Tobrin, Type = ToolTypeEnum.plier, IndexList = indices.ToList(), IsLockList = locks.ToList(),
        });
        rig.Play(2);
        rig.Screen.ShowToolPanel(ToolTypeEnum.plier, 0);

        AssertLists(ToolRecord(rig.Stored, LevelType.Tobrin), wantIndices, wantLocks);
        var cells = rig.Screen.uiToolSelect!.toolItemList;
        // Locks are looked up by skin index because a repaired record need not follow catalog
        // order. In row three index 0 sits at position 1 and is locked, so the first cell has to
        // be locked.
        Assert.Equal(new[] { 0, 1, 2 }.Select(i => LockRecords.IsLocked(wantIndices.ToList(), wantLocks.ToList(), i)), cells.Select(c => c.IsLock));
    }

    /// <summary>
    /// Cells are reused between openings. Hammer is given five skins and plier has three, so after
    /// hammer and then plier five cells exist, of which the last two are switched off.
    /// </summary>
    [Fact]
    public void Cells_only_grow_and_those_beyond_the_catalog_are_hidden()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        rig.Play(2);
        var hammer = rig.Data.GetAsset<ToolAsset>()!.GetData(ToolTypeEnum.hammer)!;
        hammer.SkinList.RemoveAll(s => s.Index > 0);
        for (var i = 1; i < 5; i++) hammer.SkinList.Add(new ToolSkinDataItem { Index = i });
        rig.Screen.ShowToolPanel(ToolTypeEnum.hammer, 0);
        rig.Screen.ShowToolPanel(ToolTypeEnum.plier, 0);
        var cells = rig.Screen.uiToolSelect!.toolItemList;
        Assert.Equal(5, cells.Count);
        Assert.Equal(new[] { true, true, true, false, false }, cells.Select(c => c.GameObject.ActiveSelf));
        // The cell that serves as the pattern for the others stays hidden and is not counted in
        // the list.
        Assert.False(rig.Screen.uiToolSelect.cellItem!.GameObject.ActiveSelf);
        Assert.Equal(new[] { 0, 1, 2 }, cells.Take(3).Select(c => c.GetIndex()));
    }

    /// <summary>
    /// Replaces the Tobrin hat skins with indices 0, 2 and 4, creating the family entry if the
    /// catalog lacks it. The gaps make a mix-up of cell position and skin index visible: the cell
    /// at position 1 carries index 2.
    /// </summary>
    private static void AddHatSkins(LevelRig rig)
    {
        var skins = rig.Data.GetAsset<SkinAsset>()!;
        var tobrin = skins.GetData(LevelType.Tobrin);
        if (tobrin == null) skins.dataList.Add(tobrin = new SkinDataItem { levelType = LevelType.Tobrin });
        tobrin.SkinList.RemoveAll(s => s.part == SkinPart.hat);
        tobrin.SkinList.Add(new SkinItem
        {
            part = SkinPart.hat,
            skinDatas = { new SkinData { Index = 0, isLock = true }, new SkinData { Index = 2, isLock = false }, new SkinData { Index = 4, isLock = true } },
        });
    }

    [Fact]
    public void The_skin_panel_takes_catalog_locks_marks_this_runs_choice_and_tells_the_step_when_closed()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        AddHatSkins(rig);
        var level = (ChoiceLevelController)rig.Play(LevelRig.Template<ChoiceLevelController>(2));
        // The choice is made before the panel opens, so the panel has to mark index 4, the third
        // cell, although it is opened with 0.
        level.SetDataSkinPart(SkinPart.hat, 4);

        rig.Screen.ShowSkinPanel(SkinPart.hat, 0);
        var cells = rig.Screen.uiSkinSelect!.skinItemList;
        var record = rig.Stored.cachedSkinData.cachedSkinDataList.Single(r => r.part == SkinPart.hat);
        Assert.Equal(new[] { 0, 2, 4 }, record.IndexList);
        // Index 0 is free although the catalog marks it locked. The other two take the catalog's
        // value, unlike tools, where a new skin other than 0 starts locked.
        Assert.Equal(new[] { false, false, true }, record.IsLockList);
        Assert.Equal(new[] { false, false, true }, cells.Select(c => c.goSelected!.ActiveSelf));
        // With a choice already made the close button comes by itself, absent at opening and
        // present after 1.1 s.
        Assert.False(rig.Active(rig.Screen.goCloseBannerSkin));
        host.RunSeconds(1.1f);
        Assert.True(rig.Active(rig.Screen.goCloseBannerSkin));

        rig.Screen.OnSkinItemClick(cells[1]);
        // Only the click is recorded. Opening the skin panel does not pick anything for the level,
        // as opening the tool panel does.
        Assert.Equal(new[] { (SkinPart.hat, 2) }, level.skins);
        Assert.Equal(new[] { false, true, false }, cells.Select(c => c.goSelected!.ActiveSelf));
        rig.Screen.OnBtnCloseSkinClick();
        host.RunSeconds(0.4f);
        Assert.False(rig.Screen.isShowItemCell);
        Assert.Equal(1, rig.Step<RecordingStep>(0).conditions);
    }

    /// <summary>
    /// Without an earlier choice, waiting does not bring the close button. The player has to press
    /// a skin first, and the button then appears within that same click.
    /// </summary>
    [Fact]
    public void A_skin_part_with_no_choice_yet_shows_its_close_button_with_the_first_press()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        AddHatSkins(rig);
        rig.Play(2);
        rig.Screen.ShowSkinPanel(SkinPart.hat, 0);
        host.RunSeconds(1.1f);
        Assert.False(rig.Active(rig.Screen.goCloseBannerSkin));
        // This is the skin at index 4, which starts locked, so the press also goes through the
        // reward and unlocks it.
        rig.Screen.OnSkinItemClick(rig.Screen.uiSkinSelect!.skinItemList[2]);
        Assert.True(rig.Active(rig.Screen.goCloseBannerSkin));
        Assert.False(rig.Screen.uiSkinSelect.skinItemList[2].IsLock);
    }

    /// <summary>
    /// Any entry the family already has is removed first, so the panel shows exactly these two
    /// items in this order.
    /// </summary>
    private static void AddItems(LevelRig rig, LevelType family)
    {
        var items = rig.Data.GetAsset<ItemStepAsset>()!;
        items.dataList.RemoveAll(d => d.levelType == family);
        items.dataList.Add(new ItemStepData { levelType = family, itemAds = { new ItemAdsData { Index = 0, Name = "eye" }, new ItemAdsData { Index = 1, Name = "bow" } } });
    }

    [Fact]
    public void Item_cells_are_locked_at_every_opening_and_a_pick_closes_the_panel()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        AddItems(rig, LevelType.Tobrin);
        rig.Play(2);
        // The first round unlocks cell 0 and the second opening must show it locked again, because
        // item locks are not remembered. Each round picks a different cell.
        for (var opening = 0; opening < 2; opening++)
        {
            rig.Screen.ShowItemStepAds();
            var cells = rig.Screen.uiItemSelect!.ItemList;
            Assert.Equal(new[] { true, true }, cells.Select(c => c.IsLock));
            host.RunSeconds(1.1f);
            Assert.True(rig.Active(rig.Screen.goCloseBannerItemStep));
            rig.Screen.OnItemStepAdsClick(cells[opening]);
            Assert.False(cells[opening].IsLock);
            host.RunSeconds(0.4f);
            Assert.False(rig.Screen.isShowItemCell);
            Assert.False(rig.Screen.uiItemSelect.GameObject.ActiveSelf);
        }
        Assert.Equal(2, host.World.Log.Entries.Count(e => e.Message == "hide"));
        // A pick closes the panel but leaves the step unfinished. Only the close button ends it.
        Assert.False(rig.Step<RecordingStep>(0).IsDone);
    }

    /// <summary>
    /// The delay starts when the panel has closed, not at the click, and runs on real time. With
    /// time stopped, the step is still open 0.72 s after the click and done at 0.87 s. Half a
    /// second counted from the click would already be over at the first check.
    /// </summary>
    [Fact]
    public void Closing_the_item_panel_ends_a_Tobrin_step_half_a_real_second_later_even_when_time_stands_still()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        AddItems(rig, LevelType.Tobrin);
        rig.Play(2);
        rig.Screen.ShowItemStepAds();
        host.RunSeconds(1.1f);
        rig.Screen.OnBtnCloseItemStepClick();
        host.RunSeconds(0.32f);
        Assert.False(rig.Screen.isShowItemCell);
        // Time is stopped only after the panel is confirmed closed, so the wait that follows
        // measures just the delay before the step ends.
        host.World.Time.timeScale = 0f;
        host.RunSeconds(0.4f);
        Assert.False(rig.Step<RecordingStep>(0).IsDone);
        host.RunSeconds(0.15f);
        Assert.True(rig.Step<RecordingStep>(0).IsDone);
        Assert.True(rig.Active(rig.Screen.goBtnNext));
    }

    /// <summary>
    /// An Orvik level has no extra half second: the step is done 0.35 s after the click, about as
    /// soon as the panel has closed. The hand was shown beforehand so that its hiding can be seen.
    /// </summary>
    [Fact]
    public void Closing_the_item_panel_ends_an_Orvik_step_at_once_and_hides_the_hand()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        AddItems(rig, LevelType.Orvik);
        var level = rig.Play(LevelRig.Template<OrvikLevelController>(2), LevelType.Orvik);
        var from = new GameObject("From").Transform;
        level.ShowHandTutorialIgnoreUI(from, from, 1f, null);
        rig.Screen.ShowItemStepAds();
        host.RunSeconds(1.1f);
        rig.Screen.OnBtnCloseItemStepClick();
        host.RunSeconds(0.35f);
        Assert.True(rig.Step<RecordingStep>(0).IsDone);
        Assert.False(level.handTutorial!.tfHand!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Covers both ways the delayed end can become stale. NextStep during the delay must leave the
    /// old and the new step open, and HideLevel during the delay must leave the current step open
    /// and the next button hidden.
    /// </summary>
    [Fact]
    public void A_delayed_item_step_end_does_nothing_once_the_level_is_hidden_or_the_step_changed()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        AddItems(rig, LevelType.Tobrin);
        var level = rig.Play(3);
        rig.Screen.ShowItemStepAds();
        host.RunSeconds(1.1f);
        rig.Screen.OnBtnCloseItemStepClick();
        host.RunSeconds(0.35f);
        // The panel has closed by now but the half second is still running, so the step changes
        // under a pending end.
        level.NextStep();
        host.RunSeconds(1f);
        Assert.False(rig.Step<RecordingStep>(0).IsDone);
        Assert.False(rig.Step<RecordingStep>(1).IsDone);

        rig.Screen.ShowItemStepAds();
        host.RunSeconds(1.1f);
        rig.Screen.OnBtnCloseItemStepClick();
        host.RunSeconds(0.35f);
        rig.Screen.HideLevel();
        host.RunSeconds(1f);
        Assert.False(rig.Step<RecordingStep>(1).IsDone);
        Assert.False(rig.Active(rig.Screen.goBtnNext));
    }

    /// <summary>
    /// The second Play comes while the tool panel is still open. Without the reset, the flag would
    /// stay set for a level that never opened a panel.
    /// </summary>
    [Fact]
    public void Showing_the_screen_again_clears_a_panel_left_open()
    {
        var rig = new LevelRig();
        using var host = rig.Host;
        rig.Play(2);
        rig.Screen.ShowToolPanel(ToolTypeEnum.plier, 0);
        rig.Play(2);
        Assert.False(rig.Screen.isShowItemCell);
        Assert.False(rig.Screen.uiToolSelect!.GameObject.ActiveSelf);
    }
}
