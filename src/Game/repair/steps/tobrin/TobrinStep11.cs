/*
 * Runs the eyebrow painting and then the two eyes, all driven by repeated OnCondition calls. While
 * paintDone is false a call measures the cards; after that it goes to EyeStep, where
 * isGraftEyeLeft, isGraftEyeRight, isDoneStep and rightEyeAttached pick the stage in that order.
 * The left eye is part of the step, while the right one is offered as an item after it. Contact
 * sound is kept alive by OnCondition and stopped by Update through timeEndEffect.
 */
using System.Collections;
using Game.Framework;
using Platform;
using Platform.EraseMask;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Paint the eyebrows with the pen, attach the left eye and, as an item, the right eye.</summary>
public class TobrinStep11 : RepairStep
{
    /// <summary>
    /// Share of the eyebrow area, from 0 to 1, that must be exceeded; exactly 0.9 is not enough.
    /// </summary>
    public const float Threshold = 0.9f;
    public const float EndAfterRightEye = 1f;

    public GameObject? goHightLightEyeBrow1;
    public GameObject? goHightLightEyeLeft;
    public GameObject? goHightLightEyeRight;
    public GameObject? goRightEye;
    public GameObject? goLeftEye;
    [RequiredLink] public MovablePaint? movablePaint;
    [RequiredLink] public DragToPosition? dragEyeLeft;
    [RequiredLink] public DragToPosition? dragEyeRight;
    public List<GameObject> paintManagerList = new();
    public List<EraseMaskCard> paintCardList = new();
    public List<ScratchCardBrushHolder> paintProgressList = new();
    public List<SortingGroup> paintSortingGroupList = new();
    public Collider2D? eyeCollider;
    [RequiredLink] public PaintTriggerCheck? paintTriggerCheck;
    public ParticleSystem? bloodEyeLeft;
    public ParticleSystem? bloodEyeRight;
    public Transform? tfOutPos;
    public Transform? tfOutPosEye;
    [RequiredLink] public Transform? tfInPos;
    [RequiredLink] public Transform? tfInPosEyeLeft;
    [RequiredLink] public Transform? tfInPosEyeRight;
    public Transform? tfDragPosEyeLeft;
    public Transform? tfDragPosEyeRight;
    public Transform? tfTutorialEyeBrow;
    public string animEndIdle = "";
    public bool paintDone;
    public bool isGraftEyeLeft;
    public bool isGraftEyeRight;
    public bool isDoneStep;
    public AudioSource? audioSource;
    public float process;
    public float timeEndEffect;

    /// <summary>
    /// Latches on the first contact of the right eye, so later contacts cannot attach it again or
    /// schedule a second end.
    /// </summary>
    [NonSerialized] private bool rightEyeAttached;

    public override string? LookLeft => Named(animEndIdle) ?? base.LookLeft;

    /// <summary>The left eye on and the offered right eye passed by: the hat step offers it again.</summary>
    public override void ApplyResult()
    {
        Show(goLeftEye, true);
        // Face index 0 stands for the left eye alone; EyeStep records 1 when the right eye is
        // attached.
        levelController.Alive()?.SetDataSkinPart(SkinPart.face, 0);
    }

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        Place(movablePaint, tfOutPos);
        Show(paintTriggerCheck, false);
        if (paintTriggerCheck != null) paintTriggerCheck.step = this;
        Show(goHighlight, false);
        Show(goRightEye, false);
        Show(goLeftEye, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        Show(paintTriggerCheck, false);
        StartCoroutine(IEInitScratch());
        Place(movablePaint, tfOutPos);
        Place(dragEyeLeft, tfOutPosEye);
        process = 0f;
        Show(goHightLightEyeBrow1, false);
        Show(goHighlight, false);
        Show(goHightLightEyeLeft, false);
        Show(goHightLightEyeRight, false);
        paintDone = isGraftEyeLeft = false;
        foreach (var eye in new[] { dragEyeLeft, dragEyeRight })
        {
            // Either eye may be unlinked, and the other is still prepared.
            if (eye == null) continue;
            Show(eye, false);
            eye.allowMove = false;
            eye.tagToCompare = ContactTags.Eye;
            eye.levelStep = this;
        }
        Enable(eyeCollider, false);
        if (paintTriggerCheck != null) paintTriggerCheck.step = this;
        LockClick(true);
        AllowMove(movablePaint, false);
        // The order is camera, pen, then controls. Dragging, the paint trigger and the progress
        // bar wait for the pen to land, so no painting is counted while it is still moving.
        MoveCam(camPos, camSize, () => MoveTo(movablePaint, tfInPos, 1f)?.OnComplete(() =>
        {
            AllowMove(movablePaint, true);
            CallShowTutorial(movablePaint != null ? movablePaint.Transform : null, tfTutorialEyeBrow, () =>
            {
                Show(goHighlight, true);
                Show(goHightLightEyeBrow1, true);
            });
            LockClick(false);
            Show(paintTriggerCheck, true);
            InGame.Alive()?.ShowProcessBar(true);
        }));
    }

    public IEnumerator IEInitScratch()
    {
        yield return PaintCards.StageFullStart(paintManagerList, paintCardList, paintProgressList, paintSortingGroupList);
    }

    public override void OnCondition()
    {
        base.OnCondition();
        if (paintDone)
        {
            World.Log.Info("done paint");
            EyeStep();
            return;
        }
        process = 0f;
        // These cards start full and Progress falls as they are painted, so 100 minus Progress is
        // the painted share in percent.
        foreach (var h in paintProgressList) if (h != null) process += 100f - h.Progress;
        // Each contact moves the deadline 0.1 seconds ahead. When contacts stop, Update passes the
        // deadline and ends the sound.
        timeEndEffect = World.Time.time + 0.1f;
        audioSource = SoundLoop.Keep(World, audioSource, AudioType.Draw_Paint);
        World.Log.Info("Rung");
        HapticMedium();
        // Turns the sum into an average from 0 to 1. Two cards at Progress 40 and 0 give 60 + 100
        // = 160, then 160 / 200 = 0.8, which is still below the threshold. The lower bound of 1
        // avoids dividing by zero on an empty list.
        process /= Math.Max(1, paintProgressList.Count) * 100f;
        InGame.Alive()?.UpdateProcess(process);
        if (process > 0.05f) CallHideTutorial();
        if (process <= Threshold) return;
        Show(goHighlight, false);
        Show(goHightLightEyeBrow1, false);
        // Clears what is left on the cards, so the brows look finished although about a tenth may
        // be unpainted. The cards and progress holders are paired by index.
        for (var i = 0; i < paintCardList.Count; i++) PaintCards.Clear(paintCardList[i], PaintCards.At(paintProgressList, i));
        InGame.Alive()?.UpdateProcess(1f);
        Show(paintTriggerCheck, false);
        AllowMove(movablePaint, false);
        Place(movablePaint, tfOutPos);
        SoundLoop.Stop(ref audioSource);
        process = 0f;
        // The bar is emptied before it is hidden, so it does not reappear full at its next use.
        InGame.Alive()?.UpdateProcess(0f);
        InGame.Alive()?.ShowProcessBar(false);
        // The flag must be set before the call below: that call then goes straight to EyeStep and
        // brings in the left eye without waiting for another contact.
        paintDone = true;
        OnCondition();
    }

    /// <summary>
    /// Moves one stage on per call: send the left eye in, attach it and offer the right one, show
    /// the right eye, attach it and end. The first call comes from the finished painting, the later
    /// ones from outside through OnCondition.
    /// </summary>
    private void EyeStep()
    {
        if (!isGraftEyeLeft)
        {
            LockClick(true);
            var left = dragEyeLeft;
            Show(left, true);
            Place(left, tfOutPosEye);
            MoveTo(left, tfInPosEyeLeft, 1f)?.OnComplete(() =>
            {
                Enable(eyeCollider, true);
                AllowMove(left, true);
                CallShowTutorial(left != null ? left.Transform : null, tfDragPosEyeLeft, null);
                LockClick(false);
                Show(goHightLightEyeLeft, true);
            });
            // Set when the left eye is sent in, not when it is attached, so that the next call
            // takes the attach branch.
            isGraftEyeLeft = true;
            return;
        }
        if (!isGraftEyeRight)
        {
            EyeAttach.Run(this, dragEyeLeft, goHightLightEyeLeft, bloodEyeLeft, goLeftEye, InGame, () =>
            {
                if (dragEyeRight != null)
                {
                    dragEyeRight.allowMove = false;
                    Place(dragEyeRight, tfOutPosEye);
                    Show(dragEyeRight, false);
                }
                Show(goHightLightEyeRight, false);
            }, () =>
            {
                foreach (var m in paintManagerList) Show(m, false);
                PlayToy(animEndIdle);
                // Records the left eye alone before the item is offered, so the result stands even
                // if the right eye is never taken.
                levelController.Alive()?.SetDataSkinPart(SkinPart.face, 0);
                InGame.Alive()?.ShowItemStepAds();
                // Opens the right eye's stage: the next OnCondition shows that eye instead of
                // attaching the left one again.
                isGraftEyeRight = true;
            });
            return;
        }
        if (!isDoneStep)
        {
            LockClick(true);
            var right = dragEyeRight;
            AllowMove(right, true);
            Place(right, tfInPosEyeRight);
            Show(right, true);
            CallShowTutorial(right != null ? right.Transform : null, tfDragPosEyeRight, () => Show(goHightLightEyeRight, true));
            LockClick(false);
            // Means that the right eye is on offer, not that the step is over; the next call
            // attaches it.
            isDoneStep = true;
            return;
        }
        if (rightEyeAttached) return;
        rightEyeAttached = true;
        // Replaces the 0 recorded after the left eye, and SetFace later picks the face sprite by
        // this index.
        levelController.Alive()?.SetDataSkinPart(SkinPart.face, 1);
        if (dragEyeRight != null)
        {
            dragEyeRight.allowMove = false;
            Place(dragEyeRight, tfOutPosEye);
        }
        EyeAttach.Run(this, dragEyeRight, goHightLightEyeRight, bloodEyeRight, goRightEye, InGame, null, () =>
            Tweens.DelayedCall(EndAfterRightEye, () => { if (Active) EndStep(); }, ignoreTimeScale: true));
    }

    public override void Update()
    {
        // Runs between contacts too, which is how the drawing sound falls silent when the pen
        // lifts.
        if (timeEndEffect < World.Time.time && audioSource != null) SoundLoop.Stop(ref audioSource);
    }

    public override void OnDisable() => SoundLoop.Stop(ref audioSource);
}
