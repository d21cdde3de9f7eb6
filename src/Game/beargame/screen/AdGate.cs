using Game.Services;
using Platform;
using Platform.Services;

namespace Game.BearGame;

/// <summary>
/// Whether an ad is under way (its break, its card, or a request this gate made that has not come
/// back): a press that would ask for another is ignored, so each press acts once.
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
