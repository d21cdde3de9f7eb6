/*
 * Runs a two-phase interaction on the toy's front: a lever that has to be pulled Pulls times, then
 * pliers brought to a button. OnCondition serves both phases, and isScrewDone decides whether a
 * contact counts as a pull or as the press. InitStep turns both colliders off; StartStep enables
 * the lever's when the camera arrives, and the last pull disables it and later enables the
 * button's. The press plays its animation, and a coroutine ends the step after animTime.
 */
using System.Collections;
using System.Numerics;
using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>Pull the lever three times, then put the pliers on the red button.</summary>
public class OrvikStep3 : OrvikStep
{
    public const int Pulls = 3;

    [RequiredLink] public DragToPosition? dragablePliers;
    [RequiredLink] public DragToPosition? dragToPosition;
    public Transform? tfDragPos;
    [RequiredLink] public Transform? tfPlierPos;
    public Transform? tfRedButton;
    public BoxCollider2D? dragBoxCollider2D;
    [RequiredLink] public BoxCollider2D? buttonCollider;
    public float animTime = 2f;
    public string prepareAnim = "";
    public string hookAnim = "";
    public string doneAnim = "";
    public string plierAnim = "";
    public bool isCallBack;
    public bool isScrewDone;
    public int screwStepCount;
    public Vector3 plierOutPos;
    /// <summary>Where the lever handle rests between pulls.</summary>
    public Vector3 leverRestPos;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        Enable(dragBoxCollider2D, false);
        Enable(buttonCollider, false);
        dragablePliers = TakeTool(dragablePliers, SharedPliers, out plierOutPos);
        // Read here, before any drag can move the handle, because Pull returns it to this point
        // after each contact.
        if (dragToPosition != null) leverRestPos = dragToPosition.Transform.Position;
        Show(goHighlight, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        screwStepCount = Pulls;
        Bind(dragablePliers);
        if (dragToPosition != null) dragToPosition.levelStep = this;
        // Clicks stay locked until the camera move's callback, which also enables the lever's
        // collider, so no pull can count while the view is still travelling.
        LockClick(true);
        MoveCam(camPos, camSize, () =>
        {
            LeverHint();
            LockClick(false);
            Enable(dragBoxCollider2D, true);
        });
        PlayFront(prepareAnim);
    }

    private void LeverHint() => CallShowTutorial(dragToPosition != null ? dragToPosition.Transform : null, tfDragPos, null);

    public override void OnCondition()
    {
        base.OnCondition();
        if (!isScrewDone) Pull();
        else Press();
    }

    private void Pull()
    {
        if (dragToPosition != null)
        {
            // The handle springs back to its rest for the next pull.
            PlaceAt(dragToPosition, leverRestPos);
            dragToPosition.allowMove = true;
            dragToPosition.isHit = false;
        }
        PlayFront(hookAnim);
        Sound(AudioType.Orvik_button_lever);
        // The counter starts at 3: the first two pulls leave 2 and 1 and return with a new hint,
        // and the third reaches 0 and goes on to the plier phase.
        screwStepCount -= 1;
        if (screwStepCount > 0)
        {
            LeverHint();
            return;
        }
        Enable(dragBoxCollider2D, false);
        // Takes back the allowMove set at the top of this method, which happens on the last pull
        // too.
        AllowMove(dragToPosition, false);
        isScrewDone = true;
        PlayFront(doneAnim);
        SoundLater(0.6f, AudioType.Orvik_spring);
        if (Orvik != null) ReapplyTool(ToolTypeEnum.plier, out _);
        // The button accepts contact only after this camera move completes, even if the pliers are
        // picked sooner.
        MoveCam(camPos, camSize, () => Enable(buttonCollider, true));
        OpenToolPanel(ToolTypeEnum.plier, ToolIndex(ToolTypeEnum.plier), OnPickPliers);
        CallHideTutorial();
    }

    private void OnPickPliers() => FlyOrvikTool(ref isCallBack, dragablePliers, tfPlierPos, tfRedButton, () => Show(goHighlight, true));

    private void Press()
    {
        Show(goHighlight, false);
        Show(dragablePliers, false);
        PlayFront(plierAnim);
        SoundLater(0.3f, AudioType.Wire_Cut);
        SoundLater(1.3f, AudioType.Orvik_string_pluck);
        StartCoroutine(IEDoneStep());
    }

    public IEnumerator IEDoneStep() => EndAfter(animTime);

    public override void EndStep()
    {
        if (EndStepBase()) PlaceAt(dragablePliers, plierOutPos);
    }
}
