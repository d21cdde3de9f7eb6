namespace Game.Framework;

/// <summary>What the boot object needs of the audio manager: its one-time start.</summary>
public interface IAudioBoot
{
    void OnInit();
}
