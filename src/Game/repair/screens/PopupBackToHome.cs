/*
 * Opens a confirmation board over the running level and, on OK, takes the player back to the home
 * screen. Both buttons act on a settled board and pass their work to an interstitial call as its
 * continuation. The OK continuation hides the level, shows home, restores the camera, saves the
 * profile and then closes the popup.
 */
using System.Numerics;
using Game.Framework;
using Game.Services;
using Platform;

namespace Game.Repair;

/// <summary>Asks whether to leave the running level; leaving marks it done and goes home.</summary>
public class PopupBackToHome : PopupBase
{
    public Transform? board;
    public Camera? mainCamera;
    public float camOthoSize;

    public override void OnInit()
    {
        // The plain hide: the animated one would stand the board at 0 and call the ad service at start.
        canvasGroup.SetActive(false);
        mainCamera = Camera.main;
        // Taken once at start, before a level can change the zoom, because leaving a level
        // restores this size.
        if (mainCamera != null) camOthoSize = mainCamera.orthographicSize;
    }

    public override void OnShow()
    {
        base.OnShow();
        BoardAnimation.PopIn(board, () => AdsManager.instance.Alive()?.ShowMRECsBottom());
    }

    public override void OnHide()
    {
        // The base hide waits for the board to finish shrinking, about 0.3 s; hiding at once would
        // cut the animation off.
        BoardAnimation.PopOut(board, () => AdsManager.instance.Alive()?.HideMRECs(), () => base.OnHide());
    }

    public void OnBtnOKClick()
    {
        // Drops presses made while the board is popping in or out; a missing board counts as
        // settled.
        if (!BoardAnimation.IsSettled(board)) return;
        UiFeedback.Click();
        UiFeedback.Light();
        World.Log.Error("TODO handle back to home");
        World.Log.Error("TODO reset cam");
        UiFeedback.Interstitial("ok_click", () =>
        {
            var road = LevelRoad.Current;
            road.HideInGame();
            road.HideLevel();
            UiFeedback.UI().Alive()?.ShowScreen<ScreenHome>();
            if (mainCamera != null)
            {
                mainCamera.Transform.Position = new Vector3(0, 0, -10);
                mainCamera.orthographicSize = camOthoSize;
            }
            var profile = UiFeedback.Profile();
            if (profile != null)
            {
                profile.cachedLevelData.IsDoneLevel = true;
                UiFeedback.Save();
            }
            OnHide();
        });
    }

    public void OnBtnCancelClick()
    {
        if (!BoardAnimation.IsSettled(board)) return;
        UiFeedback.Click();
        UiFeedback.Light();
        UiFeedback.Interstitial("no_click", OnHide);
    }
}
