namespace Game.BearGame;

/// <summary>Requests carried from one bear scene to the next; memory only, alive across loads beside a <see cref="DontDestroyGameobject"/>.</summary>
public class ConfigController : BearSingleton<ConfigController>
{
    public bool isAutoDecor;
    public bool isAutoOpenToyMachine;
    public bool isAutoOpenMinigame;
}
