using System.Collections;
using Platform;

namespace Game.Framework;

/// <summary>Boot object: survives scene loads, starts the audio manager, gives the haptic pulses.</summary>
public class Master : MonoSingleton<Master>
{
    public const string AUDIO_SAVE = "AUDIO_SAVE";

    public bool isMasterLoaded;
    public bool isMasterReady;

    public override void Initiate()
    {
        base.Initiate();
        KeepAcrossScenes();
        StartCoroutine(I_Initiate());
    }

    public IEnumerator I_Initiate()
    {
        isMasterLoaded = false;
        isMasterReady = false;
        IAudioBoot? audio;
        while ((audio = LocateAudio()) == null) yield return null;
        audio.OnInit();
        World.Log.Enabled = true;
        isMasterReady = true;
    }

    /// <summary>The audio manager to start; reading the instance makes a temporary one when the scene has none.</summary>
    protected virtual IAudioBoot? LocateAudio() => AudioManager.Instance;

    public void HapticLight() => Pulse(50);

    public void HapticMedium() => Pulse(150);

    public void HapticHard() => Pulse(500);

    private void Pulse(long milliseconds)
    {
        // Without a loaded profile the switch cannot be read: no pulse, and no error.
        var data = DataManager.Instance;
        var user = data == null ? null : data.GetData<DataUser>();
        if (user == null || user.dataSave == null || !user.dataSave.isVibrationOn) return;
        World.Service<HapticsService>().Device.Vibrate(milliseconds, -1, false);
    }
}
