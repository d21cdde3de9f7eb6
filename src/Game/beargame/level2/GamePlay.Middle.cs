/*
 * Runs the player's steps for scrubbing, colouring, stuffing, sewing and feeding the bear. Each
 * InitStateN here serves state N-1, so InitState15 runs while currentState is 14. A state opens a
 * bar or slides a tool in, keeps the chosen slot in an index field, waits for the rub, drop, tap
 * or hold, and ends through DoneState. Steps are chained by Invoke timers and callbacks, so those
 * that can arrive late check currentState and isCurrentStateDone first. The colour index chosen in
 * state 10 is used again in 11 and 12, and the tear objects pass from state 13 to 14.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.Animation;
using Platform.UI;

namespace Game.BearGame.Level2;

/// <summary>
/// States 0-3 (clean, soap, brush, rinse and dry), 10 (mix the colour), 11-12 (paint the head), 13 (stuff
/// the tear), 14 (sew it) and 16 (feed the new head).
/// </summary>
public partial class GamePlay
{
    // States 1-3: the pictures the scrub makes appear or fade while the slider climbs.
    public Image? imgBubbleState2;
    public Image? imgBubbleState3;
    public Image? imgBubbleState4;

    // State 0: pick a cleaning tool, then use it on the bear.
    public void InitState1()
    {
        Screen.Alive()?.ShowProgressBar(true);
        OpenBar(0, CallbackBtnInventoryState1);
    }

    /// <summary>
    /// The slot picks both the tool and its looping sound: slot 2 plays ChuManYi, the others Spray.
    /// The tool must be chosen before ShowScrub, which looks it up by state and ends the state at
    /// once when it finds none.
    /// </summary>
    public void CallbackBtnInventoryState1(int index)
    {
        indexInventoryItemState1 = index;
        SetView(0);
        ChooseScrubTool(0, index);
        ShowScrub(0, index == 2 ? TypeAudio.ChuManYi : TypeAudio.Spray, OnCompleteScratchState1);
    }

    /// <summary>
    /// Gives the sparkle half a second before the state ends, where OnCompleteScrub ends states 1-3
    /// straight away.
    /// </summary>
    public void OnCompleteScratchState1()
    {
        Play(TypeAudio.Sparkle);
        Invoke(nameof(DoneState), 0.5f);
    }

    // States 1-3 zoom in first, then open their bar.
    public void InitState2() => ScrubState(1, 0.4f, CallbackBtnInventoryState2);
    public void InitState3() => ScrubState(2, 0.4f, CallbackBtnInventoryState3);

    /// <summary>
    /// The soap picture starts invisible and takes its opacity from the progress slider on each
    /// drag, so a slider at 50 shows it half opaque. Once the tool has slid back, the picture is
    /// hidden and the state ends.
    /// </summary>
    public void CallbackBtnInventoryState2(int index)
    {
        indexInventoryItemState2 = index;
        ChooseScrubTool(1, index);
        ShowBubbles(imgBubbleState2);
        ShowScrub(1, index == 1 ? TypeAudio.PourPowder : TypeAudio.Soap, () =>
        {
            SetActive(imgBubbleState2 != null ? imgBubbleState2.GameObject : null, false);
            OnCompleteScrub();
        }, () => MonoUltils.SetAlpha(imgBubbleState2, SliderValue() / 100f));
    }

    /// <summary>
    /// Follows the same course as state 1 with its own picture; slot 0 sounds like a brush, the
    /// other slots like a vibration.
    /// </summary>
    public void CallbackBtnInventoryState3(int index)
    {
        indexInventoryItemState3 = index;
        ChooseScrubTool(2, index);
        ShowBubbles(imgBubbleState3);
        ShowScrub(2, index == 0 ? TypeAudio.Brush : TypeAudio.Vibration, () =>
        {
            SetActive(imgBubbleState3 != null ? imgBubbleState3.GameObject : null, false);
            OnCompleteScrub();
        }, () => MonoUltils.SetAlpha(imgBubbleState3, SliderValue() / 100f));
    }

    /// <summary>
    /// The bar opens from the camera's callback, so no tool can be picked before the zoom has
    /// finished.
    /// </summary>
    private void ScrubState(int state, float seconds, Action<int> choice)
    {
        Screen.Alive()?.ShowProgressBar(true);
        Camera(state, seconds, () => OpenBar(state, choice));
    }

    public void OnCompleteScrub()
    {
        Play(TypeAudio.Sparkle);
        DoneState();
    }

    // State 3: the rinse runs by itself, then a towel or the dryer.
    public void InitState4()
    {
        if (imgBubbleState4 != null)
        {
            imgBubbleState4.GameObject.SetActive(true);
            // This opacity matches the drying formula at slider 0, so the foam does not jump at
            // the first rub of the towel or dryer.
            MonoUltils.SetAlpha(imgBubbleState4, 0.4f);
        }
        Screen.Alive()?.ShowProgressBar(true);
        Camera(3, 0.5f);
        // The water runs on its own timer rather than on the camera's callback: 1.5 s leaves one
        // second after the half-second zoom. A longer zoom needs a longer delay here.
        Invoke(nameof(ShowAnimWater), 1.5f);
    }

    /// <summary>The rinsing water; its clip's events call <see cref="CallbackAnimState4_1"/> and <see cref="CallbackAnimState4_2"/>.</summary>
    public GameObject? objAnimWaterState4;
    /// <summary>
    /// Turned on by the water and destroyed once drying is done. objTeddyWetState5 is turned on
    /// with it but is left alone by the drying.
    /// </summary>
    public GameObject? objTeddyWetState4;

    public void ShowAnimWater()
    {
        Play(TypeAudio.Flush);
        UiFeedback.Medium();
        // Without a water object there are no clip events, so the two callbacks are run from here,
        // the second after 1.5 s, and the bar still opens.
        if (objAnimWaterState4 == null)
        {
            CallbackAnimState4_1();
            Invoke(nameof(CallbackAnimState4_2), 1.5f);
            return;
        }
        objAnimWaterState4.SetActive(true);
        var anim = objAnimWaterState4.GetComponent<Animator>();
        if (anim == null) return;
        anim.Enabled = false;
        anim.Enabled = true;
    }

    /// <summary>
    /// The bear turns wet while the water is still running, before the second callback takes the
    /// water away.
    /// </summary>
    public void CallbackAnimState4_1()
    {
        SetActive(objTeddyWetState4, true);
        SetActive(objTeddyWetState5, true);
    }

    public void CallbackAnimState4_2()
    {
        // A late call, after the state has moved on, must not open the drying bar over another
        // state.
        if (currentState != 3 || isCurrentStateDone) return;
        if (objAnimWaterState4 != null) Destroy(objAnimWaterState4);
        objAnimWaterState4 = null;
        OpenBar(3, CallbackBtnInventoryState4);
    }

    /// <summary>
    /// The foam fades as the slider climbs: (100 - 0) / 250 gives 0.4 at the start, 0.2 at 50 and 0
    /// at 100. The foam and the wet bear are destroyed only after the tool has slid back, and then
    /// the state ends.
    /// </summary>
    public void CallbackBtnInventoryState4(int index)
    {
        indexInventoryItemState4 = index;
        ChooseScrubTool(3, index);
        ShowScrub(3, index == 1 ? TypeAudio.dryer : TypeAudio.Wipe, () =>
        {
            // The foam left from the soap is dried away with the rest.
            if (imgBubbleState4 != null) Destroy(imgBubbleState4.GameObject);
            imgBubbleState4 = null;
            if (objTeddyWetState4 != null) Destroy(objTeddyWetState4);
            objTeddyWetState4 = null;
            OnCompleteScrub();
        }, () => MonoUltils.SetAlpha(imgBubbleState4, (100f - SliderValue()) / 250f));
    }

    /// <summary>
    /// The opacity goes to zero as the picture is shown, so it appears only as the slider moves.
    /// </summary>
    private static void ShowBubbles(Image? img)
    {
        if (img == null) return;
        img.GameObject.SetActive(true);
        MonoUltils.SetAlpha(img, 0f);
    }

    /// <summary>
    /// Reads the slider's own value, or the screen's stored number when it has no slider, and 0
    /// without a screen. Callers divide by 100 or subtract from 100, so they rely on a 0-100 scale.
    /// </summary>
    private static float SliderValue()
    {
        var ui = Screen;
        if (ui == null) return 0f;
        return ui.sliderPercent != null ? ui.sliderPercent.value : ui.currentValSlide;
    }

    // ---- State 10: the colour bottle ----

    public GameObject? objState11;
    /// <summary>The colour bottle's rig: pour colour 0-2, then tap, spray and stir.</summary>
    public SkeletonAnimation? skeletonAnimation;
    /// <summary>
    /// The order matters: entries 0-2 pour the colour of the same slot, 3 is the tap, 4 the spray
    /// and 5 the stir.
    /// </summary>
    public List<string> lstAnimAssets = new();
    public Button? btnChaiMauState11;
    public GameObject? circleChaiMauState11;
    /// <summary>
    /// Indexed by the slot chosen in state 10, so its order must match the bar and
    /// lstTextureColour12, which gives the brush its texture for the same slot.
    /// </summary>
    public List<Color> lstColourState11 = new();
    /// <summary>The colour inside the bottle, filled with the chosen colour as it is poured.</summary>
    public Image? imgColourState11;
    public Image? headObj12;
    private bool bottleTapped;

    // State 10: the level view makes way for the colour bottle.
    public void InitState11()
    {
        SetActive(objState11, true);
        SetActive(myRect != null ? myRect.GameObject : null, false);
        SetActive(objBGState5, true);
        SetActive(objBGMain, false);
        Invoke(nameof(ShowInventoryState11), 0.5f);
    }

    public void ShowInventoryState11()
    {
        OpenBar(10, CallbackInventoryState11);
        SetActive(skeletonAnimation != null ? skeletonAnimation.GameObject : null, true);
    }

    public void CallbackInventoryState11(int index)
    {
        indexInventoryItemState11 = index;
        // Slot 0 pours at once; any other slot waits one second first.
        Invoke(nameof(CallbackDoBotMauState11), index == 0 ? 0f : 1f);
    }

    public void CallbackDoBotMauState11()
    {
        Play(TypeAudio.PourPowder);
        UiFeedback.Light();
        SetBottleAnimation(indexInventoryItemState11);
        var i = indexInventoryItemState11;
        if (imgColourState11 != null && i >= 0 && i < lstColourState11.Count)
        {
            var c = lstColourState11[i];
            // The colour starts at zero opacity and is faded in, so the bottle seems to fill
            // during the pour. An index outside the list skips the tint but the state still goes
            // on.
            imgColourState11.color = new Color(c.r, c.g, c.b, 0f);
            MonoUltils.instance.Alive()?.Fade(imgColourState11, 1f, 1f);
        }
        Invoke(nameof(CallbackDoMauState11), 1f);
    }

    public void CallbackDoMauState11()
    {
        SetActive(circleChaiMauState11, true);
        if (btnChaiMauState11 == null)
        {
            // A scene without the bottle button still goes on as if it were tapped.
            OnTapBottleState11();
            return;
        }
        btnChaiMauState11.GameObject.SetActive(true);
        btnChaiMauState11.Enabled = true;
        // Old listeners are removed first, so one press cannot run the tap handler twice if this
        // step is repeated.
        btnChaiMauState11.onClick.RemoveAllListeners();
        btnChaiMauState11.onClick.AddListener(OnTapBottleState11);
    }

    public void OnTapBottleState11()
    {
        // The state stays open for seconds after the tap, so the state checks alone would let a
        // second tap start the timers again; bottleTapped closes that gap.
        if (currentState != 10 || isCurrentStateDone || bottleTapped) return;
        bottleTapped = true;
        if (btnChaiMauState11 != null)
        {
            btnChaiMauState11.onClick.RemoveAllListeners();
            btnChaiMauState11.GameObject.SetActive(false);
        }
        SetBottleAnimation(3);
        Play(TypeAudio.Pop);
        UiFeedback.Light();
        SetActive(skeletonAnimation != null ? skeletonAnimation.GameObject : null, true);
        Invoke(nameof(XitMau), 0.7f);
    }

    /// <summary>
    /// Times the rest of the mix: the spray sound comes 1.2 s from here, the stir at 2.5 s and the
    /// end 2 s after that. With the 0.7 s before this call, the state ends about 5.2 s after the
    /// tap.
    /// </summary>
    public void XitMau()
    {
        SetBottleAnimation(4);
        Invoke(nameof(Xit), 1.2f);
        Invoke(nameof(Khuay), 2.5f);
    }

    public void Xit() => Play(TypeAudio.Glue);

    public void Khuay()
    {
        SetBottleAnimation(5);
        Play(TypeAudio.Stirring);
        Invoke(nameof(CallbackAnimState11), 2f);
    }

    public void CallbackAnimState11()
    {
        Play(TypeAudio.Complete);
        UiFeedback.Light();
        DoneState();
    }

    /// <summary>
    /// Plays once on track 0. A missing rig or asset is skipped silently, which does not hold the
    /// state up because its steps run on timers, not on the animation's end.
    /// </summary>
    private void SetBottleAnimation(int asset)
    {
        if (skeletonAnimation == null || asset < 0 || asset >= lstAnimAssets.Count) return;
        skeletonAnimation.AnimationState.SetAnimation(0, lstAnimAssets[asset], false);
    }

    /// <summary>
    /// Called as state 11 begins rather than when state 10 ends, so the bottle stays in view until
    /// the head is ready to be painted.
    /// </summary>
    public void HideState11()
    {
        if (objState11 != null) Destroy(objState11);
        objState11 = null;
        SetActive(skeletonAnimation != null ? skeletonAnimation.GameObject : null, false);
    }

    // ---- States 11-12: the head is painted in the chosen colour, then a second layer ----

    public GameObject? line_10_gac;

    /// <summary>
    /// Undoes the background and view swap of InitState11, then gives the brush its colour before
    /// ShowScrub slides it in. The guide line shows only once the brush has arrived.
    /// </summary>
    public void InitState12()
    {
        HideState11();
        SetActive(myRect != null ? myRect.GameObject : null, true);
        SetActive(objBGState5, false);
        SetActive(objBGMain, true);
        Screen.Alive()?.ShowProgressBar(true);
        SetView(11);
        SetBrushTexture(11, ChosenColourTexture());
        ShowScrub(11, TypeAudio.Brush, () =>
        {
            SetActive(line_10_gac, false);
            // Runs after this state has taken its own paint surface, so the entry changed in the
            // queue is the one the next state will paint.
            HandColourToSecondLayer();
            if (objState10 != null) Destroy(objState10);
            OnCompleteScratchState12();
        }, arrived: () => SetActive(line_10_gac, true));
    }

    /// <summary>
    /// Tints the head with the flat colour chosen in state 10 before showing it. With an index
    /// outside the colour list the head is left as it was, and the state still ends.
    /// </summary>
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

    /// <summary>
    /// Paints with the same colour as state 11, and keeps the view that state set because no camera
    /// or view call is made here.
    /// </summary>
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

    // ---- State 13: cotton into the tear ----

    /// <summary>The tear mark: hidden when the ear is cut off, shown once stuffed, gone as the seam closes.</summary>
    public GameObject? vetRach;
    /// <summary>The stuffing rig over the tear: "2" pushes the cotton in.</summary>
    public SkeletonAnimation? animState14;
    /// <summary>
    /// The cotton slides in to its place from the marker below; it can be dropped only after it has
    /// arrived.
    /// </summary>
    public RectTransform? rectGapObjectState14;
    public RectTransform? rectPosStartGapPbjectState14;
    public GameObject? objHandTutorialState14;
    public GameObject? line_14;

    public void InitState14()
    {
        // The tear stands open from the ear's cut on; a start at this state finds it so too.
        SetActive(vetRach, false);
        SetActive(animState14 != null ? animState14.GameObject : null, true);
        SetActive(colliderCottonState14 != null ? colliderCottonState14.GameObject : null, true);
        Camera(13, 0.5f, () => SlideIn(rectGapObjectState14, rectPosStartGapPbjectState14, () =>
        {
            // The zoom and the slide both take time, so the state is checked again before the drop
            // is set up.
            if (currentState != 13 || isCurrentStateDone) return;
            SetActive(objHandTutorialState14, true);
            var drag = gapObjectState14 != null ? gapObjectState14.GetComponent<DragObject>() : null;
            if (drag != null) drag.onBeginDrag = OnBeginDragState14;
            ShowDrop(13, gapObjectState14, colliderCottonState14, OnGapObjectState14);
            SetActive(line_14, true);
        }));
    }

    /// <summary>
    /// The hint is needed only until the first drag; clearing the field makes later drags do
    /// nothing here.
    /// </summary>
    public void OnBeginDragState14(DragObject obj)
    {
        if (objHandTutorialState14 != null) Destroy(objHandTutorialState14);
        objHandTutorialState14 = null;
    }

    /// <summary>
    /// The cotton and its drop zone go at once, so the drop cannot be repeated while the stuffing
    /// plays. The merge sound is heard now and again a second later.
    /// </summary>
    public void OnGapObjectState14()
    {
        if (colliderCottonState14 != null) Destroy(colliderCottonState14.GameObject);
        if (gapObjectState14 != null) Destroy(gapObjectState14.GameObject);
        SetActive(line_14, false);
        if (animState14 != null)
        {
            animState14.GameObject.SetActive(true);
            animState14.AnimationState.SetAnimation(0, "2", false);
        }
        PlayMergeSound();
        Invoke(nameof(PlayMergeSound), 1f);
        // The end is timed, not tied to clip "2": the rig is hidden after 4 s, so a longer clip
        // would be cut short.
        Invoke(nameof(CallbackAnimState14), 4f);
    }

    /// <summary>
    /// Swaps the stuffing rig for the tear mark, which state 14 then hides a third of the way
    /// through the pull.
    /// </summary>
    public void CallbackAnimState14()
    {
        SetActive(vetRach, true);
        SetActive(animState14 != null ? animState14.GameObject : null, false);
        SetActive(line_14, false);
        Play(TypeAudio.Complete);
        UiFeedback.Light();
        DoneState();
    }

    /// <summary>
    /// Makes the start-up setting of the tear run once, so later calls cannot undo what the states
    /// have since changed.
    /// </summary>
    private bool tearSetUp;

    /// <summary>A level started past the cut, the stuffing or the sewing finds the tear as those states left it.</summary>
    private void LeaveTearAsBefore(int state)
    {
        if (tearSetUp) return;
        tearSetUp = true;
        if (state <= 5) return;
        // Starting at states 6-13 shows the stuffing rig and no mark, 14 shows the mark alone, and
        // later states show neither, only the closed seam of clip "9". Up to state 5 nothing is
        // touched, as the ear is not cut yet.
        SetActive(vetRach, state == 14);
        SetActive(animState14 != null ? animState14.GameObject : null, state < 14);
        if (state > 14) SetTearAnimation("9");
    }

    // ---- State 14: sew the tear through its stitch points, then pull the thread tight ----

    public KhauMayVa? khauMayVaState15;
    public GameObject? objCircleState15;
    public GameObject? objState15;
    /// <summary>The closing tear: "7" and "8" as the thread is pulled, "9" once it is tight.</summary>
    public SkeletonAnimation? animState15;
    /// <summary>
    /// Seconds spent pulling, added up frame by frame; a pause keeps what was gained, and about one
    /// second in all closes the tear.
    /// </summary>
    public float tState15;
    /// <summary>
    /// The last closing step played: 0 for none, then 7, then 8. It keeps each clip from restarting
    /// on every frame.
    /// </summary>
    public int currentAnim;

    public void InitState15()
    {
        // Sewing is impossible without the widget, so the state is logged and ended instead of
        // leaving the player stuck.
        if (khauMayVaState15 == null)
        {
            Debug.LogError("Level2: no stitch widget for state 14.");
            DoneState();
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
        // The state is still open during the 2.4 s after the seam closes, so this check alone does
        // not stop further pulls; the done handler also removes the callbacks.
        if (currentState != 14 || isCurrentStateDone) return;
        // The steps fall at 0.333, 0.666 and 0.999. If one long frame jumps from 0.3 to 0.7,
        // currentAnim is still 0, so "7" plays first and "8" follows on the next pulling frame.
        tState15 += Time.deltaTime;
        if (tState15 >= 0.999f)
        {
            if (k.lineRenderer != null) k.lineRenderer.positionCount = 0;
            k.RunKhauMayVaDone();
        }
        else if (tState15 >= 0.666f && currentAnim == 7)
        {
            SetTearAnimation("8");
            currentAnim = 8;
        }
        else if (tState15 >= 0.333f && currentAnim == 0)
        {
            SetActive(vetRach, false);
            SetTearAnimation("7");
            currentAnim = 7;
        }
    }

    public void OnKhauMayVaDoneState15()
    {
        if (currentState != 14 || isCurrentStateDone) return;
        if (khauMayVaState15 != null)
        {
            // Both callbacks are dropped before the closing delay, so further pulling cannot start
            // the ending twice.
            khauMayVaState15.OnKhauMayVaScale = null;
            khauMayVaState15.OnKhauMayVaDone = null;
        }
        SetTearAnimation("9");
        SetActive(objCircleState15, false);
        Play(TypeAudio.merge);
        UiFeedback.Light();
        // Leaves time for clip "9" before objState15 is destroyed and the state ends.
        Invoke(nameof(CallbackAnimState15), 2.4f);
    }

    public void CallbackAnimState15()
    {
        if (objState15 != null) Destroy(objState15);
        objState15 = null;
        Heal();
        DoneState();
    }

    /// <summary>
    /// Shows the rig before playing, since it may still be hidden when the first closing step
    /// comes. Each clip plays once on track 0.
    /// </summary>
    private void SetTearAnimation(string name)
    {
        if (animState15 == null) return;
        animState15.GameObject.SetActive(true);
        animState15.AnimationState.SetAnimation(0, name, false);
    }

    // ---- State 16: a topping from bar 8, shot into the head while the button is held ----

    /// <summary>Feeding progress per shot: 1.5 × a frame at the 60 frames a second the game targets.</summary>
    public const float ShotShare = 1.5f / 60f;
    public const float ShotInterval = 0.2f;

    public RectTransform? rectMonserState17;
    public RectTransform? rectPosStartMonsterState17;
    public SkeletonAnimation? animOngNuoc17;
    public ButtonController? btnVoCucState17;
    public MonsterBanBo? MonsterBanBoState17;
    public List<Image> lstRectBoState17 = new();
    public List<Sprite> currentTopping = new();
    public List<Sprite> mouths = new();
    public Image? mouth;
    public Image? mouthSkin;
    public GameObject? objPointsState17;
    public GameObject? objBoFullState17;
    public GameObject? parentBo;
    public GameObject? objState17;
    public GameObject? objState17_2;
    public Animator? animState17;
    /// <summary>
    /// Set from the shot count on each shot; above 1 the feeding is over and presses are refused.
    /// </summary>
    public float tState17;
    public bool isShooting;
    // Counted, not summed, so progress per shot does not drift with frame time.
    private int shotsState17;

    public void InitState17()
    {
        Screen.Alive()?.ShowProgressBar(true);
        if (rectMonserState17 != null) rectMonserState17.GameObject.SetActive(true);
        SetMachineAnimation("5", false);
        // The creak loops while the machine comes in, until SetupState17 stops it two seconds
        // later and opens the bar.
        Play(TypeAudio.Creak, loop: true);
        Invoke(nameof(SetupState17), 2f);
    }

    public void SetupState17()
    {
        StopSounds();
        OpenBar(16, CallbackBtnInventoryState17);
    }

    /// <summary>
    /// Records the topping for the accessories as well as for this state, puts its pictures on the
    /// pieces, and only then hands those pieces to the shooter. The button is wired last, so
    /// feeding cannot start before the topping is set.
    /// </summary>
    public void CallbackBtnInventoryState17(int index)
    {
        dicAccensoryIndex[ACCENSORY.TOPPING] = index;
        indexInventoryItemState17 = index;
        currentTopping = index >= 0 && index < toppings.Count ? toppings[index].sprites : new List<Sprite>();
        // Stops at the shorter list, so extra pieces keep the sprite they had; an unknown slot
        // gives an empty list and changes none.
        for (var k = 0; k < lstRectBoState17.Count && k < currentTopping.Count; k++)
            lstRectBoState17[k].sprite = currentTopping[k];
        if (MonsterBanBoState17 != null)
        {
            // Cleared before setup, so entries from an earlier choice cannot remain among the
            // pieces to shoot.
            MonsterBanBoState17.lstRectBoPrefab.Clear();
            MonsterBanBoState17.SetupPrefab(lstRectBoState17);
            MonsterBanBoState17.OnBanBo = OnBanBoState17;
        }
        SetActive(objPointsState17, true);
        if (btnVoCucState17 == null) return;
        btnVoCucState17.GameObject.SetActive(true);
        btnVoCucState17.actionMouseDown = OnMouseDownVoCucState17;
        btnVoCucState17.actionMouseUp = OnMouseUpVoCucState17;
    }

    /// <summary>
    /// Release freezes the machine by setting its time scale to 0, so a press sets it back to 1
    /// before looping clip "3". Presses are refused once progress has passed 1.
    /// </summary>
    public void OnMouseDownVoCucState17(ButtonController btn)
    {
        if (currentState != 16 || isCurrentStateDone || tState17 > 1f) return;
        if (!isShooting)
        {
            if (animOngNuoc17 != null) animOngNuoc17.AnimationState.TimeScale = 1f;
            SetMachineAnimation("3", true);
            isShooting = true;
        }
        Play(TypeAudio.Creak, loop: true);
        UiFeedback.Light();
        MonsterBanBoState17.Alive()?.StartBanBo();
    }

    /// <summary>
    /// Letting go only pauses the feeding: the shot count is kept, and the next press carries on
    /// from it.
    /// </summary>
    public void OnMouseUpVoCucState17(ButtonController btn)
    {
        StopSounds();
        if (animOngNuoc17 != null) animOngNuoc17.AnimationState.TimeScale = 0f;
        isShooting = false;
        MonsterBanBoState17.Alive()?.EndBanBo();
    }

    /// <summary>
    /// Called by the shooter for each shot. Ten shots make 0.25, a bar of 25; the fortieth reaches
    /// 1 and fills the bar, and the forty-first, at 1.025, ends the feeding because the test is for
    /// more than 1.
    /// </summary>
    public void OnBanBoState17(MonsterBanBo shooter)
    {
        if (currentState != 16 || tState17 > 1f) return;
        Play(TypeAudio.PourMachine, keepOthers: true);
        UiFeedback.Light();
        shotsState17++;
        tState17 = shotsState17 * ShotShare;
        // Capped because the last shot takes progress past 1, which would push the bar over 100.
        Screen.Alive()?.UpdateProgressBar(Math.Min(tState17, 1f) * 100f);
        if (tState17 <= 1f) return;
        shooter.EndBanBo();
        isShooting = false;
        // Full: the button goes at once, so no press can start the feeding again while the machine leaves.
        if (btnVoCucState17 != null)
        {
            btnVoCucState17.actionMouseDown = null;
            btnVoCucState17.actionMouseUp = null;
            btnVoCucState17.GameObject.SetActive(false);
        }
        // The release handler has just been removed, so the looping creak must be stopped here.
        StopSounds();
        var tweens = MonoUltils.instance;
        // Without something to move, a place to move to or the tween helper, the slide out is
        // skipped and the state goes on.
        if (rectMonserState17 == null || rectPosStartMonsterState17 == null || tweens == null)
        {
            MachineBackState17();
            return;
        }
        tweens.MoveLocalTo(rectMonserState17, rectMonserState17.anchoredPosition, rectPosStartMonsterState17.anchoredPosition, 0.5f, MachineBackState17);
    }

    /// <summary>
    /// Removes the machine and its button, then shows the full topping. With an animator the state
    /// stays open until CallbackAnimState17 is called, as no timer is set here; without one it is
    /// called directly.
    /// </summary>
    private void MachineBackState17()
    {
        if (currentState != 16 || isCurrentStateDone) return;
        if (rectMonserState17 != null) Destroy(rectMonserState17.GameObject);
        if (btnVoCucState17 != null) Destroy(btnVoCucState17.GameObject);
        SetActive(objBoFullState17, true);
        if (animState17 == null)
        {
            CallbackAnimState17();
            return;
        }
        animState17.GameObject.SetActive(true);
        animState17.Enabled = true;
    }

    public void CallbackAnimState17()
    {
        // Keeps a repeated or late call from healing and ending the state a second time.
        if (currentState != 16 || isCurrentStateDone) return;
        foreach (var go in new[] { parentBo, objState17, objState17_2 })
            if (go != null) Destroy(go);
        // The mouth picture is chosen by topping slot, so mouths must follow the order of
        // toppings; a slot outside the list leaves both mouth images alone.
        if (indexInventoryItemState17 >= 0 && indexInventoryItemState17 < mouths.Count)
        {
            var m = mouths[indexInventoryItemState17];
            if (mouth != null) mouth.sprite = m;
            if (mouthSkin != null) mouthSkin.sprite = m;
        }
        // The head top, put away when it flew off, closes over the fed head.
        SetActive(objState16_2, true);
        Heal();
        DoneState();
    }

    /// <summary>
    /// Unlike SetTearAnimation, this does not turn the rig on, so the machine must already be
    /// showing.
    /// </summary>
    private void SetMachineAnimation(string name, bool loop)
    {
        if (animOngNuoc17 == null) return;
        animOngNuoc17.AnimationState.SetAnimation(0, name, loop);
    }
}
