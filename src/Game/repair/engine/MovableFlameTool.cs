using Platform;

namespace Game.Repair;

/// <summary>A draggable tool that reports its step on every physics step it stays on a collider of its tag.</summary>
public class MovableFlameTool : MoveController
{
    public string tagToCompare = ContactTags.InteractBox;
    public LevelStep? step;

    public override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.CompareTag(tagToCompare)) return;
        if (step == null || !step.GameObject.ActiveInHierarchy) return;
        step.OnCondition();
    }

    public void Init(LevelStep levelStep) => step = levelStep;
}
