using Platform;

namespace Game.Services;

/// <summary>Placeholder of the social SDK's scene object; it does nothing.</summary>
public class FacebookMgr : Behaviour
{
}
