/*
 * Counts taps on a button that grows with each one, and ends the step at tapsNeeded. InitStep ties
 * the button to this step, StartStep resets the count and size, and OnCondition handles each tap.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Tap the loose button three times to sew it back on.</summary>
public class DemoTapStep : DemoStep
{
    public int tapsNeeded = 3;
    [RequiredLink]
    public TapController? button;
    public int taps;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        if (button != null) button.Init(this);
    }

    public override void StartStep()
    {
        base.StartStep();
        taps = 0;
        if (button != null)
        {
            button.Transform.DOKill();
            button.Transform.LocalScale = new Vector3(0.7f);
            CallShowTutorial(button.Transform, button.Transform, null);
        }
    }

    public override void OnCondition()
    {
        if (isDone || button == null) return;
        taps++;
        CallHideTutorial();
        // With three taps needed the scale goes 0.8, 0.9, 1.0; the float factor comes first, so no
        // integer division occurs.
        var scale = 0.7f + 0.3f * taps / tapsNeeded;
        // A punch still running from a quick previous tap would fight with the new scale.
        button.Transform.DOKill();
        button.Transform.LocalScale = new Vector3(scale);
        button.Transform.DOPunchScale(new Vector3(0.2f), 0.3f, 6, 0.5f);
        if (taps < tapsNeeded) return;
        InGame.Alive()?.ShowSparkleEffect();
        EndStep();
    }
}
