/*
 * Looks up the level's Tobrin controller, shows the clothes and calls SetFace before asking for
 * the camera move, whose callback ends the step if it is still Active.
 */
using Platform;

namespace Game.Repair;

/// <summary>The finished face; the level is won when the camera arrives.</summary>
public class TobrinStep22 : RepairStep
{
    public GameObject? goWearClothes;
    public TobrinLevelController? tobrinLevelController;

    public override void StartStep()
    {
        base.StartStep();
        tobrinLevelController = levelController != null ? levelController.GetComponent<TobrinLevelController>() : null;
        Show(goWearClothes, true);
        tobrinLevelController.Alive()?.SetFace();
        MoveCam(camPos, camSize, () => { if (Active) EndStep(); });
    }
}
