/*
 * Checks that a WorldSlot keeps one value per World, found through the world that is current on
 * the calling thread. The one static slot serves the tests here, so any separation seen must come
 * from the worlds and not from separate slots.
 */
using Platform;

namespace Platform.Tests.Core;

public class WorldSlotTests
{
    private static readonly WorldSlot<string> Name = new(static () => "unset");

    [Fact]
    public void Each_world_starts_from_the_initial_value_and_keeps_its_own()
    {
        using var first = new World(new WorldOptions { LogToConsole = false });
        Name.Value = "first";
        // Creating a world also makes it current, so the next read finds the initial value instead
        // of "first".
        using var second = new World(new WorldOptions { LogToConsole = false });
        Assert.Equal("unset", Name.Value);
        Name.Value = "second";

        World.MakeCurrent(first);
        Assert.Equal("first", Name.Value);
        // In reads the second world's value while the first stays current.
        Assert.Equal("second", Name.In(second));
    }

    [Fact]
    public void Worlds_on_other_threads_never_see_this_one()
    {
        using var here = new World(new WorldOptions { LogToConsole = false });
        Name.Value = "here";
        string? seen = null;
        var t = new Thread(() =>
        {
            using var there = new World(new WorldOptions { LogToConsole = false });
            seen = Name.Value;
            Name.Value = "there";
        });
        t.Start();
        // Join ends the other thread before its captured result is read.
        t.Join();
        Assert.Equal("unset", seen);
        Assert.Equal("here", Name.Value);
    }

    [Fact]
    public void Without_a_world_the_slot_reads_its_initial_value_and_refuses_writes()
    {
        string? read = null;
        Exception? error = null;
        var t = new Thread(() =>
        {
            read = Name.Value;
            // Caught inside the thread, because an unhandled exception there would end the test
            // process.
            error = Record.Exception(() => Name.Value = "lost");
        });
        t.Start();
        t.Join();
        Assert.Equal("unset", read);
        Assert.IsType<InvalidOperationException>(error);
    }
}
