/*
 * Checks the shuffling, picking and chance helpers, which draw their numbers from the random
 * source of the current world. Every test therefore makes a seeded host first, even where the host
 * is not used by name. Several tests count draws indirectly: two hosts with the same seed give the
 * same next value only if equally many equivalent draws came before it.
 */
using Game.Framework;
using Platform;

namespace Game.Tests.Framework;

public class RandomPickTests
{
    private static readonly int[] Twenty = Enumerable.Range(0, 20).ToArray();

    [Fact]
    public void A_seeded_world_shuffles_the_same_way_and_every_result_is_a_permutation()
    {
        // Each run has its own host, so both shuffles start from the beginning of the seed's
        // number sequence.
        List<int> Run(int seed)
        {
            using var host = new HeadlessHost(seed: seed);
            var inPlace = Twenty.ToList();
            FrameWorkUtility.Shuffle(inPlace);
            Assert.Equal(Twenty, inPlace.OrderBy(x => x));
            var sequence = FrameWorkUtility.Shuffle(Twenty.AsEnumerable()).ToList();
            Assert.Equal(Twenty, sequence.OrderBy(x => x));
            return inPlace.Concat(sequence).ToList();
        }

        var a = Run(7);
        Assert.Equal(a, Run(7));
        // Without this, a shuffle that moved nothing would pass the checks above.
        Assert.NotEqual(Twenty.Concat(Twenty), a);
    }

    [Fact]
    public void A_shuffled_sequence_draws_nothing_until_enumerated_and_new_keys_at_each_enumeration()
    {
        // The value drawn last tells how far the sequence has advanced after the given number of
        // enumerations.
        float NextAfter(int enumerations)
        {
            using var host = new HeadlessHost(seed: 3);
            var lazy = FrameWorkUtility.Shuffle(Twenty.AsEnumerable());
            for (var i = 0; i < enumerations; i++) _ = lazy.ToList();
            return host.World.Random.Value;
        }

        float untouched;
        using (var host = new HeadlessHost(seed: 3)) untouched = host.World.Random.Value;

        Assert.Equal(untouched, NextAfter(0));
        // The values would be equal if the second enumeration reused the keys of the first.
        Assert.NotEqual(NextAfter(1), NextAfter(2));
    }

    [Fact]
    public void Shuffling_a_list_in_place_draws_one_number_per_swap_and_none_for_short_lists()
    {
        using var a = new HeadlessHost(seed: 11);
        FrameWorkUtility.Shuffle(new List<string>());
        FrameWorkUtility.Shuffle(new List<string> { "only" });
        FrameWorkUtility.Shuffle(new List<int> { 1, 2, 3, 4 });
        var next = a.World.Random.Value;

        using var b = new HeadlessHost(seed: 11);
        // Four elements need three draws, with ranges 4, 3 and 2. Any draw for the empty or
        // one-element list would shift the next value of host a.
        for (var n = 4; n > 1; n--) b.World.Random.Range(0, n);

        Assert.Equal(b.World.Random.Value, next);
    }

    [Fact]
    public void Picks_return_at_most_the_elements_there_are_and_fail_on_an_empty_sequence()
    {
        using var host = new HeadlessHost(seed: 5);

        Assert.Equal(new[] { 1, 2, 3 }, new[] { 1, 2, 3 }.PickRandom(10).OrderBy(x => x));
        // Distinct keeps both, so one pick never takes the same element twice.
        Assert.Equal(2, new[] { 1, 2, 3 }.PickRandom(2).Distinct().Count());
        for (var i = 0; i < 5; i++) Assert.Equal("only", new[] { "only" }.PickRandom());
        Assert.Empty(new[] { 1, 2 }.PickRandom(0));
        Assert.Throws<InvalidOperationException>(() => Array.Empty<int>().PickRandom());
    }

    [Fact]
    public void A_single_pick_favours_no_element()
    {
        using var host = new HeadlessHost(seed: 2024);
        var counts = new int[3];
        // 3,000 picks from three elements average 1,000 each; the range below allows 150 either
        // way, and the fixed seed makes the counts repeat.
        for (var i = 0; i < 3000; i++) counts[new[] { 0, 1, 2 }.PickRandom()]++;

        Assert.All(counts, c => Assert.InRange(c, 850, 1150));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(-0.01f, false)]
    public void A_rating_of_certain_chance_always_holds_and_below_zero_never(float chance, bool expected)
    {
        using var host = new HeadlessHost(seed: 9);
        for (var i = 0; i < 200; i++) Assert.Equal(expected, FrameWorkUtility.GetRating(chance));
    }
}
