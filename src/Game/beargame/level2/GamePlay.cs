using System.Numerics;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Game.BearGame.Level2;

/// <summary>
/// The teddy bear's level: 21 repair states, six decoration pages, the gift and the bear's album entry.
/// Each state brings in its tool or part, which the player scrubs, drags, taps or holds on the bear;
/// states that offer a choice open their item bar first.
/// </summary>
public partial class GamePlay : BaseGamePlay
{
    public const int StateCount = 21;
    public const int DecorCount = 6;
    /// <summary>The item bar each choosing state opens (state → bar).</summary>
    public static readonly IReadOnlyDictionary<int, int> BarOfState = new Dictionary<int, int>
    {
        [0] = 0, [1] = 1, [2] = 2, [3] = 3, [5] = 4, [10] = 5, [17] = 6, [19] = 7, [16] = 8,
    };

    /// <summary>Where the level view goes in each state: anchored position and scale.</summary>
    public List<Vector3> lstStateView = new();
    public GameObject? objVectrill;
    public GameObject? objBGMain;
    public GameObject? objBGState5;
    /// <summary>When set (a debug build), the Space key ends the running state.</summary>
    public bool isDebugKeys;

    public int indexInventoryItemState1;
    public int indexInventoryItemState2;
    public int indexInventoryItemState3;
    public int indexInventoryItemState4;
    public int indexInventoryItemState11;
    public int indexInventoryItemState17;
    public int indexInventoryItemState18;
    public int indexInventoryItemState20;
    public float radiusState16;
    public List<SpriteList> toppings;

    public GamePlay()
    {
        radiusState16 = 20;
        toppings = new List<SpriteList>();
    }

    private static Bear.UIManager? Screen => Bear.UIManager.instance;

    public override void Start()
    {
        dicAccensoryIndex = AccensoryController.instance != null ? AccensoryController.instance.GetAccensory(1) : new Dictionary<ACCENSORY, int>();
        if (objSkin != null) objSkin.SetActive(false);
        CheckBarLists();
        base.Start();
    }

    public override void Update()
    {
        if (isDebugKeys && Input.GetKeyDown(KeyCode.Space)) DoneState();
    }

    public override void OnInit(int state)
    {
        base.OnInit(state);
        DropSurfacesBefore(state);
        LeaveTearAsBefore(state);
        Screen.Alive()?.ShowProgressBar(false);
        Screen.Alive()?.UpdateProgressBar(0);
        if (objVectrill != null)
        {
            if (state <= 3) objVectrill.SetActive(true);
            else if (state == 4) objVectrill.SetActive(false);
        }
        if (state < 0 || state >= StateCount) return;
        ApplyEarlyResults(state);
        InvokeInit(state);
    }

    private void InvokeInit(int state)
    {
        switch (state)
        {
            case 0: InitState1(); break;
            case 1: InitState2(); break;
            case 2: InitState3(); break;
            case 3: InitState4(); break;
            case 4: InitState5(); break;
            case 5: InitState6(); break;
            case 6: InitState7(); break;
            case 7: InitState8(); break;
            case 8: InitState9(); break;
            case 9: InitState10(); break;
            case 10: InitState11(); break;
            case 11: InitState12(); break;
            case 12: InitState13(); break;
            case 13: InitState14(); break;
            case 14: InitState15(); break;
            case 15: InitState16(); break;
            case 16: InitState17(); break;
            case 17: InitState18(); break;
            case 18: InitState19(); break;
            case 19: InitState20(); break;
            default: InitState21(); break;
        }
    }

    public override void DoneState()
    {
        if (isCurrentStateDone)
        {
            base.DoneState();
            return;
        }
        Feedback(currentState);
        base.DoneState();
    }

    private void Feedback(int state)
    {
        switch (state)
        {
            case <= 3 and >= 0:
                if (vfxSparkle != null) vfxSparkle.Play();
                break;
            case 4 or 5 or 6 or 9 or 10 or 11 or 13 or 17 or 18 or 19:
                Play(TypeAudio.Complete, keepOthers: true);
                UiFeedback.Light();
                break;
            case 7 or 8 or 12 or 14 or 15 or 20:
                Heal();
                break;
            case 16:
                Play(indexInventoryItemState17 >= 2 ? TypeAudio.DevilLaughter : TypeAudio.AngleLaughter, keepOthers: true);
                UiFeedback.Light();
                Play(TypeAudio.Healing, keepOthers: true);
                UiFeedback.Light();
                break;
        }
    }

    private void Heal()
    {
        if (vfxHealing != null) vfxHealing.Play();
        Play(TypeAudio.Healing);
        UiFeedback.Light();
    }

    // Sounds stop the others unless told to keep them, so a state's new sound replaces its loop.
    private static void Play(TypeAudio audio, bool loop = false, bool keepOthers = false)
        => Sound.instance.Alive()?.Play(audio, loop, !keepOthers);

    private static void StopSounds() => Sound.instance.Alive()?.Stop();

    /// <summary>Opens the state's bar; the choice stores the slot and runs the state's own handler.</summary>
    private void OpenBar(int state, Action<int> choice)
    {
        var inventory = Inventory.instance;
        if (inventory == null) return;
        inventory.ShowInventory(BarOfState[state], i =>
        {
            if (currentState != state || isCurrentStateDone) return;
            inventory.HideInventory();
            choice(i);
        });
    }

    private void Camera(int state, float seconds, Action? then = null)
    {
        if (myRect == null || state >= lstStateView.Count)
        {
            then?.Invoke();
            return;
        }
        var v = lstStateView[state];
        MoveStateDefault(myRect.anchoredPosition, new Vector2(v.X, v.Y), myRect.LocalScale, new Vector3(v.Z, v.Z, 1f), seconds, then);
    }

    private void SetView(int state)
    {
        if (myRect == null || state >= lstStateView.Count) return;
        var v = lstStateView[state];
        myRect.anchoredPosition = new Vector2(v.X, v.Y);
        myRect.LocalScale = new Vector3(v.Z, v.Z, 1f);
    }

    /// <summary>Scene animations whose last event calls this level's method of the same state by name.</summary>
    public Animator? animState6;
    public Animator? animState16;
    public Animator? animState18;
    public Animator? animState19;
    public Animator? animState20;

    /// <summary>Starts a state's animation; a scene without it gets the same call by name after its length.</summary>
    private void PlayAnim(Animator? anim, string callback, float seconds)
    {
        if (anim == null)
        {
            Invoke(callback, seconds);
            return;
        }
        Restart(anim);
    }

    /// <summary>Shows the animator's object and plays its clip from the start.</summary>
    private static void Restart(Animator? anim)
    {
        if (anim == null) return;
        anim.GameObject.SetActive(true);
        anim.Enabled = false;
        anim.Enabled = true;
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}
