using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI;
using Schedule = Velmo.Main.Timer;

namespace Game.BearGame;

/// <summary>
/// The spine of a bear level: numbered repair states one after another, 2 s after each finished state
/// (the ad-break curtain after every third, 2 s more), the work area moved home after the last, the
/// decoration pages counted down from <see cref="countDecor"/>, then the gift and the end sequence.
/// </summary>
public partial class BaseGamePlay : Behaviour
{
    public const float StateGap = 2f;
    public const int StatesPerCurtain = 3;
    public const float HomeMoveSeconds = 0.3f;
    public static readonly Vector2 HomeRight = new(64, 0);

    public int numState;
    public int currentState;
    public bool isCurrentStateDone;
    public bool isTest;
    public RectTransform? myRect;
    public RectTransform? transNv;
    public SkeletonGraphic? skeletonBG;
    public string animBG = "";
    public ParticleSystem? vfxSparkle;
    public ParticleSystem? vfxHealing;
    public GameObject? objLineFullBody;
    public bool isCanClickNext = true;
    public int numDoneState;
    public Dictionary<ACCENSORY, int> dicAccensoryIndex = new();
    public int countDecor = Const.NUM_DECOR;
    public List<int> lstIndex = new();

    /// <summary>The character of the level: its scene's <see cref="MainController"/>, else the stored current one.</summary>
    public static int LevelCharacter => MainController.instance != null ? MainController.instance.indexCharacter : Prefs.CurrentCharacter;

    public override void Start()
    {
        if (myRect == null) myRect = Transform as RectTransform;
        var config = ConfigController.instance;
        if (config != null && config.isAutoDecor)
        {
            config.isAutoDecor = false;
            // No repair state runs, so none can be finished.
            isCurrentStateDone = true;
            var group = myRect != null ? myRect.GetComponent<CanvasGroup>() : null;
            if (group != null) group.alpha = 0f;
            Schedule.Schedule(this, 0.2f, () => MoveHome(Vector2.Zero));
        }
        else if (isTest)
        {
            OnInit(currentState);
        }
        else
        {
            currentState = 0;
            OnInit(0);
        }
        InitEnum();
    }

    public virtual void OnInit(int state)
    {
        if (currentState < numState) isCurrentStateDone = false;
    }

    public virtual void DoneState()
    {
        // A second finish of the same state would start two states and skip one.
        if (isCurrentStateDone)
        {
            Debug.Log($"State {currentState} is already done; the repeat is ignored.");
            return;
        }
        isCurrentStateDone = true;
        numDoneState++;
        Schedule.Schedule(this, StateGap, AfterDone);
    }

    private void AfterDone()
    {
        if (numDoneState < StatesPerCurtain)
        {
            NextState();
            return;
        }
        numDoneState = 0;
        Debug.LogError("TODO show inter ads here, replace old one");
        var ui = Bear.UIManager.instance;
        if (ui != null && ui.objLoadingOverlay != null) ui.objLoadingOverlay.SetActive(true);
        Schedule.Schedule(this, StateGap, NextState);
    }

    public virtual void NextState()
    {
        if (currentState < numState - 1)
        {
            currentState++;
            OnInit(currentState);
            return;
        }
        MoveHome(LevelCharacter == 2 ? HomeRight : Vector2.Zero);
    }

    private void MoveHome(Vector2 home)
    {
        if (myRect == null)
        {
            InitDecor(countDecor);
            return;
        }
        MoveStateDefault(myRect.anchoredPosition, home, myRect.LocalScale, Vector3.One, HomeMoveSeconds, () => InitDecor(countDecor));
    }

    /// <summary>Fills every accessory kind but the heart with "nothing chosen".</summary>
    public void InitEnum()
    {
        foreach (var kind in new[] { ACCENSORY.SKIN, ACCENSORY.EYE, ACCENSORY.EAR, ACCENSORY.TIE, ACCENSORY.HEAD, ACCENSORY.WINGS, ACCENSORY.TOPPING })
            dicAccensoryIndex[kind] = -1;
    }

    public void MoveStateDefault(Vector2 start, Vector2 end, Vector3 startScale, Vector3 endScale, float duration, Action? callback = null)
        => MoveStateDefault(myRect, start, end, startScale, endScale, duration, callback);

    public void MoveStateDefault(RectTransform? trans, Vector2 start, Vector2 end, Vector3 startScale, Vector3 endScale, float duration, Action? callback = null)
        => StartCoroutine(MonoUltils.Steps(duration,
            c =>
            {
                if (trans == null) return;
                trans.anchoredPosition = Vector2.Lerp(start, end, c);
                trans.LocalScale = Vector3.Lerp(startScale, endScale, c);
            },
            () =>
            {
                if (trans == null) return;
                trans.anchoredPosition = end;
                trans.LocalScale = endScale;
            }, callback));
}
