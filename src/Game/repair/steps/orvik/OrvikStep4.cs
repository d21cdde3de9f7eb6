/*
 * Turns the toy to its back view and lets the player bring scissors to the wing; the first contact
 * starts a timed cut that ends the step. StartStep opens the tool panel, whose callback flies the
 * scissors in, and OnCondition hands over to the IECut coroutine. The flags cutting and
 * wingRemoved keep repeated contacts from starting a second cut.
 */
using System.Collections;
using System.Numerics;
using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>In the back view, cut the wing off with the scissors.</summary>
public class OrvikStep4 : OrvikStep
{
    /// <summary>
    /// A fixed wait, not read from the animation, so a clip of another length in animName needs
    /// this value changed with it.
    /// </summary>
    public const float CutSeconds = 2.5f;

    [RequiredLink] public DragToPosition? dragableScissor;
    public Transform? tfWing;
    public Transform? tfInPos;
    public string animName = "";
    public bool wingRemoved;
    public bool isCallBack;
    public Vector3 scissorOutPos;
    [NonSerialized] private bool cutting;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        dragableScissor = TakeTool(dragableScissor, SharedScissor, out scissorOutPos);
        Show(goHighlight, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        OnOrvik(o => o.ShowBackDirty());
        Bind(dragableScissor);
        if (Orvik != null) ReapplyTool(ToolTypeEnum.scissor, out _);
        MoveCam(camPos, camSize);
        OpenToolPanel(ToolTypeEnum.scissor, ToolIndex(ToolTypeEnum.scissor), OnPickScissors);
    }

    private void OnPickScissors() => FlyOrvikTool(ref isCallBack, dragableScissor, tfInPos, tfWing, () => Show(goHighlight, true));

    public override void OnCondition()
    {
        base.OnCondition();
        if (wingRemoved || cutting) return;
        // Set before the coroutine starts, because wingRemoved turns true only after CutSeconds;
        // another contact within those 2.5 seconds would otherwise start a second cut.
        cutting = true;
        Show(goHighlight, false);
        CallHideTutorial();
        StartCoroutine(IECut());
    }

    public IEnumerator IECut()
    {
        AllowMove(dragableScissor, false);
        Show(dragableScissor, false);
        if (Orvik != null) Play(Orvik.skeletonBackDirty, animName, false);
        SoundLater(0.8f, AudioType.Scissors, medium: true);
        yield return new WaitForSeconds(CutSeconds);
        wingRemoved = true;
        EndStep();
    }

    public override void EndStep()
    {
        if (EndStepBase()) PlaceAt(dragableScissor, scissorOutPos);
    }
}
