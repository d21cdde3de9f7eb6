/*
 * Runs two plier cuts in sequence, driven by plierStepCount: 2 waits for the first wire, 1 for the
 * second, and at 0 contacts are ignored. Both go through Cut, which hides the pliers, plays the
 * toy's animation with its timed sounds and moves the pliers back after a delay. What follows
 * their return is passed in as a callback: SecondWireReady arms the second wire, and Finish ends
 * the step.
 */
using System.Numerics;
using Game.Framework;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Cut the two wires with the pliers, each cut followed by a long animation of the toy.</summary>
public class OrvikStep7 : OrvikStep
{
    public const string StartAnim = "idle_step5";
    public const float FirstReturnDelay = 12f;
    public const float SecondReturnDelay = 8.3f;
    /// <summary>
    /// Each time is a delay in seconds from the cut. The last one, 9.5, lies before
    /// FirstReturnDelay's 12, so the sounds have all started when the pliers come back; keep that
    /// order when retiming.
    /// </summary>
    public static readonly (float at, AudioType sound)[] FirstCutSounds =
        [(2f, AudioType.Wire_Cut), (4f, AudioType.Orvik_plier_touch), (6f, AudioType.Wire_Cut), (8f, AudioType.Orvik_plier_touch), (9.5f, AudioType.Wire_Cut)];
    public static readonly (float at, AudioType sound)[] SecondCutSounds =
        [(2f, AudioType.Wire_Cut), (4.2f, AudioType.Orvik_plier_touch), (5.5f, AudioType.Wire_Cut)];

    [RequiredLink] public DragToPosition? dragablePliers;
    [RequiredLink] public Transform? tfPlierPos;
    public GameObject? goHighlight2;
    public GameObject? goMetalWire;
    [RequiredLink] public Collider2D? firstCollider;
    [RequiredLink] public Collider2D? secondCollider;
    public string firstAnim = "";
    public string secondAnim = "";
    public bool isCallBack;
    public int plierStepCount;
    public Vector3 plierOutPos;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        dragablePliers = TakeTool(dragablePliers, SharedPliers, out plierOutPos);
        Enable(firstCollider, false);
        Enable(secondCollider, false);
        Show(goHighlight, false);
        Show(goHighlight2, false);
    }

    public override void StartStep()
    {
        base.StartStep();
        OnOrvik(o => o.ShowFront());
        OnOrvik(o => o.SetDefaultSkin());
        Bind(dragablePliers);
        plierStepCount = 2;
        ReapplyTool(ToolTypeEnum.plier, out _);
        PlayFront(StartAnim);
        MoveCam(camPos, camSize);
        OpenToolPanel(ToolTypeEnum.plier, ToolIndex(ToolTypeEnum.plier), OnPickPliers);
    }

    private void OnPickPliers() => FlyOrvikTool(ref isCallBack, dragablePliers, tfPlierPos,
        firstCollider != null ? firstCollider.Transform : null, () => Show(goHighlight, true), () => Enable(firstCollider, true));

    public override void OnCondition()
    {
        base.OnCondition();
        // Cut lowers the count from 2 to 1 during this call, so the else is what keeps one contact
        // from cutting both wires.
        if (plierStepCount == 2) Cut(firstCollider, goHighlight, firstAnim, FirstCutSounds, FirstReturnDelay, SecondWireReady);
        else if (plierStepCount == 1) Cut(secondCollider, goHighlight2, secondAnim, SecondCutSounds, SecondReturnDelay, Finish);
    }

    private void Cut(Collider2D? wire, GameObject? highlight, string anim, (float at, AudioType sound)[] sounds, float returnAfter, Action back)
    {
        HapticMedium();
        Sound(AudioType.Orvik_plier_touch);
        plierStepCount -= 1;
        Show(highlight, false);
        Enable(wire, false);
        var p = dragablePliers;
        AllowMove(p, false);
        Show(p, false);
        PlaceAt(p, plierOutPos);
        PlayFront(anim);
        foreach (var (at, sound) in sounds) SoundLater(at, sound, medium: true);
        if (p == null) return;
        // Read after the decrement, so 1 means the first wire has just been cut.
        var first = plierStepCount == 1;
        Tweens.DelayedCall(returnAfter, () =>
        {
            if (first) Show(p, true);
            // After the second cut the pliers stay hidden but still make this one-second move,
            // because its completion is what calls Finish.
            MoveTo(p, tfPlierPos, 1f)?.OnComplete(back);
        });
    }

    private void SecondWireReady()
    {
        Show(goHighlight2, true);
        Enable(secondCollider, true);
        AllowMove(dragablePliers, true);
        CallShowTutorial(dragablePliers != null ? dragablePliers.Transform : null, secondCollider != null ? secondCollider.Transform : null, null);
    }

    private void Finish()
    {
        // This arrives about 8.3 + 1 = 9.3 seconds after the second cut, and the step may have
        // stopped being active by then; in that case neither the effect nor EndStep runs.
        if (!Active) return;
        InGame.Alive()?.ShowHealEffect();
        Show(goMetalWire, false);
        EndStep();
    }
}
