/*
 * Takes the player through states 9 to 12: placing patches, drying them, working over the pictures
 * with a chosen tool, then pulling off the head and treating the brain. Each InitState method
 * slides a tool or patch in and attaches handlers on arrival, and the last handler of a state
 * clears its objects and calls DoneState. The states lean on each other: drying fades the patch
 * animations that state 9 revealed, and state 11 removes the leftovers of both. Drying progress
 * lives in lstTState10, apart from the coroutines held in dryers, so a routine can be stopped and
 * started again without loss.
 */
using System.Collections;
using System.Numerics;
using Bear;
using Platform;
using Platform.Animation;
using Platform.UI;
using Schedule = Velmo.Main.Timer;

namespace Game.BearGame.Level3;

public partial class GamePlay
{
    public const float PatchSettleSeconds = 0.5f;
    public const float NextPatchDelay = 0.8f;
    public const float HeadPullDistance = 1.5f;
    public const float BrainDoneDelay = 3.33f;

    // One drying routine per patch: entering a patch twice must not start a second one for it, and
    // leaving one patch must stop only that patch's routine.
    private readonly Dictionary<int, Coroutine> dryers = new();

    public void HideState8() => Kill(objState8_2);

    public void InitState9()
    {
        HideState8();
        Zoom(new Vector2(-244, -509), 1.82f, 0.5f, () =>
        {
            Show(line_9);
            MoveLetterState9();
        });
    }

    /// <summary>
    /// Brings in the patch numbered countTriggerState9. That count rises when a patch has landed,
    /// so calling this again after a landing moves on to the next one, and past the end of the list
    /// it does nothing.
    /// </summary>
    public void MoveLetterState9()
    {
        if (countTriggerState9 >= lstRectTriggerObjectState9.Count) return;
        var patch = lstRectTriggerObjectState9[countTriggerState9];
        rectTriggerObjectState9 = patch;
        triggerObjectState9 = patch.GetComponent<TriggerObject2>();
        // The trigger handler is attached on arrival, so a target crossed during the slide in does
        // not count as a hit.
        SlideIn(patch, rectPosStartTriggerObjectState9, 0.4f, () =>
        {
            Show(objHandTutorialState9);
            Show(objLstColliderState9);
            Arm(patch);
            var drag = patch.GetComponent<DragObject>();
            if (drag != null) drag.onBeginDrag = OnBeginDragState9;
            if (triggerObjectState9 != null) triggerObjectState9.OnTriggerObjectEnter = OnTriggerObjectState9;
        });
    }

    public void OnBeginDragState9(DragObject obj) => Kill(objHandTutorialState9);

    public void OnTriggerObjectState9(GameObject obj)
    {
        // k is the target that was hit, not the number of the patch. The first patch may go on
        // target 2, and then the landing point, animation and nut at index 2 are used.
        var k = lstObjColliderState9.IndexOf(obj);
        var patch = rectTriggerObjectState9;
        if (k < 0 || patch == null) return;
        // Disarmed at its first target: on its way to the landing point it passes others.
        rectTriggerObjectState9 = null;
        if (triggerObjectState9 != null) triggerObjectState9.OnTriggerObjectEnter = null;
        var drag = patch.GetComponent<DragObject>();
        if (drag != null)
        {
            drag.CancelDrag();
            drag.interactable = false;
        }
        Play(TypeAudio.merge);
        Kill(lstObjColliderState9[k]);
        // A target without a landing point lets the patch settle where it was dropped.
        var to = k < lstRectPointLetterState9.Count ? lstRectPointLetterState9[k].Position : patch.Position;
        var tweens = Tweens;
        void Settled()
        {
            Kill(patch.GameObject);
            Kill(obj);
            if (k < lstObjAnimMiengDanState9.Count) Show(lstObjAnimMiengDanState9[k]);
            // Counted after the landing and before the delay, so the check below already sees this
            // patch.
            countTriggerState9++;
            Schedule.Schedule(this, NextPatchDelay, () =>
            {
                if (k < lstObjNutState9.Count) Kill(lstObjNutState9[k]);
                Kill(objLstBody);
                // numTriggerState9 sets the end of the state. It must not exceed the number of
                // patches, because MoveLetterState9 brings nothing in once the list is used up.
                if (countTriggerState9 < numTriggerState9) MoveLetterState9();
                else
                {
                    Play(TypeAudio.Complete);
                    Kill(objState9_2);
                    DoneState();
                }
            });
        }
        // Keeps the patch's own Z so that it does not change depth on the way. With no tween
        // runner it settles at once, so the state still advances.
        if (tweens != null) tweens.MoveTo(patch, patch.Position, to with { Z = patch.Position.Z }, PatchSettleSeconds, Settled);
        else Settled();
    }

    public void InitState10()
    {
        // The same centre and scale that state 9 zoomed to, so the view can be set directly
        // without a movement.
        SetCamera(new Vector2(-244, -509), 1.82f);
        var dryer = rectDragObjectState10;
        SlideIn(dryer, rectPosStartTriggerObjectState10, 0.4f, () =>
        {
            Bear.UIManager.instance.Alive()?.ShowSlider();
            // The patches can be touched only from here on, when the dryer has arrived and the
            // slider is showing.
            foreach (var go in lstObjColliderState10)
            {
                var box = go != null ? go.GetComponent<BoxCollider2D>() : null;
                if (box != null) box.Enabled = true;
            }
            ShowAll(lines_10);
            Show(objHandTutorialState10);
            dragObjectState10 = dryer != null ? dryer.GetComponent<DragObject>() : null;
            Arm(dryer);
            if (dragObjectState10 != null)
            {
                dragObjectState10.onBeginDrag = OnBeginDragState10;
                dragObjectState10.onDrag = OnDragState10;
                dragObjectState10.onEndDrag = OnEndDragState10;
            }
            if (triggerObjectState10 != null)
            {
                triggerObjectState10.OnTriggerObjectEnter = OnTriggerObjectState10;
                triggerObjectState10.OnTriggerObjectExit = OnTriggerObjectExitState10;
            }
        });
    }

    public void OnBeginDragState10(DragObject obj)
    {
        Kill(objHandTutorialState10);
        Show(objDyerState10);
        // The trigger is active only between the beginning and the end of a drag, so the dryer
        // works while it is held and not while it lies still.
        if (triggerObjectState10 != null) triggerObjectState10.GameObject.SetActive(true);
        Play(TypeAudio.dryer, loop: true);
    }

    /// <summary>
    /// Each patch adds 0 to 1 and the divisor is fixed at three patches: progress of 1, 0.5 and 0
    /// gives 50. A different number of patches needs a different divisor.
    /// </summary>
    public void OnDragState10(DragObject obj) => Bear.UIManager.instance.Alive()?.SetSlider(lstTState10.Sum() * 100f / 3f);

    public void OnEndDragState10(DragObject obj)
    {
        Show(objDyerState10, false);
        if (triggerObjectState10 != null) triggerObjectState10.GameObject.SetActive(false);
        StopSounds();
    }

    public void OnTriggerObjectState10(GameObject obj)
    {
        var k = lstObjColliderState10.IndexOf(obj);
        // Turned away are an unknown object, a patch with no progress entry, one that is already
        // dry and one whose routine is still running.
        if (k < 0 || k >= lstTState10.Count || lstTState10[k] >= 1f || dryers.ContainsKey(k)) return;
        var letter = k < lstObjAnimMiengDanState9.Count && lstObjAnimMiengDanState9[k] != null ? lstObjAnimMiengDanState9[k].GetComponentInChildren<SkeletonGraphic>() : null;
        var dried = k < lstImgXiMangState10.Count ? lstImgXiMangState10[k] : null;
        var routine = StartCoroutine(RunDyer(letter, dried, k, Vector3.One, () => PatchDried(obj)));
        // The check above admits only progress below 1, so the routine yields at least once before
        // removing its own entry. The entry written here is therefore never left over from a
        // finished routine.
        if (routine != null) dryers[k] = routine;
        coroutineState10 = routine;
    }

    public void OnTriggerObjectExitState10(GameObject obj)
    {
        var k = lstObjColliderState10.IndexOf(obj);
        // A patch that has finished drying is no longer in the table, so leaving it stops nothing.
        // For an unfinished one the progress stays in lstTState10.
        if (k < 0 || !dryers.Remove(k, out var routine)) return;
        StopCoroutine(routine);
        if (coroutineState10 == routine) coroutineState10 = null;
    }

    /// <summary>
    /// Drying takes one second of contact in total. The start value comes from lstTState10, so a
    /// patch left after 0.4 seconds resumes at 0.4 and needs 0.6 more.
    /// </summary>
    public IEnumerator RunDyer(SkeletonGraphic? imgLetter1, Image? imgLetter2, int index, Vector3 scaleStart, Action callback)
    {
        var t = lstTState10[index];
        while (t < 1f)
        {
            t += Time.deltaTime;
            // Written back each frame, because the slider reads this list and the routine may be
            // stopped at any yield.
            lstTState10[index] = Math.Min(t, 1f);
            SetAlpha(imgLetter1, imgLetter2, Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        SetAlpha(imgLetter1, imgLetter2, 1f);
        // Removed before the callback, so a patch no longer counts as drying when PatchDried runs.
        dryers.Remove(index);
        callback();
    }

    private static void SetAlpha(SkeletonGraphic? wet, Image? dry, float dried)
    {
        if (wet != null)
        {
            var c = wet.Skeleton.Color;
            // Only alpha changes. At 0.3 dried the wet layer is at 0.7 while the dry image below
            // is set to 0.3.
            wet.Skeleton.Color = new Color(c.r, c.g, c.b, 1f - dried);
        }
        MonoUltils.SetAlpha(dry, dried);
    }

    /// <summary>
    /// Number of patches being dried right now; it goes above 1 when the dryer touches several at
    /// once.
    /// </summary>
    public int DryingRoutines => dryers.Count;

    private void PatchDried(GameObject patch)
    {
        // Without its collider a finished patch cannot be entered again.
        Kill(patch.GetComponent<BoxCollider2D>());
        countDyerState10++;
        // Patches before the last one only raise the count; the dryer stays in the player's hand.
        if (countDyerState10 < numDyerState10) return;
        StopSounds();
        var dryer = rectDragObjectState10;
        if (dryer != null)
        {
            // The drag is cancelled while its component still exists, and the dryer must be free
            // of the pointer before it slides back.
            dragObjectState10.Alive()?.CancelDrag();
            Kill(dryer.GetComponent<BoxCollider2D>());
            Kill(dragObjectState10);
        }
        if (triggerObjectState10 != null) Kill(triggerObjectState10.GameObject);
        Show(objDyerState10, false);
        SlideBack(dryer, rectPosStartTriggerObjectState10, 0.4f, () =>
        {
            Play(TypeAudio.Complete);
            Kill(objState10_2);
            ShowAll(lines_10, false);
            DoneState();
        });
    }

    public void HideState10() => Bear.UIManager.instance.Alive()?.HideSlider();

    public void InitState11()
    {
        HideState10();
        SetCamera(new Vector2(-244, -509), 1.82f);
        Inventory.instance.Alive()?.ShowInventory(5, i =>
        {
            // The patches and their dried images stay visible until a tool is picked, and only
            // then make way for the pictures.
            Kill(objState9);
            Kill(objState10);
            for (var j = 0; j < lstPictureState11.Count; j++)
            {
                ScenePaintController.Instance.SetPaintingDraw();
                var picture = lstPictureState11[j];
                // A picture without a rotation entry keeps the rotation it has.
                if (picture != null && j < lstRotationState11.Count) picture.Transform.LocalRotation = MathX.Euler(lstRotationState11[j]);
            }
            Show(line_11);
            indexInventoryItemState11 = i;
            CallbackBtnInventoryState11(i);
            Inventory.instance.Alive()?.HideInventory();
        });
    }

    public void CallbackBtnInventoryState11(int i)
    {
        // One index picks both the tool and its paint remover, so the two lists must be in the
        // same order. A tool with no matching remover still slides in, with the remover left null.
        if (i < 0 || i >= lstRectRemoveObjectState11.Count) return;
        rectTriggerObjectState11 = lstRectRemoveObjectState11[i];
        paintRemoverObjectState11 = i < lstRemoveObjectState11.Count ? lstRemoveObjectState11[i] : null;
        scratchState11 = rectTriggerObjectState11.GetComponent<Scratch>();
        var remover = rectTriggerObjectState11;
        SlideIn(remover, rectPosStartRemoveObjectState11, 0.4f, () =>
        {
            Bear.UIManager.instance.Alive()?.ShowSlider();
            Show(objHandTutorialState11);
            Show(objPointsState11);
            Arm(remover);
            var target = remover.GetComponent<TriggerObject2>();
            if (target != null) target.OnTriggerObjectEnter = OnTriggerEnterState11;
            var scratch = scratchState11;
            if (scratch == null) return;
            scratch.Enabled = true;
            scratch.onBeginDrag = _ =>
            {
                Kill(objHandTutorialState11);
                Play(i == 0 ? TypeAudio.CuoDao : TypeAudio.damoji, loop: true);
            };
            scratch.onDrag = _ => Bear.UIManager.instance.Alive()?.SetSlider(scratch);
            scratch.onEndDrag = OnEndDragState11;
            scratch.onCompleteScratch = OnCompleteScratchState11;
        });
    }

    /// <summary>
    /// Only sets a flag. The state ends in OnEndDragState11, so the tool is not taken away while
    /// the player is still scratching.
    /// </summary>
    public void OnCompleteScratchState11(Scratch obj) => isCompleteState11 = true;

    public void OnTriggerEnterState11(GameObject obj)
    {
        // The engine sits on the parent of the touched object. Passing it on makes the remover
        // work on the picture just entered; objects without such a parent are ignored.
        var engine = obj.Transform.Parent != null ? obj.Transform.Parent.GetComponent<Pigmora.Pigmora>() : null;
        if (engine != null) paintRemoverObjectState11.Alive()?.SetPictureTarget(engine);
    }

    public void OnEndDragState11(DragObject obj)
    {
        StopSounds();
        // Releasing before the scratching is complete just stops the sound, and the tool can be
        // picked up again.
        if (!isCompleteState11 || scratchState11 == null || rectTriggerObjectState11 == null) return;
        var scratch = scratchState11;
        // Clearing the field makes the check above fail from now on, so a further end of drag
        // cannot finish the state twice.
        scratchState11 = null;
        paintRemoverObjectState11.Alive()?.OnDeselected();
        Kill(objState11);
        Kill(rectTriggerObjectState11.GetComponent<BoxCollider2D>());
        Kill(scratch);
        SlideBack(rectTriggerObjectState11, rectPosStartRemoveObjectState11, 0.4f, () =>
        {
            Kill(objState11_2);
            Play(TypeAudio.Healing);
            if (vfxHealing != null) vfxHealing.Play();
            DoneState();
        });
    }

    public void HideState11() => Bear.UIManager.instance.Alive()?.HideSlider();

    public void InitState12()
    {
        HideState11();
        Zoom(new Vector2(87, -961), 1.79f, 0.4f, () =>
        {
            Show(objHandTutoriolState12);
            if (colliderHeadState12 != null) colliderHeadState12.Enabled = true;
            var head = rectHeadState12;
            if (head == null) return;
            // Taken once, at setup, so the pull is measured from the head's starting place and not
            // from where the latest drag began.
            headPosBeginState12 = head.anchoredPosition;
            Show(line_12);
            Arm(head);
            var drag = head.GetComponent<DragObject>();
            if (drag == null) return;
            drag.onBeginDrag = OnBeginDragState12;
            drag.onEndDrag = OnEndDragState12;
        });
    }

    public void OnBeginDragState12(DragObject obj) => Kill(objHandTutoriolState12);

    public void OnEndDragState12(DragObject obj)
    {
        StopSounds();
        var head = rectHeadState12;
        // From a start of (10, 20), a release at (11, 21) is about 1.41 away and too little, while
        // (12, 20) is 2 away and pulls the head off.
        if (head == null || Vector2.Distance(headPosBeginState12, head.anchoredPosition) <= HeadPullDistance) return;
        // Cleared so that another end of drag stops at the check above; the local copy carries on
        // into the tween.
        rectHeadState12 = null;
        Kill(colliderHeadState12);
        Kill(head.GetComponent<BoxCollider2D>());
        Kill(head.GetComponent<DragObject>());
        Play(TypeAudio.PlasticTear);
        var tweens = Tweens;
        // The second tool comes in only after the head is gone, and the brain's collider is
        // switched on when that tool arrives.
        void Gone()
        {
            Kill(head.GameObject);
            var tool = rectTriggerObjectState12;
            SlideIn(tool, rectPosStartTriggerObjectState12, 0.4f, () =>
            {
                Show(objHandTutorialState12_2);
                if (colliderBrainState12 != null) colliderBrainState12.Enabled = true;
                Arm(tool);
                if (tool == null) return;
                var target = tool.GetComponent<TriggerObject2>();
                if (target != null) target.OnTriggerObjectEnter = OnTriggerEnterState12;
                var drag = tool.GetComponent<DragObject>();
                if (drag != null) drag.onBeginDrag = OnBeginDragState12_2;
            });
        }
        // The head flies up and out of the way for a second. Without a tween runner it is removed
        // at once and the tool follows directly.
        if (tweens != null) tweens.MoveLocalTo(head, head.anchoredPosition, new Vector2(0, 2500), 1f, Gone);
        else Gone();
    }

    public void OnBeginDragState12_2(DragObject obj) => Kill(objHandTutorialState12_2);

    public void OnTriggerEnterState12(GameObject obj)
    {
        var tool = rectTriggerObjectState12;
        var target = tool != null ? tool.GetComponent<TriggerObject2>() : null;
        // Detached at the first contact, so the closing timer below is started once.
        if (target != null) target.OnTriggerObjectEnter = null;
        Kill(objState12_2);
        if (colliderBrainState12 != null) Kill(colliderBrainState12.GameObject);
        Show(objBrainState12);
        Play(TypeAudio.BrainSquish);
        // Here the closing callback is run by a timer, so the delay has to cover the brain's
        // animation; a longer animation needs a longer delay.
        Schedule.Schedule(this, BrainDoneDelay, CallbackAnimState12);
    }

    public void CallbackAnimState12()
    {
        Play(TypeAudio.Complete);
        Kill(objState12);
        DoneState();
    }
}
