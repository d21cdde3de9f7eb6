using Game.Framework;
using Game.Services;
using Platform;

namespace Game.Repair;

/// <summary>The click sound, the haptic pulses and the ad gates the screens put before their actions.</summary>
internal static class UiFeedback
{
    public static void Click() => Sound(AudioType.Click);

    public static void Sound(AudioType type) => AudioManager.Instance?.PlayOnceShot(type);

    public static void Light() => Master.Instance?.HapticLight();

    public static void Medium() => Master.Instance?.HapticMedium();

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
        var data = DataManager.Instance;
        return data == null ? null : data.GetData<DataUser>();
    }

    public static DataSaveUser? Profile() => User()?.dataSave;

    public static void Save() => User()?.SaveData();

    public static LevelAsset? Levels()
    {
        var data = DataManager.Instance;
        return data == null ? null : data.GetAsset<LevelAsset>();
    }
}
