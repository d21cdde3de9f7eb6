using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>The in-game step progress bar: a filled image, 0 to 1.</summary>
public class ProcessUIController : Behaviour
{
    public Image? imgProcess;

    public void ShowProcess() => GameObject.SetActive(true);

    public void HideProcess() => GameObject.SetActive(false);

    public void ResetProgress() => UpdateProcess(0f);

    public void UpdateProcess(float process)
    {
        if (imgProcess != null) imgProcess.fillAmount = process;
    }
}
