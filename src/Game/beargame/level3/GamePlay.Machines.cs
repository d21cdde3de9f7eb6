/*
 * Carries the player through states 13 to 16, each opened by its InitState method and closed by a
 * call to DoneState. The Init methods attach their handlers inside the callbacks of slides, zooms
 * and timers, so input counts only once the object it belongs to is in place. Handlers then build
 * up progress in fields such as tState13, tState15 and countTriggerObjectState16. States 13 to 15
 * finish by enabling an animation and leave DoneState to a CallbackAnim method, while state 16
 * loops through SetupState16 piece by piece and closes itself. A state also tidies up after the
 * one before: 14 hides the slider of 13, and 16 sends back the oven of 15.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using Schedule = Velmo.Main.Timer;

namespace Game.BearGame.Level3;

public partial class GamePlay
{
    /// <summary>The frame time a thrown piece is worth: progress is a fixed share per piece, whatever the frame rate.</summary>
    public const float PieceFrame = 1f / 60f;
    /// <summary>
    /// Works out at 0.025 per piece, so about 40 pieces fill state 13 from 0 to 1.
    /// </summary>
    public const float FillPerPiece = 1.5f * PieceFrame;
    /// <summary>
    /// Works out at about 0.133 per piece: seven pieces give 0.933 and the eighth passes 1, so a
    /// brick takes eight pieces.
    /// </summary>
    public const float BrickFillPerPiece = 8f * PieceFrame;
    public const float MachineReadyDelay = 2f;
    public const float PieceSettleSeconds = 0.5f;

    /// <summary>
    /// The picked index is kept twice: in indexInventoryItemState13, which later decides the happy
    /// or sad ending, and in dicAccensoryIndex under TOPPING.
    /// </summary>
    public void InitState13()
    {
        Inventory.instance.Alive()?.ShowInventory(6, i =>
        {
            indexInventoryItemState13 = i;
            dicAccensoryIndex[ACCENSORY.TOPPING] = i;
            var shooter = MonsterBanBoState13;
            // The default arm serves index 0 and also catches an index outside 1 to 3, so the
            // shooter gets a prefab list whatever was picked.
            shooter.Alive()?.SetupPrefab(i switch { 1 => lstRectBo_2_state13, 2 => lstRectBo_3_state13, 3 => lstRectBo_4_state13, _ => lstRectBo_1_state13 });
            Inventory.instance.Alive()?.HideInventory();
            Bear.UIManager.instance.Alive()?.ShowSlider();
            Show(objMonsterState13);
            ske_anim.Alive()?.AnimationState.SetAnimation(0, "5", false);
            Play(TypeAudio.Creak);
            // The button and the shooter's callback are wired only after this delay, which leaves
            // animation "5" two seconds to play before pouring can start.
            Schedule.Schedule(this, MachineReadyDelay, () =>
            {
                Show(objPointsState13);
                if (btnVoCucState13 != null)
                {
                    btnVoCucState13.GameObject.SetActive(true);
                    btnVoCucState13.actionMouseDown = OnMouseDownVoCucState13;
                    btnVoCucState13.actionMouseUp = OnMouseUpVoCucState13;
                }
                if (shooter != null) shooter.OnBanBo = OnBanBoState13;
            });
        });
    }

    public void OnMouseDownVoCucState13(ButtonController btn)
    {
        if (ske_anim != null)
        {
            // Releasing the button sets the time scale to 0, so it has to go back to 1 here or the
            // next press would pour with a frozen machine.
            ske_anim.AnimationState.TimeScale = 1f;
            ske_anim.AnimationState.SetAnimation(0, "3", true);
        }
        MonsterBanBoState13.Alive()?.StartBanBo();
        Play(TypeAudio.PourMachine, loop: true);
    }

    public void OnMouseUpVoCucState13(ButtonController btn)
    {
        // Freezes the pose instead of changing the animation. Progress in tState13 is untouched,
        // so the next press carries on from the same fill.
        if (ske_anim != null) ske_anim.AnimationState.TimeScale = 0f;
        MonsterBanBoState13.Alive()?.EndBanBo();
        StopSounds();
    }

    public void OnBanBoState13(MonsterBanBo shooter)
    {
        // Once the fill has passed 1 this return drops late pieces, so the ending below runs a
        // single time. The test is strict: a sum of exactly 1 still needs one more piece.
        if (tState13 > 1f) return;
        tState13 += FillPerPiece;
        Bear.UIManager.instance.Alive()?.SetSlider(tState13 * 100f);
        if (tState13 <= 1f) return;
        if (btnVoCucState13 != null) Kill(btnVoCucState13.GameObject);
        StopSounds();
        shooter.EndBanBo();
        if (ske_anim != null)
        {
            // The button may have been released earlier and left the time scale at 0; without this
            // reset animation "4" would not advance.
            ske_anim.AnimationState.TimeScale = 1f;
            ske_anim.AnimationState.SetAnimation(0, "4", false);
        }
        // The machine stays on screen for the length of the delay so that animation "4" can be
        // seen, and only then does the filling's own animation take over.
        Schedule.Schedule(this, MachineReadyDelay, () =>
        {
            Play(TypeAudio.merge);
            Show(objMonsterState13, false);
            if (rectMonserState13 != null) Kill(rectMonserState13.GameObject);
            if (animState13 != null) animState13.Enabled = true;
        });
    }

    /// <summary>The filling's end animation: the face shows what the topping tasted like.</summary>
    public void CallbackAnimState13()
    {
        Kill(objState13);
        Kill(objState13_2);
        Show(mouth_1_State13, false);
        // Toppings 2 and 3 taste bad; the good and bad face lists are switched with opposite
        // flags, so one set shows while the other is hidden.
        var sad = indexInventoryItemState13 is 2 or 3;
        ShowAll(lstObjGoodState13, !sad);
        ShowAll(lstObjBadState13, sad);
        Play(sad ? TypeAudio.EMoXiaoSheng : TypeAudio.rainbowLaugh);
        Show(objHeadState12_2);
        // Asked not to stop other sounds, so the laugh or cry started just above is still heard.
        Play(TypeAudio.Healing, stopOthers: false);
        if (vfxHealing != null) vfxHealing.Play();
        DoneState();
    }

    public void HideState13() => Bear.UIManager.instance.Alive()?.HideSlider();

    public void InitState14()
    {
        HideState13();
        Zoom(new Vector2(655, -27), 1.8f, 0.5f, () => Inventory.instance.Alive()?.ShowInventory(7, i =>
        {
            indexInventoryItemState14 = i;
            Inventory.instance.Alive()?.HideInventory();
            CallbackBtnInventoryState14(i);
        }));
    }

    public void CallbackBtnInventoryState14(int i)
    {
        if (i < 0 || i >= lstRectTriggerObjectState14.Count) return;
        rectTriggerObjectState14 = lstRectTriggerObjectState14[i];
        triggerObjectState14 = rectTriggerObjectState14.GetComponent<TriggerObject2>();
        // A local copy keeps the slide's callback tied to this tool, even if the field is given
        // another one in the meantime.
        var tool = rectTriggerObjectState14;
        SlideIn(tool, rectPosStartTriggerPbjectState14, 0.5f, () =>
        {
            Show(line_14);
            Show(objHandTutorialState14);
            Arm(tool);
            if (triggerObjectState14 != null) triggerObjectState14.OnTriggerObjectEnter = OnTriggerObjectEnterState14;
            var drag = tool.GetComponent<DragObject>();
            if (drag != null) drag.onBeginDrag = OnBeginDragState14;
            if (colliderBrokenHandState14 != null) colliderBrokenHandState14.Enabled = true;
        });
    }

    public void OnBeginDragState14(DragObject obj) => Kill(objHandTutorialState14);

    public void OnTriggerObjectEnterState14(GameObject obj)
    {
        // Detached first, so a second contact cannot restart the sound and the animation. The
        // object touched is not examined: the first contact reported is the one that counts.
        if (triggerObjectState14 != null) triggerObjectState14.OnTriggerObjectEnter = null;
        var i = indexInventoryItemState14;
        Play(i == 0 ? TypeAudio.Cut : TypeAudio.GangSiQiu, loop: true);
        Kill(colliderBrokenHandState14);
        Kill(objState14_2);
        if (i < lstObjAnimObjectState14.Count) Show(lstObjAnimObjectState14[i]);
        if (animState14 != null) animState14.Enabled = true;
    }

    public void CallbackAnimState14()
    {
        Play(TypeAudio.Complete);
        Kill(objState14);
        DoneState();
    }

    public void InitState15()
    {
        if (myRect != null) Tweens.Alive()?.MoveLocalTo(myRect, myRect.anchoredPosition, new Vector2(-1786, -27), 0.4f);
        var oven = rectOvenState15;
        if (oven == null) return;
        oven.GameObject.SetActive(true);
        // Without a start marker the oven slides in from wherever it already stands.
        var from = rectPosStartOvenState15 != null ? rectPosStartOvenState15.anchoredPosition : oven.anchoredPosition;
        Tweens.Alive()?.MoveLocalTo(oven, from, Vector2.Zero, 0.4f, () =>
        {
            var press = MonsterBanBoState15;
            press.Alive()?.SetupPrefab(lstRectGachState15);
            if (btnOvenState15 != null)
            {
                // Clearing the listeners first keeps one click from running the handler twice if
                // this setup is ever repeated.
                btnOvenState15.onClick.RemoveAllListeners();
                btnOvenState15.onClick.AddListener(OnClickOvenState15);
            }
            if (press == null) return;
            press.OnBanBo = OnBanBoState15;
            press.OnBanOneBo = OnBanOneBoState15;
        });
    }

    public void OnClickOvenState15()
    {
        if (rectMonsterBanBoState15 != null)
        {
            // Remembers the resting place before pressing starts; OnBanBoState15 shakes the press
            // around this point.
            startPosOngXaState15 = rectMonsterBanBoState15.anchoredPosition;
            rectMonsterBanBoState15.GameObject.SetActive(true);
        }
        if (btnOvenState15 != null) Kill(btnOvenState15.GameObject);
        MonsterBanBoState15.Alive()?.StartBanBo();
        Play(TypeAudio.HandMachine, loop: true);
    }

    public void OnBanBoState15(MonsterBanBo press)
    {
        if (indexGachState15 < lstImgGachState15.Count)
        {
            // Each offset is taken from the stored rest position and not from the current one, so
            // the shaking stays within 10 units and never drifts.
            if (rectMonsterBanBoState15 != null) rectMonsterBanBoState15.anchoredPosition = startPosOngXaState15 + Rand.insideUnitCircle * 10f;
            tState15 += BrickFillPerPiece;
            MonoUltils.SetAlpha(lstImgGachState15[indexGachState15], Math.Clamp(tState15, 0f, 1f));
            // Cross-fade: at tState15 = 0.4 the current brick has alpha 0.4 and the one before it
            // 0.6. The first brick has no predecessor to fade out.
            if (indexGachState15 > 0) MonoUltils.SetAlpha(lstImgGachState15[indexGachState15 - 1], 1f - Math.Clamp(tState15, 0f, 1f));
            if (tState15 >= 1f)
            {
                // The excess over 1 is dropped, so each brick starts from zero. With three bricks,
                // 24 reports fill them and the 25th falls through to the ending below.
                tState15 = 0f;
                indexGachState15++;
            }
            return;
        }
        // Every brick is in: the first report after the last one sends the press away, once.
        press.EndBanBo();
        press.OnBanBo = null;
        Kill(press);
        var machine = rectMonsterBanBoState15;
        var end = rectPosEndMonsterState15 != null ? rectPosEndMonsterState15.anchoredPosition : Vector2.Zero;
        void Away()
        {
            if (machine != null) Kill(machine.GameObject);
            StopSounds();
            if (animState15 != null) animState15.Enabled = true;
        }
        // With no press or no tween runner there is nothing to wait for, so the closing step runs
        // at once and the animation still starts.
        if (machine != null && Tweens.Alive() is { } t) t.MoveLocalTo(machine, machine.anchoredPosition, end, 0.4f, Away);
        else Away();
    }

    public void OnBanOneBoState15(GameObject obj) => Kill(obj);

    public void CallbackAnimState15_1()
    {
        Kill(objGachsState15);
        Show(objHandsState15);
    }

    public void RunSoundYasuo1() => Play(TypeAudio.YaSuo1);

    public void RunSoundYasuo2() => Play(TypeAudio.YaSuo2);

    public void CallbackAnimState15_2()
    {
        Play(TypeAudio.Complete);
        DoneState();
    }

    public void InitState16()
    {
        var oven = rectOvenState15;
        // The old state's object is removed after the oven has slid out, or immediately when there
        // is no slide to wait for. SetupState16 does not wait for either.
        if (oven != null && rectPosStartOvenState15 != null)
            Tweens.Alive()?.MoveLocalTo(oven, oven.anchoredPosition, rectPosStartOvenState15.anchoredPosition, 0.4f, () => Kill(objState15_2));
        else Kill(objState15_2);
        SetupState16();
    }

    public void SetupState16()
    {
        // The count is copied because the callbacks below run later and must keep to the piece
        // this call was made for. Piece 1 has its own camera position and swaps the first guide
        // line for the second.
        var c = countTriggerObjectState16;
        if (c == 1) Show(line_16_1, false);
        var (at, scale) = c == 1 ? (new Vector2(978, -27), 2.5f) : (new Vector2(0, 736), 1.8f);
        Zoom(at, scale, 0.5f, () =>
        {
            if (c >= lstRecttriggerObjectState16.Count) return;
            var piece = lstRecttriggerObjectState16[c];
            rectTriggerObjectState16 = piece;
            rectPointState16 = c < lstRectPointState16.Count ? lstRectPointState16[c] : null;
            objColliderState16 = c < lstObjColliderState16.Count ? lstObjColliderState16[c] : null;
            piece.GameObject.SetActive(true);
            // Read after the zoom has ended, so the piece starts at the scale myRect has by then.
            if (myRect != null) piece.LocalScale = myRect.LocalScale;
            SlideIn(piece, rectPosStartTriggerObjectState16, 0.4f, () =>
            {
                Show(objHandTutorialState16);
                Arm(piece);
                Show(objColliderState16);
                if (rectPointState16 != null) rectPointState16.GameObject.SetActive(true);
                if (c == 1) Show(line_16_2);
                if (c == 0) Show(line_16_1);
                var drag = piece.GetComponent<DragObject>();
                if (drag != null) drag.onBeginDrag = OnBeginDragState16;
                var target = piece.GetComponent<TriggerObject2>();
                if (target != null) target.OnTriggerObjectEnter = OnTriggerEnterState16;
            });
        });
    }

    /// <summary>
    /// Hidden and not destroyed, because SetupState16 shows the same hand again for the next piece.
    /// </summary>
    public void OnBeginDragState16(DragObject obj) => Show(objHandTutorialState16, false);

    public void OnTriggerEnterState16(GameObject obj)
    {
        // Both fields are overwritten when the next piece is set up, so the closing steps work on
        // these copies.
        var piece = rectTriggerObjectState16;
        var point = rectPointState16;
        // Contacts with anything but the current piece's own collider are ignored, and the piece
        // stays armed.
        if (piece == null || obj != objColliderState16) return;
        var target = piece.GetComponent<TriggerObject2>();
        if (target != null) target.OnTriggerObjectEnter = null;
        var drag = piece.GetComponent<DragObject>();
        // Dragging ends before the tween starts, or pointer and tween would both be moving the
        // piece.
        drag.Alive()?.CancelDrag();
        Kill(piece.GetComponent<BoxCollider2D>());
        Kill(drag);
        Kill(objColliderState16);
        countTriggerObjectState16++;
        Play(TypeAudio.merge, loop: true);
        var tweens = Tweens;
        if (tweens != null && myRect != null) tweens.ScaleTo(piece, piece.LocalScale, myRect.LocalScale, PieceSettleSeconds);
        void Settled()
        {
            Kill(piece.GameObject);
            var img = point != null ? point.GetComponent<Image>() : null;
            if (img != null) img.Enabled = true;
            // The count was already raised at contact. With two colliders the first landing sees 1
            // and sets up the next piece; the second sees 2 and ends the state.
            if (countTriggerObjectState16 < lstObjColliderState16.Count)
            {
                StopSounds();
                SetupState16();
                return;
            }
            Kill(objState16_2);
            Play(TypeAudio.Healing);
            if (vfxHealing != null) vfxHealing.Play();
            DoneState();
        }
        // Only X and Y come from the point; the piece keeps its own Z and so its depth. Without a
        // point it settles where it is.
        var to = point != null ? point.Position with { Z = piece.Position.Z } : piece.Position;
        if (tweens != null) tweens.MoveTo(piece, piece.Position, to, PieceSettleSeconds, Settled);
        else Settled();
    }
}
