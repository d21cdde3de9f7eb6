/*
 * Offers a right eye that the player can drag onto the toy. The item panel opens after the camera
 * move, OnItemChosen flies the eye in, and a contact attaches it, after which Done stores the
 * result and calls EndStep. EndStep also copes with the eye not being placed: it copies
 * putEyeRight to the toy and lets a last look finish before the base class ends the step.
 * putEyeRight shuts out further choices and contacts, and ending keeps the closing sequence to one
 * run.
 */
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>A late second chance for the right eye, appended to the level when the face step ended without it.</summary>
public class OrvikStepEye : OrvikStep, IItemChoiceStep
{
    public const float HoldSeconds = 0.5f;

    public DragToPosition? dragEyeRight;
    public Transform? tfOutPosEye;
    public Transform? tfInPosEyeRight;
    public Collider2D? eyeColliderRight;
    public ParticleSystem? bloodEyeRight;
    public GameObject? goHightLightEyeRight;
    public GameObject? goEyeRight;
    public GameObject? goEyeRightHip;
    public bool putEyeRight;
    public ScreenInGame? screenInGame;
    [NonSerialized] private bool ending;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        screenInGame = InGame;
        Show(goHightLightEyeRight, false);
        Show(goEyeRight, false);
        Show(goEyeRightHip, false);
        if (bloodEyeRight != null) bloodEyeRight.Stop();
        Enable(eyeColliderRight, false);
        if (dragEyeRight != null) dragEyeRight.levelStep = this;
    }

    public override void StartStep()
    {
        base.StartStep();
        putEyeRight = false;
        ending = false;
        if (dragEyeRight != null)
        {
            dragEyeRight.levelStep = this;
            dragEyeRight.allowMove = false;
        }
        Place(dragEyeRight, tfOutPosEye);
        Show(dragEyeRight, false);
        Show(goHightLightEyeRight, false);
        MoveCam(camPos, camSize, () => InGame.Alive()?.ShowItemStepAds());
    }

    public void OnItemChosen()
    {
        if (putEyeRight) return;
        FlyEyeIn(dragEyeRight, tfOutPosEye, tfInPosEyeRight, () =>
        {
            // Collider and dragging are enabled only when the flight is over, so the eye cannot
            // count as placed while still moving in.
            Enable(eyeColliderRight, true);
            AllowMove(dragEyeRight, true);
            CallShowTutorial(dragEyeRight!.Transform, eyeColliderRight != null ? eyeColliderRight.Transform : null, null);
            Show(goHightLightEyeRight, true);
        });
    }

    public override void OnCondition()
    {
        base.OnCondition();
        // Contacts are ignored once the eye is placed, and also while it is inactive, as StartStep
        // leaves it until an item is chosen.
        if (putEyeRight || dragEyeRight == null || !dragEyeRight.GameObject.ActiveSelf) return;
        CallHideTutorial();
        putEyeRight = true;
        Enable(eyeColliderRight, false);
        EyeAttach.Run(this, dragEyeRight, goHightLightEyeRight, bloodEyeRight, goEyeRight, InGame, null, () =>
        {
            Show(goEyeRightHip, true);
            // Without this object there is no tween whose completion could call Done, so it is
            // called directly and the step can still end.
            if (goEyeRight == null) { Done(); return; }
            goEyeRight.Transform.DOScale(1f, HoldSeconds).OnComplete(Done);
        });
    }

    private void Done()
    {
        if (levelController != null) levelController.SetDataSkinPart(SkinPart.orvik_eye, 1);
        EndStep();
    }

    public override void EndStep()
    {
        if (!Active || ending) return;
        // The base end runs only in the last look's callback, so a second call before then could
        // still find the step active; this flag stops it.
        ending = true;
        CallHideTutorial();
        Show(goHightLightEyeRight, false);
        if (Orvik != null) Orvik.isDoneEyeRight = putEyeRight;
        LastLookThenEnd(() => { if (Active) base.EndStep(); });
        PreparePhotoCameras(World);
    }
}
