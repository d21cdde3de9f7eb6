using Platform;

namespace Game.Repair;

/// <summary>The press target on the closed battery lid: a press on it, while it is shown, tells the step once.</summary>
public class PressCheck : Behaviour
{
    public OrvikStep15? step;

    public void Init(OrvikStep15 s) => step = s;

    public override void OnMouseDown()
    {
        if (!GameObject.ActiveInHierarchy || PointerOverUi.Check(World)) return;
        if (step != null) step.OnLidPress();
        GameObject.SetActive(false);
    }
}
