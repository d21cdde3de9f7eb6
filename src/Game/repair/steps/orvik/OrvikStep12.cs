/*
 * Runs four phases in a fixed order, picked in OnCondition by eyebrownDone, mouthDone, putEyeLeft
 * and putEyeRight. The two painting phases measure how much of their scratch cards is covered; the
 * two eye phases wait for a drop on a socket collider. Tools and eyes fly in by tween, and the
 * contacts they need are switched on in the tween's callback, after landing. The right eye comes
 * in only through OnItemChosen, once the left eye is attached and the item panel has been offered.
 * EndStep can therefore run with or without it, and records on Orvik which it was.
 */
using System.Collections;
using Game.Framework;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>
/// Paint the eyebrows with the pen, spray the mouth, put the left eye on, and offer the right eye in the
/// item panel. Without it the level grows by the extra eye step.
/// </summary>
public class OrvikStep12 : OrvikStep, IItemChoiceStep
{
    public const float EyebrowThreshold = 0.925f;
    public const float MouthThreshold = 0.95f;

    [RequiredLink] public MovablePaint? movablePen;
    [RequiredLink] public MovablePaint? movableSpray;
    [RequiredLink] public DragToPosition? dragEyeLeft;
    [RequiredLink] public DragToPosition? dragEyeRight;
    public List<ScratchDataHolder> eyebrownScratch = new();
    public ScratchDataHolder mouthScratch = new();
    public float camSize2 = 10f;
    public Transform? camPos2;
    [RequiredLink] public Transform? tfInPos;
    [RequiredLink] public Transform? tfOutPos;
    public Transform? tfOutPosEye;
    public Transform? tfInPosEyeLeft;
    public Transform? tfInPosEyeRight;
    [RequiredLink] public PaintTriggerCheck? paintTriggerCheck;
    [RequiredLink] public PaintTriggerCheck? paintTriggerCheckPen;
    public Collider2D? eyeColliderLeft;
    public Collider2D? eyeColliderRight;
    public ParticleSystem? bloodEyeLeft;
    public ParticleSystem? bloodEyeRight;
    public SpriteRenderer? srPinkFace;
    public GameObject? goSprayFx;
    public GameObject? goHighlight2;
    public GameObject? goHightLightEyeLeft;
    public GameObject? goHightLightEyeRight;
    public GameObject? goEyebrown;
    public GameObject? goMouth;
    public GameObject? goEyeLeft;
    public GameObject? goEyeRight;
    public GameObject? goEyeLeftHip;
    public GameObject? goEyeRightHip;
    public bool eyebrownDone;
    public bool mouthDone;
    public bool putEyeLeft;
    public bool putEyeRight;
    public AudioSource? audioSource;
    public ScreenInGame? screenInGame;
    public float process;
    public bool isDoneInit;
    public float timeEndEffect;
    /// <summary>
    /// Lets EndStep do its work once per run, so the extra step cannot be added twice.
    /// </summary>
    [NonSerialized] private bool ended;

    private IEnumerable<ScratchDataHolder> AllCards => eyebrownScratch.Append(mouthScratch);

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        foreach (var c in AllCards) if (c != null) Show(c.facePaintManager, false);
        screenInGame = InGame;
        foreach (var go in new[] { goHighlight, goHighlight2, goHightLightEyeLeft, goHightLightEyeRight, goSprayFx }) Show(go, false);
        Place(movableSpray, tfOutPos);
        Place(movablePen, tfOutPos);
        foreach (var go in new[] { goEyebrown, goMouth, goEyeLeft, goEyeRight, goEyeLeftHip, goEyeRightHip }) Show(go, false);
        if (bloodEyeLeft != null) bloodEyeLeft.Stop();
        if (bloodEyeRight != null) bloodEyeRight.Stop();
        Enable(eyeColliderLeft, false);
        Enable(eyeColliderRight, false);
        if (dragEyeLeft != null) dragEyeLeft.levelStep = this;
        if (dragEyeRight != null) dragEyeRight.levelStep = this;
        // Starts invisible so that Mouth can fade it in over one second when the mouth is
        // finished.
        TobrinStep7.SetAlpha(srPinkFace, 0f);
    }

    public override void StartStep()
    {
        base.StartStep();
        StartCoroutine(IEInitScratch());
        eyebrownDone = mouthDone = false;
        ended = false;
        // Each reporter counts for its own phase only.
        Report(paintTriggerCheckPen, true);
        Report(paintTriggerCheck, false);
        Show(goHighlight, true);
        AllowMove(movablePen, false);
        MoveCam(camPos, camSize, () => MoveTo(movablePen, tfInPos, 1f)?.OnComplete(() =>
        {
            AllowMove(movablePen, true);
            // IEInitScratch hides these cards again at its end, so this must run after it: the
            // camera move and the one second flight together have to outlast PaintCards.SetupWait.
            foreach (var c in eyebrownScratch) if (c != null) Show(c.facePaintManager, true);
            CallShowTutorial(movablePen != null ? movablePen.Transform : null, goHighlight != null ? goHighlight.Transform : null, null);
            InGame.Alive()?.ShowProcessBar(true);
        }));
        // Holds 0 until the right eye's attach callback writes 1, so a step that ends without that
        // eye leaves 0 behind.
        if (levelController != null) levelController.SetDataSkinPart(SkinPart.orvik_eye, 0);
    }

    /// <summary>
    /// A reporter whose step is null has no step to notify, which is how the pen and the spray are
    /// kept out of each other's phase.
    /// </summary>
    private void Report(PaintTriggerCheck? reporter, bool on)
    {
        if (reporter != null) reporter.step = on ? this : null;
    }

    public IEnumerator IEInitScratch()
    {
        PaintCards.Stage(mouthScratch.facePaintManager, mouthScratch.paintSortingGroup, -1, null);
        foreach (var c in eyebrownScratch) if (c != null) PaintCards.Stage(c.facePaintManager, c.paintSortingGroup, -1, null);
        mouthScratch.interacted = false;
        // Filling comes only after this wait, which gives the staged cards time to set up. The
        // managers are hidden after the fill, and each phase shows its own when its tool has
        // arrived.
        yield return new WaitForSeconds(PaintCards.SetupWait);
        foreach (var c in AllCards)
        {
            if (c == null) continue;
            PaintCards.Fill(c.facePaintCard, c.progressPaint);
            if (c.paintSortingGroup != null) c.paintSortingGroup.sortingOrder = 11;
            Show(c.facePaintManager, false);
        }
    }

    public override void OnCondition()
    {
        // One contact runs one phase at most, so the contact that finishes the eyebrows is not
        // counted for the mouth as well.
        base.OnCondition();
        if (!eyebrownDone) Eyebrows();
        else if (!mouthDone) Mouth();
        else if (!putEyeLeft) LeftEyeDropped();
        else if (!putEyeRight) RightEyeDropped();
    }

    private void Eyebrows()
    {
        // Rebuilt from zero on each contact as the average painted share of the cards. With two
        // cards at Progress 10 and 4, the sum is 90 + 96 = 186, and 186 / 200 = 0.93 passes the
        // 0.925 threshold.
        process = 0f;
        foreach (var c in eyebrownScratch)
        {
            if (c == null || c.progressPaint == null) continue;
            // A card counts only after it has once been seen with a Progress other than 0. Before
            // that, a reading of 0 would look like 100 painted; afterwards 0 does mean fully
            // painted. The contact that sets the flag adds nothing yet.
            if (c.interacted) process += 100f - c.progressPaint.Progress;
            else if (c.progressPaint.Progress != 0f) c.interacted = true;
        }
        HapticLight();
        audioSource = SoundLoop.KeepSwitched(World, audioSource, AudioType.Draw_Paint);
        // Each contact moves the deadline 0.1 s ahead; Update stops the sound once contacts have
        // ceased for that long.
        timeEndEffect = World.Time.time + 0.1f;
        // Math.Max keeps an empty list from giving 0 / 0. That NaN would fail both return tests
        // below and finish the eyebrows with nothing painted.
        process /= Math.Max(1, eyebrownScratch.Count) * 100f;
        // Nothing counted yet; a share that jumps straight to full still finishes the eyebrows.
        if (process == 0f) return;
        InGame.Alive()?.UpdateProcess(process);
        if (process > 0.05f) CallHideTutorial();
        if (process <= EyebrowThreshold) return;
        eyebrownDone = true;
        // Must happen now, not when the spray lands: eyebrownDone is already true, so a late pen
        // contact would run Mouth while the spray is still on its way.
        Report(paintTriggerCheckPen, false);
        foreach (var c in eyebrownScratch) if (c != null) PaintCards.Clear(c.facePaintCard, c.progressPaint);
        InGame.Alive()?.UpdateProcess(1f);
        process = 0f;
        // The bar is emptied before it is hidden, so it starts from zero when it is shown again
        // for the mouth.
        InGame.Alive()?.UpdateProcess(0f);
        InGame.Alive()?.ShowProcessBar(false);
        Show(goHighlight, false);
        AllowMove(movablePen, false);
        Show(movablePen, false);
        AllowMove(movableSpray, false);
        MoveTo(movableSpray, tfInPos, 1f)?.OnComplete(() =>
        {
            foreach (var c in eyebrownScratch) if (c != null) Show(c.facePaintManager, true);
            Show(goEyebrown, true);
            Show(goHighlight2, true);
            AllowMove(movableSpray, true);
            Show(mouthScratch.facePaintManager, true);
            // Mouth contacts count from the landing on, when the card is visible and the spray can
            // be moved.
            Report(paintTriggerCheck, true);
            CallShowTutorial(movableSpray != null ? movableSpray.Transform : null,
                mouthScratch.facePaintManager != null ? mouthScratch.facePaintManager.Transform : null, null);
            InGame.Alive()?.ShowProcessBar(true);
        });
    }

    private void Mouth()
    {
        var holder = mouthScratch.progressPaint;
        if (holder == null) return;
        // Same rule as for the eyebrows: a Progress of 0 before the first contact is no paint at
        // all, while later it means a full card. Here the first contact with another reading
        // counts at once; with 4 left the share is 0.96, past 0.95.
        if (holder.Progress == 0f && !mouthScratch.interacted) return;
        mouthScratch.interacted = true;
        audioSource = SoundLoop.KeepSwitched(World, audioSource, AudioType.Spray);
        World.Log.Info("Rung");
        HapticLight();
        Show(goHighlight2, false);
        CallHideTutorial();
        Show(goSprayFx, true);
        timeEndEffect = World.Time.time + 0.1f;
        process = (100f - holder.Progress) / 100f;
        InGame.Alive()?.UpdateProcess(process);
        if (process <= MouthThreshold) return;
        // Switched off before the spray leaves, because from now on a contact would be taken for a
        // dropped left eye.
        Report(paintTriggerCheck, false);
        PaintCards.Clear(mouthScratch.facePaintCard, holder);
        AllowMove(movableSpray, false);
        Show(movableSpray, false);
        mouthDone = true;
        Show(goSprayFx, false);
        SoundLoop.Stop(ref audioSource);
        if (srPinkFace != null) srPinkFace.DOFade(1f, 1f);
        InGame.Alive()?.UpdateProcess(1f);
        // The spray is already hidden, but its move still matters: the completion callback is what
        // brings the left eye in and shifts the camera.
        MoveTo(movableSpray, tfOutPos, 1f)?.OnComplete(() =>
        {
            InGame.Alive()?.ShowProcessBar(false);
            FlyEyeIn(dragEyeLeft, tfOutPosEye, tfInPosEyeLeft, () =>
            {
                // LeftEyeDropped accepts a drop only while this collider is enabled, so enabling
                // it after the flight keeps the arriving eye from counting as dropped.
                Enable(eyeColliderLeft, true);
                AllowMove(dragEyeLeft, true);
                CallShowTutorial(dragEyeLeft!.Transform, eyeColliderLeft != null ? eyeColliderLeft.Transform : null, null);
                Show(goHightLightEyeLeft, true);
            });
            MoveCam(camPos2, camSize2);
        });
    }

    private void LeftEyeDropped()
    {
        // Only the loose left eye on its socket counts; it is out once it has arrived there.
        if (dragEyeLeft == null || !dragEyeLeft.GameObject.ActiveSelf || eyeColliderLeft == null || !eyeColliderLeft.Enabled) return;
        CallHideTutorial();
        // Also guards against a second drop: putEyeLeft turns true only when the attachment
        // completes, so until then further contacts come back to this method and stop at the
        // collider test.
        Enable(eyeColliderLeft, false);
        EyeAttach.Run(this, dragEyeLeft, goHightLightEyeLeft, bloodEyeLeft, goEyeLeft, InGame, HideRightEye, () =>
        {
            Show(goEyeLeftHip, true);
            // Set before the item panel is offered, because OnItemChosen ignores a choice made
            // while this is still false.
            putEyeLeft = true;
            InGame.Alive()?.ShowItemStepAds();
        });
    }

    /// <summary>
    /// Parks the right eye outside and out of sight. Handed to EyeAttach.Run as a callback during
    /// the left eye's attachment, so the eye is at its starting point if the player chooses it
    /// later.
    /// </summary>
    private void HideRightEye()
    {
        if (dragEyeRight == null) return;
        dragEyeRight.allowMove = false;
        Place(dragEyeRight, tfOutPosEye);
        Show(dragEyeRight, false);
        Show(goHightLightEyeRight, false);
    }

    /// <summary>The right eye was chosen in the item panel: it flies in and waits for the player.</summary>
    public void OnItemChosen()
    {
        // A choice has no effect before the left eye is attached or once the right one has been
        // dropped.
        if (putEyeRight || !putEyeLeft) return;
        FlyEyeIn(dragEyeRight, tfOutPosEye, tfInPosEyeRight, () =>
        {
            Enable(eyeColliderRight, true);
            AllowMove(dragEyeRight, true);
            // The first arrival only sets the flag; the drag hint is given on a later arrival.
            if (!isDoneInit) isDoneInit = true;
            else CallShowTutorial(dragEyeRight!.Transform, eyeColliderRight != null ? eyeColliderRight.Transform : null, null);
            Show(goHightLightEyeRight, true);
        });
    }

    private void RightEyeDropped()
    {
        if (dragEyeRight == null || !dragEyeRight.GameObject.ActiveSelf || eyeColliderRight == null || !eyeColliderRight.Enabled) return;
        CallHideTutorial();
        // Set at the drop rather than after the attachment, unlike the left eye: if EndStep runs
        // meanwhile, the eye already counts as placed and no extra step is added.
        putEyeRight = true;
        Enable(eyeColliderRight, false);
        EyeAttach.Run(this, dragEyeRight, goHightLightEyeRight, bloodEyeRight, goEyeRight, InGame, null, () =>
        {
            Show(goEyeRightHip, true);
            if (levelController != null) levelController.SetDataSkinPart(SkinPart.orvik_eye, 1);
            EndStep();
        });
    }

    public override void EndStep()
    {
        if (!Active || ended) return;
        ended = true;
        Show(goEyebrown, true);
        Show(goMouth, true);
        CallHideTutorial();
        Show(goHightLightEyeRight, false);
        if (Orvik != null)
        {
            Orvik.isDoneEyeRight = putEyeRight;
            if (!putEyeRight) Orvik.AddExtraStep();
        }
        base.EndStep();
    }

    public override void Update()
    {
        // Contacts less than 0.1 s apart keep the deadline in the future. Once it is past, the
        // spray effect is hidden and the loop stopped; repeating this in later frames changes
        // nothing.
        if (timeEndEffect >= World.Time.time) return;
        Show(goSprayFx, false);
        if (audioSource != null) SoundLoop.Stop(ref audioSource);
    }

    public override void OnDisable() => SoundLoop.Stop(ref audioSource);
}
