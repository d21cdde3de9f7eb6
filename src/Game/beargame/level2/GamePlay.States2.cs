using System.Numerics;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Game.BearGame.Level2;

/// <summary>States 10-20: mix a colour, paint the head, stuff and sew the tear, a new head, feed it, open the body, a heart, close it.</summary>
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
    public Flipper? flipperState18;
    public GameObject? objFlipState18;
    public List<GameObject> lstImageHeartState20 = new();
    public float tState15;
    private bool flipped;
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

    // State 15: the old head comes off, the new part goes on and shakes into place.
    public void InitState16() => Camera(15, 0.5f, () => ShowTarget(15, OnEndDragState16));

    public void OnEndDragState16()
    {
        Play(TypeAudio.ClothRipping);
        UiFeedback.Light();
        Invoke(nameof(ShowNewPartState16), 0.7f);
    }

    public void ShowNewPartState16() => ShowTarget(15, OnGapObjectState16);

    public void OnGapObjectState16()
    {
        Play(TypeAudio.Shake1, loop: true);
        UiFeedback.Light();
        Invoke(nameof(PlaySoundState6_1), 0.5f);
        Invoke(nameof(PlaySoundState6_2), 0.6f);
        PlayAnim(animState16, nameof(CallbackAnimState16), 1.5f);
    }

    public void CallbackAnimState16()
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

    // State 17: scissors from bar 6 cut the body open; the player turns it like a page.
    public void InitState18() => Camera(17, 0.5f, () => OpenBar(17, CallbackBtnInventoryState18));

    public void CallbackBtnInventoryState18(int index)
    {
        indexInventoryItemState18 = index;
        ShowTarget(17, () => { });
        Play(index == 2 ? TypeAudio.Lightsaber : index == 1 ? TypeAudio.GangSiQiu : TypeAudio.Cut, loop: true);
        UiFeedback.Light();
        PlayAnim(animState18, nameof(CallbackAnimState18), 1.5f);
    }

    public void CallbackAnimState18()
    {
        HideTarget(17);
        StopSounds();
        flipped = false;
        SetActive(objFlipState18, true);
        if (flipperState18 != null)
        {
            flipperState18.OnFlipped.RemoveAllListeners();
            flipperState18.OnFlipped.AddListener(OnFliped);
        }
    }

    public void OnFliped()
    {
        // The turn's tween may report twice; the page is turned once.
        if (flipped || currentState != 17) return;
        flipped = true;
        if (flipperState18 != null) flipperState18.OnFlipped.RemoveAllListeners();
        Invoke(nameof(CloseBookState18), 0.6f);
        Play(TypeAudio.Complete);
        DoneState();
    }

    public void CloseBookState18() => SetActive(objFlipState18, false);

    // State 18: cut a piece away.
    public void InitState19() => ShowTarget(18, OnGapObjectState19);

    public void OnGapObjectState19()
    {
        PlayRemoveSound();
        Invoke(nameof(PlayRemoveSound), 1.5f);
        PlayAnim(animState19, nameof(CallbackAnimState19), 2f);
    }

    public void PlayRemoveSound()
    {
        Play(TypeAudio.Remove);
        UiFeedback.Light();
    }

    public void CallbackAnimState19()
    {
        Play(TypeAudio.Complete);
        DoneState();
    }

    // State 19: a heart from bar 7.
    public void InitState20() => OpenBar(19, CallbackBtnInventoryState20);

    public void CallbackBtnInventoryState20(int index)
    {
        indexInventoryItemState20 = index;
        dicAccensoryIndex[ACCENSORY.HEART] = index;
        ShowTarget(19, OnGapObjectState20);
    }

    public void OnGapObjectState20()
    {
        var i = indexInventoryItemState20;
        if (i >= 0 && i < lstImageHeartState20.Count) SetActive(lstImageHeartState20[i], true);
        Play(TypeAudio.install, keepOthers: true);
        Play(TypeAudio.Beat, keepOthers: true);
        Play(TypeAudio.Heart_music, keepOthers: true);
        UiFeedback.Medium();
        Camera(19, 0.5f, () => PlayAnim(animState20, nameof(CallbackAnimState20), 1f));
    }

    public void CallbackAnimState20()
    {
        Play(TypeAudio.Complete);
        DoneState();
    }

    // State 20: the last piece closes the bear.
    public void InitState21() => ShowTarget(20, OnGapObjectState21);

    public void OnGapObjectState21()
    {
        Play(TypeAudio.merge);
        UiFeedback.Light();
        Invoke(nameof(CallbackPieceState21), 0.4f);
    }

    public void CallbackPieceState21()
    {
        Heal();
        DoneState();
    }
}
