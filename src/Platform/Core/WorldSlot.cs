namespace Platform;

/// <summary>
/// A static slot of game code whose value belongs to the thread's current <see cref="World"/>: the
/// game keeps its static names (singletons, callback slots) while every world holds its own values,
/// so worlds on different threads never see each other's objects. With no world on the thread the
/// slot reads its initial value and refuses writes.
/// </summary>
public sealed class WorldSlot<T>
{
    private readonly int index = WorldSlots.NextIndex();
    private readonly Func<T>? initial;

    public WorldSlot(Func<T>? initial = null) => this.initial = initial;

    public T Value
    {
        get
        {
            var w = World.CurrentOrNull;
            if (w == null) return Initial();
            return w.Slots.TryGet(index, out var v) ? (T)v! : w.Slots.Add(index, Initial());
        }
        set
        {
            var w = World.CurrentOrNull ?? throw new InvalidOperationException("A world slot was written with no world on this thread. Create a World (or a host) first.");
            w.Slots.Set(index, value);
        }
    }

    /// <summary>The value this slot holds in <paramref name="world"/>, whichever world is current.</summary>
    public T In(World world) => world.Slots.TryGet(index, out var v) ? (T)v! : world.Slots.Add(index, Initial());

    public void Set(World world, T value) => world.Slots.Set(index, value);

    private T Initial() => initial != null ? initial() : default!;
}

/// <summary>The values of every <see cref="WorldSlot{T}"/> in one world, by slot index.</summary>
public sealed class WorldSlots
{
    private static int count;
    private object?[] values = new object?[16];
    private bool[] present = new bool[16];

    internal static int NextIndex() => Interlocked.Increment(ref count) - 1;

    internal bool TryGet(int index, out object? value)
    {
        if (index < present.Length && present[index])
        {
            value = values[index];
            return true;
        }
        value = null;
        return false;
    }

    internal T Add<T>(int index, T value)
    {
        Set(index, value);
        return value;
    }

    internal void Set(int index, object? value)
    {
        if (index >= values.Length)
        {
            var size = Math.Max(values.Length * 2, index + 1);
            Array.Resize(ref values, size);
            Array.Resize(ref present, size);
        }
        values[index] = value;
        present[index] = true;
    }
}
