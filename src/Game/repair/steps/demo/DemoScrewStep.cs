/*
 * Adds up the time the tool is held on the screw and ends the step when it reaches holdSeconds.
 * InitStep puts the drag tool in hold mode and ties it to this step. OnConditionHold then turns
 * the screw and fills the bar from the shared held time.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Hold the screwdriver on the screw until it turns out.</summary>
public class DemoScrewStep : DemoStep
{
    public float holdSeconds = 1.2f;
    [RequiredLink]
    public GameObject? screw;
    public float held;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        if (tool is DragToPosition drag)
        {
            drag.Init(this);
            drag.SetCompareTag(ContactTags.Screw);
            drag.DoesHold = true;
        }
    }

    public override void StartStep()
    {
        base.StartStep();
        held = 0f;
        if (screw != null)
        {
            screw.Transform.DOKill();
            screw.Transform.LocalRotation = Quaternion.Identity;
            // The finish shrinks the screw to zero and hides it, so a restart has to undo both.
            screw.Transform.LocalScale = Vector3.One;
            screw.SetActive(true);
        }
        InGame.Alive()?.ShowProcessBar(true);
        BringToolIn();
    }

    public override void OnConditionHold(Transform? target)
    {
        if (isDone || screw == null) return;
        // Contact time accumulates across breaks; StartStep is what sets it back to zero.
        held += Time.deltaTime;
        // With the default 1.2 seconds the argument runs from 0 to -360.
        screw.Transform.LocalRotation = MathX.RotationZ(-held * 300f);
        InGame.Alive()?.UpdateProcess(Math.Clamp(held / holdSeconds, 0f, 1f));
        if (held < holdSeconds) return;
        CallHideTutorial();
        SendToolAway();
        InGame.Alive()?.ShowProcessBar(false);
        var s = screw;
        s.Transform.DOScale(0f, 0.4f).SetEase(Ease.InBack).OnComplete(() => s.SetActive(false));
        EndStep();
    }
}
