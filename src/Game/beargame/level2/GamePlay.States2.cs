using System.Numerics;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Game.BearGame.Level2;

/// <summary>States 10-14 and 16: mix a colour, paint the head, stuff and sew the tear, feed the new head.</summary>
public partial class GamePlay
{
    /// <summary>Feeding progress per shot: 1.5 × a frame at the 60 frames a second the game targets.</summary>
    public const float ShotShare = 1.5f / 60f;
    public const float ShotInterval = 0.2f;

    public GameObject? objState11;
    public List<Color> lstColourState11 = new();
    public Image? headObj12;
    public ButtonController? btnVoCucState17;
    public float tState17;
    public bool isShooting;
    public List<Sprite> mouths = new();
    public Image? mouth;
    public float tState15;
    private int shotsState17;

    // State 10: the level view makes way for the colour bottle.
    public void InitState11()
    {
        SetActive(objState11, true);
        SetActive(myRect != null ? myRect.GameObject : null, false);
        SetActive(objBGState5, true);
        SetActive(objBGMain, false);
        Invoke(nameof(ShowInventoryState11), 0.5f);
    }

    public void ShowInventoryState11() => OpenBar(10, CallbackInventoryState11);

    public void CallbackInventoryState11(int index)
    {
        indexInventoryItemState11 = index;
        Invoke(nameof(CallbackDoBotMauState11), index == 0 ? 0f : 1f);
    }

    public void CallbackDoBotMauState11()
    {
        Play(TypeAudio.PourPowder);
        UiFeedback.Light();
        Invoke(nameof(CallbackDoMauState11), 1f);
    }

    public void CallbackDoMauState11() => ShowTarget(10, OnTapBottleState11);

    public void OnTapBottleState11()
    {
        Play(TypeAudio.Pop);
        UiFeedback.Light();
        Invoke(nameof(XitMau), 0.7f);
    }

    public void XitMau()
    {
        Invoke(nameof(Xit), 1.2f);
        Invoke(nameof(Khuay), 2.5f);
    }

    public void Xit() => Play(TypeAudio.Glue);

    public void Khuay()
    {
        Play(TypeAudio.Stirring);
        Invoke(nameof(CallbackAnimState11), 2f);
    }

    public void CallbackAnimState11()
    {
        Play(TypeAudio.Complete);
        UiFeedback.Light();
        DoneState();
    }

    // State 11: the chosen colour goes on the head.
    public void InitState12()
    {
        SetActive(objState11, false);
        SetActive(myRect != null ? myRect.GameObject : null, true);
        SetActive(objBGState5, false);
        SetActive(objBGMain, true);
        Screen.Alive()?.ShowProgressBar(true);
        SetView(11);
        SetBrushTexture(11, ChosenColourTexture());
        ShowScrub(11, TypeAudio.Brush, () =>
        {
            HandColourToSecondLayer();
            OnCompleteScratchState12();
        });
    }

    public void OnCompleteScratchState12()
    {
        if (headObj12 != null && indexInventoryItemState11 >= 0 && indexInventoryItemState11 < lstColourState11.Count)
        {
            headObj12.color = lstColourState11[indexInventoryItemState11];
            headObj12.GameObject.SetActive(true);
        }
        Play(TypeAudio.Complete);
        UiFeedback.Light();
        DoneState();
    }

    public void InitState13()
    {
        Screen.Alive()?.ShowProgressBar(true);
        SetBrushTexture(12, ChosenColourTexture());
        ShowScrub(12, TypeAudio.Brush, OnCompleteScratchState13);
    }

    public void OnCompleteScratchState13()
    {
        Heal();
        DoneState();
    }

    // State 13: cotton into the tear.
    public void InitState14() => Camera(13, 0.5f, () => ShowDrop(13, gapObjectState14, colliderCottonState14, OnGapObjectState14));

    public void OnGapObjectState14()
    {
        PlayMergeSound();
        Invoke(nameof(PlayMergeSound), 1f);
        Invoke(nameof(CallbackAnimState14), 4f);
    }

    public void CallbackAnimState14()
    {
        Play(TypeAudio.Complete);
        UiFeedback.Light();
        DoneState();
    }

    // State 14: sew the tear through its stitch points, then pull the thread tight.
    public KhauMayVa? khauMayVaState15;
    public GameObject? objCircleState15;
    public int currentAnim;

    public void InitState15()
    {
        if (khauMayVaState15 == null)
        {
            ShowTarget(14, OnKhauMayVaDoneState15);
            return;
        }
        SetActive(objCircleState15, true);
        khauMayVaState15.Enabled = true;
        khauMayVaState15.OnKhauMayVaScale = OnKhauMayVaScaleState15;
        khauMayVaState15.OnKhauMayVaDone = _ => OnKhauMayVaDoneState15();
    }

    /// <summary>Each pulling frame: the pull's time climbs; the tear closes in two steps, then the thread is tight.</summary>
    public void OnKhauMayVaScaleState15(KhauMayVa k, Vector3 pull)
    {
        if (currentState != 14 || isCurrentStateDone) return;
        tState15 += Time.deltaTime;
        if (tState15 >= 0.999f)
        {
            if (k.lineRenderer != null) k.lineRenderer.positionCount = 0;
            k.RunKhauMayVaDone();
        }
        else if (tState15 >= 0.666f && currentAnim == 7)
        {
            currentAnim = 8;
        }
        else if (tState15 >= 0.333f && currentAnim == 0)
        {
            currentAnim = 7;
        }
    }

    public void OnKhauMayVaDoneState15()
    {
        if (currentState != 14 || isCurrentStateDone) return;
        if (khauMayVaState15 != null)
        {
            khauMayVaState15.OnKhauMayVaScale = null;
            khauMayVaState15.OnKhauMayVaDone = null;
        }
        SetActive(objCircleState15, false);
        Play(TypeAudio.merge);
        UiFeedback.Light();
        Invoke(nameof(CallbackAnimState15), 2.4f);
    }

    public void CallbackAnimState15()
    {
        Heal();
        DoneState();
    }

    // State 16: a topping from bar 8, fed while the button is held.
    public void InitState17()
    {
        Screen.Alive()?.ShowProgressBar(true);
        Play(TypeAudio.Creak, loop: true);
        Invoke(nameof(SetupState17), 2f);
    }

    public void SetupState17()
    {
        StopSounds();
        OpenBar(16, CallbackBtnInventoryState17);
    }

    public void CallbackBtnInventoryState17(int index)
    {
        dicAccensoryIndex[ACCENSORY.TOPPING] = index;
        indexInventoryItemState17 = index;
        ShowTarget(16, () => { });
        if (btnVoCucState17 == null) return;
        btnVoCucState17.GameObject.SetActive(true);
        btnVoCucState17.actionMouseDown = OnMouseDownVoCucState17;
        btnVoCucState17.actionMouseUp = OnMouseUpVoCucState17;
    }

    public void OnMouseDownVoCucState17(ButtonController btn)
    {
        if (currentState != 16 || isShooting || tState17 > 1f) return;
        isShooting = true;
        Play(TypeAudio.Creak, loop: true);
        UiFeedback.Light();
        InvokeRepeating(nameof(OnBanBoState17), ShotInterval, ShotInterval);
    }

    public void OnMouseUpVoCucState17(ButtonController btn)
    {
        if (!isShooting) return;
        isShooting = false;
        StopSounds();
        CancelInvoke(nameof(OnBanBoState17));
    }

    public void OnBanBoState17()
    {
        if (currentState != 16 || tState17 > 1f) return;
        Play(TypeAudio.PourMachine, keepOthers: true);
        UiFeedback.Light();
        shotsState17++;
        tState17 = shotsState17 * ShotShare;
        Screen.Alive()?.UpdateProgressBar(Math.Min(tState17, 1f) * 100f);
        if (tState17 <= 1f) return;
        // Full: the button goes at once, so no press can start the feeding again while the machine leaves.
        isShooting = false;
        CancelInvoke(nameof(OnBanBoState17));
        if (btnVoCucState17 != null)
        {
            btnVoCucState17.actionMouseDown = null;
            btnVoCucState17.actionMouseUp = null;
            btnVoCucState17.GameObject.SetActive(false);
        }
        HideTarget(16);
        StopSounds();
        Invoke(nameof(CallbackAnimState17), 1f);
    }

    public void CallbackAnimState17()
    {
        if (mouth != null && indexInventoryItemState17 >= 0 && indexInventoryItemState17 < mouths.Count)
            mouth.sprite = mouths[indexInventoryItemState17];
        Heal();
        DoneState();
    }
}
