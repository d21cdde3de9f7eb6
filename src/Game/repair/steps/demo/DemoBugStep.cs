/*
 * Runs a step where the player picks a tool skin and drags the tool onto the bug. InitStep ties
 * the drag tool to this step and stores the bug's rest position, which StartStep restores.
 * OnToolPicked slides the tool in, and OnCondition sends both away and ends the step.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Pick a plier skin in the tool panel, then drag the pliers onto the bug: it flies off.</summary>
public class DemoBugStep : DemoStep
{
    [RequiredLink]
    public GameObject? bug;
    public Vector3 bugRest;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        if (tool is DragToPosition drag)
        {
            drag.Init(this);
            drag.SetCompareTag(ContactTags.Insect);
        }
        if (bug != null) bugRest = bug.Transform.LocalPosition;
    }

    public override void StartStep()
    {
        base.StartStep();
        if (bug != null)
        {
            // A fly-off still running from an earlier start would otherwise move the bug again
            // after the reset.
            bug.Transform.DOKill();
            bug.Transform.LocalPosition = bugRest;
            bug.Transform.LocalScale = Vector3.One;
            bug.SetActive(true);
        }
        var screen = InGame;
        if (screen == null)
        {
            BringToolIn();
            return;
        }
        screen.callbackClickTool = OnToolPicked;
        screen.ShowToolPanel(ToolTypeEnum.plier, 0);
    }

    private void OnToolPicked()
    {
        InGame.Alive()?.ShowBtnCloseBannerTool();
        // Once the slide-in has set allowMove, further picks leave the tool where the player has
        // it.
        if (tool != null && !tool.allowMove) BringToolIn();
    }

    public override void OnCondition()
    {
        if (isDone || bug == null) return;
        CallHideTutorial();
        SendToolAway();
        var b = bug;
        b.Transform.DOMove(b.Transform.Position + new Vector3(6f, 5f, 0f), 0.8f).SetEase(Ease.InQuad)
            .OnComplete(() => b.SetActive(false));
        EndStep();
    }
}
