/*
 * Sets up the Tobrin dress-up steps as small variations on DressStep. The shared base finds the
 * family's controller on the level controller, and each concrete step names the skin part it
 * dresses. TobrinStep17 also turns Back off and tracks progress through a chain of flags.
 */
using System.Collections;
using Platform;

namespace Game.Repair;

/// <summary>A Tobrin dress-up step: the skin panel of one part, with Back after the end when the step offers it.</summary>
public abstract class TobrinDressStep : DressStep
{
    public TobrinLevelController? tobrinLevelController;

    /// <summary>
    /// Stores the controller for later use and reports whether it was found; a missing level
    /// controller gives false as well.
    /// </summary>
    protected override bool FindFamily()
    {
        tobrinLevelController = levelController != null ? levelController.GetComponent<TobrinLevelController>() : null;
        return tobrinLevelController != null;
    }
}

public class TobrinStep17 : TobrinDressStep
{
    public Transform? tfCamPosHat;
    public Transform? tfCamPosArmorial;
    public Transform? tfCamPosArmorialChest;
    public Transform? tfCamPosShoe;
    public bool isWearHatDone;
    public bool isWearArmorialDone;
    public bool isWearArmorialChestDone;
    public bool isWearShoeDone;

    protected override SkinPart Part => SkinPart.body;

    protected override bool OffersBack => false;

    public override void OnCondition()
    {
        // Each call sets the first flag that is still false, in the order clothes, armorial, chest
        // armorial, shoe, hat. The third call, for example, sets isWearArmorialChestDone, and from
        // the fifth on only the hat flag is written.
        if (!isWearClothesDone) isWearClothesDone = true;
        else if (!isWearArmorialDone) isWearArmorialDone = true;
        else if (!isWearArmorialChestDone) isWearArmorialChestDone = true;
        else if (!isWearShoeDone) isWearShoeDone = true;
        else isWearHatDone = true;
    }
}

public class TobrinStep18 : TobrinDressStep
{
    protected override SkinPart Part => SkinPart.armorial;
}

public class TobrinStep19 : TobrinDressStep
{
    protected override SkinPart Part => SkinPart.armorialChest;
}

public class TobrinStep20 : TobrinDressStep
{
    protected override SkinPart Part => SkinPart.shoe;
}
