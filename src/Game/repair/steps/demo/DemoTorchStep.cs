/*
 * Melts the ice by adding up contact time until it reaches meltSeconds. InitStep ties the torch to
 * this step, StartStep resets the ice and brings the tool in, and each OnCondition call adds to
 * warmed, which drives both the ice's alpha and the bar.
 */
using Game.Repair;
using Platform;
using Platform.Tweening;

namespace Game.Repair;

/// <summary>Keep the warm torch on the ice until it melts; every physics step of contact counts.</summary>
public class DemoTorchStep : DemoStep
{
    public float meltSeconds = 1.5f;
    [RequiredLink]
    public SpriteRenderer? ice;
    public float warmed;

    public override void InitStep(LevelController levelController)
    {
        base.InitStep(levelController);
        if (tool is MovableFlameTool torch) torch.Init(this);
    }

    public override void StartStep()
    {
        base.StartStep();
        warmed = 0f;
        if (ice != null)
        {
            // Stops a closing fade from an earlier run, which would otherwise keep lowering the
            // alpha restored below.
            ice.DOKill();
            ice.color = Color.white;
            ice.GameObject.SetActive(true);
        }
        InGame.Alive()?.ShowProcessBar(true);
        BringToolIn();
    }

    public override void OnCondition()
    {
        if (isDone || ice == null) return;
        Rung();
        warmed += Time.deltaTime;
        // Alpha falls from 1 to 0.3: at 0.75 of 1.5 seconds it is 0.65. The closing fade takes it
        // from there to 0.
        ice.color = Color.white.WithAlpha(1f - 0.7f * warmed / meltSeconds);
        InGame.Alive()?.UpdateProcess(System.Math.Clamp(warmed / meltSeconds, 0f, 1f));
        if (warmed < meltSeconds) return;
        CallHideTutorial();
        SendToolAway();
        InGame.Alive()?.ShowProcessBar(false);
        InGame.Alive()?.ShowHealEffect();
        var i = ice;
        i.DOFade(0f, 0.4f).OnComplete(() => i.GameObject.SetActive(false));
        EndStep();
    }
}
