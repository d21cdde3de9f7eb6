/*
 * Sets up the card-spraying base step for the front coat with card order 7, no shrinking and its
 * own hint target, showing the front head at the start and the silver body at the end.
 */
using Platform;

namespace Game.Repair;

/// <summary>Spray the front's silver coat back on.</summary>
public class OrvikStep8 : OrvikCardSprayStep
{
    public GameObject? goSilverBody;
    public GameObject? goHeadFront;
    public Transform? tfTutorialPos;

    protected override int CardOrder => 7;

    protected override bool Shrink => false;

    protected override Transform? HintTo => tfTutorialPos;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        Show(goSilverBody, false);
        Show(goHeadFront, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        Show(goHeadFront, true);
    }

    public override void EndStep()
    {
        // When EndStepBase returns false, the body and the sparkle are left alone.
        if (!EndStepBase()) return;
        Show(goSilverBody, true);
        InGame.Alive()?.ShowSparkleEffect();
    }
}
