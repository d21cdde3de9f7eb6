using Game.Services;

namespace Game.Repair;

/// <summary>The main scene's offline cover; the same as the first scene's.</summary>
public class PopupNointernet : PopupInternetConnection
{
}
