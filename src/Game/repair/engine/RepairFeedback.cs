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
        if (w.FindObjectOfType<AudioManager>(true) == null) return;
        AudioManager.Instance.PlayOnceShot(type);
    }

    public static void HapticLight(World w)
    {
        if (w.FindObjectOfType<Master>(true) == null) return;
        Master.Instance.HapticLight();
    }

    public static void HapticMedium(World w)
    {
        if (w.FindObjectOfType<Master>(true) == null) return;
        Master.Instance.HapticMedium();
    }

    /// <summary>The profile holder, when a data manager is loaded.</summary>
    public static DataUser? Profile(World w)
    {
        if (w.FindObjectOfType<DataManager>(true) == null) return null;
        var user = DataManager.Instance.GetData<DataUser>();
        return user != null && user.dataSave != null ? user : null;
    }

    public static UIManager? UI(World w) => w.FindObjectOfType<UIManager>(true) != null ? UIManager.Instance : null;
}
