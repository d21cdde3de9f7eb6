/*
 * Lets the player pick pliers in the tool panel, flies them in and waits until they touch the
 * hole. OnCondition accepts the first touch only, plays the done animation and starts IEDoneStep,
 * which passes animTime to EndAfter. EndStep puts the pliers back at the place noted by InitStep
 * and hides the spring, which is visible only while the step runs.
 */
using System.Collections;
using System.Numerics;
using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>Put the pliers into the hole to set the spring.</summary>
public class OrvikStep14 : OrvikStep
{
    public const int PlierOrder = 13;

    [RequiredLink] public DragToPosition? dragablePlier;
    [RequiredLink] public Transform? tfPlierPos;
    public Transform? tfHole;
    public SpriteRenderer? srPlier;
    public GameObject? goSpring;
    public float animTime = 2f;
    public List<string> animDone = new();
    public Vector3 plierOutPos;
    public int sprayIndex;
    public bool isCallBack;
    /// <summary>
    /// Set by the first touch and cleared by StartStep; without it, repeated contacts would start
    /// the animation, the sounds and IEDoneStep again.
    /// </summary>
    [NonSerialized] private bool inHole;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        // The field may be replaced by the shared pliers here, so later code has to use the
        // field's new value; plierOutPos receives the place to return them to.
        dragablePlier = TakeTool(dragablePlier, SharedPliers, out plierOutPos);
        Show(goSpring, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        inHole = false;
        Show(goSpring, true);
        if (srPlier != null) srPlier.sortingOrder = PlierOrder;
        OnOrvik(o => o.ShowFront());
        Bind(dragablePlier);
        if (Orvik != null) ReapplyTool(ToolTypeEnum.plier, out _);
        OnOrvik(o => o.SetDefaultSkin());
        sprayIndex = SprayIndex;
        MoveCam(camPos, camSize, () => { });
        OpenToolPanel(ToolTypeEnum.plier, ToolIndex(ToolTypeEnum.plier), OnPickPliers);
    }

    private void OnPickPliers()
    {
        // Tested before FlyOrvikTool, which takes the flag by reference and can change it.
        if (!isCallBack) Show(goHighlight, true);
        FlyOrvikTool(ref isCallBack, dragablePlier, tfPlierPos, tfHole, () => Show(goHighlight, true));
    }

    public override void OnCondition()
    {
        base.OnCondition();
        if (inHole) return;
        inHole = true;
        CallHideTutorial();
        Show(dragablePlier, false);
        AllowMove(dragablePlier, false);
        Show(goHighlight, false);
        Sound(AudioType.Orvik_plier_touch);
        PlayFront(Entry(animDone, sprayIndex, "done animation"));
        SoundLater(2.5f, AudioType.Orvik_red_btn_equip);
        StartCoroutine(IEDoneStep());
    }

    public IEnumerator IEDoneStep() => EndAfter(animTime);

    public override void EndStep()
    {
        if (!EndStepBase()) return;
        InGame.Alive()?.ShowHealEffect();
        PlaceAt(dragablePlier, plierOutPos);
        Show(goSpring, false);
    }
}
