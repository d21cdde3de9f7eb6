/*
 * Switches the home between its level and album lists and starts levels. A pressed level cell is
 * either unlocked through a rewarded ad, sent to the separate bear scene, or started through
 * StartLevel, which resets the saved progress and hands the record to LevelRoad. The bear scene
 * loads in the background under an overlay, with sceneLoad guarding against a second load. Album
 * pictures go to PopupInspect.
 */
using System.Collections;
using Game.Framework;
using Game.Services;
using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>The toy-repair home: level and album lists, settings, and the start of every level.</summary>
public class ScreenHome : ScreenBase
{
    public const string BearSceneName = "Level2";

    /// <summary>A second level list of the scene; this screen does not drive it.</summary>
    public Behaviour? levelUIController;
    public UILevelController? uiLevelController;
    public UIAlbumController? uiAlbumController;
    public GameObject? goLevelActive;
    public GameObject? goAlbumActive;
    public GameObject? goLoading;
    public TweenAnimation? animBtnAlbum;
    /// <summary>
    /// Set when a bear load has been accepted and not cleared by this class; while it is set,
    /// LoadSceneBear answers true without loading again.
    /// </summary>
    [NonSerialized] public AsyncOperation? sceneLoad;

    public override void OnInit()
    {
        base.OnInit();
        if (goAlbumActive != null) goAlbumActive.SetActive(false);
        if (uiAlbumController != null) uiAlbumController.GameObject.SetActive(false);
    }

    public override void OnShow()
    {
        base.OnShow();
        if (animBtnAlbum != null && animBtnAlbum.GameObject.ActiveInHierarchy) animBtnAlbum.DORestart();
        // Takes down the overlay that IELoadScene may have raised.
        if (goLoading != null) goLoading.SetActive(false);
    }

    public void OnBtnLevelClick()
    {
        UiFeedback.Click();
        UiFeedback.Light();
        HandleBtnLevelClick();
    }

    public void OnBtnPlay() => OnBtnLevelClick();

    public void OnBtnAlbumClick()
    {
        UiFeedback.Click();
        UiFeedback.Interstitial("album_click", () =>
        {
            UiFeedback.Light();
            HandleBtnAlbumClick();
        });
    }

    public void OnBtnBack()
    {
        UiFeedback.Click();
        UiFeedback.Light();
        UiFeedback.Interstitial("back_album", () =>
        {
            // Both lists are closed, because opening the album leaves the level list active
            // beneath it.
            if (uiAlbumController != null) uiAlbumController.GameObject.SetActive(false);
            if (uiLevelController != null) uiLevelController.GameObject.SetActive(false);
        });
    }

    public void OnBtnSettingClick()
    {
        UiFeedback.Click();
        UiFeedback.Light();
        UiFeedback.UI().Alive()?.ShowPopup<PopupSetting>();
    }

    public void HandleBtnLevelClick()
    {
        // An open list is left alone, so pressing again does not load its cells a second time.
        if (uiLevelController == null || uiLevelController.GameObject.ActiveSelf) return;
        if (goLevelActive != null) goLevelActive.SetActive(true);
        if (goAlbumActive != null) goAlbumActive.SetActive(false);
        uiLevelController.LoadLevel();
        uiLevelController.GameObject.SetActive(true);
        if (uiAlbumController != null) uiAlbumController.GameObject.SetActive(false);
    }

    public void HandleBtnAlbumClick()
    {
        if (uiAlbumController == null || uiAlbumController.GameObject.ActiveSelf) return;
        if (goAlbumActive != null) goAlbumActive.SetActive(true);
        uiAlbumController.GameObject.SetActive(true);
        uiAlbumController.LoadAlbum();
    }

    /// <summary>
    /// Handles a locked cell first, then the bear level, then the levels played on the in-game
    /// screen. A cell without data is ignored after the feedback.
    /// </summary>
    public void OnLevelItemClick(UILevelItem item)
    {
        UiFeedback.Click();
        UiFeedback.Light();
        AdsManager.instance.Alive()?.SetDone();
        var cell = item.Data;
        if (cell == null) return;
        if (item.IsLock)
        {
            // The reward unlocks the cell but does not start the level; that takes another press.
            UiFeedback.Rewarded("", () =>
            {
                // The cell may have been destroyed by the time the reward arrives; the profile is
                // updated regardless, using the captured record.
                if (item != null) item.Unlock();
                var profile = UiFeedback.Profile();
                // The check keeps an index from being listed twice and avoids a needless save.
                if (profile != null && !profile.unlockedLevel.Contains(cell.Index))
                {
                    profile.unlockedLevel.Add(cell.Index);
                    UiFeedback.Save();
                }
            });
            return;
        }
        AnalyticsManager.instance.Alive()?.LogCharSelectEvent(cell.Name);
        var save = UiFeedback.Profile();
        if (cell.levelType == LevelType.Bear)
        {
            // The profile only moves to the bear level once the scene is on its way.
            if (!LoadSceneBear() || save == null) return;
            // Just the index moves here; StepReached and IsDoneLevel keep their values, whereas
            // StartLevel replaces the whole record.
            save.cachedLevelData.Index = cell.Index;
            UiFeedback.Save();
            return;
        }
        OnHide();
        // The catalog's record is preferred; the cell's own data serves when the catalog is
        // missing or lacks that index.
        var record = UiFeedback.Levels().Alive()?.GetData(cell.Index) ?? cell;
        if (uiLevelController != null) uiLevelController.GameObject.SetActive(false);
        StartLevel(record);
    }

    public void OnAlbumItemClick(UIAlbumItem item)
    {
        UiFeedback.Click();
        UiFeedback.Light();
        if (item.character == null) return;
        var popup = UiFeedback.UI().Alive()?.GetPopup<PopupInspect>();
        // The popup instantiates its own copy of this transform, so the album keeps its picture.
        if (popup != null) popup.OnShowAlbumInspect(item.character.Transform);
    }

    public void HandleFirstGame() => HandlePlayLevel();

    /// <summary>
    /// Starts the catalog's level 0 directly, with no lock check and no list involved.
    /// </summary>
    public void HandlePlayLevel()
    {
        OnHide();
        var record = UiFeedback.Levels().Alive()?.GetData(0);
        if (record == null)
        {
            World.Log.Warning("The level catalog has no level 0.");
            return;
        }
        StartLevel(record);
    }

    /// <summary>
    /// Progress is reset and saved before the road is used, so a level starts from step 0 even if
    /// it was left halfway. SetLevel precedes ShowInGame so that the screen appears with its level
    /// already in place.
    /// </summary>
    private static void StartLevel(LevelDataItem record)
    {
        var save = UiFeedback.Profile();
        if (save != null)
        {
            save.cachedLevelData = new CachedLevelData { Index = record.Index, StepReached = 0, IsDoneLevel = false };
            UiFeedback.Save();
        }
        var road = LevelRoad.Current;
        road.SetLevel(record.LevelTemplate, record);
        road.ShowInGame();
    }

    /// <summary>
    /// Loads the bear game's level scene in the background under the loading overlay. False (logged
    /// once) when the load is refused: the caller then leaves its screen as it was.
    /// </summary>
    public bool LoadSceneBear()
    {
        // A second press while the scene loads would start a second load.
        if (sceneLoad != null) return true;
        if (!World.Scenes.CanLoad(BearSceneName))
        {
            World.Log.Warning($"Scene '{BearSceneName}' is not in the build; the level cannot start.");
            return false;
        }
        // The wait for the load is a coroutine on this object, which needs it active; without it,
        // activation would stay held back.
        if (!GameObject.ActiveInHierarchy)
        {
            World.Log.Warning("The home screen is inactive; the bear level cannot load.");
            return false;
        }
        var op = World.Scenes.LoadSceneAsync(BearSceneName);
        // A refused load is not stored in sceneLoad, so a later press can try again.
        if (!op.IsAccepted) return false;
        sceneLoad = op;
        op.allowSceneActivation = false;
        StartCoroutine(IELoadScene(op));
        return true;
    }

    private IEnumerator IELoadScene(AsyncOperation op)
    {
        if (goLoading != null)
        {
            goLoading.SetActive(true);
            // The overlay must cover and block also when the home screen itself is hidden (a replay from the result).
            var group = goLoading.GetComponent<CanvasGroup>();
            if (group != null)
            {
                group.ignoreParentGroups = true;
                group.SetActive(true);
            }
        }
        while (op.progress < 0.9f) yield return null;
        // Activation was held back until now, so the scene switch comes after the overlay is up
        // and progress has reached 0.9.
        op.allowSceneActivation = true;
    }

    /// <summary>
    /// Shows the in-game screen without setting a level or touching the saved progress.
    /// </summary>
    public void CheatLoadScreenInGame()
    {
        OnHide();
        LevelRoad.Current.ShowInGame();
    }
}
