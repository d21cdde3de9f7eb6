/*
 * Shows the result with the main, dirty and clean cameras at one orthographic size, and unlocks
 * the next level. OnInit keeps the default size, SetCamOthoSize may change it before OnShow
 * applies it, and OnHide puts the default back, so a custom size lasts one showing. Home and
 * Replay act in the continuation given to UiFeedback.Interstitial; Replay either sets the level
 * again through LevelRoad or, for a bear level, loads a scene.
 */
using System.Numerics;
using Game.Framework;
using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>Before and after side by side; unlocks the next level; Home and Replay.</summary>
public class ScreenResult : ScreenBase
{
    public float camOthoSize = 20f;
    public Camera? mainCam;
    public Camera? dirtyCam;
    public Camera? cleanCam;
    public RectTransform? divide;
    public float cachedCamOthoSize;

    public override void OnInit()
    {
        cachedCamOthoSize = camOthoSize;
        base.OnInit();
    }

    public void SetCamOthoSize(float value) => camOthoSize = value;

    public override void OnShow()
    {
        base.OnShow();
        var main = mainCam != null ? mainCam : Camera.main;
        if (main != null)
        {
            main.Transform.Position = new Vector3(0, 0, -10);
            main.orthographicSize = camOthoSize;
        }
        foreach (var cam in new[] { dirtyCam, cleanCam })
        {
            if (cam == null) continue;
            cam.GameObject.SetActive(true);
            cam.orthographicSize = camOthoSize;
        }
        if (divide != null) divide.anchoredPosition = Vector2.Zero;
        CheckUnlockNewLevel();
    }

    public void CheckUnlockNewLevel()
    {
        var profile = UiFeedback.Profile();
        if (profile == null) return;
        var next = profile.cachedLevelData.Index + 1;
        // With a cached index of 4, next is 5: it is added and saved if level data exists for 5
        // and the list lacks it. After the last level GetData finds nothing, so nothing changes.
        if (UiFeedback.Levels().Alive()?.GetData(next) == null || profile.unlockedLevel.Contains(next)) return;
        profile.unlockedLevel.Add(next);
        UiFeedback.Save();
    }

    public override void OnHide()
    {
        base.OnHide();
        if (dirtyCam != null) dirtyCam.GameObject.SetActive(false);
        if (cleanCam != null) cleanCam.GameObject.SetActive(false);
        camOthoSize = cachedCamOthoSize;
    }

    public void OnBtnHomeClick()
    {
        UiFeedback.Click();
        UiFeedback.Light();
        UiFeedback.Interstitial("home_click", () =>
        {
            OnHide();
            LevelRoad.Current.HideLevel();
            UiFeedback.UI().Alive()?.ShowScreen<ScreenHome>();
        });
    }

    public void OnBtnReplayClick()
    {
        UiFeedback.Click();
        UiFeedback.Light();
        UiFeedback.Interstitial("replay", () =>
        {
            var levels = UiFeedback.Levels();
            var index = UiFeedback.Profile()?.cachedLevelData.Index ?? 0;
            // An index without a record falls back to record 0; if that is missing too, the press
            // does nothing more.
            var record = levels.Alive()?.GetData(index) ?? levels.Alive()?.GetData(0);
            if (record == null) return;
            var ui = UiFeedback.UI();
            if (record.levelType == LevelType.Bear)
            {
                // The result stays up until the bear scene replaces this one, but no longer answers
                // presses; a refused load leaves it as it was.
                var home = ui.Alive()?.GetScreen<ScreenHome>();
                if (home != null && home.LoadSceneBear()) cvGroup.SetActiveWithoutAlpha(false);
                return;
            }
            var road = LevelRoad.Current;
            // The level is set before the game screen is shown, since ScreenInGame starts
            // whichever level it holds in OnShow.
            road.SetLevel(record.LevelTemplate, record);
            road.ShowInGame();
            OnHide();
        });
    }
}
