namespace Game.BearGame;

/// <summary>The vibration switch: its own key and the profile's vibration switch, which the haptics follow.</summary>
public class ButtonVibration : BaseButton
{
    public override void OnInit() => ShowState(Prefs.IsVibrationdOn);

    public override void OnClickBtn()
    {
        Prefs.IsVibrationdOn = !Prefs.IsVibrationdOn;
        SwitchProfile.Apply(p => p.isVibrationOn = Prefs.IsVibrationdOn);
        OnInit();
    }
}
