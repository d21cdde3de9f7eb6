using System.Collections;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>An on/off switch of the settings dialog: it shows its state a moment after it comes to life and flips it when pressed.</summary>
public class BaseButton : Behaviour
{
    public const float StartDelay = 0.1f;

    public Button? btn;
    public GameObject? objTurnOn;
    public GameObject? objTurnOff;

    private bool started;

    // A dialog closed within the start-up delay drops the routine with it; the next showing starts it again.
    public override void OnEnable()
    {
        if (!started) StartCoroutine(IEStart());
    }

    public virtual IEnumerator IEStart()
    {
        yield return new WaitForSeconds(StartDelay);
        started = true;
        OnInit();
        if (btn == null) yield break;
        btn.onClick.RemoveAllListeners();
        btn.onClick.AddListener(OnClickBtn);
    }

    public virtual void OnClickBtn()
    {
    }

    public virtual void OnInit()
    {
    }

    protected void ShowState(bool on)
    {
        if (objTurnOn != null) objTurnOn.SetActive(on);
        if (objTurnOff != null) objTurnOff.SetActive(!on);
    }
}
