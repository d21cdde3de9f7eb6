using Game.Framework;
using Game.Repair;

namespace Game.BearGame;

/// <summary>The saved profile's switches, which the sound players and haptics read; the bear keys alone are read by nothing.</summary>
internal static class SwitchProfile
{
    public static void Apply(Action<DataSaveUser> change)
    {
        var profile = UiFeedback.Profile();
        if (profile == null) return;
        change(profile);
        UiFeedback.Save();
    }
}
