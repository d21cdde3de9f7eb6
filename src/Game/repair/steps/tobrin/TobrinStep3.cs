/*
 * Offers the two shoes one after the other, using the same OnCondition for both. StartStep makes
 * the left shoe draggable and keeps the right one hidden with its collider off. The first
 * OnCondition call plays the left animation and, after a delay, swaps the roles of the two shoes;
 * the second plays the right animation and starts the timed end. The leftShoeRemoved flag tells
 * the two calls apart.
 */
using System.Collections;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Pull the left shoe off, then the right one.</summary>
public class TobrinStep3 : RepairStep
{
    public const float RightShoeAfter = 3f;

    [RequiredLink] public DragToPosition? leftDragToPosition;
    [RequiredLink] public DragToPosition? rightDragToPosition;
    public Transform? tfLeftUpper;
    public Transform? tfLeftLower;
    public Transform? tfRightUpper;
    public Transform? tfRightLower;
    [RequiredLink] public Collider2D? leftBoxCollider;
    [RequiredLink] public Collider2D? rightBoxCollider;
    public string animLeftShoe = "anim9";
    public string animRightShoe = "anim10";
    /// <summary>
    /// Seconds handed to EndAfter once the right shoe is off; it should cover the length of
    /// animRightShoe.
    /// </summary>
    public float animTime = 3.6f;
    public bool leftShoeRemoved;

    public override string? LookLeft => Named(animRightShoe) ?? base.LookLeft;

    public override void StartStep()
    {
        base.StartStep();
        if (leftDragToPosition != null) leftDragToPosition.levelStep = this;
        if (rightDragToPosition != null) rightDragToPosition.levelStep = this;
        // No shoe can be dragged until the camera has arrived and the tutorial is showing.
        LockClick(true);
        MoveCam(camPos, camSize, () =>
        {
            CallShowTutorial(tfLeftUpper, tfLeftLower, null);
            LockClick(false);
        });
        leftShoeRemoved = false;
        Enable(rightBoxCollider, false);
        Show(leftDragToPosition, true);
        AllowMove(leftDragToPosition, true);
        Show(rightDragToPosition, false);
    }

    public override void OnCondition()
    {
        base.OnCondition();
        if (!leftShoeRemoved)
        {
            PlayToy(animLeftShoe);
            leftShoeRemoved = true;
            // Stays locked through the left shoe's animation; the tween's completion below unlocks
            // it.
            LockClick(true);
            var left = leftDragToPosition;
            Show(left, false);
            if (left == null) return;
            // The wait for the toy's animation is a tween of the hidden shoe onto its own place.
            left.Transform.DOMove(left.Transform.Position, RightShoeAfter).OnComplete(() =>
            {
                CallShowTutorial(tfRightUpper, tfRightLower, null);
                // The colliders swap together, so from here on a contact can come from the right
                // shoe and is handled by the second half of this method.
                Enable(leftBoxCollider, false);
                Enable(rightBoxCollider, true);
                Show(left, false);
                Show(rightDragToPosition, true);
                LockClick(false);
                AllowMove(rightDragToPosition, true);
            });
            return;
        }
        // Second call: there is nothing left to offer, so the step only plays the animation and
        // waits for it.
        Show(rightDragToPosition, false);
        PlayToy(animRightShoe);
        StartCoroutine(IEDoneStep());
    }

    public IEnumerator IEDoneStep() => EndAfter(animTime);
}
