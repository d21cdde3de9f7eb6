using Platform;

namespace Game.Repair;

/// <summary>An object the player taps: a press and a release on it, neither over the UI, tell the step.</summary>
public class TapController : Behaviour
{
    public bool isPress;
    public LevelStep? step;

    public override void OnMouseDown()
    {
        if (!IsPointerOverUIObject()) isPress = true;
    }

    public override void OnMouseUp()
    {
        if (IsPointerOverUIObject()) return;
        if (isPress && step != null) step.OnCondition();
        isPress = false;
    }

    public void Init(LevelStep levelStep) => step = levelStep;

    public bool IsPointerOverUIObject() => PointerOverUi.Check(World);
}
