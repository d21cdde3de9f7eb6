/*
 * Puts on the hat and then, if the face still lacks its right eye, gives the player the chance to
 * add it. StartStep works out from the level's skin list whether the eye is there, before the base
 * class starts. OnCondition sets three flags in turn, and IPlayChangeClothes waits on them: hat
 * on, eye chosen, eye placed. The coroutine can leave early when the eye is present, when the item
 * panel does not open, or when it is closed without a choice.
 */
using System.Collections;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>The hat; when the right eye is still missing, the item panel offers it and the player puts it on.</summary>
public class TobrinStep21 : TobrinDressStep
{
    public const float EyeCamSize = 7.5f;

    public GameObject? goRightEye;
    [RequiredLink] public DragToPosition? dragEyeRight;
    public ParticleSystem? bloodEye;
    public Transform? tfOutPosEye;
    public Transform? tfDragPosEyeRight;
    [RequiredLink] public Transform? tfInPosEyeRight;
    public Transform? tfCamEyeRight;
    /// <summary>
    /// Has two roles: at the start it tells whether the eye already exists, and later OnCondition
    /// sets it when the player has placed the eye.
    /// </summary>
    public bool isHaveRightEye;
    public bool isSpawnRightEye;

    protected override SkinPart Part => SkinPart.hat;

    public override void StartStep()
    {
        if (dragEyeRight != null)
        {
            dragEyeRight.levelStep = this;
            dragEyeRight.allowMove = false;
            dragEyeRight.tagToCompare = ContactTags.Eye;
            Show(dragEyeRight, false);
        }
        var tobrin = levelController != null ? levelController.GetComponent<TobrinLevelController>() : null;
        // True when the list holds a face entry with Index 1. No controller or no such entry gives
        // false, which leads to the offer.
        isHaveRightEye = tobrin != null && tobrin.ListAlbumCharacterSkin.Exists(s => s != null && s.part == SkinPart.face && s.Index == 1);
        isSpawnRightEye = false;
        // Comes last so that the flags and the eye's setup are in place before the base class
        // begins its own start.
        base.StartStep();
    }

    /// <summary>
    /// The first call means the hat is on, the second that the eye was chosen, the third that it
    /// was placed. If the eye was there from the start, the coroutine finishes after the first.
    /// </summary>
    public override void OnCondition()
    {
        if (!isWearClothesDone) isWearClothesDone = true;
        else if (!isSpawnRightEye) isSpawnRightEye = true;
        else isHaveRightEye = true;
    }

    public override IEnumerator IPlayChangeClothes()
    {
        yield return new WaitUntil(() => isWearClothesDone);
        if (isHaveRightEye)
        {
            Finish();
            yield break;
        }
        MoveCam(tfCamEyeRight, EyeCamSize);
        InGame.Alive()?.ShowItemStepAds();
        // The pattern also matches a missing screen, so that case takes the same exit as a panel
        // that did not open.
        if (InGame.Alive() is not { isShowItemCell: true })
        {
            // No item to offer: the step ends as if the panel had been closed.
            Finish();
            yield break;
        }
        LockClick(true);
        // Closing the panel without a choice ends the step through the screen; the clicks come back then.
        yield return new WaitUntil(() => isSpawnRightEye || isDone || InGame.Alive() is { isShowItemCell: false });
        if (!isSpawnRightEye)
        {
            LockClick(false);
            yield break;
        }
        var eye = dragEyeRight;
        AllowMove(eye, true);
        // The eye is made movable and placed before it is shown, so it does not appear at its old
        // position.
        Place(eye, tfInPosEyeRight);
        Show(eye, true);
        Show(goHighlight, true);
        CallShowTutorial(eye != null ? eye.Transform : null, tfDragPosEyeRight, () => Show(goHighlight, true));
        LockClick(false);
        yield return new WaitUntil(() => isHaveRightEye);
        // Records the same part and index that StartStep looks for.
        levelController.Alive()?.SetDataSkinPart(SkinPart.face, 1);
        if (eye != null)
        {
            eye.allowMove = false;
            Place(eye, tfOutPosEye);
            Show(eye, false);
        }
        Show(goHighlight, false);
        if (bloodEye != null) bloodEye.Play();
        HapticMedium();
        Sound(Game.Framework.AudioType.Eye_Attach);
        if (goRightEye != null)
        {
            // The scale is zeroed before the object is activated, so the eye grows with a bounce
            // and does not flash at its previous size.
            goRightEye.Transform.LocalScale = System.Numerics.Vector3.Zero;
            goRightEye.SetActive(true);
            goRightEye.Transform.DOScale(1f, 0.3f).SetEase(Ease.OutBounce);
        }
        Finish();
    }
}
