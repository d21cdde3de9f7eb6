/*
 * Runs state 1, plucking targets with chosen tweezers, and state 2, setting eyes into their
 * sockets. In state 1 a contact hides the tweezers, plays the animation for that target and waits
 * for a timer, after which CallbackAnimState1 either brings the tweezers back or ends the state.
 * The flag isTrigger is held from contact to callback, so plucks run one at a time. State 2 has no
 * such lock: its pieces are live together and may glide at the same time, and the state ends when
 * the last one has landed.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using Schedule = Velmo.Main.Timer;

namespace Game.BearGame.Level3;

public partial class GamePlay
{
    public const float EyeGlideSeconds = 0.4f;

    /// <summary>How long the pluck of target k plays before the tweezers come back.</summary>
    public static float GetTimeDelayState1(int index) => index switch
    {
        0 => 2.3f,
        1 => 2.0f,
        2 => 2.5f,
        3 => 2.0f,
        4 => 3.0f,
        _ => 2.5f,
    };

    public void InitState1()
    {
        SetCamera(new Vector2(-174, -472), 1.3f);
        Inventory.instance.Alive()?.ShowInventory(0, i =>
        {
            indexInventoryItemState1 = i;
            Inventory.instance.Alive()?.HideInventory();
            // The zoom runs first and the tweezers follow in its callback, so they slide into a
            // view that no longer moves.
            Zoom(new Vector2(-174, -354), 1.5f, 0.4f, () =>
            {
                ShowAll(lines_1);
                CallbackBtnInventoryState1(i);
            });
        });
    }

    /// <summary>
    /// The index chooses the tweezers, their animation object and their extra collider. It comes
    /// back in OnTriggerObjectState1, where it selects that pair's block of pluck animations.
    /// </summary>
    public void CallbackBtnInventoryState1(int index)
    {
        if (index < 0 || index >= lstRectGapObjectState1.Count) return;
        if (index < lstGapObjectAnimState1.Count) Show(lstGapObjectAnimState1[index]);
        rectGapObjectState1 = lstRectGapObjectState1[index];
        colliderState1_2 = index < lstColliderState1_2.Count ? lstColliderState1_2[index] : null;
        triggerObject2State1 = rectGapObjectState1.GetComponent<TriggerObject2>();
        dragbjectState1 = rectGapObjectState1.GetComponent<DragObject>();
        SlideIn(rectGapObjectState1, rectPosStartGapObjectState1, 0.5f, () =>
        {
            foreach (var c in lstColliderState1)
                if (c != null) c.Enabled = true;
            Show(objHandTutorialState1);
            Arm(rectGapObjectState1);
            if (colliderState1_2 != null) colliderState1_2.Enabled = true;
            if (triggerObject2State1 != null) triggerObject2State1.OnTriggerObjectEnter = OnTriggerObjectState1;
            if (dragbjectState1 != null)
            {
                dragbjectState1.onEndDrag = OnEndDragState1;
                dragbjectState1.onBeginDrag = OnBeginDragState1;
            }
        });
    }

    public void OnBeginDragState1(DragObject obj) => Kill(objHandTutorialState1);

    public void OnEndDragState1(DragObject obj) => StopSounds();

    public void OnTriggerObjectState1(GameObject obj)
    {
        var box = obj.GetComponent<BoxCollider2D>();
        // While one pluck is playing, further contacts are dropped and their targets stay in place
        // for later.
        if (box == null || isTrigger) return;
        var k = lstColliderState1.IndexOf(box);
        if (k < 0) return;
        isTrigger = true;
        objColliderState1 = obj;
        if (rectGapObjectState1 != null)
        {
            // The drag is cancelled before the tweezers are hidden, so they do not come back still
            // tied to the pointer.
            dragbjectState1.Alive()?.CancelDrag();
            rectGapObjectState1.GameObject.SetActive(false);
        }
        box.Enabled = false;
        countColliderState1++;
        Kill(obj);
        // Five plucks per pair of tweezers: a sixth target would borrow the next pair's animation.
        var anim = k + PlucksPerTweezers * indexInventoryItemState1;
        // A target beyond the pair's five gets no animation, yet it still counts and waits the
        // default 2.5 seconds.
        var pluck = k < PlucksPerTweezers && anim < lstObjAnimState1.Count ? lstObjAnimState1[anim] : null;
        Show(pluck);
        RunSound(k);
        // The wait depends on the target, since the animations differ in length. The animation is
        // removed before the tweezers return or the state ends.
        Schedule.Schedule(this, GetTimeDelayState1(k), () =>
        {
            Kill(pluck);
            CallbackAnimState1();
        });
    }

    public void RunSound(int index) => Play(index is 4 or 5 ? TypeAudio.pluck_1 : TypeAudio.pluck_2);

    public void CallbackAnimState1()
    {
        // Opens the way for the next contact, whether or not targets are left.
        isTrigger = false;
        StopSounds();
        if (countColliderState1 < numColliderState1)
        {
            Kill(objColliderState1);
            var tweezers = rectGapObjectState1;
            var marker = rectPosStartGapObjectState1;
            SlideIn(tweezers, marker, 0.5f, () =>
            {
                // On arrival the tweezers are centred at x = 0 and keep only the marker's height.
                if (tweezers != null && marker != null) tweezers.anchoredPosition = new Vector2(0, marker.anchoredPosition.Y);
            });
            return;
        }
        Kill(objState1);
        Kill(objState1_2);
        Play(TypeAudio.Healing);
        if (vfxHealing != null) vfxHealing.Play();
        DoneState();
    }

    /// <summary>
    /// Pieces and sockets become active together, so the player may place them in whatever order
    /// they like. A socket without a matching piece is left switched off.
    /// </summary>
    public void InitState2()
    {
        Zoom(new Vector2(77, -780), 1.85f, 0.4f, () =>
        {
            Show(objHandTutorialState2);
            ShowAll(lines_2);
            for (var j = 0; j < lstTriggerObjectState2.Count; j++)
            {
                if (j < lstObjColliderState2.Count && lstObjColliderState2[j] != null)
                {
                    var socket = lstObjColliderState2[j].GetComponent<CircleCollider2D>();
                    if (socket != null) socket.Enabled = true;
                }
                var piece = lstTriggerObjectState2[j];
                if (piece == null) continue;
                var ring = piece.GetComponent<CircleCollider2D>();
                if (ring != null) ring.Enabled = true;
                var drag = piece.GetComponent<DragObject>();
                if (drag != null)
                {
                    drag.Enabled = true;
                    drag.onBeginDrag = _ => Show(objHandTutorialState2, false);
                }
                piece.OnTriggerObjectEnter = OnTriggerObjectState2;
            }
        });
    }

    public void OnTriggerObjectState2(GameObject obj)
    {
        // The socket's index also picks the piece, so lstObjColliderState2 and
        // lstTriggerObjectState2 must be in the same order.
        var k = lstObjColliderState2.IndexOf(obj);
        if (k < 0 || k >= lstTriggerObjectState2.Count || lstTriggerObjectState2[k] == null) return;
        var piece = lstTriggerObjectState2[k];
        var rect = piece.Transform as RectTransform;
        // Both colliders and the trigger go at contact, so this pair cannot report again during
        // the glide.
        Kill(obj.GetComponent<CircleCollider2D>());
        Kill(piece.GetComponent<CircleCollider2D>());
        piece.GetComponent<DragObject>().Alive()?.CancelDrag();
        Kill(piece);
        var socket = obj.Transform as RectTransform;
        // When the glide is not possible the eye lands at once, so the count still reaches its
        // end.
        if (rect == null || socket == null || Tweens.Alive() is not { } t)
        {
            EyeLanded(k, rect);
            return;
        }
        // The socket's anchored position is used as it stands, so piece and socket need the same
        // parent and anchors for the glide to end on the socket.
        t.MoveLocalTo(rect, rect.anchoredPosition, socket.anchoredPosition, EyeGlideSeconds, () => EyeLanded(k, rect));
    }

    // An eye counts once its glide has ended: counted at contact, two glides in flight would end the
    // state at the first landing, before the second eye is in.
    private void EyeLanded(int k, RectTransform? piece)
    {
        countTriggerState2++;
        // Other sounds are left playing, as two eyes can land close together.
        Play(TypeAudio.eyeattach, stopOthers: false);
        if (k < lstEyeState2.Count) Show(lstEyeState2[k]);
        if (piece != null) Kill(piece.GameObject);
        // With two eyes the first landing gives 1 and returns, and the second gives 2 and ends the
        // state. The test is for equality, so the ending runs only at that count.
        if (countTriggerState2 != lstEyeState2.Count) return;
        ShowAll(lines_2, false);
        Kill(objState2);
        Play(TypeAudio.Healing);
        if (vfxHealing != null) vfxHealing.Play();
        DoneState();
    }
}
