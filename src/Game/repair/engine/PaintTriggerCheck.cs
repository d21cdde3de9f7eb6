using Platform;

namespace Game.Repair;

/// <summary>An area that reports its step on every physics step any collider stays in it.</summary>
public class PaintTriggerCheck : Behaviour
{
    public LevelStep? step;

    public override void OnTriggerEnter2D(Collider2D other)
    {
    }

    public override void OnTriggerStay2D(Collider2D other)
    {
        if (step == null || !step.GameObject.ActiveInHierarchy) return;
        step.OnCondition();
    }

    public void Init(LevelStep levelStep) => step = levelStep;
}
