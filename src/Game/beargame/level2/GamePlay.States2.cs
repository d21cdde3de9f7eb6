/*
 * Runs the repair steps numbered 15 and 17 to 20; the methods' names carry one more, so
 * InitState16 starts state 15. OnInit reaches each InitState method through InvokeInit, and from
 * there every step hands the next one on as a callback: camera or item bar, target, animation or
 * delay, then DoneState. PlayAnim finds the closing callback by name, from the clip's last event
 * or from Invoke when the scene has no animator, so renaming a callback also means changing the
 * scene's animation event.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Game.BearGame.Level2;

/// <summary>States 15 and 17-20: a new head, open the body, a heart, close it.</summary>
public partial class GamePlay
{
    public Flipper? flipperState18;
    public GameObject? objFlipState18;
    public List<GameObject> lstImageHeartState20 = new();
    private bool flipped;

    // State 15: the old head comes off, the new part goes on and shakes into place.
    public void InitState16() => Camera(15, 0.5f, () => ShowTarget(15, OnEndDragState16));

    public void OnEndDragState16()
    {
        Play(TypeAudio.ClothRipping);
        UiFeedback.Light();
        // State 15 uses its target twice: this first pass takes the old head off, and 0.7 seconds
        // later the second pass waits for the new part.
        Invoke(nameof(ShowNewPartState16), 0.7f);
    }

    public void ShowNewPartState16() => ShowTarget(15, OnGapObjectState16);

    public void OnGapObjectState16()
    {
        // The loop has no stop of its own; Heal's sound, played without keepOthers, replaces it
        // when the animation ends.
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

    // State 17: scissors from bar 6 cut the body open; the player turns it like a page.
    public void InitState18() => Camera(17, 0.5f, () => OpenBar(17, CallbackBtnInventoryState18));

    public void CallbackBtnInventoryState18(int index)
    {
        indexInventoryItemState18 = index;
        // The callback is empty because the end of the animation, not the target, moves this state
        // on.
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
            // Clearing first leaves one listener even if this callback runs again.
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
        // The page stays in view for 0.6 seconds, so it is put away after DoneState has been
        // called.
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
        // An index outside the list shows no heart, yet the state still runs to its end.
        if (i >= 0 && i < lstImageHeartState20.Count) SetActive(lstImageHeartState20[i], true);
        // Each sound keeps the others, so all three overlap; with the default, only the last would
        // be heard.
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
