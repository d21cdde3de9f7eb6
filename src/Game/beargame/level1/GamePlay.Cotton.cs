/*
 * Runs repair state 5 of level 1, in which cotton balls are picked up one by one and a patch is
 * then laid over the spot. InitState5 hooks up the tool, and each pick goes through
 * OnGapObjectState5 and, after a timed clip, CallbackGapObjState5, which advances
 * currentIndexState5 and brings the tool back. When the balls run out, OnGapDoneState5 offers the
 * patch bar and the chosen patch is armed for dragging. Its first contact starts a glide, and only
 * the landing calls DoneState, so the level cannot move on earlier.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using Schedule = Velmo.Main.Timer;

namespace Game.BearGame.Level1;

public partial class GamePlay
{
    public const float ClipDelay = 0.2f;
    public const float MergeDelay = 0.6f;
    /// <summary>
    /// ClipDelay, MergeDelay and PickSeconds all count from the moment of the pick, not from one
    /// another: sounds at 0.2 s and 0.6 s, the return of the tool at 1.667 s. PickSeconds must stay
    /// the longest, because the callback it times stops the looping merge sound.
    /// </summary>
    public const float PickSeconds = 1.667f;
    public const float PatchGlideSeconds = 0.3f;
    public const int PatchBar = 0;

    public void InitState5()
    {
        HideState4();
        // The tool is hooked up in the zoom's callback, so its handlers are set only once the 0.4
        // s camera move has ended, or at once if there is no level view to move.
        Zoom(new Vector2(0, -879), 2.34f, 0.4f, () =>
        {
            if (lstObjLineState5.Count > 0) Show(lstObjLineState5[0]);
            Show(objMatFull, false);
            Show(objHeadState5);
            Show(objTutoriolNhipHandState5);
            var tool = gapObjectState5;
            if (tool == null) return;
            tool.GameObject.SetActive(true);
            // Remembered so that CallbackGapObjState5 can put the tool back here after each pick,
            // wherever the drag left it.
            if (tool.Transform is RectTransform rt) posStartGapObjState5 = rt.anchoredPosition;
            var drag = tool.GetComponent<DragObject>();
            if (drag != null) drag.onBeginDrag = OnBeginDragState5;
            tool.OnGapObject = OnGapObjectState5;
            tool.OnGapDone = OnGapDoneState5;
        });
    }

    public void HideState4() => ClearLine();

    public void OnBeginDragState5(DragObject dragObject) => Show(objTutoriolNhipHandState5, false);

    public void OnGapObjectState5(int currentIndex)
    {
        // The ball is chosen by the level's own counter, while the line and the clip below follow
        // the index the tool passes in. The counter moves on only when the clip is over.
        if (currentIndexState5 < objBongsState5.Count) Kill(objBongsState5[currentIndexState5]);
        // lstobjLineState5 and lstObjLineState5 are two lists that differ only in the case of one
        // letter: this one is hidden at a pick, the other is shown for the ball whose turn it is.
        if (currentIndex >= 0 && currentIndex < lstobjLineState5.Count) Show(lstobjLineState5[currentIndex], false);
        var tool = gapObjectState5;
        if (tool != null)
        {
            // The tool goes away mid-drag: the finger that held it must not carry it back in.
            tool.GetComponent<DragObject>().Alive()?.CancelDrag();
            tool.GameObject.SetActive(false);
        }
        var rig = skeletonGraphicState5;
        if (rig != null)
        {
            rig.AnimationState.ClearTracks();
            if (currentIndex >= 0 && currentIndex < lstAnimState5.Count) rig.AnimationState.SetAnimation(0, lstAnimState5[currentIndex], false);
            rig.GameObject.SetActive(true);
        }
        Show(objHeadState5, false);
        Schedule.Schedule(this, ClipDelay, RunSoundKepObject);
        Schedule.Schedule(this, MergeDelay, RunSoundKeoObject);
        Schedule.Schedule(this, PickSeconds, CallbackGapObjState5);
    }

    public void RunSoundKepObject() => Play(TypeAudio.Clip);

    public void RunSoundKeoObject() => Play(TypeAudio.merge, loop: true);

    public void CallbackGapObjState5()
    {
        // Ends the merge sound, which was started as a loop and would otherwise play on.
        StopSounds();
        var tool = gapObjectState5;
        if (tool != null) tool.Enabled = true;
        // With three balls the counter goes to 1, 2 and 3. At 1 and 2 the next ball's collider and
        // line are switched on; at 3 there is no next ball and the state goes on to the patch.
        currentIndexState5++;
        if (currentIndexState5 < objBongsState5.Count)
        {
            // The collider at index 0 is not reached here, since the counter has already been
            // raised to at least 1.
            if (currentIndexState5 < collider2sState5.Count && collider2sState5[currentIndexState5] != null) collider2sState5[currentIndexState5].Enabled = true;
            if (currentIndexState5 < lstObjLineState5.Count) Show(lstObjLineState5[currentIndexState5]);
        }
        if (skeletonGraphicState5 != null) skeletonGraphicState5.GameObject.SetActive(false);
        Show(objHeadState5);
        if (tool != null)
        {
            tool.GameObject.SetActive(true);
            if (tool.Transform is RectTransform rt) rt.anchoredPosition = posStartGapObjState5;
        }
        // Kept last because the tool's done handler, OnGapDoneState5, destroys the tool's object,
        // which the lines above still use.
        if (currentIndexState5 >= objBongsState5.Count) tool.Alive()?.RunGapDone();
    }

    public void OnGapDoneState5(GapObject gapObject)
    {
        Kill(gapObject.GameObject);
        Inventory.instance.Alive()?.ShowInventory(PatchBar, i =>
        {
            CallbackBtnInventoryState5(i);
            Inventory.instance.Alive()?.HideInventory();
        });
    }

    public void CallbackBtnInventoryState5(int i)
    {
        // A choice the scene has no patch for arms nothing rather than failing the level.
        if (i < 0 || i >= lstThaObjectState5.Count || lstThaObjectState5[i] == null) return;
        thaObjectState5 = lstThaObjectState5[i];
        Show(objTutoriolBoHandState5);
        if (colliderSauBoState5 != null) colliderSauBoState5.GameObject.SetActive(true);
        thaObjectState5.GameObject.SetActive(true);
        thaObjectState5.OnThaObject = OnThaObjectState5;
        var drag = thaObjectState5.GetComponent<DragObject>();
        if (drag != null) drag.onBeginDrag = OnBeginDrag2State5;
    }

    public void OnBeginDrag2State5(DragObject dragObject) => Show(objTutoriolBoHandState5, false);

    public void OnThaObjectState5(ThaObject thaObject)
    {
        // Disarmed at its first contact: the glide passes through more triggers and each would end the state again.
        if (patchLandedState5) return;
        patchLandedState5 = true;
        thaObject.OnThaObject = null;
        var drag = thaObject.GetComponent<DragObject>();
        if (drag != null)
        {
            // The finger must let go before the glide starts, or drag and glide would both write
            // the patch's position.
            drag.CancelDrag();
            drag.interactable = false;
        }
        StartCoroutine(IEThaObjectState5(thaObject.Transform, PatchGlideSeconds, () => PatchLandedState5(thaObject)));
    }

    /// <summary>
    /// Moves the patch from where it was touched to the target, reading the target anew each frame
    /// so a moving one is still met. Progress is elapsed time over duration, which must be above
    /// zero: at 0.3 s, a frame of 0.06 s covers a fifth of the way.
    /// </summary>
    public IEnumerator IEThaObjectState5(Transform patch, float duration, Action callback)
    {
        var start = patch.Position;
        var t = 0f;
        while (t < 1f)
        {
            t += Time.deltaTime / duration;
            if (colliderSauBoState5 != null) patch.Position = Vector3.Lerp(start, WithZ(colliderSauBoState5.Transform.Position, start.Z), Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        // The target may have moved during the last yield, so the patch is set on it once more.
        if (colliderSauBoState5 != null) patch.Position = WithZ(colliderSauBoState5.Transform.Position, start.Z);
        callback();
    }

    /// <summary>
    /// Takes x and y from the target but keeps the patch's own depth, so the glide does not change
    /// its place in z.
    /// </summary>
    private static Vector3 WithZ(Vector3 p, float z) => new(p.X, p.Y, z);

    private void PatchLandedState5(ThaObject patch)
    {
        Play(TypeAudio.Complete);
        patch.Transform.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
        if (colliderSauBoState5 != null) patch.Transform.Position = WithZ(colliderSauBoState5.Transform.Position, patch.Transform.Position.Z);
        var canvas = patch.GetComponent<Canvas>();
        if (canvas != null) canvas.overrideSorting = false;
        Kill(patch.GetComponent<DragObject>());
        Kill(patch.GetComponent<BoxCollider2D>());
        Kill(patch.GetComponent<Rigidbody2D>());
        // Removes only the ThaObject component, like the removals above it; the patch's object
        // stays in the scene as part of the toy.
        Kill(patch);
        Kill(colliderSauBoState5);
        DoneState();
    }
}
