namespace Game.BearGame;

/// <summary>Keeps its object alive across scene loads, when it is the first one to register.</summary>
public class DontDestroyGameobject : BearSingleton<DontDestroyGameobject>
{
    public override void Awake()
    {
        base.Awake();
        if (IsRegistered) DontDestroyOnLoad(GameObject);
    }
}
