/*
 * Carries the bear through states 4 to 9, one after another, with method and field names counting
 * one higher than the state they serve. An InitState method clears what the previous state left,
 * brings its piece in with SlideIn and arms it with ArmPiece; the drop handler then shows the
 * result and leads to DoneState, directly or through a timed callback. The oven works by a button
 * instead of a drop, and state 8 adds held patting after its drop. Callbacks that can arrive late
 * ask Running first, so they do nothing once their state is over. EarlyKit holds the fades.
 */
using System.Collections;
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.Animation;
using Platform.UI;

namespace Game.BearGame.Level2;

/// <summary>States 4-9: the oven, the torn ear cut off, two glue bottles, the new ear, new fur patted on, a part fixed.</summary>
public partial class GamePlay
{
    public const float OvenFadeSeconds = 0.5f;
    public const float HeatSeconds = 3f;
    public const float SteamFadeSeconds = 1f;
    public const float MergeDelay = 1.2f;
    /// <summary>
    /// The wait after each bottle's drop, run by Invoke; the bottle's animation does not report its
    /// own end here.
    /// </summary>
    public const float GlueSeconds = 7f;
    /// <summary>Patting progress per pat: a fixed share at the 60 frames a second the game targets.</summary>
    public const float PatShare = 1f / 60f;
    private const string PatLogSeparator = "`````````````````";
    /// <summary>State 8 zooms from this scale, whatever the view's own.</summary>
    public const float PatStartScale = 2f;
    /// <summary>
    /// InitState9 zooms to this scale instead of the one stored in the view, from which it takes
    /// just the position.
    /// </summary>
    public const float PatEndScale = 2.1f;

    // State 3's leftovers that state 4 clears or dries.
    public GameObject? objState4;
    public GameObject? objTeddyWetState5;

    // State 4: the oven.
    public GameObject? objState5;
    public Image? imgOvenUpState5;
    public Image? imgOvenDownState5;
    public Image? imgLightOvenState5;
    public Button? btnOvenState5;
    public GameObject? objTurnOnOvenState5;
    public GameObject? objAnimWetState5;

    // State 5: the scissors of bar 4 and the torn ear.
    public GameObject? objState6;
    public List<RectTransform> rectScissorsState6 = new();
    public List<GapObject> scissorsState6 = new();
    public RectTransform? rectPosStartPaintState6;
    public RectTransform? rectEarL;
    /// <summary>
    /// A GameObject in spite of its rect prefix. The cut hides it in the same step that shows
    /// rectEarL.
    /// </summary>
    public GameObject? rectEarL_2;
    public GameObject? objHandTutorialState6;
    public GameObject? line_6;

    // State 6: two glue bottles.
    public GameObject? objState7;
    public RectTransform? rectLetterstate7;
    public RectTransform? rectPosEndCharacterState7;
    public RectTransform? rectPosStartEarState7;
    public RectTransform? rectBoxState7_1;
    public RectTransform? rectStartBoxState7_1;
    public RectTransform? rectBoxState7_2;
    public RectTransform? rectStartBoxState7_2;
    public GapObject? gapObjectState7_1;
    public GapObject? gapObjectState7_2;
    public CircleCollider2D? colliderState7_1;
    public CircleCollider2D? colliderState7_2;
    public SkeletonGraphic? anim_7_1;
    public SkeletonGraphic? anim_7_2;
    public GameObject? objHandTutorialState7;
    public GameObject? line_7;

    // State 7: the new ear.
    public GameObject? objState8;
    public RectTransform? rectGapObjectState8;
    public RectTransform? rectPosStartGapObjectState8;
    public GapObject? gapObjectState8;
    public GameObject? objFullEarLState8;
    public GameObject? objColliderState8;
    public GameObject? objHandTutorialState8;
    public GameObject? line_8;

    // State 8: new fur patted on.
    public GameObject? objState9;
    public RectTransform? rectGapObjectState9;
    public RectTransform? rectPosStartGapObjectState9;
    public GapObject? gapObjectState9;
    public GameObject? objColliderState9;
    public GameObject? handtut9_1;
    public GameObject? handtut9_2;
    public GameObject? line_9;
    public DapObject? dapObjectState9;
    public RectTransform? rectDapObjectState9;
    public RectTransform? rectPosStartDapObjectState9;
    public RectTransform? rectPosEndDapObjectState9;
    public GameObject? objVoCucState9;
    public ButtonController? btnVoCucState9;
    public Image? imgLongObjectState9;
    public Image? longMayPhai;
    /// <summary>
    /// Patting progress, worked out anew from patsState9 at each pat; 1 or more ends state 8.
    /// </summary>
    public float tState9;
    /// <summary>Where the fur piece stays once dropped: anchored x, y and the turn about z in degrees.</summary>
    public Vector3 poseFixedState9;
    // Counted, not summed, so the sixtieth pat lands on 1 exactly.
    private int patsState9;

    // State 9: the part.
    public GameObject? objState10;
    public GameObject? objState10_2;
    public RectTransform? rectGapObjectState10;
    public RectTransform? rectPosStartGapPbjectState10;
    public GapObject? gapObjectState10;
    public GameObject? objGacState10_1;
    public Animator? objGacState10_anim;
    public Collider2D? colliderNutState10;
    public GameObject? objHandTutorialState10;
    public GameObject? line_10;

    /// <summary>
    /// Keeps a later call from putting these results over what the player has since done.
    /// </summary>
    private bool earlyResultsApplied;

    /// <summary>A start past some of these states shows the bear as they leave it.</summary>
    private void ApplyEarlyResults(int start)
    {
        if (earlyResultsApplied) return;
        earlyResultsApplied = true;
        // The tests add up, each covering one finished state: a start at 8 shows the cut ear and
        // the new ear, a start at 10 adds the grown fur and the fitted part. A start at 5 or below
        // changes nothing.
        if (start > 5)
        {
            SetActive(rectEarL_2, false);
            if (rectEarL != null)
            {
                rectEarL.GameObject.SetActive(true);
                // The same scale that ChooseScissorsState6 gives the ear, so a skipped cut looks
                // like a played one.
                rectEarL.LocalScale = new Vector3(2f, 2f, 1f);
            }
        }
        // The glue and the new ear are seen as close as the cut left the view.
        if (start is 6 or 7) SetView(5);
        if (start > 7) SetActive(objFullEarLState8, true);
        if (start > 8)
        {
            // The two alphas are those the sixtieth pat leaves: old picture 0, new fur 1.
            MonoUltils.SetAlpha(imgLongObjectState9, 0f);
            if (longMayPhai != null)
            {
                longMayPhai.GameObject.SetActive(true);
                MonoUltils.SetAlpha(longMayPhai, 1f);
            }
        }
        if (start > 9)
        {
            SetActive(objGacState10_1, true);
            // In play the animator is switched off a second after the drop; here that moment is
            // already past.
            if (objGacState10_anim != null) objGacState10_anim.Enabled = false;
            Kill(objState10_2);
        }
    }

    // State 4: the oven; its switch works once, after the oven has faded in.
    public void HideState4()
    {
        Screen.Alive()?.ShowProgressBar(true);
        Kill(objState4);
        Screen.Alive()?.ShowProgressBar(false);
    }

    public void InitState5()
    {
        HideState4();
        SetView(4);
        SetActive(objBGMain, false);
        SetActive(objBGState5, true);
        // Our rinse leaves the wet picture to the oven.
        SetActive(objTeddyWetState5, true);
        SetActive(objState5, true);
        // Both oven halves fade for the same time, so one callback, on the lower half, is enough
        // to bring the switch in.
        EarlyKit.FadeIn(imgOvenUpState5, OvenFadeSeconds, null);
        EarlyKit.FadeIn(imgOvenDownState5, OvenFadeSeconds, () =>
        {
            if (btnOvenState5 == null) return;
            btnOvenState5.GameObject.SetActive(true);
            // Clearing first leaves exactly one OpenOven on the button, even if this runs twice or
            // the scene had set its own listener.
            btnOvenState5.onClick.RemoveAllListeners();
            btnOvenState5.onClick.AddListener(OpenOven);
        });
    }

    public void OpenOven()
    {
        // Refuses a press that comes after the state has ended or before it is current.
        if (!Running(4)) return;
        UiFeedback.Click();
        Play(TypeAudio.heater, loop: true);
        UiFeedback.Light();
        if (btnOvenState5 != null)
        {
            // Removing the listener and then the button makes the switch work once; a second press
            // would start a second CloseOven timer.
            btnOvenState5.onClick.RemoveAllListeners();
            Destroy(btnOvenState5);
        }
        btnOvenState5 = null;
        SetActive(objTurnOnOvenState5, true);
        EarlyKit.FadeIn(imgLightOvenState5, OvenFadeSeconds, null);
        SetActive(objAnimWetState5, true);
        // The wet picture fades over the same 3 s after which CloseOven is invoked, so the bear is
        // dry just as the heater stops.
        EarlyKit.Fade(EarlyKit.FirstImage(objTeddyWetState5), 0f, HeatSeconds, null);
        Invoke(nameof(CloseOven), HeatSeconds);
    }

    public void CloseOven()
    {
        if (!Running(4)) return;
        StopSounds();
        // The closing steps are chained: 0.5 s for the light, then 1 s for the steam. From the
        // press to DoneState that makes 3 + 0.5 + 1 = 4.5 s.
        EarlyKit.Fade(imgLightOvenState5, 0f, OvenFadeSeconds, () =>
        {
            SetActive(objTurnOnOvenState5, false);
            SetActive(objTeddyWetState5, false);
            EarlyKit.Fade(EarlyKit.FirstImage(objAnimWetState5), 0f, SteamFadeSeconds, () =>
            {
                SetActive(objAnimWetState5, false);
                // Asked again because the state may have ended during the two fades.
                if (!Running(4)) return;
                Play(TypeAudio.Complete);
                DoneState();
            });
        });
    }

    // State 5: the chosen scissors are dropped on the torn ear and cut it off.
    public void HideState5()
    {
        if (imgLightOvenState5 != null) Kill(imgLightOvenState5.GameObject);
        if (imgOvenDownState5 != null) Kill(imgOvenDownState5.GameObject);
        if (imgOvenUpState5 != null) Kill(imgOvenUpState5.GameObject);
        Kill(objState5);
    }

    public void InitState6()
    {
        HideState5();
        SetActive(objBGMain, true);
        SetActive(objBGState5, false);
        // Undoes the oven's view while the scissors are being picked; the close-up of view 5 comes
        // with the choice.
        if (myRect != null) myRect.LocalScale = Vector3.One;
        OpenBar(5, ChooseScissorsState6);
    }

    /// <summary>
    /// The slot number indexes two parallel lists: the rect that slides in and the GapObject that
    /// gets armed. CheckBarLists compares both with the same bar, BarOfState[5].
    /// </summary>
    private void ChooseScissorsState6(int index)
    {
        if (index < 0 || index >= rectScissorsState6.Count || index >= scissorsState6.Count)
        {
            Debug.LogError($"Level2: no scissors for slot {index} of bar {BarOfState[5]}.");
            return;
        }
        SetView(5);
        if (rectEarL != null) rectEarL.LocalScale = new Vector3(2f, 2f, 1f);
        var piece = scissorsState6[index];
        // The cut is shown with the scissors the player picked.
        var cutter = animState6 != null ? animState6.GetComponent<Image>() : null;
        var chosen = piece != null ? piece.GetComponent<Image>() : null;
        if (cutter != null && chosen != null) cutter.sprite = chosen.sprite;
        // The scissors are armed on arrival, not before, so a drag cannot fight with the slide.
        SlideIn(rectScissorsState6[index], rectPosStartPaintState6, () =>
        {
            SetActive(line_6, true);
            SetActive(objHandTutorialState6, true);
            ArmPiece(5, piece, OnBeginDragState6, OnGapObjectState6);
        });
    }

    public void OnBeginDragState6(DragObject obj) => Kill(objHandTutorialState6);

    /// <summary>
    /// ArmPiece calls this once, when the scissors reach the ear. The ears are swapped at once,
    /// while the state itself ends later, in CallbackAnimState6.
    /// </summary>
    public void OnGapObjectState6(int indexCollider)
    {
        SetActive(line_6, false);
        // The cutting animation shows the scissors at work; the dropped ones give way to it.
        foreach (var s in scissorsState6)
            if (s != null) s.GameObject.SetActive(false);
        SetActive(rectEarL_2, false);
        SetActive(rectEarL != null ? rectEarL.GameObject : null, true);
        Play(TypeAudio.Scrape);
        UiFeedback.Light();
        // The callback is handed over by name, so it must remain a method of this class that can
        // be called without arguments.
        PlayAnim(animState6, nameof(CallbackAnimState6), 2f);
        // Runs beside the animation on its own timer: the sound comes 1.2 s after the drop and has
        // no part in ending the state.
        Invoke(nameof(PlayMergeSound), MergeDelay);
    }

    public void PlayMergeSound()
    {
        Play(TypeAudio.merge);
        UiFeedback.Light();
    }

    /// <summary>
    /// Reached through the cutting animation. It clears the tear's picture and ends the state,
    /// unless the state is already over.
    /// </summary>
    public void CallbackAnimState6()
    {
        if (!Running(5)) return;
        SetActive(vetRach, false);
        SetActive(animState14 != null ? animState14.GameObject : null, true);
        Play(TypeAudio.Complete);
        UiFeedback.Light();
        DoneState();
    }

    // State 6: two glue bottles, 7 s of drying after each.
    public void HideState6() => Kill(objState6);

    public void InitState7()
    {
        HideState6();
        SetActive(colliderState7_1 != null ? colliderState7_1.GameObject : null, true);
        SetActive(rectLetterstate7 != null ? rectLetterstate7.GameObject : null, true);
        // The bear and the panel slide at the same time, but the bear's move has no continuation:
        // the panel's arrival brings the first bottle, even when the bear could not be moved.
        if (myRect != null && rectPosEndCharacterState7 != null && MonoUltils.instance.Alive() is { } tweens)
            tweens.MoveLocalTo(myRect, myRect.anchoredPosition, rectPosEndCharacterState7.anchoredPosition, SlideSeconds);
        SlideIn(rectLetterstate7, rectPosStartEarState7, () =>
        {
            SetActive(rectBoxState7_1 != null ? rectBoxState7_1.GameObject : null, true);
            PlaySoundState6_2();
            SlideIn(rectBoxState7_1, rectStartBoxState7_1, () =>
            {
                SetActive(objHandTutorialState7, true);
                ArmPiece(6, gapObjectState7_1, OnBeginDragState7, OnGapObjectState7_1);
                SetActive(line_7, true);
            });
        });
    }

    /// <summary>
    /// Hidden, not destroyed as in other states, because the second bottle shows the same hint
    /// again.
    /// </summary>
    public void OnBeginDragState7(DragObject obj) => SetActive(objHandTutorialState7, false);

    public void OnGapObjectState7_1(int indexCollider)
    {
        SetActive(anim_7_1 != null ? anim_7_1.GameObject : null, true);
        if (gapObjectState7_1 != null) Kill(gapObjectState7_1.GameObject);
        if (anim_7_1 != null) anim_7_1.AnimationState.SetAnimation(0, "chai_do", false);
        // The second bottle comes after the 7 s, so the player cannot use it while the first glue
        // dries.
        Invoke(nameof(CallbackGapObjectState7_1), GlueSeconds);
        Play(TypeAudio.Glue);
        UiFeedback.Light();
        // Takes the first target away for good; CallbackGapObjectState7_1 brings in the second one
        // with its bottle.
        if (colliderState7_1 != null) Kill(colliderState7_1.GameObject);
    }

    /// <summary>
    /// Guarded because its timer runs for 7 s and could outlast the state.
    /// </summary>
    public void CallbackGapObjectState7_1()
    {
        if (!Running(6)) return;
        SetActive(colliderState7_2 != null ? colliderState7_2.GameObject : null, true);
        SetActive(rectBoxState7_2 != null ? rectBoxState7_2.GameObject : null, true);
        SlideIn(rectBoxState7_2, rectStartBoxState7_2, () =>
        {
            SetActive(objHandTutorialState7, true);
            ArmPiece(6, gapObjectState7_2, OnBeginDragState7, OnGapObjectState7_2);
        });
    }

    public void OnGapObjectState7_2(int indexCollider)
    {
        if (gapObjectState7_2 != null) Kill(gapObjectState7_2.GameObject);
        if (anim_7_2 != null) anim_7_2.AnimationState.SetAnimation(0, "chai_vang", false);
        SetActive(anim_7_2 != null ? anim_7_2.GameObject : null, true);
        // The first bottle's animation stays visible through its drying and the second drag, and
        // gives way here.
        SetActive(anim_7_1 != null ? anim_7_1.GameObject : null, false);
        Invoke(nameof(CallbackGapObjectState7_2), GlueSeconds);
        SetActive(line_7, false);
        Play(TypeAudio.Glue);
        UiFeedback.Light();
    }

    /// <summary>
    /// The second drying ends the state; the target is removed now, not at the drop as with the
    /// first bottle.
    /// </summary>
    public void CallbackGapObjectState7_2()
    {
        if (!Running(6)) return;
        if (colliderState7_2 != null) Kill(colliderState7_2.GameObject);
        Play(TypeAudio.Complete);
        UiFeedback.Light();
        DoneState();
    }

    public void PlaySoundState6_1()
    {
        Play(TypeAudio.Shake2);
        UiFeedback.Light();
    }

    public void PlaySoundState6_2()
    {
        Play(TypeAudio.PaperMove);
        UiFeedback.Light();
    }

    // State 7: the new ear goes where the old one was cut.
    public void InitState8()
    {
        // Taken before the slide so that the callback removes this very panel, whatever the field
        // holds by then.
        var panel = rectLetterstate7;
        // The old state is cleared after the panel has slid out, not up front: killing it earlier
        // could cut the slide short.
        SlideBack(rectLetterstate7, rectPosStartEarState7, () =>
        {
            Kill(objState7);
            // The panel lives on the screen, not on the bear; it goes with the state it belongs to.
            if (panel != null) Kill(panel.GameObject);
        });
        // Index 7 needs at least eight views. Without that view, the rect or a tween runner the
        // bear stays put and the ear comes in straight away, so the state can still be played.
        if (myRect == null || lstStateView.Count <= 7 || MonoUltils.instance.Alive() is not { } tweens)
        {
            ShowNewEarState8();
            return;
        }
        // Just X and Y of the view are used, so the scale from the earlier close-up carries over.
        var v = lstStateView[7];
        tweens.MoveLocalTo(myRect, myRect.anchoredPosition, new Vector2(v.X, v.Y), SlideSeconds, ShowNewEarState8);
    }

    private void ShowNewEarState8()
    {
        SlideIn(rectGapObjectState8, rectPosStartGapObjectState8, () =>
        {
            SetActive(objHandTutorialState8, true);
            ArmPiece(7, gapObjectState8, OnBeginDragState8, OnGapObjectState8);
            SetActive(objColliderState8, true);
            SetActive(line_8, true);
        });
    }

    public void OnBeginDragState8(DragObject obj) => Kill(objHandTutorialState8);

    public void OnGapObjectState8(int indexCollider)
    {
        if (gapObjectState8 != null) Kill(gapObjectState8.GameObject);
        // The finished ear is a separate object that appears as the dropped piece goes, so the
        // piece's exact landing spot does not matter.
        SetActive(objFullEarLState8, true);
        Kill(objColliderState8);
        SetActive(line_8, false);
        Heal();
        DoneState();
    }

    // State 8: the fur piece is dropped on the new ear, then held patting works it in.
    public void HideState8() => Kill(objState8);

    public void InitState9()
    {
        HideState8();
        // Passed on as the zoom's continuation or called directly when there is nothing to zoom,
        // so both ways end with the same armed piece.
        void Arrive() => SlideIn(rectGapObjectState9, rectPosStartGapObjectState9, () =>
        {
            ArmPiece(8, gapObjectState9, OnDragObjectState9, OnGapObjectState9);
            SetActive(line_9, true);
            SetActive(objColliderState9, true);
            SetActive(handtut9_1, true);
            SetActive(longMayPhai != null ? longMayPhai.GameObject : null, true);
        });
        if (myRect == null || lstStateView.Count <= 8)
        {
            Arrive();
            return;
        }
        var v = lstStateView[8];
        MoveStateDefault(myRect.anchoredPosition, new Vector2(v.X, v.Y), new Vector3(PatStartScale, PatStartScale, 1f), new Vector3(PatEndScale, PatEndScale, 1f), SlideSeconds, Arrive);
    }

    /// <summary>
    /// The first hint belongs to picking the piece up, the second to carrying it; the drop removes
    /// both.
    /// </summary>
    public void OnDragObjectState9(DragObject dragObject)
    {
        SetActive(handtut9_1, false);
        SetActive(handtut9_2, true);
    }

    public void OnGapObjectState9(int indexCollider)
    {
        var tool = rectGapObjectState9;
        // Unlike the earlier ear and glue pieces, the fur is kept after the drop: it is set in a
        // fixed pose and the patting shrinks it.
        if (tool != null)
        {
            tool.LocalScale = new Vector3(2f, 2f, 1f);
            tool.anchoredPosition = new Vector2(poseFixedState9.X, poseFixedState9.Y);
            // The stored turn is in degrees and the quaternion wants radians: 90 becomes about
            // 1.571.
            tool.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, poseFixedState9.Z * MathF.PI / 180f);
            var canvas = tool.GetComponent<Canvas>();
            if (canvas != null) canvas.overrideSorting = false;
            // Without its drag, box and drop parts the fur can no longer be moved off its place
            // while the player pats.
            Kill(tool.GetComponent<DragObject>());
            Kill(tool.GetComponent<BoxCollider2D>());
            Kill(tool.GetComponent<GapObject>());
        }
        Kill(objColliderState9);
        SetActive(dapObjectState9 != null ? dapObjectState9.GameObject : null, true);
        Kill(handtut9_1);
        Kill(handtut9_2);
        SetActive(line_9, false);
        // Hooks up the patting once the tool has arrived; with a marker, the tool or the tween
        // runner missing it runs at once, so the state can still be finished.
        void Ready()
        {
            SetActive(objVoCucState9, true);
            if (dapObjectState9 != null) dapObjectState9.onDapObject = OnDapObjectState9;
            if (btnVoCucState9 == null) return;
            btnVoCucState9.actionMouseDown = OnMouseDownVoCucState9;
            btnVoCucState9.actionMouseUp = OnMouseUpVoCucState9;
        }
        if (rectDapObjectState9 == null || rectPosStartDapObjectState9 == null || rectPosEndDapObjectState9 == null || MonoUltils.instance.Alive() is not { } tweens)
        {
            Ready();
            return;
        }
        tweens.MoveLocalTo(rectDapObjectState9, rectPosStartDapObjectState9.anchoredPosition, rectPosEndDapObjectState9.anchoredPosition, SlideSeconds, Ready);
    }

    /// <summary>
    /// Pressing starts the tool, and the tool then reports its pats through onDapObject for as long
    /// as it runs.
    /// </summary>
    public void OnMouseDownVoCucState9(ButtonController btn)
    {
        if (!Running(8) || dapObjectState9 == null) return;
        dapObjectState9.StartDap();
        Play(TypeAudio.Spray2, loop: true);
        UiFeedback.Light();
    }

    /// <summary>
    /// Has no state test, unlike the press: a release must stop the tool and the looping sound even
    /// when the state has just ended.
    /// </summary>
    public void OnMouseUpVoCucState9(ButtonController btn)
    {
        if (dapObjectState9 != null) dapObjectState9.EndDap();
        StopSounds();
    }

    public void OnDapObjectState9(DapObject obj)
    {
        if (!Running(8)) return;
        // Pat 30 gives 30/60 = 0.5: the piece is at scale 1.5 and both pictures at half alpha. Pat
        // 60 gives scale 1, old picture 0, new fur 1.
        patsState9++;
        tState9 = patsState9 * PatShare;
        // Keeps scale and alpha within range should the progress ever pass 1; the end test below
        // uses the unclamped value.
        var c = Math.Clamp(tState9, 0f, 1f);
        if (rectGapObjectState9 != null) rectGapObjectState9.LocalScale = new Vector3(2f - c, 2f - c, 1f);
        MonoUltils.SetAlpha(imgLongObjectState9, 1f - c);
        MonoUltils.SetAlpha(longMayPhai, c);
        // Sixty pats a state: the fade is worth a line only while debugging.
        // Sixty pats a state: the fade is worth its lines only in a debug log.
        World.Log.Debug("cl.a " + (1f - c));
        World.Log.Debug(PatLogSeparator);
        World.Log.Debug("cl2.a " + c);
        if (tState9 < 1f) return;
        obj.EndDap();
        if (btnVoCucState9 != null)
        {
            // Unhooked before the objects go, so a finger still down cannot reach the handlers of
            // a finished state.
            btnVoCucState9.actionMouseDown = null;
            btnVoCucState9.actionMouseUp = null;
        }
        Kill(objVoCucState9);
        if (dapObjectState9 != null) Kill(dapObjectState9.GameObject);
        if (rectGapObjectState9 != null) Kill(rectGapObjectState9.GameObject);
        Heal();
        DoneState();
    }

    // State 9: fix the part; Done at the drop, its Complete a second later.
    public void HideState9() => Kill(objState9);

    public void InitState10()
    {
        HideState9();
        // Three steps in a chain: the camera move, the piece's slide, then arming, so the piece
        // can be dragged when the view has come to rest.
        Camera(9, SlideSeconds, () => SlideIn(rectGapObjectState10, rectPosStartGapPbjectState10, () =>
        {
            SetActive(objHandTutorialState10, true);
            ArmPiece(9, gapObjectState10, OnBeginDragState10, OnGapObjectState10);
            SetActive(line_10, true);
        }));
    }

    public void OnBeginDragState10(DragObject obj) => Kill(objHandTutorialState10);

    public void OnGapObjectState10(int indexCollider)
    {
        SetActive(objGacState10_1, true);
        // The fitted part takes the dropped one's place.
        if (rectGapObjectState10 != null) rectGapObjectState10.GameObject.SetActive(false);
        // The target stops reacting but its object remains, in contrast to the states that destroy
        // theirs.
        if (colliderNutState10 != null) colliderNutState10.Enabled = false;
        Kill(objState10_2);
        SetActive(line_10, false);
        DoneState();
        Play(TypeAudio.merge);
        UiFeedback.Light();
        // Started last and left running after DoneState: it gives the fitted part's animation its
        // second.
        StartCoroutine(DisableState10Animator());
    }

    /// <summary>
    /// Works past the end of its state and therefore has no Running test; adding one could skip the
    /// sound and leave the animator on.
    /// </summary>
    public IEnumerator DisableState10Animator()
    {
        yield return new WaitForSeconds(1f);
        Play(TypeAudio.Complete);
        if (objGacState10_anim != null) objGacState10_anim.Enabled = false;
    }

    /// <summary>The slides, fades and removals these states share.</summary>
    private static class EarlyKit
    {
        /// <summary>
        /// Looks at direct children in order and returns the first live Image; an Image on the
        /// object itself or deeper down is not found. Null is a valid answer, which Fade accepts.
        /// </summary>
        public static Image? FirstImage(GameObject? go)
        {
            if (go == null) return null;
            foreach (var child in go.Transform.Children)
                if (child.GetComponent<Image>().Alive() is { } img) return img;
            return null;
        }

        /// <summary>Shows the image at alpha 0 and fades it in.</summary>
        public static void FadeIn(Image? img, float seconds, Action? then)
        {
            // A missing image still calls the continuation; otherwise the oven's switch would not
            // appear and state 4 could not go on.
            if (img == null)
            {
                then?.Invoke();
                return;
            }
            img.GameObject.SetActive(true);
            MonoUltils.SetAlpha(img, 0f);
            Fade(img, 1f, seconds, then);
        }

        public static void Fade(Image? img, float alpha, float seconds, Action? then)
        {
            // Without an image or a tween runner the end alpha is set at once and the continuation
            // runs before this method returns, so callers must have their own setup finished
            // before calling.
            if (img == null || MonoUltils.instance.Alive() is not { } tweens)
            {
                MonoUltils.SetAlpha(img, alpha);
                then?.Invoke();
                return;
            }
            tweens.Fade(img, alpha, seconds, then);
        }

    }
}
