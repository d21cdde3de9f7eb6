using Game.Framework;
using Game.Repair;

namespace Game.BearGame;

/// <summary>The music switch: its own key and the profile's music switch, which the app's music follows.</summary>
public class ButtonMusic : BaseButton
{
    public override void OnInit() => ShowState(Prefs.IsMusicOn);

    public override void OnClickBtn()
    {
        Prefs.IsMusicOn = !Prefs.IsMusicOn;
        SwitchProfile.Apply(p => p.isMusicOn = Prefs.IsMusicOn);
        if (World.FindObjectOfType<AudioManager>(true) != null) AudioManager.Instance.SetMusic(Prefs.IsMusicOn);
        OnInit();
    }
}
