/*
 * Runs a two-stage step in which hatRemoved tells the stages apart. The first OnCondition plays
 * the hat animation and opens the plier panel; picking there calls OnPickPliers, which flies the
 * pliers in and points them at the neck. The second OnCondition plays the neck animation and
 * starts the timed end.
 */
using System.Collections;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Take the hat off, then pull the neck metal with the pliers.</summary>
public class TobrinStep1 : RepairStep
{
    [RequiredLink] public DragToPosition? dragToPosition;
    [RequiredLink] public DragToPosition? dragablePliers;
    public Transform? tfHatPos;
    public Transform? tfNeckPos;
    [RequiredLink] public Transform? tfPlierPos;
    public Transform? tfCamPosPliers;
    public string animName = "anim1";
    public string animName2 = "anim3";
    /// <summary>
    /// The step ends after this many seconds, not on an animation event, so it has to cover the
    /// length of animName2.
    /// </summary>
    public float animTime = 2f;
    public BoxCollider2D? dragBoxCollider2D;
    public bool hatRemoved;
    public bool isCallBack;

    public override string? LookLeft => Named(animName2) ?? base.LookLeft;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        // The level's shared pliers replace the linked ones when the toy has a
        // TobrinLevelController. Being shared, they get their step and contact tag set again in
        // StartStep.
        if (levelController.GetComponent<TobrinLevelController>().Alive() is { } tobrin) dragablePliers = tobrin.dragablePliers;
        Show(dragablePliers, false);
        AllowMove(dragablePliers, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        // The hat's collider stays off until the camera arrives, so the hat cannot be grabbed
        // during the move.
        Enable(dragBoxCollider2D, false);
        if (dragToPosition != null) dragToPosition.levelStep = this;
        if (dragablePliers != null)
        {
            dragablePliers.levelStep = this;
            dragablePliers.tagToCompare = ContactTags.Neck;
        }
        LockClick(true);
        hatRemoved = false;
        MoveCam(camPos, camSize, () =>
        {
            CallShowTutorial(dragToPosition != null ? dragToPosition.Transform : null, tfHatPos, null);
            LockClick(false);
            Enable(dragBoxCollider2D, true);
        });
    }

    public override void OnCondition()
    {
        base.OnCondition();
        if (!hatRemoved)
        {
            PlayToy(animName);
            // From here on the next contact counts as the pliers on the neck.
            hatRemoved = true;
            ReapplyTool(ToolTypeEnum.plier, out var index);
            MoveCam(tfCamPosPliers, camSize);
            // The panel opens on the index that ReapplyTool has just handed back, so both agree on
            // the current pliers.
            OpenToolPanel(ToolTypeEnum.plier, index, OnPickPliers);
            return;
        }
        Show(goHighlight, false);
        Show(dragablePliers, false);
        PlayToy(animName2);
        StartCoroutine(IEDoneStep());
    }

    private void OnPickPliers() => FlyToolIn(ref isCallBack, dragablePliers, tfPlierPos, Ease.Linear,
        () => CallShowTutorial(dragablePliers!.Transform, tfNeckPos, () => Show(goHighlight, true)));

    public IEnumerator IEDoneStep() => EndAfter(animTime);

    public override void EndStep()
    {
        // The heal effect depends on EndStepBase returning true, so a refused end shows nothing.
        if (EndStepBase()) InGame.Alive()?.ShowHealEffect();
    }
}
