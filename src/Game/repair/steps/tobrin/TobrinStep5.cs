/*
 * Needs a single tap once the hammer has been chosen. The tool panel calls OnPickHammer, which
 * shows the tap target and the hand; the tap arrives in OnCondition, which hides them and starts
 * IEHammer to play the blow and end the step.
 */
using System.Collections;
using Platform;

namespace Game.Repair;

/// <summary>Knock the loose screw in with the hammer: a tap on the toy.</summary>
public class TobrinStep5 : RepairStep
{
    /// <summary>
    /// Time given to the animName2 animation before the step ends; change the two together.
    /// </summary>
    public const float HammerSeconds = 4.4f;

    [RequiredLink] public TapController? tapController;
    public GameObject? goHandTutorial;
    public string animName = "anim17";
    public string animName2 = "anim18";
    public bool isCallBack;

    public override string? LookLeft => Named(animName2) ?? base.LookLeft;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        if (tapController != null) tapController.step = this;
        Show(goHandTutorial, false);
        Show(goHighlight, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        OfferToolOnArrival(ToolTypeEnum.hammer, OnPickHammer);
    }

    private void OnPickHammer()
    {
        // Lets the setup run once, so choosing the hammer again does not replay the animation or
        // bring the tap target back.
        if (isCallBack) return;
        LockClick(true);
        PlayToy(animName);
        Show(tapController, true);
        Show(goHandTutorial, true);
        CallShowTutorial(null, null, () => Show(goHighlight, true));
        LockClick(false);
        InGame.Alive()?.ShowBtnCloseBannerTool();
        isCallBack = true;
    }

    public override void OnCondition()
    {
        base.OnCondition();
        Show(goHighlight, false);
        Show(goHandTutorial, false);
        // Hiding the tap target stops a second tap from starting another IEHammer.
        Show(tapController, false);
        StartCoroutine(IEHammer());
    }

    public IEnumerator IEHammer()
    {
        PlayToy(animName2);
        yield return new WaitForSeconds(HammerSeconds);
        if (Active) EndStep();
    }
}
