using Game.Services;
using Platform;
using Platform.Services;

namespace Game.BearGame;

/// <summary>
/// Whether an ad is under way (its one-second break or its card on screen): a press that would ask
/// for another is ignored then, so each press acts once.
/// </summary>
public static class AdGate
{
    public static bool AdRunning
    {
        get
        {
            var ads = AdsManager.instance;
            if (ads != null && ads.IsInAdBreak) return true;
            return World.Current.TryService<AdScreen>()?.Current != null;
        }
    }
}
