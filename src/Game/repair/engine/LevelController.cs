using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.Framework;
using Game.Services;
using Platform;
using Platform.Animation;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>
/// Root component of a level template: binds its steps when the level comes to life, chains them,
/// saves the step reached and, after the last step, the album entry of the level's family. Family
/// controllers derive from it.
/// </summary>
public class LevelController : Behaviour
{
    /// <summary>Render layer of the finished toy's clothes once the level is won.</summary>
    public const int WonClothesLayer = GameLayers.WonClothes;
    public const string StepEventCharacter = "tobrin";

    public string animNote = "";
    public List<LevelStep> stepList = new();
    public int currentStep;
    public HandTutorialController? handTutorial;
    public GameObject? goBefore;
    public GameObject? goCurrent;
    public GameObject? goWearclothes;
    public DataUser? dataUser;
    public List<AlbumCharacterSkin> ListAlbumCharacterSkin = new();
    public SkeletonAnimation? Skeleton;
    [NonSerialized] public Camera? cam;

    [NonSerialized] private Coroutine? handWait;
    [NonSerialized] private bool guidesCleared;
    [NonSerialized] private readonly List<Coroutine?> hapticRoutines = new();
    /// <summary>The screen that instantiated this level; set by <see cref="ScreenInGame.SetLevel"/>.</summary>
    [NonSerialized] internal ScreenInGame? screen;

    public LevelStep? CurrentStep => currentStep >= 0 && currentStep < stepList.Count ? stepList[currentStep] : null;

    /// <summary>
    /// The toy's animation at the start of step <paramref name="step"/> (counted from 1): the one the
    /// last earlier step that changes the toy leaves on it, or null when none does.
    /// </summary>
    public string? LookBefore(int step)
    {
        for (var i = Math.Min(step - 1, stepList.Count) - 1; i >= 0; i--)
            if (stepList[i].Alive()?.LookLeft is { } look) return look;
        return null;
    }

    /// <summary>The in-game screen serving this level.</summary>
    public ScreenInGame? InGame
    {
        get
        {
            if (screen != null) return screen;
            var ui = RepairFeedback.UI(World);
            return ui != null ? ui.GetScreen<ScreenInGame>() : null;
        }
    }

    public override void Awake()
    {
        foreach (var step in stepList.ToArray())
            if (step != null) step.InitStep(this);
        cam = Camera.main;
    }

    public override void OnDisable()
    {
        foreach (var routine in hapticRoutines) StopCoroutine(routine);
        // Camera moves and other tweens a step started for this level end with it.
        Tweens.Kill(this);
    }

    public virtual void StartLevel()
    {
        if (goWearclothes != null) goWearclothes.SetActive(false);
        if (stepList.Count > 0 && stepList[0] != null) stepList[0].StartStep();
    }

    public virtual void RefreshToolData()
    {
        dataUser = RepairFeedback.Profile(World);
        if (dataUser != null)
        {
            dataUser.dataSave.cachedToolData.cachedToolDataList.Clear();
            dataUser.SaveData();
        }
        ListAlbumCharacterSkin = new List<AlbumCharacterSkin>();
    }

    public virtual void SetDataSkinPart(SkinPart part, int index)
    {
        var entry = new AlbumCharacterSkin { part = part, Index = index };
        var at = ListAlbumCharacterSkin.FindIndex(s => s != null && s.part == part);
        if (at >= 0) ListAlbumCharacterSkin[at] = entry;
        else ListAlbumCharacterSkin.Add(entry);
    }

    public virtual void OnDoneStep()
    {
        RepairFeedback.Sound(World, AudioType.Step_Done);
        var user = RepairFeedback.Profile(World);
        var save = user.Alive()?.dataSave;
        var inGame = InGame;
        if (currentStep < stepList.Count - 1)
        {
            inGame.Alive()?.ShowBtnNext();
            if (save != null) save.cachedLevelData.StepReached = currentStep;
        }
        else
        {
            if (save != null) save.cachedLevelData.IsDoneLevel = true;
            inGame.Alive()?.OnWinLevel();
            if (save != null && inGame.Alive()?.levelData is { } levelData) StoreAlbumEntry(save, levelData.levelType);
            if (goWearclothes != null) MoveToLayer(goWearclothes, WonClothesLayer);
            if (goBefore != null) goBefore.SetActive(true);
        }
        user.Alive()?.SaveData();
    }

    private void StoreAlbumEntry(DataSaveUser save, LevelType family)
    {
        // The entry shares the run's skin list, as the album view reads it while the level object lives.
        var entry = new AlbumDataItem { levelType = family, skinList = ListAlbumCharacterSkin };
        var at = save.albumDataList.FindIndex(a => a != null && a.levelType == family);
        if (at >= 0) save.albumDataList[at] = entry;
        else save.albumDataList.Add(entry);
    }

    private static void MoveToLayer(GameObject root, int layer)
    {
        root.Layer = layer;
        foreach (var t in root.Transform.Walk())
            if (t.ActiveSelf) t.Layer = layer;
    }

    /// <summary>Hides the current step and starts the next; nothing when there is no next step.</summary>
    public virtual void NextStep()
    {
        if (currentStep < 0 || currentStep + 1 >= stepList.Count) return;
        var analytics = AnalyticsManager.instance;
        if (analytics != null) analytics.LogNextStepEvent((currentStep + 1).ToString(CultureInfo.InvariantCulture), StepEventCharacter);
        stepList[currentStep].HideStep();
        currentStep += 1;
        stepList[currentStep].StartStep();
    }

    /// <summary>Hides the current step and starts the one before; nothing on the first step.</summary>
    public virtual void BackStep()
    {
        if (currentStep <= 0 || currentStep >= stepList.Count) return;
        stepList[currentStep].HideStep();
        currentStep -= 1;
        stepList[currentStep].StartStep();
    }

    public virtual void HandleChangeTool(ToolTypeEnum type, int index)
    {
    }

    public virtual void HandleChangeSkin(SkinPart part, int index)
    {
    }

    public virtual void HandleItemAdsStep() => InGame.Alive()?.HideBannerItemStepAds();

    public void MoveCamToPos(Transform? newPos, float newSize, Action? callbackAction, float speed)
    {
        if (cam == null) cam = Camera.main;
        if (cam == null || newPos == null) return;
        cam.DOOrthoSize(newSize, speed).SetEase(Ease.Linear).SetId(this);
        var target = new Vector3(newPos.Position.X, newPos.Position.Y, -10f);
        cam.Transform.DOMove(target, speed).SetEase(Ease.Linear).SetId(this).OnComplete(() =>
        {
            if (this && IsLive) callbackAction?.Invoke();
        });
    }

    public void ShowHandTutorial(Transform? startPos, Transform? endPos, float speed, Action? callback)
    {
        if (handWait != null) StopCoroutine(handWait);
        handWait = StartCoroutine(IEWaitPanels(startPos, endPos, speed, callback));
    }

    public void ShowHandTutorialIgnoreUI(Transform? startPos, Transform? endPos, float speed, Action? callback)
    {
        callback?.Invoke();
        if (handTutorial != null && !guidesCleared) handTutorial.ShowHandTutorial(startPos, endPos, speed);
    }

    private IEnumerator IEWaitPanels(Transform? startPos, Transform? endPos, float speed, Action? callback)
    {
        yield return null;
        while (InGame.Alive() is { isShowItemCell: true }) yield return null;
        handWait = null;
        callback?.Invoke();
        if (handTutorial != null && !guidesCleared) handTutorial.ShowHandTutorial(startPos, endPos, speed);
    }

    public void HideHandTutorial()
    {
        if (handTutorial != null) handTutorial.HideHand();
    }

    /// <summary>
    /// Takes the hint hand, highlights and drop rings off the toy for good once the level is won: the photo
    /// and result pictures are taken of this toy, and a hint that was still waiting must not come back.
    /// </summary>
    public void ClearGuides()
    {
        guidesCleared = true;
        if (handWait != null) StopCoroutine(handWait);
        handWait = null;
        HideHandTutorial();
        foreach (var step in stepList)
            if (step != null) step.HideGuides();
    }

    public void HapticDelay(float delayTime, Action? callback) => hapticRoutines.Add(StartCoroutine(IEHaptic(delayTime, false, callback)));

    public void HapticMedDelay(float delayTime, Action? callback) => hapticRoutines.Add(StartCoroutine(IEHaptic(delayTime, true, callback)));

    private IEnumerator IEHaptic(float delayTime, bool medium, Action? callback)
    {
        yield return new WaitForSeconds(delayTime);
        if (medium) RepairFeedback.HapticMedium(World);
        else RepairFeedback.HapticLight(World);
        callback?.Invoke();
    }
}
