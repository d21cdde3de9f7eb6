/*
 * Runs the soap, brush and rinse-and-wipe steps of the level. The soap slides in by itself, while
 * the brush and the remover are first picked from the inventory, the remover only after two rinse
 * animation events. Once a tool has arrived, a callback arms it and wires its Scratch events:
 * dragging moves the slider, completion only raises a flag, and the release that follows removes
 * the tool's parts, slides it out and ends in Sparkle, which calls DoneState. The steps share the
 * ScenePaintController queue, so they must take their surfaces in this order.
 */
using System.Numerics;
using Bear;
using Platform;
using Platform.UI;

namespace Game.BearGame.Level3;

public partial class GamePlay
{
    public void InitState3()
    {
        // The callbacks are nested so that the soap is wired and enabled only after the zoom and
        // then the slide-in have finished.
        Zoom(Vector2.Zero, 1f, 0.4f, () => SlideIn(rectPaintObjectState3, rectPosStartPaintObjectState3, 0.5f, () =>
        {
            Show(objLineFullBody);
            Bear.UIManager.instance.Alive()?.ShowSlider();
            Show(objHandTutorialState3);
            var soap = scratchObjectState3;
            if (soap != null)
            {
                soap.Enabled = true;
                Arm(soap);
                soap.onDrag = _ => Bear.UIManager.instance.Alive()?.SetSlider(soap);
                soap.onCompleteScratch = OnCompleteScratchState3;
                soap.onEndDrag = OnEndDragState3;
                soap.onBeginDrag = OnBeginDragState3;
            }
            Show(objPointState3);
            // Takes the next surface off the shared queue, so it runs once per step; a second call
            // would use up the brush's surface.
            ScenePaintController.Instance.SetPaintingDraw();
        }));
    }

    public void OnBeginDragState3(DragObject obj)
    {
        Kill(objHandTutorialState3);
        Play(TypeAudio.Soap, loop: true);
    }

    /// <summary>
    /// Only records completion: the soap stays in play until it is let go, and OnEndDragState3 then
    /// ends the step.
    /// </summary>
    public void OnCompleteScratchState3(Scratch obj) => isScratchCompleteState3 = true;

    public void OnEndDragState3(DragObject obj)
    {
        StopSounds();
        // A release before completion only stops the sound, and the soap can be dragged again.
        // Ending the step clears scratchObjectState3, so a further release returns here and
        // Sparkle is not reached twice.
        if (!isScratchCompleteState3 || scratchObjectState3 == null) return;
        var soap = scratchObjectState3;
        scratchObjectState3 = null;
        paintObjectState3.Alive()?.OnDeselected();
        Show(objDirtyState3);
        Kill(objPictureState3);
        Kill(objPointState3);
        // Only the collider and the Scratch component are passed to Kill, because the soap's rect
        // still has to slide back.
        Kill(soap.GetComponent<BoxCollider2D>());
        Kill(soap);
        SlideBack(rectPaintObjectState3, rectPosStartPaintObjectState3, 0.5f, () => Sparkle(objState3_2));
    }

    /// <summary>
    /// Shared ending of the three steps. It runs as SlideBack's callback, so DoneState waits until
    /// the tool has left, or follows at once when there is nothing to animate.
    /// </summary>
    private void Sparkle(GameObject? root)
    {
        Play(TypeAudio.Sparkle);
        Kill(root);
        if (vfxSparkle != null) vfxSparkle.Play();
        DoneState();
    }

    public void HideState3() => HideSliderAndLine();

    public void InitState4()
    {
        HideState3();
        Inventory.instance.Alive()?.ShowInventory(1, i =>
        {
            Show(objLineFullBody);
            indexInventoryItemState4 = i;
            CallbackBtnInventoryState4(i);
            Inventory.instance.Alive()?.HideInventory();
        });
    }

    public void CallbackBtnInventoryState4(int i)
    {
        if (i < 0 || i >= lstRectPaintObjectState4.Count) return;
        rectPaintObjectState4 = lstRectPaintObjectState4[i];
        scratchState4 = rectPaintObjectState4.GetComponent<Scratch>();
        // The two lists are matched by index. If the paint list is shorter the field becomes null,
        // and the release then skips OnDeselected.
        paintObjectState4 = i < lstPaintObjectState4.Count ? lstPaintObjectState4[i] : null;
        var brush = rectPaintObjectState4;
        brush.GameObject.SetActive(true);
        // The brush keeps its own height: it comes in level with where it was laid out.
        var height = brush.anchoredPosition.Y;
        // SlideIn would end at the marker's height, so the move is made here. With the marker at
        // (900, 50) and the brush laid out at (120, -300), it travels from (900, 50) to (0, -300).
        var from = rectPosStartPaintObjectState4 != null ? rectPosStartPaintObjectState4.anchoredPosition : brush.anchoredPosition;
        Tweens.Alive()?.MoveLocalTo(brush, from, new Vector2(0, height), 0.4f, () =>
        {
            Bear.UIManager.instance.Alive()?.ShowSlider();
            Show(objHandTutorialState4);
            var scratch = scratchState4;
            Arm(brush);
            Show(objPointState4);
            if (scratch != null)
            {
                scratch.Enabled = true;
                scratch.onDrag = _ => Bear.UIManager.instance.Alive()?.SetSlider(scratch);
                scratch.onBeginDrag = _ =>
                {
                    Kill(objHandTutorialState4);
                    Play(i == 0 ? TypeAudio.Brush : TypeAudio.Vibration, loop: true);
                };
                scratch.onEndDrag = OnEndDragState4;
                scratch.onCompleteScratch = _ => isScratchCompleteState4 = true;
            }
            ScenePaintController.Instance.SetPaintingDraw();
        });
    }

    public void OnEndDragState4(DragObject obj)
    {
        StopSounds();
        // The same guard as for the soap: the flag must be up, and scratchState4, cleared just
        // below, lets the ending run once.
        if (!isScratchCompleteState4 || scratchState4 == null || rectPaintObjectState4 == null) return;
        var scratch = scratchState4;
        scratchState4 = null;
        Kill(rectPaintObjectState4.GetComponent<BoxCollider2D>());
        Kill(scratch);
        Kill(objPictureState4);
        paintObjectState4.Alive()?.OnDeselected();
        Show(objDirtyFullState4);
        SlideBack(rectPaintObjectState4, rectPosStartPaintObjectState4, 0.4f, () => Sparkle(objState4_2));
    }

    public void HideState4()
    {
        Kill(objState4);
        HideSliderAndLine();
    }

    public void InitState5()
    {
        HideState4();
        foreach (var go in lstVetNut)
        {
            if (go == null) continue;
            // The raycaster goes first because GraphicRaycaster depends on the Canvas beside it.
            Kill(go.GetComponent<GraphicRaycaster>());
            Kill(go.GetComponent<Canvas>());
        }
        Show(objAnimWaterState5);
        Play(TypeAudio.Flush);
    }

    /// <summary>Rinse animation event: the toy is wet and the next surface can be wiped.</summary>
    public void CallbackAnimWaterState5_1()
    {
        Show(objWetState5);
        // The wiping surface is taken here, during the rinse, which is why
        // CallbackBtnInventoryState5 does not take one.
        ScenePaintController.Instance.SetPaintingDraw();
        Kill(objState3);
        Kill(objState4);
    }

    /// <summary>Rinse animation event: the water is gone and the removers are offered.</summary>
    public void CallbackAnimWaterState5_2()
    {
        Kill(objAnimWaterState5);
        Inventory.instance.Alive()?.ShowInventory(2, i =>
        {
            indexInventoryItemState5 = i;
            CallbackBtnInventoryState5(i);
            Inventory.instance.Alive()?.HideInventory();
        });
    }

    public void CallbackBtnInventoryState5(int i)
    {
        if (i < 0 || i >= lstRectRemoveObjectState5.Count) return;
        rectRemoveObjectState5 = lstRectRemoveObjectState5[i];
        scratchState5 = rectRemoveObjectState5.GetComponent<Scratch>();
        paintObjectState5 = i < lstPaintObjectState5.Count ? lstPaintObjectState5[i] : null;
        var remover = rectRemoveObjectState5;
        SlideIn(remover, rectPosStartRemoveObjectState5, 0.4f, () =>
        {
            Show(objLineFullBody);
            Bear.UIManager.instance.Alive()?.ShowSlider();
            Show(objHandTutorialState5);
            Arm(remover);
            Show(objPointState5);
            // The local keeps the drag callback on this Scratch even after the release has cleared
            // scratchState5.
            var scratch = scratchState5;
            if (scratch == null) return;
            scratch.Enabled = true;
            scratch.onBeginDrag = _ =>
            {
                Kill(objHandTutorialState5);
                Play(i == 0 ? TypeAudio.Brush : TypeAudio.ChouShuiJi, loop: true);
            };
            scratch.onDrag = _ => Bear.UIManager.instance.Alive()?.SetSlider(scratch);
            scratch.onEndDrag = OnEndDragState5;
            scratch.onCompleteScratch = _ => isScratchCompleteState5 = true;
        });
    }

    public void OnEndDragState5(DragObject obj)
    {
        StopSounds();
        // An unfinished wipe leaves the remover usable; a finished one passes once, since
        // scratchState5 is cleared next.
        if (!isScratchCompleteState5 || scratchState5 == null || rectRemoveObjectState5 == null) return;
        var scratch = scratchState5;
        scratchState5 = null;
        Kill(objState5);
        Kill(rectRemoveObjectState5.GetComponent<BoxCollider2D>());
        Kill(scratch);
        paintObjectState5.Alive()?.OnDeselected();
        SlideBack(rectRemoveObjectState5, rectPosStartRemoveObjectState5, 0.4f, () => Sparkle(objState5_2));
    }

    public void HideState5() => HideSliderAndLine();
}
