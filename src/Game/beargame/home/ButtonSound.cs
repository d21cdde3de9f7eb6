using Platform;
using Game.Framework;

namespace Game.BearGame;

/// <summary>The sound switch: its own key and the profile's sound switch, which both games' sound players follow.</summary>
public class ButtonSound : BaseButton
{
    public override void OnInit() => ShowState(Prefs.IsSoundOn);

    public override void OnClickBtn()
    {
        Prefs.IsSoundOn = !Prefs.IsSoundOn;
        SwitchProfile.Apply(p => p.isSoundOn = Prefs.IsSoundOn);
        if (World.FindObjectOfType<AudioManager>(true) != null) AudioManager.Instance.SetSound(Prefs.IsSoundOn);
        Sound.instance.Alive()?.CheckGameSetting();
        OnInit();
    }
}
