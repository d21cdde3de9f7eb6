using Platform;

namespace Game.BearGame;

/// <summary>The level scene's holder of its level controller and character; sets the frame rate when it comes to life.</summary>
public class MainController : BearSingleton<MainController>
{
    public BaseGamePlay? currentGamePlay;
    /// <summary>The character of this level scene (0..2).</summary>
    public int indexCharacter;

    public override void Awake()
    {
        base.Awake();
        if (!IsRegistered) return;
        Application.targetFrameRate = 60;
        QualitySettings.vSyncCount = 0;
    }
}
