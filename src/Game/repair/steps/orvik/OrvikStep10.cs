/*
 * Swaps the dirty head object for the clean one around the spray step: InitStep hides the clean
 * head, and EndStep exchanges the two only when EndStepBase lets the step end.
 */
using Platform;

namespace Game.Repair;

/// <summary>Spray the dirty head clean.</summary>
public class OrvikStep10 : OrvikCardSprayStep
{
    public GameObject? goHeadClean;
    public GameObject? goHeadDirty;

    protected override int CardOrder => 9;

    protected override bool Shrink => true;

    protected override Transform? HintTo => facePaintManager != null ? facePaintManager.Transform : null;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        Show(goHeadClean, false);
    }

    public override void EndStep()
    {
        if (!EndStepBase()) return;
        Show(goHeadClean, true);
        Show(goHeadDirty, false);
    }
}
