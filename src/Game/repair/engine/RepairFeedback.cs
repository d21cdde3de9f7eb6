using Game.Framework;
using Platform;

namespace Game.Repair;

/// <summary>
/// Sounds and pulses of the level engine and the in-game screen. A scene without the boot objects
/// (a test rig, a bare template) stays silent instead of making temporary managers.
/// </summary>
internal static class RepairFeedback
{
    public static void Sound(World w, AudioType type)
    {
        var audio = Manager<AudioManager>(w);
        if (audio != null) audio.PlayOnceShot(type);
    }

    public static void HapticLight(World w)
    {
        var master = Manager<Master>(w);
        if (master != null) master.HapticLight();
    }

    public static void HapticMedium(World w)
    {
        var master = Manager<Master>(w);
        if (master != null) master.HapticMedium();
    }

    /// <summary>The profile holder, when a data manager is loaded.</summary>
    public static DataUser? Profile(World w)
    {
        var data = Manager<DataManager>(w);
        var user = data != null ? data.GetData<DataUser>() : null;
        return user != null && user.dataSave != null ? user : null;
    }

    public static UIManager? UI(World w) => Manager<UIManager>(w);

    private static T? Manager<T>(World w) where T : MonoSingleton<T> => w.Service<FeedbackManagers>().Get<T>();
}
