using Platform;

namespace Game.Framework;

/// <summary>The calendar clock of the game's records (profile creation time); tests set a fixed one.</summary>
public sealed class GameClock
{
    public GameClock(World world)
    {
    }

#pragma warning disable RS0030 // the one place game code reads the wall clock; tests set their own
    public Func<DateTime> Now { get; set; } = static () => DateTime.Now;
#pragma warning restore RS0030
}
