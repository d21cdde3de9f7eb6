/*
 * Runs the late steps of the level as a chain of touch-driven states: pulling off the head top,
 * cutting and turning the body, removing a piece, placing a heart and closing up. Method and field
 * suffixes run one above the state number, so InitState18 starts state 17, and Running, ArmPiece
 * and OpenBar are given the state number. An Init method shows the props and hands callbacks to a
 * camera move, slide or choice bar; a drag, drop or choice then starts a move or animation whose
 * callback ends in DoneState. Those later callbacks begin with a Running check, so one that
 * arrives after its state has passed does nothing. The states share the body objects, with
 * upper_body's active flag telling whether the body has been opened.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Game.BearGame.Level2;

/// <summary>
/// States 15 and 17-20: the head top pulled off and a new filling set in; the body cut open and turned
/// like a page; a piece cut away; a heart put in; the last piece closing the body.
/// </summary>
public partial class GamePlay
{
    public const float HeadFlySeconds = 0.7f;
    /// <summary>
    /// Added to the y at which the head was let go, not to its seat: a release at y 150 flies to y
    /// 550.
    /// </summary>
    public const float HeadFlyRise = 400f;
    /// <summary>
    /// An absolute scale for myRect, not a factor on the current one. The cut and OpenBodyIfSkipped
    /// both set it, so a start past the cut shows the same zoom.
    /// </summary>
    public const float CutScale = 1.9f;

    // ---- state 15 ----
    public GameObject? objState16_1;
    public GameObject? objState16_2;
    public GameObject? objState16_3;
    public DragObject? dragObjectHeadState16;
    public RectTransform? rectHeadState16;
    public RectTransform? rectPlaneState16;
    public Collider2D? colliderPlaneState16;
    public RectTransform? rectGapObjectState16;
    public RectTransform? rectPosStartGapObjectState16;
    public GapObject? gapObjectState16;
    public Animator? animHeadTop;
    public GameObject? objHandTutorialState16_1;
    public GameObject? objHandTutorialState16;
    public GameObject? line_16_2;
    public GameObject? line_16;

    // ---- state 17 ----
    public GameObject? objState18;
    public GameObject? objState18_2;
    /// <summary>
    /// Indexed by the slot chosen in the bar; the entry picked is copied to rectKeoState18, and its
    /// Animator and GapObject are looked up from there.
    /// </summary>
    public List<RectTransform> lstRectKeoState18 = new();
    public RectTransform? rectKeoState18;
    public Animator? animKeoState18;
    public GapObject? gapObjectState18;
    public Collider2D? colliderKeoState18;
    public GameObject? upper_body;
    public GameObject? body2;
    public GameObject? line_18;
    public Flipper? flipperState18;
    public GameObject? objFlipState18;
    public CheckPosMouse? checkPosMouseState18;
    /// <summary>
    /// True while the page-drag loop is playing, so that repeated pointer reports during one drag
    /// start it only once. Release and the finished turn both clear it.
    /// </summary>
    public bool isplaysound;
    public GameObject? objTutorialRightState18;
    public GameObject? objHandTutorialState18;
    /// <summary>
    /// Lets OnFliped finish the state once; cleared when the cut ends, just before the page is
    /// shown.
    /// </summary>
    private bool flipped;

    // ---- state 18 ----
    public GameObject? objState19;
    public RectTransform? rectKeoState19;
    public RectTransform? rectPosStartKeoState19;
    public GapObject? gapObjectState19;
    public Collider2D? colliderState19;
    public GameObject? objHandTutorialState19;
    public GameObject? line_19;

    // ---- state 19 ----
    public List<RectTransform> lstRectGapObjectState20 = new();
    /// <summary>
    /// Runs parallel to lstRectGapObjectState20: the same slot picks the dragged heart there and
    /// the placed image here. Its length is checked separately, so a shorter list only leaves the
    /// image out.
    /// </summary>
    public List<GameObject> lstImageHeartState20 = new();
    public RectTransform? rectGapObjectState20;
    public GapObject? gapObjectState20;
    public RectTransform? rectPosStartGapObjectState20;
    public RectTransform? rectPosEndGapObjectState20;
    public Collider2D? colliderState20;
    public GameObject? objHandTutorialState20;
    public GameObject? line_20;
    public GameObject? objState20;
    public GameObject? objState20_2;
    public ParticleSystem? particleMusic;

    // ---- state 20 ----
    public RectTransform? rectGapObjectState21;
    public RectTransform? rectPosStartGapObjectState21;
    public RectTransform? rectPosEndGapObjectState21;
    public GapObject? gapObjectState21;
    public GameObject? objState21;
    public GameObject? objState21_2;
    public Collider2D? colliderState21;
    public GameObject? objHandTutorialState21;
    public GameObject? line_21;

    // ---- state 15: pull off the head top, set in the new part ----

    public void InitState16()
    {
        SetActive(objState16_1, true);
        SetActive(objState16_2, true);
        SetActive(objHandTutorialState16_1, true);
        // The head can be pulled only once the camera move has called back; until then its
        // collider and drag handler have not been switched on here.
        Camera(15, 0.5f, () =>
        {
            SetActive(line_16_2, true);
            if (rectHeadState16 != null && rectHeadState16.GetComponent<BoxCollider2D>().Alive() is { } box) box.Enabled = true;
            if (dragObjectHeadState16 == null) return;
            dragObjectHeadState16.Enabled = true;
            dragObjectHeadState16.interactable = true;
            dragObjectHeadState16.onEndDrag = OnEndDragState16;
        });
    }

    /// <summary>The head let go: far enough from its seat it flies off, else it stays where it was let go for another pull.</summary>
    public void OnEndDragState16(DragObject obj)
    {
        if (!Running(15)) return;
        // Happens on any release in this state, even one too short to pull the head off; the hint
        // and guide line also go at that first try.
        if (colliderPlaneState16 != null) colliderPlaneState16.Enabled = true;
        SetActive(objHandTutorialState16_1, false);
        SetActive(line_16_2, false);
        if (rectHeadState16 == null || rectPlaneState16 == null) return;
        var d = Vector2.Distance(rectHeadState16.anchoredPosition, rectPlaneState16.anchoredPosition);
        // Only a distance below radiusState16 counts as too short; one exactly equal to it already
        // sends the head flying. Returning here keeps onEndDrag set, so the player can pull again.
        if (d < radiusState16) return;
        obj.onEndDrag = null;
        Play(TypeAudio.ClothRipping);
        UiFeedback.Light();
        // Off for good: no second pull while it flies.
        obj.interactable = false;
        // The flight starts where the head was let go and drifts to the seat's x while it rises.
        var from = rectHeadState16.anchoredPosition;
        var to = new Vector2(rectPlaneState16.anchoredPosition.X, from.Y + HeadFlyRise);
        MovePiece(rectHeadState16, from, to, HeadFlySeconds, HeadOffState16);
    }

    /// <summary>
    /// Called by MovePiece at the end of the flight. DisableHead has to wait until then because it
    /// puts the head back on its seat, which would spoil the flight if done earlier.
    /// </summary>
    private void HeadOffState16()
    {
        if (!Running(15)) return;
        if (dragObjectHeadState16 != null) dragObjectHeadState16.Enabled = false;
        SetActive(rectGapObjectState16 != null ? rectGapObjectState16.GameObject : null, true);
        DisableHead();
        SlideIn(rectGapObjectState16, rectPosStartGapObjectState16, () =>
        {
            if (!Running(15)) return;
            SetActive(objHandTutorialState16, true);
            // Armed after the slide-in, so the new part cannot be dropped while it is still
            // travelling to its start position.
            ArmPiece(15, gapObjectState16, OnBeginDragState16, OnGapObjectState16);
            SetActive(line_16, true);
        });
    }

    /// <summary>The old head top goes; it waits, hidden, back on its seat for the head to close over the new part.</summary>
    public void DisableHead()
    {
        SetActive(objState16_2, false);
        if (animHeadTop != null) animHeadTop.Enabled = false;
        if (rectHeadState16 != null && rectPlaneState16 != null) rectHeadState16.anchoredPosition = rectPlaneState16.anchoredPosition;
    }

    public void OnBeginDragState16(DragObject obj) => SetActive(objHandTutorialState16, false);

    public void OnGapObjectState16(int indexCollider)
    {
        SetActive(line_16, false);
        DisarmPiece(gapObjectState16);
        // It counts as soon as it touches the head; it settles into the opening it covers.
        if (rectGapObjectState16 != null && objState16_3 != null && objState16_3.Transform is RectTransform hole)
            rectGapObjectState16.anchoredPosition = hole.anchoredPosition;
        // Must come after the snap above, which reads the opening's position from this object.
        Kill(objState16_3);
        Play(TypeAudio.Shake1, loop: true);
        UiFeedback.Light();
        // Invoke finds its target by method name, so nameof keeps these two calls valid through a
        // rename. The sounds start 0.1 s apart, over the looping shake.
        Invoke(nameof(PlaySoundState6_1), 0.5f);
        Invoke(nameof(PlaySoundState6_2), 0.6f);
        PlayAnim(animState16, nameof(CallbackAnimState16), 1.5f);
    }

    public void CallbackAnimState16()
    {
        if (!Running(15)) return;
        Kill(objState16_1);
        Heal();
        DoneState();
    }

    // ---- state 17: cut the body open with the chosen scissors, turn it like a page ----

    public void InitState18()
    {
        SetActive(objState18, true);
        Camera(17, 0.5f, () =>
        {
            // Switching upper_body off also records that the body is open: OpenBodyIfSkipped in
            // the later states sees it inactive and leaves the scene alone.
            SetActive(upper_body, false);
            SetActive(line_18, true);
            SetActive(body2, true);
            OpenBar(17, CallbackBtnInventoryState18);
        });
    }

    public void CallbackBtnInventoryState18(int indexInventoryItemState18)
    {
        this.indexInventoryItemState18 = indexInventoryItemState18;
        var i = indexInventoryItemState18;
        // With three scissors, slots 0 to 2 pass, while -1, 3 or an empty entry land here. The cut
        // animation still plays and its callback follows, so the state goes on without scissors.
        if (i < 0 || i >= lstRectKeoState18.Count || lstRectKeoState18[i] == null)
        {
            Debug.LogError($"Level2: no scissors for slot {i}.");
            PlayAnim(animState18, nameof(CallbackAnimState18), 1.5f);
            return;
        }
        rectKeoState18 = lstRectKeoState18[i];
        animKeoState18 = rectKeoState18.GetComponent<Animator>();
        gapObjectState18 = rectKeoState18.GetComponent<GapObject>();
        rectKeoState18.GameObject.SetActive(true);
        // The cut needs no drag: it starts at the choice.
        OnBeginDragState18(rectKeoState18.GetComponent<DragObject>());
    }

    /// <summary>
    /// Called directly from the choice, and obj is not read, so scissors without a DragObject still
    /// cut.
    /// </summary>
    public void OnBeginDragState18(DragObject? obj)
    {
        Kill(objHandTutorialState18);
        Kill(colliderKeoState18 != null ? colliderKeoState18.GameObject : null);
        DisarmPiece(gapObjectState18);
        Restart(animKeoState18);
        PlayAnim(animState18, nameof(CallbackAnimState18), 1.5f);
        PlaySoundState18();
        if (myRect == null) return;
        // Read before the zoom overwrites it, because the guide's scale is worked out from the
        // ratio: at a view scale of 0.95 the guide gets 1.9 / 0.95 = 2. The test for a scale above
        // zero avoids dividing by zero.
        var from = myRect.LocalScale.X;
        // The guide sits in the world, not in the view: it grows with the view about the same centre.
        if (line_18 != null && from > 0f) line_18.Transform.LocalScale = new Vector3(CutScale / from, CutScale / from, 1f);
        myRect.LocalScale = new Vector3(CutScale, CutScale, 1f);
    }

    public void PlaySoundState18()
    {
        // Slots 1 and 2 have their own sound; slot 0 and any other value use the plain cut. The
        // loop runs until CallbackAnimState18 stops the sounds.
        Play(indexInventoryItemState18 switch { 2 => TypeAudio.Lightsaber, 1 => TypeAudio.GangSiQiu, _ => TypeAudio.Cut }, loop: true);
        UiFeedback.Light();
    }

    /// <summary>
    /// Left empty because the choice in the bar starts the cut, so there is no drop to act on.
    /// </summary>
    public void OnGapObjectState18(int indexCollider) { }

    /// <summary>
    /// Ends the cut but not the state: it sets up the page turn, and DoneState follows only from
    /// OnFliped.
    /// </summary>
    public void CallbackAnimState18()
    {
        if (!Running(17)) return;
        SetActive(body2, true);
        HideSeam();
        SetActive(line_18, false);
        Kill(rectKeoState18 != null ? rectKeoState18.GameObject : null);
        SetActive(objTutorialRightState18, true);
        // Shown before the page turns, so the content for the next state is already in place when
        // the body opens.
        SetActive(objState19, true);
        flipped = false;
        SetActive(objFlipState18, true);
        if (checkPosMouseState18 != null)
        {
            checkPosMouseState18.OnCheckPosMouse = OnCheckPosMouseState18;
            checkPosMouseState18.onMouseRelease = OnReleaseState18;
        }
        StopSounds();
    }

    /// <summary>
    /// The distance is not used; any reported movement starts the drag sound.
    /// </summary>
    public void OnCheckPosMouseState18(Vector2 distance)
    {
        if (isplaysound || !Running(17)) return;
        isplaysound = true;
        Play(TypeAudio.Drag, loop: true);
        UiFeedback.Light();
    }

    private void OnReleaseState18()
    {
        StopSounds();
        isplaysound = false;
    }

    public void OnFliped()
    {
        if (flipped || !Running(17)) return;
        flipped = true;
        // Both handlers go before the Complete sound plays, since a late release would call
        // StopSounds over it. With the release handler gone, isplaysound has to be cleared here.
        if (checkPosMouseState18 != null)
        {
            checkPosMouseState18.OnCheckPosMouse = null;
            checkPosMouseState18.onMouseRelease = null;
        }
        isplaysound = false;
        // The page lives under these roots: destroying them ends the turn, so no second flipped event comes.
        Kill(objState18);
        Kill(objState18_2);
        Play(TypeAudio.Complete);
        DoneState();
    }

    // ---- state 18: cut a piece away ----

    public void InitState19()
    {
        // Does nothing after a normal cut, which has already hidden upper_body; it matters when
        // play starts at this state.
        OpenBodyIfSkipped();
        SlideIn(rectKeoState19, rectPosStartKeoState19, () =>
        {
            if (!Running(18)) return;
            SetActive(line_19, true);
            Kill(objHandTutorialState19);
            ArmPiece(18, gapObjectState19, OnBeginDragState19, OnGapObjectState19);
            SetActive(colliderState19 != null ? colliderState19.GameObject : null, true);
        });
    }

    public void OnBeginDragState19(DragObject obj) => Kill(objHandTutorialState19);

    public void OnGapObjectState19(int indexCollider)
    {
        Kill(colliderState19);
        DisarmPiece(gapObjectState19);
        SetActive(line_19, false);
        PlayAnim(animState19, nameof(CallbackAnimState19), 2f);
        PlayRemoveSound();
        // The remove sound is heard twice during the animation, at once and again 1.5 s later.
        Invoke(nameof(PlayRemoveSound), 1.5f);
    }

    public void PlayRemoveSound()
    {
        Play(TypeAudio.Remove);
        UiFeedback.Light();
    }

    public void CallbackAnimState19()
    {
        if (!Running(18)) return;
        Kill(rectKeoState19 != null ? rectKeoState19.GameObject : null);
        Play(TypeAudio.Complete);
        DoneState();
    }

    // ---- state 19: the chosen heart ----

    public void InitState20()
    {
        OpenBodyIfSkipped();
        OpenBar(19, CallbackBtnInventoryState20);
    }

    public void CallbackBtnInventoryState20(int indexInventoryItemState20)
    {
        this.indexInventoryItemState20 = indexInventoryItemState20;
        // Stores the choice under HEART in the shared accessory table, apart from the index field
        // that this state reads again at the drop.
        dicAccensoryIndex[ACCENSORY.HEART] = indexInventoryItemState20;
        var i = indexInventoryItemState20;
        if (i < 0 || i >= lstRectGapObjectState20.Count || lstRectGapObjectState20[i] == null)
        {
            Debug.LogError($"Level2: no heart for slot {i}.");
            // Without a heart to drag, the drop handler is called directly so the state can still
            // finish. The 0 has no effect because indexCollider is not read.
            OnGapObjectState20(0);
            return;
        }
        rectGapObjectState20 = lstRectGapObjectState20[i];
        gapObjectState20 = rectGapObjectState20.GetComponent<GapObject>();
        SlideIn(rectGapObjectState20, rectPosStartGapObjectState20, () =>
        {
            if (!Running(19)) return;
            SetActive(objHandTutorialState20, true);
            ArmPiece(19, gapObjectState20, OnBeginDragState20, OnGapObjectState20);
            SetActive(colliderState20 != null ? colliderState20.GameObject : null, true);
            SetActive(line_20, true);
        });
    }

    public void OnBeginDragState20(DragObject obj) => Kill(objHandTutorialState20);

    public void OnGapObjectState20(int indexCollider)
    {
        Kill(colliderState20);
        DisarmPiece(gapObjectState20);
        if (rectGapObjectState20 != null && rectPosEndGapObjectState20 != null) rectGapObjectState20.anchoredPosition = rectPosEndGapObjectState20.anchoredPosition;
        // The opened body's content gives way here to objState20, which stays until the closing
        // piece is in place.
        Kill(objState19);
        SetActive(objState20, true);
        SetActive(line_20, false);
        var i = indexInventoryItemState20;
        if (i >= 0 && i < lstImageHeartState20.Count) SetActive(lstImageHeartState20[i], true);
        // keepOthers lets the three sounds overlap instead of the later ones cutting off the
        // earlier.
        Play(TypeAudio.install, keepOthers: true);
        Play(TypeAudio.Beat, keepOthers: true);
        Play(TypeAudio.Heart_music, keepOthers: true);
        UiFeedback.Medium();
        Kill(objState20_2);
        if (particleMusic != null)
        {
            particleMusic.GameObject.SetActive(true);
            particleMusic.Play();
        }
        // The chain that ends the state: the camera settles first, then the animation plays, then
        // CallbackAnimState20 calls DoneState.
        Camera(19, 0.5f, () => PlayAnim(animState20, nameof(CallbackAnimState20), 1f));
    }

    public void CallbackAnimState20()
    {
        if (!Running(19)) return;
        Play(TypeAudio.Complete);
        DoneState();
    }

    // ---- state 20: the last piece closes the body ----

    public void InitState21()
    {
        OpenBodyIfSkipped();
        SlideIn(rectGapObjectState21, rectPosStartGapObjectState21, () =>
        {
            if (!Running(20)) return;
            SetActive(objHandTutorialState21, true);
            ArmPiece(20, gapObjectState21, OnBeginDragState21, OnGapObjectState21);
            SetActive(colliderState21 != null ? colliderState21.GameObject : null, true);
            SetActive(line_21, true);
        });
    }

    public void OnBeginDragState21(DragObject obj) => Kill(objHandTutorialState21);

    public void OnGapObjectState21(int indexCollider)
    {
        Kill(colliderState21 != null ? colliderState21.GameObject : null);
        DisarmPiece(gapObjectState21);
        SetActive(line_21, false);
        Play(TypeAudio.merge);
        UiFeedback.Light();
        // With no piece or no end position there is nothing to move, so the callback runs at once
        // and the state still completes.
        if (rectGapObjectState21 == null || rectPosEndGapObjectState21 == null)
        {
            CallbackPieceState21();
            return;
        }
        MovePiece(rectGapObjectState21, rectGapObjectState21.anchoredPosition, rectPosEndGapObjectState21.anchoredPosition, 0.4f, CallbackPieceState21);
    }

    /// <summary>
    /// Clears the heart scene and the opened body, so only the closed body is left before Heal and
    /// DoneState.
    /// </summary>
    public void CallbackPieceState21()
    {
        if (!Running(20)) return;
        Kill(objState20);
        Kill(objState21);
        SetActive(body2, false);
        Kill(objState21_2);
        Heal();
        DoneState();
    }

    // ---- shared by these states ----

    /// <summary>A start past the cut opens the body as the cut would have.</summary>
    /// <summary>The tummy's sewn seam goes with the cut that opens the body; the closing patch covers its place.</summary>
    private void HideSeam() => SetActive(animState15 != null ? animState15.GameObject : null, false);

    /// <summary>
    /// Brings the scene to what the earlier states would have left, judged by currentState. An
    /// active upper_body means the cut never ran; since it is switched off below, a second call
    /// returns at once, as does a missing upper_body.
    /// </summary>
    private void OpenBodyIfSkipped()
    {
        if (upper_body == null || !upper_body.ActiveSelf) return;
        HideSeam();
        // The view as the cut left it, or as the heart's drop brought it home.
        SetView(currentState < 20 ? 17 : 19);
        // States 18 and 19 are played in the zoom left by the cut. State 20 is not, because the
        // heart's drop has moved the camera by then.
        if (currentState < 20 && myRect != null) myRect.LocalScale = new Vector3(CutScale, CutScale, 1f);
        upper_body.SetActive(false);
        SetActive(body2, true);
        Kill(objState18);
        Kill(objState18_2);
        SetActive(objState19, true);
        // The steps add up: a start at 18 stops here with the piece still in place, 19 also
        // removes the piece and its scissors, and 20 goes on to swap objState19 for objState20.
        if (currentState < 19) return;
        // Past the removal as well: the cut-away piece and its scissors are gone.
        if (animState19 != null) Kill(animState19.GameObject);
        Kill(rectKeoState19 != null ? rectKeoState19.GameObject : null);
        if (currentState < 20) return;
        Kill(objState19);
        SetActive(objState20, true);
        Kill(objState20_2);
    }


}
