using Platform;

namespace Game.Framework;

/// <summary>The calendar clock of the game's records (profile creation time); tests set a fixed one.</summary>
public sealed class GameClock
{
    public GameClock(World world)
    {
    }

    public Func<DateTime> Now { get; set; } = static () => DateTime.Now;
}
