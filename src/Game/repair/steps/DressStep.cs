using System.Collections;
using Platform;

namespace Game.Repair;

/// <summary>
/// A dress-up step: the skin panel of one part opens when the camera has arrived; closing it ends the
/// step, with the Back button when the step offers it.
/// </summary>
public abstract class DressStep : RepairStep
{
    public GameObject? goWearClothes;
    public bool isWearClothesDone;
    [NonSerialized] private bool familyKnown;

    protected abstract SkinPart Part { get; }

    protected virtual bool OffersBack => true;

    /// <summary>Looks up the family controller on the level; answers whether there is one.</summary>
    protected abstract bool FindFamily();

    /// <summary>What the step sets up on the toy before the camera moves.</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>Whether the dressed view shows while this part is chosen.</summary>
    protected virtual bool ShowsWearClothes => true;

    public override void StartStep()
    {
        base.StartStep();
        familyKnown = FindFamily();
        Prepare();
        isWearClothesDone = false;
        Show(goWearClothes, ShowsWearClothes);
        MoveCam(camPos, camSize, OpenPanel);
    }

    /// <summary>The part's first skin worn.</summary>
    public override void ApplyResult()
    {
        Show(goWearClothes, true);
        if (levelController != null) levelController.HandleChangeSkin(Part, 0);
    }

    protected void OpenPanel()
    {
        if (familyKnown) InGame.Alive()?.ShowSkinPanel(Part, 0);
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
        if (OffersBack) InGame.Alive()?.ShowBtnBack();
    }
}
