using Platform;

namespace Game.Repair;

/// <summary>An Orvik dress-up step: the skin panel of one part of the repaired character.</summary>
public abstract class OrvikDressStep : DressStep
{
    public OrvikLevelController? orvikLevelController;

    protected override bool FindFamily()
    {
        orvikLevelController = levelController != null ? levelController.GetComponent<OrvikLevelController>() : null;
        return orvikLevelController != null;
    }
}

/// <summary>The wings, chosen on the clean back in the body colour of the spray step.</summary>
public class OrvikStep16 : OrvikDressStep
{
    public List<string> spraySkinList = new();

    protected override SkinPart Part => SkinPart.orvik_wing;

    protected override bool OffersBack => false;

    protected override bool ShowsWearClothes => false;

    protected override void Prepare()
    {
        var orvik = orvikLevelController;
        if (orvik == null) return;
        orvik.ShowBackClean();
        orvik.LoadFace();
        var colour = orvik.toolController != null ? orvik.toolController.sprayIndex : 0;
        orvik.WearSkin(orvik.skeletonBackClean, Entry(spraySkinList, colour, "clean back skin"));
        if (orvik.skeletonWingBack != null) Show(orvik.skeletonWingBack, true);
    }
}

/// <summary>The hands, chosen on the dressed view.</summary>
public class OrvikStep17 : OrvikDressStep
{
    protected override SkinPart Part => SkinPart.orvik_hand;

    protected override void Prepare()
    {
        if (orvikLevelController != null) orvikLevelController.HideSpine();
    }
}

/// <summary>The logo, the last choice; with both eyes on, a last look at the whole character ends the level.</summary>
public class OrvikStep18 : OrvikDressStep
{
    protected override SkinPart Part => SkinPart.orvik_logo;

    private bool HasBothEyes => orvikLevelController != null && orvikLevelController.isDoneEyeRight;

    protected override bool OffersBack => !HasBothEyes;

    protected override void Prepare()
    {
        if (orvikLevelController != null) orvikLevelController.HideSpine();
        Show(goHighlight, true);
    }

    public override void EndStep()
    {
        if (!Active) return;
        if (HasBothEyes && levelController != null)
            levelController.MoveCamToPos(Transform, OrvikStep.LastLookSize, () => { if (Active) base.EndStep(); }, CamSeconds);
        else base.EndStep();
        OrvikStep.PreparePhotoCameras(World);
        Show(goHighlight, false);
    }
}
