using Game.Framework;
using Game.Services;
using Platform;

namespace Game.Repair;

/// <summary>The click sound, the haptic pulses and the ad gates the screens put before their actions.</summary>
internal static class UiFeedback
{
    public static void Click() => Sound(AudioType.Click);

    // A scene without the boot objects (a bare test scene) stays silent instead of making temporary managers.
    public static void Sound(AudioType type)
    {
        if (World.Current.FindObjectOfType<AudioManager>(true) != null) AudioManager.Instance.PlayOnceShot(type);
    }

    public static void Light()
    {
        if (World.Current.FindObjectOfType<Master>(true) != null) Master.Instance.HapticLight();
    }

    public static void Medium()
    {
        if (World.Current.FindObjectOfType<Master>(true) != null) Master.Instance.HapticMedium();
    }

    /// <summary>An interstitial with its placement; without the ad service the continuation runs at once.</summary>
    public static void Interstitial(string placement, Action continuation)
    {
        var ads = AdsManager.instance;
        if (ads != null) ads.ShowAdUnit(continuation, placement);
        else continuation();
    }

    /// <summary>A rewarded ad; the continuation runs only after a reward, so without the service it never runs.</summary>
    public static void Rewarded(string placement, Action continuation)
    {
        var ads = AdsManager.instance;
        if (ads != null) ads.ShowRewardVideo(continuation, placement);
        else World.Current.Log.Warning("No ad service: the reward is not given.");
    }

    public static DataUser? User()
    {
        if (World.Current.FindObjectOfType<DataManager>(true) == null) return null;
        return DataManager.Instance.GetData<DataUser>();
    }

    public static DataSaveUser? Profile() => User().Alive()?.dataSave;

    public static void Save() => User().Alive()?.SaveData();

    public static LevelAsset? Levels()
    {
        if (World.Current.FindObjectOfType<DataManager>(true) == null) return null;
        return DataManager.Instance.GetAsset<LevelAsset>();
    }

    public static UIManager? UI() => World.Current.FindObjectOfType<UIManager>(true) != null ? UIManager.Instance : null;
}
