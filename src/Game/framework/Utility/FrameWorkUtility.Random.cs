using Platform;

namespace Game.Framework;

public static partial class FrameWorkUtility
{
    // One shared key selector: a fresh random key for every element it is given, drawn from the
    // running world's seeded source so a seeded game shuffles the same way every time.
    private static readonly Func<object?, long> freshKey = static _ => NextKey();

    /// <summary>The elements in a random order, drawn anew each time the result is enumerated.</summary>
    // Not an extension: the runtime's own Enumerable.Shuffle would make calls on a sequence ambiguous.
    public static IEnumerable<T> Shuffle<T>(IEnumerable<T> source) => source.OrderBy(x => freshKey(x));

    /// <summary>Shuffles the list in place; a list of fewer than two elements draws nothing.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var random = World.CurrentOrNull?.Random;
        var n = list.Count;
        while (n > 1)
        {
            var k = random?.Range(0, n) ?? System.Random.Shared.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>Up to <paramref name="count"/> elements in random order (all of them when there are fewer).</summary>
    public static IEnumerable<T> PickRandom<T>(this IEnumerable<T> source, int count) => Shuffle(source).Take(count);

    /// <exception cref="InvalidOperationException">The sequence is empty.</exception>
    public static T PickRandom<T>(this IEnumerable<T> source) => PickRandom(source, 1).Single();

    /// <summary>True with the given chance (0..1).</summary>
    public static bool GetRating(float chance)
    {
        var random = World.CurrentOrNull?.Random;
        var roll = random?.Value ?? (float)System.Random.Shared.NextDouble();
        return roll <= chance;
    }

    private static long NextKey()
    {
        var random = World.CurrentOrNull?.Random;
        if (random == null) return System.Random.Shared.NextInt64();
        var high = (long)random.Range(int.MinValue, int.MaxValue);
        var low = (uint)random.Range(int.MinValue, int.MaxValue);
        return (high << 32) | low;
    }
}
