using System.Collections;
using Platform;

namespace Game.Repair;

/// <summary>
/// A Tobrin dress-up step: the skin panel of one part; closing it ends the step, with the Back button
/// when the step offers it.
/// </summary>
public abstract class TobrinDressStep : RepairStep
{
    public GameObject? goWearClothes;
    public TobrinLevelController? tobrinLevelController;
    public bool isWearClothesDone;

    protected abstract SkinPart Part { get; }

    protected virtual bool OffersBack => true;

    public override void StartStep()
    {
        base.StartStep();
        tobrinLevelController = levelController != null ? levelController.GetComponent<TobrinLevelController>() : null;
        isWearClothesDone = false;
        Show(goWearClothes, true);
        MoveCam(camPos, camSize, OpenPanel);
    }

    /// <summary>The part's first skin worn.</summary>
    public override void ApplyResult()
    {
        Show(goWearClothes, true);
        levelController?.HandleChangeSkin(Part, 0);
    }

    protected void OpenPanel()
    {
        if (tobrinLevelController != null) InGame?.ShowSkinPanel(Part, 0);
        StopCoroutine(nameof(IPlayChangeClothes));
        StartCoroutine(nameof(IPlayChangeClothes));
    }

    public override void OnCondition()
    {
        base.OnCondition();
        if (!isWearClothesDone) isWearClothesDone = true;
    }

    public virtual IEnumerator IPlayChangeClothes()
    {
        yield return new WaitUntil(() => isWearClothesDone);
        Finish();
    }

    protected void Finish()
    {
        if (!Active) return;
        EndStep();
        if (OffersBack) InGame?.ShowBtnBack();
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
