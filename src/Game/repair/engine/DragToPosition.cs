using Platform;

namespace Game.Repair;

/// <summary>
/// A draggable that reports to its step when it meets a collider of its tag: without hold it drops,
/// stops and reports the condition once; with hold it reports holding every dragged frame on the
/// target. Leaving the target reports the release.
/// </summary>
public class DragToPosition : MoveController
{
    public string tagToCompare = ContactTags.Hat;
    public LevelStep? levelStep;
    public Transform? tfHitTag;

    public override void Update()
    {
        base.Update();
        if (levelStep != null && isSelected && isHit) levelStep.OnConditionHold(tfHitTag);
    }

    public override void OnMouseDown()
    {
        if (!Press()) return;
        if (levelStep != null) levelStep.CallHideTutorial();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(tagToCompare)) return;
        isHit = true;
        if (!DoesHold)
        {
            OnMouseUp();
            allowMove = false;
            if (levelStep != null) levelStep.OnCondition();
        }
        else tfHitTag = other.Transform;
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.CompareTag(tagToCompare)) return;
        tfHitTag = null;
        isHit = false;
        if (levelStep != null) levelStep.OnCoditionRelease();
    }

    public virtual void CallMouseUp() => OnMouseUp();

    public void Init(LevelStep step) => levelStep = step;

    public void SetCompareTag(string newTag) => tagToCompare = newTag;
}
