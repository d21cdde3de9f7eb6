/*
 * Puts one repair level on the screen and leads the player out of it again. Build makes a level
 * holder in the world and a panel with three buttons on the canvas; Road then wraps the screen in
 * an ILevelRoad, through which callers set, show and hide the level. The level field is the state
 * they share: StandInRoad fills, replaces and toggles it, so SetLevel has to run before ShowInGame
 * has a toy to activate. Finish goes out through LevelRoad.Current, and when that is this road,
 * OnWinLevel hides the screen and opens ScreenTakePhoto.
 */
using System.Numerics;
using Game.Framework;
using Game.Repair;
using Platform;
using Platform.UI;
using static Content.MainScene.UiKit;

namespace Content.MainScene;

/// <summary>
/// Serves as the in-game screen until the level engine's own is bound through
/// <see cref="MainSceneBuilder.InGameScreen"/>: it shows the chosen toy on the workbench, a Home button
/// (the leave-level popup) and a Finish button (the win sequence).
/// </summary>
public class StandInInGame : ScreenBase
{
    public Transform? levelHolder;
    /// <summary>
    /// Null until SetLevel first runs; from then on it holds the one level under levelHolder, as
    /// SetLevel destroys the old object before storing the next.
    /// </summary>
    [NonSerialized] public GameObject? level;

    public override string GetName() => LevelRoad.InGameScreenName;

    public void OnBtnHomeClick()
    {
        UiFeedback();
        // The popup is handed over as the ad's callback, so it waits for the ad unit. With no ads
        // manager there is nobody to call back, and the next line opens the popup directly; only
        // one of the two routes runs.
        Game.Services.AdsManager.instance.Alive()?.ShowAdUnit(() => UIManager.Instance.Alive()?.ShowPopup<PopupBackToHome>(), "back_ingame");
        if (Game.Services.AdsManager.instance == null) UIManager.Instance.Alive()?.ShowPopup<PopupBackToHome>();
    }

    public void OnBtnSettingClick()
    {
        UiFeedback();
        UIManager.Instance.Alive()?.ShowPopup<PopupSetting>();
    }

    public void OnBtnFinishClick()
    {
        UiFeedback();
        // Asks for the current road instead of keeping one, so the win is handled by whichever
        // road is active at the moment of the press.
        var road = LevelRoad.Current;
        road.OnWinLevel();
    }

    private static void UiFeedback()
    {
        AudioManager.Instance.Alive()?.PlayOnceShot(AudioType.Click);
        Master.Instance.Alive()?.HapticLight();
    }

    public ILevelRoad Road(UIManager ui) => new StandInRoad(this, ui);

    public static StandInInGame Build(World w, RectTransform canvas)
    {
        var holder = w.CreateObject("Level Holder");
        var (rt, group) = Panel(canvas, "ScreenInGame");
        var screen = rt.GameObject.AddComponent<StandInInGame>();
        screen.cvGroup = group;
        screen.levelHolder = holder.Transform;
        RoundButton(rt, "BtnHome", "coral", new Vector2(0, 1), new Vector2(130, -130), 150, "ui/icon_home", screen, nameof(OnBtnHomeClick));
        RoundButton(rt, "BtnSetting", "sky", new Vector2(1, 1), new Vector2(-130, -130), 150, "ui/icon_gear", screen, nameof(OnBtnSettingClick));
        PillButton(rt, "BtnFinish", "green", new Vector2(0.5f, 0f), new Vector2(0, 220), new Vector2(560, 170), "Finish", screen, nameof(OnBtnFinishClick), "ui/icon_check", 62);
        return screen;
    }

    /// <summary>The toy of a family on the workbench, with smudges seen only in the "before" picture.</summary>
    private static GameObject Workbench(World w, Transform parent, LevelType family)
    {
        var root = w.CreateObject("Level " + family, parent);
        var bench = w.CreateObject("Workbench", root.Transform, typeof(SpriteRenderer));
        bench.GetComponent<SpriteRenderer>()!.sprite = Sprite("backgrounds/bg_workbench");
        bench.GetComponent<SpriteRenderer>()!.sortingOrder = -10;
        bench.Transform.LocalScale = new Vector3(3.8f, 3.8f, 1f);
        // Bear and Orvik have their own pictures; every other family falls through to the Tobrin
        // toy, so a new LevelType shows that one until it gets an arm here.
        var path = family switch
        {
            LevelType.Bear => "toys/bear/bear_full",
            LevelType.Orvik => "toys/orvik/orvik_icon",
            _ => "toys/tobrin/tobrin_full",
        };
        var toy = w.CreateObject("Toy", root.Transform, typeof(SpriteRenderer));
        toy.GetComponent<SpriteRenderer>()!.sprite = Sprite(path);
        toy.Transform.LocalScale = new Vector3(2.4f, 2.4f, 1f);
        toy.Transform.LocalPosition = new Vector3(0, -5f, 0);
        // Each entry is x, y and size. The size is doubled when applied, so the first smudge sits
        // at (-3, 1) with a scale of 2.8.
        var spots = new[] { (-3f, 1f, 1.4f), (3f, -3f, 1.6f), (-1.5f, -9f, 1.5f), (2.5f, -12f, 1.2f), (0.5f, 4f, 1f) };
        foreach (var (x, y, s) in spots)
        {
            var smudge = w.CreateObject("Smudge", root.Transform, typeof(SpriteRenderer));
            smudge.Layer = ResultBuilder.BeforeRepairLayer;
            var r = smudge.GetComponent<SpriteRenderer>()!;
            r.sprite = Sprite("fx/dust_puff");
            r.color = new Color(0.55f, 0.42f, 0.32f, 0.85f);
            r.sortingOrder = 5;
            smudge.Transform.LocalPosition = new Vector3(x, y, 0);
            smudge.Transform.LocalScale = new Vector3(s * 2f, s * 2f, 1f);
        }
        return root;
    }

    private sealed class StandInRoad(StandInInGame screen, UIManager ui) : ILevelRoad
    {
        public void SetLevel(GameObject? levelTemplate, LevelDataItem levelData)
        {
            if (screen == null) return;
            if (screen.level != null) Destroy(screen.level);
            var w = screen.World;
            // A template wins when there is one; only a null template falls back to the workbench
            // built from the level's family.
            screen.level = levelTemplate != null
                ? Instantiate(levelTemplate, screen.levelHolder)
                : Workbench(w, screen.levelHolder!, levelData.levelType);
        }

        public void ShowInGame()
        {
            if (screen == null) return;
            if (screen.level != null) screen.level.SetActive(true);
            screen.OnShow();
        }

        public void HideInGame()
        {
            if (screen != null) screen.OnHide();
        }

        public void HideLevel()
        {
            // Only deactivates the level, so a later ShowInGame can bring the same object back in
            // the state it was left.
            if (screen != null && screen.level != null) screen.level.SetActive(false);
        }

        public void OnWinLevel()
        {
            if (screen != null) screen.OnHide();
            if (ui != null) ui.ShowScreen<ScreenTakePhoto>();
        }
    }
}
