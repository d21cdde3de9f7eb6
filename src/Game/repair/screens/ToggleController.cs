/*
 * Shows goOn and hides goOff when isOn is true, the reverse otherwise; either may be missing.
 */
using Platform;

namespace Game.Repair;

/// <summary>An on/off pair of pictures.</summary>
public class ToggleController : Behaviour
{
    public GameObject? goOn;
    public GameObject? goOff;

    public void ChangeState(bool isOn)
    {
        if (goOn != null) goOn.SetActive(isOn);
        if (goOff != null) goOff.SetActive(!isOn);
    }
}
