/*
 * Plays the two chest steps: two tools in turn open and empty the chest, then a heart picked from
 * bar 3 is dragged in and starts to beat. Each tool or heart slides in, is armed only once in
 * place, and reports its touch to a handler that disarms itself before doing anything lasting.
 * Timers and tweens carry the steps on to CallbackAnimState6 and CallbackAnimShineState7, which
 * call DoneState. The steps share skeletonGraphicState6: the second tool points it at another
 * skeleton, and the heart step animates that one, so their order matters.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using Schedule = Velmo.Main.Timer;

namespace Game.BearGame.Level3;

public partial class GamePlay
{
    public const float SecondToolDelay = 0.8f;
    public const float TakeDelay = 1f;
    /// <summary>
    /// Counted from the second tool's touch, as TakeDelay is, so it must stay the longer: the Take
    /// sound comes at 1 second and the step ends at 2.16.
    /// </summary>
    public const float ChestDoneDelay = 2.16f;
    public const float HeartGlideSeconds = 0.3f;
    public const float BeatDelay = 0.3f;
    /// <summary>
    /// Counted, like BeatDelay, from the moment the heart lands. From the touch, the heart lands at
    /// 0.3 seconds, beats from 0.6, the view starts back at 3.5, and the step ends about 0.4 later.
    /// </summary>
    public const float HeartShineDelay = 3.2f;

    public void InitState6()
    {
        HideState5();
        Zoom(new Vector2(-123, -248), 2.6f, 0.4f, () => SlideIn(rectTriggerObjectState6_1, rectPosStartTrigerObjectState6, 0.4f, () =>
        {
            Show(objHandTutorialState6);
            Show(objColliderState6_1);
            Arm(rectTriggerObjectState6_1);
            var drag = rectTriggerObjectState6_1 != null ? rectTriggerObjectState6_1.GetComponent<DragObject>() : null;
            if (drag != null) drag.onBeginDrag = OnBeginDragState6_1;
            Show(line_6);
            Bind(triggerObjectState6_1, OnTriggerObjectState6_1);
        }));
    }

    /// <summary>
    /// Switches on the target and its box collider, if it has one, then assigns the handler.
    /// Assigning replaces an earlier handler, so one touch makes one call.
    /// </summary>
    private static void Bind(TriggerObject2? target, Action<GameObject> handler)
    {
        if (target == null) return;
        target.Enabled = true;
        var box = target.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
        target.OnTriggerObjectEnter = handler;
    }

    /// <summary>
    /// Only hides the hand, because the second tool shows the same object again.
    /// </summary>
    public void OnBeginDragState6_1(DragObject obj) => Show(objHandTutorialState6, false);

    public void OnBeginDragState6_2(DragObject obj) => Kill(objHandTutorialState6);

    public void OnTriggerObjectState6_1(GameObject obj)
    {
        // Cleared first, so another touch cannot replay the opening or schedule a second tool
        // twice.
        if (triggerObjectState6_1 != null) triggerObjectState6_1.OnTriggerObjectEnter = null;
        Play(TypeAudio.Open);
        Show(nutState6_1, false);
        Kill(objColliderState6_1);
        if (rectTriggerObjectState6_1 != null) Kill(rectTriggerObjectState6_1.GameObject);
        var chest = skeletonGraphicState6;
        if (chest != null)
        {
            chest.GameObject.SetActive(true);
            // Old tracks go before the opening clip, entry 0, plays once without looping; an empty
            // list leaves the chest unanimated.
            chest.AnimationState.ClearTracks();
            if (lstAnimState6.Count > 0) chest.AnimationState.SetAnimation(0, lstAnimState6[0], false);
        }
        Schedule.Schedule(this, SecondToolDelay, () => SlideIn(rectTriggerObjectState6_2, rectPosStartTrigerObjectState6, 0.4f, () =>
        {
            Show(objBoxColliderState6_2);
            Show(objHandTutorialState6);
            Arm(rectTriggerObjectState6_2);
            var drag = rectTriggerObjectState6_2 != null ? rectTriggerObjectState6_2.GetComponent<DragObject>() : null;
            if (drag != null) drag.onBeginDrag = OnBeginDragState6_2;
            Show(line_6);
            Bind(triggerObjectState6_2, OnTriggerObjectState6_2);
        }));
    }

    public void OnTriggerObjectState6_2(GameObject obj)
    {
        // Disarmed at its first touch of the target: the chest empties once.
        if (triggerObjectState6_2 != null) triggerObjectState6_2.OnTriggerObjectEnter = null;
        Play(TypeAudio.Scrape);
        Schedule.Schedule(this, TakeDelay, () => Play(TypeAudio.Take));
        Kill(objBoxColliderState6_2);
        Kill(objState6_2);
        // The old skeleton is hidden before the field is reassigned; afterwards the field no
        // longer leads to it. The heart step then plays its clip on the new one.
        if (skeletonGraphicState6 != null) skeletonGraphicState6.GameObject.SetActive(false);
        skeletonGraphicState6 = skeletonGraphicState6_2;
        if (skeletonGraphicState6 != null) skeletonGraphicState6.GameObject.SetActive(true);
        Schedule.Schedule(this, ChestDoneDelay, CallbackAnimState6);
    }

    public void CallbackAnimState6()
    {
        Play(TypeAudio.Complete);
        Kill(objState6_2);
        DoneState();
    }

    public void InitState7()
    {
        // Keeps the present zoom, so only the position changes; without a view the scale falls
        // back to 1.
        var scale = myRect != null ? myRect.LocalScale.X : 1f;
        Zoom(new Vector2(-123, -135), scale, 0.4f, () => Inventory.instance.Alive()?.ShowInventory(3, i =>
        {
            Show(line_7);
            // Stored before the heart comes in, because OnTriggerObjectState7 reads it to choose
            // the picture and the clip.
            indexInventoryItemState7 = i;
            CallbackBtnInventoryState7(i);
            Inventory.instance.Alive()?.HideInventory();
        }));
    }

    public void CallbackBtnInventoryState7(int i)
    {
        // The slot must exist in both lists, as the heart and its trigger are taken from the same
        // index.
        if (i < 0 || i >= lstRectTriggerObjectState7.Count || i >= lstTriggerObjectState7.Count) return;
        rectTriggerObjectState7 = lstRectTriggerObjectState7[i];
        triggerObjectState7 = lstTriggerObjectState7[i];
        // The local keeps the slide-in callback on the heart picked here, even if the field
        // changes meanwhile.
        var heart = rectTriggerObjectState7;
        SlideIn(heart, rectPosStartTriggerObjectState7, 0.4f, () =>
        {
            Show(objHandTutorialState7);
            Show(objColliderState7);
            Arm(heart);
            var drag = heart.GetComponent<DragObject>();
            if (drag != null) drag.onBeginDrag = OnBeginDragState7;
            if (triggerObjectState7 != null) triggerObjectState7.OnTriggerObjectEnter = OnTriggerObjectState7;
        });
    }

    public void OnBeginDragState7(DragObject obj) => Kill(objHandTutorialState7);

    public void OnTriggerObjectState7(GameObject obj)
    {
        var heart = rectTriggerObjectState7;
        var target = objColliderState7;
        if (heart == null || target == null) return;
        if (triggerObjectState7 != null) triggerObjectState7.OnTriggerObjectEnter = null;
        // With both colliders, the drag and the trigger gone, the player cannot pull the heart
        // away while it glides. The drag is cancelled before its component is removed.
        Kill(target.GetComponent<BoxCollider2D>());
        Kill(heart.GetComponent<BoxCollider2D>());
        var drag = heart.GetComponent<DragObject>();
        drag.Alive()?.CancelDrag();
        Kill(drag);
        Kill(triggerObjectState7);
        var i = indexInventoryItemState7;
        // Takes X and Y from the target but keeps the heart's own depth: a target at (2, 3, 0) and
        // a heart at Z 5 give (2, 3, 5).
        var to = target.Transform.Position with { Z = heart.Position.Z };
        Tweens.Alive()?.MoveTo(heart, heart.Position, to, HeartGlideSeconds, () =>
        {
            Play(TypeAudio.install);
            Schedule.Schedule(this, BeatDelay, () => Play(TypeAudio.Beat, loop: true));
            if (i < lstObjTimState7.Count) Show(lstObjTimState7[i]);
            Kill(objState7_2);
            var chest = skeletonGraphicState6;
            if (chest != null)
            {
                chest.AnimationState.ClearTracks();
                // Heart clips start at entry 2, so slot 0 plays entry 2 and slot 1 plays entry 3;
                // a slot without a clip leaves the tracks cleared.
                if (i + 2 < lstAnimState6.Count) chest.AnimationState.SetAnimation(0, lstAnimState6[i + 2], false);
            }
            Schedule.Schedule(this, HeartShineDelay, () => Zoom(Vector2.Zero, 1f, 0.4f, () =>
            {
                // Ends the looping beat before CallbackAnimShineState7 plays the Complete sound.
                StopSounds();
                CallbackAnimShineState7();
            }));
        });
    }

    public void CallbackAnimShineState7()
    {
        Play(TypeAudio.Complete);
        Kill(objState7);
        DoneState();
    }

    public void HideState7() => Show(line_7, false);
}
