/*
 * Plays the level's first two states: tapping insects off, then wiping with a tissue. InitState1
 * gives the buttons their tap handlers; a handler squashes the matching insect, adds one to
 * numClickBtnState1 and calls CheckTapsState1, which ends the state a short delay after enough
 * taps. InitState2 clears the tap lists, slides the tissue in and hands its drag and completion
 * events to the State2 handlers, the last of which ends the state. The method names count from 1,
 * while OnInit counts states from 0, so InitState1 serves state 0.
 */
using System.Numerics;
using Bear;
using Platform;
using Platform.UI;
using Schedule = Velmo.Main.Timer;

namespace Game.BearGame.Level1;

public partial class GamePlay
{
    public const float SquashSeconds = 0.4f;
    /// <summary>
    /// Equals the squash plus the dirt's fade, 0.4 + 0.4 s, so the last insect's dirt has time to
    /// go before objState1 is removed. Change it together with SquashSeconds.
    /// </summary>
    public const float TapsDoneDelay = 0.8f;

    public void InitState1()
    {
        foreach (var b in btnState1)
        {
            if (b == null) continue;
            b.GameObject.SetActive(true);
            b.actionMouseDown = ActionMouseDownState1;
        }
        if (btnState1_2 != null)
        {
            btnState1_2.GameObject.SetActive(true);
            btnState1_2.actionMouseDown = ActionMouseDownState1_2;
        }
        if (myRect != null)
        {
            myRect.LocalScale = new Vector3(1.45f, 1.45f, 1f);
            myRect.anchoredPosition = new Vector2(0, -189);
        }
        Show(objVectrill, false);
    }

    public void HideState1()
    {
        btnState1.Clear();
        rendererDirtyState1.Clear();
    }

    /// <summary>
    /// The button's place in btnState1 selects the insect, squash and dirt at the same index. A
    /// button without a matching insect and squash still disappears and counts as a tap.
    /// </summary>
    public void ActionMouseDownState1(ButtonController btnController)
    {
        var k = btnState1.IndexOf(btnController);
        if (k >= 0 && k < lstBoDiChuyen.Count && k < lstAnimNoBo.Count)
        {
            Show(objHandTutorialState1, false);
            // Looked up at the tap, not in the callback, because HideState1 may have emptied the
            // list by the time the squash ends.
            var dirt = k < rendererDirtyState1.Count ? rendererDirtyState1[k] : null;
            Squash(lstBoDiChuyen[k], lstAnimNoBo[k], () =>
                Tweens.Alive()?.Fade(dirt, 0f, SquashSeconds, () => { if (dirt != null) dirt.GameObject.SetActive(false); }));
        }
        btnController.GameObject.SetActive(false);
        numClickBtnState1++;
        CheckTapsState1();
    }

    public void ActionMouseDownState1_2(ButtonController obj)
    {
        Show(objHandTutorialState1, false);
        countClickBtnState1_2++;
        numClickBtnState1++;
        // The counter starts at -1, so the first tap uses entry 0 and leaves the button up for
        // another; the second uses entry 1 and hides it. Both taps count towards TapsToClear.
        var k = countClickBtnState1_2;
        if (k >= 0 && k < lstBoDiChuyen_2.Count && k < lstAnimNoBo_2.Count)
        {
            Squash(lstBoDiChuyen_2[k], lstAnimNoBo_2[k], () =>
            {
                // Tested when the squash ends, not at the tap: the dirt shared by both insects
                // stays until the second tap has been counted.
                if (countClickBtnState1_2 <= 0) return;
                var dirt = imgDirtyState1_2;
                Tweens.Alive()?.Fade(dirt, 0f, SquashSeconds, () => { if (dirt != null) dirt.GameObject.SetActive(false); });
            });
        }
        if (countClickBtnState1_2 > 0) obj.GameObject.SetActive(false);
        CheckTapsState1();
    }

    /// <summary>Stops the insect, grows it a little, then swaps it for its squash and runs the follow-up.</summary>
    private void Squash(BoDiChuyen? bug, GameObject? squash, Action after)
    {
        // The tap handlers count for themselves, so leaving early here does not hold back the end
        // of the state.
        if (bug == null) return;
        bug.StopMove();
        if (squash != null) squash.Transform.Position = bug.Transform.Position;
        var t = bug.Transform;
        var from = t.LocalScale;
        // Adds 0.2 to width and height rather than multiplying: a scale of 1 grows to 1.2, one of
        // 2 to 2.2.
        var to = new Vector3(from.X + 0.2f, from.Y + 0.2f, from.Z);
        var tweens = Tweens;
        if (tweens == null) return;
        tweens.ScaleTo(t, from, to, SquashSeconds, () =>
        {
            if (bug != null) bug.GameObject.SetActive(false);
            Show(squash);
            Play(TypeAudio.BugDie);
            after();
        });
    }

    // The state ends once, on the tap that first reaches the count; later taps only add to it.
    private void CheckTapsState1()
    {
        if (numClickBtnState1 < TapsToClear || tapsDoneState1) return;
        tapsDoneState1 = true;
        Schedule.Schedule(this, TapsDoneDelay, () =>
        {
            Play(TypeAudio.Sparkle);
            Kill(objState1);
            if (vfxSparkle != null) vfxSparkle.Play();
            DoneState();
        });
    }

    public void InitState2()
    {
        HideState1();
        Zoom(Vector2.Zero, 1f, 0.4f, () => Show(objVectrill));
        ScenePaintController.Instance.SetPaintingDraw();
        Show(objDuongVienState2);
        var tissue = scratchState2;
        if (tissue == null) return;
        tissue.GameObject.SetActive(true);
        if (rectTissueState2 != null && posStartTissuesState2 != null)
        {
            // The marker gives the starting point; the tissue travels to x 0 at the marker's own
            // height, and the hint and slider wait for its arrival.
            var start = posStartTissuesState2.anchoredPosition;
            Tweens.Alive()?.MoveLocalTo(rectTissueState2, start, new Vector2(0, start.Y), 0.5f, () =>
            {
                Show(objHandTutorialState2);
                Bear.UIManager.instance.Alive()?.ShowSlider();
            });
        }
        tissue.onBeginDrag = OnBeginDragState2;
        tissue.onDrag = OnDragState2;
        tissue.onEndDrag = OnEndDragState2;
        tissue.onCompleteScratch = OnCompleteScratchState2;
    }

    public void HideState2()
    {
        Show(objDuongVienState2, false);
        Bear.UIManager.instance.Alive()?.HideSlider();
    }

    public void OnBeginDragState2(DragObject obj)
    {
        // Loops for as long as the drag lasts; OnEndDragState2 stops it.
        Play(TypeAudio.Wipe, loop: true);
        Kill(objHandTutorialState2);
    }

    public void OnDragState2(DragObject obj)
    {
        if (scratchState2 != null) Bear.UIManager.instance.Alive()?.SetSlider(scratchState2);
    }

    public void OnEndDragState2(DragObject obj) => StopSounds();

    public void OnCompleteScratchState2(Scratch obj)
    {
        if (wipeDoneState2) return;
        wipeDoneState2 = true;
        Bear.UIManager.instance.Alive()?.SetSlider(obj);
        Show(objVectrill, false);
        Play(TypeAudio.Sparkle);
        Kill(objState2);
        if (vfxSparkle != null) vfxSparkle.Play();
        DoneState();
    }
}
