/*
 * Lets the player pull a rope and ends the step from OnCondition, with the rope tied to this step
 * in InitStep and reset, then unlocked, in StartStep.
 */
using Game.Repair;
using Platform;

namespace Game.Repair;

/// <summary>Pull the thread through the rings in order to close the tear.</summary>
public class DemoRopeStep : DemoStep
{
    [RequiredLink]
    public RopeStretcher? rope;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        if (rope != null) rope.Init(this);
    }

    public override void StartStep()
    {
        base.StartStep();
        if (rope == null) return;
        rope.OnReset();
        rope.allowMove = true;
        // The hint runs to the last ring; an empty list gives it a null end.
        var last = rope.ropeCircleList.Count > 0 ? rope.ropeCircleList[^1].Transform : null;
        CallShowTutorial(rope.Transform, last, null);
    }

    public override void OnCondition()
    {
        if (isDone || rope == null) return;
        rope.allowMove = false;
        CallHideTutorial();
        InGame.Alive()?.ShowSparkleEffect();
        EndStep();
    }
}
