using System.Runtime.CompilerServices;
using Platform;

namespace Game.Framework;

/// <summary>
/// Resets for static state that cannot live in a <see cref="WorldSlot{T}"/>: each new world runs them.
/// Prefer a world slot, which also keeps worlds on other threads apart.
/// </summary>
public static class GameStatics
{
    private static readonly object gate = new();
    private static readonly List<Action> resets = new();

#pragma warning disable CA2255 // hooked once for the whole assembly on purpose
    [ModuleInitializer]
    internal static void Hook() => World.Created += _ => ResetAll();
#pragma warning restore CA2255

    public static void Register(Action reset)
    {
        lock (gate) resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] copy;
        lock (gate) copy = resets.ToArray();
        foreach (var reset in copy) reset();
    }
}
